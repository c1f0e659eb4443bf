#!/usr/bin/env python3
"""The job workers, part by part, into assets/svg/jobs/workers/<job>/ (joints in JobsWorkers.cs).

Every worker shares one skeleton: the kit's person head with the job's hair and hat, a trunk in the job's uniform, two arms (the
right one holding the job's tool) and two legs in the uniform's trousers."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

import charkit as ck  # noqa: E402
import svgkit as sk  # noqa: E402

H = 3.5
HEAD_R = 70
HEAD_CY = -66
SHOE = '#5D4037'

JOBS = {
    'farmer': dict(skin='#F2C29B', hair='#8B5A2B', shirt='#E25B45', trousers='#3D7FC7', hat='straw', tool='carrot'),
    'sweeper': dict(skin='#C68A5E', hair='#3A2A26', shirt='#FF8A2A', trousers='#FF8A2A', hat='cap_orange', tool='broom',
                    stripe='#FFE45C'),
    'gardener': dict(skin='#FFCFA3', hair='#C0602A', shirt='#6CBF4F', trousers='#8B6B4A', hat='sunhat', tool='can'),
    'plumber': dict(skin='#E8B48A', hair='#5A3A22', shirt='#2A9DF4', trousers='#2A9DF4', hat='cap_red', tool='wrench'),
    'doctor': dict(skin='#FFD9B8', hair='#3A2A26', shirt='#FFFFFF', trousers='#6FA8DC', hat='mirror', tool='none',
                   stethoscope=True),
    'shopkeeper': dict(skin='#D9A27A', hair='#2E2018', shirt='#FFD23F', trousers='#8B5A2B', hat='none', tool='none',
                       apron='#E84A5F'),
}


def hat(p, kind):
    top = HEAD_CY - HEAD_R
    if kind == 'straw':
        ck.shape(p, 'M%s %s Q0 %s %s %s Q0 %s %s %s Z' % tuple(sk.n(v) for v in (
            -HEAD_R * 1.55, HEAD_CY - 34, HEAD_CY - 72, HEAD_R * 1.55, HEAD_CY - 34, HEAD_CY - 16, -HEAD_R * 1.55, HEAD_CY - 34)),
            '#F2C65A', (-HEAD_R * 1.55, HEAD_CY - 62, HEAD_R * 1.55, HEAD_CY - 22))
        ck.shape(p, 'M%s %s C%s %s %s %s %s %s Z' % tuple(sk.n(v) for v in (
            -HEAD_R * 0.8, HEAD_CY - 46, -HEAD_R * 0.75, top - 52, HEAD_R * 0.75, top - 52, HEAD_R * 0.8, HEAD_CY - 46)),
            '#F2C65A', (-HEAD_R * 0.8, top - 42, HEAD_R * 0.8, HEAD_CY - 46))
        p.add(sk.rect(-HEAD_R * 0.78, HEAD_CY - 64, HEAD_R * 1.56, 16, fill='#E84A5F'), -HEAD_R, HEAD_CY - 64, HEAD_R, HEAD_CY - 48)
    elif kind.startswith('cap'):
        # the crown over the hair and the peak to the front, both above the eyes
        col = '#FF8A2A' if kind == 'cap_orange' else '#E84A5F'
        ck.shape(p, 'M%s %s C%s %s %s %s %s %s Z' % tuple(sk.n(v) for v in (
            -HEAD_R * 1.0, HEAD_CY - 30, -HEAD_R * 0.95, top - 34, HEAD_R * 0.95, top - 34, HEAD_R * 1.0, HEAD_CY - 30)),
            col, (-HEAD_R, top - 26, HEAD_R, HEAD_CY - 30))
        if kind == 'cap_orange':
            p.add(sk.rect(-HEAD_R * 0.92, HEAD_CY - 52, HEAD_R * 1.84, 10, fill='#FFE45C'), -HEAD_R, HEAD_CY - 52, HEAD_R, HEAD_CY - 42)
        ck.shape(p, 'M%s %s Q0 %s %s %s Q0 %s %s %s Z' % tuple(sk.n(v) for v in (
            -HEAD_R * 1.02, HEAD_CY - 30, HEAD_CY - 14, HEAD_R * 1.02, HEAD_CY - 30, HEAD_CY - 42, -HEAD_R * 1.02, HEAD_CY - 30)),
            sk.mul(col, 0.8), (-HEAD_R, HEAD_CY - 42, HEAD_R, HEAD_CY - 18))
        ck.blob(p, 0, top - 14, 10, 10, sk.mul(col, 0.85), shine=False)
    elif kind == 'sunhat':
        ck.shape(p, 'M%s %s Q0 %s %s %s Q0 %s %s %s Z' % tuple(sk.n(v) for v in (
            -HEAD_R * 1.4, HEAD_CY - 32, HEAD_CY - 64, HEAD_R * 1.4, HEAD_CY - 32, HEAD_CY - 18, -HEAD_R * 1.4, HEAD_CY - 32)),
            '#9CCC65', (-HEAD_R * 1.4, HEAD_CY - 58, HEAD_R * 1.4, HEAD_CY - 22))
        ck.blob(p, 0, HEAD_CY - 62, HEAD_R * 0.72, HEAD_R * 0.5, '#9CCC65')
        for i, c in enumerate(('#FF8FA3', '#FFD23F')):
            ck.blob(p, HEAD_R * (0.3 + i * 0.32), HEAD_CY - 56 - i * 10, 13, 13, c, shine=False)
    elif kind == 'mirror':
        p.add(sk.path('M%s %s Q0 %s %s %s' % tuple(sk.n(v) for v in (-HEAD_R * 0.95, HEAD_CY - 10, top - 26, HEAD_R * 0.95, HEAD_CY - 10)),
                      fill='none', stroke='#5D6D7E', stroke_width=10.0), -HEAD_R, top - 20, HEAD_R, HEAD_CY)
        ck.blob(p, -HEAD_R * 0.35, HEAD_CY - HEAD_R * 0.78, 22, 22, '#D6EAF8')


def hair(p, col):
    """The hair: over the top of the head down to a fringe above the eyes, as the menu's children wear it."""
    d = 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % tuple(sk.n(v) for v in (
        -HEAD_R * 0.94, HEAD_CY - HEAD_R * 0.2,
        -HEAD_R * 0.92, HEAD_CY - HEAD_R * 1.28, HEAD_R * 0.92, HEAD_CY - HEAD_R * 1.28, HEAD_R * 0.94, HEAD_CY - HEAD_R * 0.2,
        HEAD_R * 0.45, HEAD_CY - HEAD_R * 0.52, -HEAD_R * 0.3, HEAD_CY - HEAD_R * 0.62, -HEAD_R * 0.94, HEAD_CY - HEAD_R * 0.2))
    ck.shape(p, d, col, (-HEAD_R, HEAD_CY - HEAD_R, HEAD_R, HEAD_CY - HEAD_R * 0.2))


