#!/usr/bin/env python3
"""Draws the vault's and the lucky rainbows' icons (256 x 256 PNG, standard library only) into
content/, on the same glossy badge as the other bonus icons: a round vault door with its wheel, and
four rainbow arcs over a pot of gold. Run from the repository root:
python3 tools/portraits/make_vault_rainbow_icons.py
"""
import math

from make_bonus_icons import write_badge, GOLD, SIZE, in_ring, in_round_rect
from make_rival_portraits import blend

RAINBOW = ((230, 60, 60), (250, 160, 40), (250, 230, 70), (70, 190, 90))


def motif(name, x, y):
    c = SIZE / 2
    if name == "vault":
        r = math.hypot(x - c, y - c)
        if r <= 92:
            if in_ring(x, y, c, c, 40, 10):
                return GOLD
            for deg in range(0, 180, 45):
                a = math.radians(deg)
                u = (x - c) * math.cos(a) + (y - c) * math.sin(a)
                v = -(x - c) * math.sin(a) + (y - c) * math.cos(a)
                if abs(v) <= 5 and abs(u) <= 56:
                    return GOLD
            if r >= 80:
                return (210, 215, 225)
            return blend((160, 170, 185), (80, 88, 102), y / SIZE)
        return None
    if name == "luckyrainbows":
        for i, colour in enumerate(RAINBOW):
            if y <= 150 and in_ring(x, y, c, 150, 92 - i * 14, 14):
                return colour
        if in_round_rect(x, y, c - 44, 150, c + 44, 212, 20):
            return (40, 40, 48) if y > 160 else GOLD
        if math.hypot((x - c) / 50, (y - 152) / 16) <= 1:
            return GOLD
        return None
    return None


GAMES = {
    "vault": ((70, 80, 100), (20, 24, 34)),
    "luckyrainbows": ((110, 190, 250), (30, 110, 60)),
}


def main():
    for name, (top, bottom) in GAMES.items():
        write_badge(f"content/fv_bonus_{name}.png", top, bottom, lambda x, y, name=name: motif(name, x, y))


if __name__ == "__main__":
    main()
