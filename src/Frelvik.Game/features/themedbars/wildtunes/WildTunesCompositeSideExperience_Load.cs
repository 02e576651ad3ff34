using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

public sealed partial class WildTunesCompositeSideExperience
{
    /// <summary>The inner machines the stages spin: the main one and the four small ones.</summary>
    public const int REQUIRED_INNER_MACHINES = 5;

    /// <summary>
    /// The feature for a composite machine being opened; null (logged, naming the machine) when the
    /// machine has fewer than five inner machines, or one of them has no cell at column 2, row 1
    /// for the sticky wild: its stages would spin machines that are not there.
    /// </summary>
    public static WildTunesCompositeSideExperience? ForMachine(MachineSettings settings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        if (WhyUnplayable(settings, log) is { } why)
        {
            log.Error($"{settings.machineTag}: {why}; the wild-tunes bar is not created");
            return null;
        }

        return new WildTunesCompositeSideExperience(settings, random, log);
    }

    /// <summary>Why the composite cannot carry the bar; null when it can.</summary>
    public static string? WhyUnplayable(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var inner = settings.MACHINE_SETTINGS_LIST;
        if (inner.Count < REQUIRED_INNER_MACHINES)
        {
            return $"the composite has {inner.Count} inner machines, the bar's stages need {REQUIRED_INNER_MACHINES}";
        }

        for (var id = 0; id < REQUIRED_INNER_MACHINES; id++)
        {
            var table = inner[id].GetMachineTableDimensions(log);
            var column = WildTunesSideExperience.STICKY_WILD_COLUMN;
            var rows = column < table.reelLengths.Count ? table.reelLengths[column] : table.numOfRows;
            if (column >= table.numOfColumns || rows <= WildTunesSideExperience.STICKY_WILD_ROW)
            {
                return $"inner machine {id} has no cell at column {column}, row {WildTunesSideExperience.STICKY_WILD_ROW} for the sticky wild";
            }
        }

        return null;
    }
}
