#!/usr/bin/env python3
"""Draws the dive's icon (256 x 256 PNG, standard library only) into content/, on the same glossy
badge as the other bonus icons: a gold-banded treasure chest on the sea floor, a diver's mask above
it and a trail of bubbles rising to the light. Run from the repository root:
python3 tools/portraits/make_diving_icon.py
"""
import math

from make_bonus_icons import write_badge, in_round_rect, GOLD, WHITE
from make_rival_portraits import blend

TOP = (40, 170, 220)
BOTTOM = (6, 30, 90)
BUBBLES = ((150, 70, 9), (166, 44, 7), (140, 26, 5), (176, 104, 11))


def motif(x, y):
    for bx, by, r in BUBBLES:
        d = math.hypot(x - bx, y - by)
        if d <= r:
            return blend(WHITE, (150, 220, 255), d / r) if d >= r - 2.5 or d < r * 0.4 else None
    # The mask: a yellow rim round two blue-glass lenses.
    u, v = (x - 112) / 58, (y - 96) / 34
    if u * u + v * v <= 1:
        lens = math.hypot((x - 94) / 20, (y - 96) / 20) <= 1 or math.hypot((x - 130) / 20, (y - 96) / 20) <= 1
        if lens:
            return blend((200, 240, 255), (30, 110, 190), (y - 76) / 40)
        return blend((255, 230, 90), (220, 130, 20), (v + 1) / 2)
    # The chest: a rounded lid, a body and gold bands, on a sand bank.
    if in_round_rect(x, y, 70, 150, 186, 180, 14):
        return GOLD if abs(x - 128) <= 8 or abs(x - 86) <= 4 or abs(x - 170) <= 4 else blend((190, 110, 50), (120, 60, 20), (y - 150) / 30)
    if in_round_rect(x, y, 74, 178, 182, 222, 6):
        if abs(x - 128) <= 10 and 184 <= y <= 204:
            return (255, 246, 200)
        return GOLD if abs(x - 86) <= 4 or abs(x - 170) <= 4 else blend((160, 86, 36), (90, 40, 14), (y - 178) / 44)
    if y >= 214 and (y - 214) >= 8 * math.cos((x - 128) / 40):
        return blend((250, 220, 150), (200, 160, 90), (y - 214) / 40)
    return None


def main():
    write_badge("content/fv_bonus_diving.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
