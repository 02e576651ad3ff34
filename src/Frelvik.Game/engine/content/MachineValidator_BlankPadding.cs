using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // Blank padding turns every other cell into its blank symbol, which the reels must be able to
    // show and the calculation to look up: the blank needs a symbol definition of the machine.
    private static void CheckBlankPadding(MachineSettings settings, string where, StoredFormReader reader)
    {
        var padding = settings.data.sideExperiencesConfiguration.blankSymbolPaddingConfiguration;
        if (padding is not { hasBlankPadding: true })
        {
            return;
        }

        var blank = OddsData.KindName(padding.symbolIdentifier);
        if (!settings.data.heightConfiguration.hasItemID(blank))
        {
            reader.Error($"{where}pads its reels with the blank symbol '{blank}', which the heightConfiguration does not define");
        }

        if (string.IsNullOrEmpty(padding.blankSpriteName))
        {
            reader.Error($"{where}pads its reels with blanks but names no blankSpriteName for the spinning strip");
        }
    }
}
