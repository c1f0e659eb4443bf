"""Jobs world: one picture per trade, on the warm room wall with a wooden floor."""
import math

from kit import (Doc, P, C, E, R, POLY, g, flat, shaded, tube, line, shine, drop_shadow, face, tile, clipped,
                 ink, light, shadow, mix, fmt, drop, star_pts)
from parts import kid_head, torso, wheel, wrench, star, SKIN

WALL = '#FDE8C8'
FLOOR = '#C98E5A'
RED = '#E84A5F'
BLUE = '#2A9DF4'
YELLOW = '#FFD23F'


def start(floor=True):
    d = Doc()
    ground = [R(0, 204, 250, 50).el(fill=FLOOR), R(0, 204, 250, 6).el(fill=light(FLOOR, 0.1))] if floor else None
    d.add(tile(d, WALL, ground))
    return d


def firefighter():
    d = start()
    d.add(torso(d, 125, 168, 170, '#3D5A98', extra=[
        R(40, 206, 170, 12).el(fill=YELLOW), R(40, 218, 170, 5).el(fill='#E8ECF2'),
        R(119, 168, 12, 90).el(fill='#2C4275')]))
    d.add(kid_head(d, 125, 124, 50, fringe=True))
    # helmet: long back brim, dome, crest and a front shield
    d.add(shaded(d, P('M46 98 C60 86 190 86 212 100 C212 110 196 112 180 108 L70 108 C56 110 44 108 46 98 Z'), '#D9333F', sh=(0, 4), hi=(0, 0)))
    d.add(shaded(d, P('M72 102 C66 50 100 32 125 32 C150 32 184 50 178 102 Z'), '#E8434C', sh=(3, 8), hi=(5, 5)))
    d.add(tube('M125 36 L125 98', 10, '#C62F3A'))
    d.add(shaded(d, P('M106 58 L144 58 L144 78 C144 90 134 96 125 100 C116 96 106 90 106 78 Z'), YELLOW, sh=(1, 4), hi=(2, 2), sw=5))
    d.add(star(d, 125, 76, 10, '#FFFFFF', sw=3, line_col='#C98A00'))
    # hose nozzle over the shoulder
    d.add(clipped(d, R(12, 12, 226, 226, 36), [tube('M214 250 Q214 206 190 196', 14, '#8A8F99')]))
    d.add(shaded(d, R(170, 184, 30, 20, 6, transform='rotate(-25 185 194)'), '#C9A227', sh=(0, 3), hi=(2, 2), sw=5))
    return d


def farmer():
    d = start()
    d.add(torso(d, 125, 172, 168, '#E25B45', extra=[
        line('M41 186 L209 186 M41 212 L209 212 M41 238 L209 238', '#C24433', 6),
        line('M70 172 L70 250 M100 172 L100 250 M150 172 L150 250 M180 172 L180 250', '#C24433', 6),
        R(82, 200, 86, 60, 10).el(fill='#3D7FC7', stroke='#2A5A93', stroke_width=5),
        line('M92 204 L82 172 M158 204 L168 172', '#3D7FC7', 12)]))
    d.add(kid_head(d, 125, 128, 48, fringe=False))
    # straw hat
    hat = '#F2C65A'
    d.add(shaded(d, E(125, 96, 92, 20), hat, sh=(0, 5), hi=(0, 0)))
    d.add(shaded(d, P('M80 96 C78 56 96 40 125 40 C154 40 172 56 170 96 Z'), hat, sh=(3, 7), hi=(5, 5),
                 gloss=[line('M84 60 L166 60 M82 74 L168 74', '#D9A93C', 3, opacity=0.7)]))
    d.add(R(80, 80, 90, 14).el(fill='#E84A5F'))
    d.add(line('M80 94 Q125 104 170 94', ink(hat), 5))
    d.add(line('M80 80 L170 80 M80 94 L170 94', '#B0324A', 3, opacity=0.6))
    # carrot in the hand
    carrot = P('M168 236 L204 152 C208 142 222 146 222 156 L186 240 Z')
    for a in (-30, 0, 30):
        d.add(shaded(d, P('M0 0 Q-8 -22 0 -38 Q8 -22 0 0 Z', transform='translate(214 150) rotate(%d)' % (a + 20)), '#54B03A', sh=(0, 3), hi=(1, 1), sw=4))
    d.add(shaded(d, carrot, '#FF8A2A', sh=(4, 3), hi=(3, 3),
                 gloss=[line('M196 176 L206 180 M188 196 L198 200 M182 214 L190 218', '#C7601A', 3)]))
    d.add(shaded(d, E(170, 224, 18, 14), SKIN, sh=(0, 3), hi=(2, 2), sw=5))
    return d


