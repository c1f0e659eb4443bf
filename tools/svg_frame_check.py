#!/usr/bin/env python3
"""Find SVG pictures that draw outside their own frame (the viewBox), where the drawing is cut when it is shown.

Usage: svg_frame_check.py [--known FILE] [PATH ...]
  PATH     SVG files or folders to check (default: every SVG under assets/ of this repository)
  --known  a list of files expected to fail, one path per line relative to the repository ('#' starts a comment)

Prints one line per picture that draws outside its frame: its path, how far it reaches past each side (in the
picture's own units) and the first element that does. With --known, also lists files on the list that now pass.
Exit status: 0 when every failure is a known one (or there are none), 1 otherwise, 2 for a bad argument.

How the drawing's extent is found: every painted shape (rect, circle, ellipse, line, polyline, polygon, path, use)
is measured exactly under its transforms (Bezier curves by their extrema, arcs finely sampled), widened by half its
stroke width where it is stroked, and clipped by its clip-path. A shape reaching past the frame by more than a small
tolerance (half a percent of the frame's larger side, at least one unit) is a fault. A full-bleed picture, whose
first painted shape covers the whole frame (a backdrop: sky, wall, card), is drawn to be cut at its frame and is not
checked. Hidden shapes (display none, zero opacity, neither fill nor stroke) are left out.
"""
import math
import os
import re
import sys
import xml.etree.ElementTree as ET

REPO = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))
SKIP = {'defs', 'clipPath', 'mask', 'linearGradient', 'radialGradient', 'pattern', 'symbol', 'marker', 'title',
        'desc', 'metadata', 'style', 'filter', 'script', 'text', 'foreignObject', 'image'}
SHAPES = {'rect', 'circle', 'ellipse', 'line', 'polyline', 'polygon', 'path'}
INHERITED = ('fill', 'stroke', 'stroke-width', 'display', 'visibility', 'fill-opacity', 'stroke-opacity')
NUM = re.compile(r'[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?')


def tag(el):
    return el.tag.rsplit('}', 1)[-1]


def nums(s):
    return [float(v) for v in NUM.findall(s or '')]


# ---------------------------------------------------------------- transforms (a, b, c, d, e, f) as in SVG
IDENT = (1.0, 0.0, 0.0, 1.0, 0.0, 0.0)


def mul(m, n):
    a, b, c, d, e, f = m
    a2, b2, c2, d2, e2, f2 = n
    return (a * a2 + c * b2, b * a2 + d * b2, a * c2 + c * d2, b * c2 + d * d2, a * e2 + c * f2 + e, b * e2 + d * f2 + f)


def apply(m, x, y):
    a, b, c, d, e, f = m
    return a * x + c * y + e, b * x + d * y + f


def parse_transform(s):
    m = IDENT
    for name, args in re.findall(r'(matrix|translate|scale|rotate|skewX|skewY)\s*\(([^)]*)\)', s or ''):
        v = nums(args)
        if name == 'matrix' and len(v) == 6:
            t = tuple(v)
        elif name == 'translate':
            t = (1, 0, 0, 1, v[0] if v else 0, v[1] if len(v) > 1 else 0)
        elif name == 'scale':
            sx = v[0] if v else 1
            t = (sx, 0, 0, v[1] if len(v) > 1 else sx, 0, 0)
        elif name == 'rotate':
            r = math.radians(v[0] if v else 0)
            t = (math.cos(r), math.sin(r), -math.sin(r), math.cos(r), 0, 0)
            if len(v) == 3:
                t = mul(mul((1, 0, 0, 1, v[1], v[2]), t), (1, 0, 0, 1, -v[1], -v[2]))
        elif name == 'skewX':
            t = (1, 0, math.tan(math.radians(v[0])), 1, 0, 0)
        elif name == 'skewY':
            t = (1, math.tan(math.radians(v[0])), 0, 1, 0, 0)
        else:
            continue
        m = mul(m, t)
    return m


def scale_of(m):
    return math.sqrt(abs(m[0] * m[3] - m[1] * m[2]))


