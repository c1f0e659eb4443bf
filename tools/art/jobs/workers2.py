#!/usr/bin/env python3
"""The workers of the mechanic, teacher, police officer, postman, pastry chef and firefighter, on the same
skeleton as workers.py (its head, torso, arm and leg drawing), with their own hats and tools."""
import workers as w
import charkit as ck
import svgkit as sk

HR, HCY = w.HEAD_R, w.HEAD_CY
TOP = HCY - HR

LOOKS = {
    'mechanic': dict(skin='#E0AC80', hair='#3A2A26', shirt='#4A6FA5', trousers='#4A6FA5', hat='cap_blue', tool='wrench',
                     stripe='#FFD23F'),
    'teacher': dict(skin='#FFD9B8', hair='#7A4A2A', shirt='#AB47BC', trousers='#37474F', hat='glasses', tool='pen'),
    'police': dict(skin='#D9A27A', hair='#2E2018', shirt='#2A6FD4', trousers='#1E3A6E', hat='police', tool='none',
                   badge=True),
    'postman': dict(skin='#F2C29B', hair='#5A3A22', shirt='#4FA3E0', trousers='#2C4A7A', hat='post', tool='letter',
                    strap=True),
    'pastry': dict(skin='#FFCFA3', hair='#C0602A', shirt='#FFFFFF', trousers='#8D6E63', hat='toque', tool='whisk',
                   apron='#FF8FA3'),
    'firefighter': dict(skin='#C68A5E', hair='#2E2018', shirt='#E84A5F', trousers='#3A3A48', hat='helmet', tool='none',
                        stripe='#FFE45C'),
}


def cap(p, col, peak_col=None, badge=None):
    """A peaked cap: the crown over the hair and a peak to the front, both above the eyes."""
    ck.shape(p, 'M%s %s C%s %s %s %s %s %s Z' % tuple(sk.n(v) for v in (
        -HR * 1.0, HCY - 30, -HR * 0.95, TOP - 40, HR * 0.95, TOP - 40, HR * 1.0, HCY - 30)),
        col, (-HR, TOP - 32, HR, HCY - 30))
    ck.shape(p, 'M%s %s Q0 %s %s %s Q0 %s %s %s Z' % tuple(sk.n(v) for v in (
        -HR * 1.02, HCY - 32, HCY - 14, HR * 1.02, HCY - 32, HCY - 44, -HR * 1.02, HCY - 32)),
        peak_col or sk.mul(col, 0.7), (-HR, HCY - 44, HR, HCY - 18))
    if badge:
        ck.blob(p, 0, HCY - 62, 14, 14, badge)


def hat(p, kind):
    if kind == 'cap_blue':
        cap(p, '#4A6FA5')
    elif kind == 'police':
        cap(p, '#1E3A6E', '#222B3A', badge='#FFC93C')
    elif kind == 'post':
        cap(p, '#2A6FD4', badge='#FFD23F')
    elif kind == 'toque':
        ck.shape(p, sk.rrect_d(-HR * 0.8, HCY - 62, HR * 1.6, 34, 10), '#FFFFFF', (-HR * 0.8, HCY - 62, HR * 0.8, HCY - 28))
        for x, y, r in ((-42, TOP - 26, 36), (42, TOP - 26, 36), (0, TOP - 44, 44)):
            ck.blob(p, x, y, r, r * 0.9, '#FFFFFF')
    elif kind == 'helmet':
        ck.shape(p, 'M%s %s Q0 %s %s %s Q0 %s %s %s Z' % tuple(sk.n(v) for v in (
            -HR * 1.35, HCY - 30, HCY - 12, HR * 1.35, HCY - 30, HCY - 48, -HR * 1.35, HCY - 30)),
            '#E84A5F', (-HR * 1.35, HCY - 48, HR * 1.35, HCY - 18))
        ck.blob(p, 0, HCY - 58, HR * 0.92, HR * 0.62, '#E84A5F')
        ck.shape(p, sk.rrect_d(-22, HCY - 106, 44, 50, 12), '#FFC93C', (-22, HCY - 106, 22, HCY - 56))
    elif kind == 'glasses':
        for s in (-1, 1):
            p.add(sk.circle(s * 25, HCY - 14, 20, fill='#FFFFFF', fill_opacity=0.25, stroke='#5D4037', stroke_width=6.0),
                  s * 25 - 24, HCY - 38, s * 25 + 24, HCY + 10)
        p.add(sk.line(-6, HCY - 14, 6, HCY - 14, stroke='#5D4037', stroke_width=6.0), -6, HCY - 18, 6, HCY - 10)
    else:
        orig_hat(p, kind)


