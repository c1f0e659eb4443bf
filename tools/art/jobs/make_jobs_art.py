#!/usr/bin/env python3
"""Makes all of the jobs world's art under assets/svg/jobs/: the menu's frame, every game's scene and items, and
the workers' rig parts."""
import jobart
import doctor
import garden
import plumbing
import shop
import street
import workers


def main():
    jobart.make_frame()
    jobart.make_farmer()
    street.make()
    garden.make()
    plumbing.make()
    doctor.make()
    shop.make()
    workers.make()


if __name__ == '__main__':
    main()
