using System.Runtime.CompilerServices;
using Frelvik.Game.Kernel.Network;

namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfig
{
    public string APP_ID => values.app_id;

    public string APP_VERSION => values.UNIVERSAL_APP_VERSION;

    public string app_version => values.UNIVERSAL_APP_VERSION;

    public string FB_APP_ID => values.facebook_app_id;

    public string PRIVACY_POLICY_URL => values.privacy_policy_url;

    public string CB_APP_ID { get; set; } = string.Empty;

    public string CB_APP_SIGNATURE { get; set; } = string.Empty;

    public eIOSLaunchScreenType IOS_LAUNCH_SCREEN_TYPE => values._iOsLaunchScreenType;

    public bool HAS_ADJUST_ANALYTICS => values.hasAdjustAnalytics;

    public string ADJUST_APP_TOKEN => values.adjust_app_token;

    public string APP_NAME => values.app_name;

    public string VIDEO_ADS_GAME_ID { get; set; } = string.Empty;

    public LobbyFirstTimeExperienceConfig LOBBY_FIRST_TIME_EXPERIENCE_CONFIG => values.m_lobbyFirstTimeExperienceConfig;

    public StageIntroAnimationConfig STAGE_INTRO_ANIMATION_CONFIG => values.m_stageIntroAnimationConfig;

    public RiggedSpinResultsConfig RIGGED_SPIN_RESULTS_CONFIG => values.m_riggedSpinResultsConfig;

    public LoyaltyConfig LOYALTY_CONFIG => values.m_loyaltyConfig;

    public OneSignalConfig ONESIGNAL_CONFIG => values.m_oneSignalConfig;

    public CollectorsConfig COLLECTORS_CONFIG => values.m_collectorsConfig;

    public string LIFESTREET_TAG_SITE => values.lifestreetConfiguration.lifestreetTagSite;

    public Dictionary<string, FBAudienceAndroidPlacementConfiguration> FBAUDIENCEANDROID_CONFIGURATION { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, FBAudienceIOSPlacementConfiguration> FBAUDIENCEIOS_CONFIGURATION { get; set; } = new(StringComparer.Ordinal);

    public string GOOGLE_ANALYTICS_ID => values.google_analytics_id;

    /// <summary>
    /// Whether this build's app id is in the 2020-economy list. Read at every spin (the level
    /// economy), so the answer is kept with the list, its change count and the app id it was
    /// found for, and searched again only when one of them changed. The kept answer is one
    /// object replaced whole, so threads reading it at once never see half of one.
    /// </summary>
    public bool IS_2020_ECONOMY
    {
        // The check that the kept answer stands is small enough to be inlined where the
        // configuration's type is known; the search is a method of its own.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var list = values.m_2020EconomyList;
            return economyAnswer is { } known && ReferenceEquals(known.List, list) && known.Version == (list?.Version ?? 0) && ReferenceEquals(known.AppId, values.app_id)
                ? known.Is2020
                : FindEconomy(list);
        }
    }

    private bool FindEconomy(AppIdList? list)
    {
        var appId = values.app_id;
        var answer = new EconomyAnswer(list, list?.Version ?? 0, appId, list?.ContainsOrdinal(appId) == true);
        economyAnswer = answer;
        return answer.Is2020;
    }

    private EconomyAnswer? economyAnswer;

    private sealed record EconomyAnswer(AppIdList? List, long Version, string? AppId, bool Is2020);

    public string FIRST_STAGE => values.AssetBundles.Count > 0 ? values.AssetBundles[0].name : string.Empty;

    public List<AssetBundleConfiguration> ASSET_BUNDLE_CONFIGURATIONS => values.AssetBundles;

    public List<StageRequirements> STAGES_REQUIREMENTS => values.stageRequirements;

    public bool HAS_OPENING_STAGE => values.hasOpeningStage;

    public string OPENING_STAGE => values.openingStageName;

    public string SharedPrefabFolder => values.sharedPrefabsFolder;

    public List<string> BundlesToProtectFromUnloading => values.bundlesToProtectFromUnloading;

    public string DefaultMachineStage { get; set; } = string.Empty;

    public string DefaultLobbyMenu => values.defaultLobbyName;

    public string HOST_ADRESS_FOR_INTERNET_CONNECTION_CHECK => values.hostAdressForInternetConnectionCheck;

    public ServerHostRequestsConfiguration SERVER_HOST_REQUESTS_CONFIGURATION => values.serverHostReqestsConfiguration;

    public TrailConfiguration TRAIL_CONFIGURATION => values.trailConfiguration;

    public CasinoBuilderConfiguration? CASINIO_BUILDER_CONFIGURATION => values.casinoBuilderConfig;

    public SpecialGiftConfiguration SPECIAL_GIFT_CONFIGURATION => values.specialGiftConfiguration ?? new SpecialGiftConfiguration();

    public DownloadableAssetsOnInitializeServiceConfiguration DownloadbaleAssetsOnInitializeServiceConfiguration =>
        values.m_DownloadableAssetsOnInitializeServiceConfiguration;

    public List<RateUsEvent> RATE_US_EVENTS_CONFIGURATIONS => values.RateUsEventsConfigurations;

    public string RATE_US_URL => values.RateUsUrl;
}
