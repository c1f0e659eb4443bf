#!/usr/bin/env python3
"""The shell's demo child, part by part, into assets/svg/shell/characters/kid/ (see Kid.cs for the joints)."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

import charkit as ck  # noqa: E402
import svgkit as sk  # noqa: E402

H = 3.35          # standing height in world units
SKIN = '#FFCFA3'
HAIR = '#7A4A2A'
SHIRT = '#FF7043'
SHORTS = '#2A9DF4'
SHOE = '#5D4037'
CAP = '#FFD23F'
WORLD, WHO = 'shell', 'characters/kid'

HEAD_R = 72       # px; the head's centre is 68 px above the neck joint
HEAD_CY = -68


def head(cap=False):
    p = ck.Part(H)
    ck.person_head(p, SKIN, HEAD_CY, HEAD_R)
    if cap:
        d = 'M%s %s C%s %s %s %s %s %s Z' % tuple(sk.n(v) for v in (
            -HEAD_R * 0.98, HEAD_CY - 14, -HEAD_R * 0.9, HEAD_CY - HEAD_R * 1.3, HEAD_R * 0.9, HEAD_CY - HEAD_R * 1.3,
            HEAD_R * 0.98, HEAD_CY - 14))
        ck.shape(p, d, CAP, (-HEAD_R, HEAD_CY - HEAD_R * 1.05, HEAD_R, HEAD_CY - 14))
        ck.shape(p, sk.rrect_d(HEAD_R * 0.2, HEAD_CY - 26, HEAD_R * 1.15, 16, 8), CAP,
                 (HEAD_R * 0.2, HEAD_CY - 26, HEAD_R * 1.35, HEAD_CY - 10))
        ck.blob(p, 0, HEAD_CY - HEAD_R * 0.98, 9, 9, sk.mul(CAP, 0.85), shine=False)
    else:
        d = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(sk.n(v) for v in (
            -HEAD_R * 0.95, HEAD_CY - 4,
            -HEAD_R * 1.0, HEAD_CY - HEAD_R * 1.25, HEAD_R * 1.0, HEAD_CY - HEAD_R * 1.25, HEAD_R * 0.95, HEAD_CY - 4,
            HEAD_R * 0.6, HEAD_CY - HEAD_R * 0.5, HEAD_R * 0.1, HEAD_CY - HEAD_R * 0.55, -HEAD_R * 0.1, HEAD_CY - HEAD_R * 0.35,
            -HEAD_R * 0.4, HEAD_CY - HEAD_R * 0.55, -HEAD_R * 0.8, HEAD_CY - HEAD_R * 0.4, -HEAD_R * 0.95, HEAD_CY - 4))
        ck.shape(p, d, HAIR, (-HEAD_R, HEAD_CY - HEAD_R * 1.0, HEAD_R, HEAD_CY),
                 shine_d='M%s %s Q%s %s %s %s' % tuple(sk.n(v) for v in (
                     -HEAD_R * 0.55, HEAD_CY - HEAD_R * 0.62, -HEAD_R * 0.3, HEAD_CY - HEAD_R * 0.85, 0, HEAD_CY - HEAD_R * 0.88)))
    return p.save(WORLD, WHO, 'head_cap' if cap else 'head')


def main():
    names = [head(False), head(True)]
    names += ck.person_face_set(WORLD, WHO, H)

    p = ck.Part(H)                      # joint at the middle of the trunk
    ck.trunk(p, -58, 52, 78, 98, SHIRT, band=(22, SHORTS))
    names.append(p.save(WORLD, WHO, 'torso'))

    p = ck.Part(H)                      # joint at the shoulder
    ck.limb(p, 58, 26, SHIRT, end='hand', end_col=SKIN, hand_line=ck.skin_line(SKIN))
    names.append(p.save(WORLD, WHO, 'arm'))

    for side, toe in (('l', -1), ('r', 1)):
        p = ck.Part(H)                  # joint at the hip; the sole touches the ground 90 px lower
        ck.limb(p, 76, 28, SKIN, end='foot', end_col=SHOE, toe=toe, line=ck.skin_line(SKIN))
        names.append(p.save(WORLD, WHO, 'leg_' + side))
    for n in names:
        print(n)


if __name__ == '__main__':
    main()
