"""Shared interface art: world badges, popup cards, panels, round buttons, stars, globe."""
import math

import scenes
from svgkit import (Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, star_points, shine,
                    mul, light, dark, n, rrect_d, arc_d)

WORLDS = {
    # band, light panel, badge sky, pattern kind, pattern accent, icon focus (x, y, scale)
    'animals': dict(band='#7DBF4A', panel='#F4FBE9', sky='#BFE9FF', pat='leaf', acc='#F7B733',
                    focus=(226, 206, 0.56), ground='#7DBF4A'),
    'jobs': dict(band='#E84A5F', panel='#FFF5E6', sky='#FDE8C8', pat='dot', acc='#FFD23F',
                 focus=(204, 214, 0.54), ground='#C98E5A'),
    'seasons': dict(band='#FF7043', band2='#42A5F5', panel='#FFF8E3', panel2='#EEF7FD', sky='#FFE08A',
                    pat='star', acc='#FFFFFF', focus=(210, 184, 0.56), ground='#8BC34A', ground2='#FFFFFF'),
    'fruits': dict(band='#6CBF4F', panel='#F5FCEE', sky='#C8F0FF', pat='apple', acc='#E53935',
                   focus=(214, 184, 0.54), ground='#8ED16B'),
    'cars': dict(band='#1E88E5', panel='#EAF6FE', sky='#9ED8F6', pat='dot', acc='#FFC107',
                 focus=(206, 226, 0.6), ground='#5D5D66'),
    'clinic': dict(band='#26A69A', panel='#E9F7EE', sky='#E7F6EC', pat='cross', acc='#FF8A65',
                   focus=(226, 206, 0.52), ground='#A5D6A7'),
}


# ------------------------------------------------------------------ badges
def world_icon(name):
    w = WORLDS[name]
    d = Doc(220, 220)
    c, R = 110, 92
    inner = d.clip(circle(c, c, R))
    fx, fy, s = w['focus']
    bg = [rect(0, 0, 220, 220, fill=w['sky'])]
    if name == 'seasons':
        bg = [rect(0, 0, 110, 220, fill='#FFE08A'), rect(110, 0, 110, 220, fill='#D6ECFA')]
    d.add(circle(c, c + 4, 104, fill=mul(w['band'], 0.7), stroke=dark(w['band']), stroke_width=6.0))
    ring_fill = d.tone(w['band'], 'r', 0.82)
    # carry the ground on below the scene's mound so the badge is filled to its rim
    ground = rect(0, 330, 420, 300, fill=mul(w['ground'], 0.8))
    if 'ground2' in w:
        ground += rect(210, 330, 210, 300, fill=mul(w['ground2'], 0.8))
    if name == 'seasons':
        ring_fill = d.lin('ring', [(0, '#FF7043'), (0.5, '#FF7043'), (0.5, '#42A5F5'), (1, '#42A5F5')], 0, 0, 1, 0)
    d.add(circle(c, c, 104, fill=ring_fill, stroke=dark(w['band']), stroke_width=6.0))
    d.add(g(bg + ['<g transform="translate(%s %s) scale(%s) translate(%s %s)">%s</g>' % (
        n(c), n(c), '%.3f' % s, n(-fx), n(-fy), scenes.SCENES[name](d) + ground)], clip_path=inner))
    d.add(circle(c, c, R, fill='none', stroke=dark(w['band']), stroke_width=5.0))
    d.add(shine(c, c, 98, '#FFFFFF', 6, 200, 250, 0.7))
    return d.svg()


# ------------------------------------------------------------------ cards
def pattern_mark(kind, x, y, c, s=1.0):
    if kind == 'leaf':
        return ellipse(x, y, 11 * s, 6 * s, fill=c, transform='rotate(-35 %s %s)' % (n(x), n(y)))
    if kind == 'star':
        return poly(star_points(x, y, 12 * s, 5.5 * s), fill=c, stroke=c, stroke_width=3.0, stroke_linejoin='round')
    if kind == 'apple':
        return circle(x, y, 8 * s, fill=c) + circle(x + 3 * s, y - 9 * s, 3.5 * s, fill='#9BE07A')
    if kind == 'cross':
        return (rect(x - 4 * s, y - 11 * s, 8 * s, 22 * s, 3 * s, fill=c) +
                rect(x - 11 * s, y - 4 * s, 22 * s, 8 * s, 3 * s, fill=c))
    return circle(x, y, 8 * s, fill=c)


def band_points(x, y, w, h, inset, step, skip=None):
    """Points along the middle of a border band, corners left out."""
    pts = []
    cx0, cx1 = x + inset, x + w - inset
    cy0, cy1 = y + inset, y + h - inset
    k = max(1, int((cx1 - cx0 - 120) / step))
    for i in range(k + 1):
        px = cx0 + 60 + i * (cx1 - cx0 - 120) / k
        if skip is None or abs(px - skip[0]) > skip[1]:
            pts.append((px, cy0, i))
        pts.append((px, cy1, i + 1))
    k = max(1, int((cy1 - cy0 - 120) / step))
    for i in range(1, k):
        py = cy0 + 60 + i * (cy1 - cy0 - 120) / k
        pts.append((cx0, py, i))
        pts.append((cx1, py, i + 1))
    return pts


