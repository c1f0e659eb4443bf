"""Things of the animals world that the child drags or taps: foods, the tray, grooming tools; and the page furniture."""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from svgkit import (Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, shine, star_points,  # noqa: E402
                    mul, light, dark, n)

SW = 6.0


def item(size=150):
    """A square item drawing: 150 px is 1.5 units, above the 1.2 units a small finger needs."""
    return Doc(size, size)


# ------------------------------------------------------------------ foods
def grass():
    d = item()
    for i, (x, h, c) in enumerate(((45, 95, '#5DB33A'), (75, 120, '#7DCB4A'), (105, 100, '#4FA83A'), (60, 80, '#8ED65A'),
                                   (92, 86, '#6BBF45'))):
        d.add(outlined(d, path, c, 5, 'M%s 132 Q%s %s %s %s Q%s %s %s 132 Z' % (
            n(x - 14), n(x - 10), n(132 - h * 0.6), n(x + 4), n(132 - h), n(x + 6), n(132 - h * 0.5), n(x + 14))))
    d.add(rect(28, 122, 94, 18, 9, fill='#8B5A2B', stroke=dark('#8B5A2B'), stroke_width=5.0))
    return d.svg()


def carrot():
    d = item()
    body = 'M40 60 Q75 45 108 62 Q90 100 60 136 Q45 100 40 60 Z'
    for a, c in ((-30, '#5DB33A'), (0, '#7DCB4A'), (30, '#4FA83A')):
        d.add(g([outlined(d, ellipse, c, 4, 74, 36, 11, 26)], transform='rotate(%d 74 58)' % a))
    d.add(outlined(d, path, '#FF8A2A', SW, body))
    for y in (78, 96, 114):
        d.add(line(60 + (y - 78) * 0.2, y, 78 + (y - 78) * 0.05, y + 4, stroke=dark('#FF8A2A'), stroke_width=4.0, stroke_linecap='round'))
    d.add(shine(70, 80, 26, light('#FF8A2A', 0.25), 6, 190, 240))
    return d.svg()


def apple():
    d = item()
    d.add(path('M75 40 Q78 22 90 16', fill='none', stroke='#6D4C41', stroke_width=8.0, stroke_linecap='round'))
    d.add(outlined(d, ellipse, '#5DB33A', 4, 96, 34, 18, 9))
    d.add(outlined(d, path, '#E53935', SW, 'M75 48 C40 30 18 70 32 104 C44 134 66 138 75 130 C84 138 106 134 118 104 C132 70 110 30 75 48 Z'))
    d.add(shine(62, 80, 30, '#FFFFFF', 8, 195, 245, 0.6))
    return d.svg()


def fish():
    d = item()
    d.add(outlined(d, poly, '#2A9DF4', 5, [(112, 75), (140, 50), (136, 100)]))
    d.add(outlined(d, ellipse, '#42A5F5', SW, 70, 75, 52, 32))
    d.add(path('M90 50 Q96 75 90 100', fill='none', stroke=dark('#42A5F5'), stroke_width=4.0))
    d.add(circle(40, 68, 8, fill='#FFFFFF', stroke=dark('#42A5F5'), stroke_width=3.0))
    d.add(circle(41, 68, 4, fill='#33242A'))
    return d.svg()


def bone():
    d = item()
    shapes = [rect(40, 64, 70, 22, 8), circle(38, 62, 16), circle(38, 88, 16), circle(112, 62, 16), circle(112, 88, 16)]
    d.add(union(shapes, '#FFF6E5', '#B89A7A', 4.0))
    return d.svg()


def meat():
    d = item()
    d.add(outlined(d, ellipse, '#E57373', SW, 80, 70, 48, 40))
    d.add(ellipse(80, 70, 30, 22, fill='#EF9A9A'))
    d.add(rect(20, 96, 50, 16, 8, fill='#FFF6E5', stroke='#B89A7A', stroke_width=4.0, transform='rotate(-30 45 104)'))
    d.add(circle(22, 114, 12, fill='#FFF6E5', stroke='#B89A7A', stroke_width=4.0))
    return d.svg()


