"""The lorries of the jobs games, drawn the same way: a box body behind a cab with its window, facing left."""
from jobart import blob, rect, path, n


def lorry(d, w, h, col, glass='#BDE6FA'):
    """The body and cab of a lorry filling a w x h box; the wheels and markings are the caller's."""
    cab, top = w * 0.28, h * 0.14
    bottom = h * 0.86
    d.add(blob(d, rect, col, cab, top, w * 0.7, bottom - top, 18, fill=d.tone(col, 'v', 0.72)))
    d.add(blob(d, path, col, 'M%s %s L%s %s Q%s %s %s %s L%s %s L%s %s Z' % (
        n(w * 0.03), n(bottom), n(w * 0.03), n(h * 0.46), n(w * 0.03), n(h * 0.3), n(w * 0.11), n(h * 0.28),
        n(cab), n(h * 0.25), n(cab), n(bottom))))
    d.add(blob(d, path, glass, 'M%s %s Q%s %s %s %s L%s %s L%s %s Z' % (
        n(w * 0.07), n(h * 0.48), n(w * 0.08), n(h * 0.36), n(w * 0.13), n(h * 0.34), n(cab - w * 0.04), n(h * 0.32),
        n(cab - w * 0.04), n(h * 0.48)), sw=4.0))
