"""The animals' rig parts, each drawn centred on its joint (100 px a unit), and their round map pictures.

Every animal faces left. A part is a function draw(d, cx, cy, s) so that the map picture can put the same head
together at another size; FACE gives where the eyes and mouth sit on the head (units, y up), as the rig does.
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from svgkit import (Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, shine, eye, blush,  # noqa: E402
                    mul, light, dark, n)
import charkit  # noqa: E402

SW = 6.0


def part(w, h, draw, **kw):
    d = Doc(w, h)
    draw(d, w / 2, h / 2, 1.0, **kw)
    return d.svg()


def p(s, *v):
    return [x * s for x in v]


# ------------------------------------------------------------------ sheep
WOOL, WOOL_LINE, SHEEP_FACE = '#FFFDF5', '#A9A6B8', '#6E5249'


def sheep_fleece(d, cx, cy, s):
    lumps = [(0, 0, 90), (-85, 10, 62), (85, 10, 66), (-45, -55, 60), (35, -60, 62), (-75, 55, 50), (0, 62, 60),
             (80, 55, 50), (110, -20, 46), (-110, -15, 46)]
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in lumps], d.tone(WOOL, 'r', 0.76), WOOL_LINE, 4.0 * s))
    for dx, dy in ((-40, -40), (40, 10), (-70, 30)):
        d.add(path('M%s %s q10 -14 22 0' % (n(cx + dx * s), n(cy + dy * s)), fill='none', stroke=WOOL_LINE,
                   stroke_width=4.0 * s, stroke_linecap='round'))
    d.add(circle(cx - 50 * s, cy - 60 * s, 16 * s, fill='#FFFFFF'))


def sheep_shorn(d, cx, cy, s, bow='#FF8FA3'):
    skin = '#FBE3D6'
    d.add(outlined(d, ellipse, skin, SW * s, cx, cy + 10 * s, 135 * s, 78 * s))
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in ((-20, -62, 26), (10, -66, 28), (36, -58, 22))],
                WOOL, WOOL_LINE, 3.0 * s))
    d.add(path('M%s %s q20 -10 40 0' % (n(cx - 90 * s), n(cy - 20 * s)), fill='none', stroke='#FFFFFF',
               stroke_width=8.0 * s, stroke_linecap='round', opacity=0.6))
    # a bow on its back so each shorn sheep looks its own
    bx, by = cx + 70 * s, cy - 52 * s
    d.add(outlined(d, poly, bow, 4 * s, [(bx, by), (bx - 26 * s, by - 16 * s), (bx - 26 * s, by + 16 * s)]))
    d.add(outlined(d, poly, bow, 4 * s, [(bx, by), (bx + 26 * s, by - 16 * s), (bx + 26 * s, by + 16 * s)]))
    d.add(circle(bx, by, 8 * s, fill=bow, stroke=dark(bow), stroke_width=4.0 * s))


def sheep_head(d, cx, cy, s):
    face = SHEEP_FACE
    for sx in (-1, 1):
        ex, ey = cx + sx * 62 * s, cy - 8 * s
        d.add(ellipse(ex, ey, 32 * s, 15 * s, fill=face, stroke=dark(face), stroke_width=5.0 * s,
                      transform='rotate(%d %s %s)' % (sx * 24, n(ex), n(ey))))
        d.add(ellipse(ex, ey, 18 * s, 6 * s, fill='#F3A5B5', transform='rotate(%d %s %s)' % (sx * 24, n(ex), n(ey))))
    d.add(ellipse(cx, cy + 10 * s, 52 * s, 62 * s, fill=d.tone(face, 'r', 0.8), stroke=dark(face), stroke_width=SW * s))
    d.add(ellipse(cx, cy + 48 * s, 12 * s, 8 * s, fill='#3E2A25'))
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in ((-26, -52, 24), (4, -60, 27), (30, -48, 22))],
                WOOL, WOOL_LINE, 3.0 * s))
    d.add(blush(cx - 36 * s, cy + 30 * s, 11 * s))
    d.add(blush(cx + 36 * s, cy + 30 * s, 11 * s))


def sheep_leg(d, cx, cy, s, back=False):
    c = mul(SHEEP_FACE, 0.85) if back else SHEEP_FACE
    d.add(rect(cx - 14 * s, cy, 28 * s, 80 * s, 12 * s, fill=c, stroke=dark(c), stroke_width=5.0 * s))
    d.add(rect(cx - 16 * s, cy + 64 * s, 32 * s, 22 * s, 8 * s, fill='#3E2A25', stroke=dark('#3E2A25'), stroke_width=4.0 * s))


def sheep_tail(d, cx, cy, s):
    d.add(union([circle(cx + dx * s, cy + dy * s, r * s) for dx, dy, r in ((0, 0, 26), (14, -12, 18))], WOOL, WOOL_LINE, 3.0 * s))


def make_sheep(write):
    f = 'animals/sheep'
    write(f + '/body.svg', part(360, 260, sheep_fleece))
    for i, bow in enumerate(('#FF8FA3', '#2A9DF4', '#FFD23F')):
        write(f + '/shorn_%d.svg' % (i + 1), part(360, 260, sheep_shorn, bow=bow))
    write(f + '/head.svg', part(200, 200, sheep_head))
    write(f + '/leg.svg', part(50, 200, sheep_leg))
    write(f + '/leg_back.svg', part(50, 200, sheep_leg, back=True))
    write(f + '/tail.svg', part(90, 90, sheep_tail))
    charkit.draw_face_set('animals', 'sheep', 3.0, gap=22, eye_r=14, mouth_w=40)


# ------------------------------------------------------------------ map pictures
FACE = {
    # key: (head drawing, eye gap, eye radius, eye height, mouth height, badge colour)
    'sheep': (sheep_head, 44, 15, 0.06, -0.52, '#9BD56A'),
}


def picture(key):
    draw, gap, r, ey, my, badge = FACE[key]
    d = Doc(260, 260)
    d.add(circle(130, 134, 118, fill=mul(badge, 0.7), stroke=dark(badge), stroke_width=8.0))
    d.add(circle(130, 128, 118, fill=d.tone(badge, 'r', 0.85), stroke=dark(badge), stroke_width=8.0))
    d.add(shine(130, 128, 100, '#FFFFFF', 12, 200, 245, 0.5))
    s = 1.25
    cx, cy = 130, 130
    draw(d, cx, cy, s)
    for sx in (-1, 1):
        d.add(eye(cx + sx * gap / 2 * s, cy - ey * 100 * s, r * s, look=(-0.16, 0.08), outline='#4A3530', sw=3.0))
    d.add(path('M%s %s Q%s %s %s %s' % (n(cx - 16 * s), n(cy - my * 100 * s - 4), n(cx), n(cy - my * 100 * s + 10 * s),
                                       n(cx + 16 * s), n(cy - my * 100 * s - 4)), fill='none', stroke='#3E2A25',
               stroke_width=5.0, stroke_linecap='round'))
    return d.svg()


ANIMALS = {'sheep': make_sheep}
