/*
 * Advances the bar by one spin's grid or by the new cells of a cascade step, and attaches the
 * resulting state to the result set. Both overrides meet in Collect, which chooses the plain or
 * the combination path. Each path tags the collected cells, raises count and reward, clamps the
 * count and stores the progress, and only then handles a full bar and adds the record. Count,
 * reward and last stake live in fields between calls, so running the same grid twice collects it
 * twice.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>The collection of one spin (or of a cascade's new cells) and the spin's bar record.</summary>
public sealed partial class SymbolSideBarSideExperience
{
    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        // A spin that spent nothing keeps the earlier stake, so its cells still add a share of the
        // last paid bet.
        if (spentTotalBet != 0)
        {
            previousTotalBet = spentTotalBet;
        }

        if (!m_IsInFreeSpins)
        {
            if (m_NumberOfLines > 0)
            {
                // Whole-number division drops the remainder: a stake of 100 on 30 lines adds 3.
                // The guard above keeps a line count of 0 from throwing.
                m_CurrentTotalBets += previousTotalBet / m_NumberOfLines;
            }

            m_CurrentNumberOfSpins++;
            m_TotalBetsSum += previousTotalBet < totalBetWithFeatureTax ? totalBetWithFeatureTax : totalBet;
            saveTotalBetSum();
        }

        Collect(resultSet, resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions());
    }

    /// <summary>
    /// A cascade step is not counted as a spin: the spin count and bet sums stay as they are, and
    /// the shares use the stake remembered from the spin. A null list means no new cells.
    /// </summary>
    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        Collect(resultSet, [.. cascadedSymbols ?? []]);
    }

    /// <summary>Plain mode: the target's cells, each adding the stake share; the count stops at the goal, the reward does not.</summary>
    public void resolveSymbolSideExperience(ResultSet resultSet, List<ResultSymbolData> validSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        ArgumentNullException.ThrowIfNull(validSymbols);
        var share = StakeShare();
        CollectCells(validSymbols, share);
        // With a goal of 10, a count of 9 and three new cells, the count reaches 12 and is cut to
        // 10 before it is stored, while the reward keeps all three shares.
        numberOfSymbolsCurrentlyCollected = Math.Clamp(numberOfSymbolsCurrentlyCollected, 0, numberOfSymbolsToCollect);
        SaveProgress(withBetSums: false);

        var next = symbolToCollect;
        if (getProgress() == 1f)
        {
            next = getNewRandomSymbolToCollect(symbolToCollect);
            // The new target goes to the store only; symbolToCollect is not assigned here, so the
            // record below can name both the finished target and the next one.
            WriteStored(CURRENT_SYMBOL_TO_COLLECT + machineTag, next);
            ReportCompleted([]);
        }

        AddRecord(resultSet, next, multiplier: 0, progressiveValue: 0);
    }

    /// <summary>
    /// Combination mode: collects only when every configured kind is on the grid; in average-bet
    /// mode the reward is rebuilt on every spin. A full bar may multiply its reward in memory only.
    /// </summary>
    public void resolveCombinationSymbolSideExperience(ResultSet resultSet, List<ResultSymbolData> validSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        ArgumentNullException.ThrowIfNull(validSymbols);
        if (m_CombinationSideBarConfig.HasAvgBetRewardPerSpin)
        {
            m_CurrentBetsReward += StakeShare();
            // Example: 302 over 4 spins gives a whole-number average of 75; with a multiplier of 2
            // and 40 in summed shares, the reward becomes 2 * 75 + 40 = 190. The zero check covers
            // a call before any spin has been counted.
            var average = m_CurrentNumberOfSpins == 0 ? 0 : m_CurrentTotalBets / m_CurrentNumberOfSpins;
            currentReward = (long)((m_CombinationSideBarConfig.AvgBetMultiplier * average) + m_CurrentBetsReward);
            if (validSymbols.Count > 0)
            {
                // A complete combination counts as one step here however many cells show it,
                // whereas CollectCells counts each cell.
                numberOfSymbolsCurrentlyCollected++;
            }

            foreach (var cell in validSymbols)
            {
                // The reward was already rebuilt above, so the cell adds 0; the record is still
                // needed for the director to find the cell.
                cell.AddSideExperienceData(new SymbolSideBarSideExperienceData(0));
            }
        }
        else
        {
            CollectCells(validSymbols, StakeShare());
        }

        numberOfSymbolsCurrentlyCollected = Math.Clamp(numberOfSymbolsCurrentlyCollected, 0, numberOfSymbolsToCollect);
        // Saving must stay ahead of the multiplication below, or the multiplied reward would be
        // stored.
        SaveProgress(withBetSums: true);

        // Resetting first keeps an earlier spin's draw out of this spin's record.
        m_Multiplier = 1;
        var next = symbolToCollect;
        long progressive = 0;
        if (getProgress() == 1f)
        {
            // Keeps the reward from before the multiplier: 500 with a drawn 3 reports a
            // progressive value of 500 and a win amount of 1500.
            progressive = currentReward;
            next = getNewRandomSymbolToCollect(symbolToCollect);
            if (m_CombinationSideBarConfig.shouldMultiplyWin)
            {
                m_Multiplier = DrawMultiplier();
                currentReward *= m_Multiplier;
            }

            ReportCompleted([
                new("picking_multiplier", Text(m_Multiplier)),
                new("progressive_value", Text(progressive)),
            ]);
        }

        AddRecord(resultSet, next, m_Multiplier, progressive);
    }

    /// <summary>Every cell of each configured kind, kind by kind; none unless every kind shows.</summary>
    public List<ResultSymbolData> getCombinationValidSymbolsList(List<ResultSymbolData?> resultSymbolDataList)
    {
        ArgumentNullException.ThrowIfNull(resultSymbolDataList);
        var gathered = new List<ResultSymbolData>();
        foreach (var kind in m_CombinationSideBarConfig.SymbolsToCollect ?? [])
        {
            var cells = resultSymbolDataList.Where(c => c is not null && c.symbolIdentifier == (int)kind).Select(c => c!).ToList();
            if (cells.Count == 0)
            {
                // One missing kind discards the cells gathered so far. The caller still runs with
                // the empty list, so average-bet mode updates its reward regardless.
                return [];
            }

            gathered.AddRange(cells);
        }

        return gathered;
    }

    private void Collect(ResultSet resultSet, List<ResultSymbolData?> cells)
    {
        if (!m_ShouldCollectCombination)
        {
            resolveSymbolSideExperience(resultSet, PlainValidCells(cells));
            return;
        }

        if (m_CombinationSideBarConfig.ShouldDisableDuringFreeSpins && m_IsInFreeSpins)
        {
            // Leaves without adding a record, unlike a spin that merely collects nothing, so this
            // call gives the director no bar state to show.
            return;
        }

        resolveCombinationSymbolSideExperience(resultSet, getCombinationValidSymbolsList(cells));
    }

    // The symbol number stands for an optional name first; the item name is matched only when no number does.
    private List<ResultSymbolData> PlainValidCells(List<ResultSymbolData?> cells)
    {
        // The symbol number is used as an index into the optional names, and the range check keeps
        // numbers outside the list from throwing. This match is case-sensitive; the item name
        // fallback is not.
        var byNumber = cells.Where(c => c is not null && c.symbolIdentifier >= 0 && c.symbolIdentifier < optionalSymbolsToCollect.Count
            && optionalSymbolsToCollect[c.symbolIdentifier] == symbolToCollect).Select(c => c!).ToList();
        return byNumber.Count > 0
            ? byNumber
            : [.. cells.Where(c => c is not null && string.Equals(c.itemIdentifier, symbolToCollect, StringComparison.OrdinalIgnoreCase)).Select(c => c!)];
    }

    /// <summary>
    /// Three cells at a share of 8 add 24 to the reward and 3 to the count. The count may pass the
    /// goal here, so callers must clamp it afterwards.
    /// </summary>
    private void CollectCells(List<ResultSymbolData> cells, long share)
    {
        foreach (var cell in cells)
        {
            cell.AddSideExperienceData(new SymbolSideBarSideExperienceData(share));
            currentReward += share;
            numberOfSymbolsCurrentlyCollected++;
        }
    }

    // The share of the last paid stake, rounded up to a whole coin, formed in single precision.
    private long StakeShare() => (long)MathF.Ceiling(odds.totalBetModifier * previousTotalBet);

    private int DrawMultiplier()
    {
        var values = m_CombinationSideBarConfig.multiplierValues;
        if (values is null || values.Length == 0)
        {
            log?.Error($"Machine '{machineTag}': the side bar multiplies its win but has no multiplier values; 1 is used");
            return 1;
        }

        // Drawn on the spin's own random source, as every other draw of the spin (the engine's one
        // belongs to the loop thread, and a spin may be calculated away from it).
        long total = values.Sum(v => (long)Math.Max(0, v.weight));
        if (total <= 0)
        {
            // With no positive weight there is nothing to draw from, so the first value is taken.
            return values[0].value;
        }

        // The draw lies from 0 to total - 1, capped to what an int can hold. With weights 1 and 3,
        // a draw of 0 picks the first value and 1 to 3 the second.
        long r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var item in values)
        {
            // Negative weights count as 0, as in the total, so such an item never lifts the sum
            // past the draw and cannot be picked.
            running += Math.Max(0, item.weight);
            if (running > r)
            {
                return item.value;
            }
        }

        return values[0].value;
    }

    /// <summary>
    /// Copies the fields as they stand, so it must be called after the clamp and any multiplier.
    /// </summary>
    private void AddRecord(ResultSet resultSet, string next, int multiplier, long progressiveValue) =>
        resultSet.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData
        {
            symbolToCollect = symbolToCollect,
            nextSymbolToCollect = next,
            currentReward = currentReward,
            progress = getProgress(),
            numberOfSymbolsCollected = numberOfSymbolsCurrentlyCollected,
            numberOfSymbolsToCollect = numberOfSymbolsToCollect,
            nextNumberOfSymbolsToCollect = getNextNumberOfSymbolsToCollect(),
            multiplier = multiplier,
            progressiveValue = progressiveValue,
        }));

    /// <summary>
    /// Call it after the multiplier is applied, since win_amount is read from currentReward. The
    /// feature's own reporter is preferred to the shared one; with neither, nothing is sent.
    /// </summary>
    private void ReportCompleted(List<KeyValuePair<string, string?>> extra)
    {
        var parameters = new List<KeyValuePair<string, string?>>
        {
            new("sum_coins_bets", Text(m_TotalBetsSum)),
            new("cnt_spins", Text(m_CurrentNumberOfSpins)),
            new("cnt_symbols", Text(numberOfSymbolsCurrentlyCollected)),
            new("win_amount", Text(currentReward)),
        };
        parameters.AddRange(extra);
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(BAR_COMPLETED, parameters);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