def card(d, x, y, w, h, band, panel, bw=62, r=60, bump=None, pat=None, acc=None, band2=None, panel2=None,
         sw=12.0, pattern_alpha=0.85):
    """Rounded card: soft shadow, coloured band with an outline, light inner panel, optional header bump."""
    ol = dark(band)
    outer = [rect(x, y, w, h, r)]
    if bump:
        outer.append(circle(bump[0], bump[1], bump[2]))
    # soft drop shadow (no filters: a darker copy shifted down)
    d.add(g([rect(x + 4, y + 16, w - 8, h, r)] + ([circle(bump[0], bump[1] + 12, bump[2])] if bump else []),
            fill='#1B3A5A', opacity=0.16))
    fill = d.tone(band, 'v', 0.93)
    if band2:
        fill = d.lin('band', [(0, band), (0.5, band), (0.5, band2), (1, band2)], 0, 0, 1, 0)
    d.add(union(outer, fill, ol, sw / 2))
    d.add(path('M%s %s H%s' % (n(x + r + 6), n(y + 16), n(x + min(w * 0.3, (bump[0] - bump[2] - 40 - x) if bump else w))), fill='none', stroke='#FFFFFF', stroke_width=9.0,
               stroke_linecap='round', stroke_opacity=0.4))
    if pat:
        skip = (bump[0], bump[2] + 40) if bump else None
        for px, py, i in band_points(x, y, w, h, bw / 2, 74, skip):
            c = acc if i % 2 == 0 else light(band if not band2 or px < x + w / 2 else band2, 0.18)
            if band2 and px > x + w / 2 and i % 2 == 0:
                c = '#FFFFFF'
            d.add(g([pattern_mark(pat, px, py, c, 1.0)], opacity=pattern_alpha))
    ix, iy, iw, ih = x + bw, y + bw, w - 2 * bw, h - 2 * bw
    pfill = panel
    if panel2:
        pfill = d.lin('panel', [(0, panel), (0.5, panel), (0.5, panel2), (1, panel2)], 0, 0, 1, 0)
    d.add(rect(ix, iy, iw, ih, max(18, r - bw * 0.55), fill=pfill, stroke=mul(band, 0.85), stroke_width=6.0))
    if bump:
        bx, by, br = bump
        d.add(circle(bx, by, br - 16, fill=light(band, 0.28) if not band2 else '#FFFFFF',
                     stroke=mul(band, 0.85) if not band2 else '#E0A060', stroke_width=6.0))


def world_card(name):
    w = WORLDS[name]
    d = Doc(1340, 840)
    card(d, 16, 112, 1308, 700, w['band'], w['panel'], bump=(670, 128, 124), pat=w['pat'], acc=w['acc'],
         band2=w.get('band2'), panel2=w.get('panel2'))
    return d.svg()


def panel_settings():
    d = Doc(850, 600)
    card(d, 12, 10, 826, 566, '#7E8CE0', '#FFF9EE', bw=52, r=54, pat='star', acc='#FFD23F', sw=10.0)
    return d.svg()


def gate_card():
    d = Doc(1100, 860)
    card(d, 12, 10, 1076, 826, '#8FA3BF', '#FBF8F2', bw=40, r=56, sw=10.0)
    return d.svg()


# ------------------------------------------------------------------ house advert
def train(d, cx, cy):
    red, blue = '#E84A5F', '#2A9DF4'
    out = []
    for i, (x, y, r) in enumerate(((cx - 52, cy - 86, 14), (cx - 38, cy - 110, 18), (cx - 14, cy - 128, 22))):
        out.append(circle(x, y, r, fill='#FFFFFF', stroke='#A9B8C6', stroke_width=4.0))
    out.append(rect(cx - 100, cy + 56, 200, 10, 4, fill='#8B5A2B', stroke=dark('#8B5A2B'), stroke_width=3.0))
    out.append(outlined(d, rect, '#44424F', 5, cx - 62, cy - 80, 24, 40, 6))
    out.append(rect(cx - 70, cy - 86, 40, 12, 6, fill='#5A5866', stroke='#2A2833', stroke_width=4.0))
    out.append(outlined(d, rect, red, 6, cx - 86, cy - 44, 112, 70, 18))
    out.append(outlined(d, rect, blue, 6, cx + 10, cy - 78, 74, 104, 14))
    out.append(outlined(d, rect, red, 6, cx + 2, cy - 90, 90, 22, 10))
    out.append(rect(cx + 26, cy - 60, 42, 34, 9, fill='#DDF2FF', stroke=dark(blue), stroke_width=4.0))
    out.append(poly([(cx - 86, cy + 10), (cx - 112, cy + 40), (cx - 86, cy + 40)], fill='#FFD23F',
                    stroke=dark('#FFD23F'), stroke_width=4.0, stroke_linejoin='round'))
    out.append(circle(cx - 94, cy - 14, 9, fill='#FFD23F', stroke=dark('#FFD23F'), stroke_width=3.5))
    for wx, r in ((cx - 58, 20), (cx - 10, 20), (cx + 56, 26)):
        out.append(scenes.wheel(d, wx, cy + 56 - r + 6, r))
    return ''.join(out)


