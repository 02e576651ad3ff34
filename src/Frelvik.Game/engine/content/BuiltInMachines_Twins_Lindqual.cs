using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Lindqual app's id.</summary>
    public const string LINDQUAL_APP_ID = "lindqualslots";

    // The cave-select machine under the Lindqual tag its strip table keys, and the frost peaks (no
    // strips of its own, so any tag serves). Both count free spins in the skin's counter and announce
    // the machines a level unlocks.
    private static IEnumerable<MachineTwin> LindqualTwins() =>
    [
        new(MachineTwin.TagOf("fv_varizoruzi", LINDQUAL_APP_ID), "fv_varizoruzi", LINDQUAL_APP_ID, Changes: LindqualChanges),
        new(MachineTwin.TagOf("fv_frostpeaks", LINDQUAL_APP_ID), "fv_frostpeaks", LINDQUAL_APP_ID, Changes: LindqualChanges),
    ];

    private static void LindqualChanges(MachineSettingsData data)
    {
        data.hasCustomFreeSpinsContainer = true;
        data.levelUpConfiguration.hasStageUnlockPopup = true;
    }
}
