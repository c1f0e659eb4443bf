"""The gardener's garden: a bare tree, its leaves and the faded places where they belong."""
from jobart import (Doc, circle, ellipse, rect, path, poly, line, g, blob, shine, mul, light, dark, n, write, SW, GREEN)
from jobart import BgDoc, L, T, R, B

LEAF_COLOURS = {'green': '#5FB548', 'yellow': '#FFC93C', 'orange': '#FF8A2A', 'red': '#E84A5F'}
LEAF_D = 'M65 122 C20 100 14 50 65 10 C116 50 110 100 65 122 Z'


def garden():
    """The garden: a hedge and grass, flowers and the bare tree in the middle (a background, see BgDoc)."""
    import math
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill=d.lin('sky', [(0, '#8FD0F3'), (0.55, '#E3F5FC'), (1, '#E3F5FC')])))
    for cx, cy, s in ((420, 60, 1.0), (1500, -20, 0.8), (-80, -60, 0.7), (2100, 120, 0.7)):
        d.add(g([ellipse(cx, cy, 90 * s, 38 * s), ellipse(cx - 60 * s, cy + 12 * s, 60 * s, 28 * s),
                 ellipse(cx + 66 * s, cy + 10 * s, 62 * s, 28 * s)], fill='#FFFFFF', opacity=0.9))
    # a hedge, flowers and the grass
    for x in range(L - 60, R + 60, 150):
        d.add(blob(d, circle, '#4E9F3D', x + 60, 700, 80))
    d.add(rect(L, 700, R - L, B - 700, fill=d.tone('#8ED16B', 'v', 0.3)))
    d.add(line(L, 700, R, 700, stroke=dark('#8ED16B'), stroke_width=SW))
    for x, y, c in ((120, 790, '#FF8FA3'), (260, 790, '#FFD23F'), (1700, 790, '#2A9DF4'), (1850, 790, '#FF8FA3'),
                    (-120, 800, '#FFD23F'), (2080, 800, '#2A9DF4'), (420, 1100, '#FF8FA3'), (1500, 1110, '#FFD23F'),
                    (-60, 1080, '#2A9DF4'), (2000, 1090, '#FF8FA3')):
        d.add(line(x, y + 70, x, y + 10, stroke='#4E8F2E', stroke_width=8.0, stroke_linecap='round'))
        for i in range(5):
            a = math.radians(i * 72)
            d.add(circle(x + 16 * math.cos(a), y + 16 * math.sin(a), 14, fill=c, stroke=dark(c), stroke_width=4.0))
        d.add(circle(x, y, 10, fill='#FFD23F', stroke='#C98A00', stroke_width=3.0))
    # the bare tree in the middle
    trunk = ('M930 760 C940 640 930 560 900 470 C860 420 800 400 740 390 L750 360 C810 370 860 390 900 420 '
             'C890 360 880 300 850 240 L880 230 C910 290 930 360 940 420 C960 340 1000 290 1050 250 L1070 275 '
             'C1020 320 990 380 975 450 C1030 410 1100 390 1170 380 L1175 410 C1100 425 1030 450 990 500 '
             'C980 580 985 660 1000 760 Z')
    d.add(blob(d, path, '#8B5A2B', trunk, fill=d.tone('#8B5A2B', 'r', 0.7)))
    d.add(ellipse(965, 765, 120, 22, fill=mul('#8ED16B', 0.75)))
    return d.svg()


def leaf(colour, faded=False):
    d = Doc(130, 130)
    c = LEAF_COLOURS[colour]
    if faded:
        d.add(path(LEAF_D, fill=c, fill_opacity=0.35, stroke=dark(c), stroke_width=5.0, stroke_dasharray='12 9',
                   stroke_linejoin='round', stroke_linecap='round'))
        return d.svg()
    d.add(blob(d, path, c, LEAF_D))
    d.add(path('M65 118 L65 26', fill='none', stroke=dark(c), stroke_width=5.0, stroke_linecap='round'))
    for y in (50, 74, 96):
        d.add(path('M65 %d L45 %d M65 %d L85 %d' % (y, y - 16, y, y - 16), fill='none', stroke=dark(c), stroke_width=4.0,
                   stroke_linecap='round'))
    d.add(path('M40 80 C36 60 44 40 58 28', fill='none', stroke=light(c, 0.2), stroke_width=6.0, stroke_linecap='round'))
    return d.svg()


def make():
    write('gardener/garden', garden())
    for colour in LEAF_COLOURS:
        write('gardener/leaf_' + colour, leaf(colour))
        write('gardener/spot_' + colour, leaf(colour, faded=True))


if __name__ == '__main__':
    make()
