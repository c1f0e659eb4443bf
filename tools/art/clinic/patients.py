"""The clinic's patients, part by part, into assets/svg/clinic/<animal>/ (joints as in ClinicPatients.cs).

Every part is drawn about its joint (charkit's convention): px, 100 a world unit, y down.
"""
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, '..'))

import charkit as ck  # noqa: E402
import svgkit as sk  # noqa: E402

WORLD = 'clinic'
SORE = '#F0484E'
BANDAGE = '#FFFFFF'
INK = ck.INK


def brows(who, h, gap, y=0, w=34):
    """Worried brows (sick) and raised brows (well), as a swappable part."""
    for name, tilt in (('brows_sad', 1), ('brows_up', 0)):
        p = ck.Part(h)
        s = ''
        for side in (-1, 1):
            x0, x1 = side * (gap + w * 0.5), side * (gap - w * 0.5)
            y0, y1 = (y + 6 * tilt, y - 10 * tilt) if tilt else (y - 4, y - 4)
            s += sk.path('M%s %s Q%s %s %s %s' % (sk.n(x0), sk.n(y0), sk.n((x0 + x1) / 2), sk.n(min(y0, y1) - 6), sk.n(x1), sk.n(y1)),
                         fill='none', stroke=INK, stroke_width=7.0, stroke_linecap='round')
        p.add(s, -gap - w, y - 20, gap + w, y + 20)
        p.save(WORLD, who, name)


def heart(who, h):
    p = ck.Part(h)
    d = 'M0 18 C-30 -2 -26 -26 -10 -26 C-2 -26 0 -18 0 -14 C0 -18 2 -26 10 -26 C26 -26 30 -2 0 18 Z'
    ck.shape(p, d, '#FF5C7A', (-28, -28, 28, 20), shine_d='M-16 -18 Q-20 -10 -14 -4')
    p.save(WORLD, who, 'heart')


def small_prop(who, name, draw, box):
    p = ck.Part(4)
    p.add(draw(p), *box)
    p.save(WORLD, who, name)


# ---------------------------------------------------------------- owl

OWL = '#A0703C'
OWL_BELLY = '#F3DEB8'
OWL_DISC = '#FFF6E6'
BEAK = '#FFB74D'
OWL_H = 4.3


def legs(who, h, length, width, col, foot_col):
    """Two legs ending in feet, toes turned outwards."""
    for side, name in ((-1, 'leg_l'), (1, 'leg_r')):
        p = ck.Part(h)
        ck.limb(p, length, width, col, end='foot', end_col=foot_col, toe=side)
        p.save(WORLD, who, name)


def arms(who, h, length, width, col, paw_col):
    """Two arms ending in paws."""
    for name in ('arm_l', 'arm_r'):
        p = ck.Part(h)
        ck.limb(p, length, width, col, end='paw', end_col=paw_col)
        p.save(WORLD, who, name)


def torso(who, h, w, hgt, col, belly_y, belly_w, belly_h, belly_col):
    """A round body with a lighter belly, its joint at the centre."""
    p = ck.Part(h)
    ck.blob(p, 0, 0, w, hgt, col)
    ck.blob(p, 0, belly_y, belly_w, belly_h, belly_col, shine=False)
    p.save(WORLD, who, 'torso')


