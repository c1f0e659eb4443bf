"""The twelve vehicles of the Cars world as rigs, side views facing right, in the icons' frame (ground y 216)."""
from rig import Rig, centred, GROUND, DRUM
from kit import P, C, E, R, POLY, shaded, tube, line, fmt, shadow, light, ink  # noqa: F401
from parts import star
import cars as cars_icons  # the popup icons' drawings, in tools/art/icons

RED = '#F44336'
YELLOW = '#FFC107'
ORANGE = '#F6A600'
BLUE = '#1E88E5'
GLASS = '#CDEFFF'
GREY = '#8A8F99'


def glass(shape):
    shine = [line('M%d 250 L%d -30' % (x, x + 160), '#FFFFFF', 7, opacity=0.55) for x in range(-150, 260, 46)]
    return lambda d: shaded(d, shape, GLASS, sh=(0, 0), hi=(0, 0), sw=5, line='#3A6F96', gloss=shine)


def sh(shape, col, **k):
    return lambda d: shaded(d, shape, col, **k)


def raw(markup):
    return lambda d: markup


def lamp(x, y):
    return lambda d: shaded(d, E(x, y, 5, 8), '#FFF2A8', sh=(0, 2), hi=(0, 0), sw=4, line='#C98A00')


def beacon(x, y, col):
    return lambda d: '\n'.join([shaded(d, R(x - 15, y - 9, 30, 18, 7), col, sh=(0, 3), hi=(2, 2), sw=5),
                                 E(x - 5, y - 3, 5, 3).el(fill='#FFFFFF', opacity=0.7)])


def ambulance():
    v = Rig('ambulance')
    body = P('M40 76 H156 V94 H184 C196 94 202 98 206 106 L218 138 V180 C218 186 214 190 208 190 H40 C34 190 30 186 30 180 V86 C30 80 34 76 40 76 Z')
    v.add(lambda d: shaded(d, body, '#FFFFFF', sh=(0, 8), hi=(0, 0), line='#8D9BB0', shade_col='#E2E8F0',
                           gloss=[R(30, 148, 190, 14).el(fill=RED)]))
    v.add(raw(P('M76 96 H96 V110 H110 V130 H96 V144 H76 V130 H62 V110 H76 Z').el(fill=RED, stroke='#B0261C', stroke_width=4, stroke_linejoin='round')))
    v.add(glass(P('M166 104 H186 C192 104 195 107 197 112 L206 138 H166 Z')))
    v.add(raw(line('M160 96 V186', '#B8C3D3', 4)))
    v.add(lamp(214, 156))
    v.part('beacon', centred(151, 66, 22, 16), beacon(151, 66, '#4FA8FF'))
    v.driver(180, 124, 10)
    v.wheel(72).wheel(178)
    return v


def mixer():
    v = Rig('mixer')
    v.add(sh(R(26, 164, 170, 16, 6), '#6E6E78', sh=(0, 3), hi=(0, 0)))
    v.add(raw(tube('M60 162 L80 140 M130 162 L118 140', 8, '#8A8F99', hi=False)))
    cab = P('M166 96 H196 C204 96 208 100 210 106 L220 140 V178 C220 184 216 188 210 188 H166 Z')
    v.add(sh(cab, YELLOW, sh=(3, 8), hi=(4, 4)))
    v.add(glass(P('M174 104 H194 C198 104 201 106 202 110 L210 138 H174 Z')))
    v.add(lamp(216, 158))
    # the drum turns about its own middle; its stripes show the turning
    def drum(d):
        shape = E(98, 122, 68, 44)
        stripes = [line('M%d 60 L%d 190' % (x, x + 30), ORANGE, 14) for x in range(24, 190, 34)]
        return '\n'.join([shaded(d, shape, '#F2F2F2', sh=(0, 9), hi=(0, 0), line='#8D9BB0', shade_col='#D6DCE4', gloss=stripes),
                          E(98, 122, 14, 14).el(fill='#B9C2CC', stroke='#7D8794', stroke_width=4)])
    v.part('drum', centred(98, 122, 74, 74), drum, rest='rotate(-10 98 122)')
    v.part('chute', centred(30, 150, 30, 30),
           lambda d: tube('M36 136 L14 162', 10, '#B9C2CC', line='#7D8794'))
    v.driver(188, 122, 10, hat=(ORANGE, 'helmet'))
    v.wheel(56).wheel(104).wheel(188)
    return v


