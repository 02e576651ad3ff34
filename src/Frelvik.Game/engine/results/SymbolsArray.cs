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
    private ResultSymbolData?[][] reelArrays;

    // Whether the outer array was ever handed out (resultSymbols). Until then nothing but this array
    // can have put a reel into its own outer array; after, a holder may keep it and put reels into
    // it at any time, so each refill and each look at the drawn kinds checks the outer's reels.
    private bool outerShared;

    /// <summary>Wraps ready cells; the array has no symbol definitions.</summary>
    public SymbolsArray(ResultSymbolData?[][] resultSymbols, MachineTableDimensions machineTableDimensions)
    {
        reelArrays = resultSymbols ?? [];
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
        reelArrays = new ResultSymbolData?[itemIdentifiers.Length][];
        var reels = NewReels(itemIdentifiers);
        if (refillable)
        {
            ownOuter = reelArrays;
            ownReels = reels;
            ownCells = NewReels(itemIdentifiers);
            ownRows = reels.Length > 0 && reels.All(reel => reel.Length == reels[0].Length) ? reels[0].Length : -1;
            resolvedNames = new string?[MaxCachedNames];
            resolvedDimensions = new SymbolDimensions?[MaxCachedNames];
            slotNames = new string?[MaxCachedNames];
            slotDimensions = new SymbolDimensions?[MaxCachedNames];
            drawnKinds = new GridKinds();
            nameIds = new string?[MaxCachedNames];
            drawnNames = [];
        }

        Fill(itemIdentifiers, log, reelArrays, reels, ownCells);
    }

    public MachineTableDimensions machineTableDimensions { get; }

    public HeightConfiguration? heightConfiguration { get; }

    /// <summary>
    /// The cells themselves, one array per reel. Reading or replacing them first brings every cell
    /// of the last draw up to date (see <see cref="BeginCellRefill"/>): a cell object is made or
    /// refilled only when something reads the grid.
    /// </summary>
    public ResultSymbolData?[][] resultSymbols
    {
        get
        {
            if (cellsPending)
            {
                MakeDrawnCells();
            }

            outerShared = true;
            return reelArrays;
        }

        set
        {
            if (cellsPending)
            {
                MakeDrawnCells();
            }

            reelArrays = value;
        }
    }

    /// <summary>
    /// The cells as <see cref="resultSymbols"/> gives them, for the engine's own readers that read
    /// them within one call and neither keep the arrays nor put a reel or cell into them: the outer
    /// array does not count as handed out, so a refill need not check its reels.
    /// </summary>
    internal ResultSymbolData?[][] ReadCells
    {
        get
        {
            if (cellsPending)
            {
                MakeDrawnCells();
            }

            return reelArrays;
        }
    }

    /// <summary>
    /// The cell at <paramref name="reel"/> and <paramref name="row"/> (null for an empty cell or a
    /// position outside the grid), brought up to date as <see cref="resultSymbols"/> brings them,
    /// without handing out the arrays: for a reader that walks the cells and changes none of the
    /// arrays, so a refill need not check the grid's reels after it.
    /// </summary>
    public ResultSymbolData? CellAt(int reel, int row)
    {
        var cells = ReadCells;
        if ((uint)reel >= (uint)cells.Length || cells[reel] is not { } column)
        {
            return null;
        }

        return (uint)row < (uint)column.Length ? column[row] : null;
    }

    /// <summary>The number of reel arrays, without bringing the cells up to date.</summary>
    public int ReelCount => reelArrays.Length;

    /// <summary>The length of a reel's array (0 for a missing one), without bringing the cells up to date.</summary>
    public int ReelLength(int reel) => reelArrays[reel]?.Length ?? 0;

    /// <summary>
    /// True while the grid's cells are its last draw's and none of them has been made or read
    /// since: then no cell carries a feature record, and the drawn kinds are the grid's.
    /// </summary>
    public bool CellsUnread => cellsPending;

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
