using System.Collections;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Results;

/// <summary>
/// The further kinds a grid cell counts as, in order. Every change tells the cell
/// (<see cref="ResultSymbolData"/>), so that a grid knows its cells still hold what was drawn.
/// </summary>
public sealed class SecondaryKinds : IReadOnlyList<OddsData.SYMBOLS>
{
    private readonly List<OddsData.SYMBOLS> kinds = [];
    private readonly ResultSymbolData cell;

    internal SecondaryKinds(ResultSymbolData cell) => this.cell = cell;

    public int Count => kinds.Count;

    public OddsData.SYMBOLS this[int index] => kinds[index];

    public void Add(OddsData.SYMBOLS kind)
    {
        kinds.Add(kind);
        cell.Changed();
    }

    public void AddRange(IEnumerable<OddsData.SYMBOLS> more)
    {
        ArgumentNullException.ThrowIfNull(more);
        kinds.AddRange(more);
        cell.Changed();
    }

    public bool Remove(OddsData.SYMBOLS kind)
    {
        var removed = kinds.Remove(kind);
        if (removed)
        {
            cell.Changed();
        }

        return removed;
    }

    public void Clear()
    {
        if (kinds.Count > 0)
        {
            kinds.Clear();
            cell.Changed();
        }
    }

    public bool Contains(OddsData.SYMBOLS kind) => kinds.Contains(kind);

    public List<OddsData.SYMBOLS>.Enumerator GetEnumerator() => kinds.GetEnumerator();

    IEnumerator<OddsData.SYMBOLS> IEnumerable<OddsData.SYMBOLS>.GetEnumerator() => kinds.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => kinds.GetEnumerator();

    // A new cell's kinds: nothing to tell yet.
    internal void AddRangeQuietly(IEnumerable<OddsData.SYMBOLS> more) => kinds.AddRange(more);

    // The cell's own refills: the cell tells of them itself when they are a feature's.
    internal void SetQuietly(IReadOnlyList<OddsData.SYMBOLS>? from)
    {
        kinds.Clear();
        if (from != null)
        {
            for (var i = 0; i < from.Count; i++)
            {
                kinds.Add(from[i]);
            }
        }
    }
}
