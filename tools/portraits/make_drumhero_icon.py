#!/usr/bin/env python3
"""Draws the drum game's icon (256 x 256 PNG, standard library only) into content/, on the same
glossy badge as the other bonus icons: a red snare drum with its gold rims and lacing, two crossed
sticks over it. Run from the repository root:
python3 tools/portraits/make_drumhero_icon.py
"""
import math

from make_bonus_icons import write_badge, GOLD, SIZE, in_rotated_rect
from make_rival_portraits import blend

SHELL = ((235, 60, 70), (120, 10, 30))
HEAD = (250, 244, 230)
WOOD = (240, 200, 140)


def motif(x, y):
    c = SIZE / 2
    # the sticks, crossed above the drum
    for deg, cx in ((35, c - 30), (-35, c + 30)):
        if in_rotated_rect(x, y, cx, 92, 14, 150, deg):
            return WOOD if not in_rotated_rect(x, y, cx, 92, 8, 144, deg) else (255, 226, 170)
    top, bottom, half = 130, 196, 82
    head = math.hypot((x - c) / half, (y - top) / 22)
    if head <= 1:
        return HEAD if head <= 0.86 else GOLD
    foot = math.hypot((x - c) / half, (y - bottom) / 22)
    if abs(x - c) <= half and (top <= y <= bottom or foot <= 1):
        if foot <= 1 and foot >= 0.82 and y > bottom:
            return GOLD
        u = (x - (c - half)) / (2 * half)
        # the zig-zag lacing
        phase = (u * 8) % 1
        lace_y = top + 10 + (bottom - top - 20) * (phase if int(u * 8) % 2 == 0 else 1 - phase)
        if abs(y - lace_y) <= 3:
            return (250, 240, 200)
        return blend(SHELL[0], SHELL[1], abs(u - 0.4) * 1.6)
    return None


def main():
    write_badge("content/fv_bonus_drumhero.png", (240, 120, 30), (110, 20, 60), motif)


if __name__ == "__main__":
    main()
