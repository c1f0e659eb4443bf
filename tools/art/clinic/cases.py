"""Forest clinic: the tools and furniture of the cold, wound, hedgehog and mole cases.

Drawn with the home icons' shading kit, at 100 px a world unit, like props.py.
"""
import math

from props import Doc, cross, TEAL, CORAL, WOOD, syrup_bottle, bottle_art  # noqa: F401
from kit import (P, C, E, R, POLY, g, flat, shaded, tube, line, drop_shadow, ink, light, shadow, mix, fmt, drop,
                 clipped)

STEEL = '#CFD8DC'
STEEL_INK = '#546E7A'


# ---------------------------------------------------------------- cold

def tissue(d, cx, cy, s=1.0):
    """A soft tissue, puffed up, with a wavy edge."""
    pts = []
    for i in range(24):
        a = math.radians(i * 15)
        r = (52 + (8 if i % 2 else 0)) * s
        pts.append((cx + math.cos(a) * r * 1.1, cy + math.sin(a) * r * 0.8))
    return shaded(d, POLY(pts), '#FFFFFF', sh=(2, 5), hi=(0, 0), sw=5, line='#8FB8C9', shade_col='#E3F1F7',
                  gloss=[P('M%s %s Q%s %s %s %s' % (fmt(cx - 30 * s), fmt(cy - 8 * s), fmt(cx), fmt(cy + 14 * s), fmt(cx + 30 * s), fmt(cy - 8 * s))).el(
                      fill='none', stroke='#BFDCE8', stroke_width=4)])


def tool_napkin():
    """A tissue box with a tissue peeping out."""
    d = Doc(180, 170)
    d.add(drop_shadow(90, 158, 72, 9))
    d.add(tissue(d, 90, 58, 0.9))
    d.add(shaded(d, R(22, 78, 136, 80, 16), '#4FC3F7', sh=(3, 6), hi=(3, 3), sw=5,
                 gloss=[C(x, 124, 10).el(fill='#FFFFFF', opacity=0.55) for x in (50, 90, 130)]))
    d.add(E(90, 84, 40, 9).el(fill=shadow('#4FC3F7')))
    d.add(tissue(d, 90, 70, 0.55))
    return d


def napkin():
    """The tissue on its own (held, and at the patient's nose)."""
    d = Doc(140, 110)
    d.add(tissue(d, 70, 55, 1.0))
    return d


# ---------------------------------------------------------------- wound

def tool_syringe():
    """A big syringe: a clear barrel with blue medicine, a plunger, finger grips and a needle."""
    d = Doc(200, 90)
    t = 'translate(100 45) rotate(-12)'
    d.add(drop_shadow(100, 80, 80, 7))
    d.add(g([line('M58 0 L92 0', '#90A4AE', 5)], t))
    d.add(g([flat(R(-62, -18, 22, 36, 6), '#B0BEC5', sw=4, line=STEEL_INK),
             line('M-86 0 L-60 0', '#90A4AE', 10),
             flat(R(-96, -16, 14, 32, 5), CORAL, sw=4),
             flat(R(-40, -26, 10, 52, 4), '#90A4AE', sw=4, line=STEEL_INK)], t))
    barrel = R(-32, -20, 86, 40, 10)
    d.add(g([barrel.el(fill='#E1F5FE', opacity=0.9),
             R(-2, -16, 52, 32, 6).el(fill='#4FC3F7'),
             ] + [line('M%s -20 L%s -10' % (fmt(x), fmt(x)), '#607D8B', 3) for x in range(-16, 50, 12)] +
            [barrel.el(fill='none', stroke=STEEL_INK, stroke_width=5),
             flat(R(52, -8, 10, 16, 3), '#B0BEC5', sw=4, line=STEEL_INK),
             line('M-24 -10 L40 -10', '#FFFFFF', 5, opacity=0.7)], t))
    return d


def tool_needle():
    """A big sewing needle, slanted, with a blue thread through its eye trailing in a wave."""
    d = Doc(180, 140)
    d.add(drop_shadow(90, 128, 66, 8))
    d.add(P('M132 34 C160 50 150 80 120 86 C90 92 84 116 56 118').el(fill='none', stroke='#42A5F5', stroke_width=7, stroke_linecap='round'))
    t = 'translate(90 70) rotate(-38)'
    d.add(g([shaded(d, P('M-78 0 L50 -9 Q70 -9 70 0 Q70 9 50 9 Z'), STEEL, sh=(0, 3), hi=(2, 2), sw=5, line=STEEL_INK),
             E(52, 0, 10, 4).el(fill='#FFFFFF', stroke=STEEL_INK, stroke_width=3),
             line('M-50 -3 L30 -6', '#FFFFFF', 3, opacity=0.8)], t))
    return d