def crane():
    v = Rig('crane')
    v.add(sh(R(28, 140, 140, 40, 8), YELLOW, sh=(0, 6), hi=(4, 4),
             gloss=[P('M%d 140 l12 0 l-20 40 l-12 0 Z' % x).el(fill='#3A3A44') for x in range(40, 170, 24)]))
    v.add(sh(R(50, 114, 48, 34, 8), ORANGE, sh=(2, 5), hi=(3, 3)))
    cab = P('M162 100 H192 C200 100 204 104 206 110 L218 142 V178 C218 184 214 188 208 188 H162 Z')
    v.add(sh(cab, YELLOW, sh=(3, 8), hi=(4, 4)))
    v.add(glass(P('M170 108 H190 C194 108 197 110 198 114 L207 140 H170 Z')))
    v.add(lamp(214, 160))
    # the boom is drawn level, pointing forward from its pin at (70, 126); the game turns it
    def boom(d):
        o = [tube('M70 126 H240', 20, RED)]
        for x in (110, 150, 190, 226):
            o.append(C(x, 126, 4).el(fill='#FFFFFF', opacity=0.8))
        o.append(shaded(d, C(70, 126, 12), GREY, sh=(0, 3), hi=(2, 2), sw=5))
        return '\n'.join(o)
    v.part('boom', centred(70, 126, 188, 18), boom, rest='rotate(-35 70 126)')
    # the inner section of the telescopic boom, drawn from its back end at (0, 0) along +x; it slides out of the boom
    v.part('boom2', centred(0, 0, 160, 14), lambda d: tube('M0 0 H150', 11, '#FF7A6E'))
    v.part('cable', centred(0, 50, 4, 50), lambda d: R(-2, 0, 4, 100).el(fill='#3A3A44'), rest='translate(205 31) scale(1 0.5)')
    def hook(d):
        h = 'M0 2 V16 C0 30 -16 30 -16 18'
        return '\n'.join([shaded(d, R(-11, -8, 22, 14, 4), YELLOW, sh=(0, 3), hi=(0, 0), sw=4),
                          line(h, '#7D8794', 10), line(h, '#D9DEE6', 5)])
    v.part('hook', centred(0, 8, 22, 24), hook, rest='translate(205 81)')
    v.driver(184, 126, 10, hat=(YELLOW, 'helmet'))
    v.wheel(54).wheel(98).wheel(184)
    return v


def excavator():
    v = Rig('excavator')
    v.add(sh(R(30, 170, 150, 42, 21), '#4A4A55', sh=(0, 4), hi=(2, 2), line='#24242B'))
    v.add(raw(R(40, 172, 130, 5, 2.5).el(fill='#6A6A75')))
    v.add(sh(P('M34 168 V136 C34 128 40 124 48 124 H160 C168 124 172 128 172 136 V168 Z'), YELLOW, sh=(3, 7), hi=(4, 4),
             gloss=[R(34, 150, 140, 8).el(fill='#3A3A44')]))
    cab = P('M96 124 V82 C96 76 100 72 106 72 H136 C146 72 150 78 152 86 L160 124 Z')
    v.add(sh(cab, YELLOW, sh=(3, 7), hi=(4, 4)))
    v.add(glass(P('M106 84 H134 C140 84 142 88 143 92 L148 116 H106 Z')))
    # boom from its pin (150, 130) up to the elbow (184, 64); the stick hangs from the elbow with the bucket
    def boom(d):
        return '\n'.join([tube('M150 130 L184 64', 18, ORANGE), C(150, 130, 6).el(fill=GREY, stroke='#5C6672', stroke_width=3)])
    v.part('boom', centred(150, 130, 80, 82), boom)
    def stick(d):
        bucket = P('M202 108 L236 116 L232 148 L224 158 L216 150 L208 158 L200 150 C194 140 194 120 202 108 Z')
        return '\n'.join([tube('M184 64 L208 116', 16, ORANGE), shaded(d, bucket, GREY, sh=(2, 4), hi=(2, 2), sw=5),
                          C(184, 64, 6).el(fill=GREY, stroke='#5C6672', stroke_width=3)])
    v.part('stick', centred(184, 64, 100, 100), stick)
    v.driver(124, 102, 10, hat=(YELLOW, 'helmet'))
    for x in (52, 84, 116, 148):
        v.wheel(x, r=13, y=191)
    return v


