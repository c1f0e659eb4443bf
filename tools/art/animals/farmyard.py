"""The hen and the horse: their rig parts (each centred on its joint, 100 px a unit, facing left), their props,
the games' backgrounds and the round map pictures."""
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, shine, eye, blush, mul, light, dark, n  # noqa: E402
import charkit  # noqa: E402
import critters  # noqa: E402
import land  # noqa: E402
import props  # noqa: E402

SW = critters.SW
part = critters.part
BEAK = BEAK_COL = '#FFB020'
BEAK_LINE = BEAK_EDGE = '#B86E0A'


# ------------------------------------------------------------------ beaks (the birds' mouths)
def beak(p, kind, w, col=None, edge=None, hook=0.0, tip=None):
    """A beak pointing left, its joint where it meets the face: closed ('smile', 'chew', 'sad') or open ('open', 'o',
    the two halves turned apart about the joint); `hook` bends the tip down (a parrot's, a flamingo's); `tip` paints
    the outer part of each half in that colour (a flamingo's black tip)."""
    col, edge = col or BEAK_COL, edge or BEAK_EDGE
    h = w * 0.42
    sw = max(3.0, w * 0.09)
    tip_y = h * hook + {'sad': h * 0.4, 'chew': h * 0.12}.get(kind, 0.0)
    upper = 'M0 %s Q%s %s %s %s L0 0 Z' % (n(-h), n(-w * 0.55), n(-h * 0.85), n(-w), n(tip_y))
    lower = 'M0 %s Q%s %s %s %s L0 0 Z' % (n(h * 0.8), n(-w * 0.4), n(h * 0.7), n(-w * 0.9), n(tip_y))
    style = dict(stroke=edge, stroke_width=sw, stroke_linejoin='round')

    def half(d, fill, tip_x):
        s = path(d, fill=fill, **style)
        if tip:
            # The same half shrunk towards its point: a smaller copy that fills the outer end.
            k = 0.42
            s += g([path(d, fill=tip, stroke=tip, stroke_width=sw / k * 0.5, stroke_linejoin='round')],
                   transform='translate(%s %s) scale(%s) translate(%s %s)' % (n(tip_x), n(tip_y), n(k), n(-tip_x), n(-tip_y)))
        return s
    if kind in ('open', 'o'):
        a = 24 if kind == 'open' else 11
        s = (poly([(0, 0), (-w * 0.85, -w * 0.85 * 0.45 * a / 24), (-w * 0.8, w * 0.8 * 0.45 * a / 24)], fill='#7A2E3A') +
             g([half(upper, col, -w)], transform='rotate(%d)' % a) +
             g([half(lower, mul(col, 0.9), -w * 0.9)], transform='rotate(%d)' % -a))
        return p.add(s, -w, -h - w * 0.45, 0, h + w * 0.45)
    s = half(lower, mul(col, 0.9), -w * 0.9) + half(upper, col, -w)
    return p.add(s, -w, -h, 0, h)


def eye_set(folder, height, gap, eye_r, look=(-0.25, 0.05)):
    """eyes_open and eyes_closed of an animal facing left (its pupils look that way)."""
    for closed in (False, True):
        pp = charkit.Part(height)
        charkit.eyes(pp, gap, eye_r, closed=closed, look=look)
        pp.save('animals', folder, 'eyes_closed' if closed else 'eyes_open')


def face_set(folder, height, gap, eye_r, mouth_w, look=(-0.25, 0.05)):
    """The eyes and the five mouths of an animal facing left."""
    eye_set(folder, height, gap, eye_r, look)
    for kind in charkit.MOUTHS:
        pp = charkit.Part(height)
        charkit.mouth(pp, kind, mouth_w)
        pp.save('animals', folder, 'mouth_' + kind)


def beak_set(folder, height, w, gap, eye_r, **kw):
    """eyes_open / eyes_closed and the five mouths of a bird, the mouths being its beak."""
    eye_set(folder, height, gap, eye_r)
    for kind in charkit.MOUTHS:
        pp = charkit.Part(height)
        beak(pp, kind, w, **kw)
        pp.save('animals', folder, 'mouth_' + kind)


# ------------------------------------------------------------------ hen
HEN, HEN_BELLY, COMB = '#F2A65A', '#FFE3B8', '#E8473F'


