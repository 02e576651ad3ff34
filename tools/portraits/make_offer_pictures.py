#!/usr/bin/env python3
"""Draws the offers' pictures (PNG, standard library only) into content/, where the local game server
serves them and the promotions file and the no-more-coins offer name them.

- offer_deal.png (1000 x 600): a single-pack deal's backdrop, a ruby-to-plum burst under light rays with
  falling gold coins, a gold frame and a glossy green band along the bottom sixth, the deal's buy strip;
  the deal screen writes the coins, price, countdown and patch over it.
- offer_no_more_coins.png (900 x 600): "OUT OF COINS?" over three pack cards side by side (each with a
  coin heap growing left to right, "+50%" and the price of the built-in offer's pack: 4.99, 9.99, 19.99), over a blue band along the bottom sixth with "MORE COINS",
  the way to the store.
- offer_sliding.png (460 x 300): the sliding pack, a gold tab 50 wide on its left with an arrow, then a
  coin heap, "SALE" and "+50%" on emerald.
Run from the repository root:
python3 tools/portraits/make_offer_pictures.py
"""
import math
import sys

sys.path.insert(0, "tools/portraits")
from make_rival_portraits import blend, png  # noqa: E402
from make_store_pictures import hash01, round_rect_distance, smooth  # noqa: E402

GOLD = (255, 214, 102)
DEEP_GOLD = (150, 96, 20)
WHITE = (255, 255, 255)

# A 5 x 7 capital font for the few words the pictures carry.
GLYPHS = {
    "A": ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
    "C": ["01111", "10000", "10000", "10000", "10000", "10000", "01111"],
    "E": ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
    "F": ["11111", "10000", "10000", "11110", "10000", "10000", "10000"],
    "I": ["11111", "00100", "00100", "00100", "00100", "00100", "11111"],
    "L": ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
    "M": ["10001", "11011", "10101", "10101", "10001", "10001", "10001"],
    "N": ["10001", "11001", "10101", "10011", "10001", "10001", "10001"],
    "O": ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
    "R": ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
    "S": ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
    "T": ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
    "U": ["10001", "10001", "10001", "10001", "10001", "10001", "01110"],
    "?": ["01110", "10001", "00001", "00110", "00100", "00000", "00100"],
    "+": ["00000", "00100", "00100", "11111", "00100", "00100", "00000"],
    "%": ["11001", "11010", "00010", "00100", "01000", "01011", "10011"],
    "0": ["01110", "10011", "10101", "10101", "11001", "10001", "01110"],
    "5": ["11111", "10000", "11110", "00001", "00001", "10001", "01110"],
    "1": ["00100", "01100", "00100", "00100", "00100", "00100", "01110"],
    "4": ["00010", "00110", "01010", "10010", "11111", "00010", "00010"],
    "9": ["01110", "10001", "10001", "01111", "00001", "00010", "01100"],
    "$": ["00100", "01111", "10100", "01110", "00101", "11110", "00100"],
    ".": ["00000", "00000", "00000", "00000", "00000", "01100", "01100"],
    " ": ["00000"] * 7,
}


class Canvas:
    def __init__(self, width, height, fill):
        self.width, self.height = width, height
        self.rows = [[fill(x + 0.5, y + 0.5) for x in range(width)] for y in range(height)]

    def paint(self, x0, y0, x1, y1, colour_at):
        """colour_at(x, y) gives (r, g, b, a) or None; a blends over what is there."""
        for y in range(max(0, int(y0)), min(self.height, int(y1) + 1)):
            row = self.rows[y]
            for x in range(max(0, int(x0)), min(self.width, int(x1) + 1)):
                c = colour_at(x + 0.5, y + 0.5)
                if c is None:
                    continue
                r, g, b, a = c
                old = row[x]
                row[x] = (int(old[0] + (r - old[0]) * a), int(old[1] + (g - old[1]) * a), int(old[2] + (b - old[2]) * a), 255)

    def text(self, words, cx, cy, scale, colour, shadow=(60, 20, 0)):
        width = len(words) * 6 * scale - scale
        left, top = cx - width / 2, cy - 3.5 * scale
        for offset, tint in (((scale * 0.5, scale * 0.6), shadow), ((0, 0), colour)):
            for i, ch in enumerate(words):
                rows = GLYPHS[ch]
                for gy, line in enumerate(rows):
                    for gx, bit in enumerate(line):
                        if bit == "1":
                            x0 = left + i * 6 * scale + gx * scale + offset[0]
                            y0 = top + gy * scale + offset[1]
                            top_tint = blend(tint, WHITE, 0.25 * (1 - gy / 6)) if tint != shadow else tint
                            self.paint(x0, y0, x0 + scale - 1, y0 + scale - 1, lambda x, y, t=top_tint: (*t, 1.0))

    def coin(self, cx, cy, r):
        def at(x, y):
            d = math.hypot(x - cx, (y - cy) * 1.15)
            if d > r:
                return None
            edge = smooth((r - d) / 2.0)
            if d > r * 0.78:
                c = blend(DEEP_GOLD, GOLD, 0.5 + 0.5 * math.sin((x - cx) / r * 2.2))
            else:
                c = blend(GOLD, (255, 246, 200), max(0.0, 1 - math.hypot(x - cx + r * 0.3, y - cy + r * 0.3) / r))
                if abs(x - cx) < r * 0.12 and abs(y - cy) < r * 0.45:
                    c = blend(c, DEEP_GOLD, 0.7)
            return (*c, edge)
        self.paint(cx - r - 1, cy - r - 1, cx + r + 1, cy + r + 1, at)

    def heap(self, cx, cy, count, r):
        rows = 1
        while rows * (rows + 1) // 2 < count:
            rows += 1
        placed = 0
        for row in range(rows):
            across = rows - row
            for i in range(across):
                if placed == count:
                    return
                self.coin(cx + (i - (across - 1) / 2) * r * 1.5, cy - row * r * 1.1, r)
                placed += 1

    def frame(self, inset, radius, width, light, dark):
        w, h = self.width, self.height

        def at(x, y):
            d = round_rect_distance(x, y, inset, inset, w - inset, h - inset, radius)
            if -width <= d <= 0:
                return (*blend(light, dark, abs(d + width / 2) / (width / 2)), 1.0)
            return None
        self.paint(0, 0, w, h, at)
        # Outside the frame's rounded corners the picture is clear.
        for y in range(h):
            for x in range(w):
                d = round_rect_distance(x + 0.5, y + 0.5, inset, inset, w - inset, h - inset, radius)
                if d > 0:
                    r, g, b, _ = self.rows[y][x]
                    self.rows[y][x] = (r, g, b, int(255 * max(0.0, 1.0 - d)))

    def band(self, y0, y1, top, bottom, inset):
        def at(x, y):
            d = round_rect_distance(x, y, inset, y0, self.width - inset, y1, (y1 - y0) / 2)
            if d > 0:
                return None
            t = (y - y0) / (y1 - y0)
            c = blend(top, bottom, t)
            if t < 0.42:
                c = blend(c, WHITE, 0.28 * (1 - t / 0.42))
            return (*c, smooth(-d / 2))
        self.paint(inset, y0, self.width - inset, y1, at)


