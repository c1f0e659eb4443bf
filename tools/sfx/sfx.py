#!/usr/bin/env python3
"""Renders the soft interface effects to mono 16-bit WAV files (make-sfx.sh sets their level and encodes them).

    sfx.py NAME OUT.wav      one effect
    sfx.py --list            the effect names

Python standard library only; the noise is seeded, so the same effect comes out every time.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "lib"))
from wavfile import write_wav  # noqa: E402

RATE = 44100
TAU = 2 * math.pi


def env_exp(t, attack, decay):
    """A quick linear rise, then an exponential fall."""
    if t < attack:
        return t / attack
    return math.exp(-(t - attack) / decay)


def sweep_tone(length, f_of_t, amp_of_t, harmonics=((1, 1.0),)):
    """A tone whose frequency follows f_of_t (phase is integrated, so glides stay smooth)."""
    out = []
    phase = 0.0
    for i in range(int(length * RATE)):
        t = i / RATE
        phase += TAU * f_of_t(t) / RATE
        out.append(amp_of_t(t) * sum(a * math.sin(h * phase) for h, a in harmonics))
    return out


def click():
    """A soft pop for buttons: a short falling blip with a round low body."""
    return sweep_tone(0.07, lambda t: 520 + 700 * math.exp(-t / 0.012),
                      lambda t: env_exp(t, 0.0015, 0.014), ((1, 1.0), (2, 0.12)))


def pop():
    """An item popping in: a rising bubble."""
    return sweep_tone(0.16, lambda t: 330 + 900 * (1 - math.exp(-t / 0.04)),
                      lambda t: env_exp(t, 0.003, 0.04), ((1, 1.0), (2, 0.15)))


def star():
    """A star coming in: a quick bell arpeggio (C6 E6 G6 C7) with a little shimmer."""
    length = 1.1
    n = int(length * RATE)
    out = [0.0] * n
    notes = [1046.5, 1318.5, 1568.0, 2093.0]
    for k, f in enumerate(notes):
        start = int(k * 0.07 * RATE)
        amp = 0.8 if k < 3 else 1.0
        for p, (ratio, a, decay) in enumerate(((1.0, 1.0, 0.32), (2.0, 0.3, 0.18), (3.01, 0.12, 0.1))):
            for i in range(n - start):
                t = i / RATE
                shimmer = 0.25 * math.sin(TAU * 6 * t)
                out[start + i] += amp * a * env_exp(t, 0.004, decay) * math.sin(TAU * f * ratio * t + shimmer)
    return out


def whoosh():
    """The globe turning: airy noise through a band-pass that sweeps up and back down."""
    length = 0.56
    n = int(length * RATE)
    rng = random.Random(7)
    low = band = 0.0
    out = []
    for i in range(n):
        x = i / n
        centre = 220 + 1100 * math.sin(math.pi * x) ** 2
        f = 2 * math.sin(math.pi * centre / RATE)
        q = 0.5  # damping of the state-variable filter: a soft band, not a whistle
        high = rng.uniform(-1, 1) - low - q * band
        band += f * high
        low += f * band
        if x < 0.3:
            amp = x / 0.3  # a quick swell...
        else:
            amp = math.cos(0.5 * math.pi * (x - 0.3) / 0.7) ** 2  # ...and a long, soft fall
        out.append((0.75 * band + 0.25 * low) * amp)
    return out


def boing():
    """A soft spring: a rising tone with a wobble that settles."""
    def f(t):
        base = 300 + 220 * (1 - math.exp(-t / 0.03))
        return base * (1 + 0.16 * math.exp(-t / 0.22) * math.sin(TAU * 11 * t))
    return sweep_tone(0.62, f, lambda t: env_exp(t, 0.004, 0.2), ((1, 1.0), (2, 0.18), (3, 0.04)))


EFFECTS = {"click": click, "pop": pop, "star": star, "whoosh": whoosh, "boing": boing}


if __name__ == "__main__":
    if sys.argv[1:] == ["--list"]:
        print("\n".join(EFFECTS))
    elif len(sys.argv) == 3 and sys.argv[1] in EFFECTS:
        write_wav(sys.argv[2], EFFECTS[sys.argv[1]](), RATE)
    else:
        sys.exit("usage: sfx.py NAME OUT.wav | sfx.py --list (names: " + ", ".join(EFFECTS) + ")")
