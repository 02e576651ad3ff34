/*
 * Holds a machine's symbol dimensions in public fields and answers lookups from a dictionary keyed
 * by item identifier. The constructor fills that dictionary from the defaults, so after changing a
 * field, even in an object initializer, call Refreash or lookups keep the old set.
 */
namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed class HeightConfiguration
{
    public SymbolDimensions[] regularSymbols = Enumerable.Range(0, 8)
        .Select(i => new SymbolDimensions(OddsData.KindName((OddsData.SYMBOLS)i), 1, 1, 1, (OddsData.SYMBOLS)i))
        .ToArray();

    public SymbolDimensions wildDimensions = new("WILD", 1, 1, 1, OddsData.SYMBOLS.WILD);

    public List<SymbolDimensions> addedSymbols = [];

    public SymbolDimensions scatterDimensions = new("SCATTER", 1, 1, 1, OddsData.SYMBOLS.SCATTER);

    public SymbolDimensions bonusDimensions = new("BONUS", 1, 1, 1, OddsData.SYMBOLS.BONUS);

    public SymbolDimensions jackpotDimensions = new("JACKPOT", 1, 1, 1, OddsData.SYMBOLS.JACKPOT);

    private Dictionary<string, SymbolDimensions> symbolDimensionDictionary = [];

    public HeightConfiguration()
    {
        Refreash();
    }

    public void Refreash()
    {
        symbolDimensionDictionary = [];
        // The order is precedence, since TryAdd keeps the first entry: an added symbol displaces a
        // regular one with the same identifier, but not wildDimensions.
        foreach (var symbol in new[] { jackpotDimensions, scatterDimensions, bonusDimensions, wildDimensions }.Concat(addedSymbols).Concat(regularSymbols))
        {
            symbolDimensionDictionary.TryAdd(symbol.itemIdentifier, symbol);
        }
    }

    public SymbolDimensions? getSymbolDimensionByItemId(string itemId) =>
        symbolDimensionDictionary.GetValueOrDefault(itemId);

    public List<SymbolDimensions> getAllSymbolsWithType(OddsData.SYMBOLS type) =>
        symbolDimensionDictionary.Values.Where(symbol => symbol.IsOfType(type)).ToList();

    /// <summary>
    /// Compares symbolIdentifier directly, not through IsOfType; null when no indexed symbol
    /// matches.
    /// </summary>
    public string? getDefaultIdentifierForType(OddsData.SYMBOLS type) =>
        symbolDimensionDictionary.Values.FirstOrDefault(symbol => symbol.symbolIdentifier == type)?.itemIdentifier;

    /// <summary>
    /// Reads the array itself, so no Refreash is needed; an empty array gives true.
    /// </summary>
    public bool isStackedSymbols() => regularSymbols.All(symbol => symbol.height > 1);
}
