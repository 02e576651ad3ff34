/*
 * Turns each float channel, alpha included, into a byte.
 */
using RColor = Raylib_cs.Color;

namespace Frelvik.Platform.Raylib;

/// <summary>Engine colours (floats) to Raylib's bytes.</summary>
internal static class ColorConvert
{
    public static RColor ToRaylib(this Rendering.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamping first keeps 1.2 at 255 instead of overflowing the byte; 0.2 gives 51.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
