#!/usr/bin/env python3
"""The dress-up accessories as they lie on the cabinet's shelves, into assets/svg/clinic/acc/.

Each is drawn with the same shapes as the patient skins that wear it (patients.py), about its own centre.

    python3 tools/art/clinic/accessories.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, '..'))
sys.path.insert(0, HERE)

import charkit as ck  # noqa: E402
import patients as pt  # noqa: E402


class Bounds(ck.Part):
    """A part that also keeps the bounds of what was drawn (a part's own box always holds its joint)."""

    def __init__(self, height):
        super().__init__(height)
        self.drawn = None

    def add(self, svg, x0, y0, x1, y1):
        b = self.drawn or [x0, y0, x1, y1]
        self.drawn = [min(b[0], x0), min(b[1], y0), max(b[2], x1), max(b[3], y1)]
        return super().add(svg, x0, y0, x1, y1)


def centred(draw):
    """The drawing moved so that its bounds are centred on (0, 0), the sprite's centre."""
    src = Bounds(4)
    draw(src)
    x0, y0, x1, y1 = src.drawn
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    p = ck.Part(4)
    p.doc.defs.update(src.doc.defs)
    p.add('<g transform="translate(%.1f %.1f)">%s</g>' % (-cx, -cy, ''.join(src.doc.body)), x0 - cx, y0 - cy, x1 - cx, y1 - cy)
    return p


def main():
    for k in (1, 2, 3):
        centred(lambda p: pt.fox_hat(p, k, 0)).save('clinic', 'acc', 'hat_%d' % k)
        # On the shelf with a short handle, so that its canopy reads at the shelf's size.
        centred(lambda p: pt.umbrella(p, k, 0, 150, handle=170)).save('clinic', 'acc', 'umbrella_%d' % k)
        centred(lambda p: pt.mole_cap(p, k)).save('clinic', 'acc', 'cap_%d' % k)
        centred(lambda p: pt.mole_glasses(p, k)).save('clinic', 'acc', 'glasses_%d' % k)


if __name__ == '__main__':
    main()
