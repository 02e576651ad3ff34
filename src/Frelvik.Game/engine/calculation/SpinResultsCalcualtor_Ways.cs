using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    private readonly List<int> startedSymbols = [];

    /// <summary>
    /// The ways evaluation from <paramref name="startColumn"/>: every distinct symbol first met on a
    /// reel starts one evaluation of the cell where it is first met; all ways coins go to the win.
    /// </summary>
    public void spinWaysCalculation(ResultSet resultSet, ISpinResult spinResult, long bet, int startColumn)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        ArgumentNullException.ThrowIfNull(spinResult);
        ReadKinds(resultSet);
        WaysPass(resultSet, spinResult, bet, startColumn);
    }

    // The ways evaluation over the kinds read last (the full calculation has read them already).
    private void WaysPass(ResultSet resultSet, ISpinResult spinResult, long bet, int startColumn)
    {
        if (!kindsHaveSecondaries && weights.AllWeighOne)
        {
            WaysOverKinds(resultSet.actualSymbolsArray, spinResult, bet, startColumn);
            return;
        }

        startedSymbols.Clear();
        long total = 0;
        for (var c = startColumn; c < machineDimensions.numOfColumns; c++)
        {
            for (var r = 0; r < machineDimensions.numOfRows; r++)
            {
                var cell = CellAt(resultSet, c, r);
                if (cell == null || IsSpecialNotWild(cell) || startedSymbols.Contains(cell.symbolIdentifier))
                {
                    continue;
                }

                MarkStarted(cell);
                var positions = NewPositions();
                for (var row = 0; row < machineDimensions.numOfRows; row++)
                {
                    var other = CellAt(resultSet, c, row);
                    if (other != null && (other.symbolIdentifier == cell.symbolIdentifier || other.symbolEnum == OddsData.SYMBOLS.WILD))
                    {
                        positions.Add(new Vector2(c, row));
                    }
                }

                var won = calcLinesWithFirstSymbol(cell, c, resultSet, spinResult, bet, positions);
                if (won == 0)
                {
                    DropPositions(positions);
                }

                total += won;
            }
        }

        spinResult.winAmount += total;
    }

    /// <summary>The ways of the cell's symbol and of each of its secondary symbols; returns the coins recorded.</summary>
    public long calcLinesWithFirstSymbol(ResultSymbolData firstSymbolData, int startColumn, ResultSet resultSet, ISpinResult spinResult, long bet, List<Vector2> winningSymbols)
    {
        ArgumentNullException.ThrowIfNull(firstSymbolData);
        ArgumentNullException.ThrowIfNull(winningSymbols);
        long won = WaysOfCandidate(firstSymbolData.symbolEnum, startColumn, resultSet, spinResult, bet, winningSymbols);
        var secondary = firstSymbolData._secondarySymbols;
        for (var i = 0; i < secondary.Count; i++)
        {
            won += WaysOfCandidate(secondary[i], startColumn, resultSet, spinResult, bet, winningSymbols);
        }

        return won;
    }

    /// <summary>The cells of reel <paramref name="column"/> that are the symbol or wild, each counting 1; new positions are appended.</summary>
    public int getNumOfSymbolMatch(OddsData.SYMBOLS symbol, ResultSet resultSet, int column, List<Vector2> winningSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        ArgumentNullException.ThrowIfNull(winningSymbols);
        var reels = resultSet.actualSymbolsArray.ReadCells;
        var rows = reels.Length > 0 && reels[0] != null ? reels[0].Length : 0;
        var matches = 0;
        for (var i = 0; i < rows; i++)
        {
            var cell = CellAt(resultSet, column, i);
            if (cell != null && (cell.symbolEnum == symbol || cell.IsOfType(OddsData.SYMBOLS.WILD)))
            {
                matches++;
                var position = new Vector2(column, i);
                if (!winningSymbols.Contains(position))
                {
                    winningSymbols.Add(position);
                }
            }
        }

        return matches;
    }

    // A cell's secondary kinds are evaluated with it, so they count as started too: a later cell of
    // such a kind starting its own evaluation would pay the same ways a second time.
    private void MarkStarted(ResultSymbolData cell)
    {
        startedSymbols.Add(cell.symbolIdentifier);
        var secondary = cell._secondarySymbols;
        for (var i = 0; i < secondary.Count; i++)
        {
            if (!startedSymbols.Contains((int)secondary[i]))
            {
                startedSymbols.Add((int)secondary[i]);
            }
        }
    }

    private static bool IsSpecialNotWild(ResultSymbolData cell) =>
        (cell.IsOfType(OddsData.SYMBOLS.BONUS) || cell.IsOfType(OddsData.SYMBOLS.JACKPOT) || cell.IsOfType(OddsData.SYMBOLS.MYSTERY_BOX) || cell.IsOfType(OddsData.SYMBOLS.SCATTER))
        && !cell.IsOfType(OddsData.SYMBOLS.WILD);
}
