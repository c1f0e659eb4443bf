"""Jobs world art kit: the room, the page card, the home button, confetti and the items of the job games."""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

import scenes  # noqa: E402
from svgkit import (Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, shine,  # noqa: E402
                    mul, light, dark, n, rrect_d, star_points)

WALL = '#FDE8C8'
FLOOR = '#C98E5A'
RED = '#E84A5F'
BLUE = '#2A9DF4'
YELLOW = '#FFD23F'
GREEN = '#6CBF4F'
SKY = '#BDE6FA'
SW = 6.0

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'assets', 'svg', 'jobs')


# A scene's background: laid out on the 20 x 10 units (2000 x 1000 px) of old, and drawn on beyond them to cover
# the widest and the tallest view (+-11.85 x +-6.67 units about the camera): px L..R across, T..B down.
L, T, R, B = -200, -170, 2200, 1170


class BgDoc(Doc):
    """A background's drawing, 24 x 13.4 units, whose px (0, 0) is the 20 x 10 layout's upper left corner."""

    def __init__(self):
        super().__init__(R - L, B - T)

    def svg(self):
        return super().svg().replace('viewBox="0 0 %d %d"' % (R - L, B - T), 'viewBox="%d %d %d %d"' % (L, T, R - L, B - T), 1)


def write(rel, text):
    p = os.path.join(ROOT, rel + '.svg')
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, 'w', encoding='utf-8') as f:
        f.write(text)


def blob(d, shape_fn, base, *args, sw=SW, **kw):
    return outlined(d, shape_fn, base, sw, *args, **kw)


