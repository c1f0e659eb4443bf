"""Forest clinic world: each patient animal with its complaint, cute and a little sorry."""
import math

from kit import (Doc, P, C, E, R, POLY, g, flat, shaded, tube, line, shine, drop_shadow, face, eye, tile, clipped,
                 ink, light, shadow, mix, fmt, drop, tear, star_pts, BLUSH, EYE)
from parts import star

WALL = '#E7F6EC'
FLOOR = '#A5D6A7'
TEAL = '#26A69A'
CORAL = '#FF8A65'
SORE = '#F0484E'


def start():
    d = Doc()
    d.add(tile(d, WALL, [R(0, 200, 250, 60).el(fill=FLOOR), R(0, 200, 250, 5).el(fill=light(FLOOR, 0.08))]))
    return d


def plaster(doc, cx, cy, w, h, angle):
    t = 'translate(%s %s) rotate(%s)' % (fmt(cx), fmt(cy), fmt(angle))
    o = [shaded(doc, R(-w / 2, -h / 2, w, h, h / 2.2, transform=t), '#FFE3C2', sh=(0, 3), hi=(0, 0), sw=4, line='#C99A6E')]
    o.append(R(-w * 0.18, -h / 2 + 3, w * 0.36, h - 6, 3, transform=t).el(fill='#FFFFFF', stroke='#E8C9A5', stroke_width=2))
    o.append(g([C(x, y, 1.4).el(fill='#D8B48C') for x in (-w * 0.34, -w * 0.26, w * 0.26, w * 0.34) for y in (-h * 0.15, h * 0.15)], t))
    return '\n'.join(o)


def cut(doc, cx, cy, w, angle=0):
    """A cut that needs care, as the room's patients show it: a dark red gash across a sore pink patch, a drop of
    blood beneath it."""
    h = w * 0.66
    t = 'translate(%s %s) rotate(%s)' % (fmt(cx), fmt(cy), fmt(angle))
    gash = 'M%s %s Q0 %s %s %s' % (fmt(-w * 0.34), fmt(h * 0.08), fmt(-h * 0.22), fmt(w * 0.34), fmt(h * 0.02))
    o = [flat(E(0, 0, w / 2, h / 2), '#FFC4BC', sw=3, line='#E8837A'),
         line(gash, '#9E1B1B', w * 0.15), line(gash, '#E53935', w * 0.08),
         flat(drop(w * 0.1, h * 0.32, w * 0.055), '#E53935', sw=2, line='#9E1B1B')]
    return g(o, t)


def sting(cx, cy, r, angle=0):
    """A bee's sting: a pink swelling with the dark sting standing out of it, as the room's patients show it."""
    t = 'translate(%s %s) rotate(%s)' % (fmt(cx), fmt(cy), fmt(angle))
    return g([C(0, 0, r).el(fill='#FF8A80', stroke='#E8606A', stroke_width=2.5),
              POLY([(-r * 0.42, 0), (r * 0.42, 0), (0, -r * 2.1)]).el(fill='#3E2723', stroke='#1B0F0C', stroke_width=2.5,
                                                                        stroke_linejoin='round')], t)


def lollipop(doc, cx, cy, r, stick_to):
    o = [tube('M%s %s L%s %s' % (fmt(cx), fmt(cy), fmt(stick_to[0]), fmt(stick_to[1])), 5, '#FFFFFF', sw=3, line='#B0BEC5', hi=False),
         shaded(doc, C(cx, cy, r), '#FF6FA8', sh=(1, 3), hi=(2, 2), sw=4, line='#B83B72',
                gloss=[line('M%s %s A%s %s 0 1 1 %s %s A%s %s 0 1 1 %s %s' % (
                    fmt(cx), fmt(cy), fmt(r * 0.3), fmt(r * 0.3), fmt(cx + r * 0.6), fmt(cy), fmt(r * 0.45), fmt(r * 0.45),
                    fmt(cx - r * 0.3), fmt(cy)), '#FFFFFF', 3.5)])]
    return '\n'.join(o)


