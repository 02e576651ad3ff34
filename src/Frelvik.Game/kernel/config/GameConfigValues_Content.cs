using Frelvik.Game.Kernel.Network;

namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfigValues
{
    /// <summary>The build's content bundles; never empty: the first entry's name is the first stage.</summary>
    public List<AssetBundleConfiguration> AssetBundles { get; set; } = [];

    public List<StageRequirements> stageRequirements { get; set; } = [];

    public string sharedPrefabsFolder { get; set; } = string.Empty;

    public List<string> bundlesToProtectFromUnloading { get; set; } = [];

    public string defaultStageName { get; set; } = string.Empty;

    public string defaultLobbyName { get; set; } = string.Empty;

    public string openingStageName { get; set; } = string.Empty;

    public string hostAdressForInternetConnectionCheck { get; set; } = string.Empty;

    public ServerHostRequestsConfiguration serverHostReqestsConfiguration { get; set; } = new();

    public TrailConfiguration trailConfiguration { get; set; } = new();

    /// <summary>Whether the casino builder exists in this build; none means it does not.</summary>
    public CasinoBuilderConfiguration? casinoBuilderConfig { get; set; }

    /// <summary>The special gifts' record kind; none reads as <see cref="eSpecialGiftType.StaticGraphics"/> (the built-in popup's art).</summary>
    public SpecialGiftConfiguration? specialGiftConfiguration { get; set; }

    public DownloadableAssetsOnInitializeServiceConfiguration m_DownloadableAssetsOnInitializeServiceConfiguration { get; set; } = new();

    public List<RateUsEvent> RateUsEventsConfigurations { get; set; } = [new RateUsEvent { EventKey = eRateUsEvents.BIG_WIN, EventsUntilPrompt = 5 }];

    /// <summary>The store page a rating opens; empty, rating opens nothing (logged).</summary>
    public string RateUsUrl { get; set; } = string.Empty;

    public LobbyFirstTimeExperienceConfig m_lobbyFirstTimeExperienceConfig { get; set; } = new();

    public StageIntroAnimationConfig m_stageIntroAnimationConfig { get; set; } = new();

    public LoyaltyConfig m_loyaltyConfig { get; set; } = new();

    public RiggedSpinResultsConfig m_riggedSpinResultsConfig { get; set; } = new();

    public CollectorsConfig m_collectorsConfig { get; set; } = new();
}
