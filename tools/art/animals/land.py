"""Landscapes of the animals world: the four habitat maps and the animals' own backgrounds (100 px a unit).

Each picture is laid out on a 2000 x 1125 stage (the 16:9 area every window shows) and drawn on past it by a margin
on every side, so that it also fills the widest (21:9) and the tallest (4:3) window: more sky above, more ground
below, more scenery at the sides."""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from svgkit import Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, shine, mul, light, dark, n  # noqa: E402
from scenes import canopy, trunk, tuft, flower, sun  # noqa: E402

W, H = 2000, 1125
# The margin drawn round the stage: 2440 x 1390 in all, +-12.2 x +-6.95 units about the centre.
MX, MY = 220, 132
# Full-bleed shapes run from L to R and from T to B (a little past the picture's edge).
L, R, T, B = -MX - 20, W + MX + 20, -MY - 20, H + MY + 20
SKY = '#BFE9FF'
MEADOW = '#A8E06C'
GRASS = '#7DBF4A'
WOOD = '#8B5A2B'
SUN = '#F7B733'
SW = 8.0


class Stage(Doc):
    """A picture of the stage's size with the margin round it: drawn in stage coordinates, framed with the margin."""

    def __init__(self, mx=MX, my=MY):
        super().__init__(W, H)
        self.mx, self.my = mx, my

    def svg(self):
        inner = Doc(W + 2 * self.mx, H + 2 * self.my)
        inner.defs = self.defs
        inner.body = ['<g transform="translate(%s %s)">' % (n(self.mx), n(self.my))] + self.body + ['</g>']
        return inner.svg()


def sky(d, top='#8FD3F7', bottom=SKY):
    d.add(rect(L, T, R - L, B - T, fill=d.lin('sky', [(0, top), (1, bottom)])))


def cloud(cx, cy, s=1.0):
    lumps = [circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in
             ((0, 0, 48), (-52, 14, 34), (52, 12, 38), (-20, -26, 34), (26, -22, 30))]
    return union(lumps, '#FFFFFF', '#D4ECF8', 4.0 * s)


def hills(d, y, color, amp=60, seed=1):
    rng = random.Random(seed)
    pts = []
    x = L - 100
    while x < R + 200:
        pts.append((x, y - rng.uniform(0.3, 1.0) * amp))
        x += rng.uniform(260, 420)
    dd = 'M%s %s ' % (n(L - 100), n(B)) + ' '.join('L%s %s' % (n(px), n(py)) for px, py in pts[:1])
    for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
        dd += ' Q%s %s %s %s' % (n(x0 + (x1 - x0) / 2), n(min(y0, y1) - amp * 0.5), n(x1), n(y1))
    dd += ' L%s %s L%s %s Z' % (n(R + 200), n(B), n(L - 100), n(B))
    return path(dd, fill=d.tone(color, 'v', 0.5), stroke=dark(color, 0.8), stroke_width=6.0, stroke_linejoin='round')


def landscape(sky_cols=(), sun_at=None, clouds=(), hills_at=()):
    """A picture's far back: the sky (its two colours), the sun (x, y, r), the clouds (x, y, scale each) and a line of
    hills (y, colour, height, seed)."""
    d = Stage()
    sky(d, *sky_cols)
    if sun_at:
        d.add(sun(d, *sun_at))
    d.add(*(cloud(*c) for c in clouds))
    d.add(hills(d, *hills_at))
    return d


def ground(d, y, color=MEADOW, second=GRASS):
    dd = 'M%s %s C400 %s 900 %s 1300 %s S1900 %s %s %s V%s H%s Z' % (
        n(L), n(y + 20), n(y - 30), n(y + 10), n(y - 10), n(y - 40), n(R), n(y), n(B), n(L))
    d.add(path(dd, fill=d.tone(color, 'v', 0.45), stroke=dark(color, 0.75), stroke_width=SW, stroke_linejoin='round'))
    d.add(path('M%s %s C600 %s 1400 %s %s %s V%s H%s Z' % (n(L), n(y + 250), n(y + 200), n(y + 260), n(R), n(y + 210), n(B), n(L)),
               fill=second, opacity=0.45))


