using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    // For the first 64 lines of a table over a grid of at most 64 cells: per line position k (below the
    // line's reel count) and flat cell, the lines whose k-th position is that cell, one bit per
    // line; the cells some line starts at; the most positions a line walks. Built for one line
    // index and column count, kept while both stay.
    private ulong[] positionLines = [];

    // Per line position k: the cells some line passes through at k (a run is followed only over those).
    private ulong[] positionCells = [];
    private ulong firstCells;
    private int maskPositions;
    private int maskedLines;
    private bool lineMasksUsable;
    private int maskIndexVersion = -1;
    private int maskColumns = -1;

    // The win found for each line of the pass, by line index.
    private readonly long[] maskAmounts = new long[64];
    private readonly OddsData.SYMBOLS[] maskSymbols = new OddsData.SYMBOLS[64];
    private readonly int[] maskCounts = new int[64];

    // The line walk of FastLineCandidate for all lines at once: the lines starting at one cell share
    // its kind, and the ones still matching after each position are those passing through a cell
    // of that kind or a wild there. Lines starting at a wild take the walk one by one. The wins are
    // added in line order, as the walk adds them. False, with nothing added, where it does not apply.
    private bool CalculateLinesByMasks(SpinResult result, long bet, Vector2[][] lines, int count, int columns)
    {
        IndexLineMasks(lines, columns);
        if (!lineMasksUsable || count <= 0 || count > maskedLines)
        {
            return false;
        }

        if (LanesApply(count))
        {
            CalculateLinesByLanes(result, bet, lines, count);
            return true;
        }

        var counted = count >= 64 ? ulong.MaxValue : (1UL << count) - 1;
        ulong paying = 0;
        ulong wildFirst = 0;
        var kinds = cellKinds;
        var starts = positionLines;
        for (var cells = firstCells; cells != 0; cells &= cells - 1)
        {
            var cell = BitOperations.TrailingZeroCount(cells);
            var starting = starts[cell] & counted;
            var kind = kinds[cell];
            if (starting == 0 || kind == NoCell)
            {
                continue;
            }

            var symbol = (OddsData.SYMBOLS)kind;
            if (isSpecialSymbol(symbol))
            {
                continue;
            }

            if (symbol == OddsData.SYMBOLS.WILD)
            {
                wildFirst |= starting;
                continue;
            }

            var run = kindMasks[kind] | kindMasks[(int)OddsData.SYMBOLS.WILD];
            var alive = starting;
            for (var k = 1; alive != 0 && k < maskPositions; k++)
            {
                ulong through = 0;
                var at = k * 64;
                for (var left = run & positionCells[k]; left != 0; left &= left - 1)
                {
                    through |= starts[at + BitOperations.TrailingZeroCount(left)];
                }

                var next = alive & through;
                paying |= PayLines(alive & ~next, symbol, bet, k - 1);
                alive = next;
            }

            paying |= PayLines(alive, symbol, bet, maskPositions - 1);
        }

        for (var left = wildFirst; left != 0; left &= left - 1)
        {
            var e = BitOperations.TrailingZeroCount(left);
            var best = FastLineCandidate(e, columns, bet);
            if (best.Amount != 0)
            {
                (maskAmounts[e], maskSymbols[e], maskCounts[e]) = (best.Amount, best.Symbol, best.PositionCount);
                paying |= 1UL << e;
            }
        }

        for (var left = paying; left != 0; left &= left - 1)
        {
            var e = BitOperations.TrailingZeroCount(left);
            AddLineWin(result, e, lines[e], new LineCandidate(maskAmounts[e], maskSymbols[e], maskCounts[e]));
        }

        return true;
    }

    // Records the win of the lines whose run ended at matchIndex; the lines that pay.
    private ulong PayLines(ulong ended, OddsData.SYMBOLS symbol, long bet, int matchIndex)
    {
        if (ended == 0)
        {
            return 0;
        }

        var amount = LineAmount(symbol, bet, matchIndex);
        if (amount == 0)
        {
            return 0;
        }

        for (var left = ended; left != 0; left &= left - 1)
        {
            var e = BitOperations.TrailingZeroCount(left);
            (maskAmounts[e], maskSymbols[e], maskCounts[e]) = (amount, symbol, matchIndex + 1);
        }

        return ended;
    }

    // Asked at every pass: the check inlined, the masks built apart.
    private void IndexLineMasks(Vector2[][] lines, int columns)
    {
        if (maskIndexVersion != lineIndexVersion || maskColumns != columns)
        {
            BuildLineMasks(lines, columns);
        }
    }

    private void BuildLineMasks(Vector2[][] lines, int columns)
    {
        (maskIndexVersion, maskColumns) = (lineIndexVersion, columns);
        // Only the first 64 lines are indexed: a pass over more takes the walk.
        maskedLines = Math.Min(lines.Length, 64);
        lineMasksUsable = columns > 0 && kindReels * kindStride <= 64;
        var positions = 0;
        for (var e = 0; e < maskedLines && lineMasksUsable; e++)
        {
            // An empty line takes the walk over the cells.
            lineMasksUsable = lines[e] is { Length: > 0 };
            positions = Math.Max(positions, Math.Min(columns, lineStarts[e + 1] - lineStarts[e]));
        }

        if (!lineMasksUsable)
        {
            lanesUsable = false;
            return;
        }

        maskPositions = Math.Max(positions, 1);
        if (positionLines.Length < maskPositions * 64)
        {
            positionLines = new ulong[maskPositions * 64];
        }
        else
        {
            Array.Clear(positionLines);
        }

        for (var e = 0; e < maskedLines; e++)
        {
            var start = lineStarts[e];
            var reels = Math.Min(columns, lineStarts[e + 1] - start);
            for (var k = 0; k < reels; k++)
            {
                var cell = lineCells[start + k];
                if (cell != NoCell)
                {
                    positionLines[(k * 64) + cell] |= 1UL << e;
                }
            }
        }

        if (positionCells.Length < maskPositions)
        {
            positionCells = new ulong[maskPositions];
        }

        for (var k = 0; k < maskPositions; k++)
        {
            var cells = 0UL;
            for (var cell = 0; cell < 64; cell++)
            {
                cells |= positionLines[(k * 64) + cell] != 0 ? 1UL << cell : 0;
            }

            positionCells[k] = cells;
        }

        firstCells = positionCells[0];
        BuildLineLanes(columns);
    }
}
