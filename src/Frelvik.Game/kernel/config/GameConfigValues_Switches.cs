/*
 * Holds the on/off settings of a build as plain stored values, which GameConfig reads through its
 * own differently named properties. A key absent from the build file leaves its switch off, except
 * for the three initialised to true here. The Durmast switch alone does more than store: its
 * setter also raises the shared economy edit count, so that an economy answer kept under an older
 * count is looked up again.
 */
namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfigValues
{
    public bool hasLobby { get; set; }

    public bool hasSocial { get; set; }

    public bool hasNativeResolution { get; set; }

    public bool hasFeaturedMachineFromServer { get; set; }

    public bool hasInternetConnectionCheckMechanism { get; set; }

    public bool hasOpeningStage { get; set; }

    public bool hasMachineFirstTimeExperience { get; set; }

    public bool hasCollectComponent { get; set; } = true;

    public bool hasCollectComponentBonus { get; set; }

    public bool shouldGrantHourlyWheelBonusOnFirstSession { get; set; }

    public bool collectComponentBonusIsMultiplier { get; set; }

    public bool hasTierSystem { get; set; }

    /// <summary>The sibling skin's race in the built-in lobby (a build of its own turns it on).</summary>
    public bool hasRace { get; set; }

    public bool alwaysPollAndCacheAds { get; set; }

    public bool hasAllowNotificationIOSPopup { get; set; }

    public bool hasCrossAppJackpot { get; set; }

    public bool hasCoinStoreCollectComponent { get; set; }

    public bool hasGemRefreshComponent { get; set; }

    public bool disableAdsToNewPlayer { get; set; }

    public bool initialAdsStateEnabled { get; set; } = true;

    public bool experienceContinuesToNextLevels { get; set; } = true;

    public bool shouldIgnoreDefaultsOnMoveContent { get; set; }

    public bool hasInboxService { get; set; }

    public bool hasForgotToCollectNotification { get; set; }

    public bool hasCoinStoreConnectingScreen { get; set; }

    public bool hasCoinStorePurchaseSuccessfulScreen { get; set; }

    public bool _hasStageLoader { get; set; }

    /// <summary>Whether the build plays the Durmast economy; a change counts as an edit of the economy's inputs.</summary>
    public bool _useDurmastCasinoLevelCalculations
    {
        get => useDurmast;
        set
        {
            // The value is stored before the count rises, so a reader that sees the new count also
            // sees the new switch. In the other order it could keep the old answer under the new
            // count.
            useDurmast = value;
            CountEconomyEdit();
        }
    }

    private bool useDurmast;

    public bool isPortrait { get; set; }
}
