"""Shared drawing kit for the home-popup icons: colours, shaded shapes, faces, the tile."""
import colorsys
import math

# ---------------------------------------------------------------- colours

def _rgb(c):
    c = c.lstrip('#')
    return tuple(int(c[i:i + 2], 16) / 255 for i in (0, 2, 4))


def _hex(rgb):
    return '#%02X%02X%02X' % tuple(max(0, min(255, round(v * 255))) for v in rgb)


def mul(c, f):
    return _hex(tuple(v * f for v in _rgb(c)))


def shadow(c):
    return mul(c, 0.8)


def light(c, amount=0.2):
    h, l, s = colorsys.rgb_to_hls(*_rgb(c))
    return _hex(colorsys.hls_to_rgb(h, min(0.97, l + amount), s))


def ink(c):
    """Outline tone: a darker, slightly richer version of the fill, never black."""
    h, l, s = colorsys.rgb_to_hls(*_rgb(c))
    l2 = max(0.14, l * 0.5 if l < 0.85 else l * 0.6)
    return _hex(colorsys.hls_to_rgb(h, l2, min(1.0, s * 1.05 + 0.05)))


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


# ---------------------------------------------------------------- document

class Doc:
    def __init__(self, size=250):
        self.size = size
        self.parts = []
        self.defs = []
        self.n = 0

    def uid(self, p='c'):
        self.n += 1
        return '%s%d' % (p, self.n)

    def add(self, *s):
        self.parts.extend(x for x in s if x)
        return self

    def svg(self):
        s = self.size
        out = ['<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %d %d" width="%d" height="%d">' % (s, s, s, s)]
        if self.defs:
            out.append('<defs>')
            out.extend(self.defs)
            out.append('</defs>')
        out.extend(self.parts)
        out.append('</svg>')
        return '\n'.join(out) + '\n'


def fmt(v):
    if isinstance(v, float):
        t = ('%.2f' % v).rstrip('0').rstrip('.')
        return t if t not in ('-0', '') else '0'
    return str(v)


class Shape:
    def __init__(self, tag, **a):
        self.tag = tag
        self.a = {k.rstrip('_').replace('_', '-'): v for k, v in a.items()}

    def el(self, **extra):
        a = dict(self.a)
        for k, v in extra.items():
            if v is None:
                continue
            k = k.rstrip('_').replace('_', '-')
            if k == 'transform' and 'transform' in a:
                v = v + ' ' + a['transform']
            a[k] = v
        return '<%s %s/>' % (self.tag, ' '.join('%s="%s"' % (k, fmt(v)) for k, v in a.items()))


def P(d, **a):
    return Shape('path', d=d, **a)


def C(cx, cy, r, **a):
    return Shape('circle', cx=cx, cy=cy, r=r, **a)


def E(cx, cy, rx, ry, **a):
    return Shape('ellipse', cx=cx, cy=cy, rx=rx, ry=ry, **a)


def R(x, y, w, h, rx=0, **a):
    if rx:
        return Shape('rect', x=x, y=y, width=w, height=h, rx=rx, **a)
    return Shape('rect', x=x, y=y, width=w, height=h, **a)


def POLY(pts, **a):
    return Shape('polygon', points=' '.join('%s,%s' % (fmt(x), fmt(y)) for x, y in pts), **a)


def g(items, transform=None, opacity=None):
    head = '<g'
    if transform:
        head += ' transform="%s"' % transform
    if opacity is not None:
        head += ' opacity="%s"' % fmt(opacity)
    return head + '>' + '\n'.join(x for x in items if x) + '</g>'


# ---------------------------------------------------------------- painting

SW = 6  # main outline width (about 3% of the picture height)


def flat(shape, fill, sw=SW, line=None, **a):
    if line is None:
        line = ink(fill)
    if sw:
        return shape.el(fill=fill, stroke=line, stroke_width=sw, stroke_linejoin='round', stroke_linecap='round', **a)
    return shape.el(fill=fill, **a)


def shaded(doc, shape, base, sh=(3, 9), hi=(5, 5), sw=SW, line=None, shade_col=None, hi_col=None, gloss=None):
    """Fill `shape` in three tones: a shadow crescent on the lower side, a highlight rim on
    the upper left, the base in between, then one outline in a darker tone of the base."""
    line = line or ink(base)
    shade_col = shade_col or shadow(base)
    hi_col = hi_col or light(base)
    cid = doc.uid()
    doc.defs.append('<clipPath id="%s">%s</clipPath>' % (cid, shape.el()))
    out = [shape.el(fill=shade_col)]
    inner = []
    if sh:
        tsh = 'translate(%s %s)' % (fmt(-sh[0]), fmt(-sh[1]))
        if hi:
            inner.append(shape.el(fill=hi_col, transform=tsh))
            cid2 = doc.uid()
            doc.defs.append('<clipPath id="%s">%s</clipPath>' % (cid2, shape.el(transform=tsh)))
            inner.append('<g clip-path="url(#%s)">%s</g>' % (
                cid2, shape.el(fill=base, transform='translate(%s %s)' % (fmt(hi[0] - sh[0]), fmt(hi[1] - sh[1])))))
        else:
            inner.append(shape.el(fill=base, transform=tsh))
    elif hi:
        inner.append(shape.el(fill=hi_col))
        inner.append(shape.el(fill=base, transform='translate(%s %s)' % (fmt(hi[0]), fmt(hi[1]))))
    if gloss:
        inner.extend(gloss if isinstance(gloss, list) else [gloss])
    out.append('<g clip-path="url(#%s)">%s</g>' % (cid, ''.join(inner)))
    if sw:
        out.append(shape.el(fill='none', stroke=line, stroke_width=sw, stroke_linejoin='round', stroke_linecap='round'))
    return '\n'.join(out)


