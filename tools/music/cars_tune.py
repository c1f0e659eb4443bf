#!/usr/bin/env python3
"""Makes the cars world's tune, assets/audio/worlds/cars/music_cars.ogg: a bouncy road-trip tune in G, the
marimba skipping over an oom-pah bass (root and fifth on every beat, chord taps on the off-beats) through
G, C, D and E minor, a seamless loop under the voices.

    python3 tools/music/cars_tune.py
Needs sox and oggenc, like make-music.sh.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tune  # noqa: E402

G, C, D, EM = ("G2", "D3", ["B3", "D4"]), ("C3", "G2", ["E4", "G4"]), ("D3", "A2", ["F#4", "A4"]), ("E2", "B2", ["G3", "B3"])

tune.BPM = 118
tune.MELODY = [
    [(0, "D5", .5), (.5, "G5", .5), (1, "B5", .5), (1.5, "G5", .5), (2, "A5", .5), (2.5, "B5", .5), (3, "G5", 1)],
    [(0, "E5", .5), (.5, "G5", .5), (1, "C6", .5), (1.5, "G5", .5), (2, "E5", 1), (3, "G5", .5), (3.5, "A5", .5)],
    [(0, "A5", 1), (1, "F#5", .5), (1.5, "A5", .5), (2, "D6", 1), (3, "A5", .5), (3.5, "F#5", .5)],
    [(0, "G5", 1.5), (1.5, "D5", .5), (2, "B4", .5), (2.5, "D5", .5), (3, "G5", 1)],
    [(0, "E5", .5), (.5, "G5", .5), (1, "B5", 1), (2, "A5", .5), (2.5, "G5", .5), (3, "E5", 1)],
    [(0, "C5", .5), (.5, "E5", .5), (1, "G5", .5), (1.5, "C6", .5), (2, "B5", .5), (2.5, "A5", .5), (3, "G5", 1)],
    [(0, "A5", .5), (.5, "B5", .5), (1, "A5", .5), (1.5, "F#5", .5), (2, "D5", 1), (3, "E5", .5), (3.5, "F#5", .5)],
    [(0, "G5", 1), (1, "D5", .5), (1.5, "B4", .5), (2, "G4", 1), (3, "B4", .5), (3.5, "C5", .5)],
]
tune.CHORDS = [G, C, D, G, EM, C, D, G]
tune.BASS = [(0, 0, .7, 0.34), (1, 1, .7, 0.24), (2, 0, .7, 0.30), (3, 1, .7, 0.24)]
tune.TAPS = (.5, 1.5, 2.5, 3.5)
tune.SPARKLE = [(0, 0, "D6", 0.06), (4, 0, "G6", 0.06), (7, 3, "D6", 0.04)]

if __name__ == "__main__":
    tune.make_world("cars", 1053)
