using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// The ambient pieces' pictures, painted once into the atlas group <see cref="GROUP"/>: the pond
/// toad in four croak frames (its throat swelling), a tall strip of night forest that repeats from
/// top to bottom without a seam, and a star bubble.
/// </summary>
public static class AmbientArt
{
    public const string GROUP = "Ambient";
    public const string TOAD = "ambient_toad_";
    public const string TREES = "ambient_trees";
    public const string BUBBLE = "ambient_bubble";
    public const int TOAD_FRAMES = 4;
    public const int TOAD_WIDTH = 192;
    public const int TOAD_HEIGHT = 160;
    public const int TREES_WIDTH = 256;
    public const int TREES_HEIGHT = 512;
    public const int BUBBLE_SIZE = 96;

    public static string ToadFrame(int frame) => TOAD + frame;

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Atlas.TryGet(TREES, out _))
        {
            return;
        }

        for (var frame = 0; frame < TOAD_FRAMES; frame++)
        {
            var swell = frame / (float)(TOAD_FRAMES - 1);
            engine.Atlas.Register(ToadFrame(frame), GROUP, TOAD_WIDTH, TOAD_HEIGHT, Paint(TOAD_WIDTH, TOAD_HEIGHT, (x, y) => Toad(x, y, swell)));
        }

        engine.Atlas.Register(TREES, GROUP, TREES_WIDTH, TREES_HEIGHT, Paint(TREES_WIDTH, TREES_HEIGHT, Trees));
        engine.Atlas.Register(BUBBLE, GROUP, BUBBLE_SIZE, BUBBLE_SIZE, Paint(BUBBLE_SIZE, BUBBLE_SIZE, Bubble));
    }

    private static byte[] Paint(int width, int height, Func<float, float, Vector4> colour)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Four samples a pixel smooth the edges.
                var sum = Vector4.Zero;
                for (var s = 0; s < 4; s++)
                {
                    sum += colour(x + 0.25f + (s % 2 * 0.5f), y + 0.25f + (s / 2 * 0.5f));
                }

                var c = sum / 4f;
                var at = ((y * width) + x) * 4;
                var alpha = c.W;
                pixels[at] = ToByte(alpha > 0f ? c.X / alpha : 0f);
                pixels[at + 1] = ToByte(alpha > 0f ? c.Y / alpha : 0f);
                pixels[at + 2] = ToByte(alpha > 0f ? c.Z / alpha : 0f);
                pixels[at + 3] = ToByte(alpha);
            }
        }

        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // Premultiplied colour of straight (r, g, b) with coverage a: the samples average correctly.
    private static Vector4 P(float r, float g, float b, float a) => new(r * a, g * a, b * a, a);

    private static Vector4 Over(Vector4 top, Vector4 under) => top + (under * (1f - top.W));

    private static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return (dx * dx) + (dy * dy);
    }

    // Coverage of an ellipse with a one-pixel soft rim.
    private static float Fill(float x, float y, float cx, float cy, float rx, float ry)
    {
        var d = MathF.Sqrt(Ellipse(x, y, cx, cy, rx, ry));
        var rim = 1.2f / MathF.Min(rx, ry);
        return Math.Clamp((1f - d) / rim, 0f, 1f);
    }

    // The toad sits facing us on a lily pad; its throat sac swells with the croak. Painted from the
    // back to the front: each layer goes over what is there.
    private static Vector4 Toad(float x, float y, float swell)
    {
        // The lily pad, with its notch and a vein.
        var pad = Fill(x, y, 96f, 140f, 92f, 18f) * (MathF.Abs(x - 150f) < 6f && y < 140f ? 0f : 1f);
        var vein = MathF.Abs(((x - 96f) * 0.2f) - (y - 140f)) < 0.8f ? 0.15f : 0f;
        var c = P(0.12f, 0.42f - vein, 0.2f, pad);
        // Back legs folded at the sides.
        foreach (var lx in (ReadOnlySpan<float>)[34f, 158f])
        {
            c = Over(P(0.2f, 0.46f, 0.14f, Fill(x, y, lx, 118f, 26f, 20f)), c);
        }

        // Body with darker spots and a pale belly.
        var body = Fill(x, y, 96f, 92f, 70f, 48f);
        var spot = Noise((int)(x / 9f), (int)(y / 9f)) > 0.85f && Ellipse(x, y, 96f, 76f, 58f, 30f) < 1f ? 0.12f : 0f;
        var light = 1f - Math.Clamp(Ellipse(x, y, 96f, 112f, 44f, 24f), 0f, 1f);
        var top = Math.Clamp((y - 44f) / 90f, 0f, 1f);
        c = Over(P(0.2f + (0.45f * light) - spot, 0.48f + (0.12f * top) + (0.3f * light) - spot, 0.1f + (0.25f * light), body), c);
        // Front feet.
        foreach (var fx in (ReadOnlySpan<float>)[58f, 134f])
        {
            c = Over(P(0.26f, 0.56f, 0.17f, Fill(x, y, fx, 134f, 18f, 8f)), c);
        }

        // The wide mouth line.
        var mouthY = 80f + (MathF.Pow((x - 96f) / 48f, 2f) * -6f);
        var mouth = MathF.Abs(y - mouthY) < 1.4f && MathF.Abs(x - 96f) < 46f ? 1f : 0f;
        c = Over(P(0.08f, 0.2f, 0.05f, mouth), c);
        // The sac: pale yellow, from a fold under the mouth to a round balloon.
        var sacR = 8f + (swell * 26f);
        var sac = Fill(x, y, 96f, 96f + (swell * 8f), sacR * 1.3f, sacR);
        var sacShade = 1f - (0.18f * Math.Clamp((y - 90f) / 34f, 0f, 1f));
        c = Over(P(0.97f * sacShade, 0.92f * sacShade, 0.6f * sacShade, sac), c);
        c = Over(P(1f, 1f, 1f, Fill(x, y, 88f, 88f + (swell * 4f), sacR * 0.3f, sacR * 0.18f) * 0.6f * swell), c);
        // Eyes on top of the head: green lids, golden eyes, slit pupils and a shine.
        foreach (var ex in (ReadOnlySpan<float>)[66f, 126f])
        {
            c = Over(P(0.24f, 0.54f, 0.16f, Fill(x, y, ex, 46f, 22f, 21f)), c);
            c = Over(P(0.96f, 0.8f, 0.2f, Fill(x, y, ex, 44f, 15f, 15f)), c);
            c = Over(P(0.05f, 0.05f, 0.02f, Fill(x, y, ex, 44f, 10f, 4f)), c);
            c = Over(P(1f, 1f, 0.95f, Fill(x, y, ex - 5f, 39f, 3.5f, 3.5f)), c);
        }

        return c;
    }

    // Night forest: trunks and layered crowns, dark towards the edges; y wraps so the strip repeats.
    private static Vector4 Trees(float x, float y)
    {
        var v = y / TREES_HEIGHT;
        var depth = 0.55f + (0.45f * MathF.Sin(v * MathF.PI * 2f));
        var c = P(0.03f, 0.07f + (0.03f * depth), 0.09f, 1f);
        for (var layer = 0; layer < 3; layer++)
        {
            var shade = 0.4f + (layer * 0.3f);
            var trunkX = 40f + (layer * 80f) + (18f * MathF.Sin((v * MathF.PI * 4f) + layer));
            var trunk = MathF.Abs(x - trunkX) < 7f + layer ? 1f : 0f;
            c = Over(P(0.12f * shade, 0.08f * shade, 0.05f * shade, trunk), c);
            // Crowns: rounded blobs along the trunk, spaced evenly round the strip so it wraps.
            for (var k = 0; k < 4; k++)
            {
                var cy = ((k + (layer * 0.33f)) % 4f) * (TREES_HEIGHT / 4f);
                var dy = MathF.Min(MathF.Abs(y - cy), TREES_HEIGHT - MathF.Abs(y - cy));
                var bx = trunkX + (((k % 2 * 2) - 1) * 14f);
                var dx = MathF.Min(MathF.Abs(x - bx), TREES_WIDTH - MathF.Abs(x - bx));
                var blob = Fill(bx + dx, cy + dy, bx, cy, 46f - (layer * 6f), 38f);
                var leaf = 0.8f + (0.2f * Noise((int)(x / 5f) + (layer * 97), (int)(y / 5f)));
                c = Over(P(0.06f * shade * leaf, 0.24f * shade * leaf, 0.12f * shade * leaf, blob * 0.92f), c);
            }
        }

        // Fireflies.
        var fly = Noise((int)(x / 3f), (int)(y / 3f) + 5000) > 0.996f ? 1f : 0f;
        return Over(P(0.95f, 0.95f, 0.5f, fly), c);
    }

    // A soap bubble with a star inside.
    private static Vector4 Bubble(float x, float y)
    {
        var r = BUBBLE_SIZE / 2f;
        var d = MathF.Sqrt(Ellipse(x, y, r, r, r - 2f, r - 2f));
        var rim = Math.Clamp((d - 0.8f) / 0.2f, 0f, 1f) * Math.Clamp((1f - d) * (r - 2f), 0f, 1f);
        var film = d < 1f ? 0.12f : 0f;
        var c = P(0.7f, 0.9f, 1f, Math.Max(rim * 0.8f, film));
        c = Over(P(1f, 1f, 1f, Fill(x, y, r * 0.65f, r * 0.6f, 6f, 4f) * 0.9f), c);
        var a = MathF.Atan2(y - r, x - r);
        var star = 0.28f * r * (0.55f + (0.45f * MathF.Cos(5f * a)));
        var inStar = MathF.Sqrt(((x - r) * (x - r)) + ((y - r) * (y - r))) < star ? 1f : 0f;
        return Over(P(1f, 0.85f, 0.3f, inStar), c);
    }

    private static float Noise(int x, int y)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263));
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65536f;
        }
    }
}
