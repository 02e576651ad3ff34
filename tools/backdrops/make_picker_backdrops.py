#!/usr/bin/env python3
"""Draws the backdrops of the three machines whose bonus is a picker (the shapes each stage bakes
into its background sprites) into content/src/<tag>/stage.template.json:
- fv_bonusboxes: a toy shop's party wall, shelves of wrapped gift boxes, bunting and balloons; in
  free spins the same shop after closing, lit by strings of fairy lights;
- fv_emperorscourt: a crimson palace court, golden pillars, hanging lanterns, a curved eave and
  drifting clouds; in free spins the court at night under a full moon;
- fv_bonusreel: a fairground at dusk, a big wheel and marquee arches of bulbs; in free spins the
  same fair by night with neon rings.
Run from the repository root: python3 tools/backdrops/make_picker_backdrops.py
"""
import json
import math

W, H = 2880, 1620


def shape(name, order, x, y, kind, w, h, color, bottom=None, feather=None, degrees=None, radius=None, radial=False, outline=None):
    c = {"type": "ShapeView", "Kind": kind, "Size": [round(w, 1), round(h, 1)], "Color": color}
    if outline:
        c["Filled"] = False
        c["LineWidth"] = outline
    if bottom:
        c["GradientBottom"] = bottom
    if radial:
        c["Gradient"] = "Radial"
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


GIFT_COLOURS = [("#ef4444", "#fde047"), ("#3b82f6", "#f8fafc"), ("#22c55e", "#f472b6"), ("#a855f7", "#fde047"),
                ("#f97316", "#38bdf8"), ("#ec4899", "#f8fafc"), ("#14b8a6", "#facc15")]


def gift(out, name, order, x, y, w, h, i, dim):
    paint, ribbon = GIFT_COLOURS[i % len(GIFT_COLOURS)]
    if dim:
        paint, ribbon = darken(paint, 0.45), darken(ribbon, 0.4)
    out.append(shape(name + "Box", order, x, y, "RoundedRectangle", w, h, paint, darken(paint, 0.35), radius=6))
    out.append(shape(name + "Lid", order + 1, x, y + h / 2 - 6, "RoundedRectangle", w + 12, 20, lighten(paint, 0.15), darken(paint, 0.2), radius=5))
    out.append(shape(name + "Ribbon", order + 2, x, y + 4, "Rectangle", max(8, w * 0.14), h + 8, ribbon))
    out.append(shape(name + "BowL", order + 3, x - w * 0.14, y + h / 2 + 10, "Ellipse", w * 0.3, 22, ribbon, darken(ribbon, 0.3), degrees=18))
    out.append(shape(name + "BowR", order + 3, x + w * 0.14, y + h / 2 + 10, "Ellipse", w * 0.3, 22, ribbon, darken(ribbon, 0.3), degrees=-18))


def lighten(hex_colour, amount):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02x%02x%02x" % tuple(int(c + (255 - c) * amount) for c in (r, g, b))


def darken(hex_colour, amount):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02x%02x%02x" % tuple(int(c * (1 - amount)) for c in (r, g, b))