def puzzle(d, cx, cy):
    c, c2 = '#9B6BE0', '#FFD23F'
    out = []
    s = 62
    shapes = [rect(cx - s, cy - s + 10, 2 * s, 2 * s, 18), circle(cx, cy - s + 6, 24), circle(cx + s + 2, cy + 10, 24)]
    out.append(union(shapes, d.tone(c, 'r', 0.8), dark(c), 3.0))
    out.append(circle(cx - 26, cy - 26, 10, fill=light(c, 0.18)))
    # a second piece plugged in on the left
    sh2 = [rect(cx - s - 58, cy + 20, 54, 70, 14)]
    out.append(union(sh2, d.tone(c2, 'r', 0.8), dark(c2), 3.0))
    out.append(circle(cx + s + 2, cy + 10, 10, fill=light(c, 0.12), opacity=0.6))
    return ''.join(out)


def brush(d, cx, cy):
    out = []
    for i, col in enumerate(('#F44336', '#FFC107', '#2A9DF4')):
        out.append(path('M%s %s C%s %s %s %s %s %s' % (n(cx - 100), n(cy + 70 - i * 24), n(cx - 50),
                                                      n(cy + 20 - i * 24), n(cx - 10), n(cy + 110 - i * 24),
                                                      n(cx + 40), n(cy + 60 - i * 24)),
                        fill='none', stroke=col, stroke_width=20.0, stroke_linecap='round'))
    tr = 'translate(%s %s) rotate(40)' % (n(cx + 22), n(cy - 20))
    parts = [rect(-14, -110, 28, 110, 14, fill=d.tone('#F7B733', 'r', 0.8), stroke=dark('#F7B733'),
                  stroke_width=6.0),
             rect(-8, -100, 7, 70, 3.5, fill='#FFFFFF', opacity=0.6),
             rect(-20, -6, 40, 30, 6, fill='#D3D7DE', stroke='#7D8896', stroke_width=6.0),
             path('M-20 22 C-22 48 -8 66 0 78 C8 66 22 48 20 22 Z', fill='#2A9DF4', stroke=dark('#2A9DF4'),
                  stroke_width=6.0, stroke_linejoin='round'),
             path('M-12 30 C-12 44 -6 56 -2 62', fill='none', stroke='#FFFFFF', stroke_width=4.0,
                  stroke_linecap='round', stroke_opacity=0.6)]
    out.append(g(parts, transform=tr))
    return ''.join(out)


def house_ad_card():
    d = Doc(1200, 720)
    card(d, 12, 10, 1176, 686, '#FF8A3D', '#FFF6DC', bw=56, r=60, pat='star', acc='#FFE066', sw=12.0)
    frames = (('#E84A5F', '#FFF0F0', train), ('#2A9DF4', '#EEF7FF', puzzle), ('#5CB85C', '#F0FBEA', brush))
    for i, (fc, bg, draw) in enumerate(frames):
        cx, cy = 260 + i * 340, 352
        d.add(rect(cx - 140, cy - 136 + 12, 280, 280, 38, fill='#7A4A20', opacity=0.14))
        d.add(rect(cx - 140, cy - 140, 280, 280, 38, fill=d.tone(fc, 'v', 0.88), stroke=dark(fc), stroke_width=10.0))
        d.add(rect(cx - 114, cy - 114, 228, 228, 24, fill=bg, stroke=mul(fc, 0.85), stroke_width=5.0))
        d.add(path('M%s %s H%s' % (n(cx - 100), n(cy - 127), n(cx + 20)), stroke='#FFFFFF', stroke_width=7.0,
                   stroke_linecap='round', stroke_opacity=0.5))
        d.add(draw(d, cx, cy + 14))
    # sparkles between and around the frames
    for x, y, r, c in ((430, 560, 16, '#FFC93C'), (770, 560, 16, '#FFC93C'), (600, 590, 13, '#FF8FA3'),
                       (430, 146, 13, '#2A9DF4'), (770, 146, 13, '#5CB85C'), (600, 120, 16, '#FFC93C')):
        d.add(poly(star_points(x, y, r, r * 0.45, 4, -90), fill=c, stroke=dark(c), stroke_width=3.0,
                   stroke_linejoin='round'))
    return d.svg()


# ------------------------------------------------------------------ buttons
# The home and back buttons every world shows in its upper left corner: one colour, one size.
CORNER = '#F26B3A'
DOOR = mul(CORNER, 0.82)


