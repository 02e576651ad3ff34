using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The random source a scripted machine's features draw from, in front of the engine's own: an
/// integer draw of a range with answers queued for exactly that range takes the next of them (in
/// the order they were queued); every other draw, and every draw once a range's answers are used
/// up, is the engine's. The reels never draw from it, so a scripted grid and scripted feature
/// draws do not disturb each other.
/// </summary>
public sealed class FeatureDraws : IRandomSource
{
    private readonly Dictionary<(int Min, int Max), Queue<int>> answers = [];
    private readonly Dictionary<(int Min, int Max), int> otherwise = [];
    private IRandomSource? engine;

    /// <summary>Queues <paramref name="values"/> as the next answers to draws in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); a value outside the range is refused.</summary>
    public FeatureDraws Answer(int minInclusive, int maxExclusive, params IEnumerable<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (!answers.TryGetValue((minInclusive, maxExclusive), out var queue))
        {
            queue = new Queue<int>();
            answers[(minInclusive, maxExclusive)] = queue;
        }

        foreach (var value in values)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, minInclusive);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, maxExclusive);
            queue.Enqueue(value);
        }

        return this;
    }

    /// <summary>Answers draws in the range with <paramref name="value"/> once its queued answers are used up (instead of the engine's draw).</summary>
    public FeatureDraws Otherwise(int minInclusive, int maxExclusive, int value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, minInclusive);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, maxExclusive);
        otherwise[(minInclusive, maxExclusive)] = value;
        return this;
    }

    /// <summary>The answers queued for the range and not drawn yet.</summary>
    public int Left(int minInclusive, int maxExclusive) =>
        answers.TryGetValue((minInclusive, maxExclusive), out var queue) ? queue.Count : 0;

    /// <summary>This source in front of <paramref name="source"/>, the engine's, for the draws it does not answer; the first engine named stays.</summary>
    public IRandomSource Over(IRandomSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        engine ??= source;
        return this;
    }

    public int Next(int minInclusive, int maxExclusive) =>
        answers.TryGetValue((minInclusive, maxExclusive), out var queue) && queue.Count > 0
            ? queue.Dequeue()
            : otherwise.TryGetValue((minInclusive, maxExclusive), out var value) ? value : Engine.Next(minInclusive, maxExclusive);

    public float NextFloat() => Engine.NextFloat();

    public double NextDouble() => Engine.NextDouble();

    public float Range(float minInclusive, float maxInclusive) => Engine.Range(minInclusive, maxInclusive);

    public Guid NextGuid() => Engine.NextGuid();

    private IRandomSource Engine => engine ?? throw new InvalidOperationException("the scripted feature draws have no engine source: no scripted machine made its features yet");
}