def tool_cotton():
    """A fluffy ball of cotton wool."""
    d = Doc(160, 140)
    d.add(drop_shadow(80, 128, 58, 8))
    puffs = [(52, 78, 30), (80, 64, 34), (110, 80, 30), (66, 96, 28), (98, 100, 28)]
    for (x, y, r) in puffs:
        d.add(shaded(d, C(x, y, r), '#FFFFFF', sh=(2, 4), hi=(0, 0), sw=5, line='#A9BCC6', shade_col='#E8EEF2'))
    for (x, y, r) in puffs:
        d.add(C(x, y, r - 6).el(fill='#FFFFFF'))
    for (x, y) in ((70, 70), (96, 90), (60, 96)):
        d.add(P('M%s %s q10 -8 20 0' % (fmt(x - 10), fmt(y))).el(fill='none', stroke='#C5D6DE', stroke_width=4, stroke_linecap='round'))
    return d


def tool_plaster_wing():
    """A plaster, for the patient's wound after the stitches (small, on the wing)."""
    d = Doc(120, 60)
    d.add(g([flat(R(-50, -18, 100, 36, 14), '#FFE3C2', sw=4, line='#C99A6E'),
             flat(R(-16, -13, 32, 26, 5), '#FFFFFF', sw=3, line='#E8C9A5')], 'translate(60 30)'))
    return d


def wound(w=100, h=72):
    """A cut that needs care: a dark red gash across a sore pink patch, a drop of blood beneath it (the clips
    draw the stitches across it). The pale patch keeps it in sight on a brown or purple wing."""
    d = Doc(w, h)
    cx, cy = w / 2, h / 2
    d.add(flat(E(cx, cy, w / 2 - 4, h / 2 - 4), '#FFC4BC', sw=4, line='#E8837A'))
    d.add(E(cx - w * 0.16, cy - h * 0.2, w * 0.12, h * 0.08).el(fill='#FFFFFF', opacity=0.45))
    gash = 'M%s %s Q%s %s %s %s' % (fmt(cx - w * 0.34), fmt(cy + h * 0.08), fmt(cx), fmt(cy - h * 0.2), fmt(cx + w * 0.34), fmt(cy + h * 0.02))
    d.add(line(gash, '#9E1B1B', 15))
    d.add(line(gash, '#E53935', 8))
    d.add(line('M%s %s Q%s %s %s %s' % (fmt(cx - w * 0.24), fmt(cy + h * 0.01), fmt(cx), fmt(cy - h * 0.17), fmt(cx + w * 0.2), fmt(cy - h * 0.05)),
               '#FF8A80', 2.5))
    d.add(flat(drop(cx + w * 0.1, cy + h * 0.3, 5), '#E53935', sw=2.5, line='#9E1B1B'))
    return d


def owl_toque():
    """The cook owl's chef's hat, as on its case picture: a puffed white top on a band, 1.3 x 1.2 units, worn on the
    crown between the ear tufts."""
    d = Doc(130, 120)
    puffs = [C(36, 58, 28), C(65, 40, 34), C(94, 58, 28)]
    for c in puffs:
        d.add(flat(c, '#FFFFFF', sw=8, line='#A9B4C2'))
    for c in puffs:
        d.add(c.el(fill='#FFFFFF'))
    d.add(E(52, 34, 12, 8).el(fill='#FFFFFF', opacity=0.9))
    d.add(E(65, 78, 46, 7).el(fill='#E6EBF2'))
    d.add(shaded(d, R(18, 78, 94, 34, 8), '#FFFFFF', sh=(0, 5), hi=(0, 0), sw=5, line='#A9B4C2', shade_col='#E6EBF2'))
    return d


ASSETS_OWL = {'owl/toque': owl_toque}


# ---------------------------------------------------------------- hedgehog

def tool_comb():
    d = Doc(200, 110)
    t = 'translate(100 55) rotate(-10)'
    d.add(drop_shadow(100, 96, 80, 7))
    teeth = [R(-76 + i * 13, -4, 8, 44, 4) for i in range(12)]
    d.add(g([flat(s, '#F06292', sw=4, line=ink('#F06292')) for s in teeth], t))
    d.add(g([shaded(d, R(-84, -30, 168, 34, 14), '#F06292', sh=(2, 4), hi=(2, 2), sw=5)], t))
    return d


