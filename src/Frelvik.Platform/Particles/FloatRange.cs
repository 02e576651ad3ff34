using Frelvik.Platform.Core;

namespace Frelvik.Platform.Particles;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> (both reachable) for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    public float Sample(IRandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
