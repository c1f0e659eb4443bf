"""The six little world scenes that stand on the home globe (420 x 340, ground line at y ~ 299)."""
import math

from svgkit import (Doc, circle, ellipse, rect, path, poly, line, g, outlined, union, star_points, shine,
                    eye, blush, smile, open_smile, mul, light, dark, n)

W, H = 420, 340
SW = 6.0  # outline width in scenes


def ground_y(x):
    """Top of the mound at x (a gentle hump following the globe)."""
    t = (x - 210) / 200.0
    return 286 + 44 * t * t


def mound(d, base, split=None, second=None):
    """Grassy mound: top hump, bottom follows the globe below the frame."""
    # The hump's sides run on into the globe: the fill is cut at the frame's bottom, the outline is the hump alone.
    edge = 'M7 340 C12 316 80 284 210 284 C340 284 408 316 413 340'
    top = edge + ' Z'
    outline = path('M7.6 337 C12.6 314 80 284 210 284 C340 284 407.4 314 412.4 337', fill='none', stroke=dark(base), stroke_width=SW, stroke_linejoin='round')
    out = [path(top, fill=d.tone(base, 'v', 0.55)), outline]
    if second:
        cl = d.clip(path(top), )
        out = [g([path(top, fill=d.tone(base, 'v', 0.55)),
                  rect(210, 270, 210, 70, fill=d.tone(second, 'v', 0.55))], clip_path=cl), outline]
    out.append(path('M40 312 C80 296 130 290 170 289', fill='none', stroke=light(base, 0.14), stroke_width=8.0,
                    stroke_linecap='round'))
    return ''.join(out)


def tuft(x, y, c, s=1.0):
    return path('M%s %s q%s %s %s %s q%s %s %s %s q%s %s %s %s' % (
        n(x - 10 * s), n(y), n(2 * s), n(-12 * s), n(5 * s), n(-16 * s), n(1 * s), n(8 * s), n(5 * s), n(10 * s),
        n(3 * s), n(-10 * s), n(7 * s), n(-14 * s)), fill='none', stroke=c, stroke_width=4.0, stroke_linecap='round',
        stroke_linejoin='round')


def flower(x, y, petal, s=1.0):
    out = [line(x, y, x, y + 16 * s, stroke='#4E8F2E', stroke_width=4.0 * s, stroke_linecap='round')]
    for i in range(5):
        a = math.radians(-90 + i * 72)
        out.append(circle(x + 7 * s * math.cos(a), y + 7 * s * math.sin(a), 6 * s, fill=petal,
                          stroke=dark(petal), stroke_width=2.5 * s))
    out.append(circle(x, y, 5 * s, fill='#FFD23F', stroke='#C98A00', stroke_width=2.5 * s))
    return ''.join(out)


def sun(d, cx, cy, r, body='#FFC93C', rays='#F7B733', face=True):
    out = []
    for i in range(10):
        a = math.radians(i * 36 + 8)
        out.append(line(cx + (r + 8) * math.cos(a), cy + (r + 8) * math.sin(a), cx + (r + 20) * math.cos(a),
                        cy + (r + 20) * math.sin(a), stroke=rays, stroke_width=7.0, stroke_linecap='round'))
    out.append(outlined(d, circle, body, 5, cx, cy, r))
    out.append(shine(cx, cy, r * 0.68, light(body, 0.18), r * 0.2))
    if face:
        out.append(circle(cx - r * 0.32, cy - r * 0.08, r * 0.11, fill='#8A4B12'))
        out.append(circle(cx + r * 0.32, cy - r * 0.08, r * 0.11, fill='#8A4B12'))
        out.append(smile(cx, cy + r * 0.22, r * 0.6, r * 0.3, '#8A4B12', 3.5))
        out.append(blush(cx - r * 0.55, cy + r * 0.2, r * 0.16))
        out.append(blush(cx + r * 0.55, cy + r * 0.2, r * 0.16))
    return ''.join(out)


def canopy(d, cx, cy, r, base, lumps=None):
    lumps = lumps or [(0, 0, 1.0), (-0.6, 0.25, 0.62), (0.6, 0.25, 0.62), (-0.35, -0.45, 0.6), (0.38, -0.42, 0.6)]
    shapes = [circle(cx + dx * r, cy + dy * r, rr * r) for dx, dy, rr in lumps]
    fill = d.tone(base, 'r', 0.74)
    out = [union(shapes, fill, dark(base), SW / 2),
           circle(cx - r * 0.42, cy - r * 0.42, r * 0.2, fill=light(base, 0.16)),
           circle(cx - r * 0.72, cy - r * 0.05, r * 0.1, fill=light(base, 0.16))]
    return ''.join(out)


def trunk(d, x, ytop, ybot, w, base='#8B5A2B'):
    dd = 'M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z' % (
        n(x - w * 0.4), n(ytop), n(x - w * 0.4), n(ytop + (ybot - ytop) * 0.6), n(x - w * 0.5), n(ybot - 14),
        n(x - w * 0.9), n(ybot), n(x + w * 0.9), n(ybot), n(x + w * 0.5), n(ybot - 14), n(x + w * 0.4),
        n(ytop + (ybot - ytop) * 0.6), n(x + w * 0.4), n(ytop))
    return outlined(d, path, base, SW, dd, fill=d.tone(base, 'r', 0.7))


