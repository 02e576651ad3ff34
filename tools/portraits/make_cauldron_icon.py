#!/usr/bin/env python3
"""Draws cauldron filling's icon (256 x 256 PNG, standard library only) into content/, on the
same glossy badge as the other bonus icons: a black cauldron of bubbling green brew over a fire,
with a mushroom and a star dropping in. Run from the repository root:
python3 tools/portraits/make_cauldron_icon.py
"""
import math

from make_bonus_icons import GOLD, SIZE, WHITE, in_round_rect
from make_rival_portraits import blend, png

BREW = (125, 255, 106)
BREW_DEEP = (30, 138, 58)
POT = (74, 74, 90)
POT_DEEP = (12, 12, 20)
FIRE = (255, 150, 40)
CAP = (240, 70, 60)


def motif(x, y):
    c = SIZE / 2
    # Bubbles and the brew's surface.
    for bx, by, r in ((c - 30, 104, 9), (c + 18, 96, 11), (c + 44, 110, 7)):
        if math.hypot(x - bx, y - by) <= r:
            return blend(WHITE, BREW, math.hypot(x - bx, y - by) / r)
    if math.hypot((x - c) / 78, (y - 122) / 16) <= 1:
        return blend(BREW, BREW_DEEP, (y - 106) / 32)
    # The rim and the belly.
    if in_round_rect(x, y, c - 86, 112, c + 86, 132, 10):
        return blend((120, 120, 136), (40, 40, 52), (y - 112) / 20)
    if math.hypot((x - c) / 92, (y - 150) / 46) <= 1:
        shade = blend(POT, POT_DEEP, (y - 110) / 90)
        if math.hypot((x - (c - 44)) / 10, (y - 146) / 22) <= 1:
            shade = blend(shade, WHITE, 0.22)
        return shade
    # Flames under the pot, behind its belly.
    for fx, h in ((c - 40, 40), (c, 52), (c + 40, 36)):
        if math.hypot((x - fx) / 15, (y - (232 - h / 2)) / (h / 2)) <= 1:
            return blend((255, 240, 160), FIRE, abs(x - fx) / 15)
    # A toadstool and a star falling in.
    if math.hypot((x - 70) / 26, (y - 54) / 16) <= 1 and y <= 58:
        return CAP if math.hypot(x - 64, y - 48) > 5 else WHITE
    if in_round_rect(x, y, 63, 56, 77, 74, 5):
        return (255, 244, 224)
    a = math.atan2(y - 58, x - 190)
    r = math.hypot(x - 190, y - 58)
    lobe = 0.5 + 0.5 * math.cos(5 * (a + math.pi / 2))
    if r <= 10 + 16 * lobe:
        return blend((255, 242, 122), GOLD, r / 26)
    return None


def pixel(x, y):
    top, bottom = (70, 40, 120), (20, 12, 40)
    if not in_round_rect(x, y, 4, 4, SIZE - 4, SIZE - 4, 48):
        return (0, 0, 0, 0)
    if not in_round_rect(x, y, 14, 14, SIZE - 14, SIZE - 14, 40):
        return GOLD + (255,)
    colour = blend(top, bottom, y / SIZE)
    glow = max(0.0, 1 - math.hypot(x - SIZE / 2, y - 200) / 120)
    colour = blend(colour, FIRE, 0.35 * glow)
    shown = motif(x, y)
    if shown is not None:
        colour = shown
    if y < SIZE * 0.42 and in_round_rect(x, y, 24, 20, SIZE - 24, SIZE * 0.42, 34):
        colour = blend(colour, WHITE, 0.16)
    return colour + (255,)


def main():
    rows = [[pixel(x + 0.5, y + 0.5) for x in range(SIZE)] for y in range(SIZE)]
    with open("content/fv_bonus_cauldron.png", "wb") as out:
        out.write(png(SIZE, SIZE, rows))


if __name__ == "__main__":
    main()
