"""The parrot and its picture board: rig parts centred on their joints (100 px a unit, facing left), props, the
game's background and the map picture."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Doc, circle, ellipse, rect, path, poly, line, g, outlined, shine, eye, blush, mul, light, dark, n  # noqa: E402
import critters  # noqa: E402
import farmyard  # noqa: E402
import land  # noqa: E402

SW = critters.SW
part = critters.part
PARROT, PARROT_BELLY, CREST, WING = '#4CBF56', '#FFD23F', '#E8473F', '#2A9DF4'
PARROT_BEAK = dict(col='#FFF1C9', edge='#8A7A5A', hook=0.6)


# ------------------------------------------------------------------ parrot
def parrot_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, PARROT, SW * s, cx, cy, 72 * s, 96 * s, transform='rotate(-12 %s %s)' % (n(cx), n(cy))))
    d.add(ellipse(cx - 24 * s, cy + 20 * s, 38 * s, 60 * s, fill=PARROT_BELLY, opacity=0.9, transform='rotate(-12 %s %s)' % (n(cx), n(cy))))
    d.add(shine(cx, cy, 70 * s, '#FFFFFF', 8 * s, 200, 240, 0.4))


def parrot_wing(d, cx, cy, s):
    wing = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx - 10 * s, cy - 10 * s, cx + 50 * s, cy - 30 * s, cx + 80 * s, cy + 40 * s, cx + 70 * s, cy + 120 * s,
        cx + 30 * s, cy + 90 * s, cx - 20 * s, cy + 40 * s, cx - 10 * s, cy - 10 * s))
    d.add(outlined(d, path, WING, SW * s, wing))
    for k in range(3):
        d.add(path('M%s %s q20 30 30 60' % (n(cx + (5 + k * 16) * s), n(cy + (10 + k * 10) * s)), fill='none', stroke=dark(WING, 0.75),
                   stroke_width=4.0 * s, stroke_linecap='round'))
    d.add(path('M%s %s q30 30 40 70' % (n(cx + 40 * s), n(cy + 40 * s)), fill='none', stroke=CREST, stroke_width=8.0 * s,
               stroke_linecap='round'))


def parrot_tail(d, cx, cy, s):
    """Long tail feathers hanging down and back from the joint."""
    for a, c, L in ((20, WING, 170), (5, CREST, 200), (-10, PARROT, 160)):
        d.add(g([outlined(d, ellipse, c, 5 * s, cx, cy + L / 2 * s, 18 * s, L / 2 * s)], transform='rotate(%d %s %s)' % (a, n(cx), n(cy))))


def parrot_head(d, cx, cy, s):
    for a in (-40, -15, 10):
        d.add(g([outlined(d, ellipse, CREST, 4 * s, cx + 10 * s, cy - 60 * s, 14 * s, 30 * s)],
                transform='rotate(%d %s %s)' % (a, n(cx + 10 * s), n(cy - 30 * s))))
    d.add(outlined(d, ellipse, PARROT, SW * s, cx, cy, 56 * s, 52 * s))
    d.add(ellipse(cx - 16 * s, cy + 2 * s, 26 * s, 24 * s, fill='#FFFFFF', opacity=0.85))
    d.add(blush(cx + 18 * s, cy + 20 * s, 12 * s))
    d.add(shine(cx, cy, 46 * s, '#FFFFFF', 7 * s, 200, 240, 0.45))


def perch(d, cx, cy, s):
    """A T-stand: the bar at the joint, a post down to a round foot."""
    wood = '#A0693A'
    d.add(outlined(d, rect, wood, SW * s, cx - 18 * s, cy, 36 * s, 300 * s, 10 * s))
    d.add(outlined(d, ellipse, wood, SW * s, cx, cy + 300 * s, 90 * s, 24 * s))
    d.add(outlined(d, rect, wood, SW * s, cx - 140 * s, cy - 16 * s, 280 * s, 32 * s, 16 * s))
    d.add(outlined(d, ellipse, '#5DB33A', 4 * s, cx + 120 * s, cy - 26 * s, 30 * s, 12 * s))


def board(d, cx, cy, s):
    """The picture board: a wooden frame on two legs, three pale places to fill."""
    wood = '#8B5A2B'
    for x in (-420, 420):
        d.add(outlined(d, rect, wood, SW * s, cx + (x - 16) * s, cy, 32 * s, 300 * s, 10 * s))
    d.add(outlined(d, rect, wood, SW * s, cx - 520 * s, cy - 220 * s, 1040 * s, 420 * s, 30 * s))
    d.add(rect(cx - 490 * s, cy - 190 * s, 980 * s, 360 * s, 18, fill=d.tone('#FFF6E6', 'v', 0.9), stroke='#C9B08A', stroke_width=5.0))
    for x in (-300, 0, 300):
        d.add(rect(cx + (x - 100) * s, cy - 150 * s, 200 * s, 180 * s, 20 * s, fill='#F2E3C8', stroke='#D9C4A0', stroke_width=5.0,
                   stroke_dasharray='16 12'))


def make_parrot(write):
    f = 'animals/parrot'
    write(f + '/trunk.svg', part(200, 240, parrot_trunk))
    write(f + '/wing.svg', part(200, 280, parrot_wing))
    write(f + '/tail.svg', part(200, 440, parrot_tail))
    write(f + '/head.svg', part(150, 240, parrot_head))
    farmyard.bird_legs(write, f, 90, 120, 30, '#8A8A9A')
    write(f + '/perch.svg', part(320, 700, perch))
    write(f + '/board.svg', part(1080, 1000, board))
    farmyard.beak_set('parrot', 2.6, 40, 10, 10, **PARROT_BEAK)


def parrot_face(d, cx, cy, s):
    parrot_head(d, cx + 10 * s, cy + 20 * s, s * 1.7)
    for sx in (-1, 1):
        d.add(eye(cx + (-16 + sx * 18) * s, cy + 10 * s, 12 * s, look=(-0.2, 0.05), outline='#4A3530', sw=3.0))
    d.add(path('M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (n(cx - 60 * s), n(cy + 20 * s), n(cx - 120 * s), n(cy + 20 * s),
                                                      n(cx - 110 * s), n(cy + 80 * s), n(cx - 80 * s), n(cy + 50 * s), n(cx - 60 * s), n(cy + 56 * s)),
               fill='#FFF1C9', stroke='#8A7A5A', stroke_width=5.0, stroke_linejoin='round'))


# ------------------------------------------------------------------ flamingo
PINK, PINK_DARK = '#FF8FB1', '#E8608A'
FLAMINGO_BEAK = dict(col='#FFB8CA', edge='#B0506E', hook=0.9, tip='#2E2226')


def flamingo_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, PINK, SW * s, cx, cy, 92 * s, 60 * s, transform='rotate(-8 %s %s)' % (n(cx), n(cy))))
    d.add(shine(cx, cy, 70 * s, '#FFFFFF', 8 * s, 200, 240, 0.45))


def flamingo_wing(d, cx, cy, s):
    wing = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx - 10 * s, cy - 10 * s, cx + 60 * s, cy - 40 * s, cx + 130 * s, cy - 10 * s, cx + 130 * s, cy + 30 * s,
        cx + 90 * s, cy + 50 * s, cx + 20 * s, cy + 40 * s, cx - 10 * s, cy - 10 * s))
    d.add(outlined(d, path, PINK_DARK, SW * s, wing))
    d.add(path('M%s %s q40 10 70 40' % (n(cx + 60 * s), n(cy)), fill='none', stroke='#3A2A26', stroke_width=9.0 * s, stroke_linecap='round'))


def flamingo_tail(d, cx, cy, s):
    for a in (-30, -5, 20):
        d.add(g([outlined(d, ellipse, PINK_DARK, 4 * s, cx + 34 * s, cy, 36 * s, 12 * s)], transform='rotate(%d %s %s)' % (a, n(cx), n(cy))))


def flamingo_head(d, cx, cy, s):
    """The long neck curving up from the joint (on the shoulders) to the small round head."""
    neck = 'M%s %s C%s %s %s %s %s %s S%s %s %s %s' % tuple(n(v) for v in (
        cx, cy, cx - 60 * s, cy - 60 * s, cx + 60 * s, cy - 110 * s, cx + 30 * s, cy - 160 * s, cx - 10 * s, cy - 190 * s, cx, cy - 205 * s))
    d.add(path(neck, fill='none', stroke=dark(PINK), stroke_width=34.0 * s, stroke_linecap='round'))
    d.add(path(neck, fill='none', stroke=PINK, stroke_width=22.0 * s, stroke_linecap='round'))
    d.add(outlined(d, circle, PINK, SW * s, cx, cy - 210 * s, 38 * s))
    d.add(blush(cx + 12 * s, cy - 196 * s, 10 * s))
    d.add(shine(cx, cy - 210 * s, 30 * s, '#FFFFFF', 6 * s, 200, 240, 0.5))


def make_flamingo(write):
    f = 'animals/flamingo'
    write(f + '/trunk.svg', part(240, 180, flamingo_trunk))
    write(f + '/wing.svg', part(300, 160, flamingo_wing))
    write(f + '/tail.svg', part(180, 140, flamingo_tail))
    write(f + '/head.svg', part(180, 540, flamingo_head))
    farmyard.bird_legs(write, f, 90, 440, 190, '#F26D8F')
    farmyard.beak_set('flamingo', 5.0, 40, 9, 9, **FLAMINGO_BEAK)


def flamingo_face(d, cx, cy, s):
    flamingo_head(d, cx + 20 * s, cy + 250 * s, s * 1.15)
    for sx in (-1, 1):
        d.add(eye(cx + (14 + sx * 14) * s, cy - 6 * s, 10 * s, look=(-0.2, 0.05), outline='#4A3530', sw=3.0))
    d.add(path('M%s %s Q%s %s %s %s L%s %s Z' % (n(cx - 20 * s), n(cy - 10 * s), n(cx - 90 * s), n(cy - 10 * s), n(cx - 80 * s), n(cy + 50 * s),
                                             n(cx - 20 * s), n(cy + 20 * s)), fill='#FFB8CA', stroke='#B0506E', stroke_width=5.0, stroke_linejoin='round'))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx - 86 * s), n(cy + 20 * s), n(cx - 84 * s), n(cy + 40 * s), n(cx - 80 * s), n(cy + 50 * s)),
               fill='none', stroke='#3A2A26', stroke_width=10.0, stroke_linecap='round'))


def shrimp():
    import props
    d = props.item()
    c = '#FF8A6A'
    for k in range(4):
        d.add(outlined(d, ellipse, c, 5, 50 + k * 18, 60 + k * 14 - (k * k) * 3, 24 - k * 2, 20 - k * 2))
    d.add(outlined(d, poly, c, 5, [(112, 90), (138, 78), (132, 110)]))
    d.add(circle(40, 52, 6, fill='#33242A'))
    d.add(path('M34 50 Q10 30 20 12 M40 46 Q30 20 46 8', fill='none', stroke=dark(c), stroke_width=4.0, stroke_linecap='round'))
    return d.svg()


def lagoon():
    """A warm lagoon in the jungle: morning sky, palms on the banks, the shallow water the flamingo dances in."""
    d = land.Stage()
    land.sky(d, '#9ED8F0', '#FFE3C2')
    from scenes import sun  # noqa: E402
    d.add(sun(d, 1560, 250, 100))
    d.add(land.hills(d, 600, '#5DAE3A', 90, 91))
    land.palm(d, 180, 740, 560, 60)
    land.palm(d, 1820, 740, 600, -50)
    d.add(rect(land.L, 620, land.R - land.L, land.B - 620, fill=d.tone('#6CCBEA', 'v', 0.55)))
    for i in range(16):
        x, y = -160 + (i * 431) % 2320, 680 + (i * 173) % 540
        d.add(path('M%d %d q50 -14 100 0' % (x, y), fill='none', stroke='#FFFFFF', stroke_width=7.0, stroke_linecap='round', opacity=0.55))
    for x, y in ((300, 980), (1650, 1000), (1450, 760)):
        land.lily(d, x, y, 1.2)
    for x in (60, 1960):
        land.reeds(d, x, 760, 1.1)
    return d.svg()


# ------------------------------------------------------------------ background
W, H = land.W, land.H


def glade():
    """A clearing in the jungle: warm sky through the trees, palms, hanging vines and big leaves."""
    d = land.landscape(sky_cols=('#A8E6CF', '#F4FBE0'), hills_at=(560, '#3FA34D', 120, 81))
    land.palm(d, -140, 760, 540, 50)
    land.palm(d, 140, 760, 600, 60)
    land.palm(d, 1880, 760, 640, -60)
    land.palm(d, 2140, 760, 560, -50)
    land.ground(d, 720, '#8BCF5A', '#5DAE3A')
    for x, L in ((360, 260), (620, 180), (1380, 220), (1660, 300)):
        land.vine(d, x, L)
    for x, y, r in ((60, 900, 90), (1960, 880, 110), (980, 760, 60)):
        land.bush(d, x, y, r)
    # no flower behind the pictures the child taps (the apple, the fish and the carrot, as the scene lays them)
    clear = [(W / 2 + x * 100 - 130, H / 2 - y * 100 - 120, W / 2 + x * 100 + 130, H / 2 - y * 100 + 120)
             for x, y in ((-1.6, -3.5), (2.1, -3.7), (5.8, -3.4))]
    land.flowers(d, 780, 1100, 14, 83, ('#FF8FA3', '#FFD23F', '#B388FF'), avoid=clear)
    return d.svg()


FOODS = {'shrimp': shrimp}
BACKGROUNDS = {'glade': glade, 'lagoon': lagoon}
FACE = {'parrot': (parrot_face, '#A8E6CF'), 'flamingo': (flamingo_face, '#8FD3F7')}
ANIMALS = {'parrot': make_parrot, 'flamingo': make_flamingo}
