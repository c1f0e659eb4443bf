#!/usr/bin/env python3
"""The grown-ups' corner's art: round icon buttons, level bars, on/off badges, and the rest scene's moon."""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from svgkit import Doc, circle, ellipse, rect, path, poly, g, star_points, n, dark, mul, light, rrect_d  # noqa: E402
import ui  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'assets', 'svg')


def write(rel, text):
    p = os.path.join(ROOT if len(sys.argv) < 2 else sys.argv[1], rel)
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, 'w', encoding='utf-8') as f:
        f.write(text)


def stroke(dd, c, sw, fill='none'):
    return path(dd, fill=fill, stroke=c, stroke_width=float(sw), stroke_linecap='round', stroke_linejoin='round')


def g_speaker(d, cx, cy, R, c, sh):
    x0 = cx - R * 0.5
    body = 'M%s %s H%s L%s %s V%s L%s %s H%s Z' % (
        n(x0), n(cy - R * 0.18), n(x0 + R * 0.2), n(x0 + R * 0.5), n(cy - R * 0.44), n(cy + R * 0.44),
        n(x0 + R * 0.2), n(cy + R * 0.18), n(x0))
    out = [path(body, fill=c, stroke=c, stroke_width=float(R * 0.08), stroke_linejoin='round')]
    for k in (0.3, 0.52):
        r = R * k
        a = math.radians(42)
        out.append(stroke('M%s %s A%s %s 0 0 1 %s %s' % (n(cx + R * 0.04 + r * math.cos(-a)), n(cy + r * math.sin(-a)),
                                                         n(r), n(r), n(cx + R * 0.04 + r * math.cos(a)), n(cy + r * math.sin(a))),
                          c, R * 0.11))
    return g(out)


def g_voice(d, cx, cy, R, c, sh):
    """A speech bubble with three dots: someone talking."""
    w, h = R * 1.1, R * 0.78
    x, y = cx - w / 2, cy - h / 2 - R * 0.08
    bubble = rrect_d(x, y, w, h, R * 0.3)
    tail = 'M%s %s L%s %s L%s %s Z' % (n(cx - R * 0.3), n(y + h - 2), n(cx - R * 0.42), n(y + h + R * 0.32), n(cx), n(y + h - 2))
    out = [path(bubble, fill=c), path(tail, fill=c, stroke=c, stroke_width=float(R * 0.06), stroke_linejoin='round')]
    if not sh:
        for i in (-1, 0, 1):
            out.append(circle(cx + i * R * 0.3, y + h / 2, R * 0.1, fill='#3C8F6E'))
    return g(out)


def g_bell(d, cx, cy, R, c, sh):
    top, base = cy - R * 0.5, cy + R * 0.3
    dd = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx - R * 0.52), n(base), n(cx - R * 0.36), n(base - R * 0.2), n(cx - R * 0.46), n(top), n(cx), n(top),
        n(cx + R * 0.46), n(top), n(cx + R * 0.36), n(base - R * 0.2), n(cx + R * 0.52), n(base))
    return g([path(dd, fill=c, stroke=c, stroke_width=float(R * 0.1), stroke_linejoin='round'),
              circle(cx, base + R * 0.16, R * 0.13, fill=c), circle(cx, top - R * 0.06, R * 0.08, fill=c)])


def g_hand(d, cx, cy, R, c, sh):
    """A hand with its finger up, and a ring where it taps."""
    out = [circle(cx - R * 0.02, cy - R * 0.5, R * 0.2, fill='none', stroke=c, stroke_width=float(R * 0.07))]
    finger = rrect_d(cx - R * 0.12, cy - R * 0.52, R * 0.22, R * 0.62, R * 0.11)
    palm = rrect_d(cx - R * 0.16, cy - R * 0.06, R * 0.6, R * 0.56, R * 0.2)
    out.append(path(finger, fill=c))
    out.append(path(palm, fill=c))
    for i, dx in enumerate((0.16, 0.34)):
        out.append(path(rrect_d(cx + R * (dx - 0.04), cy - R * 0.2 + i * R * 0.04, R * 0.18, R * 0.34, R * 0.09), fill=c))
    out.append(path(rrect_d(cx - R * 0.4, cy + R * 0.02, R * 0.3, R * 0.16, R * 0.08), fill=c,
                    transform='rotate(30 %s %s)' % (n(cx - R * 0.25), n(cy + R * 0.1))))
    return g(out)


