#!/usr/bin/env python3
"""Draws bambo-ball's icon (256 x 256 PNG, standard library only) into content/, on the same glossy
badge as the other bonus icons: a spiral lane of bamboo green winding in to a red ball. Run from the
repository root: python3 tools/portraits/make_bamboball_icon.py
"""
import math

from make_bonus_icons import write_badge, SIZE
from make_rival_portraits import blend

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


def main():
    write_badge("content/fv_bonus_bamboball.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
