#!/usr/bin/env python3
"""Renders the effects of the animals world's tap-sequence games to mono 16-bit WAVs (make-animals-sfx.sh sets their
level and encodes them, with those of animals.py).

    animals2.py NAME OUT.wav     one effect
    animals2.py --list           the effect names

gallop (four hoof beats, loopable), splash (a fish leaving the water), spray (water from a trunk, 4 s). Seeded noise only.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "lib"))
from sfx import sweep_tone, env_exp, RATE  # noqa: E402
from animals import filtered_noise  # noqa: E402
from wavfile import write_wav  # noqa: E402


def gallop():
    """Four hoof beats in a galloping rhythm over 0.8 s: a low knock with a little dirt."""
    out = [0.0] * int(0.8 * RATE)
    for k, at in enumerate((0.0, 0.12, 0.24, 0.46)):
        knock = sweep_tone(0.09, lambda t: 140 + 220 * math.exp(-t / 0.012), lambda t: env_exp(t, 0.002, 0.025), ((1, 1.0), (2.3, 0.3)))
        dirt = filtered_noise(0.06, lambda x: 1200, lambda x: 0.35 * (1 - x), 0.8, 21 + k)
        start = int(at * RATE)
        for i, v in enumerate(knock):
            out[start + i] += v + (dirt[i] if i < len(dirt) else 0.0)
    return out


def splash():
    """Water thrown up: a bright burst falling away, with a few drops."""
    body = filtered_noise(0.7, lambda x: 2400 - 1600 * x, lambda x: min(1, x * 40) * math.exp(-x * 4), 0.4, 31)
    for k, at in enumerate((0.3, 0.42, 0.55)):
        drop = sweep_tone(0.05, lambda t: 900 + 1200 * t / 0.05, lambda t: 0.25 * env_exp(t, 0.002, 0.015))
        start = int(at * RATE)
        for i, v in enumerate(drop):
            body[start + i] += v
    return body


def spray():
    """Water rushing from a trunk: a hiss swelling in, steady, fading out (4 s)."""
    return filtered_noise(4.0, lambda x: 3000 + 400 * math.sin(x * 40), lambda x: min(1, x * 10, (1 - x) * 6), 0.5, 41)


EFFECTS = {"gallop": gallop, "splash": splash, "spray": spray}


if __name__ == "__main__":
    if sys.argv[1:] == ["--list"]:
        print("\n".join(EFFECTS))
    elif len(sys.argv) == 3 and sys.argv[1] in EFFECTS:
        write_wav(sys.argv[2], EFFECTS[sys.argv[1]](), RATE)
    else:
        sys.exit("usage: animals2.py NAME OUT.wav | animals2.py --list (names: " + ", ".join(EFFECTS) + ")")