def shampoo_bottle(d, cx, by, s=1.0, cap=True):
    o = []
    body = P('M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % tuple(fmt(v) for v in (
        cx - 30 * s, by - 120 * s, cx - 46 * s, by - 110 * s, cx - 46 * s, by - 90 * s,
        cx - 46 * s, by - 14 * s, cx - 46 * s, by, cx - 30 * s, by,
        cx + 30 * s, by, cx + 46 * s, by, cx + 46 * s, by - 14 * s,
        cx + 46 * s, by - 90 * s, cx + 46 * s, by - 110 * s, cx + 30 * s, by - 120 * s)))
    o.append(shaded(d, body, '#7E57C2', sh=(3, 6), hi=(3, 3), sw=5))
    o.append(E(cx, by - 58 * s, 30 * s, 26 * s).el(fill='#FFFFFF', opacity=0.9))
    for (x, y, r) in ((-10, -64, 10), (8, -52, 8), (6, -72, 6)):
        o.append(C(cx + x * s, by + y * s, r * s).el(fill='none', stroke='#4FC3F7', stroke_width=4))
    if cap:
        o.append(shaded(d, R(cx - 20 * s, by - 146 * s, 40 * s, 28 * s, 8 * s), '#FFD54F', sh=(0, 4), hi=(2, 2), sw=5))
    return '\n'.join(o)


tool_shampoo, tool_shampoo_held, shampoo_cap = bottle_art(shampoo_bottle, 48, -70, (10, 6, 40, 28), '#FFD54F')


def foam():
    """Foam bubbles over the hedgehog's back."""
    d = Doc(320, 200)
    for (x, y, r) in ((60, 120, 40), (110, 80, 48), (170, 70, 50), (230, 86, 44), (270, 126, 36), (150, 130, 40), (210, 136, 38), (90, 150, 30)):
        d.add(shaded(d, C(x, y, r), '#FFFFFF', sh=(2, 4), hi=(0, 0), sw=5, line='#9FD3EA', shade_col='#E3F4FB',
                     gloss=[C(x - r * 0.35, y - r * 0.35, r * 0.18).el(fill='#B3E5FC')]))
    return d


def dust():
    """Dust and leaves shaken out by the comb."""
    d = Doc(260, 160)
    for (x, y, r) in ((40, 110, 16), (90, 60, 12), (200, 70, 14), (230, 120, 10), (140, 30, 9), (160, 120, 12)):
        d.add(C(x, y, r).el(fill='#BCAAA4', opacity=0.8))
    for (x, y, a) in ((70, 120, 20), (180, 40, -30), (120, 90, 60)):
        d.add(shaded(d, P('M0 0 Q16 -16 36 0 Q16 16 0 0 Z', transform='translate(%s %s) rotate(%s)' % (fmt(x), fmt(y), fmt(a))), '#8BC34A', sh=(0, 2), hi=(0, 0), sw=4))
    return d


def tool_salve():
    """A squeezed tube of salve with a white cap and a dab coming out."""
    d = Doc(190, 110)
    t = 'translate(95 55) rotate(-15)'
    d.add(drop_shadow(95, 96, 74, 7))
    d.add(g([shaded(d, P('M-70 -22 L40 -30 L40 30 L-70 22 Z'), '#66BB6A', sh=(2, 5), hi=(2, 2), sw=5),
             flat(R(-82, -24, 16, 48, 4), '#388E3C', sw=4),
             C(-10, 0, 14).el(fill='#FFFFFF', opacity=0.9),
             cross(-10, 0, 9, CORAL, '#BF360C'),
             flat(R(40, -14, 16, 28, 4), '#E0E0E0', sw=4, line='#757575'),
             shaded(d, R(56, -18, 26, 36, 8), '#FFFFFF', sh=(0, 3), hi=(0, 0), sw=4, line='#757575', shade_col='#E0E0E0')], t))
    return d


def tool_patch():
    """A plaster with its pad, lying at a slant."""
    d = Doc(190, 110)
    d.add(drop_shadow(95, 96, 70, 7))
    d.add(g([shaded(d, R(-84, -28, 168, 56, 26), '#FFCC80', sh=(2, 4), hi=(2, 2), sw=5, line='#C98A4E'),
             flat(R(-30, -22, 60, 44, 8), '#FFFFFF', sw=4, line='#E0B88A')] +
            [C(x, y, 3).el(fill='#E0A86A') for x in (-66, -54, 54, 66) for y in (-10, 10)], 'translate(95 52) rotate(-12)'))
    return d


