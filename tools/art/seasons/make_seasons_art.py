#!/usr/bin/env python3
"""The seasons lesson's art into assets/svg/seasons/: the two sceneries and the summer half that shares the
screen with winter, the thermometer, two children drawn part by part for the rig, the garments they wear, the
toys and things of the matching stages, and the lesson's round buttons.

Sizes are 100 px a world unit. Rig parts and items are drawn about their joint (see charkit); the children's
joints are listed in src/Game/worlds/seasons/SeasonKid.cs."""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

import charkit as ck  # noqa: E402
import scenes  # noqa: E402
import svgkit as sk  # noqa: E402

WORLD = 'seasons'
OUT = os.path.join(ck.ROOT, WORLD)

SUMMER_SKY, SUMMER_SKY_LOW = '#FFE08A', '#FFF3C7'
WINTER_SKY, WINTER_SKY_LOW = '#D6ECFA', '#F1F8FD'
GRASS, GRASS_FAR = '#8BC34A', '#B5DB7A'
SNOW, SNOW_EDGE = '#FFFFFF', '#A9CDE8'
ORANGE, BLUE = '#FF7043', '#42A5F5'
SW = 7.0            # outline of scenery shapes

KID_H = 3.35        # the children's standing height in world units
HEAD_R, HEAD_CY = 72, -68


def save(name, doc):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + '.svg'), 'w', encoding='utf-8') as f:
        f.write(doc.svg())
    return WORLD + '/' + name


def wave_d(y, amp, width, x0=0, waves=3, bottom=None):
    """A closed ground band whose top undulates about y."""
    step = width / (waves * 2)
    d = 'M%s %s' % (sk.n(x0), sk.n(y))
    for i in range(waves * 2):
        cx = x0 + step * (i + 0.5)
        cy = y + (-amp if i % 2 == 0 else amp)
        d += ' Q%s %s %s %s' % (sk.n(cx), sk.n(cy), sk.n(x0 + step * (i + 1)), sk.n(y))
    bottom = bottom if bottom is not None else 1000
    return d + ' V%s H%s Z' % (sk.n(bottom), sk.n(x0))


def cloud(cx, cy, s, col='#FFFFFF'):
    puffs = [sk.circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in
             [(-48, 6, 30), (-14, -12, 40), (28, -4, 34), (58, 10, 24), (0, 16, 30)]]
    return sk.union(puffs, col, sk.dark(col, 0.9), 4.0)


def snowflake(cx, cy, r, col='#FFFFFF', w=None):
    w = w or max(3.0, r * 0.16)
    arms = []
    for i in range(6):
        a = math.radians(i * 60 - 90)
        ex, ey = cx + r * math.cos(a), cy + r * math.sin(a)
        arms.append('M%s %s L%s %s' % (sk.n(cx), sk.n(cy), sk.n(ex), sk.n(ey)))
        bx, by = cx + r * 0.58 * math.cos(a), cy + r * 0.58 * math.sin(a)
        for s in (-1, 1):
            b = a + s * math.radians(42)
            arms.append('M%s %s L%s %s' % (sk.n(bx), sk.n(by), sk.n(bx + r * 0.36 * math.cos(b)), sk.n(by + r * 0.36 * math.sin(b))))
    d = ' '.join(arms)
    return (sk.path(d, fill='none', stroke='#6FA8D6', stroke_width=float(w + 4), stroke_linecap='round') +
            sk.path(d, fill='none', stroke=col, stroke_width=float(w), stroke_linecap='round'))


def pine(d, x, ground, h, snowy):
    """A fir tree of three tiers; snowy ones wear white caps."""
    out = [sk.outlined(d, sk.rect, '#8B5A2B', SW * 0.8, x - 18, ground - h * 0.3, 36, h * 0.3 + 6, 6)]
    col = '#2E8B57'
    for i in range(3):
        top = ground - h + i * h * 0.25
        base = ground - h * 0.62 + i * h * 0.2
        half = h * (0.22 + i * 0.08)
        out.append(sk.path('M%s %s L%s %s Q%s %s %s %s Z' % tuple(sk.n(v) for v in (
            x, top, x + half, base, x, base + 18, x - half, base)), fill=d.tone(col), stroke=sk.dark(col),
            stroke_width=SW, stroke_linejoin='round'))
        if snowy:
            out.append(sk.path('M%s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z' % tuple(sk.n(v) for v in (
                x, top, x + half * 0.55, top + (base - top) * 0.55, x + half * 0.2, top + (base - top) * 0.48,
                x, top + (base - top) * 0.6, x - half * 0.2, top + (base - top) * 0.48,
                x - half * 0.55, top + (base - top) * 0.55)),
                fill=SNOW, stroke=SNOW_EDGE, stroke_width=4.0, stroke_linejoin='round'))
    return ''.join(out)


