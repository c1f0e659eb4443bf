"""The teacher's classroom: the sheet of answers, the tick and cross buttons (chosen and not), the equals sign,
the star sticker given for a sheet all right."""
from jobart import (Doc, circle, ellipse, rect, path, poly, line, blob, shine, mul, light, dark, n, write, SW,
                    RED, BLUE, YELLOW, WALL, FLOOR, GREEN)
from jobart import BgDoc, L, T, R, B
from svgkit import star_points

TICK = 'M34 68 L56 92 L98 40'
CROSS = 'M42 42 L88 88 M88 42 L42 88'


def classroom():
    """The classroom: the blackboard behind the sheet, a wooden floor (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill='#FDE8C8'))
    for x in range(L, R, 160):
        d.add(rect(x + 70, T, 24, 700 - T, fill=mul('#FDE8C8', 0.96)))
    d.add(rect(L, 700, R - L, B - 700, fill=d.tone(FLOOR, 'v', 0.3)))
    for x in range(L - 40, R, 220):
        d.add(line(x, 700, x + 80, B, stroke=mul(FLOOR, 0.85), stroke_width=5.0))
    # the blackboard behind the sheet and a row of coloured dots above it
    d.add(blob(d, rect, '#8B5A2B', 300, 40, 1600, 640, 26))
    d.add(rect(330, 70, 1540, 580, rx=14, fill='#2F6B4F'))
    for i, c in enumerate((RED, BLUE, YELLOW, GREEN, '#FF8FA3', RED, BLUE)):
        d.add(circle(460 + i * 210, 120, 26, fill=c, opacity=0.5))
    # a bookcase at the far left of a wide view, a globe on a cupboard at the far right
    d.add(blob(d, rect, '#B97A3E', -180, 260, 220, 440, 12))
    for i, y in enumerate((300, 440, 580)):
        d.add(rect(-160, y + 100, 180, 14, fill=mul('#B97A3E', 0.7)))
        for j, c in enumerate((RED, BLUE, YELLOW, GREEN)):
            d.add(rect(-150 + j * 42, y + 20 + (j + i) % 2 * 10, 32, 80 - (j + i) % 2 * 10, rx=4, fill=c))
    d.add(blob(d, rect, '#B97A3E', 1960, 480, 220, 220, 12))
    d.add(blob(d, circle, '#2A9DF4', 2070, 390, 80))
    d.add(path('M2030 350 Q2070 330 2100 370 Q2080 420 2040 410 Z', fill='#6CBF4F'))
    return d.svg()


def sheet():
    """A sheet of paper with ruled lines, 12 x 9 units; its margin line lies left of the first fruit."""
    d = Doc(1200, 900)
    d.add(rect(22, 26, 1160, 864, rx=24, fill=mul('#FFFFFF', 0.8)))
    d.add(blob(d, rect, '#FFFFFF', 14, 10, 1160, 864, 24, fill='#FFFEF8'))
    for y in range(150, 860, 190):
        d.add(line(60, y + 70, 1140, y + 70, stroke='#CFE3EF', stroke_width=5.0))
    d.add(line(96, 30, 96, 860, stroke='#F6B3BD', stroke_width=5.0))
    return d.svg()


def button(kind, chosen):
    """A tick or cross to press, 1.3 units across: bright and filled when chosen, pale when not."""
    d = Doc(130, 130)
    col = GREEN if kind == 'tick' else RED
    mark = TICK if kind == 'tick' else CROSS
    if chosen:
        d.add(blob(d, circle, col, 65, 65, 58))
        d.add(path(mark, fill='none', stroke='#FFFFFF', stroke_width=18.0, stroke_linecap='round', stroke_linejoin='round'))
    else:
        d.add(circle(65, 65, 56, fill='#FFFFFF', stroke=light(col, 0.25), stroke_width=8.0))
        d.add(path(mark, fill='none', stroke=light(col, 0.3), stroke_width=14.0, stroke_linecap='round', stroke_linejoin='round'))
    return d.svg()


def equals():
    d = Doc(80, 80)
    for y in (28, 52):
        d.add(line(14, y, 66, y, stroke='#5D4037', stroke_width=10.0, stroke_linecap='round'))
    return d.svg()


def sticker():
    """The gold star sticker for a sheet all right, 2.4 units across, smiling."""
    d = Doc(240, 240)
    d.add(poly(star_points(120, 126, 112, 52), fill='#FFC93C', stroke='#C98A00', stroke_width=8.0, stroke_linejoin='round'))
    d.add(circle(96, 116, 10, fill='#5A3E3A'))
    d.add(circle(144, 116, 10, fill='#5A3E3A'))
    d.add(path('M92 146 Q120 170 148 146', fill='none', stroke='#5A3E3A', stroke_width=8.0, stroke_linecap='round'))
    d.add(ellipse(80, 140, 10, 7, fill='#FF8FA3', opacity=0.8))
    d.add(ellipse(160, 140, 10, 7, fill='#FF8FA3', opacity=0.8))
    return d.svg()


def make():
    write('teacher/classroom', classroom())
    write('teacher/sheet', sheet())
    for kind in ('tick', 'cross'):
        write('teacher/%s_selected' % kind, button(kind, True))
        write('teacher/%s_unselected' % kind, button(kind, False))
    write('teacher/equals', equals())
    write('teacher/sticker', sticker())


if __name__ == '__main__':
    make()