def owl():
    who = 'owl'
    # torso: an egg with a cream belly and little feather marks; joint at its centre
    p = ck.Part(OWL_H)
    ck.blob(p, 0, 0, 118, 132, OWL)
    ck.blob(p, 0, 30, 80, 92, OWL_BELLY, shine=False)
    marks = ''.join(sk.path('M%s %s q9 9 18 0' % (sk.n(x), sk.n(y)), fill='none', stroke='#C9A27E', stroke_width=5.0,
                            stroke_linecap='round') for x, y in [(-45, 0), (-9, -4), (27, 0), (-30, 34), (8, 32), (-45, 66), (-9, 64), (27, 66)])
    p.add(marks, -60, -10, 60, 80)
    p.save(WORLD, who, 'torso')

    # head: round top with ear tufts and two eye discs; joint at the neck, centre 70 px above it
    for variant in ('head', 'head_sick'):
        p = ck.Part(OWL_H)
        for side in (-1, 1):
            ck.shape(p, 'M%s -120 L%s -196 L%s -110 Z' % (sk.n(side * 52), sk.n(side * 110), sk.n(side * 116)), OWL,
                     (-120, -200, 120, -100))
        ck.blob(p, 0, -70, 124, 96, OWL)
        for side in (-1, 1):
            disc = OWL_DISC if variant == 'head' else '#EEF3D8'
            p.add(sk.outlined(p.doc, sk.circle, disc, p.sw * 0.8, side * 54, -82, 50), side * 54 - 50, -132, side * 54 + 50, -32)
        if variant == 'head_sick':
            p.add(sk.ellipse(0, -40, 110, 40, fill='#9CCC65', opacity=0.18), -110, -80, 110, 0)
        p.save(WORLD, who, variant)

    ck.draw_face_set(WORLD, who, OWL_H, gap=54, eye_r=19, mouth_w=30)
    # the beak stands in for every mouth: closed, open, chewing, round "o"; drawn about its joint
    def beak(kind):
        p = ck.Part(OWL_H)
        line = sk.dark(BEAK)
        if kind in ('smile', 'sad', 'chew'):
            s = sk.path('M-22 -14 L22 -14 L0 22 Z', fill=p.doc.tone(BEAK), stroke=line, stroke_width=float(p.sw * 0.8), stroke_linejoin='round')
            if kind == 'chew':
                s += sk.ellipse(-34, 4, 12, 9, fill=ck.BLUSH, opacity=0.7) + sk.ellipse(34, 4, 12, 9, fill=ck.BLUSH, opacity=0.7)
        else:
            gape = 18 if kind == 'open' else 12
            s = (sk.path('M-22 -16 L22 -16 L0 4 Z', fill=p.doc.tone(BEAK), stroke=line, stroke_width=float(p.sw * 0.8), stroke_linejoin='round') +
                 sk.path('M-12 %s L12 %s L0 %s Z' % (sk.n(4), sk.n(4), sk.n(4 + gape)), fill='#C0392B', stroke=line,
                         stroke_width=float(p.sw * 0.6), stroke_linejoin='round'))
        p.add(s, -46, -20, 46, 30)
        p.save(WORLD, who, 'mouth_' + kind)
    for k in ck.MOUTHS:
        beak(k)
    brows(who, OWL_H, 54, 0, 40)

    # wings hang from the shoulder; legs are short with orange feet
    for side, name in ((-1, 'wing_l'), (1, 'wing_r')):
        p = ck.Part(OWL_H)
        d = 'M0 -18 C%s -10 %s 90 %s 150 C%s 120 %s 40 %s -18 Z' % (
            sk.n(side * 60), sk.n(side * 56), sk.n(side * 18), sk.n(side * -10), sk.n(side * -28), sk.n(side * -4))
        ck.shape(p, d, sk.mul(OWL, 0.86), (min(0, side * 60) - 30, -20, max(0, side * 60) + 30, 150))
        p.add(''.join(sk.path('M%s %s q%s 8 %s 22' % (sk.n(side * 10), sk.n(y), sk.n(side * 16), sk.n(side * 8)), fill='none',
                              stroke=sk.light(OWL, 0.12), stroke_width=5.0, stroke_linecap='round') for y in (30, 62, 94)), -40, 20, 40, 130)
        p.save(WORLD, who, name)
    legs(who, OWL_H, 16, 22, BEAK, BEAK)

    # the bandage round the tummy, one more turn a level
    for level in range(1, 5):
        p = ck.Part(OWL_H)
        items = []
        for i in range(level):
            y = 40 - i * 26
            d = 'M-118 %s Q0 %s 118 %s L116 %s Q0 %s -116 %s Z' % tuple(sk.n(v) for v in (y - 18, y + 14, y - 18, y + 8, y + 40, y + 8))
            items.append(sk.path(d, fill=p.doc.tone(BANDAGE), stroke='#A89880', stroke_width=float(p.sw * 0.8), stroke_linejoin='round'))
            items.append(sk.path('M-90 %s Q0 %s 90 %s' % (sk.n(y + 6), sk.n(y + 32), sk.n(y + 6)), fill='none', stroke='#E0D4C2',
                                 stroke_width=3.0, stroke_dasharray='10 8'))
        if level == 4:
            items.append(sk.rect(50, -30, 36, 26, rx=6, fill='#FFE3C2', stroke='#C99A6E', stroke_width=4.0))
        p.add(''.join(items), -122, 40 - (level - 1) * 26 - 20, 122, 82)
        p.save(WORLD, who, 'band_%d' % level)

    # worn stethoscope: ear tubes round the neck and the chest piece on the tummy
    p = ck.Part(OWL_H)
    s = (sk.path('M-70 -60 C-70 10 -30 40 0 40 C30 40 70 10 70 -60', fill='none', stroke='#37474F', stroke_width=20.0, stroke_linecap='round') +
         sk.path('M-70 -60 C-70 10 -30 40 0 40 C30 40 70 10 70 -60', fill='none', stroke='#607D8B', stroke_width=11.0, stroke_linecap='round') +
         sk.path('M0 40 L0 80', fill='none', stroke='#546E7A', stroke_width=11.0, stroke_linecap='round'))
    p.add(s, -80, -70, 80, 80)
    p.add(sk.outlined(p.doc, sk.circle, '#CFD8DC', p.sw, 0, 96, 24) + sk.circle(0, 96, 11, fill='#FF8A65'), -26, 70, 26, 122)
    p.save(WORLD, who, 'steth')
    heart(who, OWL_H)
    ouch(who)


