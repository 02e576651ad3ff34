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
        var rowBytes = width * 4;
        var outRowBytes = outWidth * 4;

        // Each source row goes whole into the middle of its padded row, its end pixels repeated out
        // to the sides; the rows above and below repeat the first and last padded rows.
        for (var y = 0; y < height; y++)
        {
            var row = padded.AsSpan(((y + padding) * outRowBytes), outRowBytes);
            rgba.Slice(y * rowBytes, rowBytes).CopyTo(row[(padding * 4)..]);
            var first = row.Slice(padding * 4, 4);
            var last = row.Slice((padding + width - 1) * 4, 4);
            for (var x = 0; x < padding; x++)
            {
                first.CopyTo(row.Slice(x * 4, 4));
                last.CopyTo(row.Slice((padding + width + x) * 4, 4));
            }
        }

        var top = padded.AsSpan(padding * outRowBytes, outRowBytes);
        var bottom = padded.AsSpan((padding + height - 1) * outRowBytes, outRowBytes);
        for (var y = 0; y < padding; y++)
        {
            top.CopyTo(padded.AsSpan(y * outRowBytes, outRowBytes));
            bottom.CopyTo(padded.AsSpan((padding + height + y) * outRowBytes, outRowBytes));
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
