#!/usr/bin/env python3
"""Draws the deep-dive machine's two backdrops (the shapes its stage bakes into its background
sprites) into content/src/fv_deepdive/stage.template.json: a sunlit sea seen from below the surface
with light shafts, a coral reef and weed along the sandy floor, drifting bubbles and a sunken
chest; the free-spins one is the same reef by night with glowing jellyfish. Run from the
repository root: python3 tools/backdrops/make_deepdive_backdrop.py
"""
import json
import math

PATH = "content/src/fv_deepdive/stage.template.json"
W, H = 2880, 1620


# The floor's pieces stand this much higher than drawn, so the machine's bottom bar leaves them in view.
FLOOR_RISE = 250
FLOOR = ("Sand", "Dune", "Rock", "Weed", "Coral", "Chest", "Gold")


def shape(name, order, x, y, kind, w, h, color, bottom=None, feather=None, degrees=None, radius=None):
    if name.startswith(FLOOR):
        y += FLOOR_RISE
    c = {"type": "ShapeView", "Kind": kind, "Size": [w, h], "Color": color}
    if bottom:
        c["GradientBottom"] = bottom
    if feather:
        c["Feather"] = feather
    if radius:
        c["CornerRadius"] = radius
    o = {"name": name, "sortingOrder": order, "position": [round(x, 1), round(y, 1), 0], "components": [c]}
    if degrees:
        o["rotation"] = [0, 0, round(degrees, 2)]
    return o


def hashed(i):
    x = (i * 2654435761) & 0xFFFFFFFF
    x ^= x >> 13
    x = (x * 1274126177) & 0xFFFFFFFF
    return (x & 0xFFFF) / 65535.0


def reef(night):
    top, bottom = ("#0a2a5a", "#010716") if night else ("#2ec4e6", "#04204a")
    out = [shape("Water", -100, 0, 0, "Rectangle", W, H, top, bottom)]
    out.append(shape("SurfaceGlow", -99, 0, 760, "Ellipse", 3000, 300, "#ffffff40" if not night else "#7fa8ff30", feather=160))
    for i in range(9):
        x = -1300 + i * 330
        out.append(shape("Shaft%d" % i, -98, x, 250, "Rectangle", 120 + 60 * (i % 3), 1500, "#ffffff14" if not night else "#9fc0ff0c", feather=70, degrees=-16 + i * 4))
    for i in range(40):
        x = -1400 + hashed(i) * 2800
        y = -500 + hashed(i + 99) * 1200
        r = 10 + hashed(i + 7) * 26
        out.append(shape("Bubble%d" % i, -95, x, y, "Ellipse", r, r, "#dff8ff50", feather=3))
    out.append(shape("Sand", -90, 0, -760, "Rectangle", W, 360, "#f2d58c" if not night else "#7a6a48", "#a07838" if not night else "#3a3020"))
    for i in range(12):
        x = -1450 + i * 265
        out.append(shape("Dune%d" % i, -89, x, -590, "Ellipse", 420, 110, "#e9c77a" if not night else "#6a5c3e"))
    for i in range(7):
        x = -1300 + i * 430 + hashed(i + 40) * 80
        w = 160 + hashed(i + 3) * 160
        out.append(shape("Rock%d" % i, -88, x, -560, "Ellipse", w, w * 0.6, "#7b8796" if not night else "#3a4250", "#2b3340" if not night else "#12161e"))
    for i in range(18):
        x = -1380 + i * 160 + hashed(i + 70) * 60
        h = 200 + hashed(i + 11) * 260
        green = "#2fbf71" if i % 2 else "#1f8f55"
        for k in range(5):
            sway = math.sin(k * 0.9 + i) * 16
            out.append(shape("Weed%d_%d" % (i, k), -87, x + sway, -600 + (k + 0.5) * h / 5, "Ellipse", 26, h / 4, green if not night else "#1a5a40"))
    corals = ["#ff6f91", "#ff9f43", "#c56cf0", "#ffd166"]
    for i in range(10):
        x = -1250 + i * 280 + hashed(i + 21) * 90
        colour = corals[i % len(corals)]
        for b in range(5):
            a = (b - 2) * 0.35
            tx, ty = x + math.sin(a) * 110, -600 + math.cos(a) * 110
            out.append(shape("Coral%d_%d" % (i, b), -86, (x + tx) / 2, (-600 + ty) / 2, "RoundedRectangle", 18, 120, colour, degrees=-math.degrees(a), radius=9))
            out.append(shape("CoralTip%d_%d" % (i, b), -85, tx, ty, "Ellipse", 30, 30, colour, "#ffffff"))
    # A sunken chest spilling gold beside the reef.
    out.append(shape("ChestGlow", -84, 980, -560, "Ellipse", 420, 240, "#ffd54a50", feather=80))
    out.append(shape("ChestBody", -83, 980, -590, "RoundedRectangle", 230, 110, "#8d4f22", "#4a2410", radius=12))
    out.append(shape("ChestLid", -82, 1000, -505, "RoundedRectangle", 240, 60, "#a86430", "#6a3416", degrees=12, radius=26))
    for i in range(14):
        out.append(shape("Gold%d" % i, -81, 880 + hashed(i + 5) * 200, -640 + hashed(i + 55) * 30, "Ellipse", 34, 20, "#ffe27a", "#c98a10"))
    if night:
        for i in range(8):
            x = -1200 + i * 340 + hashed(i + 61) * 80
            y = 100 + hashed(i + 62) * 450
            out.append(shape("JellyGlow%d" % i, -80, x, y, "Ellipse", 180, 160, "#ff7ae060", feather=60))
            out.append(shape("Jelly%d" % i, -79, x, y + 10, "Ellipse", 90, 64, "#ffc8f4d0", "#b04aa0"))
            for t in range(4):
                out.append(shape("JellyTail%d_%d" % (i, t), -79, x - 30 + t * 20, y - 50, "RoundedRectangle", 6, 70, "#ffc8f490", radius=3))
    else:
        for i in range(6):
            x = -1200 + i * 460
            y = 150 + hashed(i + 90) * 400
            out.append(shape("FishShadow%d" % i, -80, x, y, "Ellipse", 90, 36, "#04204a40", feather=6))
    return out


def main():
    with open(PATH) as f:
        stage = json.load(f)

    def walk(o):
        if isinstance(o, dict):
            for c in o.get("components", []):
                if c.get("type") == "BackdropBake":
                    o["children"] = reef(c["spriteName"].endswith("_freespins"))
            for v in o.values():
                walk(v)
        elif isinstance(o, list):
            for x in o:
                walk(x)

    walk(stage)
    stage_background = stage["children"][0] if stage.get("children") else None
    if stage_background and stage_background.get("name") == "Background":
        for c in stage_background["components"]:
            if c.get("type") == "ShapeView":
                c["Color"], c["GradientBottom"] = "#0b5a8a", "#021a33"
    with open(PATH, "w") as f:
        json.dump(stage, f, indent=2)
        f.write("\n")


if __name__ == "__main__":
    main()
