/*
 * Pays the win lines of a spin, each by the best-paying run that starts at its first position.
 * CalculateLines picks the route: with no symbol combinations, unit weights and no secondary
 * kinds, it offers the pass to the bit masks and, if they decline, walks the lines over kind
 * codes; otherwise CalculateLine walks the grid cells. That cell walk tries the first cell's
 * symbol and its secondary ones through EvaluateCandidate, while Consider keeps the best. Both
 * line walks end in AddLineWin, which must run once per paying line because it adds to the
 * result's running totals.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    private void CalculateLines(ResultSet resultSet, SpinResult result, long bet, int numberOfLines)
    {
        var definitions = lineDefintions;
        var lines = definitions.lines;
        var count = Math.Min(numberOfLines, lines.Length);
        var combinations = payTable.combinationConfiguration;
        // Combinations that are switched off become null here, so the later steps test only for
        // null.
        var pass = new LinePass(combinations is { hasSymbolCombination: true } ? combinations : null, machineDimensions.numOfColumns);
        var fast = pass.Combinations == null && weights.AllWeighOne && !kindsHaveSecondaries;
        if (fast)
        {
            // The index has to be current before either fast route, as both find a line's cells
            // through lineStarts and lineCells.
            IndexLines(lines, definitions.Changes);
            BeginLineAmounts(bet);
            if (kindMasksValid && CalculateLinesByMasks(result, bet, lines, count, pass.Columns))
            {
                return;
            }
        }

        // The cells are read only where a line is walked over them.
        ResultSymbolData?[][]? grid = null;
        for (var e = 0; e < count; e++)
        {
            if (fast && lines[e] is { Length: > 0 })
            {
                CalculateLineByKinds(result, bet, e, lines[e], pass.Columns);
            }
            else
            {
                grid ??= resultSet.actualSymbolsArray.ReadCells;
                CalculateLine(resultSet, grid, result, bet, e, lines[e], pass);
            }
        }
    }

    // CalculateLine over the kinds read for the grid (see FastLineCandidate for when it applies).
    private void CalculateLineByKinds(SpinResult result, long bet, int lineIndex, Vector2[] line, int columns)
    {
        // Needs a line with at least one position, which the caller checks: an empty line's start
        // offset is also the next line's.
        var first = lineCells[lineStarts[lineIndex]];
        if (first == NoCell || cellKinds[first] == NoCell)
        {
            return;
        }

        var best = FastLineCandidate(lineIndex, columns, bet);
        if (best.Amount != 0)
        {
            AddLineWin(result, lineIndex, line, best);
        }
    }

    // One line pays at most one win: the first candidate with the strictly highest amount.
    private void CalculateLine(ResultSet resultSet, ResultSymbolData?[][] grid, SpinResult result, long bet, int lineIndex, Vector2[] line, LinePass pass)
    {
        var first = CellAt(grid, (int)line[0].X, (int)line[0].Y);
        if (first == null)
        {
            return;
        }

        var best = default(LineCandidate);
        // The cell's own symbol goes first, so it keeps the win when a secondary symbol only
        // equals its amount.
        Consider(ref best, EvaluateCandidate(resultSet, grid, bet, line, first.symbolEnum, pass));
        var secondary = first._secondarySymbols;
        for (var i = 0; i < secondary.Count; i++)
        {
            Consider(ref best, EvaluateCandidate(resultSet, grid, bet, line, secondary[i], pass));
        }

        if (best.Amount == 0)
        {
            return;
        }

        AddLineWin(result, lineIndex, line, best);
    }

    /// <summary>
    /// Lists the first PositionCount cells of the line and adds the coins to both the total and the
    /// line total. Callers rule out a zero amount beforehand.
    /// </summary>
    private void AddLineWin(SpinResult result, int lineIndex, Vector2[] line, LineCandidate best)
    {
        var win = NewWin(lineIndex, NewPositions(), best.Amount, best.Symbol);
        win.ListLineCells(line, best.PositionCount);
        result.addLineWin(win);
        result.winAmount += best.Amount;
        result.lineWinAmount += best.Amount;
    }

    private static void Consider(ref LineCandidate best, LineCandidate candidate)
    {
        if (candidate.Amount != 0 && (best.Amount == 0 || candidate.Amount > best.Amount))
        {
            best = candidate;
        }
    }

    /// <summary>
    /// Follows the run from the second position and prices it. matchIndex sums the weights of the
    /// cells after the first and selects the pay value; cellCount counts those same cells and sets
    /// how many are listed. If the next two cells weigh 2 and 1, matchIndex is 3 but cellCount is
    /// 2, so three positions are listed.
    /// </summary>
    private LineCandidate EvaluateCandidate(ResultSet resultSet, ResultSymbolData?[][] grid, long bet, Vector2[] line, OddsData.SYMBOLS candidate, LinePass pass)
    {
        // Only a wild run can change the paying symbol, so a special candidate pays nothing on a
        // line; the walk is skipped unless it would look up cell weights (and log a missing definition).
        if (isSpecialSymbol(candidate) && weights.AllWeighOne)
        {
            return default;
        }

        var combinations = pass.Combinations;
        var useCombinations = combinations != null;
        var symbol = candidate;
        var matchIndex = 0;
        var cellCount = 0;
        var reels = Math.Min(pass.Columns, line.Length);
        if (reels >= 2)
        {
            var allWild = symbol == OddsData.SYMBOLS.WILD;
            for (var k = 1; k < reels; k++)
            {
                var cell = CellAt(grid, (int)line[k].X, (int)line[k].Y);
                if (cell == null || !ContinuesRun(cell, symbol, allWild, combinations))
                {
                    break;
                }

                matchIndex += weights.Weight(cell);
                cellCount++;
                // A run of wilds takes the symbol of the first cell that is not wild, and from
                // then on only that symbol continues it. With unit weights, WILD WILD A A B ends
                // at B and pays as A with matchIndex 3.
                if (allWild && !cell.IsOfType(OddsData.SYMBOLS.WILD))
                {
                    symbol = cell.symbolEnum;
                    allWild = false;
                }
            }
        }

        // Tested again after the walk, because a special candidate gets this far when weights
        // differ, and a wild run can take on a special symbol through a combination.
        if (isSpecialSymbol(symbol))
        {
            return default;
        }

        var best = default(LineCandidate);
        var amount = payTable.getBetMultiplierWin(symbol, bet, matchIndex);
        if (useCombinations)
        {
            var collections = combinations!.CombinationCollectionConfigurations;
            for (var i = 0; i < collections.Count; i++)
            {
                var collection = collections[i];
                if (!isCombinationWin(resultSet, symbol, matchIndex, line, collection.symbolsCombinationsCollection))
                {
                    continue;
                }

                // This replaces the plain amount, which therefore stands only if no collection
                // wins.
                amount = combinations.getPayTableValue(collection.payingSymbolIdentifier, PayTableValue.PayTableValueType.BET_MULTIPLIER, matchIndex, log) * bet;
                if (amount != 0)
                {
                    // Weights can push matchIndex past the end of the line, so the listed count is
                    // capped at the line's length.
                    Consider(ref best, new LineCandidate(amount, symbol, Math.Min(matchIndex + 1, line.Length)));
                }
            }
        }

        // After a combination win this offers the last collection's amount again; being no higher
        // than the best, it changes nothing.
        if (amount != 0)
        {
            Consider(ref best, new LineCandidate(amount, symbol, cellCount + 1));
        }

        return best;
    }

    private static bool ContinuesRun(ResultSymbolData cell, OddsData.SYMBOLS symbol, bool allWild, CombinationConfiguration? combinations)
    {
        // A special cell cannot continue a run here, even a wild one; only a shared combination
        // below lets it through.
        if (!isSpecialSymbol(cell.symbolEnum) && (allWild || cell.IsOfType(symbol) || cell.IsOfType(OddsData.SYMBOLS.WILD)))
        {
            return true;
        }

        if (combinations == null)
        {
            return false;
        }

        var collections = combinations.CombinationCollectionConfigurations;
        for (var i = 0; i < collections.Count; i++)
        {
            var members = collections[i].symbolsCombinationsCollection;
            // Both symbols must belong to the same collection; membership in two different ones
            // does not join them.
            if (members.Contains(cell.symbolEnum) && members.Contains(symbol))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What every line of one calculation shares: the symbol combinations in use (null for none) and the machine's reel count.</summary>
    private readonly record struct LinePass(CombinationConfiguration? Combinations, int Columns);

    /// <summary>The candidate's amount, paying symbol and the number of leading line positions its win lists.</summary>
    private readonly record struct LineCandidate(long Amount, OddsData.SYMBOLS Symbol, int PositionCount);
}
