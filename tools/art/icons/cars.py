"""Cars world: side views facing right, big round wheels and a friendly windscreen, on the road."""
import math

from kit import (Doc, P, C, E, R, POLY, g, flat, shaded, tube, line, shine, drop_shadow, face, eye, tile, clipped,
                 ink, light, shadow, mix, fmt, star_pts, BLUSH)
from parts import wheel, star

SKY = '#9ED8F6'
ROAD = '#5D5D66'
VERGE = '#7CC65A'
RED = '#F44336'
YELLOW = '#FFC107'
BLUE = '#1E88E5'
GLASS = '#CDEFFF'
WY = 194  # wheel centre height


def start():
    d = Doc()
    ground = [R(0, 168, 250, 30).el(fill=VERGE), R(0, 168, 250, 5).el(fill=light(VERGE, 0.1)),
              R(0, 196, 250, 60).el(fill=ROAD), R(0, 196, 250, 4).el(fill=shadow(ROAD))]
    ground += [R(x, 228, 26, 7, 3.5).el(fill='#F2F2F2', opacity=0.85) for x in range(6, 250, 48)]
    ground += [E(60, 60, 26, 12).el(fill='#FFFFFF', opacity=0.7), E(80, 52, 18, 12).el(fill='#FFFFFF', opacity=0.7),
               E(196, 80, 20, 9).el(fill='#FFFFFF', opacity=0.6)]
    d.add(tile(d, SKY, ground))
    return d


def window_face(doc, shape, cx, cy, s=0.7, mood='smile'):
    """Glass with a shine and a friendly face looking out."""
    o = [shaded(doc, shape, GLASS, sh=(0, 0), hi=(0, 0), sw=5, line='#3A6F96',
                gloss=[P('M%s %s l14 -14 l8 0 l-14 14 Z' % (fmt(cx - 30 * s - 4), fmt(cy + 4 * s))).el(fill='#FFFFFF', opacity=0.7)])]
    o.append(face(cx, cy, s, mood, gap=12 * s / 0.7, eye_r=6 * s / 0.7))
    return '\n'.join(o)


def wheels(d, xs, r=22, y=WY, **k):
    for x in xs:
        d.add(wheel(d, x, y, r, **k))


def shadow_bar(d, x0, x1):
    d.add(E((x0 + x1) / 2, 214, (x1 - x0) / 2, 7).el(fill='#2B2B3A', opacity=0.3))


def headlight(d, x, y):
    d.add(shaded(d, E(x, y, 5, 8), '#FFF2A8', sh=(0, 2), hi=(0, 0), sw=4, line='#C98A00'))


def ambulance():
    d = start()
    shadow_bar(d, 36, 216)
    body = P('M40 76 H156 V94 H184 C196 94 202 98 206 106 L218 138 V180 C218 186 214 190 208 190 H40 C34 190 30 186 30 180 V86 C30 80 34 76 40 76 Z')
    d.add(shaded(d, body, '#FFFFFF', sh=(0, 8), hi=(0, 0), line='#8D9BB0', shade_col='#E2E8F0',
                 gloss=[R(30, 148, 190, 14).el(fill=RED)]))
    d.add(shaded(d, R(136, 60, 30, 18, 7), '#4FA8FF', sh=(0, 3), hi=(2, 2), sw=5))
    d.add(line('M126 54 L116 44 M176 54 L186 44 M151 48 V36', '#4FA8FF', 4, opacity=0.8))
    d.add(P('M76 96 H96 V110 H110 V130 H96 V144 H76 V130 H62 V110 H76 Z').el(fill=RED, stroke='#B0261C', stroke_width=4, stroke_linejoin='round'))
    d.add(window_face(d, P('M166 104 H186 C192 104 195 107 197 112 L206 138 H166 Z'), 184, 122, 0.55))
    d.add(line('M160 96 V186', '#B8C3D3', 4))
    headlight(d, 214, 156)
    wheels(d, (72, 178))
    return d


