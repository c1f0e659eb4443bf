"""The nine plants, fully grown and without their fruit, each as the fruit really grows; base at the bottom centre."""
import math

from fkit import (Doc, circle, ellipse, rect, path, line, g, outlined, union, light, dark, mix, n, leaf, leaf_d,
                  stem, canopy, trunk, soil, widen, LEAF, LEAF_DARK, TRUNK, SOIL)

ROUND = [(0, 0, 1.0), (-0.62, 0.22, 0.62), (0.62, 0.22, 0.62), (-0.36, -0.46, 0.62), (0.4, -0.44, 0.6),
         (0, 0.5, 0.6)]


def apple_tree():
    d = Doc(560, 640)
    d.add(trunk(d, 280, 300, 636, 76))
    d.add(stem(280, 400, 200, 300, 22, TRUNK), stem(284, 380, 372, 296, 20, TRUNK))
    d.add(canopy(d, 280, 236, 196, '#43A047', ROUND))
    return d


def orange_tree():
    """Unlike the apple's round light crown: a short trunk under a tall, dense, dark glossy crown with a pointed top,
    its shine in small leaf-shaped glints inside the crown."""
    d = Doc(520, 580)
    d.add(trunk(d, 260, 400, 576, 60))
    base = '#1E7B3C'
    d.add(canopy(d, 260, 236, 176, base, [(0, 0, 1.0), (-0.62, 0.26, 0.62), (0.62, 0.26, 0.62), (-0.46, -0.42, 0.62),
                                          (0.46, -0.42, 0.62), (0, -0.72, 0.56), (-0.3, 0.66, 0.56), (0.3, 0.66, 0.56)]))
    for x, y, a in [(190, 130, -40), (300, 110, -140), (150, 250, -20), (360, 240, 200), (230, 330, 10), (320, 350, 170)]:
        d.add(path(leaf_d(x, y, 30, a, 0.36), fill=light(base, 0.12), opacity=0.85))
    return d


def cherry_tree():
    d = Doc(620, 600)
    d.add(trunk(d, 310, 330, 596, 66))
    d.add(stem(310, 420, 170, 250, 24, TRUNK, bend=-20), stem(312, 400, 460, 250, 24, TRUNK, bend=20))
    d.add(canopy(d, 200, 220, 150, '#3E9A3C', [(0, 0, 1.0), (-0.5, 0.3, 0.6), (0.5, -0.3, 0.7), (-0.2, -0.6, 0.55)]))
    d.add(canopy(d, 420, 220, 150, '#3E9A3C', [(0, 0, 1.0), (0.5, 0.3, 0.6), (-0.5, -0.3, 0.7), (0.2, -0.6, 0.55)]))
    d.add(canopy(d, 310, 150, 110, '#47A444', [(0, 0, 1.0), (-0.6, 0.3, 0.6), (0.6, 0.3, 0.6)]))
    return d


def mango_tree():
    d = Doc(660, 660)
    d.add(trunk(d, 330, 330, 656, 96))
    d.add(stem(330, 430, 210, 330, 30, TRUNK), stem(334, 420, 450, 330, 28, TRUNK))
    for i in range(14):
        a = math.radians(180 + i * (180 / 13))
        x, y = 330 + 300 * math.cos(a), 300 + 210 * math.sin(a)
        d.add(leaf(d, 330 + 250 * math.cos(a), 300 + 170 * math.sin(a), 90, math.degrees(a), col='#2F8A3A', sw=4,
                   width=0.3))
    d.add(canopy(d, 330, 260, 200, '#2F7D32', [(0, 0, 1.0), (-0.75, 0.25, 0.6), (0.75, 0.25, 0.6), (-0.4, -0.4, 0.6),
                                               (0.4, -0.4, 0.6), (0, 0.35, 0.7)]))
    return widen(d, x=14)