# ---------------------------------------------------------------- boxes (x0, y0, x1, y1)
def box_of(points):
    xs = [p[0] for p in points]
    ys = [p[1] for p in points]
    return (min(xs), min(ys), max(xs), max(ys)) if xs else None


def union(a, b):
    if a is None:
        return b
    if b is None:
        return a
    return (min(a[0], b[0]), min(a[1], b[1]), max(a[2], b[2]), max(a[3], b[3]))


def intersect(a, b):
    if a is None or b is None:
        return None
    r = (max(a[0], b[0]), max(a[1], b[1]), min(a[2], b[2]), min(a[3], b[3]))
    return r if r[0] <= r[2] and r[1] <= r[3] else None


def grow(bx, w):
    return None if bx is None else (bx[0] - w, bx[1] - w, bx[2] + w, bx[3] + w)


# ---------------------------------------------------------------- curves
def quad_roots(a, b, c):
    if abs(a) < 1e-12:
        return [-c / b] if abs(b) > 1e-12 else []
    disc = b * b - 4 * a * c
    if disc < 0:
        return []
    r = math.sqrt(disc)
    return [(-b + r) / (2 * a), (-b - r) / (2 * a)]


def cubic_points(p0, p1, p2, p3):
    """The end points and the extrema of a cubic Bezier curve."""
    pts = [p0, p3]
    # derivative of B(t) = 3[(1-t)^2 (p1-p0) + 2(1-t)t (p2-p1) + t^2 (p3-p2)]
    for i in (0, 1):
        d0, d1, d2 = p1[i] - p0[i], p2[i] - p1[i], p3[i] - p2[i]
        for t in quad_roots(d0 - 2 * d1 + d2, 2 * (d1 - d0), d0):
            if 0 < t < 1:
                mt = 1 - t
                pts.append(tuple(mt ** 3 * p0[k] + 3 * mt * mt * t * p1[k] + 3 * mt * t * t * p2[k] + t ** 3 * p3[k]
                                 for k in (0, 1)))
    return pts


def quad_points(p0, p1, p2):
    pts = [p0, p2]
    for i in (0, 1):
        den = p0[i] - 2 * p1[i] + p2[i]
        if abs(den) > 1e-12:
            t = (p0[i] - p1[i]) / den
            if 0 < t < 1:
                mt = 1 - t
                pts.append(tuple(mt * mt * p0[k] + 2 * mt * t * p1[k] + t * t * p2[k] for k in (0, 1)))
    return pts


def arc_points(p0, rx, ry, phi, large, sweep, p1, steps=48):
    """Points along an SVG elliptical arc (endpoint form), in user space."""
    if rx == 0 or ry == 0 or p0 == p1:
        return [p0, p1]
    rx, ry = abs(rx), abs(ry)
    cp, sp = math.cos(math.radians(phi)), math.sin(math.radians(phi))
    dx, dy = (p0[0] - p1[0]) / 2, (p0[1] - p1[1]) / 2
    x1, y1 = cp * dx + sp * dy, -sp * dx + cp * dy
    lam = (x1 * x1) / (rx * rx) + (y1 * y1) / (ry * ry)
    if lam > 1:
        rx, ry = rx * math.sqrt(lam), ry * math.sqrt(lam)
    num = rx * rx * ry * ry - rx * rx * y1 * y1 - ry * ry * x1 * x1
    den = rx * rx * y1 * y1 + ry * ry * x1 * x1
    co = math.sqrt(max(0.0, num / den)) if den else 0.0
    if large == sweep:
        co = -co
    cx1, cy1 = co * rx * y1 / ry, -co * ry * x1 / rx
    cx = cp * cx1 - sp * cy1 + (p0[0] + p1[0]) / 2
    cy = sp * cx1 + cp * cy1 + (p0[1] + p1[1]) / 2

    def ang(ux, uy, vx, vy):
        a = math.atan2(ux * vy - uy * vx, ux * vx + uy * vy)
        return a

    t1 = ang(1, 0, (x1 - cx1) / rx, (y1 - cy1) / ry)
    dt = ang((x1 - cx1) / rx, (y1 - cy1) / ry, (-x1 - cx1) / rx, (-y1 - cy1) / ry)
    if not sweep and dt > 0:
        dt -= 2 * math.pi
    elif sweep and dt < 0:
        dt += 2 * math.pi
    pts = []
    for i in range(steps + 1):
        t = t1 + dt * i / steps
        x, y = rx * math.cos(t), ry * math.sin(t)
        pts.append((cp * x - sp * y + cx, sp * x + cp * y + cy))
    return pts


