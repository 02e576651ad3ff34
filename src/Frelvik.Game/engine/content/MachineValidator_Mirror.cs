/*
 * Checks two optional features of a machine, the mirrored reels and the win bonus, as steps of the
 * validator's main pass, which also runs them on each sub-machine and odds variant. A feature that
 * is absent or switched off is skipped silently. Otherwise each fault is logged through the shared
 * reader and checking goes on, so one load can report several faults at once.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    private const string TallWildIdentifier = "TALL_WILD";

    // The mirror copies reels 0 and 1 onto 4 and 3 and turns the middle reel into "TALL_WILD":
    // it needs five reels, a chance between 0 and 1 and a tall wild the machine defines as a wild.
    private static void CheckMirrorReels(MachineSettings settings, string where, StoredFormReader reader)
    {
        var mirror = settings.data.sideExperiencesConfiguration.mirrorReelsConfiguration;
        if (mirror is not { hasMirrorReelsExperience: true })
        {
            return;
        }

        if (settings.MACHINE_TABLE_DIMENSIONS.numOfColumns != 5)
        {
            reader.Error($"{where}the mirror reels need five reels; {settings.data.machineTableType} has {settings.MACHINE_TABLE_DIMENSIONS.numOfColumns}");
        }

        // NaN compares false with both bounds, so only the finite test catches it; exactly 0 and
        // exactly 1 pass.
        if (!float.IsFinite(mirror.mirrorWildOdds) || mirror.mirrorWildOdds < 0f || mirror.mirrorWildOdds > 1f)
        {
            reader.Error($"{where}the mirror reels' mirrorWildOdds {mirror.mirrorWildOdds} is not a chance from 0 to 1");
        }

        // Only the added symbols are searched, by exact case, and the first match alone decides
        // the kind tested below.
        var tall = settings.data.heightConfiguration.addedSymbols.Find(s => s is not null && string.Equals(s.itemIdentifier, TallWildIdentifier, StringComparison.Ordinal));
        if (tall is null)
        {
            reader.Error($"{where}the mirror reels' tall wild '{TallWildIdentifier}' is not an added symbol of the heightConfiguration");
        }
        else if (tall.symbolIdentifier != OddsData.SYMBOLS.WILD)
        {
            reader.Error($"{where}the mirror reels' tall wild '{TallWildIdentifier}' is a {tall.symbolIdentifier}, not a WILD");
        }

        // Tested apart from the definition above, so a machine lacking both gets two errors.
        if (!settings.data.symbolSpritesDefinitions.symbolsList.Exists(e => e is not null && string.Equals(e.itemIdentifier, TallWildIdentifier, StringComparison.Ordinal)))
        {
            reader.Error($"{where}the mirror reels' tall wild '{TallWildIdentifier}' has no sprite names");
        }
    }

    // The bonus is a fraction of each win: a negative or undefined fraction would take coins.
    private static void CheckWinMultiplier(MachineSettings settings, string where, StoredFormReader reader)
    {
        var bonus = settings.data.sideExperiencesConfiguration.winMultiplierConfiguration;
        // There is no upper limit: 0 and 1.5 pass, while -0.1, NaN and infinity are logged.
        if (bonus is { hasWinMultiplierSideExperience: true } && (!float.IsFinite(bonus.winMultiplier) || bonus.winMultiplier < 0f))
        {
            reader.Error($"{where}the win multiplier {bonus.winMultiplier} is not a fraction of 0 or more");
        }
    }
}
