"""The pastry chef's bakery: cupcakes and little cakes (bare and with each cream), the piping bags of cream, the
cherry and strawberry decorations, the trays the tools lie on."""
from jobart import (Doc, circle, ellipse, rect, path, poly, line, blob, shine, mul, light, dark, n, write, SW,
                    RED, BLUE, YELLOW, WALL, FLOOR, leaf_shape, GREEN)
from jobart import BgDoc, L, T, R, B

CREAMS = ['#FF8FA3', '#8B5A2B', '#FFD23F', '#7ED6A5']
CAKE = '#E8B06A'


def bakery():
    """The bakery: the striped wall, the shelf of jars (clear of the home button), the counter (a background, see
    BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill=WALL))
    for x in range(L, R, 120):
        d.add(rect(x, T, 60, 640 - T, fill=mul(WALL, 0.97)))
    # the shelf with jars, lower and further in than the corner button
    y = 420
    d.add(blob(d, rect, '#8B5A2B', 150, y, 470, 24, 8))
    for i, c in enumerate(('#FF8FA3', '#FFD23F', '#7ED6A5', '#E84A5F')):
        d.add(blob(d, rect, '#DFF3FF', 180 + i * 110, y - 90, 80, 90, 14, sw=4.0))
        d.add(rect(188 + i * 110, y - 50, 64, 44, rx=8, fill=c))
    # the counter
    d.add(rect(L, 640, R - L, 40, fill='#F4F1EA', stroke=mul('#F4F1EA', 0.8), stroke_width=5.0))
    d.add(rect(L, 680, R - L, B - 680, fill=d.tone('#C98E5A', 'v', 0.5)))
    for x in range(L + 100, R, 300):
        d.add(rect(x, 720, 220, 240, rx=14, fill=mul('#C98E5A', 0.9), stroke=dark('#C98E5A'), stroke_width=5.0))
        d.add(circle(x + 110, 750, 10, fill=YELLOW, stroke=dark(YELLOW), stroke_width=3.0))
    d.add(rect(L, 1000, R - L, 14, fill=mul('#C98E5A', 0.7)))
    return d.svg()


def swirl(d, cx, top, w, col):
    """A swirl of cream, three rolls narrowing up to a peak at `top`."""
    out = ''
    for i, (rw, rh, y) in enumerate(((w, 34, top + 96), (w * 0.78, 30, top + 66), (w * 0.54, 26, top + 40))):
        out += blob(d, ellipse, col, cx, y, rw / 2, rh)
    out += blob(d, path, col, 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
        n(cx - w * 0.2), n(top + 30), n(cx - 4), n(top + 10), n(cx + 4), n(top - 6), n(cx + 12), n(top + 14), n(cx + w * 0.2), n(top + 30)))
    out += shine(cx - w * 0.08, top + 70, w * 0.3, light(col, 0.3), 7, 200, 250)
    return out


def cupcake(cup, cream=None):
    """A cupcake, 1.8 x 2 units: the paper cup in the colour of the cream it wants, a cake top, maybe its cream."""
    d = Doc(180, 200)
    d.add(blob(d, path, cup, 'M22 110 L158 110 L138 190 L42 190 Z', fill=d.tone(cup, 'v', 0.6)))
    for x in (52, 76, 100, 124):
        d.add(line(x + 2, 116, x + 6 - (x - 90) * 0.12, 184, stroke=mul(cup, 0.8), stroke_width=6.0, stroke_linecap='round'))
    if cream is None:
        d.add(blob(d, path, CAKE, 'M18 114 Q18 60 90 56 Q162 60 162 114 Z'))
        d.add(circle(70, 86, 5, fill=mul(CAKE, 0.8)))
        d.add(circle(110, 78, 5, fill=mul(CAKE, 0.8)))
    else:
        d.add(swirl(d, 90, 8, 150, cream))
    return d.svg()


def cake(plate, cream=None):
    """A little round cake on a plate in the colour of the cream it wants, 1.8 x 2 units."""
    d = Doc(180, 200)
    d.add(blob(d, ellipse, plate, 90, 176, 86, 20))
    d.add(blob(d, path, CAKE, 'M24 90 L24 160 Q90 186 156 160 L156 90 Z', fill=d.tone(CAKE, 'v', 0.7)))
    d.add(rect(26, 122, 128, 12, fill='#FFF1C9'))
    if cream is None:
        d.add(blob(d, ellipse, light(CAKE, 0.1), 90, 90, 66, 22))
    else:
        drips = 'M24 90 Q24 68 90 66 Q156 68 156 90 L156 110 Q146 124 138 108 Q128 126 116 108 Q104 130 92 108 ' \
                'Q80 126 68 108 Q56 128 46 108 Q36 124 24 112 Z'
        d.add(blob(d, path, cream, drips))
        d.add(blob(d, ellipse, light(cream, 0.12), 90, 84, 56, 14, sw=3.0))
    return d.svg()


def piping_bag(col):
    """A bag of cream, 1.4 x 1.9 units, its nozzle pointing down."""
    d = Doc(140, 190)
    d.add(blob(d, path, '#FFFFFF', 'M20 30 Q70 4 120 30 L82 150 L58 150 Z', fill='#F4F1EA'))
    d.add(blob(d, path, col, 'M30 50 Q70 36 110 50 L80 146 L60 146 Z'))
    d.add(blob(d, path, '#9AA5B1', 'M56 146 L84 146 L74 184 L66 184 Z', sw=4.0))
    d.add(blob(d, rect, mul('#FFFFFF', 0.85), 30, 14, 80, 20, 10, sw=4.0))
    d.add(shine(60, 90, 30, '#FFFFFF', 6, 200, 250))
    return d.svg()


def cherry():
    d = Doc(130, 130)
    d.add(path('M64 60 Q70 23 100 13', fill='none', stroke='#54B03A', stroke_width=7.0, stroke_linecap='round'))
    d.add(leaf_shape(98, 15, 30, 12, 70, GREEN, dark(GREEN)))
    d.add(blob(d, circle, '#D7263D', 60, 84, 36))
    d.add(circle(46, 72, 9, fill='#FFFFFF', opacity=0.8))
    return d.svg()


def strawberry():
    d = Doc(130, 130)
    d.add(blob(d, path, '#F0433A', 'M20 46 Q65 26 110 46 Q110 90 65 122 Q20 90 20 46 Z'))
    for x, y in ((44, 60), (65, 56), (86, 60), (54, 82), (76, 82), (65, 102)):
        d.add(ellipse(x, y, 3, 5, fill='#FFE45C'))
    for a in (-40, 0, 40):
        d.add(leaf_shape(65, 44, 24, 10, a, '#54B03A', dark('#54B03A')))
    return d.svg()


def tray():
    """The tray the bags and decorations lie on, 4.4 x 2.2 units."""
    d = Doc(440, 220)
    d.add(blob(d, rect, '#9AD0EC', 10, 20, 420, 190, 40, fill=d.tone('#9AD0EC', 'v', 0.7)))
    d.add(rect(34, 40, 372, 150, rx=28, fill=light('#9AD0EC', 0.15)))
    return d.svg()


def make():
    write('pastry/bakery', bakery())
    write('pastry/tray', tray())
    for i, c in enumerate(CREAMS):
        write('pastry/bag%d' % i, piping_bag(c))
        write('pastry/cupcake%d' % i, cupcake(c))
        write('pastry/cake%d' % i, cake(c))
        for k, cream in enumerate(CREAMS):
            write('pastry/cupcake%d_%d' % (i, k), cupcake(c, cream))
            write('pastry/cake%d_%d' % (i, k), cake(c, cream))
    write('pastry/cherry', cherry())
    write('pastry/strawberry', strawberry())


if __name__ == '__main__':
    make()
