"""Props of the Cars world: the road, scenery, buttons, effects and the things at the work places."""
import math
import os

from rig import Sheet, driver_drawing
from kit import P, C, E, R, POLY, shaded, tube, line, fmt, shadow, light, ink, star_pts, face
from parts import star, kid_head
import playmat

ROAD = '#5D5D66'
VERGE = '#7CC65A'
RED = '#F44336'
YELLOW = '#FFC107'
BLUE = '#1E88E5'
WOOD = '#B7773A'


def sheet(w, h, pad=(0, 0)):
    """A sheet of w x h world units (100 px each) drawn in its own pixels, origin at its top left; pad widens the
    frame by that many pixels on each side (the centre, where the picture is placed, stays where it was)."""
    px, py = pad
    return Sheet((-px, -py, w * 100 + 2 * px, h * 100 + 2 * py), 1.0)


def road(d):
    # 9.4 units of verge and road; ten of them make one landscape tile of 94 units
    w = 940
    d.add(R(0, 0, w, 40).el(fill=VERGE), R(0, 0, w, 8).el(fill=light(VERGE, 0.12)))
    for x in range(20, w, 90):
        d.add(E(x, 22, 14, 5).el(fill=shadow(VERGE), opacity=0.6))
    d.add(R(0, 40, w, 160).el(fill=ROAD), R(0, 40, w, 8).el(fill=shadow(ROAD)))
    for x in range(30, w, 188):
        d.add(R(x, 112, 110, 16, 8).el(fill='#F2F2F2', opacity=0.9))
    d.add(R(0, 192, w, 8).el(fill=shadow(ROAD)))


def tree(d):
    d.add(tube('M100 240 V170', 26, '#8B5A2B'))
    d.add(shaded(d, C(100, 110, 78), '#5DAE3C', sh=(5, 10), hi=(6, 6)))
    d.add(shaded(d, C(56, 150, 44), '#6CC04A', sh=(3, 7), hi=(4, 4)))
    d.add(shaded(d, C(146, 146, 48), '#6CC04A', sh=(3, 7), hi=(4, 4)))
    for x, y in ((80, 90), (124, 120), (60, 140)):
        d.add(C(x, y, 9).el(fill=RED, stroke='#B0261C', stroke_width=3))


def house(d):
    d.add(shaded(d, R(20, 120, 220, 170, 8), '#FFD9A0', sh=(4, 8), hi=(4, 4)))
    d.add(shaded(d, POLY([(0, 128), (130, 20), (260, 128)]), '#E35D4F', sh=(3, 8), hi=(4, 4)))
    d.add(shaded(d, R(100, 200, 56, 90, 8), '#8B5A2B', sh=(2, 5), hi=(3, 3)))
    for x in (40, 176):
        d.add(shaded(d, R(x, 160, 46, 46, 6), '#CDEFFF', sh=(0, 0), hi=(0, 0), sw=5, line='#3A6F96'))
        d.add(line('M%d 183 H%d M%d 160 V206' % (x, x + 46, x + 23), '#3A6F96', 4))


def ground(d):
    # 9.4 x 3.6 units of meadow under the road, so the road never floats; strips lie side by side
    w, h = 940, 360
    d.add(R(0, 0, w, h).el(fill='#7CC65A'))
    d.add(R(0, 0, w, 14).el(fill=shadow(VERGE), opacity=0.55))
    d.add(R(0, 120, w, 110).el(fill='#86CC64'))
    d.add(R(0, 230, w, h - 230).el(fill='#74BD52'))
    for x in range(40, w, 94):
        y = 70 + (x * 37) % 110
        d.add(P('M%d %d q6 -22 12 0 q6 -18 12 0' % (x, y)).el(fill='none', stroke='#4E9A35', stroke_width=5, stroke_linecap='round'))
    for k, (x, y) in enumerate(((70, 160), (230, 90), (330, 270), (470, 180), (610, 80), (700, 290), (850, 200))):
        col = ('#FFFFFF', '#FFD54F', '#FF8FB8')[k % 3]
        for a in range(5):
            t = math.radians(a * 72 - 90)
            d.add(C(x + 9 * math.cos(t), y + 9 * math.sin(t), 7).el(fill=col, stroke=ink(col), stroke_width=2))
        d.add(C(x, y, 5).el(fill='#FFB300'))
    for x, y in ((150, 250), (520, 300), (790, 120)):
        d.add(E(x, y, 16, 9).el(fill='#A8A29A', stroke='#7D776F', stroke_width=3))