def path_points(d, m):
    """The points that bound a path's outline, transformed by m (curves are transformed before their extrema)."""
    tokens = re.findall(r'[MmLlHhVvCcSsQqTtAaZz]|' + NUM.pattern, d or '')
    pts = []
    i = 0
    cmd = None
    cur = start = (0.0, 0.0)
    last_c = last_q = None

    def take(k):
        nonlocal i
        vals = [float(t) for t in tokens[i:i + k]]
        i += k
        return vals

    T = lambda p: apply(m, *p)  # noqa: E731
    while i < len(tokens):
        if re.match(r'[A-Za-z]', tokens[i]):
            cmd = tokens[i]
            i += 1
            if cmd in 'Zz':
                cur = start
                last_c = last_q = None
                continue
        if cmd is None:
            break
        rel = cmd.islower()
        C = cmd.upper()
        ox, oy = cur if rel else (0.0, 0.0)
        try:
            if C == 'M':
                x, y = take(2)
                cur = start = (ox + x, oy + y)
                pts.append(T(cur))
                cmd = 'l' if rel else 'L'
                last_c = last_q = None
            elif C == 'L':
                x, y = take(2)
                cur = (ox + x, oy + y)
                pts.append(T(cur))
                last_c = last_q = None
            elif C == 'H':
                (x,) = take(1)
                cur = ((ox if rel else 0) + x, cur[1])
                pts.append(T(cur))
                last_c = last_q = None
            elif C == 'V':
                (y,) = take(1)
                cur = (cur[0], (oy if rel else 0) + y)
                pts.append(T(cur))
                last_c = last_q = None
            elif C in 'CS':
                if C == 'C':
                    x1, y1, x2, y2, x, y = take(6)
                    c1 = (ox + x1, oy + y1)
                else:
                    x2, y2, x, y = take(4)
                    c1 = (2 * cur[0] - last_c[0], 2 * cur[1] - last_c[1]) if last_c else cur
                c2, end = (ox + x2, oy + y2), (ox + x, oy + y)
                pts += cubic_points(T(cur), T(c1), T(c2), T(end))
                last_c, last_q, cur = c2, None, end
            elif C in 'QT':
                if C == 'Q':
                    x1, y1, x, y = take(4)
                    c1 = (ox + x1, oy + y1)
                else:
                    x, y = take(2)
                    c1 = (2 * cur[0] - last_q[0], 2 * cur[1] - last_q[1]) if last_q else cur
                end = (ox + x, oy + y)
                pts += quad_points(T(cur), T(c1), T(end))
                last_q, last_c, cur = c1, None, end
            elif C == 'A':
                rx, ry, phi, large, sweep, x, y = take(7)
                end = (ox + x, oy + y)
                pts += [T(p) for p in arc_points(cur, rx, ry, phi, int(large), int(sweep), end)]
                cur = end
                last_c = last_q = None
            else:
                break
        except ValueError:
            break
    return pts


# ---------------------------------------------------------------- elements
def style_of(el, inherited):
    st = {k: v for k, v in inherited.items() if k in INHERITED}
    for k in INHERITED + ('opacity', 'clip-path'):
        if el.get(k) is not None:
            st[k] = el.get(k)
    for part in (el.get('style') or '').split(';'):
        if ':' in part:
            k, v = part.split(':', 1)
            st[k.strip()] = v.strip()
    return st


