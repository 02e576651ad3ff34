namespace Frelvik.Game.Kernel.Config;

public partial interface IGameConfig
{
    long MaxRefreshGems { get; }

    int SecondsPerEpoch { get; }

    int GemsPerEpoch { get; }

    bool COLLECT_COMPONENT_BONUS_IS_MULTIPLIER { get; }

    float COLLECT_COMPONENT_BONUS_MULTIPLIER { get; }

    int NUM_OF_COLLECT_REQUIRED_FOR_BONUS { get; }

    bool useDurmastCasinoLevelCalculations { get; }

    bool HAS_INBOX_SERVICE { get; }

    /// <summary>The special gifts' record kind (server pictures or the build's art).</summary>
    SpecialGiftConfiguration SPECIAL_GIFT_CONFIGURATION { get; }

    bool HAS_FORGOT_TO_COLLECT_NOTIFICATION { get; }

    bool HAS_COIN_STORE_CONNECTING_SCREEN { get; }

    bool HAS_COIN_STORE_PURCHASE_SUCCESSFUL_SCREEN { get; }

    /// <summary>Coin packs in the store: the build's value clamped into 6 to 30.</summary>
    int numberOfPacks { get; }

    /// <summary>The build's extra coin-pack products per store.</summary>
    BillingConfig billingConfiguration { get; }

    DownloadableAssetsOnInitializeServiceConfiguration DownloadbaleAssetsOnInitializeServiceConfiguration { get; }

    /// <summary>
    /// The bundle named <paramref name="stageName"/>; else the first bundle listed by that stage's
    /// requirements, when the build has it; else null.
    /// </summary>
    AssetBundleConfiguration? getStageConfiguration(string stageName);

    /// <summary>The requirements of the stage of that name, or null.</summary>
    StageRequirements? getStageRequirements(string stageName);

    /// <summary>The ad placement id of <paramref name="placement"/> (Android map first, when it has entries); "" when missing.</summary>
    string getFBAudiencePlacementID(string placement);

    /// <summary>
    /// 10000 in a Durmast- or 2020-economy build, else the per-level multiplier times <paramref name="level"/>
    /// (the player's reward is <c>getFBConnectRewardForPlayer</c>, on the player floor).
    /// </summary>
    int getFBConnectRewardForLevel(int level);

    long getProgressiveCollectInitialValue();

    List<RateUsEvent> RATE_US_EVENTS_CONFIGURATIONS { get; }

    /// <summary>The store page the rating prompt opens when the player rates.</summary>
    string RATE_US_URL { get; }

    bool HAS_TIER_SYSTEM { get; }

    /// <summary>The built-in lobby runs the sibling skin's race beside the product's.</summary>
    bool HAS_RACE { get; }

    bool HAS_ALWAYS_POLL_AND_CACHE_ADS { get; }

    bool HAS_ALLOW_NOTIFICATION_IOS_POPUP { get; }

    bool HAS_CROSS_APP_JACKPOT { get; }

    /// <summary>True when the build's app id is one of the 2020-economy app ids.</summary>
    bool IS_2020_ECONOMY { get; }

    string SharedPrefabFolder { get; }

    List<string> BundlesToProtectFromUnloading { get; }

    string DefaultMachineStage { get; set; }

    string DefaultLobbyMenu { get; }
}