def banana_plant():
    d = Doc(660, 720)
    stem_d = 'M292 716 C300 560 304 400 310 250 L350 250 C356 400 360 560 368 716 Z'
    for a, ln in [(-165, 300), (-15, 300), (-135, 290), (-45, 290), (-95, 250), (172, 250), (8, 250)]:
        rad = math.radians(a)
        x0, y0 = 330, 250
        tip = (x0 + ln * math.cos(rad), y0 + ln * math.sin(rad))
        mid = (x0 + ln * 0.55 * math.cos(rad), y0 + ln * 0.55 * math.sin(rad) - 30)
        w = 78
        nx, ny = -math.sin(rad), math.cos(rad)
        dd = 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
            n(x0), n(y0), n(mid[0] + nx * w), n(mid[1] + ny * w), n(tip[0]), n(tip[1]),
            n(mid[0] - nx * w), n(mid[1] - ny * w), n(x0), n(y0))
        d.add(outlined(d, path, '#58B548', 5, dd),
              path('M%s %s Q%s %s %s %s' % (n(x0), n(y0), n(mid[0]), n(mid[1]), n(tip[0]), n(tip[1])), fill='none',
                   stroke='#3C8A33', stroke_width=6.0, stroke_linecap='round'))
    # a khaki stem, so that the pale green hands hanging in front of it stand out
    bark = '#A8935A'
    d.add(outlined(d, path, bark, 5, stem_d))
    for y0 in (330, 440, 560, 660):
        d.add(path('M%s %s q26 -12 44 0' % (n(308 - (y0 - 250) * 0.02), n(y0)), fill='none', stroke=dark(bark, 0.8),
                   stroke_width=5.0, stroke_linecap='round'))
    d.add(path('M306 700 C310 560 314 420 318 270', fill='none', stroke=light(bark, 0.15), stroke_width=7.0,
               stroke_linecap='round'))
    return d


def grape_vine():
    """A sturdy wooden pergola with the vine's trunk climbing to its beam, broad five-lobed grape leaves along the
    top; the bunches hang under the beam (the scene puts them there)."""
    d = Doc(700, 520)
    wood = '#9C6B43'
    d.add(outlined(d, rect, wood, 6, 34, 64, 42, 450, 8), outlined(d, rect, wood, 6, 624, 64, 42, 450, 8))
    d.add(stem(345, 500, 330, 180, 30, TRUNK, bend=40), stem(330, 190, 120, 92, 18, TRUNK, bend=-30),
          stem(330, 190, 580, 92, 18, TRUNK, bend=30))
    d.add(outlined(d, rect, wood, 6, 14, 66, 672, 40, 12), rect(30, 74, 640, 8, rx=4, fill=light(wood, 0.14)))
    d.add(line(76, 220, 624, 220, stroke=dark(wood), stroke_width=5.0))

    def vine_leaf(x, y, s, tilt):
        """A grape leaf: five pointed lobes from its stalk, read as one shape."""
        lobes = [path(leaf_d(x, y, 64 * s * k, -90 + a + tilt, 0.62)) for a, k in
                 [(0, 1.0), (-48, 0.86), (48, 0.86), (-100, 0.62), (100, 0.62)]]
        base = '#43A047'
        return (union(lobes, d.tone(base, 'r', 0.74), dark(base), 2.5) +
                path('M%s %s l0 %s' % (n(x), n(y), n(-44 * s)), fill='none', stroke=dark(base), stroke_width=3.0,
                     stroke_linecap='round'))
    back = [(110, 150, 1.0, -150), (250, 146, 0.95, 170), (450, 146, 0.95, -170), (590, 150, 1.0, 150)]
    top = [(72, 122, 1.25, -24), (170, 104, 1.4, -10), (282, 118, 1.3, 6), (400, 104, 1.4, -6), (512, 118, 1.3, 10),
           (630, 122, 1.25, 24)]
    for x, y, s, t in back + top:
        d.add(vine_leaf(x, y, s, t))
    return d