def sun(d, cx, cy, r):
    return scenes.sun(d, cx, cy, r)


# ------------------------------------------------------------------ sceneries
# A scenery is 25 x 14 units about the camera, so that it covers the widest view (21:9: ±11.85 across) and the
# tallest (4:3: ±6.67 up and down) with some to spare. Its pictures are laid out in a 2000 x 1000 frame (the 16:9
# area with a little round it) that sits OX, OY inside the whole picture; the bands and the sky run on beyond it.
W, H = 2500, 1400
OX, OY = (W - 2000) // 2, (H - 1000) // 2


def framed(items):
    return '<g transform="translate(%d %d)">%s</g>' % (OX, OY, ''.join(items))


def band(y, amp, waves, fill, stroke):
    """A ground band across the whole picture (frame coordinates), down to its bottom."""
    return sk.path(wave_d(y, amp, W, x0=-OX, waves=waves, bottom=H - OY), fill=fill, stroke=stroke, stroke_width=SW,
                   stroke_linejoin='round')


def summer_art(d):
    """The summer picture, W x H, without its sun (the scene turns that one)."""
    out = [sk.rect(-OX, -OY, W, H, fill=d.lin('summersky', [(0, '#FFD66B'), (0.4, SUMMER_SKY), (0.75, SUMMER_SKY_LOW)]))]
    out.append(cloud(-120, 90, 1.1))
    out.append(cloud(520, 170, 1.4))
    out.append(cloud(1350, 250, 1.1))
    out.append(cloud(2050, 60, 1.2))
    out.append(band(640, 40, 4, d.tone(GRASS_FAR, 'v', 0.6), sk.dark(GRASS_FAR)))
    # a leafy tree on the left (whole in a 4:3 window), a bush on the right
    out.append(scenes.trunk(d, 400, 420, 720, 70))
    out.append(scenes.canopy(d, 400, 360, 150, '#5DAA3C'))
    for ax, ay in [(340, 330), (460, 390), (400, 270)]:
        out.append(sk.outlined(d, sk.circle, '#F44336', 4, ax, ay, 16))
    out.append(scenes.trunk(d, -150, 520, 700, 46))
    out.append(scenes.canopy(d, -150, 480, 100, '#66B045'))
    out.append(scenes.canopy(d, 2180, 640, 90, '#5DAA3C'))
    out.append(band(730, 30, 5, d.tone(GRASS, 'v', 0.35), sk.dark(GRASS)))
    out.append(sk.path('M60 770 C260 745 480 748 700 760', fill='none', stroke=sk.light(GRASS, 0.14), stroke_width=10.0,
                       stroke_linecap='round'))
    flowers = [(120, 880, '#FF7043'), (420, 940, '#FFFFFF'), (640, 860, '#E84A5F'), (900, 930, '#FFD23F'),
               (1180, 870, '#FFFFFF'), (1420, 950, '#FF7043'), (1650, 880, '#E84A5F'), (1900, 930, '#FFD23F'),
               (-160, 900, '#FFD23F'), (2120, 860, '#FFFFFF'), (-80, 1100, '#E84A5F'), (260, 1140, '#FFD23F'),
               (720, 1090, '#FFFFFF'), (1080, 1150, '#FF7043'), (1500, 1100, '#FFD23F'), (1860, 1150, '#FFFFFF'),
               (2180, 1080, '#FF7043')]
    for x, y, c in flowers:
        out.append(scenes.flower(x, y, c, 2.0))
        out.append(scenes.tuft(x + 60, y + 40, sk.dark(GRASS, 0.8), 2.0))
    out.append(sk.outlined(d, sk.ellipse, '#7FD0F2', SW, 1660, 800, 190, 44))       # a little pond
    out.append(sk.path('M1540 790 Q1620 776 1700 784', fill='none', stroke='#FFFFFF', stroke_width=8.0, stroke_linecap='round',
                       stroke_opacity=0.7))
    return framed(out)


def summer():
    d = sk.Doc(W, H)
    d.add(summer_art(d))
    return save('summer', d)


