/*
 * Rewrites drawn grids in two steps that share state within a spin.
 * OnBeforeResultSetOddsGeneration makes the random-mode decision and leaves it in oddsParser and
 * shouldEnforceResultOnSpin; ModifyResultSetBeforeCalculation then uses up that decision and
 * overwrites cells in place. With useWithTriggers set, the second step works from the
 * TriggerResultData records already on the result set, so the detection has to run on that result
 * set first. Both writing paths look symbols up through Definition and leave a cell as drawn when
 * the lookup fails.
 */
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.ReelState;

/// <summary>
/// Forces a configured picture onto some reels before the win calculation. Random mode: after a
/// cooldown, a chance per spin asks for one of the machine's special odds tables (by weight) and
/// then overwrites the configured reels, leaving excluded symbols alone. Trigger mode: for each
/// trigger the detection reported on this spin, the patterns configured for its event are written
/// onto the grid, each changed cell carries a record of what it was, and the spin carries one
/// enforced-state result for the presentation. Configuration faults (a weight with no table, a
/// reel the machine lacks, a symbol without a definition) are logged once here and skipped.
/// </summary>
public sealed class EnforceReelStateSideExperience : SideExperienceAbstract, IOrderableSideExperience
{
    private readonly IRandomSource random;
    private readonly HeightConfiguration symbols;
    /// <summary>
    /// Used only to report faults; the writing methods check a reel index against the length of the
    /// grid they are given.
    /// </summary>
    private readonly int reelCount;

    public EnforceReelStateSideExperience(MachineSettings machineSettings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = machineSettings;
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        m_Configuration = machineSettings.data.sideExperiencesConfiguration.enforceReelStateConfiguration ?? new EnforceReelStateConfiguration();
        symbols = machineSettings.HEIGHT_CONFIGURATION;
        reelCount = DetectReelStateExperience.ReelCount(machineSettings, log);
        // Has to come last, because the checks read the configuration, the symbol definitions and
        // the reel count set above.
        ReportFaults(log);
    }

    public EnforceReelStateConfiguration m_Configuration { get; }

    public MachineSettings m_MachineSettings { get; }

    /// <summary>Spins counted towards the cooldown since the last successful draw.</summary>
    public int m_SpinsCount { get; private set; }

    /// <summary>
    /// One instance lives as long as this object and is changed in place, so whoever obtained it
    /// through getSideExperinceOddsParser sees each new request without asking again.
    /// </summary>
    public EnforeReelSideExperienceOdds oddsParser { get; } = new();

    /// <summary>Random mode writes its picture on the coming spin.</summary>
    public bool shouldEnforceResultOnSpin { get; private set; }

    public int Order => m_Configuration.order;

