"""The animals' rig parts, each drawn centred on its joint (100 px a unit), and their round map pictures.

Every animal faces left. A part is a function draw(d, cx, cy, s) so that the map picture can put the same head
together at another size; FACE gives where the eyes and mouth sit on the head (units, y up), as the rig does.
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from svgkit import (Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, shine, eye, blush,  # noqa: E402
                    smile, mul, light, dark, n)
import charkit  # noqa: E402

SW = 6.0


def part(w, h, draw, **kw):
    d = Doc(w, h)
    draw(d, w / 2, h / 2, 1.0, **kw)
    return d.svg()


def p(s, *v):
    return [x * s for x in v]


# ------------------------------------------------------------------ sheep
WOOL, WOOL_LINE, SHEEP_FACE = '#FFFDF5', '#A9A6B8', '#6E5249'


def sheep_fleece(d, cx, cy, s):
    lumps = [(0, 0, 90), (-85, 10, 62), (85, 10, 66), (-45, -55, 60), (35, -60, 62), (-75, 55, 50), (0, 62, 60),
             (80, 55, 50), (110, -20, 46), (-110, -15, 46)]
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in lumps], d.tone(WOOL, 'r', 0.76), WOOL_LINE, 4.0 * s))
    for dx, dy in ((-40, -40), (40, 10), (-70, 30)):
        d.add(path('M%s %s q10 -14 22 0' % (n(cx + dx * s), n(cy + dy * s)), fill='none', stroke=WOOL_LINE,
                   stroke_width=4.0 * s, stroke_linecap='round'))
    d.add(circle(cx - 50 * s, cy - 60 * s, 16 * s, fill='#FFFFFF'))


def sheep_shorn(d, cx, cy, s, bow='#FF8FA3'):
    skin = '#FBE3D6'
    d.add(outlined(d, ellipse, skin, SW * s, cx, cy + 10 * s, 135 * s, 78 * s))
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in ((-20, -62, 26), (10, -66, 28), (36, -58, 22))],
                WOOL, WOOL_LINE, 3.0 * s))
    d.add(path('M%s %s q20 -10 40 0' % (n(cx - 90 * s), n(cy - 20 * s)), fill='none', stroke='#FFFFFF',
               stroke_width=8.0 * s, stroke_linecap='round', opacity=0.6))
    # a bow on its back so each shorn sheep looks its own
    bx, by = cx + 70 * s, cy - 52 * s
    d.add(outlined(d, poly, bow, 4 * s, [(bx, by), (bx - 26 * s, by - 16 * s), (bx - 26 * s, by + 16 * s)]))
    d.add(outlined(d, poly, bow, 4 * s, [(bx, by), (bx + 26 * s, by - 16 * s), (bx + 26 * s, by + 16 * s)]))
    d.add(circle(bx, by, 8 * s, fill=bow, stroke=dark(bow), stroke_width=4.0 * s))


def sheep_head(d, cx, cy, s):
    face = SHEEP_FACE
    for sx in (-1, 1):
        ex, ey = cx + sx * 62 * s, cy - 8 * s
        d.add(ellipse(ex, ey, 32 * s, 15 * s, fill=face, stroke=dark(face), stroke_width=5.0 * s,
                      transform='rotate(%d %s %s)' % (sx * 24, n(ex), n(ey))))
        d.add(ellipse(ex, ey, 18 * s, 6 * s, fill='#F3A5B5', transform='rotate(%d %s %s)' % (sx * 24, n(ex), n(ey))))
    d.add(ellipse(cx, cy + 10 * s, 52 * s, 62 * s, fill=d.tone(face, 'r', 0.8), stroke=dark(face), stroke_width=SW * s))
    d.add(ellipse(cx, cy + 50 * s, 34 * s, 24 * s, fill='#B58E80'))
    d.add(ellipse(cx, cy + 40 * s, 12 * s, 8 * s, fill='#3E2A25'))
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in ((-26, -52, 24), (4, -60, 27), (30, -48, 22))],
                WOOL, WOOL_LINE, 3.0 * s))
    d.add(blush(cx - 36 * s, cy + 30 * s, 11 * s))
    d.add(blush(cx + 36 * s, cy + 30 * s, 11 * s))


def sheep_leg(d, cx, cy, s, back=False):
    c = mul(SHEEP_FACE, 0.85) if back else SHEEP_FACE
    d.add(rect(cx - 14 * s, cy, 28 * s, 80 * s, 12 * s, fill=c, stroke=dark(c), stroke_width=5.0 * s))
    d.add(rect(cx - 16 * s, cy + 64 * s, 32 * s, 22 * s, 8 * s, fill='#3E2A25', stroke=dark('#3E2A25'), stroke_width=4.0 * s))


def sheep_tail(d, cx, cy, s):
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in ((0, 0, 26), (14, -12, 18))], WOOL, WOOL_LINE, 3.0 * s))


def make_sheep(write):
    f = 'animals/sheep'
    write(f + '/body.svg', part(360, 260, sheep_fleece))
    for i, bow in enumerate(('#FF8FA3', '#2A9DF4', '#FFD23F')):
        write(f + '/shorn_%d.svg' % (i + 1), part(360, 260, sheep_shorn, bow=bow))
    write(f + '/head.svg', part(200, 200, sheep_head))
    write(f + '/leg.svg', part(50, 200, sheep_leg))
    write(f + '/leg_back.svg', part(50, 200, sheep_leg, back=True))
    write(f + '/tail.svg', part(90, 90, sheep_tail))
    charkit.draw_face_set('animals', 'sheep', 3.0, gap=22, eye_r=14, mouth_w=40)


# ------------------------------------------------------------------ alligator
GATOR, GATOR_BELLY, TOOTH = '#2F9E83', '#F2E7A0', '#FFFDF2'


def scutes(d, pts, s):
    for x, y in pts:
        d.add(outlined(d, poly, mul(GATOR, 0.85), 3.5 * s, [(x - 14 * s, y), (x, y - 20 * s), (x + 14 * s, y)]))


def gator_trunk(d, cx, cy, s):
    """The body, lying low: a long rounded trunk with a pale belly and scutes along the back."""
    scutes(d, [(cx + dx * s, cy - 58 * s) for dx in (-110, -60, -10, 40, 90)], s)
    d.add(outlined(d, ellipse, GATOR, SW * s, cx, cy, 170 * s, 66 * s))
    d.add(ellipse(cx, cy + 30 * s, 130 * s, 28 * s, fill=GATOR_BELLY, opacity=0.9))
    for dx in (-90, -30, 30, 90):
        d.add(circle(cx + dx * s, cy - 20 * s, 9 * s, fill=mul(GATOR, 0.82)))


def gator_tail(d, cx, cy, s):
    """The tail from its root at the joint out to the right, tapering and curling up a little."""
    dd = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx), n(cy - 46 * s), n(cx + 120 * s), n(cy - 40 * s), n(cx + 200 * s), n(cy - 30 * s), n(cx + 260 * s), n(cy - 70 * s),
        n(cx + 220 * s), n(cy + 10 * s), n(cx + 120 * s), n(cy + 40 * s), n(cx), n(cy + 40 * s))
    d.add(outlined(d, path, GATOR, SW * s, dd))
    scutes(d, [(cx + dx * s, cy - 44 * s + dx * 0.05 * s) for dx in (40, 100, 160)], s)


def gator_head(d, cx, cy, s):
    """The head with its long snout to the left: eye bumps on top, nostrils at the tip, teeth along the jaw."""
    for i in range(7):
        x = cx - 190 * s + i * 34 * s
        d.add(poly([(x, cy + 30 * s), (x + 10 * s, cy + 50 * s), (x + 20 * s, cy + 30 * s)], fill=TOOTH,
                   stroke='#B9B39A', stroke_width=3.0 * s, stroke_linejoin='round'))
    dd = ('M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx + 90 * s, cy - 60 * s, cx + 20 * s, cy - 70 * s, cx - 150 * s, cy - 40 * s, cx - 205 * s, cy - 10 * s,
        cx - 210 * s, cy + 20 * s, cx - 200 * s, cy + 40 * s, cx - 100 * s, cy + 36 * s, cx + 20 * s, cy + 36 * s,
        cx + 80 * s, cy + 50 * s, cx + 110 * s, cy + 20 * s, cx + 90 * s, cy - 60 * s)))
    d.add(outlined(d, path, GATOR, SW * s, dd))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx - 195 * s), n(cy + 24 * s), n(cx - 60 * s), n(cy + 10 * s), n(cx + 70 * s), n(cy + 26 * s)),
               fill='none', stroke=dark(GATOR), stroke_width=4.0 * s, stroke_linecap='round'))
    for dx in (-192, -178):
        d.add(ellipse(cx + dx * s, cy - 20 * s, 5 * s, 4 * s, fill=dark(GATOR)))
    for ex in (-14, 44):
        d.add(outlined(d, circle, GATOR, 5 * s, cx + ex * s, cy - 66 * s, 36 * s))
    d.add(shine(cx - 60 * s, cy - 10 * s, 60 * s, light(GATOR, 0.25), 8 * s, 200, 240, 0.7))


def gator_leg(d, cx, cy, s, back=False):
    c = mul(GATOR, 0.85) if back else GATOR
    d.add(rect(cx - 18 * s, cy, 36 * s, 50 * s, 16 * s, fill=d.tone(c, 'r', 0.8), stroke=dark(c), stroke_width=5.0 * s))
    for dx in (-14, 0, 14):
        d.add(circle(cx + dx * s - 6 * s, cy + 50 * s, 9 * s, fill=c, stroke=dark(c), stroke_width=3.5 * s))


# the open mouth close up, side on, for the tooth brushing
def jaw(d, cx, cy, s, upper=True):
    """A jaw of the open mouth, hinged at the joint (right end), reaching 8 units to the left."""
    k = -1 if upper else 1
    L = 780 * s
    # the gum line and teeth along the open edge
    teeth = []
    for i in range(9):
        x = cx - L + 50 * s + i * 80 * s
        teeth.append(poly([(x - 28 * s, cy + k * 8 * s), (x, cy + k * -70 * s), (x + 28 * s, cy + k * 8 * s)]))
    outer = ('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx + 40 * s, cy, cx, cy + k * 260 * s, cx - L * 0.6, cy + k * 200 * s, cx - L - 30 * s, cy + k * 60 * s,
        cx - L - 50 * s, cy + k * 10 * s, cx - L * 0.5, cy + k * 14 * s, cx + 40 * s, cy)))
    d.add(outlined(d, path, GATOR if upper else mul(GATOR, 0.92), SW * 1.4 * s, outer))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx - L), n(cy + k * 20 * s), n(cx - L * 0.5), n(cy + k * 30 * s), n(cx), n(cy + k * 20 * s)),
               fill='none', stroke='#E57373', stroke_width=26.0 * s, stroke_linecap='round'))
    d.add(g(teeth, fill=TOOTH, stroke='#B9B39A', stroke_width=5.0 * s, stroke_linejoin='round'))
    if upper:
        for dx in (-L - 10 * s, -L + 20 * s):
            d.add(ellipse(cx + dx, cy - 70 * s, 9 * s, 7 * s, fill=dark(GATOR)))
        d.add(shine(cx - L * 0.5, cy - 40 * s, 140 * s, light(GATOR, 0.25), 12 * s, 205, 240, 0.6))
    else:
        d.add(ellipse(cx - L * 0.45, cy + 70 * s, 150 * s, 40 * s, fill=GATOR_BELLY, opacity=0.8))


def mouth_inside(d, cx, cy, s):
    d.add(ellipse(cx, cy, 420 * s, 150 * s, fill='#A5303E', stroke='#7A2030', stroke_width=6.0 * s))
    d.add(ellipse(cx + 40 * s, cy + 60 * s, 260 * s, 70 * s, fill='#FF7A8A', stroke='#D85A6A', stroke_width=5.0 * s))


def gator_eye(d, cx, cy, s, closed=False):
    d.add(outlined(d, circle, GATOR, 6 * s, cx, cy, 70 * s))
    if closed:
        d.add(path('M%s %s Q%s %s %s %s' % (n(cx - 40 * s), n(cy), n(cx), n(cy + 30 * s), n(cx + 40 * s), n(cy)),
                   fill='none', stroke='#33242A', stroke_width=9.0 * s, stroke_linecap='round'))
    else:
        d.add(eye(cx, cy + 4 * s, 46 * s, look=(-0.2, 0.1), outline=dark(GATOR), sw=5.0 * s))


def gator_neck(d, cx, cy, s):
    d.add(outlined(d, path, GATOR, SW * 1.4 * s, 'M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx - 300 * s, cy - 180 * s, cx - 40 * s, cy - 270 * s, cx + 260 * s, cy - 220 * s, cx + 300 * s, cy - 120 * s,
        cx + 300 * s, cy + 160 * s, cx + 200 * s, cy + 240 * s, cx - 100 * s, cy + 230 * s, cx - 300 * s, cy + 160 * s))))
    scutes(d, [(cx + dx * s, cy - 228 * s + abs(dx - 80) * 0.12 * s) for dx in (0, 80, 160)], s * 1.6)


def make_alligator(write):
    f = 'animals/alligator'
    write(f + '/trunk.svg', part(380, 200, gator_trunk))
    write(f + '/tail.svg', part(560, 200, gator_tail))
    write(f + '/head.svg', part(440, 220, gator_head))
    write(f + '/leg.svg', part(80, 140, gator_leg))
    write(f + '/leg_back.svg', part(80, 140, gator_leg, back=True))
    charkit.draw_face_set('animals', 'alligator', 2.0, gap=29, eye_r=19, mouth_w=44)
    write(f + '/jaw_upper.svg', part(1760, 620, jaw, upper=True))
    write(f + '/jaw_lower.svg', part(1760, 620, jaw, upper=False))
    write(f + '/mouth_inside.svg', part(880, 340, mouth_inside))
    write(f + '/big_eye_open.svg', part(170, 170, gator_eye))
    write(f + '/big_eye_closed.svg', part(170, 170, gator_eye, closed=True))
    write(f + '/neck.svg', part(640, 520, gator_neck))


# ------------------------------------------------------------------ lion
LION, LION_MUZZLE, MANE, MANE_WET = '#F2B544', '#FFE3A3', '#D9772B', '#9C5A2E'


def lion_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, LION, SW * s, cx, cy, 150 * s, 78 * s))
    d.add(ellipse(cx + 10 * s, cy + 40 * s, 100 * s, 30 * s, fill=light(LION, 0.12), opacity=0.8))
    d.add(shine(cx, cy, 110 * s, '#FFFFFF', 10 * s, 200, 240, 0.4))


def lion_leg(d, cx, cy, s, back=False):
    c = mul(LION, 0.86) if back else LION
    d.add(rect(cx - 22 * s, cy - 10 * s, 44 * s, 100 * s, 20 * s, fill=d.tone(c, 'r', 0.8), stroke=dark(c), stroke_width=5.0 * s))
    d.add(outlined(d, ellipse, c, 5 * s, cx - 6 * s, cy + 92 * s, 32 * s, 18 * s))
    for dx in (-20, -6, 8):
        d.add(line(cx + dx * s, cy + 84 * s, cx + dx * s, cy + 100 * s, stroke=dark(c), stroke_width=3.0 * s, stroke_linecap='round'))


def lion_tail(d, cx, cy, s):
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx), n(cy), n(cx + 110 * s), n(cy + 10 * s), n(cx + 130 * s), n(cy - 90 * s)),
               fill='none', stroke=dark(LION), stroke_width=26.0 * s, stroke_linecap='round'))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx), n(cy), n(cx + 110 * s), n(cy + 10 * s), n(cx + 130 * s), n(cy - 90 * s)),
               fill='none', stroke=LION, stroke_width=16.0 * s, stroke_linecap='round'))
    d.add(union([circle(cx + (130 + dx) * s, cy + (-100 + dy) * s, r * s) for dx, dy, r in ((0, 0, 24), (-12, -16, 16), (14, -14, 16))],
                MANE, dark(MANE), 4.0 * s))


def mane(d, cx, cy, s, kind='combed'):
    """The mane round the face: fluffy scallops (combed), flat dripping strands (wet) or wild spikes (spiky)."""
    import math
    if kind == 'combed':
        lumps = [circle(cx + 118 * s * math.cos(math.radians(a)), cy + 118 * s * math.sin(math.radians(a)), 46 * s) for a in range(0, 360, 30)]
        d.add(union(lumps + [circle(cx, cy, 120 * s)], d.tone(MANE, 'r', 0.75), dark(MANE), 5.0 * s))
        for a in range(15, 360, 60):
            r = math.radians(a)
            d.add(path('M%s %s q%s %s %s %s' % (n(cx + 100 * s * math.cos(r)), n(cy + 100 * s * math.sin(r)), n(10 * s), n(-12 * s), n(24 * s), n(0)),
                       fill='none', stroke=light(MANE, 0.15), stroke_width=6.0 * s, stroke_linecap='round'))
    elif kind == 'wet':
        strands = []
        for i in range(11):
            x = cx - 150 * s + i * 30 * s
            strands.append(path('M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
                n(x - 20 * s), n(cy - 90 * s), n(x - 24 * s), n(cy + 80 * s), n(x), n(cy + 170 * s + (i % 3) * 14 * s),
                n(x + 24 * s), n(cy + 80 * s), n(x + 20 * s), n(cy - 90 * s))))
        d.add(union(strands + [circle(cx, cy - 30 * s, 130 * s), ellipse(cx, cy - 80 * s, 170 * s, 90 * s)],
                    d.tone(MANE_WET, 'r', 0.75), dark(MANE_WET), 5.0 * s))
        for i in range(5):
            x = cx - 120 * s + i * 60 * s
            d.add(path('M%s %s q-9 14 0 20 q9 -6 0 -20 Z' % (n(x), n(cy + 170 * s)), fill='#6EC6F5', stroke='#2A8ACB', stroke_width=3.0))
    else:
        pts = []
        for i in range(28):
            a = math.radians(i * 360 / 28)
            r = (185 if i % 2 == 0 else 120) * s
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
        d.add(outlined(d, poly, MANE, 5 * s, pts, fill=d.tone(MANE, 'r', 0.7)))


def lion_head(d, cx, cy, s):
    for sx in (-1, 1):
        d.add(outlined(d, circle, LION, 5 * s, cx + sx * 74 * s, cy - 72 * s, 28 * s))
        d.add(circle(cx + sx * 74 * s, cy - 70 * s, 14 * s, fill='#F3A5B5'))
    d.add(outlined(d, ellipse, LION, SW * s, cx, cy, 96 * s, 90 * s))
    d.add(ellipse(cx, cy + 48 * s, 52 * s, 34 * s, fill=LION_MUZZLE))
    d.add(path('M%s %s L%s %s L%s %s Z' % (n(cx - 16 * s), n(cy + 28 * s), n(cx + 16 * s), n(cy + 28 * s), n(cx), n(cy + 44 * s)),
               fill='#8A4B3A', stroke='#8A4B3A', stroke_width=6.0 * s, stroke_linejoin='round'))
    d.add(blush(cx - 58 * s, cy + 34 * s, 14 * s))
    d.add(blush(cx + 58 * s, cy + 34 * s, 14 * s))


def make_lion(write):
    f = 'animals/lion'
    write(f + '/trunk.svg', part(340, 200, lion_trunk))
    write(f + '/leg.svg', part(100, 260, lion_leg))
    write(f + '/leg_back.svg', part(100, 260, lion_leg, back=True))
    write(f + '/tail.svg', part(360, 320, lion_tail))
    write(f + '/head.svg', part(240, 240, lion_head))
    for kind in ('combed', 'wet', 'spiky'):
        write(f + '/mane_%s.svg' % kind, part(400, 420, mane, kind=kind))
    charkit.draw_face_set('animals', 'lion', 3.0, gap=34, eye_r=15, mouth_w=40)


def lion_face(d, cx, cy, s):
    mane(d, cx, cy, s * 0.72)
    lion_head(d, cx, cy, s * 0.8)
    for sx in (-1, 1):
        d.add(eye(cx + sx * 27 * s, cy - 14 * s, 13 * s, look=(-0.1, 0.08), outline='#8A4B3A', sw=3.0))
    d.add(smile(cx, cy + 56 * s, 28 * s, 9 * s, '#7A2E3A', 5.0))


# ------------------------------------------------------------------ shared four-legged pieces
def round_trunk(d, cx, cy, s, col, rx=140, ry=80, belly=None, edge=None):
    d.add(outlined(d, ellipse, col, SW * s, cx, cy, rx * s, ry * s, stroke=edge))
    if belly:
        d.add(ellipse(cx - 10 * s, cy + ry * 0.45 * s, rx * 0.62 * s, ry * 0.38 * s, fill=belly, opacity=0.9))
    d.add(shine(cx, cy, min(rx, ry) * 1.2 * s, '#FFFFFF', 9 * s, 200, 240, 0.35))


def stubby_leg(d, cx, cy, s, col, length=70, width=36, foot=None, edge=None):
    d.add(rect(cx - width / 2 * s, cy - 10 * s, width * s, (length + 10) * s, width / 2 * s, fill=d.tone(col, 'r', 0.8),
               stroke=edge or dark(col), stroke_width=(6.0 if edge else 5.0) * s))
    d.add(outlined(d, ellipse, foot or col, 5 * s, cx - 4 * s, cy + length * s, width * 0.7 * s, width * 0.42 * s))


def stubby_legs(write, f, w, h, col, length, width, foot, back=None, back_foot=None, edge=None):
    """leg and leg_back: the back one a shade darker unless told its colours."""
    write(f + '/leg.svg', part(w, h, lambda d, cx, cy, s: stubby_leg(d, cx, cy, s, col, length, width, foot, edge)))
    write(f + '/leg_back.svg', part(w, h, lambda d, cx, cy, s: stubby_leg(d, cx, cy, s, back or mul(col, 0.86), length, width,
                                                                            back_foot or foot, edge)))


def round_head(d, cx, cy, s, col, r=84, ears=None, muzzle=None, nose='#5A2E2E', edge=None):
    if ears:
        for sx in (-1, 1):
            ex, ey, erx, ery, inner = ears
            d.add(outlined(d, ellipse, col, 5 * s, cx + sx * ex * s, cy + ey * s, erx * s, ery * s))
            d.add(ellipse(cx + sx * ex * s, cy + ey * s, erx * 0.55 * s, ery * 0.55 * s, fill=inner))
    d.add(outlined(d, ellipse, col, SW * s, cx, cy, r * s, r * 0.94 * s, stroke=edge))
    if muzzle:
        d.add(ellipse(cx, cy + r * 0.5 * s, r * 0.55 * s, r * 0.36 * s, fill=muzzle))
    d.add(ellipse(cx, cy + r * 0.32 * s, 14 * s, 10 * s, fill=nose))
    d.add(blush(cx - r * 0.62 * s, cy + r * 0.36 * s, 13 * s))
    d.add(blush(cx + r * 0.62 * s, cy + r * 0.36 * s, 13 * s))


def mini_face(d, cx, cy, s, gap, ey, my, r=13):
    for sx in (-1, 1):
        d.add(eye(cx + sx * gap * s, cy + ey * s, r * s, look=(-0.1, 0.08), outline='#4A3530', sw=3.0))
    d.add(smile(cx, cy + my * s, 26 * s, 9 * s, '#7A2E3A', 5.0))


# ------------------------------------------------------------------ beaver
BEAVER, BEAVER_BELLY = '#A0693A', '#E8C49A'


BEAVER_TAIL = '#6A4A37'


def beaver_paddle(d, cx, cy, s, length=132, width=72, angle=-22, sw=SW):
    """The beaver's flat tail from its root (cx, cy) along <angle>: a short stalk and a broad oval paddle with the
    criss-cross of scales that tells a beaver from a bear."""
    c, L, W = BEAVER_TAIL, length * s, width * s
    ex = cx + 28 * s + L / 2
    items = [rect(cx - 8 * s, cy - W * 0.2, 48 * s, W * 0.4, W * 0.2, fill=mul(c, 0.9), stroke=dark(c), stroke_width=sw * s),
             outlined(d, ellipse, c, sw * s, ex, cy, L / 2, W / 2)]
    marks = []
    for k in range(-7, 8):
        x0 = ex + k * 24 * s
        marks.append('M%s %s L%s %s M%s %s L%s %s' % (n(x0 - W), n(cy - W), n(x0 + W), n(cy + W), n(x0 - W), n(cy + W), n(x0 + W), n(cy - W)))
    clip = d.clip(ellipse(ex, cy, L / 2 - sw * s, W / 2 - sw * s))
    items.append(g([path(' '.join(marks), fill='none', stroke=light(c, 0.22), stroke_width=4.0 * s)], clip_path=clip))
    items.append(shine(ex, cy, W * 0.42, '#FFFFFF', 6 * s, 200, 250, 0.35))
    d.add(g(items, transform='rotate(%s %s %s)' % (n(angle), n(cx), n(cy))))


def beaver_tail(d, cx, cy, s):
    beaver_paddle(d, cx, cy, s)


def beaver_head(d, cx, cy, s):
    round_head(d, cx, cy, s, BEAVER, 82, ears=(62, -62, 20, 18, '#C98E6A'), muzzle=BEAVER_BELLY, nose='#3E2A25')
    # the big front teeth under the nose
    for x in (-21, 1):
        d.add(rect(cx + x * s, cy + 60 * s, 20 * s, 36 * s, 5 * s, fill='#FFFDF2', stroke='#A89F82', stroke_width=4.0 * s))


def log_upright(d, cx, cy, s):
    bark, inner = '#8B5A2B', '#F2C98A'
    d.add(outlined(d, rect, bark, SW * s, cx - 45 * s, cy - 120 * s, 90 * s, 240 * s, 20 * s))
    for i in range(4):
        d.add(line(cx - 25 * s + i * 16 * s, cy - 100 * s, cx - 28 * s + i * 16 * s, cy + 100 * s, stroke=dark(bark), stroke_width=4.0 * s))
    d.add(outlined(d, ellipse, inner, 5 * s, cx, cy - 120 * s, 45 * s, 16 * s))
    d.add(ellipse(cx, cy - 120 * s, 24 * s, 8 * s, fill='none', stroke=mul(inner, 0.8), stroke_width=3.0 * s))
    d.add(outlined(d, ellipse, '#5DB33A', 4 * s, cx + 40 * s, cy - 40 * s, 26 * s, 12 * s))


def log_held(d, cx, cy, s):
    bark, inner = '#8B5A2B', '#F2C98A'
    d.add(outlined(d, rect, bark, SW * s, cx - 90 * s, cy - 30 * s, 180 * s, 60 * s, 14 * s))
    d.add(outlined(d, ellipse, inner, 5 * s, cx - 90 * s, cy, 14 * s, 30 * s))
    d.add(path('M%s %s l20 -20 l20 20 l20 -20 l20 20' % (n(cx - 40 * s), n(cy - 30 * s)), fill=inner, stroke=dark(bark), stroke_width=4.0 * s))


def log_pile(d, cx, cy, s):
    bark, inner = '#8B5A2B', '#F2C98A'
    for x, y in ((-50, 20), (50, 20), (0, -30)):
        d.add(outlined(d, rect, bark, 5 * s, cx + (x - 48) * s, cy + (y - 24) * s, 96 * s, 48 * s, 12 * s))
        d.add(outlined(d, ellipse, inner, 4 * s, cx + (x - 48) * s, cy + y * s, 12 * s, 24 * s))
    for x in (-60, 30, 70):
        d.add(poly([(cx + x * s, cy + 52 * s), (cx + (x + 12) * s, cy + 40 * s), (cx + (x + 22) * s, cy + 54 * s)], fill=inner, stroke=dark(bark), stroke_width=3.0))


def chips(d, cx, cy, s):
    inner = '#F2C98A'
    for x, y, a in ((-30, 0, 20), (10, -20, -30), (34, 10, 50), (-6, 22, -10)):
        d.add(rect(cx + x * s, cy + y * s, 20 * s, 10 * s, 3 * s, fill=inner, stroke='#8B5A2B', stroke_width=3.0,
                   transform='rotate(%d %s %s)' % (a, n(cx + x * s), n(cy + y * s))))


def make_beaver(write):
    f = 'animals/beaver'
    write(f + '/trunk.svg', part(320, 200, lambda d, cx, cy, s: round_trunk(d, cx, cy, s, BEAVER, 130, 82, BEAVER_BELLY)))
    stubby_legs(write, f, 80, 200, BEAVER, 62, 38, '#5B3A22')
    write(f + '/tail.svg', part(400, 160, beaver_tail))
    write(f + '/head.svg', part(220, 240, beaver_head))
    write(f + '/log.svg', part(140, 300, log_upright))
    write(f + '/log_held.svg', part(220, 110, log_held))
    write(f + '/log_pile.svg', part(260, 160, log_pile))
    write(f + '/chips.svg', part(120, 90, chips))
    charkit.draw_face_set('animals', 'beaver', 3.0, gap=28, eye_r=14, mouth_w=36)


def beaver_face(d, cx, cy, s):
    # its flat, criss-crossed paddle of a tail raised behind the head, wholly in the badge: a beaver, not a bear
    beaver_paddle(d, cx + 30 * s, cy + 60 * s, s * 0.95, length=128, width=86, angle=-58, sw=SW * 0.9)
    beaver_head(d, cx - 22 * s, cy - 14 * s, s * 0.92)
    mini_face(d, cx - 22 * s, cy - 14 * s, s * 0.92, 28, -14, 104)
    for sx in (-1, 1):
        for dy in (0, 12):
            d.add(line(cx - 22 * s + sx * 38 * s, cy + (42 + dy) * s, cx - 22 * s + sx * 80 * s, cy + (34 + dy * 1.6) * s,
                       stroke='#5B3A22', stroke_width=3.0 * s, stroke_linecap='round'))


# ------------------------------------------------------------------ mouse
MOUSE, MOUSE_EAR = '#B7B5C4', '#F3A5B5'


def mouse_tail(d, cx, cy, s):
    d.add(path('M%s %s C%s %s %s %s %s %s' % (n(cx), n(cy), n(cx + 80 * s), n(cy + 30 * s), n(cx + 100 * s), n(cy - 60 * s), n(cx + 150 * s), n(cy - 40 * s)),
               fill='none', stroke='#E58FA0', stroke_width=10.0 * s, stroke_linecap='round'))


def mouse_head(d, cx, cy, s):
    round_head(d, cx, cy, s, MOUSE, 70, ears=(64, -56, 42, 42, MOUSE_EAR), muzzle='#E6E4EE', nose='#FF7A8A')
    for sy in (-8, 6):
        for sx in (-1, 1):
            d.add(line(cx + sx * 30 * s, cy + (30 + sy) * s, cx + sx * 80 * s, cy + (22 + sy * 2) * s, stroke='#6E6B80', stroke_width=3.0 * s, stroke_linecap='round'))


def seed(d, cx, cy, s):
    c = '#E0A85A'
    d.add(outlined(d, ellipse, c, 6 * s, cx, cy, 38 * s, 54 * s, transform='rotate(20 %s %s)' % (n(cx), n(cy))))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx - 8 * s), n(cy - 38 * s), n(cx + 12 * s), n(cy), n(cx + 5 * s), n(cy + 42 * s)),
               fill='none', stroke=dark(c), stroke_width=4.0 * s, stroke_linecap='round'))
    d.add(shine(cx, cy, 34 * s, '#FFFFFF', 7 * s, 200, 250, 0.6))


def make_mouse(write):
    f = 'animals/mouse'
    write(f + '/trunk.svg', part(260, 180, lambda d, cx, cy, s: round_trunk(d, cx, cy, s, MOUSE, 100, 70, '#E6E4EE')))
    stubby_legs(write, f, 60, 130, MOUSE, 34, 26, MOUSE_EAR)
    write(f + '/tail.svg', part(320, 160, mouse_tail))
    write(f + '/head.svg', part(260, 240, mouse_head))
    write('animals/mouse/seed.svg', part(130, 130, seed))
    charkit.draw_face_set('animals', 'mouse', 2.0, gap=24, eye_r=13, mouth_w=30)


def mouse_face(d, cx, cy, s):
    mouse_head(d, cx, cy, s * 1.1)
    mini_face(d, cx, cy, s * 1.1, 24, -14, 56)


# ------------------------------------------------------------------ cow
COW, COW_SPOT, COW_PINK = '#FFFFFF', '#5B4A42', '#FFB3C1'


def cow_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, COW, SW * s, cx, cy, 165 * s, 90 * s, stroke='#6B5448'))
    cl = d.clip(ellipse(cx, cy, 165 * s, 90 * s))
    d.add(g([ellipse(cx - 70 * s, cy - 30 * s, 50 * s, 36 * s, fill=COW_SPOT), ellipse(cx + 60 * s, cy + 30 * s, 44 * s, 30 * s, fill=COW_SPOT),
             ellipse(cx + 110 * s, cy - 50 * s, 30 * s, 24 * s, fill=COW_SPOT)], clip_path=cl))
    d.add(outlined(d, ellipse, COW_PINK, 5 * s, cx + 20 * s, cy + 86 * s, 40 * s, 20 * s))
    for dx in (-14, 4, 22):
        d.add(rect(cx + (dx + 14) * s, cy + 98 * s, 9 * s, 16 * s, 4 * s, fill=COW_PINK, stroke='#C9697E', stroke_width=3.0 * s))


def cow_head(d, cx, cy, s):
    for sx in (-1, 1):
        d.add(outlined(d, poly, '#FFF1C9', 4 * s, [(cx + sx * 44 * s, cy - 66 * s), (cx + sx * 60 * s, cy - 108 * s), (cx + sx * 26 * s, cy - 74 * s)]))
        d.add(ellipse(cx + sx * 86 * s, cy - 30 * s, 36 * s, 16 * s, fill=COW, stroke='#6B5448', stroke_width=5.0 * s,
                      transform='rotate(%d %s %s)' % (sx * 22, n(cx + sx * 86 * s), n(cy - 30 * s))))
    d.add(outlined(d, ellipse, COW, SW * s, cx, cy, 76 * s, 82 * s, stroke='#6B5448'))
    d.add(ellipse(cx - 30 * s, cy - 44 * s, 28 * s, 20 * s, fill=COW_SPOT, opacity=0.9))
    d.add(outlined(d, ellipse, COW_PINK, 5 * s, cx, cy + 52 * s, 62 * s, 40 * s, stroke='#C9697E'))
    for sx in (-1, 1):
        d.add(ellipse(cx + sx * 22 * s, cy + 46 * s, 8 * s, 11 * s, fill='#B04A63'))
    d.add(blush(cx - 62 * s, cy + 14 * s, 12 * s))
    d.add(blush(cx + 62 * s, cy + 14 * s, 12 * s))


def cow_tail(d, cx, cy, s):
    d.add(path('M%s %s C%s %s %s %s %s %s' % (n(cx), n(cy), n(cx + 50 * s), n(cy + 20 * s), n(cx + 50 * s), n(cy + 80 * s), n(cx + 60 * s), n(cy + 110 * s)),
               fill='none', stroke='#6B5448', stroke_width=9.0 * s, stroke_linecap='round'))
    d.add(outlined(d, ellipse, COW_SPOT, 4 * s, cx + 60 * s, cy + 120 * s, 14 * s, 20 * s))


def bottle(d, cx, cy, s, full=False):
    glass = '#E3F5FF'
    d.add(outlined(d, rect, glass, 5 * s, cx - 40 * s, cy - 50 * s, 80 * s, 130 * s, 20 * s, stroke='#7CC3EA'))
    if full:
        d.add(rect(cx - 34 * s, cy - 30 * s, 68 * s, 104 * s, 16 * s, fill='#FFFFFF', stroke='#D0E6F2', stroke_width=3.0 * s))
    d.add(outlined(d, rect, '#2A9DF4', 5 * s, cx - 24 * s, cy - 80 * s, 48 * s, 32 * s, 8 * s))
    d.add(outlined(d, ellipse, '#FF8FA3', 4 * s, cx, cy - 90 * s, 14 * s, 16 * s))
    d.add(line(cx - 26 * s, cy - 34 * s, cx - 26 * s, cy + 56 * s, stroke='#FFFFFF', stroke_width=8.0 * s, stroke_linecap='round', opacity=0.8))


def milk_stream(d, cx, cy, s):
    """A stream of milk from the joint (its left end) 1 unit to the right; the game stretches it to the bottle."""
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx), n(cy), n(cx + 50 * s), n(cy - 6 * s), n(cx + 100 * s), n(cy)), fill='none',
               stroke='#D0E6F2', stroke_width=18.0 * s, stroke_linecap='round'))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx), n(cy), n(cx + 50 * s), n(cy - 6 * s), n(cx + 100 * s), n(cy)), fill='none',
               stroke='#FFFFFF', stroke_width=11.0 * s, stroke_linecap='round'))


def make_cow(write):
    f = 'animals/cow'
    write(f + '/stream.svg', part(240, 60, milk_stream))
    write(f + '/trunk.svg', part(360, 260, cow_trunk))
    stubby_legs(write, f, 80, 240, COW, 96, 38, '#6B4A35', back='#E3E3E8')
    write(f + '/tail.svg', part(160, 300, cow_tail))
    write(f + '/head.svg', part(260, 260, cow_head))
    write(f + '/bottle.svg', part(120, 220, bottle))
    write(f + '/bottle_full.svg', part(120, 220, bottle, full=True))
    charkit.draw_face_set('animals', 'cow', 3.2, gap=28, eye_r=15, mouth_w=38)


def cow_face(d, cx, cy, s):
    cow_head(d, cx, cy + 10 * s, s)
    mini_face(d, cx, cy + 10 * s, s, 28, -8, 80)


# ------------------------------------------------------------------ squirrel
SQUIRREL, SQUIRREL_BELLY = '#D9772B', '#FFE3B8'


def squirrel_tail(d, cx, cy, s):
    """The big bushy tail rising from its root at the joint and curling over at the top: a chain of fluffy lumps."""
    chain = ((10, 0, 40), (55, -40, 52), (85, -100, 62), (90, -170, 66), (60, -235, 62), (5, -262, 52), (-40, -240, 40))
    d.add(union([circle(cx + x * s, cy + y * s, r * s) for x, y, r in chain], d.tone(SQUIRREL, 'r', 0.75), dark(SQUIRREL), 4.0 * s))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx + 60 * s), n(cy - 60 * s), n(cx + 120 * s), n(cy - 150 * s), n(cx + 50 * s), n(cy - 240 * s)),
               fill='none', stroke=light(SQUIRREL, 0.18), stroke_width=14.0 * s, stroke_linecap='round'))


def squirrel_head(d, cx, cy, s):
    for sx in (-1, 1):
        d.add(outlined(d, poly, SQUIRREL, 5 * s, [(cx + sx * 36 * s, cy - 50 * s), (cx + sx * 62 * s, cy - 110 * s), (cx + sx * 72 * s, cy - 36 * s)]))
        d.add(poly([(cx + sx * 46 * s, cy - 52 * s), (cx + sx * 60 * s, cy - 90 * s), (cx + sx * 64 * s, cy - 46 * s)], fill='#F3A5B5'))
    round_head(d, cx, cy, s, SQUIRREL, 70, muzzle=SQUIRREL_BELLY, nose='#5A2E2E')


def acorn(d, cx, cy, s):
    d.add(outlined(d, ellipse, '#C98E5A', 5 * s, cx, cy + 12 * s, 36 * s, 44 * s))
    d.add(outlined(d, path, '#7A4A2A', 5 * s, 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
        n(cx - 46 * s), n(cy - 4 * s), n(cx), n(cy - 60 * s), n(cx + 46 * s), n(cy - 4 * s), n(cx), n(cy + 6 * s), n(cx - 46 * s), n(cy - 4 * s))))
    d.add(rect(cx - 5 * s, cy - 64 * s, 10 * s, 22 * s, 4 * s, fill='#5B3A22'))
    d.add(shine(cx, cy + 14 * s, 30 * s, '#FFFFFF', 6 * s, 200, 250, 0.5))


def pinecone(d, cx, cy, s):
    c = '#8B5A2B'
    for row in range(5):
        w = 44 - abs(row - 2) * 8
        for k in range(-1, 2):
            d.add(outlined(d, ellipse, c if (row + k) % 2 else light(c, 0.1), 4 * s, cx + k * w * 0.6 * s, cy + (row * 20 - 40) * s, 18 * s, 13 * s))


def red_mushroom(d, cx, cy, s):
    d.add(rect(cx - 14 * s, cy - 6 * s, 28 * s, 46 * s, 10 * s, fill='#FFF4E0', stroke='#B89A7A', stroke_width=5.0 * s))
    d.add(outlined(d, path, '#E8473F', 6 * s, 'M%s %s Q%s %s %s %s Z' % (n(cx - 54 * s), n(cy), n(cx), n(cy - 90 * s), n(cx + 54 * s), n(cy))))
    for dx, dy, r in ((-22, -22, 9), (12, -38, 8), (28, -14, 7)):
        d.add(circle(cx + dx * s, cy + dy * s, r * s, fill='#FFFFFF'))


def tree_store(d, cx, cy, s):
    """The squirrel's tree, with the hole where it keeps its acorns."""
    bark = '#8B5A2B'
    d.add(outlined(d, path, bark, SW * s, 'M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx - 90 * s, cy + 300 * s, cx - 70 * s, cy + 100 * s, cx - 80 * s, cy - 100 * s, cx - 70 * s, cy - 300 * s,
        cx + 70 * s, cy - 300 * s, cx + 80 * s, cy - 100 * s, cx + 70 * s, cy + 100 * s, cx + 90 * s, cy + 300 * s))))
    for i in range(4):
        d.add(path('M%s %s q10 60 0 120' % (n(cx + (-40 + i * 26) * s), n(cy + (-260 + (i % 2) * 200) * s)), fill='none', stroke=dark(bark), stroke_width=5.0 * s))
    d.add(outlined(d, ellipse, '#3E2A1E', 6 * s, cx, cy - 20 * s, 44 * s, 58 * s, stroke='#5B3A22'))
    d.add(canopy_blob(d, cx, cy - 320 * s, s))


