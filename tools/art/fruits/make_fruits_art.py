#!/usr/bin/env python3
"""Generates the fruits world's scene art into assets/svg/fruits/: shared props, tools, pests, and per fruit its
plant and its fruit at three stages of ripeness.

    python3 tools/art/fruits/make_fruits_art.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import caretaker  # noqa: E402
import fruit  # noqa: E402
import items  # noqa: E402
import plants  # noqa: E402

OUT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..', '..', 'assets', 'svg', 'fruits'))


def write(rel, doc):
    p = os.path.join(OUT, rel + '.svg')
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, 'w', encoding='utf-8') as f:
        f.write(doc.svg())


def main():
    for name, make in items.ITEMS.items():
        write(name, make())
    write('sprout', plants.sprout())
    write('blossom_white', plants.blossom())
    write('blossom_pink', plants.blossom('#F8BBD0'))
    write('blossom_yellow', plants.blossom('#FFE066', '#FF9A1F'))
    for name, make in plants.PLANTS.items():
        write('%s/plant' % name, make())
        for stage in range(3):
            write('%s/fruit_%d' % (name, stage), fruit.FRUITS[name](stage))
    caretaker.main()


if __name__ == '__main__':
    main()
