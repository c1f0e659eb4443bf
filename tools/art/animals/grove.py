"""The elephant and its bamboo grove: rig parts centred on their joints (100 px a unit, facing left), the bamboo,
the water it sprays, the background and the map picture."""
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Doc, circle, ellipse, rect, path, poly, line, g, outlined, shine, eye, blush, mul, light, dark, n  # noqa: E402
import charkit  # noqa: E402
import critters  # noqa: E402
import land  # noqa: E402

SW = critters.SW
part = critters.part
ELEPHANT, EAR_IN = '#A7B0C8', '#F3B5C5'
BAMBOO = '#7DCB4A'


def elephant_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, ELEPHANT, SW * s, cx, cy, 160 * s, 100 * s))
    d.add(ellipse(cx, cy + 50 * s, 110 * s, 30 * s, fill=light(ELEPHANT, 0.15), opacity=0.8))
    d.add(shine(cx, cy, 110 * s, '#FFFFFF', 9 * s, 200, 240, 0.35))


def elephant_head(d, cx, cy, s):
    """The head, the big ear lying back over the neck (right), two little tusks under the trunk's root."""
    d.add(outlined(d, ellipse, ELEPHANT, SW * s, cx + 70 * s, cy + 10 * s, 70 * s, 90 * s))
    d.add(ellipse(cx + 74 * s, cy + 14 * s, 44 * s, 62 * s, fill=EAR_IN, opacity=0.85))
    d.add(outlined(d, ellipse, ELEPHANT, SW * s, cx, cy, 92 * s, 84 * s))
    for dx in (-66, -40):
        d.add(path('M%s %s q-10 26 -24 30' % (n(cx + dx * s), n(cy + 50 * s)), fill='none', stroke='#FFFDF2', stroke_width=12.0 * s,
                   stroke_linecap='round'))
    d.add(blush(cx - 30 * s, cy + 34 * s, 14 * s))
    d.add(shine(cx, cy, 70 * s, '#FFFFFF', 8 * s, 205, 240, 0.45))


def elephant_nose(d, cx, cy, s):
    """The trunk hanging from its root at the joint, curling forward at the tip (left)."""
    dd = 'M%s %s C%s %s %s %s %s %s' % (n(cx), n(cy), n(cx - 10 * s), n(cy + 80 * s), n(cx - 10 * s), n(cy + 140 * s), n(cx - 40 * s), n(cy + 170 * s))
    d.add(path(dd, fill='none', stroke=dark(ELEPHANT), stroke_width=52.0 * s, stroke_linecap='round'))
    d.add(path(dd, fill='none', stroke=ELEPHANT, stroke_width=40.0 * s, stroke_linecap='round'))
    for k in range(4):
        y = cy + (40 + k * 30) * s
        d.add(line(cx - 14 * s, y, cx + 8 * s, y + 4 * s, stroke=dark(ELEPHANT, 0.8), stroke_width=4.0 * s, stroke_linecap='round'))
    d.add(ellipse(cx - 42 * s, cy + 172 * s, 12 * s, 8 * s, fill=dark(ELEPHANT, 0.7)))


def elephant_leg(d, cx, cy, s, back=False):
    c = mul(ELEPHANT, 0.86) if back else ELEPHANT
    d.add(rect(cx - 30 * s, cy - 20 * s, 60 * s, 120 * s, 24 * s, fill=d.tone(c, 'r', 0.8), stroke=dark(c), stroke_width=5.0 * s))
    for dx in (-16, 0, 16):
        d.add(ellipse(cx + dx * s, cy + 94 * s, 8 * s, 6 * s, fill='#FFFDF2'))


def elephant_tail(d, cx, cy, s):
    d.add(path('M%s %s q30 30 26 80' % (n(cx), n(cy)), fill='none', stroke=dark(ELEPHANT), stroke_width=10.0 * s, stroke_linecap='round'))
    d.add(outlined(d, ellipse, '#5B4A42', 3 * s, cx + 26 * s, cy + 86 * s, 9 * s, 14 * s))


