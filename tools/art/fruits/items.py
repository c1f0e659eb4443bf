"""Care tools and their effects, the pests, and the props of the fruit scenes."""
import math

from fkit import (Doc, circle, ellipse, rect, path, poly, line, g, outlined, shine, light, dark, mix, n, leaf,
                  stem, widen, face, eye, blush, smile, LEAF, GRASS, SOIL, TRUNK)
from svgkit import rrect_d, star_points
import scenes


# ---------------------------------------------------------------- tools (about 1.4 units across)
def watering_can():
    d = Doc(170, 130)
    c = '#2A9DF4'
    d.add(path('M118 58 L160 22', fill='none', stroke=dark(c), stroke_width=18.0, stroke_linecap='round'),
          path('M118 58 L160 22', fill='none', stroke=c, stroke_width=11.0, stroke_linecap='round'),
          outlined(d, ellipse, '#FFC93C', 4, 160, 20, 9, 13, transform='rotate(40 160 20)'))
    d.add(path('M40 40 C40 0 100 0 100 40', fill='none', stroke=dark(c), stroke_width=16.0, stroke_linecap='round'),
          path('M40 40 C40 0 100 0 100 40', fill='none', stroke=c, stroke_width=9.0, stroke_linecap='round'))
    d.add(outlined(d, path, c, 5, rrect_d(22, 38, 104, 84, 18)))
    d.add(shine(60, 80, 30, light(c, 0.3), 7), ellipse(74, 96, 20, 10, fill=light(c, 0.2), opacity=0.6))
    return widen(d, x=4)


def spray_bottle():
    d = Doc(110, 160)
    c = '#4DD0E1'
    head = '#FF7043'
    d.add(outlined(d, path, c, 5, 'M26 70 C26 58 36 52 44 52 L74 52 C82 52 92 58 92 70 L92 146 C92 152 86 156 80 156 '
                                  'L38 156 C32 156 26 152 26 146 Z'))
    d.add(rect(38, 86, 42, 40, rx=8, fill='#FFFFFF', opacity=0.7), leaf(d, 48, 116, 26, -60, sw=2.5))
    d.add(outlined(d, path, head, 5, 'M40 52 L40 30 L16 30 L10 16 L70 16 L80 30 L78 52 Z'))
    d.add(outlined(d, path, head, 4, 'M56 30 L70 62 L62 66 L48 36 Z'))
    d.add(shine(44, 100, 20, light(c, 0.3), 5))
    return d


def shears():
    d = Doc(160, 130)
    blade = '#CFD8DC'
    grip = '#E84A5F'
    d.add(outlined(d, path, blade, 4, 'M70 66 L150 12 L156 20 L84 78 Z'))
    d.add(outlined(d, path, blade, 4, 'M70 60 L154 46 L154 56 L80 76 Z'))
    d.add(outlined(d, path, grip, 5, 'M74 70 C56 86 36 100 18 104 C8 106 6 96 14 90 C30 80 50 70 66 62 Z'))
    d.add(outlined(d, path, grip, 5, 'M78 74 C70 92 58 112 44 122 C36 128 28 120 34 112 C44 98 56 84 70 70 Z'))
    d.add(outlined(d, circle, '#FFC93C', 3.5, 74, 68, 8))
    return d


def feed_sack():
    d = Doc(130, 150)
    c = '#C98E5A'
    d.add(outlined(d, path, c, 5, 'M20 44 C20 30 30 24 40 26 L92 26 C102 24 112 30 112 44 L118 132 C118 142 110 146 100 146 '
                                  'L30 146 C20 146 12 142 14 132 Z'))
    d.add(outlined(d, path, c, 4, 'M30 28 L24 8 L50 18 L66 4 L82 18 L108 8 L100 28 Z'))
    d.add(outlined(d, circle, '#8ED16B', 4, 66, 92, 26))
    d.add(stem(66, 106, 66, 84, 5, '#4E9A32'), leaf(d, 66, 88, 20, -140, sw=2.5), leaf(d, 66, 86, 20, -40, sw=2.5))
    d.add(shine(50, 80, 34, light(c, 0.25), 6))
    return d