def ouch(who):
    """Little pain marks beside the sore place."""
    p = ck.Part(4)
    p.add(''.join(sk.path(d, fill='none', stroke=SORE, stroke_width=7.0, stroke_linecap='round') for d in
                  ('M0 -30 L16 -42', 'M6 0 L28 0', 'M0 30 L16 42')), 0, -44, 30, 44)
    p.save(WORLD, who, 'ouch')


# ---------------------------------------------------------------- fox

FOX = '#F57C22'
FOX_WHITE = '#FFF3E6'
FOX_DARK = '#5D3A24'
FOX_H = 4.2


def fox():
    who = 'fox'
    p = ck.Part(FOX_H)  # tail, from its root at the fox's back
    d = 'M0 0 C60 10 120 -10 130 -80 C136 -130 110 -170 80 -180 C60 -150 90 -110 70 -70 C54 -40 20 -30 0 -30 Z'
    ck.shape(p, d, FOX, (0, -185, 140, 10))
    p.add(sk.path('M80 -180 C100 -172 120 -150 126 -120 C108 -130 86 -128 74 -150 C72 -162 74 -172 80 -180 Z', fill=FOX_WHITE,
                  stroke=sk.dark(FOX), stroke_width=float(p.sw), stroke_linejoin='round'), 70, -185, 130, -110)
    p.save(WORLD, who, 'tail')

    torso(who, FOX_H, 104, 122, FOX, 24, 64, 86, FOX_WHITE)  # sitting

    for variant in ('head', 'head_sick') + tuple('head_hat_%d' % i for i in (1, 2, 3)):
        p = ck.Part(FOX_H)
        cy = -78
        for side in (-1, 1):
            ear = 'M%s %s L%s %s L%s %s Z' % tuple(sk.n(v) for v in (side * 30, cy - 50, side * 84, cy - 150, side * 104, cy - 40))
            ck.shape(p, ear, FOX, (-110, cy - 155, 110, cy - 35))
            p.add(sk.path('M%s %s L%s %s L%s %s Z' % tuple(sk.n(v) for v in (side * 46, cy - 56, side * 80, cy - 124, side * 92, cy - 52)),
                          fill=FOX_DARK), -100, cy - 130, 100, cy - 50)
        head = 'M-120 %s C-122 %s 122 %s 120 %s C118 %s 64 %s 0 %s C-64 %s -118 %s -120 %s Z' % tuple(sk.n(v) for v in (
            cy, cy - 118, cy - 118, cy, cy + 52, cy + 78, cy + 78, cy + 78, cy + 52, cy))
        ck.shape(p, head, FOX, (-124, cy - 90, 124, cy + 80))
        cheeks = 'M-118 %s C-80 %s -30 %s 0 %s C30 %s 80 %s 118 %s C110 %s 60 %s 0 %s C-60 %s -110 %s -118 %s Z' % tuple(sk.n(v) for v in (
            cy + 8, cy + 2, cy + 14, cy + 30, cy + 14, cy + 2, cy + 8, cy + 54, cy + 80, cy + 80, cy + 80, cy + 54, cy + 8))
        p.add(sk.path(cheeks, fill=FOX_WHITE), -118, cy, 118, cy + 80)
        p.add(sk.ellipse(0, cy + 30, 15, 11, fill='#3A2A26') + sk.circle(-5, cy + 26, 4, fill='#FFFFFF', opacity=0.8), -16, cy + 18, 16, cy + 42)
        p.add(sk.blush(-78, cy + 34, 14) + sk.blush(78, cy + 34, 14), -92, cy + 24, 92, cy + 44)
        if variant == 'head_sick':
            p.add(sk.ellipse(0, cy - 10, 100, 46, fill='#9CCC65', opacity=0.2), -100, cy - 56, 100, cy + 36)
        if variant.startswith('head_hat'):
            fox_hat(p, int(variant[-1]), cy)
        p.save(WORLD, who, variant)
    ck.draw_face_set(WORLD, who, FOX_H, gap=42, eye_r=16, mouth_w=34)
    brows(who, FOX_H, 42, 0, 34)

    arms(who, FOX_H, 96, 36, FOX, FOX_DARK)
    legs(who, FOX_H, 18, 40, FOX, FOX_DARK)
    ouch(who)