def hen_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, HEN, SW * s, cx, cy, 100 * s, 80 * s))
    d.add(ellipse(cx - 30 * s, cy + 30 * s, 60 * s, 40 * s, fill=HEN_BELLY, opacity=0.9))
    for dx, dy in ((10, -40), (40, -20), (60, 10)):
        d.add(path('M%s %s q10 12 22 0' % (n(cx + dx * s), n(cy + dy * s)), fill='none', stroke=dark(HEN, 0.75),
                   stroke_width=4.0 * s, stroke_linecap='round'))
    d.add(shine(cx, cy, 90 * s, '#FFFFFF', 9 * s, 200, 240, 0.4))


def hen_wing(d, cx, cy, s):
    """The wing hangs back from its shoulder at the joint."""
    c = mul(HEN, 0.88)
    wing = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx - 10 * s, cy - 10 * s, cx + 60 * s, cy - 40 * s, cx + 120 * s, cy - 10 * s, cx + 110 * s, cy + 40 * s,
        cx + 80 * s, cy + 70 * s, cx + 10 * s, cy + 60 * s, cx - 10 * s, cy - 10 * s))
    d.add(outlined(d, path, c, SW * s, wing))
    for k in range(3):
        d.add(path('M%s %s q30 10 60 -4' % (n(cx + 20 * s), n(cy + (14 + k * 16) * s)), fill='none', stroke=dark(c, 0.75),
                   stroke_width=4.0 * s, stroke_linecap='round'))


def hen_tail(d, cx, cy, s):
    """Three feathers fanning up and back from the joint."""
    for a, c in ((-70, mul(HEN, 0.8)), (-40, '#D9743A'), (-10, mul(HEN, 0.9))):
        d.add(outlined(d, ellipse, c, 5 * s, cx + 30 * s, cy, 46 * s, 18 * s, transform='rotate(%d %s %s)' % (a, n(cx), n(cy))))


def hen_head(d, cx, cy, s):
    for dx, dy, r in ((-24, -52, 18), (0, -62, 21), (24, -54, 18)):
        d.add(outlined(d, circle, COMB, 5 * s, cx + dx * s, cy + dy * s, r * s))
    d.add(outlined(d, ellipse, HEN, SW * s, cx, cy, 52 * s, 50 * s))
    d.add(outlined(d, ellipse, COMB, 4 * s, cx - 38 * s, cy + 44 * s, 12 * s, 18 * s))
    d.add(blush(cx + 20 * s, cy + 18 * s, 12 * s))
    d.add(shine(cx, cy, 44 * s, '#FFFFFF', 7 * s, 200, 240, 0.45))


def bird_leg(d, cx, cy, s, length=70, col=BEAK, back=False):
    c = mul(col, 0.85) if back else col
    d.add(rect(cx - 7 * s, cy, 14 * s, length * s, 7 * s, fill=c, stroke=dark(c), stroke_width=4.0 * s))
    for a in (-40, 0, 35):
        d.add(line(cx, cy + length * s, cx - 26 * s * (1 if a == 0 else 0.8) + a * 0.2 * s, cy + (length + 8 + a * 0.15) * s,
                   stroke=c, stroke_width=10.0 * s, stroke_linecap='round'))
    d.add(line(cx, cy + length * s, cx + 14 * s, cy + (length + 6) * s, stroke=c, stroke_width=9.0 * s, stroke_linecap='round'))


def bird_legs(write, f, w, h, length=70, col=BEAK):
    """leg and leg_back of a bird, the back one a shade darker."""
    write(f + '/leg.svg', part(w, h, lambda d, cx, cy, s: bird_leg(d, cx, cy, s, length, col)))
    write(f + '/leg_back.svg', part(w, h, lambda d, cx, cy, s: bird_leg(d, cx, cy, s, length, col, back=True)))


def egg(d, cx, cy, s, spot=None):
    c = '#FFF6E6'
    d.add(outlined(d, path, c, 5 * s, 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx, cy - 62 * s, cx + 50 * s, cy - 62 * s, cx + 48 * s, cy + 50 * s, cx, cy + 50 * s,
        cx - 48 * s, cy + 50 * s, cx - 50 * s, cy - 62 * s, cx, cy - 62 * s)), stroke='#C9B08A'))
    if spot:
        for dx, dy, r in ((-14, -14, 9), (16, 6, 7), (-4, 26, 6)):
            d.add(circle(cx + dx * s, cy + dy * s, r * s, fill=spot, opacity=0.8))
    d.add(shine(cx, cy - 10 * s, 34 * s, '#FFFFFF', 8 * s, 200, 250, 0.9))