def strawberry_bush():
    """A full mound of three-leaved strawberry leaves on their bed; the berries hang in front of it, low."""
    d = Doc(520, 320)
    d.add(soil(d, 260, 292, 250, 25))

    def trefoil(x, y, s, a, col):
        return ''.join(leaf(d, x, y, 78 * s, a + da, col=col, sw=3.5, width=0.62) for da in (-50, 0, 50))
    back, front = '#3E9E3A', '#52B846'
    for x, y, s, a, col in [(120, 196, 1.0, -130, back), (400, 196, 1.0, -50, back), (200, 150, 1.1, -105, back),
                            (320, 150, 1.1, -75, back), (260, 130, 1.2, -90, back), (84, 240, 0.9, -160, front),
                            (436, 240, 0.9, -20, front), (170, 220, 1.0, -120, front), (350, 220, 1.0, -60, front),
                            (260, 206, 1.05, -90, front)]:
        d.add(stem(260, 288, x, y, 6, '#4E9A32'), trefoil(x, y - 8, s, a, col))
    return d


def watermelon_vine():
    d = Doc(780, 230)
    d.add(soil(d, 390, 206, 380, 24))
    for dd in ['M60 190 C160 150 260 210 390 180 C520 150 620 210 730 180',
               'M120 200 C200 170 300 170 380 196', 'M420 196 C520 172 610 160 700 196']:
        d.add(path(dd, fill='none', stroke=dark('#5C9C2E'), stroke_width=12.0, stroke_linecap='round'),
              path(dd, fill='none', stroke='#5C9C2E', stroke_width=7.0, stroke_linecap='round'))
    # broad lobed leaves, dark, so that the light striped melons lying among them stand out
    for x, y, t in [(110, 200, -30), (250, 204, 10), (390, 196, 0), (520, 200, -10), (660, 204, 30), (180, 182, -50),
                    (600, 182, 50)]:
        lobes = [path(leaf_d(x, y, 64 * k, -90 + a + t, 0.66)) for a, k in
                 [(0, 1.0), (-50, 0.84), (50, 0.84), (-100, 0.6), (100, 0.6)]]
        d.add(union(lobes, d.tone('#2E7D32', 'r', 0.74), dark('#2E7D32'), 2.5),
              path('M%s %s l0 -40' % (n(x), n(y)), fill='none', stroke=light('#2E7D32', 0.1), stroke_width=3.0,
                   stroke_linecap='round', transform='rotate(%s %s %s)' % (n(t), n(x), n(y))))
    for x, y in [(320, 150), (460, 140), (70, 150)]:
        d.add(path('M%s %s c10 -10 24 -4 20 8 c-4 10 -16 8 -14 -2' % (n(x), n(y)), fill='none',
                   stroke='#5C9C2E', stroke_width=4.0, stroke_linecap='round'))
    return d


def pineapple_plant():
    d = Doc(480, 340)
    d.add(soil(d, 240, 314, 200, 22))
    for a, ln in [(-175, 210), (-5, 210), (-155, 230), (-25, 230), (-135, 240), (-45, 240), (-115, 220), (-65, 220),
                  (-100, 190), (-80, 190)]:
        d.add(leaf(d, 240, 318, ln, a, col='#3E9E5A' if a % 20 else '#4DB36A', sw=4.5, width=0.16))
    return d


def sprout():
    d = Doc(90, 100)
    d.add(stem(45, 92, 45, 44, 8, '#4E9A32'), leaf(d, 45, 50, 40, -150, sw=3.5, width=0.55),
          leaf(d, 45, 46, 40, -30, sw=3.5, width=0.55))
    return d


def blossom(petal='#FFFFFF', heart='#FFD23F'):
    d = Doc(60, 60)
    for i in range(5):
        a = math.radians(-90 + i * 72)
        d.add(outlined(d, circle, petal, 3, 30 + 13 * math.cos(a), 30 + 13 * math.sin(a), 11, fill=petal))
    d.add(outlined(d, circle, heart, 3, 30, 30, 8, fill=heart))
    return d


PLANTS = {
    'apple': apple_tree, 'orange': orange_tree, 'cherries': cherry_tree, 'mango': mango_tree,
    'banana': banana_plant, 'grapes': grape_vine, 'strawberry': strawberry_bush, 'watermelon': watermelon_vine,
    'pineapple': pineapple_plant,
}