def toy_shop(night):
    out = [shape("Wall", -100, 0, 0, "Rectangle", W, H, "#0b2a3a" if night else "#1aa6b7", "#051018" if night else "#0e4d64")]
    # Wallpaper stripes.
    for i in range(20):
        out.append(shape("Stripe%d" % i, -99, -1368 + i * 144, 100, "Rectangle", 56, 1500, "#ffffff08" if night else "#ffffff14"))
    # Bunting along the top, two swags of little flags.
    flags = ["#f472b6", "#facc15", "#38bdf8", "#a3e635", "#fb923c"]
    for swag in range(2):
        for i in range(16):
            t = i / 15
            x = -1440 + swag * 1440 + t * 1440
            y = 720 - math.sin(t * math.pi) * 110
            colour = flags[(i + swag) % len(flags)]
            if night:
                colour = darken(colour, 0.5)
            out.append(shape("Flag%d_%d" % (swag, i), -97, x, y - 30, "RoundedRectangle", 46, 62, colour, darken(colour, 0.3), degrees=(t - 0.5) * 24, radius=6))
    # Shelves either side, stacked with gifts.
    for side in (-1, 1):
        for row in range(3):
            y = -380 + row * 330
            x = side * 1090
            out.append(shape("Shelf%d_%d" % (side, row), -95, x, y, "RoundedRectangle", 620, 26, "#8b5a2b" if not night else "#4a2f16", "#5a3414" if not night else "#26170a", radius=6))
            for k in range(4):
                w = 110 + hashed(row * 9 + k + (side + 1) * 40) * 50
                h = 90 + hashed(row * 7 + k + (side + 1) * 30) * 70
                gx = x - 230 + k * 155
                gift(out, "Gift%d_%d_%d" % (side, row, k), -94, gx, y + 13 + h / 2, w, h, row * 4 + k + (side + 1), night)
    # Balloons drifting up the walls.
    balloon = ["#f43f5e", "#facc15", "#60a5fa", "#c084fc", "#34d399"]
    for i in range(10):
        x = -1380 + hashed(i + 200) * 2760
        if abs(x) < 700:
            x = math.copysign(700 + hashed(i + 210) * 300, x if x else 1)
        y = 260 + hashed(i + 220) * 360
        colour = balloon[i % len(balloon)]
        if night:
            colour = darken(colour, 0.45)
        out.append(shape("String%d" % i, -92, x, y - 130, "Rectangle", 3, 170, "#ffffff60"))
        out.append(shape("Balloon%d" % i, -91, x, y, "Ellipse", 96, 118, lighten(colour, 0.3), colour, radial=True))
        out.append(shape("BalloonShine%d" % i, -90, x - 20, y + 26, "Ellipse", 24, 36, "#ffffff70", feather=8, degrees=-25))
    # Confetti dots.
    for i in range(70):
        colour = flags[i % len(flags)]
        out.append(shape("Confetti%d" % i, -96, -1420 + hashed(i + 300) * 2840, -700 + hashed(i + 400) * 1400, "RoundedRectangle", 14, 8,
                         (colour + "70") if night else (colour + "c0"), degrees=hashed(i + 500) * 180, radius=2))
    # The shop floor.
    out.append(shape("Floor", -89, 0, -720, "Rectangle", W, 200, "#3b2314" if night else "#b7793f", "#1c0f08" if night else "#7a4a22"))
    for i in range(14):
        out.append(shape("Plank%d" % i, -88, -1340 + i * 206, -720, "Rectangle", 4, 200, "#00000030"))
    if night:
        # Strings of fairy lights across the wall.
        for row in range(2):
            for i in range(30):
                t = i / 29
                x = -1420 + t * 2840
                y = 520 - row * 480 - math.sin(t * math.pi * 3) * 50
                colour = ["#fde68a", "#f9a8d4", "#a5f3fc"][i % 3]
                out.append(shape("FairyGlow%d_%d" % (row, i), -87, x, y, "Ellipse", 70, 70, colour + "50", feather=26))
                out.append(shape("Fairy%d_%d" % (row, i), -86, x, y, "Ellipse", 16, 16, colour))
    return out