# ---------------------------------------------------------------- animals
def cow(d, ox=0, oy=0):
    out = []
    white, spot, pink = '#FFFFFF', '#8B5A2B', '#FFB3C1'
    ol = '#6B5448'
    # tail
    out.append(path('M%s %s C%s %s %s %s %s %s' % (n(ox + 218), n(oy + 212), n(ox + 196), n(oy + 220),
                                                  n(ox + 196), n(oy + 246), n(ox + 200), n(oy + 258)),
                    fill='none', stroke=ol, stroke_width=6.0, stroke_linecap='round'))
    out.append(ellipse(ox + 200, oy + 262, 8, 11, fill=spot, stroke=dark(spot), stroke_width=3.0))
    # legs (back pair darker)
    for lx, c in ((236, '#E3E3E8'), (314, '#E3E3E8'), (256, white), (294, white)):
        y0 = oy + 250
        y1 = ground_y(ox + lx) + 6
        out.append(rect(ox + lx - 10, y0, 20, y1 - y0, 8, fill=c, stroke=ol, stroke_width=5.0))
        out.append(rect(ox + lx - 10, y1 - 12, 20, 12, 5, fill='#6B4A35', stroke=ol, stroke_width=5.0))
    # body
    out.append(rect(ox + 214, oy + 192, 130, 76, 36, fill=d.tone(white, 'r', 0.78), stroke=ol, stroke_width=SW))
    bclip = d.clip(rect(ox + 214, oy + 192, 130, 76, 36))
    out.append(g([ellipse(ox + 240, oy + 212, 22, 17, fill=spot),
                  ellipse(ox + 290, oy + 250, 20, 14, fill=spot),
                  ellipse(ox + 318, oy + 205, 14, 11, fill=spot)], clip_path=bclip))
    out.append(path('M%s %s Q%s %s %s %s' % (n(ox + 226), n(oy + 222), n(ox + 230), n(oy + 202), n(ox + 252),
                                            n(oy + 200)), fill='none', stroke='#FFFFFF', stroke_width=6.0,
                    stroke_linecap='round'))
    # udder
    out.append(ellipse(ox + 276, oy + 268, 14, 8, fill=pink, stroke='#C9697E', stroke_width=4.0))
    # head
    hx, hy = ox + 344, oy + 178
    out.append(outlined(d, poly, '#FFF1C9', 4, [(hx - 30, hy - 30), (hx - 40, hy - 52), (hx - 20, hy - 36)]))
    out.append(outlined(d, poly, '#FFF1C9', 4, [(hx + 30, hy - 30), (hx + 40, hy - 52), (hx + 20, hy - 36)]))
    for sx in (-1, 1):
        out.append(ellipse(hx + sx * 46, hy - 14, 20, 10, fill=white, stroke=ol, stroke_width=5.0,
                           transform='rotate(%d %s %s)' % (sx * 22, n(hx + sx * 46), n(hy - 14))))
        out.append(ellipse(hx + sx * 48, hy - 13, 10, 4.5, fill=pink,
                           transform='rotate(%d %s %s)' % (sx * 22, n(hx + sx * 48), n(hy - 13))))
    out.append(ellipse(hx, hy, 38, 40, fill=d.tone(white, 'r', 0.8), stroke=ol, stroke_width=SW))
    out.append(ellipse(hx - 14, hy - 22, 14, 10, fill=spot, opacity=0.9))
    out.append(ellipse(hx, hy + 24, 32, 21, fill=d.tone(pink, 'r', 0.8), stroke='#C9697E', stroke_width=5.0))
    out.append(ellipse(hx - 11, hy + 22, 4.5, 6, fill='#B04A63'))
    out.append(ellipse(hx + 11, hy + 22, 4.5, 6, fill='#B04A63'))
    out.append(smile(hx, hy + 33, 18, 6, '#B04A63', 3.5))
    out.append(eye(hx - 15, hy - 4, 10.5, outline=ol, sw=3))
    out.append(eye(hx + 15, hy - 4, 10.5, outline=ol, sw=3))
    out.append(blush(hx - 31, hy + 8, 7))
    out.append(blush(hx + 31, hy + 8, 7))
    return ''.join(out)


def sheep(d, ox=0, oy=0):
    out = []
    wool, face = '#FFFDF5', '#7A5C52'
    wol = '#A9A6B8'
    cx, cy = ox + 140, oy + 238
    for lx in (-26, -8, 14, 30):
        y1 = ground_y(cx + lx) + 5
        out.append(rect(cx + lx - 7, cy + 10, 14, y1 - cy - 10, 6, fill=face, stroke=dark(face), stroke_width=4.0))
    lumps = [(0, 0, 36), (-30, 4, 24), (30, 4, 24), (-18, -22, 22), (12, -26, 24), (-28, 20, 18), (4, 24, 22),
             (28, 20, 18), (36, -12, 18), (-38, -8, 18)]
    shapes = [circle(cx + dx, cy + dy, r) for dx, dy, r in lumps]
    out.append(union(shapes, d.tone(wool, 'r', 0.76), wol, 3.0))
    out.append(circle(cx - 18, cy - 24, 9, fill='#FFFFFF'))
    # head on the left
    hx, hy = cx - 46, cy - 18
    out.append(ellipse(hx - 22, hy - 10, 12, 6.5, fill=face, stroke=dark(face), stroke_width=4.0,
                       transform='rotate(-28 %s %s)' % (n(hx - 22), n(hy - 10))))
    out.append(ellipse(hx + 20, hy - 12, 12, 6.5, fill=face, stroke=dark(face), stroke_width=4.0,
                       transform='rotate(28 %s %s)' % (n(hx + 20), n(hy - 12))))
    out.append(ellipse(hx, hy + 4, 22, 26, fill=d.tone(face, 'r', 0.8), stroke=dark(face), stroke_width=5.0))
    tuft_shapes = [circle(hx - 10, hy - 20, 10), circle(hx + 6, hy - 22, 11), circle(hx + 14, hy - 12, 8)]
    out.append(union(tuft_shapes, wool, wol, 2.5))
    out.append(eye(hx - 9, hy + 2, 7.5, outline=dark(face), sw=2.5))
    out.append(eye(hx + 9, hy + 2, 7.5, outline=dark(face), sw=2.5))
    out.append(ellipse(hx, hy + 17, 5, 3.5, fill='#3E2A25'))
    out.append(smile(hx, hy + 21, 10, 4, '#3E2A25', 2.5))
    out.append(blush(hx - 16, hy + 12, 5))
    out.append(blush(hx + 16, hy + 12, 5))
    return ''.join(out)