def f(el, k, default=0.0):
    v = nums(el.get(k))
    return v[0] if v else default


def shape_box(el, m):
    t = tag(el)
    if t == 'rect':
        x, y, w, h = f(el, 'x'), f(el, 'y'), f(el, 'width'), f(el, 'height')
        if w <= 0 or h <= 0:
            return None
        return box_of([apply(m, x, y), apply(m, x + w, y), apply(m, x, y + h), apply(m, x + w, y + h)])
    if t in ('circle', 'ellipse'):
        cx, cy = f(el, 'cx'), f(el, 'cy')
        rx = f(el, 'r') if t == 'circle' else f(el, 'rx')
        ry = f(el, 'r') if t == 'circle' else f(el, 'ry')
        if rx <= 0 or ry <= 0:
            return None
        a, b, c, d, _, _ = m
        px, py = apply(m, cx, cy)
        hx, hy = math.hypot(a * rx, c * ry), math.hypot(b * rx, d * ry)
        return (px - hx, py - hy, px + hx, py + hy)
    if t == 'line':
        return box_of([apply(m, f(el, 'x1'), f(el, 'y1')), apply(m, f(el, 'x2'), f(el, 'y2'))])
    if t in ('polyline', 'polygon'):
        v = nums(el.get('points'))
        return box_of([apply(m, v[k], v[k + 1]) for k in range(0, len(v) - 1, 2)])
    if t == 'path':
        return box_of(path_points(el.get('d'), m))
    return None


def painted(st):
    if st.get('display') == 'none' or st.get('visibility') == 'hidden':
        return False, False
    fill = st.get('fill', 'black')
    stroke = st.get('stroke', 'none')
    has_fill = fill != 'none' and nums(st.get('fill-opacity', '1'))[:1] != [0.0]
    has_stroke = stroke != 'none' and nums(st.get('stroke-opacity', '1'))[:1] != [0.0] \
        and nums(st.get('stroke-width', '1'))[:1] != [0.0]
    return has_fill, has_stroke


class Picture:
    def __init__(self, path):
        self.root = ET.parse(path).getroot()
        self.ids = {el.get('id'): el for el in self.root.iter() if el.get('id')}
        vb = nums(self.root.get('viewBox'))
        if len(vb) == 4:
            self.frame = (vb[0], vb[1], vb[0] + vb[2], vb[1] + vb[3])
        else:
            self.frame = (0.0, 0.0, f(self.root, 'width', 0), f(self.root, 'height', 0))
        self.shapes = []  # (box, element) in drawing order, clipped

    def clip_box(self, ref, m):
        mm = re.match(r'url\(#([^)]+)\)', ref or '')
        clip = self.ids.get(mm.group(1)) if mm else None
        if clip is None:
            return None
        cm = mul(m, parse_transform(clip.get('transform')))
        bx = None
        for child in clip:
            bx = union(bx, shape_box(child, mul(cm, parse_transform(child.get('transform')))))
        return bx

    def walk(self, el, m, st, clip, depth=0):
        if depth > 40:
            return
        t = tag(el)
        if t in SKIP:
            return
        st = style_of(el, st)
        if nums(st.get('opacity', '1'))[:1] == [0.0]:
            return
        m = mul(m, parse_transform(el.get('transform')))
        ref = st.pop('clip-path', None)
        if ref and ref != 'none':
            cb = self.clip_box(ref, m)
            if cb is not None:
                clip = cb if clip is None else intersect(clip, cb)
                if clip is None:
                    return  # clipped away entirely
        if t == 'use':
            ref = el.get('href') or el.get('{http://www.w3.org/1999/xlink}href') or ''
            target = self.ids.get(ref.lstrip('#'))
            if target is not None:
                self.walk(target, mul(m, (1, 0, 0, 1, f(el, 'x'), f(el, 'y'))), st, clip, depth + 1)
            return
        if t in SHAPES:
            has_fill, has_stroke = painted(st)
            if not (has_fill or has_stroke):
                return
            bx = shape_box(el, m)
            if bx is None:
                return
            if has_stroke:
                bx = grow(bx, nums(st.get('stroke-width', '1'))[0] * scale_of(m) / 2)
            if clip is not None:
                bx = intersect(bx, clip)
            if bx is not None:
                self.shapes.append((bx, el))
            return
        for child in el:
            self.walk(child, m, st, clip, depth + 1)

    def check(self):
        """None when the drawing stays in its frame (or the picture is full-bleed), else (overflow by side, element)."""
        self.walk(self.root, IDENT, {}, None)
        if not self.shapes:
            return None
        x0, y0, x1, y1 = self.frame
        first = self.shapes[0][0]
        if first[0] <= x0 + 0.5 and first[1] <= y0 + 0.5 and first[2] >= x1 - 0.5 and first[3] >= y1 - 0.5:
            return None
        tol = max(1.0, 0.005 * max(x1 - x0, y1 - y0))
        worst = [0.0, 0.0, 0.0, 0.0]
        culprit = None
        for bx, el in self.shapes:
            over = (x0 - bx[0], y0 - bx[1], bx[2] - x1, bx[3] - y1)
            if max(over) > tol and culprit is None:
                culprit = el
            worst = [max(w, o) for w, o in zip(worst, over)]
        if culprit is None:
            return None
        return worst, culprit


