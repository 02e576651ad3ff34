#!/usr/bin/env python3
"""Draws the coin stores' pictures (PNG, standard library only) into content/, where the local game
server serves them and its store files name them.

- store_bundled_background.png: the bundled store's backdrop, a velvet hall in plum and crimson
  under a spotlight, light rays, a row of marquee bulbs and a gold deco frame.
- store_combined_background.png / store_horizontal_background.png / store_oneclick_background.png:
  the coin tabs' backdrops in the same hall, in royal blue, ruby and purple.
- store_combined_premium_background.png: the premium tab's backdrop, emerald with gem glints.
- store_selector.png: the glowing gold frame around the chosen pack (clear inside), in the proportions
  of the pack cards it is stretched over (214 x 440 and a margin of 8: 230 x 456).
- store_selection_bar.png: the horizontal store's lit gold frame around the chosen pack (clear inside,
  lit bars along its top and bottom), in the same proportions.
- store_badge_best_value.png / store_badge_most_popular.png: the pack badges, a gold ribbon with
  a diamond and a red ribbon with a star.
Run from the repository root:
python3 tools/portraits/make_store_pictures.py
"""
import math

from make_rival_portraits import blend, png

GOLD = (255, 214, 102)
DEEP_GOLD = (176, 120, 30)
WHITE = (255, 255, 255)


def smooth(t):
    t = min(max(t, 0.0), 1.0)
    return t * t * (3 - 2 * t)


def hash01(x, y):
    n = (x * 374761393 + y * 668265263) & 0xFFFFFFFF
    n = ((n ^ (n >> 13)) * 1274126177) & 0xFFFFFFFF
    return (n & 0xFFFF) / 65535.0


def round_rect_distance(x, y, x0, y0, x1, y1, r):
    """Signed distance to a rounded rectangle: negative inside."""
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    hx, hy = (x1 - x0) / 2 - r, (y1 - y0) / 2 - r
    dx, dy = abs(x - cx) - hx, abs(y - cy) - hy
    outside = math.hypot(max(dx, 0), max(dy, 0))
    return outside + min(max(dx, dy), 0) - r


def hall(width, height, inner, outer, glints=False, bulbs=False):
    """A backdrop: a radial velvet gradient, rays from the top, sparkles, an optional bulb row and a gold frame."""
    rows = []
    cx, cy = width / 2, height * 0.38
    reach = math.hypot(width / 2, height * 0.7)
    bulb_y, bulb_gap = 38, 40
    for y in range(height):
        row = []
        for x in range(width):
            px, py = x + 0.5, y + 0.5
            d = math.hypot(px - cx, (py - cy) * 1.25) / reach
            colour = blend(inner, outer, smooth(d))
            # Folds of the velvet: soft vertical bands.
            fold = 0.5 + 0.5 * math.sin(px / width * math.pi * 18 + math.sin(py / 90.0))
            colour = blend(colour, tuple(int(c * 0.82) for c in colour), fold * 0.35)
            # Rays of the spotlight fanning from above the top edge.
            angle = math.atan2(px - cx, py + height * 0.3)
            ray = max(0.0, math.cos(angle * 22)) ** 6 * max(0.0, 1 - py / (height * 0.95))
            colour = blend(colour, WHITE, ray * 0.10)
            # Sparkles, brighter near the centre.
            spark = hash01(x, y)
            if spark > 0.9985:
                colour = blend(colour, GOLD if glints is False else (170, 255, 220), 0.55 * (1 - d))
            bx = round(px / bulb_gap) * bulb_gap
            if bulbs and abs(py - bulb_y) < 14 and bulb_gap <= bx <= width - bulb_gap:
                r = math.hypot(px - bx, py - bulb_y)
                if r < 9:
                    colour = blend((255, 250, 220), GOLD, smooth(r / 9))
                elif r < 14:
                    colour = blend(colour, GOLD, (1 - (r - 9) / 5) * 0.35)
            # The deco frame: two gold lines with a dark groove between, a bevel on the outer one.
            edge = -round_rect_distance(px, py, 8, 8, width - 8, height - 8, 26)
            if 0 <= edge < 7:
                colour = blend(DEEP_GOLD, GOLD, 0.5 + 0.5 * math.sin(edge / 7 * math.pi))
            elif 7 <= edge < 10:
                colour = blend(colour, (40, 16, 8), 0.7)
            elif 10 <= edge < 13:
                colour = blend(GOLD, DEEP_GOLD, (edge - 10) / 3)
            elif edge < 0:
                colour = (0, 0, 0)
            row.append(colour + ((255,) if edge >= 0 else (0,)))
        rows.append(row)
    return rows