def round_button(size, base, glyph, fill=None, glyph_color='#FFFFFF', shadow_glyph=True):
    d = Doc(size, size)
    s = float(size)
    sw = max(5.0, s * 0.05)
    lip = s * 0.04
    R = s / 2 - sw / 2 - lip / 2 - 1
    cx, cy = s / 2, s / 2 - lip / 2
    ol = dark(base)
    d.add(circle(cx, cy + lip, R, fill=mul(base, 0.68), stroke=ol, stroke_width=sw))
    d.add(circle(cx, cy, R, fill=fill(d) if fill else d.tone(base, 'r', 0.82), stroke=ol, stroke_width=sw))
    d.add(ellipse(cx - R * 0.28, cy - R * 0.5, R * 0.5, R * 0.24, fill='#FFFFFF', opacity=0.3,
                  transform='rotate(-24 %s %s)' % (n(cx - R * 0.28), n(cy - R * 0.5))))
    if shadow_glyph:
        d.add(g([glyph(d, cx, cy + R * 0.07, R, mul(base, 0.62), True)], opacity=0.55))
    d.add(glyph(d, cx, cy, R, glyph_color, False))
    d.add(circle(cx - R * 0.62, cy - R * 0.42, R * 0.08, fill='#FFFFFF', opacity=0.85))
    return d.svg()


def g_play(d, cx, cy, R, c, sh):
    x = cx + R * 0.08
    pts = [(x - R * 0.3, cy - R * 0.42), (x + R * 0.44, cy), (x - R * 0.3, cy + R * 0.42)]
    return poly(pts, fill=c, stroke=c, stroke_width=float(R * 0.2), stroke_linejoin='round')


def g_arrow(direction):
    def f(d, cx, cy, R, c, sh):
        k = direction
        sw = float(R * 0.24)
        dd = 'M%s %s H%s M%s %s L%s %s L%s %s' % (
            n(cx - k * R * 0.44), n(cy), n(cx + k * R * 0.36), n(cx + k * R * 0.02), n(cy - R * 0.38),
            n(cx + k * R * 0.42), n(cy), n(cx + k * R * 0.02), n(cy + R * 0.38))
        return path(dd, fill='none', stroke=c, stroke_width=sw, stroke_linecap='round', stroke_linejoin='round')
    return f


def g_house(d, cx, cy, R, c, sh):
    """A house: a roof over a body with a door; the door cut in the button's colour."""
    w, top, eave, base = R * 0.42, cy - R * 0.5, cy - R * 0.06, cy + R * 0.44
    roof = 'M%s %s L%s %s L%s %s Z' % (n(cx - w * 1.32), n(eave), n(cx), n(top), n(cx + w * 1.32), n(eave))
    body = rrect_d(cx - w, eave - R * 0.04, w * 2, base - eave + R * 0.04, R * 0.06)
    out = [path(roof, fill=c, stroke=c, stroke_width=float(R * 0.12), stroke_linejoin='round'),
           path(body, fill=c, stroke=c, stroke_width=float(R * 0.06), stroke_linejoin='round')]
    if not sh:
        out.append(path(rrect_d(cx - w * 0.3, base - R * 0.36, w * 0.6, R * 0.36, R * 0.06), fill=DOOR))
    return g(out)


def g_back(d, cx, cy, R, c, sh):
    """A curved arrow turning back to the left: the way back, unlike the globe's straight turning arrows."""
    sw = float(R * 0.22)
    r = R * 0.34
    x0, y0 = cx + R * 0.02, cy - r
    arc = 'M%s %s H%s A%s %s 0 0 1 %s %s H%s' % (
        n(cx - R * 0.3), n(y0), n(x0), n(r), n(r), n(x0), n(cy + r), n(cx - R * 0.24))
    head = 'M%s %s L%s %s L%s %s' % (n(cx - R * 0.1), n(y0 - R * 0.24), n(cx - R * 0.36), n(y0), n(cx - R * 0.1),
                                     n(y0 + R * 0.24))
    return g([path(arc, fill='none', stroke=c, stroke_width=sw, stroke_linecap='round', stroke_linejoin='round'),
              path(head, fill='none', stroke=c, stroke_width=sw, stroke_linecap='round', stroke_linejoin='round')])


def g_close(d, cx, cy, R, c, sh):
    k = R * 0.34
    return path('M%s %s L%s %s M%s %s L%s %s' % (n(cx - k), n(cy - k), n(cx + k), n(cy + k), n(cx + k), n(cy - k),
                                                n(cx - k), n(cy + k)),
                fill='none', stroke=c, stroke_width=float(R * 0.26), stroke_linecap='round')


def g_gear(d, cx, cy, R, c, sh):
    teeth, ro, ri, rh = 8, R * 0.62, R * 0.46, R * 0.2
    pts = []
    for i in range(teeth):
        a0 = math.radians(i * 360.0 / teeth)
        step = math.radians(360.0 / teeth)
        for frac, r in ((-0.3, ri), (-0.17, ro), (0.17, ro), (0.3, ri)):
            a = a0 + frac * step
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    dd = 'M' + ' L'.join('%s %s' % (n(x), n(y)) for x, y in pts) + ' Z '
    dd += 'M%s %s A%s %s 0 1 0 %s %s A%s %s 0 1 0 %s %s Z' % (n(cx + rh), n(cy), n(rh), n(rh), n(cx - rh), n(cy),
                                                           n(rh), n(rh), n(cx + rh), n(cy))
    return path(dd, fill=c, fill_rule='evenodd', stroke=c, stroke_width=float(R * 0.08), stroke_linejoin='round')


