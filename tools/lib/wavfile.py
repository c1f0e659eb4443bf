"""Writes synthesised samples as a 16-bit mono WAV file, normalised to 90% of full scale."""

import array
import sys
import wave


def write_wav(path, samples, rate):
    peak = max(1e-9, max(abs(s) for s in samples))
    scale = 0.9 * 32767 / peak
    pcm = array.array("h", (int(round(s * scale)) for s in samples))
    if sys.byteorder == "big":
        pcm.byteswap()
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(rate)
        w.writeframes(pcm.tobytes())
