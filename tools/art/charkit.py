"""Character parts in the house style, each written as its own SVG for a rig.

Joint convention
----------------
Draw every part in SVG pixels (100 px a world unit, x right, y DOWN) with its joint at (0, 0): the point it
turns about and hangs from (a leg's hip, an arm's shoulder, a head's neck, a mouth's centre). `Part.save`
makes the viewBox symmetric about the joint, so the joint is the picture's centre. In C# that is the sprite's
default pivot (0.5, 0.5): give the RigPart no pivot, place the part at its joint's position in its parent
(world units, y UP, so a point drawn at SVG (x, y) relative to the parent's joint is RigPart X = x / 100,
Y = -y / 100), and rotating the part turns it about its joint. Keep it that way: sprite swaps in clips and
skins always load a sprite with the centre pivot, so every sprite that can stand in a part (eyes_open and
eyes_closed, every mouth, a skin's head) must be drawn about the same joint.

Usage
-----
    p = Part(height=3.4)            # the character's height in world units sets the outline (3% of it)
    limb(p, 72, 30, SHIRT, end='hand', end_col=SKIN)
    p.save('shell', 'characters/kid', 'arm')    # -> assets/svg/shell/characters/kid/arm.svg
                                                 #    asset name "shell/characters/kid/arm"
"""
import math
import os

import svgkit as sk

U = 100  # px per world unit
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'assets', 'svg')

INK = '#3A2A26'      # pupils and closed eyes
MOUTH = '#7A2E3A'    # mouth lines and inside
TONGUE = '#FF7A8A'
BLUSH = sk.BLUSH


class Part:
    """One rig part: shapes drawn about its joint at (0, 0); bounds grow with each shape."""

    def __init__(self, height=3.5):
        self.sw = 0.03 * height * U
        self.doc = sk.Doc(0, 0)
        self.box = [0.0, 0.0, 0.0, 0.0]

    def add(self, svg, x0, y0, x1, y1):
        """Adds markup whose shapes lie within (x0, y0)-(x1, y1), before the outline."""
        pad = self.sw
        b = self.box
        self.box = [min(b[0], x0 - pad), min(b[1], y0 - pad), max(b[2], x1 + pad), max(b[3], y1 + pad)]
        self.doc.add(svg)
        return self

    def svg(self):
        hw = math.ceil(max(-self.box[0], self.box[2]) + 1)
        hh = math.ceil(max(-self.box[1], self.box[3]) + 1)
        d = self.doc
        body, d.body = d.body, ['<g transform="translate(%d %d)">%s</g>' % (hw, hh, ''.join(d.body))]
        d.w, d.h = 2 * hw, 2 * hh
        out = d.svg()
        d.body = body
        return out

    def save(self, world, character, name):
        """Writes assets/svg/<world>/<character>/<name>.svg; returns the asset name."""
        rel = '%s/%s/%s' % (world, character, name)
        p = os.path.join(ROOT, rel + '.svg')
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, 'w', encoding='utf-8') as f:
            f.write(self.svg())
        return rel


# --- shaded shapes ----------------------------------------------------------

def _shine_e(cx, cy, rx, ry, width):
    """Highlight stroke on the upper left of an ellipse."""
    a0, a1 = math.radians(200), math.radians(245)
    x0, y0 = cx + rx * 0.78 * math.cos(a0), cy + ry * 0.78 * math.sin(a0)
    x1, y1 = cx + rx * 0.78 * math.cos(a1), cy + ry * 0.78 * math.sin(a1)
    return sk.path('M%s %s A%s %s 0 0 1 %s %s' % (sk.n(x0), sk.n(y0), sk.n(rx * 0.78), sk.n(ry * 0.78), sk.n(x1), sk.n(y1)),
                   fill='none', stroke='#FFFFFF', stroke_width=float(width), stroke_linecap='round', stroke_opacity=0.55)


def blob(p, cx, cy, rx, ry, col, shine=True, line=None):
    """A round body, head or belly: base with a shadow rim low right, an outline (`line`, else a darker tone of the
    fill) and an upper-left highlight."""
    s = sk.outlined(p.doc, sk.ellipse, col, p.sw, cx, cy, rx, ry, stroke=line)
    if shine:
        s += _shine_e(cx, cy, rx, ry, max(3.0, min(rx, ry) * 0.16))
    return p.add(s, cx - rx, cy - ry, cx + rx, cy + ry)


