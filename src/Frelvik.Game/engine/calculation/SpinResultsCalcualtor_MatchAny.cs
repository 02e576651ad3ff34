/*
 * Finds runs of matching symbols along reels or rows and pays the cells they cover. calcMatches
 * sends each reel or row to ScanMatchLine, which tracks the current run and passes each finished
 * one to FileMatch, where it becomes a win of 0 coins if long enough. PayMatches later goes
 * through the result's line wins and adds the coins, so the runs must be filed before it is
 * called.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    /// <summary>
    /// One flag per grid cell, kept between calls and enlarged only when a grid needs more room.
    /// </summary>
    private bool[] paidCells = [];

    /// <summary>
    /// The match-any runs of one direction, filed as wins of 0 coins: with
    /// <paramref name="isHorizental"/> each reel is scanned top to bottom, otherwise each row left
    /// to right. A run is a stretch of one symbol, wilds included (wilds between two runs belong to
    /// both), at least as long as the symbol's minimum match; special symbols split runs.
    /// </summary>
    public void calcMatches(ResultSet resultSet, ISpinResult spinResult, bool isHorizental)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        ArgumentNullException.ThrowIfNull(spinResult);
        var reels = resultSet.actualSymbols;
        // The first reel sets the row count for the whole grid. A shorter reel yields empty cells,
        // which split runs, and a missing first reel means nothing is scanned.
        var rows = reels.Length > 0 && reels[0] != null ? reels[0].Length : 0;
        var lineCount = isHorizental ? reels.Length : rows;
        var cellsPerLine = isHorizental ? rows : reels.Length;
        for (var line = 0; line < lineCount; line++)
        {
            ScanMatchLine(resultSet, spinResult, isHorizental, line, cellsPerLine);
        }
    }

    /// <summary>
    /// firstWild is the earliest wild usable by the current run; stretchStart is the start of the
    /// wilds directly before the current cell, which the next run may share. For A WILD WILD B, A
    /// is filed over cells 0 to 2, then B starts at 3, inherits the stretch from 1, and is filed
    /// over 1 to 3 at the end marker.
    /// </summary>
    private void ScanMatchLine(ResultSet resultSet, ISpinResult spinResult, bool isHorizental, int line, int cells)
    {
        OddsData.SYMBOLS? runSymbol = null;
        int? runStart = null;
        int? firstWild = null;
        int? stretchStart = null;
        for (var j = 0; j <= cells; j++)
        {
            // The step after the last cell is an end marker without a symbol; an empty cell splits runs.
            OddsData.SYMBOLS? cur = j == cells ? null : MatchCell(resultSet, isHorizental, line, j)?.symbolEnum ?? OddsData.SYMBOLS.SCATTER;
            var wild = cur == OddsData.SYMBOLS.WILD;
            if (wild)
            {
                firstWild ??= j;
                stretchStart ??= j;
            }

            var special = cur is { } kind && isSpecialSymbol(kind);
            if (!special && runStart == null)
            {
                (runStart, runSymbol) = (j, cur);
            }
            else if (!special && runSymbol == OddsData.SYMBOLS.WILD && cur != null)
            {
                (runStart, runSymbol) = (j, cur);
            }
            else if (cur != runSymbol)
            {
                if (wild)
                {
                    // A wild never ends a run of another symbol; its place is already noted in
                    // firstWild and stretchStart.
                    continue;
                }

                if (firstWild is { } wildStart)
                {
                    // Leading wilds moved runStart forward, so it is pulled back here: WILD WILD A
                    // has runStart 2 but is filed from 0.
                    runStart = Math.Min(runStart ?? wildStart, wildStart);
                }

                if (runSymbol is { } symbol && runStart is { } start)
                {
                    FileMatch(spinResult, isHorizental, line, symbol, start, j);
                }

                if (runSymbol == null)
                {
                    (runStart, firstWild) = (null, null);
                }
                else if (special)
                {
                    (runStart, firstWild, runSymbol) = (null, null, null);
                }
                else
                {
                    (runStart, runSymbol, firstWild) = (j, cur, stretchStart);
                }

                stretchStart = null;
                continue;
            }

            if (!wild)
            {
                // A cell that continues the run cuts off the wilds before it. In A WILD A B, the
                // run of B must not reach back to the wild.
                stretchStart = null;
            }
        }
    }

    /// <summary>
    /// The end is exclusive: start 1 and end 4 make three cells, which meet a minimum of 3 but not
    /// of 4. A minimum below 1 files nothing for the symbol.
    /// </summary>
    private void FileMatch(ISpinResult spinResult, bool isHorizental, int line, OddsData.SYMBOLS symbol, int start, int end)
    {
        var minimum = payTable.getPayTableValue(symbol, PayTableValue.PayTableValueType.MIN_MATCH, 0);
        if (minimum < 1 || end - start < minimum)
        {
            return;
        }

        var positions = NewPositions();
        for (var cell = start; cell < end; cell++)
        {
            positions.Add(isHorizental ? new Vector2(line, cell) : new Vector2(cell, line));
        }

        spinResult.addLineWin(NewWin(0, positions, 0, symbol));
    }

    private static ResultSymbolData? MatchCell(ResultSet resultSet, bool isHorizental, int line, int cell) =>
        isHorizental ? CellAt(resultSet, line, cell) : CellAt(resultSet, cell, line);

    // Every cell of the match wins pays its own symbol's one-symbol value once, however many runs cross it.
    private void PayMatches(ResultSet resultSet, SpinResult result, long bet)
    {
        var reels = resultSet.actualSymbols;
        var rows = reels.Length > 0 && reels[0] != null ? reels[0].Length : 0;
        if (paidCells.Length < reels.Length * rows)
        {
            paidCells = new bool[reels.Length * rows];
        }

        // The buffer still holds the flags of the previous call, and a stale one would leave its
        // cell unpaid.
        Array.Clear(paidCells);
        long total = 0;
        foreach (var win in result.lineWinsList)
        {
            foreach (var position in win.winningSymbols)
            {
                // Cells are numbered reel by reel: with 3 rows, reel 2 and row 1 give index 7.
                var index = ((int)position.X * rows) + (int)position.Y;
                var cell = CellAt(resultSet, (int)position.X, (int)position.Y);
                // The null test comes first, so a position outside the grid never reaches the
                // flags.
                if (cell == null || paidCells[index])
                {
                    continue;
                }

                paidCells[index] = true;
                // The cell's own symbol sets the value, so a wild inside a run of A pays as a
                // wild. Index 0 is the value for a single symbol.
                total += payTable.getBetMultiplierWin(cell.symbolEnum, bet, 0);
            }
        }

        result.winAmount += total;
        result.lineWinAmount += total;
    }
}