def summer_half():
    """The right half of summer with a wavy edge on its left, drawn over winter when both seasons share the screen."""
    hw = W // 2
    d = sk.Doc(hw, H)
    edge = 'M50 0 ' + ' '.join('Q%d %d 50 %d Q100 %d 50 %d' % (0, y + 125, y + 250, y + 375, y + 500)
                                for y in range(0, H, 500)) + ' V%d H%d V0 Z' % (H, hw)
    clip = d.clip(sk.path(edge))
    d.add(sk.g(['<g transform="translate(-%d 0)">%s</g>' % (hw, summer_art(d)), sun(d, 760, 150 + OY, 70)],
               clip_path=clip))
    # the wave runs on past the top and bottom edges; its seam is cut at the frame
    line = edge.split(' V')[0]
    d.add(sk.g([sk.path(line, fill='none', stroke='#FFFFFF', stroke_width=16.0, stroke_linecap='round'),
                sk.path(line, fill='none', stroke=ORANGE, stroke_width=5.0, stroke_linecap='round', stroke_opacity=0.6)],
               clip_path=d.clip(sk.rect(0, 0, hw, H))))
    return save('summer_half', d)


def winter():
    d = sk.Doc(W, H)
    out = [sk.rect(-OX, -OY, W, H, fill=d.lin('wintersky', [(0, '#BFDFF5'), (0.4, WINTER_SKY), (0.75, WINTER_SKY_LOW)]))]
    out.append(cloud(-100, 80, 1.2, '#F4F9FD'))
    out.append(cloud(400, 160, 1.5, '#F4F9FD'))
    out.append(cloud(1500, 210, 1.2, '#F4F9FD'))
    out.append(cloud(2080, 90, 1.1, '#F4F9FD'))
    out.append(sk.path(wave_d(630, 44, W, x0=-OX, waves=4, bottom=H - OY),
                       fill=d.lin('farsnow', [(0, '#F2F8FD'), (0.6, '#F2F8FD'), (0.601, '#DCEBF7'), (1, '#DCEBF7')]),
                       stroke=SNOW_EDGE, stroke_width=SW, stroke_linejoin='round'))
    out.append(pine(d, -130, 700, 340, True))
    out.append(pine(d, 170, 740, 420, True))
    out.append(pine(d, 360, 700, 300, True))
    out.append(pine(d, 1840, 740, 400, True))
    out.append(pine(d, 2120, 700, 320, True))
    # a cottage with snow on its roof and a warm window
    hx, hy = 1560, 700
    out.append(sk.outlined(d, sk.rect, '#E57373', SW, hx - 110, hy - 150, 220, 150, 8))
    out.append(sk.outlined(d, sk.rect, '#FFD54F', 5, hx - 70, hy - 110, 60, 56, 6))
    out.append(sk.outlined(d, sk.rect, '#8B5A2B', 5, hx + 22, hy - 100, 56, 100, 8))
    out.append(sk.outlined(d, sk.rect, '#8D6E63', SW, hx + 40, hy - 290, 40, 90, 4))
    out.append(sk.path('M%s %s L%s %s L%s %s Z' % (hx - 140, hy - 140, hx, hy - 260, hx + 140, hy - 140), fill=d.tone('#8D6E63'),
                       stroke=sk.dark('#8D6E63'), stroke_width=SW, stroke_linejoin='round'))
    out.append(sk.path('M%s %s L%s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
        hx - 150, hy - 136, hx, hy - 272, hx + 150, hy - 136, hx + 80, hy - 150, hx + 40, hy - 130, hx - 40, hy - 150, hx - 150, hy - 136),
        fill=SNOW, stroke=SNOW_EDGE, stroke_width=5.0, stroke_linejoin='round'))
    for i, (sx, sy, r) in enumerate([(hx + 60, hy - 320, 20), (hx + 80, hy - 360, 26), (hx + 56, hy - 410, 32)]):
        out.append(sk.circle(sx, sy, r, fill='#FFFFFF', opacity=0.75))
    out.append(sk.path(wave_d(730, 34, W, x0=-OX, waves=5, bottom=H - OY),
                       fill=d.lin('snow', [(0, '#FFFFFF'), (0.4, '#FFFFFF'), (0.401, '#E3F1FB'), (1, '#E3F1FB')]),
                       stroke=SNOW_EDGE, stroke_width=SW, stroke_linejoin='round'))
    out.append(sk.path('M60 770 C260 745 480 748 700 760', fill='none', stroke='#FFFFFF', stroke_width=10.0, stroke_linecap='round'))
    for x, y in [(-150, 880), (300, 900), (800, 860), (1250, 930), (1700, 880), (2100, 900), (60, 1100), (560, 1140),
                 (1020, 1090), (1480, 1150), (1960, 1110)]:
        out.append(sk.path('M%s %s q40 -26 80 0' % (x, y), fill='none', stroke=SNOW_EDGE, stroke_width=5.0, stroke_linecap='round'))
    d.add(framed(out))
    return save('winter', d)