def palace(night):
    out = [shape("Sky", -100, 0, 0, "Rectangle", W, H, "#0b1030" if night else "#f59e6b", "#3a0a12" if night else "#9f1239")]
    if night:
        out.append(shape("MoonGlow", -99, 900, 520, "Ellipse", 420, 420, "#fef3c740", feather=140))
        out.append(shape("Moon", -98, 900, 520, "Ellipse", 170, 170, "#fff7d6", "#f5d58a", radial=True))
        for i in range(50):
            out.append(shape("Star%d" % i, -99, -1420 + hashed(i + 600) * 2840, 120 + hashed(i + 700) * 660, "Ellipse", 4, 4, "#ffffffd0"))
    else:
        out.append(shape("SunGlow", -99, -700, 380, "Ellipse", 700, 500, "#fff1b850", feather=200))
    # Clouds in the imperial style: stacked round puffs.
    for i in range(6):
        x = -1300 + i * 520 + hashed(i + 40) * 120
        y = 560 - hashed(i + 41) * 180
        tone = "#fcd9b6" if not night else "#3a4470"
        for k in range(4):
            out.append(shape("Cloud%d_%d" % (i, k), -97, x + (k - 1.5) * 70, y + (k % 2) * 26, "Ellipse", 150, 70, tone + "d0", feather=6))
    # The far wall and the curved eave over the court.
    out.append(shape("Wall", -95, 0, -160, "Rectangle", W, 760, "#7f1d1d" if not night else "#3a0a0a", "#450a0a" if not night else "#1a0404"))
    for k in range(9):
        t = k / 8
        out.append(shape("Eave%d" % k, -94, -1440 + t * 2880, 250 + math.cos((t - 0.5) * math.pi) * 40, "RoundedRectangle", 360, 60,
                         "#1f2937" if not night else "#0f172a", "#111827", degrees=(t - 0.5) * -14, radius=24))
    out.append(shape("EaveGold", -93, 0, 214, "Rectangle", W, 18, "#f2c14e" if not night else "#a07c2a"))
    # Golden pillars.
    for i in range(8):
        x = -1330 + i * 380
        out.append(shape("Pillar%d" % i, -92, x, -220, "RoundedRectangle", 84, 860, "#dc2626" if not night else "#7a1010", "#7f1d1d" if not night else "#3a0606", radius=14))
        out.append(shape("PillarCap%d" % i, -91, x, 196, "RoundedRectangle", 120, 34, "#f2c14e", "#a16207", radius=8))
        out.append(shape("PillarBase%d" % i, -91, x, -640, "RoundedRectangle", 120, 40, "#f2c14e", "#a16207", radius=8))
        for band in range(3):
            out.append(shape("PillarBand%d_%d" % (i, band), -90, x, -420 + band * 220, "Rectangle", 86, 12, "#f2c14e" if not night else "#a07c2a"))
    # Hanging lanterns between the pillars.
    for i in range(7):
        x = -1140 + i * 380
        y = 90 - (i % 2) * 50
        out.append(shape("LanternCord%d" % i, -89, x, y + 90, "Rectangle", 3, 130, "#1f2937"))
        out.append(shape("LanternGlow%d" % i, -89, x, y, "Ellipse", 230, 230, "#fb923c60" if night else "#fdba7440", feather=80))
        out.append(shape("Lantern%d" % i, -88, x, y, "Ellipse", 96, 120, "#fca5a5" if night else "#f87171", "#b91c1c", radial=True))
        out.append(shape("LanternTop%d" % i, -87, x, y + 62, "RoundedRectangle", 54, 16, "#f2c14e", "#a16207", radius=5))
        out.append(shape("LanternFoot%d" % i, -87, x, y - 62, "RoundedRectangle", 54, 16, "#f2c14e", "#a16207", radius=5))
        out.append(shape("LanternTassel%d" % i, -87, x, y - 96, "RoundedRectangle", 10, 50, "#f2c14e", radius=4))
    # Steps and the court's gold-chequered floor.
    out.append(shape("Floor", -86, 0, -710, "Rectangle", W, 220, "#b45309" if not night else "#4a2508", "#78350f" if not night else "#1f0e03"))
    for i in range(24):
        out.append(shape("Tile%d" % i, -85, -1380 + i * 120, -700 + (i % 2) * 50, "Rectangle", 60, 50, "#fcd34d40" if not night else "#fcd34d18"))
    return out