def tree(d, x, base, h=300, r=150, col='#5DB33A'):
    d.add(trunk(d, x, base - h, base, r * 0.5, WOOD))
    d.add(canopy(d, x, base - h - r * 0.35, r, col))


def pine(d, x, base, h=420, col='#2E8B57'):
    d.add(rect(x - 18, base - 60, 36, 70, 8, fill=WOOD, stroke=dark(WOOD), stroke_width=6.0))
    for i in range(3):
        w = h * (0.42 - i * 0.1)
        top = base - 60 - h * (0.42 + i * 0.25)
        bot = base - 40 - h * i * 0.25
        d.add(outlined(d, poly, col, 7, [(x, top), (x + w, bot), (x - w, bot)], fill=d.tone(col, 'r', 0.7)))


def bush(d, x, y, r, col='#4FA83A'):
    shapes = [circle(x + dx * r, y + dy * r, rr * r) for dx, dy, rr in ((0, 0, 1), (-0.8, 0.25, 0.7), (0.8, 0.25, 0.7))]
    d.add(union(shapes, d.tone(col, 'r', 0.7), dark(col), 3.5))
    d.add(circle(x - r * 0.35, y - r * 0.35, r * 0.18, fill=light(col, 0.15)))


def mushroom(d, x, y, s=1.0):
    d.add(rect(x - 14 * s, y - 40 * s, 28 * s, 42 * s, 10 * s, fill='#FFF4E0', stroke='#B89A7A', stroke_width=5.0 * s))
    cap = 'M%s %s Q%s %s %s %s Z' % (n(x - 50 * s), n(y - 36 * s), n(x), n(y - 120 * s), n(x + 50 * s), n(y - 36 * s))
    d.add(outlined(d, path, '#E8473F', 6 * s, cap))
    for dx, dy, r in ((-22, -58, 9), (12, -72, 8), (26, -48, 7)):
        d.add(circle(x + dx * s, y + dy * s, r * s, fill='#FFFFFF'))


def low(y1, count):
    """A spread reaching the stage's bottom goes on to the picture's: as dense, over the margin below too."""
    if y1 < 1100:
        return y1, count
    return H + MY - 30, int(round(count * 1.5))


