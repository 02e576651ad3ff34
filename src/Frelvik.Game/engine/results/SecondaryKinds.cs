using System.Collections;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Results;

/// <summary>
/// The further kinds a grid cell counts as, in order. Every change tells the cell
/// (<see cref="ResultSymbolData"/>), so that a grid knows its cells still hold what was drawn; a
/// read or change first brings the cell's grid up to date, as the cell's own members do.
/// </summary>
public sealed class SecondaryKinds : IReadOnlyList<OddsData.SYMBOLS>
{
    private readonly List<OddsData.SYMBOLS> kinds = [];
    private readonly ResultSymbolData cell;

    internal SecondaryKinds(ResultSymbolData cell) => this.cell = cell;

    public int Count
    {
        get
        {
            cell.BeforeChange();
            return kinds.Count;
        }
    }

    public OddsData.SYMBOLS this[int index]
    {
        get
        {
            cell.BeforeChange();
            return kinds[index];
        }
    }

    public void Add(OddsData.SYMBOLS kind)
    {
        cell.BeforeChange();
        kinds.Add(kind);
        cell.Changed();
    }

    public void AddRange(IEnumerable<OddsData.SYMBOLS> more)
    {
        ArgumentNullException.ThrowIfNull(more);
        cell.BeforeChange();
        kinds.AddRange(more);
        cell.Changed();
    }

    public bool Remove(OddsData.SYMBOLS kind)
    {
        cell.BeforeChange();
        var removed = kinds.Remove(kind);
        if (removed)
        {
            cell.Changed();
        }

        return removed;
    }

    public void Clear()
    {
        cell.BeforeChange();
        if (kinds.Count > 0)
        {
            kinds.Clear();
            cell.Changed();
        }
    }

    public bool Contains(OddsData.SYMBOLS kind)
    {
        cell.BeforeChange();
        return kinds.Contains(kind);
    }

    public List<OddsData.SYMBOLS>.Enumerator GetEnumerator()
    {
        cell.BeforeChange();
        return kinds.GetEnumerator();
    }

    IEnumerator<OddsData.SYMBOLS> IEnumerable<OddsData.SYMBOLS>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The count for the cell's own refills, which run while its grid is drawn: nothing is brought up to date.
    internal int QuietCount => kinds.Count;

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
