"""Small helpers for writing flat cartoon SVG art: colours, tone gradients, shapes."""
import colorsys
import math


def _rgb(c):
    c = c.lstrip('#')
    return tuple(int(c[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def _hex(rgb):
    return '#' + ''.join('%02X' % max(0, min(255, round(v * 255))) for v in rgb)


def mul(c, f):
    """Base times f (the shadow tone is mul(base, 0.8))."""
    return _hex(tuple(v * f for v in _rgb(c)))


def light(c, amount=0.2):
    """Base with its lightness raised (the highlight tone)."""
    h, l, s = colorsys.rgb_to_hls(*_rgb(c))
    return _hex(colorsys.hls_to_rgb(h, min(0.97, l + amount), s))


def dark(c, f=0.58):
    """Outline tone: a darker shade of the fill, never black."""
    h, l, s = colorsys.rgb_to_hls(*_rgb(c))
    if s < 0.08:  # whites and greys get a cool blue-grey outline
        h, s = 0.58, 0.22
        l = max(0.42, l * 0.66)
    else:
        l = max(0.16, l * f)
    return _hex(colorsys.hls_to_rgb(h, l, s))


def n(v):
    s = '%.1f' % v
    return s[:-2] if s.endswith('.0') else s


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip('_').replace('_', '-')
        if isinstance(v, float):
            v = n(v)
        out.append('%s="%s"' % (k, v))
    return ' '.join(out)


class Doc:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = {}
        self.body = []
        self._clip = 0

    def add(self, *items):
        for it in items:
            if it:
                self.body.append(it)
        return self

    # --- gradients -------------------------------------------------------
    def tone(self, base, kind='r', split=None):
        """Hard-edged two-tone fill: base, with a base*0.8 shadow on the lower side."""
        key = 'g%s%s%s' % (base.lstrip('#'), kind, '' if split is None else str(int(split * 100)))
        if key not in self.defs:
            sh = mul(base, 0.8)
            if kind == 'r':
                sp = 0.8 if split is None else split
                self.defs[key] = (
                    '<radialGradient id="%s" cx="0.42" cy="0.3" r="0.8">'
                    '<stop offset="0" stop-color="%s"/><stop offset="%s" stop-color="%s"/>'
                    '<stop offset="%s" stop-color="%s"/><stop offset="1" stop-color="%s"/></radialGradient>'
                    % (key, base, n(sp), base, '%.3f' % (sp + 0.001), sh, sh))
            else:
                sp = 0.72 if split is None else split
                self.defs[key] = (
                    '<linearGradient id="%s" x1="0" y1="0" x2="0" y2="1">'
                    '<stop offset="0" stop-color="%s"/><stop offset="%.3f" stop-color="%s"/>'
                    '<stop offset="%.3f" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>'
                    % (key, base, sp, base, sp + 0.001, sh, sh))
        return 'url(#%s)' % key

    def lin(self, id_, stops, x1=0, y1=0, x2=0, y2=1):
        s = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (
            n(o), c, '' if a == 1 else ' stop-opacity="%s"' % n(a)) for o, c, a in
            [(t + (1,)) if len(t) == 2 else t for t in stops])
        self.defs[id_] = '<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>' % (
            id_, n(x1), n(y1), n(x2), n(y2), s)
        return 'url(#%s)' % id_

    def rad(self, id_, stops, cx=0.5, cy=0.5, r=0.5):
        s = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (
            n(o), c, '' if a == 1 else ' stop-opacity="%s"' % n(a)) for o, c, a in
            [(t + (1,)) if len(t) == 2 else t for t in stops])
        self.defs[id_] = '<radialGradient id="%s" cx="%s" cy="%s" r="%s">%s</radialGradient>' % (
            id_, n(cx), n(cy), n(r), s)
        return 'url(#%s)' % id_

    def clip(self, *shapes):
        self._clip += 1
        cid = 'c%d' % self._clip
        self.defs[cid] = '<clipPath id="%s">%s</clipPath>' % (cid, ''.join(shapes))
        return 'url(#%s)' % cid

    def svg(self):
        d = ''
        if self.defs:
            d = '  <defs>\n' + ''.join('    %s\n' % v for v in self.defs.values()) + '  </defs>\n'
        return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %s %s" width="%s" height="%s">\n%s%s</svg>\n'
                % (n(self.w), n(self.h), n(self.w), n(self.h), d, ''.join('  %s\n' % b for b in self.body)))