def scene_animals(d, full=True):
    out = []
    if full:
        out.append(sun(d, 368, 52, 26))
    # tree on the left, behind the sheep
    out.append(trunk(d, 80, 150, ground_y(80) + 6, 30))
    out.append(canopy(d, 82, 110, 56, '#5DB33A'))
    out.append(mound(d, '#7DBF4A'))
    out.append(tuft(30, ground_y(30) + 16, '#5E9E34'))
    out.append(tuft(388, ground_y(388) + 12, '#5E9E34'))
    out.append(flower(190, ground_y(190) + 6, '#F7B733', 0.9))
    out.append(flower(368, ground_y(368) + 2, '#FF8FA3', 0.8))
    out.append(sheep(d, -6, 8))
    out.append(cow(d, 0, 8))
    return ''.join(out)


# ---------------------------------------------------------------- jobs
def wheel(d, cx, cy, r):
    return (circle(cx, cy, r, fill=d.tone('#44424F', 'r', 0.78), stroke='#2A2833', stroke_width=SW) +
            circle(cx, cy, r * 0.48, fill='#D3D7DE', stroke='#8C93A0', stroke_width=4.0) +
            circle(cx, cy, r * 0.16, fill='#8C93A0'))


def fire_truck(d, ox=0, oy=0):
    red, blue, yellow = '#E84A5F', '#2A9DF4', '#FFD23F'
    ol = dark(red)
    out = []
    by = oy + 272
    # ladder on the roof
    lad = []
    lad.append(rect(ox + 36, oy + 168, 170, 10, 5, fill='#E9EEF4', stroke='#7D8896', stroke_width=4.0))
    for i in range(7):
        x = ox + 48 + i * 24
        lad.append(rect(x, oy + 162, 7, 22, 3, fill='#E9EEF4', stroke='#7D8896', stroke_width=3.0))
    lad.append(rect(ox + 36, oy + 158, 170, 9, 4.5, fill='#E9EEF4', stroke='#7D8896', stroke_width=4.0))
    out += lad
    # rear body and cab as one red mass
    shapes = [rect(ox + 26, oy + 186, 196, 82, 16), rect(ox + 180, oy + 150, 82, 118, 22)]
    out.append(union(shapes, d.tone(red, 'r', 0.8), ol, SW / 2))
    out.append(path('M%s %s H%s' % (n(ox + 42), n(oy + 198), n(ox + 150)), stroke=light(red, 0.16),
                    stroke_width=7.0, stroke_linecap='round'))
    # siren
    out.append(outlined(d, rect, blue, 4, ox + 205, oy + 130, 34, 24, 10))
    out.append(rect(ox + 211, oy + 135, 10, 8, 4, fill='#FFFFFF', opacity=0.8))
    # window with a little firefighter face
    out.append(rect(ox + 196, oy + 164, 52, 42, 12, fill='#BFE7FF', stroke=ol, stroke_width=5.0))
    out.append(path('M%s %s l14 -14' % (n(ox + 204), n(oy + 186)), stroke='#FFFFFF', stroke_width=6.0,
                    stroke_linecap='round'))
    # yellow stripe and hose reel
    out.append(rect(ox + 26, oy + 230, 236, 14, 0, fill=yellow, stroke=dark(yellow), stroke_width=3.5))
    out.append(outlined(d, circle, '#F2F4F7', 4.5, ox + 110, oy + 212, 20))
    out.append(circle(ox + 110, oy + 212, 9, fill='none', stroke='#7D8896', stroke_width=4.0))
    out.append(rect(ox + 166, oy + 200, 8, 24, 3, fill=mul(red, 0.8)))
    # headlight and bumper
    out.append(outlined(d, ellipse, yellow, 4, ox + 254, oy + 222, 9, 11))
    out.append(rect(ox + 228, oy + 254, 42, 14, 7, fill='#D3D7DE', stroke='#7D8896', stroke_width=4.0))
    # wheels
    out.append(wheel(d, ox + 78, by, 27))
    out.append(wheel(d, ox + 212, by, 27))
    return ''.join(out)


def hard_hat(d, cx, by, s=1.0):
    y = '#FFD23F'
    dome = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx - 40 * s), n(by - 14 * s), n(cx - 40 * s), n(by - 62 * s), n(cx + 40 * s), n(by - 62 * s),
        n(cx + 40 * s), n(by - 14 * s), n(cx + 20 * s), n(by - 10 * s), n(cx - 20 * s), n(by - 10 * s),
        n(cx - 40 * s), n(by - 14 * s))
    return (outlined(d, path, y, 5, dome) +
            outlined(d, rect, y, 5, cx - 54 * s, by - 20 * s, 108 * s, 16 * s, 8 * s) +
            path('M%s %s C%s %s %s %s %s %s' % (n(cx - 6 * s), n(by - 54 * s), n(cx - 8 * s), n(by - 40 * s),
                                               n(cx - 8 * s), n(by - 26 * s), n(cx - 6 * s), n(by - 18 * s)),
                 fill='none', stroke=dark(y), stroke_width=4.5, stroke_linecap='round') +
            path('M%s %s Q%s %s %s %s' % (n(cx - 30 * s), n(by - 28 * s), n(cx - 28 * s), n(by - 46 * s),
                                         n(cx - 14 * s), n(by - 50 * s)), fill='none', stroke='#FFFFFF',
                 stroke_width=6.0 * s, stroke_linecap='round', stroke_opacity=0.8))


