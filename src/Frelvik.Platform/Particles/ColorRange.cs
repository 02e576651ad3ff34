using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Particles;

/// <summary>A colour drawn for each particle on the straight line between <see cref="From"/> and <see cref="To"/>.</summary>
public readonly record struct ColorRange(Color From, Color To)
{
    /// <summary>A range that always gives <paramref name="color"/>.</summary>
    public static ColorRange Constant(Color color) => new(color, color);

    public Color Sample(IRandomSource random) => From == To ? From : Color.Lerp(From, To, random.NextFloat());
}
