using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The tornado turns the middle of reel 2, row 2 wild, and with two or more tornados that middle
    // into "WILD_SCATTER" (a wild that also counts as a scatter) and every tornado into
    // "NORMAL_1_STICKY": the grid needs that middle, and both items must be defined and drawn.
    private static void CheckTornado(MachineSettings settings, string where, StoredFormReader reader)
    {
        if (!settings.data.sideExperiencesConfiguration.hasTornadoSideExperience)
        {
            return;
        }

        var lengths = settings.MACHINE_TABLE_DIMENSIONS.reelLengths;
        if (lengths.Count < 3 || lengths[0] < 3 || lengths.Any(length => length != lengths[0]))
        {
            reader.Error($"{where}the tornado needs at least 3 reels of one height of at least 3; {settings.data.machineTableType} has {string.Join(", ", lengths)}");
        }

        foreach (var (item, kind, secondary) in new[] { ("WILD_SCATTER", OddsData.SYMBOLS.WILD, (OddsData.SYMBOLS?)OddsData.SYMBOLS.SCATTER), ("NORMAL_1_STICKY", OddsData.SYMBOLS.NORMAL_1, null) })
        {
            var added = settings.data.heightConfiguration.addedSymbols.Find(s => s is not null && string.Equals(s.itemIdentifier, item, StringComparison.Ordinal));
            if (added is null)
            {
                reader.Error($"{where}the tornado's '{item}' is not an added symbol of the heightConfiguration");
            }
            else if (added.symbolIdentifier != kind || (secondary is { } also && !added.secondaryIdentifiers.Contains(also)))
            {
                reader.Error($"{where}the tornado's '{item}' must be a {kind}{(secondary is { } s ? " with the secondary " + s : string.Empty)}");
            }

            if (!settings.data.symbolSpritesDefinitions.symbolsList.Exists(e => e is not null && string.Equals(e.itemIdentifier, item, StringComparison.Ordinal)))
            {
                reader.Error($"{where}the tornado's '{item}' has no sprite names");
            }
        }
    }
}