def canopy_blob(d, cx, cy, s):
    shapes = [circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in ((0, 0, 130), (-110, 40, 90), (110, 40, 90), (-60, -70, 90), (60, -70, 90))]
    return union(shapes, d.tone('#5DB33A', 'r', 0.74), dark('#5DB33A'), 4.0 * s)


def make_squirrel(write):
    f = 'animals/squirrel'
    write(f + '/trunk.svg', part(220, 200, lambda d, cx, cy, s: round_trunk(d, cx, cy, s, SQUIRREL, 80, 80, SQUIRREL_BELLY)))
    stubby_legs(write, f, 60, 140, SQUIRREL, 40, 28, mul(SQUIRREL, 0.8), back_foot=mul(SQUIRREL, 0.75))
    write(f + '/tail.svg', part(360, 640, squirrel_tail))
    write(f + '/head.svg', part(200, 260, squirrel_head))
    write(f + '/acorn.svg', part(130, 150, acorn))
    write(f + '/pinecone.svg', part(130, 150, pinecone))
    write(f + '/mushroom.svg', part(140, 150, red_mushroom))
    write(f + '/tree.svg', part(480, 1000, tree_store))
    charkit.draw_face_set('animals', 'squirrel', 2.5, gap=24, eye_r=13, mouth_w=30)


