using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services.Ads;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Services;

/// <summary>
/// The one owner of everything shown that is not the game itself: interstitials from the outside
/// networks and the house network, rewarded videos, promotions by placement, the daily sale picture,
/// the house sliding ad and the more-games page. A stage reports a placement; the manager asks the
/// server what to show and hands finished material back through the callbacks. This file holds the
/// manager's state, its networks, the interstitial gates and waterfall (<c>AdManager_Interstitials.cs</c>)
/// and the stage-transition gate (<c>AdManager_Transition.cs</c>). Main thread only; its routines run on
/// the scene object "AdService", which lives for the whole run.
/// </summary>
public sealed partial class AdManager
{
    /// <summary>The interstitial networks; their names travel to and from the server.</summary>
    public enum AdNetworkId
    {
        Chartboost = 0,
        Korvane = 1,
        FBAudience = 2,
    }

    /// <summary>The rewarded-video networks; their names travel to and from the server.</summary>
    public enum VideoAdNetworkId
    {
        Chartboost = 0,
        EngineAds = 1,
        FBAudience = 2,
    }

    /// <summary>What the house ad link does.</summary>
    public enum MoreGamesAction
    {
        OPEN_URL_ACTION = 0,
    }

    public const string DEAL_BUTTON_PLACEMENT = "Deal Button";
    public const string EXIT_MACHINE_PLACEMENT = "Exit Machine";
    public const string STORE_CLOSED_PLACEMENT = "Store Closed";
    public const string PURCHASE_CANCELLED_PLACEMENT = "Purchase Cancelled";
    public const string ENTER_MACHINE_SLIDER_PLACEMENT = "Enter Machine Slider";
    public const string OPENED_LOBBY_PLACEMENT = "Open Lobby";
    public const string PURCHASE_SUCCESS_PLACEMENT = "Purchase Success";
    public const string ENTER_MACHINE_PLACEMENT = "Enter Machine";
    public const string STARTED_DOWNLOADING_MACHINE_PLACEMENT = "Started Downloading Machine";
    public const string CLOSED_SLIDER_PLACEMENT = "Closed Slider Promotion";
    public const string STORE_CLOSED_WITHOUT_BUYING_PLACEMENT = "Store Closed Without Buying";
    public const string LAST_SPIN_BEFORE_NO_MORE_COINS_PLACMENT = "Last Spin Before No More Coins";
    public const string BIG_WIN_PLACEMENT = "Big Win";
    public const string MEGA_WIN_PLACEMENT = "Mega Win";
    public const string ULTRA_WIN_PLACEMENT = "Ultra Win";
    public const string JACKPOT_WIN_PLACEMENT = "Jackpot Win";

    /// <summary>The interstitial placements the stages and the app frame write as literals.</summary>
    public const string LEVEL_UP_PLACEMENT = "Level Up";
    public const string NO_MORE_COINS_PLACEMENT = "NoMoreCoins";
    public const string APPLICATION_UNPAUSE_PLACEMENT = "Application UnPause";
    public const string PRESSED_BACK_PLACEMENT = "pressed back with score '0'";

    /// <summary>Where the run's ad manager is kept.</summary>
    public static readonly ServiceSlot<AdManager> Slot = new("AdManager.instance");

    private readonly Dictionary<AdNetworkId, AdNetwork> adNetworksDictionary = [];
    private readonly Dictionary<VideoAdNetworkId, VideoAdNetwork> videoAdNetworksDictionary = [];
    private AdService? service;

    /// <param name="chartboost">The first outside network's SDK; null: one that never fills.</param>
    /// <param name="audience">The second outside network's SDK; null: one that never fills.</param>
    public AdManager(IChartboostSdk? chartboost = null, IAudienceNetworkSdk? audience = null)
    {
        StandInAds? none = chartboost is null || audience is null ? UnavailableAds.Create() : null;
        Chartboost = chartboost ?? none!;
        Audience = audience ?? none!;
        shouldDisplayAds = GameConfig.data?.INITIAL_ADS_STATE_ENABLED ?? true;
        house = new KorvaneAdNetwork(this);
        Register(new ChartboostAdNetwork(Chartboost));
        Register(house);
        Register(new FacebookAudienceAdNetwork(Audience));
        house.onShowNetworkInterstitial += (texture, data) => onShowNetworkInterstital?.Invoke(texture, data);
        RegisterVideo(new ChartboostVideoAdNetwork(Chartboost));
        RegisterVideo(new EngineAdsAdNetwork(this));
        RegisterVideo(new FacebookAudienceRewardedVideoAdNetwork(Audience));
        videoPromoData = new VideoPromoData(cacheVideoAd);
        onVideoAdReady += videoPromoData.OnVideoAdReady;
        onRewardedVideoSeen += videoPromoData.OnVideoSeen;
    }

    /// <summary>The run's ad manager; installed by the host.</summary>
    public static AdManager instance => Slot.Value;

    /// <summary>True when no ad manager is installed (a stage tearing down checks it before unsubscribing).</summary>
    public static bool wasDestroyed => !Slot.IsInstalled;

    /// <summary>The first outside network's SDK the manager's wrappers call.</summary>
    public IChartboostSdk Chartboost { get; }

