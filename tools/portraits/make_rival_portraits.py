#!/usr/bin/env python3
"""Draws the duel's rival portraits (128 x 128 PNG, standard library only) into content/.

Each is a round badge: a coloured backdrop, shoulders in a shirt, a face with eyes and a smile,
and hair. Run from the repository root: python3 tools/portraits/make_rival_portraits.py
"""
import math
import struct
import zlib

SIZE = 128

RIVALS = [
    # backdrop top, backdrop bottom, skin, hair, shirt, hair style
    ((80, 150, 255), (30, 60, 160), (241, 194, 160), (60, 40, 30), (220, 60, 60), "short"),
    ((255, 170, 80), (190, 80, 30), (198, 134, 94), (25, 20, 20), (40, 140, 90), "curly"),
    ((170, 110, 255), (80, 40, 170), (255, 214, 180), (230, 190, 90), (50, 90, 200), "long"),
    ((90, 220, 190), (20, 120, 110), (141, 85, 60), (15, 15, 15), (240, 200, 60), "bald"),
]


def blend(a, b, t):
    return tuple(int(a[i] + (b[i] - a[i]) * t) for i in range(3))


def inside_ellipse(x, y, cx, cy, rx, ry):
    return ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1.0


def pixel(x, y, rival):
    top, bottom, skin, hair, shirt, style = rival
    cx = cy = SIZE / 2
    r = math.hypot(x - cx, y - cy)
    if r > SIZE / 2 - 1:
        return (0, 0, 0, 0)
    if r > SIZE / 2 - 6:
        return (255, 236, 170, 255)  # gold rim
    colour = blend(top, bottom, y / SIZE)
    # shoulders
    if inside_ellipse(x, y, cx, 128, 46, 34):
        colour = shirt
    # neck
    if abs(x - cx) < 11 and 78 < y < 100:
        colour = blend(skin, (0, 0, 0), 0.12)
    # hair behind the head
    if style == "long" and inside_ellipse(x, y, cx, 62, 34, 40) and y > 40:
        colour = hair
    # face
    if inside_ellipse(x, y, cx, 58, 26, 31):
        colour = skin
        # eyes
        for ex in (cx - 10, cx + 10):
            if inside_ellipse(x, y, ex, 55, 4, 5):
                colour = (40, 30, 30)
            if inside_ellipse(x, y, ex + 1.5, 53.5, 1.4, 1.4):
                colour = (255, 255, 255)
        # smile
        d = math.hypot(x - cx, y - 62)
        if 11 < d < 14 and y > 68:
            colour = (170, 60, 60)
        # cheeks
        for ex in (cx - 16, cx + 16):
            if inside_ellipse(x, y, ex, 68, 5, 3):
                colour = blend(colour, (255, 120, 120), 0.35)
    # hair on top
    if style in ("short", "long", "curly") and inside_ellipse(x, y, cx, 40, 28, 17) and y < 44:
        colour = hair
    if style == "curly":
        for bx in range(-24, 25, 12):
            if inside_ellipse(x, y, cx + bx, 34 + abs(bx) * 0.25, 8, 8):
                colour = hair
    # a soft top-left light over everything
    shine = max(0.0, 1.0 - math.hypot(x - 40, y - 30) / 90.0) * 0.18
    colour = blend(colour, (255, 255, 255), shine)
    return colour + (255,)


def png(width, height, rows):
    raw = b"".join(b"\x00" + bytes(v for p in row for v in p) for row in rows)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def main():
    for index, rival in enumerate(RIVALS, start=1):
        rows = [[pixel(x + 0.5, y + 0.5, rival) for x in range(SIZE)] for y in range(SIZE)]
        with open(f"content/pvp_rival_{index}.png", "wb") as out:
            out.write(png(SIZE, SIZE, rows))


if __name__ == "__main__":
    main()
