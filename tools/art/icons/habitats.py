"""Animals world: the four habitats under a light sky on the meadow."""
import math

from kit import (Doc, P, C, E, R, POLY, g, flat, shaded, tube, line, shine, drop_shadow, face, eye, tile, clipped,
                 ink, light, shadow, mix, fmt, star_pts, BLUSH, EYE)

MEADOW = '#A8E06C'
SKY = '#BFE9FF'
GRASS = '#7DBF4A'
SUN = '#F7B733'
WOOD = '#8B5A2B'


def start(horizon=150, extra=None):
    d = Doc()
    ground = [R(0, 0, 250, horizon + 10).el(fill=SKY),
              P('M0 %d Q70 %d 130 %d T250 %d V250 H0 Z' % (horizon, horizon - 18, horizon, horizon - 6)).el(fill=MEADOW),
              P('M0 %d Q125 %d 250 %d V250 H0 Z' % (horizon + 50, horizon + 34, horizon + 50)).el(fill=GRASS, opacity=0.55)]
    if extra:
        ground += extra
    d.add(tile(d, MEADOW, ground, edge='#6FA83E'))
    return d


def sun(d, cx, cy, r=20):
    rays = [line('M%s %s L%s %s' % (fmt(cx + (r + 6) * math.cos(a)), fmt(cy + (r + 6) * math.sin(a)), fmt(cx + (r + 15) * math.cos(a)), fmt(cy + (r + 15) * math.sin(a))), SUN, 5)
            for a in [math.radians(i * 45) for i in range(8)]]
    d.add(''.join(rays))
    d.add(shaded(d, C(cx, cy, r), '#FFD54F', sh=(1, 4), hi=(2, 2), sw=4, line='#C98A00'))


def round_tree(d, x, base, h, r, col='#4CAF50'):
    d.add(tube('M%s %s V%s' % (fmt(x), fmt(base), fmt(base - h)), r * 0.32, WOOD))
    cy = base - h - r * 0.5
    blob = P('M%s %s ' % (fmt(x - r), fmt(cy + r * 0.3)) +
             'C%s %s %s %s %s %s ' % (fmt(x - r * 1.2), fmt(cy - r * 0.6), fmt(x - r * 0.4), fmt(cy - r * 1.2), fmt(x), fmt(cy - r)) +
             'C%s %s %s %s %s %s ' % (fmt(x + r * 0.5), fmt(cy - r * 1.25), fmt(x + r * 1.25), fmt(cy - r * 0.5), fmt(x + r), fmt(cy + r * 0.3)) +
             'C%s %s %s %s %s %s Z' % (fmt(x + r * 0.8), fmt(cy + r * 0.85), fmt(x - r * 0.8), fmt(cy + r * 0.85), fmt(x - r), fmt(cy + r * 0.3)))
    d.add(shaded(d, blob, col, sh=(3, 9), hi=(5, 5)))


def habitat_forest():
    d = start(140)
    sun(d, 196, 50, 17)
    round_tree(d, 62, 170, 40, 44, '#43A047')
    round_tree(d, 180, 160, 46, 40, '#5DBB3F')
    round_tree(d, 122, 140, 30, 30, '#388E3C')
    # squirrel
    col = '#D2783A'
    d.add(drop_shadow(130, 214, 50))
    d.add(shaded(d, P('M146 204 C196 206 214 160 196 128 C184 104 152 112 164 136 C174 156 164 176 146 178 Z'), col, sh=(3, 6), hi=(4, 4),
                 gloss=[P('M176 122 C170 112 186 112 190 124 C192 134 182 132 176 122 Z').el(fill=light(col, 0.15))]))
    d.add(shaded(d, E(128, 184, 30, 26), col, sh=(3, 6), hi=(4, 4), gloss=[E(124, 192, 16, 16).el(fill='#FFE7C7')]))
    for side in (-1, 1):
        d.add(shaded(d, POLY([(120 + side * 10, 132), (120 + side * 24, 110), (120 + side * 26, 138)]), col, sh=(0, 3), hi=(1, 1), sw=5))
    d.add(shaded(d, C(120, 148, 26), col, sh=(3, 6), hi=(4, 4), gloss=[E(120, 160, 16, 11).el(fill='#FFE7C7')]))
    d.add(face(120, 146, 0.72, 'smile', gap=11, eye_r=6))
    # acorn in the paws
    d.add(shaded(d, E(120, 190, 9, 11), '#C58B4A', sh=(0, 3), hi=(1, 1), sw=4))
    d.add(shaded(d, P('M108 186 C108 174 132 174 132 186 Z'), '#7B5236', sh=(0, 2), hi=(0, 0), sw=4))
    for x in (106, 134):
        d.add(shaded(d, E(x, 188, 8, 6), col, sh=(0, 2), hi=(0, 0), sw=4))
    return d


