using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Frelvik.Platform.Raylib;

/// <summary>The built-in textures, drawn in code: art that exists before any content does.</summary>
internal static class ProceduralImages
{
    public const string White = "builtin/white";
    public const string SoftCircle = "builtin/soft-circle";
    public const string Missing = "builtin/missing";
    public const string ShineBand = "builtin/shine-band";

    /// <summary>A plain white square.</summary>
    public static Image WhiteSquare() => Raylib_cs.Raylib.GenImageColor(16, 16, RColor.White);

    /// <summary>A white dot whose alpha falls smoothly from the centre to nothing at the edge.</summary>
    public static Image SoftDot(int size = 128)
    {
        var image = Raylib_cs.Raylib.GenImageColor(size, size, RColor.Blank);
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = Math.Clamp(MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                var falloff = 1f - d;
                var alpha = falloff * falloff * (3f - (2f * falloff));
                Raylib_cs.Raylib.ImageDrawPixel(ref image, x, y, new RColor((byte)255, (byte)255, (byte)255, (byte)(alpha * 255f)));
            }
        }

        return image;
    }

    /// <summary>Frames of a spinning gold coin: "builtin/coin-0" (face on) to "builtin/coin-{CoinFrames - 1}".</summary>
    public const int CoinFrames = 8;

    public static string CoinFrameName(int frame) => "builtin/coin-" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One frame of the coin: a gold disc squeezed to |cos| of its turn, with a darker rim and a highlight.</summary>
    public static Image CoinFrame(int frame, int size = 96)
    {
        var image = Raylib_cs.Raylib.GenImageColor(size, size, RColor.Blank);
        var half = size / 2f;
        var squeeze = MathF.Max(0.08f, MathF.Abs(MathF.Cos(frame * MathF.PI / CoinFrames)));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / (half * squeeze);
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                if (d > 1f)
                {
                    continue;
                }

                // Edge pixels fade out so the disc needs no multisampling.
                var edge = Math.Clamp((1f - d) * half * squeeze, 0f, 1f);
                var rim = d > 0.82f;
                var light = 1f - (0.35f * ((dy + 1f) / 2f)) + (0.25f * MathF.Max(0f, 1f - (((dx + 0.45f) * (dx + 0.45f)) + ((dy + 0.45f) * (dy + 0.45f))) * 3f));
                var r = rim ? 196f : 255f * Math.Clamp(light, 0f, 1f);
                var g = rim ? 128f : 200f * Math.Clamp(light, 0f, 1.2f);
                var b = rim ? 20f : 60f * light;
                Raylib_cs.Raylib.ImageDrawPixel(ref image, x, y, new RColor((byte)Math.Clamp(r, 0f, 255f), (byte)Math.Clamp(g, 0f, 255f), (byte)Math.Clamp(b, 0f, 255f), (byte)(edge * 255f)));
            }
        }

        return image;
    }

    /// <summary>
    /// A soft white streak running diagonally across transparency, one per repeat both ways, so a
    /// repeating layer drawn with it and slid by its offset sweeps one glint across (the additive
    /// layer's texture when a material names none).
    /// </summary>
    public static Image ShineStreak(int size = 128)
    {
        var image = Raylib_cs.Raylib.GenImageColor(size, size, RColor.Blank);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var along = ((x + y + 1f) / size) % 1f;
                var d = Math.Clamp(MathF.Abs(along - 0.5f) / 0.1f, 0f, 1f);
                var falloff = 1f - d;
                var alpha = falloff * falloff * (3f - (2f * falloff));
                Raylib_cs.Raylib.ImageDrawPixel(ref image, x, y, new RColor((byte)255, (byte)255, (byte)255, (byte)(alpha * 255f)));
            }
        }

        return image;
    }

    /// <summary>A magenta and grey checker: what a texture that failed to load shows.</summary>
    public static Image Checker() => Raylib_cs.Raylib.GenImageChecked(32, 32, 8, 8, new RColor((byte)255, (byte)0, (byte)255, (byte)255), new RColor((byte)60, (byte)60, (byte)60, (byte)255));
}
