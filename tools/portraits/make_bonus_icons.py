#!/usr/bin/env python3
"""Draws the selectable bonus games' icons (256 x 256 PNG, standard library only) into content/.

Each is a glossy rounded badge in the game's colours with its motif: fanned cards, a coffin, a
lever cabinet, a cat, a cookie, a grid of picks, a bucket, a horseshoe, rings, a coin stack, a
dancer, a stepped pyramid, a maze around its treasure, a fire on crossed logs, a stone, sheet and
blades, an opened scroll, a game-show door, a well, a goblet, a flower or a thundercloud. Run from
the repository root:
python3 tools/portraits/make_bonus_icons.py
"""
import math

from make_rival_portraits import blend, inside_ellipse, png

SIZE = 256
GOLD = (255, 214, 102)
WHITE = (255, 255, 255)
INK = (40, 24, 10)


def in_round_rect(x, y, x0, y0, x1, y1, r):
    if x < x0 or x > x1 or y < y0 or y > y1:
        return False
    cx = min(max(x, x0 + r), x1 - r)
    cy = min(max(y, y0 + r), y1 - r)
    return math.hypot(x - cx, y - cy) <= r


def in_rotated_rect(x, y, cx, cy, w, h, degrees):
    a = math.radians(degrees)
    dx, dy = x - cx, y - cy
    u = dx * math.cos(a) + dy * math.sin(a)
    v = -dx * math.sin(a) + dy * math.cos(a)
    return abs(u) <= w / 2 and abs(v) <= h / 2


def in_ring(x, y, cx, cy, r, width):
    return abs(math.hypot(x - cx, y - cy) - r) <= width / 2