def g_tv(d, cx, cy, R, c, sh):
    w, h = R * 1.04, R * 0.72
    x, y = cx - w / 2, cy - h / 2 + R * 0.1
    out = [stroke('M%s %s L%s %s L%s %s' % (n(cx - R * 0.26), n(y - R * 0.34), n(cx), n(y), n(cx + R * 0.26), n(y - R * 0.34)), c, R * 0.08),
           path(rrect_d(x, y, w, h, R * 0.14), fill=c)]
    if not sh:
        out.append(poly(star_points(cx, y + h / 2, R * 0.24, R * 0.1, 5, -90), fill='#FFC93C'))
    return g(out)


def g_clock(d, cx, cy, R, c, sh):
    r = R * 0.52
    return g([circle(cx, cy, r, fill='none', stroke=c, stroke_width=float(R * 0.12)),
              stroke('M%s %s V%s L%s %s' % (n(cx), n(cy - r * 0.62), n(cy), n(cx + r * 0.46), n(cy + r * 0.26)), c, R * 0.11)])


def g_plus(d, cx, cy, R, c, sh):
    k = R * 0.42
    return stroke('M%s %s H%s M%s %s V%s' % (n(cx - k), n(cy), n(cx + k), n(cx), n(cy - k), n(cy + k)), c, R * 0.24)


def g_check(d, cx, cy, R, c, sh):
    return stroke('M%s %s L%s %s L%s %s' % (n(cx - R * 0.42), n(cy + R * 0.02), n(cx - R * 0.1), n(cy + R * 0.34),
                                            n(cx + R * 0.44), n(cy - R * 0.32)), c, R * 0.24)


def g_bin(d, cx, cy, R, c, sh):
    w, top, base = R * 0.66, cy - R * 0.26, cy + R * 0.52
    body = 'M%s %s L%s %s H%s L%s %s Z' % (n(cx - w / 2), n(top), n(cx - w * 0.4), n(base), n(cx + w * 0.4), n(cx + w / 2), n(top))
    out = [path(body, fill=c, stroke=c, stroke_width=float(R * 0.06), stroke_linejoin='round'),
           stroke('M%s %s H%s M%s %s H%s' % (n(cx - R * 0.46), n(top - R * 0.14), n(cx + R * 0.46), n(cx - R * 0.14),
                                             n(top - R * 0.3), n(cx + R * 0.14)), c, R * 0.12)]
    return g(out)


def g_reset(d, cx, cy, R, c, sh):
    r = R * 0.42
    a0, a1 = math.radians(-60), math.radians(220)
    x0, y0 = cx + r * math.cos(a0), cy + r * math.sin(a0)
    x1, y1 = cx + r * math.cos(a1), cy + r * math.sin(a1)
    arc = 'M%s %s A%s %s 0 1 1 %s %s' % (n(x0), n(y0), n(r), n(r), n(x1), n(y1))
    head = poly([(x0 - R * 0.26, y0 - R * 0.08), (x0 + R * 0.14, y0 - R * 0.2), (x0 + R * 0.06, y0 + R * 0.2)], fill=c,
                stroke=c, stroke_width=float(R * 0.06), stroke_linejoin='round')
    return g([stroke(arc, c, R * 0.16), head])


def g_swap(d, cx, cy, R, c, sh):
    """A picture frame with a small arrow turning round it: change the picture."""
    w, h = R * 0.8, R * 0.64
    x, y = cx - w / 2 - R * 0.06, cy - h / 2 - R * 0.04
    out = [path(rrect_d(x, y, w, h, R * 0.1), fill='none', stroke=c, stroke_width=float(R * 0.1)),
           poly([(x + w * 0.12, y + h * 0.84), (x + w * 0.4, y + h * 0.44), (x + w * 0.62, y + h * 0.84)], fill=c),
           circle(x + w * 0.72, y + h * 0.32, R * 0.08, fill=c)]
    r = R * 0.2
    bx, by = x + w + R * 0.02, y + h + R * 0.02
    out.append(circle(bx, by, r + R * 0.08, fill=c))
    return g(out)


def g_moon(d, cx, cy, R, c, sh):
    return path('M%s %s A%s %s 0 1 0 %s %s A%s %s 0 1 1 %s %s Z' % (
        n(cx + R * 0.2), n(cy - R * 0.5), n(R * 0.52), n(R * 0.52), n(cx + R * 0.2), n(cy + R * 0.5),
        n(R * 0.4), n(R * 0.4), n(cx + R * 0.2), n(cy - R * 0.5)), fill=c)


