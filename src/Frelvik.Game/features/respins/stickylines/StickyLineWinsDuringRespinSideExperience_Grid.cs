using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Respins.StickyLines;

public sealed partial class StickyLineWinsDuringRespinSideExperience
{
    /// <summary>The middle cell of a grid of <paramref name="grid"/>'s reels and its first reel's rows: (reels / 2, rows / 2); none for an empty grid.</summary>
    public static (int Reel, int Row)? MiddleCell(ResultSymbolData?[][] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return grid.Length == 0 || grid[0] is not { Length: > 0 } first ? null : (grid.Length / 2, first.Length / 2);
    }

    // The line wins kept from the last trial put their kind back on their cells, and the run's
    // wilds stand on theirs, before the grid is priced.
    private void ApplyStickyCells(ResultSymbolData?[][] grid)
    {
        foreach (var line in winningSymbolsCombinationList)
        {
            foreach (var position in line.Positions)
            {
                if (At(grid, position) is { } cell)
                {
                    MarkSticky(cell);
                    cell.symbolIdentifier = (int)line.SymbolType;
                }
            }
        }

        foreach (var position in allWildPositions)
        {
            if (At(grid, position) is { } cell)
            {
                if (!cell.itemIdentifier.EndsWith(STICKY_SUFFIX, StringComparison.Ordinal))
                {
                    cell.itemIdentifier = OddsData.SYMBOLS.WILD + STICKY_SUFFIX;
                }

                cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            }
        }
    }

    // The paying lines of the trial turn their cells sticky; every line of it is kept for the
    // next spin. The calculator hands its records out again on its next spin, so they are copied.
    private void KeepNewStickyCells(ResultSymbolData?[][] grid, SpinResult trial)
    {
        winningSymbolsCombinationList.Clear();
        foreach (var line in trial.lineWinsList)
        {
            var positions = line.winningSymbols.Select(p => ((int)p.X, (int)p.Y)).ToArray();
            winningSymbolsCombinationList.Add(new KeptLineWin(line.symbolType, line.winAmount, positions));
            if (line.winAmount <= 0)
            {
                continue;
            }

            foreach (var position in positions)
            {
                if (allStickyPositions.Contains(position) || At(grid, position) is not { } cell)
                {
                    continue;
                }

                allStickyPositions.Add(position);
                if (cell.symbolEnum == OddsData.SYMBOLS.WILD)
                {
                    AddOnce(allWildPositions, position);
                }

                MarkSticky(cell);
            }
        }
    }

    private static void MarkSticky(ResultSymbolData cell)
    {
        if (!cell.itemIdentifier.EndsWith(STICKY_SUFFIX, StringComparison.Ordinal))
        {
            cell.itemIdentifier += STICKY_SUFFIX;
        }
    }

    private static ResultSymbolData? At(ResultSymbolData?[][] grid, (int Reel, int Row) position) =>
        position.Reel >= 0 && position.Reel < grid.Length && grid[position.Reel] is { } reel && position.Row >= 0 && position.Row < reel.Length
            ? reel[position.Row]
            : null;

    private static void AddOnce(List<(int Reel, int Row)> positions, (int Reel, int Row) position)
    {
        if (!positions.Contains(position))
        {
            positions.Add(position);
        }
    }

    /// <summary>A line win of a trial, copied: its kind, its amount at bet 1 and its cells as (reel, row).</summary>
    private readonly record struct KeptLineWin(OddsData.SYMBOLS SymbolType, long WinAmount, (int Reel, int Row)[] Positions);
}
