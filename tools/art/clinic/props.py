"""Forest clinic props: the room, the treatment box, the task panel, the scanner and the treatment tools.

Drawn with the home icons' shading kit, at 100 px a world unit.
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'icons'))

import kit  # noqa: E402
from kit import (P, C, E, R, POLY, g, flat, shaded, tube, line, drop_shadow, face, eye, ink, light, shadow, mix,
                 fmt, drop, star_pts, clipped)  # noqa: E402

WALL = '#E7F6EC'
FLOOR = '#A5D6A7'
TEAL = '#26A69A'
CORAL = '#FF8A65'
CREAM = '#FFF8EC'
WOOD = '#B98352'
SW = 6


class Doc(kit.Doc):
    """A document of any width and height (px; 100 px a world unit)."""

    def __init__(self, w, h):
        super().__init__(max(w, h))
        self.w, self.h = w, h

    def svg(self):
        out = ['<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %s %s" width="%s" height="%s">' % (
            fmt(self.w), fmt(self.h), fmt(self.w), fmt(self.h))]
        if self.defs:
            out += ['<defs>'] + self.defs + ['</defs>']
        out += self.parts + ['</svg>']
        return '\n'.join(out) + '\n'


def cross(cx, cy, s, col='#FFFFFF', line_col=None):
    a, b = s * 0.34, s
    pts = [(cx - a, cy - b), (cx + a, cy - b), (cx + a, cy - a), (cx + b, cy - a), (cx + b, cy + a), (cx + a, cy + a),
           (cx + a, cy + b), (cx - a, cy + b), (cx - a, cy + a), (cx - b, cy + a), (cx - b, cy - a), (cx - a, cy - a)]
    return flat(POLY(pts), col, sw=max(3, s * 0.18), line=line_col or ink(TEAL))


# ---------------------------------------------------------------- room

def pine(d, cx, by, h, col='#4CAF50'):
    o = [tube('M%s %s L%s %s' % (fmt(cx), fmt(by), fmt(cx), fmt(by - h * 0.3)), h * 0.12, '#8B5A2B', sw=4, hi=False)]
    for i, (w, top) in enumerate([(0.5, 0.55), (0.4, 0.8), (0.28, 1.0)]):
        y0 = by - h * (0.22 + i * 0.22)
        o.append(shaded(d, POLY([(cx - h * w / 1.4, y0), (cx + h * w / 1.4, y0), (cx, by - h * top)]), col, sh=(3, 5), hi=(2, 2), sw=5))
    return '\n'.join(o)


def room():
    # Drawn about the room's centre (1300, 650), which is the world's origin; the kept view (below) reaches past the
    # largest view any case's camera shows: a 4:3 window at the room (±8.9 x ±6.7), a 21:9 one (±11.9 x ±5) and the
    # camera's moves to the scanner and the cabinet.
    W, H = 2600, 1300
    X0, X1, Y0, Y1 = -60, W + 60, -80, H + 80
    d = Doc(W, H)
    fy = 880  # floor line (world y -2.3 with the room centred on the origin)
    gid = d.uid('w')
    d.defs.append('<linearGradient id="%s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>' % (gid, light(WALL, 0.04), WALL))
    d.add(R(X0, Y0, X1 - X0, fy - Y0).el(fill='url(#%s)' % gid))
    # a white cornice along the top of the wall, soft wall stripes and a teal dado rail
    for x in range(X0, X1, 160):
        d.add(R(x, Y0, 70, fy - Y0).el(fill='#FFFFFF', opacity=0.28))
    d.add(R(X0, Y0, X1 - X0, 40 - Y0).el(fill=mix(WALL, TEAL, 0.1)))
    d.add(R(X0, 40, X1 - X0, 16).el(fill='#FFFFFF', stroke=mix(WALL, TEAL, 0.35), stroke_width=4))
    d.add(R(X0, fy - 190, X1 - X0, 190).el(fill=mix(WALL, TEAL, 0.16)))
    d.add(R(X0, fy - 200, X1 - X0, 22).el(fill=TEAL, stroke=ink(TEAL), stroke_width=4))
    # floor with tiles, a little darker towards the front
    fid = d.uid('f')
    d.defs.append('<linearGradient id="%s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>' % (fid, FLOOR, mix(FLOOR, TEAL, 0.18)))
    d.add(R(X0, fy, X1 - X0, Y1 - fy).el(fill='url(#%s)' % fid))
    d.add(R(X0, fy, X1 - X0, 14).el(fill=shadow(FLOOR)))
    for x in range(-100, W + 400, 200):
        d.add(line('M%s %s L%s %s' % (fmt(x), fmt(fy + 14), fmt(x - 160 * (Y1 - fy - 14) / (H - fy - 14)), fmt(Y1)), mix(FLOOR, '#FFFFFF', 0.3), 4))
    for y in (fy + 120, fy + 280, fy + 470):
        d.add(line('M%s %s L%s %s' % (fmt(X0), fmt(y), fmt(X1), fmt(y)), mix(FLOOR, '#FFFFFF', 0.3), 4))
    # window onto the forest (left)
    wx, wy, ww, wh = 170, 170, 520, 400
    d.add(shaded(d, R(wx - 30, wy - 30, ww + 60, wh + 60, 40), WOOD, sh=(0, 6), hi=(3, 3)))
    sky = R(wx, wy, ww, wh, 20)
    d.add(clipped(d, sky, [sky.el(fill='#BDE6FA'), C(wx + 420, wy + 90, 46).el(fill='#FFE082'),
                           E(wx + 130, wy + 90, 70, 26).el(fill='#FFFFFF', opacity=0.9),
                           E(wx + 190, wy + 110, 60, 22).el(fill='#FFFFFF', opacity=0.9),
                           E(wx + 260, wy + wh, 420, 150).el(fill='#8BC34A'),
                           pine(d, wx + 90, wy + wh - 40, 230, '#43A047'), pine(d, wx + 250, wy + wh - 10, 300, '#2E7D32'),
                           pine(d, wx + 430, wy + wh - 30, 250, '#4CAF50')]))
    d.add(flat(R(wx + ww / 2 - 9, wy, 18, wh), WOOD, sw=4))
    d.add(flat(R(wx, wy + wh / 2 - 9, ww, 18), WOOD, sw=4))
    d.add(sky.el(fill='none', stroke=ink(WOOD), stroke_width=SW))
    d.add(flat(R(wx - 50, wy + wh + 20, ww + 100, 34, 14), light(WOOD, 0.08), sw=5, line=ink(WOOD)))
    # clinic sign: a white cross on a teal roundel, with a little leaf
    sx, sy = 1300, 200
    d.add(shaded(d, C(sx, sy, 110), TEAL, sh=(4, 8), hi=(4, 4)))
    d.add(cross(sx, sy, 62))
    d.add(shaded(d, P('M%s %s q50 -60 100 -20 q-40 50 -100 20 Z' % (fmt(sx + 60), fmt(sy - 80))), '#66BB6A', sh=(0, 3), hi=(2, 2), sw=4))
    # shelf with jars and a plant (right)
    shx, shy = 1850, 330
    for i, (col, h) in enumerate([('#FF8A65', 120), ('#4FC3F7', 90), ('#FFD54F', 140), ('#BA68C8', 100)]):
        x = shx + 40 + i * 130
        d.add(shaded(d, R(x, shy - h, 90, h, 18), col, sh=(3, 6), hi=(3, 3), sw=5))
        d.add(flat(R(x + 10, shy - h - 24, 70, 28, 8), '#FFFFFF', sw=4, line=ink(col)))
        d.add(R(x + 18, shy - h * 0.62, 54, 32, 6).el(fill='#FFFFFF', opacity=0.85))
    d.add(shaded(d, R(shx, shy, 600, 34, 12), WOOD, sh=(0, 6), hi=(3, 3), sw=5))
    # a potted plant by the door
    px, py = 2380, fy
    d.add(drop_shadow(px, py + 6, 90))
    for a in (-40, -15, 15, 40, 0):
        d.add(shaded(d, E(px + a * 1.4, py - 240 + abs(a) * 1.6, 34, 80, transform='rotate(%s %s %s)' % (fmt(a), fmt(px + a * 1.4), fmt(py - 240 + abs(a) * 1.6))), '#4CAF50', sh=(2, 5), hi=(2, 2), sw=5))
    d.add(shaded(d, P('M%s %s L%s %s L%s %s L%s %s Z' % (fmt(px - 90), fmt(py - 150), fmt(px + 90), fmt(py - 150), fmt(px + 70), fmt(py), fmt(px - 70), fmt(py))), CORAL, sh=(4, 6), hi=(3, 3)))
    # a round rug where the patient stands
    d.add(E(1300, fy + 150, 420, 95).el(fill=mix(TEAL, '#FFFFFF', 0.55), stroke=mix(TEAL, '#FFFFFF', 0.2), stroke_width=10))
    d.add(E(1300, fy + 150, 330, 68).el(fill='none', stroke='#FFFFFF', stroke_width=6, stroke_dasharray='18 14', opacity=0.8))
    # The kept view: 27.2 x 14.6 units about the room's centre.
    d.w, d.h = X1 - X0, Y1 - Y0
    d.parts = ['<g transform="translate(%s %s)">' % (fmt(-X0), fmt(-Y0)), clipped(d, R(X0, Y0, X1 - X0, Y1 - Y0), d.parts), '</g>']
    return d


# ---------------------------------------------------------------- treatment box

BOX_W, BOX_H = 460, 380


def box_back():
    d = Doc(BOX_W + 20, BOX_H + 60)
    x0, y0 = 10, 50
    d.add(drop_shadow(x0 + BOX_W / 2, y0 + BOX_H - 6, BOX_W * 0.5, 14))
    d.add(tube('M%s %s Q%s %s %s %s' % (fmt(x0 + 150), fmt(y0 + 4), fmt(x0 + BOX_W / 2), fmt(y0 - 60), fmt(x0 + BOX_W - 150), fmt(y0 + 4)), 18, '#546E7A', sw=5))
    d.add(shaded(d, R(x0, y0, BOX_W, BOX_H, 36), '#FFFFFF', sh=(4, 10), hi=(4, 4), line=ink(TEAL), shade_col='#DDEFEA'))
    inner = R(x0 + 24, y0 + 24, BOX_W - 48, BOX_H - 48, 20)
    d.add(inner.el(fill=mix(TEAL, '#FFFFFF', 0.72), stroke=mix(TEAL, '#FFFFFF', 0.3), stroke_width=5))
    d.add(R(x0 + 24, y0 + BOX_H / 2 - 6, BOX_W - 48, 12).el(fill=mix(TEAL, '#FFFFFF', 0.45)))
    d.add(R(x0 + BOX_W / 2 - 6, y0 + 24, 12, BOX_H - 48).el(fill=mix(TEAL, '#FFFFFF', 0.45)))
    return d


def box_door():
    """The door, drawn from its hinge on the left edge."""
    d = Doc(BOX_W, BOX_H)
    d.add(shaded(d, R(3, 3, BOX_W - 6, BOX_H - 6, 34), TEAL, sh=(4, 10), hi=(5, 5)))
    d.add(C(BOX_W / 2, BOX_H / 2, 96).el(fill='#FFFFFF', opacity=0.25))
    d.add(cross(BOX_W / 2, BOX_H / 2, 80, '#FFFFFF'))
    d.add(flat(R(BOX_W - 46, BOX_H / 2 - 40, 20, 80, 10), '#FFD54F', sw=4))
    for y in (60, BOX_H - 80):
        d.add(flat(R(0, y, 22, 30, 6), '#B0BEC5', sw=3))
    return d


# ---------------------------------------------------------------- task panel

CELL_W, CELL_H = 171, 230


def panel():
    w, h = 4 * CELL_W + 5 * 16, CELL_H + 40
    d = Doc(w, h)
    d.add(shaded(d, R(4, 4, w - 8, h - 8, 34), '#FFFFFF', sh=(3, 8), hi=(0, 0), line=ink(TEAL), shade_col='#E3F2EE'))
    return d


def cell():
    d = Doc(CELL_W, CELL_H)
    d.add(R(5, 5, CELL_W - 10, CELL_H - 10, 22).el(fill=mix(TEAL, '#FFFFFF', 0.86), stroke=mix(TEAL, '#FFFFFF', 0.35), stroke_width=6))
    return d


def bar():
    d = Doc(141, 190)
    gid = d.uid('b')
    d.defs.append('<linearGradient id="%s" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="%s"/><stop offset="0.35" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>' % (gid, light(TEAL, 0.18), TEAL, shadow(TEAL)))
    d.add(R(0, 0, 141, 190, 16).el(fill='url(#%s)' % gid))
    return d


def tick():
    d = Doc(110, 110)
    d.add(shaded(d, C(55, 55, 48), '#66BB6A', sh=(2, 5), hi=(3, 3), sw=5))
    d.add(line('M30 57 L48 75 L80 38', '#FFFFFF', 13))
    return d


def story_card():
    d = Doc(760, 560)
    d.add(shaded(d, R(6, 6, 748, 548, 60), '#FFFFFF', sh=(4, 10), hi=(0, 0), line=ink(TEAL), shade_col='#E3F2EE'))
    d.add(R(30, 30, 700, 500, 44).el(fill=mix(TEAL, '#FFFFFF', 0.85)))
    # A pale cross printed on the card, flat and without an outline, so that it reads as the clinic's mark, not a button.
    pale = mix(TEAL, '#FFFFFF', 0.7)
    d.add(cross(655, 118, 46, col=pale, line_col=pale))
    return d


# ---------------------------------------------------------------- scanner

SCR_W, SCR_H = 920, 640


def scanner():
    w, h = SCR_W + 80, SCR_H + 200
    d = Doc(w, h)
    cx = w / 2
    # stand and feet
    d.add(drop_shadow(cx, h - 22, 220, 18))
    d.add(tube('M%s %s L%s %s' % (fmt(cx), fmt(SCR_H + 40), fmt(cx), fmt(h - 40)), 34, '#90A4AE', sw=5))
    d.add(flat(R(cx - 200, h - 46, 400, 30, 14), '#78909C', sw=5))
    d.add(shaded(d, R(4, 4, w - 8, SCR_H + 72, 44), '#ECEFF1', sh=(4, 10), hi=(4, 4), line='#546E7A'))
    screen = R(40, 40, SCR_W, SCR_H, 26)
    gid = d.uid('s')
    d.defs.append('<radialGradient id="%s" cx="0.5" cy="0.45" r="0.7"><stop offset="0" stop-color="#1E4E7A"/><stop offset="1" stop-color="#0D2A48"/></radialGradient>' % gid)
    d.add(screen.el(fill='url(#%s)' % gid, stroke='#37474F', stroke_width=6))
    d.add(clipped(d, screen, [line('M40 %s L%s %s' % (fmt(y), fmt(40 + SCR_W), fmt(y)), '#FFFFFF', 2, opacity=0.05) for y in range(50, 40 + SCR_H, 14)]))
    d.add(P('M70 80 Q80 60 110 58').el(fill='none', stroke='#FFFFFF', stroke_width=10, stroke_linecap='round', opacity=0.2))
    for i, col in enumerate(['#66BB6A', '#FFD54F', CORAL]):
        d.add(flat(C(w - 60 - i * 44, SCR_H + 58, 13), col, sw=4))
    return d


XRAY = '#9FE3FF'


def scanner_icon(kind):
    """The scanner's task icon: a small screen showing what its game is about (a bone, or a sweet)."""
    d = Doc(240, 210)
    d.add(tube('M120 160 L120 192', 16, '#90A4AE', sw=4, hi=False))
    d.add(flat(R(70, 186, 100, 18, 9), '#78909C', sw=4))
    d.add(shaded(d, R(6, 6, 228, 164, 26), '#ECEFF1', sh=(3, 6), hi=(3, 3), line='#546E7A'))
    screen = R(24, 24, 192, 128, 14)
    d.add(screen.el(fill='#15406A', stroke='#37474F', stroke_width=5))
    if kind == 'bones':
        d.add(bone_shape('leg').el(transform='translate(120 88) rotate(-18) scale(1.15)', fill='#F4FBFF', stroke='#5FB6E0', stroke_width=7, stroke_linejoin='round'))
    else:
        col = '#FF7AA8'
        for side in (-1, 1):
            d.add(flat(POLY([(120 + side * 22, 88), (120 + side * 56, 62), (120 + side * 50, 88), (120 + side * 56, 114)]), col, sw=5))
        d.add(shaded(d, E(120, 88, 32, 27), col, sh=(2, 4), hi=(3, 3), sw=5,
                     gloss=[line('M%s 62 Q%s 88 %s 114' % (fmt(x), fmt(x + 13), fmt(x)), '#FFFFFF', 6) for x in (104, 122)]))
    return d