def habitat_farm():
    d = start(150)
    sun(d, 52, 52, 16)
    red = '#D84B3A'
    # barn
    d.add(shaded(d, P('M50 196 V112 L86 74 H150 L186 112 V196 Z'), red, sh=(4, 0), hi=(5, 5),
                 gloss=[line('M%d 100 V196' % x, shadow(red), 3) for x in range(62, 186, 16)]))
    d.add(line('M44 116 L86 72 H150 L192 116', '#F5F5F5', 10))
    d.add(line('M44 116 L86 72 H150 L192 116', '#9E9E9E', 2, opacity=0.4))
    d.add(shaded(d, R(104, 88, 28, 24, 4), '#F7D36B', sh=(0, 3), hi=(0, 0), sw=5, line='#8B5A2B'))
    d.add(line('M104 100 H132 M118 88 V112', '#8B5A2B', 3))
    d.add(R(88, 132, 60, 64).el(fill='#B13A2C', stroke='#F5F5F5', stroke_width=7, stroke_linejoin='round'))
    d.add(line('M88 132 L148 196 M148 132 L88 196', '#F5F5F5', 6))
    # fence
    for x in (18, 196, 222):
        d.add(shaded(d, R(x, 168, 12, 36, 4), '#F3E3C3', sh=(2, 0), hi=(0, 0), sw=4, line=WOOD))
    d.add(line('M10 180 H50 M190 180 H242 M10 194 H50 M190 194 H242', WOOD, 5))
    # hen in front
    hen = '#FFFFFF'
    d.add(drop_shadow(176, 216, 32))
    d.add(shaded(d, P('M150 190 C146 166 160 150 180 160 C184 146 202 144 208 158 C212 170 206 178 204 186 C200 204 158 210 150 190 Z'), hen, sh=(3, 5), hi=(0, 0), line='#A9A9B8', shade_col='#E6E6EE'))
    d.add(shaded(d, P('M146 176 C130 160 136 150 152 164 Z'), hen, sh=(0, 0), hi=(0, 0), sw=4, line='#A9A9B8'))
    d.add(P('M196 150 C194 138 202 138 204 146 C206 136 214 140 210 152 Z').el(fill='#E53935', stroke='#A8261F', stroke_width=3, stroke_linejoin='round'))
    d.add(POLY([(210, 164), (224, 168), (210 ,172)]).el(fill='#FFB300', stroke='#C98A00', stroke_width=3, stroke_linejoin='round'))
    d.add(eye(200, 162, 5))
    d.add(E(200, 174, 5, 3).el(fill=BLUSH, opacity=0.8))
    d.add(P('M168 180 C176 170 190 176 186 188 Z').el(fill='#EDEDF3', stroke='#A9A9B8', stroke_width=3))
    d.add(line('M170 204 V214 M184 204 V214', '#FFB300', 4))
    return d


def palm(d, x, base, top_x, top_y, flip=1):
    trunk = 'M%s %s Q%s %s %s %s' % (fmt(x), fmt(base), fmt(x + flip * 6), fmt((base + top_y) / 2), fmt(top_x), fmt(top_y))
    d.add(tube(trunk, 16, '#A8743E'))
    for t in (0.25, 0.45, 0.65, 0.85):
        y = base + (top_y - base) * t
        xx = x + (top_x - x) * t * t + flip * 6 * 2 * t * (1 - t)
        d.add(line('M%s %s h14' % (fmt(xx - 7), fmt(y)), '#7B5236', 3))
    for a, ln in [(-170, 48), (-130, 46), (-50, 46), (-10, 48), (-90, 38)]:
        a2 = math.radians(a)
        ex, ey = top_x + ln * math.cos(a2), top_y + ln * math.sin(a2) + 22
        mx, my = top_x + ln * 0.55 * math.cos(a2), top_y + ln * 0.55 * math.sin(a2) - 10
        frond = P('M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (
            fmt(top_x), fmt(top_y), fmt(mx - 10 * math.sin(a2)), fmt(my - 8), fmt(ex), fmt(ey),
            fmt(mx + 8), fmt(my + 14), fmt(top_x), fmt(top_y)))
        d.add(shaded(d, frond, '#3FAE49', sh=(0, 4), hi=(2, 2), sw=5))
    d.add(shaded(d, C(top_x - 6, top_y + 8, 7), '#8B5A2B', sh=(0, 2), hi=(1, 1), sw=3))
    d.add(shaded(d, C(top_x + 7, top_y + 9, 7), '#8B5A2B', sh=(0, 2), hi=(1, 1), sw=3))


