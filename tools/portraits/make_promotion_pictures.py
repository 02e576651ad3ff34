#!/usr/bin/env python3
"""Draws the promotions' pictures (PNG, standard library only) into content/, where the
local game server serves them and its default promotions file names them.

Each is an offer card (1000 x 600; the sale 1800 x 980) in the coin stores' velvet hall (the backdrop of make_store_pictures.py) with a
gold headline in block letters, a motif and a lower band left clear for the popup's own button:

- promo_machine.png: a new machine, "FROST PEAKS", a slot cabinet with three lucky sevens.
- promo_email.png: "FREE COINS" for an e-mail address, an envelope with a coin.
- promo_information.png: "MEGA SALE", "300% MORE COINS" over a pile of coins.
- promo_inbox.png: "A GIFT FOR YOU", a wrapped gift in the inbox.
- promo_url.png: "JOIN OUR FANS", a heart with sparkles, for the game's page.
- promo_video.png: "WATCH & WIN", a dark plaque between two play buttons where the popup writes the reward.
- promo_facebook.png: "CONNECT & WIN", three friends in rings over coins, its lower sixth the blue
  "CONNECT" band the popup's connect area covers.
- moregames_background.png (836 x 440): the more-games page's backdrop, a starry hall under "MORE GAMES".
- moregames_tile_solitaire.png, moregames_tile_bingo.png (368 x 112) and moregames_tile_poker.png
  (768 x 112): the tiles of the house's other games, a motif beside the game's name.
- promo_sale.png: the daily sale, "TODAY ONLY", "200% MORE COINS" on a ribbon, nearly screen-wide, since
  the sale popup puts its close button near the screen's top-right corner.
Run from the repository root:
python3 tools/portraits/make_promotion_pictures.py
"""
import math
import sys

from make_rival_portraits import png
from make_store_pictures import hall

WIDTH, HEIGHT = 1000, 600
GOLD_TOP = (255, 246, 170)
GOLD = (255, 206, 64)
ORANGE = (232, 120, 18)
OUTLINE = (70, 22, 6)
WHITE = (255, 255, 255)

# Block letters, five columns by seven rows.
FONT = {
    "A": ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
    "B": ["11110", "10001", "10001", "11110", "10001", "10001", "11110"],
    "C": ["01111", "10000", "10000", "10000", "10000", "10000", "01111"],
    "D": ["11110", "10001", "10001", "10001", "10001", "10001", "11110"],
    "E": ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
    "F": ["11111", "10000", "10000", "11110", "10000", "10000", "10000"],
    "G": ["01111", "10000", "10000", "10111", "10001", "10001", "01111"],
    "H": ["10001", "10001", "10001", "11111", "10001", "10001", "10001"],
    "I": ["11111", "00100", "00100", "00100", "00100", "00100", "11111"],
    "J": ["00111", "00010", "00010", "00010", "00010", "10010", "01100"],
    "K": ["10001", "10010", "10100", "11000", "10100", "10010", "10001"],
    "L": ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
    "M": ["10001", "11011", "10101", "10101", "10001", "10001", "10001"],
    "N": ["10001", "11001", "10101", "10011", "10001", "10001", "10001"],
    "O": ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
    "P": ["11110", "10001", "10001", "11110", "10000", "10000", "10000"],
    "Q": ["01110", "10001", "10001", "10001", "10101", "10010", "01101"],
    "R": ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
    "S": ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
    "T": ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
    "U": ["10001", "10001", "10001", "10001", "10001", "10001", "01110"],
    "V": ["10001", "10001", "10001", "10001", "10001", "01010", "00100"],
    "W": ["10001", "10001", "10001", "10101", "10101", "10101", "01010"],
    "X": ["10001", "10001", "01010", "00100", "01010", "10001", "10001"],
    "Y": ["10001", "10001", "01010", "00100", "00100", "00100", "00100"],
    "Z": ["11111", "00001", "00010", "00100", "01000", "10000", "11111"],
    "0": ["01110", "10011", "10101", "10101", "10101", "11001", "01110"],
    "1": ["00100", "01100", "00100", "00100", "00100", "00100", "01110"],
    "2": ["01110", "10001", "00001", "00010", "00100", "01000", "11111"],
    "3": ["11110", "00001", "00001", "01110", "00001", "00001", "11110"],
    "5": ["11111", "10000", "11110", "00001", "00001", "10001", "01110"],
    "7": ["11111", "00001", "00010", "00100", "01000", "01000", "01000"],
    "%": ["11001", "11001", "00010", "00100", "01000", "10011", "10011"],
    "!": ["00100", "00100", "00100", "00100", "00100", "00000", "00100"],
    "&": ["01100", "10010", "10100", "01000", "10101", "10010", "01101"],
    ",": ["00000", "00000", "00000", "00000", "00110", "00100", "01000"],
    " ": ["00000"] * 7,
}


