using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Ads;
using Frelvik.Game.Tests.SocialHub;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>
/// The ad manager on a stepped headless host: a scripted game server (<see cref="Server"/>: the house
/// ads' replies, each request recorded), the stand-in outside networks under an <see cref="AdsScript"/>,
/// a picture cache holding the house pictures, the product's analytics and a player (level 2 unless
/// told) given to the manager. Every log line is kept.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const string Picture = "http://ads.test/house.png";
    public const string SliderPicture = "http://ads.test/slider.png";

    private readonly GameServicesScope services = GameServices.Scope();
    private readonly PromotionPictures pictures;

    public AdsRig(string script = "fill:1,watched", double frameSeconds = 0.1, Action<GameConfigValues>? configure = null, int level = 2, long score = 100)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        var values = GameConfigLoader.BuiltIn();
        values.FBAudienceAndroid_Configuration.Add(new FBAudienceAndroidPlacementConfiguration { placement = AdManager.LEVEL_UP_PLACEMENT, adPlacementId = "aud-level-up" });
        values.FBAudienceAndroid_Configuration.Add(new FBAudienceAndroidPlacementConfiguration { placement = FacebookAudienceRewardedVideoAdNetwork.PLACEMENT, adPlacementId = "aud-video" });
        configure?.Invoke(values);
        GameConfig.Create(new SceneObject("GameConfig"), values);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Host.Engine.Log);
        Server = new SocialServerScript(Host.Engine) { Reply = Answer };
        pictures = new PromotionPictures(Server, Picture, SliderPicture);
        services.Install(ServerConnection.Slot, Server.Connection).Install(AppSettingsManager.Slot, Server.Settings)
            .Install(LogManager.Slot, LogManager.Over(Host.Engine))
            .Install(AnalyticsManager.Slot, Reports)
            .Install(DeviceInfo.Slot, new DeviceInfo("Ads Phone", "ads-unique", "Android OS 14"))
            .Install(Frelvik.Game.Content.CachingManager.Slot, pictures.Manager);
        Networks = new StandInAds(AdsScript.Parse(script, out var error) ?? throw new ArgumentException(error));
        Ads = new AdManager(Networks, Networks);
        services.Install(AdManager.Slot, Ads);
        Host.Engine.Log.LineLogged += line => Logged.Add(line.Text);
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        Player.setLevel(level);
        Player.addScore(score);
        Ads.setPlayer(Player);
    }

    public HeadlessHost Host { get; }

    public SocialServerScript Server { get; }

    public StandInAds Networks { get; }

    public AdManager Ads { get; }

    public Player Player { get; }

    public AnalyticsManager Reports { get; } = new();

    public List<string> Logged { get; } = [];

    /// <summary>What "getAdNetworksPriority.php" answers; null: the transfer fails.</summary>
    public string? Order { get; set; } = """{"adNetworks":["Korvane","Chartboost","FBAudience"]}""";

    /// <summary>What "getinterstitial.php" answers; null: the transfer fails.</summary>
    public string? Interstitial { get; set; } = """{"interstitials":[{"interstitial_image_url":"http://ads.test/house.png","ad_url":"https://ad.test/go","to_app_id":"app-7"}]}""";

    /// <summary>What "getSlidingAd.php" answers.</summary>
    public string? Sliding { get; set; } = """{"ads":[{"ad_image_url":"http://ads.test/slider.png","ad_url":"https://ad.test/slide","ad_duration":"6"}]}""";

    /// <summary>The posted placements of the requests to <paramref name="path"/>, in order.</summary>
    public List<string> Asked(string path) => [.. Server.Requests.Where(r => r.Path == path).Select(r => r.Fields.GetValueOrDefault("placement") ?? string.Empty)];

    /// <summary>The number of log lines that hold <paramref name="text"/>.</summary>
    public int LoggedCount(string text) => Logged.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>The reports of <paramref name="tag"/>, with their parameters.</summary>
    public List<OrderedDictionary<string, string?>> Reported(string tag) => [.. Reports.Reported.Where(r => r.EventTag == tag).Select(r => r.Parameters)];

    public void Frames(int count) => Host.RunFrames(count);

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
        pictures.Dispose();
    }

    private string? Answer(string path, IReadOnlyDictionary<string, string> fields) => path switch
    {
        AdManager.AD_NETWORKS_PRIORITY_URL => Order,
        KorvaneAdNetwork.INTERSTITIAL_URL => Interstitial,
        AdManager.SLIDING_AD_URL => Sliding,
        AdManager.SHOULD_DISPLAY_ADS_URL => """{"shouldDisplayAds":true}""",
        _ => "{}",
    };
}
