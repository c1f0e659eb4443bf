"""The nine fruits, each at three stages of ripeness (0 green, 1 turning, 2 ripe), drawn at their size on the plant."""
import math

from fkit import (Doc, circle, ellipse, path, line, g, outlined, shine, light, dark, mix, n, leaf, stem, widen,
                  LEAF, TRUNK)

# Unripe fruit is a pale yellowish green, so that it stands out from the darker leaves it hangs among.
UNRIPE = '#CFE35E'


def tone(ripe, stage, green=UNRIPE, turning=None):
    """Green, then turning (through a warm yellow unless the fruit has its own turning colour), then ripe."""
    if stage == 0:
        return green
    if stage == 1:
        return turning or mix(mix(green, '#FFD54F', 0.6), ripe, 0.3)
    return ripe


def apple(stage):
    d = Doc(84, 90)
    c = tone('#E53935', stage)
    body = ('M42 22 C30 12 6 14 6 44 C6 70 22 88 34 86 C38 85 40 83 42 83 C44 83 46 85 50 86 '
            'C62 88 78 70 78 44 C78 14 54 12 42 22 Z')
    d.add(stem(42, 24, 46, 6, 5, TRUNK), leaf(d, 46, 10, 26, -20, sw=3), outlined(d, path, c, 4, body),
          shine(30, 44, 18, light(c, 0.25), 5))
    return widen(d, top=3, bottom=3)


def orange(stage):
    d = Doc(84, 88)
    c = tone('#FF9A1F', stage, '#E4E25A')
    d.add(outlined(d, circle, c, 4, 42, 48, 36))
    for x, y in [(28, 36), (52, 30), (60, 52), (34, 62), (48, 70), (22, 52)]:
        d.add(circle(x, y, 1.8, fill=dark(c, 0.8), opacity=0.5))
    d.add(shine(42, 48, 26, light(c, 0.25), 5), circle(42, 13, 4, fill='#6E8E2E'), leaf(d, 44, 12, 26, -25, sw=3))
    return widen(d, top=2, bottom=2)


def cherries(stage):
    d = Doc(96, 104)
    c = tone('#C62840', stage)
    d.add(stem(26, 64, 52, 10, 4, '#5C8C2E', bend=-8), stem(70, 62, 52, 10, 4, '#5C8C2E', bend=6),
          leaf(d, 52, 10, 28, -10, sw=3))
    for cx, cy in [(26, 76), (70, 74)]:
        d.add(outlined(d, circle, c, 4, cx, cy, 22), shine(cx, cy, 14, light(c, 0.28), 4))
    return d


def mango(stage):
    d = Doc(104, 116)
    c = tone('#FFB324', stage, '#CFE05A')
    body = 'M20 52 C14 26 44 12 66 20 C92 30 98 62 88 84 C78 104 50 112 32 100 C20 92 22 72 20 52 Z'
    d.add(stem(44, 20, 40, 4, 5, TRUNK), outlined(d, path, c, 4, body))
    if stage:
        d.add(ellipse(72, 44, 16, 14, fill='#F2503C', opacity=0.45 * stage))
    d.add(shine(50, 58, 26, light(c, 0.25), 5))
    return widen(d, top=2, bottom=2)


def banana(stage):
    """A hand of four plump bananas fanning out from their stalk, each with a dark tip; pale green while unripe, so
    that it stands out from the plant's leaves and stem."""
    d = Doc(160, 150)
    c = tone('#FFD83A', stage, '#D6EC6A')
    # one finger hanging from the crown at the origin, bending outwards to the right
    body = 'M-10 0 C-26 34 -20 82 14 104 C22 109 30 104 26 96 C4 78 2 36 12 0 Z'
    fingers = [(-1, -24), (1, -24), (-1, -4), (1, -4)]
    for side, rot in fingers:
        d.add(g([outlined(d, path, c, 4, body),
                 path('M-4 12 C-14 40 -8 72 12 90', fill='none', stroke=light(c, 0.22), stroke_width=5.0,
                      stroke_linecap='round'),
                 ellipse(24, 101, 5, 4, fill='#6B4A2E', transform='rotate(35 24 101)')],
                transform='translate(80 30) scale(%s 1) rotate(%s)' % (side, n(rot))))
    d.add(stem(80, 10, 80, 30, 12, '#7E9A3A'))
    d.add(ellipse(80, 31, 22, 8, fill='#6B8E2E', stroke=dark('#6B8E2E'), stroke_width=4.0))
    return d