def cheese():
    d = item()
    d.add(outlined(d, poly, '#FFD23F', SW, [(22, 110), (128, 110), (128, 62), (22, 92)]))
    d.add(outlined(d, poly, '#FFE580', SW, [(22, 92), (128, 62), (104, 40)]))
    for x, y, r in ((60, 98, 8), (96, 88, 10), (112, 100, 6)):
        d.add(circle(x, y, r, fill='#E0A800'))
    return d.svg()


def sweet():
    d = item()
    for sx in (-1, 1):
        d.add(outlined(d, poly, '#FF8FA3', 4, [(75 + sx * 30, 75), (75 + sx * 62, 50), (75 + sx * 62, 100)]))
    d.add(outlined(d, circle, '#FF5E8A', SW, 75, 75, 32))
    d.add(path('M55 62 Q75 75 60 92 M75 46 Q95 70 82 104', fill='none', stroke='#FFFFFF', stroke_width=6.0, stroke_linecap='round'))
    return d.svg()


FOODS = {'grass': grass, 'carrot': carrot, 'apple': apple, 'fish': fish, 'bone': bone, 'meat': meat,
         'cheese': cheese, 'sweet': sweet}


def tray():
    d = Doc(1100, 190)
    wood = '#C98E5A'
    d.add(outlined(d, rect, wood, 8, 10, 40, 1080, 130, 40, fill=d.tone(wood, 'v', 0.6)))
    d.add(rect(40, 56, 1020, 20, 10, fill=light(wood, 0.12)))
    for x in (60, 1040):
        d.add(circle(x, 105, 10, fill=dark(wood)))
    return d.svg()


# ------------------------------------------------------------------ grooming tools
def brush():
    d = Doc(220, 150)
    d.add(outlined(d, rect, '#2A9DF4', SW, 20, 62, 130, 30, 15))
    d.add(outlined(d, rect, '#E84A5F', SW, 130, 40, 70, 56, 14))
    for i in range(6):
        d.add(rect(136 + i * 10, 96, 6, 34, 3, fill='#FFFFFF', stroke='#9FB7C8', stroke_width=2.0))
    d.add(line(36, 70, 120, 70, stroke='#FFFFFF', stroke_width=6.0, stroke_linecap='round', opacity=0.5))
    return d.svg()


def dryer():
    d = Doc(220, 200)
    c = '#FF6F91'
    d.add(outlined(d, rect, mul(c, 0.9), SW, 70, 90, 44, 96, 18))
    d.add(outlined(d, path, c, SW, 'M30 40 H150 Q190 40 190 70 Q190 100 150 100 H30 Q10 100 10 70 Q10 40 30 40 Z'))
    d.add(outlined(d, rect, '#FFD23F', 5, 186, 52, 24, 36, 8))
    d.add(circle(48, 70, 18, fill='#FFFFFF', stroke=dark(c), stroke_width=4.0))
    for a in range(0, 360, 90):
        r = math.radians(a)
        d.add(line(48, 70, 48 + 14 * math.cos(r), 70 + 14 * math.sin(r), stroke=dark(c), stroke_width=4.0))
    d.add(shine(100, 70, 26, '#FFFFFF', 6, 200, 250, 0.6))
    return d.svg()


def comb():
    d = Doc(240, 130)
    c = '#8E6BD8'
    d.add(outlined(d, rect, c, SW, 14, 20, 212, 40, 14))
    for i in range(12):
        d.add(rect(24 + i * 17, 52, 9, 60, 4, fill=d.tone(c, 'r', 0.8), stroke=dark(c), stroke_width=3.0))
    d.add(line(30, 32, 200, 32, stroke='#FFFFFF', stroke_width=6.0, stroke_linecap='round', opacity=0.5))
    return d.svg()


def clippers():
    d = Doc(230, 150)
    c = '#26A69A'
    d.add(outlined(d, rect, c, SW, 20, 40, 150, 70, 30))
    d.add(outlined(d, rect, '#CFD8DC', 5, 160, 36, 30, 78, 8))
    for i in range(5):
        d.add(poly([(190, 40 + i * 15), (214, 47 + i * 15), (190, 54 + i * 15)], fill='#ECEFF1', stroke='#78909C', stroke_width=3.0))
    d.add(circle(70, 75, 12, fill='#FFD23F', stroke=dark('#FFD23F'), stroke_width=4.0))
    d.add(line(40, 56, 140, 56, stroke='#FFFFFF', stroke_width=6.0, stroke_linecap='round', opacity=0.5))
    return d.svg()


