#!/usr/bin/env python3
"""Draws the bombs-away icon (256 x 256 PNG, standard library only) into content/, on the same
glossy badge as the other bonus icons: a cannonball with its lit fuse over a sailing boat on the
sea. Run from the repository root:
PYTHONPATH=tools/portraits python3 tools/portraits/make_bombsaway_icon.py
"""
import math

from make_bonus_icons import GOLD, SIZE, WHITE, in_round_rect
from make_rival_portraits import blend, png

SEA_TOP, SEA_BOTTOM = (60, 170, 230), (10, 70, 130)
SKY_TOP, SKY_BOTTOM = (120, 200, 250), (210, 240, 255)


def motif(x, y):
    # the ball and its fuse, over everything
    r = math.hypot(x - 150, y - 96)
    if r <= 46:
        if math.hypot(x - 136, y - 80) <= 12:
            return (200, 205, 215)
        return blend((90, 95, 110), (20, 22, 30), r / 46)
    if 176 <= x <= 190 and 40 <= y <= 62 and abs((x - 176) - (62 - y) * 0.6) <= 4:
        return (120, 80, 40)
    if math.hypot(x - 196, y - 40) <= 9:
        return (255, 200, 60) if math.hypot(x - 196, y - 40) > 4 else WHITE
    # the boat: hull, mast and sail
    if 150 <= y <= 178 and 60 + (y - 150) * 0.6 <= x <= 150 - (y - 150) * 0.4:
        return (200, 50, 50) if y > 156 else (250, 220, 120)
    if 96 <= x <= 100 and 80 <= y <= 150:
        return (80, 45, 20)
    if 80 <= y <= 146 and 102 <= x <= 102 + (y - 80) * 0.6:
        return (255, 250, 235)
    if y >= 160:
        wave = 4 * math.sin(x / 14.0)
        if abs(y - (190 + wave)) <= 2:
            return (210, 240, 255)
        return blend(SEA_TOP, SEA_BOTTOM, (y - 160) / 96)
    return None


def pixel(x, y):
    if not in_round_rect(x, y, 4, 4, SIZE - 4, SIZE - 4, 48):
        return (0, 0, 0, 0)
    if not in_round_rect(x, y, 14, 14, SIZE - 14, SIZE - 14, 40):
        return GOLD + (255,)
    colour = blend(SKY_TOP, SKY_BOTTOM, y / 160)
    shown = motif(x, y)
    if shown is not None:
        colour = shown
    if y < SIZE * 0.42 and in_round_rect(x, y, 24, 20, SIZE - 24, SIZE * 0.42, 34):
        colour = blend(colour, WHITE, 0.16)
    return colour + (255,)


def main():
    rows = [[pixel(x + 0.5, y + 0.5) for x in range(SIZE)] for y in range(SIZE)]
    with open("content/fv_bonus_bombsaway.png", "wb") as out:
        out.write(png(SIZE, SIZE, rows))


if __name__ == "__main__":
    main()
