"""The doctor's room: the patients (waiting, holding out an arm, smiling), the syringes, the prescription card."""
import math

from jobart import (Doc, circle, ellipse, rect, path, poly, line, g, blob, shine, mul, light, dark, n, write, SW,
                    RED, BLUE, YELLOW, WALL, FLOOR)
from jobart import BgDoc, L, T, R, B
import charkit as ck

PATIENTS = [
    dict(skin='#FFCFA3', hair='#7A4A2A', shirt='#FF8FA3', trousers='#7E57C2', pigtails=True),
    dict(skin='#C68A5E', hair='#2E2018', shirt='#4FC3F7', trousers='#455A64', pigtails=False),
    dict(skin='#F2C29B', hair='#E0A030', shirt='#9CCC65', trousers='#5D4037', pigtails=False, curls=True),
]


def office():
    """The doctor's room: a pale green wall, the couch at the right (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill='#E7F6EC'))
    for x in range(L, R, 160):
        d.add(rect(x + 70, T, 20, 760 - T, fill=mul('#E7F6EC', 0.97)))
    d.add(rect(L, 740, R - L, 30, fill=mul('#E7F6EC', 0.85)))
    d.add(rect(L, 770, R - L, B - 770, fill=d.tone('#A5D6A7', 'v', 0.3)))
    for x in range(L, R, 200):
        d.add(line(x, 770, x, B, stroke=mul('#A5D6A7', 0.9), stroke_width=4.0))
    # a big red cross on the wall and an eye chart of shapes
    d.add(blob(d, rect, '#FFFFFF', 850, 90, 300, 220, 30))
    d.add(rect(970, 120, 60, 160, rx=10, fill=RED))
    d.add(rect(920, 170, 160, 60, rx=10, fill=RED))
    d.add(blob(d, rect, '#FFFFFF', 1500, 90, 200, 280, 20))
    for i, (y, r) in enumerate(((150, 34), (230, 24), (300, 16))):
        for j in range(i + 1):
            x = 1600 + (j - i / 2) * (r * 2.6)
            d.add(circle(x, y, r, fill=[BLUE, RED, '#26A69A'][j % 3]))
    # the examination couch the patient sits on, at the right, on past the edge of a wide view
    for x in (1640, 1900, 2140):
        d.add(blob(d, rect, '#9AA5B1', x, 600, 30, 190, 10))
    d.add(blob(d, rect, '#26A69A', 1580, 560, 700, 60, 20))
    d.add(rect(1600, 566, 660, 14, rx=7, fill=light('#26A69A', 0.15)))
    return d.svg()


def patient(look, pose):
    """A child sitting on the stool, 300 x 400 px, feet at the bottom: 'wait' (unwell), 'arm' (arm held out to the
    left), 'happy' (beaming, arms up)."""
    d = Doc(300, 400)
    skin, shirt = look['skin'], look['shirt']
    cx = 160
    # legs, bent over the stool's edge
    for x in (cx - 34, cx + 22):
        d.add(blob(d, rect, look['trousers'], x - 22, 250, 44, 110, 20))
        d.add(blob(d, ellipse, '#5D4037', x - 4, 370, 34, 18))
    # body
    d.add(blob(d, path, shirt, 'M%s 170 Q%s 150 %s 150 Q%s 150 %s 170 L%s 275 Q%s 290 %s 290 Q%s 290 %s 275 Z' % (
        n(cx - 70), n(cx - 70), n(cx), n(cx + 70), n(cx + 70), n(cx + 78), n(cx + 78), n(cx), n(cx - 78), n(cx - 78))))
    # arms
    def arm(x0, y0, x1, y1, bare=False):
        return (line(x0, y0, x1, y1, stroke=dark(shirt), stroke_width=40.0, stroke_linecap='round') +
                line(x0, y0, x1, y1, stroke=shirt, stroke_width=30.0, stroke_linecap='round') +
                (line(x0 + (x1 - x0) * 0.55, y0 + (y1 - y0) * 0.55, x1, y1, stroke=skin, stroke_width=26.0, stroke_linecap='round') if bare else '') +
                blob(d, circle, skin, x1, y1, 19, sw=5.0, stroke=ck.skin_line(skin)))
    if pose == 'arm':
        d.add(arm(cx + 62, 180, cx + 72, 270))
        d.add(arm(cx - 62, 180, 20, 196, bare=True))
    elif pose == 'happy':
        d.add(arm(cx + 62, 180, cx + 110, 92))
        d.add(arm(cx - 62, 180, cx - 110, 92))
    else:
        d.add(arm(cx + 62, 180, cx + 30, 250))
        d.add(arm(cx - 62, 180, cx - 30, 250))
    # head
    hy = 96
    if look.get('pigtails'):
        for s in (-1, 1):
            d.add(blob(d, circle, look['hair'], cx + s * 78, hy - 10, 26))
    face = ck.Part()
    face.sw = SW
    ck.person_head(face, skin, 0, ck.PERSON_R)
    d.add(g(''.join(face.doc.body), transform='translate(%s %s)' % (n(cx), n(hy))))
    d.defs.update(face.doc.defs)
    if look.get('curls'):
        for i in range(7):
            a = math.radians(200 + i * 23)
            d.add(blob(d, circle, look['hair'], cx + 64 * math.cos(a), hy - 6 + 60 * math.sin(a), 22, sw=4.0))
    else:
        d.add(blob(d, path, look['hair'], 'M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z' % (
            n(cx - 70), n(hy), n(cx - 74), n(hy - 96), n(cx + 74), n(hy - 96), n(cx + 70), n(hy),
            n(cx + 40), n(hy - 50), n(cx - 40), n(hy - 44), n(cx - 70), n(hy))))
    # the kit's eyes and mouth: eyes closed and beaming when happy, a sad mouth and a plaster when unwell
    f = ck.PERSON_FACE
    happy = pose == 'happy'
    unwell = pose == 'wait' and look.get('unwell', True)
    mouth = 'open' if happy else 'sad' if unwell else 'o' if pose == 'arm' else 'smile'
    feat = ck.Part()
    feat.sw = SW
    ck.eyes(feat, f['gap'], f['eye_r'], closed=happy)
    ck.mouth(feat, mouth, f['mouth_w'])
    d.add(g(''.join(feat.doc.body[:1]), transform='translate(%s %s)' % (n(cx), n(hy))))
    d.add(g(''.join(feat.doc.body[1:]), transform='translate(%s %s)' % (n(cx), n(hy + 30))))
    if unwell:
        d.add(rect(cx + 20, hy - 50, 44, 14, rx=7, fill='#FFFFFF', stroke='#C8CCD4', stroke_width=3.0,
                   transform='rotate(-20 %s %s)' % (n(cx + 42), n(hy - 43))))
    return d.svg()


def syringe(big=False):
    """The syringe's barrel, needle to the right; the liquid and the plunger are parts of their own."""
    w, h = (420, 120) if big else (170, 70)
    d = Doc(w, h)
    cy = h / 2
    bw = w * 0.68
    d.add(line(bw + w * 0.06, cy, w - 4, cy, stroke='#9AA5B1', stroke_width=float(h * 0.07), stroke_linecap='round'))
    d.add(blob(d, rect, '#9AA5B1', bw, cy - h * 0.12, w * 0.08, h * 0.24, 4, sw=4.0))
    d.add(rect(w * 0.06, cy - h * 0.3, bw - w * 0.06, h * 0.6, rx=h * 0.12, fill='#FFFFFF', fill_opacity=0.35,
               stroke='#5D6D7E', stroke_width=5.0))
    for i in range(1, 5):
        x = w * 0.06 + (bw - w * 0.06) * i / 5
        d.add(line(x, cy - h * 0.3, x, cy - h * 0.12, stroke='#5D6D7E', stroke_width=3.0))
    d.add(blob(d, rect, '#C8CCD4', w * 0.02, cy - h * 0.42, w * 0.05, h * 0.84, 6, sw=4.0))
    return d.svg()


