#!/usr/bin/env python3
"""Render every SVG under assets/svg to PNG (rsvg-convert) and tile them on a contact sheet.

Usage: contact_sheet.py [out.png] [subfolder-filter]
Needs rsvg-convert (Debian librsvg2-bin) and Pillow (Debian python3-pil).
"""
import os
import re
import subprocess
import sys

from PIL import Image, ImageDraw

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'assets', 'svg')
OUT = sys.argv[1] if len(sys.argv) > 1 else '/tmp/art_contact.png'
FILTER = sys.argv[2] if len(sys.argv) > 2 else ''
TMP = '/tmp/art_png'
CELL = 300
BANNED = re.compile(r'<(text|image|filter|mask|foreignObject|style)\b|<!DOCTYPE|xlink:href|href="http', re.I)


def main():
    os.makedirs(TMP, exist_ok=True)
    files = []
    for dirpath, _, names in os.walk(ROOT):
        for name in sorted(names):
            if name.endswith('.svg'):
                rel = os.path.relpath(os.path.join(dirpath, name), ROOT)
                if FILTER in rel:
                    files.append(rel)
    files.sort()
    bad = 0
    tiles = []
    for rel in files:
        src = os.path.join(ROOT, rel)
        text = open(src, encoding='utf-8').read()
        m = BANNED.search(text)
        if m:
            print('FORBIDDEN %s: %s' % (rel, m.group(0)))
            bad += 1
        png = os.path.join(TMP, rel.replace('/', '_')[:-4] + '.png')
        r = subprocess.run(['rsvg-convert', '-w', str(CELL * 2), '-o', png, src], capture_output=True, text=True)
        if r.returncode != 0 or r.stderr.strip():
            print('RENDER %s: %s' % (rel, r.stderr.strip()))
            bad += 1
            continue
        tiles.append((rel, png))
    cols = 6
    rows = (len(tiles) + cols - 1) // cols
    sheet = Image.new('RGB', (cols * CELL, rows * (CELL + 18)), '#B9C7D4')
    draw = ImageDraw.Draw(sheet)
    for i, (rel, png) in enumerate(tiles):
        im = Image.open(png).convert('RGBA')
        im.thumbnail((CELL - 10, CELL - 10))
        x, y = (i % cols) * CELL, (i // cols) * (CELL + 18)
        # checker-free mid background so white and transparent parts both show
        sheet.paste(im, (x + (CELL - im.width) // 2, y + (CELL - im.height) // 2), im)
        draw.text((x + 4, y + CELL + 2), rel, fill='#1B2430')
    sheet.save(OUT)
    print('%d files, %d problems -> %s' % (len(files), bad, OUT))
    return 1 if bad else 0


if __name__ == '__main__':
    sys.exit(main())
