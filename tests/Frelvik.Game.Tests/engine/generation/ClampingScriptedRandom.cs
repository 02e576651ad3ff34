using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A random source that hands out the given integers in order (each kept inside the asked
/// range), for tests that need one particular draw; it fails when the script runs out.
/// </summary>
internal sealed class ClampingScriptedRandom(params int[] values) : IRandomSource
{
    private int next;

    public int Next(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        Assert.True(next < values.Length, "the scripted random source ran out of values");
        return Math.Clamp(values[next++], minInclusive, maxExclusive - 1);
    }

    public float NextFloat() => throw new NotSupportedException();

    public double NextDouble() => throw new NotSupportedException();

    public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException();

    public Guid NextGuid() => throw new NotSupportedException();
}