def bubbles():
    d = Doc(160, 140)
    for x, y, r in ((40, 80, 26), (84, 56, 32), (118, 94, 22), (70, 104, 18), (120, 40, 14)):
        d.add(circle(x, y, r, fill='#E3F5FF', stroke='#7CC3EA', stroke_width=4.0, opacity=0.9))
        d.add(circle(x - r * 0.35, y - r * 0.35, r * 0.22, fill='#FFFFFF'))
    return d.svg()


def stain():
    d = Doc(90, 70)
    d.add(path('M10 40 Q14 12 42 14 Q70 6 80 32 Q86 60 52 60 Q18 66 10 40 Z', fill='#A4C639', stroke='#7D9A2A',
               stroke_width=4.0, opacity=0.95))
    d.add(circle(34, 32, 6, fill='#7D9A2A'))
    d.add(circle(58, 42, 5, fill='#7D9A2A'))
    return d.svg()


def wet_drops():
    d = Doc(200, 120)
    for x, y in ((30, 40), (80, 24), (130, 46), (170, 28), (60, 84), (120, 92), (170, 80)):
        d.add(path('M%d %d q-12 18 0 26 q12 -8 0 -26 Z' % (x, y), fill='#6EC6F5', stroke='#2A8ACB', stroke_width=3.0))
    return d.svg()


def wool_tuft():
    d = Doc(120, 90)
    d.add(union([circle(40, 50, 26), circle(70, 40, 28), circle(88, 58, 20)], '#FFFDF5', '#A9A6B8', 3.0))
    return d.svg()


TOOLS = {'brush': brush, 'dryer': dryer, 'comb': comb, 'clippers': clippers, 'bubbles': bubbles, 'stain': stain,
         'wet_drops': wet_drops, 'wool_tuft': wool_tuft}


# ------------------------------------------------------------------ page furniture
def end_backdrop():
    """The end page: rays of sunshine behind a round stage, with confetti (2200 x 1240)."""
    d = Doc(2200, 1240)
    d.add(rect(0, 0, 2200, 1240, fill=d.rad('glow', [(0, '#FFF3B0'), (0.55, '#FFC93C'), (1, '#F7A733')], 0.5, 0.5, 0.7)))
    for i in range(16):
        a0, a1 = math.radians(i * 22.5), math.radians(i * 22.5 + 11)
        d.add(poly([(1100, 620), (1100 + 1600 * math.cos(a0), 620 + 1600 * math.sin(a0)),
                    (1100 + 1600 * math.cos(a1), 620 + 1600 * math.sin(a1))], fill='#FFFFFF', opacity=0.22))
    d.add(circle(1100, 640, 330, fill='#FFFFFF', opacity=0.5))
    colors = ('#E84A5F', '#2A9DF4', '#5CB85C', '#8E6BD8', '#FF9F1C')
    for i in range(40):
        x = (i * 367) % 2200
        y = (i * 211) % 1240
        if abs(x - 1100) < 400 and abs(y - 640) < 400:
            continue
        c = colors[i % len(colors)]
        if i % 3 == 0:
            d.add(poly(star_points(x, y, 30, 13), fill=c, stroke=dark(c), stroke_width=4.0, stroke_linejoin='round'))
        else:
            d.add(rect(x, y, 34, 18, 6, fill=c, transform='rotate(%d %d %d)' % ((i * 37) % 180, x, y)))
    return d.svg()


def star_plaque():
    """The wooden shelf a map's row of stars stands on: solid and dark enough that the pale empty stars and the gold
    ones show alike on grass, water and barn."""
    wood = '#7A4B26'
    d = Doc(240, 100)
    d.add(rect(6, 12, 228, 84, 40, fill='#000000', opacity=0.18))
    d.add(rect(6, 6, 228, 84, 40, fill=wood, stroke=dark(wood, 0.62), stroke_width=6.0))
    d.add(rect(22, 14, 196, 22, 11, fill=light(wood, 0.12), opacity=0.9))
    for y, x0, x1 in ((52, 30, 110), (66, 140, 212), (74, 40, 88)):
        d.add(line(x0, y, x1, y, stroke=dark(wood, 0.8), stroke_width=4.0, stroke_linecap='round'))
    return d.svg()
