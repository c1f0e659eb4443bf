"""A vehicle drawn as parts: the still body, wheels, the driver and the moving work parts.

Everything is drawn in the popup icons' 250-pixel frame (ground at y 216) and written SCALE times bigger, so
the game's vehicles keep the icons' look. The game places each part by the same frame numbers: a frame pixel
is FRAME_UNIT world units, with the frame point CENTRE at the vehicle's origin.
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'icons'))

from kit import Doc, C, E, R, P, shaded, line, face, fmt, shadow, light  # noqa: E402,F401
from parts import kid_head  # noqa: E402

SCALE = 2.2
CENTRE = (125, 100)
GROUND = 216
# The body frame: frame pixels x 0..250, y -30..230 (the centre is its middle).
BODY_BOX = (0, -30, 250, 260)


class Sheet(Doc):
    """A document with its own viewBox in frame pixels, written at SCALE."""

    def __init__(self, box, scale=SCALE):
        super().__init__(250)
        self.box = box
        self.scale = scale

    def svg(self):
        x, y, w, h = self.box
        k = self.scale
        out = ['<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %s %s" width="%s" height="%s">' % (
            fmt(w * k), fmt(h * k), fmt(w * k), fmt(h * k))]
        if self.defs:
            out += ['<defs>'] + self.defs + ['</defs>']
        out.append('<g transform="scale(%s) translate(%s %s)">' % (fmt(k), fmt(-x), fmt(-y)))
        out += self.parts
        out += ['</g>', '</svg>']
        return '\n'.join(out) + '\n'


def centred(cx, cy, half_w, half_h):
    """A box centred on a pivot, so the part turns about its own centre."""
    return (cx - half_w, cy - half_h, 2 * half_w, 2 * half_h)


class Rig:
    """Collects a vehicle's parts. Each part is a list of drawing calls run on the part's own sheet."""

    def __init__(self, name):
        self.name = name
        self.body = []          # callables d -> markup, drawn in order
        self.under = []         # drawn behind the body (a boom's foot, a drum)
        self.parts = {}         # name -> (box, [callables])
        self.wheels = []        # (x, y, r, rim)
        self.drivers = []       # (x, y, r, hair, hat)
        self.rest = {}          # part name -> SVG transform in the whole picture
        self.hidden = {'boom2'}  # parts only the working doubles show

    def add(self, fn):
        self.body.append(fn)
        return self

    def part(self, name, box, *fns, rest=None):
        """A moving part drawn around the middle of its box; `rest` is its SVG transform in the whole picture."""
        self.parts[name] = (box, list(fns))
        if rest:
            self.rest[name] = rest
        return self

    def wheel(self, x, r=22, y=None, rim='#D9DEE6'):
        self.wheels.append((x, GROUND - r if y is None else y, r, rim))
        return self

    def driver(self, x, y, r=11, hair='#7A4A2A', hat=None):
        self.drivers.append((x, y, r, hair, hat))
        return self


DRUM = 'drum'


def drum_drawing(d, cx, cy, r):
    """A road roller's steel drum seen end on: a smooth wide face, a rolled edge, a hub with bolts and one bright
    stripe, so that a child sees it turn."""
    o = [shaded(d, C(cx, cy, r), '#9AA3AE', sh=(2, 6), hi=(4, 4), sw=6, line='#4E5560')]
    o.append(C(cx, cy, r * 0.8).el(fill='none', stroke='#C5CCD4', stroke_width=max(3, r * 0.09)))
    o.append(line('M%s %s L%s %s' % (fmt(cx), fmt(cy - r * 0.32), fmt(cx), fmt(cy - r * 0.74)), '#FFC107', max(4, r * 0.16)))
    o.append(shaded(d, C(cx, cy, r * 0.32), '#5C6672', sh=(1, 3), hi=(2, 2), sw=4, line='#3A4048'))
    for k in range(6):
        a = math.radians(90 + 60 * k)
        o.append(C(cx + r * 0.2 * math.cos(a), cy + r * 0.2 * math.sin(a), max(1.6, r * 0.05)).el(fill='#C5CCD4'))
    return '\n'.join(o)


def wheel_drawing(d, cx, cy, r, rim='#D9DEE6'):
    """A tyre with a rim, bolts and one bright spoke, so that a child sees it turn (a roller's drum for rim DRUM)."""
    if rim == DRUM:
        return drum_drawing(d, cx, cy, r)
    o = [shaded(d, C(cx, cy, r), '#3E3E48', sh=(2, 5), hi=(3, 3), sw=5, line='#24242B')]
    o.append(shaded(d, C(cx, cy, r * 0.58), rim, sh=(1, 3), hi=(2, 2), sw=4, line='#7D8794'))
    o.append(line('M%s %s L%s %s' % (fmt(cx), fmt(cy), fmt(cx), fmt(cy - r * 0.56)), '#F44336', max(3, r * 0.16)))
    for k in range(5):
        a = math.radians(90 + 72 * k)
        o.append(C(cx + r * 0.36 * math.cos(a), cy + r * 0.36 * math.sin(a), max(1.6, r * 0.07)).el(fill='#7D8794'))
    o.append(C(cx, cy, r * 0.18).el(fill=shadow(rim), stroke='#7D8794', stroke_width=3))
    return '\n'.join(o)


KID = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'assets', 'svg', 'shell',
                                   'characters', 'kid'))
