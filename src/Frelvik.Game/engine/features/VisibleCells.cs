using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// The visible part of a grid as <see cref="SymbolsArray.getResultSymbolsWithinDimensions"/> gives
/// it (per reel the cells within the machine's reel length, none past its columns), kept by a
/// feature and refilled at each call instead of made anew: the arrays are the keeper's own and
/// change at its next call, the cells are the grid's. For a feature that reads or changes the
/// visible cells within one hook and puts no cell into the arrays.
/// </summary>
public sealed class VisibleCells
{
    private ResultSymbolData?[][] visible = [];

    /// <summary>The visible cells of <paramref name="grid"/>, in this keeper's arrays.</summary>
    public ResultSymbolData?[][] Of(SymbolsArray grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var cells = grid.resultSymbols;
        if (visible.Length != cells.Length)
        {
            visible = new ResultSymbolData?[cells.Length][];
        }

        var dimensions = grid.machineTableDimensions;
        var lengths = dimensions.reelLengths;
        for (var reel = 0; reel < cells.Length; reel++)
        {
            var column = cells[reel] ?? [];
            var length = reel >= dimensions.numOfColumns ? 0
                : reel < lengths.Count ? Math.Clamp(lengths[reel], 0, column.Length)
                : column.Length;
            if (visible[reel]?.Length != length)
            {
                visible[reel] = new ResultSymbolData?[length];
            }

            Array.Copy(column, visible[reel], length);
        }

        return visible;
    }
}
