#!/usr/bin/env python3
"""Makes the jobs world's tune, assets/audio/worlds/jobs/music_jobs.ogg: a busy, cheerful workshop tune, the
menu tune's marimba running in quavers over C, F, G and A minor, with hammer-like double chord taps and a
bell ding at each phrase, a seamless loop under the voices.

    python3 tools/music/jobs_tune.py
Needs sox and oggenc, like make-music.sh.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tune  # noqa: E402

C, F, G, AM = ("C3", "G2", ["E4", "G4"]), ("F2", "C3", ["A3", "C4"]), ("G2", "D3", ["B3", "D4"]), ("A2", "E3", ["C4", "E4"])

tune.BPM = 112
tune.MELODY = [
    [(0, "C5", .5), (.5, "E5", .5), (1, "G5", .5), (1.5, "E5", .5), (2, "G5", .5), (2.5, "G5", .5), (3, "A5", .5),
     (3.5, "G5", .5)],
    [(0, "F5", .5), (.5, "A5", .5), (1, "C6", 1), (2, "A5", .5), (2.5, "F5", .5), (3, "G5", 1)],
    [(0, "D5", .5), (.5, "G5", .5), (1, "B4", .5), (1.5, "D5", .5), (2, "G5", .5), (2.5, "F5", .5), (3, "E5", .5),
     (3.5, "D5", .5)],
    [(0, "E5", 1), (1, "C5", .5), (1.5, "D5", .5), (2, "E5", 1), (3, "G4", 1)],
    [(0, "A4", .5), (.5, "C5", .5), (1, "E5", .5), (1.5, "A5", .5), (2, "G5", .5), (2.5, "E5", .5), (3, "C5", 1)],
    [(0, "F5", .5), (.5, "E5", .5), (1, "F5", .5), (1.5, "A5", .5), (2, "C6", 1), (3, "A5", 1)],
    [(0, "G5", .5), (.5, "F5", .5), (1, "E5", .5), (1.5, "D5", .5), (2, "B4", 1), (3, "D5", 1)],
    [(0, "C5", 1.5), (1.5, "E5", .5), (2, "G5", .5), (2.5, "E5", .5), (3, "D5", .5), (3.5, "B4", .5)],
]
tune.CHORDS = [C, F, G, C, AM, F, G, C]
tune.TAPS = (1, 1.5, 3, 3.5)
tune.SPARKLE = [(0, 0, "G6", 0.06), (4, 0, "E6", 0.06), (7, 3, "D6", 0.04)]

if __name__ == "__main__":
    tune.make_world("jobs", 1051)