def squirrel_face(d, cx, cy, s):
    # the big bushy tail curling up behind it, its tip over the head: a squirrel, not a fox
    squirrel_tail(d, cx + 50 * s, cy + 150 * s, s * 0.62)
    squirrel_head(d, cx - 20 * s, cy + 26 * s, s * 0.95)
    mini_face(d, cx - 20 * s, cy + 26 * s, s * 0.95, 24, -12, 56)
    # ear tufts and a bright acorn in its paws
    for sx in (-1, 1):
        d.add(path('M%s %s q%s %s %s %s' % (n(cx - 20 * s + sx * 56 * s), n(cy - 72 * s), n(sx * 6 * s), n(-22 * s), n(sx * 18 * s), n(-26 * s)),
                   fill='none', stroke=dark(SQUIRREL), stroke_width=6.0 * s, stroke_linecap='round'))
    acorn(d, cx - 20 * s, cy + 106 * s, s * 0.55)


# ------------------------------------------------------------------ rabbit
RABBIT, RABBIT_EAR = '#F4EEE6', '#F3A5B5'


def rabbit_head(d, cx, cy, s):
    for sx in (-1, 1):
        ex = cx + sx * 30 * s
        d.add(outlined(d, ellipse, RABBIT, 5 * s, ex, cy - 120 * s, 24 * s, 78 * s, stroke='#B9A99A',
                       transform='rotate(%d %s %s)' % (sx * 10, n(ex), n(cy - 60 * s))))
        d.add(ellipse(ex, cy - 116 * s, 12 * s, 60 * s, fill=RABBIT_EAR, transform='rotate(%d %s %s)' % (sx * 10, n(ex), n(cy - 60 * s))))
    round_head(d, cx, cy, s, RABBIT, 70, muzzle='#FFFFFF', nose='#FF7A8A')
    d.add(rect(cx - 10 * s, cy + 50 * s, 20 * s, 16 * s, 4 * s, fill='#FFFFFF', stroke='#B9B39A', stroke_width=3.0 * s))


