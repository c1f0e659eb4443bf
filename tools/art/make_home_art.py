#!/usr/bin/env python3
"""Generate the home globe, world scenes, popup cards and shared interface art under assets/svg."""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import scenes  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'assets', 'svg')


def write(rel, text):
    p = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, 'w', encoding='utf-8') as f:
        f.write(text)


def main():
    for name in scenes.SCENES:
        write('home/world_%s.svg' % name, scenes.make_scene(name))
    try:
        import ui
        ui.make_all(write)
    except ImportError as e:
        if 'ui' not in str(e):
            raise


if __name__ == '__main__':
    main()