def mixer():
    d = start()
    shadow_bar(d, 30, 218)
    d.add(shaded(d, R(26, 164, 170, 16, 6), '#6E6E78', sh=(0, 3), hi=(0, 0)))
    # drum
    drum = E(0, 0, 70, 44, transform='translate(98 122) rotate(-14)')
    stripes = [line('M%d 40 L%d 220' % (x, x + 40), '#F6A600', 14) for x in range(20, 200, 36)]
    d.add(shaded(d, drum, '#F2F2F2', sh=(0, 9), hi=(0, 0), line='#8D9BB0', shade_col='#D6DCE4', gloss=stripes))
    d.add(shaded(d, R(152, 84, 18, 26, 5, transform='rotate(-14 161 97)'), '#B9C2CC', sh=(0, 3), hi=(0, 0), sw=5, line='#7D8794'))
    d.add(tube('M60 162 L80 140 M130 162 L118 140', 8, '#8A8F99', hi=False))
    # cab
    cab = P('M166 96 H196 C204 96 208 100 210 106 L220 140 V178 C220 184 216 188 210 188 H166 Z')
    d.add(shaded(d, cab, YELLOW, sh=(3, 8), hi=(4, 4)))
    d.add(window_face(d, P('M174 104 H194 C198 104 201 106 202 110 L210 138 H174 Z'), 190, 121, 0.5))
    headlight(d, 216, 158)
    wheels(d, (56, 104, 188))
    return d


def crane():
    d = start()
    shadow_bar(d, 30, 218)
    # boom with a hook
    d.add(tube('M204 38 V112', 3, '#3A3A44', hi=False, sw=1))
    d.add(tube('M70 132 L204 34', 22, RED))
    for t in (0.25, 0.45, 0.65, 0.85):
        x, y = 70 + 134 * t, 132 - 98 * t
        d.add(C(x, y, 4).el(fill='#FFFFFF', opacity=0.8))
    hook = P('M204 112 V126 C204 138 190 138 190 128', fill='none')
    d.add(line(hook.a['d'], '#7D8794', 12))
    d.add(line(hook.a['d'], '#D9DEE6', 6))
    d.add(shaded(d, R(194, 104, 20, 14, 4), YELLOW, sh=(0, 3), hi=(0, 0), sw=4))
    # truck
    d.add(shaded(d, R(28, 140, 140, 40, 8), YELLOW, sh=(0, 6), hi=(4, 4),
                 gloss=[P('M%d 140 l12 0 l-20 40 l-12 0 Z' % x).el(fill='#3A3A44') for x in range(40, 170, 24)]))
    d.add(shaded(d, R(50, 114, 48, 34, 8), '#F6A600', sh=(2, 5), hi=(3, 3)))
    d.add(shaded(d, C(70, 132, 12), '#8A8F99', sh=(0, 3), hi=(2, 2), sw=5))
    cab = P('M162 100 H192 C200 100 204 104 206 110 L218 142 V178 C218 184 214 188 208 188 H162 Z')
    d.add(shaded(d, cab, YELLOW, sh=(3, 8), hi=(4, 4)))
    d.add(window_face(d, P('M170 108 H190 C194 108 197 110 198 114 L207 140 H170 Z'), 187, 125, 0.5))
    headlight(d, 214, 160)
    wheels(d, (54, 98, 184))
    return d


