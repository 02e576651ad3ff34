#!/usr/bin/env python3
"""Draws the dwarf game's icon (256 x 256 PNG, standard library only) into content/, on the same
glossy badge as the other bonus icons: a dwarf's red pointed cap over a white beard on meadow green.
Run from the repository root: python3 tools/portraits/make_catchthedwarf_icon.py
"""
import math

from make_bonus_icons import write_badge, SIZE
from make_rival_portraits import blend

TOP, BOTTOM = (90, 190, 90), (20, 80, 30)
CAP_LIGHT, CAP_DARK = (255, 90, 70), (150, 20, 10)
BEARD_LIGHT, BEARD_DARK = (255, 255, 255), (190, 190, 205)
FACE = (255, 210, 170)


def motif(x, y):
    c = SIZE / 2
    # The beard: a wide ellipse under the face.
    rb = math.hypot((x - c) / 62, (y - c - 38) / 48)
    if rb <= 1:
        return blend(BEARD_LIGHT, BEARD_DARK, rb)
    rf = math.hypot((x - c) / 44, (y - c) / 34)
    if rf <= 1:
        return blend(FACE, (215, 150, 120), rf)
    # The cap: a triangle from the brow up to a point.
    top, base = c - 100, c - 22
    if top <= y <= base:
        half = 56 * (y - top) / (base - top)
        if abs(x - c) <= half:
            return blend(CAP_LIGHT, CAP_DARK, (y - top) / (base - top))
    return None


def main():
    write_badge("content/fv_bonus_catchthedwarf.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