def picture_spots(count):
    """Where a habitat map's animal pictures and their stars stand (as the map scene lays them out), as boxes in
    pixels: nothing small is drawn there, so that a flower never sits on a star."""
    def row(k, y):
        return [((i - (k - 1) / 2.0) * 3.9, y) for i in range(k)]
    spots = row(count, -0.1) if count <= 4 else row((count + 1) // 2, 1.7) + row(count - (count + 1) // 2, -2.3)
    return [(W / 2 + (x - 1.6) * 100, H / 2 - (y + 1.75) * 100, W / 2 + (x + 1.6) * 100, H / 2 - (y - 2.1) * 100)
            for x, y in spots]


def clear_of(avoid, x, y):
    return not any(x0 <= x <= x1 and y0 <= y <= y1 for x0, y0, x1, y1 in avoid)


def flowers(d, y0, y1, count, seed, colors=('#FF8FA3', '#F7B733', '#FFFFFF', '#B388FF'), avoid=()):
    y1, count = low(y1, count)
    rng = random.Random(seed)
    for _ in range(count):
        x, y = rng.uniform(-MX + 40, W + MX - 40), rng.uniform(y0, y1)
        colour, size = rng.choice(colors), rng.uniform(1.6, 2.4)
        if clear_of(avoid, x, y):
            d.add(flower(x, y, colour, size))


def tufts(d, y0, y1, count, seed, col='#5E9E34', avoid=()):
    y1, count = low(y1, count)
    rng = random.Random(seed)
    for _ in range(count):
        x, y, size = rng.uniform(-MX + 20, W + MX - 20), rng.uniform(y0, y1), rng.uniform(1.8, 2.6)
        if clear_of(avoid, x, y):
            d.add(tuft(x, y, col, size))


def barn(d, x, base, s=1.0):
    red = '#D9473F'
    w, h = 420 * s, 300 * s
    body = [(x - w / 2, base), (x - w / 2, base - h), (x, base - h - 170 * s), (x + w / 2, base - h), (x + w / 2, base)]
    d.add(outlined(d, poly, red, 9, body, fill=d.tone(red, 'r', 0.75)))
    d.add(poly([(x - w / 2 - 30 * s, base - h + 10 * s), (x, base - h - 200 * s), (x + w / 2 + 30 * s, base - h + 10 * s),
                (x + w / 2 + 10 * s, base - h + 30 * s), (x, base - h - 160 * s), (x - w / 2 - 10 * s, base - h + 30 * s)],
               fill='#7A4A2A', stroke=dark('#7A4A2A'), stroke_width=7.0, stroke_linejoin='round'))
    dw, dh = 170 * s, 200 * s
    d.add(rect(x - dw / 2, base - dh, dw, dh, 8, fill='#FFFFFF', stroke=dark(red), stroke_width=7.0))
    d.add(rect(x - dw / 2 + 14, base - dh + 14, dw - 28, dh - 14, 4, fill=mul(red, 0.85)))
    d.add(path('M%s %s L%s %s M%s %s L%s %s' % (n(x - dw / 2 + 14), n(base - dh + 14), n(x + dw / 2 - 14), n(base),
                                              n(x + dw / 2 - 14), n(base - dh + 14), n(x - dw / 2 + 14), n(base)),
               stroke='#FFFFFF', stroke_width=12.0, stroke_linecap='round'))
    d.add(circle(x, base - h - 40 * s, 36 * s, fill='#FFE08A', stroke=dark(red), stroke_width=7.0))


def fence(d, x0, x1, base, col='#E8C08A'):
    for x in range(int(x0), int(x1) + 1, 110):
        d.add(rect(x - 14, base - 150, 28, 160, 8, fill=d.tone(col, 'r', 0.7), stroke=dark(col), stroke_width=6.0))
    for y in (base - 120, base - 60):
        d.add(rect(x0 - 30, y, x1 - x0 + 60, 24, 10, fill=col, stroke=dark(col), stroke_width=6.0))


def palm(d, x, base, h=520, lean=40, col='#3FA34D'):
    top = (x + lean, base - h)
    d.add(path('M%s %s Q%s %s %s %s' % (n(x), n(base), n(x - lean * 0.3), n(base - h * 0.5), n(top[0]), n(top[1])),
               fill='none', stroke=dark('#A0703C'), stroke_width=52.0, stroke_linecap='round'))
    d.add(path('M%s %s Q%s %s %s %s' % (n(x), n(base), n(x - lean * 0.3), n(base - h * 0.5), n(top[0]), n(top[1])),
               fill='none', stroke='#B9854A', stroke_width=38.0, stroke_linecap='round'))
    for a in (-160, -120, -70, -20, 20, 200):
        r = math.radians(a)
        ex, ey = top[0] + 230 * math.cos(r), top[1] + 150 * math.sin(r) + 60
        mx, my = top[0] + 130 * math.cos(r), top[1] - 60 + 60 * math.sin(r)
        leaf = 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (n(top[0]), n(top[1]), n(mx), n(my - 30), n(ex), n(ey),
                                                      n(mx), n(my + 30), n(top[0]), n(top[1]))
        d.add(outlined(d, path, col, 6, leaf))
    for dx in (-18, 18):
        d.add(circle(top[0] + dx, top[1] + 22, 20, fill='#8B5A2B', stroke=dark(WOOD), stroke_width=5.0))


def water(d, cx, cy, rx, ry, col='#4FB6EA'):
    d.add(ellipse(cx, cy, rx, ry, fill=d.tone(col, 'v', 0.6), stroke=dark(col, 0.75), stroke_width=SW))
    for i in range(4):
        y = cy - ry * 0.5 + i * ry * 0.3
        w = rx * (0.5 - abs(i - 1.5) * 0.08)
        d.add(path('M%s %s q%s %s %s %s' % (n(cx - w * 0.5 + i * 40), n(y), n(w * 0.25), n(-14), n(w * 0.5), n(0)),
                   fill='none', stroke='#FFFFFF', stroke_width=7.0, stroke_linecap='round', opacity=0.6))


def reeds(d, x, base, s=1.0):
    for dx, h in ((-20, 220), (0, 280), (24, 240)):
        d.add(line(x + dx * s, base, x + dx * s + 8, base - h * s, stroke='#4E8F2E', stroke_width=9.0 * s,
                   stroke_linecap='round'))
        d.add(rect(x + dx * s - 2, base - h * s - 10, 22 * s, 60 * s, 11 * s, fill='#8B5A2B', stroke=dark(WOOD),
                   stroke_width=4.0))


def lily(d, x, y, s=1.0):
    d.add(path('M%s %s A%s %s 0 1 1 %s %s L%s %s Z' % (n(x + 10 * s), n(y - 4 * s), n(70 * s), n(34 * s), n(x + 30 * s),
                                                      n(y + 6 * s), n(x), n(y)),
               fill=d.tone('#5DBB4A', 'r', 0.7), stroke=dark('#5DBB4A'), stroke_width=5.0))


def rock(d, x, y, w, h, col='#A7A9B5'):
    d.add(outlined(d, path, col, 6, 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
        n(x - w), n(y), n(x - w * 0.8), n(y - h * 1.4), n(x), n(y - h), n(x + w * 0.9), n(y - h * 1.2), n(x + w), n(y))))