def xray_outline(d_path, w, h):
    d = Doc(w, h)
    d.add(P(d_path).el(fill=XRAY, fill_opacity=0.18, stroke=XRAY, stroke_opacity=0.75, stroke_width=7, stroke_linejoin='round'))
    return d


def owl_xray():
    """The owl's outline on the screen (bones go on top)."""
    return xray_outline('M260 40 L300 110 C340 100 380 100 420 110 L460 40 L470 150 C560 200 580 330 540 420 '
                        'C500 510 220 510 180 420 C140 330 160 200 250 150 Z', 720, 560)


def bone_shape(kind):
    """Each loose bone, drawn around its centre (px)."""
    if kind == 'skull':
        return P('M-70 10 C-80 -60 80 -60 70 10 C66 40 40 56 0 56 C-40 56 -66 40 -70 10 Z')
    if kind == 'spine':
        return P('M-16 -90 L16 -90 L16 90 L-16 90 Z')
    if kind == 'ribs':
        return P('M-80 -40 Q0 -70 80 -40 L80 -20 Q0 -50 -80 -20 Z M-76 0 Q0 -28 76 0 L76 20 Q0 -8 -76 20 Z '
                 'M-68 40 Q0 14 68 40 L68 58 Q0 34 -68 58 Z')
    if kind == 'pelvis':
        return P('M-60 -20 Q0 -46 60 -20 Q70 20 30 36 Q0 24 -30 36 Q-70 20 -60 -20 Z')
    if kind == 'tail':
        return P('M-40 -14 L40 -14 L56 20 L20 10 L0 26 L-20 10 L-56 20 Z')
    if kind in ('wing_upper', 'wing_lower', 'leg'):
        # A thick shaft with a round knob at each end.
        L = LONG_BONES[kind]
        return P('M%s -14 L%s -14 A18 18 0 1 1 %s 14 L%s 14 A18 18 0 1 1 %s -14 Z' % (
            fmt(-L), fmt(L), fmt(L), fmt(-L), fmt(-L)))
    raise ValueError(kind)


