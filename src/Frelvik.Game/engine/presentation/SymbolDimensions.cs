using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Presentation;

// least form: addedStackedSymbols and the reel-side fields of the full record are missing.

/// <summary>
/// One symbol of a machine: its item identifier, primary and secondary kinds and its size on the
/// grid in cells. Filled from the machine's content.
/// </summary>
public sealed class SymbolDimensions
{
    public string itemIdentifier = string.Empty;
    public OddsData.SYMBOLS symbolIdentifier;
    public List<OddsData.SYMBOLS> secondaryIdentifiers = [];
    public int height = 1;
    public int width = 1;
    public int odds = 1;
    public int NumOfSymbols = 1;
    public bool isStack;
    public List<int> specificReelsList = [];

    public SymbolDimensions()
    {
    }

    public SymbolDimensions(string itemIdentifier, int width, int height, int numberOfSymbols, OddsData.SYMBOLS symbolIdentifier)
    {
        this.itemIdentifier = itemIdentifier;
        this.width = width;
        this.height = height;
        NumOfSymbols = numberOfSymbols;
        this.symbolIdentifier = symbolIdentifier;
    }

    /// <summary>True when the primary kind is <paramref name="type"/> or the secondary kinds contain it.</summary>
    public bool IsOfType(OddsData.SYMBOLS type) => symbolIdentifier == type || secondaryIdentifiers.Contains(type);
}