    /// <summary>The second outside network's SDK.</summary>
    public IAudienceNetworkSdk Audience { get; }

    /// <summary>The player every request is made for; null until <see cref="setPlayer"/>.</summary>
    public IPlayer? player { get; private set; }

    /// <summary>A content tag handed to every interstitial network.</summary>
    public string resourceRequestTag { get; private set; } = string.Empty;

    /// <summary>The house network.</summary>
    public KorvaneAdNetwork house { get; }

    /// <summary>A house interstitial's picture has arrived (the picture, its <see cref="InterstitialData"/>): the stages open "InterstitialScreen".</summary>
    public event Action<object?, object?>? onShowNetworkInterstital;

    /// <summary>The daily sale picture is ready (the picture).</summary>
    public event Action<object?>? onSalePromoDisplay;

    /// <summary>A promotion is ready for a placement (its record, the placement).</summary>
    public event Action<object?, string>? onShowPromotion;

    /// <summary>An interstitial is on screen (a network says so, or the lobby opened the house one).</summary>
    public event Action? onInterstitialShow;

    /// <summary>An interstitial was dismissed.</summary>
    public event Action? onInterstitialClosed;

    public string salePromoImageURL { get; set; } = string.Empty;

    /// <summary>The lobby may offer a video when it opens.</summary>
    public bool shouldDisplayVideoAdInLobby { get; set; } = true;

    /// <summary>The interstitial networks by id.</summary>
    public IReadOnlyDictionary<AdNetworkId, AdNetwork> adNetworks => adNetworksDictionary;

    /// <summary>The rewarded-video networks by id.</summary>
    public IReadOnlyDictionary<VideoAdNetworkId, VideoAdNetwork> videoAdNetworks => videoAdNetworksDictionary;

    /// <summary>Keeps the player, hands it to every interstitial network and starts the house network (its sliding-ad timer), once.</summary>
    public void setPlayer(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        this.player = player;
        foreach (var network in adNetworksDictionary.Values)
        {
            network.SetPlayer(player);
        }

        house.Start();
    }

    public AdNetwork getAdNetwork(AdNetworkId id) => adNetworksDictionary[id];

    /// <summary>Keeps the tag and hands it to every interstitial network.</summary>
    public void setResourceRequestTag(string tag)
    {
        resourceRequestTag = tag ?? string.Empty;
        foreach (var network in adNetworksDictionary.Values)
        {
            network.SetResourceRequestTag(resourceRequestTag);
        }
    }

    /// <summary>The house network's periodic sliding ad stops asking (a slider on screen stays); the machine pauses it during a bonus game.</summary>
    public void PauseShowingSlidingOffers() => house.PauseShowingSlidingOffers();

    public void ContinueShowingSlidingOffers() => house.ContinueShowingSlidingOffers();

    /// <summary>How many listen for the daily sale picture.</summary>
    public int getNumberOfSubscribers() => onSalePromoDisplay?.GetInvocationList().Length ?? 0;

    /// <summary>Raises the interstitial shown and closed callbacks (the lobby does around the house interstitial screen).</summary>
    public void RaiseInterstitial(bool shown)
    {
        if (shown)
        {
            onInterstitialShow?.Invoke();
        }
        else
        {
            onInterstitialClosed?.Invoke();
        }
    }

    /// <summary>Delivers a ready promotion to the stages.</summary>
    public void RaisePromotion(object? promotion, string placement) => onShowPromotion?.Invoke(promotion, placement);

    public void RaiseSalePromo(object? texture) => onSalePromoDisplay?.Invoke(texture);

    public void RaiseNetworkInterstitial(object? texture, object? interstitial) => onShowNetworkInterstital?.Invoke(texture, interstitial);

    /// <summary>Runs <paramref name="steps"/> on the "AdService" object (made on first use on the current engine); null off the loop thread.</summary>
    internal Routine? StartRoutine(System.Collections.IEnumerator steps)
    {
        if (Engine.CurrentOrNull is not { } engine)
        {
            LogManager.sharedManager.LogError("AdManager: no engine on this thread; an ad routine does not run");
            return null;
        }

        if (service is not { IsAlive: true } running || running.Engine != engine)
        {
            service = new SceneObject("AdService").Add<AdService>();
        }

        return service.StartRoutine(steps);
    }

    // Each network's shown and closed relay the manager's callbacks; its load failure does nothing.
    private void Register(AdNetwork network)
    {
        adNetworksDictionary[network.adNetworkId] = network;
        network.onInterstitialShow += (_, _) => onInterstitialShow?.Invoke();
        network.onInterstitialClosed += (_, _) => onInterstitialClosed?.Invoke();
    }

    private void RegisterVideo(VideoAdNetwork network)
    {
        videoAdNetworksDictionary[network.videoAdNetworkId] = network;
        SubscribeVideoNetwork(network);
    }

    /// <summary>Where the rewarded video's handlers subscribe to each video network as it is registered.</summary>
    partial void SubscribeVideoNetwork(VideoAdNetwork network);

    /// <summary>The scene object the manager's routines run on.</summary>
    private sealed class AdService : Component
    {
    }
}