LONG_BONES = {'wing_upper': 64, 'wing_lower': 72, 'leg': 52}
# A long bone's knobs reach 11.3 + 18 past its shaft's end, and its outline 3.5 more.
BONE_SIZES = dict({'skull': (180, 140), 'spine': (70, 200), 'ribs': (200, 150), 'pelvis': (160, 110), 'tail': (140, 80)},
                  **{k: (2 * (L + 34), 70) for k, L in LONG_BONES.items()})


def bone(kind, ghost=False):
    w, h = BONE_SIZES[kind]
    d = Doc(w, h)
    s = bone_shape(kind).el(transform='translate(%s %s)' % (fmt(w / 2), fmt(h / 2)))
    if ghost:
        d.add(s.replace('<path', '<path fill="#FFFFFF" fill-opacity="0.12" stroke="%s" stroke-width="5" stroke-dasharray="12 9" stroke-linejoin="round"' % XRAY, 1))
    else:
        d.add(s.replace('<path', '<path fill="#F4FBFF" stroke="%s" stroke-width="7" stroke-linejoin="round"' % '#5FB6E0', 1))
    return d


def fox_xray():
    return xray_outline('M200 60 L260 150 C300 140 420 140 460 150 L520 60 L540 190 C600 240 600 300 560 330 '
                        'C620 380 600 500 500 520 C420 540 300 540 220 520 C120 500 100 380 160 330 '
                        'C120 300 120 240 180 190 Z', 720, 560)