def excavator():
    d = start()
    shadow_bar(d, 30, 190)
    # tracks
    d.add(shaded(d, R(30, 170, 150, 42, 21), '#4A4A55', sh=(0, 4), hi=(2, 2), line='#24242B'))
    for x in (52, 84, 116, 148):
        d.add(wheel(d, x, 191, 13, sw=4))
    d.add(R(40, 172, 130, 5, 2.5).el(fill='#6A6A75'))
    # body
    d.add(shaded(d, P('M34 168 V136 C34 128 40 124 48 124 H160 C168 124 172 128 172 136 V168 Z'), YELLOW, sh=(3, 7), hi=(4, 4),
                 gloss=[R(34, 150, 140, 8).el(fill='#3A3A44')]))
    cab = P('M96 124 V82 C96 76 100 72 106 72 H136 C146 72 150 78 152 86 L160 124 Z')
    d.add(shaded(d, cab, YELLOW, sh=(3, 7), hi=(4, 4)))
    d.add(window_face(d, P('M106 84 H134 C140 84 142 88 143 92 L148 116 H106 Z'), 126, 100, 0.55))
    # boom, stick and bucket
    d.add(tube('M150 130 L184 64 L208 116', 18, '#F6A600'))
    d.add(C(184, 64, 6).el(fill='#8A8F99', stroke='#5C6672', stroke_width=3))
    d.add(C(150, 130, 6).el(fill='#8A8F99', stroke='#5C6672', stroke_width=3))
    bucket = P('M190 110 L228 116 L224 150 L216 160 L208 152 L200 160 L192 152 C184 142 184 120 190 110 Z')
    d.add(shaded(d, bucket, '#8A8F99', sh=(2, 4), hi=(2, 2), sw=5))
    return d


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


def garbage():
    d = start()
    shadow_bar(d, 30, 218)
    green = '#43A047'
    d.add(shaded(d, P('M38 80 H158 V180 H30 V90 C30 84 32 80 38 80 Z'), green, sh=(3, 8), hi=(5, 5),
                 gloss=[R(30, 150, 130, 10).el(fill=YELLOW)]))
    d.add(shaded(d, P('M22 100 H40 V182 H18 C16 182 14 180 14 178 V108 C14 104 18 100 22 100 Z'), '#2E7D32', sh=(2, 4), hi=(2, 2), sw=5))
    d.add(*recycle_arrows())
    cab = P('M158 96 H190 C198 96 202 100 204 106 L216 140 V178 C216 184 212 188 206 188 H158 Z')
    d.add(shaded(d, cab, '#FFFFFF', sh=(3, 8), hi=(0, 0), line='#8D9BB0', shade_col='#E2E8F0'))
    d.add(window_face(d, P('M166 104 H188 C192 104 195 106 196 110 L205 138 H166 Z'), 184, 121, 0.52))
    headlight(d, 212, 158)
    wheels(d, (60, 106, 182))
    return d


def bus():
    d = start()
    shadow_bar(d, 26, 222)
    body = P('M40 70 H200 C212 70 218 76 220 88 L226 150 V178 C226 184 222 188 216 188 H34 C28 188 24 184 24 178 V86 C24 76 30 70 40 70 Z')
    d.add(shaded(d, body, YELLOW, sh=(3, 8), hi=(5, 5),
                 gloss=[R(24, 138, 204, 8).el(fill='#3A3A44'), R(24, 158, 204, 5).el(fill='#3A3A44')]))
    for x in (36, 74, 112, 150):
        d.add(shaded(d, R(x, 84, 30, 38, 6), GLASS, sh=(0, 0), hi=(0, 0), sw=5, line='#3A6F96',
                     gloss=[P('M%d 118 l18 -30 l7 0 l-18 30 Z' % (x + 2)).el(fill='#FFFFFF', opacity=0.6)]))
    d.add(window_face(d, P('M188 84 H204 C210 84 212 88 213 94 L218 130 H188 Z'), 202, 104, 0.48))
    d.add(shaded(d, R(160, 134, 10, 6, 2), '#E53935', sh=(0, 0), hi=(0, 0), sw=0))
    headlight(d, 222, 162)
    wheels(d, (66, 186))
    return d


