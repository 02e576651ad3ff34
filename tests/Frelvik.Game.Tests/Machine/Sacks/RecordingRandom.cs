/*
 * Passes draws on to a SeededRandom and lists the integer ones, so that a test can work out from
 * the list what the code under test should have done with them.
 */
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Sacks;

/// <summary>A seeded random source that lists each integer draw with its bounds and result.</summary>
internal sealed class RecordingRandom(ulong seed) : IRandomSource
{
    private readonly SeededRandom inner = new(seed);

    public List<(int Min, int Max, int Value)> Draws { get; } = [];

    public int Next(int minInclusive, int maxExclusive)
    {
        var value = inner.Next(minInclusive, maxExclusive);
        Draws.Add((minInclusive, maxExclusive, value));
        return value;
    }

    /// <summary>
    /// Float, double and Guid draws come from the same inner source but leave no entry in Draws.
    /// </summary>
    public float NextFloat() => inner.NextFloat();

    public double NextDouble() => inner.NextDouble();

    public float Range(float minInclusive, float maxInclusive) => inner.Range(minInclusive, maxInclusive);

    public Guid NextGuid() => inner.NextGuid();
}