def candy(doc, cx, cy, w, col, angle=0):
    """A wrapped sweet with its twisted ends."""
    t = 'translate(%s %s) rotate(%s)' % (fmt(cx), fmt(cy), fmt(angle))
    h = w * 0.6
    ends = [POLY([(-w * 0.4, 0), (-w * 0.85, -h * 0.55), (-w * 0.85, h * 0.55)], transform=t),
            POLY([(w * 0.4, 0), (w * 0.85, -h * 0.55), (w * 0.85, h * 0.55)], transform=t)]
    o = [flat(e, light(col, 0.1), sw=3) for e in ends]
    o.append(shaded(doc, E(0, 0, w * 0.5, h * 0.5, transform=t), col, sh=(0, 2), hi=(1, 1), sw=3.5,
                    gloss=[E(-w * 0.15, -h * 0.18, w * 0.14, h * 0.1, transform=t).el(fill='#FFFFFF', opacity=0.7)]))
    return '\n'.join(o)


def hot_sun(doc, cx, cy, r):
    """The one sun of every world (rays, a face), shining hot."""
    rays = [line('M%s %s L%s %s' % (fmt(cx + (r + 5) * math.cos(a)), fmt(cy + (r + 5) * math.sin(a)),
                                    fmt(cx + (r + 13) * math.cos(a)), fmt(cy + (r + 13) * math.sin(a))), '#FF9800', 5)
            for a in [math.radians(i * 36 + 8) for i in range(10)]]
    return '\n'.join(rays + [shaded(doc, C(cx, cy, r), '#FFC93C', sh=(1, 3), hi=(2, 2), sw=4, line='#C98A00'),
                              face(cx, cy - r * 0.08, r / 30, 'smile', gap=r * 0.32, eye_r=r * 0.12, mouth_dy=r * 0.3)])


def mud(doc, cx, cy, r):
    """A splat of mud."""
    pts = []
    for i in range(14):
        a = math.radians(i * 360 / 14)
        rr = r * (1.0 if i % 2 else 0.72)
        pts.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr * 0.8))
    return flat(POLY(pts), '#7B5B45', sw=2.5, line='#5A3F2E')


# ---------------------------------------------------------------- bat

BAT = '#8E7CC3'


def bat(doc, d, wing_extra=None):
    wl = P('M96 112 C70 74 34 78 18 112 Q34 110 38 128 Q52 118 60 136 Q74 126 86 146 Z')
    wr = P('M154 112 C180 74 216 78 232 112 Q216 110 212 128 Q198 118 190 136 Q176 126 164 146 Z')
    for w in (wl, wr):
        d.add(shaded(doc, w, '#6F5CA8', sh=(0, 6), hi=(3, 3)))
    d.add(line('M88 120 L40 100 M84 130 L56 124 M162 120 L210 100 M166 130 L194 124', '#574790', 3, opacity=0.6))
    for side in (-1, 1):
        d.add(shaded(doc, POLY([(125 + side * 16, 86), (125 + side * 44, 48), (125 + side * 44, 96)]), BAT, sh=(0, 4), hi=(2, 2)))
        d.add(POLY([(125 + side * 26, 84), (125 + side * 40, 62), (125 + side * 40, 88)]).el(fill='#F4A6C0'))
    d.add(shaded(doc, E(125, 132, 46, 56), BAT, sh=(4, 9), hi=(5, 5), gloss=[E(125, 160, 28, 26).el(fill=light(BAT, 0.12))]))
    for x in (108, 142):
        d.add(shaded(doc, E(x, 192, 10, 7), '#6F5CA8', sh=(0, 2), hi=(0, 0), sw=4))


def case_bat_cold():
    d = start()
    d.add(drop_shadow(125, 206, 60))
    bat(d, d)
    d.add(face(125, 118, 1.05, 'sorry', gap=17, mouth_dy=18))
    d.add(shaded(d, C(125, 128, 9), SORE, sh=(0, 2), hi=(2, 2), sw=4, gloss=[C(122, 125, 2.5).el(fill='#FFFFFF', opacity=0.8)]))
    d.add(shaded(d, drop(133, 146, 4), '#8FE3FF', sh=(0, 1), hi=(0, 0), sw=2, line='#3C8FC4'))
    # scarf
    stripes = [R(x, 140, 10, 60).el(fill=CORAL) for x in range(70, 190, 20)]
    d.add(shaded(d, P('M82 152 C100 166 150 166 168 152 L170 170 C150 184 100 184 80 170 Z'), TEAL, sh=(0, 4), hi=(0, 0), sw=5, gloss=stripes))
    d.add(shaded(d, P('M140 168 L164 170 L166 204 L146 206 Z'), TEAL, sh=(3, 0), hi=(0, 0), sw=5,
                 gloss=[R(130, 180, 50, 8).el(fill=CORAL), R(130, 194, 50, 6).el(fill=CORAL)]))
    return d