def head(job, look):
    """The kit's head every person wears (`ck.person_head`), with the hair's fringe and the job's hat on top (the
    eyes and mouth are parts of their own)."""
    p = ck.Part(H)
    ck.person_head(p, look['skin'], HEAD_CY, HEAD_R)
    hair(p, look['hair'])
    if look['hat'] != 'none':
        hat(p, look['hat'])
    return p.save('jobs', 'workers/' + job, 'head')


def face_set(job):
    """The kit's eyes and mouths, scaled to this head."""
    return ck.person_face_set('jobs', 'workers/' + job, H, HEAD_R / ck.PERSON_R)


def torso(job, look):
    p = ck.Part(H)
    ck.trunk(p, -58, 56, 84, 100, look['shirt'], band=(26, look['trousers']))
    if look.get('stripe'):
        p.add(sk.rect(-46, -4, 92, 12, fill=look['stripe']), -46, -4, 46, 8)
    if look.get('apron'):
        ck.shape(p, 'M-34 -30 L34 -30 L42 54 L-42 54 Z', look['apron'], (-42, -30, 42, 54))
        for x in (-18, 0, 18):
            p.add(sk.line(x, -28, x * 1.2, 52, stroke='#FFFFFF', stroke_width=5.0, stroke_opacity=0.6), -40, -30, 40, 54)
    if look.get('stethoscope'):
        p.add(sk.path('M-26 -56 Q-34 0 0 8 Q34 0 26 -56', fill='none', stroke='#34495E', stroke_width=7.0, stroke_linecap='round'),
              -34, -56, 34, 8)
        ck.blob(p, 0, 14, 12, 12, '#BDC3C7')
        p.add(sk.rect(22, -24, 22, 26, rx=4, fill='#E84A5F') + sk.rect(30, -20, 6, 18, fill='#FFFFFF') +
              sk.rect(24, -14, 18, 6, fill='#FFFFFF'), 22, -24, 44, 2)
    return p.save('jobs', 'workers/' + job, 'torso')


