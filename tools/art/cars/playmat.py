"""The play mat: a toy play rug with a little town printed on it, as a child's rug draws one. The road loop is seen
from above; houses, trees and the shop stand up from the rug, drawn from the front, as on a real printed rug."""
import math

from kit import P, C, E, R, POLY, shaded, line, fmt, shadow, light, ink

RED = '#F44336'
ROAD = '#5D5D66'
GRASS = '#7CC65A'
W, H = 2400, 1300          # 24 x 13 units
LOOP = (260, 230, 1880, 840, 220)   # the road's middle line: x, y, w, h, corner
ROAD_W = 230
WALL_LINE = '#8A5A3C'   # one warm dark outline for every wall


def ground_shadow(d, cx, y, rx, ry=None):
    d.add(E(cx, y, rx, ry or rx * 0.22).el(fill='#2B5A1E', opacity=0.22))


def house(d, x, base, w, wall, roof, door, tall=150, roof_h=120):
    """A house from the front: a wall with two windows and a door, a pitched roof with tiles, a chimney, a step."""
    top = base - tall
    ground_shadow(d, x + w / 2 + 10, base + 4, w * 0.62, 20)
    # chimney behind the roof
    d.add(shaded(d, R(x + w * 0.68, top - roof_h * 0.95, 30, roof_h * 0.7, 4), '#C0675A', sh=(4, 0), hi=(3, 3), sw=7))
    d.add(R(x + w * 0.68 - 6, top - roof_h * 0.95 - 10, 42, 16, 5).el(fill='#9C4E43', stroke=ink('#C0675A'), stroke_width=6))
    # wall
    d.add(shaded(d, R(x, top, w, tall, 6), wall, sh=(10, 0), hi=(6, 0), sw=8, line=WALL_LINE))
    # windows: blue glass with a cross and a glint, a sill
    for wx in (x + 24, x + w - 24 - 46):
        d.add(shaded(d, R(wx, top + 28, 46, 46, 8), '#8FD3FF', sh=(0, 6), hi=(0, 0), sw=6, line='#2F6E9C',
                     gloss=[line('M%s %s l16 -16' % (fmt(wx + 8), fmt(top + 52)), '#FFFFFF', 7, opacity=0.8)]))
        d.add(line('M%s %s V%s M%s %s H%s' % (fmt(wx + 23), fmt(top + 30), fmt(top + 72), fmt(wx + 2), fmt(top + 51),
                                                fmt(wx + 44)), '#2F6E9C', 5))
        d.add(R(wx - 6, top + 74, 58, 10, 4).el(fill='#FFFFFF', stroke=WALL_LINE, stroke_width=5))
    # door with a round top and a knob, a step in front
    dx, dw = x + w / 2 - 22, 44
    d.add(shaded(d, P('M%s %s V%s A22 22 0 0 1 %s %s V%s Z' % (fmt(dx), fmt(base), fmt(top + 78), fmt(dx + dw), fmt(top + 78),
                                                                 fmt(base))), door, sh=(5, 0), hi=(4, 3), sw=7))
    d.add(C(dx + dw - 11, base - 34, 5).el(fill='#FFD54F', stroke='#C98A00', stroke_width=3))
    d.add(R(dx - 10, base - 4, dw + 20, 14, 5).el(fill='#D9C3A0', stroke='#A88C66', stroke_width=5))
    # the roof: an overhanging pitched roof, two tones, rows of tiles and a lit edge
    over = 22
    roof_d = 'M%s %s L%s %s L%s %s Z' % (fmt(x - over), fmt(top + 6), fmt(x + w / 2), fmt(top - roof_h), fmt(x + w + over), fmt(top + 6))
    tiles = [line('M%s %s H%s' % (fmt(x - over), fmt(top - k * roof_h / 4 + 6), fmt(x + w + over)), ink(roof), 4, opacity=0.35)
             for k in range(1, 4)]
    d.add(shaded(d, P(roof_d), roof, sh=(0, 12), hi=(8, 6), sw=8, gloss=tiles,
                 hi_col=light(roof, 0.22)))
    d.add(line('M%s %s L%s %s' % (fmt(x - over + 16), fmt(top - 6), fmt(x + w / 2 - 4), fmt(top - roof_h + 22)), '#FFFFFF', 8,
               opacity=0.45))


