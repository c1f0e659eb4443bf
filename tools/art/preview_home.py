#!/usr/bin/env python3
"""Preview the home: sky, globe and the six world scenes standing on its rim (-> /tmp/home_preview.png).

Each scene's base (12% from its bottom) sits on the globe's rim at its land patch, 60 degrees apart.
Needs rsvg-convert and Pillow; run contact_sheet.py first or let this render what it needs.
"""
import math
import os
import subprocess

from PIL import Image

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'assets', 'svg')
NAMES = ['animals', 'jobs', 'seasons', 'fruits', 'cars', 'clinic']


def render(rel, w):
    out = '/tmp/preview_%s.png' % rel.replace('/', '_')
    subprocess.run(['rsvg-convert', '-w', str(w), '-o', out, os.path.join(ROOT, rel)], check=True)
    return Image.open(out).convert('RGBA')


def main():
    W, H = 2600, 1600
    sheet = Image.new('RGBA', (W, H), '#BDE6FA')
    sheet.alpha_composite(render('home/sky.svg', W))
    globe = render('home/globe.svg', 1100)
    gx, gy = W // 2, 980  # globe centre
    layer = Image.new('RGBA', (W, H))
    layer.alpha_composite(globe, (gx - 550, gy - 550))
    for i, name in enumerate(NAMES):
        sc = render('home/world_%s.svg' % name, 420)
        # canvas where the scene's base point is the centre, then rotate about it
        pad = Image.new('RGBA', (900, 900))
        pad.alpha_composite(sc, (450 - 210, 450 - 299))
        a = i * 60
        pad = pad.rotate(-a, resample=Image.BICUBIC)
        px = gx + 536 * math.sin(math.radians(a))
        py = gy - 536 * math.cos(math.radians(a))
        layer.alpha_composite(pad, (int(px - 450), int(py - 450)))
    sheet.alpha_composite(layer)
    cloud = render('home/cloud.svg', 300)
    sheet.alpha_composite(cloud, (300, 150))
    sheet.alpha_composite(cloud, (1900, 420))
    sheet.convert('RGB').save('/tmp/home_preview.png')
    print('/tmp/home_preview.png')


if __name__ == '__main__':
    main()
