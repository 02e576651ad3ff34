using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.SpinEngine.Symbols;

public sealed partial class HeightConfiguration
{
    /// <summary>The largest height in the dictionary; 0 when it is empty.</summary>
    public int getMaxSymbolHeight() =>
        symbolDimensionDictionary.Count == 0 ? 0 : symbolDimensionDictionary.Values.Max(d => d.height);

    /// <summary>True when every regular symbol is taller than one cell (true for none).</summary>
    public bool isStackedSymbols() => regularSymbols.All(s => s.height > 1);

    /// <summary>Some regular symbol, or else the wild, is tall (wild: 2 or more) without being marked stacked.</summary>
    public bool hasTallNotStack()
    {
        if (regularSymbols.Any(s => s.height > 1 && !s.isStack))
        {
            return true;
        }

        return wildDimensions.height >= 2 && !wildDimensions.isStack;
    }

    /// <summary>
    /// Raises the height of every regular symbol and of the wild to at least 1, in place. Read on
    /// every spin: once every height was found at least 1, the records are not read again while no
    /// definition changed (<see cref="SymbolDefinitionEdits"/>, which also counts a record put in a
    /// regular's place, another list of regular symbols and another wild).
    /// </summary>
    public void makeSureSizeIsPositive()
    {
        if (Volatile.Read(ref positiveAtEdits) == SymbolDefinitionEdits.Current)
        {
            return;
        }

        RaiseHeights();
    }

    private void RaiseHeights()
    {
        positiveAtEdits = -1;
        // A height already at least 1 is not written again, so the records stay unwritten (and
        // their cache lines clean) in the usual case.
        foreach (var regular in regularSymbols)
        {
            if (regular.height < 1)
            {
                regular.height = 1;
            }
        }

        if (wildDimensions.height < 1)
        {
            wildDimensions.height = 1;
        }

        // The raises above count as edits: the records are known positive from the count after them.
        Volatile.Write(ref positiveAtEdits, SymbolDefinitionEdits.Current);
    }

    /// <summary>
    /// Heights by kind value: 0–7 the first eight regular symbols (0 where missing), 8 scatter,
    /// 9 bonus, 10 wild, 11 the jackpot record (whether or not it is in the dictionary).
    /// </summary>
    public int[] getSizesInArray()
    {
        var sizes = new int[12];
        for (var i = 0; i < Math.Min(8, regularSymbols.Count); i++)
        {
            sizes[i] = regularSymbols[i].height;
        }

        sizes[(int)OddsData.SYMBOLS.SCATTER] = scatterDimensions.height;
        sizes[(int)OddsData.SYMBOLS.BONUS] = bonusDimensions.height;
        sizes[(int)OddsData.SYMBOLS.WILD] = wildDimensions.height;
        sizes[(int)OddsData.SYMBOLS.JACKPOT] = jackpotDimensions.height;
        return sizes;
    }
}