def cloud(d):
    puffs = P('M40 120 C10 120 10 80 40 78 C40 40 90 30 110 58 C125 20 190 22 196 64 C230 58 250 90 236 112 '
              'C236 124 226 128 214 128 H50 C44 128 40 126 40 120 Z')
    d.add(shaded(d, puffs, '#FFFFFF', sh=(0, 8), hi=(0, 0), sw=5, line='#C9DCEB', shade_col='#E3EEF7'))


FAR_BACK = 'M0 500 V300 C80 150 170 90 260 120 C330 40 440 30 520 110 C600 60 700 50 780 120 C860 80 960 90 1200 210 V500 Z'
FAR_FRONT = 'M0 500 V300 C120 200 230 170 340 200 C460 140 600 150 700 200 C820 160 980 170 1200 250 V500 Z'


def far_hills(d, between=()):
    # distant hills behind the near ones, in the sky's haze (12 x 5 units, down to the road so no sky shows under them);
    # what stands on the front hills is drawn between the two, its foot hidden by the front one
    d.add(P(FAR_BACK).el(fill='#B9E3C6'))
    for part in between:
        d.add(part)
    d.add(P(FAR_FRONT).el(fill='#A6DBB4'))


def far_town(d):
    # the far hills with a little town on them
    town = Sheet((0, 0, 400, 180), 1.0)
    village(town)
    d.defs.extend(town.defs)
    far_hills(d, ['<g transform="translate(330 6)">%s</g>' % '\n'.join(town.parts)])


def far_farm(d):
    # the far hills with a farm: a red barn, a windmill, and ploughed rows on the front hill
    haze = '#9DB3A6'
    barn = [R(560, 100, 110, 80).el(fill='#D9867A', stroke=haze, stroke_width=3),
            POLY([(550, 104), (615, 62), (680, 104)]).el(fill='#B86A60', stroke=haze, stroke_width=3, stroke_linejoin='round'),
            R(598, 130, 34, 50).el(fill='#F3E6D3', stroke=haze, stroke_width=3),
            line('M598 130 L632 180 M632 130 L598 180', haze, 3)]
    mill = [P('M858 220 L866 90 C868 82 884 82 886 90 L894 220 Z').el(fill='#F4EEE4', stroke=haze, stroke_width=3),
            P('M862 92 C862 70 890 70 890 92 Z').el(fill='#C9887C', stroke=haze, stroke_width=3)]
    for k in range(4):
        mill.append(R(872, 22, 8, 58, 2).el(fill='#FFFDF8', stroke=haze, stroke_width=3, transform='rotate(%d 876 80)' % (k * 90 + 30)))
    mill.append(C(876, 80, 6).el(fill='#B89F86'))
    trees = [C(x, y, r).el(fill='#93CDA0', stroke='#7DB38B', stroke_width=3) for x, y, r in ((520, 150, 24), (712, 150, 22), (940, 150, 20))]
    far_hills(d, barn + mill + trees)
    for k in range(5):
        y = 290 + k * 26
        d.add(line('M%d %d C%d %d %d %d %d %d' % (380, y, 520, y - 18, 760, y - 22, 980, y - 6), '#97D0A6', 9))


def mountains(d):
    # a far range in the haze, 24 x 5 units, the same height at both ends so copies lie side by side; snow on the peaks
    W, H = 2400, 500
    ridge = [(0, 300), (170, 200), (340, 70), (520, 230), (640, 170), (800, 40), (990, 250), (1130, 150), (1290, 60),
             (1480, 240), (1600, 180), (1760, 55), (1950, 230), (2080, 120), (2240, 210), (2400, 300)]
    d.add(P('M0 %d L%s L%d %d Z' % (H, ' L'.join('%d,%d' % p for p in ridge), W, H)).el(fill='#B7CFEA'))
    # the sunlit right face of every peak, a shade lighter
    for i in range(1, len(ridge) - 1):
        (px, py), (rx, ry) = ridge[i], ridge[i + 1]
        if py < ridge[i - 1][1] and py < ry:
            d.add(POLY([(px, py), (rx, ry), (px + (rx - px) * 0.35, H)]).el(fill='#C9DCF0'))
    # snow caps on the tall peaks, with a ragged lower edge
    for i in range(1, len(ridge) - 1):
        (lx, ly), (px, py), (rx, ry) = ridge[i - 1], ridge[i], ridge[i + 1]
        if py > 100:
            continue
        k = 70.0 / (ly - py), 70.0 / (ry - py)
        a = (px + (lx - px) * k[0], py + 70)
        b = (px + (rx - px) * k[1], py + 70)
        rag = [(a[0] + (b[0] - a[0]) * t, py + 70 + (18 if j % 2 else -4)) for j, t in enumerate((0.2, 0.4, 0.6, 0.8), 1)]
        d.add(POLY([(px, py), b] + rag[::-1] + [a]).el(fill='#F7FBFF', stroke='#DCE8F5', stroke_width=3, stroke_linejoin='round'))