# The game's drivers are the house child's head at this size (world units per unit of the child), as CarsKit places it.
DRIVER_SCALE = 0.34
FRAME_UNIT = 0.022


def kid_part(name, x, y):
    """The house child's part picture, its joint (the viewBox centre) at (x, y) in the child's own pixels."""
    import re
    text = open(os.path.join(KID, name + '.svg'), encoding='utf-8').read()
    w, h = [float(v) for v in re.search(r'viewBox="0 0 ([\d.]+) ([\d.]+)"', text).groups()]
    inner = text[text.index('>') + 1:text.rindex('</svg>')]
    return '<g transform="translate(%s %s)">%s</g>' % (fmt(x - w / 2), fmt(y - h / 2), inner)


def kit_driver(cx, cy, cap):
    """The driver as the game shows it: the house child's head, eyes and smile, the neck under the window's middle."""
    k = DRIVER_SCALE / FRAME_UNIT / 100
    neck = cy + 0.62 * DRIVER_SCALE / FRAME_UNIT
    parts = [kid_part('head_cap' if cap else 'head', 0, 0), kid_part('eyes_open', 0, -74), kid_part('mouth_smile', 0, -38)]
    return '<g transform="translate(%s %s) scale(%s)">%s</g>' % (fmt(cx), fmt(neck), fmt(k), '\n'.join(parts))


def driver_drawing(d, cx, cy, r, hair, hat):
    if os.path.isdir(KID):
        return kit_driver(cx, cy, hat is not None)
    o = [kid_head(d, cx, cy, r=r, hair=hair)]
    if hat:
        col, kind = hat
        if kind == 'cap':
            o.append(shaded(d, P('M%s %s C%s %s %s %s %s %s Z' % (fmt(cx - r), fmt(cy - r * 0.35), fmt(cx - r), fmt(cy - r * 1.4),
                                                                   fmt(cx + r), fmt(cy - r * 1.4), fmt(cx + r), fmt(cy - r * 0.35))),
                            col, sh=(0, 2), hi=(1, 1), sw=3))
            o.append(shaded(d, R(cx, cy - r * 0.5, r * 1.2, r * 0.32, r * 0.15), col, sh=(0, 1), hi=(0, 0), sw=3))
        else:  # helmet
            o.append(shaded(d, P('M%s %s C%s %s %s %s %s %s Z' % (fmt(cx - r * 1.12), fmt(cy - r * 0.2), fmt(cx - r * 1.1), fmt(cy - r * 1.6),
                                                                   fmt(cx + r * 1.1), fmt(cy - r * 1.6), fmt(cx + r * 1.12), fmt(cy - r * 0.2))),
                            col, sh=(0, 2), hi=(1, 1), sw=3))
    return '\n'.join(o)


def write_rig(rig, out_dir, picture=None):
    """Writes body.svg, wheel_<r>.svg and <part>.svg (the game's driver is the house child, drawn elsewhere)."""
    os.makedirs(out_dir, exist_ok=True)

    def save(name, sheet):
        with open(os.path.join(out_dir, name + '.svg'), 'w', encoding='utf-8') as f:
            f.write(sheet.svg())

    body = Sheet(BODY_BOX)
    for fn in rig.under + rig.body:
        body.add(fn(body))
    save('body', body)
    for (x, y, r, rim) in rig.wheels:
        w = Sheet(centred(x, y, r + 4, r + 4))
        w.add(wheel_drawing(w, x, y, r, rim))
        save('wheel_%d' % r, w)
    for name, (box, fns) in rig.parts.items():
        s = Sheet(box)
        for fn in fns:
            s.add(fn(s))
        save(name, s)


def whole(rig, d, parts=None):
    """The vehicle in one picture (the jigsaw's), parts at rest."""
    o = []
    names = list(rig.parts.keys()) if parts is None else parts

    def draw_part(name):
        items = [fn(d) for fn in rig.parts[name][1]]
        t = rig.rest.get(name)
        return '<g transform="%s">%s</g>' % (t, '\n'.join(items)) if t else '\n'.join(items)

    for name in names:
        if name in rig.parts and name.startswith('back_'):
            o.append(draw_part(name))
    o += [fn(d) for fn in rig.under]
    o += [fn(d) for fn in rig.body]
    for name in names:
        if name in rig.parts and not name.startswith('back_') and (name in rig.rest or name not in rig.hidden):
            o.append(draw_part(name))
    # in front of the parts, as the game draws them
    for (x, y, r, hair, hat) in rig.drivers:
        o.append(driver_drawing(d, x, y, r, hair, hat))
    for (x, y, r, rim) in rig.wheels:
        o.append(wheel_drawing(d, x, y, r, rim))
    return '\n'.join(o)