def clamp(t):
    return min(max(t, 0.0), 1.0)


def mix(a, b, t):
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(3))


def canvas(inner, outer, bulbs=True):
    return [[list(p) for p in row] for row in hall(WIDTH, HEIGHT, inner, outer, bulbs=bulbs)]


def paint(img, box, distance, colour, alpha=1.0):
    """Covers the pixels whose signed distance is below 0 (a one-pixel soft edge) with colour(x, y)."""
    x0, y0, x1, y1 = (int(max(0, box[0])), int(max(0, box[1])), int(min(WIDTH, box[2])), int(min(HEIGHT, box[3])))
    for y in range(y0, y1):
        row = img[y]
        for x in range(x0, x1):
            px, py = x + 0.5, y + 0.5
            cover = clamp(0.5 - distance(px, py)) * alpha
            if cover <= 0 or row[x][3] == 0:
                continue
            c = colour(px, py)
            p = row[x]
            p[0], p[1], p[2] = (int(p[i] + (c[i] - p[i]) * cover) for i in range(3))


def circle(cx, cy, r):
    return lambda x, y: math.hypot(x - cx, y - cy) - r


def rounded(x0, y0, x1, y1, r):
    cx, cy, hx, hy = (x0 + x1) / 2, (y0 + y1) / 2, (x1 - x0) / 2 - r, (y1 - y0) / 2 - r

    def distance(x, y):
        dx, dy = abs(x - cx) - hx, abs(y - cy) - hy
        return math.hypot(max(dx, 0), max(dy, 0)) + min(max(dx, dy), 0) - r

    return distance


def polygon(points):
    """Signed distance to a closed polygon (negative inside, even-odd rule)."""
    def distance(x, y):
        best, inside = 1e9, False
        for i, (ax, ay) in enumerate(points):
            bx, by = points[i - 1]
            ex, ey = bx - ax, by - ay
            t = clamp(((x - ax) * ex + (y - ay) * ey) / (ex * ex + ey * ey))
            best = min(best, math.hypot(x - ax - ex * t, y - ay - ey * t))
            if (ay > y) != (by > y) and x < ax + (y - ay) * ex / ey:
                inside = not inside
        return -best if inside else best

    return distance


def bounds(points, pad=4):
    xs, ys = [p[0] for p in points], [p[1] for p in points]
    return (min(xs) - pad, min(ys) - pad, max(xs) + pad, max(ys) + pad)


def glow(img, cx, cy, rx, ry, colour, strength):
    """A soft elliptic light over the backdrop."""
    for y in range(int(max(0, cy - ry)), int(min(HEIGHT, cy + ry))):
        for x in range(int(max(0, cx - rx)), int(min(WIDTH, cx + rx))):
            d = math.hypot((x + 0.5 - cx) / rx, (y + 0.5 - cy) / ry)
            if d < 1 and img[y][x][3]:
                t = (1 - d) ** 2 * strength
                p = img[y][x]
                p[0], p[1], p[2] = (int(p[i] + (colour[i] - p[i]) * t) for i in range(3))


def colour_fn(c):
    return lambda x, y: c