def tummy():
    """The fox's stomach on the X-ray, where the candies sit."""
    d = Doc(360, 260)
    d.add(P('M60 60 C100 10 260 10 300 60 C350 120 320 220 240 236 C180 250 120 240 80 210 C20 170 20 100 60 60 Z').el(
        fill='#FFB3C7', opacity=0.32, stroke='#FF8FB1', stroke_width=7))
    return d


def candy(col, stripe):
    d = Doc(150, 90)
    for side in (-1, 1):
        d.add(shaded(d, POLY([(75 + side * 30, 45), (75 + side * 70, 14), (75 + side * 62, 45), (75 + side * 70, 76)]), col, sh=(0, 3), hi=(0, 0), sw=5))
    d.add(shaded(d, E(75, 45, 38, 32), col, sh=(2, 5), hi=(3, 3), sw=5,
                 gloss=[line('M%s 14 Q%s 45 %s 76' % (fmt(x), fmt(x + 16), fmt(x)), stripe, 7) for x in (56, 78)]))
    d.add(E(64, 32, 9, 6).el(fill='#FFFFFF', opacity=0.7))
    return d


def lollipop():
    d = Doc(110, 150)
    d.add(tube('M55 80 L55 142', 10, '#FFFFFF', sw=4, line='#B0BEC5', hi=False))
    d.add(shaded(d, C(55, 52, 44), '#FF5C8A', sh=(2, 5), hi=(3, 3), sw=5,
                 gloss=[P('M55 52 m-30 0 a30 30 0 1 1 30 30 a18 18 0 1 1 -18 -18 a8 8 0 1 1 8 8').el(fill='none', stroke='#FFFFFF', stroke_width=8, stroke_linecap='round')]))
    return d


