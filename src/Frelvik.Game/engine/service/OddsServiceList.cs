using System.Collections;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Service;

/// <summary>
/// The odds services a machine may be switched to, each under its name, in order. Every edit
/// moves <see cref="Version"/>, so the service in force for a name can be kept from spin to spin
/// and looked up again only after the list changed.
/// </summary>
public sealed class OddsServiceList : IReadOnlyList<KeyValuePair<string, IOddsService>>
{
    private readonly List<KeyValuePair<string, IOddsService>> pairs = [];

    /// <summary>Moves with every edit of the list.</summary>
    public long Version { get; private set; }

    public int Count => pairs.Count;

    public KeyValuePair<string, IOddsService> this[int index] => pairs[index];

    public void Add(KeyValuePair<string, IOddsService> pair)
    {
        pairs.Add(pair);
        Version++;
    }

    /// <summary>Removes every pair <paramref name="match"/> accepts; the number removed.</summary>
    public int RemoveAll(Predicate<KeyValuePair<string, IOddsService>> match)
    {
        var removed = pairs.RemoveAll(match);
        Version++;
        return removed;
    }

    public List<KeyValuePair<string, IOddsService>>.Enumerator GetEnumerator() => pairs.GetEnumerator();

    IEnumerator<KeyValuePair<string, IOddsService>> IEnumerable<KeyValuePair<string, IOddsService>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
