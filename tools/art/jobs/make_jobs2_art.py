#!/usr/bin/env python3
"""Makes the art of the firefighter, mechanic, paper marking, police, postman and pastry chef games under
assets/svg/jobs/, and their workers' rig parts."""
import fire
import mechanic
import paper
import pastry
import police
import postman
import workers2


def main():
    workers2.make()
    postman.make()
    police.make()
    pastry.make()
    mechanic.make()
    paper.make()
    fire.make()


if __name__ == '__main__':
    main()