def tool_tweezers():
    """Tweezers open in a V: two thick steel arms with blue grips, meeting at a round blue end."""
    d = Doc(200, 150)
    t = 'translate(100 72) rotate(-18)'
    arms = []
    for side in (-1, 1):
        arms.append(tube('M-74 %s L6 %s L80 %s' % (fmt(side * 7), fmt(side * 30), fmt(side * 7)), 14, STEEL, sw=4, line=STEEL_INK))
        arms.append(tube('M-40 %s L-4 %s' % (fmt(side * 18), fmt(side * 28)), 20, '#42A5F5', sw=4))
    arms.append(shaded(d, C(-76, 0, 17), '#42A5F5', sh=(2, 4), hi=(2, 2), sw=4))
    d.add(drop_shadow(100, 132, 76, 8))
    d.add(g(arms, t))
    return d


def sting():
    """A bee's sting in the hedgehog's tummy: a little dark spike with a red bump."""
    d = Doc(50, 60)
    d.add(C(25, 44, 12).el(fill='#FF8A80', opacity=0.9))
    d.add(flat(POLY([(20, 44), (30, 44), (25, 6)]), '#3E2723', sw=3, line='#1B0F0C'))
    return d


def tool_pear(bites):
    """The pear after 0 to 3 bites (3: the core)."""
    d = Doc(150, 190)
    col = '#C0CA33'
    d.add(drop_shadow(75, 182, 46, 8))
    d.add(tube('M75 40 Q74 22 84 12', 8, '#7B5236', sw=4, hi=False))
    d.add(shaded(d, P('M0 0 Q16 -16 36 0 Q16 16 0 0 Z', transform='translate(80 30) rotate(-20)'), '#5DBB3F', sh=(0, 2), hi=(0, 0), sw=4))
    pear = P('M75 40 C96 40 100 66 104 86 C110 108 130 124 128 150 C126 172 104 180 75 180 C46 180 24 172 22 150 '
             'C20 124 40 108 46 86 C50 66 54 40 75 40 Z')
    if bites >= 3:
        core = P('M60 46 C70 60 66 90 60 110 C54 130 62 156 56 174 L94 174 C88 156 96 130 90 110 C84 90 80 60 90 46 Z')
        d.add(shaded(d, core, '#FFF8DC', sh=(2, 4), hi=(0, 0), sw=5, line='#C9A27E'))
        d.add(E(75, 130, 6, 10).el(fill='#6D4C41'))
        return d
    at = [(124, 120), (26, 136), (110, 168)][:bites]
    d.add(shaded(d, pear, col, sh=(2, 6), hi=(3, 3),
                 gloss=[E(56, 110, 10, 18).el(fill='#FFFFFF', opacity=0.55)] + [C(x, y, 24).el(fill='#FFF8DC') for x, y in at]))
    if at:
        d.add(clipped(d, pear, [C(x, y, 24).el(fill='none', stroke='#C9A27E', stroke_width=5) for x, y in at]))
    return d


# ---------------------------------------------------------------- mole

def tool_compress():
    """A cool compress: a blue gel pack with a snowflake."""
    d = Doc(180, 130)
    d.add(drop_shadow(90, 120, 70, 8))
    d.add(shaded(d, R(20, 22, 140, 92, 30), '#4FC3F7', sh=(3, 6), hi=(3, 3), sw=5))
    d.add(R(34, 34, 112, 68, 22).el(fill='#B3E5FC', opacity=0.6))
    for a in (0, 60, 120):
        t = 'translate(90 68) rotate(%s)' % a
        d.add(g([line('M0 -26 L0 26', '#FFFFFF', 7), line('M-8 -18 L0 -10 L8 -18', '#FFFFFF', 5), line('M-8 18 L0 10 L8 18', '#FFFFFF', 5)], t))
    return d


def tool_suncream():
    """A bottle of sun cream with a smiling sun."""
    d = Doc(130, 180)
    d.add(drop_shadow(65, 170, 48, 8))
    body = P('M30 44 L100 44 Q112 44 112 58 L104 156 Q102 168 90 168 L40 168 Q28 168 26 156 L18 58 Q18 44 30 44 Z')
    d.add(shaded(d, body, '#FFB74D', sh=(3, 6), hi=(3, 3), sw=5))
    d.add(shaded(d, R(42, 14, 46, 32, 8), '#FF7043', sh=(0, 4), hi=(2, 2), sw=5))
    for i in range(8):
        a = math.radians(i * 45)
        d.add(line('M%s %s L%s %s' % (fmt(65 + math.cos(a) * 24), fmt(106 + math.sin(a) * 24), fmt(65 + math.cos(a) * 34), fmt(106 + math.sin(a) * 34)), '#FFEB3B', 6))
    d.add(flat(C(65, 106, 19), '#FFEB3B', sw=4, line='#F57F17'))
    d.add(P('M57 108 Q65 116 73 108').el(fill='none', stroke='#F57F17', stroke_width=4, stroke_linecap='round'))
    return d


