"""Fruits world: a big shiny fruit with a small leaf and a friendly face, on the orchard grass."""
import math

from kit import (Doc, P, C, E, R, POLY, g, flat, shaded, tube, line, shine, drop_shadow, face, tile,
                 clipped, ink, light, shadow, fmt)

TINT = '#C8F0FF'
GRASS = '#8ED16B'
LEAF = '#5DBB3F'
STEM = '#7B5236'


def ground():
    return [P('M0 196 Q125 172 250 196 V250 H0 Z').el(fill=GRASS),
            P('M0 196 Q125 172 250 196').el(fill='none', stroke=light(GRASS, 0.12), stroke_width=6),
            P('M0 222 Q125 204 250 222 V250 H0 Z').el(fill=shadow(GRASS), opacity=0.35)]


def start():
    d = Doc()
    d.add(tile(d, TINT, ground()))
    return d


def leaf_shape(x, y, length, angle, width=0.42):
    """A pointed leaf from its base (x, y), `angle` in degrees (0 = pointing right)."""
    w = length * width
    d = 'M0 0 Q%s %s %s 0 Q%s %s 0 0 Z' % (fmt(length * 0.45), fmt(-w), fmt(length), fmt(length * 0.45), fmt(w))
    return P(d, transform='translate(%s %s) rotate(%s)' % (fmt(x), fmt(y), fmt(angle)))


def leaf(doc, x, y, length, angle, col=LEAF, sw=5):
    s = leaf_shape(x, y, length, angle)
    vein = line('M%s 0 L%s 0' % (fmt(length * 0.12), fmt(length * 0.78)), ink(col), 3)
    return shaded(doc, s, col, sh=(0, 5), hi=(3, 3), sw=sw) + '\n' + g([vein], s.a['transform'])


def gloss(cx, cy, rx, ry, rot=-35):
    return E(cx, cy, rx, ry, transform='rotate(%s %s %s)' % (rot, cx, cy)).el(fill='#FFFFFF', opacity=0.55)


def apple():
    d = start()
    body = P('M125 74 C100 54 46 60 46 116 C46 164 80 204 106 202 C116 201 120 196 125 196 '
             'C130 196 134 201 144 202 C170 204 204 164 204 116 C204 60 150 54 125 74 Z')
    d.add(drop_shadow(125, 205, 70))
    d.add(tube('M124 76 Q122 56 132 40', 9, STEM))
    d.add(leaf(d, 130, 56, 52, -25))
    d.add(shaded(d, body, '#F0413C', sh=(4, 12), hi=(7, 7), gloss=[gloss(82, 104, 13, 22)]))
    d.add(face(125, 138, 1.25, 'smile'))
    return d


def strawberry():
    d = start()
    body = P('M125 206 C84 192 44 146 48 104 C51 74 86 62 125 70 C164 62 199 74 202 104 C206 146 166 192 125 206 Z')
    d.add(drop_shadow(125, 206, 56))
    seeds = []
    for (x, y) in [(80, 100), (105, 92), (150, 92), (172, 104), (70, 130), (180, 132), (92, 160), (158, 162),
                   (125, 184), (100, 186), (150, 184), (125, 90), (84, 186)]:
        if abs(x - 125) < 40 and 108 < y < 175:
            continue
        seeds.append(E(x, y, 3.5, 5.5, transform='rotate(%s %s %s)' % (fmt((x - 125) * 0.4), x, y)).el(fill='#FFE066', stroke='#C99A1A', stroke_width=1.5))
    d.add(shaded(d, body, '#EF3B4E', sh=(4, 12), hi=(7, 7), gloss=[gloss(80, 100, 10, 18)] + seeds))
    # leafy crown
    crown = []
    for a, ln in [(-160, 44), (-120, 40), (-60, 40), (-20, 44), (-90, 30)]:
        crown.append(leaf_shape(125, 72, ln, a, 0.5))
    for s in crown:
        d.add(shaded(d, s, LEAF, sh=(0, 4), hi=(2, 2), sw=5))
    d.add(tube('M125 70 Q124 56 130 44', 8, '#4E9A32'))
    d.add(face(125, 128, 1.2, 'smile'))
    return d


