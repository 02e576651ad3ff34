using System.Globalization;
using System.Text;

namespace Frelvik.Game.SpinEngine.Odds;

public sealed partial class OddsData
{
    /// <summary>
    /// Makes this table a value copy of <paramref name="oddsConstuctor"/>: the same entries in the
    /// same order, no object shared. Entries already here are reused and surplus ones dropped, so
    /// copying into a table of at least the source's size allocates nothing.
    /// </summary>
    public void Copy(OddsData oddsConstuctor)
    {
        ArgumentNullException.ThrowIfNull(oddsConstuctor);
        var source = oddsConstuctor.odds;
        odds ??= [];
        if (odds.Count > source.Count)
        {
            odds.RemoveRange(source.Count, odds.Count - source.Count);
        }

        while (odds.Count < source.Count)
        {
            odds.Add(new SymbolOddsData(source[odds.Count].symbolType));
        }

        // Both lists now have the same length and neither changes while the entries are copied.
        var from = source.AsSpan();
        var to = odds.AsSpan();
        for (var i = 0; i < from.Length; i++)
        {
            to[i].Copy(from[i]);
        }

        flyingSackOdds = oddsConstuctor.flyingSackOdds;
        minIntervalBetweenFlyingSacks = oddsConstuctor.minIntervalBetweenFlyingSacks;
    }

    /// <summary>A new table that is a value copy of this one.</summary>
    public OddsData Clone() => new(this);

    public override string ToString()
    {
        var entries = new StringBuilder();
        foreach (var entry in odds)
        {
            entries.Append(" \n ").Append(entry.itemIdentifier).Append(' ')
                .Append(entry.probability.ToString(CultureInfo.InvariantCulture));
        }

        return string.Format(
            CultureInfo.InvariantCulture,
            "[OddsData: odds={0}\n, flyingSackOdds={1}, minIntervalBetweenFlyingSacks={2}]",
            entries,
            flyingSackOdds,
            minIntervalBetweenFlyingSacks);
    }
}
