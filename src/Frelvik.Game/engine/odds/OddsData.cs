using Frelvik.Game.SpinEngine.Symbols;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// The weight table of one reel: an ordered list of entries, one per symbol that may appear on
/// the reel. The list order is the draw order (the generator adds weights in list order until it
/// passes its random number), so new entries always go at the end and an existing entry keeps its
/// place when its weight changes. Item names are unique within one table. Lookups are linear: a
/// table holds one entry per symbol of the machine.
/// </summary>
public sealed partial class OddsData
{
    public OddsData()
    {
    }

    /// <summary>A value copy of <paramref name="oddsConstuctor"/>; no entry is shared with it.</summary>
    public OddsData(OddsData oddsConstuctor)
    {
        Copy(oddsConstuctor);
    }

    /// <summary>The entries in draw order; the list counts changes of which entries it holds (<see cref="OddsEntries.Version"/>), <see cref="OddsEdits"/> changes of their values.</summary>
    public OddsEntries odds { get; set; } = [];

    /// <summary>Carried with the table, copied and printed; the spins read the table set's sack odds instead.</summary>
    public int flyingSackOdds { get; set; }

    /// <summary>Carried with the table, copied and printed; nothing else reads it.</summary>
    public int minIntervalBetweenFlyingSacks { get; set; }

    /// <summary>Sets the weight of the entry named after the kind itself ("WILD", "MYSTERY_BOX").</summary>
    public void setOddForSymbol(SYMBOLS symbolToSet, int odd) => setOddsForSymbol(symbolToSet, KindName(symbolToSet), odd);

    /// <summary>
    /// Changes only the weight of the entry named <paramref name="itemIdentifier"/> (its kind and
    /// place stay); without such an entry, appends a new one.
    /// </summary>
    public void setOddsForSymbol(SYMBOLS symbolType, string itemIdentifier, int probability)
    {
        var entry = getOddForSymbol(itemIdentifier);
        if (entry != null)
        {
            entry.probability = probability;
            return;
        }

        odds.Add(new SymbolOddsData(symbolType, probability, itemIdentifier));
    }

    /// <summary>The first entry named <paramref name="itemId"/> (exact, case-sensitive), or null.</summary>
    public SymbolOddsData? getOddForSymbol(string itemId)
    {
        foreach (var entry in odds)
        {
            if (string.Equals(entry.itemIdentifier, itemId, StringComparison.Ordinal))
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>
    /// Sets <paramref name="odd"/> on every symbol of the machine that counts as the kind (its own
    /// kind or a secondary one), each under its own kind and item name. With weight 0 this takes a
    /// kind off the reel.
    /// </summary>
    public void setOddForAllSymbolsOfType(SYMBOLS symbolToSet, int odd, HeightConfiguration heightConfig)
    {
        ArgumentNullException.ThrowIfNull(heightConfig);
        foreach (var symbol in heightConfig.getAllSymbolsWithType(symbolToSet))
        {
            setOddsForSymbol(symbol.symbolIdentifier, symbol.itemIdentifier, odd);
        }
    }
}
