#!/usr/bin/env python3
"""Renders the Cars world's effects to mono 16-bit WAV (make-cars-sfx.sh sets their level and encodes them).

    cars.py NAME OUT.wav      one effect
    cars.py --list            the effect names
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from sfx import RATE, TAU, env_exp, sweep_tone, write_wav  # noqa: E402


def snap(k):
    """A piece clicking into place: a wooden knock and a bell note that rises with each piece."""
    def make():
        f = 523.25 * (2 ** ([0, 2, 4, 7, 12][k] / 12))
        knock = sweep_tone(0.05, lambda t: 180 + 200 * math.exp(-t / 0.01), lambda t: env_exp(t, 0.001, 0.012))
        bell = sweep_tone(0.45, lambda t: f, lambda t: 0.7 * env_exp(t, 0.004, 0.12), ((1, 1.0), (2, 0.3), (3.01, 0.1)))
        out = bell[:]
        for i, v in enumerate(knock):
            out[i] += v
        return out
    return make


def engine():
    """A soft toy engine's putter, 1.2 s, for looping: a pulsing low tone with a little noise."""
    rnd = random.Random(5)
    n = int(1.2 * RATE)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        phase += TAU * 70 / RATE
        pulse = 0.5 + 0.5 * math.sin(TAU * 10 * t)
        out.append((0.6 * math.sin(phase) + 0.25 * math.sin(2 * phase) + 0.08 * (rnd.random() * 2 - 1)) * (0.4 + 0.6 * pulse))
    return out


def horn():
    """Beep beep: two round toots of a two-note horn."""
    out = []
    for k in range(2):
        out += sweep_tone(0.18, lambda t: 392, lambda t: min(1, t / 0.01) * min(1, (0.18 - t) / 0.02), ((1, 1.0), (1.26, 0.6), (2, 0.25)))
        out += [0.0] * int(0.07 * RATE)
    return out


def whir():
    """A crane's or an arm's motor: a smooth rising then falling hum, 1.5 s."""
    return sweep_tone(1.5, lambda t: 140 + 60 * math.sin(math.pi * t / 1.5), lambda t: 0.7 * math.sin(math.pi * t / 1.5), ((1, 1.0), (2, 0.4), (3, 0.15)))


def scatter(length, until, seed, f_range, gap, tone, gain):
    """Short tones of random pitch at random gaps, mixed over `length` seconds: bubbles, knocks."""
    rnd = random.Random(seed)
    n = int(length * RATE)
    out = [0.0] * n
    t0 = 0.0
    while t0 < until:
        start = int(t0 * RATE)
        for i, v in enumerate(tone(rnd.uniform(*f_range))):
            if start + i < n:
                out[start + i] += gain * v
        t0 += rnd.uniform(*gap)
    return out


def pour():
    """Wet concrete sliding out: low gloopy bubbles, 1.6 s."""
    return scatter(1.6, 1.45, 11, (90, 180), (0.06, 0.14),
                   lambda f: sweep_tone(0.12, lambda t: f + 300 * t, lambda t: env_exp(t, 0.01, 0.04)), 0.6)


def rattle():
    """Rubbish tumbling into the truck: soft knocks, 1.2 s."""
    return scatter(1.2, 1.0, 3, (200, 500), (0.04, 0.11),
                   lambda f: sweep_tone(0.06, lambda t: f - 800 * t, lambda t: env_exp(t, 0.001, 0.015)), 0.7)


def siren():
    """Nee-naw, twice, gently."""
    return sweep_tone(1.6, lambda t: 660 if (t % 0.8) < 0.4 else 520, lambda t: 0.6 * min(1, t / 0.03) * min(1, (1.6 - t) / 0.05),
                      ((1, 1.0), (2, 0.2)))


def door():
    """A bus door: a soft hiss and a thunk."""
    rnd = random.Random(9)
    n = int(0.5 * RATE)
    out = [0.25 * (rnd.random() * 2 - 1) * math.exp(-i / RATE / 0.15) for i in range(n)]
    thunk = sweep_tone(0.1, lambda t: 120 - 300 * t, lambda t: env_exp(t, 0.002, 0.03))
    for i, v in enumerate(thunk):
        out[int(0.35 * RATE) + i - len(thunk) // 2] += v
    return out


def ding():
    """A bell's ding-dong."""
    out = sweep_tone(1.4, lambda t: 784 if t < 0.5 else 659, lambda t: env_exp(t % 0.5 if t < 0.5 else t - 0.5, 0.003, 0.3),
                     ((1, 1.0), (2.01, 0.35), (3.2, 0.12)))
    return out


EFFECTS = {"match1": snap(0), "match2": snap(1), "match3": snap(2), "match4": snap(3), "match5": snap(4),
           "engine": engine, "horn": horn, "whir": whir, "pour": pour, "rattle": rattle, "siren": siren,
           "door": door, "ding": ding}

if __name__ == "__main__":
    if sys.argv[1:] == ["--list"]:
        print("\n".join(EFFECTS))
    elif len(sys.argv) == 3 and sys.argv[1] in EFFECTS:
        write_wav(sys.argv[2], EFFECTS[sys.argv[1]](), RATE)
    else:
        sys.exit("usage: cars.py NAME OUT.wav | cars.py --list (names: " + ", ".join(EFFECTS) + ")")
