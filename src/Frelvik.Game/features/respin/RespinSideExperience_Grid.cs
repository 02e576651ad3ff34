/*
 * Rewrites a drawn grid for the respin feature and picks which run to play. For a spin of a run,
 * PrepareRunGrid clears the specials, lays the respin symbol over reel 0, sprinkles more of it on
 * the other reels and then attaches the run's records. BreakUpTriggerReels does the reverse job,
 * spoiling a first reel that would trigger a run. Both take replacement symbols from DrawRegular
 * and write them through Put. DrawConfiguration and IsPlayable choose and check a run, logging
 * each configuration fault once through the shared loggedFaults set.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Respin;

public sealed partial class RespinSideExperience
{
    private const int MaxSprinkleBound = 4;

    // A spin of a run, the starting one included: specials out, reel 0 filled, extra respin
    // symbols sprinkled, then the run's records.
    private void PrepareRunGrid(ResultSet resultSet, ResultSymbolData?[][] grid)
    {
        // Goes first so that its random regular symbols cannot overwrite respin symbols placed by
        // the later steps.
        ReplaceSpecials(grid);
        var respin = machineSettings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(symbolToChangeToIdentifier, log);
        foreach (var cell in grid[0])
        {
            if (respin is not null)
            {
                cell?.setSymbolDimensions(respin);
            }
        }

        Sprinkle(grid, respin);
        // Must precede the records below, which carry the clamped counter and the last-spin flag.
        // On the final spin they therefore report 0 respins left and isLastRun true.
        if (respinCounter <= 0)
        {
            respinCounter = 0;
            isLastSpinOfExperience = true;
            isExperienceRunning = false;
            mExperienceOdds.oddsTable = null;
        }

        resultSet.AddSideExperienceResultData(new RespinSideExperienceResultData(symbolToChangeToIdentifier ?? string.Empty, respinCounter, symbolTriggerIdentifier));
        foreach (var reel in grid)
        {
            if (reel.Length > 0)
            {
                // Only the top cell carries the reel's record; a reel with no cells, or a null top
                // cell, gets none.
                reel[0]?.AddSideExperienceData(new RespinSideExperienceSymbolData(isFirstSpinOfExperience, isLastSpinOfExperience, respinCounter));
            }
        }
    }

    private void ReplaceSpecials(ResultSymbolData?[][] grid)
    {
        for (var reel = 0; reel < grid.Length; reel++)
        {
            foreach (var cell in grid[reel])
            {
                if (cell is not null && cell.symbolEnum is OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT or OddsData.SYMBOLS.SCATTER)
                {
                    Put(cell, DrawRegular(reel, machineNormalSymbolsAsStrings));
                }
            }
        }
    }

    // Each attempt draws its own bound, so a spin makes 0, 1, 2 or 3 attempts.
    private void Sprinkle(ResultSymbolData?[][] grid, SymbolDimensions? respin)
    {
        var rows = grid[0].Length;
        // The bound is drawn again at each test, so the chances of going on are 3/4, 2/4, 1/4 and
        // 0. That gives 0 attempts in 8 of 32 spins, 1 in 12, 2 in 9 and 3 in 3.
        for (var attempt = 0; attempt < random.Next(0, MaxSprinkleBound); attempt++)
        {
            var row = random.Next(0, rows);
            // Starts at 1 because reel 0 is already full of the respin symbol.
            var reel = random.Next(1, grid.Length);
            var hit = random.Range(0f, 1f) <= m_Configuration.secondarySymbolOddss;
            // The row was drawn from reel 0's height, so an attempt that lands below the end of a
            // shorter reel is dropped, not redrawn.
            if (hit && respin is not null && reel < grid.Length && row < grid[reel].Length)
            {
                grid[reel][row]?.setSymbolDimensions(respin);
            }
        }
    }

    // The shelter: every configuration's full trigger reel loses one cell to a non-trigger regular symbol.
    private void BreakUpTriggerReels(ResultSymbolData?[][] grid)
    {
        foreach (var run in m_Configuration.symbolConfigs)
        {
            // Tested against the reel as earlier passes left it, so a cell already swapped counts
            // for the later configurations.
            if (!FillsFirstReel(run, grid[0]))
            {
                continue;
            }

            var row = random.Next(0, grid[0].Length);
            if (grid[0][row] is { } cell)
            {
                Put(cell, DrawRegular(0, machineNormalSymbolsWithoutRespinTriggerAsStrings));
            }
        }
    }

    // A regular symbol by the reel's odds among the allowed ones; without odds for the reel (cascade
    // machines) or a weighted generator (constant reels), the first allowed symbol.
    private SymbolOddsData DrawRegular(int reel, List<string> allowed)
    {
        // The table is used only if an allowed symbol has a probability above 0; otherwise the
        // generator would have nothing to pick.
        if (symbolGenerator is not null && reel < oddsData.Count && oddsData[reel] is { } table
            && table.odds.Exists(e => e.probability > 0 && allowed.Contains(e.itemIdentifier)))
        {
            return symbolGenerator.GetNormalSymbolByOdds(table, allowed);
        }

        // An empty allowed list falls back to the first regular symbol of the machine, and an
        // unknown symbol ends as NORMAL_1.
        var first = allowed.Count > 0 ? allowed[0] : machineNormalSymbolsAsStrings.FirstOrDefault();
        var dimensions = machineSettings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(first, log);
        return dimensions is null
            ? new SymbolOddsData(OddsData.SYMBOLS.NORMAL_1, 1, nameof(OddsData.SYMBOLS.NORMAL_1))
            : new SymbolOddsData(dimensions.symbolIdentifier, 1, dimensions.itemIdentifier);
    }

    private void Put(ResultSymbolData cell, SymbolOddsData drawn)
    {
        if (machineSettings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(drawn.itemIdentifier, log) is { } dimensions)
        {
            cell.setSymbolDimensions(dimensions);
            return;
        }

        // The machine has no dimensions for this item, so just the two identifiers change and the
        // cell keeps its other values.
        cell.itemIdentifier = drawn.itemIdentifier;
        cell.symbolIdentifier = (int)drawn.symbolType;
    }

    private RespinSymbolConfiguration? DrawConfiguration()
    {
        // DrawWeighted reads items[0], so an empty list has to stop here.
        if (m_Configuration.symbolConfigs.Count == 0)
        {
            LogOnce("no symbolConfigs", "Respin machine " + machineSettings.machineTag + " has no symbolConfigs; no respin run starts");
            return null;
        }

        return DrawWeighted(m_Configuration.symbolConfigs);
    }

    private bool IsPlayable(RespinSymbolConfiguration run)
    {
        if (run.respinsRewards is null || run.respinsRewards.Count == 0)
        {
            LogOnce("rewards " + run.respinSymbol, "Respin machine " + machineSettings.machineTag + ": a run of " + run.respinSymbol + " has no respinsRewards; it never starts");
            return false;
        }

        if (!machineSettings.HEIGHT_CONFIGURATION.hasItemID(run.respinSymbol))
        {
            LogOnce("symbol " + run.respinSymbol, "Respin machine " + machineSettings.machineTag + ": respinSymbol '" + run.respinSymbol + "' is not a symbol of the machine; the run never starts");
            return false;
        }

        return true;
    }

    private void LogOnce(string key, string text)
    {
        // Add returns false for a key already in the set, which keeps a fault met on each spin
        // from filling the log.
        if (loggedFaults.Add(key))
        {
            log.Error(text);
        }
    }

    // The shared weighted pick on the service's own random source: r in 0..total-1, the first item
    // whose running sum exceeds r; the first item when every weight is 0.
    private T DrawWeighted<T>(List<T> items) where T : IWeightedProperty
    {
        long total = 0;
        foreach (var item in items)
        {
            // Negative weights count as 0, and the long sum keeps large weights from overflowing.
            total += Math.Max(0, item.Weight);
        }

        if (total <= 0)
        {
            return items[0];
        }

        long r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var item in items)
        {
            // With weights 5, 0, 3 the total is 8: r 0 to 4 picks the first item, 5 to 7 the
            // third, and the second is never picked.
            running += Math.Max(0, item.Weight);
            if (running > r)
            {
                return item;
            }
        }

        return items[0];
    }
}
