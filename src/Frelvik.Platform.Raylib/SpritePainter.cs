using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Raylib;

/// <summary>Draws sprite commands: source regions, flips, 9-slicing and normalised clipping.</summary>
internal static class SpritePainter
{
    public static void Draw(SpriteCommand sprite, TextureEntry entry, Matrix4x4 toPixels) =>
        Draw(sprite, entry, toPixels, new RectangleF(0f, 0f, 1f, 1f));

    /// <summary>Draws with the sprite's source rectangle taken within <paramref name="region"/> of the texture (an atlas sprite's place on its page).</summary>
    public static void Draw(SpriteCommand sprite, TextureEntry entry, Matrix4x4 toPixels, RectangleF region)
    {
        var size = sprite.Size;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var part = sprite.SourceRect ?? new RectangleF(0f, 0f, 1f, 1f);
        var src = new RectangleF(region.X + (part.X * region.Width), region.Y + (part.Y * region.Height), part.Width * region.Width, part.Height * region.Height);
        var (u0, u1) = sprite.FlipX ? (src.Right, src.Left) : (src.Left, src.Right);
        var (vTop, vBottom) = sprite.FlipY ? (src.Bottom, src.Top) : (src.Top, src.Bottom);
        if (entry.FlipV)
        {
            (vTop, vBottom) = (1f - vTop, 1f - vBottom);
        }

        var clip = sprite.Clip is { } c
            ? new RectangleF(left + (c.X * size.X), bottom + (c.Y * size.Y), c.Width * size.X, c.Height * size.Y)
            : new RectangleF(left, bottom, size.X, size.Y);
        var xs = Stops(left, size.X, sprite.SliceBorders?.X, sprite.SliceBorders?.Z, sprite.SliceSize.X, sprite.SliceSize.Z, u0, u1);
        var ys = Stops(bottom, size.Y, sprite.SliceBorders?.W, sprite.SliceBorders?.Y, sprite.SliceSize.W, sprite.SliceSize.Y, vBottom, vTop);
        var writer = new QuadWriter(toPixels, sprite.Tint.ToRaylib());
        QuadWriter.Begin(entry.Texture, 9);
        for (var i = 0; i < xs.Length - 1; i++)
        {
            for (var j = 0; j < ys.Length - 1; j++)
            {
                Cell(writer, xs[i], xs[i + 1], ys[j], ys[j + 1], clip);
            }
        }

        QuadWriter.End();
    }

    /// <summary>
    /// The part of the texture the sprite shows, in the texture coordinates sent for it: its source
    /// rectangle within <paramref name="region"/>, turned upside down for a texture stored so.
    /// </summary>
    public static RectangleF SourceRegion(SpriteCommand sprite, RectangleF region, bool flipV)
    {
        var part = sprite.SourceRect ?? new RectangleF(0f, 0f, 1f, 1f);
        var src = new RectangleF(region.X + (part.X * region.Width), region.Y + (part.Y * region.Height), part.Width * region.Width, part.Height * region.Height);
        return flipV ? new RectangleF(src.X, 1f - src.Bottom, src.Width, src.Height) : src;
    }

    /// <summary>Positions along one axis with their texture coordinates: two for a plain quad, four for a sliced one.</summary>
    private static (float Pos, float Tex)[] Stops(float start, float length, float? borderLow, float? borderHigh, float sizeLow, float sizeHigh, float t0, float t1)
    {
        if (borderLow is not { } low || borderHigh is not { } high)
        {
            return [(start, t0), (start + length, t1)];
        }

        // Borders wider than the sprite shrink together so the corners never overlap.
        var fit = sizeLow + sizeHigh > length && sizeLow + sizeHigh > 0f ? length / (sizeLow + sizeHigh) : 1f;
        return
        [
            (start, t0),
            (start + (sizeLow * fit), t0 + ((t1 - t0) * low)),
            (start + length - (sizeHigh * fit), t1 - ((t1 - t0) * high)),
            (start + length, t1),
        ];
    }

    private static void Cell(QuadWriter writer, (float Pos, float Tex) x0, (float Pos, float Tex) x1, (float Pos, float Tex) y0, (float Pos, float Tex) y1, RectangleF clip)
    {
        var left = Math.Max(x0.Pos, clip.Left);
        var right = Math.Min(x1.Pos, clip.Right);
        var bottom = Math.Max(y0.Pos, clip.Top);
        var top = Math.Min(y1.Pos, clip.Bottom);
        if (right <= left || top <= bottom)
        {
            return;
        }

        writer.Rect(left, bottom, right, top, Lerp(x0, x1, left), Lerp(x0, x1, right), Lerp(y0, y1, bottom), Lerp(y0, y1, top));
    }

    private static float Lerp((float Pos, float Tex) a, (float Pos, float Tex) b, float at) =>
        b.Pos == a.Pos ? a.Tex : a.Tex + ((b.Tex - a.Tex) * (at - a.Pos) / (b.Pos - a.Pos));
}
