/*
 * Splits a colour into hue, saturation and brightness, and rebuilds it, so hue can change alone.
 * Brightness is the largest channel and saturation the channel spread divided by it; ToColor
 * reverses both. Alpha passes through unchanged.
 */
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>A colour as hue (a fraction of a full turn), saturation, brightness and alpha; the lobby cycles lights through its hue.</summary>
public struct HSBColor
{
    public float h;
    public float s;
    public float b;
    public float a;

    public HSBColor(float h, float s, float b, float a = 1f)
    {
        this.h = h;
        this.s = s;
        this.b = b;
        this.a = a;
    }

    public HSBColor(Color color)
    {
        a = color.A;
        var max = Math.Max(color.R, Math.Max(color.G, color.B));
        // Black has no hue, and the division by max below would fail, so h, s and b stay 0 and
        // only alpha is kept.
        if (max <= 0f)
        {
            return;
        }

        var min = Math.Min(color.R, Math.Min(color.G, color.B));
        var d = max - min;
        var hue = 0f;
        if (d > 0f)
        {
            // Greys keep hue 0, as d would divide by zero. On ties green wins, then blue: yellow
            // (1, 1, 0) gives -60 + 120 = 60 degrees.
            if (color.G == max)
            {
                hue = (60f * (color.B - color.R) / d) + 120f;
            }
            else if (color.B == max)
            {
                hue = (60f * (color.R - color.G) / d) + 240f;
            }
            else
            {
                hue = (60f * (color.G - color.B) / d) + (color.B > color.G ? 360f : 0f);
            }

            if (hue < 0f)
            {
                hue += 360f;
            }
        }

        h = hue / 360f;
        s = d / max;
        b = max;
    }

    /// <summary>The colour in red, green and blue, each clamped to 0 to 1; a hue past a full turn is black.</summary>
    public readonly Color ToColor()
    {
        if (s == 0f)
        {
            return new Color(b, b, b, a);
        }

        var max = b;
        var d = b * s;
        var min = b - d;
        var hue = h * 360f;
        // The first matching arm wins, so order matters. With h 0.25, s 1 and b 1, hue is 90 and
        // the second arm gives (0.5, 1, 0). Including 360 makes h 1 the same red as h 0.
        var (r, g, bl) = hue switch
        {
            < 60f => (max, min + (hue * d / 60f), min),
            < 120f => (min + ((120f - hue) * d / 60f), max, min),
            < 180f => (min, max, min + ((hue - 120f) * d / 60f)),
            < 240f => (min, min + ((240f - hue) * d / 60f), max),
            < 300f => (min + ((hue - 240f) * d / 60f), min, max),
            <= 360f => (max, min, min + ((360f - hue) * d / 60f)),
            _ => (0f, 0f, 0f),
        };
        return new Color(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(bl, 0f, 1f), a);
    }
}
