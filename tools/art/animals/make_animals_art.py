#!/usr/bin/env python3
"""Generate the animals world's art under assets/svg/animals: maps, backgrounds, foods, tools, rig parts, pictures."""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import critters  # noqa: E402
import land  # noqa: E402
import props  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'assets', 'svg')


def write(rel, text):
    p = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, 'w', encoding='utf-8') as f:
        f.write(text)


def main():
    for name, fn in land.MAPS.items():
        write('animals/maps/%s.svg' % name, fn())
    for name, fn in land.BACKGROUNDS.items():
        write('animals/backgrounds/%s.svg' % name, fn())
    for name, fn in props.FOODS.items():
        write('animals/foods/%s.svg' % name, fn())
    write('animals/foods/tray.svg', props.tray())
    for name, fn in props.TOOLS.items():
        write('animals/tools/%s.svg' % name, fn())
    write('animals/end_backdrop.svg', props.end_backdrop())
    write('animals/maps/star_plaque.svg', props.star_plaque())
    for key, make in critters.ANIMALS.items():
        make(write)
    for key in critters.FACE:
        write('animals/maps/picture_%s.svg' % key, critters.picture(key))


if __name__ == '__main__':
    main()