def liquid(w, h):
    """White liquid, tinted by the game; its right edge is where it stays as it shrinks."""
    d = Doc(w, h)
    d.add(rect(0, 0, w, h, rx=min(w, h) * 0.2, fill='#FFFFFF'))
    d.add(rect(4, 4, w - 8, h * 0.25, rx=h * 0.1, fill='#FFFFFF', opacity=0.6))
    return d.svg()


def plunger():
    d = Doc(340, 120)
    d.add(blob(d, rect, '#C8CCD4', 20, 40, 300, 40, 10, sw=5.0))
    d.add(blob(d, rect, '#9AA5B1', 4, 6, 40, 108, 12, sw=5.0))
    d.add(blob(d, rect, '#5D6D7E', 300, 20, 34, 80, 10, sw=5.0))
    return d.svg()


def bottle():
    """A medicine bottle drawn white so that the game can tint it."""
    d = Doc(110, 150)
    d.add(blob(d, rect, '#FFFFFF', 18, 44, 74, 100, 18, fill='#FFFFFF', stroke='#5D6D7E'))
    d.add(blob(d, rect, '#FFFFFF', 34, 14, 42, 34, 8, fill='#E0E0E0', stroke='#5D6D7E'))
    d.add(rect(28, 76, 54, 38, rx=8, fill='#FFFFFF', stroke='#5D6D7E', stroke_width=3.0, opacity=0.9))
    d.add(rect(48, 82, 14, 26, fill=RED))
    d.add(rect(42, 88, 26, 14, fill=RED))
    return d.svg()