def clipped(doc, shape, items):
    cid = doc.uid()
    doc.defs.append('<clipPath id="%s">%s</clipPath>' % (cid, shape.el()))
    return '<g clip-path="url(#%s)">%s</g>' % (cid, ''.join(i for i in items if i))


def tube(d, w, base, sw=SW, line=None, cap='round', hi=True):
    """A thick stroked path (handle, pipe, stem) with outline, shade and highlight."""
    line = line or ink(base)
    o = []
    o.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round"/>' % (d, line, fmt(w + 2 * sw), cap))
    o.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round"/>' % (d, shadow(base), fmt(w), cap))
    o.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round" transform="translate(%s %s)"/>' % (d, base, fmt(w * 0.6), cap, fmt(-w * 0.08), fmt(-w * 0.16)))
    if hi and w >= 8:
        o.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round" transform="translate(%s %s)"/>' % (d, light(base), fmt(max(2.5, w * 0.18)), fmt(-w * 0.18), fmt(-w * 0.26)))
    return '\n'.join(o)


def line(d, col, w, cap='round', **a):
    extra = ''.join(' %s="%s"' % (k.replace('_', '-'), fmt(v)) for k, v in a.items())
    return '<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round"%s/>' % (d, col, fmt(w), cap, extra)


def shine(d, w=5, col='#FFFFFF', op=0.75):
    return line(d, col, w, opacity=op)


def drop_shadow(cx, cy, rx, ry=None, op=0.18, col='#2B2B3A'):
    return E(cx, cy, rx, ry or rx * 0.22).el(fill=col, opacity=op)