def shop(d, x, base, w):
    """The corner shop: a wide window, a striped awning, a door."""
    top, tall = base - 170, 170
    ground_shadow(d, x + w / 2 + 10, base + 4, w * 0.6, 20)
    d.add(shaded(d, R(x, top, w, tall, 6), '#FFF3D6', sh=(10, 0), hi=(6, 0), sw=8, line=WALL_LINE))
    d.add(shaded(d, R(x - 10, top - 40, w + 20, 46, 8), '#1E88E5', sh=(0, 6), hi=(4, 4), sw=8))
    d.add(shaded(d, C(x + w / 2, top - 17, 14), '#FFD54F', sh=(0, 3), hi=(2, 2), sw=5))
    # awning: red and white stripes with a scalloped edge
    aw_y = top + 14
    stripes = [R(x - 14 + k * 30, aw_y - 4, 15, 60).el(fill='#FFFFFF') for k in range((w + 28) // 30 + 1)]
    scallop = 'M%s %s' % (fmt(x - 14), fmt(aw_y))
    n = 6
    step = (w + 28) / n
    scallop += ' H%s V%s' % (fmt(x + w + 14), fmt(aw_y + 34))
    for k in range(n):
        scallop += ' A%s 14 0 0 1 %s %s' % (fmt(step / 2), fmt(x + w + 14 - (k + 1) * step), fmt(aw_y + 34))
    scallop += ' Z'
    d.add(shaded(d, P(scallop), RED, sh=(0, 5), hi=(0, 0), sw=7, gloss=stripes))
    # shop window with goods and the door
    wx, wy, ww = x + 18, top + 62, w * 0.55
    d.add(shaded(d, R(wx, wy, ww, 72, 8), '#8FD3FF', sh=(0, 6), hi=(0, 0), sw=6, line='#2F6E9C'))
    for k, c in enumerate(('#FF7043', '#FFD23F', '#8BC34A', '#E84A5F')):
        d.add(C(wx + 20 + k * (ww - 40) / 3, wy + 52, 12).el(fill=c, stroke=ink(c), stroke_width=4))
    d.add(line('M%s %s l18 -18' % (fmt(wx + 10), fmt(wy + 34)), '#FFFFFF', 7, opacity=0.8))
    dx = x + w - 18 - 48
    d.add(shaded(d, R(dx, top + 66, 48, tall - 66, 8), '#8D6E63', sh=(5, 0), hi=(4, 3), sw=7,
                 gloss=[R(dx + 10, top + 80, 28, 34, 5).el(fill='#BDE6FA')]))
    d.add(C(dx + 38, base - 40, 5).el(fill='#FFD54F', stroke='#C98A00', stroke_width=3))
    d.add(R(x - 6, base - 4, w + 12, 14, 5).el(fill='#D9C3A0', stroke='#A88C66', stroke_width=5))


def tree(d, cx, base, r, col='#4FA83A', fruit=True):
    """A round tree from the front: a trunk with a root flare, a lumpy crown in three tones, a highlight, fruit."""
    ground_shadow(d, cx + 8, base + 2, r * 0.8, r * 0.18)
    trunk = P('M%s %s C%s %s %s %s %s %s H%s C%s %s %s %s %s %s Z' % (
        fmt(cx - r * 0.36), fmt(base), fmt(cx - r * 0.16), fmt(base - r * 0.12), fmt(cx - r * 0.16), fmt(base - r * 0.4),
        fmt(cx - r * 0.16), fmt(base - r * 1.1), fmt(cx + r * 0.16), fmt(cx + r * 0.16), fmt(base - r * 0.4),
        fmt(cx + r * 0.16), fmt(base - r * 0.12), fmt(cx + r * 0.36), fmt(base)))
    d.add(shaded(d, trunk, '#8B5A2B', sh=(max(4, r * 0.06), 0), hi=(3, 0), sw=max(5, r * 0.08)))
    cy = base - r * 1.55
    lumps = [C(cx, cy - r * 0.2, r * 0.78), C(cx - r * 0.52, cy + r * 0.12, r * 0.58), C(cx + r * 0.52, cy + r * 0.12, r * 0.58),
             C(cx, cy + r * 0.3, r * 0.6)]
    sw = max(6, r * 0.09)
    for s in lumps:
        d.add(s.el(fill='none', stroke=ink(col), stroke_width=sw * 2))
    for s in lumps:
        d.add(s.el(fill=shadow(col)))
    for s in lumps:
        d.add(s.el(fill=col, transform='translate(%s %s)' % (fmt(-r * 0.06), fmt(-r * 0.1))))
    d.add(C(cx - r * 0.3, cy - r * 0.42, r * 0.26).el(fill=light(col, 0.2), opacity=0.9))
    d.add(C(cx - r * 0.62, cy + r * 0.02, r * 0.12).el(fill=light(col, 0.2), opacity=0.8))
    if fruit:
        for fx, fy in ((0.32, -0.2), (-0.34, 0.3), (0.5, 0.36), (-0.02, 0.18)):
            d.add(C(cx + fx * r, cy + fy * r, max(7, r * 0.11)).el(fill=RED, stroke='#B0261C', stroke_width=3.5))
            d.add(C(cx + fx * r - r * 0.03, cy + fy * r - r * 0.035, max(2, r * 0.03)).el(fill='#FFFFFF', opacity=0.8))


def bush(d, cx, base, r, col='#5DB845', flowers='#FF8FB8'):
    lumps = [C(cx - r * 0.6, base - r * 0.5, r * 0.6), C(cx, base - r * 0.75, r * 0.75), C(cx + r * 0.6, base - r * 0.5, r * 0.6)]
    ground_shadow(d, cx + 6, base, r * 1.2, r * 0.2)
    for s in lumps:
        d.add(s.el(fill='none', stroke=ink(col), stroke_width=12))
    for s in lumps:
        d.add(s.el(fill=shadow(col)))
    for s in lumps:
        d.add(s.el(fill=col, transform='translate(-3 -6)'))
    d.add(C(cx - r * 0.2, base - r * 1.05, r * 0.2).el(fill=light(col, 0.2)))
    for fx, fy in ((-0.55, -0.6), (0.15, -0.9), (0.6, -0.45)):
        flower(d, cx + fx * r, base + fy * r, 7, flowers)


def flower(d, x, y, s, col):
    for a in range(5):
        t = math.radians(a * 72 - 90)
        d.add(C(x + s * 1.1 * math.cos(t), y + s * 1.1 * math.sin(t), s).el(fill=col, stroke=ink(col), stroke_width=2.5))
    d.add(C(x, y, s * 0.7).el(fill='#FFD54F', stroke='#C98A00', stroke_width=2))


def flower_bed(d, x, y, w, cols=('#FF8FB8', '#FFD23F', '#FF7043', '#FFFFFF')):
    d.add(R(x, y, w, 40, 20).el(fill='#8D6E4A', stroke='#6D4C33', stroke_width=5))
    for k in range(int(w // 34)):
        fx = x + 22 + k * 34
        d.add(line('M%s %s V%s' % (fmt(fx), fmt(y + 20), fmt(y + 2)), '#3E8A2A', 4))
        flower(d, fx, y - 2, 7, cols[k % len(cols)])


def pond(d, cx, cy, rx, ry):
    """A pond with a rim of round stones, deep and shallow water, lily pads with a flower, a duck and ripples."""
    d.add(E(cx, cy, rx + 34, ry + 30).el(fill='#CFC6B2', stroke='#8E846F', stroke_width=8))
    n = 30
    for k in range(n):
        a = 2 * math.pi * k / n
        sx, sy = cx + (rx + 14) * math.cos(a), cy + (ry + 12) * math.sin(a)
        c = ('#E2DACB', '#C8BDA8', '#D8CFBD')[k % 3]
        d.add(E(sx, sy, 26, 19, transform='rotate(%s %s %s)' % (fmt(math.degrees(a) + 90), fmt(sx), fmt(sy))).el(
            fill=c, stroke='#8E846F', stroke_width=5))
        d.add(E(sx - 6, sy - 6, 8, 5).el(fill='#FFFFFF', opacity=0.5))
    water = E(cx, cy, rx, ry)
    d.add(shaded(d, water, '#4FC3F7', sh=(0, -18), hi=(0, 0), shade_col='#2FA6E0', sw=7, line='#1F7FB8',
                 gloss=[E(cx + rx * 0.1, cy + ry * 0.25, rx * 0.7, ry * 0.45).el(fill='#7FD6FA', opacity=0.6)]))
    for x, y, k in ((cx - rx * 0.55, cy + ry * 0.2, 1.0), (cx + rx * 0.5, cy + ry * 0.45, 0.9), (cx - rx * 0.15, cy + ry * 0.55, 0.8)):
        d.add(P('M%s %s a%s %s 0 1 1 -8 -%s L%s %s Z' % (fmt(x + 30 * k), fmt(y), fmt(30 * k), fmt(22 * k), fmt(22 * k),
                                                       fmt(x), fmt(y))).el(fill='#6CC04A', stroke='#3E8A2A', stroke_width=5))
    flower(d, cx - rx * 0.55 + 4, cy + ry * 0.2 - 4, 6, '#FF8FB8')
    d.add(line('M%s %s q36 -18 72 0 M%s %s q28 -14 56 0' % (fmt(cx - rx * 0.2), fmt(cy - ry * 0.3), fmt(cx + rx * 0.1),
                                                             fmt(cy + ry * 0.05)), '#FFFFFF', 7, opacity=0.75))
    # a white duck swimming to the left
    dx, dy = cx + rx * 0.25, cy - ry * 0.1
    d.add(E(dx + 4, dy + 34, 52, 10).el(fill='#2A8CC4', opacity=0.35))
    d.add(shaded(d, P('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        fmt(dx - 46), fmt(dy + 6), fmt(dx - 40), fmt(dy + 40), fmt(dx + 40), fmt(dy + 40), fmt(dx + 50), fmt(dy + 4),
        fmt(dx + 62), fmt(dy - 8), fmt(dx - 10), fmt(dy - 2), fmt(dx - 46), fmt(dy + 6))), '#FFFFFF', sh=(0, 6), hi=(0, 0),
        shade_col='#DDE4EA', sw=6, line='#8C96A0'))
    d.add(shaded(d, C(dx - 40, dy - 20, 20), '#FFFFFF', sh=(0, 3), hi=(0, 0), shade_col='#DDE4EA', sw=6, line='#8C96A0'))
    d.add(P('M%s %s L%s %s L%s %s Z' % (fmt(dx - 58), fmt(dy - 24), fmt(dx - 80), fmt(dy - 16), fmt(dx - 58), fmt(dy - 10))).el(
        fill='#FF9800', stroke='#E65100', stroke_width=4, stroke_linejoin='round'))
    d.add(C(dx - 46, dy - 24, 4.5).el(fill='#2B2B3A'))
    d.add(C(dx - 47.5, dy - 25.5, 1.6).el(fill='#FFFFFF'))
    d.add(line('M%s %s q16 8 30 -4' % (fmt(dx - 6), fmt(dy + 10)), '#C5CED6', 5))


def sandpit(d, x, y, w, h):
    """A sandpit from above in a wooden frame, with a bucket, a spade and a ball."""
    d.add(shaded(d, R(x, y, w, h, 24), '#C98E5A', sh=(3, 8), hi=(3, 3), sw=7))
    d.add(shaded(d, R(x + 20, y + 20, w - 40, h - 40, 14), '#F6DFA8', sh=(0, -8), hi=(0, 0), shade_col='#E8C987', sw=5,
                 line='#B88A4E'))
    for k in (1, 2):
        d.add(line('M%s %s V%s' % (fmt(x + k * w / 3), fmt(y + 4), fmt(y + 18)), ink('#C98E5A'), 4, opacity=0.6))
        d.add(line('M%s %s V%s' % (fmt(x + k * w / 3), fmt(y + h - 18), fmt(y + h - 4)), ink('#C98E5A'), 4, opacity=0.6))
    bx, by = x + w * 0.3, y + h * 0.52
    d.add(shaded(d, P('M%s %s L%s %s L%s %s L%s %s Z' % (fmt(bx - 22), fmt(by - 22), fmt(bx + 22), fmt(by - 22),
                                                          fmt(bx + 16), fmt(by + 20), fmt(bx - 16), fmt(by + 20))),
                 '#29B6F6', sh=(3, 4), hi=(2, 2), sw=5))
    d.add(E(bx, by - 22, 22, 7).el(fill='#0288D1', stroke=ink('#29B6F6'), stroke_width=4))
    d.add(line('M%s %s l40 -30' % (fmt(bx + 40), fmt(by + 14)), '#8D6E63', 7))
    d.add(shaded(d, E(bx + 84, by - 22, 14, 10, transform='rotate(-37 %s %s)' % (fmt(bx + 84), fmt(by - 22))), '#FFC107',
                 sh=(1, 2), hi=(1, 1), sw=4))
    cx, cy = x + w * 0.72, y + h * 0.5
    d.add(shaded(d, C(cx, cy, 26), RED, sh=(2, 4), hi=(3, 3), sw=6,
                 gloss=[line('M%s %s C%s %s %s %s %s %s' % (fmt(cx - 24), fmt(cy - 8), fmt(cx - 10), fmt(cy + 12), fmt(cx + 10),
                                                            fmt(cy + 12), fmt(cx + 24), fmt(cy - 8)), '#FFFFFF', 6)]))


def field(d, x, y, w, h, furrow='#8BC34A'):
    d.add(R(x, y, w, h, 28).el(fill='#A5DB7A', stroke='#6CB04A', stroke_width=6))
    for k in range(int((h - 40) // 44) + 1):
        d.add(line('M%s %s H%s' % (fmt(x + 24), fmt(y + 30 + k * 44), fmt(x + w - 24)), furrow, 12))


def mat(d):
    # a toy play rug, 24 x 13 units: a stitched edge, a road looping round a little town with a pond and a park
    d.add(R(0, 0, W, H, 60).el(fill='#3F8FD8', stroke='#2A6AA8', stroke_width=14))
    d.add(R(34, 34, W - 68, H - 68, 40).el(fill=GRASS, stroke='#4E9A35', stroke_width=10))
    d.add(R(20, 20, W - 40, H - 40, 50).el(fill='none', stroke='#FFFFFF', stroke_width=6, stroke_dasharray='26 18', opacity=0.85))
    # the grass printed with lighter patches and little tufts, as a rug's pile shows
    for k in range(46):
        x, y = 60 + (k * 523) % (W - 120), 60 + (k * 331) % (H - 120)
        d.add(E(x, y, 70 + (k * 37) % 60, 26 + (k * 13) % 20).el(fill='#8ED16B', opacity=0.55))
    for k in range(70):
        x, y = 50 + (k * 389) % (W - 100), 50 + (k * 247) % (H - 100)
        d.add(P('M%s %s q3 -12 7 -16 M%s %s q1 -10 -6 -14' % (fmt(x), fmt(y), fmt(x + 8), fmt(y))).el(
            fill='none', stroke='#5E9E3A', stroke_width=4, stroke_linecap='round'))
    # fields in two corners
    field(d, 60, 60, 230, 230)
    field(d, W - 290, H - 290, 230, 230)
    # the road loop, its kerb and its dashes
    x, y, w, h, r = LOOP
    d.add(R(x, y, w, h, r).el(fill='none', stroke='#E9E4DA', stroke_width=ROAD_W + 32))
    d.add(R(x, y, w, h, r).el(fill='none', stroke='#B9B2A4', stroke_width=ROAD_W + 6))
    d.add(R(x, y, w, h, r).el(fill='none', stroke=ROAD, stroke_width=ROAD_W))
    d.add(R(x, y, w, h, r).el(fill='none', stroke='#F2F2F2', stroke_width=12, stroke_dasharray='70 60'))
    # zebra crossings on the bottom and top roads
    for x0, y0 in ((1480, 955), (900, 115)):
        d.add(R(x0 - 6, y0, 132, 230).el(fill=ROAD))
        for k in range(5):
            d.add(R(x0, y0 + 14 + k * 44, 120, 26, 6).el(fill='#FFFFFF'))
    # the town's pavement in front of the top row of houses
    d.add(R(400, 610, 1000, 46, 20).el(fill='#E9E4DA', stroke='#B9B2A4', stroke_width=6))
    for k in range(1, 20):
        d.add(line('M%d 614 V652' % (400 + k * 50), '#CFC8BA', 4))
    # the pond and the park round it
    pond(d, 1720, 650, 230, 150)
    sandpit(d, 720, 770, 230, 150)
    flower_bed(d, 1440, 880, 200)
    flower_bed(d, 400, 880, 120)
    # back row of trees behind the houses, then the houses and shop, then the front row
    tree(d, 1330, 600, 74, '#4FA83A')
    tree(d, 1975, 470, 52, '#5DB845', fruit=False)
    house(d, 430, 600, 180, '#FFE7C2', '#E35D4F', '#1E88E5')
    house(d, 660, 600, 180, '#D8EEFF', '#FFB300', '#E35D4F')
    shop(d, 900, 600, 230)
    house(d, 1080, 930, 170, '#FFE0EC', '#1E88E5', '#FFB300', tall=140, roof_h=110)
    tree(d, 600, 930, 58, '#5DB845')
    tree(d, 1330, 930, 60, '#4FA83A')
    tree(d, 1990, 930, 50, '#5DB845', fruit=False)
    bush(d, 1500, 500, 40)
    bush(d, 1010, 930, 34, flowers='#FFD23F')
    # outside the loop: trees in the corners, hedges and flowers along the edge
    tree(d, 2318, 420, 36, '#4FA83A')
    tree(d, 88, 1000, 36, '#5DB845')
    tree(d, 2318, 880, 34, '#5DB845', fruit=False)
    tree(d, 88, 560, 34, '#4FA83A', fruit=False)
    for bx in (580, 1300, 1900):
        bush(d, bx, 92, 24, flowers=('#FF8FB8', '#FFD23F', '#FFFFFF')[bx % 3])
    for bx in (760, 1120, 1460):
        bush(d, bx, 1262, 28, flowers=('#FFD23F', '#FF8FB8', '#FFFFFF')[bx % 3])


def car(d):
    """The little red toy car from above, nose to the right (160 x 90): bonnet and boot, a glass roof ring round a
    shiny roof, side mirrors, headlights in front and red lamps behind."""
    body = P('M26 10 H124 C142 10 154 24 154 45 C154 66 142 80 124 80 H26 C14 80 6 70 6 58 V32 C6 20 14 10 26 10 Z')
    d.add(shaded(d, body, RED, sh=(3, 6), hi=(4, 4), sw=6))
    for y in (8, 82):
        d.add(E(98, y, 9, 5).el(fill='#D32F2F', stroke=ink(RED), stroke_width=3))
    glass = P('M46 18 H104 C118 18 124 28 124 45 C124 62 118 72 104 72 H46 C38 72 34 64 34 56 V34 C34 26 38 18 46 18 Z')
    d.add(shaded(d, glass, '#CDEFFF', sh=(0, 0), hi=(0, 0), sw=5, line='#3A6F96',
                 gloss=[line('M88 22 L70 68', '#FFFFFF', 6, opacity=0.7)]))
    d.add(shaded(d, R(52, 24, 48, 42, 12), '#E53935', sh=(2, 4), hi=(3, 3), sw=4))
    d.add(C(64, 34, 6).el(fill='#FFFFFF', opacity=0.6))
    for y in (22, 68):
        d.add(E(148, y, 5, 8).el(fill='#FFF2A8', stroke='#C98A00', stroke_width=3))
        d.add(R(5, y - 7, 6, 14, 3).el(fill='#B71C1C'))


def rug(d):
    """The play mat lying on the ground of the car park (350 x 160), seen at a slant: its blue stitched edge, the road
    loop, the little town's roofs, the pond and the toy car on the road."""
    def at(u, v):
        # a point of the rug (u, v in 0..1 across and back) on the slanted picture
        y = 150 - 100 * v
        half = 165 - 60 * v
        return 175 + (u - 0.5) * 2 * half, y
    def quad(u0, v0, u1, v1):
        pts = [at(u0, v0), at(u1, v0), at(u1, v1), at(u0, v1)]
        return 'M' + ' L'.join('%s %s' % (fmt(x), fmt(y)) for x, y in pts) + ' Z'
    d.add(E(175, 152, 170, 8).el(fill='#2B2B3A', opacity=0.2))
    d.add(shaded(d, P(quad(0, 0, 1, 1)), '#3F8FD8', sh=(0, 4), hi=(0, 0), sw=6, line='#2A6AA8'))
    d.add(P(quad(0.03, 0.06, 0.97, 0.94)).el(fill=GRASS, stroke='#FFFFFF', stroke_width=2.5, stroke_dasharray='7 5'))
    # the road loop
    d.add(P(quad(0.12, 0.18, 0.88, 0.82)).el(fill='none', stroke=ROAD, stroke_width=14, stroke_linejoin='round'))
    d.add(P(quad(0.12, 0.18, 0.88, 0.82)).el(fill='none', stroke='#F2F2F2', stroke_width=2, stroke_dasharray='6 6'))
    # the pond
    px, py = at(0.7, 0.52)
    d.add(E(px, py, 26, 10).el(fill='#CFC6B2', stroke='#8E846F', stroke_width=3))
    d.add(E(px, py, 20, 7).el(fill='#4FC3F7', stroke='#1F7FB8', stroke_width=2.5))
    # the town's houses: little walls under pitched roofs, and a tree
    for u, v, roof in ((0.28, 0.6, '#E35D4F'), (0.4, 0.6, '#FFB300'), (0.5, 0.38, '#1E88E5')):
        x, y = at(u, v)
        d.add(R(x - 10, y - 14, 20, 14, 2).el(fill='#FFE7C2', stroke=WALL_LINE, stroke_width=2.5))
        d.add(P('M%s %s L%s %s L%s %s Z' % (fmt(x - 13), fmt(y - 13), fmt(x), fmt(y - 26), fmt(x + 13), fmt(y - 13))).el(
            fill=roof, stroke=ink(roof), stroke_width=2.5, stroke_linejoin='round'))
        d.add(R(x - 3, y - 8, 6, 8, 1).el(fill='#8D6E63'))
    tx, ty = at(0.6, 0.66)
    d.add(R(tx - 2.5, ty - 12, 5, 12, 1).el(fill='#8B5A2B', stroke=ink('#8B5A2B'), stroke_width=1.5))
    d.add(C(tx, ty - 18, 10).el(fill='#4FA83A', stroke=ink('#4FA83A'), stroke_width=2.5))
    d.add(C(tx - 3, ty - 21, 3).el(fill=light('#4FA83A', 0.2)))
    # the toy car on the front road
    cx, cy = at(0.45, 0.18)
    d.add(shaded(d, R(cx - 26, cy - 12, 52, 22, 9), RED, sh=(2, 3), hi=(2, 2), sw=4))
    d.add(R(cx - 8, cy - 9, 18, 16, 5).el(fill='#CDEFFF', stroke='#3A6F96', stroke_width=2.5))
    for wx in (-16, 16):
        d.add(R(cx + wx - 6, cy + 8, 12, 5, 2).el(fill='#3E3E48'))