def village(d):
    # a little town far off on a hill, 4 x 1.8 units, in the haze: houses, a church with its spire, round trees
    haze = '#9DB3A6'
    for x, y, r in ((30, 130, 26), (372, 128, 28)):
        d.add(C(x, y, r).el(fill='#93CDA0', stroke='#7DB38B', stroke_width=3))
    houses = ((50, 96, 58, '#E8907F'), (108, 110, 50, '#EFB36E'), (236, 104, 56, '#E8907F'), (292, 92, 62, '#D98C9A'))
    for x, top, w, roof in houses:
        d.add(R(x, top + 22, w, 180 - top - 22).el(fill='#F6ECDD', stroke=haze, stroke_width=3))
        d.add(POLY([(x - 6, top + 24), (x + w / 2, top), (x + w + 6, top + 24)]).el(fill=roof, stroke=haze, stroke_width=3, stroke_linejoin='round'))
        for wx in (x + 10, x + w - 22):
            d.add(R(wx, top + 34, 12, 12, 2).el(fill='#A9C4D9'))
    # the church: a tower with a pointed spire and a round window, its nave beside it
    d.add(R(160, 70, 40, 110).el(fill='#F1E6D6', stroke=haze, stroke_width=3))
    d.add(POLY([(154, 72), (180, 6), (206, 72)]).el(fill='#8FA9C4', stroke=haze, stroke_width=3, stroke_linejoin='round'))
    d.add(C(180, 98, 9).el(fill='#A9C4D9'))
    d.add(R(172, 140, 16, 40, 8).el(fill='#C9A98A'))


def windmill(d):
    # a white windmill (1.4 x 2.4 units); its sails are a picture of their own that turns about the hub at (70, 40)
    tower = P('M40 230 L52 60 C56 48 84 48 88 60 L100 230 Z')
    d.add(shaded(d, tower, '#F6F0E6', sh=(3, 6), hi=(3, 3), sw=5, line='#A89882', shade_col='#E2D8C8'))
    d.add(shaded(d, P('M46 64 C46 30 94 30 94 64 Z'), '#C8574A', sh=(2, 4), hi=(2, 2), sw=5))
    d.add(R(60, 186, 20, 44, 10).el(fill='#8B5A2B', stroke='#5E3B1B', stroke_width=4))
    d.add(C(70, 130, 9).el(fill='#9FC6E3', stroke='#5D7F99', stroke_width=4))
    d.add(shaded(d, C(70, 62, 10), '#8B6B4E', sh=(1, 2), hi=(1, 1), sw=4))


def sails(d):
    # four lattice sails round a hub, 2 x 2 units about its middle
    for k in range(4):
        a = k * 90 + 20
        d.add('<g transform="rotate(%d 100 100)">' % a)
        d.add(R(94, 8, 12, 90).el(fill='#8B6B4E', stroke='#5E4632', stroke_width=3))
        d.add(R(106, 14, 30, 72, 4).el(fill='#FFFDF8', stroke='#A89882', stroke_width=4))
        for y in (32, 50, 68):
            d.add(line('M106 %d H136' % y, '#C9BBA6', 3))
        d.add('</g>')
    d.add(shaded(d, C(100, 100, 14), '#8B6B4E', sh=(1, 3), hi=(2, 2), sw=4))


def pine(d):
    # a tall fir beside the road (1.5 x 3.0 units), its foot hidden behind the verge like the round tree's
    d.add(tube('M75 286 V220', 18, '#7A4E2A', hi=False))
    for top, bot, half in ((20, 120, 44), (70, 180, 58), (120, 240, 70)):
        d.add(shaded(d, P('M75 %d L%d %d Q75 %d %d %d Z' % (top, 75 + half, bot, bot + 14, 75 - half, bot)), '#3E9150',
                     sh=(3, 6), hi=(4, 4), sw=6, line='#245E33'))