def doctor_bag(d, cx, by, s=1.0):
    b = '#2A9DF4'
    out = [path('M%s %s V%s Q%s %s %s %s Q%s %s %s %s V%s' % (
        n(cx - 16 * s), n(by - 62 * s), n(by - 72 * s), n(cx - 16 * s), n(by - 82 * s), n(cx), n(by - 82 * s),
        n(cx + 16 * s), n(by - 82 * s), n(cx + 16 * s), n(by - 72 * s), n(by - 62 * s)),
        fill='none', stroke=dark(b), stroke_width=7.0, stroke_linecap='round')]
    out.append(outlined(d, rect, b, 5, cx - 40 * s, by - 66 * s, 80 * s, 64 * s, 16 * s))
    out.append(rect(cx - 40 * s, by - 50 * s, 80 * s, 8 * s, 0, fill=dark(b), opacity=0.35))
    out.append(rect(cx - 8 * s, by - 46 * s, 16 * s, 36 * s, 4 * s, fill='#FFFFFF'))
    out.append(rect(cx - 18 * s, by - 36 * s, 36 * s, 16 * s, 4 * s, fill='#FFFFFF'))
    out.append(path('M%s %s Q%s %s %s %s' % (n(cx - 30 * s), n(by - 20 * s), n(cx - 32 * s), n(by - 52 * s),
                                            n(cx - 22 * s), n(by - 58 * s)), fill='none', stroke='#FFFFFF',
                    stroke_width=5.0 * s, stroke_linecap='round', stroke_opacity=0.6))
    return ''.join(out)


def scene_jobs(d, full=True):
    out = [mound(d, '#C98E5A')]
    out.append(path('M60 302 l16 -3 M120 294 l18 -2 M300 294 l16 2 M350 302 l14 3', stroke=mul('#C98E5A', 0.8),
                    stroke_width=5.0, stroke_linecap='round'))
    out.append(fire_truck(d, -2, 16))
    out.append(doctor_bag(d, 378, ground_y(378) + 8, 0.8))
    out.append(hard_hat(d, 312, ground_y(312) + 8, 0.95))
    return ''.join(out)


# ---------------------------------------------------------------- seasons
def snowflake(cx, cy, r, c='#42A5F5', sw=6.0):
    out = []
    for i in range(3):
        a = math.radians(90 + i * 60)
        dx, dy = r * math.cos(a), r * math.sin(a)
        out.append(line(cx - dx, cy - dy, cx + dx, cy + dy))
    for i in range(6):
        a = math.radians(90 + i * 60)
        px, py = cx + r * 0.58 * math.cos(a), cy + r * 0.58 * math.sin(a)
        for s in (-1, 1):
            b = a + s * math.radians(40) + math.pi
            out.append(line(px, py, px - r * 0.32 * math.cos(b), py - r * 0.32 * math.sin(b)))
    return g(out, stroke=c, stroke_width=sw, stroke_linecap='round')


def snowman(d, cx, by):
    w = '#FFFFFF'
    out = [outlined(d, circle, w, 4.5, cx, by - 26, 28, fill=d.tone('#FFFFFF', 'r', 0.74)),
           outlined(d, circle, w, 4.5, cx, by - 70, 20, fill=d.tone('#FFFFFF', 'r', 0.74))]
    out.append(path('M%s %s l-18 -14 M%s %s l18 -14' % (n(cx - 24), n(by - 36), n(cx + 24), n(by - 36)),
                    stroke='#8B5A2B', stroke_width=4.5, stroke_linecap='round'))
    out.append(rect(cx - 20, by - 52, 40, 9, 4.5, fill='#FF7043', stroke=dark('#FF7043'), stroke_width=3.0))
    out.append(poly([(cx, by - 70), (cx + 20, by - 66), (cx, by - 63)], fill='#FF8A3D', stroke='#D0622A',
                    stroke_width=2.5, stroke_linejoin='round'))
    out.append(circle(cx - 7, by - 77, 3.8, fill=PUP))
    out.append(circle(cx + 7, by - 77, 3.8, fill=PUP))
    out.append(circle(cx - 8, by - 78, 1.3, fill='#FFFFFF'))
    out.append(circle(cx + 6, by - 78, 1.3, fill='#FFFFFF'))
    out.append(smile(cx, by - 58, 10, 3, '#5A3E3A', 2.5))
    out.append(blush(cx - 14, by - 66, 4.5))
    out.append(circle(cx, by - 30, 3.5, fill='#5A6B7A'))
    out.append(circle(cx, by - 18, 3.5, fill='#5A6B7A'))
    return ''.join(out)


PUP = '#33242A'


