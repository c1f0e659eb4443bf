"""The nine plants, fully grown and without their fruit, each as the fruit really grows; base at the bottom centre."""
import math

from fkit import (Doc, circle, ellipse, rect, path, line, g, outlined, union, light, dark, mix, n, leaf, leaf_d,
                  stem, canopy, trunk, soil, LEAF, LEAF_DARK, TRUNK, SOIL)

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
    return d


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
    d.add(outlined(d, path, '#8FA84A', 5, stem_d))
    d.add(path('M306 700 C310 560 314 420 318 270', fill='none', stroke=light('#8FA84A', 0.15), stroke_width=7.0,
               stroke_linecap='round'))
    return d


def grape_vine():
    d = Doc(700, 520)
    wood = '#9C6B43'
    d.add(outlined(d, rect, wood, 5, 40, 60, 30, 456, 6), outlined(d, rect, wood, 5, 630, 60, 30, 456, 6),
          outlined(d, rect, wood, 5, 20, 50, 660, 30, 10))
    d.add(line(55, 200, 645, 200, stroke=dark(wood), stroke_width=4.0))
    d.add(stem(350, 516, 330, 180, 26, TRUNK, bend=40), stem(330, 190, 120, 80, 16, TRUNK, bend=-30),
          stem(330, 190, 580, 80, 16, TRUNK, bend=30))

    def vine_leaf(x, y, s):
        shapes = [circle(x, y, 34 * s), circle(x - 30 * s, y - 14 * s, 24 * s), circle(x + 30 * s, y - 14 * s, 24 * s),
                  circle(x, y - 34 * s, 24 * s)]
        return union(shapes, d.tone('#4CAF50', 'r', 0.74), dark('#4CAF50'), 2.5)
    for x, y, s in [(90, 90, 1.0), (180, 70, 1.1), (270, 96, 1.0), (420, 70, 1.1), (510, 96, 1.0), (610, 80, 1.0),
                    (140, 150, 0.8), (560, 150, 0.8), (350, 120, 1.0)]:
        d.add(vine_leaf(x, y, s))
    return d


def strawberry_bush():
    d = Doc(480, 230)
    d.add(soil(d, 240, 206, 230, 26))

    def trefoil(x, y, s, a):
        out = []
        for da in (-50, 0, 50):
            out.append(leaf(d, x, y, 70 * s, a + da, col='#4FB543', sw=3.5, width=0.62))
        return ''.join(out)
    for x, y, s, a in [(120, 190, 1.0, -120), (360, 190, 1.0, -60), (200, 180, 1.1, -100), (290, 180, 1.1, -80),
                       (240, 190, 1.2, -90), (90, 200, 0.8, -160), (390, 200, 0.8, -20)]:
        d.add(stem(240, 200, x, y, 5, '#4E9A32'), trefoil(x, y - 10, s, a))
    return d


def watermelon_vine():
    d = Doc(780, 230)
    d.add(soil(d, 390, 206, 380, 24))
    for dd in ['M60 190 C160 150 260 210 390 180 C520 150 620 210 730 180',
               'M120 200 C200 170 300 170 380 196', 'M420 196 C520 172 610 160 700 196']:
        d.add(path(dd, fill='none', stroke=dark('#5C9C2E'), stroke_width=12.0, stroke_linecap='round'),
              path(dd, fill='none', stroke='#5C9C2E', stroke_width=7.0, stroke_linecap='round'))
    for x, y in [(110, 170), (250, 190), (390, 172), (520, 176), (660, 182), (180, 150), (600, 150)]:
        shapes = [circle(x, y - 30, 34), circle(x - 32, y - 16, 26), circle(x + 32, y - 16, 26), circle(x, y - 60, 22)]
        d.add(union(shapes, d.tone('#2E7D32', 'r', 0.74), dark('#2E7D32'), 2.5))
    for x, y in [(320, 150), (460, 140), (70, 150)]:
        d.add(path('M%s %s c10 -10 24 -4 20 8 c-4 10 -16 8 -14 -2' % (n(x), n(y)), fill='none',
                   stroke='#5C9C2E', stroke_width=4.0, stroke_linecap='round'))
    return d


def pineapple_plant():
    d = Doc(480, 340)
    d.add(soil(d, 240, 318, 200, 22))
    for a, ln in [(-175, 210), (-5, 210), (-155, 230), (-25, 230), (-135, 240), (-45, 240), (-115, 220), (-65, 220),
                  (-100, 190), (-80, 190)]:
        d.add(leaf(d, 240, 318, ln, a, col='#3E9E5A' if a % 20 else '#4DB36A', sw=4.5, width=0.16))
    return d


def sprout():
    d = Doc(90, 100)
    d.add(stem(45, 98, 45, 44, 8, '#4E9A32'), leaf(d, 45, 50, 40, -150, sw=3.5, width=0.55),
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
