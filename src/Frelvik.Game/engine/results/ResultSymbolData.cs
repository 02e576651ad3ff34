using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.SpinEngine.Results;

/// <summary>
/// One cell of a result grid: the symbol's item name, its kind, the further kinds it also counts
/// as, and the records features attached to it. Each cell owns its secondary list; the feature
/// records are shared with whoever made them. A change of the name, the kind or the secondary
/// kinds (by a setter, a refill or the secondary list) tells the grid array that made the cell,
/// which then no longer hands out the kinds it drew (<see cref="SymbolsArray.DrawnKinds"/>). A cell
/// of a grid whose last draw is not made into cells yet brings that grid up to date before any of
/// its members is read or changed, so it always shows the grid's latest draw.
/// </summary>
public sealed class ResultSymbolData
{
    private readonly SecondaryKinds secondaryKinds;
    private readonly List<ISideExperienceSymbolData> records = [];
    private int _symbolIdentifier;
    private string name;

    public ResultSymbolData(string itemIdentifier, int symbolIdentifier, IEnumerable<OddsData.SYMBOLS>? secondarySymbols)
    {
        name = itemIdentifier;
        _symbolIdentifier = symbolIdentifier;
        secondaryKinds = new SecondaryKinds(this);
        if (secondarySymbols != null)
        {
            secondaryKinds.AddRangeQuietly(secondarySymbols);
        }
    }

    /// <summary>A copy of <paramref name="other"/>, with copies of its lists (the feature records themselves are shared).</summary>
    public ResultSymbolData(ResultSymbolData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.owner?.Touch();
        name = other.name;
        _symbolIdentifier = other._symbolIdentifier;
        secondaryKinds = new SecondaryKinds(this);
        secondaryKinds.AddRangeQuietly(other.secondaryKinds);
        records.AddRange(other.records);
    }

    /// <summary>The key of the symbol's definition, such as "NORMAL_3", "WILD" or a machine's own name.</summary>
    public string itemIdentifier
    {
        get
        {
            owner?.Touch();
            return name;
        }

        set
        {
            owner?.Touch();
            name = value;
            Changed();
        }
    }

    /// <summary>The kind as its integer value; setting it also changes <see cref="symbolEnum"/>.</summary>
    public int symbolIdentifier
    {
        get
        {
            owner?.Touch();
            return _symbolIdentifier;
        }

        set
        {
            owner?.Touch();
            _symbolIdentifier = value;
            Changed();
        }
    }

    /// <summary>Always the kind of <see cref="symbolIdentifier"/>; the type test reads this one.</summary>
    public OddsData.SYMBOLS symbolEnum => (OddsData.SYMBOLS)symbolIdentifier;

    public SecondaryKinds _secondarySymbols
    {
        get
        {
            owner?.Touch();
            return secondaryKinds;
        }
    }

    public List<ISideExperienceSymbolData> sideExperiences
    {
        get
        {
            owner?.Touch();
            return records;
        }
    }

    // The refillable grid array that made the cell (null for any other cell).
    internal SymbolsArray? owner { get; set; }

    /// <summary>True for the cell's own kind and for any of its secondary kinds.</summary>
    public bool IsOfType(OddsData.SYMBOLS type) =>
        type == symbolEnum || (secondaryKinds.Count > 0 && secondaryKinds.Contains(type));

    /// <summary>Takes name, kind and secondary kinds from a symbol definition; the feature records stay.</summary>
    public void setSymbolDimensions(SymbolDimensions dimensions)
    {
        ArgumentNullException.ThrowIfNull(dimensions);
        owner?.Touch();
        Set(dimensions.itemIdentifier, (int)dimensions.symbolIdentifier, dimensions.secondaryIdentifiers);
        Changed();
    }

    /// <summary>Takes name, kind and secondary kinds from another cell; the feature records stay.</summary>
    public void setSymbolDimensions(ResultSymbolData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        owner?.Touch();
        other.owner?.Touch();
        Set(other.name, other._symbolIdentifier, other.secondaryKinds);
        Changed();
    }

    /// <summary>Makes the cell what a new one with this name, kind and secondary kinds would be: its feature records go too.</summary>
    public void Refill(string name, int kind, IReadOnlyList<OddsData.SYMBOLS>? secondary)
    {
        owner?.Touch();
        RefillDrawn(name, kind, secondary);
        Changed();
    }

    public void AddSideExperienceData(ISideExperienceSymbolData data) => sideExperiences.Add(data);

    public void ClearSideExperienceData() => sideExperiences.Clear();

    /// <summary>Brings the cell's grid up to date before its secondary list is read or changed.</summary>
    internal void BeforeChange() => owner?.Touch();

    /// <summary>Tells the array that made the cell that its name, kind or secondary kinds changed.</summary>
    internal void Changed() => owner?.CellChanged();

    // Refill for the grid array's own draw, which knows what it writes: nothing is told.
    internal void RefillDrawn(string name, int kind, IReadOnlyList<OddsData.SYMBOLS>? secondary)
    {
        if (secondaryKinds.QuietCount == 0 && (secondary == null || secondary.Count == 0))
        {
            // Most cells have no secondary kinds before or after: nothing to copy. The name is
            // stored only when it differs (a reference store costs a write-barrier call).
            if (!ReferenceEquals(this.name, name))
            {
                this.name = name;
            }

            _symbolIdentifier = kind;
        }
        else
        {
            Set(name, kind, secondary);
        }

        // Most cells carry no feature records: their list is left unwritten.
        if (records.Count > 0)
        {
            records.Clear();
        }
    }

    private void Set(string name, int kind, IReadOnlyList<OddsData.SYMBOLS>? secondary)
    {
        this.name = name;
        _symbolIdentifier = kind;
        if (!ReferenceEquals(secondary, secondaryKinds))
        {
            secondaryKinds.SetQuietly(secondary);
        }
    }
}