def rabbit_tail(d, cx, cy, s):
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in ((0, 0, 30), (14, -14, 20), (-12, -10, 18))], '#FFFFFF', '#B9A99A', 3.5 * s))


def planted_carrot(d, cx, cy, s):
    s *= 1.2  # drawn bigger about its joint (the ground), inside the same frame
    for a, c in ((-28, '#5DB33A'), (0, '#7DCB4A'), (28, '#4FA83A')):
        d.add(g([outlined(d, ellipse, c, 4 * s, cx, cy - 70 * s, 14 * s, 40 * s)], transform='rotate(%d %s %s)' % (a, n(cx), n(cy - 30 * s))))
    d.add(outlined(d, path, '#FF8A2A', 5 * s, 'M%s %s Q%s %s %s %s Z' % (n(cx - 26 * s), n(cy - 24 * s), n(cx), n(cy + 30 * s), n(cx + 26 * s), n(cy - 24 * s))))
    d.add(outlined(d, ellipse, '#8B5A2B', 5 * s, cx, cy + 16 * s, 64 * s, 18 * s))


def make_rabbit(write):
    f = 'animals/rabbit'
    write(f + '/trunk.svg', part(240, 200, lambda d, cx, cy, s: round_trunk(d, cx, cy, s, RABBIT, 92, 80, '#FFFFFF')))
    stubby_legs(write, f, 80, 150, RABBIT, 40, 32, '#EDE3D6', back=mul(RABBIT, 0.9), back_foot='#DDD2C4')
    write(f + '/tail.svg', part(100, 100, rabbit_tail))
    write(f + '/head.svg', part(200, 420, rabbit_head))
    write(f + '/carrot_planted.svg', part(180, 280, planted_carrot))
    charkit.draw_face_set('animals', 'rabbit', 2.5, gap=26, eye_r=14, mouth_w=30)


