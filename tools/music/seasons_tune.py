#!/usr/bin/env python3
"""Makes the seasons world's tune, assets/audio/worlds/seasons/music_seasons.ogg: a gentle, unhurried marimba
melody in F over F, D minor, A minor and C, with bells falling here and there like snowflakes and a lighter
shaker, a seamless loop under the voices.

    python3 tools/music/seasons_tune.py
Needs sox and oggenc, like make-music.sh.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tune  # noqa: E402

F, DM, AM, C = ("F2", "C3", ["A3", "C4"]), ("D3", "A2", ["F4", "A4"]), ("A2", "E3", ["C4", "E4"]), ("C3", "G2", ["E4", "G4"])

tune.BPM = 92
tune.MELODY = [
    [(0, "A5", 1), (1, "C6", 1), (2, "A5", 1), (3, "G5", 1)],
    [(0, "F5", 1.5), (1.5, "D5", .5), (2, "F5", 1), (3, "A5", 1)],
    [(0, "C6", 1), (1, "A5", .5), (1.5, "G5", .5), (2, "A5", 2)],
    [(0, "G5", 1), (1, "E5", 1), (2, "G5", 1), (3, "C5", 1)],
    [(0, "F5", 1), (1, "A5", 1), (2, "C6", 1), (3, "D6", 1)],
    [(0, "C6", 1.5), (1.5, "A5", .5), (2, "E5", 1), (3, "A5", 1)],
    [(0, "F5", 1), (1, "D5", .5), (1.5, "F5", .5), (2, "A5", 1), (3, "G5", 1)],
    [(0, "G5", 2), (2, "E5", 1), (3, "G5", 1)],
]
tune.CHORDS = [F, DM, AM, C, F, AM, DM, C]
tune.SHAKER = 0.5
tune.SPARKLE = [(0, 0, "A6", 0.06), (1, 2.5, "F6", 0.04), (2, 0, "C7", 0.045), (3, 2.5, "G6", 0.04),
                (4, 0, "A6", 0.06), (5, 2.5, "C7", 0.04), (6, 0, "F6", 0.05), (7, 2.5, "G6", 0.04)]

if __name__ == "__main__":
    tune.make_world("seasons", 1052)
