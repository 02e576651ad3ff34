using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Symbols;

public sealed partial class HeightConfiguration
{
    /// <summary>
    /// Rebuilds the dictionary into a new object (holders of the old one keep its content), in this
    /// order: jackpot (with <see cref="hasJackpot"/>), scatter and bonus (unless CLASSIC), mystery box
    /// (with <see cref="hasMysteryBox"/>), wild, the added symbols, the regular symbols. A repeated
    /// added identifier is logged and skipped.
    /// </summary>
    public void Refreash()
    {
        var dictionary = new OrderedDictionary<string, SymbolDimensions>(StringComparer.Ordinal);
        if (hasJackpot)
        {
            Insert(dictionary, jackpotDimensions, reportDuplicate: false);
        }

        if (machineType != MachineType.CLASSIC)
        {
            Insert(dictionary, scatterDimensions, reportDuplicate: false);
            Insert(dictionary, bonusDimensions, reportDuplicate: false);
        }

        if (hasMysteryBox)
        {
            Insert(dictionary, mysteryBoxtDimensions, reportDuplicate: false);
        }

        Insert(dictionary, wildDimensions, reportDuplicate: false);
        foreach (var added in addedSymbols)
        {
            Insert(dictionary, added, reportDuplicate: true);
        }

        foreach (var regular in regularSymbols)
        {
            Insert(dictionary, regular, reportDuplicate: false);
        }

        symbolDimensionDictionary = dictionary;
    }

    public bool hasItemID(string? itemID) => itemID is not null && symbolDimensionDictionary.ContainsKey(itemID);

    /// <summary>The record of <paramref name="itemId"/>; a miss logs "Didn't find : " and the identifier and gives null.</summary>
    public SymbolDimensions? getSymbolDimensionByItemId(string? itemId)
    {
        if (itemId is not null && symbolDimensionDictionary.TryGetValue(itemId, out var dimensions))
        {
            return dimensions;
        }

        LogManager.sharedManager.Log("Didn't find : " + itemId);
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
    // ever repeat, the first record keeps the identifier rather than the dictionary throwing.
    private static void Insert(OrderedDictionary<string, SymbolDimensions> dictionary, SymbolDimensions record, bool reportDuplicate)
    {
        if (dictionary.TryAdd(record.itemIdentifier, record) || !reportDuplicate)
        {
            return;
        }

        LogManager.sharedManager.LogError("symbolDimensionDictionary already contains value by key:" + record.itemIdentifier);
    }
}
