using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.ReelState;

/// <summary>
/// Compares every drawn grid with the machine's configured reel states and, for each state whose
/// reel patterns all hold, adds a trigger record with the state's event name. The grid is never
/// changed; later features (the enforced reel state, theme displayers) read the triggers.
/// </summary>
public sealed class DetectReelStateExperience : SideExperienceAbstract
{
    /// <param name="reelCount">The machine's number of reels: a pattern on a reel past it is logged here and never holds.</param>
    public DetectReelStateExperience(DetectReelStateConfiguration configuration, int reelCount = int.MaxValue, EngineLog? log = null, string? machineTag = null)
    {
        m_Configuration = configuration ?? new DetectReelStateConfiguration();
        foreach (var state in m_Configuration.states ?? [])
        {
            foreach (var reel in state?.reelStates ?? [])
            {
                if (reel is not null && (reel.reelIndex < 0 || reel.reelIndex >= reelCount))
                {
                    log?.Error($"{machineTag}: the reel state \"{state!.triggerEvent}\" names reel {reel.reelIndex}, which the machine lacks; it never holds");
                }
            }
        }
    }

    public DetectReelStateConfiguration m_Configuration { get; }

    /// <summary>The detection for a machine of the feature table.</summary>
    public static DetectReelStateExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var settings = context.Settings;
        return new DetectReelStateExperience(
            settings.data.sideExperiencesConfiguration.detectReelStateConfiguration,
            ReelCount(settings, context.Log),
            context.Log,
            settings.machineTag);
    }

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        foreach (var state in m_Configuration.states ?? [])
        {
            if (state is not null && Holds(state, resultSet.actualSymbols))
            {
                resultSet.AddSideExperienceResultData(new TriggerResultData(state.triggerEvent));
            }
        }
    }

    /// <summary>Whether every reel pattern of <paramref name="state"/> holds on the grid; a state without patterns always does.</summary>
    public static bool Holds(ResultStateConfiguration state, ResultSymbolData?[][] grid)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(grid);
        foreach (var pattern in state.reelStates ?? [])
        {
            if (pattern is null)
            {
                continue;
            }

            if (pattern.reelIndex < 0 || pattern.reelIndex >= grid.Length || grid[pattern.reelIndex] is not { } reel)
            {
                return false;
            }

            var rows = Math.Min(reel.Length, pattern.symbols?.Length ?? 0);
            for (var row = 0; row < rows; row++)
            {
                if (!string.Equals(reel[row]?.itemIdentifier, pattern.symbols![row], StringComparison.Ordinal))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The machine's number of reels by its table layout.</summary>
    public static int ReelCount(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetMachineTableDimensions(log).reelLengths.Count;
    }
}