def text(img, words, cx, top, cell, fill_top=GOLD_TOP, fill_bottom=ORANGE, outline=OUTLINE):
    """Block letters centred on cx: a dark outline, a gradient face with a bright upper half."""
    advance = cell * 6
    width = len(words) * advance - cell
    left = cx - width / 2
    cells = []
    for i, ch in enumerate(words):
        for r, line in enumerate(FONT[ch]):
            for c, on in enumerate(line):
                if on == "1":
                    cells.append((left + i * advance + c * cell, top + r * cell))
    height = 7 * cell
    edge = max(3, cell * 0.28)
    for pad, colour in ((edge + 2, (20, 6, 2)), (edge, outline)):
        for x, y in cells:
            paint(img, (x - pad - 1, y - pad - 1, x + cell + pad + 1, y + cell + pad + 1), rounded(x - pad, y - pad, x + cell + pad, y + cell + pad, pad), colour_fn(colour))

    def face(x, y):
        t = clamp((y - top) / height)
        c = mix(fill_top, fill_bottom, t)
        return mix(c, WHITE, 0.35) if t < 0.42 else c

    for x, y in cells:
        # Cells a pixel larger than their grid fuse with their neighbours into solid strokes.
        paint(img, (x - 2, y - 2, x + cell + 2, y + cell + 2), rounded(x - 1, y - 1, x + cell + 1, y + cell + 1, 1.5), face)


def coin(img, cx, cy, r):
    paint(img, (cx - r - 2, cy - r - 2, cx + r + 2, cy + r + 2), circle(cx, cy, r), colour_fn((150, 84, 10)))
    paint(img, (cx - r, cy - r, cx + r, cy + r), circle(cx, cy, r * 0.9),
          lambda x, y: mix((255, 240, 150), (214, 140, 20), clamp((y - cy + r) / (2 * r))))
    paint(img, (cx - r, cy - r, cx + r, cy + r), lambda x, y: abs(math.hypot(x - cx, y - cy) - r * 0.68) - r * 0.05, colour_fn((190, 110, 16)))
    star(img, cx, cy, r * 0.42, (255, 250, 210), (230, 160, 30))
    paint(img, (cx - r, cy - r, cx + r, cy), lambda x, y: math.hypot((x - cx + r * 0.3) / 1.6, y - cy + r * 0.5) - r * 0.22, colour_fn(WHITE), alpha=0.55)


def star(img, cx, cy, r, top, bottom):
    points = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        radius = r if k % 2 == 0 else r * 0.45
        points.append((cx + radius * math.cos(a), cy + radius * math.sin(a)))
    paint(img, bounds(points), polygon(points), lambda x, y: mix(top, bottom, clamp((y - cy + r) / (2 * r))))


def sparkle(img, cx, cy, r):
    points = []
    for k in range(8):
        a = k * math.pi / 4
        radius = r if k % 2 == 0 else r * 0.18
        points.append((cx + radius * math.cos(a), cy + radius * math.sin(a)))
    paint(img, bounds(points), polygon(points), colour_fn((255, 252, 230)))


def panel(img, x0, y0, x1, y1, top, bottom, r=28):
    paint(img, (x0 - 8, y0 - 8, x1 + 8, y1 + 8), rounded(x0 - 6, y0 - 6, x1 + 6, y1 + 6, r + 6), lambda x, y: mix(GOLD_TOP, (150, 90, 10), clamp((y - y0) / (y1 - y0))))
    paint(img, (x0, y0, x1, y1), rounded(x0, y0, x1, y1, r), lambda x, y: mix(top, bottom, clamp((y - y0) / (y1 - y0))))