def case_bat_cut():
    d = start()
    d.add(drop_shadow(125, 206, 60))
    bat(d, d)
    d.add(face(125, 118, 1.05, 'sorry', gap=17, mouth_dy=16))
    d.add(P('M117 140 L120 146 L123 140 Z').el(fill='#FFFFFF'))
    d.add(cut(d, 60, 116, 36, -12))
    d.add(line('M40 76 L46 86 M58 72 L60 82', SORE, 3.5))
    d.add(tear(104, 138, 0.9))
    return d


# ---------------------------------------------------------------- fox

FOX = '#F57C22'


def fox_body(d, paws_on_tummy=False):
    # tail
    d.add(shaded(d, P('M150 190 C200 196 222 160 204 120 C196 104 176 110 182 132 C188 156 172 172 150 170 Z'), FOX, sh=(3, 6), hi=(3, 3),
                 gloss=[P('M196 118 C192 104 178 108 180 122 C186 126 194 126 196 118 Z').el(fill='#FFFFFF')]))
    d.add(shaded(d, E(125, 176, 48, 36), FOX, sh=(4, 7), hi=(4, 4), gloss=[E(125, 184, 26, 26).el(fill='#FFF3E6')]))
    for x in (102, 148):
        d.add(shaded(d, E(x, 206, 14, 8), '#5D3A24', sh=(0, 2), hi=(0, 0), sw=4))


def fox_head(d, cy=98):
    for side in (-1, 1):
        ear = POLY([(125 + side * 22, cy - 36), (125 + side * 58, cy - 72), (125 + side * 62, cy - 20)])
        d.add(shaded(d, ear, FOX, sh=(0, 4), hi=(2, 2)))
        d.add(POLY([(125 + side * 34, cy - 38), (125 + side * 54, cy - 58), (125 + side * 55, cy - 32)]).el(fill='#5D3A24'))
    head = P('M64 %s C62 %s 188 %s 186 %s C184 %s 150 %s 125 %s C100 %s 66 %s 64 %s Z' % tuple(fmt(v) for v in (
        cy, cy - 72, cy - 72, cy, cy + 34, cy + 50, cy + 50, cy + 50, cy + 34, cy)))
    cheeks = P('M66 %s C84 %s 108 %s 125 %s C142 %s 166 %s 184 %s C180 %s 150 %s 125 %s C100 %s 70 %s 66 %s Z' % tuple(fmt(v) for v in (
        cy + 6, cy + 2, cy + 10, cy + 20, cy + 10, cy + 2, cy + 6, cy + 36, cy + 52, cy + 52, cy + 52, cy + 36, cy + 6)))
    d.add(shaded(d, head, FOX, sh=(4, 9), hi=(5, 5), gloss=[cheeks.el(fill='#FFF3E6')]))
    d.add(E(125, cy + 22, 8, 6).el(fill='#3A2A26'))
    d.add(C(122, cy + 20, 2).el(fill='#FFFFFF', opacity=0.8))


def case_fox_cold():
    d = start()
    d.add(drop_shadow(125, 212, 60))
    fox_body(d)
    fox_head(d)
    d.add(face(125, 92, 1.05, 'sorry', gap=22, mouth_dy=38, closed=False))
    # half-closed eyelids
    for x in (103, 147):
        d.add(P('M%s 90 A9 9 0 0 1 %s 90 Z' % (fmt(x - 9), fmt(x + 9))).el(fill=FOX, stroke=ink(FOX), stroke_width=2.5))
    d.add(E(86, 110, 10, 6).el(fill=SORE, opacity=0.55))
    d.add(E(164, 110, 10, 6).el(fill=SORE, opacity=0.55))
    # thermometer in the mouth
    d.add(g([shaded(d, R(0, -5, 62, 10, 5), '#FFFFFF', sh=(0, 2), hi=(0, 0), sw=4, line='#7D8794', shade_col='#E4ECF4'),
             R(4, -2, 34, 4, 2).el(fill=SORE)], 'translate(128 132) rotate(-22)'))
    d.add(C(132, 131, 8).el(fill=SORE, stroke='#A8293B', stroke_width=4))
    d.add(line('M190 66 Q196 56 190 46 M204 70 Q212 58 204 44', SORE, 3.5, opacity=0.7))
    return d


