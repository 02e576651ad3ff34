using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Nimbrel app's id, whose twins are below.</summary>
    public const string NIMBREL_APP_ID = "nimbrelslots";

    /// <summary>The template name of the Nimbrel twins' big-win screen (the skin registers it under each twin's tag).</summary>
    public const string NIMBREL_BIG_WIN_TEMPLATE = "NimbrelBigWinScreen";

    // The Nimbrel app's two machines: the cherry classic and the frost peaks.
    private static IEnumerable<MachineTwin> NimbrelTwins() =>
    [
        new(MachineTwin.TagOf("fv_cherryclassic", NIMBREL_APP_ID), "fv_cherryclassic", NIMBREL_APP_ID, Changes: NimbrelChanges),
        new(MachineTwin.TagOf("fv_frostpeaks", NIMBREL_APP_ID), "fv_frostpeaks", NIMBREL_APP_ID, Changes: NimbrelChanges),
    ];

    // A Nimbrel twin celebrates a big win on the skin's own screen (the bases name different ones,
    // so the twin names it itself) and announces unlocked machines in the skin's small queue.
    private static void NimbrelChanges(MachineSettingsData data)
    {
        data.winScreensDefinitions.bigWinScreen.mainPrefab = NIMBREL_BIG_WIN_TEMPLATE;
        data.levelUpConfiguration.hasStageUnlockPopup = true;
        data.levelUpConfiguration.useSmallUnlockPopup = true;
    }
}