def selector(width, height):
    rows = []
    for y in range(height):
        row = []
        for x in range(width):
            d = round_rect_distance(x + 0.5, y + 0.5, 10, 10, width - 10, height - 10, 30)
            ring = abs(d + 3)
            if ring < 4:
                shine = 0.5 + 0.5 * math.sin((x + y) / 14.0)
                row.append(blend(DEEP_GOLD, GOLD, shine) + (255,))
            elif ring < 10:
                row.append(GOLD + (int(170 * (1 - (ring - 4) / 6) ** 2),))
            else:
                row.append((0, 0, 0, 0))
        rows.append(row)
    return rows


def selection_bar(width, height):
    """A thick gold frame, brightest in a lit bar along its top and bottom edges, clear inside."""
    rows = []
    for y in range(height):
        edge = min(y + 0.5, height - y - 0.5) / height
        row = []
        for x in range(width):
            d = round_rect_distance(x + 0.5, y + 0.5, 4, 4, width - 4, height - 4, 30)
            if d > 0 or d < -9:
                glow = 0.0 if d > 0 else max(0.0, 1 - (-d - 9) / 8)
                row.append(GOLD + (int(120 * glow * glow),) if glow > 0 else (0, 0, 0, 0))
                continue
            colour = blend(DEEP_GOLD, GOLD, 1 - abs(d + 4.5) / 4.5)
            colour = blend(colour, WHITE, max(0.0, 0.6 - edge * 6) * 0.8)
            row.append(colour + (int(255 * min(1.0, -d / 1.5, (d + 9) * -1 + 9)),))
        rows.append(row)
    return rows


def ribbon(width, height, body, motif):
    rows = []
    cy = height / 2
    for y in range(height):
        row = []
        for x in range(width):
            px, py = x + 0.5, y + 0.5
            notch = min(px, width - px) < 16 - abs(py - cy) * 0.75
            inside = 6 < py < height - 6 and not notch
            if not inside:
                row.append((0, 0, 0, 0))
                continue
            t = (py - 6) / (height - 12)
            colour = blend(body, tuple(int(c * 0.6) for c in body), abs(t - 0.3) * 1.4)
            if py < 10 or py > height - 10:
                colour = GOLD
            mx, my = width / 2, cy
            if motif == "diamond" and abs(px - mx) / 18 + abs(py - my) / 16 <= 1:
                colour = blend((200, 250, 255), (90, 200, 255), (py - my + 16) / 32)
            if motif == "star":
                a = math.atan2(py - my, px - mx)
                r = math.hypot(px - mx, py - my)
                if r < 8 + 9 * (0.5 + 0.5 * math.cos(5 * a + math.pi / 2)):
                    colour = blend(WHITE, GOLD, r / 17)
            row.append(colour + (255,))
        rows.append(row)
    return rows


PICTURES = [
    ("store_bundled_background.png", 1024, 576, lambda w, h: hall(w, h, (150, 30, 90), (38, 6, 40), bulbs=True)),
    ("store_combined_background.png", 1024, 576, lambda w, h: hall(w, h, (40, 70, 170), (10, 12, 48), bulbs=True)),
    ("store_combined_premium_background.png", 1024, 576, lambda w, h: hall(w, h, (20, 140, 100), (4, 30, 28), glints=True)),
    ("store_horizontal_background.png", 1024, 576, lambda w, h: hall(w, h, (170, 28, 40), (40, 6, 12), bulbs=True)),
    ("store_oneclick_background.png", 1024, 576, lambda w, h: hall(w, h, (110, 40, 170), (24, 8, 48))),
    ("store_selector.png", 230, 456, selector),
    ("store_selection_bar.png", 230, 456, selection_bar),
    ("store_badge_best_value.png", 180, 60, lambda w, h: ribbon(w, h, (230, 170, 40), "diamond")),
    ("store_badge_most_popular.png", 180, 60, lambda w, h: ribbon(w, h, (210, 30, 50), "star")),
]


def main():
    for name, width, height, draw in PICTURES:
        with open(f"content/{name}", "wb") as out:
            out.write(png(width, height, draw(width, height)))


if __name__ == "__main__":
    main()