def case_fox_stomach():
    d = start()
    d.add(drop_shadow(125, 212, 60))
    fox_body(d)
    # paws holding the tummy
    d.add(shaded(d, E(106, 176, 20, 12, transform='rotate(20 106 176)'), FOX, sh=(0, 3), hi=(2, 2), sw=5))
    d.add(shaded(d, E(144, 180, 20, 12, transform='rotate(-20 144 180)'), FOX, sh=(0, 3), hi=(2, 2), sw=5))
    d.add(line('M118 196 Q125 190 132 196 Q139 202 146 196', '#D9A77A', 3))
    fox_head(d)
    d.add(face(125, 94, 1.05, 'ill', gap=22, mouth_dy=36))
    d.add(E(125, 90, 60, 30).el(fill='#9CCC65', opacity=0.14))
    d.add(lollipop(d, 44, 150, 17, (52, 204)))
    d.add(candy(d, 60, 214, 22, '#4FC3F7', -12))
    d.add(candy(d, 200, 210, 20, '#FFD23F', 10))
    d.add(line('M92 150 L84 142 M86 164 L76 162', SORE, 3.5))
    return d


# ---------------------------------------------------------------- hedgehog

SPIKE = '#8D6E63'
HFACE = '#F3D9B1'


def hedgehog_head(d, cx=125, cy=120, r=50, spikes=True):
    if spikes:
        pts = star_pts(cx, cy - 4, r * 1.5, r * 1.12, n=11, rot=-90 + 180 / 11 * 0.0)
        pts = [p for p in pts]
        d.add(shaded(d, POLY(pts), SPIKE, sh=(3, 8), hi=(4, 4), gloss=[line('M%s %s L%s %s' % (fmt(cx + r * 0.9 * math.cos(math.radians(a))), fmt(cy + r * 0.9 * math.sin(math.radians(a))), fmt(cx + r * 1.25 * math.cos(math.radians(a))), fmt(cy + r * 1.25 * math.sin(math.radians(a)))), '#6D4C41', 3) for a in range(-170, 10, 26)]))
    for side in (-1, 1):
        d.add(shaded(d, C(cx + side * r * 0.72, cy - r * 0.72, r * 0.2), HFACE, sh=(0, 2), hi=(1, 1), sw=4, gloss=[C(cx + side * r * 0.72, cy - r * 0.72, r * 0.1).el(fill='#F4A6C0')]))
    d.add(shaded(d, E(cx, cy + 4, r, r * 0.92), HFACE, sh=(3, 8), hi=(4, 4)))
    d.add(E(cx, cy + r * 0.3, 7, 5.5).el(fill='#3A2A26'))
    d.add(C(cx - 2, cy + r * 0.26, 1.8).el(fill='#FFFFFF'))


def case_hedgehog_bath():
    d = start()
    hedgehog_head(d, 125, 108, 48)
    d.add(face(125, 102, 1.0, 'sorry', gap=18, mouth_dy=26))
    for (x, y, r) in ((100, 80, 8), (152, 124, 8), (82, 62, 10), (172, 52, 8)):
        d.add(mud(d, x, y, r))
    # tub
    d.add(drop_shadow(125, 214, 86, 8))
    tub = P('M34 146 H216 C216 184 196 206 168 206 H82 C54 206 34 184 34 146 Z')
    d.add(shaded(d, tub, '#FFFFFF', sh=(4, 8), hi=(0, 0), line='#5FA8B8', shade_col='#DDEFF3',
                 gloss=[R(30, 168, 200, 8).el(fill=TEAL)]))
    d.add(shaded(d, R(26, 138, 198, 14, 7), '#FFFFFF', sh=(0, 4), hi=(0, 0), line='#5FA8B8', shade_col='#DDEFF3'))
    for x in (70, 180):
        d.add(shaded(d, R(x - 6, 200, 12, 14, 4), '#F7C948', sh=(0, 3), hi=(0, 0), sw=4))
    # bubbles
    for (x, y, r) in [(48, 130, 15), (72, 124, 12), (176, 126, 13), (200, 132, 15), (100, 134, 10), (152, 134, 10),
                      (38, 100, 8), (206, 92, 10), (186, 60, 7), (60, 70, 7)]:
        d.add(C(x, y, r).el(fill='#FFFFFF', stroke='#8ECFE0', stroke_width=3, opacity=0.95))
        d.add(C(x - r * 0.35, y - r * 0.35, r * 0.25).el(fill='#BFEAF5'))
    # paws on the rim
    for x in (92, 158):
        d.add(shaded(d, E(x, 138, 11, 8), HFACE, sh=(0, 2), hi=(0, 0), sw=4))
    return d


