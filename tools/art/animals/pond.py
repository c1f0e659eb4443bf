"""The frog (and its lily pond): rig parts centred on their joints (100 px a unit, facing left), props, the game's
background, its food and the map picture."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Doc, circle, ellipse, rect, path, poly, line, g, outlined, shine, eye, blush, mul, light, dark, n  # noqa: E402
import critters  # noqa: E402
import farmyard  # noqa: E402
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
    farmyard.face_set('frog', 2.2, 36, 14, 70, look=(-0.2, 0.05))  # the eyes sit in the bumps of the head


def frog_face(d, cx, cy, s):
    frog_head(d, cx, cy + 20 * s, s * 1.3)
    for sx in (-1, 1):
        d.add(circle(cx + sx * 36 * s * 1.3 - 3 * s, cy + (20 - 46 * 1.3) * s, 12 * s, fill='#33242A'))
        d.add(circle(cx + sx * 36 * s * 1.3 - 7 * s, cy + (16 - 46 * 1.3) * s, 4 * s, fill='#FFFFFF'))
    d.add(critters.smile(cx, cy + 34 * s, 70 * s, 18 * s, '#7A2E3A', 6.0))


# ------------------------------------------------------------------ fish
FISH, FIN = '#FF8A3D', '#FFB020'


def fish_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, FISH, SW * s, cx, cy, 100 * s, 66 * s))
    d.add(ellipse(cx - 10 * s, cy + 28 * s, 70 * s, 26 * s, fill=light(FISH, 0.3), opacity=0.8))
    for dx in (0, 30, 60):
        for dy in (-22, 8):
            d.add(path('M%s %s q12 12 0 24' % (n(cx + dx * s), n(cy + (dy - 12) * s)), fill='none', stroke=dark(FISH, 0.8),
                       stroke_width=4.0 * s, stroke_linecap='round'))
    d.add(path('M%s %s q-16 40 0 80' % (n(cx - 35 * s), n(cy - 40 * s)), fill='none', stroke=dark(FISH, 0.8), stroke_width=5.0 * s,
               stroke_linecap='round'))
    d.add(blush(cx - 60 * s, cy + 14 * s, 12 * s))
    d.add(shine(cx, cy, 80 * s, '#FFFFFF', 8 * s, 200, 240, 0.45))


def fish_tail(d, cx, cy, s):
    dd = 'M%s %s C%s %s %s %s %s %s Q%s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx, cy, cx + 40 * s, cy - 30 * s, cx + 80 * s, cy - 70 * s, cx + 100 * s, cy - 60 * s,
        cx + 80 * s, cy, cx + 100 * s, cy + 60 * s, cx + 80 * s, cy + 70 * s, cx + 40 * s, cy + 30 * s, cx, cy))
    d.add(outlined(d, path, FIN, SW * s, dd))
    for a in (-30, 0, 30):
        d.add(line(cx + 20 * s, cy + a * 0.3 * s, cx + 80 * s, cy + a * 1.4 * s, stroke=dark(FIN, 0.8), stroke_width=4.0 * s,
                   stroke_linecap='round'))


def fish_fin(d, cx, cy, s, top=True):
    k = -1 if top else 1
    dd = 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % tuple(n(v) for v in (
        cx - 40 * s, cy, cx - 10 * s, cy + k * 60 * s, cx + 50 * s, cy + k * 50 * s, cx + 30 * s, cy + k * 10 * s, cx + 40 * s, cy))
    d.add(outlined(d, path, FIN, 5 * s, dd))


def splash(d, cx, cy, s):
    """A crown of spray thrown up from the water surface at the joint."""
    for a, h in ((-50, 60), (-25, 90), (0, 110), (25, 90), (50, 60)):
        import math
        r = math.radians(a - 90)
        x, y = cx + math.cos(r) * h * s, cy + math.sin(r) * h * s
        d.add(outlined(d, ellipse, '#E3F5FF', 4 * s, x, y, 14 * s, 22 * s, stroke='#7CC3EA',
                       transform='rotate(%d %s %s)' % (a, n(x), n(y))))
    d.add(outlined(d, ellipse, '#BFE6FA', 5 * s, cx, cy, 110 * s, 24 * s, stroke='#7CC3EA'))


def lollipop(d, cx, cy, s, col='#FF5E8A'):
    d.add(rect(cx - 6 * s, cy, 12 * s, 60 * s, 6 * s, fill='#FFFFFF', stroke='#B9B39A', stroke_width=3.0 * s))
    d.add(outlined(d, circle, col, SW * s, cx, cy - 10 * s, 48 * s))
    for r, a0, a1 in ((14, 0, 300), (30, 40, 330)):
        from svgkit import arc_d
        d.add(path(arc_d(cx, cy - 10 * s, r * s, a0, a1), fill='none', stroke='#FFFFFF', stroke_width=7.0 * s, stroke_linecap='round'))


def wrapped(d, cx, cy, s, col='#2A9DF4'):
    for sx in (-1, 1):
        d.add(outlined(d, poly, light(col, 0.3), 4 * s, [(cx + sx * 30 * s, cy), (cx + sx * 66 * s, cy - 30 * s), (cx + sx * 66 * s, cy + 30 * s)]))
    d.add(outlined(d, ellipse, col, SW * s, cx, cy, 44 * s, 36 * s))
    for dx in (-18, 0, 18):
        d.add(line(cx + dx * s - 6 * s, cy - 28 * s, cx + dx * s + 6 * s, cy + 28 * s, stroke='#FFFFFF', stroke_width=6.0 * s,
                   stroke_linecap='round', opacity=0.8))


def star_sweet(d, cx, cy, s, col='#FFD23F'):
    from svgkit import star_points
    d.add(outlined(d, poly, col, SW * s, star_points(cx, cy, 56 * s, 28 * s)))
    d.add(circle(cx - 12 * s, cy - 12 * s, 9 * s, fill='#FFFFFF', opacity=0.8))


def string(d, cx, cy, s):
    """A string hanging down to the joint (its lower end) from 6 units above."""
    d.add(line(cx, cy, cx, cy - 600 * s, stroke='#FFFFFF', stroke_width=6.0 * s))
    d.add(line(cx, cy, cx, cy - 600 * s, stroke='#B9B39A', stroke_width=2.0 * s))


def make_fish(write):
    f = 'animals/fish'
    write(f + '/trunk.svg', part(230, 160, fish_trunk))
    write(f + '/tail.svg', part(230, 170, fish_tail))
    write(f + '/fin_top.svg', part(120, 140, fish_fin))
    write(f + '/fin.svg', part(120, 140, lambda d, cx, cy, s: fish_fin(d, cx, cy, s, top=False)))
    write(f + '/splash.svg', part(260, 272, splash))
    write(f + '/sweet_1.svg', part(130, 200, lollipop))
    write(f + '/sweet_2.svg', part(160, 130, wrapped))
    write(f + '/sweet_3.svg', part(140, 140, star_sweet))
    write(f + '/string.svg', part(20, 1220, string))
    write(f + '/water_back.svg', water_back())
    write(f + '/water_front.svg', water_front())
    farmyard.face_set('fish', 1.6, 12, 13, 30, look=(-0.25, 0.0))


def fish_face(d, cx, cy, s):
    fish_tail(d, cx + 60 * s, cy, s)
    fish_fin(d, cx - 10 * s, cy - 50 * s, s)
    fish_trunk(d, cx - 10 * s, cy, s * 1.0)
    for sx in (-1, 1):
        d.add(eye(cx + (-60 + sx * 12) * s, cy - 14 * s, 11 * s, look=(-0.2, 0.05), outline='#4A3530', sw=3.0))
    d.add(critters.smile(cx - 90 * s, cy + 20 * s, 20 * s, 7 * s, '#7A2E3A', 4.0))


def fishpond():
    """Open water under the sky, the far shore with reeds: drawn to join a mirrored copy of itself at either side."""
    d = land.Stage(mx=0)
    land.sky(d, '#8FD3F7', '#DDF4FF')
    d.add(land.cloud(400, 150, 1.0), land.cloud(1300, 110, 0.8))
    d.add(path('M-20 500 C300 420 700 470 1000 440 S1700 420 2020 500 V600 H-20 Z', fill=d.tone('#7FC75A', 'v', 0.5),
               stroke=dark('#7FC75A', 0.75), stroke_width=6.0))
    for x in (240, 860, 1500):
        land.tree(d, x, 520, 160, 90, '#4FA83A')
    for x in (120, 700, 1200, 1800):
        land.reeds(d, x, 600, 0.8)
    d.add(rect(land.L, 580, land.R - land.L, land.B - 580, fill=d.tone('#4FB6EA', 'v', 0.5)))
    for i in range(14):
        x, y = 80 + (i * 523) % 1850, 640 + (i * 197) % 560
        d.add(path('M%d %d q50 -14 100 0' % (x, y), fill='none', stroke='#FFFFFF', stroke_width=7.0, stroke_linecap='round', opacity=0.5))
    return d.svg()


# The water layers reach from just above the surface to below the bottom of the tallest window.
WATER = 720
WAVE = 'M0 30 Q125 10 250 30 T500 30 T750 30 T1000 30 T1250 30 T1500 30 T1750 30 T2000 30'


def water_back():
    """The pond's blue tint from the surface down, drawn behind the fish so that it keeps its bright colours."""
    d = Doc(W, WATER)
    d.add(path(WAVE + ' V%d H0 Z' % WATER, fill='#3A9FD8', opacity=0.5))
    return d.svg()


