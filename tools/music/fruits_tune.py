#!/usr/bin/env python3
"""Makes the fruits world's tune, assets/audio/worlds/fruits/music_fruits.ogg: the menu tune's marimba, bass and
bells playing a skipping orchard melody (G and C over the same pentatonic notes), a seamless loop under the voices.

    python3 tools/music/fruits_tune.py
Needs sox and oggenc, like make-music.sh.
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
import tune  # noqa: E402

tune.MELODY = [
    [(0, "G5", .5), (.5, "A5", .5), (1, "G5", .5), (1.5, "E5", .5), (2, "D5", 1), (3, "G4", 1)],
    [(0, "C5", .5), (.5, "D5", .5), (1, "E5", 1), (2, "G5", .5), (2.5, "E5", .5), (3, "D5", 1)],
    [(0, "E5", .5), (.5, "G5", .5), (1, "A5", 1), (2, "G5", .5), (2.5, "A5", .5), (3, "C6", 1)],
    [(0, "A5", 1.5), (1.5, "G5", .5), (2, "E5", 1), (3, "D5", 1)],
    [(0, "G5", .5), (.5, "A5", .5), (1, "G5", .5), (1.5, "E5", .5), (2, "D5", 1), (3, "E5", 1)],
    [(0, "C5", .5), (.5, "E5", .5), (1, "G5", 1), (2, "A5", .5), (2.5, "G5", .5), (3, "E5", 1)],
    [(0, "D5", .5), (.5, "E5", .5), (1, "D5", .5), (1.5, "C5", .5), (2, "A4", 1), (3, "D5", 1)],
    [(0, "C5", 2), (2, "G4", .5), (2.5, "A4", .5), (3, "D5", 1)],
]
tune.CHORDS = [("G2", "D3", ["B3", "D4"]), ("C3", "G2", ["E4", "G4"]),
               ("A2", "E3", ["C4", "E4"]), ("D3", "A2", ["F4", "A4"])] * 2

if __name__ == "__main__":
    tune.make_world("fruits", 1041)
