"""The street sweeper's street, its litter and its bins."""
from jobart import (Doc, circle, ellipse, rect, path, poly, line, g, blob, shine, mul, light, dark, n, leaf_shape,
                    write, SW, GREEN, BLUE, YELLOW, RED)
from jobart import BgDoc, L, T, R, B, union


def street():
    """A street of houses over the pavement and the road (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill=d.lin('sky', [(0, '#8FD0F3'), (0.5, '#DDF2FB'), (1, '#DDF2FB')])))
    for cx, cy, s in ((300, -40, 0.9), (1100, 20, 1.0), (1900, -60, 0.8)):
        d.add(g([ellipse(cx, cy, 90 * s, 38 * s), ellipse(cx - 60 * s, cy + 12 * s, 60 * s, 28 * s),
                 ellipse(cx + 66 * s, cy + 10 * s, 62 * s, 28 * s)], fill='#FFFFFF', opacity=0.9))
    # houses along the street, on past both edges of the widest view
    houses = [(-330, 260, '#C5E1A5'), (40, 240, '#FFB38A'), (420, 300, '#A8D8F0'), (760, 200, '#FFE08A'),
              (1160, 280, '#C5E1A5'), (1540, 230, '#F8BBD0'), (1920, 290, '#FFE08A')]
    for x, top, c in houses:
        w = 340
        d.add(blob(d, rect, c, x, top, w, 640 - top, 10))
        d.add(blob(d, poly, mul(c, 0.75), [(x - 20, top + 10), (x + w / 2, top - 110), (x + w + 20, top + 10)]))
        for wx in (x + 50, x + w - 130):
            d.add(rect(wx, top + 60, 80, 80, rx=10, fill='#DFF3FF', stroke=dark(c), stroke_width=5.0))
            d.add(line(wx + 40, top + 60, wx + 40, top + 140, stroke=dark(c), stroke_width=4.0))
        d.add(rect(x + w / 2 - 45, 520, 90, 120, rx=14, fill=mul(c, 0.6), stroke=dark(c), stroke_width=5.0))
    # the pavement, the road and the far kerb
    d.add(rect(L - 10, 630, R - L + 20, 150, fill=d.tone('#D9D4CC', 'v', 0.75), stroke=dark('#D9D4CC'), stroke_width=SW))
    for x in range(L, R + 30, 200):
        d.add(line(x, 632, x - 30, 778, stroke=mul('#D9D4CC', 0.85), stroke_width=5.0))
    d.add(rect(L, 780, R - L, 30, fill='#B9B2A8'))
    d.add(rect(L, 810, R - L, 250, fill='#5D5D66'))
    for x in range(L + 40, R, 260):
        d.add(rect(x, 925, 140, 18, rx=9, fill='#FFFFFF', opacity=0.9))
    d.add(rect(L, 1060, R - L, 26, fill='#B9B2A8'))
    d.add(rect(L, 1086, R - L, B - 1086, fill=d.tone('#D9D4CC', 'v', 0.75)))
    # a tree on the pavement at the left, in from the edge of the view and below the home button
    d.add(blob(d, rect, '#8B5A2B', 282, 470, 36, 180, 8))
    d.add(union([circle(300, 400, 95), circle(230, 450, 60), circle(370, 450, 60)], d.tone('#5FB548', 'r', 0.75),
                dark('#5FB548'), SW / 2))
    return d.svg()


def bin_(base, lid=None, w=220, h=260):
    d = Doc(w, h)
    lid = lid or mul(base, 0.8)
    d.add(blob(d, path, base, 'M30 70 L%s 70 L%s %s Q%s %s %s %s L60 %s Q40 %s 45 %s Z' % (
        n(w - 30), n(w - 45), n(h - 26), n(w - 48), n(h - 8), n(w - 66), n(h - 8), n(h - 8), n(h - 8), n(h - 26)),
        fill=d.tone(base, 'v', 0.65)))
    for x in (80, 110, 140):
        d.add(line(x, 100, x + (x - 110) * 0.1, h - 40, stroke=mul(base, 0.78), stroke_width=8.0, stroke_linecap='round'))
    d.add(blob(d, rect, lid, 16, 44, w - 32, 34, 14))
    d.add(blob(d, rect, lid, w / 2 - 32, 22, 64, 28, 12))
    # a friendly recycling leaf on the front
    d.add(leaf_shape(w / 2, 200, 70, 26, 0, '#FFFFFF', mul(base, 0.7), 4.0))
    return d.svg()


def banana_peel(d):
    """A peel lying flat: three flaps spread from the stalk, their tips brown."""
    out = []
    for a in (-62, 0, 62):
        t = 'translate(70 58) rotate(%d) scale(0.82)' % (180 + a)
        out.append(path('M-14 0 Q-26 -44 -4 -78 Q0 -84 4 -78 Q26 -44 14 0 Z', fill='#F7D046', stroke=dark('#F7D046'),
                        stroke_width=5.0, stroke_linejoin='round', transform=t))
        out.append(path('M-6 -66 Q0 -80 6 -66 Z', fill='#8B6B2B', transform=t))
        out.append(path('M-6 -10 Q-12 -40 -2 -64', fill='none', stroke='#FFF2A8', stroke_width=5.0, stroke_linecap='round',
                        transform=t))
    out.append(blob(d, ellipse, '#F7D046', 70, 56, 20, 16))
    out.append(blob(d, rect, '#8B6B2B', 62, 28, 16, 24, 6, sw=4.0))
    return ''.join(out)


def apple_core(d):
    body = 'M44 30 Q70 44 96 30 Q84 70 96 110 Q70 96 44 110 Q56 70 44 30 Z'
    return ''.join([blob(d, path, '#FFF1C9', body),
                    path('M44 30 Q56 70 44 110', fill='none', stroke='#E53935', stroke_width=10.0, stroke_linecap='round'),
                    path('M96 30 Q84 70 96 110', fill='none', stroke='#E53935', stroke_width=10.0, stroke_linecap='round'),
                    line(70, 30, 74, 12, stroke='#6D4C41', stroke_width=6.0, stroke_linecap='round'),
                    ellipse(66, 64, 4, 7, fill='#6D4C41'), ellipse(76, 74, 4, 7, fill='#6D4C41')])


def juice_box(d):
    return ''.join([blob(d, rect, '#FF9F1C', 40, 34, 60, 86, 8),
                    blob(d, rect, '#FFFFFF', 48, 56, 44, 36, 8),
                    circle(70, 74, 12, fill='#FF9F1C'),
                    line(86, 34, 100, 8, stroke='#2A9DF4', stroke_width=6.0, stroke_linecap='round')])


def orange_peel(d):
    return ''.join([blob(d, path, '#FF9F1C', 'M20 90 Q30 40 70 36 Q110 40 120 90 Q100 74 70 80 Q40 74 20 90 Z'),
                    path('M30 84 Q44 62 70 58 Q96 62 110 84', fill='none', stroke='#FFE2B0', stroke_width=8.0,
                         stroke_linecap='round')])


def can(d):
    return ''.join([blob(d, rect, '#E84A5F', 38, 28, 64, 96, 14),
                    rect(38, 52, 64, 24, fill='#FFFFFF', opacity=0.85),
                    blob(d, ellipse, '#C8CCD4', 70, 30, 32, 10, sw=4.0),
                    shine(70, 80, 26, '#FFFFFF', 6, 190, 230)])


def bottle(d):
    return ''.join([blob(d, path, '#7FD3F7', 'M56 14 L84 14 L84 36 Q108 48 108 72 L108 118 Q108 128 98 128 L42 128 Q32 128 32 118 L32 72 Q32 48 56 36 Z'),
                    blob(d, rect, '#2A9DF4', 54, 6, 32, 16, 5, sw=4.0),
                    rect(32, 80, 76, 22, fill='#FFD23F', opacity=0.9),
                    line(46, 56, 46, 116, stroke='#FFFFFF', stroke_width=6.0, stroke_linecap='round', opacity=0.7)])


def paper_ball(d):
    return ''.join([blob(d, circle, '#F4F1EA', 70, 72, 46),
                    path('M40 60 L62 74 L56 96 M70 30 L76 60 L104 66 M84 100 L90 80', fill='none', stroke='#B8B0A0',
                         stroke_width=5.0, stroke_linecap='round', stroke_linejoin='round')])


def crisp_packet(d):
    return ''.join([blob(d, path, '#6CBF4F', 'M34 24 L106 24 L100 40 L106 120 L34 120 L40 40 Z'),
                    circle(70, 76, 22, fill='#FFD23F', stroke='#C98A00', stroke_width=4.0),
                    path('M34 24 L42 32 L50 24 L58 32 L66 24 L74 32 L82 24 L90 32 L98 24 L106 24', fill='none',
                         stroke=dark('#6CBF4F'), stroke_width=4.0)])


LITTER = {'banana_peel': banana_peel, 'apple_core': apple_core, 'juice_box': juice_box, 'orange_peel': orange_peel,
          'can': can, 'bottle': bottle, 'paper_ball': paper_ball, 'crisp_packet': crisp_packet}


def make():
    write('sweeper/street', street())
    write('sweeper/bin_green', bin_('#4CAF50'))
    write('sweeper/bin_blue', bin_('#2A9DF4'))
    for name, fn in LITTER.items():
        d = Doc(140, 140)
        d.add(fn(d))
        write('sweeper/' + name, d.svg())


if __name__ == '__main__':
    make()