def bee(d, cx, cy, s=1.0):
    t = 'translate(%s %s) scale(%s)' % (fmt(cx), fmt(cy), fmt(s))
    o = []
    o.append(E(-6, -16, 11, 14, transform=t + ' rotate(-25)').el(fill='#FFFFFF', stroke='#8ECFE0', stroke_width=3, opacity=0.9))
    o.append(E(8, -16, 11, 14, transform=t + ' rotate(25)').el(fill='#FFFFFF', stroke='#8ECFE0', stroke_width=3, opacity=0.9))
    body = E(0, 0, 22, 16, transform=t)
    o.append(shaded(d, body, '#FFD23F', sh=(0, 3), hi=(2, 2), sw=4, line='#6B4F10',
                    gloss=[R(-8, -20, 7, 40, transform=t).el(fill='#3A2A26'), R(6, -20, 7, 40, transform=t).el(fill='#3A2A26')]))
    o.append(POLY([(-22, -3), (-32, 0), (-22, 3)]).el(fill='#3A2A26', transform=t))
    o.append(g([eye(14, -3, 4.2)], t))
    o.append(g([line('M11 6 Q15 9 19 6', '#6B4F10', 2)], t))
    return '\n'.join(o)


def case_hedgehog_bees():
    d = start()
    d.add(drop_shadow(125, 212, 70))
    # small body and feet under the head
    d.add(shaded(d, E(125, 186, 56, 26), SPIKE, sh=(2, 5), hi=(3, 3)))
    for x in (98, 152):
        d.add(shaded(d, E(x, 206, 14, 8), '#C9A27E', sh=(0, 2), hi=(0, 0), sw=4))
    hedgehog_head(d, 125, 122, 52)
    d.add(face(125, 116, 1.05, 'sorry', gap=19, mouth_dy=30))
    d.add(sting(160, 150, 9, 30))
    d.add(sting(92, 96, 8, -25))
    d.add(sting(140, 190, 8, 15))
    d.add(line('M176 132 L184 124 M180 146 L190 146', SORE, 3.5))
    d.add(line('M178 60 Q200 40 196 70 Q192 96 214 84', '#6B4F10', 2.5, stroke_dasharray='5 6'))
    d.add(bee(d, 190, 52, 0.95))
    return d


# ---------------------------------------------------------------- mole

MOLE = '#6E6680'
PINK = '#FF9FB4'


def mole(d, cy=120):
    d.add(drop_shadow(125, 210, 70))
    d.add(shaded(d, P('M60 210 C56 150 76 %s 125 %s C174 %s 194 150 190 210 Z' % (cy - 60, cy - 60, cy - 60)), MOLE, sh=(4, 9), hi=(5, 5),
                 gloss=[E(125, 196, 40, 26).el(fill=light(MOLE, 0.08))]))
    # big pink snout
    d.add(shaded(d, E(125, cy + 20, 22, 16), PINK, sh=(1, 4), hi=(2, 2), sw=5, gloss=[E(118, cy + 14, 6, 3.5).el(fill='#FFFFFF', opacity=0.7)]))
    d.add(E(119, cy + 22, 3.5, 4).el(fill='#B0506A'))
    d.add(E(131, cy + 22, 3.5, 4).el(fill='#B0506A'))


