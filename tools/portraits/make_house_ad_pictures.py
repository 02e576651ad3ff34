#!/usr/bin/env python3
"""Draws the house ads' pictures (PNG, standard library only) into content/, where the local game
server serves them and its built-in ads file names them.

- house_interstitial_goldenlines.png (1000 x 600): the house interstitial for "GOLDEN LINES", a slot
  cabinet whose three reels show a gold star, a coin and a cherry pair, under a "NEW SLOT" headline.
- house_interstitial_jaguarways.png (1000 x 600): "JAGUAR WAYS" in jungle greens, reels of gems
  between palm leaves.
- house_slider_goldenlines.png (360 x 220): the sliding ad, a small card of the golden machine with a
  coin and a star, "TRY IT" on a ribbon.
The interstitial screen puts its own Play Now button under the picture, so nothing here asks for a press.
Run from the repository root:
python3 tools/portraits/make_house_ad_pictures.py
"""
import math

import make_promotion_pictures as mp
from make_rival_portraits import png

WHITE = (255, 255, 255)


def size(width, height):
    mp.WIDTH, mp.HEIGHT = width, height


def cherry(img, cx, cy, r):
    """Two cherries on a stalk."""
    for dx in (-r * 0.75, r * 0.75):
        x, y = cx + dx, cy + r * 0.45
        mp.paint(img, (x - r, y - r, x + r, y + r), mp.circle(x, y, r * 0.62), lambda px, py, y=y: mp.mix((255, 90, 100), (150, 0, 20), mp.clamp((py - y + r) / (2 * r))))
        mp.paint(img, (x - r, y - r, x, y), lambda px, py, x=x, y=y: math.hypot(px - x + r * 0.22, py - y + r * 0.25) - r * 0.16, mp.colour_fn(WHITE), alpha=0.7)
    stalk = [(cx - r * 0.75, cy + r * 0.05), (cx, cy - r * 0.9), (cx + r * 0.1, cy - r * 0.8), (cx - r * 0.6, cy + r * 0.1)]
    mp.paint(img, mp.bounds(stalk), mp.polygon(stalk), mp.colour_fn((60, 130, 30)))
    stalk = [(cx + r * 0.75, cy + r * 0.05), (cx, cy - r * 0.9), (cx - r * 0.1, cy - r * 0.8), (cx + r * 0.6, cy + r * 0.1)]
    mp.paint(img, mp.bounds(stalk), mp.polygon(stalk), mp.colour_fn((60, 130, 30)))
    leaf = [(cx, cy - r * 0.9), (cx + r * 0.7, cy - r * 1.2), (cx + r * 0.3, cy - r * 0.75)]
    mp.paint(img, mp.bounds(leaf), mp.polygon(leaf), mp.colour_fn((110, 200, 60)))


def gem(img, cx, cy, r, light, dark):
    """A cut gem: a crown over a pointed pavilion, with a facet line and a glint."""
    outline = [(cx - r, cy - r * 0.2), (cx - r * 0.55, cy - r * 0.75), (cx + r * 0.55, cy - r * 0.75), (cx + r, cy - r * 0.2), (cx, cy + r)]
    mp.paint(img, mp.bounds(outline), mp.polygon(outline), lambda x, y: mp.mix(light, dark, mp.clamp((y - cy + r) / (2 * r))))
    crown = [(cx - r, cy - r * 0.2), (cx - r * 0.55, cy - r * 0.75), (cx + r * 0.55, cy - r * 0.75), (cx + r, cy - r * 0.2)]
    mp.paint(img, mp.bounds(crown), mp.polygon(crown), lambda x, y: mp.mix(WHITE, light, 0.45))
    facet = [(cx - r * 0.35, cy - r * 0.2), (cx + r * 0.35, cy - r * 0.2), (cx, cy + r * 0.85)]
    mp.paint(img, mp.bounds(facet), mp.polygon(facet), lambda x, y: mp.mix(light, WHITE, 0.25), alpha=0.6)
    mp.sparkle(img, cx - r * 0.45, cy - r * 0.45, r * 0.3)


def palm(img, cx, cy, reach, flip):
    """A fan of pointed leaves rising from a lower corner, towards the picture's middle."""
    for k in range(5):
        a = math.radians(-80 + k * 16)
        a = math.pi - a if flip else a
        tip = (cx + reach * math.cos(a), cy + reach * math.sin(a))
        side = (math.cos(a + math.pi / 2) * reach * 0.12, math.sin(a + math.pi / 2) * reach * 0.12)
        mid = (cx + (tip[0] - cx) * 0.5, cy + (tip[1] - cy) * 0.5)
        leaf = [(cx, cy), (mid[0] + side[0], mid[1] + side[1]), tip, (mid[0] - side[0], mid[1] - side[1])]
        mp.paint(img, mp.bounds(leaf), mp.polygon(leaf), lambda x, y: mp.mix((120, 220, 80), (20, 90, 30), mp.clamp(math.hypot(x - cx, y - cy) / reach)))