def scene_seasons(d, full=True):
    out = []
    summer, winter = '#FFE08A', '#D6ECFA'
    # backdrop medallion split in two
    disc = circle(210, 168, 150)
    cl = d.clip(disc)
    out.append(g([rect(50, 10, 160, 320, fill=summer), rect(210, 10, 160, 320, fill=winter)], clip_path=cl))
    out.append(circle(210, 168, 150, fill='none', stroke='#E4B94A', stroke_width=SW))
    out.append(path('M210 18 A150 150 0 0 1 210 318', fill='none', stroke='#9CC7E6', stroke_width=SW,
                    stroke_linecap='round'))
    out.append(sun(d, 112, 76, 24, '#FFC93C', '#FF7043'))
    out.append(snowflake(310, 76, 24))
    # falling snow on the winter side
    for x, y, r in ((262, 120, 5), (348, 140, 6), (300, 190, 4.5), (352, 220, 5), (254, 60, 4)):
        out.append(circle(x, y, r, fill='#FFFFFF', stroke='#9CC7E6', stroke_width=2.5))
    out.append(mound(d, '#8BC34A', second='#FFFFFF'))
    # tree: trunk, then summer half green, winter half snowy
    out.append(trunk(d, 210, 150, ground_y(210) + 6, 30, '#8B5A2B'))
    lumps = [(0, 0, 1.0), (-0.62, 0.22, 0.62), (0.62, 0.22, 0.62), (-0.34, -0.48, 0.6), (0.36, -0.46, 0.6)]
    cx, cy, r = 210, 128, 62
    shapes = [circle(cx + dx * r, cy + dy * r, rr * r) for dx, dy, rr in lumps]
    left = d.clip(rect(0, 0, 210, 340))
    right = d.clip(rect(210, 0, 210, 340))
    out.append(g([union(shapes, d.tone('#6DB33F', 'r', 0.74), dark('#6DB33F'), SW / 2)], clip_path=left))
    out.append(g([union(shapes, d.tone('#B9D7EC', 'r', 0.74), '#6F9CC0', SW / 2)], clip_path=right))
    caps = []
    for dx, dy, rr in lumps:
        if dx >= 0:
            x0, y0, rad = cx + dx * r, cy + dy * r, rr * r
            caps.append(path('M%s %s A%s %s 0 0 1 %s %s Q%s %s %s %s Q%s %s %s %s Z' % (
                n(x0 - rad * 0.92), n(y0 - rad * 0.3), n(rad), n(rad), n(x0 + rad * 0.92), n(y0 - rad * 0.3),
                n(x0 + rad * 0.5), n(y0 - rad * 0.05), n(x0 + rad * 0.1), n(y0 - rad * 0.28),
                n(x0 - rad * 0.4), n(y0 - rad * 0.02), n(x0 - rad * 0.92), n(y0 - rad * 0.3)), fill='#FFFFFF'))
    out.append(g(caps, clip_path=right))
    out.append(g([circle(cx - 26, cy - 40, 12, fill=light('#6DB33F', 0.16))], clip_path=left))
    # summer fruit / flowers in the canopy
    for x, y in ((168, 110), (186, 150), (150, 150), (194, 92)):
        out.append(circle(x, y, 7.5, fill='#FF7043', stroke=dark('#FF7043'), stroke_width=3.0))
        out.append(circle(x - 2.5, y - 2.5, 2.4, fill='#FFFFFF', opacity=0.8))
    out.append(flower(86, ground_y(86) + 2, '#FF7043', 0.9))
    out.append(tuft(140, ground_y(140) + 14, '#5E9E34'))
    out.append(snowman(d, 336, ground_y(336) + 12))
    return ''.join(out)


# ---------------------------------------------------------------- fruits
def apple(d, cx, cy, r, c='#E53935'):
    out = [path('M%s %s q%s %s %s %s' % (n(cx), n(cy - r * 0.7), n(r * 0.1), n(-r * 0.4), n(r * 0.3),
                                        n(-r * 0.6)), fill='none', stroke='#6D4C41', stroke_width=float(r * 0.28),
                stroke_linecap='round')]
    body = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx), n(cy - r * 0.62), n(cx + r * 1.45), n(cy - r * 1.25), n(cx + r * 1.35), n(cy + r * 1.05),
        n(cx), n(cy + r * 0.92), n(cx - r * 1.35), n(cy + r * 1.05), n(cx - r * 1.45), n(cy - r * 1.25),
        n(cx), n(cy - r * 0.62))
    out.append(path(body, fill=d.tone(c, 'r', 0.76), stroke=dark(c), stroke_width=float(max(3, r * 0.22)),
                    stroke_linejoin='round'))
    out.append(ellipse(cx + r * 0.45, cy - r * 0.95, r * 0.42, r * 0.2, fill='#66BB44', stroke='#3F7F2A',
                       stroke_width=float(max(2, r * 0.12)),
                       transform='rotate(-25 %s %s)' % (n(cx + r * 0.45), n(cy - r * 0.95))))
    out.append(ellipse(cx - r * 0.45, cy - r * 0.25, r * 0.2, r * 0.3, fill='#FFFFFF', opacity=0.75,
                       transform='rotate(30 %s %s)' % (n(cx - r * 0.45), n(cy - r * 0.25))))
    return ''.join(out)


def pear(d, cx, cy, r, c='#C6DA4A'):
    body = ('M{0} {1} C{2} {1} {3} {4} {5} {6} C{7} {8} {9} {10} {0} {10} C{11} {10} {12} {8} {13} {6} '
            'C{14} {4} {15} {1} {0} {1} Z').format(
        n(cx), n(cy - r * 1.3), n(cx + r * 0.5), n(cx + r * 0.3), n(cy - r * 0.5), n(cx + r * 0.85),
        n(cy + r * 0.25), n(cx + r * 1.25), n(cy + r * 0.95), n(cx + r * 0.6), n(cy + r * 1.3),
        n(cx - r * 0.6), n(cx - r * 1.25), n(cx - r * 0.85), n(cx - r * 0.3), n(cx - r * 0.5))
    return (path(body, fill=d.tone(c, 'r', 0.76), stroke=dark(c), stroke_width=float(max(3, r * 0.22)),
                 stroke_linejoin='round') +
            line(cx, cy - r * 1.3, cx + r * 0.15, cy - r * 1.7, stroke='#6D4C41', stroke_width=float(r * 0.25),
                 stroke_linecap='round') +
            ellipse(cx - r * 0.35, cy + r * 0.3, r * 0.16, r * 0.3, fill='#FFFFFF', opacity=0.7))


