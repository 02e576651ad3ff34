using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Results;

public sealed partial class SymbolsArray
{
    private const int MaxCachedNames = 64;

    // Of a refillable array only: its own outer and reel arrays and the cells it made, by
    // position. A feature may replace the arrays or cells the grid shows; a refill restores
    // these and never writes into anything the array did not make.
    private readonly ResultSymbolData?[][]? ownOuter;
    private readonly ResultSymbolData?[][]? ownReels;
    private readonly ResultSymbolData?[][]? ownCells;

    // The length every own reel has (they never change), or -1 when they differ or there are none.
    private readonly int ownRows = -1;

    // Definitions by name string, searched by reference (the odds tables hand out the same
    // strings spin after spin; a machine has a few dozen names at most), dropped when the
    // machine's symbol dictionary is rebuilt or the memo is full.
    private readonly string?[]? resolvedNames;
    private readonly SymbolDimensions?[]? resolvedDimensions;
    private int resolvedCount;
    private OrderedDictionary<string, SymbolDimensions>? resolvedFrom;

    // In front of that memo, one name per slot chosen by its length and last two characters
    // (the built-in names, NORMAL_1 to NORMAL_12 among them, each get a slot of their own), so a
    // name mostly finds its definition at the first look; a name meeting another in its slot
    // takes the slot over after the search.
    private readonly string?[]? slotNames;
    private readonly SymbolDimensions?[]? slotDimensions;

    // Of a refillable array only: the kinds its last cell-by-cell refill wrote, and whether the
    // grid still holds just that (cleared by any other fill and by a change its cells tell of).
    private readonly GridKinds? drawnKinds;
    private bool kindsDrawn;

    // Of a refillable array only: the names its cell-by-cell draws wrote (by id), and per
    // position of the last draw the id of a cell still to be made from its name and drawn kind
    // (NoName: refilled at once). While cellsPending, no cell of the last draw has been made.
    private const int NoName = -1;
    private readonly string?[]? nameIds;
    private int nameIdCount;
    private int nameIdEpoch;
    private int[]? drawnNames;
    private bool cellsPending;

    /// <summary>
    /// An array built from item names like the building constructor's, which can later be
    /// refilled in place (<see cref="Refill(string[][], EngineLog)"/>) for grids of the same shape.
    /// </summary>
    public static SymbolsArray CreateRefillable(string?[][] itemIdentifiers, HeightConfiguration heightConfiguration, MachineTableDimensions machineTableDimensions, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(itemIdentifiers);
        return new SymbolsArray(itemIdentifiers, heightConfiguration, machineTableDimensions, log, true);
    }

