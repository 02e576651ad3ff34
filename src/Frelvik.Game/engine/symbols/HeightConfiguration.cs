using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Symbols;

/// <summary>
/// Which symbols a machine uses and how large each is on the grid: one <see cref="SymbolDimensions"/>
/// per symbol, and a dictionary from item identifier to record built from them. The dictionary's
/// values are the very records of the fields, and its order is the insertion order of
/// <see cref="Refreash"/>, on which <see cref="getDefaultIdentifierForType"/> depends.
/// Main thread only.
/// </summary>
public sealed partial class HeightConfiguration : IReadFromStoredForm
{
    // The regular symbols and the wild count the records they hold in SymbolDefinitionEdits (a record
    // put in a regular's place, another list, another wild), as the records count their values: the
    // heights' check, read on every spin, is then one read while none changed.

    /// <summary>The regular symbols; a list that counts its changes, and its replacement counts as one.</summary>
    [StoredProperty]
    public SymbolDimensionsList regularSymbols
    {
        get;
        set => TrackRecord(ref field, value);
    } = RegularDefaults();

    /// <summary>The wild's definition; another record put here counts as a definition change.</summary>
    [StoredProperty]
    public SymbolDimensions wildDimensions
    {
        get;
        set => TrackRecord(ref field, value);
    } = Fixed(OddsData.SYMBOLS.WILD);

    public List<SymbolDimensions> addedSymbols = [];
    public bool useTallWilds;
    public MachineType machineType = MachineType.SPIN;
    public string resourceTag = string.Empty;
    public bool hasJackpot;
    public bool hasMysteryBox;
    public SymbolDimensions scatterDimensions = Fixed(OddsData.SYMBOLS.SCATTER);
    public SymbolDimensions bonusDimensions = Fixed(OddsData.SYMBOLS.BONUS);
    public SymbolDimensions jackpotDimensions = Fixed(OddsData.SYMBOLS.JACKPOT);
    public SymbolDimensions mysteryBoxtDimensions = Fixed(OddsData.SYMBOLS.MYSTERY_BOX);
    public bool hasSharedSpriteCollection;

    private OrderedDictionary<string, SymbolDimensions> symbolDimensionDictionary = new(StringComparer.Ordinal);

    // The definition edit count after makeSureSizeIsPositive found every regular symbol and the
    // wild at least 1 high (-1: not checked).
    private long positiveAtEdits = -1;

    // A new configuration has no added symbols, so its first dictionary has nothing to report.
    public HeightConfiguration()
    {
        Rebuild(null);
    }

    /// <summary>Sets the jackpot switch and rebuilds the dictionary (<see cref="Refreash"/>).</summary>
    public void setHasJackpot(bool hasJackpot, EngineLog log)
    {
        this.hasJackpot = hasJackpot;
        Refreash(log);
    }

    /// <summary>Sets the machine type and rebuilds the dictionary (<see cref="Refreash"/>).</summary>
    public void setMachineType(MachineType machineType, EngineLog log)
    {
        this.machineType = machineType;
        Refreash(log);
    }

    public void setResourceTag(string resourceTag) => this.resourceTag = resourceTag;

    // A configuration read from content gets the dictionary of its content, as if constructed with it.
    void IReadFromStoredForm.afterStoredFormRead(EngineLog log) => Refreash(log);

    private static SymbolDimensions Fixed(OddsData.SYMBOLS kind) => new(kind.ToString(), 1, 1, 1, kind);

    private static SymbolDimensionsList RegularDefaults() => [.. Enumerable.Range(0, 8).Select(i => Fixed((OddsData.SYMBOLS)i))];

    private static void TrackRecord<T>(ref T slot, T value)
        where T : class
    {
        if (!ReferenceEquals(slot, value))
        {
            slot = value;
            SymbolDefinitionEdits.Changed();
        }
    }
}
