"""The mechanic's garage: the car (its mint body and three coats of paint of the same shape), three wheels,
the jack, the spray cans and their clouds, the sign that shows the wheel wanted."""
import math

from jobart import (Doc, circle, ellipse, rect, path, poly, line, g, blob, shine, mul, light, dark, n, write, SW,
                    RED, BLUE, YELLOW, WALL, FLOOR)
from jobart import BgDoc, L, T, R, B

PAINTS = {'red': RED, 'blue': BLUE, 'yellow': YELLOW}
# The car's own colour before it is painted: a soft mint, a colour of its own beside the three paints and the
# warm wall (a grey body read as no car at all).
BASE = '#A8E6D6'
# The car's outline in a 600 x 300 box; the wheels' centres are at (150, 250) and (455, 250).
BODY = ('M30 230 L30 170 Q30 140 70 132 L160 118 L220 48 Q232 36 250 36 L400 36 Q420 36 432 50 L492 120 '
        'L540 128 Q575 136 575 170 L575 230 Q575 246 560 246 L515 246 A62 62 0 0 0 395 246 L210 246 '
        'A62 62 0 0 0 90 246 L46 246 Q30 246 30 230 Z')


def garage():
    """The garage: a warm wall with its tool board, a cool blue floor (a background, see BgDoc)."""
    d = BgDoc()
    wall, floor = '#FFD9A8', '#6F9CC4'
    d.add(rect(L, T, R - L, B - T, fill=wall))
    for x in range(L, R, 200):
        d.add(rect(x, T, 196, 700 - T, fill=mul(wall, 0.96)))
    d.add(rect(L, 560, R - L, 140, fill=light('#E98A4B', 0.1)))
    d.add(rect(L, 556, R - L, 10, fill=mul('#E98A4B', 0.85)))
    d.add(rect(L, 700, R - L, B - 700, fill=d.tone(floor, 'v', 0.35)))
    for x in range(L, R + 160, 160):
        d.add(line(x, 700, x - 100, B, stroke=mul(floor, 0.9), stroke_width=4.0))
    # a tool board with spanners on the wall
    d.add(blob(d, rect, '#C98E5A', 1160, 80, 520, 260, 20))
    for i in range(5):
        x = 1220 + i * 95
        d.add(line(x, 120, x, 280, stroke='#9AA5B1', stroke_width=16.0, stroke_linecap='round'))
        d.add(circle(x, 120, 22, fill='#9AA5B1', stroke=dark('#9AA5B1'), stroke_width=4.0))
        d.add(rect(x - 7, 96, 14, 26, fill='#C98E5A'))
    # a red tool chest at the far right, and a green door at the far left of a wide view
    d.add(blob(d, rect, RED, 1960, 420, 220, 280, 16))
    for y in (470, 540, 610):
        d.add(rect(1980, y, 180, 50, rx=8, fill=mul(RED, 0.85)))
        d.add(rect(2050, y + 20, 40, 10, rx=5, fill='#FFFFFF'))
    d.add(blob(d, rect, '#6CBF4F', -180, 220, 220, 480, 16))
    # yellow and black stripes at the floor's edge
    for x in range(L, R + 80, 80):
        d.add(poly([(x, 700), (x + 40, 700), (x + 20, 724), (x - 20, 724)], fill=YELLOW))
    return d.svg()


def car_body(col, shaded=True):
    d = Doc(600, 300)
    d.add(blob(d, path, col, BODY, fill=d.tone(col, 'v', 0.72) if shaded else col))
    d.add(blob(d, path, '#BDE6FA', 'M240 56 L300 56 L300 118 L188 118 Z', sw=5.0))
    d.add(blob(d, path, '#BDE6FA', 'M320 56 L400 56 Q412 56 420 66 L466 118 L320 118 Z', sw=5.0))
    d.add(rect(300, 130, 40, 10, rx=5, fill=mul(col, 0.7)))
    d.add(blob(d, ellipse, YELLOW, 560, 160, 12, 18, sw=4.0))
    d.add(blob(d, rect, RED, 30, 150, 14, 30, 5, sw=4.0))
    d.add(path('M80 150 Q90 140 150 132', fill='none', stroke=light(col, 0.35), stroke_width=10.0, stroke_linecap='round'))
    return d.svg()


def paint_layer(col):
    """The car's body in one flat coat of paint (the windows and lamps left clear)."""
    d = Doc(600, 300)
    d.add(path(BODY, fill=col, stroke=dark(col), stroke_width=SW))
    d.add(path('M240 56 L300 56 L300 118 L188 118 Z', fill='#BDE6FA', stroke=dark(col), stroke_width=5.0))
    d.add(path('M320 56 L400 56 Q412 56 420 66 L466 118 L320 118 Z', fill='#BDE6FA', stroke=dark(col), stroke_width=5.0))
    d.add(path('M80 150 Q90 140 150 132', fill='none', stroke=light(col, 0.35), stroke_width=10.0, stroke_linecap='round'))
    return d.svg()


