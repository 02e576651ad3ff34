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
        dimensions ??= Definition(heightConfiguration!, name, log);
        if (dimensions == null)
        {
            cells[row] = null;
            return;
        }

        var cell = made[row];
        if (cell == null)
        {
            cell = new ResultSymbolData(name, (int)dimensions.symbolIdentifier, dimensions.secondaryIdentifiers);
            made[row] = cell;
        }
        else
        {
            cell.Refill(name, (int)dimensions.symbolIdentifier, dimensions.secondaryIdentifiers);
        }

        if (!ReferenceEquals(cells[row], cell))
        {
            cells[row] = cell;
        }
    }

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
