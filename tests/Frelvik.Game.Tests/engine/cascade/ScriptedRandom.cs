using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A random source that answers from a script: integer draws from one queue, float draws from
/// another; a draw past the end of its script fails the test. Records the integer ranges asked.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> ints;
    private readonly Queue<float> floats;

    public ScriptedRandom(IEnumerable<float> floats, IEnumerable<int> ints)
    {
        this.floats = new Queue<float>(floats);
        this.ints = new Queue<int>(ints);
    }

    public List<(int min, int max)> IntRanges { get; } = [];

    public int IntsLeft => ints.Count;

    public int FloatsLeft => floats.Count;

    public int Next(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        Assert.True(ints.Count > 0, "the script has no integer draw left");
        var value = ints.Dequeue();
        Assert.InRange(value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
        return value;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        Assert.True(floats.Count > 0, "the script has no float draw left");
        return floats.Dequeue();
    }

    public float NextFloat() => Range(0f, 1f);

    public double NextDouble() => Range(0f, 1f);

    public Guid NextGuid() => throw new NotSupportedException();
}
