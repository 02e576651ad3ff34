using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The sticky feature holds the symbols it lists; a machine with the feature and no list, or a
    // listed symbol the machine does not define, would never hold anything.
    private static void CheckStickySymbols(MachineSettings settings, string where, StoredFormReader reader)
    {
        var features = settings.data.sideExperiencesConfiguration;
        if (!features.hasStickySymbolsSideExperience)
        {
            return;
        }

        if (features.stickySymbolsToStick is not { Count: > 0 } listed)
        {
            reader.Error($"{where}has the sticky feature but no symbols to hold (stickySymbolsToStick)");
            return;
        }

        var heights = settings.HEIGHT_CONFIGURATION;
        foreach (var symbol in listed.Where(s => !heights.hasItemID(s)))
        {
            reader.Error($"{where}holds sticky symbol '{symbol}', which the machine does not define");
        }
    }
}
