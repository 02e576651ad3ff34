using Frelvik.Game.Kernel.Network;

namespace Frelvik.Game.Kernel.Config;

/// <summary>
/// The per-build configuration as the game reads it (<see cref="GameConfig.data"/>). Values are
/// fixed once the first scene has loaded, except the few members with setters.
/// </summary>
public partial interface IGameConfig
{
    string APP_ID { get; }

    string APP_VERSION { get; }

    /// <summary>The privacy-policy page of the build.</summary>
    string PRIVACY_POLICY_URL { get; }

    string FB_APP_ID { get; }

    string CB_APP_ID { get; set; }

    string CB_APP_SIGNATURE { get; set; }

    eIOSLaunchScreenType IOS_LAUNCH_SCREEN_TYPE { get; }

    bool HAS_ADJUST_ANALYTICS { get; }

    string ADJUST_APP_TOKEN { get; }

    string APP_NAME { get; }

    string VIDEO_ADS_GAME_ID { get; set; }

    LobbyFirstTimeExperienceConfig LOBBY_FIRST_TIME_EXPERIENCE_CONFIG { get; }

    StageIntroAnimationConfig STAGE_INTRO_ANIMATION_CONFIG { get; }

    RiggedSpinResultsConfig RIGGED_SPIN_RESULTS_CONFIG { get; }

    LoyaltyConfig LOYALTY_CONFIG { get; }

    OneSignalConfig ONESIGNAL_CONFIG { get; }

    CollectorsConfig COLLECTORS_CONFIG { get; }

    string LIFESTREET_TAG_SITE { get; }

    Dictionary<string, FBAudienceAndroidPlacementConfiguration> FBAUDIENCEANDROID_CONFIGURATION { get; set; }

    Dictionary<string, FBAudienceIOSPlacementConfiguration> FBAUDIENCEIOS_CONFIGURATION { get; set; }

    string GOOGLE_ANALYTICS_ID { get; }

    float collectHoursDuration { get; }

    float collectCoinStoreHoursDuration { get; }

    int AppHourlyCollectValue { get; }

    int AppHourlyCollectRiseValue { get; }

    int FACEBOOK_CONNECT_REWARD_LEVEL_MULTIPLIER { get; }

    bool HAS_NATIVE_RESOLUTION { get; }

    bool HAS_LOBBY { get; }

    bool HAS_SOCIAL { get; }

    bool HAS_INTERNET_CONNECTION_CHECK_MECHANISM { get; }

    string HOST_ADRESS_FOR_INTERNET_CONNECTION_CHECK { get; }

    ServerHostRequestsConfiguration SERVER_HOST_REQUESTS_CONFIGURATION { get; }

    TrailConfiguration TRAIL_CONFIGURATION { get; }

    /// <summary>Whether the casino builder exists in this build; none means it does not.</summary>
    CasinoBuilderConfiguration? CASINIO_BUILDER_CONFIGURATION { get; }

    bool HAS_FEATURED_MACHINE_FROM_SERVER { get; }

    bool HAS_MACHINE_FIRST_TIME_EXPERIENCE { get; }

    /// <summary>The name of the first content bundle: the stage the app opens first.</summary>
    string FIRST_STAGE { get; }

    bool HAS_OPENING_STAGE { get; }

    string OPENING_STAGE { get; }

    bool IS_PORTRAIT { get; }

    List<AssetBundleConfiguration> ASSET_BUNDLE_CONFIGURATIONS { get; }

    List<StageRequirements> STAGES_REQUIREMENTS { get; }

    /// <summary>The XP formula's multiplier: the build's value, or 1 when that is 0 or less.</summary>
    float MULTIPLIER_OF_BASE_SCORE_FACTOR_FOR_LEVELING { get; }

    bool HAS_STAGE_LOADER { get; }

    bool DISABLE_ADS_TO_NEW_PLAYER { get; }

    bool INITIAL_ADS_STATE_ENABLED { get; }

    bool EXPERIENCE_CARRIES_TO_NEXT_LEVEL { get; }

    int STARTING_BALANCE { get; }

    int STARTING_PREMIUM_BALANCE { get; }

    int STARTING_PREMIUM_REFRESH_BALANCE { get; }

    bool HAS_COLLECT_COMPONENT { get; }

    bool HAS_COIN_STORE_COLLECT_COMPONENT { get; }

    bool HAS_COLLECT_COMPONENT_BONUS { get; }

    bool SHOULD_GRANT_HOURLY_WHEEL_BONUS_ON_FIRST_SESSION { get; }

    bool HAS_GEM_REFRESH_COMPONENT { get; }
}
