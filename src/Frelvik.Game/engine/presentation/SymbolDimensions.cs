using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// One symbol kind of a machine: its item identifier, primary and secondary kinds, its size on the
/// grid in cells, its draw weight on filler strips and the reels it may be drawn on. Filled from
/// the machine's content.
/// </summary>
public sealed class SymbolDimensions
{
    // Each value's setter counts a change in SymbolDefinitionEdits, so that the facts the draw keeps
    // (the largest footprint, the symbols of each limited kind) are read again only after one.

    /// <summary>The key of the definition; the stored form writes it through this setter too.</summary>
    [StoredProperty]
    public string itemIdentifier
    {
        get;
        set => Track(ref field, value);
    } = string.Empty;

    [StoredProperty]
    public OddsData.SYMBOLS symbolIdentifier
    {
        get;
        set => Track(ref field, value);
    }

    /// <summary>Further kinds the symbol counts as; a list that counts its changes as the values do, and its replacement counts as one.</summary>
    [StoredProperty]
    public DefinitionKinds secondaryIdentifiers
    {
        get;
        set => Track(ref field, value);
    } = [];

    [StoredProperty]
    public int height
    {
        get;
        set => Track(ref field, value);
    } = 1;

    [StoredProperty]
    public int width
    {
        get;
        set => Track(ref field, value);
    } = 1;

    [StoredProperty]
    public int odds
    {
        get;
        set => Track(ref field, value);
    } = 1;

    [StoredProperty]
    public int NumOfSymbols
    {
        get;
        set => Track(ref field, value);
    } = 1;

    /// <summary>Kept with the definition; the reels do not read it.</summary>
    public List<int> addedStackedSymbols = [];

    /// <summary>The only reel indexes (from 0) the kind may be drawn on as a filler; empty for all.</summary>
    public List<int> specificReelsList = [];

    /// <summary>A stacked kind: its rows are drawn one by one, never as one tall graphic, and it may be cut at a strip's edge.</summary>
    [StoredProperty]
    public bool isStack
    {
        get;
        set => Track(ref field, value);
    }

    public SymbolDimensions()
    {
    }

    /// <summary>A copy with its own lists, so a draw may change the copy without touching the machine's kind.</summary>
    public SymbolDimensions(SymbolDimensions other)
    {
        ArgumentNullException.ThrowIfNull(other);
        itemIdentifier = other.itemIdentifier;
        symbolIdentifier = other.symbolIdentifier;
        height = other.height;
        width = other.width;
        NumOfSymbols = other.NumOfSymbols;
        odds = other.odds;
        isStack = other.isStack;
        secondaryIdentifiers = [.. other.secondaryIdentifiers];
        addedStackedSymbols = [.. other.addedStackedSymbols];
        specificReelsList = [.. other.specificReelsList];
    }

    public SymbolDimensions(string itemIdentifier, int width, int height, int numberOfSymbols, OddsData.SYMBOLS symbolIdentifier)
    {
        this.itemIdentifier = itemIdentifier;
        this.width = width;
        this.height = height;
        NumOfSymbols = numberOfSymbols;
        this.symbolIdentifier = symbolIdentifier;
    }

    // A value set to what it already holds changes nothing the draw keeps, so it is not counted.
    private static void Track<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            SymbolDefinitionEdits.Changed();
        }
    }

    /// <summary>True when the kind may only be drawn on the reels of <see cref="specificReelsList"/>.</summary>
    public bool isLimitedToSpecificReels => specificReelsList.Count > 0;

    /// <summary>True when the primary kind is <paramref name="type"/> or the secondary kinds contain it.</summary>
    public bool IsOfType(OddsData.SYMBOLS type) =>
        symbolIdentifier == type || (secondaryIdentifiers.Count > 0 && secondaryIdentifiers.Contains(type));
}
