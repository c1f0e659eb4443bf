"""Drawing helpers of the fruits world on top of svgkit: shaded blobs, leaves, stems, a small face."""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from svgkit import (Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, shine,  # noqa: E402,F401
                    eye, blush, smile, open_smile, mul, light, dark, n, _rgb, _hex)

LEAF = '#5DBB3F'
LEAF_DARK = '#3F9A34'
TRUNK = '#6D4C41'
SOIL = '#8D5A3B'
GRASS = '#8ED16B'


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def blob(d, shape_fn, base, sw, *args, hi=True, **kw):
    """A filled shape with its two-tone fill, dark outline and a highlight dab at the upper left."""
    return outlined(d, shape_fn, base, sw, *args, **kw)


def leaf_d(x, y, length, angle, width=0.42):
    """Path of a pointed leaf from its base (x, y); angle in degrees, 0 pointing right, y down."""
    a = math.radians(angle)
    ca, sa = math.cos(a), math.sin(a)

    def p(u, v):
        return x + u * ca - v * sa, y + u * sa + v * ca
    w = length * width
    tip, c1, c2 = p(length, 0), p(length * 0.45, -w), p(length * 0.45, w)
    return 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % (n(x), n(y), n(c1[0]), n(c1[1]), n(tip[0]), n(tip[1]),
                                                  n(c2[0]), n(c2[1]), n(x), n(y))


def leaf(d, x, y, length, angle, col=LEAF, sw=4.0, width=0.42):
    a = math.radians(angle)
    vein = path('M%s %s L%s %s' % (n(x + length * 0.1 * math.cos(a)), n(y + length * 0.1 * math.sin(a)),
                                   n(x + length * 0.78 * math.cos(a)), n(y + length * 0.78 * math.sin(a))),
                fill='none', stroke=dark(col), stroke_width=float(max(2.0, sw * 0.6)), stroke_linecap='round')
    return outlined(d, path, col, sw, leaf_d(x, y, length, angle, width)) + vein


def stem(x0, y0, x1, y1, w, col=TRUNK, bend=0.0):
    mx, my = (x0 + x1) / 2 + bend, (y0 + y1) / 2
    dd = 'M%s %s Q%s %s %s %s' % (n(x0), n(y0), n(mx), n(my), n(x1), n(y1))
    return (path(dd, fill='none', stroke=dark(col), stroke_width=float(w + 6), stroke_linecap='round') +
            path(dd, fill='none', stroke=col, stroke_width=float(w), stroke_linecap='round') +
            path(dd, fill='none', stroke=light(col, 0.14), stroke_width=float(max(2.0, w * 0.25)),
                 stroke_linecap='round', transform='translate(%s %s)' % (n(-w * 0.2), n(-w * 0.1))))


def canopy(d, cx, cy, r, base, lumps, sw=6.0):
    """A leafy crown of overlapping round lumps read as one shape, with light spots at the upper left."""
    shapes = [circle(cx + dx * r, cy + dy * r, rr * r) for dx, dy, rr in lumps]
    return (union(shapes, d.tone(base, 'r', 0.74), dark(base), sw / 2) +
            circle(cx - r * 0.45, cy - r * 0.4, r * 0.18, fill=light(base, 0.14), opacity=0.8) +
            circle(cx - r * 0.72, cy - r * 0.02, r * 0.1, fill=light(base, 0.14), opacity=0.8))


def trunk(d, x, ytop, ybot, w, base=TRUNK, sw=6.0):
    dd = 'M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z' % (
        n(x - w * 0.4), n(ytop), n(x - w * 0.4), n(ytop + (ybot - ytop) * 0.6), n(x - w * 0.5), n(ybot - 14),
        n(x - w * 0.9), n(ybot), n(x + w * 0.9), n(ybot), n(x + w * 0.5), n(ybot - 14), n(x + w * 0.4),
        n(ytop + (ybot - ytop) * 0.6), n(x + w * 0.4), n(ytop))
    return outlined(d, path, base, sw, dd, fill=d.tone(base, 'r', 0.7))


def soil(d, cx, y, rx, ry, base=SOIL, sw=5.0):
    return outlined(d, ellipse, base, sw, cx, y, rx, ry, fill=d.tone(base, 'v', 0.5))


def face(cx, cy, s=1.0, mood='smile'):
    """Eyes with glints, blush and a mouth; s = 1 is about 60 px wide."""
    gap = 16 * s
    out = [blush(cx - gap - 7 * s, cy + 11 * s, 7 * s), blush(cx + gap + 7 * s, cy + 11 * s, 7 * s),
           eye(cx - gap, cy, 8 * s, outline='#5A3E3A'), eye(cx + gap, cy, 8 * s, outline='#5A3E3A')]
    if mood == 'open':
        out.append(open_smile(cx, cy + 13 * s, 20 * s, 8 * s))
    else:
        out.append(smile(cx, cy + 13 * s, 20 * s, 8 * s, sw=3.5 * s))
    return ''.join(out)


def widen(d, x=0.0, top=0.0, bottom=0.0):
    """Grows the frame by x on both sides and by top / bottom, the drawing staying where it was on the frame's
    pivot: a picture shown about its centre gets top == bottom, one standing on its base bottom == 0."""
    if not (x or top or bottom):
        return d
    d.body = ['<g transform="translate(%s %s)">%s</g>' % (n(x), n(top), ''.join(d.body))]
    d.w, d.h = d.w + 2 * x, d.h + top + bottom
    return d
