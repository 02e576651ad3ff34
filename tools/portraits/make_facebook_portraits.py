#!/usr/bin/env python3
"""Draws the social network stand-in's profile photos (256 x 256 PNG, standard library only) into content/.

content/standin_portrait_01.png ... _08.png: square photos as a player would upload, a soft studio
backdrop with a light behind the head, shoulders in a top, a shaded face with eyes, brows, nose and
smile, and hair; each with its own colours, hair and touches. The local server hands one to each
stand-in account. Run from the repository root: python3 tools/portraits/make_facebook_portraits.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from make_rival_portraits import png  # noqa: E402

SIZE = 256

# backdrop top, backdrop bottom, skin, hair, top, hair style, glasses, beard
PEOPLE = [
    ((250, 214, 170), (196, 120, 84), (241, 196, 164), (92, 52, 26), (46, 104, 214), "long", False, False),
    ((170, 208, 255), (62, 98, 170), (196, 136, 96), (28, 20, 14), (214, 60, 72), "short", False, True),
    ((214, 190, 255), (110, 70, 180), (252, 218, 190), (226, 178, 80), (24, 160, 112), "bun", True, False),
    ((170, 240, 210), (40, 130, 110), (142, 90, 60), (18, 12, 8), (250, 180, 40), "curly", False, False),
    ((255, 200, 214), (180, 70, 110), (238, 196, 162), (190, 74, 30), (40, 52, 80), "short", True, False),
    ((255, 234, 160), (200, 140, 40), (222, 168, 122), (40, 26, 16), (134, 64, 220), "long", False, False),
    ((190, 220, 255), (70, 110, 200), (244, 206, 178), (110, 110, 110), (60, 150, 76), "bald", True, True),
    ((255, 190, 160), (190, 80, 60), (186, 122, 80), (30, 30, 30), (30, 180, 200), "curly", False, True),
]


def mix(a, b, t):
    t = max(0.0, min(1.0, t))
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(3))


def ellipse(x, y, cx, cy, rx, ry):
    """Coverage (0 to 1) of an anti-aliased ellipse at the pixel."""
    v = math.sqrt(((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2)
    return max(0.0, min(1.0, (1.0 - v) * min(rx, ry) + 0.5))


def ring(x, y, cx, cy, r, width):
    d = abs(math.hypot(x - cx, y - cy) - r)
    return max(0.0, min(1.0, width / 2 - d + 0.5))


def pixel(x, y, person):
    top, bottom, skin, hair, shirt, style, glasses, beard = person
    cx = SIZE / 2
    c = mix(top, bottom, y / SIZE)
    c = mix(c, (255, 255, 255), 0.35 * max(0.0, 1 - math.hypot(x - cx, y - 100) / 120))
    shade = lambda col, k: mix(col, (0, 0, 0), k)  # noqa: E731
    light = lambda col, k: mix(col, (255, 255, 255), k)  # noqa: E731
    if style == "long":
        c = mix(c, shade(hair, 0.15), ellipse(x, y, cx, 132, 62, 82) * (1.0 if y > 70 else 0.0))
    # shoulders and the top, lit from the upper left
    s = ellipse(x, y, cx, 262, 108, 76)
    c = mix(c, mix(light(shirt, 0.2), shade(shirt, 0.3), (x - 40) / 180), s)
    c = mix(c, light(shirt, 0.45), ring(x, y, cx, 198, 26, 5) * (1.0 if y > 200 else 0.0))
    # neck
    c = mix(c, shade(skin, 0.18), max(0.0, min(1.0, 22 - abs(x - cx))) * (1.0 if 150 < y < 205 else 0.0) * (1 - s * 0.0))
    # ears and face
    for ex in (cx - 50, cx + 50):
        c = mix(c, shade(skin, 0.08), ellipse(x, y, ex, 122, 10, 16))
    f = ellipse(x, y, cx, 118, 50, 60)
    face = mix(light(skin, 0.12), shade(skin, 0.14), (math.hypot(x - cx + 18, y - 96)) / 80)
    c = mix(c, face, f)
    if f > 0.5:
        for ex in (cx - 19, cx + 19):
            c = mix(c, (255, 255, 255), ellipse(x, y, ex, 114, 9, 6))
            c = mix(c, (70, 46, 30), ellipse(x, y, ex, 114, 5, 5.5))
            c = mix(c, (20, 12, 10), ellipse(x, y, ex, 114, 2.6, 2.8))
            c = mix(c, (255, 255, 255), ellipse(x, y, ex + 2, 112, 1.4, 1.4))
            c = mix(c, shade(hair, 0.2), ellipse(x, y, ex, 100, 12, 2.6))
            c = mix(c, (240, 120, 120), 0.28 * ellipse(x, y, ex * 1.0 + (ex - cx) * 0.35, 136, 10, 6))
        c = mix(c, shade(skin, 0.22), ellipse(x, y, cx, 132, 5, 3.5))
        smile = ring(x, y, cx, 134, 17, 3.2) * (1.0 if y > 142 else 0.0)
        c = mix(c, (168, 62, 64), smile)
        if glasses:
            for ex in (cx - 19, cx + 19):
                c = mix(c, (30, 30, 44), ring(x, y, ex, 114, 14, 3))
            c = mix(c, (30, 30, 44), (1.0 if abs(y - 112) < 1.5 and abs(x - cx) < 6 else 0.0))
    if beard:
        b = ellipse(x, y, cx, 150, 46, 34) * (1.0 if y > 136 else 0.0) * (0.0 if ellipse(x, y, cx, 150, 16, 9) > 0.5 else 1.0)
        c = mix(c, shade(hair, 0.05), b * 0.95)
    # hair on top
    if style in ("short", "long", "bun"):
        c = mix(c, hair, ellipse(x, y, cx, 80, 54, 34) * (1.0 if y < 92 else max(0.0, 1 - (y - 92) / 3)))
        c = mix(c, light(hair, 0.25), 0.5 * ellipse(x, y, cx - 16, 66, 18, 7))
    if style == "long":
        for ex in (cx - 48, cx + 48):
            c = mix(c, hair, ellipse(x, y, ex, 136, 12, 46))
    if style == "bun":
        c = mix(c, hair, ellipse(x, y, cx, 44, 24, 20))
        c = mix(c, light(hair, 0.3), 0.5 * ellipse(x, y, cx - 6, 38, 8, 5))
    if style == "curly":
        for i in range(11):
            a = math.pi * (0.02 + 0.96 * i / 10)
            bx, by = cx + math.cos(a) * 50, 104 - math.sin(a) * 46
            c = mix(c, hair, ellipse(x, y, bx, by, 16, 16))
            c = mix(c, light(hair, 0.25), 0.45 * ellipse(x, y, bx - 4, by - 4, 5, 5))
    if style == "bald":
        c = mix(c, (255, 255, 255), 0.25 * ellipse(x, y, cx - 14, 72, 14, 6))
        for ex in (cx - 47, cx + 47):
            c = mix(c, hair, ellipse(x, y, ex, 104, 6, 16))
    return tuple(int(round(v)) for v in c) + (255,)


def main():
    os.makedirs("content", exist_ok=True)
    for index, person in enumerate(PEOPLE, start=1):
        rows = [[pixel(x + 0.5, y + 0.5, person) for x in range(SIZE)] for y in range(SIZE)]
        with open(f"content/standin_portrait_{index:02d}.png", "wb") as out:
            out.write(png(SIZE, SIZE, rows))


if __name__ == "__main__":
    main()