def vine(d, x, length):
    d.add(path('M%s 0 Q%s %s %s %s' % (n(x), n(x + 40), n(length * 0.5), n(x - 10), n(length)), fill='none',
               stroke='#3E8A3A', stroke_width=12.0, stroke_linecap='round'))
    for i in range(1, 5):
        y = length * i / 5
        d.add(ellipse(x + (14 if i % 2 else -14), y, 26, 13, fill='#5DBB4A', stroke=dark('#5DBB4A'), stroke_width=4.0,
                      transform='rotate(%d %s %s)' % (30 if i % 2 else -30, n(x + (14 if i % 2 else -14)), n(y))))


# ------------------------------------------------------------------ habitat maps
def map_forest():
    d = landscape(sun_at=(1760, 170, 80), clouds=((400, 170, 1.3), (1150, 120, 1.0)), hills_at=(560, '#8ACB5C', 90, 3))
    for x, h in ((-130, 420), (120, 460), (330, 380), (1650, 430), (1880, 500), (2110, 400)):
        pine(d, x, 640, h)
    ground(d, 620)
    for x, r, c in ((560, 130, '#5DB33A'), (1420, 150, '#4FA83A')):
        tree(d, x, 660, 240, r, c)
    d.add(path('M860 %s C960 900 1080 800 1000 640' % n(B), fill='none', stroke='#E8C99A', stroke_width=90.0, stroke_linecap='round'))
    mushroom(d, 240, 1000, 1.3)
    mushroom(d, 1780, 960, 1.0)
    bush(d, 1900, 800, 80)
    bush(d, 80, 820, 70)
    tufts(d, 700, 1100, 22, 5, avoid=picture_spots(4))
    flowers(d, 720, 1100, 14, 6, avoid=picture_spots(4))
    return d.svg()


def map_farm():
    d = landscape(sun_at=(1180, 150, 80), clouds=((620, 160, 1.2), (1880, 120, 0.8)), hills_at=(560, '#9ED46A', 80, 7))
    barn(d, 1620, 680, 1.0)
    ground(d, 640, '#B5E37A', GRASS)
    fence(d, -MX - 40, 1100, 720)
    for i in range(5):
        x0, x1 = 200 + i * 380, 640 + i * 180
        x0 += (x0 - x1) * (MY / 365.0)
        d.add(path('M%s %s L%d 760' % (n(x0), n(H + MY + 20), x1), stroke='#9CCB5E', stroke_width=30.0, opacity=0.6))
    d.add(outlined(d, rect, '#F7D27A', 7, 1800, 800, 160, 110, 30))
    tufts(d, 760, 1100, 18, 8, avoid=picture_spots(5))
    flowers(d, 780, 1100, 12, 9, ('#FFFFFF', '#F7B733', '#FF8FA3'), avoid=picture_spots(5))
    return d.svg()


