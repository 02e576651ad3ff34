using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Results;

/// <summary>
/// The cells of a result grid: one array per reel (reel 0 leftmost), position 0 on top, with the
/// layout they belong to. A reel may hold more positions than it shows; a cell may be empty
/// (null) between a cascade's collapse and its refill, or when its item name had no symbol
/// definition.
/// </summary>
public sealed partial class SymbolsArray
{
    /// <summary>Wraps ready cells; the array has no symbol definitions.</summary>
    public SymbolsArray(ResultSymbolData?[][] resultSymbols, MachineTableDimensions machineTableDimensions)
    {
        this.resultSymbols = resultSymbols ?? [];
        this.machineTableDimensions = machineTableDimensions;
    }

    /// <summary>Builds one cell per item name from its symbol definition; a name without one is logged and leaves its cell empty.</summary>
    public SymbolsArray(string?[][] itemIdentifiers, HeightConfiguration heightConfiguration, MachineTableDimensions machineTableDimensions, EngineLog log)
        : this(itemIdentifiers ?? [], heightConfiguration, machineTableDimensions, log, false)
    {
    }

    // Builds from item names; a refillable array keeps its own arrays and cells for Refill.
    private SymbolsArray(string?[][] itemIdentifiers, HeightConfiguration heightConfiguration, MachineTableDimensions machineTableDimensions, EngineLog log, bool refillable)
    {
        ArgumentNullException.ThrowIfNull(heightConfiguration);
        ArgumentNullException.ThrowIfNull(log);
        this.heightConfiguration = heightConfiguration;
        this.machineTableDimensions = machineTableDimensions;
        resultSymbols = new ResultSymbolData?[itemIdentifiers.Length][];
        var reels = NewReels(itemIdentifiers);
        if (refillable)
        {
            ownOuter = resultSymbols;
            ownReels = reels;
            ownCells = NewReels(itemIdentifiers);
            resolvedNames = new string?[MaxCachedNames];
            resolvedDimensions = new SymbolDimensions?[MaxCachedNames];
            slotNames = new string?[MaxCachedNames];
            slotDimensions = new SymbolDimensions?[MaxCachedNames];
            drawnKinds = new GridKinds();
        }

        Fill(itemIdentifiers, log, resultSymbols, reels, ownCells);
    }

    public MachineTableDimensions machineTableDimensions { get; }

    public HeightConfiguration? heightConfiguration { get; }

    public ResultSymbolData?[][] resultSymbols { get; set; }

    /// <summary>All cells, reel by reel, top to bottom, hidden positions included.</summary>
    public List<ResultSymbolData?> getResultSymbolsList() => Flatten(resultSymbols);

    /// <summary>Gives every cell a copy of the secondary kinds of its name's symbol definition; a name without one is logged.</summary>
    public void UpdateSecondaryIdentifiers(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (heightConfiguration == null)
        {
            return;
        }

        foreach (var cell in getResultSymbolsList())
        {
            if (cell != null && Lookup(heightConfiguration, cell.itemIdentifier, log) is { } dimensions)
            {
                cell._secondarySymbols.Clear();
                cell._secondarySymbols.AddRange(dimensions.secondaryIdentifiers);
            }
        }
    }

    internal static SymbolDimensions? Lookup(HeightConfiguration heightConfiguration, string? itemId, EngineLog log)
    {
        var dimensions = itemId == null ? null : heightConfiguration.getSymbolDimensionByItemId(itemId, log);
        if (dimensions == null)
        {
            log.Error("could not find dimension for:" + itemId);
        }

        return dimensions;
    }

    internal static List<ResultSymbolData?> Flatten(ResultSymbolData?[][] reels)
    {
        var list = new List<ResultSymbolData?>();
        foreach (var reel in reels)
        {
            list.AddRange(reel ?? []);
        }

        return list;
    }
}