def wheel(kind):
    """A wheel, 1.5 units across: a tyre and a hub that tells the three apart (colour and pattern)."""
    d = Doc(150, 150)
    c = 75
    d.add(blob(d, circle, '#3A3A48', c, c, 68))
    d.add(circle(c, c, 50, fill='none', stroke='#55556A', stroke_width=5.0))
    hub = [RED, BLUE, YELLOW][kind - 1]
    d.add(blob(d, circle, hub, c, c, 40, sw=5.0))
    if kind == 1:
        for i in range(5):
            a = math.radians(i * 72 - 90)
            d.add(line(c, c, c + 34 * math.cos(a), c + 34 * math.sin(a), stroke='#FFFFFF', stroke_width=9.0, stroke_linecap='round'))
    elif kind == 2:
        from svgkit import star_points
        d.add(poly(star_points(c, c, 34, 15), fill='#FFFFFF', stroke=dark(hub), stroke_width=3.0, stroke_linejoin='round'))
    else:
        for i in range(6):
            a = math.radians(i * 60)
            d.add(circle(c + 24 * math.cos(a), c + 24 * math.sin(a), 8, fill='#FFFFFF', stroke=dark(hub), stroke_width=3.0))
    d.add(circle(c, c, 10, fill='#9AA5B1', stroke='#5D6D7E', stroke_width=3.0))
    return d.svg()


def slot():
    """Where the wheel goes: a dashed ring under the empty arch."""
    d = Doc(150, 150)
    d.add(circle(75, 75, 62, fill='#FFFFFF', fill_opacity=0.25, stroke='#FFFFFF', stroke_width=8.0, stroke_dasharray='18 12',
                 stroke_linecap='round'))
    return d.svg()


def jack():
    d = Doc(200, 120)
    d.add(blob(d, rect, RED, 20, 90, 160, 24, 8))
    d.add(path('M50 90 L100 40 L150 90 M50 40 L150 90 M150 40 L50 90', fill='none', stroke=dark(RED), stroke_width=10.0,
               stroke_linecap='round'))
    d.add(blob(d, rect, '#9AA5B1', 60, 20, 80, 20, 6))
    return d.svg()


def can(col):
    """A spray can, 1.3 x 1.9 units, its nozzle at the upper left."""
    d = Doc(130, 190)
    d.add(blob(d, rect, col, 20, 50, 90, 130, 18, fill=d.tone(col, 'v', 0.7)))
    d.add(rect(20, 90, 90, 30, fill='#FFFFFF', opacity=0.85))
    d.add(blob(d, path, '#C8CCD4', 'M30 50 Q65 20 100 50 Z', sw=4.0))
    d.add(blob(d, rect, '#3A3A48', 52, 14, 26, 22, 5, sw=4.0))
    d.add(blob(d, rect, '#3A3A48', 30, 18, 24, 10, 4, sw=3.0))
    d.add(shine(60, 130, 40, light(col, 0.3), 8, 190, 240))
    return d.svg()


def cloud(col):
    """The spray's cloud of paint, blown out to the left of the can."""
    d = Doc(260, 200)
    for i, (x, y, r) in enumerate(((200, 100, 30), (150, 80, 44), (150, 124, 38), (90, 100, 56), (60, 60, 30), (50, 150, 34))):
        d.add(circle(x, y, r, fill=col, opacity=0.55 - i * 0.04))
    for x, y in ((30, 40), (20, 110), (40, 180), (110, 30), (115, 175)):
        d.add(circle(x, y, 7, fill=col, opacity=0.7))
    return d.svg()


def sign():
    """The board that shows the wheel wanted, 2.4 x 2.4 units (the wheel sits on it)."""
    d = Doc(240, 240)
    d.add(line(60, 3, 40, 40, stroke='#8B5A2B', stroke_width=6.0))
    d.add(line(180, 3, 200, 40, stroke='#8B5A2B', stroke_width=6.0))
    d.add(blob(d, rect, '#FFF5E6', 12, 36, 216, 196, 24))
    d.add(circle(120, 134, 84, fill='#FFFFFF', stroke=mul('#FFF5E6', 0.8), stroke_width=6.0))
    return d.svg()


def make():
    write('mechanic/garage', garage())
    write('mechanic/car', car_body(BASE))
    for name, col in PAINTS.items():
        write('mechanic/paint_' + name, paint_layer(col))
        write('mechanic/can_' + name, can(col))
        write('mechanic/cloud_' + name, cloud(col))
    for k in (1, 2, 3):
        write('mechanic/wheel%d' % k, wheel(k))
    write('mechanic/slot', slot())
    write('mechanic/jack', jack())
    write('mechanic/sign', sign())


if __name__ == '__main__':
    make()
