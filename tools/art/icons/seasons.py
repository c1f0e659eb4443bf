"""Seasons world: one 4.2-unit picture, a tree with a quarter for each season on a summer/winter tile."""
import math

from kit import (tile_gloss, Doc, P, C, E, R, POLY, g, flat, shaded, tube, line, drop_shadow, face, tile_shape, tile_frame_only,
                 clipped, ink, light, shadow, mix, fmt, star_pts)

SUMMER = '#FFE08A'
WINTER = '#D6ECFA'
GRASS = '#8BC34A'
SNOW = '#FFFFFF'
ORANGE = '#FF7043'
BLUE = '#42A5F5'
SCALE = 420 / 250


def snowflake(cx, cy, r, col='#FFFFFF', w=3.5):
    arms = []
    for i in range(6):
        a = math.radians(i * 60 - 90)
        ex, ey = cx + r * math.cos(a), cy + r * math.sin(a)
        arms.append('M%s %s L%s %s' % (fmt(cx), fmt(cy), fmt(ex), fmt(ey)))
        bx, by = cx + r * 0.6 * math.cos(a), cy + r * 0.6 * math.sin(a)
        for s in (-1, 1):
            b = a + s * math.radians(40)
            arms.append('M%s %s L%s %s' % (fmt(bx), fmt(by), fmt(bx + r * 0.35 * math.cos(b)), fmt(by + r * 0.35 * math.sin(b))))
    d = ' '.join(arms)
    return line(d, '#7FB6DD', w + 3) + line(d, col, w)