def rabbit_face(d, cx, cy, s):
    rabbit_head(d, cx, cy + 50 * s, s * 0.95)
    mini_face(d, cx, cy + 50 * s, s * 0.95, 26, -12, 76)


# ------------------------------------------------------------------ cat
CAT, CAT_STRIPE = '#F2A65A', '#D9772B'


def cat_trunk(d, cx, cy, s):
    round_trunk(d, cx, cy, s, CAT, 125, 72, '#FFE3C2')
    cl = d.clip(ellipse(cx, cy, 125 * s, 72 * s))
    d.add(g([path('M%s %s q14 40 0 80' % (n(cx + dx * s), n(cy - 80 * s)), fill='none', stroke=CAT_STRIPE, stroke_width=14.0 * s,
                  stroke_linecap='round') for dx in (-40, 0, 40, 80)], clip_path=cl))


def cat_head(d, cx, cy, s):
    for sx in (-1, 1):
        d.add(outlined(d, poly, CAT, 5 * s, [(cx + sx * 30 * s, cy - 56 * s), (cx + sx * 64 * s, cy - 112 * s), (cx + sx * 76 * s, cy - 30 * s)]))
        d.add(poly([(cx + sx * 42 * s, cy - 56 * s), (cx + sx * 62 * s, cy - 94 * s), (cx + sx * 68 * s, cy - 44 * s)], fill='#F3A5B5'))
    round_head(d, cx, cy, s, CAT, 76, muzzle='#FFE3C2', nose='#FF7A8A')
    for dy in (-40, -20):
        d.add(path('M%s %s q10 10 20 0' % (n(cx - 10 * s), n(cy + dy * s - 20 * s)), fill='none', stroke=CAT_STRIPE, stroke_width=6.0 * s, stroke_linecap='round'))
    for sy in (-6, 8):
        for sx in (-1, 1):
            d.add(line(cx + sx * 28 * s, cy + (32 + sy) * s, cx + sx * 84 * s, cy + (26 + sy * 2) * s, stroke='#7A5A40', stroke_width=3.0 * s, stroke_linecap='round'))