def tool(p, kind, L):
    """The tool held in the hand at (0, L), leaning out from the body."""
    inner = ck.Part(H)
    _tool(inner, kind, L)
    b = inner.box
    lean = {'carrot': -35, 'broom': -12, 'wrench': -30, 'can': 0}[kind]
    p.add(sk.g(inner.doc.body, transform='rotate(%d 0 %s)' % (lean, sk.n(L))), b[0] - 60, b[1] - 20, b[2] + 80, b[3] + 20)
    p.doc.defs.update(inner.doc.defs)


def _tool(p, kind, L):
    if kind == 'carrot':
        # a big carrot held by its leaves, the tip hanging down
        for a in (-30, 0, 30):
            p.add(sk.path('M0 0 Q-9 -22 0 -42 Q9 -22 0 0 Z', fill='#54B03A', stroke=sk.dark('#54B03A'), stroke_width=4.0,
                          transform='translate(0 %s) rotate(%d)' % (sk.n(L + 4), a)), -30, L - 40, 30, L + 4)
        ck.shape(p, 'M-26 %s Q0 %s 26 %s Q14 %s 0 %s Q-14 %s -26 %s Z' % tuple(sk.n(v) for v in (
            L + 6, L - 6, L + 6, L + 60, L + 120, L + 60, L + 6)), '#FF8A2A', (-26, L, 26, L + 120))
        for y in (30, 55, 80):
            p.add(sk.line(-14 + y * 0.1, L + y, 2, L + y + 5, stroke=sk.mul('#FF8A2A', 0.75), stroke_width=4.0, stroke_linecap='round'),
                  -20, L + y, 5, L + y + 5)
    elif kind == 'broom':
        p.add(sk.line(0, L - 60, 0, L + 150, stroke='#8B5A2B', stroke_width=12.0, stroke_linecap='round'), -8, L - 66, 8, L + 156)
        ck.shape(p, 'M-12 %s L12 %s L44 %s Q0 %s -44 %s Z' % tuple(sk.n(v) for v in (L + 146, L + 146, L + 214, L + 226, L + 214)),
                 '#F2C65A', (-44, L + 146, 44, L + 226))
    elif kind == 'can':
        ck.shape(p, sk.rrect_d(-30, L - 10, 60, 56, 14), '#4CAF50', (-30, L - 10, 30, L + 46))
        p.add(sk.path('M28 %s L70 %s' % (sk.n(L + 30), sk.n(L + 2)), stroke='#4CAF50', stroke_width=12.0, stroke_linecap='round')
              + sk.circle(72, L, 9, fill='#9CCC65', stroke=sk.dark('#4CAF50'), stroke_width=4.0), -30, L - 12, 82, L + 46)
    elif kind == 'wrench':
        p.add(sk.line(0, L - 10, 0, L + 80, stroke='#9AA5B1', stroke_width=18.0, stroke_linecap='round') +
              sk.circle(0, L + 100, 26, fill='#9AA5B1', stroke=sk.dark('#9AA5B1'), stroke_width=5.0) +
              sk.rect(-9, L + 100, 18, 32, fill='#FDE8C8'), -30, L - 20, 30, L + 132)


def arms(job, look):
    p = ck.Part(H)
    ck.limb(p, 58, 28, look['shirt'], end='hand', end_col=look['skin'], hand_line=ck.skin_line(look['skin']))
    plain = p.save('jobs', 'workers/' + job, 'arm')
    if look['tool'] == 'none':
        return [plain]
    p = ck.Part(H)
    tool(p, look['tool'], 58)
    ck.limb(p, 58, 28, look['shirt'], end='hand', end_col=look['skin'], hand_line=ck.skin_line(look['skin']))
    return [plain, p.save('jobs', 'workers/' + job, 'arm_tool')]


def legs(job, look):
    names = []
    for side, toe in (('l', -1), ('r', 1)):
        p = ck.Part(H)
        ck.limb(p, 76, 30, look['trousers'], end='foot', end_col=SHOE, toe=toe)
        names.append(p.save('jobs', 'workers/' + job, 'leg_' + side))
    return names


def make():
    for job, look in JOBS.items():
        head(job, look)
        torso(job, look)
        arms(job, look)
        legs(job, look)
        face_set(job)


if __name__ == '__main__':
    make()
