#!/usr/bin/env python3
"""The fruit scenes' caretaker, a young gardener in a straw hat and overalls, part by part (joints as in
CaretakerFigure.cs) into assets/svg/fruits/caretaker/."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

import charkit as ck  # noqa: E402
import svgkit as sk  # noqa: E402

H = 3.6
SKIN = '#F6C9A0'
HAIR = '#8B5A2B'
SHIRT = '#FFD23F'
OVERALLS = '#3F88C5'
BOOT = '#6D4C41'
HAT = '#F2C94C'
BAND = '#E84A5F'
WORLD, WHO = 'fruits', 'caretaker'

HEAD_R = 74
HEAD_CY = -70


def head():
    p = ck.Part(H)
    ck.person_head(p, SKIN, HEAD_CY, HEAD_R)
    # fringe under the hat
    fr = 'M%s %s Q%s %s %s %s Q%s %s %s %s Z' % tuple(sk.n(v) for v in (
        -HEAD_R * 0.92, HEAD_CY - 20, 0, HEAD_CY - HEAD_R * 0.95, HEAD_R * 0.92, HEAD_CY - 20,
        0, HEAD_CY - HEAD_R * 0.45, -HEAD_R * 0.92, HEAD_CY - 20))
    ck.shape(p, fr, HAIR, (-HEAD_R, HEAD_CY - HEAD_R, HEAD_R, HEAD_CY - 20))
    # straw hat: a wide brim and a round crown with a red band
    top = HEAD_CY - HEAD_R * 0.62
    ck.blob(p, 0, top, HEAD_R * 1.55, 24, HAT, shine=False)
    crown = 'M%s %s C%s %s %s %s %s %s Z' % tuple(sk.n(v) for v in (
        -HEAD_R * 0.78, top, -HEAD_R * 0.78, top - HEAD_R * 0.95, HEAD_R * 0.78, top - HEAD_R * 0.95, HEAD_R * 0.78, top))
    ck.shape(p, crown, HAT, (-HEAD_R * 0.8, top - HEAD_R * 0.75, HEAD_R * 0.8, top),
             shine_d='M%s %s Q%s %s %s %s' % tuple(sk.n(v) for v in (
                 -HEAD_R * 0.5, top - 16, -HEAD_R * 0.45, top - HEAD_R * 0.55, -HEAD_R * 0.1, top - HEAD_R * 0.66)))
    p.add(sk.path('M%s %s Q0 %s %s %s' % (sk.n(-HEAD_R * 0.77), sk.n(top - 14), sk.n(top - 4), sk.n(HEAD_R * 0.77),
                                           sk.n(top - 14)),
                  fill='none', stroke=BAND, stroke_width=14.0), -HEAD_R, top - 24, HEAD_R, top)
    return p.save(WORLD, WHO, 'head')


def main():
    names = [head()]
    names += ck.person_face_set(WORLD, WHO, H, HEAD_R / ck.PERSON_R)

    p = ck.Part(H)                      # joint at the middle of the trunk
    ck.trunk(p, -60, 54, 80, 100, SHIRT, band=(-16, OVERALLS))
    for side in (-1, 1):                # the straps and their buttons
        p.add(sk.line(side * 26, -58, side * 22, -14, stroke=sk.dark(OVERALLS), stroke_width=15.0, stroke_linecap='round') +
              sk.line(side * 26, -58, side * 22, -14, stroke=OVERALLS, stroke_width=9.0, stroke_linecap='round') +
              sk.circle(side * 22, -14, 6, fill='#FFC93C', stroke='#C98A00', stroke_width=2.5), -40, -64, 40, -8)
    p.add(sk.path(sk.rrect_d(-20, 4, 40, 30, 8), fill=sk.light(OVERALLS, 0.12), stroke=sk.dark(OVERALLS),
                  stroke_width=4.0), -22, 2, 22, 36)
    names.append(p.save(WORLD, WHO, 'torso'))

    p = ck.Part(H)                      # joint at the shoulder
    ck.limb(p, 60, 26, SHIRT, end='hand', end_col=SKIN, hand_line=ck.skin_line(SKIN))
    names.append(p.save(WORLD, WHO, 'arm'))

    for side, toe in (('l', -1), ('r', 1)):
        p = ck.Part(H)                  # joint at the hip; the sole 92 px lower
        ck.limb(p, 78, 30, OVERALLS, end='foot', end_col=BOOT, toe=toe)
        names.append(p.save(WORLD, WHO, 'leg_' + side))
    return names


if __name__ == '__main__':
    for n in main():
        print(n)
