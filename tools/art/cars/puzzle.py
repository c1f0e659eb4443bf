"""The jigsaw of a vehicle: its picture on a little road, cut into five pieces with round tabs, and their slots."""
import os

from rig import Sheet, whole
from kit import P, C, E, R, clipped, fmt, light, ink, shaded

# The picture in frame pixels, and the five pieces (x0, y0, x1, y1): one tall piece on the left, four on the right.
PICTURE = (0, -10, 250, 240)
PIECES = [(0, -10, 90, 230), (90, -10, 170, 110), (170, -10, 250, 110), (90, 110, 170, 230), (170, 110, 250, 230)]
SCALE = 2.88          # a frame pixel of the picture, in SVG pixels (the picture is 7.2 units wide)
KNOB = 13
MARGIN = 2 * KNOB + 10   # room for the tabs and their outline
FRAME = 10               # the board's frame round the picture
BOARD = '#1E88E5'

SKY = '#9ED8F6'
ROAD = '#5D5D66'
VERGE = '#7CC65A'


def backdrop():
    x, y, w, h = PICTURE
    o = [R(x, y, w, h).el(fill=SKY)]
    o += [E(50, 40, 26, 12).el(fill='#FFFFFF', opacity=0.75), E(70, 32, 18, 12).el(fill='#FFFFFF', opacity=0.75),
          E(200, 60, 22, 10).el(fill='#FFFFFF', opacity=0.65)]
    o += [R(x, 176, w, 30).el(fill=VERGE), R(x, 176, w, 5).el(fill=light(VERGE, 0.1)), R(x, 206, w, 40).el(fill=ROAD)]
    o += [R(xx, 222, 26, 6, 3).el(fill='#F2F2F2', opacity=0.85) for xx in range(6, 250, 48)]
    o.append(E(125, 214, 100, 7).el(fill='#2B2B3A', opacity=0.25))
    return '\n'.join(o)


def knobs():
    """One tab on every edge two pieces share: (piece, edge side, centre, +1 out of that piece / -1 into it)."""
    out = {i: [] for i in range(len(PIECES))}
    n = 0
    for i, a in enumerate(PIECES):
        for j, b in enumerate(PIECES):
            if j <= i:
                continue
            sign = 1 if n % 2 == 0 else -1
            if a[2] == b[0] or b[2] == a[0]:      # side by side
                x = a[2] if a[2] == b[0] else a[0]
                lo, hi = max(a[1], b[1]), min(a[3], b[3])
                if hi - lo > 3 * KNOB:
                    m = (lo + hi) / 2
                    out[i].append(('x', x, m, sign)); out[j].append(('x', x, m, -sign)); n += 1
            if a[3] == b[1] or b[3] == a[1]:      # one above the other
                y = a[3] if a[3] == b[1] else a[1]
                lo, hi = max(a[0], b[0]), min(a[2], b[2])
                if hi - lo > 3 * KNOB:
                    m = (lo + hi) / 2
                    out[i].append(('y', y, m, sign)); out[j].append(('y', y, m, -sign)); n += 1
    return out


