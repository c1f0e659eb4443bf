"""The firefighter's street: the building with nine windows, a window's glass, its flames and smoke, the fire
engine with its wheels and ladder, the nozzle and the water jet."""
import math

from jobart import (Doc, circle, ellipse, rect, path, poly, line, g, blob, shine, mul, light, dark, n, write, SW,
                    RED, BLUE, YELLOW)
from jobart import BgDoc, L, T, R, B
from vehicles import lorry

BRICK = '#D9825B'


def street():
    """Sky, the building at the left (its windows are their own pictures), the road (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill=d.lin('sky', [(0, '#8FD0F3'), (0.55, '#D9F1FC'), (1, '#D9F1FC')])))
    for cx, cy, s in ((1300, 140, 1.0), (1750, 60, 0.7), (2100, 0, 0.8)):
        d.add(ellipse(cx, cy, 90 * s, 38 * s, fill='#FFFFFF', opacity=0.9))
        d.add(ellipse(cx + 66 * s, cy + 10 * s, 62 * s, 28 * s, fill='#FFFFFF', opacity=0.9))
    # a lower house beyond the building, at the far left of a wide view
    d.add(blob(d, rect, '#F3C98B', -190, 380, 240, 440, 10))
    d.add(blob(d, poly, '#C0602A', [(-210, 390), (-70, 260), (70, 390)]))
    for x in (-160, -60):
        d.add(rect(x, 470, 70, 70, rx=8, fill='#DFF3FF', stroke=dark('#F3C98B'), stroke_width=5.0))
    # the building: x -7.6 .. -0.8 units (px 240 .. 920), roof at y 4.3
    d.add(blob(d, rect, BRICK, 240, 70, 680, 740, 12, fill=d.tone(BRICK, 'v', 0.85)))
    for y in range(110, 800, 60):
        off = 0 if (y // 60) % 2 else 40
        for x in range(250 + off, 910, 80):
            d.add(rect(x, y, 70, 50, rx=6, fill=mul(BRICK, 0.93)))
    d.add(blob(d, rect, mul(BRICK, 0.75), 220, 40, 720, 50, 10))
    d.add(blob(d, rect, '#8B5A2B', 520, 700, 120, 110, 10))
    d.add(rect(L, 810, R - L, 30, fill='#B0B0B8'))
    d.add(rect(L, 840, R - L, 230, fill='#5D5D66'))
    for x in range(L + 80, R, 260):
        d.add(rect(x, 935, 140, 14, rx=7, fill='#FFFFFF', opacity=0.85))
    d.add(rect(L, 1070, R - L, 24, fill='#B0B0B8'))
    d.add(rect(L, 1094, R - L, B - 1094, fill=d.tone('#D9D4CC', 'v', 0.75)))
    return d.svg()


def window():
    """A window, 1.5 x 1.5 units: frame, glass and a sill."""
    d = Doc(150, 150)
    d.add(blob(d, rect, '#FFFFFF', 10, 10, 130, 120, 10))
    d.add(rect(22, 22, 106, 96, rx=6, fill='#7FB8DA'))
    d.add(line(75, 22, 75, 118, stroke='#FFFFFF', stroke_width=8.0))
    d.add(line(22, 70, 128, 70, stroke='#FFFFFF', stroke_width=8.0))
    d.add(path('M34 34 L60 34 L34 60 Z', fill='#FFFFFF', opacity=0.5))
    d.add(blob(d, rect, '#9AA5B1', 4, 124, 142, 18, 6, sw=4.0))
    return d.svg()


def flames():
    """Flames filling a window, 1.6 x 1.8 units."""
    d = Doc(160, 180)
    d.add(blob(d, path, '#FF7043', 'M20 170 Q0 110 30 70 Q40 100 52 96 Q44 40 80 6 Q84 60 108 70 Q116 40 126 36 '
                                   'Q162 100 140 170 Z'))
    d.add(blob(d, path, YELLOW, 'M44 170 Q30 130 52 104 Q60 124 70 120 Q70 80 92 60 Q96 100 110 108 Q128 130 116 170 Z', sw=4.0))
    d.add(path('M66 170 Q60 146 74 130 Q80 146 88 140 Q100 156 94 170 Z', fill='#FFF5C0'))
    return d.svg()


def smoke():
    d = Doc(160, 160)
    for x, y, r, o in ((80, 110, 40, 0.8), (50, 80, 30, 0.7), (110, 76, 32, 0.7), (80, 44, 30, 0.6)):
        d.add(circle(x, y, r, fill='#E0E4EA', opacity=o, stroke='#B8BEC8', stroke_width=4.0))
    return d.svg()


def truck():
    """The fire engine, 4.6 x 2 units, facing left, without its wheels (they turn on their own)."""
    d = Doc(460, 200)
    lorry(d, 460, 200, RED)
    d.add(rect(140, 100, 290, 16, fill='#FFFFFF'))
    for i in range(5):
        d.add(blob(d, rect, '#9AA5B1', 160 + i * 56, 56, 36, 30, 6, sw=4.0))
    d.add(blob(d, rect, BLUE, 58, 28, 40, 22, 8, sw=4.0))
    d.add(blob(d, rect, YELLOW, 4, 140, 18, 18, 5, sw=3.0))
    return d.svg()


def wheel():
    d = Doc(100, 100)
    d.add(blob(d, circle, '#3A3A48', 50, 50, 44))
    d.add(blob(d, circle, '#C8CCD4', 50, 50, 20, sw=4.0))
    for i in range(4):
        a = math.radians(i * 90)
        d.add(line(50, 50, 50 + 18 * math.cos(a), 50 + 18 * math.sin(a), stroke='#5D6D7E', stroke_width=6.0))
    return d.svg()


def ladder(length=280, height=50, rail='#C8CCD4'):
    """A section of the telescopic ladder, 2.8 units long, lying along x."""
    d = Doc(length, height)
    top, bottom = 8, height - 8
    for y in (top, bottom):
        d.add(line(6, y, length - 6, y, stroke=dark(rail), stroke_width=12.0, stroke_linecap='round'))
        d.add(line(6, y, length - 6, y, stroke=rail, stroke_width=7.0, stroke_linecap='round'))
    for x in range(24, length - 6, 36):
        d.add(line(x, top, x, bottom, stroke=mul(rail, 0.8), stroke_width=7.0))
    return d.svg()


def turret():
    """The ladder's foot on the engine, 1 x 0.8 units: a turntable block with its pin."""
    d = Doc(100, 80)
    d.add(blob(d, rect, '#9AA5B1', 8, 20, 84, 52, 14))
    d.add(rect(16, 26, 68, 10, rx=5, fill=light('#9AA5B1', 0.25)))
    d.add(blob(d, circle, '#5D6D7E', 50, 40, 14, sw=4.0))
    return d.svg()