# --- shapes ---------------------------------------------------------------
def circle(cx, cy, r, **kw):
    return '<circle %s/>' % attrs(cx=float(cx), cy=float(cy), r=float(r), **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return '<ellipse %s/>' % attrs(cx=float(cx), cy=float(cy), rx=float(rx), ry=float(ry), **kw)


def rect(x, y, w, h, rx=0, **kw):
    return '<rect %s/>' % attrs(x=float(x), y=float(y), width=float(w), height=float(h),
                                rx=float(rx) if rx else None, **kw)


def path(d, **kw):
    return '<path %s/>' % attrs(d=d, **kw)


def poly(pts, **kw):
    return '<polygon %s/>' % attrs(points=' '.join('%s,%s' % (n(x), n(y)) for x, y in pts), **kw)


def line(x1, y1, x2, y2, **kw):
    return '<line %s/>' % attrs(x1=float(x1), y1=float(y1), x2=float(x2), y2=float(y2), **kw)


def g(items, **kw):
    return '<g %s>%s</g>' % (attrs(**kw), ''.join(i for i in items if i))


def outlined(d, shape_fn, base, sw, *args, fill=None, stroke=None, **kw):
    """One shape with a tone fill and a darker round-joined outline."""
    return shape_fn(*args, fill=fill or d.tone(base), stroke=stroke or dark(base), stroke_width=float(sw),
                    stroke_linejoin='round', **kw)


def union(shapes, fill, stroke, sw):
    """Several overlapping shapes read as one: outline drawn under, fills on top."""
    return (g(shapes, fill=stroke, stroke=stroke, stroke_width=float(sw * 2), stroke_linejoin='round') +
            g(shapes, fill=fill))


def star_points(cx, cy, ro, ri, k=5, rot=-90):
    pts = []
    for i in range(2 * k):
        a = math.radians(rot + i * 180.0 / k)
        r = ro if i % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def arc_d(cx, cy, r, a0, a1):
    """Open arc path from angle a0 to a1 (degrees, clockwise on screen)."""
    x0, y0 = cx + r * math.cos(math.radians(a0)), cy + r * math.sin(math.radians(a0))
    x1, y1 = cx + r * math.cos(math.radians(a1)), cy + r * math.sin(math.radians(a1))
    large = 1 if abs(a1 - a0) > 180 else 0
    sweep = 1 if a1 > a0 else 0
    return 'M%s %s A%s %s 0 %d %d %s %s' % (n(x0), n(y0), n(r), n(r), large, sweep, n(x1), n(y1))


def shine(cx, cy, r, color='#FFFFFF', width=None, a0=200, a1=250, opacity=0.8):
    """Curved highlight stroke at the upper left of a round shape."""
    return path(arc_d(cx, cy, r, a0, a1), fill='none', stroke=color, stroke_width=float(width or r * 0.18),
                stroke_linecap='round', stroke_opacity=None if opacity == 1 else float(opacity))


def rrect_d(x, y, w, h, r):
    return ('M%s %s H%s A%s %s 0 0 1 %s %s V%s A%s %s 0 0 1 %s %s H%s A%s %s 0 0 1 %s %s V%s A%s %s 0 0 1 %s %s Z'
            % (n(x + r), n(y), n(x + w - r), n(r), n(r), n(x + w), n(y + r), n(y + h - r), n(r), n(r),
               n(x + w - r), n(y + h), n(x + r), n(r), n(r), n(x), n(y + h - r), n(y + r), n(r), n(r),
               n(x + r), n(y)))


# --- faces ----------------------------------------------------------------
PUPIL = '#33242A'
BLUSH = '#FF8FA3'


def eye(cx, cy, r, look=(0.12, 0.1), white=True, outline='#5A3E3A', sw=None):
    sw = sw or max(2.0, r * 0.22)
    out = []
    if white:
        out.append(circle(cx, cy, r, fill='#FFFFFF', stroke=outline, stroke_width=float(sw)))
        pr = r * 0.66
        px, py = cx + look[0] * r, cy + look[1] * r
    else:
        pr, px, py = r, cx, cy
    out.append(circle(px, py, pr, fill=PUPIL))
    out.append(circle(px - pr * 0.35, py - pr * 0.38, pr * 0.36, fill='#FFFFFF'))
    out.append(circle(px + pr * 0.35, py + pr * 0.35, pr * 0.14, fill='#FFFFFF', opacity=0.8))
    return ''.join(out)


def blush(cx, cy, rx, ry=None):
    return ellipse(cx, cy, rx, ry or rx * 0.6, fill=BLUSH, opacity=0.55)


def smile(cx, cy, w, depth, color='#5A2E2E', sw=4.0):
    return path('M%s %s Q%s %s %s %s' % (n(cx - w / 2), n(cy), n(cx), n(cy + depth), n(cx + w / 2), n(cy)),
                fill='none', stroke=color, stroke_width=float(sw), stroke_linecap='round')


def open_smile(cx, cy, w, depth, color='#7A2E3A', tongue='#FF7A8A', sw=3.0):
    d = 'M%s %s Q%s %s %s %s Z' % (n(cx - w / 2), n(cy), n(cx), n(cy + depth * 2), n(cx + w / 2), n(cy))
    return (path(d, fill=color, stroke=color, stroke_width=float(sw), stroke_linejoin='round') +
            ellipse(cx, cy + depth * 0.75, w * 0.22, depth * 0.28, fill=tongue))
