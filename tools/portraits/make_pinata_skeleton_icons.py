#!/usr/bin/env python3
"""Draws the pinata's and skeleton smash's icons (256 x 256 PNG, standard library only) into
content/, on the same glossy badge as the other bonus icons: a striped paper donkey under its rope,
and a skull with green eyes under a raised hammer. Run from the repository root:
python3 tools/portraits/make_pinata_skeleton_icons.py
"""
import math

from make_bonus_icons import write_badge, SIZE, in_rotated_rect, in_round_rect
from make_rival_portraits import blend

STRIPES = ((255, 79, 139), (255, 176, 32), (63, 208, 192), (138, 92, 240), (255, 232, 74))
BONE = (242, 236, 216)


def motif(name, x, y):
    c = SIZE / 2
    if name == "pinata":
        if abs(x - 150) <= 3 and 24 <= y <= 96:
            return (232, 216, 168)
        if in_round_rect(x, y, 70, 110, 180, 170, 28):
            return STRIPES[int((y - 110) // 12) % len(STRIPES)]
        if in_round_rect(x, y, 150, 80, 176, 130, 10):
            return STRIPES[1]
        if in_round_rect(x, y, 150, 62, 204, 96, 16):
            return STRIPES[2]
        if in_round_rect(x, y, 156, 40, 168, 70, 5):
            return STRIPES[0]
        for i in range(4):
            if in_round_rect(x, y, 82 + i * 26, 166, 96 + i * 26, 206, 6):
                return STRIPES[(i + 3) % len(STRIPES)]
        return None
    if name == "skeletonsmash":
        if math.hypot((x - c) / 62, (y - 148) / 58) <= 1:
            for ex in (c - 24, c + 24):
                if math.hypot(x - ex, y - 142) <= 16:
                    return (125, 255, 154) if math.hypot(x - ex, y - 142) <= 5 else (40, 16, 48)
            if 178 <= y <= 190 and abs(x - c) <= 26 and int(x) % 9 < 2:
                return (168, 156, 128)
            return blend(BONE, (168, 156, 128), (y - 90) / 120)
        if in_round_rect(x, y, c - 32, 186, c + 32, 212, 10):
            return BONE
        if in_rotated_rect(x, y, 150, 62, 96, 46, -20):
            return blend((200, 204, 216), (90, 96, 112), y / 110)
        if in_rotated_rect(x, y, 192, 96, 16, 120, -20 + 90):
            return (138, 90, 42)
        return None
    return None


GAMES = {
    "pinata": ((255, 160, 100), (200, 60, 90)),
    "skeletonsmash": ((70, 40, 120), (20, 40, 24)),
}


def main():
    for name, (top, bottom) in GAMES.items():
        write_badge(f"content/fv_bonus_{name}.png", top, bottom, lambda x, y, name=name: motif(name, x, y))


if __name__ == "__main__":
    main()