def small_sun():
    d = sk.Doc(300, 300)
    d.add(sun(d, 150, 150, 88))
    return save('sun', d)


def flake():
    d = sk.Doc(80, 80)
    d.add(snowflake(40, 40, 30))
    return save('snowflake', d)


def butterfly():
    d = sk.Doc(120, 90)
    for s in (-1, 1):
        d.add(sk.outlined(d, sk.ellipse, '#FF8A65', 4, 60 + s * 26, 34, 24, 22))
        d.add(sk.outlined(d, sk.ellipse, '#FFD23F', 4, 60 + s * 20, 64, 16, 14))
    d.add(sk.outlined(d, sk.ellipse, '#6D4C41', 4, 60, 48, 7, 26))
    return save('butterfly', d)


# ------------------------------------------------------------------ thermometer
def thermometer():
    names = []
    d = sk.Doc(300, 740)
    glass, edge = '#F4FAFF', '#4F7DA6'
    d.add(sk.path(sk.rrect_d(100, 30, 100, 560, 50), fill=glass, stroke=edge, stroke_width=12.0))
    d.add(sk.circle(150, 630, 92, fill=glass, stroke=edge, stroke_width=12.0))
    d.add(sk.rect(106, 540, 88, 70, fill=glass))
    for i in range(9):
        y = 90 + i * 55
        d.add(sk.line(60 if i % 2 == 0 else 74, y, 96, y, stroke=edge, stroke_width=8.0, stroke_linecap='round'))
        d.add(sk.line(204, y, 240 if i % 2 == 0 else 226, y, stroke=edge, stroke_width=8.0, stroke_linecap='round'))
    names.append(save('thermo_tube', d))
    d = sk.Doc(56, 500)                 # the column; the scene grows it from its bottom
    d.add(sk.path(sk.rrect_d(0, 0, 56, 500, 28), fill='#FFFFFF'))
    names.append(save('thermo_column', d))
    d = sk.Doc(150, 150)
    d.add(sk.circle(75, 75, 72, fill='#FFFFFF'))
    names.append(save('thermo_bulb', d))
    d = sk.Doc(300, 740)                # glass shine drawn over the liquid
    d.add(sk.path('M128 80 V470', fill='none', stroke='#FFFFFF', stroke_width=14.0, stroke_linecap='round', stroke_opacity=0.7))
    d.add(sk.path(sk.arc_d(150, 630, 66, 200, 250), fill='none', stroke='#FFFFFF', stroke_width=14.0, stroke_linecap='round',
                  stroke_opacity=0.7))
    names.append(save('thermo_shine', d))
    d = sk.Doc(160, 160)                # the cold marker: a blue snowflake on a white disc, clear on the pale sky
    d.add(sk.circle(80, 80, 74, fill='#FFFFFF', stroke=sk.dark(BLUE), stroke_width=6.0))
    d.add(snowflake(80, 80, 54, BLUE, 12))
    names.append(save('icon_snow', d))
    return names


# ------------------------------------------------------------------ children
KIDS = {
    # the child dressed for winter and the child dressed for summer
    'boy': dict(skin='#F6C7A1', hair='#6D4C41', vest='#FFFFFF', shorts='#42A5F5', puffs=False),
    'girl': dict(skin='#C98B5B', hair='#3E2723', vest='#FFF8E1', shorts='#FF7043', puffs=True),
}


def kid_head(who, k):
    p = ck.Part(KID_H)
    if k['puffs']:
        for side in (-1, 1):
            ck.blob(p, side * HEAD_R * 1.02, HEAD_CY - HEAD_R * 0.55, 30, 30, k['hair'])
            ck.blob(p, side * HEAD_R * 0.86, HEAD_CY - HEAD_R * 0.84, 12, 10, ORANGE, shine=False)
    ck.person_head(p, k['skin'], HEAD_CY, HEAD_R)
    r, cy = HEAD_R, HEAD_CY
    hair = ('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Q%s %s %s %s Q%s %s %s %s Z' % tuple(sk.n(v) for v in (
        -r * 0.97, cy - 2,
        -r * 1.04, cy - r * 1.3, r * 1.04, cy - r * 1.3, r * 0.97, cy - 2,
        r * 0.7, cy - r * 0.42, r * 0.35, cy - r * 0.58, 0, cy - r * 0.5,
        -r * 0.3, cy - r * 0.66, -r * 0.62, cy - r * 0.4,
        -r * 0.8, cy - r * 0.6, -r * 0.97, cy - 2)))
    ck.shape(p, hair, k['hair'], (-r, cy - r * 1.02, r, cy),
             shine_d='M%s %s Q%s %s %s %s' % tuple(sk.n(v) for v in (-r * 0.5, cy - r * 0.68, -r * 0.22, cy - r * 0.9, r * 0.1, cy - r * 0.9)))
    return p.save(WORLD, who, 'head')