def basket(d, cx, by, s=1.0):
    c = '#D9A05B'
    out = []
    # handle behind
    out.append(path('M%s %s C%s %s %s %s %s %s' % (n(cx - 44 * s), n(by - 46 * s), n(cx - 44 * s),
                                                  n(by - 110 * s), n(cx + 44 * s), n(by - 110 * s),
                                                  n(cx + 44 * s), n(by - 46 * s)),
                    fill='none', stroke=dark(c), stroke_width=16.0 * s, stroke_linecap='round'))
    out.append(path('M%s %s C%s %s %s %s %s %s' % (n(cx - 44 * s), n(by - 46 * s), n(cx - 44 * s),
                                                  n(by - 110 * s), n(cx + 44 * s), n(by - 110 * s),
                                                  n(cx + 44 * s), n(by - 46 * s)),
                    fill='none', stroke=c, stroke_width=8.0 * s, stroke_linecap='round'))
    # fruit heap
    out.append(apple(d, cx - 28 * s, by - 70 * s, 16 * s))
    out.append(apple(d, cx + 28 * s, by - 70 * s, 16 * s, '#FF9F1C'))
    out.append(pear(d, cx + 2 * s, by - 80 * s, 15 * s))
    body = 'M%s %s H%s L%s %s Q%s %s %s %s H%s Q%s %s %s %s Z' % (
        n(cx - 56 * s), n(by - 54 * s), n(cx + 56 * s), n(cx + 44 * s), n(by - 6 * s), n(cx + 42 * s), n(by),
        n(cx + 34 * s), n(by), n(cx - 34 * s), n(cx - 42 * s), n(by), n(cx - 44 * s), n(by - 6 * s))
    out.append(path(body, fill=d.tone(c, 'r', 0.78), stroke=dark(c), stroke_width=5.0, stroke_linejoin='round'))
    weave = []
    for i in range(1, 3):
        y = by - 54 * s + i * 16 * s
        weave.append('M%s %s H%s' % (n(cx - 52 * s + i * 3 * s), n(y), n(cx + 52 * s - i * 3 * s)))
    for i in range(-2, 3):
        weave.append('M%s %s L%s %s' % (n(cx + i * 20 * s), n(by - 52 * s), n(cx + i * 16 * s), n(by - 3 * s)))
    out.append(path(' '.join(weave), fill='none', stroke=mul(c, 0.78), stroke_width=4.0, stroke_linecap='round'))
    out.append(rect(cx - 60 * s, by - 62 * s, 120 * s, 14 * s, 7 * s, fill=light(c, 0.08), stroke=dark(c),
                    stroke_width=5.0))
    return ''.join(out)


def scene_fruits(d, full=True):
    out = []
    out.append(trunk(d, 150, 150, ground_y(150) + 6, 36, '#6D4C41'))
    lumps = [(0, 0, 1.0), (-0.66, 0.24, 0.6), (0.66, 0.24, 0.6), (-0.36, -0.5, 0.62), (0.4, -0.46, 0.62),
             (0, 0.42, 0.6)]
    out.append(canopy(d, 150, 108, 82, '#4FAE3C', lumps))
    for x, y in ((110, 92), (160, 70), (196, 110), (128, 140), (178, 150), (92, 130), (214, 80)):
        out.append(apple(d, x, y, 12))
    out.append(mound(d, '#8ED16B'))
    out.append(tuft(40, ground_y(40) + 14, '#5E9E34'))
    out.append(flower(254, ground_y(254) + 4, '#FF8FA3', 0.8))
    out.append(apple(d, 228, ground_y(228) + 4, 12))
    out.append(basket(d, 330, ground_y(330) + 12, 0.95))
    return ''.join(out)


# ---------------------------------------------------------------- cars
def car(d, ox=0, oy=0, c='#F44336'):
    ol = dark(c)
    out = []
    by = oy + 270
    shapes = [path('M%s %s C%s %s %s %s %s %s H%s C%s %s %s %s %s %s Z' % (
        n(ox + 140), n(oy + 220), n(ox + 150), n(oy + 150), n(ox + 170), n(oy + 150), n(ox + 200), n(oy + 150),
        n(ox + 250), n(ox + 280), n(oy + 150), n(ox + 296), n(oy + 170), n(ox + 314), n(oy + 220))),
        rect(ox + 88, oy + 206, 250, 62, 28)]
    out.append(union(shapes, d.tone(c, 'r', 0.8), ol, SW / 2))
    # windows with eyes (the windscreen is the face)
    out.append(path('M%s %s C%s %s %s %s %s %s H%s C%s %s %s %s %s %s Z' % (
        n(ox + 160), n(oy + 214), n(ox + 166), n(oy + 168), n(ox + 178), n(oy + 164), n(ox + 204),
        n(oy + 164), n(ox + 246), n(ox + 274), n(oy + 164), n(ox + 288), n(oy + 178), n(ox + 296),
        n(oy + 214)), fill='#DDF2FF', stroke=ol, stroke_width=5.0, stroke_linejoin='round'))
    out.append(eye(ox + 204, oy + 192, 17, (0.18, 0.08), outline='#5A6E82', sw=3.5))
    out.append(eye(ox + 252, oy + 192, 17, (0.18, 0.08), outline='#5A6E82', sw=3.5))
    out.append(path('M%s %s Q%s %s %s %s' % (n(ox + 100), n(oy + 224), n(ox + 104), n(oy + 212), n(ox + 120),
                                            n(oy + 210)), fill='none', stroke=light(c, 0.18), stroke_width=7.0,
                    stroke_linecap='round'))
    # smile on the front bumper, headlight, door line
    out.append(outlined(d, ellipse, '#FFC107', 4, ox + 326, oy + 224, 9, 11))
    out.append(smile(ox + 300, oy + 236, 34, 14, mul(ol, 0.9), 5))
    out.append(blush(ox + 326, oy + 250, 7))
    out.append(rect(ox + 76, oy + 242, 22, 14, 7, fill='#D3D7DE', stroke='#7D8896', stroke_width=4.0))
    out.append(rect(ox + 322, oy + 250, 26, 14, 7, fill='#D3D7DE', stroke='#7D8896', stroke_width=4.0))
    out.append(line(ox + 198, oy + 222, ox + 198, oy + 258, stroke=mul(c, 0.78), stroke_width=4.0,
                    stroke_linecap='round'))
    out.append(wheel(d, ox + 142, by, 28))
    out.append(wheel(d, ox + 284, by, 28))
    return ''.join(out)