# ---------------------------------------------------------------- accessory cabinet

CAB_W, CAB_H = 300, 440


def cabinet():
    """The accessory cabinet from the front, open: a wooden frame with two shelves (the door is its own part)."""
    d = Doc(CAB_W + 20, CAB_H + 30)
    x0, y0 = 10, 10
    d.add(drop_shadow(x0 + CAB_W / 2, y0 + CAB_H + 4, CAB_W * 0.5, 12))
    d.add(shaded(d, R(x0, y0, CAB_W, CAB_H, 26), WOOD, sh=(4, 10), hi=(4, 4)))
    d.add(R(x0 + 20, y0 + 20, CAB_W - 40, CAB_H - 40, 14).el(fill=mix(WOOD, '#FFF3E0', 0.55)))
    for y in (y0 + 160, y0 + 310):
        d.add(shaded(d, R(x0 + 14, y, CAB_W - 28, 20, 6), light(WOOD, 0.08), sh=(0, 4), hi=(0, 0), sw=4, line=ink(WOOD)))
    d.add(shaded(d, R(x0 - 6, y0 - 6, CAB_W + 12, 30, 12), shadow(WOOD), sh=(0, 4), hi=(2, 2), sw=5, line=ink(WOOD)))
    return d


def cabinet_door():
    """The cabinet's door, drawn from its hinge on the left edge: a star on it."""
    d = Doc(CAB_W - 20, CAB_H - 20)
    w, h = CAB_W - 20, CAB_H - 20
    d.add(shaded(d, R(3, 3, w - 6, h - 6, 22), CORAL, sh=(4, 10), hi=(5, 5)))
    d.add(R(26, 26, w - 52, h - 52, 14).el(fill='none', stroke='#FFFFFF', stroke_width=6, opacity=0.6))
    from kit import rounded_star
    d.add(flat(rounded_star(w / 2, h * 0.42, 58, 28), '#FFD54F', sw=5))
    d.add(flat(C(w - 40, h / 2 + 40, 14), '#FFFFFF', sw=4, line=ink(CORAL)))
    return d


ASSETS = {
    'tool_napkin': tool_napkin, 'napkin': napkin,
    'tool_syringe': tool_syringe, 'tool_needle': tool_needle, 'tool_cotton': tool_cotton, 'wound': wound, 'owl/wound': lambda: wound(76, 62),
    'plaster_wing': tool_plaster_wing,
    'tool_comb': tool_comb, 'tool_shampoo': tool_shampoo, 'tool_shampoo_held': tool_shampoo_held, 'shampoo_cap': shampoo_cap,
    'foam': foam, 'dust': dust, 'tool_salve': tool_salve, 'tool_patch': tool_patch, 'tool_tweezers': tool_tweezers, 'sting': sting,
    'tool_compress': tool_compress, 'tool_suncream': tool_suncream,
    'cabinet': cabinet, 'cabinet_door': cabinet_door,
}
ASSETS.update(ASSETS_OWL)
for _k in range(4):
    ASSETS['tool_pear_%d' % _k] = (lambda k: lambda: tool_pear(k))(_k)


def tap_ring():
    """A soft ring that pulses where the child should tap."""
    d = Doc(140, 140)
    d.add(C(70, 70, 58).el(fill='#FFFFFF', fill_opacity=0.25, stroke='#FFFFFF', stroke_width=9, stroke_dasharray='22 12'))
    d.add(C(70, 70, 40).el(fill='none', stroke=CORAL, stroke_width=6, opacity=0.8))
    return d


ASSETS['tap_ring'] = tap_ring


def stitch():
    """One stitch across the wound."""
    d = Doc(40, 50)
    d.add(line('M12 8 L28 42', '#1E88E5', 7))
    d.add(line('M12 8 L28 42', '#90CAF9', 2.5))
    return d


ASSETS['stitch'] = stitch


def bump():
    """A red bump on the head."""
    d = Doc(70, 60)
    d.add(shaded(d, E(35, 34, 26, 20), '#F06292', sh=(2, 4), hi=(3, 3), sw=4, gloss=[E(27, 26, 7, 5).el(fill='#FFFFFF', opacity=0.7)]))
    return d


ASSETS['bump'] = bump
