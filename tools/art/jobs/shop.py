"""The shop: the room with its shelves and counter, the sign that shows what to count, the number pad, the
number pictures (a digit with as many dots), and the customer."""
from jobart import (Doc, circle, ellipse, rect, path, poly, line, g, blob, shine, mul, light, dark, n, write, SW,
                    RED, BLUE, YELLOW, WALL, FLOOR, GREEN)
from jobart import BgDoc, L, T, R, B
import doctor

# Digits as rounded strokes on a 60 x 90 box.
DIGITS = {
    1: 'M18 22 L34 10 L34 82 M18 82 L50 82',
    2: 'M12 26 Q14 8 32 8 Q52 8 52 28 Q52 44 12 82 L54 82',
    3: 'M12 16 Q26 6 38 8 Q54 12 50 30 Q46 44 30 44 Q52 44 54 62 Q54 84 32 84 Q18 84 10 74',
    4: 'M42 82 L42 8 L8 60 L56 60',
    5: 'M50 8 L16 8 L12 42 Q22 34 34 36 Q54 40 54 60 Q54 84 30 84 Q16 84 10 74',
}


def digit(d, num, x, y, s, col, sw=12.0):
    return path(DIGITS[num], fill='none', stroke=col, stroke_width=float(sw), stroke_linecap='round',
                stroke_linejoin='round', transform='translate(%s %s) scale(%s)' % (n(x), n(y), n(s)))


def dots(num, cx, y, r, col):
    gap = r * 2.6
    x0 = cx - (num - 1) * gap / 2
    return ''.join(circle(x0 + i * gap, y, r, fill=col, stroke=dark(col), stroke_width=3.0) for i in range(num))


def number(num):
    """The picture of a number: the digit with as many dots under it."""
    d = Doc(140, 160)
    d.add(digit(d, num, 40, 6, 1.0, '#FFFFFF', 24.0))
    d.add(digit(d, num, 40, 6, 1.0, RED, 12.0))
    d.add(dots(num, 70, 130, 9, YELLOW))
    return d.svg()


def key(pressed=False):
    """A key of the number pad, up or pressed; its number stands on it as a picture of its own."""
    d = Doc(150, 150)
    base = '#FFF5E6' if not pressed else mul('#FFF5E6', 0.85)
    lift = 0 if pressed else 8
    d.add(rect(10, 18, 130, 124, rx=28, fill=mul(BLUE, 0.6)))
    d.add(blob(d, rect, base, 10, 18 - lift, 130, 124, 28, stroke=BLUE))
    return d.svg()


def shop_room():
    """The shop: the awning, the shelf of jars behind the shopkeeper, the stand whose two shelves and counter hold
    the goods in three rows, and the counter across the room (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill=d.lin('wall', [(0, light(WALL, 0.05)), (1, WALL)])))
    # an awning over the top
    d.add(rect(L, T, R - L, 10 - T, fill=RED))
    for i in range(L, R, 100):
        c = RED if (i // 100) % 2 == 0 else '#FFFFFF'
        d.add(path('M%d 0 L%d 0 L%d 90 Q%d 120 %d 90 Z' % (i, i + 100, i + 100, i + 50, i), fill=c, stroke=dark(RED), stroke_width=4.0))
    # the shelf of jars behind the shopkeeper, clear of the goods
    for y in (260, 430):
        d.add(blob(d, rect, '#B97A3E', 130, y, 400, 26, 8))
        for j, c in enumerate(('#FFD23F', '#6CBF4F', '#2A9DF4', '#FF8A2A')):
            d.add(blob(d, rect, c, 150 + j * 95, y - 90, 70, 90, 12, sw=4.0))
    # the stand: the goods' rows stand on its two shelves (tops at px 390 and 545) and on the counter (px 700)
    for x in (560, 1360):
        d.add(blob(d, rect, '#8B5A2B', x - 14, 300, 28, 410, 8))
    for y in (390, 545):
        d.add(blob(d, rect, '#C98E5A', 540, y, 840, 28, 8))
        d.add(rect(548, y + 28, 824, 10, fill=mul('#C98E5A', 0.7), opacity=0.5))
    # the counter across the room, a shop window at each side beyond it
    d.add(blob(d, rect, '#C98E5A', L - 20, 700, R - L + 40, 60, 10))
    d.add(rect(L, 760, R - L, B - 760, fill=d.tone('#B97A3E', 'v', 0.5)))
    for x in range(L + 60, R, 240):
        d.add(rect(x, 800, 160, 200, rx=16, fill=mul('#B97A3E', 0.9), stroke=dark('#B97A3E'), stroke_width=4.0))
    return d.svg()


def sign():
    d = Doc(300, 240)
    d.add(line(80, 4, 80, 40, stroke='#8B5A2B', stroke_width=8.0))
    d.add(line(220, 4, 220, 40, stroke='#8B5A2B', stroke_width=8.0))
    d.add(blob(d, rect, YELLOW, 10, 30, 280, 200, 30))
    d.add(rect(34, 52, 232, 156, rx=20, fill='#FFFFFF'))
    return d.svg()


def bubble():
    d = Doc(220, 200)
    d.add(blob(d, path, '#FFFFFF', 'M30 20 L190 20 Q210 20 210 40 L210 140 Q210 160 190 160 L110 160 L70 196 L76 160 L30 160 Q10 160 10 140 L10 40 Q10 20 30 20 Z'))
    return d.svg()


CUSTOMER = dict(skin='#E8B48A', hair='#3A2A26', shirt='#FFD23F', trousers='#2A9DF4', pigtails=True, unwell=False)


def make():
    write('shop/room', shop_room())
    write('shop/sign', sign())
    write('shop/bubble', bubble())
    write('shop/key', key())
    write('shop/key_pressed', key(True))
    for num in DIGITS:
        write('shop/number_%d' % num, number(num))
    write('shop/customer', doctor.patient(CUSTOMER, 'wait'))
    write('shop/customer_end', doctor.patient(CUSTOMER, 'happy'))


if __name__ == '__main__':
    make()
