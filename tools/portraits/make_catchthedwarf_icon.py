#!/usr/bin/env python3
"""Draws the dwarf game's icon (256 x 256 PNG, standard library only) into content/, on the same
glossy badge as the other bonus icons: a dwarf's face, eyes and round nose over a white beard, under a red pointed cap, on meadow green.
Run from the repository root: python3 tools/portraits/make_catchthedwarf_icon.py
"""
import math

from make_bonus_icons import write_badge, SIZE
from make_rival_portraits import blend

TOP, BOTTOM = (90, 190, 90), (20, 80, 30)
CAP_LIGHT, CAP_DARK = (255, 90, 70), (150, 20, 10)
BEARD_LIGHT, BEARD_DARK = (255, 255, 255), (190, 190, 205)
FACE = (255, 210, 170)


def ellipse(x, y, cx, cy, rx, ry):
    return math.hypot((x - cx) / rx, (y - cy) / ry)


def motif(x, y):
    c = SIZE / 2
    # The eyes (with a glint), the nose and the moustache over the beard, all on the face.
    for ex in (c - 17, c + 17):
        if ellipse(x, y, ex - 2, c - 11, 2.5, 2.5) <= 1:
            return (255, 255, 255)
        if ellipse(x, y, ex, c - 8, 6, 7) <= 1:
            return (40, 25, 15)
    rn = ellipse(x, y, c, c + 6, 13, 11)
    if rn <= 1:
        return blend((255, 160, 140), (200, 90, 72), rn)
    for mx in (c - 17, c + 17):
        rm = ellipse(x, y, mx, c + 18, 20, 9)
        if rm <= 1:
            return blend(BEARD_LIGHT, BEARD_DARK, rm * 0.6)
    # The beard: a wide ellipse from under the nose down over the chin.
    rb = ellipse(x, y, c, c + 54, 54, 44)
    if rb <= 1:
        return blend(BEARD_LIGHT, BEARD_DARK, rb)
    for kx in (c - 30, c + 30):
        if ellipse(x, y, kx, c + 4, 9, 7) <= 1:
            return (255, 160, 150)
    rf = ellipse(x, y, c, c, 46, 36)
    if rf <= 1:
        return blend(FACE, (215, 150, 120), rf)
    # The cap: a brim on the brow, a triangle up to a point and a white pompom on it.
    if c - 42 <= y <= c - 28 and abs(x - c) <= 54:
        return blend(CAP_LIGHT, CAP_DARK, 0.55)
    rp = ellipse(x, y, c + 6, c - 104, 12, 12)
    if rp <= 1:
        return blend(BEARD_LIGHT, BEARD_DARK, rp)
    top, base = c - 104, c - 42
    if top <= y <= base:
        half = 48 * (y - top) / (base - top)
        if abs(x - c) <= half:
            return blend(CAP_LIGHT, CAP_DARK, (y - top) / (base - top))
    return None


def main():
    write_badge("content/fv_bonus_catchthedwarf.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