# ---------------------------------------------------------------- effects shown while a tool works
def drop():
    d = Doc(24, 34)
    d.add(outlined(d, path, '#42A5F5', 3, 'M12 3 C18 14 21 19 21 24 C21 30 17 32 12 32 C7 32 3 30 3 24 C3 19 6 14 12 3 Z'),
          circle(9, 23, 3, fill='#FFFFFF', opacity=0.8))
    return d


def mist():
    d = Doc(70, 70)
    for x, y, r in [(28, 38, 20), (44, 28, 17), (44, 48, 15)]:
        d.add(circle(x, y, r, fill='#E0F7FA', stroke='#26C6DA', stroke_width=4.0, opacity=0.95))
    d.add(circle(24, 32, 5, fill='#FFFFFF'))
    return d


def leaf_bit():
    d = Doc(40, 30)
    d.add(leaf(d, 4, 15, 32, 0, col='#8BC34A', sw=3, width=0.5))
    return d


def grain():
    d = Doc(30, 30)
    d.add(outlined(d, circle, '#FFB74D', 3, 15, 15, 10), circle(12, 12, 3, fill='#FFFFFF', opacity=0.8))
    return d


def sparkle():
    d = Doc(70, 70)
    pts = []
    for i in range(8):
        a = math.radians(-90 + i * 45)
        r = 32 if i % 2 == 0 else 9
        pts.append((35 + r * math.cos(a), 35 + r * math.sin(a)))
    d.add(poly(pts, fill='#FFF59D', stroke='#F9A825', stroke_width=3.0, stroke_linejoin='round'))
    return d


# ---------------------------------------------------------------- pests (each drawn facing right)
def worm():
    d = Doc(150, 80)
    c = '#F48FB1'
    for i, x in enumerate((22, 46, 70, 94)):
        d.add(outlined(d, circle, c, 4, x, 52 - (8 if i % 2 else 0), 19))
    d.add(outlined(d, circle, c, 4, 118, 40, 26))
    d.add(eye(112, 34, 8), eye(130, 34, 8), smile(122, 50, 16, 6, sw=3.0), blush(106, 48, 5))
    return d


def caterpillar():
    d = Doc(190, 100)
    # yellow and orange, never green: it must stand out on the leaves it crawls over
    c = '#FFCA28'
    for i, x in enumerate((20, 46, 72, 98, 124)):
        d.add(outlined(d, circle, c if i % 2 else '#FFA726', 4, x, 62, 22),
              circle(x, 48, 4.5, fill='#8E3FB8'))
    d.add(outlined(d, circle, '#FF7043', 4, 154, 50, 28))
    d.add(path('M146 26 L140 6 M162 26 L170 6', fill='none', stroke=dark('#FF7043'), stroke_width=4.0,
               stroke_linecap='round'), circle(140, 6, 5, fill='#FF7043'), circle(170, 6, 5, fill='#FF7043'))
    d.add(eye(146, 46, 8), eye(164, 46, 8), smile(155, 62, 16, 6, sw=3.0))
    return widen(d, x=5)


def bug_body():
    d = Doc(120, 100)
    c = '#7E57C2'
    for x in (36, 60, 84):
        d.add(path('M%s 70 L%s 94' % (n(x), n(x - 10)), fill='none', stroke=dark(c), stroke_width=6.0, stroke_linecap='round'))
    d.add(outlined(d, ellipse, c, 4, 58, 58, 42, 32))
    d.add(line(58, 28, 58, 88, stroke=dark(c), stroke_width=4.0))
    for x, y in [(40, 50), (76, 50), (44, 72), (72, 72)]:
        d.add(circle(x, y, 6, fill=dark(c, 0.7)))
    d.add(outlined(d, circle, '#4A3B6B', 4, 102, 50, 16))
    d.add(eye(100, 46, 6), eye(112, 46, 6))
    d.add(path('M104 36 L110 16 M112 38 L122 22', fill='none', stroke='#4A3B6B', stroke_width=3.5, stroke_linecap='round'))
    return widen(d, x=5)


