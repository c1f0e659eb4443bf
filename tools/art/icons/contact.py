#!/usr/bin/env python3
"""Renders the home icons and lays them out per world: /tmp/icons_<world>.png.

    python3 tools/art/icons/contact.py [world ...]    worlds: job fruit car case habitat seasons
Each sheet shows every icon at 250 px and again at 96 px (about its size on a small screen)."""
import glob
import os
import re
import subprocess
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..', '..'))
HOME = os.path.join(ROOT, 'assets', 'svg', 'home')
WORLDS = ['job', 'fruit', 'car', 'case', 'habitat', 'seasons']


def inner(path):
    src = open(path, encoding='utf-8').read()
    m = re.search(r'viewBox="([^"]+)"', src)
    vb = m.group(1)
    body = re.sub(r'^<svg[^>]*>', '', src.strip())
    body = re.sub(r'</svg>\s*$', '', body)
    # keep ids unique across the sheet
    tag = os.path.basename(path)[:-4] + '_'
    body = re.sub(r'id="([^"]+)"', lambda m: 'id="%s%s"' % (tag, m.group(1)), body)
    body = re.sub(r'url\(#([^)]+)\)', lambda m: 'url(#%s%s)' % (tag, m.group(1)), body)
    return vb, body


def sheet(world):
    files = sorted(glob.glob(os.path.join(HOME, world + '*.svg')))
    if not files:
        return None
    cols = min(4, len(files))
    big, small, pad = 250, 96, 14
    cell_w = big + small + pad * 3
    rows = (len(files) + cols - 1) // cols
    W, H = cols * cell_w + pad, rows * (big + pad) + pad
    parts = ['<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (W, H, W, H),
             '<rect width="%d" height="%d" fill="#F4F1EA"/>' % (W, H)]
    for i, f in enumerate(files):
        vb, body = inner(f)
        x = pad + (i % cols) * cell_w
        y = pad + (i // cols) * (big + pad)
        parts.append('<svg x="%d" y="%d" width="%d" height="%d" viewBox="%s">%s</svg>' % (x, y, big, big, vb, body))
        parts.append('<svg x="%d" y="%d" width="%d" height="%d" viewBox="%s">%s</svg>' % (x + big + pad, y + big - small, small, small, vb, body.replace('id="', 'id="s').replace('url(#', 'url(#s')))
    parts.append('</svg>')
    src = '/tmp/icons_%s.svg' % world
    open(src, 'w').write('\n'.join(parts))
    out = '/tmp/icons_%s.png' % world
    subprocess.run(['rsvg-convert', '-o', out, src], check=True)
    return out


if __name__ == '__main__':
    for w in (sys.argv[1:] or WORLDS):
        o = sheet(w)
        if o:
            print(o)