def garbage():
    v = Rig('garbage')
    green = '#43A047'
    v.add(sh(P('M38 80 H158 V180 H30 V90 C30 84 32 80 38 80 Z'), green, sh=(3, 8), hi=(5, 5),
             gloss=[R(30, 150, 130, 10).el(fill=YELLOW)]))
    v.add(lambda d: '\n'.join(cars_icons.recycle_arrows()))
    cab = P('M158 96 H190 C198 96 202 100 204 106 L216 140 V178 C216 184 212 188 206 188 H158 Z')
    v.add(lambda d: shaded(d, cab, '#FFFFFF', sh=(3, 8), hi=(0, 0), line='#8D9BB0', shade_col='#E2E8F0'))
    v.add(glass(P('M166 104 H188 C192 104 195 106 196 110 L205 138 H166 Z')))
    v.add(lamp(212, 158))
    # the lifter at the back: an arm from its pin (30, 110) down to a fork that grips a bin
    def lifter(d):
        return '\n'.join([tube('M30 110 L8 170', 12, '#2E7D32'), tube('M8 170 H-8', 8, '#9AA7B5', hi=False),
                          C(30, 110, 7).el(fill=GREY, stroke='#5C6672', stroke_width=3)])
    v.part('lifter', centred(30, 110, 60, 80), lifter)
    v.driver(182, 122, 10, hat=('#2E7D32', 'cap'))
    v.wheel(60).wheel(106).wheel(182)
    return v


def bus():
    v = Rig('bus')
    body = P('M40 70 H200 C212 70 218 76 220 88 L226 150 V178 C226 184 222 188 216 188 H34 C28 188 24 184 24 178 V86 C24 76 30 70 40 70 Z')
    v.add(sh(body, YELLOW, sh=(3, 8), hi=(5, 5),
             gloss=[R(24, 138, 204, 8).el(fill='#3A3A44'), R(24, 158, 204, 5).el(fill='#3A3A44')]))
    for x in (36, 74, 112, 150):
        v.add(glass(R(x, 84, 30, 38, 6)))
    v.add(glass(P('M188 84 H204 C210 84 212 88 213 94 L218 130 H188 Z')))
    v.add(lamp(222, 162))
    v.driver(202, 106, 10)
    v.wheel(66).wheel(186)
    return v


def tank():
    # a sand-coloured toy tank with olive patches: it stands out from the green verge
    v = Rig('tank')
    sand = '#D9B45E'
    patch = '#8E9A4A'
    v.add(sh(R(28, 166, 186, 46, 23), '#4A4A55', sh=(0, 4), hi=(2, 2), line='#24242B'))
    v.add(sh(P('M24 170 L40 136 H196 L222 170 Z'), sand, sh=(2, 6), hi=(4, 4),
             gloss=[E(70, 154, 16, 8).el(fill=patch), E(150, 150, 20, 7).el(fill=patch), E(196, 160, 10, 6).el(fill=shadow(patch))]))
    # the turret with its barrel turns about its foot; a hatch and the driver on top
    def turret(d):
        return '\n'.join([tube('M150 104 H214', 16, shadow(sand)), shaded(d, R(208, 92, 16, 24, 6), shadow(sand), sh=(0, 3), hi=(2, 2), sw=5),
                          shaded(d, P('M62 136 C62 82 92 70 118 70 C150 70 172 86 172 136 Z'), sand, sh=(4, 9), hi=(5, 5),
                                 gloss=[E(138, 96, 16, 9).el(fill=patch), E(80, 122, 12, 7).el(fill=patch)]),
                          star(d, 96, 110, 14, col=RED, line_col='#B0261C')])
    v.part('turret', centred(118, 130, 110, 70), turret)
    v.driver(118, 62, 11, hat=(patch, 'helmet'))
    for x in (54, 92, 130, 168):
        v.wheel(x, r=15, y=189, rim='#EBD9A0')
    v.wheel(198, r=11, y=189, rim='#EBD9A0')
    return v


def jeep():
    v = Rig('jeep')
    col = '#FF8A00'
    v.add(lambda d: '\n'.join([shaded(d, C(46, 116, 20), '#3E3E48', sh=(2, 5), hi=(3, 3), sw=5, line='#24242B'),
                               shaded(d, C(46, 116, 11), '#D9DEE6', sh=(1, 3), hi=(2, 2), sw=4, line='#7D8794')]))
    v.add(raw(tube('M66 128 V84 Q66 78 72 78 H110 Q116 78 116 84 V128', 9, '#3A3A44', hi=False)))
    body = P('M38 126 H150 L162 120 H206 C214 120 220 126 222 134 L226 164 C226 176 220 182 212 182 H40 C34 182 32 178 32 172 V132 C32 128 34 126 38 126 Z')
    v.add(sh(body, col, sh=(3, 8), hi=(5, 5),
             gloss=[P('M48 184 A26 26 0 0 1 100 184 Z').el(fill=shadow(col)), P('M150 184 A26 26 0 0 1 202 184 Z').el(fill=shadow(col))]))
    v.add(sh(R(60, 140, 70, 22, 8), light(col, 0.08), sh=(0, 0), hi=(0, 0), sw=4))
    v.add(glass(P('M146 124 L140 78 C140 74 142 72 146 72 H150 C154 72 156 74 157 78 L166 124 Z')))
    v.add(lamp(222, 140))
    v.driver(100, 104, 12, hat=('#6D4C41', 'cap'))
    v.wheel(74, r=24, y=184).wheel(176, r=24, y=184)
    return v