    /// <summary>The enforced reel state for a machine of the feature tables.</summary>
    public static EnforceReelStateSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new EnforceReelStateSideExperience(context.Settings, context.Random, context.Log);
    }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => oddsParser;

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override void OnBeforeResultSetOddsGeneration(long betInCoins)
    {
        // With a cooldown of 3, the counts 0, 1 and 2 each use up a spin and the fourth spin may
        // draw. A cooldown of 0 skips the counting.
        if (m_Configuration.spinsCooldown != 0 && m_SpinsCount < m_Configuration.spinsCooldown)
        {
            m_SpinsCount++;
            return;
        }

        // With odds of 0.1 a roll of 0.05 goes on and a roll of 0.3 stops here. A failed roll
        // keeps the count, so the next spin rolls again without a new cooldown.
        if (random.Range(0f, 1f) > m_Configuration.oddsForEnforceExperience)
        {
            return;
        }

        m_SpinsCount = 0;
        shouldEnforceResultOnSpin = true;
        oddsParser.useEnforceOdds = true;
        // The index is -1 when no weight is positive, and can lie past the tables when there are
        // more weights than tables; the range check below covers both.
        var index = WeightedIndex(m_Configuration.oddsIDWeightsArray ?? []);
        var tables = m_Configuration.enforcedOddsIDArray ?? [];
        if (index >= 0 && index < tables.Length)
        {
            oddsParser.enforeOddsID = tables[index];
            return;
        }

        // No table to pick (or a weight past the table list): no request and no picture; the
        // cooldown has restarted all the same.
        oddsParser.useEnforceOdds = false;
        shouldEnforceResultOnSpin = false;
        oddsParser.enforeOddsID = string.Empty;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_Configuration.useWithTriggers)
        {
            WriteTriggeredStates(resultSet);
        }
        else if (shouldEnforceResultOnSpin)
        {
            // The request and the flag are cleared before writing, so one successful draw gives
            // one picture and a later call writes nothing until the next draw.
            oddsParser.useEnforceOdds = false;
            shouldEnforceResultOnSpin = false;
            WritePicture(resultSet.actualSymbols);
        }
    }

    private void WritePicture(ResultSymbolData?[][] grid)
    {
        var excluded = m_Configuration.excludedSymbols ?? [];
        foreach (var entry in m_Configuration.reelsConfig ?? [])
        {
            if (entry is null || entry.index < 0 || entry.index >= grid.Length || grid[entry.index] is not { } reel)
            {
                continue;
            }

            // The shorter length wins: three configured symbols on a four-row reel leave the last
            // row as drawn, and a null symbol list gives zero rows, so the loop never reads it.
            var rows = Math.Min(reel.Length, entry.symbols?.Length ?? 0);
            for (var row = 0; row < rows; row++)
            {
                var cell = reel[row];
                var item = entry.symbols![row];
                // The exclusion looks at the symbol that was drawn, not at the one to be written.
                if (cell is null || excluded.Contains(cell.itemIdentifier) || Definition(item) is not { } definition)
                {
                    continue;
                }

                // The name and the number are written together so that both describe the same
                // symbol.
                cell.itemIdentifier = item;
                cell.symbolIdentifier = (int)definition.symbolIdentifier;
            }
        }
    }

    private void WriteTriggeredStates(ResultSet resultSet)
    {
        var matched = false;
        var triggers = resultSet.sideExperiencesResultData.OfType<TriggerResultData>().ToArray();
        foreach (var trigger in triggers)
        {
            foreach (var state in m_Configuration.triggeredStates ?? [])
            {
                if (state is null || !string.Equals(state.triggerEvent, trigger.trigger, StringComparison.Ordinal))
                {
                    continue;
                }

                // Set before any pattern is written, so a matching state counts even if it has no
                // patterns or all its cells are skipped.
                matched = true;
                foreach (var pattern in state.reelStates ?? [])
                {
                    WritePattern(resultSet.actualSymbols, pattern);
                }
            }
        }

        // Added after the loops, so several matching triggers or states still yield a single
        // result for the director to find.
        if (matched)
        {
            resultSet.AddSideExperienceResultData(new EnforceReelStateResultData());
        }
    }

    private void WritePattern(ResultSymbolData?[][] grid, ResultStateConfiguration.ReelStateConfiguration? pattern)
    {
        if (pattern is null || pattern.reelIndex < 0 || pattern.reelIndex >= grid.Length || grid[pattern.reelIndex] is not { } reel)
        {
            return;
        }

        var rows = Math.Min(reel.Length, pattern.symbols?.Length ?? 0);
        for (var row = 0; row < rows; row++)
        {
            var cell = reel[row];
            var item = pattern.symbols![row];
            if (cell is null || Definition(item) is not { } definition)
            {
                continue;
            }

            // Must precede the overwrite below, since it stores the number the cell held until
            // now. If two patterns hit the same cell, the second record holds the symbol the first
            // one wrote.
            cell.AddSideExperienceData(new EnforceReelStateSymbolData(cell.symbolIdentifier));
            // With replaceOnlySymbolIdentifier the cell keeps its drawn name and changes only its
            // number. A drawn scatter is the exception and takes the configured replacement name;
            // that test needs the old number, so it has to run before the last assignment.
            if (!m_Configuration.replaceOnlySymbolIdentifier)
            {
                cell.itemIdentifier = item;
            }
            else if (cell.symbolIdentifier == (int)OddsData.SYMBOLS.SCATTER)
            {
                cell.itemIdentifier = m_Configuration.replaceSpecialSymbolItemIdentifiersTo;
            }

            cell.symbolIdentifier = (int)definition.symbolIdentifier;
        }
    }

    /// <summary>
    /// A null or unknown name gives null, which callers take as a sign to leave the cell alone.
    /// </summary>
    private SymbolDimensions? Definition(string? item) =>
        item is not null && symbols.getFullSymbolDimensionList().TryGetValue(item, out var definition) ? definition : null;

    /// <summary>An index drawn by the integer weights (a weight of 0 is never drawn); -1 for an empty or all-zero array.</summary>
    private int WeightedIndex(int[] weights)
    {
        // A long, so that adding large int weights cannot overflow.
        var sum = 0L;
        foreach (var weight in weights)
        {
            // Negative weights count as 0 here and in the loop below; the two must agree for the
            // draw to land on the right entry.
            sum += Math.Max(0, weight);
        }

        if (sum <= 0)
        {
            return -1;
        }

        // The cap keeps the upper bound, after adding 1, within int.
        long draw = random.Next(1, (int)Math.Min(sum, int.MaxValue - 1) + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            // For weights 2, 0, 3 a draw of 2 drops to 0 and picks index 0; a draw of 3 goes to 1,
            // stays at 1 past the zero weight, then falls to -2 and picks index 2.
            draw -= Math.Max(0, weights[i]);
            if (draw < 1)
            {
                return i;
            }
        }

        // Reached only if the draw exceeded the sum of the weights.
        return -1;
    }

    /// <summary>
    /// Logs without throwing or altering the configuration, so the writing methods still need their
    /// own checks.
    /// </summary>
    private void ReportFaults(EngineLog log)
    {
        var tag = m_MachineSettings.machineTag;
        var weights = m_Configuration.oddsIDWeightsArray ?? [];
        var tables = m_Configuration.enforcedOddsIDArray ?? [];
        if (weights.Length > tables.Length)
        {
            log.Error($"{tag}: the enforced reel state has {weights.Length} odds weights but {tables.Length} odds tables; a draw past the tables asks for none");
        }

        // Only the patterns of the mode in use are checked; the other mode's settings are not
        // reported.
        if (!m_Configuration.useWithTriggers)
        {
            foreach (var entry in m_Configuration.reelsConfig ?? [])
            {
                if (entry is not null)
                {
                    ReportReel(log, tag, "forced picture", entry.index, entry.symbols);
                }
            }

            return;
        }

        foreach (var state in m_Configuration.triggeredStates ?? [])
        {
            foreach (var pattern in state?.reelStates ?? [])
            {
                if (pattern is not null)
                {
                    ReportReel(log, tag, $"state \"{state!.triggerEvent}\"", pattern.reelIndex, pattern.symbols);
                }
            }
        }
    }

    private void ReportReel(EngineLog log, string? tag, string what, int reelIndex, string[]? items)
    {
        if (reelIndex < 0 || reelIndex >= reelCount)
        {
            log.Error($"{tag}: the enforced reel state's {what} names reel {reelIndex}, which the machine lacks; it is skipped");
        }

        // Distinct makes a symbol repeated down the reel produce one message instead of one per
        // row. The symbols are checked even when the reel index was already reported.
        foreach (var item in (items ?? []).Distinct(StringComparer.Ordinal))
        {
            if (item is null || !symbols.hasItemID(item))
            {
                log.Error($"{tag}: the enforced reel state's {what} names the symbol \"{item}\", which has no definition; its cells are skipped");
            }
        }
    }
}
