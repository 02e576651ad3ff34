namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// One entry of a reel's weight table: the symbol's kind, its item name (the key of its symbol
/// definition) and its weight. Weights are relative non-negative integers; 0 is never drawn.
/// </summary>
public sealed class SymbolOddsData
{
    public SymbolOddsData(OddsData.SYMBOLS symbolType, int probability, string itemIdentifier)
    {
        this.symbolType = symbolType;
        this.probability = probability;
        this.itemIdentifier = itemIdentifier;
    }

    /// <summary>An entry named after the kind's default item name.</summary>
    public SymbolOddsData(OddsData.SYMBOLS symbolType, int probability)
        : this(symbolType, probability, OddsData.getItemIdentifierString(symbolType))
    {
    }

    /// <summary>An entry of weight 0 named after the kind's default item name.</summary>
    public SymbolOddsData(OddsData.SYMBOLS symbolType)
        : this(symbolType, 0)
    {
    }

    public int probability { get; set; }

    public OddsData.SYMBOLS symbolType { get; set; }

    public string itemIdentifier { get; set; }

    /// <summary>Takes weight, kind and item name from <paramref name="other"/>.</summary>
    public void Copy(SymbolOddsData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        probability = other.probability;
        symbolType = other.symbolType;

        // Tables copied spin after spin mostly hold the same name strings: no reference store then.
        if (!ReferenceEquals(itemIdentifier, other.itemIdentifier))
        {
            itemIdentifier = other.itemIdentifier;
        }
    }
}
