namespace Frelvik.StripGen;

/// <summary>One strip set as the input describes it: its number, label, keys, reel lengths and per-reel symbol counts.</summary>
internal sealed class StripSetInput
{
    public required int Number { get; init; }

    public required string Label { get; init; }

    public List<string> Keys { get; } = [];

    public int[] Lengths { get; set; } = [];

    /// <summary>Symbol name to its count on each reel, in input order.</summary>
    public List<(string Symbol, int[] Counts)> Counts { get; } = [];

    /// <summary>The set this one repeats stop for stop, or 0.</summary>
    public int SameAs { get; set; }
}