def nest(d, cx, cy, s):
    straw = '#E6B85C'
    d.add(outlined(d, ellipse, straw, SW * s, cx, cy, 170 * s, 55 * s, stroke='#9A6B25'))
    rng = random.Random(5)
    for _ in range(26):
        x = cx + rng.uniform(-150, 150) * s
        y = cy + rng.uniform(-30, 30) * s
        a = rng.uniform(-0.5, 0.5)
        d.add(line(x - 30 * s, y - a * 30 * s, x + 30 * s, y + a * 30 * s, stroke=rng.choice(('#C9953C', '#F7D27A', '#B07A2A')),
                   stroke_width=5.0 * s, stroke_linecap='round'))


def make_hen(write):
    f = 'animals/hen'
    write(f + '/trunk.svg', part(240, 200, hen_trunk))
    write(f + '/wing.svg', part(280, 180, hen_wing))
    write(f + '/tail.svg', part(200, 200, hen_tail))
    write(f + '/head.svg', part(150, 190, hen_head))
    bird_legs(write, f, 90, 200)
    for i, spot in enumerate((None, '#E8C49A', '#B5E3F0', '#F3A5B5')):
        write(f + '/egg_%d.svg' % (i + 1), part(120, 140, egg, spot=spot))
    write(f + '/nest.svg', part(380, 140, nest))
    beak_set('hen', 2.4, 40, 12, 10)


def hen_face(d, cx, cy, s):
    hen_head(d, cx + 10 * s, cy + 10 * s, s * 1.6)
    for sx in (-1, 1):
        d.add(eye(cx + (10 + sx * 20) * s, cy - 10 * s, 12 * s, look=(-0.2, 0.05), outline='#4A3530', sw=3.0))
    d.add(poly([(cx - 62 * s, cy + 8 * s), (cx - 118 * s, cy + 28 * s), (cx - 62 * s, cy + 46 * s)], fill=BEAK,
               stroke=BEAK_LINE, stroke_width=5.0, stroke_linejoin='round'))


# ------------------------------------------------------------------ horse
HORSE, HORSE_MANE, HOOF = '#B5703C', '#5B3A22', '#3E2A25'


def horse_trunk(d, cx, cy, s):
    d.add(outlined(d, ellipse, HORSE, SW * s, cx, cy, 150 * s, 78 * s))
    d.add(ellipse(cx - 10 * s, cy + 40 * s, 100 * s, 26 * s, fill=light(HORSE, 0.2), opacity=0.8))
    d.add(shine(cx, cy, 100 * s, '#FFFFFF', 9 * s, 200, 240, 0.35))


def horse_head(d, cx, cy, s):
    """The neck rises up and left from the joint (on the shoulders) to the head, its muzzle low on the left."""
    neck = 'M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx + 50 * s, cy + 20 * s, cx + 40 * s, cy - 60 * s, cx + 10 * s, cy - 120 * s, cx - 20 * s, cy - 150 * s,
        cx - 90 * s, cy - 110 * s, cx - 60 * s, cy - 60 * s, cx - 40 * s, cy - 10 * s, cx - 30 * s, cy + 30 * s))
    d.add(outlined(d, path, HORSE, SW * s, neck))
    # the neck's foot lies on the shoulders: no outline across it, so that neck and body read as one
    d.add(ellipse(cx + 10 * s, cy + 18 * s, 44 * s, 16 * s, fill=HORSE))
    for a in (-30, 30):
        ex, ey = cx - 30 * s + a * 0.4 * s, cy - 195 * s
        d.add(outlined(d, ellipse, HORSE, 5 * s, ex, ey, 13 * s, 28 * s, transform='rotate(%d %s %s)' % (a - 10, n(ex), n(ey))))
        d.add(ellipse(ex, ey + 4 * s, 6 * s, 16 * s, fill='#F3A5B5', transform='rotate(%d %s %s)' % (a - 10, n(ex), n(ey))))
    head = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx + 10 * s, cy - 170 * s, cx - 40 * s, cy - 200 * s, cx - 110 * s, cy - 170 * s, cx - 150 * s, cy - 110 * s,
        cx - 175 * s, cy - 70 * s, cx - 150 * s, cy - 30 * s, cx - 100 * s, cy - 40 * s,
        cx - 40 * s, cy - 50 * s, cx + 40 * s, cy - 110 * s, cx + 10 * s, cy - 170 * s))
    d.add(outlined(d, path, HORSE, SW * s, head))
    d.add(ellipse(cx - 140 * s, cy - 70 * s, 38 * s, 30 * s, fill='#E8B48A', opacity=0.95))
    d.add(ellipse(cx - 158 * s, cy - 84 * s, 7 * s, 10 * s, fill=HOOF))
    d.add(poly([(cx - 40 * s, cy - 170 * s), (cx - 70 * s, cy - 150 * s), (cx - 52 * s, cy - 130 * s)], fill='#FFFFFF', opacity=0.9))
    # the mane down the back of the neck, and a forelock
    for k in range(6):
        x, y = cx + (30 - k * 2) * s, cy - (20 + k * 28) * s
        d.add(outlined(d, ellipse, HORSE_MANE, 4 * s, x + 12 * s, y, 20 * s, 16 * s, transform='rotate(-30 %s %s)' % (n(x), n(y))))
    d.add(outlined(d, ellipse, HORSE_MANE, 4 * s, cx - 20 * s, cy - 180 * s, 26 * s, 16 * s))
    d.add(blush(cx - 95 * s, cy - 75 * s, 13 * s))