def cat_tail(d, cx, cy, s):
    dd = 'M%s %s C%s %s %s %s %s %s' % (n(cx), n(cy), n(cx + 120 * s), n(cy - 10 * s), n(cx + 90 * s), n(cy - 160 * s), n(cx + 140 * s), n(cy - 200 * s))
    d.add(path(dd, fill='none', stroke=dark(CAT), stroke_width=34.0 * s, stroke_linecap='round'))
    d.add(path(dd, fill='none', stroke=CAT, stroke_width=24.0 * s, stroke_linecap='round'))
    d.add(circle(cx + 140 * s, cy - 200 * s, 13 * s, fill=CAT_STRIPE))


def hole(d, cx, cy, s, front=False):
    dirt = '#8B5A2B'
    if front:
        d.add(outlined(d, path, dirt, 5 * s, 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
            n(cx - 90 * s), n(cy), n(cx), n(cy + 30 * s), n(cx + 90 * s), n(cy), n(cx), n(cy + 70 * s), n(cx - 90 * s), n(cy))))
    else:
        d.add(outlined(d, ellipse, dirt, 5 * s, cx, cy, 92 * s, 34 * s))
        d.add(ellipse(cx, cy + 4 * s, 70 * s, 22 * s, fill='#3E2A1E'))


def make_cat(write):
    f = 'animals/cat'
    write(f + '/trunk.svg', part(300, 180, cat_trunk))
    stubby_legs(write, f, 70, 200, CAT, 66, 30, '#FFE3C2', back_foot='#EBCBA8')
    write(f + '/tail.svg', part(340, 460, cat_tail))
    write(f + '/head.svg', part(240, 280, cat_head))
    write('animals/holes/hole.svg', part(200, 90, hole))
    write('animals/holes/hole_front.svg', part(200, 160, hole, front=True))
    charkit.draw_face_set('animals', 'cat', 2.8, gap=30, eye_r=15, mouth_w=34)