def map_jungle():
    d = landscape(sky_cols=('#7FD3E8', '#CFF3E6'), hills_at=(540, '#3FA34D', 110, 11))
    for x, lean, h in ((-120, 50, 560), (160, 60, 600), (520, -50, 520), (1500, 40, 560), (1860, -60, 620), (2130, -50, 540)):
        palm(d, x, 700, h, lean)
    ground(d, 660, '#8BCF5A', '#5DAE3A')
    d.add(path('M%s 930 C500 860 900 1010 1400 930 S1900 900 %s 960 V1040 C1500 1000 1000 1100 %s 1020 Z' % (n(L), n(R), n(L)),
               fill=d.tone('#4FB6EA', 'v', 0.6), stroke=dark('#4FB6EA', 0.75), stroke_width=SW))
    for x in (300, 980, 1700):
        vine(d, x, 260)
    for x, y, r in ((90, 760, 90), (1940, 780, 80), (1100, 720, 70)):
        bush(d, x, y, r, '#2E9E4A')
    flowers(d, 700, 880, 8, 12, ('#FF5E8A', '#FFB300', '#FF7043'), avoid=picture_spots(4))
    return d.svg()


def map_pond():
    d = landscape(sun_at=(1780, 160, 76), clouds=((500, 150, 1.1), (1200, 210, 0.8)), hills_at=(560, '#8ACB5C', 70, 15))
    for x in (-120, 150, 1880, 2130):
        tree(d, x, 660, 220, 130)
    ground(d, 620)
    water(d, 1000, 880, 900, 230)
    for x, y, s in ((420, 900, 1.2), (1550, 820, 1.0), (1200, 1000, 0.9)):
        lily(d, x, y, s)
    for x in (80, 260, 1760, 1930):
        reeds(d, x, 1000 if x < 1000 else 980, 1.1)
    rock(d, 610, 700, 60, 42)  # between the first two shelves of stars
    tufts(d, 650, 720, 12, 16, avoid=picture_spots(4))
    return d.svg()


# ------------------------------------------------------------------ the animals' own backgrounds
def meadow():
    """Where an animal is fed: a wide sunny meadow."""
    d = landscape(sun_at=(1750, 170, 80), clouds=((380, 180, 1.2), (1100, 120, 0.9)), hills_at=(600, '#95D163', 80, 21))
    tree(d, -150, 690, 230, 130, '#4FA83A')
    tree(d, 150, 700, 260, 150)
    tree(d, 1870, 690, 240, 130, '#4FA83A')
    tree(d, 2140, 700, 260, 140)
    ground(d, 660)
    # nothing small behind what the games on this meadow put on the ground (the squirrel's finds, the mouse's
    # seeds, the rabbit's carrots, the cat's holes), in units as the scenes place them
    items = [(-1.6, -2.2), (0.6, -3.2), (2.6, -2.0), (4.4, -3.3), (6.4, -2.4), (-3.5, -1.6), (-0.6, -3.3), (1.8, -1.2),
             (4.4, -3.0), (6.6, -1.5), (-0.8, -2.4), (3.4, -3.3)]
    clear = [(W / 2 + x * 100 - 85, H / 2 - y * 100 - 110, W / 2 + x * 100 + 85, H / 2 - y * 100 + 60) for x, y in items]
    clear += [(W / 2 + x * 100 - 140, H / 2 - y * 100 - 80, W / 2 + x * 100 + 140, H / 2 - y * 100 + 80)
              for x, y in ((-5.6, -3.3), (-2.2, -2.3), (1.4, -3.3), (4.6, -2.3))]
    tufts(d, 720, 1100, 20, 22, avoid=clear)
    flowers(d, 730, 1100, 16, 23, avoid=clear)
    return d.svg()