def horse_leg(d, cx, cy, s, back=False):
    c = mul(HORSE, 0.86) if back else HORSE
    d.add(rect(cx - 17 * s, cy - 10 * s, 34 * s, 120 * s, 16 * s, fill=d.tone(c, 'r', 0.8), stroke=dark(c), stroke_width=5.0 * s))
    d.add(rect(cx - 15 * s, cy + 70 * s, 30 * s, 20 * s, 4 * s, fill='#FFFFFF', opacity=0.85))
    d.add(outlined(d, rect, HOOF, 5 * s, cx - 21 * s, cy + 100 * s, 42 * s, 26 * s, 7 * s))


def horse_tail(d, cx, cy, s):
    for k, c in enumerate((HORSE_MANE, mul(HORSE_MANE, 1.25))):
        d.add(path('M%s %s C%s %s %s %s %s %s' % (n(cx), n(cy), n(cx + (60 + k * 10) * s), n(cy + 10 * s), n(cx + (70 - k * 10) * s),
                                                n(cy + 90 * s), n(cx + (50 + k * 20) * s), n(cy + 150 * s)),
                   fill='none', stroke=dark(c) if k == 0 else c, stroke_width=(34.0 if k == 0 else 20.0) * s, stroke_linecap='round'))


def hurdle(d, cx, cy, s, col='#E8473F'):
    """A jump: two posts and striped poles; its joint is where it stands on the ground."""
    for x in (-120, 120):
        d.add(outlined(d, rect, '#FFFFFF', 5 * s, cx + (x - 14) * s, cy - 190 * s, 28 * s, 190 * s, 8 * s, stroke='#8A8A9A'))
    for y in (-150, -80):
        d.add(outlined(d, rect, '#FFFFFF', 5 * s, cx - 140 * s, cy + (y - 13) * s, 280 * s, 26 * s, 12 * s, stroke=dark(col)))
        for k in range(4):
            d.add(rect(cx + (-120 + k * 70) * s, cy + (y - 10) * s, 30 * s, 20 * s, 0, fill=col))
    d.add(ellipse(cx, cy, 160 * s, 14 * s, fill='#000000', opacity=0.12))


def hay_bale(d, cx, cy, s):
    c = '#F2CD6B'
    d.add(outlined(d, rect, c, SW * s, cx - 130 * s, cy - 150 * s, 260 * s, 150 * s, 24 * s, stroke='#A67C2A'))
    for y in (-110, -40):
        d.add(line(cx - 120 * s, cy + y * s, cx + 120 * s, cy + y * s, stroke='#C9953C', stroke_width=12.0 * s))
    rng = random.Random(3)
    for _ in range(14):
        x, y = cx + rng.uniform(-110, 110) * s, cy + rng.uniform(-140, -10) * s
        d.add(line(x - 12 * s, y, x + 12 * s, y + rng.uniform(-6, 6) * s, stroke='#FFE08A', stroke_width=4.0 * s, stroke_linecap='round'))