def machine_picture():
    img = canvas((70, 120, 220), (10, 16, 60))
    glow(img, 500, 300, 460, 260, (170, 230, 255), 0.35)
    text(img, "NEW MACHINE!", 500, 42, 9)
    # The cabinet: a red body, a gold marquee and three reel windows with sevens.
    panel(img, 290, 150, 710, 430, (214, 34, 58), (96, 8, 30))
    panel(img, 320, 122, 680, 176, (255, 226, 120), (200, 120, 20), 22)
    text(img, "FROST PEAKS", 500, 131, 5, (255, 255, 255), (200, 235, 255), (10, 40, 110))
    for i in range(3):
        x = 330 + i * 118
        paint(img, (x - 2, 200, x + 108, 372), rounded(x, 202, x + 106, 370, 14), lambda px, py: mix((255, 255, 255), (200, 214, 236), clamp((py - 202) / 168)))
        text(img, "7", x + 53, 236, 14, (255, 120, 120), (190, 0, 20), (90, 0, 10))
    paint(img, (300, 282, 700, 290), rounded(304, 284, 696, 288, 2), colour_fn((255, 214, 60)), alpha=0.8)
    # The lever, snowy peaks on either side and sparkles.
    paint(img, (712, 180, 760, 340), rounded(726, 190, 738, 330, 6), colour_fn((210, 210, 220)))
    paint(img, (705, 150, 765, 210), circle(732, 180, 24), lambda x, y: mix((255, 140, 140), (170, 0, 20), clamp((y - 156) / 48)))
    for peak in ([(40, 470), (170, 240), (290, 470)], [(700, 470), (850, 220), (990, 470)]):
        paint(img, bounds(peak), polygon(peak), lambda x, y: mix((220, 240, 255), (60, 100, 170), clamp((y - 220) / 250)))
    for cx, cy, r in ((170, 130, 22), (850, 150, 26), (240, 330, 14), (790, 360, 16), (120, 380, 12)):
        sparkle(img, cx, cy, r)
    return img


def email_picture():
    img = canvas((40, 150, 220), (8, 24, 70))
    glow(img, 500, 280, 420, 240, (255, 230, 140), 0.35)
    text(img, "FREE COINS", 500, 40, 11)
    # The envelope, its flap and a big coin coming out of it.
    coin(img, 500, 205, 78)
    body = rounded(340, 230, 660, 440, 18)
    paint(img, (336, 226, 664, 444), body, lambda x, y: mix((255, 255, 255), (214, 226, 240), clamp((y - 230) / 210)))
    flap = [(344, 236), (500, 350), (656, 236)]
    paint(img, bounds(flap), lambda x, y: max(polygon(flap)(x, y), body(x, y)), colour_fn((190, 206, 228)))
    for side in ([(344, 436), (470, 330), (480, 338), (356, 436)], [(656, 436), (530, 330), (520, 338), (644, 436)]):
        paint(img, bounds(side), polygon(side), colour_fn((176, 194, 220)))
    text(img, "JUST SIGN UP!", 500, 462, 5, WHITE, (220, 236, 255), (10, 30, 80))
    for cx, cy, r in ((250, 200, 24), (760, 180, 28), (300, 380, 16), (720, 400, 18)):
        sparkle(img, cx, cy, r)
    return img


def information_picture():
    img = canvas((190, 40, 150), (40, 6, 50))
    glow(img, 500, 330, 460, 240, (255, 210, 90), 0.45)
    text(img, "MEGA SALE", 500, 34, 12)
    text(img, "300% MORE COINS", 500, 140, 6, WHITE, (255, 220, 240), (90, 10, 60))
    for cx, cy, r in ((380, 370, 62), (620, 370, 62), (500, 350, 74), (440, 300, 52), (560, 300, 52), (300, 400, 44), (700, 400, 44)):
        coin(img, cx, cy, r)
    for cx, cy, r in ((180, 260, 26), (820, 250, 30), (250, 440, 16), (760, 450, 18)):
        sparkle(img, cx, cy, r)
    return img


