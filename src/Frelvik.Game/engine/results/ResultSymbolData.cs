using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.SpinEngine.Results;

/// <summary>
/// One cell of a result grid: the symbol's item name, its kind, the further kinds it also counts
/// as, and the records features attached to it. Each cell owns its secondary list; the feature
/// records are shared with whoever made them.
/// </summary>
public sealed class ResultSymbolData
{
    private int _symbolIdentifier;

    public ResultSymbolData(string itemIdentifier, int symbolIdentifier, IEnumerable<OddsData.SYMBOLS>? secondarySymbols)
    {
        this.itemIdentifier = itemIdentifier;
        _symbolIdentifier = symbolIdentifier;
        if (secondarySymbols != null)
        {
            _secondarySymbols.AddRange(secondarySymbols);
        }
    }

    /// <summary>A copy of <paramref name="other"/>, with copies of its lists (the feature records themselves are shared).</summary>
    public ResultSymbolData(ResultSymbolData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        itemIdentifier = other.itemIdentifier;
        _symbolIdentifier = other._symbolIdentifier;
        _secondarySymbols.AddRange(other._secondarySymbols);
        sideExperiences.AddRange(other.sideExperiences);
    }

    /// <summary>The key of the symbol's definition, such as "NORMAL_3", "WILD" or a machine's own name.</summary>
    public string itemIdentifier { get; set; }

    /// <summary>The kind as its integer value; setting it also changes <see cref="symbolEnum"/>.</summary>
    public int symbolIdentifier
    {
        get => _symbolIdentifier;
        set => _symbolIdentifier = value;
    }

    /// <summary>Always the kind of <see cref="symbolIdentifier"/>; the type test reads this one.</summary>
    public OddsData.SYMBOLS symbolEnum => (OddsData.SYMBOLS)_symbolIdentifier;

    public List<OddsData.SYMBOLS> _secondarySymbols { get; } = [];

    public List<ISideExperienceSymbolData> sideExperiences { get; } = [];

    /// <summary>True for the cell's own kind and for any of its secondary kinds.</summary>
    public bool IsOfType(OddsData.SYMBOLS type) =>
        type == symbolEnum || (_secondarySymbols.Count > 0 && _secondarySymbols.Contains(type));

    /// <summary>Takes name, kind and secondary kinds from a symbol definition; the feature records stay.</summary>
    public void setSymbolDimensions(SymbolDimensions dimensions)
    {
        ArgumentNullException.ThrowIfNull(dimensions);
        Set(dimensions.itemIdentifier, (int)dimensions.symbolIdentifier, dimensions.secondaryIdentifiers);
    }

    /// <summary>Takes name, kind and secondary kinds from another cell; the feature records stay.</summary>
    public void setSymbolDimensions(ResultSymbolData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Set(other.itemIdentifier, other._symbolIdentifier, other._secondarySymbols);
    }

    /// <summary>Makes the cell what a new one with this name, kind and secondary kinds would be: its feature records go too.</summary>
    public void Refill(string name, int kind, List<OddsData.SYMBOLS>? secondary)
    {
        if (_secondarySymbols.Count == 0 && (secondary == null || secondary.Count == 0))
        {
            // Most cells have no secondary kinds before or after: nothing to copy. The name is
            // stored only when it differs (a reference store costs a write-barrier call).
            if (!ReferenceEquals(itemIdentifier, name))
            {
                itemIdentifier = name;
            }

            _symbolIdentifier = kind;
        }
        else
        {
            Set(name, kind, secondary);
        }

        // Most cells carry no feature records: their list is left unwritten.
        if (sideExperiences.Count > 0)
        {
            sideExperiences.Clear();
        }
    }

    public void AddSideExperienceData(ISideExperienceSymbolData data) => sideExperiences.Add(data);

    public void ClearSideExperienceData() => sideExperiences.Clear();

    private void Set(string name, int kind, List<OddsData.SYMBOLS>? secondary)
    {
        itemIdentifier = name;
        _symbolIdentifier = kind;
        if (!ReferenceEquals(secondary, _secondarySymbols))
        {
            _secondarySymbols.Clear();
            if (secondary != null)
            {
                _secondarySymbols.AddRange(secondary);
            }
        }
    }
}
