#!/usr/bin/env python3
"""Generate the art of the tap-sequence animal games (hen, horse, ...) under assets/svg/animals: rig parts, props,
backgrounds, new foods and the map pictures."""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import critters  # noqa: E402
import farmyard  # noqa: E402
import pond  # noqa: E402
import jungle  # noqa: E402
import grove  # noqa: E402
from make_animals_art import write  # noqa: E402

MODULES = (farmyard, pond, jungle, grove)


def main():
    for m in MODULES:
        for name, fn in m.BACKGROUNDS.items():
            write('animals/backgrounds/%s.svg' % name, fn())
        for name, fn in getattr(m, 'FOODS', {}).items():
            write('animals/foods/%s.svg' % name, fn())
        for make in m.ANIMALS.values():
            make(write)
        # the map pictures share the world's badge drawing
        critters.FACE.update(m.FACE)
        for key in m.FACE:
            write('animals/maps/picture_%s.svg' % key, critters.picture(key))


if __name__ == '__main__':
    main()