def bug_wing():
    d = Doc(60, 44)
    d.add(ellipse(30, 22, 26, 16, fill='#E3F2FD', stroke='#90CAF9', stroke_width=3.0, opacity=0.85))
    return d


def bird_body():
    """A little crow-like bird facing left, drawn around its middle."""
    d = Doc(160, 130)
    c = '#5C6BC0'
    d.add(outlined(d, path, c, 5, 'M60 40 C90 30 130 50 140 70 L158 62 L150 90 C130 110 90 112 66 100 '
                                  'C44 90 40 60 60 40 Z'))
    d.add(outlined(d, circle, c, 5, 50, 50, 30))
    d.add(outlined(d, path, '#FFB300', 4, 24 + 0, 'M24 46 L2 56 L24 62 Z') if False else
          outlined(d, path, '#FFB300', 4, 'M24 44 L2 54 L24 62 Z'))
    d.add(eye(42, 44, 9), blush(50, 62, 6))
    d.add(ellipse(90, 92, 34, 14, fill=light(c, 0.25), opacity=0.8))
    d.add(path('M80 110 L76 126 M96 110 L96 126', fill='none', stroke='#FFB300', stroke_width=5.0, stroke_linecap='round'))
    return d


def bird_wing():
    d = Doc(90, 70)
    c = '#3F51B5'
    d.add(outlined(d, path, c, 4, 'M8 14 C40 4 80 16 86 40 C70 40 62 58 44 60 C30 48 14 36 8 14 Z'))
    d.add(path('M30 22 C48 26 62 36 70 44', fill='none', stroke=light(c, 0.25), stroke_width=4.0, stroke_linecap='round'))
    return d


# ---------------------------------------------------------------- props
# The view of a fruit scene reaches ±11.85 across (21:9) and ±6.67 up and down (4:3) about the camera: the sky (centre
# 0.6 above the camera) and the ground (its top 2.85 below) reach past both, with some to spare.
SKY_W, SKY_H = 2500, 1400


def sky():
    d = Doc(SKY_W, SKY_H)
    fill = d.lin('sk', [(0, '#8FD4F8'), (0.55, '#C8F0FF'), (1, '#C8F0FF')])
    d.add(rect(0, 0, SKY_W, SKY_H, fill=fill))
    # world (x, y) -> picture: x * 100 + 1250, (7.6 - y) * 100
    d.add(scenes.sun(d, 1250 + 560, 760 - 400, 62))
    for cx, cy, s in [(160, 330, 0.9), (560, 280, 1.0), (1150, 210, 0.8), (1500, 300, 0.7), (2330, 290, 1.0)]:
        shapes = [circle(cx, cy, 50 * s), circle(cx - 60 * s, cy + 16 * s, 36 * s), circle(cx + 62 * s, cy + 14 * s, 40 * s)]
        d.add(g(shapes, fill='#FFFFFF', opacity=0.9))
    hills = ('M0 900 C160 820 330 780 500 820 C700 740 920 760 1140 830 C1360 750 1640 760 1860 830 C2060 780 2300 770 '
             '2500 850 L2500 1400 L0 1400 Z')
    d.add(path(hills, fill='#B6E39A', stroke='#8ED16B', stroke_width=6.0))
    # small trees on the hills, clear of the plant in the middle and of what stands beside it
    for x, y, s in [(190, 880, 0.9), (420, 840, 1.0), (820, 820, 0.8), (1690, 810, 0.85), (2080, 830, 1.0), (2330, 850, 0.8)]:
        d.add(rect(x - 8 * s, y, 16 * s, 70 * s, fill='#8D6E63'),
              circle(x, y - 20 * s, 50 * s, fill='#7CC65A', stroke='#5DA548', stroke_width=4.0))
        d.add(circle(x - 16 * s, y - 30 * s, 8 * s, fill='#E53935'), circle(x + 18 * s, y - 10 * s, 8 * s, fill='#FF9A1F'))
    return d