    /// <summary>Whether <see cref="Refill(string[][], EngineLog)"/> can take these names: the array is refillable and has the same reel lengths.</summary>
    public bool CanRefill(string?[][]? itemIdentifiers)
    {
        if (ownReels == null || itemIdentifiers == null || itemIdentifiers.Length != ownReels.Length)
        {
            return false;
        }

        for (var reel = 0; reel < ownReels.Length; reel++)
        {
            if ((itemIdentifiers[reel]?.Length ?? 0) != ownReels[reel].Length)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Fills the array from item names as a new one would be built, reusing its own arrays and
    /// cells: each cell takes the name, kind and secondary kinds of its definition and loses its
    /// feature records; a name without a definition is logged and leaves its cell empty. Cells
    /// and arrays handed out before are changed, so whoever keeps a grid past the next fill
    /// copies it first. The names must pass <see cref="CanRefill"/>.
    /// </summary>
    public void Refill(string?[][] itemIdentifiers, EngineLog log) => Refill(itemIdentifiers, null, log);

    /// <summary>
    /// <see cref="Refill(string[][], EngineLog)"/> with the names' definitions already known, by
    /// position, where <paramref name="definitions"/> has the names' shape: each cell takes its
    /// kind and secondary kinds from its entry, and a null entry is looked up by its name.
    /// </summary>
    public void Refill(string?[][] itemIdentifiers, SymbolDimensions?[][]? definitions, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!CanRefill(itemIdentifiers))
        {
            throw new ArgumentException("only a refillable array can be refilled, with names of its own shape", nameof(itemIdentifiers));
        }

        // Every cell is filled anew: the last draw's cells, if nobody read them, need not be made.
        cellsPending = false;
        reelArrays = ownOuter!;
        kindsDrawn = false;
        Fill(itemIdentifiers, log, ownOuter!, ownReels!, ownCells, SameShape(definitions, itemIdentifiers) ? definitions : null);
    }

    private static bool SameShape(SymbolDimensions?[][]? definitions, string?[][] itemIdentifiers)
    {
        if (definitions == null || definitions.Length != itemIdentifiers.Length)
        {
            return false;
        }

        for (var reel = 0; reel < definitions.Length; reel++)
        {
            if (definitions[reel]?.Length != itemIdentifiers[reel]?.Length)
            {
                return false;
            }
        }

        return true;
    }

    private static ResultSymbolData?[][] NewReels(string?[][] itemIdentifiers)
    {
        var reels = new ResultSymbolData?[itemIdentifiers.Length][];
        for (var reel = 0; reel < reels.Length; reel++)
        {
            reels[reel] = new ResultSymbolData?[itemIdentifiers[reel]?.Length ?? 0];
        }

        return reels;
    }

    // Writes one cell per name into reels (and reels into outer); with made, cells made before
    // at a position are refilled instead of new ones made.
    private void Fill(string?[][] itemIdentifiers, EngineLog log, ResultSymbolData?[][] outer, ResultSymbolData?[][] reels, ResultSymbolData?[][]? made, SymbolDimensions?[][]? known = null)
    {
        var heights = heightConfiguration!;
        ForgetNamesOfAnotherDictionary();

        for (var reel = 0; reel < reels.Length; reel++)
        {
            var names = itemIdentifiers[reel] ?? [];
            var cells = reels[reel];
            var defined = known?[reel];
            for (var row = 0; row < names.Length; row++)
            {
                var name = names[row];
                var dimensions = (defined != null ? defined[row] : null) ?? Definition(heights, name, log);
                if (dimensions == null)
                {
                    cells[row] = null;
                    continue;
                }

                var cell = made?[reel][row];
                if (cell == null)
                {
                    cell = new ResultSymbolData(name!, (int)dimensions.symbolIdentifier, dimensions.secondaryIdentifiers);
                    if (made != null)
                    {
                        cell.owner = this;
                        made[reel][row] = cell;
                    }
                }
                else
                {
                    cell.RefillDrawn(name!, (int)dimensions.symbolIdentifier, dimensions.secondaryIdentifiers);
                }

                // Refilled in place, the array mostly holds the cell already: no reference store then.
                if (!ReferenceEquals(cells[row], cell))
                {
                    cells[row] = cell;
                }
            }

            if (!ReferenceEquals(outer[reel], cells))
            {
                outer[reel] = cells;
            }
        }
    }

    private SymbolDimensions? Definition(HeightConfiguration heights, string? name, EngineLog log)
    {
        var names = resolvedNames;
        if (names == null || name == null)
        {
            return Lookup(heights, name, log);
        }

        var slot = SlotOf(name);
        if (ReferenceEquals(slotNames![slot], name))
        {
            return slotDimensions![slot];
        }

        var dimensions = Remembered(heights, names, name, log);
        if (dimensions != null)
        {
            slotNames[slot] = name;
            slotDimensions![slot] = dimensions;
        }

        return dimensions;
    }

    private static int SlotOf(string name) => name.Length < 2
        ? name.Length
        : (name.Length + name[^1] + (name[^2] * 12)) & (MaxCachedNames - 1);

    private SymbolDimensions? Remembered(HeightConfiguration heights, string?[] names, string name, EngineLog log)
    {
        for (var i = 0; i < resolvedCount; i++)
        {
            if (ReferenceEquals(names[i], name))
            {
                return resolvedDimensions![i];
            }
        }

        var dimensions = Lookup(heights, name, log);
        if (dimensions != null)
        {
            if (resolvedCount == names.Length)
            {
                resolvedCount = 0;
            }

            names[resolvedCount] = name;
            resolvedDimensions![resolvedCount] = dimensions;
            resolvedCount++;
        }

        return dimensions;
    }
}