def balloon(d):
    d.add(line('M46 96 L54 128 M94 96 L86 128', '#8D6E63', 3))
    env = P('M70 4 C108 4 128 30 128 58 C128 84 104 98 92 104 H48 C36 98 12 84 12 58 C12 30 32 4 70 4 Z')
    d.add(shaded(d, env, RED, sh=(3, 6), hi=(4, 4), sw=5,
                 gloss=[P('M70 4 C50 30 50 80 58 104 H82 C90 80 90 30 70 4 Z').el(fill=YELLOW)]))
    d.add(shaded(d, R(50, 126, 40, 26, 5), WOOD, sh=(0, 4), hi=(2, 2), sw=4))


def birds(d):
    for x, y, k in ((20, 30, 1.0), (70, 14, 0.8), (110, 40, 0.7)):
        d.add(P('M%s %s q%s %s %s %s q%s %s %s %s' % (fmt(x), fmt(y), fmt(8 * k), fmt(-10 * k), fmt(16 * k), fmt(0),
                                                    fmt(8 * k), fmt(-10 * k), fmt(16 * k), fmt(0)))
              .el(fill='none', stroke='#3A4A5A', stroke_width=4, stroke_linecap='round', stroke_linejoin='round'))


def hill(d):
    d.add(P('M0 300 C120 60 360 40 520 140 C640 60 860 80 1000 300 Z').el(fill='#A5DB7A'))
    d.add(P('M0 300 C140 150 300 130 460 220 C600 150 820 150 1000 300 Z').el(fill='#8ED16B'))


def button_go(d):
    d.add(shaded(d, C(100, 100, 88), '#43C059', sh=(5, 10), hi=(6, 6), sw=8))
    d.add(P('M74 52 L146 100 L74 148 Z').el(fill='#FFFFFF', stroke='#FFFFFF', stroke_width=16, stroke_linejoin='round'))


def button_ride(d):
    # free driving: a steering wheel on a round blue button
    d.add(shaded(d, C(70, 70, 60), BLUE, sh=(4, 8), hi=(5, 5), sw=7))
    d.add(C(70, 70, 34).el(fill='none', stroke='#FFFFFF', stroke_width=11))
    d.add(C(70, 70, 9).el(fill='#FFFFFF'))
    d.add(line('M40 76 L62 72 M100 76 L78 72 M70 79 V102', '#FFFFFF', 10))


def hint(d):
    # a bouncing arrow pointing down at what to tap
    d.add(shaded(d, P('M40 0 H80 V60 H110 L60 118 L10 60 H40 Z'), '#FFEB3B', sh=(3, 6), hi=(4, 4), sw=7, line='#C98A00'))


def burst(d):
    for k in range(16):
        a0, a1 = math.radians(k * 22.5), math.radians(k * 22.5 + 11)
        d.add(P('M300 300 L%s %s L%s %s Z' % (fmt(300 + 300 * math.cos(a0)), fmt(300 + 300 * math.sin(a0)),
                                              fmt(300 + 300 * math.cos(a1)), fmt(300 + 300 * math.sin(a1)))).el(fill='#FFF3B0', opacity=0.55))


def confetti(d):
    cols = [RED, YELLOW, BLUE, '#43C059', '#FF8FB8', '#AB47BC']
    k = 0
    for i in range(7):
        for j in range(4):
            x, y = 20 + i * 40 + (j % 2) * 18, 20 + j * 40 + (i % 3) * 6
            c = cols[k % len(cols)]
            k += 1
            if k % 3 == 0:
                d.add(C(x, y, 8).el(fill=c))
            else:
                d.add(R(x - 9, y - 4, 18, 8, 3, transform='rotate(%d %d %d)' % ((k * 37) % 180, x, y)).el(fill=c))


def big_star(d):
    d.add(star(d, 60, 62, 54))


def footer(d):
    # 28 units wide: the widest window (21:9) sees the jigsaw's road end to end
    w = 2800
    d.add(R(0, 0, w, 220).el(fill=VERGE), R(0, 0, w, 12).el(fill=light(VERGE, 0.12)))
    d.add(R(0, 60, w, 160).el(fill=ROAD))
    for x in range(40, w, 200):
        d.add(R(x, 130, 110, 18, 9).el(fill='#F2F2F2', opacity=0.9))


