"""The frog (and its lily pond): rig parts centred on their joints (100 px a unit, facing left), props, the game's
background, its food and the map picture."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Doc, circle, ellipse, rect, path, poly, line, g, outlined, shine, eye, blush, mul, light, dark, n  # noqa: E402
import charkit  # noqa: E402
import critters  # noqa: E402
import land  # noqa: E402
import props  # noqa: E402

SW = critters.SW
part = critters.part
FROG, FROG_BELLY = '#6CC24A', '#D9F2A0'


# ------------------------------------------------------------------ frog
def frog_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, FROG, SW * s, cx, cy, 90 * s, 70 * s))
    d.add(ellipse(cx - 25 * s, cy + 20 * s, 55 * s, 42 * s, fill=FROG_BELLY, opacity=0.9))
    for dx, dy, r in ((30, -30, 10), (55, 0, 7), (10, -48, 6)):
        d.add(circle(cx + dx * s, cy + dy * s, r * s, fill=mul(FROG, 0.8)))
    d.add(shine(cx, cy, 80 * s, '#FFFFFF', 8 * s, 200, 240, 0.4))


def frog_head(d, cx, cy, s):
    """A wide head with two eye bumps on top (the eyes part sits in them)."""
    for sx in (-1, 1):
        d.add(outlined(d, circle, FROG, 5 * s, cx + sx * 36 * s, cy - 46 * s, 30 * s))
        d.add(circle(cx + sx * 36 * s, cy - 46 * s, 22 * s, fill='#FFFFFF'))
    d.add(outlined(d, ellipse, FROG, SW * s, cx, cy, 88 * s, 56 * s))
    for sx in (-1, 1):
        d.add(circle(cx + sx * 36 * s, cy - 46 * s, 22 * s, fill='#FFFFFF'))
    d.add(ellipse(cx - 60 * s, cy - 8 * s, 4 * s, 3 * s, fill=dark(FROG)))
    d.add(blush(cx - 50 * s, cy + 14 * s, 13 * s))
    d.add(blush(cx + 50 * s, cy + 14 * s, 13 * s))
    d.add(shine(cx, cy, 70 * s, '#FFFFFF', 7 * s, 205, 240, 0.4))


def frog_throat(d, cx, cy, s):
    d.add(outlined(d, ellipse, FROG_BELLY, 4 * s, cx, cy, 40 * s, 26 * s, stroke=dark(FROG)))


def frog_leg_back(d, cx, cy, s, far=False):
    """The folded hind leg: a round thigh from the hip at the joint, the shin tucked under and a webbed foot."""
    c = mul(FROG, 0.85) if far else FROG
    d.add(outlined(d, ellipse, c, SW * s, cx + 10 * s, cy + 20 * s, 52 * s, 40 * s))
    d.add(outlined(d, rect, c, 5 * s, cx - 50 * s, cy + 42 * s, 90 * s, 26 * s, 13 * s))
    foot = 'M%s %s l-38 -14 l6 16 l-10 12 l18 4 l24 -2 Z' % (n(cx - 40 * s), n(cy + 62 * s))
    d.add(path(foot, fill=c, stroke=dark(c), stroke_width=4.0 * s, stroke_linejoin='round'))


def frog_leg_front(d, cx, cy, s):
    d.add(rect(cx - 11 * s, cy - 6 * s, 22 * s, 62 * s, 11 * s, fill=FROG, stroke=dark(FROG), stroke_width=5.0 * s))
    for a in (-30, 0, 30):
        d.add(g([ellipse(cx, cy + 72 * s, 7 * s, 14 * s, fill=FROG, stroke=dark(FROG), stroke_width=3.0 * s)],
                transform='rotate(%d %s %s)' % (a, n(cx), n(cy + 58 * s))))


def lily_pad(d, cx, cy, s, flower=None):
    import math
    pad = '#3FA34D'
    rx, ry = 120 * s, 44 * s

    def at(a):
        r = math.radians(a)
        return n(cx + rx * math.cos(r)), n(cy + ry * math.sin(r))
    dd = 'M%s %s L%s %s A%s %s 0 1 1 %s %s Z' % ((n(cx), n(cy)) + at(12) + (n(rx), n(ry)) + at(-14))
    d.add(ellipse(cx, cy + 14 * s, 124 * s, 44 * s, fill='#2E7FB0', opacity=0.35))
    d.add(outlined(d, path, pad, SW * s, dd))
    for a in (-150, -110, -60, 40, 80, 120, 160):
        r = math.radians(a)
        d.add(line(cx, cy, cx + 90 * s * math.cos(r), cy + 32 * s * math.sin(r), stroke=light(pad, 0.15), stroke_width=4.0 * s,
                   stroke_linecap='round'))
    if flower:
        for k in range(6):
            d.add(g([outlined(d, ellipse, flower, 3 * s, cx - 60 * s, cy - 30 * s, 12 * s, 24 * s)],
                    transform='rotate(%d %s %s)' % (k * 60, n(cx - 60 * s), n(cy - 14 * s))))
        d.add(circle(cx - 60 * s, cy - 14 * s, 10 * s, fill='#FFD23F'))


def make_frog(write):
    f = 'animals/frog'
    write(f + '/trunk.svg', part(220, 180, frog_trunk))
    write(f + '/head.svg', part(220, 220, frog_head))
    write(f + '/throat.svg', part(100, 70, frog_throat))
    write(f + '/leg.svg', part(240, 240, frog_leg_back))
    write(f + '/leg_back.svg', part(240, 240, lambda d, cx, cy, s: frog_leg_back(d, cx, cy, s, far=True)))
    write(f + '/arm.svg', part(80, 200, frog_leg_front))
    for i, fl in enumerate((None, '#FF8FA3', '#FFFFFF')):
        write(f + '/leaf_%d.svg' % (i + 1), part(280, 140, lily_pad, flower=fl))
    # the eyes sit in the bumps of the head: pupils only, far apart
    for closed in (False, True):
        p = charkit.Part(2.2)
        charkit.eyes(p, 36, 14, closed=closed, look=(-0.2, 0.05))
        p.save('animals', 'frog', 'eyes_closed' if closed else 'eyes_open')
    for kind in charkit.MOUTHS:
        p = charkit.Part(2.2)
        charkit.mouth(p, kind, 70)
        p.save('animals', 'frog', 'mouth_' + kind)


def frog_face(d, cx, cy, s):
    frog_head(d, cx, cy + 20 * s, s * 1.3)
    for sx in (-1, 1):
        d.add(circle(cx + sx * 36 * s * 1.3 - 3 * s, cy + (20 - 46 * 1.3) * s, 12 * s, fill='#33242A'))
        d.add(circle(cx + sx * 36 * s * 1.3 - 7 * s, cy + (16 - 46 * 1.3) * s, 4 * s, fill='#FFFFFF'))
    d.add(critters.smile(cx, cy + 34 * s, 70 * s, 18 * s, '#7A2E3A', 6.0))


# ------------------------------------------------------------------ food
def fly():
    d = props.item()
    for dx in (-22, 22):
        d.add(g([outlined(d, ellipse, '#E3F5FF', 4, 75 + dx, 50, 22, 34, stroke='#7CC3EA')],
                transform='rotate(%d %s 70)' % (-25 if dx < 0 else 25, n(75 + dx))))
    d.add(outlined(d, ellipse, '#4A4A5A', 6, 75, 90, 30, 36))
    for y in (80, 98):
        d.add(line(52, y, 98, y, stroke='#FFD23F', stroke_width=6.0, stroke_linecap='round'))
    d.add(circle(62, 66, 9, fill='#FFFFFF'))
    d.add(circle(88, 66, 9, fill='#FFFFFF'))
    d.add(circle(63, 67, 4, fill='#33242A'))
    d.add(circle(89, 67, 4, fill='#33242A'))
    return d.svg()


# ------------------------------------------------------------------ background
W, H = land.W, land.H


def lilypond():
    """The frog's pond seen close: the near bank low on the left, water with ripples, the far bank and reeds on the right."""
    d = Doc(W, H)
    land.sky(d, '#8FD3F7', '#DDF4FF')
    d.add(land.cloud(500, 140, 1.0), land.cloud(1500, 190, 0.8))
    d.add(land.hills(d, 430, '#7FC75A', 70, 71))
    d.add(rect(0, 430, W, H - 430, fill=d.tone('#4FB6EA', 'v', 0.6)))
    for i in range(14):
        x, y = 100 + (i * 617) % 1900, 520 + (i * 211) % 520
        d.add(path('M%d %d q50 -14 100 0' % (x, y), fill='none', stroke='#FFFFFF', stroke_width=7.0, stroke_linecap='round', opacity=0.55))
    d.add(path('M-20 760 C120 720 300 740 380 820 C440 900 420 1000 380 1145 H-20 Z', fill=d.tone('#8BCF5A', 'v', 0.4),
               stroke=dark('#8BCF5A', 0.75), stroke_width=8.0))
    d.add(path('M2020 640 C1880 620 1740 660 1700 720 C1660 780 1720 860 2020 880 Z', fill=d.tone('#8BCF5A', 'v', 0.4),
               stroke=dark('#8BCF5A', 0.75), stroke_width=8.0))
    for x, b in ((60, 780), (300, 790), (1800, 660), (1950, 650)):
        land.reeds(d, x, b, 1.0)
    land.rock(d, 1860, 800, 120, 60)
    return d.svg()


FOODS = {'fly': fly}
BACKGROUNDS = {'lilypond': lilypond}
FACE = {'frog': (frog_face, '#8FD3F7')}
ANIMALS = {'frog': make_frog}