def nozzle():
    """The brass nozzle on the ladder's end, 2.4 x 1.6 units: its mouth at (-0.98, +0.44) from its middle, where the
    jet starts, pointing left; its grip below, held by the ladder at (0.3, -0.6)."""
    d = Doc(240, 160)
    # the grip the ladder holds
    d.add(blob(d, rect, '#3A3A48', 132, 44, 36, 104, 16))
    # the barrel narrowing to the mouth
    d.add(blob(d, path, '#F2B233', 'M40 26 L124 16 L124 56 L40 46 Z'))
    d.add(blob(d, rect, '#D99A1E', 16, 22, 28, 28, 6, sw=4.0))
    d.add(blob(d, rect, '#D99A1E', 118, 10, 24, 52, 6, sw=4.0))
    d.add(blob(d, rect, RED, 140, 14, 60, 44, 10, sw=4.0))
    d.add(blob(d, rect, YELLOW, 150, 2, 40, 14, 6, sw=3.0))
    d.add(line(50, 30, 116, 24, stroke='#FFE7A8', stroke_width=6.0, stroke_linecap='round'))
    return d.svg()


def jet():
    """The water jet, 5 x 0.8 units, widening to the left."""
    d = Doc(500, 80)
    d.add(path('M500 30 Q250 18 0 6 L0 74 Q250 62 500 50 Z', fill='#7FD3F7', opacity=0.85, stroke='#2A9DF4', stroke_width=4.0))
    d.add(path('M480 40 Q250 34 20 30', fill='none', stroke='#FFFFFF', stroke_width=6.0, stroke_linecap='round', opacity=0.8))
    for x, y in ((60, 20), (140, 60), (220, 24), (320, 54), (30, 50)):
        d.add(circle(x, y, 6, fill='#FFFFFF', opacity=0.9))
    return d.svg()


def make():
    write('firefighter/street', street())
    write('firefighter/window', window())
    write('firefighter/flames', flames())
    write('firefighter/smoke', smoke())
    write('firefighter/truck', truck())
    write('firefighter/wheel', wheel())
    write('firefighter/ladder', ladder())
    write('firefighter/ladder_fly', ladder(height=36, rail='#E8ECF0'))
    write('firefighter/turret', turret())
    write('firefighter/nozzle', nozzle())
    write('firefighter/jet', jet())


if __name__ == '__main__':
    make()