# ---------------------------------------------------------------- tools

def tool_bandage():
    d = Doc(170, 140)
    d.add(drop_shadow(80, 128, 64, 9))
    d.add(shaded(d, P('M84 98 L160 106 L158 124 L80 118 Z'), '#FFFFFF', sh=(0, 3), hi=(0, 0), sw=5, line='#A89880', shade_col='#EDE4D6'))
    d.add(shaded(d, C(70, 68, 56), '#FFFFFF', sh=(3, 7), hi=(0, 0), line='#A89880', shade_col='#EDE4D6',
                 gloss=[C(70, 68, r).el(fill='none', stroke='#E0D4C2', stroke_width=3) for r in (40, 28)]))
    d.add(shaded(d, C(70, 68, 16), '#FFE3C2', sh=(0, 2), hi=(0, 0), sw=4, line='#C99A6E'))
    return d


def tool_steth():
    d = Doc(170, 170)
    d.add(tube('M40 30 C20 90 60 120 90 118 C120 116 150 90 130 30', 10, '#546E7A', sw=4, hi=False))
    d.add(tube('M90 118 C92 140 110 150 130 146', 10, '#546E7A', sw=4, hi=False))
    for x in (40, 130):
        d.add(flat(C(x, 26, 9), '#B0BEC5', sw=4))
    d.add(shaded(d, C(138, 142, 24), '#CFD8DC', sh=(2, 4), hi=(2, 2), sw=5, line='#546E7A',
                 gloss=[C(138, 142, 12).el(fill=CORAL)]))
    return d


