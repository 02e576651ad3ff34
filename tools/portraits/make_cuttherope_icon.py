#!/usr/bin/env python3
"""Draws cut the rope's icon (256 x 256 PNG, standard library only) into content/, on the same glossy
badge as the other bonus icons: a banded treasure chest hanging from a rope cut through near the top.
Run from the repository root: python3 tools/portraits/make_cuttherope_icon.py
"""
from make_bonus_icons import write_badge, SIZE, in_round_rect
from make_rival_portraits import blend

TOP, BOTTOM = (230, 130, 60), (90, 30, 60)
ROPE_LIGHT, ROPE_DARK = (240, 210, 150), (150, 100, 50)
WOOD_LIGHT, WOOD_DARK = (190, 110, 50), (80, 36, 14)
GOLD_LIGHT, GOLD_DARK = (255, 225, 100), (170, 90, 0)


def motif(x, y):
    c = SIZE / 2
    # The rope: two pieces with a gap where the cut went through.
    if abs(x - c) <= 7 and (28 <= y <= 70 or 86 <= y <= 120):
        return blend(ROPE_LIGHT, ROPE_DARK, abs(x - c) / 7)
    # The cut: a bright slash across the gap.
    if 66 <= y <= 90 and abs((y - 78) - 0.45 * (x - c)) <= 2.2 and abs(x - c) <= 40:
        return (255, 255, 235)
    # The lock, then the gold bands, then the lid and the body.
    if in_round_rect(x, y, c - 12, 150, c + 12, 178, 4):
        return blend(GOLD_LIGHT, GOLD_DARK, (y - 150) / 28)
    if (abs(x - (c - 44)) <= 8 or abs(x - (c + 44)) <= 8) and 118 <= y <= 214:
        return blend(GOLD_LIGHT, GOLD_DARK, (y - 118) / 96)
    if in_round_rect(x, y, c - 74, 118, c + 74, 156, 16):
        return blend(WOOD_LIGHT, WOOD_DARK, (y - 118) / 60)
    if in_round_rect(x, y, c - 70, 152, c + 70, 214, 8):
        return blend(WOOD_LIGHT, WOOD_DARK, 0.3 + (y - 152) / 90)
    return None


def main():
    write_badge("content/fv_bonus_cuttherope.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