def star_pts(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def rounded_star(cx, cy, ro, ri, n=5, rot=-90):
    return POLY(star_pts(cx, cy, ro, ri, n, rot))


# ---------------------------------------------------------------- faces

EYE = '#3A2A26'
BLUSH = '#FF8FA3'


def eye(cx, cy, r, closed=False, col=EYE, glint=True):
    if closed:
        return line('M%s %s Q%s %s %s %s' % (fmt(cx - r), fmt(cy), fmt(cx), fmt(cy + r * 0.9), fmt(cx + r), fmt(cy)), col, max(2.5, r * 0.45))
    o = [E(cx, cy, r * 0.92, r).el(fill=col)]
    if glint:
        o.append(C(cx - r * 0.3, cy - r * 0.35, r * 0.36).el(fill='#FFFFFF'))
        o.append(C(cx + r * 0.3, cy + r * 0.35, r * 0.14).el(fill='#FFFFFF', opacity=0.8))
    return ''.join(o)


def face(cx, cy, s=1.0, mood='smile', gap=None, eye_r=None, blush=True, mouth_dy=None, brows=None,
         mouth_col='#7A2E2E', closed=False):
    """Two big eyes with glints, blush and a mouth. `s` scales the whole face (1 = about 60 px wide)."""
    gap = gap if gap is not None else 17 * s
    er = eye_r if eye_r is not None else 7.5 * s
    o = []
    if blush:
        o.append(E(cx - gap - 8 * s, cy + 11 * s, 7.5 * s, 4.5 * s).el(fill=BLUSH, opacity=0.75))
        o.append(E(cx + gap + 8 * s, cy + 11 * s, 7.5 * s, 4.5 * s).el(fill=BLUSH, opacity=0.75))
    o.append(eye(cx - gap, cy, er, closed))
    o.append(eye(cx + gap, cy, er, closed))
    if brows == 'worried' or (brows is None and mood in ('sad', 'sorry', 'ill')):
        bw = max(2.5, 2.8 * s)
        o.append(line('M%s %s L%s %s' % (fmt(cx - gap - 7 * s), fmt(cy - er - 5 * s), fmt(cx - gap + 6 * s), fmt(cy - er - 9 * s)), EYE, bw))
        o.append(line('M%s %s L%s %s' % (fmt(cx + gap + 7 * s), fmt(cy - er - 5 * s), fmt(cx + gap - 6 * s), fmt(cy - er - 9 * s)), EYE, bw))
    my = cy + (mouth_dy if mouth_dy is not None else 14 * s)
    mw = max(2.5, 3 * s)
    if mood == 'smile':
        o.append(line('M%s %s Q%s %s %s %s' % (fmt(cx - 8 * s), fmt(my - 2 * s), fmt(cx), fmt(my + 7 * s), fmt(cx + 8 * s), fmt(my - 2 * s)), mouth_col, mw))
    elif mood == 'grin':
        d = 'M%s %s Q%s %s %s %s Z' % (fmt(cx - 10 * s), fmt(my - 3 * s), fmt(cx), fmt(my + 14 * s), fmt(cx + 10 * s), fmt(my - 3 * s))
        o.append(P(d).el(fill='#9C3B3B', stroke=mouth_col, stroke_width=mw * 0.8, stroke_linejoin='round'))
        o.append(E(cx, my + 4.5 * s, 4.5 * s, 2.5 * s).el(fill='#FF7F8F'))
    elif mood in ('sad', 'sorry'):
        o.append(line('M%s %s Q%s %s %s %s' % (fmt(cx - 7 * s), fmt(my + 3 * s), fmt(cx), fmt(my - 4 * s), fmt(cx + 7 * s), fmt(my + 3 * s)), mouth_col, mw))
    elif mood == 'ill':  # wobbly mouth
        o.append(line('M%s %s Q%s %s %s %s T%s %s' % (fmt(cx - 9 * s), fmt(my + 1 * s), fmt(cx - 4.5 * s), fmt(my - 3 * s), fmt(cx), fmt(my + 1 * s), fmt(cx + 9 * s), fmt(my + 1 * s)), mouth_col, mw))
    elif mood == 'o':
        o.append(E(cx, my + 1 * s, 4 * s, 5 * s).el(fill='#9C3B3B', stroke=mouth_col, stroke_width=mw * 0.7))
    return '\n'.join(o)


def tear(cx, cy, s=1.0):
    d = 'M%s %s Q%s %s %s %s A%s %s 0 1 1 %s %s Q%s %s %s %s Z' % (
        fmt(cx), fmt(cy - 8 * s), fmt(cx + 2 * s), fmt(cy - 3 * s), fmt(cx + 4 * s), fmt(cy),
        fmt(4 * s), fmt(4 * s), fmt(cx - 4 * s), fmt(cy), fmt(cx - 2 * s), fmt(cy - 3 * s), fmt(cx), fmt(cy - 8 * s))
    return P(d).el(fill='#7FD3FF', stroke='#3C8FC4', stroke_width=2)


def drop(cx, cy, r, col='#4FC3F7', sw=4):
    """A water drop pointing up, centred on its round bottom."""
    d = 'M%s %s C%s %s %s %s %s %s A%s %s 0 1 1 %s %s C%s %s %s %s %s %s Z' % (
        fmt(cx), fmt(cy - r * 2.3), fmt(cx + r * 0.4), fmt(cy - r * 1.6), fmt(cx + r), fmt(cy - r * 0.8), fmt(cx + r), fmt(cy),
        fmt(r), fmt(r), fmt(cx - r), fmt(cy), fmt(cx - r), fmt(cy - r * 0.8), fmt(cx - r * 0.4), fmt(cy - r * 1.6), fmt(cx), fmt(cy - r * 2.3))
    return P(d)


# ---------------------------------------------------------------- the tile

TILE = dict(x=8, y=8, w=234, h=234, rx=40)


def tile_shape(size=250):
    k = size / 250
    return R(8 * k, 8 * k, 234 * k, 234 * k, 40 * k)


def tile(doc, tint, ground=None, edge=None):
    """Rounded-square backdrop: light tint with a soft top gradient, optional ground bands
    (list of (y, colour) or callables returning markup), a thick soft outline and a gloss."""
    k = doc.size / 250
    ts = tile_shape(doc.size)
    gid = doc.uid('g')
    doc.defs.append('<linearGradient id="%s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>' % (gid, light(tint, 0.07), tint))
    body = [ts.el(fill='url(#%s)' % gid)]
    if ground:
        body.append(clipped(doc, ts, ground if isinstance(ground, list) else [ground]))
    edge = edge or mix(tint, ink(tint), 0.55)
    body.append(P('M%s %s Q%s %s %s %s' % (fmt(30 * k), fmt(110 * k), fmt(28 * k), fmt(30 * k), fmt(110 * k), fmt(28 * k))).el(
        fill='none', stroke='#FFFFFF', stroke_width=9 * k, stroke_linecap='round', opacity=0.5))
    body.append(ts.el(fill='none', stroke=edge, stroke_width=9 * k, stroke_linejoin='round', opacity=0.85))
    return '\n'.join(body)


def tile_gloss(doc):
    k = doc.size / 250
    return P('M%s %s Q%s %s %s %s' % (fmt(30 * k), fmt(110 * k), fmt(28 * k), fmt(30 * k), fmt(110 * k), fmt(28 * k))).el(
        fill='none', stroke='#FFFFFF', stroke_width=9 * k, stroke_linecap='round', opacity=0.5)


def tile_frame_only(doc, tint, edge=None, gloss=True):
    """Outline (and gloss) drawn over a backdrop the caller painted."""
    k = doc.size / 250
    ts = tile_shape(doc.size)
    edge = edge or mix(tint, ink(tint), 0.55)
    return '\n'.join(([tile_gloss(doc)] if gloss else []) + [
        ts.el(fill='none', stroke=edge, stroke_width=9 * k, stroke_linejoin='round', opacity=0.85)])

