#!/usr/bin/env python3
"""Renders the menu tune as a seamless loop to a mono 16-bit WAV (dry; make-music.sh adds the room and level).

A marimba melody on the C major pentatonic scale over a soft sine bass, a few quiet chord taps, a bell
sparkle at the start of each phrase and a very soft shaker. Every note's tail wraps around the loop's end,
so the last sample runs on into the first. Python standard library only.

A world's tune imports this module, sets its own MELODY and CHORDS (and, if it likes, BPM, BASS, TAPS,
SHAKER and SPARKLE) and calls make_world(), which adds the room and level and writes the world's OGG.

    tune.py OUT.wav
"""
import array
import cmath
import math
import os
import random
import shutil
import subprocess
import sys
import tempfile

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "lib"))
from wavfile import write_wav  # noqa: E402

RATE = 44100
BPM = 100
BARS = 8
LOOP_BEATS = BARS * 4
# The menu tune's beat and loop length; a tune that sets its own BPM uses beat_seconds() and loop_samples().
BEAT = 60.0 / BPM
N = int(round(LOOP_BEATS * BEAT * RATE))
# A world's tune leaves the menu tune's room and sits a little lower under the voices.
WORLD_PEAK_DB = -11
WORLD_OGG_QUALITY = 3
ASSETS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "audio")


def beat_seconds():
    return 60.0 / BPM


def loop_samples():
    return int(round(LOOP_BEATS * beat_seconds() * RATE))


def midi(name):
    """'C5', 'A4' or 'F#4' to a MIDI note number."""
    steps = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
    sharp = name[1] == "#"
    return 12 * (int(name[2 if sharp else 1:]) + 1) + steps[name[0]] + sharp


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
# Bass notes per bar: (beat, 0 for the chord's root or 1 for its other bass note, length in beats, level).
BASS = [(0, 0, 1.6, 0.34), (2, 1, 1.6, 0.26)]
# The beats of each bar where the chord's notes are tapped softly.
TAPS = (1, 3)
# The shaker's level (0 for none).
SHAKER = 1.0
# Bell sparkles: (bar, beat, note, level).
SPARKLE = [(0, 0, "E6", 0.07), (4, 0, "G6", 0.07), (7, 2, "D6", 0.05)]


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
    return int(round((bar * 4 + beat) * beat_seconds() * RATE))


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
                  attack=0.02, length=beats * beat_seconds(), release=0.12)


def render():
    loop = Loop(loop_samples())
    rng = random.Random(20240601)
    for bar, notes in enumerate(MELODY):
        for beat, note, _ in notes:
            accent = 1.0 if beat == 0 else 0.85 if beat == int(beat) else 0.72
            marimba(loop, at(bar, beat), note, 0.30 * accent)
        chord = CHORDS[bar]
        for beat, which, beats, amp in BASS:
            bass(loop, at(bar, beat), chord[which], beats, amp)
        for beat in TAPS:
            for i, note in enumerate(chord[2]):
                marimba(loop, at(bar, beat) + i * 40, note, 0.075)
        if SHAKER:
            for eighth in range(8):
                loop.noise(at(bar, eighth / 2 + 0.0), 0.035, SHAKER * (0.05 if eighth % 2 else 0.025), rng)
    for bar, beat, note, amp in SPARKLE:
        bell(loop, at(bar, beat), note, amp)
    return loop.buf


def make_world(world, serial):
    """Renders the tune as it stands and writes assets/audio/worlds/WORLD/music_WORLD.ogg: a small warm room
    (the reverb runs over three copies of the loop and the middle one is kept, so it stays seamless), no fades,
    normalised under the voices and tagged with LOOPSTART/LOOPLENGTH. Needs sox and oggenc."""
    missing = [t for t in ("sox", "oggenc") if shutil.which(t) is None]
    if missing:
        sys.exit("%s_tune: missing %s; install with:\n  sudo apt-get install sox libsox-fmt-all vorbis-tools"
                 % (world, " ".join(missing)))
    out = os.path.join(ASSETS, "worlds", world, "music_%s.ogg" % world)
    samples = str(loop_samples())
    with tempfile.TemporaryDirectory() as work:
        dry, room, wav = (os.path.join(work, f) for f in ("dry.wav", "room.wav", "music.wav"))
        write_wav(dry, render(), RATE)
        subprocess.run(["sox", "-R", "-V1", dry, "-c", "1", "-e", "floating-point", "-b", "32", room, "repeat", "2",
                        "reverb", "35", "60", "45", "100", "8", "-4", "lowpass", "7500", "trim", samples + "s",
                        samples + "s"], check=True)
        subprocess.run(["sox", "-R", "-V1", room, "-b", "16", wav, "norm", str(WORLD_PEAK_DB)], check=True)
        os.makedirs(os.path.dirname(out), exist_ok=True)
        subprocess.run(["oggenc", "-Q", "-q", str(WORLD_OGG_QUALITY), "--serial", str(serial),
                        "-t", "Little Worlds " + world, "-c", "LOOPSTART=0", "-c", "LOOPLENGTH=" + samples,
                        "-o", out, wav], check=True)
    print("%s_tune: %s (%.1f s loop)" % (world, os.path.relpath(out, os.path.join(ASSETS, "..", "..")), int(samples) / RATE))


if __name__ == "__main__":
    if len(sys.argv) != 2:
        sys.exit(__doc__.strip().splitlines()[-1].strip())
    write_wav(sys.argv[1], render(), RATE)