def card():
    d = Doc(520, 330)
    d.add(blob(d, rect, '#8B5A2B', 8, 14, 504, 308, 26))
    d.add(rect(30, 34, 460, 270, rx=16, fill='#FFFFFF', stroke='#D7CCC8', stroke_width=4.0))
    d.add(blob(d, rect, '#9AA5B1', 200, 4, 120, 40, 12, sw=5.0))
    d.add(rect(60, 60, 50, 50, rx=8, fill=RED))
    d.add(rect(75, 50, 20, 70, fill='#FFFFFF'))
    d.add(rect(50, 75, 70, 20, fill='#FFFFFF'))
    return d.svg()


def tray():
    d = Doc(760, 160)
    d.add(blob(d, path, '#B0BEC5', 'M10 40 L750 40 L710 150 L50 150 Z', fill=d.tone('#CFD8DC', 'v', 0.5)))
    return d.svg()


def badge():
    d = Doc(70, 70)
    d.add(circle(35, 35, 30, fill='#FFFFFF', stroke='#5D6D7E', stroke_width=5.0))
    return d.svg()


def dot():
    d = Doc(80, 80)
    d.add(circle(40, 40, 30, fill='none', stroke=RED, stroke_width=8.0, stroke_dasharray='10 8'))
    d.add(circle(40, 40, 8, fill=RED))
    return d.svg()


def make():
    write('doctor/office', office())
    for i, look in enumerate(PATIENTS):
        for pose in ('wait', 'arm', 'happy'):
            write('doctor/patient%d_%s' % (i, pose), patient(look, pose))
    write('doctor/syringe', syringe())
    write('doctor/syringe_liquid', liquid(100, 36))
    write('doctor/big_syringe', syringe(big=True))
    write('doctor/big_liquid', liquid(300, 64))
    write('doctor/plunger', plunger())
    write('doctor/bottle', bottle())
    write('doctor/card', card())
    write('doctor/tray', tray())
    write('doctor/dot', dot())
    write('doctor/badge', badge())


if __name__ == '__main__':
    make()
