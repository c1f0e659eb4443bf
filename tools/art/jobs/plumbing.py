"""The plumber's wall: pipe pieces, the empty places for them, the tank and the sink."""
from jobart import (Doc, circle, ellipse, rect, path, poly, line, g, blob, shine, mul, light, dark, n, write, SW, BLUE)
from jobart import BgDoc, L, T, R, B

PIPE = '#9AA5B1'
CELL = 160


def wall():
    """The tiled bathroom wall over a wooden floor (a background, see BgDoc)."""
    d = BgDoc()
    d.add(rect(L, T, R - L, B - T, fill='#E8F4FB'))
    for y in range(T - 10, 780, 80):
        for x in range(L - 80 + (y // 80) % 2 * 40, R, 80):
            d.add(rect(x + 2, y + 2, 76, 76, rx=8, fill='#F7FBFE', stroke='#CFE3EF', stroke_width=3.0))
    d.add(rect(L, 770, R - L, B - 770, fill=d.tone('#C98E5A', 'v', 0.3)))
    d.add(line(L, 770, R, 770, stroke=dark('#C98E5A'), stroke_width=SW))
    for x in range(L, R, 240):
        d.add(line(x, 770, x + 60, B, stroke=mul('#C98E5A', 0.88), stroke_width=5.0))
    return d.svg()


def _pipe_body(d, dd, base=PIPE):
    return (path(dd, fill='none', stroke=dark(base), stroke_width=66.0, stroke_linecap='butt', stroke_linejoin='round') +
            path(dd, fill='none', stroke=base, stroke_width=52.0, stroke_linecap='butt', stroke_linejoin='round') +
            path(dd, fill='none', stroke=light(base, 0.18), stroke_width=12.0, stroke_linecap='butt',
                 transform='translate(-10 -10)', opacity=0.9))


def pipe(kind, base=PIPE):
    """A piece filling one cell: 'straight' runs left to right, 'elbow' from the left edge to the bottom edge.
    The butt-ended body runs out to the cell's edges and is clipped there."""
    d = Doc(CELL, CELL)
    h = CELL / 2
    if kind == 'straight':
        parts = [_pipe_body(d, 'M0 %s L%s %s' % (n(h), n(CELL), n(h)), base)]
        for x in (14, CELL - 14):
            parts.append(blob(d, rect, mul(base, 0.9), x - 10, h - 40, 20, 80, 6, sw=5.0))
    else:
        parts = [_pipe_body(d, 'M0 %s L%s %s Q%s %s %s %s L%s %s' % (n(h), n(h - 20), n(h), n(h), n(h), n(h), n(h + 20), n(h), n(CELL)), base),
                 blob(d, rect, mul(base, 0.9), 4, h - 40, 20, 80, 6, sw=5.0),
                 blob(d, rect, mul(base, 0.9), h - 40, CELL - 24, 80, 20, 6, sw=5.0)]
    d.add(g(parts, clip_path=d.clip(rect(0, 0, CELL, CELL))))
    return d.svg()


def slot():
    d = Doc(CELL, CELL)
    d.add(rect(10, 10, CELL - 20, CELL - 20, rx=26, fill='#2A9DF4', fill_opacity=0.14, stroke='#2A9DF4', stroke_width=7.0,
               stroke_dasharray='18 12', stroke_linecap='round'))
    return d.svg()


def tank():
    d = Doc(260, 320)
    d.add(blob(d, rect, '#2A9DF4', 20, 40, 220, 260, 40, fill=d.tone('#2A9DF4', 'v', 0.7)))
    d.add(rect(40, 150, 180, 130, rx=24, fill='#7FD3F7', opacity=0.9))
    d.add(path('M40 170 Q85 150 130 170 Q175 190 220 170', fill='none', stroke='#FFFFFF', stroke_width=8.0, opacity=0.8))
    d.add(blob(d, rect, mul('#2A9DF4', 0.8), 60, 14, 140, 40, 16))
    d.add(shine(90, 120, 50, '#FFFFFF', 12, 190, 250))
    return d.svg()


def sink():
    d = Doc(360, 260)
    d.add(blob(d, path, '#FFFFFF', 'M20 60 L340 60 Q330 200 180 210 Q30 200 20 60 Z', fill=d.tone('#F4F8FB', 'v', 0.6)))
    d.add(blob(d, rect, '#E3ECF2', 10, 44, 340, 30, 14))
    d.add(blob(d, rect, '#9AA5B1', 150, 210, 60, 47, 8))
    return d.svg()


def tap():
    # The inlet comes down from the top at x 40; the spout points down at x 160.
    d = Doc(200, 200)
    d.add(g([_pipe_body(d, 'M40 0 L40 70 Q40 100 70 100 L130 100 Q160 100 160 130 L160 170')], clip_path=d.clip(rect(0, 0, 200, 200))))
    d.add(blob(d, rect, '#9AA5B1', 92, 58, 16, 30, 4, sw=4.0))
    d.add(blob(d, rect, '#E84A5F', 66, 40, 68, 26, 12))
    return d.svg()


def water():
    d = Doc(80, 240)
    for i, y in enumerate((30, 100, 170)):
        d.add(path('M40 %d C60 %d 64 %d 40 %d C16 %d 20 %d 40 %d Z' % (y - 26, y, y + 22, y + 26, y + 22, y, y - 26),
                   fill='#7FD3F7', stroke='#2A9DF4', stroke_width=5.0))
    return d.svg()


def toolbox():
    d = Doc(700, 200)
    d.add(blob(d, rect, '#E84A5F', 10, 40, 680, 150, 24, fill=d.tone('#E84A5F', 'v', 0.6)))
    d.add(path('M260 40 L260 14 Q260 4 270 4 L430 4 Q440 4 440 14 L440 40', fill='none', stroke=dark('#E84A5F'),
               stroke_width=14.0))
    d.add(rect(10, 84, 680, 14, fill=mul('#E84A5F', 0.75)))
    return d.svg()


def make():
    write('plumber/wall', wall())
    write('plumber/pipe_straight', pipe('straight'))
    write('plumber/pipe_elbow', pipe('elbow'))
    write('plumber/pipe_slot', slot())
    write('plumber/tank', tank())
    write('plumber/sink', sink())
    write('plumber/tap', tap())
    write('plumber/water', water())
    write('plumber/toolbox', toolbox())


if __name__ == '__main__':
    make()
