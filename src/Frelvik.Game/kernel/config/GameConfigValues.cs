namespace Frelvik.Game.Kernel.Config;

/// <summary>
/// The values of one build, as its build file holds them (JSON keys are these names; a key left
/// out keeps the default shown here). <see cref="GameConfig"/> serves them through
/// <see cref="IGameConfig"/>. Service secrets (ad signatures, attribution tokens, store keys)
/// default to empty and are never part of a committed build file.
/// </summary>
public sealed partial class GameConfigValues
{
    // Every change of what a build's economy is read from, in any set of values: the app id,
    // the 2020 list (replaced or edited) and the Durmast switch. The level check asks for the
    // economy at every spin and keeps the answer while this count and the configuration in
    // force stand.
    private static long economyEdits;

    private string appId = string.Empty;
    private AppIdList economyList = ["frelvikparty"];

    /// <summary>The number of changes so far of any values' app id, 2020 list or Durmast switch; it only rises.</summary>
    internal static long EconomyEdits => Volatile.Read(ref economyEdits);

    internal static void CountEconomyEdit() => Interlocked.Increment(ref economyEdits);

    public string UNIVERSAL_APP_VERSION { get; set; } = "1.926";

    /// <summary>The build's app id; a change counts as an edit of the economy's inputs (<see cref="EconomyEdits"/>).</summary>
    public string app_id
    {
        get => appId;
        set
        {
            appId = value;
            CountEconomyEdit();
        }
    }

    public string app_name { get; set; } = string.Empty;

    public string content_path { get; set; } = string.Empty;

    public string fb_like_link { get; set; } = string.Empty;

    /// <summary>The privacy-policy page the settings screens open (one page for every skin).</summary>
    public string privacy_policy_url { get; set; } = string.Empty;

    public string android_public_key { get; set; } = string.Empty;

    public string ios_sku { get; set; } = string.Empty;

    public eIOSLaunchScreenType _iOsLaunchScreenType { get; set; } = eIOSLaunchScreenType.DEFAULT;

    /// <summary>App ids that use the 2020 economy; replacing the list, as editing it, counts as an edit of the economy's inputs.</summary>
    public AppIdList m_2020EconomyList
    {
        get => economyList;
        set
        {
            economyList = value;
            CountEconomyEdit();
        }
    }

    public string facebook_app_id { get; set; } = string.Empty;

    public string amazon_chartboost_app_id { get; set; } = string.Empty;

    public string amazon_chartboost_app_signature { get; set; } = string.Empty;

    public string android_chartboost_app_id { get; set; } = string.Empty;

    public string android_chartboost_app_signature { get; set; } = string.Empty;

    public string ios_chartboost_app_id { get; set; } = string.Empty;

    public string ios_chartboost_app_signature { get; set; } = string.Empty;

    public string android_video_ads_game_id { get; set; } = string.Empty;

    public string ios_video_ads_game_id { get; set; } = string.Empty;

    public string adjust_app_token { get; set; } = string.Empty;

    public bool hasAdjustAnalytics { get; set; }

    public LifestreetConfiguration lifestreetConfiguration { get; set; } = new();

    public List<FBAudienceAndroidPlacementConfiguration> FBAudienceAndroid_Configuration { get; set; } = [];

    public List<FBAudienceIOSPlacementConfiguration> FBAudienceIOS_Configuration { get; set; } = [];

    public string google_analytics_id { get; set; } = string.Empty;

    public OneSignalConfig m_oneSignalConfig { get; set; } = new();
}