def traffic_light(d, cx, by, pole=120):
    top = by - pole - 70
    out = [rect(cx - 6, by - pole, 12, pole, 4, fill='#8C93A0', stroke='#596170', stroke_width=4.0)]
    out.append(outlined(d, rect, '#1E88E5', 5, cx - 20, top, 40, 92, 16))
    for i, c in enumerate(('#F44336', '#FFC107', '#5CC85A')):
        out.append(circle(cx, top + 18 + i * 28, 10, fill=c, stroke=dark(c), stroke_width=3.0))
        out.append(circle(cx - 3, top + 15 + i * 28, 3, fill='#FFFFFF', opacity=0.8))
    return ''.join(out)


def bush(d, cx, by, r, c='#5DB33A'):
    shapes = [circle(cx - r * 0.7, by - r * 0.6, r * 0.7), circle(cx, by - r * 0.9, r * 0.9),
              circle(cx + r * 0.75, by - r * 0.55, r * 0.65)]
    return union(shapes, d.tone(c, 'r', 0.76), dark(c), 3.0) + circle(cx - r * 0.3, by - r * 1.3, r * 0.18,
                                                                       fill=light(c, 0.16))


def scene_cars(d, full=True):
    out = []
    out.append(bush(d, 46, ground_y(46) + 4, 30))
    out.append(mound(d, '#7CC65A'))
    # the traffic light stands on the mound beside the road, where the globe is still under it
    out.append(traffic_light(d, 356, 300, pole=64))
    # the road, like the hump, runs on into the globe below the frame: its kerbs are outlined, its cut end is not
    road = 'M29 340 C42 320 90 300 210 300 C330 300 378 320 391 340 Z'
    out.append(path(road, fill=d.tone('#5D5D66', 'v', 0.6)))
    out.append(path('M31 337 C44 318 90 300 210 300 C330 300 376 318 389 337', fill='none', stroke='#3E3E46',
                    stroke_width=SW, stroke_linejoin='round'))
    out.append(path('M70 330 C110 318 150 314 180 313 M240 313 C270 314 310 318 350 330', fill='none',
                    stroke='#FFFFFF', stroke_width=6.0, stroke_linecap='round', stroke_dasharray='22 20'))
    out.append(car(d, -12, 34))
    return ''.join(out)


# ---------------------------------------------------------------- clinic
def hut(d, ox=0, oy=0):
    teal, door, wall = '#26A69A', '#FF8A65', '#FAFFFC'
    out = []
    by = oy + 298
    out.append(rect(ox + 78, oy + 176, 164, by - oy - 176, 10, fill=d.tone(wall, 'r', 0.82), stroke='#7FB8A8',
                    stroke_width=SW))
    out.append(rect(ox + 78, oy + 176, 164, 16, 0, fill='#D5EDE3'))
    roof = ('M{a} {b} L{c} {d} Q{e} {f} {g} {d} L{h} {b} Q{i} {j} {k} {j} H{l} Q{m} {j} {a} {b} Z').format(
        a=n(ox + 60), b=n(oy + 184), c=n(ox + 150), d=n(oy + 100), e=n(ox + 160), f=n(oy + 90), g=n(ox + 170),
        h=n(ox + 260), i=n(ox + 266), j=n(oy + 198), k=n(ox + 254), l=n(ox + 66), m=n(ox + 54))
    out.append(path(roof, fill=d.tone(teal, 'r', 0.8), stroke=dark(teal), stroke_width=SW, stroke_linejoin='round'))
    out.append(path('M%s %s L%s %s' % (n(ox + 84), n(oy + 174), n(ox + 146), n(oy + 112)), stroke=light(teal, 0.2),
                    stroke_width=7.0, stroke_linecap='round'))
    # round sign with a white cross on the gable
    out.append(circle(ox + 160, oy + 148, 24, fill='#FFFFFF', stroke=dark(teal), stroke_width=5.0))
    out.append(rect(ox + 154, oy + 132, 12, 32, 3, fill=teal))
    out.append(rect(ox + 144, oy + 142, 32, 12, 3, fill=teal))
    # door
    out.append(path('M%s %s V%s Q%s %s %s %s Q%s %s %s %s V%s Z' % (
        n(ox + 136), n(by), n(oy + 238), n(ox + 136), n(oy + 212), n(ox + 160), n(oy + 212), n(ox + 184),
        n(oy + 212), n(ox + 184), n(oy + 238), n(by)), fill=d.tone(door, 'r', 0.8), stroke=dark(door),
        stroke_width=5.0, stroke_linejoin='round'))
    out.append(circle(ox + 174, oy + 260, 4, fill=dark(door)))
    # windows
    for wx in (104, 216):
        out.append(circle(ox + wx, oy + 232, 16, fill='#BFE7FF', stroke='#7FB8A8', stroke_width=5.0))
        out.append(path('M%s %s q4 -8 12 -9' % (n(ox + wx - 9), n(oy + 232)), fill='none', stroke='#FFFFFF',
                        stroke_width=4.0, stroke_linecap='round'))
    return ''.join(out)