def watermelon():
    d = start()
    cx, cy = 125, 98
    d.add(drop_shadow(125, 198, 80))
    rind = P('M%d %d A96 96 0 0 0 %d %d Z' % (cx - 96, cy, cx + 96, cy))
    white = P('M%d %d A82 82 0 0 0 %d %d Z' % (cx - 82, cy + 1, cx + 82, cy + 1))
    flesh = P('M%d %d A72 72 0 0 0 %d %d Z' % (cx - 72, cy + 1, cx + 72, cy + 1))
    d.add(shaded(d, rind, '#3E9B3A', sh=(0, 8), hi=(0, 0), sw=6))
    d.add(white.el(fill='#F3FFD9'))
    seeds = []
    for th, r in [(22, 56), (48, 56), (75, 58), (105, 58), (132, 56), (158, 56)]:
        x, y = cx + r * math.cos(math.radians(th)), cy + r * math.sin(math.radians(th))
        a = th - 90
        seeds.append(E(x, y, 3.5, 6.5, transform='rotate(%s %s %s)' % (fmt(a), fmt(x), fmt(y))).el(fill='#3B2A26'))
        seeds.append(C(x - 1, y - 2, 1.3).el(fill='#FFFFFF'))
    d.add(shaded(d, flesh, '#F5475C', sh=(0, 7), hi=(0, 5), sw=0, gloss=seeds))
    d.add(line('M%d %d L%d %d' % (cx - 94, cy, cx + 94, cy), ink('#F5475C'), 6))
    d.add(line('M%d %d L%d %d' % (cx - 60, cy + 6, cx + 10, cy + 6), '#FFFFFF', 4, opacity=0.6))
    d.add(face(125, 120, 1.3, 'grin', gap=18, mouth_dy=16))
    return d


def orange():
    d = start()
    d.add(drop_shadow(125, 206, 66))
    body = C(125, 128, 78)
    dots = [C(x, y, 2.2).el(fill='#E07E12', opacity=0.6) for (x, y) in
            [(80, 95), (100, 80), (160, 84), (178, 110), (70, 130), (182, 150), (90, 176), (160, 178), (125, 192), (145, 72)]]
    d.add(shaded(d, body, '#FF9A1F', sh=(4, 12), hi=(7, 7), gloss=dots + [gloss(86, 98, 12, 22)]))
    d.add(C(125, 54, 7).el(fill='#6E8E2E', stroke='#47611B', stroke_width=4))
    d.add(leaf(d, 128, 52, 54, -20))
    d.add(face(125, 132, 1.25, 'smile'))
    return d


def cherries():
    d = start()
    d.add(drop_shadow(90, 202, 40))
    d.add(drop_shadow(162, 200, 40))
    d.add(tube('M86 130 Q96 80 138 46', 8, '#5C8C2E'))
    d.add(tube('M162 126 Q160 82 138 46', 8, '#5C8C2E'))
    d.add(leaf(d, 138, 48, 56, -15))
    for cx, cy, m in [(86, 160, 'smile'), (164, 156, 'grin')]:
        d.add(shaded(d, C(cx, cy, 44), '#D81E3C', sh=(3, 9), hi=(5, 5), gloss=[gloss(cx - 20, cy - 16, 7, 13)]))
        d.add(face(cx, cy + 2, 0.75, m, gap=14, eye_r=6.5))
    return d


