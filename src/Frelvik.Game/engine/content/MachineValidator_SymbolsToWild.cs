using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    /// <summary>Machines whose side reel shows an A, K and Q card for NORMAL_5, NORMAL_6 and NORMAL_7.</summary>
    private static readonly string[] CardSideReelMachines = ["fv_eastereggs"];

    private static readonly string[] CardSideReelSymbols = ["NORMAL_5", "NORMAL_6", "NORMAL_7"];

    // The feature draws one listed identifier a spin: an empty list leaves it idle, an identifier
    // the machine does not define never matches a cell, and a card side reel needs its cards' symbols.
    private static void CheckSymbolsToWild(MachineSettings settings, string where, StoredFormReader reader)
    {
        var features = settings.data.sideExperiencesConfiguration;
        if (!features.hasSymbolsToWildSideExperience)
        {
            return;
        }

        var listed = (features.symbolsToWildConfiguration.weightedSymbols ?? []).Select(w => w?.symbol ?? string.Empty).ToList();
        if (listed.Count == 0)
        {
            reader.Error($"{where}the symbols-to-wild feature lists no symbols to turn wild");
            return;
        }

        foreach (var symbol in listed.Where(s => !settings.data.heightConfiguration.hasItemID(s)))
        {
            reader.Error($"{where}the symbols-to-wild feature lists '{symbol}', which the heightConfiguration does not define");
        }

        if (CardSideReelMachines.Contains(settings.machineTag ?? string.Empty, StringComparer.Ordinal))
        {
            foreach (var symbol in CardSideReelSymbols.Where(s => !listed.Contains(s)))
            {
                reader.Error($"{where}the symbols-to-wild side reel has a card for '{symbol}', which the feature's list does not hold");
            }
        }
    }
}
