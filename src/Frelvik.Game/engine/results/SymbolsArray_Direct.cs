using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Results;

public sealed partial class SymbolsArray
{
    /// <summary>
    /// Starts a refill made cell by cell (<see cref="RefillCell"/>) for reels of
    /// <paramref name="rows"/> cells: the array shows its own arrays again. False, with nothing
    /// changed, when it is not refillable with that shape. Every cell must then be refilled
    /// before the grid is read.
    /// </summary>
    internal bool BeginCellRefill(int columns, int rows)
    {
        if (ownReels == null || ownReels.Length != columns)
        {
            return false;
        }

        foreach (var reel in ownReels)
        {
            if (reel.Length != rows)
            {
                return false;
            }
        }

        ForgetNamesOfAnotherDictionary();
        kindsDrawn = false;
        drawnKinds!.Begin(columns, rows);
        resultSymbols = ownOuter!;
        for (var reel = 0; reel < ownReels.Length; reel++)
        {
            if (!ReferenceEquals(ownOuter![reel], ownReels[reel]))
            {
                ownOuter[reel] = ownReels[reel];
            }
        }

        return true;
    }

    /// <summary>
    /// Refills one cell as <see cref="Refill(string[][], SymbolDimensions[][], EngineLog)"/> does:
    /// from <paramref name="dimensions"/>, or when it is null from the name's definition (a name
    /// without one is logged and leaves the cell empty).
    /// </summary>
    internal void RefillCell(int reel, int row, string name, SymbolDimensions? dimensions, EngineLog log)
    {
        var cells = ownReels![reel];
        var made = ownCells![reel];
        var at = (reel * cells.Length) + row;
        dimensions ??= Definition(heightConfiguration!, name, log);
        if (dimensions == null)
        {
            cells[row] = null;
            drawnKinds!.SetEmpty(at);
            return;
        }

        var cell = made[row];
        var kind = (int)dimensions.symbolIdentifier;
        if (cell == null)
        {
            cell = new ResultSymbolData(name, kind, dimensions.secondaryIdentifiers) { owner = this };
            made[row] = cell;
        }
        else
        {
            cell.RefillDrawn(name, kind, dimensions.secondaryIdentifiers);
        }

        drawnKinds!.Set(at, kind, dimensions.secondaryIdentifiers);
        if (!ReferenceEquals(cells[row], cell))
        {
            cells[row] = cell;
        }
    }

    /// <summary>
    /// Ends a refill made cell by cell, every cell refilled: from now on the array hands out the
    /// kinds it drew (<see cref="DrawnKinds"/>) until a cell or array of it changes.
    /// </summary>
    internal void EndCellRefill()
    {
        drawnKinds!.End();
        kindsDrawn = true;
    }

    /// <summary>
    /// The kinds the last cell-by-cell refill wrote, while the grid still holds just what it drew:
    /// its own outer and reel arrays, in every position the cell the refill put there (or none
    /// where the name had no definition), and no name, kind or secondary kind of its cells changed
    /// since (each cell tells the array that made it). Null otherwise; then the kinds are read
    /// from the cells.
    /// </summary>
    internal GridKinds? DrawnKinds()
    {
        if (!kindsDrawn || !ReferenceEquals(resultSymbols, ownOuter))
        {
            return null;
        }

        var kinds = drawnKinds!;
        var drawn = kinds.Kinds;
        var anyEmpty = kinds.AnyEmpty;
        var at = 0;
        for (var reel = 0; reel < ownReels!.Length; reel++)
        {
            var cells = ownReels[reel];
            if (!ReferenceEquals(ownOuter![reel], cells))
            {
                return null;
            }

            var made = ownCells![reel];
            if (made.Length != cells.Length)
            {
                return null;
            }

            for (var row = 0; row < cells.Length; row++, at++)
            {
                // Mostly every name had a definition: then each position holds the cell made for it.
                var expected = anyEmpty && drawn[at] == GridKinds.NoCell ? null : made[row];
                if (!ReferenceEquals(cells[row], expected))
                {
                    return null;
                }
            }
        }

        return kinds;
    }

    /// <summary>Told by a cell the array made that its name, kind or secondary kinds changed.</summary>
    internal void CellChanged() => kindsDrawn = false;

    // The name memo holds definitions of one symbol dictionary: a rebuilt one empties it.
    private void ForgetNamesOfAnotherDictionary()
    {
        if (resolvedNames == null)
        {
            return;
        }

        var dictionary = heightConfiguration!.getFullSymbolDimensionList();
        if (!ReferenceEquals(dictionary, resolvedFrom))
        {
            resolvedCount = 0;
            resolvedFrom = dictionary;
            Array.Clear(slotNames!);
        }
    }
}