def log_jump(d, cx, cy, s):
    bark, inner = '#8B5A2B', '#F2C98A'
    for x, y in ((-50, -45), (50, -45), (0, -120)):
        d.add(outlined(d, rect, bark, SW * s, cx + (x - 110) * s, cy + (y - 40) * s, 220 * s, 80 * s, 36 * s))
        d.add(outlined(d, ellipse, inner, 5 * s, cx + (x - 110) * s, cy + y * s, 22 * s, 40 * s))
    d.add(outlined(d, ellipse, '#5DB33A', 4 * s, cx + 60 * s, cy - 160 * s, 30 * s, 14 * s))


def track(d):
    """A seamless tile of the horse's field: 12 units of grass with a sandy track, repeated side by side."""
    w, h = 1200, 420
    d.add(rect(0, 30, w, h - 30, fill=d.tone('#8BCF5A', 'v', 0.35)))
    d.add(path('M0 40 Q150 10 300 40 T600 40 T900 40 T1200 40 V80 H0 Z', fill='#A8E06C', stroke=dark('#8BCF5A', 0.75), stroke_width=8.0))
    d.add(rect(0, 150, w, 150, fill='#E8C49A'))
    d.add(line(0, 150, w, 150, stroke='#C9A27A', stroke_width=8.0))
    d.add(line(0, 300, w, 300, stroke='#C9A27A', stroke_width=8.0))
    rng = random.Random(8)
    for _ in range(10):
        x, y = rng.uniform(30, w - 30), rng.uniform(175, 280)
        d.add(ellipse(x, y, rng.uniform(8, 16), 6, fill='#C9A27A'))
    for x in range(60, w, 200):
        d.add(land.tuft(x, 110, '#5E9E34', 2.0))
        d.add(land.tuft(x + 100, 380, '#5E9E34', 2.2))
    for x in (260, 860):
        d.add(land.flower(x, 345, '#FF8FA3', 2.0))


def make_horse(write):
    f = 'animals/horse'
    write(f + '/trunk.svg', part(340, 200, horse_trunk))
    write(f + '/head.svg', part(420, 480, horse_head))
    write(f + '/leg.svg', part(80, 300, horse_leg))
    write(f + '/leg_back.svg', part(80, 300, lambda d, cx, cy, s: horse_leg(d, cx, cy, s, back=True)))
    write(f + '/tail.svg', part(200, 360, horse_tail))
    write(f + '/hurdle.svg', part(340, 420, hurdle))
    write(f + '/hurdle_blue.svg', part(340, 420, lambda d, cx, cy, s: hurdle(d, cx, cy, s, '#2A9DF4')))
    write(f + '/hay.svg', part(300, 340, hay_bale))
    write(f + '/logs.svg', part(372, 354, log_jump))
    d = Doc(1200, 420)
    track(d)
    write(f + '/track.svg', d.svg())
    charkit.draw_face_set('animals', 'horse', 3.4, gap=16, eye_r=14, mouth_w=34)


def horse_face(d, cx, cy, s):
    horse_head(d, cx + 70 * s, cy + 120 * s, s * 0.95)
    for sx in (-1, 1):
        d.add(eye(cx + (70 - 70 + sx * 16) * s * 0.95, cy + (120 - 128) * s * 0.95, 12 * s, look=(-0.2, 0.05), outline='#4A3530', sw=3.0))
    d.add(critters.smile(cx - 65 * s, cy + 60 * s, 24 * s, 8 * s, '#7A2E3A', 5.0))


# ------------------------------------------------------------------ backgrounds
W, H = land.W, land.H


