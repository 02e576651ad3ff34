/*
 * Serves the on/off settings of the build under the names that IGameConfig requires. Each property
 * forwards to the values object at the time of the call, so a switch changed there after creation
 * shows at the next read. Defaults and JSON keys belong to GameConfigValues, so renaming a
 * property here leaves the build files valid, while renaming one there changes the key they must
 * use.
 */
namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfig
{
    public bool HAS_NATIVE_RESOLUTION => values.hasNativeResolution;

    public bool HAS_LOBBY => values.hasLobby;

    /// <summary>The built-in lobby runs the sibling skin's race beside the product's.</summary>
    public bool HAS_RACE => values.hasRace;

    public bool HAS_SOCIAL => values.hasSocial;

    public bool HAS_INTERNET_CONNECTION_CHECK_MECHANISM => values.hasInternetConnectionCheckMechanism;

    public bool HAS_FEATURED_MACHINE_FROM_SERVER => values.hasFeaturedMachineFromServer;

    public bool HAS_MACHINE_FIRST_TIME_EXPERIENCE => values.hasMachineFirstTimeExperience;

    public bool IS_PORTRAIT => values.isPortrait;

    public bool HAS_STAGE_LOADER => values._hasStageLoader;

    public bool DISABLE_ADS_TO_NEW_PLAYER => values.disableAdsToNewPlayer;

    /// <summary>
    /// Stays true when the build file leaves the key out, unlike most switches here.
    /// </summary>
    public bool INITIAL_ADS_STATE_ENABLED => values.initialAdsStateEnabled;

    public bool EXPERIENCE_CARRIES_TO_NEXT_LEVEL => values.experienceContinuesToNextLevels;

    public bool HAS_COLLECT_COMPONENT => values.hasCollectComponent;

    public bool HAS_COIN_STORE_COLLECT_COMPONENT => values.hasCoinStoreCollectComponent;

    public bool HAS_COLLECT_COMPONENT_BONUS => values.hasCollectComponentBonus;

    public bool SHOULD_GRANT_HOURLY_WHEEL_BONUS_ON_FIRST_SESSION => values.shouldGrantHourlyWheelBonusOnFirstSession;

    public bool HAS_GEM_REFRESH_COMPONENT => values.hasGemRefreshComponent;

    public bool COLLECT_COMPONENT_BONUS_IS_MULTIPLIER => values.collectComponentBonusIsMultiplier;

    /// <summary>
    /// Tested ahead of the 2020 list in getFBConnectRewardForLevel, so turning it on fixes that
    /// reward at 10000 for any level. Its setter in the values also raises the economy edit count.
    /// </summary>
    public bool useDurmastCasinoLevelCalculations => values._useDurmastCasinoLevelCalculations;

    public bool HAS_INBOX_SERVICE => values.hasInboxService;

    public bool HAS_FORGOT_TO_COLLECT_NOTIFICATION => values.hasForgotToCollectNotification;

    public bool HAS_COIN_STORE_CONNECTING_SCREEN => values.hasCoinStoreConnectingScreen;

    public bool HAS_COIN_STORE_PURCHASE_SUCCESSFUL_SCREEN => values.hasCoinStorePurchaseSuccessfulScreen;

    public bool HAS_TIER_SYSTEM => values.hasTierSystem;

    public bool HAS_ALWAYS_POLL_AND_CACHE_ADS => values.alwaysPollAndCacheAds;

    public bool HAS_ALLOW_NOTIFICATION_IOS_POPUP => values.hasAllowNotificationIOSPopup;

    public bool HAS_CROSS_APP_JACKPOT => values.hasCrossAppJackpot;
}
