#!/usr/bin/env python3
"""Generates the entry-button pictures of the six world popups into assets/svg/home/.

    python3 tools/art/icons/make_icons.py [name-prefix ...]
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import fruits  # noqa: E402
import jobs  # noqa: E402
import cars  # noqa: E402
import clinic  # noqa: E402
import habitats  # noqa: E402
import seasons  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..', '..'))
OUT = os.path.join(ROOT, 'assets', 'svg', 'home')

ICONS = {}
for mod in (jobs, fruits, cars, clinic, habitats, seasons):
    ICONS.update(mod.ICONS)


def main(args):
    os.makedirs(OUT, exist_ok=True)
    for name, make in ICONS.items():
        if args and not any(name.startswith(a) for a in args):
            continue
        with open(os.path.join(OUT, name + '.svg'), 'w', encoding='utf-8') as f:
            f.write(make().svg())
        print(name)


if __name__ == '__main__':
    main(sys.argv[1:])
