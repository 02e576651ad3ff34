using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Generation;

/// <summary>
/// The weighted symbol generator of machines without fixed reel strips: every cell is drawn by
/// weight from its reel's odds table, reels left to right and each from the top, with hidden
/// positions above the visible rows for tall symbols to reach down from. It caps the scatter,
/// bonus, jackpot and mystery-box cells of one grid (in total and per reel), lets tall and wide
/// symbols fill their footprint, may flip reels, and can refill the empty cells of a grid.
/// Every draw comes from the one random source it is given. It reuses its working table and
/// grid buffers, so a grid of a size drawn before allocates nothing. Main thread only: one
/// generator per spin service.
/// </summary>
public sealed partial class SymbolsGenerator : ISymbolsGenerator
{
    private readonly MachineSettings m_Settings;
    private readonly IRandomSource random;

    // The random source when it is the seeded one, whose raw numbers the weight draws use.
    private readonly SeededRandom? seeded;
    private readonly EngineLog log;
    private string?[][] working = [];
    private string[][] result = [];

    // The definitions of the cells of result, by position, while definitionsKnown: drawn straight
    // into the grid, every cell's definition is known from its drawn entry.
    private SymbolDimensions?[][] definitions = [];
    private bool definitionsKnown;

    // The largest footprint of the dictionary footprintOf, read at the definition edit count footprintAtEdits.
    private OrderedDictionary<string, SymbolDimensions>? footprintOf;
    private long footprintAtEdits = -1;
    private (int Height, int Width) footprint;

