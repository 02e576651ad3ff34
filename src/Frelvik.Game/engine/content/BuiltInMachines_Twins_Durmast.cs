using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

public static partial class BuiltInMachines
{
    /// <summary>The sibling Durmast app's id, whose twins are below.</summary>
    public const string DURMAST_APP_ID = "durmastslots";

    // The Persian treasures machine, the Vivo ways machine and the jade dragon, each under the Durmast
    // tag the skin's reel tables key. A twin's switches over its base's definition go in its Changes.
    private static IEnumerable<MachineTwin> DurmastTwins() =>
    [
        new(MachineTwin.TagOf("fv_treasuresofpersia", DURMAST_APP_ID), "fv_treasuresofpersia", DURMAST_APP_ID, Changes: DurmastChanges),
        new(MachineTwin.TagOf("fv_vivivivo", DURMAST_APP_ID), "fv_vivivivo", DURMAST_APP_ID, Changes: DurmastChanges),
        new(MachineTwin.TagOf("fv_jadedragon", DURMAST_APP_ID), "fv_jadedragon", DURMAST_APP_ID, Changes: DurmastChanges),
    ];

    // A Durmast twin frames the reels that build up to a scatter, counts free spins in its own
    // counter, shows the small x-of-a-kind banners and the small unlock notices, and its own win
    // panels (the skin registers the templates under these names).
    private static void DurmastChanges(MachineSettingsData data)
    {
        data.hasScatterBuildup = true;
        data.hasCustomFreeSpinsContainer = true;
        data.hasFiveOfAKindScreen = true;
        data.useSmallFiveOfAKindScreen = true;
        data.fiveOfAKindPrefabName = "DurmastFiveOfAKind";
        data.hasSixOfAKindScreen = true;
        data.useSmallSixOfAKindScreen = true;
        data.sixOfAKindPrefabName = "DurmastSixOfAKind";
        data.levelUpConfiguration.hasStageUnlockPopup = true;
        data.levelUpConfiguration.useSmallUnlockPopup = true;
        data.winScreensDefinitions.bigWinScreen.mainPrefab = "DurmastBigWinScreen";
        data.winScreensDefinitions.megaWinScreen.mainPrefab = "DurmastMegaWinScreen";
        data.winScreensDefinitions.ultraWinScreen.mainPrefab = "DurmastUltraWinScreen";
    }
}