def cat_face(d, cx, cy, s):
    cat_head(d, cx, cy + 14 * s, s)
    mini_face(d, cx, cy + 14 * s, s, 30, -12, 62)


# ------------------------------------------------------------------ dog
DOG, DOG_EAR, DOG_PATCH = '#FFF4E6', '#A0693A', '#C98E5A'
# Cream would take a thin bright orange edge of its own: the dog is outlined in a soft brown, as heavy as the others.
DOG_EDGE = '#9A7457'


def dog_trunk(d, cx, cy, s):
    round_trunk(d, cx, cy, s, DOG, 125, 75, '#FFFFFF', edge=DOG_EDGE)
    cl = d.clip(ellipse(cx, cy, 125 * s, 75 * s))
    d.add(g([ellipse(cx + 50 * s, cy - 40 * s, 50 * s, 38 * s, fill=DOG_PATCH)], clip_path=cl))
    d.add(outlined(d, rect, '#E84A5F', 4 * s, cx - 130 * s, cy - 40 * s, 30 * s, 60 * s, 10 * s))


def dog_head(d, cx, cy, s):
    round_head(d, cx, cy, s, DOG, 78, muzzle='#FFFFFF', nose='#3E2A25', edge=DOG_EDGE)
    d.add(ellipse(cx + 30 * s, cy - 30 * s, 30 * s, 26 * s, fill=DOG_PATCH, opacity=0.9))
    for sx in (-1, 1):
        ex = cx + sx * 78 * s
        d.add(outlined(d, ellipse, DOG_EAR, 5 * s, ex, cy + 6 * s, 26 * s, 58 * s, transform='rotate(%d %s %s)' % (sx * -16, n(ex), n(cy - 40 * s))))


