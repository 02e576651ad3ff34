#!/usr/bin/env python3
"""Draws bambo-ball's icon (256 x 256 PNG, standard library only) into content/, on the same glossy
badge as the other bonus icons: a spiral lane of bamboo green winding in to a red ball. Run from the
repository root: python3 tools/portraits/make_bamboball_icon.py
"""
import math

from make_bonus_icons import GOLD, SIZE, WHITE, in_round_rect
from make_rival_portraits import blend, png

TOP, BOTTOM = (70, 150, 90), (16, 50, 30)
RAIL = (200, 225, 110)
BALL_LIGHT, BALL_DARK = (255, 180, 90), (180, 30, 10)


def motif(x, y):
    c = SIZE / 2
    bx, by = c + 30, c - 44
    rb = math.hypot(x - bx, y - by)
    if rb <= 20:
        return blend(BALL_LIGHT, BALL_DARK, rb / 20)
    dx, dy = x - c, y - c
    r = math.hypot(dx, dy)
    if r < 8 or r > 96:
        return None
    a = math.atan2(dy, dx)
    # An Archimedean spiral r = 14 + 13 * turns: near a rail when r sits close to one of its turns.
    for k in range(7):
        rr = 14 + 13 * (k + (a + math.pi) / (2 * math.pi))
        if abs(r - rr) <= 3.6:
            return blend(RAIL, (90, 140, 40), abs(r - rr) / 3.6)
    return None


def pixel(x, y):
    if not in_round_rect(x, y, 4, 4, SIZE - 4, SIZE - 4, 48):
        return (0, 0, 0, 0)
    if not in_round_rect(x, y, 14, 14, SIZE - 14, SIZE - 14, 40):
        return GOLD + (255,)
    colour = blend(TOP, BOTTOM, y / SIZE)
    r = math.hypot(x - SIZE / 2, y - SIZE / 2)
    colour = blend(colour, WHITE, max(0.0, 0.25 - r / 600))
    shown = motif(x, y)
    if shown is not None:
        colour = shown
    if y < SIZE * 0.42 and in_round_rect(x, y, 24, 20, SIZE - 24, SIZE * 0.42, 34):
        colour = blend(colour, WHITE, 0.16)
    return colour + (255,)


def main():
    rows = [[pixel(x + 0.5, y + 0.5) for x in range(SIZE)] for y in range(SIZE)]
    with open("content/fv_bonus_bamboball.png", "wb") as out:
        out.write(png(SIZE, SIZE, rows))


if __name__ == "__main__":
    main()
