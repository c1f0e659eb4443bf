"""The postman's street: the houses with their letter boxes, the parcels in three wrappings, the post truck."""
from jobart import (Doc, circle, ellipse, rect, path, poly, line, blob, shine, mul, light, dark, n, write, SW,
                    RED, BLUE, YELLOW, GREEN)
from jobart import BgDoc, L, T, R, B
from vehicles import lorry

HOUSES = [('#FF8FA3', '#C0392B'), ('#FFD23F', '#2A9DF4'), ('#9CCC65', '#8B5A2B')]


def street():
    """Sky, a pavement and a road, the houses standing on it as their own pictures (a background, see BgDoc; the
    street's second half puts another copy of it beside this one, 24 units on)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill=d.lin('sky', [(0, '#8FD0F3'), (0.55, '#D9F1FC'), (1, '#D9F1FC')])))
    for cx, cy, s in ((300, 60, 1.0), (1300, 20, 0.8), (1900, 120, 0.7), (-60, -60, 0.7)):
        d.add(ellipse(cx, cy, 90 * s, 38 * s, fill='#FFFFFF', opacity=0.9))
        d.add(ellipse(cx - 60 * s, cy + 12 * s, 60 * s, 28 * s, fill='#FFFFFF', opacity=0.9))
        d.add(ellipse(cx + 66 * s, cy + 10 * s, 62 * s, 28 * s, fill='#FFFFFF', opacity=0.9))
    # far hills behind the houses
    d.add(path('M%d 500 C0 440 400 470 700 500 C1000 520 1400 440 1700 470 C1900 490 2100 460 %d 500 L%d 610 L%d 610 Z'
               % (L, R, R, L), fill='#B7E1A1', stroke=dark('#B7E1A1'), stroke_width=4.0))
    d.add(rect(L, 600, R - L, 200, fill=d.tone('#E6D3B3', 'v', 0.8)))
    for x in range(L, R, 200):
        d.add(line(x, 600, x, 800, stroke=mul('#E6D3B3', 0.85), stroke_width=5.0))
    d.add(rect(L, 790, R - L, 24, fill='#B0B0B8'))
    d.add(rect(L, 814, R - L, 236, fill='#5D5D66'))
    for x in range(L + 40, R, 260):
        d.add(rect(x, 925, 140, 16, rx=8, fill='#FFFFFF', opacity=0.85))
    d.add(rect(L, 1050, R - L, 24, fill='#B0B0B8'))
    d.add(rect(L, 1074, R - L, B - 1074, fill=d.tone('#9CCC65', 'v', 0.6)))
    return d.svg()


def house(wall, roof):
    """A small house, 4 x 4.6 units, its door at the bottom middle and a letter box beside it."""
    d = Doc(400, 460)
    d.add(blob(d, rect, wall, 30, 170, 340, 280, 18, fill=d.tone(wall, 'v', 0.75)))
    d.add(blob(d, poly, roof, [(10, 190), (200, 30), (390, 190)]))
    d.add(blob(d, rect, '#FFFFFF', 70, 220, 90, 80, 12))
    d.add(rect(80, 230, 70, 60, rx=8, fill='#9ED8F6'))
    d.add(line(115, 230, 115, 290, stroke='#FFFFFF', stroke_width=6.0))
    d.add(blob(d, rect, '#8B5A2B', 220, 300, 100, 150, 14))
    d.add(circle(300, 380, 8, fill=YELLOW, stroke=dark(YELLOW), stroke_width=3.0))
    d.add(blob(d, rect, mul(roof, 0.9), 270, 60, 44, 80, 6))
    return d.svg()


def letterbox():
    """The letter box on its post, 1.6 x 2.4 units, a white plate for the number on its front."""
    d = Doc(160, 240)
    d.add(blob(d, rect, '#8B5A2B', 68, 120, 24, 116, 6))
    d.add(blob(d, path, RED, 'M14 60 Q14 14 80 14 Q146 14 146 60 L146 130 L14 130 Z', fill=d.tone(RED, 'v', 0.7)))
    d.add(rect(40, 40, 80, 12, rx=6, fill=mul(RED, 0.55)))
    d.add(blob(d, circle, '#FFFFFF', 80, 92, 30, sw=4.0))
    d.add(shine(80, 60, 50, light(RED, 0.3), 8, 200, 240))
    d.add(blob(d, rect, YELLOW, 140, 30, 12, 50, 4, sw=3.0))
    return d.svg()


WRAPS = [('#C98E5A', '#8B5A2B'), ('#2A9DF4', YELLOW), ('#E84A5F', '#FFFFFF')]


def parcel(body, ribbon):
    """A parcel, 1.6 x 1.4 units, with a ribbon and a round label for its number."""
    d = Doc(160, 140)
    d.add(blob(d, rect, body, 10, 14, 140, 116, 14, fill=d.tone(body, 'v', 0.7)))
    d.add(rect(70, 14, 20, 116, fill=ribbon))
    d.add(rect(10, 60, 140, 20, fill=ribbon))
    d.add(blob(d, ellipse, ribbon, 62, 12, 18, 10, sw=3.0))
    d.add(blob(d, ellipse, ribbon, 98, 12, 18, 10, sw=3.0))
    d.add(blob(d, circle, '#FFFFFF', 80, 70, 30, sw=4.0))
    return d.svg()


def truck():
    """The red post truck, 5 x 3 units, facing left."""
    d = Doc(500, 300)
    lorry(d, 500, 260, RED, '#9ED8F6')
    d.add(rect(200, 110, 230, 60, rx=10, fill=YELLOW))
    d.add(path('M220 120 L315 150 L410 120', fill='none', stroke=RED, stroke_width=10.0, stroke_linejoin='round'))
    for cx in (100, 390):
        d.add(blob(d, circle, '#3A3A48', cx, 240, 48))
        d.add(circle(cx, 240, 18, fill='#C8CCD4'))
    d.add(blob(d, rect, YELLOW, 8, 180, 24, 24, 6, sw=3.0))
    return d.svg()


def make():
    write('postman/street', street())
    for i, (wall, roof) in enumerate(HOUSES):
        write('postman/house%d' % i, house(wall, roof))
    write('postman/letterbox', letterbox())
    for i, (body, ribbon) in enumerate(WRAPS):
        write('postman/parcel%d' % i, parcel(body, ribbon))
    write('postman/truck', truck())


if __name__ == '__main__':
    make()
