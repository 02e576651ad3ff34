using System.Runtime.CompilerServices;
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
        if (ownReels == null || ownReels.Length != columns || (rows != ownRows && !AllReelsOfLength(rows)))
        {
            return false;
        }

        ForgetNamesOfAnotherDictionary();
        kindsDrawn = false;
        drawnKinds!.Begin(columns, rows);
        if (drawnNames!.Length < columns * rows)
        {
            drawnNames = new int[columns * rows];
            Array.Fill(drawnNames, NoName);
        }

        // The last draw's cells, if nobody read them, are simply drawn over (a position a draw
        // broken off did not reach shows the last draw's cell).
        cellsPending = true;
        // Mostly the grid shows its own arrays still: a reference store costs a write-barrier call.
        if (!ReferenceEquals(reelArrays, ownOuter))
        {
            reelArrays = ownOuter!;
        }

        if (outerShared)
        {
            RestoreOwnReels();
        }

        return true;
    }

    // A holder of the outer array may have put reels of its own into it: each gets its own back.
    private void RestoreOwnReels()
    {
        for (var reel = 0; reel < ownReels!.Length; reel++)
        {
            if (!ReferenceEquals(ownOuter![reel], ownReels[reel]))
            {
                ownOuter[reel] = ownReels[reel];
            }
        }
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
        drawnNames![at] = NoName;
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
    /// Refills one cell of a cell-by-cell refill by its name's id in this array
    /// (<see cref="NameId"/>) and its drawn kind, for a definition without secondary kinds: the
    /// kind is written at once, the cell object is brought up to date when the grid is first read
    /// (<see cref="resultSymbols"/>, or a member of one of its cells). The cell then is what
    /// <see cref="RefillCell"/> would have made of that name and definition.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void DrawCell(int at, int nameId, int kind)
    {
        drawnNames![at] = nameId;
        drawnKinds!.SetPlain(at, kind);
    }

    /// <summary>
    /// For a draw writing runs of plain cells itself, as <see cref="DrawCell"/> writes each: the
    /// name id per position (flat, reel after reel) and the kinds the cells are written into.
    /// </summary>
    internal int[] DrawnNameIds => drawnNames!;

    /// <inheritdoc cref="DrawnNameIds"/>
    internal GridKinds CellKinds => drawnKinds!;

    private bool AllReelsOfLength(int rows)
    {
        foreach (var reel in ownReels!)
        {
            if (reel.Length != rows)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The id of <paramref name="name"/> (by reference) among the names this array's draws wrote
    /// since the symbol dictionary last changed, added when new; -1 when the table is full (the
    /// cell is then refilled at once). Ids stay while <see cref="NameIdEpoch"/> stays.
    /// </summary>
    internal int NameId(string name)
    {
        var names = nameIds!;
        for (var i = 0; i < nameIdCount; i++)
        {
            if (ReferenceEquals(names[i], name))
            {
                return i;
            }
        }

        if (nameIdCount == names.Length)
        {
            return NoName;
        }

        names[nameIdCount] = name;
        return nameIdCount++;
    }

    /// <summary>Changes whenever the ids <see cref="NameId"/> gave are given anew.</summary>
    internal int NameIdEpoch => nameIdEpoch;

    /// <summary>Brings the cells of the last draw up to date before any of them is read or changed.</summary>
    internal void Touch()
    {
        if (cellsPending)
        {
            MakeDrawnCells();
        }
    }

    // Makes or refills every cell the last draw left to be made, as RefillCell would have: the
    // drawn name, the drawn kind, no secondary kinds (a definition with some is refilled at
    // once), no feature records.
    private void MakeDrawnCells()
    {
        cellsPending = false;
        var ids = drawnNames!;
        var names = nameIds!;
        var kinds = drawnKinds!.Kinds;
        var stride = drawnKinds.Stride;
        for (var reel = 0; reel < ownReels!.Length; reel++)
        {
            var cells = ownReels[reel];
            var made = ownCells![reel];
            for (var row = 0; row < cells.Length; row++)
            {
                var at = (reel * stride) + row;
                var id = ids[at];
                if (id == NoName)
                {
                    continue;
                }

                var name = names[id]!;
                var cell = made[row];
                if (cell == null)
                {
                    cell = new ResultSymbolData(name, kinds[at], null) { owner = this };
                    made[row] = cell;
                }
                else
                {
                    cell.RefillDrawn(name, kinds[at], null);
                }

                if (!ReferenceEquals(cells[row], cell))
                {
                    cells[row] = cell;
                }
            }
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
        if (!kindsDrawn || !ReferenceEquals(reelArrays, ownOuter))
        {
            return null;
        }

        var kinds = drawnKinds!;
        if (cellsPending)
        {
            // Nothing read or changed a cell since the draw: the cells are the drawn ones, in the own
            // reels while the outer array was never handed out.
            if (!outerShared)
            {
                return kinds;
            }

            for (var reel = 0; reel < ownReels!.Length; reel++)
            {
                if (!ReferenceEquals(ownOuter![reel], ownReels[reel]))
                {
                    return null;
                }
            }

            return kinds;
        }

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
            Array.Clear(nameIds!);
            nameIdCount = 0;
            nameIdEpoch++;
            // No position may keep an id of the names given up.
            Array.Fill(drawnNames!, NoName);
        }
    }
}
