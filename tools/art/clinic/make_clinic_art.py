#!/usr/bin/env python3
"""Generates the Forest clinic's art into assets/svg/clinic/.

    python3 tools/art/clinic/make_clinic_art.py [name-prefix ...]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import props  # noqa: E402
import cases  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..', '..'))
OUT = os.path.join(ROOT, 'assets', 'svg', 'clinic')

ASSETS = dict(props.ASSETS)
ASSETS.update(cases.ASSETS)


def main(args):
    os.makedirs(OUT, exist_ok=True)
    for name, make in ASSETS.items():
        if args and not any(name.startswith(a) for a in args):
            continue
        path = os.path.join(OUT, name + '.svg')
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, 'w', encoding='utf-8') as f:
            f.write(make().svg())


if __name__ == '__main__':
    main(sys.argv[1:])
