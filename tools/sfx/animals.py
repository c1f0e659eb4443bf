#!/usr/bin/env python3
"""Renders the animals world's effects to mono 16-bit WAVs (make-animals-sfx.sh sets their level and encodes them).

    animals.py NAME OUT.wav     one effect
    animals.py --list           the effect names

munch (a soft bite), scrub (a brush on teeth), dryer (a warm hum of air), buzz (clippers), shorn (a happy
chime), snap (jaws closing), hop (a light spring), milk (a squirt), dig (paws in earth). Seeded noise only.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "lib"))
from sfx import sweep_tone, env_exp, RATE, TAU  # noqa: E402
from wavfile import write_wav  # noqa: E402


def filtered_noise(length, centre_of_x, amp_of_x, q=0.5, seed=1):
    """Noise through a state-variable band-pass whose centre and level follow x = 0..1 over the length."""
    n = int(length * RATE)
    rng = random.Random(seed)
    low = band = 0.0
    out = []
    for i in range(n):
        x = i / n
        f = 2 * math.sin(math.pi * centre_of_x(x) / RATE)
        high = rng.uniform(-1, 1) - low - q * band
        band += f * high
        low += f * band
        out.append(band * amp_of_x(x))
    return out


def munch():
    """Two soft crunchy bites."""
    out = []
    for k in range(2):
        out += filtered_noise(0.09, lambda x: 900 + 600 * x, lambda x: math.sin(math.pi * x) ** 2, 0.7, 3 + k)
        out += [0.0] * int(0.06 * RATE)
    return out


def scrub():
    """A brush going back and forth four times."""
    return filtered_noise(1.2, lambda x: 2600 + 900 * math.sin(TAU * 4 * x),
                          lambda x: (0.4 + 0.6 * abs(math.sin(TAU * 4 * x))) * min(1, x * 20, (1 - x) * 20), 0.6, 5)


def dryer():
    """Warm air with a low motor hum, swelling in and fading out (2.8 s)."""
    air = filtered_noise(2.8, lambda x: 700, lambda x: min(1, x * 8, (1 - x) * 8), 0.9, 7)
    hum = sweep_tone(2.8, lambda t: 118, lambda t: 0.25 * min(1, t * 3, (2.8 - t) * 3), ((1, 1.0), (2, 0.4)))
    return [a + h for a, h in zip(air, hum)]


def buzz():
    """Clippers: a buzzing motor, one second, loopable."""
    return sweep_tone(1.0, lambda t: 150, lambda t: 1.0, ((1, 1.0), (2, 0.5), (3, 0.35), (5, 0.2), (7, 0.1)))


def shorn():
    """A happy little chime: three rising bell notes."""
    n = int(0.9 * RATE)
    out = [0.0] * n
    for k, f in enumerate((784.0, 988.0, 1175.0)):
        start = int(k * 0.09 * RATE)
        for i in range(n - start):
            t = i / RATE
            out[start + i] += env_exp(t, 0.004, 0.22) * (math.sin(TAU * f * t) + 0.3 * math.sin(TAU * 2 * f * t))
    return out


def snap():
    """Jaws closing: a woody knock."""
    return sweep_tone(0.18, lambda t: 260 + 500 * math.exp(-t / 0.01), lambda t: env_exp(t, 0.001, 0.03),
                      ((1, 1.0), (2.7, 0.4)))


def hop():
    """A light spring for a hop."""
    return sweep_tone(0.25, lambda t: 380 + 500 * (1 - math.exp(-t / 0.05)), lambda t: env_exp(t, 0.003, 0.07),
                      ((1, 1.0), (2, 0.2)))


def milk():
    """A squirt of milk into a bottle."""
    return filtered_noise(0.5, lambda x: 1800 - 900 * x, lambda x: math.sin(math.pi * x), 0.3, 9)


def dig():
    """Paws scratching earth: three dull scrapes."""
    out = []
    for k in range(3):
        out += filtered_noise(0.12, lambda x: 500, lambda x: math.sin(math.pi * x), 0.8, 11 + k)
        out += [0.0] * int(0.05 * RATE)
    return out


EFFECTS = {"munch": munch, "scrub": scrub, "dryer": dryer, "buzz": buzz, "shorn": shorn, "snap": snap,
           "hop": hop, "milk": milk, "dig": dig}


if __name__ == "__main__":
    if sys.argv[1:] == ["--list"]:
        print("\n".join(EFFECTS))
    elif len(sys.argv) == 3 and sys.argv[1] in EFFECTS:
        write_wav(sys.argv[2], EFFECTS[sys.argv[1]](), RATE)
    else:
        sys.exit("usage: animals.py NAME OUT.wav | animals.py --list (names: " + ", ".join(EFFECTS) + ")")
