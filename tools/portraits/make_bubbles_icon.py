#!/usr/bin/env python3
"""Draws the bubble game's icon (256 x 256 PNG, standard library only) into content/, on the same
glossy badge as the other bonus icons: a cluster of soap bubbles round a green gem. Run from the
repository root: python3 tools/portraits/make_bubbles_icon.py
"""
import math

from make_bonus_icons import write_badge, SIZE
from make_rival_portraits import blend

TOP, BOTTOM = (40, 150, 210), (8, 30, 80)
# (centre x, centre y, radius, light, dark) of each bubble, from the back to the front.
BUBBLES = [
    (84, 92, 34, (255, 170, 230), (170, 40, 140)),
    (176, 96, 30, (255, 230, 120), (200, 110, 20)),
    (78, 170, 30, (180, 255, 140), (40, 150, 60)),
    (180, 172, 34, (160, 240, 255), (30, 120, 210)),
    (128, 132, 44, (200, 250, 255), (40, 110, 200)),
]
GEM_LIGHT, GEM_DARK = (150, 255, 190), (10, 110, 60)


def in_gem(x, y):
    c = SIZE / 2
    dx, dy = abs(x - c), y - (c + 4)
    return dx / 22 + abs(dy) / 30 <= 1


def motif(x, y):
    if in_gem(x, y):
        c = SIZE / 2
        return blend(GEM_LIGHT, GEM_DARK, min(1, max(0, (y - c + 30) / 60)))
    for bx, by, r, light, dark in reversed(BUBBLES):
        d = math.hypot(x - bx, y - by)
        if d > r:
            continue
        hx, hy = bx - r * 0.4, by - r * 0.45
        if math.hypot(x - hx, y - hy) < r * 0.22:
            return (255, 255, 255)
        if d > r - 3:
            return blend((255, 255, 255), light, 0.3)
        return blend(light, dark, (d / r) ** 1.5)
    return None


def main():
    write_badge("content/fv_bonus_bubbles.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