def g_more(d, cx, cy, R, c, sh):
    out = []
    cols = ('#FF6B6B', '#FFD23F', '#5CC85A', '#2A9DF4')
    k, sz = R * 0.25, R * 0.4
    for i, (dx, dy) in enumerate(((-1, -1), (1, -1), (-1, 1), (1, 1))):
        x, y = cx + dx * k - sz / 2, cy + dy * k - sz / 2
        if sh:
            out.append(rect(x, y, sz, sz, sz * 0.26, fill=c))
        else:
            out.append(rect(x, y, sz, sz, sz * 0.26, fill=cols[i], stroke='#FFFFFF', stroke_width=float(R * 0.07)))
            out.append(rect(x + sz * 0.2, y + sz * 0.18, sz * 0.3, sz * 0.16, sz * 0.08, fill='#FFFFFF', opacity=0.6))
    return ''.join(out)


def g_camera(d, cx, cy, R, c, sh):
    sw = float(R * 0.12)
    w, h = R * 1.12, R * 0.8
    top = cy - h / 2
    return (rect(cx - w / 2, top, w, h, R * 0.24, fill='none', stroke=c, stroke_width=sw) +
            circle(cx, cy + R * 0.02, R * 0.22, fill='none', stroke=c, stroke_width=sw) +
            circle(cx + w * 0.3, top + h * 0.22, R * 0.06, fill=c))


def g_quit(d, cx, cy, R, c, sh):
    sw = float(R * 0.11)
    x0, x1, y0, y1 = cx - R * 0.5, cx + R * 0.08, cy - R * 0.56, cy + R * 0.56
    out = [path('M%s %s V%s H%s V%s' % (n(x1), n(y0 + R * 0.2), n(y0), n(x0), n(y1)), fill='none', stroke=c,
                stroke_width=sw, stroke_linecap='round', stroke_linejoin='round'),
           path('M%s %s H%s V%s' % (n(x0), n(y1), n(x1), n(y1 - R * 0.2)), fill='none', stroke=c, stroke_width=sw,
                stroke_linecap='round', stroke_linejoin='round'),
           poly([(x0, y0), (x0 + R * 0.34, y0 + R * 0.14), (x0 + R * 0.34, y1 + R * 0.1), (x0, y1)], fill=c,
                stroke=c, stroke_width=float(R * 0.06), stroke_linejoin='round'),
           path('M%s %s H%s M%s %s L%s %s L%s %s' % (n(cx - R * 0.02), n(cy), n(cx + R * 0.62), n(cx + R * 0.4),
                                                    n(cy - R * 0.22), n(cx + R * 0.64), n(cy), n(cx + R * 0.4),
                                                    n(cy + R * 0.22)),
                fill='none', stroke=c, stroke_width=float(R * 0.14), stroke_linecap='round',
                stroke_linejoin='round')]
    if not sh:
        out.insert(3, circle(x0 + R * 0.24, cy + R * 0.06, R * 0.05, fill='#8E6BD8'))
    return ''.join(out)


def heart_d(cx, cy, s):
    return ('M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx), n(cy + s * 0.8), n(cx - s * 1.3), n(cy - s * 0.1), n(cx - s * 0.6), n(cy - s * 1.05), n(cx),
        n(cy - s * 0.45), n(cx + s * 0.6), n(cy - s * 1.05), n(cx + s * 1.3), n(cy - s * 0.1), n(cx), n(cy + s * 0.8)))


def g_rate(d, cx, cy, R, c, sh):
    pts = star_points(cx, cy + R * 0.04, R * 0.72, R * 0.34)
    if sh:
        return poly(pts, fill=c, stroke=c, stroke_width=float(R * 0.12), stroke_linejoin='round')
    gold = '#FFC93C'
    return (poly(pts, fill=d.tone(gold, 'r', 0.82), stroke='#C98A00', stroke_width=float(R * 0.07),
                 stroke_linejoin='round') +
            path(heart_d(cx, cy + R * 0.12, R * 0.3), fill='#E84A5F', stroke='#A8283A', stroke_width=float(R * 0.04),
                 stroke_linejoin='round') +
            circle(cx - R * 0.12, cy + R * 0.0, R * 0.06, fill='#FFFFFF', opacity=0.9) +
            ellipse(cx - R * 0.14, cy - R * 0.3, R * 0.06, R * 0.12, fill='#FFFFFF', opacity=0.7,
                    transform='rotate(30 %s %s)' % (n(cx - R * 0.14), n(cy - R * 0.3))))