def inbox_picture():
    img = canvas((30, 150, 110), (4, 36, 30))
    glow(img, 500, 300, 420, 240, (255, 240, 160), 0.4)
    text(img, "A GIFT FOR YOU", 500, 40, 9)
    # The gift: a red box with a gold ribbon and bow.
    paint(img, (330, 270, 670, 450), rounded(340, 280, 660, 446, 14), lambda x, y: mix((240, 60, 80), (140, 10, 40), clamp((y - 280) / 166)))
    paint(img, (320, 220, 680, 290), rounded(326, 228, 674, 290, 14), lambda x, y: mix((255, 100, 110), (190, 20, 50), clamp((y - 228) / 62)))
    paint(img, (470, 220, 530, 450), rounded(474, 226, 526, 446, 4), lambda x, y: mix(GOLD_TOP, ORANGE, clamp((y - 226) / 220)))
    for side in (-1, 1):
        paint(img, (380, 140, 620, 240), lambda x, y, s=side: math.hypot((x - 500 - s * 62) / 1.8, y - 190) - 40, lambda x, y: mix(GOLD_TOP, ORANGE, clamp((y - 150) / 80)))
    paint(img, (470, 170, 530, 230), circle(500, 200, 26), lambda x, y: mix(GOLD_TOP, ORANGE, clamp((y - 176) / 50)))
    for cx, cy, r in ((220, 230, 26), (790, 210, 30), (260, 420, 18), (740, 420, 20), (380, 160, 12)):
        sparkle(img, cx, cy, r)
    return img


def url_picture():
    img = canvas((60, 90, 210), (12, 10, 60))
    glow(img, 500, 290, 420, 240, (255, 150, 200), 0.4)
    text(img, "JOIN OUR FANS", 500, 40, 9)
    heart = lambda x, y: min(math.hypot(x - 445, y - 250) - 70, math.hypot(x - 555, y - 250) - 70, polygon([(382, 286), (500, 420), (618, 286), (500, 250)])(x, y))
    paint(img, (360, 170, 640, 430), heart, lambda x, y: mix((255, 130, 170), (200, 10, 70), clamp((y - 180) / 240)))
    paint(img, (400, 190, 480, 260), lambda x, y: math.hypot((x - 440) / 1.4, y - 225) - 18, colour_fn(WHITE), alpha=0.6)
    text(img, "FREE GIFTS EVERY DAY", 500, 452, 4, WHITE, (230, 230, 255), (20, 10, 70))
    for cx, cy, r in ((230, 230, 26), (780, 220, 30), (300, 400, 18), (700, 400, 20)):
        sparkle(img, cx, cy, r)
    return img


def video_picture():
    img = canvas((200, 60, 40), (50, 10, 20))
    glow(img, 500, 280, 440, 240, (255, 200, 120), 0.4)
    text(img, "WATCH & WIN", 500, 40, 11)
    # The wide plaque where the popup puts its coin and writes the reward (left of centre and just right of it),
    # between two play buttons.
    panel(img, 200, 200, 860, 320, (60, 14, 30), (24, 4, 14), 40)
    for cx in (110, 920):
        paint(img, (cx - 66, 194, cx + 66, 326), circle(cx, 260, 62), lambda x, y: mix((255, 255, 255), (220, 220, 230), clamp((y - 198) / 124)))
        paint(img, (cx - 66, 194, cx + 66, 326), lambda x, y, c=cx: abs(math.hypot(x - c, y - 260) - 58) - 4, colour_fn((255, 200, 60)))
        tri = [(cx - 18, 232), (cx - 18, 288), (cx + 30, 260)]
        paint(img, bounds(tri), polygon(tri), colour_fn((200, 30, 40)))
    text(img, "FOR A SHORT VIDEO", 500, 352, 5, WHITE, (255, 230, 200), (80, 10, 10))
    for cx, cy, r in ((200, 150, 22), (800, 150, 26), (160, 420, 16), (840, 420, 18)):
        sparkle(img, cx, cy, r)
    return img


