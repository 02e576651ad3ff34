using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A random source that answers integer draws from a script, each answer clamped into the asked
/// range, and records every range asked. With the script used up it answers the lower bound.
/// </summary>
internal sealed class QueuedRandom : IRandomSource
{
    private readonly Queue<int> answers;

    public QueuedRandom(params int[] answers)
    {
        this.answers = new Queue<int>(answers);
    }

    public List<(int Min, int Max)> Asked { get; } = [];

    /// <summary>Queues more answers after those left.</summary>
    public void Enqueue(params int[] more)
    {
        foreach (var answer in more)
        {
            answers.Enqueue(answer);
        }
    }

    public int Next(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        return answers.TryDequeue(out var answer) ? Math.Clamp(answer, minInclusive, maxExclusive - 1) : minInclusive;
    }

    public float NextFloat() => 0f;

    public double NextDouble() => 0d;

    public float Range(float minInclusive, float maxInclusive) => minInclusive;

    public Guid NextGuid() => Guid.Empty;
}
