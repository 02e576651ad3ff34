#!/usr/bin/env python3
"""Draws the discus game's icon (256 x 256 PNG, standard library only) into content/, on the same
glossy badge as the other bonus icons: a gleaming bronze discus flying out of a dusk sky with a
bolt of lightning behind it. Run from the repository root:
python3 tools/portraits/make_discus_icon.py
"""
import math

from make_bonus_icons import write_badge, GOLD, SIZE, WHITE
from make_rival_portraits import blend

TOP = (60, 40, 130)
BOTTOM = (250, 140, 70)
BOLT = ((70, 118), (120, 100), (104, 128), (150, 112))


def near_segment(x, y, a, b, width):
    (ax, ay), (bx, by) = a, b
    dx, dy = bx - ax, by - ay
    t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
    return math.hypot(x - (ax + t * dx), y - (ay + t * dy)) <= width


def motif(x, y):
    c = SIZE / 2
    # The disc, seen a little from below: an ellipse with a rim, a groove and a shining boss.
    u, v = (x - c - 10) / 84, (y - c - 14) / 60
    r = math.hypot(u, v)
    if r <= 1:
        if r >= 0.84:
            return blend((255, 236, 160), (150, 80, 20), (v + 1) / 2)
        if abs(r - 0.55) <= 0.04:
            return (110, 56, 16)
        if r <= 0.24:
            return blend(WHITE, GOLD, r / 0.24)
        return blend((246, 190, 90), (170, 96, 30), (v + 1) / 2)
    for a, b in zip(BOLT, BOLT[1:]):
        if near_segment(x, y, (a[0] - 30, a[1] - 60), (b[0] - 30, b[1] - 60), 5):
            return (235, 250, 255)
        if near_segment(x, y, (a[0] - 30, a[1] - 60), (b[0] - 30, b[1] - 60), 10):
            return (120, 200, 255)
    return None


def main():
    write_badge("content/fv_bonus_discus.png", TOP, BOTTOM, motif)


if __name__ == "__main__":
    main()
