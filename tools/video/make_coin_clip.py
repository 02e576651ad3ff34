#!/usr/bin/env python3
"""Draws the sample clip of a spinning gold coin (320 x 180, 30 frames a second, 2.5 s) and has
ffmpeg encode it as H.264 with an AAC coin chime. Frames are drawn here, pixel by pixel, and sent
to ffmpeg as raw RGB on its standard input.

    python3 tools/video/make_coin_clip.py content/src/fv_goldenlines/videos/coin_spin.mp4.txt
"""
import math
import subprocess
import sys

W, H, FPS, SECONDS = 320, 180, 30, 2.5
FRAMES = int(FPS * SECONDS)
R = 62.0


def backdrop():
    rows = []
    for y in range(H):
        row = bytearray()
        for x in range(W):
            dx, dy = (x - W / 2) / W, (y - H / 2) / H
            d = math.sqrt(dx * dx + dy * dy)
            glow = max(0.0, 1.0 - d * 1.9)
            # deep casino purple lit from the middle, with faint diagonal light rays
            ray = 0.5 + 0.5 * math.sin(math.atan2(dy, dx) * 12)
            r = 40 + 90 * glow + 18 * ray * glow
            g = 8 + 30 * glow
            b = 60 + 90 * glow + 10 * ray * glow
            row += bytes((int(r), int(g), int(b)))
        rows.append(row)
    return rows


def coin_colour(u, v, face):
    """u, v in -1..1 over the coin's face as seen; face 1 front, -1 back."""
    d = math.sqrt(u * u + v * v)
    if d > 1.0:
        return None
    shade = 0.75 + 0.25 * (-u * 0.6 - v * 0.8)
    if d > 0.86:  # milled rim
        ridge = 0.85 + 0.15 * math.sin(math.atan2(v, u) * 40)
        return (255 * shade * ridge, 190 * shade * ridge, 40 * shade * ridge)
    if d > 0.80:
        return (170 * shade, 110 * shade, 20 * shade)
    # a five-pointed star on the front, a ring on the back
    a = math.atan2(v, u) + math.pi / 2
    star_r = 0.55 * (0.5 + 0.5 * abs(math.cos(2.5 * a)) ** 3) + 0.12
    inside = d < star_r if face > 0 else 0.38 < d < 0.52
    if inside:
        return (255 * shade, 236 * shade, 130 * shade)
    return (235 * shade, 165 * shade, 30 * shade)


def frame(n, back):
    t = n / FPS
    angle = t * 2 * math.pi * 1.2
    squash = math.cos(angle)
    face = 1 if squash >= 0 else -1
    half_w = max(abs(squash) * R, 2.0)
    bob = 6 * math.sin(t * 2 * math.pi * 0.8)
    cx, cy = W / 2, H / 2 + bob
    rows = [bytearray(r) for r in back]
    # soft shadow below the coin
    for y in range(int(cy + R + 4), min(H, int(cy + R + 16))):
        for x in range(int(cx - R), int(cx + R)):
            e = ((x - cx) / R) ** 2 + ((y - (cy + R + 10)) / 6) ** 2
            if e < 1:
                i = x * 3
                k = 0.55 + 0.45 * e
                rows[y][i:i + 3] = bytes(int(c * k) for c in rows[y][i:i + 3])
    for y in range(max(0, int(cy - R - 1)), min(H, int(cy + R + 2))):
        for x in range(max(0, int(cx - half_w - 4)), min(W, int(cx + half_w + 5))):
            v = (y - cy) / R
            u = (x - cx) / half_w
            col = coin_colour(u, v, face)
            if col is None:
                # the coin's edge, seen as it turns
                edge = (x - cx - (3 if squash > 0 else -3)) / (half_w + 3)
                if abs(v) < 1 and edge * edge + v * v <= 1.0 and abs(squash) < 0.98:
                    col = (150, 95, 15)
                else:
                    continue
            rows[y][x * 3:x * 3 + 3] = bytes(min(255, int(c)) for c in col)
    # twinkling sparkles around the coin
    for s in range(7):
        phase = (t * 1.7 + s * 0.37) % 1.0
        bright = math.sin(phase * math.pi)
        sa = s * 2.4 + 0.3
        sx, sy = int(cx + math.cos(sa) * (R + 28)), int(cy + math.sin(sa) * (R * 0.9 + 10))
        size = int(2 + 4 * bright)
        for k in range(-size, size + 1):
            for (px, py) in ((sx + k, sy), (sx, sy + k)):
                if 0 <= px < W and 0 <= py < H:
                    a = bright * (1 - abs(k) / (size + 1))
                    i = px * 3
                    old = rows[py][i:i + 3]
                    rows[py][i:i + 3] = bytes(int(o + (255 - o) * a) for o in old)
    return b"".join(rows)


def main():
    out = sys.argv[1]
    chime = ("0.35*sin(2*PI*2637*t)*exp(-5*mod(t\\,1.25))"
             "+0.25*sin(2*PI*3951*t)*exp(-7*mod(t\\,1.25))"
             "+0.15*sin(2*PI*5274*t)*exp(-9*mod(t\\,1.25))")
    ffmpeg = subprocess.Popen([
        "ffmpeg", "-y", "-v", "error",
        "-f", "rawvideo", "-pix_fmt", "rgb24", "-s", f"{W}x{H}", "-r", str(FPS), "-i", "pipe:0",
        "-f", "lavfi", "-i", f"aevalsrc={chime}:s=44100:d={SECONDS}",
        "-c:v", "libx264", "-preset", "slow", "-crf", "26", "-pix_fmt", "yuv420p",
        "-c:a", "aac", "-b:a", "48k", "-ac", "1",
        "-movflags", "+faststart", "-map_metadata", "-1", "-fflags", "+bitexact",
        "-shortest", "-f", "mp4", out,
    ], stdin=subprocess.PIPE)
    back = backdrop()
    for n in range(FRAMES):
        ffmpeg.stdin.write(frame(n, back))
    ffmpeg.stdin.close()
    sys.exit(ffmpeg.wait())


if __name__ == "__main__":
    main()
