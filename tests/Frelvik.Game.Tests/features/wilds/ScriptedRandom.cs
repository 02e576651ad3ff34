using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// A random source with two scripts: float draws (<see cref="Range"/>) and integer draws, each integer
/// answer clamped into the asked range. With a script used up, a float draw answers its lower end and
/// an integer draw its lower bound. Every draw is counted.
/// </summary>
internal sealed class ScriptedRandom(float[]? floats = null, int[]? ints = null) : IRandomSource
{
    private readonly Queue<float> floats = new(floats ?? []);
    private readonly Queue<int> ints = new(ints ?? []);

    public int FloatDraws { get; private set; }

    public List<(int Min, int Max)> IntDraws { get; } = [];

    public void QueueFloats(params float[] values)
    {
        foreach (var value in values)
        {
            floats.Enqueue(value);
        }
    }

    public void QueueInts(params int[] values)
    {
        foreach (var value in values)
        {
            ints.Enqueue(value);
        }
    }

    public int Next(int minInclusive, int maxExclusive)
    {
        IntDraws.Add((minInclusive, maxExclusive));
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        return ints.TryDequeue(out var answer) ? Math.Clamp(answer, minInclusive, maxExclusive - 1) : minInclusive;
    }

    public float NextFloat() => 0f;

    public double NextDouble() => 0d;

    public float Range(float minInclusive, float maxInclusive)
    {
        FloatDraws++;
        return floats.TryDequeue(out var answer) ? Math.Clamp(answer, minInclusive, maxInclusive) : minInclusive;
    }

    public Guid NextGuid() => Guid.Empty;
}