def barnyard():
    """The sheep's shearing yard: the barn behind a fence."""
    d = landscape(clouds=((500, 150, 1.1), (1400, 120, 0.9)), hills_at=(560, '#9ED46A', 70, 31))
    barn(d, 400, 660, 1.1)
    ground(d, 640, '#B5E37A', GRASS)
    fence(d, 900, W + MX + 40, 700)
    d.add(outlined(d, rect, '#F7D27A', 7, 60, 760, 200, 120, 30))
    tufts(d, 760, 1100, 16, 32)
    return d.svg()


def river():
    """The alligator's river bank."""
    d = landscape(sky_cols=('#7FD3E8', '#CFF3E6'), clouds=((520, 170, 1.2), (1180, 110, 0.9), (1640, 230, 0.7)),
                  hills_at=(520, '#3FA34D', 100, 41))
    palm(d, -130, 640, 520, 40)
    palm(d, 150, 640, 560, 50)
    palm(d, 1850, 640, 600, -50)
    palm(d, 2130, 640, 520, -40)
    ground(d, 600, '#8BCF5A', '#5DAE3A')
    d.add(path('M%s 760 C400 720 1600 800 %s 740 V%s H%s Z' % (n(L), n(R), n(B), n(L)), fill=d.tone('#4FB6EA', 'v', 0.5),
               stroke=dark('#4FB6EA', 0.75), stroke_width=SW))
    for i in range(8):
        x = -180 + i * 330
        d.add(path('M%d %d q60 -18 120 0' % (x, 900 + (i % 2) * 80 + (i % 3) * 60), fill='none', stroke='#FFFFFF', stroke_width=8.0,
                   stroke_linecap='round', opacity=0.6))
    for x in (380, 1650):
        reeds(d, x, 760, 1.0)
    return d.svg()


def savanna():
    """The lion's golden grass under a warm sky."""
    d = landscape(sky_cols=('#FFD59A', '#FFF0C8'), sun_at=(1700, 220, 110), hills_at=(600, '#E3B85C', 60, 51))
    # flat-topped acacias
    for x, s in ((-160, 0.7), (260, 1.0), (1500, 0.8), (2120, 0.7)):
        d.add(path('M%s 700 Q%s 560 %s 470' % (n(x), n(x + 10), n(x + 40 * s)), fill='none', stroke=dark(WOOD),
                   stroke_width=40.0 * s, stroke_linecap='round'))
        d.add(outlined(d, ellipse, '#6FAE3A', 7, x + 40 * s, 440, 240 * s, 70 * s))
    ground(d, 660, '#F2CD6B', '#D9A441')
    rock(d, 1000, 760, 260, 90, '#C9A27A')
    tufts(d, 720, 1100, 24, 52, '#B8862E')
    return d.svg()


def pondside():
    """Where the pond's land animals are fed: the pond lies behind, the animal stands on the grassy bank in front."""
    d = landscape(sun_at=(1780, 160, 76), clouds=((420, 150, 1.1), (1250, 200, 0.8)), hills_at=(520, '#8ACB5C', 70, 17))
    for x in (-120, 150, 1880, 2130):
        tree(d, x, 600, 200, 120)
    ground(d, 580)
    water(d, 1000, 690, 1150, 105)
    for x, y, s in ((380, 700, 0.8), (1560, 680, 0.7)):
        lily(d, x, y, s)
    for x in (-60, 170, 1820, 2060):
        reeds(d, x, 790, 0.8)
    rock(d, 1240, 805, 60, 30)
    tufts(d, 830, 1100, 22, 18)
    flowers(d, 860, 1100, 14, 19)
    return d.svg()


BACKGROUNDS = {'meadow': meadow, 'barnyard': barnyard, 'river': river, 'savanna': savanna, 'pondside': pondside}
MAPS = {'forest': map_forest, 'farm': map_farm, 'jungle': map_jungle, 'pond': map_pond}