def firetruck():
    v = Rig('firetruck')
    body = P('M34 98 H150 V90 H190 C198 90 202 94 204 100 L218 138 V178 C218 184 214 188 208 188 H34 C28 188 26 184 26 178 V106 C26 102 30 98 34 98 Z')
    v.add(sh(body, RED, sh=(3, 8), hi=(5, 5),
             gloss=[R(26, 150, 194, 12).el(fill='#FFE082'), R(40, 110, 44, 30, 6).el(fill=shadow(RED)),
                    R(92, 110, 44, 30, 6).el(fill=shadow(RED))]))
    v.add(raw(C(62, 125, 11).el(fill='#D9DEE6', stroke='#8D9BB0', stroke_width=4)))
    v.add(glass(P('M160 100 H188 C192 100 195 102 196 106 L206 136 H160 Z')))
    v.add(raw(line('M154 98 V184', shadow(RED), 4)))
    v.add(lamp(214, 160))
    # the ladder lies on the roof from its pin at the back (30, 86)
    def ladder(d):
        o = [tube('M30 80 H170', 6, '#D9DEE6', hi=False, sw=4), tube('M30 94 H170', 6, '#D9DEE6', hi=False, sw=4)]
        o += [line('M%d 80 V94' % x, '#8D9BB0', 5) for x in range(40, 170, 16)]
        o.append(shaded(d, C(30, 87, 8), GREY, sh=(0, 2), hi=(1, 1), sw=4))
        return '\n'.join(o)
    v.part('ladder', centred(30, 87, 150, 14), ladder)
    v.part('beacon', centred(173, 82, 22, 16), beacon(173, 82, BLUE))
    v.driver(180, 118, 10, hat=(YELLOW, 'helmet'))
    v.wheel(66).wheel(108).wheel(180)
    return v


def roller():
    # a road roller: the big smooth steel drum in front in its yoke, a tyre behind, the driver under a sunshade
    v = Rig('roller')
    col = '#FF9800'
    v.add(raw(tube('M46 70 V128 M104 70 V128', 8, '#5D4037', hi=False)))
    v.add(sh(R(30, 56, 92, 18, 8), '#FFC107', sh=(0, 4), hi=(2, 2)))
    v.add(raw(tube('M150 104 V62', 16, '#3A3A44')))
    v.add(sh(R(139, 50, 22, 12, 4), '#3A3A44', sh=(0, 3), hi=(0, 0), sw=5, line='#1E1E24'))
    body = P('M34 124 H150 C158 124 162 128 164 134 L168 160 H34 C28 160 26 156 26 150 V132 C26 126 28 124 34 124 Z')
    v.add(sh(body, col, sh=(2, 6), hi=(4, 4),
             gloss=[P('M%d 150 l12 0 l-10 10 l-12 0 Z' % x).el(fill='#3A3A44') for x in range(40, 160, 22)]))
    v.add(sh(R(120, 98, 44, 32, 12), col, sh=(2, 6), hi=(4, 4)))
    # the yoke: a frame from the body arching over the drum down to its hub
    v.add(raw(tube('M156 132 C170 112 206 112 222 136 L222 150', 12, '#3A3A44', hi=False)))
    v.add(sh(P('M150 120 H206 C214 120 220 126 222 134 H150 Z'), '#FFC107', sh=(0, 3), hi=(2, 2), sw=5))
    v.part('puff', centred(0, 0, 14, 14), lambda d: C(0, 0, 11).el(fill='#FFFFFF', stroke='#C9D6E2', stroke_width=3), rest='translate(150 34)')
    v.driver(76, 108, 12, hat=(RED, 'cap'))
    v.wheel(62, r=34, y=182, rim=YELLOW)
    v.wheel(184, r=44, y=172, rim=DRUM)
    return v


