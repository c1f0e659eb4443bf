"""Cars world: the popup's entry pictures are the vehicles the child builds in the jigsaw and drives, drawn by the
world's own rigs (tools/art/cars/vehicles.py) on a little road, facing right."""
import io
import math
import os
import sys

from kit import Doc, POLY, E, R, line, tile, light, shadow, fmt

HERE = os.path.dirname(os.path.abspath(__file__))
SKY = '#9ED8F6'
ROAD = '#5D5D66'
VERGE = '#7CC65A'
GROUND = 216     # the road line in the tile, as in the rigs' frame
MARGIN = 14      # the picture keeps this far from the tile's sides (its thick edge is 9 wide)
TOP = 10


def start():
    d = Doc()
    ground = [R(0, 168, 250, 30).el(fill=VERGE), R(0, 168, 250, 5).el(fill=light(VERGE, 0.1)),
              R(0, 196, 250, 60).el(fill=ROAD), R(0, 196, 250, 4).el(fill=shadow(ROAD))]
    ground += [R(x, 228, 26, 7, 3.5).el(fill='#F2F2F2', opacity=0.85) for x in range(6, 250, 48)]
    ground += [E(60, 60, 26, 12).el(fill='#FFFFFF', opacity=0.7), E(80, 52, 18, 12).el(fill='#FFFFFF', opacity=0.7),
               E(196, 80, 20, 9).el(fill='#FFFFFF', opacity=0.6)]
    d.add(tile(d, SKY, ground))
    return d


def shadow_bar(d, x0, x1):
    d.add(E((x0 + x1) / 2, 214, (x1 - x0) / 2, 7).el(fill='#2B2B3A', opacity=0.3))


def recycle_arrows():
    """Recycling arrows on the truck's side: three chasing arrows as a rounded triangle."""
    tri = [(94, 96), (122, 138), (66, 138)]
    o = []
    for i in range(3):
        (x0, y0), (x1, y1) = tri[i], tri[(i + 1) % 3]
        mx, my = x0 + (x1 - x0) * 0.18, y0 + (y1 - y0) * 0.18
        ex, ey = x0 + (x1 - x0) * 0.72, y0 + (y1 - y0) * 0.72
        o.append(line('M%s %s L%s %s' % (fmt(mx), fmt(my), fmt(ex), fmt(ey)), '#FFFFFF', 8))
        a = math.atan2(y1 - y0, x1 - x0)
        tip = (ex + 10 * math.cos(a), ey + 10 * math.sin(a))
        l = (ex + 8 * math.cos(a + 2.2), ey + 8 * math.sin(a + 2.2))
        r = (ex + 8 * math.cos(a - 2.2), ey + 8 * math.sin(a - 2.2))
        o.append(POLY([tip, l, r]).el(fill='#FFFFFF', stroke='#FFFFFF', stroke_width=3, stroke_linejoin='round'))
    return o


def _on_path(folder):
    path = os.path.normpath(os.path.join(HERE, folder))
    if path not in sys.path:
        sys.path.insert(0, path)


def extent(d, markup):
    """The drawn box (x0, y0, x1, y1) of markup in d's frame, strokes included, measured by the SVG frame check."""
    _on_path('../..')
    import svg_frame_check as check
    text = '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 250 250"><defs>%s</defs>%s</svg>' % (
        ''.join(d.defs), markup)
    pic = check.Picture(io.StringIO(text))
    pic.walk(pic.root, check.IDENT, {}, None)
    xs0, ys0, xs1, ys1 = zip(*(bx for bx, _ in pic.shapes))
    return min(xs0), min(ys0), max(xs1), max(ys1)


def fit(box):
    """The transform that keeps the vehicle on the road line and inside the tile: scaled down about the middle of
    the road line where it is too big, then moved in from a side it still crosses (None: it fits as drawn)."""
    x0, y0, x1, y1 = box
    k = min(1.0, (250 - 2 * MARGIN) / (x1 - x0), (GROUND - TOP) / (GROUND - y0))
    sx0, sx1 = 125 + (x0 - 125) * k, 125 + (x1 - 125) * k
    dx = max(0.0, MARGIN - sx0) - max(0.0, sx1 - (250 - MARGIN))
    if k == 1.0 and dx == 0.0:
        return None
    return 'translate(%s %s) scale(%s) translate(-125 -%d)' % (fmt(round(125 + dx, 2)), GROUND, fmt(round(k, 4)), GROUND)


def vehicle_icon(name):
    """The vehicle as the world's rig draws it for the jigsaw: parts at rest, the driver in the window."""
    def icon():
        _on_path('../cars')
        import rig
        import vehicles
        d = start()
        shadow_bar(d, 30, 218)
        art = rig.whole(getattr(vehicles, name)(), d)
        t = fit(extent(d, art))
        d.add('<g transform="%s">%s</g>' % (t, art) if t else art)
        return d
    return icon


NAMES = ['ambulance', 'mixer', 'crane', 'excavator', 'garbage', 'bus', 'tank', 'jeep', 'firetruck', 'roller',
         'icecream', 'foodtruck']
ICONS = {'car_' + name: vehicle_icon(name) for name in NAMES}