def fairground(night):
    out = [shape("Sky", -100, 0, 0, "Rectangle", W, H, "#05061a" if night else "#5b21b6", "#1e0b4b" if night else "#f472b6")]
    for i in range(60 if night else 20):
        out.append(shape("Star%d" % i, -99, -1420 + hashed(i + 800) * 2840, 80 + hashed(i + 900) * 720, "Ellipse", 4, 4, "#ffffff" + ("e0" if night else "60")))
    # The big wheel behind the fair.
    cx, cy, r = -900, 160, 460
    rim = "#a78bfa" if not night else "#22d3ee"
    out.append(shape("WheelRim", -97, cx, cy, "Ellipse", 2 * r, 2 * r, rim, outline=12))
    for k in range(12):
        a = k * math.pi / 6
        out.append(shape("Spoke%d" % k, -96, cx + math.cos(a) * r / 2, cy + math.sin(a) * r / 2, "Rectangle", r, 6, rim + "a0", degrees=math.degrees(a)))
        out.append(shape("Cabin%d" % k, -94, cx + math.cos(a) * r, cy + math.sin(a) * r - 30, "RoundedRectangle", 60, 50,
                         ["#f43f5e", "#facc15", "#38bdf8", "#34d399"][k % 4], "#1e1b4b", radius=10))
    for k in range(48):
        a = k * math.pi / 24
        out.append(shape("RimBulb%d" % k, -95, cx + math.cos(a) * r, cy + math.sin(a) * r, "Ellipse", 14, 14, "#fef9c3" if not night else "#a5f3fc"))
    out.append(shape("Hub", -93, cx, cy, "Ellipse", 70, 70, "#fde68a", "#b45309", radial=True))
    out.append(shape("LegL", -98, cx - 160, cy - 400, "Rectangle", 20, 700, "#4c1d95", degrees=-12))
    out.append(shape("LegR", -98, cx + 160, cy - 400, "Rectangle", 20, 700, "#4c1d95", degrees=12))
    # A striped tent on the right.
    tx = 980
    for k in range(7):
        out.append(shape("Tent%d" % k, -94, tx - 300 + k * 100, -250, "Rectangle", 100, 520, "#dc2626" if k % 2 == 0 else "#f8fafc", "#7f1d1d" if k % 2 == 0 else "#cbd5e1"))
    for k in range(7):
        out.append(shape("TentRoof%d" % k, -93, tx - 300 + k * 100, 50, "Ellipse", 110, 90, "#dc2626" if k % 2 == 0 else "#f8fafc", "#991b1b" if k % 2 == 0 else "#e2e8f0"))
    out.append(shape("TentFlag", -92, tx, 180, "RoundedRectangle", 14, 160, "#facc15"))
    # Marquee arches of bulbs over the midway.
    for arch in range(3):
        for k in range(24):
            t = k / 23
            x = -1400 + t * 2800
            y = 640 - arch * 120 - math.sin(t * math.pi) * (160 - arch * 30)
            colour = ["#fde68a", "#f9a8d4", "#a5f3fc"][(k + arch) % 3]
            out.append(shape("ArchGlow%d_%d" % (arch, k), -91, x, y, "Ellipse", 46, 46, colour + ("70" if night else "40"), feather=16))
            out.append(shape("Arch%d_%d" % (arch, k), -90, x, y, "Ellipse", 14, 14, colour))
    if night:
        for i, colour in enumerate(["#22d3ee", "#f472b6", "#a3e635"]):
            out.append(shape("Neon%d" % i, -89, -200 + i * 520, -420, "Ellipse", 300, 110, colour, outline=8))
            out.append(shape("NeonGlow%d" % i, -89, -200 + i * 520, -420, "Ellipse", 340, 120, colour + "40", feather=60))
    # The midway's ground.
    out.append(shape("Ground", -88, 0, -720, "Rectangle", W, 200, "#312e81" if not night else "#0f0a2e", "#1e1b4b" if not night else "#05031a"))
    return out


SCENES = {
    "fv_bonusboxes": (toy_shop, ("#1aa6b7", "#06303f")),
    "fv_emperorscourt": (palace, ("#9f1239", "#2a0505")),
    "fv_bonusreel": (fairground, ("#5b21b6", "#0b0620")),
}


def main():
    for tag, (draw, (top, bottom)) in SCENES.items():
        path = "content/src/%s/stage.template.json" % tag
        with open(path) as f:
            stage = json.load(f)

        def walk(o):
            if isinstance(o, dict):
                for c in o.get("components", []):
                    if c.get("type") == "BackdropBake":
                        c["Size"] = [W, H]
                        c["pixelWidth"], c["pixelHeight"] = 1920, 1080
                        o["children"] = draw(c["spriteName"].endswith("_freespins"))
                for v in o.values():
                    walk(v)
            elif isinstance(o, list):
                for x in o:
                    walk(x)

        walk(stage)
        for child in stage.get("children", []):
            if child.get("name") == "Background":
                for c in child["components"]:
                    if c.get("type") == "ShapeView":
                        c["Color"], c["GradientBottom"] = top, bottom
        with open(path, "w") as f:
            json.dump(stage, f, indent=2)
            f.write("\n")


if __name__ == "__main__":
    main()