def plumber():
    d = start()
    pipe = 'M40 82 H118 Q164 82 164 128 V146'
    d.add(shaded(d, R(24, 46, 26, 72, 8), '#B9C2CC', sh=(2, 6), hi=(3, 3), sw=5, line='#7D8794'))
    d.add(tube(pipe, 40, BLUE))
    d.add(shaded(d, R(80, 56, 22, 52, 7), '#1F7FCC', sh=(2, 5), hi=(2, 2), sw=5))
    d.add(shaded(d, R(136, 136, 56, 22, 7), '#1F7FCC', sh=(2, 5), hi=(2, 2), sw=5))
    d.add(E(164, 159, 16, 4).el(fill='#164F7F'))
    # drops falling out of the pipe
    for (x, y, r) in [(164, 190, 11), (150, 222, 6), (184, 218, 5)]:
        d.add(shaded(d, drop(x, y, r), '#6FD0FF', sh=(1, 3), hi=(2, 2), sw=4, line='#2A86C8'))
    d.add(E(164, 212, 18, 4).el(fill='#6FD0FF', opacity=0.6))
    d.add(wrench(d, 48, 206, 116, 138, w=20, col='#E84A5F', head_r=27))
    return d


def gardener():
    d = start()
    # flower
    d.add(tube('M186 206 Q182 176 186 150', 8, '#4CAF50'))
    d.add(shaded(d, P('M186 190 Q160 176 160 160 Q178 164 186 186 Z'), '#5DBB3F', sh=(0, 3), hi=(1, 1), sw=4))
    for i in range(6):
        a = math.radians(i * 60 - 90)
        d.add(shaded(d, C(186 + 20 * math.cos(a), 138 + 20 * math.sin(a), 14), '#FF6F91', sh=(1, 3), hi=(2, 2), sw=4))
    d.add(shaded(d, C(186, 138, 14), YELLOW, sh=(1, 3), hi=(2, 2), sw=4))
    d.add(face(186, 137, 0.45, 'smile', gap=6, eye_r=3, blush=False, mouth_dy=6))
    # drops from the spout
    for (x, y) in [(160, 98), (172, 112), (152, 120), (166, 80)]:
        d.add(shaded(d, drop(x, y, 5), '#6FD0FF', sh=(0, 2), hi=(1, 1), sw=3, line='#2A86C8'))
    # watering can, tipped forward
    can = '#3FA860'
    parts = []
    parts.append(tube('M104 110 L156 68', 14, can))
    parts.append(shaded(d, R(146, 52, 26, 22, 6, transform='rotate(-40 159 63)'), shadow(can), sh=(0, 3), hi=(2, 2), sw=5))
    parts.append(tube('M52 86 C44 40 112 34 114 80', 10, can))
    parts.append(shaded(d, P('M40 84 L122 84 L116 164 C116 172 108 176 100 176 L62 176 C54 176 46 172 46 164 Z'), can, sh=(5, 8), hi=(5, 5),
                        gloss=[R(40, 100, 90, 14).el(fill=YELLOW)]))
    parts.append(E(81, 84, 41, 8).el(fill=shadow(can), stroke=ink(can), stroke_width=5))
    d.add(g(parts, 'rotate(14 84 130)'))
    return d