def g_music(d, cx, cy, R, c, sh):
    out = []
    heads = ((cx - R * 0.3, cy + R * 0.36), (cx + R * 0.34, cy + R * 0.24))
    for hx, hy in heads:
        out.append(ellipse(hx, hy, R * 0.2, R * 0.15, fill=c, transform='rotate(-22 %s %s)' % (n(hx), n(hy))))
    sx0, sx1 = heads[0][0] + R * 0.16, heads[1][0] + R * 0.16
    out.append(path('M%s %s V%s M%s %s V%s' % (n(sx0), n(heads[0][1] - R * 0.04), n(cy - R * 0.42), n(sx1),
                                              n(heads[1][1] - R * 0.04), n(cy - R * 0.54)),
                    stroke=c, stroke_width=float(R * 0.1), stroke_linecap='round'))
    out.append(poly([(sx0, cy - R * 0.52), (sx1, cy - R * 0.64), (sx1, cy - R * 0.42), (sx0, cy - R * 0.3)], fill=c,
                    stroke=c, stroke_width=float(R * 0.08), stroke_linejoin='round'))
    return ''.join(out)


def social_fill(d):
    return d.lin('social', [(0, '#FF4F9A'), (1, '#FFA23A')], 0, 0, 1, 1)


# ------------------------------------------------------------------ stars, keys, dots
def star(full):
    d = Doc(100, 100)
    pts = star_points(50, 53, 45, 21)
    if full:
        d.add(poly(pts, fill=d.tone('#FFC93C', 'r', 0.8), stroke='#C98A00', stroke_width=6.0, stroke_linejoin='round'))
        d.add(ellipse(40, 36, 6, 11, fill='#FFFFFF', opacity=0.85, transform='rotate(32 40 36)'))
        d.add(circle(30, 52, 3.5, fill='#FFFFFF', opacity=0.7))
    else:
        d.add(poly(pts, fill='#FFFFFF', fill_opacity=0.4, stroke='#C98A00', stroke_width=6.0, stroke_linejoin='round'))
    return d.svg()


def gate_key():
    d = Doc(135, 125)
    b = '#2A9DF4'
    d.add(rect(6, 12, 123, 106, 28, fill=mul(b, 0.68), stroke=dark(b), stroke_width=6.0))
    d.add(rect(6, 5, 123, 104, 28, fill=d.tone(b, 'v', 0.82), stroke=dark(b), stroke_width=6.0))
    d.add(path('M30 20 H82', stroke='#FFFFFF', stroke_width=8.0, stroke_linecap='round', stroke_opacity=0.5))
    d.add(circle(104, 20, 4.5, fill='#FFFFFF', opacity=0.6))
    return d.svg()


def gate_dot():
    d = Doc(40, 40)
    d.add(circle(20, 20, 16, fill='#FFFFFF', stroke='#7D8FA8', stroke_width=5.0))
    d.add(circle(15, 14, 4, fill='#E6EEF6'))
    return d.svg()


# ------------------------------------------------------------------ globe, sky, cloud
PATCHES = [('animals', '#A8E06C', None), ('jobs', '#F6C453', None), ('seasons', '#FFE08A', '#D6ECFA'),
           ('fruits', '#8ED16B', None), ('cars', '#7CC65A', None), ('clinic', '#A5D6A7', None)]
COAST = ('M-92 96 C-120 70 -140 20 -150 -40 C-158 -100 -170 -150 -176 -200 L-190 -300 L190 -300 L176 -200 '
         'C170 -150 158 -100 150 -40 C140 20 120 70 92 96 C60 118 30 104 0 114 C-30 104 -60 118 -92 96 Z')


def patch_deco(name, d):
    if name == 'animals':
        return (scenes.flower(-70, -40, '#F7B733', 1.3) + scenes.flower(60, 10, '#FF8FA3', 1.2) +
                scenes.tuft(-10, 70, '#5E9E34', 1.4))
    if name == 'jobs':
        out = []
        for x, y in ((-60, -20), (40, 40)):
            out.append(poly([(x - 22, y + 20), (x, y - 26), (x + 22, y + 20)], fill='#FF8A3D', stroke='#B85A1E',
                            stroke_width=5.0, stroke_linejoin='round'))
            out.append(rect(x - 12, y - 4, 24, 8, 3, fill='#FFFFFF'))
        return ''.join(out)
    if name == 'seasons':
        return scenes.snowflake(70, -10, 30, '#42A5F5', 7.0) + circle(-70, -10, 24, fill='#FFC93C', stroke='#E08A1E',
                                                                     stroke_width=5.0)
    if name == 'fruits':
        return scenes.apple(d, -60, -10, 18) + scenes.apple(d, 50, 30, 16, '#FF9F1C') + scenes.apple(d, 10, -60, 14)
    if name == 'cars':
        return (path('M-148 -112 C-80 -56 80 -56 148 -112', fill='none', stroke='#5D5D66', stroke_width=44.0) +
                path('M-148 -112 C-80 -56 80 -56 148 -112', fill='none', stroke='#FFFFFF', stroke_width=6.0,
                     stroke_dasharray='20 18'))
    if name == 'clinic':
        return (rect(-14, -40, 28, 80, 8, fill='#FFFFFF', stroke='#1E8076', stroke_width=4.0) +
                rect(-40, -14, 80, 28, 8, fill='#FFFFFF', stroke='#1E8076', stroke_width=4.0) +
                rect(-11, -37, 22, 74, 6, fill='#FFFFFF') + scenes.pine(d, -84, 64, 84) + scenes.pine(d, 84, 64, 76))
    return ''