def pill(cx, cy, s=1.0, a=-30):
    t = 'translate(%s %s) rotate(%s) scale(%s)' % (fmt(cx), fmt(cy), fmt(a), fmt(s))
    left = P('M0 -18 L-26 -18 A18 18 0 0 0 -26 18 L0 18 Z', transform=t)
    right = P('M0 -18 L26 -18 A18 18 0 0 1 26 18 L0 18 Z', transform=t)
    return '\n'.join([flat(left, '#FFFFFF', sw=5, line='#9C6B8A'), flat(right, '#EC407A', sw=5, line='#9C2B5A'),
                      P('M-28 -8 L-8 -8', transform=t).el(stroke='#FFFFFF', stroke_width=5, stroke_linecap='round', opacity=0.8)])


def cup(d, cx, by, s=1.0, juice='#4FC3F7', straw=False):
    w, h = 70 * s, 90 * s
    o = []
    if straw:
        o.append(tube('M%s %s L%s %s L%s %s' % (fmt(cx + 8 * s), fmt(by - h * 0.5), fmt(cx + 20 * s), fmt(by - h - 30 * s), fmt(cx + 44 * s), fmt(by - h - 40 * s)), 9 * s, CORAL, sw=4, hi=False))
    glass = P('M%s %s L%s %s L%s %s L%s %s Z' % (fmt(cx - w / 2), fmt(by - h), fmt(cx + w / 2), fmt(by - h), fmt(cx + w * 0.38), fmt(by), fmt(cx - w * 0.38), fmt(by)))
    o.append(glass.el(fill='#E1F5FE', opacity=0.9))
    o.append(clipped(d, glass, [R(cx - w, by - h * 0.72, w * 2, h).el(fill=juice), R(cx - w, by - h * 0.72, w * 2, 7 * s).el(fill=light(juice, 0.15))]))
    o.append(P('M%s %s L%s %s' % (fmt(cx - w * 0.3), fmt(by - h * 0.85), fmt(cx - w * 0.24), fmt(by - h * 0.2))).el(stroke='#FFFFFF', stroke_width=6 * s, stroke_linecap='round', opacity=0.7))
    o.append(glass.el(fill='none', stroke='#4A7FA8', stroke_width=5, stroke_linejoin='round'))
    return '\n'.join(o)


def tool_pill_tray():
    d = Doc(190, 150)
    d.add(drop_shadow(95, 134, 80, 10))
    d.add(shaded(d, E(95, 120, 86, 20), '#FFFFFF', sh=(0, 4), hi=(0, 0), line='#90A4AE', shade_col='#E3EAEE'))
    d.add(cup(d, 128, 122, 0.9))
    d.add(pill(56, 100, 0.9))
    return d


def tool_pill():
    d = Doc(130, 90)
    d.add(pill(65, 45, 1.3))
    return d


def tool_cup():
    d = Doc(120, 150)
    d.add(cup(d, 60, 140, 1.3))
    return d


def tool_owl_food():
    """A bowl of berries and seeds."""
    d = Doc(180, 140)
    d.add(drop_shadow(90, 130, 70, 9))
    for (x, y, col) in [(60, 62, '#7E57C2'), (84, 52, '#E53935'), (108, 60, '#7E57C2'), (128, 70, '#E53935'), (72, 76, '#FFB300'), (98, 74, '#E53935'), (120, 84, '#FFB300')]:
        d.add(shaded(d, C(x, y, 16), col, sh=(1, 3), hi=(2, 2), sw=4, gloss=[C(x - 5, y - 5, 4).el(fill='#FFFFFF', opacity=0.7)]))
    d.add(shaded(d, P('M20 78 L160 78 C156 118 128 130 90 130 C52 130 24 118 20 78 Z'), '#FFB74D', sh=(3, 6), hi=(3, 3),
                 gloss=[line('M40 96 Q90 108 140 96', '#FFFFFF', 6, opacity=0.5)]))
    return d