def shopkeeper():
    d = start()
    wood = '#D99A5B'
    # posts and back
    d.add(shaded(d, R(44, 90, 162, 70), '#FFF3DC', sh=(0, 0), hi=(0, 0), sw=0))
    for x in (44, 194):
        d.add(shaded(d, R(x, 84, 12, 120, 4), wood, sh=(2, 0), hi=(2, 0), sw=4))
    # counter
    d.add(shaded(d, R(32, 150, 186, 60, 10), wood, sh=(3, 8), hi=(5, 5),
                 gloss=[line('M40 172 H210 M40 192 H210', ink(wood), 3, opacity=0.45)]))
    d.add(shaded(d, R(26, 142, 198, 16, 7), light(wood, 0.06), sh=(0, 4), hi=(0, 0), sw=5))
    # fruit on the counter
    for x in (60, 86, 72):
        pass
    for (x, y, r, col) in [(58, 128, 15, '#F0413C'), (86, 128, 15, '#F0413C'), (72, 108, 15, '#F0413C'),
                           (164, 128, 15, '#FF9A1F'), (192, 128, 15, '#FF9A1F'), (178, 108, 15, '#FF9A1F')]:
        d.add(shaded(d, C(x, y, r), col, sh=(1, 4), hi=(2, 2), sw=4, gloss=[C(x - 6, y - 6, 3.5).el(fill='#FFFFFF', opacity=0.6)]))
    d.add(shaded(d, P('M106 120 C112 140 142 140 148 118 C150 112 146 110 142 114 C136 128 118 128 112 116 C110 110 104 112 106 120 Z'), '#FFD83A', sh=(0, 3), hi=(2, 2), sw=4))
    d.add(shaded(d, P('M108 104 C114 124 140 124 146 102 C148 96 144 94 140 98 C134 112 120 112 114 100 C112 94 106 96 108 104 Z'), '#FFD83A', sh=(0, 3), hi=(2, 2), sw=4))
    # striped awning with a scalloped edge
    stripes = []
    for i in range(6):
        x = 28 + i * 32.5
        stripes.append(R(x, 30, 32.5, 70).el(fill=RED if i % 2 == 0 else '#FFFFFF'))
    d.add(shaded(d, P('M40 38 L210 38 L226 78 L24 78 Z'), '#FFFFFF', sh=(0, 0), hi=(0, 0), gloss=stripes))
    scal = 'M24 78 ' + ' '.join('A16.8 16.8 0 0 0 %s 78' % fmt(24 + (i + 1) * 33.67) for i in range(6))
    sc = []
    for i in range(6):
        x0 = 24 + i * 33.67
        sc.append(P('M%s 78 A16.8 16.8 0 0 0 %s 78 Z' % (fmt(x0), fmt(x0 + 33.67))).el(
            fill=RED if i % 2 == 0 else '#FFFFFF', stroke='#A8293B', stroke_width=5, stroke_linejoin='round'))
    d.add(''.join(sc))
    d.add(line('M24 78 H226', '#A8293B', 5))
    d.add(R(36, 26, 178, 14, 7).el(fill='#A8293B'))
    return d


def mechanic():
    d = start()
    d.add(drop_shadow(125, 214, 86, 10))
    d.add(shaded(d, C(118, 126, 80), '#3E3E48', sh=(3, 8), hi=(4, 4), line='#24242B',
                 gloss=[C(118, 126, 72).el(fill='none', stroke='#55555F', stroke_width=5)] +
                 [R(114, 44, 8, 12, 2, transform='rotate(%d 118 126)' % a).el(fill='#2A2A33') for a in range(0, 360, 30)]))
    d.add(shaded(d, C(118, 126, 46), '#D9DEE6', sh=(2, 5), hi=(3, 3), line='#7D8794'))
    for a in range(0, 360, 72):
        x, y = 118 + 28 * math.cos(math.radians(a - 90)), 126 + 28 * math.sin(math.radians(a - 90))
        d.add(C(x, y, 5).el(fill='#8E98A5'))
    d.add(shaded(d, C(118, 126, 14), '#AEB8C4', sh=(1, 3), hi=(1, 1), sw=4, line='#7D8794'))
    d.add(wrench(d, 214, 222, 150, 150, w=22, col='#E84A5F', head_r=30))
    return d