def kid(who):
    k = KIDS[who]
    names = [kid_head(who, k)]
    names += ck.person_face_set(WORLD, who, KID_H)
    p = ck.Part(KID_H)                  # joint at the middle of the trunk
    ck.trunk(p, -58, 52, 78, 98, k['vest'], band=(22, k['shorts']))
    names.append(p.save(WORLD, who, 'torso'))
    p = ck.Part(KID_H)                  # joint at the shoulder: a bare arm
    ck.limb(p, 58, 26, k['skin'], end='hand', end_col=k['skin'], line=ck.skin_line(k['skin']))
    names.append(p.save(WORLD, who, 'arm'))
    for side, toe in (('l', -1), ('r', 1)):
        p = ck.Part(KID_H)              # joint at the hip; bare feet touch the ground 90 px lower
        ck.limb(p, 76, 28, k['skin'], end='foot', end_col=k['skin'], toe=toe, line=ck.skin_line(k['skin']))
        names.append(p.save(WORLD, who, 'leg_' + side))
    return names


# ------------------------------------------------------------------ garments (each drawn about its joint on the child)
HAT_RED, COAT_BLUE, BOOT_BROWN, FUR = '#E53935', '#1E88E5', '#8D5A3B', '#FFFFFF'
STRAW, TEE = '#F2C94C', '#FFD23F'


def woolly_hat():
    """Worn with its centre 128 px above the neck: the band sits on the brow."""
    p = ck.Part(KID_H)
    ck.shape(p, 'M-80 22 C-84 -40 -40 -64 0 -64 C40 -64 84 -40 80 22 Z', HAT_RED, (-84, -64, 84, 22),
             shine_d='M-50 -22 Q-40 -44 -14 -52')
    for x in (-40, 0, 40):
        p.add(sk.path('M%s 14 Q%s -20 %s -50' % (x, x * 1.1, x * 0.6), fill='none', stroke=sk.mul(HAT_RED, 0.82),
                      stroke_width=6.0, stroke_linecap='round'), x - 4, -50, x + 4, 14)
    ck.shape(p, sk.rrect_d(-88, 8, 176, 36, 18), FUR, (-88, 8, 88, 44))
    ck.blob(p, 0, -78, 24, 22, FUR)
    return p.save(WORLD, 'clothes', 'woolly_hat')


def sun_hat():
    """Worn with its centre 128 px above the neck: the brim shades the brow."""
    p = ck.Part(KID_H)
    ck.blob(p, 0, 24, 110, 24, STRAW, shine=False)
    ck.shape(p, 'M-66 26 C-70 -30 -40 -56 0 -56 C40 -56 70 -30 66 26 Z', STRAW, (-70, -56, 70, 26),
             shine_d='M-42 -18 Q-32 -40 -8 -46')
    ck.shape(p, sk.rrect_d(-68, 0, 136, 20, 8), ORANGE, (-68, 0, 68, 20))
    ck.blob(p, 52, 8, 14, 12, '#FFFFFF', shine=False)
    return p.save(WORLD, 'clothes', 'sun_hat')


def coat(p=None):
    """Worn on the trunk's joint; longer and wider than the vest."""
    p = p or ck.Part(KID_H)
    ck.trunk(p, -62, 78, 92, 122, COAT_BLUE)
    p.add(sk.path('M0 -58 V74', fill='none', stroke=sk.dark(COAT_BLUE), stroke_width=6.0), -3, -58, 3, 74)
    for y in (-22, 12, 46):
        p.add(sk.circle(16, y, 8, fill='#FFD23F', stroke=sk.dark('#FFD23F'), stroke_width=3.0), 8, y - 8, 24, y + 8)
    ck.shape(p, 'M-52 -66 Q0 -40 52 -66 Q56 -48 40 -40 Q0 -22 -40 -40 Q-56 -48 -52 -66 Z', FUR, (-56, -66, 56, -22))
    return p


def coat_sleeve(p=None):
    p = p or ck.Part(KID_H)
    ck.limb(p, 46, 38, COAT_BLUE)
    ck.shape(p, sk.rrect_d(-21, 40, 42, 16, 8), FUR, (-21, 40, 21, 56))
    return p


def coat_parts():
    return [coat().save(WORLD, 'clothes', 'coat'), coat_sleeve().save(WORLD, 'clothes', 'coat_sleeve'),
            whole('coat_whole', coat, coat_sleeve)]