def spray(d, cx, cy, s):
    """Water from the trunk's tip at the joint, arching out 3 units to the left and falling as drops."""
    arc = 'M%s %s Q%s %s %s %s' % (n(cx), n(cy), n(cx - 150 * s), n(cy - 160 * s), n(cx - 300 * s), n(cy + 60 * s))
    d.add(path(arc, fill='none', stroke='#7CC3EA', stroke_width=34.0 * s, stroke_linecap='round', opacity=0.85))
    d.add(path(arc, fill='none', stroke='#E3F5FF', stroke_width=14.0 * s, stroke_linecap='round'))
    rng = random.Random(4)
    for _ in range(14):
        x, y = cx - rng.uniform(240, 340) * s, cy + rng.uniform(40, 200) * s
        d.add(ellipse(x, y, 7 * s, 11 * s, fill='#BFE6FA', stroke='#7CC3EA', stroke_width=3.0 * s))


def bamboo(d, cx, cy, s):
    """A bamboo shoot standing on its joint (the ground): jointed stalk and leaves near the top."""
    c = BAMBOO
    for k in range(4):
        y0 = cy - (k + 1) * 70 * s
        d.add(rect(cx - 27 * s, y0, 54 * s, 70 * s, 12 * s, fill=d.tone(c, 'r', 0.75), stroke=dark(c), stroke_width=6.0 * s))
        d.add(rect(cx - 33 * s, y0 - 7 * s, 66 * s, 14 * s, 7 * s, fill=light(c, 0.1), stroke=dark(c), stroke_width=5.0 * s))
        d.add(line(cx - 12 * s, y0 + 14 * s, cx - 12 * s, y0 + 56 * s, stroke=light(c, 0.3), stroke_width=6.0 * s, stroke_linecap='round'))
    for y, side, a in ((-190, 1, -30), (-245, -1, 30), (-290, 1, -20)):
        lx = cx + side * 62 * s
        d.add(outlined(d, ellipse, '#5DB33A', 5 * s, lx, cy + y * s, 52 * s, 18 * s, transform='rotate(%d %s %s)' % (a, n(lx), n(cy + y * s))))
    d.add(outlined(d, ellipse, '#8B5A2B', 5 * s, cx, cy + 4 * s, 52 * s, 12 * s))


def sprout(d, cx, cy, s):
    """A young bamboo shoot on its joint (the ground): a pointed cone of wrapped sheaths on a mound of earth, two
    leaves at its tip, ready to shoot up."""
    c = BAMBOO
    d.add(outlined(d, ellipse, '#8B5A2B', 5 * s, cx, cy + 4 * s, 62 * s, 16 * s))
    for k, (w, y0, y1) in enumerate(((44, 0, -62), (36, -40, -100), (26, -80, -134))):
        tone = light(c, 0.06 * k)
        d.add(outlined(d, path, tone, 5 * s, 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
            n(cx - w * s), n(cy + y0 * s), n(cx - w * 0.9 * s), n(cy + (y1 + 10) * s), n(cx), n(cy + (y1 - 20) * s),
            n(cx + w * 0.9 * s), n(cy + (y1 + 10) * s), n(cx + w * s), n(cy + y0 * s))))
        d.add(path('M%s %s q%s %s %s %s' % (n(cx - w * 0.45 * s), n(cy + (y0 - 12) * s), n(-2 * s), n((y1 - y0) * 0.4 * s), n(8 * s),
                                             n((y1 - y0) * 0.7 * s)), fill='none', stroke=light(c, 0.35), stroke_width=6.0 * s, stroke_linecap='round'))
    for side, a in ((1, -35), (-1, 35)):
        lx, ly = cx + side * 40 * s, cy - 150 * s
        d.add(outlined(d, ellipse, '#5DB33A', 5 * s, lx, ly, 42 * s, 15 * s, transform='rotate(%d %s %s)' % (a, n(lx), n(ly))))


