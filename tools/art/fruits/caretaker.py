"""The caretaker, a young gardener in a straw hat and overalls, as rig parts (each drawn around its joint)."""
from fkit import Doc, circle, ellipse, rect, path, g, outlined, shine, light, dark, n, eye, blush, smile
from svgkit import rrect_d

SKIN = '#F6C9A0'
SHIRT = '#FFD23F'
OVERALLS = '#3F88C5'
HAT = '#F2C94C'
HAIR = '#8B5A2B'
BOOT = '#6D4C41'


def body():
    """Legs and torso; the hips at the bottom third, the neck at the top centre."""
    d = Doc(170, 240)
    d.add(outlined(d, path, BOOT, 5, rrect_d(34, 206, 46, 28, 12)), outlined(d, path, BOOT, 5, rrect_d(92, 206, 46, 28, 12)))
    d.add(outlined(d, path, OVERALLS, 5, 'M40 120 L44 212 L80 212 L86 150 L90 212 L126 212 L130 120 Z'))
    d.add(outlined(d, path, SHIRT, 5, rrect_d(26, 20, 118, 120, 36)))
    d.add(outlined(d, path, OVERALLS, 5, 'M42 70 L128 70 L132 150 L38 150 Z'))
    d.add(path('M50 72 L46 24 M120 72 L124 24', fill='none', stroke=dark(OVERALLS), stroke_width=14.0, stroke_linecap='round'),
          path('M50 72 L46 24 M120 72 L124 24', fill='none', stroke=OVERALLS, stroke_width=8.0, stroke_linecap='round'))
    d.add(outlined(d, path, light(OVERALLS, 0.1), 4, rrect_d(66, 86, 38, 30, 8)))
    d.add(circle(48, 76, 5, fill='#FFC93C'), circle(122, 76, 5, fill='#FFC93C'))
    return d


def head(closed=False):
    d = Doc(170, 170)
    d.add(outlined(d, circle, SKIN, 5, 85, 98, 54))
    d.add(outlined(d, path, HAIR, 4, 'M36 86 C40 58 130 58 134 86 C120 74 50 74 36 86 Z'))
    d.add(outlined(d, ellipse, HAT, 5, 85, 64, 80, 20))
    d.add(outlined(d, path, HAT, 5, 'M44 64 C44 20 126 20 126 64 Z'))
    d.add(path('M46 56 C70 62 100 62 124 56', fill='none', stroke='#E84A5F', stroke_width=9.0))
    if closed:
        d.add(path('M54 102 q10 8 20 0 M96 102 q10 8 20 0', fill='none', stroke='#5A3E3A', stroke_width=4.0,
                   stroke_linecap='round'))
    else:
        d.add(eye(64, 100, 10), eye(106, 100, 10))
    d.add(blush(52, 120, 8), blush(118, 120, 8), smile(85, 124, 26, 12, sw=4.0))
    return d


def arm():
    """An arm hanging from its shoulder at the top centre, the hand at the bottom."""
    d = Doc(60, 140)
    d.add(path('M30 14 L30 104', fill='none', stroke=dark(SHIRT), stroke_width=32.0, stroke_linecap='round'),
          path('M30 14 L30 104', fill='none', stroke=SHIRT, stroke_width=24.0, stroke_linecap='round'))
    d.add(outlined(d, circle, SKIN, 4, 30, 116, 16))
    return d


PARTS = {'caretaker/body': body, 'caretaker/head': head, 'caretaker/head_blink': lambda: head(True), 'caretaker/arm': arm}
