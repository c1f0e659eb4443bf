#!/usr/bin/env python3
"""Writes a macOS .icns icon from an SVG: PNG entries at 128, 256, 512 and 1024 pixels (types ic07, ic08, ic09,
ic10), drawn with rsvg-convert. Usage: make_icns.py LOGO.svg OUT.icns"""
import shutil
import struct
import subprocess
import sys
import tempfile

SIZES = {"ic07": 128, "ic08": 256, "ic09": 512, "ic10": 1024}


def main(svg, out):
    if shutil.which("rsvg-convert") is None:
        sys.exit("make_icns: missing rsvg-convert; install with: sudo apt-get install librsvg2-bin")
    chunks = []
    with tempfile.TemporaryDirectory() as work:
        for kind, px in SIZES.items():
            png = "%s/%d.png" % (work, px)
            subprocess.run(["rsvg-convert", "-w", str(px), "-h", str(px), "--keep-aspect-ratio", svg, "-o", png], check=True)
            with open(png, "rb") as f:
                data = f.read()
            chunks.append(kind.encode("ascii") + struct.pack(">I", len(data) + 8) + data)
    body = b"".join(chunks)
    with open(out, "wb") as f:
        f.write(b"icns" + struct.pack(">I", len(body) + 8) + body)


if __name__ == "__main__":
    if len(sys.argv) != 3:
        sys.exit(__doc__.strip().splitlines()[-1])
    main(sys.argv[1], sys.argv[2])