def banana():
    d = start()
    body = P('M66 66 C44 132 104 206 206 160 C218 154 216 144 206 144 C138 160 104 124 98 66 C97 56 68 56 66 66 Z')
    d.add(drop_shadow(140, 200, 75))
    d.add(shaded(d, body, '#FFD83A', sh=(-2, 10), hi=(6, 4),
                 gloss=[line('M78 90 C74 130 104 170 150 174', '#FFFFFF', 6, opacity=0.5),
                        P('M200 142 C214 142 220 152 206 160 C196 164 192 150 200 142 Z').el(fill='#7B5236')]))
    d.add(tube('M82 64 L84 40', 14, '#8BA83A', cap='round'))
    d.add(C(84, 38, 6).el(fill='#6B4A2E'))
    d.add(face(124, 138, 1.0, 'smile', gap=15))
    return d


def grapes():
    d = start()
    d.add(drop_shadow(125, 206, 55))
    d.add(tube('M125 66 Q122 48 132 36', 9, STEM))
    d.add(leaf(d, 128, 54, 54, -28))
    rows = [(72, [94, 125, 156]), (100, [78, 109, 141, 172]), (128, [94, 125, 156]), (156, [78, 109, 141, 172][1:3]), (180, [125])]
    rows = [(78, [93, 125, 157]), (104, [77, 109, 141, 173]), (132, [93, 125, 157]), (160, [109, 141]), (186, [125])]
    for y, xs in rows:
        for x in xs:
            d.add(shaded(d, C(x, y, 19), '#8E4FC8', sh=(2, 6), hi=(4, 4), sw=5, gloss=[gloss(x - 8, y - 8, 4, 7)]))
    d.add(face(125, 124, 1.0, 'smile', gap=16))
    return d


def mango():
    d = start()
    d.add(drop_shadow(128, 204, 70))
    body = P('M58 124 C50 80 100 52 150 62 C198 72 216 120 198 160 C182 196 132 208 96 192 C70 180 62 152 58 124 Z')
    blush = E(176, 104, 44, 40).el(fill='#F2503C', opacity=0.55)
    green = E(74, 158, 36, 30).el(fill='#A8CF3A', opacity=0.55)
    d.add(shaded(d, body, '#FFB324', sh=(4, 12), hi=(7, 7), gloss=[blush, green, gloss(86, 96, 10, 20, -55)]))
    d.add(tube('M98 64 Q92 50 98 40', 8, STEM))
    d.add(leaf(d, 98, 46, 60, -15))
    d.add(face(130, 132, 1.2, 'smile'))
    return d


def pineapple():
    d = start()
    d.add(drop_shadow(125, 208, 56))
    # crown
    for a, ln, w in [(-150, 50, 0.34), (-30, 50, 0.34), (-125, 62, 0.3), (-55, 62, 0.3), (-90, 70, 0.28)]:
        d.add(shaded(d, leaf_shape(125, 92, ln, a, w), '#3FAE49', sh=(0, 4), hi=(2, 2), sw=5))
    body = E(125, 146, 60, 68)
    lattice = []
    for i in range(-6, 7):
        lattice.append(line('M%d 70 L%d 230' % (125 + i * 26 - 80, 125 + i * 26 + 80), '#D48A12', 3.5))
        lattice.append(line('M%d 70 L%d 230' % (125 + i * 26 + 80, 125 + i * 26 - 80), '#D48A12', 3.5))
    d.add(shaded(d, body, '#FFC93C', sh=(4, 12), hi=(7, 7), gloss=lattice + [gloss(90, 116, 9, 18)]))
    d.add(E(125, 150, 30, 22).el(fill='#FFC93C', opacity=0.9))
    d.add(face(125, 146, 1.05, 'smile', gap=15))
    return d


ICONS = {
    'fruit_apple': apple,
    'fruit_strawberry': strawberry,
    'fruit_watermelon': watermelon,
    'fruit_orange': orange,
    'fruit_cherries': cherries,
    'fruit_banana': banana,
    'fruit_grapes': grapes,
    'fruit_mango': mango,
    'fruit_pineapple': pineapple,
}
