#!/usr/bin/env python3
"""Generates the Cars world's art into assets/svg/cars/: the vehicles' parts, the jigsaw pieces and the props.

    python3 tools/art/cars/make_cars_art.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import rig  # noqa: E402
import vehicles  # noqa: E402
import puzzle  # noqa: E402
import props  # noqa: E402

OUT = os.path.abspath(os.path.join(HERE, '..', '..', '..', 'assets', 'svg', 'cars'))


def main():
    for make in vehicles.VEHICLES:
        v = make()
        rig.write_rig(v, os.path.join(OUT, v.name))
        puzzle.write_puzzle(v, os.path.join(OUT, 'puzzle', v.name))
    props.write_all(OUT)


if __name__ == '__main__':
    main()
