namespace Frelvik.Platform.Atlas;

/// <summary>RGBA pixel work for atlas pages: edge-repeated padding and undoing a bake's premultiplied colour.</summary>
public static class AtlasPixels
{
    /// <summary>
    /// <paramref name="rgba"/> (<paramref name="width"/> × <paramref name="height"/>, top row first)
    /// with <paramref name="padding"/> pixels around it copied from the nearest edge pixel, so a
    /// filtered sample at the edge never takes in a neighbour on the page.
    /// </summary>
    public static byte[] Pad(ReadOnlySpan<byte> rgba, int width, int height, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width} × {height} RGBA needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        var outWidth = width + (2 * padding);
        var outHeight = height + (2 * padding);
        var padded = new byte[outWidth * outHeight * 4];
        for (var y = 0; y < outHeight; y++)
        {
            var sy = Math.Clamp(y - padding, 0, height - 1);
            for (var x = 0; x < outWidth; x++)
            {
                var sx = Math.Clamp(x - padding, 0, width - 1);
                rgba.Slice(((sy * width) + sx) * 4, 4).CopyTo(padded.AsSpan(((y * outWidth) + x) * 4, 4));
            }
        }

        return padded;
    }

    /// <summary>
    /// Divides colour by alpha in place. A bake blends onto clear black, which leaves colour
    /// multiplied by coverage; drawn again with alpha blending its soft edges would darken.
    /// </summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255)
            {
                continue;
            }

            for (var c = 0; c < 3; c++)
            {
                rgba[i + c] = (byte)Math.Min(255, ((rgba[i + c] * 255) + (a / 2)) / a);
            }
        }
    }
}