def globe():
    d = Doc(1100, 1100)
    c, R = 550, 536
    sea = d.rad('sea', [(0, '#6CC3EE'), (0.7, '#3FA7E0'), (1, '#2F86BA')], 0.36, 0.32, 0.75)
    d.add(circle(c, c, R, fill=sea))
    clip = d.clip(circle(c, c, R - 2))
    items = []
    # gentle wave marks in the sea between the lands
    for i in range(6):
        a = math.radians(-90 + 30 + i * 60)
        for rr, w in ((300, 34), (440, 30)):
            x, y = c + rr * math.cos(a), c + rr * math.sin(a)
            items.append(path('M%s %s q%s %s %s 0 q%s %s %s 0' % (n(x - w), n(y), n(w / 2), n(-w / 2.5), n(w),
                                                                n(w / 2), n(-w / 2.5), n(w)),
                              fill='none', stroke='#FFFFFF', stroke_width=9.0, stroke_linecap='round',
                              stroke_opacity=0.5))
    for i, (name, col, col2) in enumerate(PATCHES):
        a = i * 60
        px = c + 330 * math.sin(math.radians(a))
        py = c - 330 * math.cos(math.radians(a))
        tr = 'translate(%s %s) rotate(%d)' % (n(px), n(py), a)
        fill = d.tone(col, 'r', 0.8)
        if col2:
            fill = d.lin('land%d' % i, [(0, col), (0.5, col), (0.5, col2), (1, col2)], 0, 0, 1, 0)
        inner = [path(COAST, fill=fill, stroke=dark(col), stroke_width=14.0, stroke_linejoin='round'),
                 path('M-108 40 C-122 -10 -132 -60 -142 -120', fill='none', stroke='#FFFFFF', stroke_opacity=0.45,
                      stroke_width=18.0, stroke_linecap='round'),
                 g([patch_deco(name, d)], transform='translate(0 -20) scale(1.25)')]
        items.append(g(inner, transform=tr))
    d.add(g(items, clip_path=clip))
    d.add(circle(c, c, R - 2, fill=d.rad('shade', [(0, '#FFFFFF', 0), (0.72, '#FFFFFF', 0), (1, '#0A3A66', 0.28)],
                                          0.4, 0.36, 0.72)))
    d.add(circle(c, c, R, fill='none', stroke='#2A78A8', stroke_width=26.0))
    d.add(circle(c, c, 120, fill='#FFFFFF', opacity=0.12))
    d.add(path('M190 330 C250 200 360 120 480 95', fill='none', stroke='#FFFFFF', stroke_opacity=0.5,
               stroke_width=30.0, stroke_linecap='round'))
    d.add(circle(150, 440, 14, fill='#FFFFFF', opacity=0.5))
    return d.svg()


def cloud():
    d = Doc(300, 150)
    body = ('M60 128 C18 128 12 80 50 72 C46 36 96 22 118 50 C132 14 196 14 206 56 C244 44 282 74 262 108 '
            'C276 126 254 130 240 128 Z')
    d.add(path(body, fill=d.lin('cl', [(0, '#FFFFFF'), (0.74, '#FFFFFF'), (0.74, '#E6F3FB'), (1, '#E6F3FB')]),
               stroke='#BFDDF0', stroke_width=7.0, stroke_linejoin='round'))
    d.add(path('M84 52 C92 38 108 36 118 46', fill='none', stroke='#FFFFFF', stroke_width=10.0,
               stroke_linecap='round'))
    return d.svg()


def shared_sun():
    """The one sun of every world: round, with rays and a smiling face (also drawn into the backgrounds)."""
    d = Doc(300, 300)
    d.add(scenes.sun(d, 150, 150, 96))
    return d.svg()