def truck_hatch(v, col, awning):
    v.add(raw(R(44, 102, 88, 40, 6).el(fill='#FFF3D6', stroke=ink(col), stroke_width=5)))
    v.add(sh(P('M38 84 H138 L148 104 H28 Z'), awning, sh=(0, 3), hi=(0, 0), sw=5,
             gloss=[R(28 + i * 30, 80, 15, 26).el(fill='#FFFFFF') for i in range(5)]))


def icecream():
    v = Rig('icecream')
    pink = '#FF8FB8'
    body = P('M40 78 H168 C176 78 180 82 184 90 L208 132 C214 136 218 142 218 150 V178 C218 184 214 188 208 188 H36 C30 188 28 184 28 178 V90 C28 82 32 78 40 78 Z')
    v.add(lambda d: shaded(d, body, '#FFFFFF', sh=(0, 8), hi=(0, 0), line='#B07A9A', shade_col='#F5E6EE',
                           gloss=[R(28, 152, 194, 40).el(fill=pink)]))
    truck_hatch(v, '#B07A9A', pink)
    v.add(sh(C(66, 128, 10), '#FFD23F', sh=(0, 2), hi=(0, 0), sw=4))
    v.add(sh(C(102, 128, 10), '#7FD3FF', sh=(0, 2), hi=(0, 0), sw=4))
    v.add(glass(P('M150 92 H168 C172 92 175 94 177 98 L196 132 H150 Z')))
    v.add(lamp(214, 160))
    def cone(d):
        return '\n'.join([
            shaded(d, POLY([(78, 44), (112, 44), (95, 82)]), '#E8A85A', sh=(3, 0), hi=(2, 0), sw=5,
                   gloss=[line('M84 50 L104 70 M96 46 L110 60 M108 48 L86 70', '#C98440', 3)]),
            shaded(d, C(84, 42, 13), '#FFF3E0', sh=(1, 4), hi=(0, 0), sw=5, line='#C9A17A'),
            shaded(d, C(106, 42, 13), '#8D5A3B', sh=(1, 4), hi=(2, 2), sw=5),
            shaded(d, C(95, 30, 14), pink, sh=(1, 4), hi=(2, 2), sw=5),
            shaded(d, C(96, 15, 5), '#D81E3C', sh=(0, 2), hi=(1, 1), sw=4)])
    v.part('sign', centred(95, 50, 30, 42), cone)
    v.driver(170, 114, 10, hair='#E0A040')
    v.wheel(70).wheel(180)
    return v


def foodtruck():
    v = Rig('foodtruck')
    col = BLUE
    body = P('M38 76 H146 V92 H180 C188 92 194 96 198 104 L214 138 V178 C214 184 210 188 204 188 H34 C28 188 26 184 26 178 V86 C26 80 30 76 38 76 Z')
    v.add(sh(body, col, sh=(3, 8), hi=(5, 5), gloss=[R(26, 156, 190, 10).el(fill=YELLOW)]))
    truck_hatch(v, col, RED)
    v.add(sh(R(50, 128, 76, 14, 4), '#FFE082', sh=(0, 2), hi=(0, 0), sw=4))
    v.add(glass(P('M156 100 H178 C182 100 186 102 188 106 L203 136 H156 Z')))
    v.add(lamp(210, 160))
    def burger(d):
        return '\n'.join([
            tube('M84 76 V66', 8, '#8A8F99', hi=False),
            shaded(d, P('M54 40 C54 14 114 14 114 40 Z'), '#F0A840', sh=(2, 4), hi=(3, 3), sw=5,
                   gloss=[E(x, y, 2.5, 1.6).el(fill='#FFF3D6') for x, y in [(72, 28), (86, 22), (98, 30), (80, 34)]]),
            P('M50 44 Q58 38 66 44 T82 44 T98 44 T118 44 L116 50 H52 Z').el(fill='#7CC65A', stroke='#3E8A2A', stroke_width=4, stroke_linejoin='round'),
            shaded(d, R(50, 48, 68, 12, 6), '#7B4A2A', sh=(0, 2), hi=(0, 0), sw=5),
            shaded(d, R(54, 58, 60, 10, 5), '#F0A840', sh=(0, 2), hi=(0, 0), sw=5)])
    v.part('sign', centred(84, 50, 40, 36), burger)
    v.driver(176, 120, 10, hat=('#FFFFFF', 'cap'))
    v.wheel(68).wheel(176)
    return v


# In the order of the cars popup (the car number k).
VEHICLES = [ambulance, mixer, crane, excavator, garbage, bus, tank, jeep, firetruck, roller, icecream, foodtruck]