def tank():
    d = start()
    shadow_bar(d, 30, 218)
    green = '#6DB33F'
    d.add(shaded(d, R(28, 166, 186, 46, 23), '#4A4A55', sh=(0, 4), hi=(2, 2), line='#24242B'))
    for x in (54, 92, 130, 168):
        d.add(wheel(d, x, 189, 15, sw=4, rim='#9CCB6E'))
    d.add(C(198, 189, 11).el(fill='#6A6A75'))
    d.add(shaded(d, P('M24 170 L40 136 H196 L222 170 Z'), green, sh=(2, 6), hi=(4, 4)))
    # barrel with a little flag of friendship on it
    d.add(tube('M150 104 H214', 16, mul_g := '#5A9A33'))
    d.add(shaded(d, R(208, 92, 16, 24, 6), '#5A9A33', sh=(0, 3), hi=(2, 2), sw=5))
    d.add(shaded(d, P('M62 136 C62 82 92 70 118 70 C150 70 172 86 172 136 Z'), green, sh=(4, 9), hi=(5, 5)))
    d.add(shaded(d, R(104, 58, 30, 14, 6), '#5A9A33', sh=(0, 3), hi=(2, 2), sw=5))
    d.add(star(d, 84, 118, 13))
    d.add(face(132, 106, 0.9, 'smile', gap=14))
    return d


def jeep():
    d = start()
    shadow_bar(d, 28, 222)
    col = '#FF8A00'
    # spare wheel at the back
    d.add(wheel(d, 46, 116, 20, sw=5))
    # roll bar
    d.add(tube('M66 128 V84 Q66 78 72 78 H110 Q116 78 116 84 V128', 9, '#3A3A44', hi=False))
    body = P('M38 126 H150 L162 120 H206 C214 120 220 126 222 134 L226 164 C226 176 220 182 212 182 H40 C34 182 32 178 32 172 V132 C32 128 34 126 38 126 Z')
    d.add(shaded(d, body, col, sh=(3, 8), hi=(5, 5),
                 gloss=[P('M48 184 A26 26 0 0 1 100 184 Z').el(fill=shadow(col)), P('M150 184 A26 26 0 0 1 202 184 Z').el(fill=shadow(col))]))
    d.add(shaded(d, R(60, 140, 70, 22, 8), light(col, 0.08), sh=(0, 0), hi=(0, 0), sw=4))
    # windscreen frame leaning back with the face
    d.add(window_face(d, P('M146 124 L140 78 C140 74 142 72 146 72 H150 C154 72 156 74 157 78 L166 124 Z'), 153, 98, 0.36))
    # seats and driver's wheel hint
    d.add(shaded(d, P('M84 128 V104 C84 98 88 96 94 96 H100 C104 96 106 100 106 104 V128 Z'), '#5D4037', sh=(2, 4), hi=(2, 2), sw=5))
    headlight(d, 222, 140)
    wheels(d, (74, 176), r=24)
    return d


def firetruck():
    d = start()
    shadow_bar(d, 28, 220)
    # ladder on the roof
    lad = [tube('M22 80 H160', 6, '#D9DEE6', hi=False, sw=4), tube('M22 96 H160', 6, '#D9DEE6', hi=False, sw=4)]
    lad += [line('M%d 80 V96' % x, '#8D9BB0', 5) for x in range(32, 160, 16)]
    d.add(g(lad, 'rotate(-6 90 88)'))
    body = P('M34 98 H150 V90 H190 C198 90 202 94 204 100 L218 138 V178 C218 184 214 188 208 188 H34 C28 188 26 184 26 178 V106 C26 102 30 98 34 98 Z')
    d.add(shaded(d, body, RED, sh=(3, 8), hi=(5, 5),
                 gloss=[R(26, 150, 194, 12).el(fill='#FFE082'), R(40, 110, 44, 30, 6).el(fill=shadow(RED)),
                        R(92, 110, 44, 30, 6).el(fill=shadow(RED))]))
    d.add(C(62, 125, 11).el(fill='#D9DEE6', stroke='#8D9BB0', stroke_width=4))
    d.add(C(62, 125, 4).el(fill='#8D9BB0'))
    d.add(shaded(d, R(162, 78, 22, 14, 6), BLUE, sh=(0, 3), hi=(2, 2), sw=4))
    d.add(window_face(d, P('M160 100 H188 C192 100 195 102 196 106 L206 136 H160 Z'), 181, 118, 0.55))
    d.add(line('M154 98 V184', shadow(RED), 4))
    headlight(d, 214, 160)
    wheels(d, (66, 108, 180))
    return d