def hedgehog(d, ox=0, oy=0):
    spike, face = '#8D6E63', '#F6DDB8'
    out = []
    cx, cy = ox + 330, oy + 262
    # spiky back
    pts = [(cx - 6 + (62 if i % 2 == 0 else 44) * math.cos(math.radians(180 + i * 12)),
            cy + 8 + (62 if i % 2 == 0 else 44) * 0.86 * math.sin(math.radians(180 + i * 12))) for i in range(13)]
    pts = [(cx - 50, cy + 30)] + pts + [(cx + 40, cy + 30)]
    out.append(poly(pts, fill=d.tone(spike, 'r', 0.8), stroke=dark(spike), stroke_width=5.0,
                    stroke_linejoin='round'))
    out.append(path('M%s %s q14 -22 40 -26' % (n(cx - 40), n(cy - 6)), fill='none', stroke=light(spike, 0.16),
                    stroke_width=6.0, stroke_linecap='round'))
    # feet
    for fx in (-26, 18):
        out.append(ellipse(cx + fx, cy + 34, 13, 8, fill=face, stroke=dark(face), stroke_width=4.0))
    # face / belly with snout to the right
    fd = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
        n(cx - 8), n(cy + 34), n(cx - 20), n(cy + 4), n(cx - 4), n(cy - 30), n(cx + 26), n(cy - 28),
        n(cx + 48), n(cy - 26), n(cx + 60), n(cy), n(cx + 78), n(cy + 10),
        n(cx + 70), n(cy + 34), n(cx + 30), n(cy + 40), n(cx - 8), n(cy + 34))
    out.append(path(fd, fill=d.tone(face, 'r', 0.8), stroke=dark(face), stroke_width=5.0, stroke_linejoin='round'))
    out.append(circle(cx + 78, cy + 12, 8, fill='#4A2E2A'))
    out.append(circle(cx + 76, cy + 9, 2.5, fill='#FFFFFF'))
    out.append(eye(cx + 30, cy - 4, 11, (0.2, 0.05), outline=dark(face), sw=3))
    out.append(blush(cx + 44, cy + 14, 7))
    out.append(smile(cx + 54, cy + 22, 16, 6, '#7A3E2E', 3.5))
    out.append(ellipse(cx + 8, cy - 28, 9, 12, fill=face, stroke=dark(face), stroke_width=4.0))
    out.append(ellipse(cx + 8, cy - 27, 4, 6, fill='#F2A7A0'))
    # plaster across the back
    px, py = cx - 18, cy - 28
    out.append(g([rect(-26, -9, 52, 18, 7, fill='#FFE3C2', stroke='#D9A577', stroke_width=3.5),
                  rect(-9, -9, 18, 18, 3, fill='#F7C99A'),
                  circle(-17, -3, 1.8, fill='#D9A577'), circle(-17, 3, 1.8, fill='#D9A577'),
                  circle(17, -3, 1.8, fill='#D9A577'), circle(17, 3, 1.8, fill='#D9A577')],
                 transform='translate(%s %s) rotate(-30)' % (n(px), n(py))))
    return ''.join(out)


def pine(d, cx, by, h, c='#2E8B57'):
    out = [rect(cx - 7, by - 24, 14, 26, 4, fill='#8B5A2B', stroke=dark('#8B5A2B'), stroke_width=4.0)]
    tiers = []
    for i in range(3):
        w = h * (0.42 - i * 0.09)
        yb = by - 18 - i * h * 0.22
        yt = yb - h * 0.42
        tiers.append(path('M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % (
            n(cx - w), n(yb), n(cx), n(yb + 10), n(cx + w), n(yb), n(cx + 4), n(yt + 4), n(cx), n(yt - 2),
            n(cx - 4), n(yt + 4))))
    out.append(union(tiers, d.tone(c, 'r', 0.76), dark(c), 3.0))
    return ''.join(out)


def mushroom(d, cx, by, s=1.0):
    c = '#FF8A65'
    return (rect(cx - 7 * s, by - 20 * s, 14 * s, 20 * s, 5 * s, fill='#FFF6E8', stroke='#C9A98A', stroke_width=3.5) +
            path('M%s %s Q%s %s %s %s Z' % (n(cx - 20 * s), n(by - 18 * s), n(cx), n(by - 52 * s),
                                           n(cx + 20 * s), n(by - 18 * s)), fill=d.tone(c, 'r', 0.8),
                 stroke=dark(c), stroke_width=4.0, stroke_linejoin='round') +
            circle(cx - 6 * s, by - 30 * s, 3.5 * s, fill='#FFFFFF') + circle(cx + 8 * s, by - 26 * s, 2.8 * s,
                                                                               fill='#FFFFFF'))


def scene_clinic(d, full=True):
    out = []
    out.append(pine(d, 58, ground_y(58) + 8, 132))
    out.append(mound(d, '#A5D6A7'))
    out.append(hut(d, 0, ground_y(160) - 298 + 6))
    out.append(mushroom(d, 60, ground_y(60) + 12))
    out.append(tuft(262, ground_y(262) + 14, '#5E9E6A'))
    out.append(hedgehog(d, -16, 18))
    return ''.join(out)


SCENES = {
    'animals': scene_animals,
    'jobs': scene_jobs,
    'seasons': scene_seasons,
    'fruits': scene_fruits,
    'cars': scene_cars,
    'clinic': scene_clinic,
}


def make_scene(name):
    d = Doc(W, H)
    d.add(SCENES[name](d))
    return d.svg()
