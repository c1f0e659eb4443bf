#!/usr/bin/env python3
"""Renders the animals world's music to mono 16-bit WAVs (dry; make-animals-music.sh adds the room and level).

    animals.py loop OUT.wav     a bouncy farmyard loop, G major pentatonic, 8 bars at 100 bpm (seamless)
    animals.py end OUT.wav      the end page's short cheer: a rising run and a bright chord
    animals.py dog OUT.wav      the dog's own cheer: a bouncing run up to the same chord

Built from the menu tune's instruments (tune.py), with notes of its own.
"""
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "lib"))
import tune  # noqa: E402
from tune import Loop, marimba, bell, bass, at, RATE, BEAT  # noqa: E402
from wavfile import write_wav  # noqa: E402

# G pentatonic: G A B D E. Chords G Em C D, twice; short bouncing notes like a hop.
MELODY = [
    [(0, "G5", .5), (.5, "B5", .5), (1, "D6", 1), (2, "B5", .5), (2.5, "A5", .5), (3, "G5", 1)],
    [(0, "E5", .5), (.5, "G5", .5), (1, "B5", 1), (2, "A5", 1), (3, "E5", 1)],
    [(0, "E5", .5), (.5, "G5", .5), (1, "A5", .5), (1.5, "G5", .5), (2, "E5", 1), (3, "D5", 1)],
    [(0, "D5", .5), (.5, "E5", .5), (1, "G5", .5), (1.5, "A5", .5), (2, "B5", 2)],
    [(0, "D6", .5), (.5, "B5", .5), (1, "D6", 1), (2, "E6", .5), (2.5, "D6", .5), (3, "B5", 1)],
    [(0, "G5", .5), (.5, "A5", .5), (1, "B5", 1), (2, "G5", 1), (3, "E5", 1)],
    [(0, "E5", .5), (.5, "G5", .5), (1, "A5", 1), (2, "B5", .5), (2.5, "A5", .5), (3, "G5", 1)],
    [(0, "A5", 1), (1, "D5", 1), (2, "G5", 2)],
]
CHORDS = [("G2", "D3", ["B3", "D4"]), ("E2", "B2", ["G3", "B3"]),
          ("C3", "G2", ["E4", "G4"]), ("D3", "A2", ["F4", "A4"])] * 2


def loop():
    buf = Loop(tune.N)
    rng = random.Random(20240602)
    for bar, notes in enumerate(MELODY):
        for beat, note, _ in notes:
            marimba(buf, at(bar, beat), note, 0.30 if beat == int(beat) else 0.24)
        root, fifth, taps = CHORDS[bar]
        for beat, note in ((0, root), (1, fifth), (2, root), (3, fifth)):
            bass(buf, at(bar, beat), note, 0.7, 0.3)
        for beat in (1.5, 3.5):
            for i, note in enumerate(taps):
                marimba(buf, at(bar, beat) + i * 40, note.replace("F", "E"), 0.07)
        for eighth in range(8):
            buf.noise(at(bar, eighth / 2), 0.03, 0.05 if eighth % 2 else 0.03, rng)
    for bar in (0, 4):
        bell(buf, at(bar, 0), "B6" if bar == 0 else "D6", 0.06)
    return buf.buf


def end(run=("G5", "A5", "B5", "D6", "E6")):
    n = int(3.2 * RATE)
    buf = Loop(n * 2)  # twice as long, so nothing wraps into the start
    for i, note in enumerate(run):
        marimba(buf, int(i * BEAT * 0.5 * RATE), note, 0.3)
    t = int(len(run) * BEAT * 0.5 * RATE)
    for note in ("G5", "B5", "D6", "G6"):
        bell(buf, t, note, 0.09)
        marimba(buf, t, note, 0.16)
    bass(buf, t, "G2", 3, 0.3)
    return buf.buf[:n]


if __name__ == "__main__":
    tunes = {"loop": loop, "end": end, "dog": lambda: end(("D5", "G5", "E5", "A5", "B5", "D6"))}
    if len(sys.argv) != 3 or sys.argv[1] not in tunes:
        sys.exit(__doc__.strip().splitlines()[2].strip())
    write_wav(sys.argv[2], tunes[sys.argv[1]](), RATE)