def roller():
    d = start()
    shadow_bar(d, 24, 226)
    green = '#43A047'
    # roof on posts
    d.add(tube('M52 70 V128 M110 70 V128', 8, '#5D4037', hi=False))
    d.add(shaded(d, R(36, 56, 92, 18, 8), RED, sh=(0, 4), hi=(2, 2)))
    # chimney
    d.add(tube('M170 100 V60', 18, '#3A3A44'))
    d.add(shaded(d, R(158, 46, 24, 12, 4), '#3A3A44', sh=(0, 3), hi=(0, 0), sw=5, line='#1E1E24'))
    d.add(C(182, 34, 10).el(fill='#FFFFFF', opacity=0.85))
    d.add(C(198, 24, 7).el(fill='#FFFFFF', opacity=0.7))
    body = P('M40 126 H196 C204 126 208 132 208 140 V158 H40 C34 158 32 154 32 148 V134 C32 128 34 126 40 126 Z')
    d.add(shaded(d, body, green, sh=(2, 6), hi=(4, 4)))
    d.add(shaded(d, R(140, 96, 60, 34, 14), green, sh=(2, 6), hi=(4, 4)))
    d.add(window_face(d, R(60, 86, 44, 38, 8), 82, 102, 0.5))
    # front drum and rear wheel
    d.add(shaded(d, C(186, 178, 36), '#9AA7B5', sh=(2, 6), hi=(4, 4), line='#5C6672',
                 gloss=[C(186, 178, 26).el(fill='none', stroke='#B9C2CC', stroke_width=4)]))
    d.add(tube('M186 150 V178', 14, RED))
    d.add(shaded(d, C(186, 178, 10), RED, sh=(0, 2), hi=(1, 1), sw=4))
    d.add(wheel(d, 74, 172, 40, rim='#FFC107'))
    return d


def icecream():
    d = start()
    shadow_bar(d, 28, 220)
    pink = '#FF8FB8'
    # cone on the roof
    d.add(shaded(d, POLY([(78, 44), (112, 44), (95, 82)]), '#E8A85A', sh=(3, 0), hi=(2, 0), sw=5,
                 gloss=[line('M84 50 L104 70 M96 46 L110 60 M108 48 L86 70', '#C98440', 3)]))
    d.add(shaded(d, C(84, 42, 13), '#FFF3E0', sh=(1, 4), hi=(0, 0), sw=5, line='#C9A17A'))
    d.add(shaded(d, C(106, 42, 13), '#8D5A3B', sh=(1, 4), hi=(2, 2), sw=5))
    d.add(shaded(d, C(95, 30, 14), pink, sh=(1, 4), hi=(2, 2), sw=5))
    d.add(shaded(d, C(96, 15, 5), '#D81E3C', sh=(0, 2), hi=(1, 1), sw=4))
    body = P('M40 78 H168 C176 78 180 82 184 90 L208 132 C214 136 218 142 218 150 V178 C218 184 214 188 208 188 H36 C30 188 28 184 28 178 V90 C28 82 32 78 40 78 Z')
    d.add(shaded(d, body, '#FFFFFF', sh=(0, 8), hi=(0, 0), line='#B07A9A', shade_col='#F5E6EE',
                 gloss=[R(28, 152, 194, 40).el(fill=pink)]))
    # serving hatch with a striped awning
    d.add(R(46, 100, 80, 42, 6).el(fill='#FFE9F2', stroke='#B07A9A', stroke_width=5))
    d.add(shaded(d, C(66, 126, 10), '#FFD23F', sh=(0, 2), hi=(0, 0), sw=4))
    d.add(shaded(d, C(102, 126, 10), '#7FD3FF', sh=(0, 2), hi=(0, 0), sw=4))
    aw = [R(40 + i * 23, 86, 23, 14).el(fill=pink if i % 2 == 0 else '#FFFFFF') for i in range(4)]
    d.add(shaded(d, P('M40 86 H132 L136 102 H36 Z'), '#FFFFFF', sh=(0, 0), hi=(0, 0), sw=5, line='#B07A9A',
                 gloss=[R(36 + i * 25, 80, 25, 24).el(fill=pink if i % 2 == 0 else '#FFFFFF') for i in range(4)]))
    d.add(window_face(d, P('M150 92 H168 C172 92 175 94 177 98 L196 132 H150 Z'), 170, 112, 0.5))
    headlight(d, 214, 160)
    wheels(d, (70, 180))
    return d


