using System.Numerics;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    private void CalculateSpecialSymbol(OddsData.SYMBOLS symbol, SpinResult result, long bet, int numberOfLines, IJackpot jackpot)
    {
        // Counted over the kind's cells first: a count the pay table does nothing for (most of
        // them: a scatter or two) lists no cells.
        if (CountsByMask(symbol) && !KeptPayRowsAct(symbol, CountByMask(symbol, result, null) - 1))
        {
            return;
        }

        var positions = NewPositions();
        var weightedSum = CountSpecialSymbol(symbol, result, positions);
        if (positions.Count < 1)
        {
            DropPositions(positions);
            return;
        }

        var matchIndex = weightedSum - 1;
        var rows = payTable.getPaytableValues(symbol);
        var filed = false;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (matchIndex >= row.values.Length)
            {
                log.Error("Could not find paytable value for:" + OddsData.KindName(symbol) + " number of matches:" + matchIndex);
                continue;
            }

            if (row.type == PayTableValue.PayTableValueType.BET_MULTIPLIER)
            {
                var coins = payTable.getBetMultiplierWin(symbol, bet, matchIndex);
                result.winAmount += coins;
                result.lineWinAmount += coins;
                continue;
            }

            var value = row.values[matchIndex];
            if (value < 1 || row.type != PayTableValue.PayTableValueType.SPECIAL)
            {
                continue;
            }

            result.addSpecialWin(NewWin(0, positions, value, symbol));
            result.hasSpecailSymbols = true;
            filed = true;
            PaySpecialWin(symbol, value, matchIndex, result, bet, numberOfLines, jackpot);
        }

        if (!filed)
        {
            DropPositions(positions);
        }
    }

    private void PaySpecialWin(OddsData.SYMBOLS symbol, int value, int matchIndex, SpinResult result, long bet, int numberOfLines, IJackpot jackpot)
    {
        switch (symbol)
        {
            case OddsData.SYMBOLS.SCATTER:
                result.hasScatter = true;
                result.freeSpins = value;
                break;
            case OddsData.SYMBOLS.BONUS:
                var bonus = generateBonus();
                bonus.bonusMultiplier = value;
                result.bonusResult = bonus;
                result.hasBonus = true;
                break;
            case OddsData.SYMBOLS.JACKPOT:
                var amount = jackpot.getWinAmountByNumOfMatches(matchIndex);
                if (amount >= 1)
                {
                    result.jackpotType = jackpot.JackpotType;
                    result.hasJackpot = true;
                    result.shouldDisplayJackpotWinScreen = jackpot.shouldDisplayJackpotWinScreen;
                    // The half-share per pay value, exact: value × amount ÷ 2, truncated toward zero.
                    result.jackpotWin = (long)(value * (decimal)amount / 2);
                    result.winAmount += result.jackpotWin;
                }

                break;
            case OddsData.SYMBOLS.MYSTERY_BOX:
                var box = new MysteryBoxResult(bet * numberOfLines, value, random);
                result.hasMysteryBox = true;
                result.mysteryBoxWin = box.Result;
                result.winAmount += box.Result;
                break;
        }
    }

    // Whether the symbol is counted over its kind's cell bits (see CountByMask).
    private bool CountsByMask(OddsData.SYMBOLS symbol) =>
        !(useContinousSpecialSymbolWin && symbolsForContinuousWin != null && symbolsForContinuousWin.Contains(symbol))
        && !m_CalculateTallSpecialSymbolsAsSingleSymbol && kindMasksValid && weights.AllWeighOne && (uint)symbol < 64;

    // PayRowsAct, remembered for a PayTable while it and its change count stay: per kind below 16
    // and match index below 64, whether the rows act (acts) once it was asked (known). Two tables
    // side by side (the machine's and its free-spins table), each in a slot of its own; a third
    // takes the slot used less recently.
    private readonly PayTable?[] actsFor = new PayTable?[2];
    private readonly int[] actsForChanges = new int[2];
    private readonly ulong[] actsKnown = new ulong[32];
    private readonly ulong[] actsAt = new ulong[32];
    private int actsSlot;

    private bool KeptPayRowsAct(OddsData.SYMBOLS symbol, int matchIndex)
    {
        if (payTable is not PayTable table || (uint)matchIndex >= 64 || (uint)symbol >= 16)
        {
            return PayRowsAct(symbol, matchIndex);
        }

        var slot = actsSlot;
        if (!ReferenceEquals(actsFor[slot], table) || actsForChanges[slot] != table.Changes)
        {
            slot ^= 1;
            if (!ReferenceEquals(actsFor[slot], table) || actsForChanges[slot] != table.Changes)
            {
                actsFor[slot] = table;
                actsForChanges[slot] = table.Changes;
                Array.Clear(actsKnown, slot * 16, 16);
                Array.Clear(actsAt, slot * 16, 16);
            }

            actsSlot = slot;
        }

        var at = (slot * 16) + (int)symbol;
        var bit = 1UL << matchIndex;
        if ((actsKnown[at] & bit) == 0)
        {
            actsAt[at] |= PayRowsAct(symbol, matchIndex) ? bit : 0;
            actsKnown[at] |= bit;
        }

        return (actsAt[at] & bit) != 0;
    }

    // Whether some pay row of the symbol acts on a match index: pays, files a special win, or
    // is too short for it (which is logged). None acts for a count of nothing (index -1).
    private bool PayRowsAct(OddsData.SYMBOLS symbol, int matchIndex)
    {
        if (matchIndex < 0)
        {
            return false;
        }

        var rows = payTable.getPaytableValues(symbol);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (matchIndex >= row.values.Length || row.type == PayTableValue.PayTableValueType.BET_MULTIPLIER
                || (row.type == PayTableValue.PayTableValueType.SPECIAL && row.values[matchIndex] >= 1))
            {
                return true;
            }
        }

        return false;
    }

    // Counts the symbol's cells in the mode the machine asks for; returns the weighted sum.
    private int CountSpecialSymbol(OddsData.SYMBOLS symbol, SpinResult result, List<Vector2> positions)
    {
        var cellArrays = result.resultSet.actualSymbolsArray;
        var lengths = machineDimensions.reelLengths;
        var continuous = useContinousSpecialSymbolWin && symbolsForContinuousWin != null && symbolsForContinuousWin.Contains(symbol);
        var tall = !continuous && m_CalculateTallSpecialSymbolsAsSingleSymbol;
        var reels = Math.Min(cellArrays.ReelCount, lengths.Count);
        if (CountsByMask(symbol))
        {
            return CountByMask(symbol, result, positions);
        }

        var grid = cellArrays.ReadCells;

        var weightedSum = 0;
        for (var reel = 0; reel < reels; reel++)
        {
            var cells = grid[reel] ?? [];
            var rows = Math.Min(lengths[reel], cells.Length);
            var countedOnReel = 0;
            string? remembered = null;
            var remaining = 1;
            for (var row = 0; row < rows; row++)
            {
                var cell = cells[row];
                var isOfType = cell != null && cell.IsOfType(symbol);
                var counted = isOfType;
                if (tall && cell != null)
                {
                    counted = isOfType && !string.Equals(cell.itemIdentifier, remembered, StringComparison.Ordinal);
                    if (counted)
                    {
                        var height = weights.Height(cell);
                        remaining = height - 1;
                        remembered = height < 2 ? null : cell.itemIdentifier;
                    }
                    else if (isOfType)
                    {
                        remaining--;
                        remembered = remaining == 0 ? null : remembered;
                    }
                    else
                    {
                        remembered = cell.itemIdentifier;
                    }
                }

                if (counted)
                {
                    positions.Add(new Vector2(reel, row));
                    weightedSum += weights.Weight(cell!);
                    countedOnReel++;
                    if (symbol == m_BuildUpSymbol && reel < result.buildUpSymbolPerReel.Length)
                    {
                        result.buildUpSymbolPerReel[reel]++;
                    }
                }
            }

            if (continuous && countedOnReel == 0)
            {
                break;
            }
        }

        return weightedSum;
    }

    // The same count over the kind's cell bits (each cell weighs 1, has no secondary kinds and
    // is not merged with its neighbours): bits rise reel by reel, row by row, as the walk does.
    // Without a list (positions null) it only counts, build-up counters included; the listing
    // pass after it then lists the cells and leaves the counters as the first pass left them.
    // A cell's reel comes from a table kept for the grid's stride, not from a division per cell.
    private int CountByMask(OddsData.SYMBOLS symbol, SpinResult result, List<Vector2>? positions)
    {
        var lengths = machineDimensions.reelLengths;
        var reels = Math.Min(result.resultSet.actualSymbolsArray.ReelCount, lengths.Count);
        var count = 0;
        var buildUp = symbol == m_BuildUpSymbol && positions is null ? result.buildUpSymbolPerReel : null;
        var stride = kindStride;
        var reelOf = stride == reelsOfCellsStride ? reelsOfCells : ReelsOfCells(stride);
        for (var bits = kindMasks[(int)symbol]; bits != 0; bits &= bits - 1)
        {
            var at = BitOperations.TrailingZeroCount(bits);
            int reel = reelOf[at];
            var row = at - (reel * stride);
            if (reel >= reels || row >= lengths[reel])
            {
                continue;
            }

            positions?.Add(new Vector2(reel, row));
            count++;
            if (buildUp != null && reel < buildUp.Length)
            {
                buildUp[reel]++;
            }
        }

        return count;
    }

    // The reel of each of the 64 cell bits for a stride (the grid's rows per reel), built when the stride changes.
    private byte[] ReelsOfCells(int stride)
    {
        for (var at = 0; at < reelsOfCells.Length; at++)
        {
            reelsOfCells[at] = (byte)Math.Min(stride > 0 ? at / stride : byte.MaxValue, byte.MaxValue);
        }

        reelsOfCellsStride = stride;
        return reelsOfCells;
    }

    private readonly byte[] reelsOfCells = new byte[64];
    private int reelsOfCellsStride = -1;
}