def sale_picture():
    # Nearly the whole 1920 x 1080 screen: the sale popup's close button stands near the screen's corner.
    img = canvas((220, 40, 50), (60, 6, 14))
    cx = WIDTH / 2
    glow(img, cx, 420, 820, 420, (255, 214, 90), 0.45)
    text(img, "TODAY ONLY", cx, 70, 12, WHITE, (255, 220, 220), (90, 0, 10))
    # A red ribbon across with the offer, coins on either side, and the lower band clear for BUY NOW.
    ribbon = [(120, 210), (WIDTH - 120, 210), (WIDTH - 180, 300), (WIDTH - 120, 390), (120, 390), (180, 300)]
    paint(img, bounds(ribbon), polygon(ribbon), lambda x, y: mix((255, 220, 90), (220, 120, 10), clamp((y - 210) / 180)))
    text(img, "200% MORE", cx, 237, 18, (255, 120, 110), (180, 0, 24), (60, 0, 6))
    text(img, "COINS", cx, 440, 22)
    for x, y, r in ((260, 560, 110), (WIDTH - 260, 560, 110), (420, 700, 70), (WIDTH - 420, 700, 70), (170, 760, 60), (WIDTH - 170, 760, 60)):
        coin(img, x, y, r)
    for x, y, r in ((560, 170, 24), (WIDTH - 560, 170, 26), (200, 470, 20), (WIDTH - 200, 470, 20), (cx, 900, 22)):
        sparkle(img, x, y, r)
    return img


def friend(img, cx, cy, r, skin, shirt):
    paint(img, (cx - r - 8, cy - r - 8, cx + r + 8, cy + r + 8), circle(cx, cy, r + 6), colour_fn(WHITE))
    paint(img, (cx - r, cy - r, cx + r, cy + r), circle(cx, cy, r), lambda x, y: mix((214, 230, 255), (120, 160, 230), clamp((y - cy + r) / (2 * r))))
    inside = circle(cx, cy, r)
    paint(img, (cx - r, cy, cx + r, cy + r), lambda x, y: max(math.hypot((x - cx) / 1.35, y - cy - r * 0.72) - r * 0.55, inside(x, y)), colour_fn(shirt))
    paint(img, (cx - r, cy - r, cx + r, cy + r), circle(cx, cy - r * 0.15, r * 0.36), lambda x, y: mix(skin, mix(skin, (120, 60, 30), 0.35), clamp((y - cy + r * 0.5) / r)))


def facebook_picture():
    img = canvas((70, 120, 230), (12, 24, 90))
    glow(img, 500, 260, 440, 220, (170, 210, 255), 0.45)
    text(img, "CONNECT & WIN", 500, 34, 10)
    for cx, cy, r in ((220, 320, 54), (780, 320, 54), (130, 430, 36), (870, 430, 36)):
        coin(img, cx, cy, r)
    friend(img, 380, 270, 78, (255, 224, 184), (46, 154, 24))
    friend(img, 620, 270, 78, (241, 195, 152), (255, 79, 154))
    friend(img, 500, 250, 92, (255, 217, 168), (255, 176, 32))
    text(img, "PLAY WITH FRIENDS", 500, 392, 5, WHITE, (220, 236, 255), (10, 30, 90))
    # The lower sixth (100 of 600): the blue connect band with a gold rim and its word.
    paint(img, (0, 496, WIDTH, HEIGHT), rounded(24, 502, WIDTH - 24, HEIGHT - 6, 30), lambda x, y: mix(GOLD_TOP, (150, 90, 10), clamp((y - 502) / 92)))
    paint(img, (0, 496, WIDTH, HEIGHT), rounded(32, 510, WIDTH - 32, HEIGHT - 14, 24), lambda x, y: mix((110, 160, 255), (30, 70, 190), clamp((y - 510) / 76)))
    text(img, "CONNECT", 500, 527, 6, WHITE, (220, 236, 255), (10, 30, 90))
    for cx, cy, r in ((150, 150, 24), (860, 160, 28), (90, 250, 14), (910, 250, 16)):
        sparkle(img, cx, cy, r)
    return img


def more_games_background():
    img = canvas((120, 50, 200), (24, 6, 60), bulbs=False)
    glow(img, WIDTH / 2, HEIGHT / 2, WIDTH * 0.55, HEIGHT * 0.6, (255, 190, 255), 0.3)
    for k in range(28):
        sparkle(img, (k * 131) % WIDTH, 30 + (k * 71) % (HEIGHT - 60), 6 + (k % 4) * 3)
    return img


