#!/usr/bin/env python3
"""Draws the stop-to-match and dynamite games' icons (256 x 256 PNG, standard library only) into
content/, on the same glossy badge as make_bonus_icons.py: three bird reels under a gold frame, and
a bundle of red dynamite with a lit fuse. Run from the repository root:
python3 tools/portraits/make_stoptomatch_tnt_icons.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import make_bonus_icons as badge  # noqa: E402

BIRDS = ((255, 90, 74), (74, 168, 255), (94, 224, 138))


def motif(name, x, y):
    c = badge.SIZE / 2
    if name == "stoptomatch":
        if badge.in_round_rect(x, y, c - 30, 52, c + 30, 100, 10):
            return badge.GOLD if not badge.in_round_rect(x, y, c - 22, 58, c + 22, 94, 8) else (255, 90, 74)
        for k, colour in enumerate(BIRDS):
            cx = c + (k - 1) * 58
            if badge.in_round_rect(x, y, cx - 26, 118, cx + 26, 190, 10):
                if math.hypot(x - cx, y - 156) <= 18:
                    return colour
                if math.hypot(x - (cx + 8), y - 150) <= 4:
                    return (30, 30, 40)
                return (255, 250, 232)
        return None
    if name == "tnt":
        for k in (-1, 0, 1):
            if badge.in_round_rect(x, y, c + k * 34 - 15, 110, c + k * 34 + 15, 206, 8):
                return (120, 60, 30) if abs(y - 158) <= 6 else badge.blend((255, 80, 60), (150, 10, 10), (x - (c + k * 34 - 15)) / 30)
        t = (y - 60) / 50
        if 0 <= t <= 1 and abs(x - (c + 20 * math.sin(t * 3))) <= 3:
            return (60, 50, 40)
        if math.hypot(x - (c + 20 * math.sin(0)), y - 56) <= 12:
            return (255, 230, 120)
        return None
    return None


GAMES = {
    "stoptomatch": ((90, 170, 240), (30, 70, 140)),
    "tnt": ((240, 140, 60), (110, 30, 60)),
}


def main():
    badge.motif = motif
    for name, (top, bottom) in GAMES.items():
        rows = [[badge.pixel(x + 0.5, y + 0.5, top, bottom, name) for x in range(badge.SIZE)] for y in range(badge.SIZE)]
        with open(f"content/fv_bonus_{name}.png", "wb") as out:
            out.write(badge.png(badge.SIZE, badge.SIZE, rows))


if __name__ == "__main__":
    main()
