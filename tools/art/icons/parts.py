"""Parts shared between worlds: people, wheels, wrenches, stars."""
import math

from kit import (P, C, E, R, POLY, g, flat, shaded, tube, line, face, ink, light, shadow, fmt, clipped,
                 tile_shape, star_pts)

SKIN = '#FFCFA3'
HAIR = '#7A4A2A'


def kid_head(doc, cx, cy, r=50, skin=SKIN, hair=HAIR, mood='smile', fringe=True, s=None):
    s = s or r / 46
    o = []
    for side in (-1, 1):
        o.append(shaded(doc, C(cx + side * r * 0.95, cy + r * 0.1, r * 0.22), skin, sh=(0, 3), hi=(2, 2), sw=5))
    o.append(shaded(doc, C(cx, cy, r), skin, sh=(4, 9), hi=(5, 5)))
    if fringe:
        o.append(flat(P('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
            fmt(cx - r * 0.92), fmt(cy - r * 0.25), fmt(cx - r * 0.9), fmt(cy - r * 1.1), fmt(cx + r * 0.9), fmt(cy - r * 1.1),
            fmt(cx + r * 0.92), fmt(cy - r * 0.25), fmt(cx + r * 0.4), fmt(cy - r * 0.55), fmt(cx - r * 0.3), fmt(cy - r * 0.6),
            fmt(cx - r * 0.92), fmt(cy - r * 0.25))), hair, sw=5))
    o.append(face(cx, cy + r * 0.12, s, mood))
    return '\n'.join(o)


def torso(doc, cx, top, width, col, extra=None, size=250):
    """Shoulders down to the tile's bottom edge (clipped to the tile)."""
    hw = width / 2
    body = P('M%s %s C%s %s %s %s %s %s L%s %s L%s %s C%s %s %s %s %s %s Z' % (
        fmt(cx - hw), fmt(size), fmt(cx - hw), fmt(top + 10), fmt(cx - hw * 0.6), fmt(top), fmt(cx), fmt(top),
        fmt(cx), fmt(top), fmt(cx), fmt(top), fmt(cx + hw * 0.6), fmt(top), fmt(cx + hw), fmt(top + 10), fmt(cx + hw), fmt(size)))
    return clipped(doc, tile_shape(size), [shaded(doc, body, col, sh=(4, 0), hi=(6, 6), gloss=extra)])


def wheel(doc, cx, cy, r, tyre='#3E3E48', rim='#D9DEE6', hub=None, sw=5):
    hub = hub or rim
    o = [shaded(doc, C(cx, cy, r), tyre, sh=(2, 5), hi=(3, 3), sw=sw, line='#24242B')]
    o.append(shaded(doc, C(cx, cy, r * 0.55), rim, sh=(1, 3), hi=(2, 2), sw=max(3, sw - 1), line='#7D8794'))
    o.append(C(cx, cy, r * 0.2).el(fill=shadow(hub), stroke='#7D8794', stroke_width=3))
    return '\n'.join(o)


def wrench(doc, x0, y0, x1, y1, w=18, col='#AEB8C4', head_r=24, sw=5):
    """Open-ended spanner: handle from (x0, y0) to the jaw at (x1, y1)."""
    ang = math.degrees(math.atan2(y1 - y0, x1 - x0)) + 90  # jaw opening points away from the handle
    o = [tube('M%s %s L%s %s' % (fmt(x0), fmt(y0), fmt(x1), fmt(y1)), w, col, sw=sw)]
    slot = head_r * 0.38
    yy = math.sqrt(head_r ** 2 - slot ** 2)
    head = P('M%s %s L%s %s L%s %s L%s %s A%s %s 0 1 1 %s %s Z' % (
        fmt(-slot), fmt(-yy), fmt(-slot), fmt(-head_r * 0.1), fmt(slot), fmt(-head_r * 0.1), fmt(slot), fmt(-yy),
        fmt(head_r), fmt(head_r), fmt(-slot), fmt(-yy)),
        transform='translate(%s %s) rotate(%s)' % (fmt(x1), fmt(y1), fmt(ang)))
    o.append(shaded(doc, head, col, sh=(1, 4), hi=(2, 2), sw=sw))
    o.append(C(x0, y0, w * 0.22).el(fill=ink(col), opacity=0.6))
    return '\n'.join(o)


def star(doc, cx, cy, ro, col='#FFC93C', ri=None, sw=5, line_col=None):
    return shaded(doc, POLY(star_pts(cx, cy, ro, ri or ro * 0.48)), col, sh=(1, 4), hi=(2, 2), sw=sw,
                  line=line_col or '#C98A00')