def fox_hat(p, k, cy):
    top = cy - 104
    if k == 1:  # a striped party hat
        ck.shape(p, 'M-56 %s L0 %s L56 %s Z' % (sk.n(top + 20), sk.n(top - 120), sk.n(top + 20)), '#42A5F5', (-60, top - 124, 60, top + 24))
        p.add(sk.path('M-32 %s L32 %s M-16 %s L16 %s' % (sk.n(top - 20), sk.n(top - 20), sk.n(top - 70), sk.n(top - 70)), fill='none',
                      stroke='#FFD54F', stroke_width=12.0, stroke_linecap='round'), -40, top - 80, 40, top - 10)
        ck.blob(p, 0, top - 124, 18, 18, '#FF7043')
    elif k == 2:  # a woolly hat with a bobble
        ck.shape(p, 'M-96 %s C-96 %s 96 %s 96 %s Z' % (sk.n(top + 40), sk.n(top - 80), sk.n(top - 80), sk.n(top + 40)), '#E53935',
                 (-100, top - 60, 100, top + 44))
        ck.shape(p, sk.rrect_d(-104, top + 20, 208, 40, 18), '#FFFFFF', (-106, top + 18, 106, top + 62))
        ck.blob(p, 0, top - 70, 28, 28, '#FFFFFF')
    else:  # a sun hat with a flower
        ck.shape(p, 'M-150 %s Q0 %s 150 %s Q0 %s -150 %s Z' % (sk.n(top + 40), sk.n(top + 4), sk.n(top + 40), sk.n(top + 70), sk.n(top + 40)),
                 '#FFE082', (-152, top, 152, top + 72))
        ck.shape(p, 'M-70 %s C-70 %s 70 %s 70 %s Z' % (sk.n(top + 32), sk.n(top - 60), sk.n(top - 60), sk.n(top + 32)), '#FFE082',
                 (-72, top - 40, 72, top + 34))
        ck.shape(p, sk.rrect_d(-70, top + 10, 140, 20, 8), '#EC407A', (-72, top + 8, 72, top + 32))
        ck.blob(p, 52, top + 8, 16, 16, '#FFFFFF')


# ---------------------------------------------------------------- bat

BAT = '#8E7CC3'
BAT_WING = '#6F5CA8'
BAT_H = 3.6