def tshirt(p=None):
    p = p or ck.Part(KID_H)
    ck.trunk(p, -60, 30, 86, 104, TEE)
    p.add(sk.path('M-22 -58 Q0 -36 22 -58', fill='none', stroke=sk.dark(TEE), stroke_width=7.0, stroke_linecap='round'), -22, -60, 22, -40)
    ck.blob(p, 0, -12, 22, 22, ORANGE, shine=False)
    for i in range(8):
        a = math.radians(i * 45)
        p.add(sk.line(32 * math.cos(a), -12 + 32 * math.sin(a), 40 * math.cos(a), -12 + 40 * math.sin(a), stroke=ORANGE,
                      stroke_width=6.0, stroke_linecap='round'), -42, -54, 42, 30)
    return p


def tshirt_sleeve(p=None):
    p = p or ck.Part(KID_H)
    ck.limb(p, 26, 40, TEE)
    return p


# A shoulder of the child, from the trunk's joint (see SeasonKid.cs).
SHOULDER = (50, -46)


def whole(name, body, sleeve):
    """The garment as it lies before it is worn: its body with both sleeves spread from the shoulders."""
    p = ck.Part(KID_H)
    for side in (-1, 1):
        q = ck.Part(KID_H)
        sleeve(q)
        p.add('<g transform="translate(%s %s) rotate(%s)">%s</g>' % (side * SHOULDER[0], SHOULDER[1], -side * 40, ''.join(q.doc.body)),
              side * SHOULDER[0] - 70, SHOULDER[1] - 30, side * SHOULDER[0] + 70, SHOULDER[1] + 70)
        p.doc.defs.update(q.doc.defs)
    body(p)
    return p.save(WORLD, 'clothes', name)


def tee_parts():
    return [tshirt().save(WORLD, 'clothes', 'tshirt'), tshirt_sleeve().save(WORLD, 'clothes', 'tshirt_sleeve'),
            tshirt_whole()]


def tshirt_whole():
    """The tee as it lies before it is worn: a T with its short sleeves spread, the same print as worn."""
    p = ck.Part(KID_H)
    d = ('M-22 -60 L-46 -60 Q-60 -58 -70 -46 L-86 -24 Q-90 -16 -82 -10 L-66 0 Q-58 4 -52 -4 L-48 -10 '
         'L-52 24 Q-52 30 -46 30 L46 30 Q52 30 52 24 L48 -10 L52 -4 Q58 4 66 0 L82 -10 Q90 -16 86 -24 L70 -46 '
         'Q60 -58 46 -60 L22 -60 Q0 -36 -22 -60 Z')
    ck.shape(p, d, TEE, (-90, -60, 90, 30), shine_d='M-36 -44 Q-44 -20 -40 0')
    ck.blob(p, 0, -12, 22, 22, ORANGE, shine=False)
    for i in range(8):
        a = math.radians(i * 45)
        p.add(sk.line(32 * math.cos(a), -12 + 32 * math.sin(a), 40 * math.cos(a), -12 + 40 * math.sin(a), stroke=ORANGE,
                      stroke_width=6.0, stroke_linecap='round'), -42, -54, 42, 30)
    return p.save(WORLD, 'clothes', 'tshirt_whole')


def boots():
    """A pair, worn on the body 20 px above the ground: each boot over a bare foot."""
    p = ck.Part(KID_H)
    for side in (-1, 1):
        x = side * 24
        ck.shape(p, sk.rrect_d(x - 19, -46, 38, 60, 10), BOOT_BROWN, (x - 19, -46, x + 19, 14))
        ck.blob(p, x + side * 8, 12, 30, 16, BOOT_BROWN)
        ck.shape(p, sk.rrect_d(x - 23, -56, 46, 18, 9), FUR, (x - 23, -56, x + 23, -38))
    return p.save(WORLD, 'clothes', 'boots')


def sandals():
    p = ck.Part(KID_H)
    for side in (-1, 1):
        x = side * 24 + side * 7
        ck.blob(p, x, 22, 28, 9, '#8D6E63', shine=False)
        p.add(sk.path('M%s 16 Q%s -6 %s 16' % (x - 18, x, x + 18), fill='none', stroke=sk.dark(ORANGE), stroke_width=14.0,
                      stroke_linecap='round') +
              sk.path('M%s 16 Q%s -6 %s 16' % (x - 18, x, x + 18), fill='none', stroke=ORANGE, stroke_width=8.0,
                      stroke_linecap='round'), x - 24, -8, x + 24, 22)
        ck.blob(p, x, 6, 7, 7, '#FFD23F', shine=False)
    return p.save(WORLD, 'clothes', 'sandals')