def burst(inner, outer, rays):
    def fill(w, h):
        def at(x, y):
            cx, cy = w / 2, h * 0.42
            d = math.hypot(x - cx, (y - cy) * 1.3) / math.hypot(w / 2, h / 2)
            c = blend(inner, outer, smooth(d))
            angle = math.atan2(y - cy, x - cx)
            ray = 0.5 + 0.5 * math.cos(angle * rays)
            c = blend(c, blend(c, GOLD, 0.5), ray * 0.22 * (1 - smooth(d)))
            if hash01(int(x), int(y)) > 0.9985:
                c = blend(c, WHITE, 0.8)
            return (*c, 255)
        return at
    return fill


def deal():
    w, h = 1000, 600
    c = Canvas(w, h, burst((196, 24, 92), (44, 6, 60), 18)(w, h))
    for i in range(26):
        x, y = hash01(i, 3) * w, 40 + hash01(i, 7) * (h - 200)
        c.coin(x, y, 10 + hash01(i, 11) * 12)
    c.band(h - h // 6 + 8, h - 10, (120, 230, 70), (30, 120, 20), 24)
    c.frame(4, 30, 14, GOLD, DEEP_GOLD)
    return c


def no_more_coins():
    w, h = 900, 600
    c = Canvas(w, h, burst((40, 70, 170), (10, 14, 60), 14)(w, h))
    c.text("OUT OF COINS?", w / 2, 62, 7, GOLD)
    card_w = w // 3
    for i in range(3):
        x0, x1 = i * card_w + 16, (i + 1) * card_w - 16
        y0, y1 = 112, h - h // 6 - 14

        def card(x, y, x0=x0, x1=x1, y0=y0, y1=y1, i=i):
            d = round_rect_distance(x, y, x0, y0, x1, y1, 26)
            if d > 0:
                return None
            if d > -6:
                return (*blend(GOLD, DEEP_GOLD, (d + 6) / 6), 1.0)
            t = (y - y0) / (y1 - y0)
            base = [(120, 30, 150), (170, 30, 90), (200, 90, 10)][i]
            return (*blend(blend(base, WHITE, 0.2), blend(base, (0, 0, 0), 0.5), t), 1.0)
        c.paint(x0, y0, x1, y1, card)
        c.heap((x0 + x1) / 2, y1 - 120, 3 + i * 3, 20 + i * 3)
        c.text("+50%", (x0 + x1) / 2, y0 + 52, 7, WHITE, shadow=(40, 0, 40))
        c.text(["$4.99", "$9.99", "$19.99"][i], (x0 + x1) / 2, y1 - 44, 6, GOLD)
    c.band(h - h // 6 + 6, h - 10, (90, 190, 255), (20, 80, 190), 20)
    c.text("MORE COINS", w / 2, h - h // 12 - 2, 6, WHITE, shadow=(10, 30, 90))
    c.frame(3, 26, 12, GOLD, DEEP_GOLD)
    return c


def sliding():
    w, h = 460, 300
    c = Canvas(w, h, burst((20, 150, 90), (4, 50, 30), 12)(w, h))

    def tab(x, y):
        if x > 50:
            return None
        t = x / 50
        col = blend((255, 230, 130), (190, 120, 20), t)
        # The arrow pointing out of the screen.
        if abs(y - h / 2) < (34 - (x - 8)) * 0.9 and 8 < x < 36:
            col = blend(col, (120, 40, 0), 0.85)
        return (*col, 1.0)
    c.paint(0, 0, 50, h, tab)
    # The right 60 units stay under the screen's edge when the pack is out: the words end before them.
    c.heap(140, 210, 6, 22)
    c.text("SALE", 300, 90, 8, GOLD)
    c.text("+50%", 300, 190, 7, WHITE, shadow=(0, 40, 20))
    c.frame(2, 18, 8, GOLD, DEEP_GOLD)
    return c


def main():
    for name, draw in (("offer_deal.png", deal), ("offer_no_more_coins.png", no_more_coins), ("offer_sliding.png", sliding)):
        canvas = draw()
        with open(f"content/{name}", "wb") as out:
            out.write(png(canvas.width, canvas.height, canvas.rows))


if __name__ == "__main__":
    main()
