using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Frelvik.Platform.Raylib;

/// <summary>The built-in textures, drawn in code: art that exists before any content does.</summary>
internal static class ProceduralImages
{
    public const string White = "builtin/white";
    public const string SoftCircle = "builtin/soft-circle";
    public const string Missing = "builtin/missing";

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

    /// <summary>A magenta and grey checker: what a texture that failed to load shows.</summary>
    public static Image Checker() => Raylib_cs.Raylib.GenImageChecked(32, 32, 8, 8, new RColor((byte)255, (byte)0, (byte)255, (byte)255), new RColor((byte)60, (byte)60, (byte)60, (byte)255));
}
