#!/usr/bin/env python3
"""Draws the race opponents' portraits and flags (standard library only) into content/.

Portraits: content/race_player_1.png ... _12.png, 128 x 128 round badges in the duel rivals' style
(backdrop, shoulders, face and hair), each with its own colours and hair. Flags:
content/race_flag_XX.png, 64 x 44 with a rounded corner and a thin light rim, one per country code
the server's race groups use. Run from the repository root:
python3 tools/portraits/make_race_pictures.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from make_rival_portraits import SIZE, png, pixel  # noqa: E402

SKINS = [(241, 194, 160), (198, 134, 94), (255, 214, 180), (141, 85, 60), (224, 172, 105), (250, 220, 200)]
HAIRS = [(60, 40, 30), (25, 20, 20), (230, 190, 90), (150, 60, 30), (90, 90, 100), (15, 15, 15)]
STYLES = ["short", "curly", "long", "bald"]
BACKDROPS = [
    ((80, 150, 255), (30, 60, 160)), ((255, 170, 80), (190, 80, 30)), ((170, 110, 255), (80, 40, 170)),
    ((90, 220, 190), (20, 120, 110)), ((255, 110, 150), (160, 30, 80)), ((120, 200, 90), (40, 110, 40)),
]
SHIRTS = [(220, 60, 60), (40, 140, 90), (50, 90, 200), (240, 200, 60), (140, 60, 180), (240, 240, 240)]

# Horizontal or vertical bands, or a cross (Nordic) or a disc, in the flags' own colours.
FLAGS = {
    "de": ("h", [(20, 20, 20), (221, 0, 0), (255, 206, 0)]),
    "fr": ("v", [(0, 85, 164), (255, 255, 255), (239, 65, 53)]),
    "it": ("v", [(0, 146, 70), (255, 255, 255), (206, 43, 55)]),
    "es": ("h3", [(170, 21, 27), (241, 191, 0), (170, 21, 27)]),
    "gb": ("cross", [(1, 33, 105), (255, 255, 255), (200, 16, 46)]),
    "us": ("stripes", [(178, 34, 52), (255, 255, 255), (60, 59, 110)]),
    "ca": ("v3", [(216, 6, 33), (255, 255, 255), (216, 6, 33)]),
    "br": ("diamond", [(0, 156, 59), (255, 223, 0), (0, 39, 118)]),
    "se": ("nordic", [(0, 106, 167), (254, 204, 0)]),
    "pl": ("h", [(255, 255, 255), (220, 20, 60)]),
    "nl": ("h", [(174, 28, 40), (255, 255, 255), (33, 70, 139)]),
    "jp": ("disc", [(255, 255, 255), (188, 0, 45)]),
}
FW, FH = 64, 44


def flag_pixel(x, y, kind, colours):
    # rounded corners, transparent outside
    r = 6
    cx = min(max(x, r), FW - r)
    cy = min(max(y, r), FH - r)
    if math.hypot(x - cx, y - cy) > r:
        return (0, 0, 0, 0)
    if math.hypot(x - cx, y - cy) > r - 1.5 or x < 1.5 or y < 1.5 or x > FW - 1.5 or y > FH - 1.5:
        return (240, 240, 240, 255)
    if kind == "h":
        c = colours[min(int(y / FH * len(colours)), len(colours) - 1)]
    elif kind == "v":
        c = colours[min(int(x / FW * len(colours)), len(colours) - 1)]
    elif kind == "h3":
        c = colours[1] if FH / 4 <= y < FH * 3 / 4 else colours[0]
    elif kind == "v3":
        c = colours[1] if FW / 4 <= x < FW * 3 / 4 else colours[0]
        if colours[1] == (255, 255, 255) and abs(x - FW / 2) + abs(y - FH / 2) * 1.2 < 9:
            c = colours[0]  # a plain leaf-like diamond
    elif kind == "cross":
        c = colours[0]
        if abs(x - FW / 2) < 6 or abs(y - FH / 2) < 6:
            c = colours[1]
        if abs(x - FW / 2) < 3 or abs(y - FH / 2) < 3:
            c = colours[2]
    elif kind == "stripes":
        c = colours[0] if int(y / (FH / 7)) % 2 == 0 else colours[1]
        if x < FW * 0.42 and y < FH * 4 / 7:
            c = colours[2]
            if (int(x) % 6 == 3) and (int(y) % 6 == 3):
                c = (255, 255, 255)
    elif kind == "diamond":
        c = colours[0]
        if abs(x - FW / 2) / (FW / 2 - 6) + abs(y - FH / 2) / (FH / 2 - 5) < 1:
            c = colours[1]
        if math.hypot(x - FW / 2, y - FH / 2) < 9:
            c = colours[2]
    elif kind == "nordic":
        c = colours[0]
        if abs(x - FW * 0.36) < 4 or abs(y - FH / 2) < 4:
            c = colours[1]
    else:  # disc
        c = colours[1] if math.hypot(x - FW / 2, y - FH / 2) < 12 else colours[0]
    shine = max(0.0, 1.0 - y / FH) * 0.12
    c = tuple(int(c[i] + (255 - c[i]) * shine) for i in range(3))
    return c + (255,)


def main():
    os.makedirs("content", exist_ok=True)
    for index in range(12):
        top, bottom = BACKDROPS[index % len(BACKDROPS)]
        person = (top, bottom, SKINS[(index * 5) % len(SKINS)], HAIRS[(index * 7 + 1) % len(HAIRS)],
                  SHIRTS[(index * 3 + 2) % len(SHIRTS)], STYLES[index % len(STYLES)])
        rows = [[pixel(x + 0.5, y + 0.5, person) for x in range(SIZE)] for y in range(SIZE)]
        with open(f"content/race_player_{index + 1}.png", "wb") as out:
            out.write(png(SIZE, SIZE, rows))
    for code, (kind, colours) in FLAGS.items():
        rows = [[flag_pixel(x + 0.5, y + 0.5, kind, colours) for x in range(FW)] for y in range(FH)]
        with open(f"content/race_flag_{code}.png", "wb") as out:
            out.write(png(FW, FH, rows))


if __name__ == "__main__":
    main()
