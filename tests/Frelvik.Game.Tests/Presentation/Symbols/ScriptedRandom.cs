using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Symbols;

/// <summary>Answers integer draws from a script and keeps the ranges asked for; the other draws are 0.</summary>
internal sealed class ScriptedRandom(params int[] script) : IRandomSource
{
    private readonly Queue<int> script = new(script);

    public List<int> Ranges { get; } = [];

    public int Next(int minInclusive, int maxExclusive)
    {
        Ranges.Add(maxExclusive);
        return script.Count > 0 ? script.Dequeue() : minInclusive;
    }

    public float NextFloat() => 0f;

    public double NextDouble() => 0d;

    public float Range(float minInclusive, float maxInclusive) => minInclusive;

    public Guid NextGuid() => Guid.Empty;
}
