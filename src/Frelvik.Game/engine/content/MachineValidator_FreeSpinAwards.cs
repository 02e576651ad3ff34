using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // Free spins by award: each entry's table must be one the machine holds (a missing one plays the
    // series on the regular odds), its strip symbol one the machine defines (an unknown one is never
    // shown more often), and an award size listed twice keeps only its first entry.
    private static void CheckFreeSpinAwardTables(MachineSettings settings, string where, StoredFormReader reader)
    {
        var features = settings.data.sideExperiencesConfiguration;
        if (!features.hasOddsTableCangeForFreeSpinsExperience || features.oddsTableChangeForFreeSpinsSettings?.oddsTableFreeSpinsPairDefinitions is not { } entries)
        {
            return;
        }

        var heights = settings.HEIGHT_CONFIGURATION;
        var tables = settings.symbolOddsTables?.Select(t => t.symbolOddsIdentifier).ToHashSet(StringComparer.Ordinal) ?? [];
        var sizes = new HashSet<int>();
        foreach (var entry in entries)
        {
            if (entry is null)
            {
                continue;
            }

            var name = $"{where}free spins by award {entry.freeSpinsToTrigger}";
            if (!tables.Contains(entry.tableId ?? string.Empty))
            {
                reader.Error($"{name} draw from odds table '{entry.tableId}', which the machine does not hold");
            }

            if (!string.IsNullOrEmpty(entry.reelSymbol) && !heights.hasItemID(entry.reelSymbol))
            {
                reader.Error($"{name} show '{entry.reelSymbol}' more often, which the machine does not define");
            }

            if (!sizes.Add(entry.freeSpinsToTrigger))
            {
                reader.Error($"{name} are listed more than once; only the first entry is used");
            }
        }
    }
}