# ---------------------------------------------------------------- crane

def bell(d):
    body = P('M20 100 C20 40 40 14 60 14 C80 14 100 40 100 100 L112 112 H8 Z')
    d.add(shaded(d, body, '#FFC93C', sh=(4, 8), hi=(6, 6), line='#C98A00'))
    d.add(shaded(d, C(60, 116, 12), '#C98A00', sh=(0, 2), hi=(1, 1), sw=4))
    d.add(shaded(d, R(48, 2, 24, 16, 6), '#C98A00', sh=(0, 2), hi=(1, 1), sw=4))


def belfry(d):
    # a little bell tower: two posts and a roof; the bell is lifted up into it
    d.add(tube('M40 343 V90 M200 343 V90', 22, WOOD))
    d.add(tube('M40 100 H200', 18, WOOD))
    d.add(shaded(d, POLY([(0, 96), (120, 10), (240, 96)]), '#E35D4F', sh=(3, 8), hi=(4, 4)))


def wood(d):
    d.add(shaded(d, R(6, 10, 288, 44, 14), WOOD, sh=(3, 7), hi=(4, 4)))
    for x in (60, 150, 240):
        d.add(E(x, 32, 10, 6).el(fill='none', stroke=shadow(WOOD), stroke_width=4))


def wall(d):
    # a house being built: brick walls waiting for their top beam
    d.add(shaded(d, R(10, 20, 300, 220, 6), '#E9896A', sh=(3, 8), hi=(4, 4)))
    for row in range(6):
        y = 40 + row * 36
        off = 0 if row % 2 == 0 else 30
        for x in range(10 + off, 310, 60):
            d.add(line('M%d %d V%d' % (x, y - 18, y + 18), '#B8563F', 4))
        d.add(line('M10 %d H310' % (y + 18), '#B8563F', 4))
    d.add(shaded(d, R(120, 120, 80, 120, 6), '#8B5A2B', sh=(2, 5), hi=(3, 3)))


# ---------------------------------------------------------------- steamroller

def bumps(d):
    # a stretch of rough new road: gravel heaped in lumps
    d.add(P('M0 70 C20 20 50 20 70 50 C90 10 130 10 150 50 C170 20 200 24 220 70 Z').el(fill='#6E6E78', stroke='#3E3E48', stroke_width=6, stroke_linejoin='round'))
    for x, y in ((40, 46), (80, 36), (120, 30), (170, 44), (196, 56), (100, 56)):
        d.add(C(x, y, 7).el(fill='#9A9AA5'))


def smooth(d):
    d.add(R(0, 54, 220, 16, 8).el(fill='#3E3E48'))
    d.add(R(10, 56, 200, 5, 2.5).el(fill='#7A7A85'))


# ---------------------------------------------------------------- tank

def bud(d):
    d.add(tube('M40 90 V52', 8, '#4E9A35', hi=False))
    d.add(shaded(d, E(26, 78, 12, 6, transform='rotate(-30 26 78)'), '#6CC04A', sh=(1, 2), hi=(1, 1), sw=4))
    d.add(shaded(d, P('M40 24 C54 34 54 52 40 56 C26 52 26 34 40 24 Z'), '#8BC34A', sh=(2, 3), hi=(2, 2), sw=5))


def flower(d):
    d.add(tube('M40 90 V52', 8, '#4E9A35', hi=False))
    d.add(shaded(d, E(26, 78, 12, 6, transform='rotate(-30 26 78)'), '#6CC04A', sh=(1, 2), hi=(1, 1), sw=4))
    for k in range(6):
        a = math.radians(k * 60)
        d.add(shaded(d, C(40 + 16 * math.cos(a), 36 + 16 * math.sin(a), 12), '#FF8FB8', sh=(1, 2), hi=(1, 1), sw=4))
    d.add(shaded(d, C(40, 36, 11), YELLOW, sh=(1, 2), hi=(1, 1), sw=4))


# ---------------------------------------------------------------- food trucks

# ---------------------------------------------------------------- concrete mixer

def pit(d):
    d.add(P('M10 20 H210 L196 66 C190 72 30 72 24 66 Z').el(fill='#6D4C41', stroke='#4E342E', stroke_width=6, stroke_linejoin='round'))
    d.add(P('M24 30 H196 L188 56 H32 Z').el(fill='#4E342E'))
    for x in (0, 200):
        d.add(shaded(d, R(x, 10, 20, 16, 6), '#FF9800', sh=(0, 3), hi=(0, 0), sw=4))