def shape(p, d, col, box, shine_d=None):
    """Any closed path in the house shading; `box` is its (x0, y0, x1, y1); `shine_d` an optional highlight path."""
    s = sk.path(d, fill=p.doc.tone(col), stroke=sk.dark(col), stroke_width=float(p.sw), stroke_linejoin='round')
    if shine_d:
        s += sk.path(shine_d, fill='none', stroke='#FFFFFF', stroke_width=float(p.sw * 0.8), stroke_linecap='round',
                     stroke_opacity=0.5)
    return p.add(s, *box)


def trunk(p, top, bottom, w_top, w_bottom, col, band=None):
    """A torso from y `top` to `bottom`, widening downwards, rounded; `band` = (y, colour) paints the part below y
    (shorts, a skirt) in another colour."""
    ht, hb = w_top / 2, w_bottom / 2
    r = min(ht, (bottom - top) * 0.3)
    d = ('M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z' % tuple(sk.n(v) for v in (
        -ht + r, top, -ht, top, -ht - r * 0.2, top + r,
        -hb, bottom - r * 0.5, -hb, bottom, -hb + r * 0.5, bottom,
        hb - r * 0.5, bottom, hb, bottom, hb, bottom - r * 0.5,
        ht + r * 0.2, top + r, ht, top, ht - r, top)))
    x0 = -max(ht + r * 0.2, hb)
    s = sk.path(d, fill=p.doc.tone(col), stroke=sk.dark(col), stroke_width=float(p.sw), stroke_linejoin='round')
    if band:
        y, bc = band
        clip = p.doc.clip(sk.path(d))
        s = (sk.path(d, fill=p.doc.tone(col)) +
             sk.g([sk.rect(x0 - 5, y, 2 * -x0 + 10, bottom - y + 5, fill=p.doc.tone(bc, 'l', 0.6))], clip_path=clip) +
             sk.line(x0, y, -x0, y, stroke=sk.dark(bc), stroke_width=float(p.sw * 0.6), clip_path=clip) +
             sk.path(d, fill='none', stroke=sk.dark(col), stroke_width=float(p.sw), stroke_linejoin='round'))
    s += sk.path('M%s %s Q%s %s %s %s' % (sk.n(-ht * 0.55), sk.n(top + r * 0.9), sk.n(-ht * 0.75), sk.n(top + (bottom - top) * 0.3),
                                          sk.n(-ht * 0.72), sk.n(top + (bottom - top) * 0.45)),
                 fill='none', stroke='#FFFFFF', stroke_width=float(p.sw * 0.8), stroke_linecap='round', stroke_opacity=0.45)
    return p.add(s, x0, top, -x0, bottom)


def limb(p, length, width, col, end=None, end_col=None, toe=1, angle=0, line=None, hand_line=None):
    """An arm, leg or neck: a rounded capsule hanging from the joint at (0, 0) down to (0, length), its top cap
    round about the joint so it turns cleanly. `end`: 'hand' (a round hand), 'foot' (a shoe pointing to the
    `toe` side, +1 right), 'paw' (a round paw) or None. `angle` tilts the limb (degrees, clockwise on screen).
    `line` is the outline of a bare (skin) limb, `hand_line` of a bare hand on a sleeve: see `skin_line`."""
    w = width / 2
    items = [sk.path(sk.rrect_d(-w, -w, width, length + w, w), fill=p.doc.tone(col), stroke=line or sk.dark(col),
                     stroke_width=float(p.sw), stroke_linejoin='round'),
             sk.line(-w * 0.45, 0, -w * 0.45, length * 0.7, stroke='#FFFFFF', stroke_width=float(max(3.0, w * 0.3)),
                     stroke_linecap='round', stroke_opacity=0.45)]
    x0, x1, y1 = -w, w, length
    ec = end_col or col
    if end == 'hand':
        r = w * 1.1
        items.append(sk.outlined(p.doc, sk.circle, ec, p.sw, 0, length, r, stroke=hand_line or line))
        x0, x1, y1 = min(x0, -r), max(x1, r), length + r
    elif end == 'paw':
        r = w * 1.25
        items.append(sk.outlined(p.doc, sk.ellipse, ec, p.sw, 0, length, r, r * 0.8))
        x0, x1, y1 = min(x0, -r), max(x1, r), length + r
    elif end == 'foot':
        rx, ry = w * 1.5, w * 0.8
        cx = toe * w * 0.5
        items.append(sk.outlined(p.doc, sk.ellipse, ec, p.sw, cx, length + ry * 0.3, rx, ry,
                                 stroke=line if ec == col else None))
        items.append(_shine_e(cx, length + ry * 0.3, rx, ry, max(3.0, ry * 0.25)))
        x0, x1, y1 = min(x0, cx - rx), max(x1, cx + rx), length + ry * 1.3
    svg = ''.join(items)
    if angle:
        svg = sk.g([svg], transform='rotate(%s)' % sk.n(angle))
        reach = math.hypot(max(abs(x0), abs(x1)), y1)
        return p.add(svg, -reach, -max(w, reach), reach, reach)
    return p.add(svg, x0, -w, x1, y1)