def dog_tail(d, cx, cy, s):
    dd = 'M%s %s Q%s %s %s %s' % (n(cx), n(cy), n(cx + 70 * s), n(cy - 10 * s), n(cx + 90 * s), n(cy - 90 * s))
    d.add(path(dd, fill='none', stroke=DOG_EDGE, stroke_width=34.0 * s, stroke_linecap='round'))
    d.add(path(dd, fill='none', stroke=DOG, stroke_width=20.0 * s, stroke_linecap='round'))


def dig_hole(d, cx, cy, s):
    dirt = '#A0693A'
    d.add(outlined(d, ellipse, dirt, 5 * s, cx, cy, 100 * s, 38 * s))
    d.add(ellipse(cx, cy + 4 * s, 74 * s, 24 * s, fill='#5B3A22'))
    for dx, dy, r in ((-90, -20, 18), (80, -26, 16), (-60, -34, 12), (40, -38, 14)):
        d.add(outlined(d, circle, dirt, 4 * s, cx + dx * s, cy + dy * s, r * s))


def make_dog(write):
    f = 'animals/dog'
    write(f + '/trunk.svg', part(300, 190, dog_trunk))
    stubby_legs(write, f, 70, 200, DOG, 66, 32, DOG_PATCH, back='#EDE3D6', back_foot=DOG_EAR, edge=DOG_EDGE)
    write(f + '/tail.svg', part(220, 220, dog_tail))
    write(f + '/head.svg', part(260, 240, dog_head))
    write('animals/holes/dig.svg', part(240, 130, dig_hole))
    charkit.draw_face_set('animals', 'dog', 2.8, gap=30, eye_r=15, mouth_w=36)


def dog_face(d, cx, cy, s):
    dog_head(d, cx, cy, s)
    mini_face(d, cx, cy, s, 30, -12, 62)


# ------------------------------------------------------------------ map pictures
def sheep_face(d, cx, cy, s):
    sheep_head(d, cx, cy, s)
    for sx in (-1, 1):
        d.add(eye(cx + sx * 22 * s, cy - 6 * s, 15 * s, look=(-0.16, 0.08), outline='#4A3530', sw=3.0))
    d.add(smile(cx, cy + 56 * s, 26 * s, 9 * s, '#5A2E2E', 5.0))


def gator_face(d, cx, cy, s):
    """Seen from the front: a broad snout with nostrils and a toothy grin, two big eyes up on their bumps."""
    y = cy + 20 * s
    for sx in (-1, 1):
        d.add(outlined(d, circle, GATOR, SW * s, cx + sx * 46 * s, y - 62 * s, 42 * s))
    d.add(outlined(d, path, GATOR, SW * s, 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx - 96 * s, y - 30 * s, cx - 110 * s, y + 70 * s, cx - 60 * s, y + 96 * s, cx, y + 96 * s,
        cx + 60 * s, y + 96 * s, cx + 110 * s, y + 70 * s, cx + 96 * s, y - 30 * s))))
    d.add(ellipse(cx, y + 62 * s, 70 * s, 26 * s, fill=GATOR_BELLY))
    teeth = []
    for k in range(-3, 4):
        x = cx + k * 20 * s
        teeth.append(poly([(x - 8 * s, y + 44 * s), (x, y + 58 * s), (x + 8 * s, y + 44 * s)]))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx - 78 * s), n(y + 40 * s), n(cx), n(y + 50 * s), n(cx + 78 * s), n(y + 40 * s)),
               fill='none', stroke=dark(GATOR), stroke_width=5.0 * s, stroke_linecap='round'))
    d.add(g(teeth, fill=TOOTH, stroke='#B9B39A', stroke_width=2.5 * s, stroke_linejoin='round'))
    for sx in (-1, 1):
        d.add(ellipse(cx + sx * 18 * s, y + 4 * s, 7 * s, 5 * s, fill=dark(GATOR)))
        d.add(eye(cx + sx * 46 * s, y - 64 * s, 26 * s, look=(0, 0.1), outline=dark(GATOR), sw=4.0 * s))
    d.add(shine(cx - 30 * s, y + 10 * s, 50 * s, light(GATOR, 0.25), 7 * s, 200, 240, 0.6))
    d.add(smile(cx - 110 * s, cy + 36 * s, 40 * s, 10 * s, dark(GATOR), 5.0))


# key: (face drawing at the picture's centre, badge colour)
FACE = {
    'sheep': (sheep_face, '#9BD56A'),
    'alligator': (gator_face, '#FFE08A'),
    'lion': (lion_face, '#FFD59A'),
    'beaver': (beaver_face, '#8FD3F7'),
    'mouse': (mouse_face, '#C5E8A0'),
    'cow': (cow_face, '#B5E37A'),
    'squirrel': (squirrel_face, '#9BD56A'),
    'rabbit': (rabbit_face, '#FFC9D6'),
    'cat': (cat_face, '#8FD3F7'),
    'dog': (dog_face, '#F7D27A'),
}


def picture(key):
    draw, badge = FACE[key]
    d = Doc(260, 260)
    d.add(circle(130, 134, 118, fill=mul(badge, 0.7), stroke=dark(badge), stroke_width=8.0))
    d.add(circle(130, 128, 118, fill=d.tone(badge, 'r', 0.85), stroke=dark(badge), stroke_width=8.0))
    d.add(shine(130, 128, 100, '#FFFFFF', 12, 200, 245, 0.5))
    clip = d.clip(circle(130, 128, 114))
    inner = Doc(260, 260)
    inner._clip = 10  # the drawing's own clip paths keep ids apart from the badge's
    draw(inner, 130, 130, {'sheep': 1.2, 'lion': 1.1}.get(key, 0.95))
    d.defs.update(inner.defs)
    d.add(g(inner.body, clip_path=clip))
    return d.svg()


ANIMALS = {'sheep': make_sheep, 'alligator': make_alligator, 'lion': make_lion, 'beaver': make_beaver, 'mouse': make_mouse, 'cow': make_cow, 'squirrel': make_squirrel, 'rabbit': make_rabbit, 'cat': make_cat, 'dog': make_dog}