def ground():
    d = Doc(SKY_W, 460)
    # the grass deepens softly towards the bottom (a hard shadow edge read as a stripe across a 4:3 window)
    fill = d.lin('gr', [(0, GRASS), (0.45, GRASS), (1, mix(GRASS, '#5FA548', 0.55))])
    d.add(path('M0 40 C560 10 1940 10 2500 40 L2500 460 L0 460 Z', fill=fill, stroke=dark(GRASS), stroke_width=6.0))
    d.add(path('M160 60 C640 34 1140 30 1540 36', fill='none', stroke=light(GRASS, 0.15), stroke_width=10.0,
               stroke_linecap='round'))
    for x in range(60, SKY_W, 170):
        for y in (120 + (x * 37) % 160, 330 + (x * 53) % 90):
            d.add(path('M%s %s q4 -16 8 -20 q2 10 6 12 q4 -12 10 -16' % (n(x), n(y)), fill='none',
                       stroke=mix(GRASS, '#4E8F2E', 0.6), stroke_width=4.0, stroke_linecap='round'))
    return d


def tool_stand():
    """A little garden table the tools rest on."""
    d = Doc(220, 180)
    wood = '#A1744A'
    d.add(outlined(d, rect, wood, 5, 30, 40, 22, 136, 5), outlined(d, rect, wood, 5, 168, 40, 22, 136, 5))
    d.add(outlined(d, rect, wood, 5, 6, 20, 208, 34, 10))
    d.add(line(20, 30, 200, 30, stroke=light(wood, 0.15), stroke_width=5.0, stroke_linecap='round'))
    return d


def basket_back():
    d = Doc(300, 200)
    d.add(outlined(d, ellipse, '#B07A45', 6, 150, 70, 140, 40))
    d.add(path('M20 70 C20 -40 280 -40 280 70', fill='none', stroke=dark('#C98E5A'), stroke_width=20.0, stroke_linecap='round'),
          path('M20 70 C20 -40 280 -40 280 70', fill='none', stroke='#C98E5A', stroke_width=11.0, stroke_linecap='round'))
    return widen(d, top=24)


def basket_front():
    d = Doc(300, 200)
    c = '#C98E5A'
    d.add(outlined(d, path, c, 6, 'M10 70 C60 96 240 96 290 70 L262 180 C250 196 50 196 38 180 Z'))
    for y in (110, 140, 166):
        d.add(path('M%s %s C100 %s 200 %s %s %s' % (n(24 + (y - 70) * 0.25), n(y), n(y + 14), n(y + 14),
                                                    n(276 - (y - 70) * 0.25), n(y)),
                   fill='none', stroke=dark(c, 0.75), stroke_width=5.0, stroke_linecap='round'))
    for x in range(50, 260, 40):
        d.add(line(x, 92, x + (x - 150) * 0.08, 186, stroke=dark(c, 0.8), stroke_width=4.0, opacity=0.7))
    d.add(path('M10 70 C60 96 240 96 290 70', fill='none', stroke=light(c, 0.2), stroke_width=8.0, stroke_linecap='round'))
    return d


def fruit_face():
    d = Doc(80, 50)
    d.add(face(40, 18, 1.05, 'open'))
    return d


ITEMS = {
    'tool_water': watering_can, 'tool_spray': spray_bottle, 'tool_prune': shears, 'tool_feed': feed_sack,
    'fx_drop': drop, 'fx_mist': mist, 'fx_leaf': leaf_bit, 'fx_grain': grain, 'sparkle': sparkle,
    'pest_worm': worm, 'pest_caterpillar': caterpillar, 'pest_bug': bug_body, 'pest_bug_wing': bug_wing,
    'pest_bird': bird_body, 'pest_bird_wing': bird_wing,
    'sky': sky, 'ground': ground, 'tool_stand': tool_stand, 'basket_back': basket_back, 'basket_front': basket_front,
    'face': fruit_face,
}
