#!/usr/bin/env python3
"""Draws the archery game's icon (256 x 256 PNG, standard library only) into content/, on the same
glossy badge as the other bonus icons: a ringed target with an arrow in its centre. Run from the
repository root: python3 tools/portraits/make_bowandarrow_icon.py
"""
import math

from make_bonus_icons import write_badge, SIZE

RINGS = ((92, (40, 40, 44)), (74, (40, 140, 60)), (56, (100, 210, 100)), (38, (250, 225, 80)), (20, (230, 60, 50)))


def motif(x, y):
    c = SIZE / 2
    u, v = x - c, y - c
    # the arrow's shaft from the upper right into the centre
    along = (u - v) / math.sqrt(2)
    across = (u + v) / math.sqrt(2)
    if 0 <= along <= 110 and abs(across) <= 4:
        return (255, 90, 110) if along >= 90 else (200, 130, 70)
    r = math.hypot(u, v)
    for radius, colour in RINGS[::-1]:
        if r <= radius:
            return colour
    return None


def main():
    write_badge("content/fv_bonus_bowandarrow.png", (120, 200, 120), (30, 90, 40), motif)


if __name__ == "__main__":
    main()
