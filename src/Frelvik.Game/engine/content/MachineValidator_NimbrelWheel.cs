using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The prize wheel counts only its own free spins, reads a 5 × 3 grid and needs its wheel symbol
    // ("NORMAL_8") and joker ("NORMAL_9") defined: a machine with it may land no scatter, which would
    // be a second source of free spins.
    private static void CheckNimbrelWheel(MachineSettings settings, string where, StoredFormReader reader)
    {
        if (!settings.data.sideExperiencesConfiguration.nimbrelWheelSideExperienceConfiguration.hasNimbrelWheelSideExperience)
        {
            return;
        }

        if (settings.data.machineTableType != MachineTableType.TABLE_3X5)
        {
            reader.Error($"{where}the Nimbrel wheel needs a grid of 5 reels of 3 rows, not {settings.data.machineTableType}");
        }

        var defined = settings.data.heightConfiguration.getFullSymbolDimensionList();
        foreach (var item in new[] { nameof(OddsData.SYMBOLS.NORMAL_8), nameof(OddsData.SYMBOLS.NORMAL_9) })
        {
            if (!defined.ContainsKey(item))
            {
                reader.Error($"{where}the Nimbrel wheel's '{item}' is not defined in the heightConfiguration");
            }
        }

        foreach (var (source, identifier) in YieldedIdentifiers(settings).Distinct())
        {
            if (defined.TryGetValue(identifier, out var dimensions) && dimensions.symbolIdentifier == OddsData.SYMBOLS.SCATTER)
            {
                reader.Error($"{where}the Nimbrel wheel is the machine's only source of free spins, but {source} can land the scatter '{identifier}'");
            }
        }
    }
}