def henhouse():
    """Inside the hen house: plank walls, a window on the sunny yard, straw on the floor, nest boxes."""
    d = land.Stage()
    wood = '#D9A86C'
    d.add(rect(land.L, land.T, land.R - land.L, land.B - land.T, fill=d.tone(wood, 'v', 0.8)))
    for x in range(-320, W + land.MX + 160, 160):
        d.add(line(x, land.T, x, 800, stroke=dark(wood, 0.8), stroke_width=6.0))
        for y in (120 + (x // 160 % 3) * 160, 520 - (x // 160 % 2) * 120):
            d.add(circle(x + 80, y, 7, fill=dark(wood, 0.75)))
    d.add(outlined(d, rect, '#8B5A2B', 12, 1280, 120, 460, 340, 18))
    d.add(rect(1300, 140, 420, 300, 8, fill=d.lin('win', [(0, '#8FD3F7'), (1, '#CFF3E6')])))
    d.add(land.cloud(1420, 220, 0.7))
    d.add(path('M1300 380 Q1420 320 1560 360 T1720 340 V440 H1300 Z', fill='#8BCF5A'))
    d.add(line(1510, 140, 1510, 440, stroke='#8B5A2B', stroke_width=14.0))
    d.add(line(1300, 290, 1720, 290, stroke='#8B5A2B', stroke_width=14.0))
    # nest boxes on a shelf
    for x in (160, 520):
        d.add(outlined(d, rect, '#A0693A', 10, x, 250, 280, 200, 14))
        d.add(rect(x + 20, 270, 240, 160, 10, fill='#5B3A22'))
        d.add(ellipse(x + 140, 420, 110, 30, fill='#E6B85C', stroke='#9A6B25', stroke_width=6.0))
    d.add(rect(120, 450, 720, 30, 8, fill='#8B5A2B', stroke=dark('#8B5A2B'), stroke_width=6.0))
    # the straw floor
    d.add(path('M%s 760 C500 720 1400 780 %s 730 V%s H%s Z' % (n(land.L), n(land.R), n(land.B), n(land.L)),
               fill=d.tone('#F2CD6B', 'v', 0.5), stroke='#B07A2A', stroke_width=8.0))
    rng = random.Random(11)
    for _ in range(110):
        x, y = rng.uniform(-land.MX, W + land.MX), rng.uniform(780, H + land.MY - 20)
        a = rng.uniform(-0.4, 0.4)
        d.add(line(x - 34, y - a * 34, x + 34, y + a * 34, stroke=rng.choice(('#C9953C', '#FFE08A', '#B07A2A')), stroke_width=6.0,
                   stroke_linecap='round'))
    return d.svg()


def paddock():
    """The horse's paddock behind its track: sky, far hills, trees and a fence line (the track scrolls over the bottom)."""
    d = land.Stage()
    land.sky(d)
    d.add(land.cloud(300, 170, 1.1), land.cloud(1300, 110, 0.9), land.cloud(1800, 220, 0.7))
    from scenes import sun  # noqa: E402
    d.add(sun(d, 1650, 160, 80))
    d.add(land.hills(d, 560, '#9ED46A', 90, 61))
    for x in (-140, 220, 760, 1500, 2120):
        land.tree(d, x, 680, 220, 110)
    land.ground(d, 650, '#A8E06C', '#7DBF4A')
    land.fence(d, -land.MX - 40, W + land.MX + 40, 720)
    return d.svg()


# ------------------------------------------------------------------ the hen's foods
def corn():
    d = props.item()
    d.add(g([outlined(d, ellipse, '#7DCB4A', 4, 75, 80, 18, 58)], transform='rotate(-30 75 110)'))
    d.add(g([outlined(d, ellipse, '#5DB33A', 4, 75, 80, 18, 58)], transform='rotate(30 75 110)'))
    d.add(outlined(d, ellipse, '#FFD23F', SW, 75, 70, 30, 58))
    for row in range(6):
        for col in (-1, 0, 1):
            d.add(circle(75 + col * 15, 30 + row * 15, 6, fill='#FFB020', opacity=0.8))
    d.add(shine(70, 70, 24, '#FFFFFF', 6, 195, 245, 0.6))
    return d.svg()


def worm():
    d = props.item()
    c = '#FF8FA3'
    body = 'M20 110 C40 60 60 130 80 85 S120 50 128 70'
    d.add(path(body, fill='none', stroke=dark(c), stroke_width=34.0, stroke_linecap='round'))
    d.add(path(body, fill='none', stroke=c, stroke_width=24.0, stroke_linecap='round'))
    for x, y in ((45, 95), (70, 100), (100, 70)):
        d.add(line(x - 4, y - 8, x + 4, y + 8, stroke=dark(c, 0.75), stroke_width=4.0, stroke_linecap='round'))
    d.add(circle(124, 64, 5, fill='#33242A'))
    d.add(critters.smile(122, 80, 14, 5, '#7A2E3A', 3.0))
    return d.svg()


FOODS = {'corn': corn, 'worm': worm}
BACKGROUNDS = {'henhouse': henhouse, 'paddock': paddock}
FACE = {'hen': (hen_face, '#FFE08A'), 'horse': (horse_face, '#B5E37A')}
ANIMALS = {'hen': make_hen, 'horse': make_horse}