def eyes(p, gap, r, closed=False, y=0, look=(0.1, 0.05)):
    """Two big eyes at (±gap, y): dark ovals with a white glint upper left, or closed as soft downward arcs."""
    out = []
    for side in (-1, 1):
        cx = side * gap
        if closed:
            out.append(sk.path('M%s %s Q%s %s %s %s' % (sk.n(cx - r), sk.n(y - r * 0.1), sk.n(cx), sk.n(y + r * 0.8),
                                                        sk.n(cx + r), sk.n(y - r * 0.1)),
                               fill='none', stroke=INK, stroke_width=float(max(3.0, r * 0.38)), stroke_linecap='round'))
        else:
            px, py = cx + look[0] * r, y + look[1] * r
            out.append(sk.ellipse(px, py, r * 0.9, r, fill=INK))
            out.append(sk.circle(px - r * 0.32, py - r * 0.38, r * 0.36, fill='#FFFFFF'))
            out.append(sk.circle(px + r * 0.3, py + r * 0.38, r * 0.14, fill='#FFFFFF', opacity=0.85))
    return p.add(''.join(out), -gap - r, y - r, gap + r, y + r)


MOUTHS = ('smile', 'open', 'sad', 'chew', 'o')


def mouth(p, kind, w):
    """A mouth `w` px wide centred on the joint: 'smile', 'open' (open smile with tongue), 'sad', 'chew' (closed,
    cheeks full) or 'o'."""
    sw = float(max(3.0, w * 0.12))
    h = w / 2
    if kind == 'smile':
        s = sk.smile(0, -w * 0.12, w, w * 0.5, color=MOUTH, sw=sw)
    elif kind == 'open':
        s = sk.open_smile(0, -w * 0.2, w * 1.05, w * 0.4, color=MOUTH, tongue=TONGUE, sw=sw * 0.8)
    elif kind == 'sad':
        s = sk.path('M%s %s Q%s %s %s %s' % (sk.n(-h * 0.85), sk.n(w * 0.15), sk.n(0), sk.n(-w * 0.3), sk.n(h * 0.85), sk.n(w * 0.15)),
                    fill='none', stroke=MOUTH, stroke_width=sw, stroke_linecap='round')
    elif kind == 'chew':
        s = (sk.path('M%s %s Q%s %s %s %s Q%s %s %s %s' % tuple(sk.n(v) for v in (
            -h * 0.7, 0, -h * 0.35, -w * 0.14, 0, 0, h * 0.35, w * 0.14, h * 0.7, 0)),
            fill='none', stroke=MOUTH, stroke_width=sw, stroke_linecap='round') +
            sk.ellipse(-h * 1.05, -w * 0.05, w * 0.2, w * 0.16, fill=BLUSH, opacity=0.6) +
            sk.ellipse(h * 1.05, -w * 0.05, w * 0.2, w * 0.16, fill=BLUSH, opacity=0.6))
        return p.add(s, -h * 1.3, -w * 0.25, h * 1.3, w * 0.25)
    elif kind == 'o':
        s = sk.ellipse(0, 0, w * 0.2, w * 0.26, fill=MOUTH, stroke=sk.dark(MOUTH), stroke_width=sw * 0.5)
    else:
        raise ValueError('mouth kind ' + kind)
    return p.add(s, -h * 1.1, -w * 0.35, h * 1.1, w * 0.45)


def blush(p, gap, y, r):
    """Soft pink cheeks at (±gap, y)."""
    return p.add(sk.blush(-gap, y, r) + sk.blush(gap, y, r), -gap - r, y - r, gap + r, y + r)