def teacher():
    d = start()
    d.add(drop_shadow(120, 212, 80, 8))
    sheet = []
    sheet.append(shaded(d, R(52, 34, 138, 176, 12), '#FFFFFF', sh=(4, 6), hi=(0, 0), line='#9FB3C8', shade_col='#E4ECF4',
                        gloss=[line('M64 %d H178' % y, '#BFDDF6', 4) for y in range(64, 200, 24)] +
                        [line('M78 40 V206', '#F7A6B2', 3)]))
    sheet.append(line('M80 120 L112 156 L166 72', '#A8293B', 30))
    sheet.append(line('M80 120 L112 156 L166 72', RED, 19))
    sheet.append(line('M88 122 L110 146', '#F58A99', 5))
    d.add(g(sheet, 'rotate(-6 120 122)'))
    # pencil
    pen = []
    pen.append(shaded(d, R(-14, -70, 28, 112, 4), YELLOW, sh=(5, 0), hi=(3, 0), sw=5))
    pen.append(line('M-4 -66 V38', '#F5B700', 4))
    pen.append(shaded(d, P('M-14 42 L14 42 L0 72 Z'), '#F6D2A2', sh=(2, 0), hi=(0, 0), sw=5))
    pen.append(P('M-5 62 L5 62 L0 72 Z').el(fill='#4A4450'))
    pen.append(shaded(d, R(-14, -92, 28, 16, 5), '#FF8FA3', sh=(0, 3), hi=(2, 2), sw=5))
    pen.append(R(-15, -78, 30, 10).el(fill='#B9C2CC', stroke='#7D8794', stroke_width=4))
    d.add(g(pen, 'translate(182 150) rotate(30) scale(0.92)'))
    return d


def doctor():
    d = start()
    bag = '#E84A5F'
    d.add(drop_shadow(125, 210, 92, 8))
    d.add(tube('M88 84 C88 46 162 46 162 84', 14, '#8C3A2E'))
    d.add(shaded(d, R(36, 80, 178, 128, 26), bag, sh=(4, 10), hi=(6, 6),
                 gloss=[R(36, 106, 178, 10).el(fill=shadow(bag))]))
    d.add(R(106, 70, 38, 22, 6).el(fill='#FFD23F', stroke='#C98A00', stroke_width=5))
    d.add(shaded(d, C(125, 152, 36), '#FFFFFF', sh=(2, 4), hi=(0, 0), sw=5, line='#A8293B', shade_col='#F1E4E6'))
    d.add(P('M115 128 H135 V142 H149 V162 H135 V176 H115 V162 H101 V142 H115 Z').el(fill=RED, stroke='#A8293B', stroke_width=3, stroke_linejoin='round'))
    # stethoscope draped over the bag
    steth = '#3C4A5C'
    d.add(tube('M64 92 Q60 132 80 146 Q100 132 96 92', 7, steth, sw=4, hi=False))
    d.add(tube('M80 146 C80 206 130 220 164 202', 7, steth, sw=4, hi=False))
    for x in (64, 96):
        d.add(shaded(d, C(x, 90, 7), '#AEB8C4', sh=(0, 2), hi=(0, 0), sw=4, line='#5C6672'))
    d.add(shaded(d, C(178, 196, 20), '#D9DEE6', sh=(1, 4), hi=(2, 2), sw=5, line='#5C6672'))
    d.add(C(178, 196, 9).el(fill='#AEB8C4'))
    return d