def motif(name, x, y):
    """The motif's colour at (x, y), or None where the backdrop shows."""
    c = SIZE / 2
    if name == "sixcard":
        for i, deg in enumerate((-18, 0, 18)):
            if in_rotated_rect(x, y, c + (i - 1) * 34, c + 10, 84, 120, deg):
                edge = not in_rotated_rect(x, y, c + (i - 1) * 34, c + 10, 76, 112, deg)
                return INK if edge else (WHITE if i != 1 else (255, 236, 236))
        return None
    if name == "treasurehunt":
        top, bottom = 60, 200
        if top <= y <= bottom:
            t = (y - top) / (bottom - top)
            half = 34 + 34 * (1 - abs(t - 0.3) / 0.7) if t < 1 else 34
            if abs(x - c) <= half:
                if abs(x - c) <= 8 and 80 < y < 180 or abs(y - 110) <= 8 and abs(x - c) < 36:
                    return GOLD
                return (120, 72, 40) if abs(x - c) < half - 8 else (60, 34, 18)
        return None
    if name == "treasurehuntlevers":
        if in_round_rect(x, y, 68, 70, 168, 200, 16):
            if in_round_rect(x, y, 82, 96, 154, 140, 8):
                return WHITE if int((x - 82) / 24) % 2 == 0 else (255, 236, 200)
            return (200, 40, 40)
        if abs(x - 186) <= 5 and 80 <= y <= 150:
            return (200, 200, 210)
        if math.hypot(x - 186, y - 74) <= 14:
            return (230, 40, 40)
        return None
    if name == "cat":
        if inside_ellipse(x, y, c, 140, 70, 62):
            if any(inside_ellipse(x, y, c + dx, 128, 9, 14) for dx in (-26, 26)):
                return (30, 120, 40)
            if inside_ellipse(x, y, c, 152, 8, 6):
                return (240, 120, 150)
            return (250, 170, 80)
        for side in (-1, 1):
            ax, ay = c + side * 50, 62
            if y > ay and y < 110 and abs(x - (c + side * 44)) < (y - ay) * 0.7:
                return (250, 170, 80)
        return None
    if name == "cookies":
        if math.hypot(x - c, y - c) <= 78:
            for (dx, dy) in ((-30, -24), (22, -34), (30, 14), (-14, 30), (-40, 16), (6, -2)):
                if math.hypot(x - c - dx, y - c - dy) <= 9:
                    return (90, 50, 20)
            return blend((236, 170, 90), (200, 120, 50), (y - 50) / 160)
        return None
    if name == "multiselection":
        for i in range(3):
            for j in range(3):
                x0, y0 = 52 + i * 54, 52 + j * 54
                if in_round_rect(x, y, x0, y0, x0 + 44, y0 + 44, 10):
                    return GOLD if (i + j) % 2 == 0 else WHITE
        return None
    if name in ("buckets", "horsebuckets"):
        if 96 <= y <= 206:
            t = (y - 96) / 110
            half = 62 - 20 * t
            if abs(x - c) <= half:
                if abs(y - 120) < 6 or abs(y - 180) < 6:
                    return (120, 120, 130)
                return (180, 190, 205) if name == "buckets" else (150, 100, 60)
        if in_ring(x, y, c, 96, 58, 6) and y < 96:
            return (120, 120, 130)
        if name == "horsebuckets" and in_ring(x, y, c, 150, 34, 14) and y > 130:
            return GOLD
        return None
    if name == "rings":
        for dx, col in ((-28, GOLD), (28, (220, 230, 245))):
            if in_ring(x, y, c + dx, c, 48, 16):
                return col
        return None
    if name == "coinvalues":
        for k in range(4):
            cy = 178 - k * 26
            if inside_ellipse(x, y, c, cy, 62, 22) or (abs(x - c) <= 62 and cy - 4 <= y <= cy + 8 and k == 0):
                return blend(GOLD, (200, 140, 20), 0.25 if inside_ellipse(x, y, c, cy - 3, 50, 14) else 0.7)
        return None
    if name == "dancers":
        if math.hypot(x - c, y - 64) <= 20:
            return (255, 214, 180)
        skirt_top, skirt_bottom = 120, 176
        if skirt_top <= y <= skirt_bottom and abs(x - c) <= 12 + (y - skirt_top) * 0.9:
            return (236, 64, 122)
        if 84 <= y <= 124 and abs(x - c) <= 12:
            return (236, 64, 122)
        for side in (-1, 1):
            if abs((x - c) * 0.55 - side * (y - 100) * -0.6) < 5 and 88 < y < 112 and side * (x - c) > 0:
                return (255, 214, 180)
            if abs(x - (c + side * 16)) <= 5 and 176 <= y <= 214:
                return (255, 214, 180)
        return None
    if name == "pyramid":
        # four rows of sandstone blocks under a golden capstone
        if 100 <= y <= 104 + 4 * 26:
            row = int((y - 104) / 26) if y >= 104 else -1
            if row >= 0:
                count = row + 2
                half = count * 22
                if abs(x - c) <= half:
                    in_block = (x - (c - half)) % 44
                    mortar = in_block < 3 or (y - 104) % 26 < 3
                    return (150, 96, 40) if mortar else blend((246, 214, 140), (214, 160, 80), ((y - 104) % 26) / 26)
        if 40 <= y < 104:
            half = (y - 40) * 0.72
            if abs(x - c) <= half:
                if math.hypot(x - c, y - 84) <= 8:
                    return (40, 180, 170)
                return blend((255, 244, 184), (224, 154, 16), (y - 40) / 64)
    if name == "maze":
        x0, cell, wall = 58, 28, 6
        u, v = x - x0, y - x0
        if not (0 <= u <= cell * 5 + wall and 0 <= v <= cell * 5 + wall):
            return None
        if 2 * cell + 8 <= u <= 3 * cell - 2 and 2 * cell + 8 <= v <= 3 * cell - 2:
            return GOLD
        i, j = int(u // cell), int(v // cell)
        on_v = u % cell < wall
        on_h = v % cell < wall
        # a fixed set of knocked-out wall pieces makes the passages
        gaps_v = {(0, 0), (2, 1), (4, 1), (1, 2), (3, 3), (5, 4), (2, 4), (4, 3), (1, 4), (3, 0)}
        gaps_h = {(0, 1), (1, 1), (3, 1), (2, 2), (4, 2), (0, 3), (1, 3), (3, 4), (2, 5), (4, 4), (3, 2)}
        if on_v and (i, j) not in gaps_v:
            return (231, 229, 228) if v % cell >= wall else (250, 250, 249)
        if on_h and (i, j) not in gaps_h:
            return (214, 211, 209)
        return None
    if name == "firemaking":
        # a flame over two crossed logs
        for deg in (-20, 20):
            if in_rotated_rect(x, y, c, 196, 150, 26, deg):
                return (120, 72, 40) if not in_rotated_rect(x, y, c, 196, 142, 18, deg) else (170, 110, 60)
        # three tongues of flame, the hottest innermost
        for scale, colour in ((0.42, (255, 236, 120)), (0.7, (255, 150, 30)), (1.0, (230, 60, 20))):
            dy = (y - 184) / (140 * scale)
            if -1 <= dy <= 0:
                half = 64 * scale * math.sqrt(-dy) * (1 + dy)
                if abs(x - c) <= half * 1.8:
                    return colour
        return None
    if name == "rockpaperscissors":
        # a stone, a sheet and open blades
        if inside_ellipse(x, y, 78, 168, 44, 36):
            return (160, 160, 170) if inside_ellipse(x, y, 74, 162, 36, 28) else (80, 80, 90)
        if in_rotated_rect(x, y, 178, 150, 70, 92, -10):
            return WHITE if in_rotated_rect(x, y, 178, 150, 62, 84, -10) else INK
        for deg in (-22, 22):
            if in_rotated_rect(x, y, c + math.sin(math.radians(deg)) * 34, 88, 16, 84, deg):
                return (226, 232, 240)
        if in_ring(x, y, c - 18, 132, 12, 7) or in_ring(x, y, c + 18, 132, 12, 7):
            return (239, 68, 68)
        return None
    if name == "ancientscrolls":
        # an opened scroll with a gem
        if in_round_rect(x, y, 58, 84, 198, 172, 10):
            if inside_ellipse(x, y, c, 128, 24, 24):
                return (59, 130, 246) if not inside_ellipse(x, y, c - 6, 122, 8, 8) else WHITE
            return (254, 243, 199) if in_round_rect(x, y, 62, 88, 194, 168, 8) else (176, 136, 64)
        for rx in (52, 204):
            if in_round_rect(x, y, rx - 10, 72, rx + 10, 184, 9):
                return (180, 83, 9)
        return None
    if name == "gameshow":
        # a numbered door in a golden frame, slightly open
        if in_round_rect(x, y, 70, 52, 186, 212, 12):
            if in_round_rect(x, y, 80, 62, 176, 212, 8):
                if x > 150:
                    return (255, 244, 200)
                one = abs(x - 116) <= 7 and 92 <= y <= 160 or 92 <= y <= 102 and 100 <= x <= 116 or 152 <= y <= 162 and 100 <= x <= 132
                if one or inside_ellipse(x, y, 140, 146, 6, 6):
                    return GOLD
                return (37, 99, 235) if x > 84 else (20, 50, 140)
            return GOLD
        return None
    if name == "wishingwell":
        if abs(y - 70 - abs(x - c) * 0.45) <= 9 and abs(x - c) <= 78:
            return (200, 60, 50)
        if any(abs(x - (c + side * 60)) <= 6 and 70 <= y <= 150 for side in (-1, 1)):
            return (150, 90, 40)
        if abs(x - c) <= 3 and 80 <= y <= 118:
            return (220, 190, 130)
        if in_round_rect(x, y, c - 16, 116, c + 16, 140, 5):
            return (170, 110, 50)
        if in_round_rect(x, y, c - 74, 150, c + 74, 206, 12):
            return (170, 165, 185) if (int(x / 18) + int((y - 150) / 14)) % 2 else (130, 125, 150)
        return None
    if name == "goblet":
        if inside_ellipse(x, y, c, 104, 56, 46) and y >= 72:
            return blend(GOLD, (200, 130, 20), (y - 60) / 100)
        if abs(x - c) <= 10 and 140 <= y <= 186:
            return (220, 160, 30)
        if inside_ellipse(x, y, c, 194, 44, 12):
            return (220, 160, 30)
        if inside_ellipse(x, y, c, 104, 12, 12):
            return (230, 40, 80)
        return None
    if name == "flower":
        for k in range(6):
            a = k * math.pi / 3
            if inside_ellipse(x, y, c + math.cos(a) * 40, 118 + math.sin(a) * 40, 26, 26):
                return (255, 120, 170) if k % 2 else (255, 90, 140)
        if math.hypot(x - c, y - 118) <= 22:
            return (255, 220, 90)
        if abs(x - c) <= 5 and 150 <= y <= 216:
            return (70, 170, 80)
        return None
    if name == "mythology":
        bolt = ((c + 6, 70), (c - 18, 130), (c + 8, 128), (c - 10, 196))
        for (x0, y0), (x1, y1) in zip(bolt, bolt[1:]):
            t = max(0.0, min(1.0, ((x - x0) * (x1 - x0) + (y - y0) * (y1 - y0)) / ((x1 - x0) ** 2 + (y1 - y0) ** 2)))
            if math.hypot(x - (x0 + t * (x1 - x0)), y - (y0 + t * (y1 - y0))) <= 7:
                return (255, 240, 120)
        for dx, dy, r in ((-40, 112, 30), (0, 96, 38), (40, 112, 30), (0, 124, 34)):
            if math.hypot(x - (c + dx), y - dy) <= r:
                return (250, 250, 255) if y < 118 else (215, 222, 240)
        return None
    if name == "moneycount":
        if in_round_rect(x, y, c - 62, 96, c + 62, 130, 8):
            digit = int((x - (c - 62)) // 42)
            if abs(((x - (c - 62)) % 42) - 21) < 9 and 102 < y < 124:
                return (150, 255, 170) if digit != 1 or y < 113 else (90, 200, 110)
            return (10, 30, 16)
        if in_round_rect(x, y, c - 80, 70, c + 80, 200, 18):
            return (200, 210, 222) if x < c + 60 else (140, 150, 165)
        if in_round_rect(x, y, c - 70, 196, c + 70, 222, 6):
            return (110, 210, 120) if int(y) % 8 < 5 else (30, 110, 50)
        return None
    if name == "moneyjar":
        if in_round_rect(x, y, c - 56, 66, c + 56, 84, 6):
            return GOLD
        if in_round_rect(x, y, c - 70, 84, c + 70, 212, 30):
            for i, (dx, dy) in enumerate(((-30, 190), (0, 192), (30, 190), (-15, 168), (15, 168), (-38, 166), (38, 166), (0, 146))):
                if math.hypot(x - (c + dx), y - dy) <= 15:
                    return GOLD if math.hypot(x - (c + dx), y - dy) < 11 else (168, 90, 0)
            if in_round_rect(x, y, c - 62, 92, c - 48, 190, 6):
                return (235, 248, 255)
            return (170, 215, 240)
        return None
    if name == "spinthewheel":
        r = math.hypot(x - c, y - 136)
        if y <= 76 and abs(x - c) <= (76 - y) * 0.6 and y >= 44:
            return (230, 40, 50)
        if r <= 14:
            return GOLD
        if r <= 76:
            k = int(((math.degrees(math.atan2(y - 136, x - c)) + 360) % 360) // 45)
            return ((230, 60, 60), (250, 150, 40), (250, 220, 60), (70, 180, 90), (40, 170, 200), (50, 120, 230), (150, 60, 190), (220, 50, 120))[k]
        if r <= 88:
            return GOLD if int(math.degrees(math.atan2(y - 136, x - c)) // 15) % 2 else WHITE
        return None
    if name == "highvoltage":
        bolt = ((c + 24, 52), (c - 22, 132), (c + 14, 132), (c - 20, 208))
        for (x0, y0), (x1, y1) in zip(bolt, bolt[1:]):
            t = max(0.0, min(1.0, ((x - x0) * (x1 - x0) + (y - y0) * (y1 - y0)) / ((x1 - x0) ** 2 + (y1 - y0) ** 2)))
            d = math.hypot(x - (x0 + t * (x1 - x0)), y - (y0 + t * (y1 - y0)))
            if d <= 8:
                return (255, 255, 210)
            if d <= 14:
                return (255, 220, 60)
        for k in range(12):
            a = k * math.pi / 6
            if math.hypot(x - (c + math.cos(a) * 92), y - (130 + math.sin(a) * 92)) <= 9:
                return (140, 250, 255) if k % 3 else WHITE
        return None
    return None


GAMES = {
    "sixcard": ((70, 150, 90), (20, 70, 40)),
    "treasurehunt": ((120, 90, 200), (40, 20, 90)),
    "treasurehuntlevers": ((255, 150, 60), (150, 50, 20)),
    "cat": ((90, 80, 170), (30, 20, 70)),
    "cookies": ((220, 70, 90), (110, 20, 40)),
    "multiselection": ((60, 160, 220), (20, 60, 120)),
    "buckets": ((70, 190, 200), (20, 90, 110)),
    "horsebuckets": ((150, 110, 70), (70, 40, 20)),
    "rings": ((190, 80, 200), (80, 20, 100)),
    "coinvalues": ((40, 140, 90), (10, 60, 40)),
    "dancers": ((250, 140, 190), (140, 40, 90)),
    "pyramid": ((60, 30, 110), (240, 130, 90)),
    "maze": ((120, 100, 80), (40, 28, 20)),
    "firemaking": ((40, 60, 140), (10, 16, 50)),
    "rockpaperscissors": ((200, 40, 90), (90, 10, 40)),
    "ancientscrolls": ((20, 130, 120), (6, 50, 48)),
    "gameshow": ((110, 60, 200), (40, 16, 90)),
    "wishingwell": ((60, 90, 170), (20, 30, 80)),
    "goblet": ((110, 40, 160), (50, 10, 80)),
    "flower": ((90, 200, 110), (30, 100, 50)),
    "mythology": ((250, 190, 90), (120, 70, 200)),
    "moneycount": ((40, 150, 80), (10, 60, 30)),
    "moneyjar": ((220, 110, 30), (110, 30, 10)),
    "spinthewheel": ((170, 50, 190), (60, 10, 80)),
    "highvoltage": ((30, 90, 200), (6, 20, 60)),
}


def badge_pixel(x, y, top, bottom, shown):
    """One pixel of the glossy badge every bonus icon stands on, with the motif `shown(x, y)` (a colour, or None where the badge shows through)."""
    if not in_round_rect(x, y, 4, 4, SIZE - 4, SIZE - 4, 48):
        return (0, 0, 0, 0)
    if not in_round_rect(x, y, 14, 14, SIZE - 14, SIZE - 14, 40):
        return GOLD + (255,)
    colour = blend(top, bottom, y / SIZE)
    # a soft burst behind the motif
    r = math.hypot(x - SIZE / 2, y - SIZE / 2)
    colour = blend(colour, WHITE, max(0.0, 0.25 - r / 600))
    drawn = shown(x, y)
    if drawn is not None:
        colour = drawn
    # gloss over the top
    if y < SIZE * 0.42 and in_round_rect(x, y, 24, 20, SIZE - 24, SIZE * 0.42, 34):
        colour = blend(colour, WHITE, 0.16)
    return colour + (255,)


def pixel(x, y, top, bottom, name):
    return badge_pixel(x, y, top, bottom, lambda u, v: motif(name, u, v))


def write_badge(path, top, bottom, shown):
    """Draws the badge with its motif into a PNG at path."""
    rows = [[badge_pixel(x + 0.5, y + 0.5, top, bottom, shown) for x in range(SIZE)] for y in range(SIZE)]
    with open(path, "wb") as out:
        out.write(png(SIZE, SIZE, rows))


def main():
    for name, (top, bottom) in GAMES.items():
        write_badge(f"content/fv_bonus_{name}.png", top, bottom, lambda x, y, name=name: motif(name, x, y))


if __name__ == "__main__":
    main()