def tub(d, cx, cy, s):
    """A wooden tub of water standing on its joint: staves, two iron hoops, a thick rim round the water."""
    wood, hoop = '#A0693A', '#5E6272'
    top, tw, bw = cy - 104 * s, 104 * s, 84 * s
    body = 'M%s %s L%s %s Q%s %s %s %s L%s %s Z' % (n(cx - tw), n(top), n(cx + tw), n(top), n(cx + bw + 4 * s), n(cy),
                                                  n(cx + bw - 8 * s), n(cy), n(cx - bw + 8 * s), n(cy))
    d.add(ellipse(cx, cy + 2 * s, 96 * s, 12 * s, fill='#000000', opacity=0.15))
    d.add(outlined(d, path, wood, SW * s, body))
    for k in range(-3, 4):
        x0, x1 = cx + k * tw / 3.6, cx + k * bw / 3.6
        if k:
            d.add(line(x0, top + 6 * s, x1, cy - 4 * s, stroke=dark(wood, 0.72), stroke_width=4.0 * s, stroke_linecap='round'))
    d.add(line(cx - tw * 0.62, top + 14 * s, cx - bw * 0.62, cy - 14 * s, stroke=light(wood, 0.25), stroke_width=8.0 * s, stroke_linecap='round'))
    for f in (0.24, 0.74):
        y = top + (cy - top) * f
        half = tw + (bw - tw) * f
        d.add(line(cx - half, y, cx + half, y, stroke=hoop, stroke_width=14.0 * s))
        d.add(line(cx - half + 6 * s, y - 3 * s, cx + half - 6 * s, y - 3 * s, stroke=light(hoop, 0.3), stroke_width=3.0 * s))
    d.add(outlined(d, ellipse, wood, SW * s, cx, top, tw + 2 * s, 24 * s))
    d.add(ellipse(cx, top + 2 * s, tw - 12 * s, 15 * s, fill='#3E9FD8', stroke=dark(wood, 0.7), stroke_width=4.0 * s))
    d.add(ellipse(cx - 20 * s, top - 1 * s, 44 * s, 6 * s, fill='#BFE6FA', opacity=0.8))


def make_elephant(write):
    f = 'animals/elephant'
    write(f + '/trunk.svg', part(360, 240, elephant_trunk))
    write(f + '/head.svg', part(320, 220, elephant_head))
    write(f + '/nose.svg', part(160, 400, elephant_nose))
    write(f + '/leg.svg', part(100, 260, elephant_leg))
    write(f + '/leg_back.svg', part(100, 260, lambda d, cx, cy, s: elephant_leg(d, cx, cy, s, back=True)))
    write(f + '/tail.svg', part(100, 240, elephant_tail))
    write(f + '/spray.svg', part(720, 500, spray))
    write(f + '/bamboo.svg', part(280, 680, bamboo))
    write(f + '/sprout.svg', part(200, 400, sprout))
    write(f + '/tub.svg', part(240, 260, tub))
    charkit.draw_face_set('animals', 'elephant', 3.5, gap=30, eye_r=14, mouth_w=36)


def elephant_face(d, cx, cy, s):
    elephant_head(d, cx - 10 * s, cy - 10 * s, s * 0.95)
    elephant_nose(d, cx - 10 * s, cy + 30 * s, s * 0.6)
    for sx in (-1, 1):
        d.add(eye(cx + (-10 + sx * 30) * s, cy - 30 * s, 13 * s, look=(-0.1, 0.08), outline='#4A3530', sw=3.0))


W, H = land.W, land.H


def grove():
    """A clearing in the forest where the bamboo grows: tall trees behind, soft earth in front."""
    d = land.landscape(clouds=((400, 150, 1.0), (1500, 120, 0.9)), hills_at=(540, '#6FBF4A', 90, 101))
    for x in (-140, 120, 420, 1600, 1900, 2140):
        land.pine(d, x, 700, 380)
    land.tree(d, 980, 640, 200, 120)
    land.ground(d, 660, '#A8E06C', '#7DBF4A')
    # a bed of soft earth under each bamboo shoot (the shoots stand at x 1.5, 2.8, 4.7, 6.0 units, every other one lower)
    for i, x in enumerate((1150, 1280, 1470, 1600)):
        d.add(ellipse(x, 890 + 25 * (i % 2), 84, 22, fill='#8B5A2B', opacity=0.55))
    # nothing small where the tub and the bamboo shoots stand
    clear = [(720, 640, 1000, 1010), (1040, 760, 1720, 1000)]
    land.tufts(d, 720, 1100, 18, 103, avoid=clear)
    land.flowers(d, 760, 1100, 12, 104, avoid=clear)
    return d.svg()


BACKGROUNDS = {'grove': grove}
FACE = {'elephant': (elephant_face, '#C5E8A0')}
ANIMALS = {'elephant': make_elephant}