def tile(title, motif, inner, outer):
    def draw():
        img = canvas(inner, outer, bulbs=False)
        glow(img, 70, HEIGHT / 2, 90, 70, (255, 240, 180), 0.4)
        motif(img, 64, HEIGHT / 2)
        # The name in the room right of the motif, in the largest cell that fits it.
        cell = 5 if len(title) * 30 < WIDTH - 140 else 4
        text(img, title, 118 + (WIDTH - 136) / 2, (HEIGHT - 7 * cell) / 2, cell)
        return img

    return draw


def cards(img, cx, cy):
    for k, (dx, tilt) in enumerate(((-12, -0.25), (0, 0), (12, 0.25))):
        c, s_ = math.cos(tilt), math.sin(tilt)
        corners = [(cx + dx + (px * c - py * s_), cy + (px * s_ + py * c)) for px, py in ((-18, -28), (18, -28), (18, 28), (-18, 28))]
        paint(img, bounds(corners), polygon(corners), colour_fn((255, 255, 255) if k != 1 else (250, 250, 240)))
    star(img, cx, cy, 12, (255, 110, 110), (190, 0, 24))


def balls(img, cx, cy):
    for dx, dy, top, bottom in ((-16, 10, (120, 200, 255), (20, 80, 200)), (16, 10, (255, 150, 150), (200, 20, 40)), (0, -14, (255, 240, 140), (220, 150, 10))):
        paint(img, (cx + dx - 22, cy + dy - 22, cx + dx + 22, cy + dy + 22), circle(cx + dx, cy + dy, 20), lambda x, y, a=top, b=bottom, oy=cy + dy: mix(a, b, clamp((y - oy + 20) / 40)))
        paint(img, (cx + dx - 12, cy + dy - 12, cx + dx + 12, cy + dy + 12), circle(cx + dx, cy + dy, 8), colour_fn(WHITE))


def chips(img, cx, cy):
    for dx, dy, colour in ((-15, 12, (220, 30, 50)), (15, 12, (30, 140, 60)), (0, -12, (30, 60, 200))):
        paint(img, (cx + dx - 24, cy + dy - 24, cx + dx + 24, cy + dy + 24), circle(cx + dx, cy + dy, 20), colour_fn(colour))
        paint(img, (cx + dx - 24, cy + dy - 24, cx + dx + 24, cy + dy + 24), lambda x, y, ox=cx + dx, oy=cy + dy: abs(math.hypot(x - ox, y - oy) - 14) - 2.5, colour_fn(WHITE))


PICTURES = [
    ("promo_machine.png", 1000, 600, machine_picture),
    ("promo_email.png", 1000, 600, email_picture),
    ("promo_information.png", 1000, 600, information_picture),
    ("promo_inbox.png", 1000, 600, inbox_picture),
    ("promo_url.png", 1000, 600, url_picture),
    ("promo_video.png", 1000, 600, video_picture),
    ("promo_sale.png", 1800, 980, sale_picture),
    ("promo_facebook.png", 1000, 600, facebook_picture),
    ("moregames_background.png", 836, 440, more_games_background),
    ("moregames_tile_solitaire.png", 368, 112, tile("SOLITAIRE", cards, (40, 150, 90), (6, 50, 30))),
    ("moregames_tile_bingo.png", 368, 112, tile("BINGO", balls, (220, 90, 40), (90, 20, 10))),
    ("moregames_tile_poker.png", 768, 112, tile("POKER NIGHTS", chips, (60, 70, 200), (10, 12, 70))),
]


def main():
    global WIDTH, HEIGHT
    only = set(sys.argv[1:])
    for name, width, height, draw in PICTURES:
        if only and name not in only:
            continue
        WIDTH, HEIGHT = width, height
        rows = [[tuple(p) for p in row] for row in draw()]
        with open(f"content/{name}", "wb") as out:
            out.write(png(width, height, rows))


if __name__ == "__main__":
    main()