# ------------------------------------------------------------------ things to match (about 1.4 units across)
def sled():
    p = ck.Part(2.6)
    p.add(sk.path('M-78 40 H70 Q96 40 92 16', fill='none', stroke='#5D4037', stroke_width=14.0, stroke_linecap='round') +
          sk.path('M-78 40 H70 Q96 40 92 16', fill='none', stroke='#B0BEC5', stroke_width=7.0, stroke_linecap='round'),
          -85, 9, 100, 47)
    for x in (-50, 40):
        p.add(sk.line(x, 6, x, 38, stroke='#5D4037', stroke_width=9.0, stroke_linecap='round'), x - 5, 6, x + 5, 38)
    ck.shape(p, sk.rrect_d(-80, -12, 150, 22, 10), '#E53935', (-80, -12, 70, 10))
    ck.shape(p, sk.rrect_d(-74, -34, 140, 20, 10), '#E53935', (-74, -34, 66, -14))
    return p.save(WORLD, 'things', 'sled')


def snowman():
    p = ck.Part(2.6)
    ck.blob(p, 0, 36, 54, 50, SNOW)
    ck.blob(p, 0, -42, 38, 36, SNOW)
    for y in (18, 44):
        p.add(sk.circle(0, y, 6, fill='#455A64'), -6, y - 6, 6, y + 6)
    for x in (-13, 13):
        p.add(sk.circle(x, -48, 6, fill=ck.INK), x - 6, -54, x + 6, -42)
    ck.shape(p, 'M0 -38 L34 -32 L0 -28 Z', ORANGE, (0, -38, 34, -28))
    ck.shape(p, sk.rrect_d(-30, -104, 60, 34, 6), '#455A64', (-30, -104, 30, -70))
    ck.shape(p, sk.rrect_d(-44, -76, 88, 12, 6), '#455A64', (-44, -76, 44, -64))
    ck.shape(p, 'M-34 -12 Q0 6 34 -12 L38 2 Q0 22 -38 2 Z', HAT_RED, (-38, -12, 38, 22))
    return p.save(WORLD, 'things', 'snowman')


def beach_ball():
    p = ck.Part(2.6)
    ck.blob(p, 0, 0, 72, 72, '#FFFFFF', shine=False)
    for i, col in enumerate(['#E53935', '#FFD23F', '#1E88E5']):
        a = math.radians(-90 + i * 120)
        b = math.radians(-30 + i * 120)
        p.add(sk.path('M0 0 L%s %s A66 66 0 0 1 %s %s Z' % (sk.n(66 * math.cos(a)), sk.n(66 * math.sin(a)),
                                                          sk.n(66 * math.cos(b)), sk.n(66 * math.sin(b))), fill=col), -66, -66, 66, 66)
    p.add(sk.circle(0, 0, 14, fill='#FFFFFF', stroke='#B0BEC5', stroke_width=4.0), -14, -14, 14, 14)
    p.add(sk.shine(0, 0, 52, '#FFFFFF', 10, 200, 250, 0.7), -52, -52, 0, 0)
    return p.save(WORLD, 'things', 'beach_ball')


def bucket():
    p = ck.Part(2.6)
    p.add(sk.path('M-44 -30 Q0 -96 44 -30', fill='none', stroke='#455A64', stroke_width=7.0), -44, -80, 44, -30)
    ck.shape(p, 'M-56 -34 H56 L42 62 Q0 72 -42 62 Z', '#29B6F6', (-56, -34, 56, 70))
    ck.shape(p, sk.rrect_d(-60, -42, 120, 18, 8), '#0288D1', (-60, -42, 60, -24))
    ck.blob(p, -8, 16, 14, 14, '#FFD23F', shine=False)
    p.add(sk.line(50, -10, 78, -74, stroke='#8D6E63', stroke_width=10.0, stroke_linecap='round'), 44, -78, 82, -6)
    ck.shape(p, 'M64 -20 Q96 -16 92 16 Q70 26 56 8 Z', ORANGE, (56, -20, 96, 26))
    return p.save(WORLD, 'things', 'bucket')


def mittens():
    p = ck.Part(2.6)
    for side in (-1, 1):
        x = side * 36
        ck.shape(p, 'M%s 34 V-12 Q%s -58 %s -58 Q%s -58 %s -12 V34 Z' % (x - 28, x - 28, x, x + 28, x + 28), '#AB47BC',
                 (x - 28, -58, x + 28, 34))
        tx = x + side * 30
        ck.blob(p, tx, -2, 14, 22, '#AB47BC')
        ck.shape(p, sk.rrect_d(x - 32, 28, 64, 24, 10), FUR, (x - 32, 28, x + 32, 52))
    return p.save(WORLD, 'things', 'mittens')