def mole_paw(d, cx, cy, angle):
    t = 'translate(%s %s) rotate(%s)' % (fmt(cx), fmt(cy), fmt(angle))
    o = [shaded(d, E(0, 0, 22, 18, transform=t), PINK, sh=(0, 3), hi=(2, 2), sw=5)]
    for a in (-40, -14, 12, 38):
        x, y = 20 * math.cos(math.radians(a - 90)), 20 * math.sin(math.radians(a - 90))
        o.append(g([P('M%s %s l%s %s' % (fmt(x * 0.9), fmt(y * 0.9), fmt(x * 0.4), fmt(y * 0.4))).el(stroke='#F3F0E8', stroke_width=6, stroke_linecap='round', fill='none')], t))
    return '\n'.join(o)


def case_mole_burn():
    d = start()
    mole(d, 120)
    d.add(face(125, 104, 0.95, 'sorry', gap=20, mouth_dy=42, eye_r=6.5))
    # red, sore skin where the sun shone: the top of the head and the cheeks
    d.add(clipped(d, P('M60 210 C56 150 76 60 125 60 C174 60 194 150 190 210 Z'),
                  [E(125, 66, 62, 30).el(fill=SORE, opacity=0.6), E(125, 74, 40, 16).el(fill=SORE, opacity=0.45)]))
    for x in (86, 164):
        d.add(E(x, 128, 13, 8).el(fill=SORE, opacity=0.7))
    d.add(mole_paw(d, 74, 176, -30))
    d.add(mole_paw(d, 176, 176, 30))
    d.add(hot_sun(d, 200, 48, 22))
    d.add(line('M176 80 L166 90 M186 92 L178 104 M160 70 L152 80', '#FF9800', 3.5))
    for (x, y) in ((68, 96), (182, 118)):
        d.add(shaded(d, drop(x, y, 5), '#8FE3FF', sh=(0, 1), hi=(0, 0), sw=2, line='#3C8FC4'))
    return d


def case_mole_lump():
    d = start()
    mole(d, 128)
    d.add(face(125, 112, 0.95, 'sorry', gap=20, mouth_dy=42, eye_r=6.5))
    d.add(mole_paw(d, 74, 184, -30))
    d.add(mole_paw(d, 176, 184, 30))
    d.add(shaded(d, E(142, 70, 20, 16), '#F27A8A', sh=(1, 4), hi=(2, 2), sw=5, line='#A8293B',
                 gloss=[E(136, 64, 6, 4).el(fill='#FFFFFF', opacity=0.7)]))
    for (x, y, r) in [(90, 50, 10), (196, 56, 9), (176, 30, 7)]:
        d.add(star(d, x, y, r, sw=3))
    return d


# ---------------------------------------------------------------- owl

OWL = '#A0703C'


def owl(d, bandage=False, wing_up=False, cy=124):
    d.add(drop_shadow(125, 210, 66))
    for side in (-1, 1):
        d.add(shaded(d, POLY([(125 + side * 20, cy - 52), (125 + side * 52, cy - 86), (125 + side * 56, cy - 36)]), OWL, sh=(0, 4), hi=(2, 2)))
    body = E(125, cy + 20, 70, 82)
    d.add(shaded(d, body, OWL, sh=(4, 10), hi=(6, 6),
                 gloss=[E(125, cy + 56, 42, 44).el(fill='#F3DEB8')] +
                 [line('M%s %s q6 6 12 0' % (fmt(x), fmt(y)), '#C9A27E', 3) for (x, y) in [(100, cy + 40), (119, cy + 40), (138, cy + 40), (110, cy + 58), (128, cy + 58), (100, cy + 76), (119, cy + 76), (138, cy + 76)]]))
    # eye discs
    for x in (101, 149):
        d.add(shaded(d, C(x, cy - 14, 24), '#FFF6E6', sh=(1, 3), hi=(0, 0), sw=5, line=ink(OWL)))
    d.add(POLY([(116, cy + 2), (134, cy + 2), (125, cy + 20)]).el(fill='#FFB74D', stroke='#C4701A', stroke_width=4, stroke_linejoin='round'))
    for x in (108, 142):
        d.add(shaded(d, E(x, 206, 12, 7), '#FFB74D', sh=(0, 2), hi=(0, 0), sw=4, line='#C4701A'))