def describe(el):
    t = tag(el)
    keys = [k for k in ('id', 'cx', 'cy', 'r', 'x', 'y', 'width', 'height', 'd', 'points') if el.get(k) is not None]
    text = ' '.join('%s="%s"' % (k, el.get(k)[:40]) for k in keys[:4])
    return '<%s %s>' % (t, text)


def svg_files(paths):
    for p in paths:
        if os.path.isdir(p):
            for dirpath, dirs, names in os.walk(p):
                dirs.sort()
                for name in sorted(names):
                    if name.lower().endswith('.svg'):
                        yield os.path.join(dirpath, name)
        else:
            yield p


def read_known(path):
    known = set()
    with open(path, encoding='utf-8') as fh:
        for line in fh:
            line = line.split('#', 1)[0].strip()
            if line:
                known.add(line.replace('\\', '/'))
    return known


def main(argv):
    known = None
    paths = []
    args = iter(argv)
    for a in args:
        if a == '--known':
            try:
                known = read_known(next(args))
            except (StopIteration, OSError) as e:
                print('svg_frame_check: --known needs a readable file (%s)' % e, file=sys.stderr)
                return 2
        elif a in ('-h', '--help'):
            print(__doc__)
            return 0
        else:
            paths.append(a)
    if not paths:
        paths = [os.path.join(REPO, 'assets')]
    failing, checked = set(), set()
    for path in svg_files(paths):
        rel = os.path.relpath(os.path.abspath(path), REPO).replace(os.sep, '/')
        checked.add(rel)
        try:
            result = Picture(path).check()
        except ET.ParseError as e:
            print('%s: not readable as SVG: %s' % (rel, e))
            failing.add(rel)
            continue
        if result is None:
            continue
        (left, top, right, bottom), el = result
        failing.add(rel)
        sides = ', '.join('%s %.1f' % (name, v) for name, v in
                          (('left', left), ('top', top), ('right', right), ('bottom', bottom)) if v > 0)
        tagline = '' if known is None else (' (known)' if rel in known else ' (new)')
        print('%s: draws outside its frame by %s; first: %s%s' % (rel, sides, describe(el), tagline))
    if known is None:
        return 1 if failing else 0
    fixed = sorted(k for k in known if k not in failing and k in checked)
    gone = sorted(k for k in known if k not in checked and len(paths) == 1 and paths[0].endswith('assets'))
    for k in fixed:
        print('%s: on the known list but draws inside its frame now (take it off the list)' % k)
    for k in gone:
        print('%s: on the known list but no such picture (take it off the list)' % k)
    return 0 if failing <= known else 1


if __name__ == '__main__':
    sys.exit(main(sys.argv[1:]))