def concrete(d):
    d.add(P('M14 22 H206 L194 62 C188 68 32 68 26 62 Z').el(fill='#B0B7BF', stroke='#7D8794', stroke_width=5, stroke_linejoin='round'))
    d.add(R(30, 26, 160, 6, 3).el(fill='#D5DADF'))


def pour(d):
    d.add(P('M20 0 C40 40 0 80 24 120 C40 150 10 170 20 180 H44 C54 160 64 140 48 110 C30 80 64 40 44 0 Z').el(
        fill='#A7AEB6', stroke='#6E7782', stroke_width=5, stroke_linejoin='round'))


# ---------------------------------------------------------------- rubbish truck

def bin_(d):
    green = '#2E9E4F'
    d.add(shaded(d, P('M14 30 H96 L88 140 H22 Z'), green, sh=(3, 6), hi=(4, 4)))
    d.add(shaded(d, R(6, 16, 98, 18, 6), '#237A3C', sh=(0, 3), hi=(2, 2)))
    d.add(tube('M40 18 H70', 6, '#237A3C', hi=False))
    d.add(shaded(d, C(30, 140, 10), '#3E3E48', sh=(0, 2), hi=(1, 1), sw=4))
    for x, y, c in ((34, 60, '#FFC107'), (58, 80, '#FFFFFF'), (44, 104, '#FFFFFF')):
        d.add(R(x, y, 22, 6, 3).el(fill=c, opacity=0.7))


# ---------------------------------------------------------------- bus

def bus_stop(d):
    d.add(tube('M40 289 V40', 10, '#8D9BB0', hi=False))
    d.add(shaded(d, C(40, 40, 34), BLUE, sh=(2, 5), hi=(3, 3), sw=6))
    d.add(shaded(d, R(22, 30, 36, 22, 6), '#FFFFFF', sh=(0, 2), hi=(0, 0), sw=4, line='#1565C0'))
    d.add(shaded(d, R(90, 230, 170, 18, 6), WOOD, sh=(0, 3), hi=(2, 2)))
    d.add(tube('M105 246 V290 M245 246 V290', 8, '#6D4C41', hi=False))


# ---------------------------------------------------------------- excavator

def stone(d):
    d.add(shaded(d, P('M16 100 C4 60 30 20 70 14 C110 6 138 40 134 78 C132 100 120 108 100 108 H30 C22 108 18 106 16 100 Z'),
                 '#9E9E9E', sh=(5, 9), hi=(6, 6)))
    d.add(line('M60 40 L80 60 M96 70 L110 86', '#757575', 5))


def heap(d):
    for x, y, r in ((40, 70, 28), (80, 64, 32), (122, 72, 26), (62, 46, 24), (100, 44, 22), (150, 80, 18)):
        d.add(shaded(d, C(x, y, r), '#9E9E9E', sh=(2, 5), hi=(3, 3), sw=5))


# ---------------------------------------------------------------- rescue

def help_bubble(d):
    d.add(shaded(d, P('M20 10 H140 C150 10 156 16 156 26 V96 C156 106 150 112 140 112 H70 L44 136 L48 112 H20 C10 112 4 106 4 96 V26 C4 16 10 10 20 10 Z'),
                 '#FFFFFF', sh=(0, 5), hi=(0, 0), sw=6, line='#8D9BB0', shade_col='#E2E8F0'))
    d.add(P('M68 28 H92 V50 H114 V74 H92 V96 H68 V74 H46 V50 H68 Z').el(fill=RED, stroke='#B0261C', stroke_width=5, stroke_linejoin='round'))


def smoke(d):
    d.add(P('M70 170 C40 150 60 120 80 130 C70 100 110 90 118 118 C130 96 160 110 150 140 C170 150 160 176 130 172 Z').el(fill='#FF7043', stroke='#D84315', stroke_width=6, stroke_linejoin='round'))
    d.add(P('M90 168 C80 150 96 140 104 150 C108 138 126 140 124 160 Z').el(fill='#FFD54F'))
    for x, y, r in ((70, 80, 30), (110, 60, 36), (150, 84, 28), (120, 24, 22)):
        d.add(C(x, y, r).el(fill='#9E9E9E', stroke='#757575', stroke_width=5, opacity=0.9))


# ---------------------------------------------------------------- jeep

