"""The police station: the board of choices, the blank face and its features (three of each), the wanted
poster's frame on the wall."""
from jobart import (Doc, circle, ellipse, rect, path, poly, line, blob, shine, mul, light, dark, n, write, SW,
                    RED, BLUE, YELLOW)
from jobart import BgDoc, L, T, R, B
from svgkit import eye, blush, smile, open_smile, star_points

SKIN = '#F2C29B'
INK = '#3A2A26'


def station():
    """The station's wall with the wanted poster at the upper left (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill='#DCE8F5'))
    for y in range(T + 30, 760, 90):
        d.add(line(L, y, R, y, stroke='#C9D9EA', stroke_width=4.0))
    d.add(rect(L, 740, R - L, 30, fill='#9FB6CF'))
    d.add(rect(L, 770, R - L, B - 770, fill=d.tone('#7D8CA3', 'v', 0.3)))
    for x in range(L, R, 200):
        d.add(line(x, 770, x, B, stroke=mul('#7D8CA3', 0.9), stroke_width=4.0))
    # the wanted poster, centred where the finished face goes (-5.14, 1.64 -> px 486, 336): a face's dashed
    # outline with a question mark until the face is made, its police star above
    d.add(blob(d, rect, '#FFF5E6', 486 - 200, 336 - 240, 400, 480, 24))
    d.add(rect(486 - 174, 336 - 212, 348, 424, rx=16, fill='#FFFFFF'))
    for x in (486 - 170, 486 + 170):
        d.add(circle(x, 336 - 228, 12, fill=RED, stroke=dark(RED), stroke_width=4.0))
    d.add(ellipse(486, 356, 120, 150, fill='#EEF3F9', stroke='#AFC3DA', stroke_width=8.0, stroke_dasharray='22 14'))
    d.add(path('M446 316 Q446 266 490 266 Q534 266 534 310 Q534 340 500 356 Q486 364 486 392', fill='none',
               stroke='#AFC3DA', stroke_width=22.0, stroke_linecap='round', stroke_linejoin='round'))
    d.add(circle(486, 438, 14, fill='#AFC3DA'))
    d.add(poly(star_points(486, 150, 34, 15), fill=YELLOW, stroke=dark(YELLOW), stroke_width=5.0, stroke_linejoin='round'))
    # a blue light and a star badge on the wall at the right
    d.add(poly(star_points(1500, 200, 90, 40), fill=YELLOW, stroke=dark(YELLOW), stroke_width=8.0, stroke_linejoin='round'))
    d.add(circle(1500, 200, 30, fill=BLUE))
    # a notice board at the far right of a wide view, a filing cabinet at the far left
    d.add(blob(d, rect, '#C98E5A', 1950, 140, 230, 300, 16))
    for i, c in enumerate(('#FFF5E6', '#FFE08A', '#DFF3FF')):
        d.add(rect(1975 + (i % 2) * 95, 165 + i * 85, 80, 70, rx=6, fill=c, stroke=mul(c, 0.8), stroke_width=3.0))
    d.add(blob(d, rect, '#9AA5B1', -180, 300, 200, 470, 12))
    for y in (330, 480, 630):
        d.add(rect(-160, y, 160, 120, rx=8, fill=mul('#9AA5B1', 0.88)))
        d.add(rect(-100, y + 20, 40, 12, rx=6, fill='#FFFFFF'))
    return d.svg()


def board():
    """The board the choices are pinned to, 8.6 x 2.7 units: three places side by side, 2.8 units apart."""
    d = Doc(860, 270)
    d.add(blob(d, rect, '#C98E5A', 10, 10, 840, 250, 30, fill=d.tone('#C98E5A', 'v', 0.8)))
    d.add(rect(34, 32, 792, 204, rx=20, fill='#FFF8EC', stroke=mul('#C98E5A', 0.8), stroke_width=5.0))
    for x in (290, 570):
        d.add(line(x, 54, x, 214, stroke='#E6D3B3', stroke_width=5.0, stroke_dasharray='16 12', stroke_linecap='round'))
    return d.svg()


def head():
    """The blank face, 3 x 3.6 units: skin, cheeks and a neck."""
    d = Doc(300, 400)
    d.add(blob(d, rect, SKIN, 110, 300, 80, 90, 20))
    d.add(blob(d, ellipse, SKIN, 150, 180, 135, 170))
    d.add(blush(78, 250, 22))
    d.add(blush(222, 250, 22))
    return d.svg()


def hair(kind):
    """Hair over the head's top, 3.6 x 3 units (its centre 0.9 above the head's)."""
    d = Doc(360, 300)
    if kind == 0:  # curly red
        col = '#E0602A'
        for i, (x, y, r) in enumerate(((70, 130, 48), (110, 80, 54), (180, 63, 60), (250, 80, 54), (290, 130, 48),
                                        (60, 190, 38), (300, 190, 38))):
            d.add(blob(d, circle, col, x, y, r))
    elif kind == 1:  # long yellow
        col = '#F5C542'
        d.add(blob(d, path, col, 'M40 290 Q20 120 90 60 Q180 0 270 60 Q340 120 320 290 L270 290 Q280 160 240 130 '
                                 'Q180 110 120 130 Q80 160 90 290 Z'))
        d.add(path('M120 70 Q170 50 220 60', fill='none', stroke=light(col, 0.3), stroke_width=10.0, stroke_linecap='round'))
    else:  # spiky black
        col = '#3A2A26'
        d.add(blob(d, path, col, 'M52 186 Q44 56 180 50 Q316 56 308 186 Q250 112 180 112 Q110 112 52 186 Z'))
        pts = [(50, 190), (28, 84), (78, 96), (86, 8), (140, 70), (180, 2), (220, 70), (274, 8), (282, 96), (332, 84),
               (310, 190), (250, 140), (180, 124), (110, 140)]
        d.add(blob(d, poly, col, pts))
    return d.svg()


def eyes(kind):
    """Two eyes, 2.2 x 1 units."""
    d = Doc(220, 100)
    if kind == 0:  # big blue
        for x in (55, 165):
            d.add(circle(x, 50, 40, fill='#FFFFFF', stroke=INK, stroke_width=5.0))
            d.add(circle(x + 4, 54, 24, fill='#2A9DF4'))
            d.add(circle(x + 4, 54, 12, fill=INK))
            d.add(circle(x - 6, 44, 7, fill='#FFFFFF'))
    elif kind == 1:  # glasses
        for x in (55, 165):
            d.add(circle(x, 50, 42, fill='#DFF3FF', stroke='#5D4037', stroke_width=9.0))
            d.add(circle(x + 2, 52, 13, fill=INK))
            d.add(circle(x - 3, 47, 4, fill='#FFFFFF'))
        d.add(line(97, 46, 123, 46, stroke='#5D4037', stroke_width=9.0, stroke_linecap='round'))
    else:  # sleepy, half closed
        for x in (55, 165):
            d.add(path('M%s 50 A34 34 0 0 0 %s 50 Z' % (n(x - 34), n(x + 34)), fill='#FFFFFF', stroke=INK, stroke_width=5.0))
            d.add(path('M%s 50 A16 16 0 0 0 %s 50 Z' % (n(x - 16), n(x + 16)), fill=INK))
            d.add(line(x - 38, 50, x + 38, 50, stroke=INK, stroke_width=8.0, stroke_linecap='round'))
    return d.svg()


def nose(kind):
    """A nose, 1 x 1 units."""
    d = Doc(100, 100)
    if kind == 0:
        d.add(blob(d, circle, '#F0433A', 50, 52, 32))
        d.add(circle(40, 42, 8, fill='#FFFFFF', opacity=0.8))
    elif kind == 1:
        d.add(blob(d, path, mul(SKIN, 0.9), 'M44 6 Q60 6 66 60 Q96 70 88 88 Q60 98 30 88 Q28 66 40 60 Z'))
    else:
        d.add(blob(d, ellipse, mul(SKIN, 0.88), 50, 56, 19, 15, sw=4.0))
    return d.svg()


def mouth(kind):
    """A mouth, 1.6 x 0.9 units."""
    d = Doc(160, 90)
    if kind == 0:
        d.add(open_smile(80, 30, 110, 50))
    elif kind == 1:
        d.add(blob(d, path, '#5D4037', 'M80 30 Q110 10 140 30 Q156 46 140 56 Q112 40 80 50 Q48 40 20 56 Q4 46 20 30 '
                                       'Q50 10 80 30 Z'))
        d.add(smile(80, 66, 50, 10))
    else:
        d.add(blob(d, ellipse, '#7A2E3A', 80, 46, 24, 30, sw=5.0))
        d.add(ellipse(80, 60, 12, 10, fill='#FF7A8A'))
    return d.svg()


def ears(kind):
    """Both ears, drawn to stand out either side of the head: 3.9 x 1.4 units."""
    d = Doc(390, 140)
    for s in (-1, 1):
        x = 195 + s * (147 if kind == 0 else 150)
        if kind == 0:
            d.add(blob(d, ellipse, SKIN, x, 70, 44, 58))
            d.add(ellipse(x, 72, 22, 32, fill=mul(SKIN, 0.85)))
        elif kind == 1:
            d.add(blob(d, ellipse, SKIN, x, 56, 30, 42))
            d.add(ellipse(x, 58, 14, 22, fill=mul(SKIN, 0.85)))
            d.add(line(x, 96, x, 108, stroke='#C98A00', stroke_width=5.0))
            d.add(blob(d, circle, '#FFC93C', x, 120, 15, sw=4.0))
        else:
            d.add(blob(d, path, SKIN, 'M%s 110 Q%s 80 %s 8 Q%s 70 %s 110 Z' % (
                n(x - s * 24), n(x - s * 30), n(x + s * 34), n(x + s * 30), n(x + s * 20))))
    return d.svg()


def make():
    write('police/station', station())
    write('police/board', board())
    write('police/head', head())
    for k in range(3):
        write('police/hair%d' % k, hair(k))
        write('police/eyes%d' % k, eyes(k))
        write('police/nose%d' % k, nose(k))
        write('police/mouth%d' % k, mouth(k))
        write('police/ears%d' % k, ears(k))


if __name__ == '__main__':
    make()