def foodtruck():
    d = start()
    shadow_bar(d, 28, 220)
    col = '#1E88E5'
    # burger sign on the roof
    d.add(tube('M84 80 V66', 8, '#8A8F99', hi=False))
    d.add(shaded(d, P('M54 40 C54 14 114 14 114 40 Z'), '#F0A840', sh=(2, 4), hi=(3, 3), sw=5,
                 gloss=[E(x, y, 2.5, 1.6).el(fill='#FFF3D6') for x, y in [(72, 28), (86, 22), (98, 30), (80, 34)]]))
    d.add(P('M50 44 Q58 38 66 44 T82 44 T98 44 T118 44 L116 50 H52 Z').el(fill='#7CC65A', stroke='#3E8A2A', stroke_width=4, stroke_linejoin='round'))
    d.add(shaded(d, R(50, 48, 68, 12, 6), '#7B4A2A', sh=(0, 2), hi=(0, 0), sw=5))
    d.add(shaded(d, R(54, 58, 60, 10, 5), '#F0A840', sh=(0, 2), hi=(0, 0), sw=5))
    body = P('M38 76 H146 V92 H180 C188 92 194 96 198 104 L214 138 V178 C214 184 210 188 204 188 H34 C28 188 26 184 26 178 V86 C26 80 30 76 38 76 Z')
    d.add(shaded(d, body, col, sh=(3, 8), hi=(5, 5), gloss=[R(26, 156, 190, 10).el(fill=YELLOW)]))
    # serving hatch and awning
    d.add(R(44, 102, 88, 40, 6).el(fill='#FFF3D6', stroke=ink(col), stroke_width=5))
    d.add(shaded(d, R(50, 128, 76, 14, 4), '#FFE082', sh=(0, 2), hi=(0, 0), sw=4))
    d.add(shaded(d, P('M38 84 H138 L148 104 H28 Z'), RED, sh=(0, 3), hi=(0, 0), sw=5,
                 gloss=[R(28 + i * 30, 80, 15, 26).el(fill='#FFFFFF') for i in range(5)]))
    d.add(window_face(d, P('M156 100 H178 C182 100 186 102 188 106 L203 136 H156 Z'), 176, 117, 0.5))
    headlight(d, 210, 160)
    wheels(d, (68, 176))
    return d


ICONS = {
    'car_ambulance': ambulance,
    'car_mixer': mixer,
    'car_crane': crane,
    'car_excavator': excavator,
    'car_garbage': garbage,
    'car_bus': bus,
    'car_tank': tank,
    'car_jeep': jeep,
    'car_firetruck': firetruck,
    'car_roller': roller,
    'car_icecream': icecream,
    'car_foodtruck': foodtruck,
}
