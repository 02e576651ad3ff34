#!/usr/bin/env python3
"""Draws the pin board's icon (256 x 256 PNG, standard library only) into content/, on the same
glossy badge as the other bonus icons: staggered pegs over a row of chests and a chrome ball
falling through them. Run from the repository root: python3 tools/portraits/make_megaball_icon.py
"""
import math

from make_bonus_icons import write_badge, GOLD, SIZE, WHITE, in_round_rect
from make_rival_portraits import blend

PEG = (120, 220, 255)
CHESTS = ((200, 120, 50), (176, 90, 255), (255, 90, 90), (176, 90, 255), (200, 120, 50))


def motif(x, y):
    c = SIZE / 2
    bx, by = c + 18, 78
    d = math.hypot(x - bx, y - by)
    if d <= 20:
        return blend(WHITE, (90, 96, 120), min(1.0, math.hypot(x - bx + 7, y - by + 7) / 30))
    for row in range(4):
        py = 108 + row * 22
        shift = 14 if row % 2 else 0
        for col in range(7):
            px = 44 + col * 28 + shift
            if px > SIZE - 40:
                continue
            if math.hypot(x - px, y - py) <= 6:
                return blend(WHITE, PEG, math.hypot(x - px + 2, y - py + 2) / 8)
    for i, colour in enumerate(CHESTS):
        left = 34 + i * 38
        if in_round_rect(x, y, left, 192, left + 32, 222, 6):
            return GOLD if abs(x - (left + 16)) <= 2 or y < 198 else colour
    return None


TOP, BOTTOM = (90, 30, 150), (24, 8, 60)


def main():
    write_badge("content/fv_bonus_megaball.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