def habitat_jungle():
    d = start(150)
    palm(d, 40, 204, 56, 86, 1)
    palm(d, 210, 200, 194, 94, -1)
    # lion, drawn a little smaller so the palms show
    outer = d.parts
    d.parts = []
    mane = '#E8912E'
    d.add(drop_shadow(125, 214, 56))
    d.add(shaded(d, E(125, 196, 40, 20), '#F4C05A', sh=(2, 4), hi=(3, 3)))
    tufts = [(125 + 50 * math.cos(math.radians(a)), 142 + 48 * math.sin(math.radians(a))) for a in range(0, 360, 30)]
    for (x, y) in tufts:
        d.add(flat(C(x, y, 20), mane, sw=5))
    d.add(shaded(d, C(125, 142, 56), mane, sh=(3, 8), hi=(5, 5), sw=0))
    for side in (-1, 1):
        d.add(shaded(d, C(125 + side * 32, 110, 11), '#F4C05A', sh=(0, 2), hi=(1, 1), sw=4, gloss=[C(125 + side * 32, 110, 5).el(fill='#E59A5A')]))
    d.add(shaded(d, C(125, 142, 40), '#F7C85C', sh=(3, 7), hi=(4, 4)))
    d.add(E(125, 160, 20, 13).el(fill='#FFF0C9'))
    d.add(P('M117 150 H133 L125 158 Z').el(fill='#7B4A2A', stroke='#5D3A1E', stroke_width=3, stroke_linejoin='round'))
    d.add(face(125, 136, 0.9, 'smile', gap=15, mouth_dy=26, eye_r=6.5))
    outer.append(g(d.parts, 'translate(125 214) scale(0.8) translate(-125 -214)'))
    d.parts = outer
    return d


def habitat_pond():
    d = start(132)
    sun(d, 196, 50, 16)
    # pond
    d.add(shaded(d, E(125, 182, 104, 44), '#4FB3E8', sh=(0, -6), hi=(0, 0), line='#2F7DB0', shade_col='#3A96CF',
                 gloss=[line('M60 176 Q80 170 100 176 M150 196 Q170 190 190 196', '#BFE9FF', 4, opacity=0.8)]))
    # reeds with cattails
    for (x, h, b) in [(28, 80, 166), (42, 100, 170), (214, 90, 166), (226, 70, 168)]:
        d.add(tube('M%s %s V%s' % (fmt(x), fmt(b), fmt(b - h)), 5, '#4E9A32', sw=3, hi=False))
        d.add(shaded(d, R(x - 6, b - h - 6, 12, 26, 6), '#8B5A2B', sh=(0, 3), hi=(1, 1), sw=4))
    # lily pad, flower and frog
    d.add(shaded(d, P('M72 196 C60 176 104 164 140 172 L132 186 L150 184 C170 196 120 212 72 196 Z'), '#5DBB3F', sh=(0, 4), hi=(2, 2)))
    for a in range(0, 360, 60):
        t = 'translate(186 178) rotate(%d)' % a
        d.add(shaded(d, E(0, -9, 7, 11, transform=t), '#FF9FC0', sh=(0, 0), hi=(0, 0), sw=3, line='#C9577F'))
    d.add(C(186, 178, 6).el(fill='#FFD23F', stroke='#C98A00', stroke_width=2))
    frog = '#66BB4A'
    d.add(shaded(d, E(108, 170, 36, 24), frog, sh=(2, 5), hi=(3, 3), gloss=[E(108, 180, 22, 12).el(fill='#D8F5A2')]))
    for x in (92, 124):
        d.add(shaded(d, C(x, 138, 14), frog, sh=(0, 3), hi=(2, 2), sw=5))
        d.add(C(x, 138, 9).el(fill='#FFFFFF'))
        d.add(eye(x + 1, 139, 6))
    d.add(shaded(d, E(108, 158, 30, 18), frog, sh=(1, 4), hi=(2, 2), sw=5))
    d.add(line('M94 160 Q108 172 122 160', '#2F6B1E', 3.5))
    d.add(E(86, 160, 6, 3.5).el(fill=BLUSH, opacity=0.8))
    d.add(E(130, 160, 6, 3.5).el(fill=BLUSH, opacity=0.8))
    for x in (82, 134):
        d.add(shaded(d, E(x, 190, 12, 6), frog, sh=(0, 2), hi=(0, 0), sw=4))
    # a little fish jumping
    d.add(g([shaded(d, P('M-18 0 C-10 -12 12 -12 18 0 C12 12 -10 12 -18 0 Z'), '#FF8A3D', sh=(0, 3), hi=(1, 1), sw=4),
             shaded(d, POLY([(-16, 0), (-30, -10), (-28, 10)]), '#FF8A3D', sh=(0, 2), hi=(0, 0), sw=4),
             eye(9, -2, 3)], 'translate(172 112) rotate(-30)'))
    d.add(line('M150 150 Q156 138 162 130', '#FFFFFF', 3, opacity=0.8, stroke_dasharray='4 5'))
    return d


ICONS = {
    'habitat_forest': habitat_forest,
    'habitat_farm': habitat_farm,
    'habitat_jungle': habitat_jungle,
    'habitat_pond': habitat_pond,
}