# The hills' profile over one 47-unit stretch (x, height above the road line), the same as the game's colliders.
HILLS = [(0, 0), (6, 0), (11, 0.7), (14, 1.2), (18, 1.2), (22, 0.5), (26, 0), (30, 0), (34, 0.6), (38, 0), (47, 0)]


def hills_ground(d):
    # 47 units wide; the road line lies 3.6 units above the bottom of the picture (deep enough for a 4:3 window)
    h = 520
    base = h - 360
    pts = ' '.join('%s,%s' % (fmt(x * 100), fmt(base - hh * 100)) for x, hh in HILLS)
    d.add(P('M0 %d L%s L4700 %d Z' % (h, pts, h)).el(fill='#9C6B3F'))
    low = ' '.join('%s,%s' % (fmt(x * 100), fmt(base + 40 - hh * 100)) for x, hh in HILLS)
    d.add(P('M0 %d L%s L4700 %d Z' % (h, low, h)).el(fill='#B07A48'))
    d.add(R(0, 330, 4700, h - 330).el(fill='#8E5F36'))
    # the turf along the profile; its ends (where the stretches meet, on level ground) are squared off inside the frame
    inner = [(0.18, 0)] + HILLS[1:-1] + [(46.82, 0)]
    turf = 'M' + ' L'.join('%s,%s' % (fmt(x * 100), fmt(base - hh * 100)) for x, hh in inner)
    d.add(P(turf).el(fill='none', stroke='#5DAE3C', stroke_width=36, stroke_linejoin='round'))
    d.add(P(turf).el(fill='none', stroke='#7CC65A', stroke_width=18, stroke_linejoin='round', transform='translate(0 -6)'))
    for x in (0, 4682):
        d.add(R(x, base - 18, 18, 36).el(fill='#5DAE3C'), R(x, base - 15, 18, 18).el(fill='#7CC65A'))
    for x in range(100, 4700, 260):
        d.add(C(x, 300, 14).el(fill='#8A5A30', opacity=0.6))
    for x in range(230, 4700, 340):
        d.add(E(x, 420 + (x * 13) % 60, 22, 12).el(fill='#A8A29A', stroke='#7D776F', stroke_width=4))
    # roots, a buried bone-white pebble line and darker layers, so the soil reads as earth, not a flat band
    for x in range(120, 4700, 420):
        d.add(P('M%d 250 q10 30 -6 52 M%d 262 q14 18 22 22' % (x, x + 2)).el(fill='none', stroke='#6E4526', stroke_width=5, stroke_linecap='round'))
    d.add(P('M0 380 C600 360 1200 400 1800 380 S3200 360 4700 385 V395 C3600 412 2400 376 1200 404 S300 396 0 398 Z').el(fill='#7E5230', opacity=0.6))


# ---------------------------------------------------------------- play mat (seen from above)

def floor(d):
    # the playroom's wooden floor round the rug (32 x 20 units)
    W, H = 3200, 2000
    d.add(R(0, 0, W, H).el(fill='#E9C79A'))
    for k, y in enumerate(range(0, H, 100)):
        d.add(R(0, y, W, 100).el(fill='#E2BC8C' if k % 2 else '#EBCB9F'))
        d.add(line('M0 %d H%d' % (y, W), '#C99F6B', 4))
        off = (k * 370) % 800
        for x in range(off, W, 800):
            d.add(line('M%d %d V%d' % (x, y, y + 100), '#C99F6B', 4))


def topwheel(d):
    d.add(R(4, 4, 32, 14, 6).el(fill='#3E3E48', stroke='#24242B', stroke_width=4))
    d.add(line('M12 11 H28', '#6A6A75', 4))


def reverse(d):
    # backing up: two white triangles pointing back on a round blue button
    d.add(shaded(d, C(100, 100, 88), BLUE, sh=(5, 10), hi=(6, 6), sw=8))
    for x in (100, 148):
        d.add(P('M%d 60 L%d 100 L%d 140 Z' % (x, x - 52, x)).el(fill='#FFFFFF', stroke='#FFFFFF', stroke_width=12, stroke_linejoin='round'))


def brake(d):
    d.add(shaded(d, C(100, 100, 88), RED, sh=(5, 10), hi=(6, 6), sw=8))
    d.add(R(50, 84, 100, 32, 16).el(fill='#FFFFFF'))