def water_front():
    """The water in front of the fish: a faint see-through sheen from the surface down, with a bright rippled edge."""
    d = Doc(W, WATER)
    d.add(path(WAVE + ' V%d H0 Z' % WATER, fill='#BFE6FF', opacity=0.08))
    d.add(path(WAVE, fill='none', stroke='#FFFFFF', stroke_width=10.0, stroke_linecap='round', opacity=0.8))
    return d.svg()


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
    d = land.landscape(sky_cols=('#8FD3F7', '#DDF4FF'), clouds=((500, 140, 1.0), (1500, 190, 0.8)), hills_at=(430, '#7FC75A', 70, 71))
    d.add(rect(land.L, 430, land.R - land.L, land.B - 430, fill=d.tone('#4FB6EA', 'v', 0.6)))
    for i in range(18):
        x, y = -160 + (i * 617) % 2300, 520 + (i * 211) % 640
        d.add(path('M%d %d q50 -14 100 0' % (x, y), fill='none', stroke='#FFFFFF', stroke_width=7.0, stroke_linecap='round', opacity=0.55))
    d.add(path('M%s 760 C120 720 300 740 380 820 C440 900 420 1000 380 %s H%s Z' % (n(land.L), n(land.B), n(land.L)), fill=d.tone('#8BCF5A', 'v', 0.4),
               stroke=dark('#8BCF5A', 0.75), stroke_width=8.0))
    d.add(path('M%s 640 C1880 620 1740 660 1700 720 C1660 780 1720 860 %s 880 Z' % (n(land.R), n(land.R)), fill=d.tone('#8BCF5A', 'v', 0.4),
               stroke=dark('#8BCF5A', 0.75), stroke_width=8.0))
    for x, b in ((60, 780), (300, 790), (1800, 660), (1950, 650)):
        land.reeds(d, x, b, 1.0)
    land.rock(d, 1860, 800, 120, 60)
    return d.svg()


FOODS = {'fly': fly}
BACKGROUNDS = {'lilypond': lilypond, 'fishpond': fishpond}
FACE = {'frog': (frog_face, '#8FD3F7'), 'fish': (fish_face, '#7FD3E8')}
ANIMALS = {'frog': make_frog, 'fish': make_fish}