def ear(p, cx, cy, rx, ry, col, inner=BLUSH, angle=0, line=None):
    """An oval ear with a pink inside, tilted `angle` degrees clockwise about its centre."""
    s = sk.outlined(p.doc, sk.ellipse, col, p.sw, cx, cy, rx, ry, stroke=line) + sk.ellipse(cx, cy + ry * 0.1, rx * 0.55, ry * 0.6,
                                                                              fill=inner, opacity=0.8)
    if angle:
        s = sk.g([s], transform='rotate(%s %s %s)' % (sk.n(angle), sk.n(cx), sk.n(cy)))
    r = max(rx, ry)
    return p.add(s, cx - r, cy - r, cx + r, cy + r)


def tail(p, length, width, col, curl=0.5, side=1):
    """A tail growing from the joint at (0, 0) out to the `side` (+1 right) and curling up by `curl`."""
    x1, y1 = side * length, -length * curl
    d = 'M0 0 Q%s %s %s %s' % (sk.n(side * length * 0.8), sk.n(length * 0.2), sk.n(x1), sk.n(y1))
    s = (sk.path(d, fill='none', stroke=sk.dark(col), stroke_width=float(width + 2 * p.sw), stroke_linecap='round') +
         sk.path(d, fill='none', stroke=col, stroke_width=float(width), stroke_linecap='round') +
         sk.path(d, fill='none', stroke=sk.light(col), stroke_width=float(width * 0.25), stroke_linecap='round',
                 transform='translate(%s %s)' % (sk.n(-width * 0.12), sk.n(-width * 0.2))))
    return p.add(s, min(0, x1) - width, min(0, y1) - width, max(0, x1) + width, length * 0.25 + width)


# --- people: one face for every person of the game -------------------------

# The face set's proportions for a person's head of radius PERSON_R (scale them with the head).
PERSON_R = 72
PERSON_FACE = dict(gap=26, eye_r=13, mouth_w=34)


def skin_line(skin):
    """The outline of a person's skin: a warm brown a little darker than the skin (never orange, never black)."""
    return sk.mul(_mix(skin, '#6B3A24', 0.55), 0.92)


def _mix(a, b, t):
    ra, rb = sk._rgb(a), sk._rgb(b)
    return sk._hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def person_head(p, skin, cy=-68, r=PERSON_R, ears=True):
    """The one head every person wears, drawn about the neck joint with its centre at (0, cy): a round face with
    ears, pink cheeks and a small soft nose, outlined in `skin_line`. Hair, hats and the swappable eyes and mouths
    (`person_face_set`) go on it; the eyes sit at cy, the mouth 30 px below (for r = 72)."""
    line = skin_line(skin)
    k = r / PERSON_R
    if ears:
        for side in (-1, 1):
            ear(p, side * r * 0.97, cy + 6 * k, 16 * k, 20 * k, skin, line=line)
    blob(p, 0, cy, r, r * 0.96, skin, line=line)
    blush(p, 42 * k, cy + 18 * k, 12 * k)
    nose = sk.ellipse(0, cy + 13 * k, 7 * k, 5 * k, fill=sk.mul(skin, 0.86)) + \
        sk.ellipse(-2 * k, cy + 11 * k, 2.6 * k, 1.8 * k, fill='#FFFFFF', opacity=0.5)
    return p.add(nose, -7 * k, cy + 8 * k, 7 * k, cy + 18 * k)


def person_face_set(world, character, height, scale=1.0):
    """The swappable eyes and mouths of a person, the same for everyone (scaled with the head)."""
    f = PERSON_FACE
    return draw_face_set(world, character, height, f['gap'] * scale, f['eye_r'] * scale, f['mouth_w'] * scale)


def draw_face_set(world, character, height, gap, eye_r, mouth_w):
    """Writes the swappable face parts every character shares: eyes_open, eyes_closed and the five mouths."""
    names = []
    for closed in (False, True):
        p = Part(height)
        eyes(p, gap, eye_r, closed=closed)
        names.append(p.save(world, character, 'eyes_closed' if closed else 'eyes_open'))
    for kind in MOUTHS:
        p = Part(height)
        mouth(p, kind, mouth_w)
        names.append(p.save(world, character, 'mouth_' + kind))
    return names