def cocoa():
    p = ck.Part(2.6)
    for x in (-22, 2, 26):
        p.add(sk.path('M%s -46 q-14 -18 0 -34 q14 -16 0 -32' % x, fill='none', stroke='#FFFFFF', stroke_width=9.0,
                      stroke_linecap='round', stroke_opacity=0.9), x - 12, -112, x + 12, -46)
    p.add(sk.path('M50 -14 q46 0 40 32 q-6 28 -44 22', fill='none', stroke=sk.dark('#FF7043'), stroke_width=22.0,
                  stroke_linecap='round') +
          sk.path('M50 -14 q46 0 40 32 q-6 28 -44 22', fill='none', stroke='#FF7043', stroke_width=12.0, stroke_linecap='round'),
          40, -26, 102, 52)
    ck.shape(p, 'M-58 -40 H58 V40 Q58 64 34 64 H-34 Q-58 64 -58 40 Z', '#FF7043', (-58, -40, 58, 64))
    p.add(sk.ellipse(0, -40, 54, 12, fill='#6D4C41', stroke=sk.dark('#FF7043'), stroke_width=6.0), -58, -52, 58, -28)
    ck.blob(p, -10, 14, 16, 14, '#FFFFFF', shine=False)
    return p.save(WORLD, 'things', 'cocoa')


def ice_cream():
    p = ck.Part(2.6)
    ck.shape(p, 'M-44 -4 L0 92 L44 -4 Z', '#E0A460', (-44, -4, 44, 92))
    for x0 in (-30, -10, 10):
        p.add(sk.line(x0, 4, x0 + 30, 60, stroke=sk.dark('#E0A460', 0.8), stroke_width=4.0), x0, 4, x0 + 30, 60)
    ck.blob(p, 0, -18, 48, 34, '#FF8FB1')
    ck.blob(p, 0, -60, 40, 32, '#FFF3C4')
    ck.blob(p, 6, -96, 12, 12, '#E53935', shine=False)
    return p.save(WORLD, 'things', 'ice_cream')


def sunglasses():
    p = ck.Part(2.6)
    p.add(sk.path('M-40 -18 H40', fill='none', stroke='#37474F', stroke_width=10.0, stroke_linecap='round'), -40, -24, 40, -12)
    for side in (-1, 1):
        x = side * 48
        ck.shape(p, sk.rrect_d(x - 40, -30, 80, 58, 26), '#37474F', (x - 40, -30, x + 40, 28))
        p.add(sk.path('M%s -12 Q%s -24 %s -20' % (x - 24, x - 16, x - 4), fill='none', stroke='#FFFFFF', stroke_width=7.0,
                      stroke_linecap='round', stroke_opacity=0.8), x - 26, -26, x - 2, -10)
        p.add(sk.path('M%s -22 L%s -30' % (x + side * 40, x + side * 62), fill='none', stroke='#37474F', stroke_width=10.0,
                      stroke_linecap='round'), min(x + side * 40, x + side * 62) - 5, -35, max(x + side * 40, x + side * 62) + 5, -17)
    return p.save(WORLD, 'things', 'sunglasses')


# ------------------------------------------------------------------ buttons
def round_button(name, base, arrow_dir=None):
    d = sk.Doc(220, 220)
    d.add(sk.circle(110, 118, 96, fill=sk.mul(base, 0.7)))
    d.add(sk.outlined(d, sk.circle, base, 8, 110, 108, 96))
    d.add(sk.shine(110, 108, 74, '#FFFFFF', 12, 200, 250, 0.6))
    if arrow_dir:
        s = arrow_dir
        pts = [(110 - 40 * s, 84), (110 + 6 * s, 84), (110 + 6 * s, 56), (110 + 56 * s, 108), (110 + 6 * s, 160), (110 + 6 * s, 132),
               (110 - 40 * s, 132)]
        d.add(sk.poly(pts, fill='#FFFFFF', stroke=sk.dark(base), stroke_width=6.0, stroke_linejoin='round'))
    return save(name, d)


def main():
    names = [summer(), summer_half(), winter(), small_sun(), flake(), butterfly()]
    names += thermometer()
    names += kid('boy') + kid('girl')
    names += [woolly_hat(), sun_hat(), boots(), sandals()] + coat_parts() + tee_parts()
    names += [sled(), snowman(), beach_ball(), bucket(), mittens(), cocoa(), ice_cream(), sunglasses()]
    names += [round_button('button_next', '#8BC34A', arrow_dir=1)]
    for n in names:
        print(n)


if __name__ == '__main__':
    main()
