namespace Frelvik.Platform.Rendering;

/// <summary>
/// A rectangle of whole pixels from the top left of the screen, edges exclusive on the right and
/// bottom: the part of a frame a command covers or the part drawn again. Empty when it has no area.
/// </summary>
public readonly record struct PixelBounds(int Left, int Top, int Right, int Bottom)
{
    public static PixelBounds Empty => default;

    public int Width => Math.Max(0, Right - Left);

    public int Height => Math.Max(0, Bottom - Top);

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>Pixels covered (64-bit: a union of huge boxes cannot overflow).</summary>
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The smallest box holding both; an empty one adds nothing.</summary>
    public PixelBounds Union(PixelBounds other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    /// <summary>The part both cover; <see cref="Empty"/> when they do not meet.</summary>
    public PixelBounds Intersect(PixelBounds other)
    {
        var box = new PixelBounds(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        return box.IsEmpty ? Empty : box;
    }

    public bool Intersects(PixelBounds other) => !Intersect(other).IsEmpty;

    /// <summary>Grown by <paramref name="pixels"/> on every side (an empty box stays empty).</summary>
    public PixelBounds Grow(int pixels) => IsEmpty ? Empty : new(Left - pixels, Top - pixels, Right + pixels, Bottom + pixels);

    /// <summary>
    /// The whole pixels a box of real pixel coordinates touches: its edges rounded outwards, so
    /// every pixel whose centre or any part lies inside is held. Empty for a box with a coordinate
    /// that is not a finite number or lies far off any screen.
    /// </summary>
    public static PixelBounds Covering(float left, float top, float right, float bottom)
    {
        const float Far = 1 << 24;
        if (!(left <= right && top <= bottom) || !float.IsFinite(left + top + right + bottom))
        {
            return Empty;
        }

        return new(
            (int)MathF.Floor(Math.Clamp(left, -Far, Far)),
            (int)MathF.Floor(Math.Clamp(top, -Far, Far)),
            (int)MathF.Ceiling(Math.Clamp(right, -Far, Far)),
            (int)MathF.Ceiling(Math.Clamp(bottom, -Far, Far)));
    }

    public override string ToString() => $"({Left}, {Top})–({Right}, {Bottom})";
}