def bar(on):
    d = Doc(80, 200)
    base = '#FFC93C' if on else '#FFFFFF'
    if on:
        d.add(rect(6, 6, 68, 188, 22, fill=d.tone(base, 'v', 0.8), stroke='#C98A00', stroke_width=8.0))
        d.add(rect(18, 20, 14, 80, 7, fill='#FFFFFF', opacity=0.5))
    else:
        d.add(rect(6, 6, 68, 188, 22, fill='#FFFFFF', opacity=0.55, stroke='#9FB3C8', stroke_width=8.0))
    return d.svg()


def badge(on):
    base = '#4CC261' if on else '#B0BEC5'
    return ui.round_button(90, base, g_check if on else ui.g_close, shadow_glyph=False)


def moon():
    d = Doc(300, 300)
    d.add(circle(150, 150, 140, fill='#FFE9A8', opacity=0.25))
    d.add(path('M190 40 A115 115 0 1 0 190 260 A90 90 0 1 1 190 40 Z', fill=d.tone('#FFE08A', 'r', 0.8),
               stroke='#C9A227', stroke_width=8.0, stroke_linejoin='round'))
    d.add(circle(112, 120, 12, fill='#F2C94C', opacity=0.7))
    d.add(circle(96, 186, 8, fill='#F2C94C', opacity=0.7))
    return d.svg()


def night_sky():
    d = Doc(2600, 1400)
    d.add(rect(0, 0, 2600, 1400, fill=d.lin('night', [(0, '#1F3A6B'), (1, '#4B6FA8')], 0, 0, 0, 1)))
    import random
    rnd = random.Random(7)
    for _ in range(70):
        x, y, r = rnd.uniform(20, 2580), rnd.uniform(20, 1000), rnd.uniform(4, 10)
        d.add(poly(star_points(x, y, r, r * 0.45, 4, -90), fill='#FFF4C2', opacity=round(rnd.uniform(0.5, 0.95), 2)))
    d.add(ellipse(1300, 1500, 1700, 420, fill='#35507F'))
    d.add(ellipse(500, 1420, 900, 300, fill='#2D4670'))
    d.add(ellipse(2150, 1440, 900, 300, fill='#2D4670'))
    return d.svg()


def pillow():
    d = Doc(220, 120)
    d.add(path(rrect_d(8, 14, 204, 92, 44), fill=d.tone('#E8E4FF', 'v', 0.85), stroke='#9C8FD6', stroke_width=7.0))
    d.add(path('M40 38 Q110 24 180 38', fill='none', stroke='#FFFFFF', stroke_width=8.0, stroke_linecap='round', opacity=0.7))
    return d.svg()


def zzz():
    d = Doc(200, 200)
    out = []
    for (x, y, s) in ((40, 150, 44), (100, 90, 34), (150, 40, 26)):
        out.append(stroke('M%s %s H%s L%s %s H%s' % (n(x - s / 2), n(y - s / 2), n(x + s / 2), n(x - s / 2), n(y + s / 2), n(x + s / 2)),
                          '#FFFFFF', s * 0.22))
    d.add(g(out))
    return d.svg()


ICONS = {
    'volume': ('#2A9DF4', g_speaker), 'voices': ('#3FBF8F', g_voice), 'effects': ('#FF9F1C', g_bell),
    'music': ('#FF6F91', ui.g_music), 'hands': ('#8E6BD8', g_hand), 'ads': ('#F0524F', g_tv),
    'time': ('#26A69A', g_clock), 'add': ('#4CC261', g_plus), 'yes': ('#4CC261', g_check),
    'remove': ('#F0524F', g_bin), 'reset': ('#FF9F1C', g_reset), 'picture': ('#2A9DF4', g_swap),
    'grownups': ('#26A69A', ui.g_gear), 'rest': ('#3D5A98', g_moon),
}


def main():
    for name, (base, glyph) in ICONS.items():
        write('shell/corner_%s.svg' % name, ui.round_button(160, base, glyph))
    write('shell/corner_bar_on.svg', bar(True))
    write('shell/corner_bar_off.svg', bar(False))
    write('shell/corner_on.svg', badge(True))
    write('shell/corner_off.svg', badge(False))
    write('shell/rest_moon.svg', moon())
    write('shell/rest_sky.svg', night_sky())
    write('shell/rest_zzz.svg', zzz())
    write('shell/rest_pillow.svg', pillow())


if __name__ == '__main__':
    main()