def police():
    d = start()
    d.add(torso(d, 125, 176, 168, '#2F4A8A', extra=[
        R(119, 176, 12, 90).el(fill='#24386B'),
        C(125, 200, 4.5).el(fill=YELLOW), C(125, 226, 4.5).el(fill=YELLOW),
        P('M98 176 L125 200 L152 176 Z').el(fill='#8FC7F5')]))
    d.add(kid_head(d, 125, 134, 48, fringe=True))
    navy = '#2F4A8A'
    d.add(shaded(d, P('M40 64 C60 30 190 30 210 64 C214 74 196 86 176 90 L74 90 C54 86 36 74 40 64 Z'), navy, sh=(3, 8), hi=(5, 5)))
    d.add(shaded(d, R(72, 86, 106, 22, 4), '#1E2F5C', sh=(0, 3), hi=(0, 0), gloss=[R(72, 93, 106, 8).el(fill=BLUE)]))
    d.add(shaded(d, P('M72 106 C90 126 160 126 178 106 Z'), '#2A2A36', sh=(0, 3), hi=(0, 3), line='#15151C'))
    d.add(shaded(d, C(125, 68, 24), YELLOW, sh=(1, 4), hi=(2, 2), sw=5, line='#C98A00'))
    d.add(star(d, 125, 69, 17, '#FFE98A'))
    return d


def postman():
    d = start()
    box = '#E84A5F'
    d.add(drop_shadow(125, 212, 80, 8))
    d.add(shaded(d, P('M58 210 V98 C58 56 192 56 192 98 V210 Z'), box, sh=(5, 0), hi=(6, 6),
                 gloss=[R(58, 150, 134, 8).el(fill=shadow(box))]))
    d.add(shaded(d, P('M50 98 C50 44 200 44 200 98 Z'), mul_red := '#D23A4F', sh=(3, 6), hi=(4, 4)))
    d.add(shaded(d, R(46, 92, 158, 16, 7), '#C73348', sh=(0, 3), hi=(0, 0)))
    d.add(shaded(d, R(44, 196, 162, 20, 8), '#C73348', sh=(0, 3), hi=(2, 2)))
    d.add(R(82, 124, 86, 16, 8).el(fill='#3A2030', stroke='#8E2435', stroke_width=5))
    # horn emblem
    d.add(shaded(d, P('M100 172 L140 160 L140 188 L100 178 Z'), YELLOW, sh=(0, 2), hi=(0, 0), sw=4, line='#C98A00'))
    d.add(shaded(d, C(146, 174, 11), YELLOW, sh=(0, 2), hi=(0, 0), sw=4, line='#C98A00'))
    # letter going into the slot
    env = []
    env.append(shaded(d, R(-52, -36, 104, 70, 8), '#FFFFFF', sh=(0, 5), hi=(0, 0), line='#8FA3BA', shade_col='#E8EEF5'))
    env.append(line('M-48 -32 L0 4 L48 -32', '#8FA3BA', 5))
    env.append(P('M0 -8 C-6 -16 -16 -10 -10 -2 L0 8 L10 -2 C16 -10 6 -16 0 -8 Z').el(fill=RED, stroke='#A8293B', stroke_width=3))
    d.defs.append('<clipPath id="aboveSlot"><rect x="0" y="0" width="250" height="132"/></clipPath>')
    d.add('<g clip-path="url(#aboveSlot)">' + g(env, 'translate(128 106) rotate(-8)') + '</g>')
    d.add(line('M84 132 H166', '#3A2030', 6))
    return d