def seasons_game():
    d = Doc(250)
    ts = tile_shape(250)
    back = [R(0, 0, 125, 250).el(fill=SUMMER), R(125, 0, 125, 250).el(fill=WINTER),
            R(0, 0, 125, 250).el(fill='#FFFFFF', opacity=0.0),
            P('M0 192 Q62 178 125 190 V250 H0 Z').el(fill=GRASS),
            P('M125 190 Q190 176 250 192 V250 H125 Z').el(fill=SNOW),
            P('M125 190 Q190 176 250 192').el(fill='none', stroke='#B8D8EE', stroke_width=4),
            P('M0 192 Q62 178 125 190').el(fill='none', stroke=light(GRASS, 0.12), stroke_width=4)]
    d.add(ts.el(fill=SUMMER))
    d.add(clipped(d, ts, back))
    d.add(tile_gloss(d))
    # sun on the summer side, snow on the winter side
    for i in range(8):
        a = math.radians(i * 45)
        d.add(line('M%s %s L%s %s' % (fmt(52 + 24 * math.cos(a)), fmt(50 + 24 * math.sin(a)), fmt(52 + 32 * math.cos(a)), fmt(50 + 32 * math.sin(a))), '#FFA726', 5))
    d.add(shaded(d, C(52, 50, 18), '#FFD54F', sh=(1, 4), hi=(2, 2), sw=4, line='#C98A00'))
    for (x, y, r) in [(206, 44, 10), (184, 30, 6), (222, 72, 6), (170, 60, 5)]:
        d.add(snowflake(x, y, r))
    # trunk
    d.add(tube('M125 200 V150', 22, '#8D5A3B'))
    d.add(tube('M125 162 L104 146 M125 156 L148 140', 8, '#8D5A3B', hi=False))
    # canopy cut into four quarters
    cx, cy, r = 125, 104, 70
    blob = P('M55 112 C44 70 80 34 125 34 C170 34 206 70 195 112 C190 146 160 160 125 158 C90 160 60 146 55 112 Z')
    quarters = [
        R(0, 0, cx, cy).el(fill='#8FD46A'),                  # spring
        R(cx, 0, 250 - cx, cy).el(fill='#EAF5FF'),           # winter
        R(0, cy, cx, 250 - cy).el(fill='#43A047'),           # summer
        R(cx, cy, 250 - cx, 250 - cy).el(fill='#FF8A3D'),    # autumn
        P('M%s %s Q%s %s %s %s' % (fmt(cx + 2), fmt(40), fmt(cx + 40), fmt(50), fmt(194), fmt(96))).el(fill='none', stroke='#FFFFFF', stroke_width=14, opacity=0.8),
        line('M%s 30 V170 M40 %s H210' % (fmt(cx), fmt(cy)), '#FFFFFF', 3, opacity=0.6),
    ]
    blossoms = []
    for (x, y) in [(80, 70), (104, 52), (98, 88), (72, 96), (114, 76)]:
        for k in range(5):
            a = math.radians(k * 72)
            blossoms.append(C(x + 4.5 * math.cos(a), y + 4.5 * math.sin(a), 4).el(fill='#FFB3CF'))
        blossoms.append(C(x, y, 2.5).el(fill='#FFD23F'))
    apples = []
    for (x, y) in [(78, 120), (104, 138), (110, 114), (70, 140)]:
        apples.append(C(x, y, 7).el(fill='#E53935', stroke='#A8261F', stroke_width=2.5))
        apples.append(C(x - 2, y - 2, 2).el(fill='#FFFFFF', opacity=0.7))
    autumn = [E(x, y, 7, 4, transform='rotate(%d %d %d)' % (a, x, y)).el(fill=c) for (x, y, a, c) in
              [(146, 120, 30, '#FFC107'), (170, 114, -20, '#E64A19'), (160, 140, 60, '#FFC107'), (182, 130, 10, '#D84315')]]
    winter = [C(x, y, 3).el(fill='#FFFFFF') for (x, y) in [(140, 60), (160, 50), (176, 78), (150, 86), (188, 64)]] + \
             [line('M140 96 L160 80 M150 70 L170 60 M172 94 L186 84', '#A0B8CC', 3)]
    d.add(shaded(d, blob, '#FFFFFF', sh=(0, 0), hi=(0, 0), sw=0, gloss=quarters + blossoms + apples + autumn + winter))
    # snow cap on the winter quarter
    d.add(clipped(d, blob, [P('M125 34 C150 30 186 48 196 84 C180 70 160 62 125 60 Z').el(fill='#FFFFFF')]))
    d.add(blob.el(fill='none', stroke='#3E6B2A', stroke_width=6, stroke_linejoin='round'))
    d.add(face(125, 104, 1.0, 'smile', gap=16))
    # falling leaf and a snowman on the winter snow, flowers on the summer grass
    d.add(shaded(d, P('M0 0 Q10 -10 22 0 Q10 10 0 0 Z', transform='translate(160 168) rotate(30)'), '#FF8A3D', sh=(0, 2), hi=(1, 1), sw=3))
    d.add(shaded(d, C(196, 200, 18), '#FFFFFF', sh=(1, 4), hi=(0, 0), sw=4, line='#7FB6DD', shade_col='#DDEEFA'))
    d.add(shaded(d, C(196, 172, 13), '#FFFFFF', sh=(1, 3), hi=(0, 0), sw=4, line='#7FB6DD', shade_col='#DDEEFA'))
    d.add(C(192, 170, 2).el(fill='#3A2A26'))
    d.add(C(201, 170, 2).el(fill='#3A2A26'))
    d.add(POLY([(196, 174), (208, 177), (196, 178)]).el(fill=ORANGE))
    d.add(R(184, 182, 24, 6, 3).el(fill=BLUE))
    for (x, y, c) in [(44, 206, '#FF7043'), (70, 214, '#FFD23F'), (92, 204, '#F06292')]:
        d.add(line('M%d %d V%d' % (x, y + 12, y), '#4E9A32', 3))
        for k in range(5):
            a = math.radians(k * 72)
            d.add(C(x + 4 * math.cos(a), y + 4 * math.sin(a), 3.6).el(fill=c))
        d.add(C(x, y, 2.4).el(fill='#FFF3B0'))
    d.add(tile_frame_only(d, mix(SUMMER, WINTER, 0.5), edge='#7FA8C8', gloss=False))
    out = Doc(420)
    out.defs = d.defs
    out.parts = [g(d.parts, 'scale(%s)' % fmt(SCALE))]
    return out


ICONS = {'seasons_game': seasons_game}
