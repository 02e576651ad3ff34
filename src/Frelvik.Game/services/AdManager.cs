using System.Collections;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services;

// stub: records the calls; the ads, their gates and the transitions come with the ad manager (the
// promotions by placement and the daily sale picture are its own, in AdManager_Promotions)
/// <summary>Interstitials, promotions, the daily sale promo and stage transitions.</summary>
public sealed partial class AdManager
{
    public AdManager()
    {
        videoPromoData = new VideoPromoData(cacheVideoAd);
        onVideoAdReady += videoPromoData.OnVideoAdReady;
        onRewardedVideoSeen += videoPromoData.OnVideoSeen;
    }

    private readonly List<MoreGamesTileData> moreGames = [];
    private (List<MoreGamesTileData> Games, List<Picture> Pictures, Picture? Background)? moreGamesAnswer;

    /// <summary>Where the run's ad manager is kept.</summary>
    public static readonly ServiceSlot<AdManager> Slot = new("AdManager.instance");

    /// <summary>The run's ad manager; installed by the host.</summary>
    public static AdManager instance => Slot.Value;

    public const string DEAL_BUTTON_PLACEMENT = "Deal Button";
    public const string OPENED_LOBBY_PLACEMENT = "Open Lobby";
    public const string STARTED_DOWNLOADING_MACHINE_PLACEMENT = "Started Downloading Machine";

    /// <summary>A house interstitial is shown (its picture and record).</summary>
    public event Action<object?, object?>? onShowNetworkInterstital;

    /// <summary>The daily sale promotion is ready (its picture).</summary>
    public event Action<object?>? onSalePromoDisplay;

    /// <summary>A promotion is ready for a placement (its record, the placement).</summary>
    public event Action<object?, string>? onShowPromotion;

    public event Action? onInterstitialShow;

    public event Action? onInterstitialClosed;

    public string salePromoImageURL { get; set; } = string.Empty;

    /// <summary>The lobby may offer a video when it opens.</summary>
    public bool shouldDisplayVideoAdInLobby { get; set; } = true;

    /// <summary>The player the promotions are asked for.</summary>
    public void setPlayer(IPlayer player)
    {
        StubCalls.Record("AdManager.setPlayer");
        promotionPlayer = player;
    }

    public void LoadAdUrl(IPlayer player) => StubCalls.Record("AdManager.LoadAdUrl");

    public void LoadShouldDisplayAds(IPlayer player) => StubCalls.Record("AdManager.LoadShouldDisplayAds");

    public void preFetchMoreGames(Player player) => StubCalls.Record("AdManager.preFetchMoreGames");

    public IEnumerator endlessVideoCachingRoutine()
    {
        StubCalls.Record("AdManager.endlessVideoCachingRoutine");
        yield break;
    }

    public void ShowInterstitial(string placement) => StubCalls.Record($"AdManager.ShowInterstitial({placement})");

    public void enableAds() => StubCalls.Record("AdManager.enableAds");

    /// <summary>The advertised games of the last more-games answer, in the ad server's order.</summary>
    public IReadOnlyList<MoreGamesTileData> moreGamesData => moreGames;

    /// <summary>
    /// Asks for the more-games content: the callback gets the background picture and the tiles'
    /// pictures in the order of <see cref="moreGamesData"/>. No answer comes unless one was set
    /// with <see cref="AnswerMoreGamesWith"/>.
    /// </summary>
    public void showMoreGames(Action<Picture?, IReadOnlyList<Picture>>? callback)
    {
        // stub: the ad server's list ("getmoregames.php") and the pictures' download come with the ads; until then only a set answer is given
        StubCalls.Record("AdManager.showMoreGames");
        if (moreGamesAnswer is not { } answer)
        {
            return;
        }

        moreGames.Clear();
        moreGames.AddRange(answer.Games);
        callback?.Invoke(answer.Background, answer.Pictures);
    }

    /// <summary>What every later more-games request is answered with at once (tests and scenes); null leaves them unanswered.</summary>
    public void AnswerMoreGamesWith(IReadOnlyList<MoreGamesTileData>? games, IReadOnlyList<Picture>? pictures = null, Picture? background = null) =>
        moreGamesAnswer = games is null ? null : ([.. games], [.. pictures ?? []], background);

    /// <summary>A more-games tile was pressed (where from, the game's app id, its index among the tiles when known).</summary>
    public void reportMoreGamesPress(string source, string appId, int? tileIndex = null) =>
        StubCalls.Record($"AdManager.reportMoreGamesPress({source},{appId}{(tileIndex is { } i ? "," + i.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty)})");

    /// <summary>A stage change begins: a promotion that becomes ready now waits for the next stage (<see cref="endTransition"/>).</summary>
    public void startTransition()
    {
        StubCalls.Record("AdManager.startTransition");
        isInTransition = true;
    }

    /// <summary>
    /// The new stage is up: the promotion held during the change, when still ready, is raised to it. While
    /// promotions are disabled (the lobby's first-time walk is due or running) the gate stays closed and
    /// holds what becomes ready, until promotions are enabled and a stage ends its transition again.
    /// </summary>
    public void endTransition()
    {
        StubCalls.Record("AdManager.endTransition");
        if (!m_shouldEnablePromos)
        {
            return;
        }

        isInTransition = false;
        RaiseHeldPromotion();
    }

    public void PauseShowingSlidingOffers() => StubCalls.Record("AdManager.PauseShowingSlidingOffers");

    public void ContinueShowingSlidingOffers() => StubCalls.Record("AdManager.ContinueShowingSlidingOffers");

    /// <summary>Raises the interstitial shown and closed events around a shown interstitial.</summary>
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

    /// <summary>Delivers a ready promotion, sale promotion or house interstitial to the listeners.</summary>
    public void RaisePromotion(object? promotion, string placement) => onShowPromotion?.Invoke(promotion, placement);

    public void RaiseSalePromo(object? texture) => onSalePromoDisplay?.Invoke(texture);

    public void RaiseNetworkInterstitial(object? texture, object? interstitial) => onShowNetworkInterstital?.Invoke(texture, interstitial);
}