# ------------------------------------------------------------------ frame
def room():
    """The warm room wall over a wooden floor (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill=d.lin('wall', [(0, light(WALL, 0.05)), (1, WALL)])))
    for x in range(L, R, 160):
        d.add(rect(x + 70, T, 24, 760 - T, fill=mul(WALL, 0.96)))
    d.add(rect(L, 740, R - L, 30, fill=mul(WALL, 0.85)))
    d.add(rect(L, 770, R - L, B - 770, fill=d.tone(FLOOR, 'v', 0.3)))
    for x in range(L - 40, R, 220):
        d.add(line(x, 770, x + 80, B, stroke=mul(FLOOR, 0.85), stroke_width=5.0))
    # a window with sky at the upper left and a frame at the upper right
    d.add(rect(180, 90, 360, 260, rx=26, fill=d.tone(SKY, 'v', 0.8), stroke=dark('#8B5A2B'), stroke_width=12.0))
    d.add(line(360, 90, 360, 350, stroke=dark('#8B5A2B'), stroke_width=10.0))
    d.add(line(180, 220, 540, 220, stroke=dark('#8B5A2B'), stroke_width=10.0))
    d.add(ellipse(270, 150, 46, 20, fill='#FFFFFF', opacity=0.8))
    d.add(rect(1520, 110, 280, 200, rx=20, fill=YELLOW, stroke=dark(YELLOW), stroke_width=10.0))
    d.add(circle(1600, 190, 34, fill=RED, opacity=0.85))
    d.add(poly([(1640, 290), (1700, 170), (1770, 290)], fill=BLUE, opacity=0.8))
    return d.svg()


def page_card():
    d = Doc(1200, 800)
    d.add(path(rrect_d(16, 24, 1168, 760, 70), fill=mul(RED, 0.7)))
    d.add(path(rrect_d(16, 12, 1168, 760, 70), fill=RED, stroke=dark(RED), stroke_width=10.0))
    d.add(path(rrect_d(56, 52, 1088, 680, 46), fill='#FFF5E6', stroke=mul('#FFF5E6', 0.85), stroke_width=6.0))
    for i in range(9):
        d.add(circle(120 + i * 120, 760, 9, fill=YELLOW))
    return d.svg()


def confetti():
    d = Doc(240, 240)
    cols = [RED, BLUE, YELLOW, GREEN, '#FF8FA3']
    for i in range(14):
        a = math.radians(i * 360 / 14 + 7)
        r = 60 + (i % 3) * 22
        x, y = 120 + r * math.cos(a), 120 + r * math.sin(a)
        c = cols[i % len(cols)]
        if i % 2:
            d.add(rect(x - 9, y - 5, 18, 10, rx=3, fill=c, stroke=dark(c), stroke_width=2.5,
                       transform='rotate(%d %s %s)' % (i * 37, n(x), n(y))))
        else:
            d.add(poly(star_points(x, y, 14, 6), fill=c, stroke=dark(c), stroke_width=2.5, stroke_linejoin='round'))
    d.add(poly(star_points(120, 120, 40, 18), fill='#FFC93C', stroke='#C98A00', stroke_width=5.0, stroke_linejoin='round'))
    return d.svg()


# ------------------------------------------------------------------ produce
def leaf_shape(cx, cy, L, W, rot, fill, stroke, sw=4.0):
    dd = 'M0 0 Q%s %s 0 %s Q%s %s 0 0 Z' % (n(W), n(-L / 2), n(-L), n(-W), n(-L / 2))
    return path(dd, fill=fill, stroke=stroke, stroke_width=float(sw), stroke_linejoin='round',
                transform='translate(%s %s) rotate(%s)' % (n(cx), n(cy), n(rot)))


def apple(d, cx, cy, r, base='#E53935'):
    body = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx), n(cy - r * 0.7),
        n(cx + r * 0.5), n(cy - r * 1.05), n(cx + r * 1.1), n(cy - r * 0.6), n(cx + r * 0.95), n(cy + r * 0.2),
        n(cx + r * 0.85), n(cy + r * 0.85), n(cx + r * 0.3), n(cy + r * 1.05), n(cx), n(cy + r * 0.85),
        n(cx - r * 0.3), n(cy + r * 1.05), n(cx - r * 0.85), n(cy + r * 0.85), n(cx - r * 0.95), n(cy + r * 0.2),
        n(cx - r * 1.1), n(cy - r * 0.6), n(cx - r * 0.5), n(cy - r * 1.05), n(cx), n(cy - r * 0.7))
    return ''.join([
        line(cx, cy - r * 0.6, cx + r * 0.12, cy - r * 1.1, stroke='#6D4C41', stroke_width=float(r * 0.14), stroke_linecap='round'),
        leaf_shape(cx + r * 0.1, cy - r * 0.85, r * 0.6, r * 0.22, 55, GREEN, dark(GREEN)),
        blob(d, path, base, body),
        shine(cx - r * 0.1, cy, r * 0.62, light(base, 0.25), r * 0.14)])


def pear(d, cx, cy, r, base='#B5D334'):
    body = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx), n(cy - r * 1.05),
        n(cx + r * 0.45), n(cy - r * 1.05), n(cx + r * 0.4), n(cy - r * 0.3), n(cx + r * 0.85), n(cy + r * 0.25),
        n(cx + r * 1.1), n(cy + r * 0.65), n(cx + r * 0.6), n(cy + r * 1.05), n(cx), n(cy + r * 1.0),
        n(cx - r * 0.6), n(cy + r * 1.05), n(cx - r * 1.1), n(cy + r * 0.65), n(cx - r * 0.85), n(cy + r * 0.25),
        n(cx - r * 0.4), n(cy - r * 0.3), n(cx - r * 0.45), n(cy - r * 1.05), n(cx), n(cy - r * 1.05))
    return ''.join([
        line(cx, cy - r, cx - r * 0.1, cy - r * 1.35, stroke='#6D4C41', stroke_width=float(r * 0.13), stroke_linecap='round'),
        leaf_shape(cx, cy - r * 1.2, r * 0.5, r * 0.2, 60, GREEN, dark(GREEN)),
        blob(d, path, base, body),
        shine(cx - r * 0.05, cy + r * 0.45, r * 0.5, light(base, 0.25), r * 0.13)])


def orange(d, cx, cy, r, base='#FF9F1C'):
    return ''.join([
        blob(d, circle, base, cx, cy, r),
        circle(cx + r * 0.05, cy - r * 0.82, r * 0.1, fill=dark(base)),
        leaf_shape(cx + r * 0.1, cy - r * 0.85, r * 0.55, r * 0.2, 60, GREEN, dark(GREEN)),
        shine(cx, cy, r * 0.66, light(base, 0.22), r * 0.14),
        circle(cx + r * 0.35, cy + r * 0.2, r * 0.05, fill=mul(base, 0.85)),
        circle(cx + r * 0.1, cy + r * 0.45, r * 0.05, fill=mul(base, 0.85))])


def carrot(d, cx, cy, r, base='#FF8A2A'):
    body = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx - r * 0.55), n(cy - r * 0.7),
        n(cx - r * 0.5), n(cy - r * 0.95), n(cx + r * 0.5), n(cy - r * 0.95), n(cx + r * 0.55), n(cy - r * 0.7),
        n(cx + r * 0.4), n(cy + r * 0.2), n(cx + r * 0.1), n(cy + r * 1.1), n(cx), n(cy + r * 1.15))
    body = body[:-2] + ' C%s %s %s %s %s %s Z' % (n(cx - r * 0.1), n(cy + r * 1.1), n(cx - r * 0.4), n(cy + r * 0.2),
                                                  n(cx - r * 0.55), n(cy - r * 0.7))
    tops = ''.join(leaf_shape(cx + dx * r, cy - r * 0.8, r * 0.7, r * 0.18, a, '#54B03A', dark('#54B03A'))
                   for dx, a in ((-0.2, -25), (0, 0), (0.2, 25)))
    lines = ''.join(line(cx - r * w, cy + r * y, cx + r * 0.05, cy + r * y + r * 0.06, stroke=mul(base, 0.75),
                         stroke_width=float(r * 0.07), stroke_linecap='round') for w, y in ((0.4, -0.3), (0.28, 0.2), (0.18, 0.6)))
    return tops + blob(d, path, base, body) + lines


def tomato(d, cx, cy, r, base='#F0433A'):
    star = poly(star_points(cx, cy - r * 0.78, r * 0.42, r * 0.16, k=5), fill='#54B03A', stroke=dark('#54B03A'),
                stroke_width=4.0, stroke_linejoin='round')
    return ''.join([blob(d, ellipse, base, cx, cy, r * 1.05, r * 0.9), star,
                    shine(cx, cy, r * 0.62, light(base, 0.25), r * 0.14)])


def eggplant(d, cx, cy, r, base='#7B4BA8'):
    body = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx - r * 0.3), n(cy - r * 0.75),
        n(cx + r * 0.35), n(cy - r * 0.9), n(cx + r * 0.45), n(cy - r * 0.2), n(cx + r * 0.7), n(cy + r * 0.35),
        n(cx + r * 0.95), n(cy + r * 1.0), n(cx - r * 0.3), n(cy + r * 1.3), n(cx - r * 0.55), n(cy + r * 0.5),
        n(cx - r * 0.75), n(cy - r * 0.05), n(cx - r * 0.7), n(cy - r * 0.6), n(cx - r * 0.3), n(cy - r * 0.75))
    cap = path('M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (n(cx - r * 0.7), n(cy - r * 0.55), n(cx - r * 0.3), n(cy - r * 1.05),
                                                        n(cx + r * 0.2), n(cy - r * 0.7), n(cx - r * 0.2), n(cy - r * 0.35),
                                                        n(cx - r * 0.7), n(cy - r * 0.55)),
               fill='#54B03A', stroke=dark('#54B03A'), stroke_width=4.0, stroke_linejoin='round')
    stem = line(cx - r * 0.3, cy - r * 0.8, cx - r * 0.1, cy - r * 1.15, stroke='#54B03A', stroke_width=float(r * 0.16), stroke_linecap='round')
    return stem + blob(d, path, base, body) + cap + shine(cx + r * 0.1, cy + r * 0.35, r * 0.5, light(base, 0.25), r * 0.12)


PRODUCE = {'apple': apple, 'pear': pear, 'orange': orange, 'carrot': carrot, 'tomato': tomato, 'eggplant': eggplant}


def produce(kind, size=140):
    d = Doc(size, size)
    d.add(PRODUCE[kind](d, size / 2, size / 2 + size * 0.04, size * 0.34))
    return d.svg()


def basket(w=300, h=210, base='#C68A4A'):
    """A woven basket, open at the top."""
    d = Doc(w, h)
    top = h * 0.28
    d.add(path('M%s %s Q%s %s %s %s' % (n(w * 0.2), n(top), n(w / 2), n(-h * 0.15), n(w * 0.8), n(top)), fill='none',
               stroke=dark(base), stroke_width=22.0, stroke_linecap='round'))
    d.add(path('M%s %s Q%s %s %s %s' % (n(w * 0.2), n(top), n(w / 2), n(-h * 0.15), n(w * 0.8), n(top)), fill='none',
               stroke=base, stroke_width=12.0, stroke_linecap='round'))
    body = 'M%s %s L%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % (
        n(8), n(top), n(w - 8), n(top), n(w * 0.86), n(h - 24), n(w * 0.84), n(h - 8), n(w * 0.78), n(h - 8),
        n(w * 0.22), n(h - 8), n(w * 0.16), n(h - 8), n(w * 0.14), n(h - 24))
    d.add(blob(d, path, base, body, fill=d.tone(base, 'v', 0.6)))
    for i in range(1, 4):
        y = top + (h - top) * i / 4.2
        d.add(line(w * 0.1 + i * 4, y, w * 0.9 - i * 4, y, stroke=mul(base, 0.78), stroke_width=5.0))
    for i in range(1, 6):
        x = w * i / 6
        d.add(line(x, top + 6, x + (x - w / 2) * -0.08, h - 14, stroke=mul(base, 0.78), stroke_width=4.0))
    d.add(rect(2.5, top - 14, w - 5, 28, rx=14, fill=light(base, 0.12), stroke=dark(base), stroke_width=5.0))
    return d.svg()


def crate(w=300, h=190, base='#B97A3E'):
    d = Doc(w, h)
    d.add(blob(d, rect, base, 8, 8, w - 16, h - 16, 14, fill=d.tone(base, 'v', 0.7)))
    for y in (h * 0.36, h * 0.64):
        d.add(line(14, y, w - 14, y, stroke=dark(base), stroke_width=5.0))
    d.add(rect(36, 22, w - 72, 18, rx=9, fill=mul(base, 0.6)))
    return d.svg()


def farm():
    """Fields under a blue sky, with a fruit tree at the left (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill=d.lin('sky', [(0, '#8FD0F3'), (0.6, '#D9F1FC'), (1, '#D9F1FC')])))
    d.add(scenes.sun(d, 1760, 150, 80))  # the one sun of every world
    for cx, cy, s in ((820, 120, 1.0), (1300, 40, 0.8), (2120, 60, 0.7), (-120, 90, 0.8)):
        d.add(g([ellipse(cx, cy, 90 * s, 40 * s), ellipse(cx - 60 * s, cy + 14 * s, 60 * s, 30 * s),
                 ellipse(cx + 70 * s, cy + 12 * s, 66 * s, 30 * s)], fill='#FFFFFF', opacity=0.9))
    d.add(path('M%d 540 C-100 500 200 470 500 490 C800 510 1100 500 1400 480 C1700 450 1950 480 %d 520 L%d %d L%d %d Z'
               % (L, R, R, B, L, B), fill=d.tone('#8ED16B', 'v', 0.3), stroke=dark('#8ED16B'), stroke_width=SW))
    d.add(path('M%d 700 C300 660 1300 660 %d 690 L%d %d L%d %d Z' % (L, R, R, B, L, B), fill=d.tone('#C98E5A', 'v', 0.5),
               stroke=dark('#C98E5A'), stroke_width=SW))
    for y in (760, 840, 930, 1030, 1130):
        d.add(path('M%d %d C600 %d 1400 %d %d %d' % (L, y, y - 30, y - 20, R, y + 10), fill='none', stroke=mul('#C98E5A', 0.82),
                   stroke_width=10.0, stroke_linecap='round'))
    # the tree the fruit falls from, clear of the home button at the upper left
    d.add(blob(d, path, '#8B5A2B', 'M430 720 C440 610 432 500 448 400 L502 400 C518 500 510 610 520 720 Z'))
    d.add(union([circle(475, 310, 150), circle(360, 370, 95), circle(590, 370, 95), circle(475, 200, 95)],
                d.tone('#5FB548', 'r', 0.75), dark('#5FB548'), SW / 2))
    for x, y in ((400, 300), (530, 250), (475, 390), (585, 360), (380, 400)):
        d.add(circle(x, y, 18, fill='#E53935', stroke=dark('#E53935'), stroke_width=4.0))
    # a far tree beyond the left edge of the wide screen's view, and a fence far away
    d.add(blob(d, path, '#8B5A2B', 'M-90 520 L-90 430 L-60 430 L-60 520 Z'))
    d.add(union([circle(-75, 390, 70), circle(-125, 420, 45), circle(-25, 420, 45)], d.tone('#6CBF4F', 'r', 0.75),
                dark('#6CBF4F'), SW / 2))
    for x in range(1300, R, 90):
        d.add(rect(x, 450, 22, 90, rx=6, fill='#F3E3C4', stroke=dark('#F3E3C4'), stroke_width=4.0))
    d.add(rect(1290, 470, R - 1290, 16, fill='#F3E3C4', stroke=dark('#F3E3C4'), stroke_width=4.0))
    return d.svg()


def make_frame():
    write('room', room())
    write('page_card', page_card())
    write('confetti', confetti())


def make_farmer():
    for kind in PRODUCE:
        write('produce/' + kind, produce(kind))
    write('farmer/basket', basket())
    write('farmer/crate', crate())
    write('farmer/farm', farm())


if __name__ == '__main__':
    make_frame()
    make_farmer()
