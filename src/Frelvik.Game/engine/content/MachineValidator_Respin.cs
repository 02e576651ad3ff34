using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // A respin run needs its respin counts and a respin symbol the machine defines; its trigger
    // symbols must be symbols of the machine, and its odds table one the machine holds, so that it
    // draws from that table until the server sends its own.
    private static void CheckRespinRuns(MachineSettings settings, string where, StoredFormReader reader)
    {
        var features = settings.data.sideExperiencesConfiguration;
        if (!features.hasRespinSideExperience || features.respinSideExperienceConfiguration is not { } respin)
        {
            return;
        }

        if (respin.symbolConfigs.Count == 0)
        {
            reader.Error($"{where}has the respin feature but no respin runs (symbolConfigs)");
        }

        var heights = settings.HEIGHT_CONFIGURATION;
        var tables = settings.symbolOddsTables?.Select(t => t.symbolOddsIdentifier).ToHashSet(StringComparer.Ordinal) ?? [];
        for (var i = 0; i < respin.symbolConfigs.Count; i++)
        {
            var run = respin.symbolConfigs[i];
            var name = $"{where}respin run {i + 1}";
            if (run.respinsRewards.Count == 0)
            {
                reader.Error($"{name} has no respin counts (respinsRewards)");
            }

            if (!heights.hasItemID(run.respinSymbol))
            {
                reader.Error($"{name} holds respin symbol '{run.respinSymbol}', which the machine does not define");
            }

            foreach (var trigger in run.triggeringSymbols.Where(t => !heights.hasItemID(t)))
            {
                reader.Error($"{name} is triggered by '{trigger}', which the machine does not define");
            }

            if (!string.IsNullOrEmpty(run.oddsTable) && !tables.Contains(run.oddsTable))
            {
                reader.Error($"{name} draws from odds table '{run.oddsTable}', which the machine does not hold");
            }
        }
    }
}