def syrup_bottle(d, cx, by, s=1.0, cap=True):
    o = []
    body = P('M%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % tuple(fmt(v) for v in (
        cx - 18 * s, by - 126 * s, cx - 18 * s, by - 104 * s, cx - 48 * s, by - 96 * s, cx - 48 * s, by - 70 * s,
        cx - 48 * s, by - 10 * s, cx - 48 * s, by, cx - 36 * s, by,
        cx + 36 * s, by, cx + 48 * s, by, cx + 48 * s, by - 10 * s,
        cx + 48 * s, by - 70 * s, cx + 48 * s, by - 96 * s, cx + 18 * s, by - 104 * s)))
    o.append(body.el(fill='#F3E5F5', opacity=0.95))
    o.append(clipped(d, body, [R(cx - 60 * s, by - 78 * s, 120 * s, 80 * s).el(fill='#EC407A'), R(cx - 60 * s, by - 78 * s, 120 * s, 8 * s).el(fill='#F48FB1')]))
    o.append(R(cx - 32 * s, by - 62 * s, 64 * s, 36 * s, 8 * s).el(fill='#FFFFFF', stroke='#C2185B', stroke_width=3))
    o.append(cross(cx, by - 44 * s, 11 * s, CORAL, '#BF360C'))
    o.append(line('M%s %s L%s %s' % (fmt(cx - 34 * s), fmt(by - 88 * s), fmt(cx - 36 * s), fmt(by - 20 * s)), '#FFFFFF', 7 * s, opacity=0.6))
    o.append(body.el(fill='none', stroke='#8E3A6A', stroke_width=5, stroke_linejoin='round'))
    if cap:
        o.append(shaded(d, R(cx - 22 * s, by - 150 * s, 44 * s, 30 * s, 8 * s), '#26A69A', sh=(0, 4), hi=(2, 2), sw=5))
    return '\n'.join(o)


def bottle_art(bottle, shadow_w, tilt, cap_box, cap_colour):
    """A capped bottle's three pictures: standing on its shadow, tipped towards the mouth without its cap (the cap is
    its own part), and the cap."""
    def standing():
        d = Doc(130, 180)
        d.add(drop_shadow(65, 170, shadow_w, 8))
        d.add(bottle(d, 65, 168))
        return d

    def held():
        d = Doc(200, 200)
        d.add(g([bottle(d, 0, 70, cap=False)], 'translate(110 110) rotate(%s)' % tilt))
        return d

    def cap():
        d = Doc(60, 40)
        x, y, w, h = cap_box
        d.add(shaded(d, R(x, y, w, h, 8), cap_colour, sh=(0, 4), hi=(2, 2), sw=5))
        return d

    return standing, held, cap


tool_syrup, tool_syrup_held, syrup_cap = bottle_art(syrup_bottle, 50, -60, (8, 5, 44, 30), '#26A69A')


def tool_juice():
    d = Doc(140, 196)
    d.add(drop_shadow(62, 186, 44, 7))
    d.add(cup(d, 62, 184, 1.3, juice='#FFA726', straw=True))
    return d


def tool_cake():
    d = Doc(160, 170)
    d.add(drop_shadow(80, 158, 60, 8))
    d.add(shaded(d, P('M30 92 L130 92 L116 156 L44 156 Z'), '#F48FB1', sh=(3, 5), hi=(2, 2),
                 gloss=[line('M%s 96 L%s 154' % (fmt(x), fmt(x + (80 - x) * 0.15)), '#EC407A', 5) for x in (52, 80, 108)]))
    d.add(shaded(d, P('M22 96 C14 70 40 56 56 62 C60 36 100 36 104 62 C120 56 146 70 138 96 Z'), '#FFF3E0', sh=(2, 6), hi=(2, 2), line='#C9A27E'))
    for (x, y, col) in [(50, 76, '#42A5F5'), (78, 66, '#66BB6A'), (108, 78, '#FFD54F'), (92, 84, '#EC407A')]:
        d.add(R(x - 7, y - 3, 14, 6, 3, transform='rotate(%s %s %s)' % (fmt((x * 7) % 90 - 45), fmt(x), fmt(y))).el(fill=col))
    d.add(shaded(d, C(80, 40, 16), '#E53935', sh=(1, 3), hi=(2, 2), sw=4, gloss=[C(75, 35, 4).el(fill='#FFFFFF', opacity=0.8)]))
    return d


def tool_apple(bites):
    """The apple after 0 to 3 bites (3: the core)."""
    d = Doc(150, 170)
    cx, cy, r = 75, 100, 56
    d.add(drop_shadow(cx, 162, 48, 8))
    d.add(tube('M75 50 Q74 30 84 18', 8, '#7B5236', sw=4, hi=False))
    d.add(shaded(d, P('M0 0 Q16 -16 36 0 Q16 16 0 0 Z', transform='translate(82 36) rotate(-30)'), '#5DBB3F', sh=(0, 2), hi=(0, 0), sw=4))
    if bites >= 3:
        core = P('M50 54 C62 62 62 80 56 100 C50 120 60 136 50 150 L100 150 C90 136 100 120 94 100 C88 80 88 62 100 54 Z')
        d.add(shaded(d, core, '#FFF3D6', sh=(2, 4), hi=(0, 0), sw=5, line='#C9A27E'))
        d.add(E(75, 100, 6, 10).el(fill='#6D4C41'))
        d.add(shaded(d, P('M48 50 Q75 40 102 50 L100 58 Q75 50 50 58 Z'), '#F0413C', sh=(0, 2), hi=(0, 0), sw=4))
        d.add(shaded(d, P('M48 148 Q75 160 102 148 L100 140 Q75 150 50 140 Z'), '#F0413C', sh=(0, 2), hi=(0, 0), sw=4))
        return d
    apple = C(cx, cy, r)
    bites_at = [(cx + r * 0.95, cy - r * 0.2), (cx - r * 0.95, cy + r * 0.05), (cx + r * 0.8, cy + r * 0.55)][:bites]
    d.add(shaded(d, apple, '#F0413C', sh=(2, 6), hi=(3, 3),
                 gloss=[C(cx - r * 0.4, cy - r * 0.4, r * 0.2).el(fill='#FFFFFF', opacity=0.7)] +
                       [C(bx, by, 26).el(fill='#FFF3D6') for bx, by in bites_at]))
    if bites_at:
        d.add(clipped(d, apple, [C(bx, by, 26).el(fill='none', stroke='#C9A27E', stroke_width=5) for bx, by in bites_at]))
    return d


