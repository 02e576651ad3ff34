using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Symbols;

public sealed partial class HeightConfiguration
{
    /// <summary>
    /// Rebuilds the dictionary into a new object (holders of the old one keep its content), in this
    /// order: jackpot (with <see cref="hasJackpot"/>), scatter and bonus (unless CLASSIC), mystery box
    /// (with <see cref="hasMysteryBox"/>), wild, the added symbols, the regular symbols. A repeated
    /// added identifier is logged to <paramref name="log"/> and skipped.
    /// </summary>
    public void Refreash(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Rebuild(log);
    }

    // With a log, a repeated added identifier is reported to it.
    private void Rebuild(EngineLog? log)
    {
        var dictionary = new OrderedDictionary<string, SymbolDimensions>(StringComparer.Ordinal);
        if (hasJackpot)
        {
            Insert(dictionary, jackpotDimensions, null);
        }

        if (machineType != MachineType.CLASSIC)
        {
            Insert(dictionary, scatterDimensions, null);
            Insert(dictionary, bonusDimensions, null);
        }

        if (hasMysteryBox)
        {
            Insert(dictionary, mysteryBoxtDimensions, null);
        }

        Insert(dictionary, wildDimensions, null);
        foreach (var added in addedSymbols)
        {
            Insert(dictionary, added, log);
        }

        foreach (var regular in regularSymbols)
        {
            Insert(dictionary, regular, null);
        }

        symbolDimensionDictionary = dictionary;
    }

    public bool hasItemID(string? itemID) => itemID is not null && symbolDimensionDictionary.ContainsKey(itemID);

    /// <summary>The record of <paramref name="itemId"/>; a miss logs "Didn't find : " and the identifier to <paramref name="log"/> and gives null.</summary>
    public SymbolDimensions? getSymbolDimensionByItemId(string? itemId, EngineLog log)
    {
        if (itemId is not null && symbolDimensionDictionary.TryGetValue(itemId, out var dimensions))
        {
            return dimensions;
        }

        log.Info("Didn't find : " + itemId);
        return null;
    }

    /// <summary>The live dictionary, in insertion order.</summary>
    public OrderedDictionary<string, SymbolDimensions> getFullSymbolDimensionList() => symbolDimensionDictionary;

    /// <summary>Every record, in dictionary order, whose primary or secondary kinds include <paramref name="type"/>.</summary>
    public List<SymbolDimensions> getAllSymbolsWithType(OddsData.SYMBOLS type) =>
        symbolDimensionDictionary.Values.Where(d => d.IsOfType(type)).ToList();

    /// <summary>The identifier of the first record in dictionary order whose primary kind is <paramref name="type"/>; null when none.</summary>
    public string? getDefaultIdentifierForType(OddsData.SYMBOLS type) =>
        symbolDimensionDictionary.Values.FirstOrDefault(d => d.symbolIdentifier == type)?.itemIdentifier;

    // The fixed records and the regular symbols carry distinct identifiers in content; should one
    // ever repeat, the first record keeps the identifier rather than the dictionary throwing. Only
    // a repeated added record is reported (to the log given).
    private static void Insert(OrderedDictionary<string, SymbolDimensions> dictionary, SymbolDimensions record, EngineLog? report)
    {
        if (dictionary.TryAdd(record.itemIdentifier, record) || report is null)
        {
            return;
        }

        report.Error("symbolDimensionDictionary already contains value by key:" + record.itemIdentifier);
    }
}