def sweeper():
    d = start()
    # leaves on the floor and in the pan
    def lf(x, y, a, col):
        return shaded(d, P('M0 0 Q16 -16 34 0 Q16 16 0 0 Z', transform='translate(%s %s) rotate(%s)' % (x, y, a)), col, sh=(0, 3), hi=(1, 1), sw=4)
    # dustpan
    pan = '#2A9DF4'
    d.add(tube('M62 150 L34 100', 12, '#1F7FCC'))
    d.add(shaded(d, P('M38 146 C40 136 50 132 62 134 L104 140 L150 208 L46 214 C38 214 34 208 34 200 Z'), pan, sh=(3, 6), hi=(4, 4)))
    d.add(line('M46 212 L150 206', '#E8F4FF', 4, opacity=0.7))
    # broom
    d.add(tube('M92 28 L170 158', 12, '#B07A45'))
    bris = P('M150 150 L194 124 L232 188 C236 196 230 204 220 206 L196 210 C190 210 186 206 184 200 Z')
    d.add(shaded(d, bris, '#F2C65A', sh=(4, 4), hi=(3, 3),
                 gloss=[line('M170 160 L204 206 M182 152 L216 202 M194 146 L226 194', '#C99A3A', 3)]))
    d.add(shaded(d, R(-24, -9, 48, 18, 6, transform='translate(170 138) rotate(-31)'), RED, sh=(0, 3), hi=(2, 2), sw=5))
    d.add(lf(56, 180, -30, '#FF8A2A'))
    d.add(lf(86, 176, 10, '#E84A5F'))
    d.add(lf(70, 196, -5, '#7CB342'))
    d.add(lf(150, 216, -20, '#F4B400'))
    return d


def pastry():
    d = start()
    # chef hat behind, top-left
    hat = []
    hat.append(shaded(d, P('M-34 10 C-60 8 -62 -34 -32 -30 C-30 -56 8 -62 14 -36 C40 -50 62 -20 36 8 Z'), '#FFFFFF', sh=(3, 6), hi=(0, 0), line='#A9B4C2', shade_col='#E6EBF2'))
    hat.append(shaded(d, R(-34, 4, 70, 26, 6), '#FFFFFF', sh=(0, 4), hi=(0, 0), line='#A9B4C2', shade_col='#E6EBF2'))
    hat.append(line('M-18 10 V26 M0 10 V26 M18 10 V26', '#D3DAE3', 3))
    d.add(g(hat, 'translate(74 72) rotate(-16)'))
    # cupcake
    d.add(drop_shadow(136, 212, 60, 8))
    cup = P('M80 146 L192 146 L176 210 C175 214 172 216 168 216 L104 216 C100 216 97 214 96 210 Z')
    stripes = [line('M%d 140 L%d 220' % (x, x + (x - 136) * -0.12 if False else x - (x - 136) * 0.14), '#FF8FB0', 8) for x in range(92, 190, 16)]
    d.add(shaded(d, cup, '#FFC2D4', sh=(4, 4), hi=(3, 0), gloss=stripes))
    d.add(face(136, 176, 0.8, 'smile', gap=15))
    cream = P('M76 146 C60 146 62 120 84 120 C80 98 108 92 118 104 C120 86 156 86 158 104 C170 94 196 104 186 124 C206 126 206 148 190 148 Z')
    d.add(shaded(d, cream, '#FFF6EC', sh=(3, 7), hi=(0, 0), line='#D9A5A0', shade_col='#F6DCCF',
                 gloss=[C(x, y, 3).el(fill=c) for (x, y, c) in [(96, 124, '#2A9DF4'), (124, 114, '#FFD23F'), (150, 124, '#E84A5F'), (172, 134, '#7CB342'), (110, 138, '#E84A5F'), (140, 138, '#2A9DF4')]]))
    d.add(tube('M140 88 Q144 70 158 62', 5, '#5C8C2E', sw=4, hi=False))
    d.add(shaded(d, C(136, 94, 16), '#D81E3C', sh=(1, 4), hi=(2, 2), sw=5, gloss=[C(130, 88, 4).el(fill='#FFFFFF', opacity=0.7)]))
    return d


ICONS = {
    'job_firefighter': firefighter,
    'job_farmer': farmer,
    'job_plumber': plumber,
    'job_gardener': gardener,
    'job_shopkeeper': shopkeeper,
    'job_mechanic': mechanic,
    'job_teacher': teacher,
    'job_doctor': doctor,
    'job_police': police,
    'job_postman': postman,
    'job_sweeper': sweeper,
    'job_pastry': pastry,
}