def tool_thermometer():
    """A fever thermometer: glass tube with a red column and bulb, a scale, a blue cap."""
    d = Doc(180, 110)
    t = 'translate(90 55) rotate(-20)'
    tube_ = R(-70, -13, 130, 26, 13, transform=t)
    d.add(drop_shadow(90, 96, 62, 7))
    d.add(shaded(d, tube_, '#FFFFFF', sh=(0, 3), hi=(0, 0), sw=5, line='#7D8794', shade_col='#E4ECF4'))
    d.add(g([R(-46, -5, 70, 10, 5).el(fill='#F0484E')] + [line('M%s -13 L%s -6' % (fmt(x), fmt(x)), '#9AA5B1', 3) for x in range(-30, 50, 12)], t))
    d.add(g([shaded(d, C(-66, 0, 18), '#F0484E', sh=(1, 3), hi=(2, 2), sw=5, line='#A8293B')], t))
    d.add(g([shaded(d, R(52, -15, 22, 30, 8), '#42A5F5', sh=(0, 3), hi=(2, 2), sw=5)], t))
    return d


def tool_nose_drops():
    """A little dropper bottle with a squeezy rubber top and a drop."""
    d = Doc(120, 180)
    d.add(drop_shadow(60, 170, 40, 7))
    d.add(shaded(d, P('M40 58 L80 58 L80 70 Q96 74 96 92 L96 152 Q96 166 82 166 L38 166 Q24 166 24 152 L24 92 Q24 74 40 70 Z'),
                 '#81D4FA', sh=(3, 6), hi=(3, 3), sw=5, line='#2B6F99',
                 gloss=[R(24, 110, 72, 56).el(fill='#4FC3F7', opacity=0.6)]))
    d.add(R(36, 96, 48, 34, 8).el(fill='#FFFFFF', stroke='#2B6F99', stroke_width=3))
    d.add(cross(60, 113, 10, CORAL, '#BF360C'))
    d.add(shaded(d, P('M44 58 L46 30 Q60 6 74 30 L76 58 Z'), '#EC407A', sh=(2, 4), hi=(2, 2), sw=5))
    d.add(shaded(d, drop(96, 40, 9), '#8FE3FF', sh=(0, 2), hi=(0, 0), sw=3, line='#3C8FC4'))
    return d


ASSETS = {
    'tool_thermometer': tool_thermometer, 'tool_nose_drops': tool_nose_drops,
    'room': room, 'box_back': box_back, 'box_door': box_door, 'panel': panel, 'cell': cell, 'bar': bar, 'tick': tick,
    'story_card': story_card, 'scanner': scanner, 'owl_xray': owl_xray,
    'fox_xray': fox_xray, 'tummy': tummy,
    'candy_pink': lambda: candy('#FF7AA8', '#FFFFFF'), 'candy_blue': lambda: candy('#4FC3F7', '#FFFFFF'),
    'candy_yellow': lambda: candy('#FFD54F', '#FF8A65'), 'lollipop': lollipop,
    'scanner_icon_bones': lambda: scanner_icon('bones'), 'scanner_icon_candies': lambda: scanner_icon('candies'),
    'tool_bandage': tool_bandage, 'tool_steth': tool_steth, 'tool_pill_tray': tool_pill_tray, 'tool_pill': tool_pill,
    'tool_cup': tool_cup, 'tool_owl_food': tool_owl_food, 'tool_syrup': tool_syrup, 'tool_syrup_held': tool_syrup_held,
    'syrup_cap': syrup_cap, 'tool_juice': tool_juice, 'tool_cake': tool_cake,
}
for _k in range(4):
    ASSETS['tool_apple_%d' % _k] = (lambda k: lambda: tool_apple(k))(_k)
for _b in BONE_SIZES:
    ASSETS['bone_' + _b] = (lambda b: lambda: bone(b))(_b)
    ASSETS['bone_%s_place' % _b] = (lambda b: lambda: bone(b, ghost=True))(_b)
