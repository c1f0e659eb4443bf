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


def main():
    for k in (1, 2, 3):
        p = ck.Part(4)
        pt.fox_hat(p, k, 104 + 40)
        p.save('clinic', 'acc', 'hat_%d' % k)
        p = ck.Part(4)
        pt.umbrella(p, k, 0, 150)
        p.save('clinic', 'acc', 'umbrella_%d' % k)
        p = ck.Part(4)
        pt.mole_cap(p, k)
        p.save('clinic', 'acc', 'cap_%d' % k)
        p = ck.Part(4)
        pt.mole_glasses(p, k)
        p.save('clinic', 'acc', 'glasses_%d' % k)


if __name__ == '__main__':
    main()
