#!/usr/bin/env python3
"""Makes the forest clinic's tune, assets/audio/worlds/clinic/music_clinic.ogg: a calm, soft lullaby-like
marimba melody in C, long notes over a long bass note per bar (C, A minor, F, G, E minor), no shaker and two
quiet bells, a seamless loop under the voices.

    python3 tools/music/clinic_tune.py
Needs sox and oggenc, like make-music.sh.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tune  # noqa: E402

C, AM, F, G, EM = (("C3", "G2", ["E4", "G4"]), ("A2", "E3", ["C4", "E4"]), ("F2", "C3", ["A3", "C4"]),
                   ("G2", "D3", ["B3", "D4"]), ("E2", "B2", ["G3", "B3"]))

tune.BPM = 80
tune.MELODY = [
    [(0, "E5", 1.5), (1.5, "D5", .5), (2, "C5", 2)],
    [(0, "E5", 1), (1, "G5", 1), (2, "A5", 2)],
    [(0, "A5", 1.5), (1.5, "G5", .5), (2, "F5", 2)],
    [(0, "D5", 1), (1, "E5", 1), (2, "G5", 2)],
    [(0, "E5", 1.5), (1.5, "D5", .5), (2, "C5", 1), (3, "E5", 1)],
    [(0, "G5", 1.5), (1.5, "E5", .5), (2, "B4", 2)],
    [(0, "C5", 1), (1, "F5", 1), (2, "A5", 1.5), (3.5, "G5", .5)],
    [(0, "G5", 2), (2, "D5", 2)],
]
tune.CHORDS = [C, AM, F, G, C, EM, F, G]
tune.BASS = [(0, 0, 3.6, 0.32)]
tune.TAPS = (2,)
tune.SHAKER = 0
tune.SPARKLE = [(0, 0, "G6", 0.05), (4, 0, "E6", 0.05)]

if __name__ == "__main__":
    tune.make_world("clinic", 1054)
