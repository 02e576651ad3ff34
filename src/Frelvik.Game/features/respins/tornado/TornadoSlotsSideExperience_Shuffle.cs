/*
 * Reshuffles the symbols of the last grid onto a newly drawn one for a whirlwind follow-up.
 * generateNewResultSetAccordingToPrevious gathers the old symbols, shuffles them, writes them over
 * the drawn cells and attaches a record to each changed cell for the animation. It then saves a
 * copy of the result in resultSetForReuse, which is the starting grid of the next shuffle, so that
 * field must hold a grid of the same shape before the first call. The FitsGrid overloads check
 * shapes.
 */
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Respins.Tornado;

public sealed partial class TornadoSlotsSideExperience
{
    /// <summary>
    /// The grid whose symbols the next shuffle places: the feature's own copy, since the spin
    /// service refills its grid in place at the next draw.
    /// </summary>
    public ResultSymbolData?[][]? resultSetForReuse { get; private set; }

    /// <summary>The cells of the shuffle in progress; empty between spins.</summary>
    public List<ResultSymbolData> symbolsDataToReposition { get; } = [];

    /// <summary>Kept for the feature's shape; nothing fills it.</summary>
    public List<System.Numerics.Vector2> resultPositionsToRefill { get; } = [];

    /// <summary>
    /// Places the previous grid's symbols, all but the middle one, on the drawn grid in a uniform
    /// random order; every placed cell records what it showed before.
    /// </summary>
    private void generateNewResultSetAccordingToPrevious(ResultSymbolData?[][] grid)
    {
        var previous = resultSetForReuse;
        // FitsGrid comes first because it proves that previous[0] exists and that the reels are
        // equally long, which the later tests and loops rely on. On failure neither the drawn grid
        // nor the saved one is changed.
        if (previous is null || !FitsGrid(previous) || previous.Length != grid.Length || previous[0].Length != grid[0].Length)
        {
            log.Error($"Machine '{machineTag}': a whirlwind follow-up had no earlier grid of its shape; it keeps its drawn symbols");
            return;
        }

        var rows = previous[0].Length;
        symbolsDataToReposition.Clear();
        for (var reel = 0; reel < previous.Length; reel++)
        {
            for (var row = 0; row < rows; row++)
            {
                // Empty cells add nothing. A full 3 by 3 grid yields 8 symbols once its middle is
                // left out.
                if (!IsMiddle(reel, row) && previous[reel][row] is { } cell)
                {
                    symbolsDataToReposition.Add(cell);
                }
            }
        }

        for (var i = 0; i < symbolsDataToReposition.Count; i++)
        {
            // Fisher-Yates: j starts at i, so an entry may stay where it is. Drawing from 0 each
            // time would make some orders likelier than others.
            var j = random.Next(i, symbolsDataToReposition.Count);
            (symbolsDataToReposition[i], symbolsDataToReposition[j]) = (symbolsDataToReposition[j], symbolsDataToReposition[i]);
        }

        // At a count of 1 the records let the reels move at the next spin; any other count, such
        // as 2, holds them still.
        var stopReels = numberOfWhirlwindsRemaining != 1;
        var k = 0;
        for (var reel = 0; reel < grid.Length; reel++)
        {
            for (var row = 0; row < rows; row++)
            {
                // Cells empty on either grid are passed over. k moves only when a symbol is
                // placed, so a gathered symbol lands at most once.
                if (IsMiddle(reel, row) || grid[reel][row] is not { } cell || previous[reel][row] is not { } before || k >= symbolsDataToReposition.Count)
                {
                    continue;
                }

                var placed = symbolsDataToReposition[k++];
                // Must be read before Refill puts the placed symbol's identifiers in the cell.
                var drawn = cell.itemIdentifier;
                cell.Refill(placed.itemIdentifier, placed.symbolIdentifier, placed._secondarySymbols);
                // The original values come from the same position on the old grid, not from the
                // placed symbol, because the animation lifts off what this cell showed.
                cell.AddSideExperienceData(new TornadoSlotsSymbolData
                {
                    originalSymbolIdentifier = before.symbolIdentifier,
                    originalItemIdentifier = before.itemIdentifier,
                    newItemIdentifier = drawn,
                    shouldStopReelsMovement = stopReels,
                    shouldRunSymbolShuffleExperience = true,
                });
            }
        }

        // Copied after the placing, so the next shuffle starts from what the player now sees.
        resultSetForReuse = CopyOf(grid);
    }

    private static bool IsMiddle(int reel, int row) => reel == MIDDLE && row == MIDDLE;

    /// <summary>
    /// Builds new cells from the identifiers and secondary symbols. Shared cells would let Refill
    /// change the old grid while its symbols are still being placed.
    /// </summary>
    private static ResultSymbolData?[][] CopyOf(ResultSymbolData?[][] grid) =>
        Array.ConvertAll(grid, reel => Array.ConvertAll(reel, cell => cell is null ? null : new ResultSymbolData(cell.itemIdentifier, cell.symbolIdentifier, cell._secondarySymbols)));

    /// <summary>
    /// True for at least 3 reels of one common length of at least 3: five reels of 3 pass, lengths
    /// 3, 4, 3 do not. A null reel fails.
    /// </summary>
    private static bool FitsGrid(ResultSymbolData?[][] grid)
    {
        if (grid.Length < 3 || grid[0] is not { Length: >= 3 } first)
        {
            return false;
        }

        foreach (var reel in grid)
        {
            if (reel is null || reel.Length != first.Length)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The text in why is filled in on success too, for example "3 reels of 3, 4, 3". The count is
    /// tested before lengths[0] is read, so an empty list gives false.
    /// </summary>
    private static bool FitsGrid(MachineTableDimensions dimensions, out string why)
    {
        var lengths = dimensions.reelLengths;
        why = $"{lengths.Count} reels of {string.Join(", ", lengths)}";
        return lengths.Count >= 3 && lengths[0] >= 3 && lengths.All(length => length == lengths[0]);
    }
}
