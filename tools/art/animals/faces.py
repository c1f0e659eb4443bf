"""Face parts every animal shares in shape (eyes open and closed, the five mouths), drawn centred on their joints."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from svgkit import Doc, circle, ellipse, path, eye, n  # noqa: E402

MOUTH = '#5A2E2E'


def eyes_open(gap, r, outline, w=None, h=None):
    """Two eyes `gap` apart (px) of radius r, looking a little to the left (the animals face left)."""
    w = w or gap + r * 3
    h = h or r * 3
    d = Doc(w, h)
    cx, cy = w / 2, h / 2
    d.add(eye(cx - gap / 2, cy, r, look=(-0.16, 0.08), outline=outline, sw=max(2.5, r * 0.2)))
    d.add(eye(cx + gap / 2, cy, r, look=(-0.16, 0.08), outline=outline, sw=max(2.5, r * 0.2)))
    return d.svg()


def eyes_closed(gap, r, outline, w=None, h=None, happy=True):
    """Closed eyes: two smiling arcs (happy) or two flat lids."""
    w = w or gap + r * 3
    h = h or r * 3
    d = Doc(w, h)
    cx, cy = w / 2, h / 2
    for x in (cx - gap / 2, cx + gap / 2):
        bend = -r * 0.7 if happy else r * 0.25
        d.add(path('M%s %s Q%s %s %s %s' % (n(x - r), n(cy), n(x), n(cy + bend), n(x + r), n(cy)), fill='none',
                   stroke=outline, stroke_width=float(max(4.0, r * 0.3)), stroke_linecap='round'))
    return d.svg()


def mouth(kind, w, color=MOUTH, tongue='#FF7A8A'):
    """smile, open, sad, chew (a small munching o) and o (surprise), in a w x w box centred on the joint."""
    d = Doc(w, w)
    c = w / 2
    sw = max(3.0, w * 0.06)
    if kind == 'smile':
        d.add(path('M%s %s Q%s %s %s %s' % (n(c - w * 0.3), n(c - w * 0.05), n(c), n(c + w * 0.25), n(c + w * 0.3),
                                           n(c - w * 0.05)), fill='none', stroke=color, stroke_width=float(sw),
                   stroke_linecap='round'))
    elif kind == 'open':
        d.add(path('M%s %s Q%s %s %s %s Z' % (n(c - w * 0.32), n(c - w * 0.1), n(c), n(c + w * 0.5), n(c + w * 0.32),
                                             n(c - w * 0.1)), fill=color, stroke=color, stroke_width=float(sw),
                   stroke_linejoin='round'))
        d.add(ellipse(c, c + w * 0.12, w * 0.14, w * 0.08, fill=tongue))
    elif kind == 'sad':
        d.add(path('M%s %s Q%s %s %s %s' % (n(c - w * 0.26), n(c + w * 0.14), n(c), n(c - w * 0.12), n(c + w * 0.26),
                                           n(c + w * 0.14)), fill='none', stroke=color, stroke_width=float(sw),
                   stroke_linecap='round'))
    elif kind == 'chew':
        d.add(ellipse(c, c + w * 0.02, w * 0.16, w * 0.1, fill=color))
        d.add(path('M%s %s Q%s %s %s %s' % (n(c - w * 0.3), n(c - w * 0.08), n(c - w * 0.2), n(c + w * 0.06), n(c - w * 0.08),
                                           n(c + w * 0.04)), fill='none', stroke=color, stroke_width=float(sw * 0.8),
                   stroke_linecap='round'))
    elif kind == 'o':
        d.add(ellipse(c, c + w * 0.04, w * 0.14, w * 0.18, fill=color))
        d.add(ellipse(c, c + w * 0.12, w * 0.08, w * 0.05, fill=tongue))
    return d.svg()


MOUTHS = ('smile', 'open', 'sad', 'chew', 'o')


def face_set(write, folder, gap, r, outline, mouth_w, mouth_color=MOUTH):
    write(folder + '/eyes_open.svg', eyes_open(gap, r, outline))
    write(folder + '/eyes_closed.svg', eyes_closed(gap, r, outline))
    for m in MOUTHS:
        write(folder + '/mouth_%s.svg' % m, mouth(m, mouth_w, mouth_color))