def bay(d):
    # a parking bay painted on the road (5.6 x 1.5 units): asphalt over the lane's dashes, white lines on three sides,
    # a P in the middle; the vehicle stands on its upper part
    d.add(P('M40 0 H520 L556 150 H4 Z').el(fill=ROAD))
    d.add(P('M40 0 L4 150 H556 L520 0').el(fill='none', stroke='#F2F2F2', stroke_width=12, stroke_linejoin='round', opacity=0.95))
    d.add(P('M262 124 V88 H282 C298 88 298 106 282 106 H262').el(fill='none', stroke='#F2F2F2', stroke_width=8,
                                                                  stroke_linejoin='round', stroke_linecap='round', opacity=0.8))


def park_sign(d):
    # the car park's sign: a white P on a blue board, on a post (1.2 x 2.8 units)
    d.add(tube('M60 270 V100', 10, '#8D9BB0', hi=False))
    d.add(shaded(d, R(12, 10, 96, 96, 14), BLUE, sh=(3, 6), hi=(4, 4), sw=6))
    d.add(P('M44 86 V30 H66 C92 30 92 66 66 66 H44').el(fill='none', stroke='#FFFFFF', stroke_width=14,
                                                      stroke_linejoin='round', stroke_linecap='round'))


# ---------------------------------------------------------------- writing

PROPS = {
    'road': (9.4, 2.0, road),
    'tree': (2.0, 2.6, tree),
    'house': (2.6, 2.9, house, (4, 4)),
    'hill': (10.0, 3.0, hill),
    'ui/go': (2.0, 2.0, button_go),
    'ui/ride': (1.4, 1.4, button_ride),
    'ui/hint': (1.2, 1.2, hint, (0, 4)),
    'ui/burst': (6.0, 6.0, burst),
    'ui/confetti': (3.0, 1.8, confetti),
    'ui/star': (1.2, 1.2, big_star),
    'puzzle/footer': (28.0, 2.2, footer),
    'ground': (9.4, 3.6, ground),
    'cloud': (2.6, 1.4, cloud),
    'far': (12.0, 5.0, far_hills),
    'far_town': (12.0, 5.0, far_town),
    'far_farm': (12.0, 5.0, far_farm),
    'mountains': (24.0, 5.0, mountains),
    'windmill': (1.4, 2.4, windmill),
    'windmill_sails': (2.0, 2.0, sails),
    'pine': (1.5, 3.0, pine),
    'balloon': (1.4, 1.6, balloon),
    'birds': (1.4, 0.6, birds),
    'crane/bell': (1.2, 1.3, bell),
    'crane/belfry': (2.4, 3.6, belfry, (4, 0)),
    'crane/wood': (3.0, 0.6, wood),
    'crane/wall': (3.2, 2.4, wall, (0, 4)),
    'roller/bumps': (2.2, 0.75, bumps, (4, 0)),
    'tank/bud': (0.8, 1.0, bud),
    'tank/flower': (0.8, 1.0, flower),
    'mixer/pit': (2.2, 0.76, pit, (3, 0)),
    'mixer/concrete': (2.2, 0.76, concrete),
    'mixer/pour': (0.7, 1.8, pour, (0, 3)),
    'garbage/bin': (1.1, 1.52, bin_),
    'bus/stop': (2.7, 3.0, bus_stop),
    'excavator/stone': (1.5, 1.15, stone),
    'excavator/heap': (1.8, 1.05, heap),
    'rescue/help': (1.6, 1.4, help_bubble),
    'jeep/hills': (47.0, 5.2, hills_ground),
    'playmat/mat': (24.0, 13.0, playmat.mat),
    'playmat/floor': (32.0, 20.0, floor),
    'playmat/car': (1.6, 0.9, playmat.car),
    'playmat/wheel': (0.4, 0.22, topwheel),
    'playmat/rug': (3.5, 1.6, playmat.rug),
    'park/bay': (5.6, 1.5, bay, (6, 6)),
    'park/sign': (1.2, 2.8, park_sign),
    'ui/brake': (2.0, 2.0, brake),
    'ui/reverse': (2.0, 2.0, reverse),
    'rescue/smoke': (2.0, 1.9, smoke),
    'roller/smooth': (2.2, 0.75, smooth),
}


def write_all(out):
    for name, spec in PROPS.items():
        w, h, draw = spec[:3]
        s = sheet(w, h, *spec[3:])
        draw(s)
        p = os.path.join(out, name + '.svg')
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, 'w', encoding='utf-8') as f:
            f.write(s.svg())