def outline(i, tabs):
    x0, y0, x1, y1 = PIECES[i]
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    corners = [(x0, y0), (x1, y0), (x1, y1), (x0, y1)]
    d = ['M%s %s' % (fmt(x0), fmt(y0))]
    for k in range(4):
        (ax, ay), (bx, by) = corners[k], corners[(k + 1) % 4]
        ux, uy = (bx - ax) / max(1e-9, abs(bx - ax) + abs(by - ay)), (by - ay) / max(1e-9, abs(bx - ax) + abs(by - ay))
        on = []
        for kind, pos, m, sign in tabs:
            if kind == 'x' and ax == bx == pos:
                on.append((m, sign))
            if kind == 'y' and ay == by == pos:
                on.append((m, sign))
        on.sort(key=lambda t: t[0] * (ux + uy))
        for m, sign in on:
            px, py = (ax, m) if ax == bx else (m, ay)
            # outward normal: away from the piece's middle
            nx, ny = (1 if ax > cx else -1, 0) if ax == bx else (0, 1 if ay > cy else -1)
            nx, ny = nx * sign, ny * sign
            a = (px - ux * 6, py - uy * 6)
            b = (px + ux * 6, py + uy * 6)
            a2 = (a[0] + nx * 5, a[1] + ny * 5)
            b2 = (b[0] + nx * 5, b[1] + ny * 5)
            # the arc bulges along the normal: find the sweep by which side of travel the normal lies on
            cross = ux * ny - uy * nx
            sweep = 1 if cross < 0 else 0
            d.append('L%s %s L%s %s A%d %d 0 1 %d %s %s L%s %s' % (fmt(a[0]), fmt(a[1]), fmt(a2[0]), fmt(a2[1]), KNOB, KNOB, sweep,
                                                                  fmt(b2[0]), fmt(b2[1]), fmt(b[0]), fmt(b[1])))
        d.append('L%s %s' % (fmt(bx), fmt(by)))
    d.append('Z')
    return P(' '.join(d))


def box(i):
    x0, y0, x1, y1 = PIECES[i]
    return (x0 - MARGIN, y0 - MARGIN, x1 - x0 + 2 * MARGIN, y1 - y0 + 2 * MARGIN)


def write_puzzle(v, out_dir):
    os.makedirs(out_dir, exist_ok=True)
    tabs = knobs()

    def save(name, sheet):
        with open(os.path.join(out_dir, name + '.svg'), 'w', encoding='utf-8') as f:
            f.write(sheet.svg())

    for i in range(len(PIECES)):
        shape = outline(i, tabs[i])
        s = Sheet(box(i), SCALE)
        s.add(clipped(s, shape, [backdrop(), whole(v, s)]))
        # the house outline weight: a dark line with a white edge inside it
        s.add(shape.el(fill='none', stroke='#FFFFFF', stroke_width=7, stroke_linejoin='round'))
        s.add(shape.el(fill='none', stroke='#35506B', stroke_width=3.6, stroke_linejoin='round'))
        save('piece%d' % i, s)
        slot = Sheet(box(i), SCALE)
        slot.add(shape.el(fill='#FFFFFF', opacity=0.3))
        slot.add(shape.el(fill='none', stroke='#5D7A99', stroke_width=3, stroke_dasharray='7 5', stroke_linejoin='round'))
        save('slot%d' % i, slot)
    # the board: a toy tray in a bright blue frame with dots, as the popups have, and in it the picture faintly, so
    # that a small child sees where things go
    x, y, w, h = PICTURE
    f = FRAME
    b = Sheet((x - f - 3, y - f - 3, w + 2 * f + 6, h + 2 * f + 6), SCALE)
    b.add(shaded(b, R(x - f, y - f, w + 2 * f, h + 2 * f, 18), BOARD, sh=(2, 4), hi=(3, 3), sw=4))
    dots = []
    for k in range(9):
        t = (k + 0.5) / 9
        dots += [(x + w * t, y - f / 2), (x + w * t, y + h + f / 2)]
    for k in range(8):
        t = (k + 0.5) / 8
        dots += [(x - f / 2, y + h * t), (x + w + f / 2, y + h * t)]
    for i, (cx, cy) in enumerate(dots):
        b.add(C(cx, cy, 2.2).el(fill='#FFD23F' if i % 4 < 2 else '#BFE3FF'))
    b.add(R(x - 2, y - 2, w + 4, h + 4, 6).el(fill='#DCEBF5', stroke=ink(BOARD), stroke_width=3.5))
    b.add('<g opacity="0.45">%s</g>' % clipped(b, R(x, y, w, h), [backdrop(), whole(v, b)]))
    # the tray's inner edge: a shadow along the top and left, as if the picture lay a little lower
    b.add(P('M%s %s V%s H%s' % (fmt(x), fmt(y + h), fmt(y), fmt(x + w))).el(fill='none', stroke='#0D3C6E', stroke_width=3,
                                                                      opacity=0.25))
    save('board', b)