def owl_eyes(d, cy, mood='sorry', wince=False):
    if wince:
        d.add(line('M91 %s L109 %s L91 %s' % (fmt(cy - 22), fmt(cy - 14), fmt(cy - 6)), EYE, 4.5))
        d.add(eye(149, cy - 14, 10))
    else:
        d.add(eye(101, cy - 14, 10))
        d.add(eye(149, cy - 14, 10))
    d.add(line('M86 %s L112 %s M164 %s L138 %s' % (fmt(cy - 40), fmt(cy - 46), fmt(cy - 40), fmt(cy - 46)), '#5D3A1E', 5))
    d.add(E(80, cy + 12, 9, 5).el(fill=BLUSH, opacity=0.75))
    d.add(E(170, cy + 12, 9, 5).el(fill=BLUSH, opacity=0.75))
    d.add(line('M117 %s Q125 %s 133 %s' % (fmt(cy + 30), fmt(cy + 24), fmt(cy + 30)), '#5D3A1E', 3.5))


def case_owl_back():
    d = start()
    cy = 124
    owl(d, cy=cy)
    # wings, one reaching to the sore back
    d.add(shaded(d, P('M58 120 C40 150 44 186 70 196 C72 170 70 146 64 120 Z'), shadow(OWL), sh=(2, 5), hi=(2, 2)))
    d.add(shaded(d, P('M192 120 C214 140 220 170 206 186 C196 172 192 150 186 124 Z'), shadow(OWL), sh=(2, 5), hi=(2, 2)))
    # bandage wrapped across the body
    band = P('M54 128 L196 176 L190 196 L56 150 Z')
    d.add(clipped(d, E(125, cy + 20, 74, 86), [shaded(d, band, '#FFFFFF', sh=(0, 4), hi=(0, 0), line='#B9A58A', shade_col='#EDE4D6',
                                                        gloss=[line('M%s %s l6 -18' % (fmt(x), fmt(130 + (x - 54) * 0.34 + 16)), '#E0D4C2', 2.5) for x in range(70, 196, 16)])]))
    d.add(plaster(d, 174, 176, 30, 14, 20))
    d.add(line('M200 96 L212 88 M204 108 L218 108', SORE, 3.5))
    owl_eyes(d, cy, wince=True)
    return d


def case_owl_cook():
    d = start()
    cy = 130
    owl(d, cy=cy)
    d.add(shaded(d, P('M88 50 C64 50 62 18 88 20 C90 -2 124 -6 130 14 C150 0 180 14 166 50 Z', transform='translate(0 20)'), '#FFFFFF', sh=(3, 6), hi=(0, 0), line='#A9B4C2', shade_col='#E6EBF2'))
    d.add(shaded(d, R(86, 62, 80, 20, 6), '#FFFFFF', sh=(0, 4), hi=(0, 0), line='#A9B4C2', shade_col='#E6EBF2'))
    # the hurt wing held out, the cut on it
    d.add(shaded(d, P('M66 134 C46 120 24 126 17 150 C34 156 50 166 70 176 Z'), shadow(OWL), sh=(2, 5), hi=(2, 2)))
    d.add(cut(d, 44, 148, 32, 20))
    d.add(line('M30 110 L36 120 M48 104 L50 114', SORE, 3.5))
    owl_eyes(d, cy)
    d.add(tear(96, cy + 2, 0.9))
    # a wooden spoon in the other wing
    d.add(tube('M190 176 L222 112', 7, '#C98E5A', sw=4))
    d.add(shaded(d, E(224, 104, 11, 16, transform='rotate(26 224 104)'), '#C98E5A', sh=(1, 3), hi=(2, 2), sw=4))
    d.add(shaded(d, P('M192 126 C214 146 220 176 206 192 C196 178 192 156 186 130 Z'), shadow(OWL), sh=(2, 5), hi=(2, 2)))
    return d


ICONS = {
    'case_bat_cold': case_bat_cold,
    'case_bat_cut': case_bat_cut,
    'case_fox_cold': case_fox_cold,
    'case_fox_stomach': case_fox_stomach,
    'case_hedgehog_bath': case_hedgehog_bath,
    'case_hedgehog_bees': case_hedgehog_bees,
    'case_mole_burn': case_mole_burn,
    'case_mole_lump': case_mole_lump,
    'case_owl_back': case_owl_back,
    'case_owl_cook': case_owl_cook,
}