def grapes(stage):
    d = Doc(120, 150)
    c = tone('#7E3FB8', stage, '#D2E86A', '#C77DBE')  # green grapes blush pink, then purple
    d.add(stem(60, 4, 60, 28, 6, TRUNK), leaf(d, 62, 14, 34, -30, sw=3))
    rows = [(40, [30, 60, 90]), (64, [20, 46, 74, 100]), (88, [32, 60, 88]), (110, [46, 74]), (132, [60])]
    for y, xs in rows:
        for x in xs:
            d.add(outlined(d, circle, c, 3.5, x, y, 15), circle(x - 5, y - 5, 4, fill=light(c, 0.3)))
    return widen(d, top=5, bottom=5)


def strawberry(stage):
    d = Doc(70, 84)
    c = tone('#E8283E', stage, '#D9EFA6', '#F7878C')  # pale, then pink, then red
    body = 'M35 80 C16 72 4 48 6 32 C8 18 22 14 35 18 C48 14 62 18 64 32 C66 48 54 72 35 80 Z'
    d.add(outlined(d, path, c, 3.5, body))
    for x, y in [(20, 34), (35, 30), (50, 34), (26, 50), (44, 50), (35, 64), (16, 44), (54, 44)]:
        d.add(ellipse(x, y, 2, 3, fill='#FFE066' if stage else '#F4FAD8', stroke=dark(c), stroke_width=1.0))
    for a in (-160, -120, -60, -20):
        d.add(leaf(d, 35, 18, 20, a, col=LEAF, sw=3, width=0.5))
    d.add(stem(35, 18, 36, 2, 4, '#4E9A32'))
    return widen(d, top=3, bottom=3)


def watermelon(stage):
    d = Doc(240, 170)
    # light rind with bold dark stripes, deepening as it ripens: it stands out from the dark leaves around it
    c = mix('#D7EE8E', '#8CCB4E', (0.0, 0.5, 1.0)[stage])
    d.add(outlined(d, ellipse, c, 5, 120, 92, 110, 72))
    stripe = '#1F6B2A'
    for dx in (-70, -35, 0, 35, 70):
        d.add(path('M%s 24 C%s 60 %s 124 %s 160' % (n(120 + dx * 0.6), n(120 + dx * 1.2), n(120 + dx * 1.2), n(120 + dx * 0.6)),
                   fill='none', stroke=stripe, stroke_width=9.0, stroke_linecap='round', opacity=0.85))
    d.add(outlined(d, ellipse, c, 5, 120, 92, 110, 72, fill='none'), shine(110, 80, 60, light(c, 0.3), 8),
          stem(200, 40, 222, 14, 5, '#5C8C2E'))
    return d


def pineapple(stage):
    d = Doc(120, 190)
    c = tone('#F6B21F', stage, '#C8DE58')  # pale unripe, clear of the dark leaves
    for a, ln in [(-150, 46), (-30, 46), (-120, 56), (-60, 56), (-90, 64)]:
        d.add(leaf(d, 60, 70, ln, a, col='#3FAE49', sw=3.5, width=0.3))
    d.add(outlined(d, ellipse, c, 4, 60, 128, 46, 56))
    clip = d.clip(ellipse(60, 128, 44, 54))
    lat = []
    for i in range(-5, 6):
        lat.append(line(60 + i * 20 - 60, 70, 60 + i * 20 + 60, 190, stroke=dark(c, 0.75), stroke_width=3.0))
        lat.append(line(60 + i * 20 + 60, 70, 60 + i * 20 - 60, 190, stroke=dark(c, 0.75), stroke_width=3.0))
    d.add(g(lat, clip_path=clip), shine(60, 124, 32, light(c, 0.25), 6))
    return d


FRUITS = {
    'apple': apple, 'orange': orange, 'cherries': cherries, 'mango': mango, 'banana': banana,
    'grapes': grapes, 'strawberry': strawberry, 'watermelon': watermelon, 'pineapple': pineapple,
}