def tool_shape(p, kind, L):
    if kind == 'pen':
        p.add(sk.line(0, L - 20, 0, L + 90, stroke=sk.dark('#E84A5F'), stroke_width=22.0, stroke_linecap='round') +
              sk.line(0, L - 20, 0, L + 90, stroke='#E84A5F', stroke_width=14.0, stroke_linecap='round') +
              sk.poly([(-8, L + 90), (8, L + 90), (0, L + 112)], fill='#3A2A26'), -12, L - 32, 12, L + 112)
    elif kind == 'letter':
        ck.shape(p, sk.rrect_d(-40, L + 4, 80, 56, 6), '#FFF5E6', (-40, L + 4, 40, L + 60))
        p.add(sk.path('M-38 %s L0 %s L38 %s' % (sk.n(L + 8), sk.n(L + 36), sk.n(L + 8)), fill='none', stroke='#C98E5A',
                      stroke_width=5.0, stroke_linejoin='round') + sk.rect(18, L + 12, 14, 16, fill='#E84A5F'), -40, L, 40, L + 60)
    elif kind == 'whisk':
        p.add(sk.line(0, L - 10, 0, L + 50, stroke='#8B5A2B', stroke_width=14.0, stroke_linecap='round'), -8, L - 16, 8, L + 56)
        for dx in (-22, -8, 8, 22):
            p.add(sk.path('M0 %s Q%s %s 0 %s' % (sk.n(L + 50), sk.n(dx * 2.2), sk.n(L + 100), sk.n(L + 140)), fill='none',
                          stroke='#9AA5B1', stroke_width=5.0), -50, L + 50, 50, L + 140)
    else:
        orig_tool(p, kind, L)


def tool(p, kind, L):
    """The tool held in the hand at (0, L), leaning out from the body."""
    inner = ck.Part(w.H)
    tool_shape(inner, kind, L)
    b = inner.box
    p.add(sk.g(inner.doc.body, transform='rotate(-20 0 %s)' % sk.n(L)), b[0] - 60, b[1] - 20, b[2] + 80, b[3] + 20)
    p.doc.defs.update(inner.doc.defs)


def torso(job, look):
    name = w.torso(job, look)
    if look.get('badge') or look.get('strap'):
        p = ck.Part(w.H)
        ck.trunk(p, -58, 56, 84, 100, look['shirt'], band=(26, look['trousers']))
        if look.get('badge'):
            p.add(sk.poly(sk.star_points(-22, -20, 18, 8), fill='#FFC93C', stroke='#C98A00', stroke_width=4.0,
                          stroke_linejoin='round'), -40, -38, -4, -2)
        if look.get('strap'):
            p.add(sk.line(-38, -54, 40, 26, stroke='#8B5A2B', stroke_width=14.0, stroke_linecap='round'), -44, -60, 46, 32)
        name = p.save('jobs', 'workers/' + job, 'torso')
    return name


orig_hat = w.hat
orig_tool = w._tool


def make():
    w.hat = hat
    w.tool = tool
    for job, look in LOOKS.items():
        w.head(job, look)
        torso(job, look)
        w.arms(job, look)
        w.legs(job, look)
        w.face_set(job)
    w.hat, w.tool = orig_hat, orig_tool


if __name__ == '__main__':
    make()