# ------------------------------------------------------------------ all
def make_all(write):
    for name in WORLDS:
        write('home/world_%s_icon.svg' % name, world_icon(name))
        write('home/card_%s.svg' % name, world_card(name))
    write('shell/panel_settings.svg', panel_settings())
    write('shell/gate_card.svg', gate_card())
    write('shell/gate_key.svg', gate_key())
    write('shell/gate_dot.svg', gate_dot())
    write('services/house_ad_card.svg', house_ad_card())
    write('shell/button_play.svg', round_button(230, '#4CC261', g_play))
    write('home/arrow_left.svg', round_button(190, '#FF9F1C', g_arrow(-1)))
    write('home/arrow_right.svg', round_button(190, '#FF9F1C', g_arrow(1)))
    write('shell/button_close.svg', round_button(130, '#F0524F', g_close))
    write('shell/button_home.svg', round_button(150, CORNER, g_house))
    write('shell/button_back.svg', round_button(150, CORNER, g_back))
    write('shell/sun.svg', shared_sun())
    write('shell/button_settings.svg', round_button(130, '#2A9DF4', g_gear))
    write('shell/button_more.svg', round_button(130, '#8E6BD8', g_more))
    write('shell/button_social.svg', round_button(130, '#FF6A6A', g_camera, fill=social_fill))
    write('shell/button_quit.svg', round_button(130, '#8E6BD8', g_quit))
    write('shell/button_rate.svg', round_button(220, '#8E6BD8', g_rate))
    write('shell/button_music.svg', round_button(220, '#FF6F91', g_music))
    write('shell/star_full.svg', star(True))
    write('shell/star_empty.svg', star(False))
    write('home/globe.svg', globe())
    write('home/cloud.svg', cloud())
    write('home/sky.svg', home_sky())
    write('shell/splash_bg.svg', splash_bg())


def splash_bg():
    """The start-up picture, 26 x 14 units about the camera (every screen shape): sky, the one sun, two clouds and
    rolling hills down to the bottom. Laid out in the 16:9 area's 2000 x 1000 frame, 300, 200 inside the picture."""
    d = Doc(2600, 1400)
    d.add(rect(0, 0, 2600, 1400, fill=d.lin('splashsky', [(0, '#6FBFEF'), (0.25, '#7EC8F2'), (0.7, '#BDE6FA'), (1, '#BDE6FA')])))
    frame = [scenes.sun(d, 1720, 170, 80)]
    for cx, cy, k in ((390, 290, 1.0), (1300, 210, 0.8), (-150, 120, 0.7), (2150, 360, 0.75)):
        frame.append(path('M%s %s a%s %s 0 0 1 %s %s a%s %s 0 0 1 %s %s a%s %s 0 0 1 %s %s h%s a%s %s 0 0 1 %s %s z' % tuple(
            n(v) for v in (cx - 160 * k, cy - 30 * k, 70 * k, 70 * k, 120 * k, -40 * k, 90 * k, 90 * k, 160 * k, 20 * k,
                           60 * k, 60 * k, 30 * k, 110 * k, -300 * k, 55 * k, 55 * k, -10 * k, -90 * k)),
            fill='#FFFFFF', stroke='#9CC9E3', stroke_width=10.0, stroke_linejoin='round'))
    frame.append(path('M-320 1220 V820 Q0 700 300 760 Q470 700 640 780 Q900 880 1120 760 Q1460 600 2020 790 '
                      'Q2180 850 2320 800 V1220 Z', fill='#8ED16B', stroke='#5E9E43', stroke_width=12.0,
                      stroke_linejoin='round'))
    frame.append(path('M-320 1220 V920 Q-40 840 420 800 Q700 800 900 890 Q1380 980 2020 880 Q2200 850 2320 900 V1220 Z',
                      fill='#7DBF4A', stroke='#5E9E43', stroke_width=12.0, stroke_linejoin='round'))
    frame.append(path('M120 800 Q330 700 520 760', fill='none', stroke='#B4E592', stroke_width=18.0, stroke_linecap='round'))
    for x, y in ((-200, 1060), (250, 1120), (760, 1060), (1240, 1140), (1700, 1080), (2180, 1120)):
        frame.append(scenes.tuft(x, y, '#5E9E43', 2.2))
    d.add('<g transform="translate(300 200)">%s</g>' % ''.join(frame))
    return d.svg()


def home_sky():
    """The home sky, 26 x 14 units about the camera (the widest and the tallest views with some to spare): a
    gradient with a soft glow under the globe, a few sparkles, and the one sun, high on the right below the
    grown-ups' buttons and clear of the globe."""
    d = Doc(2600, 1400)
    sky = d.lin('sky', [(0, '#6FBFEF'), (0.25, '#7EC8F2'), (0.75, '#BDE6FA'), (1, '#CDEEFC')])
    d.add(rect(0, 0, 2600, 1400, fill=sky))
    d.add('<defs><radialGradient id="glow" cx="0.5" cy="0.92" r="0.5"><stop offset="0" stop-color="#FFFFFF" '
          'stop-opacity="0.5"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient></defs>')
    d.add(rect(0, 0, 2600, 1400, fill='url(#glow)'))
    d.add(g([circle(x, y, r) for x, y, r in ((420, 340, 9), (2150, 390, 11), (1720, 270, 7), (860, 480, 6),
                                             (2380, 670, 8), (240, 710, 7), (120, 1050, 6), (2480, 1120, 7))],
            fill='#FFFFFF', opacity=0.8))
    # world (x, y) -> picture: x * 100 + 1300, (7 - y) * 100; the sun at (7.3, 2.2)
    d.add(scenes.sun(d, 2030, 480, 62))
    return d.svg()