def bat():
    who = 'bat'
    torso(who, BAT_H, 86, 98, BAT, 22, 52, 60, sk.light(BAT, 0.12))
    for variant in ('head', 'head_sick'):
        p = ck.Part(BAT_H)
        for side in (-1, 1):
            ear = 'M%s -70 L%s -200 L%s -60 Z' % (sk.n(side * 24), sk.n(side * 84), sk.n(side * 96))
            ck.shape(p, ear, BAT, (-100, -205, 100, -55))
            p.add(sk.path('M%s -80 L%s -170 L%s -74 Z' % (sk.n(side * 42), sk.n(side * 78), sk.n(side * 84)), fill='#F4A6C0'), -90, -175, 90, -70)
        ck.blob(p, 0, -70, 100, 84, BAT)
        ck.blush(p, 58, -40, 14)
        if variant == 'head_sick':
            p.add(sk.circle(0, -44, 15, fill=SORE, stroke='#A8293B', stroke_width=4.0), -16, -60, 16, -28)
            p.add(sk.ellipse(0, -100, 86, 34, fill='#9CCC65', opacity=0.18), -86, -134, 86, -66)
        else:
            p.add(sk.ellipse(0, -44, 10, 7, fill='#4A3B6B'), -10, -52, 10, -36)
        p.save(WORLD, who, variant)
    ck.draw_face_set(WORLD, who, BAT_H, gap=36, eye_r=15, mouth_w=30)
    brows(who, BAT_H, 36, 0, 30)
    for side, name in ((-1, 'wing_l'), (1, 'wing_r')):
        for extra in ('', '_plaster') + tuple('_umbrella_%d' % k for k in (1, 2, 3)):
            p = ck.Part(BAT_H)
            d = 'M0 -16 C%s -40 %s -10 %s 40 Q%s 50 %s 80 Q%s 84 %s 120 Q%s 110 %s 130 C%s 90 %s 30 0 16 Z' % tuple(sk.n(side * v) for v in (
                60, 120, 150, 120, 122, 96, 92, 60, 50, 10, 4))
            ck.shape(p, d, BAT_WING, (min(0, side * 150) - 10, -45, max(0, side * 150) + 10, 135))
            p.add(sk.path('M%s 10 L%s 40 M%s 14 L%s 80 M%s 16 L%s 116' % tuple(sk.n(side * v) for v in (20, 140, 16, 110, 10, 60)),
                          fill='none', stroke=sk.mul(BAT_WING, 0.75), stroke_width=4.0, stroke_linecap='round', opacity=0.7), -150, 0, 150, 120)
            if extra == '_plaster':
                p.add(sk.g([sk.rect(-30, -10, 60, 20, rx=8, fill='#FFE3C2', stroke='#C99A6E', stroke_width=4.0)],
                           transform='translate(%s 50) rotate(%s)' % (sk.n(side * 80), sk.n(side * 30))), -150, 20, 150, 80)
            if extra.startswith('_umbrella'):
                umbrella(p, int(extra[-1]), side * 120, 120)
            p.save(WORLD, who, name + extra)
    legs(who, BAT_H, 14, 20, BAT_WING, BAT_WING)
    ouch(who)


def umbrella(p, k, hx, hy, handle=300):
    """An umbrella held at (hx, hy), its canopy above (handle px above the hand)."""
    col = {1: '#EF5350', 2: '#42A5F5', 3: '#FFCA28'}[k]
    top = hy - handle
    p.add(sk.path('M%s %s L%s %s Q%s %s %s %s' % tuple(sk.n(v) for v in (hx, top + 40, hx, hy, hx, hy + 26, hx - 22, hy + 20)),
                  fill='none', stroke='#5D4037', stroke_width=9.0, stroke_linecap='round'), hx - 30, top, hx + 10, hy + 30)
    d = 'M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z' % tuple(sk.n(v) for v in (
        hx - 150, top + 60, hx, top - 120, hx + 150, top + 60, hx + 110, top + 40, hx + 75, top + 60, hx + 38, top + 40, hx, top + 60,
        hx - 38, top + 40, hx - 75, top + 60, hx - 110, top + 40, hx - 150, top + 60))
    ck.shape(p, d, col, (hx - 152, top - 60, hx + 152, top + 62))
    if k == 2:
        p.add(''.join(sk.circle(hx + x, top + y, 10, fill='#FFFFFF', opacity=0.8) for x, y in ((-70, 20), (0, -10), (70, 20))), hx - 80, top - 20, hx + 80, top + 30)


# ---------------------------------------------------------------- hedgehog

SPINE = '#8D6E63'
HFACE = '#F3D9B1'
H_H = 3.2


