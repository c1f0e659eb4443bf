#!/usr/bin/env python3
"""Renders the menu tune as a seamless loop to a mono 16-bit WAV (dry; make-music.sh adds the room and level).

A marimba melody on the C major pentatonic scale over a soft sine bass, a few quiet chord taps, a bell
sparkle at the start of each phrase and a very soft shaker. Every note's tail wraps around the loop's end,
so the last sample runs on into the first. Python standard library only.

    tune.py OUT.wav
"""
import array
import cmath
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "lib"))
from wavfile import write_wav  # noqa: E402

RATE = 44100
BPM = 100
BEAT = 60.0 / BPM
BARS = 8
LOOP_BEATS = BARS * 4
N = int(round(LOOP_BEATS * BEAT * RATE))


def midi(name):
    """'C5' or 'A4' to a MIDI note number (naturals only: the tune is pentatonic)."""
    steps = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
    return 12 * (int(name[1:]) + 1) + steps[name[0]]


def freq(note):
    return 440.0 * 2.0 ** ((midi(note) - 69) / 12.0)


# (beat in the bar, note, length in beats) per bar; chords C Am F G, twice.
MELODY = [
    [(0, "E5", 1), (1, "G5", 1), (2, "A5", .5), (2.5, "G5", .5), (3, "E5", 1)],
    [(0, "C5", 1), (1, "D5", .5), (1.5, "E5", 1.5), (3, "A4", 1)],
    [(0, "C5", 1), (1, "A4", .5), (1.5, "C5", .5), (2, "D5", 1), (3, "C5", 1)],
    [(0, "D5", 2), (2, "G4", 1), (3, "A4", .5), (3.5, "C5", .5)],
    [(0, "G5", 1), (1, "E5", .5), (1.5, "G5", .5), (2, "A5", 1), (3, "G5", 1)],
    [(0, "C6", 1), (1, "A5", 1), (2, "G5", .5), (2.5, "E5", 1.5)],
    [(0, "D5", 1), (1, "E5", 1), (2, "G5", 1), (3, "A5", 1)],
    [(0, "G5", 2), (2, "D5", 1), (3, "E5", .5), (3.5, "D5", .5)],
]
CHORDS = [("C3", "G2", ["E4", "G4"]), ("A2", "E3", ["C4", "E4"]),
          ("F2", "C3", ["A3", "C4"]), ("G2", "D3", ["B3", "D4"])] * 2


class Loop:
    def __init__(self, n):
        self.n = n
        self.buf = array.array("d", bytes(8 * n))

    def partials(self, start, parts, attack, length=None, release=0.08, floor=1e-4):
        """Adds decaying sine partials (freq, amp, decay time) from sample `start`, wrapping at the loop end.
        With a length the note is damped over `release` after it; else it rings until it falls below `floor`."""
        total_amp = sum(a for _, a, _ in parts)
        longest = max(t for _, _, t in parts)
        ring = int(longest * math.log(total_amp / floor) * RATE)
        if length is not None:
            ring = min(ring, int((length + release) * RATE))
        attack_n = max(1, int(attack * RATE))
        end_n = None if length is None else int(length * RATE)
        release_n = max(1, int(release * RATE))
        buf, n = self.buf, self.n
        steps = [cmath.exp(complex(-1.0 / (t * RATE), 2 * math.pi * f / RATE)) for f, _, t in parts]
        zs = [complex(0, a) for _, a, _ in parts]  # sine phase: starts at zero
        for i in range(ring):
            s = 0.0
            for k in range(len(zs)):
                s += zs[k].imag
                zs[k] *= steps[k]
            if i < attack_n:
                s *= i / attack_n
            if end_n is not None and i > end_n:
                s *= max(0.0, 1.0 - (i - end_n) / release_n)
            buf[(start + i) % n] += s

    def noise(self, start, length, amp, rng):
        """A soft shaker tap: high-passed noise with a quick rise and fall."""
        count = int(length * RATE)
        prev = 0.0
        for i in range(count):
            x = rng.uniform(-1.0, 1.0)
            hp = x - prev
            prev = x
            env = math.sin(math.pi * i / count) ** 2
            self.buf[(start + i) % self.n] += amp * env * hp * 0.5


def at(bar, beat):
    return int(round((bar * 4 + beat) * BEAT * RATE))


def marimba(loop, start, note, amp):
    f = freq(note)
    decay = 0.55 if f < 500 else 0.42
    loop.partials(start, [(f, amp, decay), (f * 3.93, amp * 0.22, 0.09), (f * 9.2, amp * 0.05, 0.03)], attack=0.003)


def bell(loop, start, note, amp):
    f = freq(note)
    loop.partials(start, [(f, amp, 1.4), (f * 2.0, amp * 0.45, 0.9), (f * 3.01, amp * 0.2, 0.5),
                          (f * 4.17, amp * 0.12, 0.3), (f * 5.43, amp * 0.06, 0.2)], attack=0.002)


def bass(loop, start, note, beats, amp):
    f = freq(note)
    loop.partials(start, [(f, amp, 1.2), (f * 2, amp * 0.25, 0.5), (f * 3, amp * 0.06, 0.3)],
                  attack=0.02, length=beats * BEAT, release=0.12)


def render():
    loop = Loop(N)
    rng = random.Random(20240601)
    for bar, notes in enumerate(MELODY):
        for beat, note, _ in notes:
            accent = 1.0 if beat == 0 else 0.85 if beat == int(beat) else 0.72
            marimba(loop, at(bar, beat), note, 0.30 * accent)
        root, fifth, taps = CHORDS[bar]
        bass(loop, at(bar, 0), root, 1.6, 0.34)
        bass(loop, at(bar, 2), fifth, 1.6, 0.26)
        for beat in (1, 3):
            for i, note in enumerate(taps):
                marimba(loop, at(bar, beat) + i * 40, note, 0.075)
        for eighth in range(8):
            loop.noise(at(bar, eighth / 2 + 0.0), 0.035, 0.05 if eighth % 2 else 0.025, rng)
    for bar in (0, 4):
        bell(loop, at(bar, 0), "E6" if bar == 0 else "G6", 0.07)
    bell(loop, at(7, 2), "D6", 0.05)
    return loop.buf


if __name__ == "__main__":
    if len(sys.argv) != 2:
        sys.exit(__doc__.strip().splitlines()[-1].strip())
    write_wav(sys.argv[1], render(), RATE)
