namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// One entry of a reel's weight table: the symbol's kind, its item name (the key of its symbol
/// definition) and its weight. Weights are relative non-negative integers; 0 is never drawn.
/// </summary>
public sealed class SymbolOddsData
{
    private int weight;
    private string name;

    public SymbolOddsData(OddsData.SYMBOLS symbolType, int probability, string itemIdentifier)
    {
        // A new entry is in no kept table yet: nothing to tell.
        this.symbolType = symbolType;
        weight = probability;
        name = itemIdentifier;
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

    /// <summary>The weight; a change is counted in <see cref="OddsEdits"/>.</summary>
    public int probability
    {
        get => weight;
        set
        {
            if (weight != value)
            {
                weight = value;
                OddsEdits.Changed();
            }
        }
    }

    public OddsData.SYMBOLS symbolType { get; set; }

    /// <summary>The item name; a change (to another string, even an equal one) is counted in <see cref="OddsEdits"/>.</summary>
    public string itemIdentifier
    {
        get => name;
        set
        {
            if (!ReferenceEquals(name, value))
            {
                name = value;
                OddsEdits.Changed();
            }
        }
    }

    /// <summary>Takes weight, kind and item name from <paramref name="other"/>.</summary>
    public void Copy(SymbolOddsData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // Tables copied spin after spin mostly hold the same weights and name strings: the
        // setters store (and count) only what differs.
        probability = other.probability;
        symbolType = other.symbolType;
        itemIdentifier = other.itemIdentifier;
    }
}