def hedgehog():
    who = 'hedgehog'
    p = ck.Part(H_H)  # the spiny back, behind the body and head
    pts = []
    for i in range(25):
        a = math.radians(150 + i * 10)
        r = 200 if i % 2 == 0 else 158
        pts.append((math.cos(a) * r, math.sin(a) * r))
    pts += [(150, 150), (-150, 150)]
    ck.shape(p, 'M' + ' L'.join('%s %s' % (sk.n(x), sk.n(y)) for x, y in pts) + ' Z', SPINE, (-202, -202, 202, 152))
    p.add(''.join(sk.path('M%s %s L%s %s' % (sk.n(math.cos(math.radians(a)) * 120), sk.n(math.sin(math.radians(a)) * 120),
                                              sk.n(math.cos(math.radians(a)) * 170), sk.n(math.sin(math.radians(a)) * 170)),
                          fill='none', stroke=sk.light(SPINE, 0.15), stroke_width=6.0, stroke_linecap='round') for a in range(170, 380, 20)),
          -170, -170, 170, 120)
    p.save(WORLD, who, 'spines')
    for variant in ('torso', 'torso_salve', 'torso_patch'):
        p = ck.Part(H_H)
        ck.blob(p, 0, 0, 96, 100, HFACE)
        if variant != 'torso':
            p.add(''.join(sk.ellipse(x, y, 16, 10, fill='#FFFFFF', opacity=0.9) for x, y in ((-40, -20), (30, -40), (10, 30), (-30, 50), (50, 20))),
                  -60, -50, 70, 60)
        if variant == 'torso_patch':
            p.add(sk.g([sk.rect(-36, -14, 72, 28, rx=10, fill='#FFE3C2', stroke='#C99A6E', stroke_width=4.0),
                        sk.rect(-12, -10, 24, 20, rx=4, fill='#FFFFFF', stroke='#E8C9A5', stroke_width=2.0)], transform='translate(34 -10) rotate(-20)'),
                  -10, -40, 80, 20)
        p.save(WORLD, who, variant)
    for variant in ('head', 'head_sick'):
        p = ck.Part(H_H)
        for side in (-1, 1):
            ck.ear(p, side * 66, -120, 20, 22, SPINE)
        ck.blob(p, 0, -70, 92, 78, HFACE)
        ck.shape(p, 'M-40 -34 Q0 -10 40 -34 Q0 20 -40 -34 Z', HFACE, (-42, -40, 42, 10))
        p.add(sk.circle(0, -20, 12, fill='#3A2A26') + sk.circle(-4, -24, 4, fill='#FFFFFF', opacity=0.8), -12, -32, 12, -8)
        ck.blush(p, 56, -44, 13)
        if variant == 'head_sick':
            p.add(''.join(sk.circle(x, y, 7, fill=SORE) for x, y in ((-50, -110), (44, -96))), -60, -120, 60, -86)
        p.save(WORLD, who, variant)
    ck.draw_face_set(WORLD, who, H_H, gap=32, eye_r=13, mouth_w=24)
    brows(who, H_H, 32, 0, 26)
    arms(who, H_H, 56, 28, HFACE, sk.mul(HFACE, 0.85))
    legs(who, H_H, 16, 30, HFACE, SPINE)
    ouch(who)


# ---------------------------------------------------------------- mole

MOLE = '#6D5A6E'
MOLE_PINK = '#F7A8B8'
MOLE_H = 3.4


