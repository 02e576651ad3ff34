#!/usr/bin/env python3
"""Draws space gem's icon (256 x 256 PNG, standard library only) into content/, on the same glossy
badge as the other bonus icons: a laser beam from the top of the badge holding a pink gem, with
stars on deep violet. Run from the repository root: python3 tools/portraits/make_spacegem_icon.py
"""
import math

from make_bonus_icons import write_badge, SIZE
from make_rival_portraits import blend

TOP, BOTTOM = (70, 40, 160), (10, 6, 40)
BEAM, BEAM_CORE = (90, 255, 216), (240, 255, 250)
GEM_LIGHT, GEM_DARK = (255, 150, 210), (170, 10, 90)
STARS = [(70, 80), (190, 70), (60, 170), (200, 180), (150, 200), (95, 120)]


def motif(x, y):
    c = SIZE / 2
    gx, gy = c, c + 18
    # The gem: a square turned 45 degrees, lit from its top left.
    u, v = (x - gx) + (y - gy), (y - gy) - (x - gx)
    if abs(u) <= 64 and abs(v) <= 64:
        if abs(u) <= 26 and abs(v) <= 26:
            return blend((255, 230, 245), GEM_LIGHT, (u + v + 52) / 104)
        return blend(GEM_LIGHT, GEM_DARK, (u + 64) / 128)
    # The beam down to the gem's top.
    if y < gy - 40 and abs(x - c) <= 14:
        return blend(BEAM_CORE, BEAM, abs(x - c) / 14)
    for sx, sy in STARS:
        if math.hypot(x - sx, y - sy) <= 4:
            return (255, 255, 255)
    return None


def main():
    write_badge("content/fv_bonus_spacegem.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