    /// <param name="log">Receives the symbol-definition misses of the draws.</param>
    public SymbolsGenerator(MachineSettings msettings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(msettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_Settings = msettings;
        this.random = random;
        seeded = random as SeededRandom;
        this.log = log;
    }

    /// <summary>Stored for the interface; the weighted draw does not depend on it.</summary>
    public bool isFreeSpin { get; private set; }

    public void setIsFreeSpin(bool isFreeSpin) => this.isFreeSpin = isFreeSpin;

    /// <summary>
    /// The symbol definitions of the cells of <paramref name="names"/>, by position, when it is the
    /// grid <see cref="generate(int, int, List{OddsData})"/> returned last and every cell was drawn straight into it (no
    /// footprints, no tall-wild expansion); null otherwise. A null entry is a name without one.
    /// Overwritten by the next grid, like the names.
    /// </summary>
    public SymbolDimensions?[][]? definitionsOf(string[][] names) =>
        definitionsKnown && ReferenceEquals(names, result) ? definitions : null;

    /// <summary>
    /// Draws a grid of <paramref name="columns"/> reels of <paramref name="rows"/> names. A list
    /// of fewer tables than reels is grown with clones of its last table. The returned arrays are
    /// the generator's own and are overwritten by its next grid.
    /// </summary>
    public string[][] generate(int columns, int rows, List<OddsData> oddsList)
    {
        ArgumentNullException.ThrowIfNull(oddsList);
        ArgumentOutOfRangeException.ThrowIfNegative(columns);
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        var heights = m_Settings.HEIGHT_CONFIGURATION;
        var (tallest, widest) = LargestFootprint(heights);
        var hidden = HiddenPositions(heights.useTallWilds, tallest);
        var positions = hidden + rows;
        GrowOddsList(oddsList, columns);
        // Without footprints (tall wilds are stretched afterwards, or every symbol is one cell) and
        // so without hidden rows, every cell is drawn in turn straight into the grid.
        var footprintFree = heights.useTallWilds || (tallest <= 1 && widest <= 1);
        PrepareBuffers(columns, rows, positions, !footprintFree);
        BeginGrid(heights);
        definitionsKnown = false;
        for (var reel = 0; reel < columns && footprintFree; reel++)
        {
            BeginReel(reel, oddsList[reel]);
            DrawReelStraight(result[reel], definitions[reel], rows);
        }

        for (var reel = 0; reel < columns && !footprintFree; reel++)
        {
            BeginReel(reel, oddsList[reel]);
            for (var position = 0; position < positions; position++)
            {
                var slot = working[reel][position] == null
                    ? Place(reel, position, columns, positions, heights)
                    : SlotOf(working[reel][position]);
                if (position >= hidden)
                {
                    CountVisible(slot);
                }
            }

            // A grid's reels are a few cells long: a plain copy costs less than Array.Copy's call.
            var from = working[reel];
            var to = result[reel];
            for (var row = 0; row < rows; row++)
            {
                to[row] = from[hidden + row]!;
            }
        }

        if (m_Settings.data.enableResultSetMirroring)
        {
            for (var reel = 0; reel < result.Length; reel++)
            {
                if (random.Next(0, 2) == 0)
                {
                    Array.Reverse(result[reel]);
                    Array.Reverse(definitions[reel]);
                }
            }
        }

        if (heights.useTallWilds)
        {
            return expandSymbols(result, heights, log);
        }

        definitionsKnown = footprintFree;
        return result;
    }

    // Draws a reel's cells straight into the grid, top to bottom. While no limited kind waits to be
    // blocked and the reel draws by weight from its own table, a cell is its kept direct table's
    // entry for r, with the name and definition kept for that entry: the draw the general path
    // makes, without its checks.
    private void DrawReelStraight(string[] cells, SymbolDimensions?[] defined, int rows)
    {
        var draw = walkDraw || workingIsCopy ? null : reelDraw;
        for (var row = 0; row < rows; row++)
        {
            if (draw != null && directTable is { } table && (atLimit & ~blockedOnReel) == 0)
            {
                // The table has one entry per unit of the total weight, so its length is the total.
                var drawn = table[DrawWeight(table.Length)];
                if (draw.Definitions[drawn] is { } known)
                {
                    // A cell often draws what it held in the last grid: then nothing is stored
                    // (each reference store costs a write-barrier call).
                    var name = draw.Names[drawn]!;
                    if (!ReferenceEquals(cells[row], name))
                    {
                        cells[row] = name;
                    }

                    if (!ReferenceEquals(defined[row], known))
                    {
                        defined[row] = known;
                    }

                    CountVisible(draw.Slots[drawn]);
                    continue;
                }

                defined[row] = DrawnEntry(drawn, out cells[row], out var first);
                CountVisible(first);
                continue;
            }

            BlockKindsAtTheirLimit();
            defined[row] = DrawnEntry(DrawCellIndex(), out cells[row], out var slot);
            CountVisible(slot);
        }
    }

    // Draws the empty position and writes the symbol's footprint (unless the machine uses tall
    // wilds): height positions down and width reels right, inside the grid and where still empty.
    // Returns the limited-kind slot of the drawn symbol (-1 for none).
    private int Place(int reel, int position, int columns, int positions, HeightConfiguration heights)
    {
        BlockKindsAtTheirLimit();
        var drawn = DrawCellIndex();
        var name = WorkingOdds[drawn].itemIdentifier;
        working[reel][position] = name;
        var dimensions = ResolveEntry(drawn, out var slot);
        // A one-cell symbol's footprint is the cell just written.
        if (dimensions == null || heights.useTallWilds || (dimensions.width <= 1 && dimensions.height <= 1))
        {
            return slot;
        }

        for (var right = reel; right < columns && right < reel + dimensions.width; right++)
        {
            for (var down = position; down < positions && down < position + dimensions.height; down++)
            {
                working[right][down] ??= name;
            }
        }

        return slot;
    }

    private int SlotOf(string? name)
    {
        Resolve(name, out var slot);
        return slot;
    }

    // The working positions are used (and so cleared) only by the draws with footprints.
    private void PrepareBuffers(int columns, int rows, int positions, bool withWorking)
    {
        if (withWorking)
        {
            PrepareWorking(columns, positions);
        }

        if (result.Length != columns || (columns > 0 && result[0].Length != rows))
        {
            result = new string[columns][];
            definitions = new SymbolDimensions?[columns][];
            for (var reel = 0; reel < columns; reel++)
            {
                result[reel] = new string[rows];
                definitions[reel] = new SymbolDimensions?[rows];
            }
        }
    }

    private void PrepareWorking(int columns, int positions)
    {
        if (working.Length != columns || (columns > 0 && working[0].Length != positions))
        {
            working = new string?[columns][];
            for (var reel = 0; reel < columns; reel++)
            {
                working[reel] = new string?[positions];
            }
        }
        else
        {
            foreach (var reel in working)
            {
                reel.AsSpan().Clear();
            }
        }
    }

    // Positions drawn above the visible rows. A tall symbol drawn there reaches down into them, and
    // which hidden positions are drawn at all depends on the footprints above; where no symbol is
    // taller than one cell (or tall wilds are expanded afterwards, so no footprint is written),
    // nothing drawn there can reach a visible row and the hidden positions are not drawn.
    private static int HiddenPositions(bool useTallWilds, int tallest) => useTallWilds || tallest <= 1 ? 0 : tallest;

    // The largest height and the largest width of the machine's symbols, read again only when the
    // configuration's dictionary is another (it is rebuilt, never changed in place) or a definition
    // changed since.
    private (int Height, int Width) LargestFootprint(HeightConfiguration heights)
    {
        var dictionary = heights.getFullSymbolDimensionList();
        // Read before the definitions are: an edit made meanwhile moves the count past it.
        var edits = SymbolDefinitionEdits.Current;
        if (ReferenceEquals(dictionary, footprintOf) && edits == footprintAtEdits)
        {
            return footprint;
        }

        var (height, width) = (0, 0);
        for (var i = 0; i < dictionary.Count; i++)
        {
            var dimensions = dictionary.GetAt(i).Value;
            height = Math.Max(height, dimensions.height);
            width = Math.Max(width, dimensions.width);
        }

        footprint = (height, width);
        footprintOf = dictionary;
        footprintAtEdits = edits;
        return footprint;
    }
}