def mole():
    who = 'mole'
    torso(who, MOLE_H, 100, 118, MOLE, 30, 60, 70, sk.light(MOLE, 0.1))
    heads = ('head', 'head_sick', 'head_cream', 'head_bandage') + tuple('head_cap_%d' % k for k in (1, 2, 3)) + tuple('head_glasses_%d' % k for k in (1, 2, 3))
    for variant in heads:
        p = ck.Part(MOLE_H)
        ck.blob(p, 0, -76, 102, 86, MOLE)
        ck.blob(p, 0, -30, 30, 22, MOLE_PINK)
        ck.blush(p, 60, -48, 14)
        if variant == 'head_sick':
            p.add(sk.ellipse(-62, -50, 26, 16, fill=SORE, opacity=0.5) + sk.ellipse(62, -50, 26, 16, fill=SORE, opacity=0.5), -90, -70, 90, -30)
        if variant == 'head_cream':
            p.add(''.join(sk.ellipse(x, y, 18, 11, fill='#FFFFFF', opacity=0.9) for x, y in ((-60, -60), (60, -60), (0, -140))), -80, -152, 80, -48)
        if variant == 'head_bandage':
            ck.shape(p, 'M-100 -110 Q0 -150 100 -110 L96 -86 Q0 -124 -96 -86 Z', '#FFFFFF', (-100, -150, 100, -86))
            ck.blob(p, 60, -150, 26, 22, SORE)
        if variant.startswith('head_cap'):
            mole_cap(p, int(variant[-1]))
        if variant.startswith('head_glasses'):
            mole_glasses(p, int(variant[-1]))
        p.save(WORLD, who, variant)
    p = ck.Part(MOLE_H)  # the bandage round the head on its own, turned on turn by turn (about the head's joint)
    ck.shape(p, 'M-100 -110 Q0 -150 100 -110 L96 -86 Q0 -124 -96 -86 Z', '#FFFFFF', (-100, -150, 100, -86))
    p.save(WORLD, who, 'band')
    ck.draw_face_set(WORLD, who, MOLE_H, gap=34, eye_r=9, mouth_w=26)
    brows(who, MOLE_H, 34, 0, 24)
    for variant in ('torso_cream',):
        p = ck.Part(MOLE_H)
        ck.blob(p, 0, 0, 100, 118, MOLE)
        ck.blob(p, 0, 30, 60, 70, sk.light(MOLE, 0.1), shine=False)
        p.add(''.join(sk.ellipse(x, y, 22, 13, fill='#FFFFFF', opacity=0.9) for x, y in ((-50, -40), (40, -60), (0, 40), (56, 40))), -72, -73, 78, 53)
        p.save(WORLD, who, variant)
    arms(who, MOLE_H, 60, 32, MOLE, MOLE_PINK)
    legs(who, MOLE_H, 16, 32, MOLE, MOLE_PINK)
    ouch(who)


def mole_cap(p, k):
    col = {1: '#42A5F5', 2: '#EF5350', 3: '#66BB6A'}[k]
    # On the crown, its brim above the brows, so that the eyes stay in sight.
    ck.shape(p, 'M-86 -140 C-86 -228 86 -228 86 -140 Z', col, (-88, -208, 88, -138))
    ck.shape(p, sk.rrect_d(-20, -152, 150, 22, 10) if k != 3 else sk.rrect_d(-130, -152, 150, 22, 10), sk.mul(col, 0.85), (-132, -154, 132, -128))
    ck.blob(p, 0, -204, 12, 12, sk.mul(col, 0.8), shine=False)


def mole_glasses(p, k):
    col = {1: '#FF7043', 2: '#7E57C2', 3: '#263238'}[k]
    lens = '#263238' if k == 3 else '#E1F5FE'
    s = ''
    for side in (-1, 1):
        if k == 2:
            s += sk.path(sk.rrect_d(side * 34 - 28, -110, 56, 44, 10), fill=lens, fill_opacity=0.6, stroke=col, stroke_width=8.0)
        else:
            s += sk.circle(side * 34, -88, 26, fill=lens, fill_opacity=0.7 if k == 3 else 0.5, stroke=col, stroke_width=8.0)
    s += sk.path('M-8 -92 Q0 -100 8 -92', fill='none', stroke=col, stroke_width=7.0, stroke_linecap='round')
    p.add(s, -66, -116, 66, -60)


def props(who):
    """Small things the patient holds in its clips (drawn about their centre)."""
    small_prop(who, 'pill', lambda p: (sk.path('M0 -11 L-16 -11 A11 11 0 0 0 -16 11 L0 11 Z', fill='#FFFFFF', stroke='#9C6B8A', stroke_width=4.0) +
                                       sk.path('M0 -11 L16 -11 A11 11 0 0 1 16 11 L0 11 Z', fill='#EC407A', stroke='#9C2B5A', stroke_width=4.0)),
               (-30, -14, 30, 14))


def main():
    owl()
    props('owl')
    fox()
    bat()
    hedgehog()
    mole()


if __name__ == '__main__':
    main()