def cabinet(img, x0, y0, x1, y1, body_top, body_bottom, title, title_ink, reel_motifs):
    mp.panel(img, x0, y0, x1, y1, body_top, body_bottom)
    mp.panel(img, x0 + 30, y0 - 28, x1 - 30, y0 + 26, (255, 226, 120), (200, 120, 20), 22)
    mp.text(img, title, (x0 + x1) / 2, y0 - 19, 5, WHITE, (255, 240, 200), title_ink)
    width = (x1 - x0 - 80) / 3
    for i, motif in enumerate(reel_motifs):
        x = x0 + 40 + i * width
        top, bottom = y0 + 50, y1 - 40
        mp.paint(img, (x, top - 2, x + width - 8, bottom + 2), mp.rounded(x + 2, top, x + width - 10, bottom, 14),
                 lambda px, py, top=top, bottom=bottom: mp.mix((255, 255, 255), (206, 214, 232), mp.clamp((py - top) / (bottom - top))))
        motif(img, x + (width - 8) / 2, (top + bottom) / 2, min(width, bottom - top) * 0.3)
    mp.paint(img, (x0 + 10, (y0 + y1) / 2 + 4, x1 - 10, (y0 + y1) / 2 + 12), mp.rounded(x0 + 14, (y0 + y1) / 2 + 6, x1 - 14, (y0 + y1) / 2 + 10, 2), mp.colour_fn((255, 214, 60)), alpha=0.55)


def star_motif(img, cx, cy, r):
    mp.star(img, cx, cy, r * 1.25, (255, 246, 170), (232, 140, 18))


def coin_motif(img, cx, cy, r):
    mp.coin(img, cx, cy, r)


def goldenlines_picture():
    size(1000, 600)
    img = mp.canvas((150, 40, 160), (24, 6, 50))
    mp.glow(img, 500, 320, 480, 270, (255, 214, 120), 0.4)
    mp.text(img, "NEW SLOT", 500, 30, 9)
    cabinet(img, 250, 170, 750, 470, (214, 34, 58), (96, 8, 30), "GOLDEN LINES", (110, 50, 0), (star_motif, coin_motif, cherry))
    for x, y, r in ((130, 300, 70), (870, 300, 70), (90, 470, 48), (910, 470, 48), (200, 520, 36), (800, 520, 36)):
        mp.coin(img, x, y, r)
    for cx, cy, r in ((150, 140, 22), (850, 150, 26), (520, 520, 16), (300, 560, 12), (700, 560, 14)):
        mp.sparkle(img, cx, cy, r)
    return img


def jaguarways_picture():
    size(1000, 600)
    img = mp.canvas((30, 130, 70), (4, 30, 14))
    mp.glow(img, 500, 320, 480, 270, (200, 255, 140), 0.35)
    palm(img, 0, 600, 330, False)
    palm(img, 1000, 600, 330, True)
    mp.text(img, "WILD JUNGLE", 500, 30, 9, (255, 250, 200), (240, 170, 20), (40, 20, 0))
    cabinet(img, 250, 170, 750, 470, (40, 150, 60), (10, 60, 24), "JAGUAR WAYS", (20, 60, 10),
            (lambda i, x, y, r: gem(i, x, y, r * 1.2, (120, 255, 140), (10, 120, 40)),
             lambda i, x, y, r: gem(i, x, y, r * 1.2, (255, 120, 140), (150, 0, 40)),
             lambda i, x, y, r: gem(i, x, y, r * 1.2, (130, 200, 255), (20, 60, 170))))
    for cx, cy, r in ((160, 150, 22), (840, 140, 26), (510, 525, 16), (380, 560, 12), (640, 560, 14)):
        mp.sparkle(img, cx, cy, r)
    return img


def slider_picture():
    size(360, 220)
    img = mp.canvas((150, 40, 160), (24, 6, 50), bulbs=False)
    mp.glow(img, 180, 110, 180, 110, (255, 214, 120), 0.45)
    mp.text(img, "GOLDEN", 180, 20, 5)
    mp.text(img, "LINES", 180, 70, 5)
    mp.coin(img, 60, 160, 38)
    mp.star(img, 300, 160, 40, (255, 246, 170), (232, 140, 18))
    ribbon = [(110, 136), (250, 136), (236, 160), (250, 184), (110, 184), (124, 160)]
    mp.paint(img, mp.bounds(ribbon), mp.polygon(ribbon), lambda x, y: mp.mix((140, 240, 74), (40, 140, 20), mp.clamp((y - 136) / 48)))
    mp.text(img, "TRY IT", 180, 146, 4, WHITE, (230, 255, 220), (10, 60, 0))
    mp.sparkle(img, 120, 30, 10)
    mp.sparkle(img, 250, 36, 8)
    return img


PICTURES = [
    ("house_interstitial_goldenlines.png", goldenlines_picture),
    ("house_interstitial_jaguarways.png", jaguarways_picture),
    ("house_slider_goldenlines.png", slider_picture),
]


def main():
    for name, draw in PICTURES:
        rows = [[tuple(p) for p in row] for row in draw()]
        with open(f"content/{name}", "wb") as out:
            out.write(png(mp.WIDTH, mp.HEIGHT, rows))


if __name__ == "__main__":
    main()
