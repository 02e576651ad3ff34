using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services.Ads;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Services;

/// <summary>
/// Rewarded video: one video is kept cached from the video networks in the server's order (20 s of
/// scaled time per network, Audience Network again every 1500 s), offered where the player's segment
/// allows it and played for one request at a time. The request is cleared when its video closes, so a
/// late completion or close from any network pays nothing more. The offering screen credits the
/// reward; the manager only runs the request's success or dismiss action.
/// </summary>
public sealed partial class AdManager
{
    public const string VIDEO_AD_NETWORK_PRIORITY_URL = "getvideoadnetworkpriority.php";
    public const string VIDEO_AD_PROMOTION_URL = "getVideoAdPromotion.php";
    public const string VIDEO_PRIORITY_PLACEMENT = "DEFAULT";
    public const string REPORT_VIDEO_AD_REQUESTED = "VIDEO_AD_REQUESTED";
    public const string REPORT_VIDEO_AD_SEEN = "VIDEO_AD_SEEN";
    public const string REPORT_VIDEO_AD_FAILED = "VIDEO_AD_FAILED";
    public const string REWARDED_VIDEO_AD_EVENT = "REWARDED_VIDEO_AD";

    /// <summary>Seconds of scaled time a caching pass waits on one network.</summary>
    public const float VIDEO_CACHING_SECONDS = 20f;

    /// <summary>Seconds of scaled time the lobby's on-open offer is held back after one opened.</summary>
    public const float LOBBY_VIDEO_HOLD_SECONDS = 60f;

    private (bool Show, long Coins, long PremiumCoins)? videoOfferAnswer;
    private Routine? recacheRoutine;
    private Routine? lobbyVideoHold;
    private VideoAdNetworkId? showingNetwork;

    /// <summary>The caching order, replaced by the server's.</summary>
    public List<VideoAdNetworkId> videoAdNetworksPriorities { get; } = [VideoAdNetworkId.Chartboost, VideoAdNetworkId.FBAudience];

    /// <summary>The network whose video became ready last.</summary>
    public VideoAdNetworkId currentCachedVideoAd { get; private set; } = VideoAdNetworkId.Chartboost;

    /// <summary>A rewarded video is ready (set by the endless caching loop, or <see cref="SetCachedVideo"/>).</summary>
    public bool hasCachedVideo { get; private set; }

    /// <summary>The endless loop has a caching request under way.</summary>
    public bool tryingToCache { get; private set; }

    /// <summary>The shown video was reported watched to the end.</summary>
    public bool wasVideoSeenToEnd { get; private set; }

    /// <summary>Seconds between two re-cache passes.</summary>
    public float m_RecacheInterval { get; set; } = 1500f;

    /// <summary>The request of the video being shown, until it closes.</summary>
    public VideoAdRequest? pendingVideoAdRequest { get; private set; }

    /// <summary>A caching pass found a video ready, or the endless loop holds one (the video promotion listens).</summary>
    public event Action? onVideoAdReady;

    /// <summary>A video watched to the end was closed.</summary>
    public event Action? onRewardedVideoSeen;

    /// <summary>A video closed; none is cached until the next pass.</summary>
    public event Action? onNoVideoCached;

    /// <summary>Puts <paramref name="network"/> in the place of the one registered under its id (tests and scenes script their own networks).</summary>
    public void ReplaceVideoNetwork(VideoAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        if (videoAdNetworksDictionary.TryGetValue(network.videoAdNetworkId, out var earlier))
        {
            earlier.onVideoSeen -= onVideoSeen;
            earlier.onDismissRewardedVideo -= onDismissRewardedVideo;
            earlier.onFailedToLoadVideo -= onFailedToLoadVideo;
        }

        videoAdNetworksDictionary[network.videoAdNetworkId] = network;
        SubscribeVideoNetwork(network);
    }

    /// <summary>Marks a rewarded video ready (reported to the listeners) or gone, as the endless loop's pass would (tests and scenes).</summary>
    public void SetCachedVideo(bool ready)
    {
        hasCachedVideo = ready;
        if (ready)
        {
            onVideoAdReady?.Invoke();
        }
    }

    public bool HasCachedVideo() => hasCachedVideo;

    /// <summary>The video promotion's request: a caching pass whose success is raised to <see cref="onVideoAdReady"/>; a video at hand is raised at once.</summary>
    public void cacheVideoAd()
    {
        if (hasCachedVideo)
        {
            onVideoAdReady?.Invoke();
        }

        cacheVideoAd(() => onVideoAdReady?.Invoke());
    }

    /// <summary>
    /// Fetches the caching order and runs a caching pass on a copy of it, which runs
    /// <paramref name="onVideoReady"/> when a network has a video. The re-cache loop is restarted at
    /// once with this callback, so there is one loop, carrying the latest callback.
    /// </summary>
    public void cacheVideoAd(Action? onVideoReady)
    {
        getVideoAdNetworksPriority(VIDEO_PRIORITY_PLACEMENT, () => StartRoutine(cacheVideoAdRoutine(onVideoReady, [.. videoAdNetworksPriorities])));
        if (recacheRoutine != null)
        {
            LogManager.sharedManager.Log("cacheVideoAd: restart re-cache mechanism");
            recacheRoutine.Stop();
            LogManager.sharedManager.Log("cacheVideoAd: stop re-cache mechanism");
        }

        recacheRoutine = StartRoutine(recacheVideoAdRoutine(onVideoReady));
        LogManager.sharedManager.Log("cacheVideoAd: start re-cache mechanism");
    }

    /// <summary>Fetches the caching order ("getvideoadnetworkpriority.php"); the completion runs after the order is replaced, not for a reply that is not an object.</summary>
    public void getVideoAdNetworksPriority(string placement, Action? onCompletion)
    {
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogWarnning("getvideoadnetworkpriority: no player; the order stays as it is");
            onCompletion?.Invoke();
            return;
        }

        var request = Reporter.getStandardServerRequest(owner);
        request.addField("placement", placement);
        request.sendRequest(VIDEO_AD_NETWORK_PRIORITY_URL, response => onVideoAdNetworksPriorityReply(response.text, onCompletion));
    }

    /// <summary>Reads the caching order's reply: the networks in order (an unknown name is logged and skipped; an empty list keeps the order).</summary>
    public void onVideoAdNetworksPriorityReply(string? text, Action? onCompletion)
    {
        LogManager.sharedManager.LogDebug("getvideoadnetworkpriority:" + text);
        if (ParseObject(text) is not { } reply)
        {
            return;
        }

        if (reply["adNetworks"] is JsonArray names)
        {
            var emptied = false;
            foreach (var item in names)
            {
                if (!emptied)
                {
                    videoAdNetworksPriorities.Clear();
                    emptied = true;
                }

                var name = item is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : item?.ToJsonString() ?? "null";
                if (Enum.TryParse<VideoAdNetworkId>(name, ignoreCase: false, out var id) && Enum.GetName(id) == name)
                {
                    videoAdNetworksPriorities.Add(id);
                }
                else
                {
                    LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Failed converting the '{0}' string to VideoAdNetworkId enum", name));
                }
            }
        }

        onCompletion?.Invoke();
    }

    /// <summary>
    /// One caching pass: each network of <paramref name="list"/> in turn caches and is watched once a
    /// frame until ready, failed, or 20 s of scaled time; the first ready one becomes the current
    /// network and runs <paramref name="onVideoReady"/>. Each network takes one frame at least.
    /// </summary>
    public IEnumerator cacheVideoAdRoutine(Action? onVideoReady, IReadOnlyList<VideoAdNetworkId> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var id in list)
        {
            if (!videoAdNetworksDictionary.TryGetValue(id, out var network))
            {
                LogManager.sharedManager.LogError("No video network is registered as " + id);
                continue;
            }

            LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "Trying to cache video ad using {0}", id));
            network.CacheVideo();
            var elapsed = 0f;
            bool busy;
            do
            {
                busy = !network.isVideoAdReady() && !network.IsVideoAdLoadFailed();
                elapsed += Engine.Current.Time.DeltaTime;
                if (elapsed > VIDEO_CACHING_SECONDS)
                {
                    LogManager.sharedManager.LogWarnning("Time Out video caching Using " + network.videoAdNetworkId);
                    busy = false;
                }

                yield return null;
            }
            while (busy);

            if (network.isVideoAdReady())
            {
                currentCachedVideoAd = id;
                LogManager.sharedManager.Log("Video ad Ready! using:" + id);
                onVideoReady?.Invoke();
                yield break;
            }
        }
    }

    /// <summary>The re-cache loop: every <see cref="m_RecacheInterval"/> seconds a caching pass on Audience Network alone, with the loop's callback.</summary>
    public IEnumerator recacheVideoAdRoutine(Action? onVideoReady)
    {
        while (true)
        {
            yield return Wait.Seconds(m_RecacheInterval);
            LogManager.sharedManager.Log("re-cache video ad started at " + Engine.Current.WallClock.UtcNow.ToString("u", CultureInfo.InvariantCulture));
            yield return cacheVideoAdRoutine(onVideoReady, [VideoAdNetworkId.FBAudience]);
            LogManager.sharedManager.Log("re-cache video ad ended at " + Engine.Current.WallClock.UtcNow.ToString("u", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Keeps a video cached for the whole run, checked at the end of every frame: with none ready and
    /// no request under way, one is asked for. A request that finds nothing leaves the loop waiting
    /// until a re-cache pass carrying its callback succeeds.
    /// </summary>
    public IEnumerator endlessVideoCachingRoutine()
    {
        StubCalls.Record("AdManager.endlessVideoCachingRoutine");
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!hasCachedVideo && !tryingToCache)
            {
                tryingToCache = true;
                cacheVideoAd(() =>
                {
                    hasCachedVideo = true;
                    tryingToCache = false;
                    onVideoAdReady?.Invoke();
                });
            }
        }
    }

    /// <summary>
    /// Plays the cached video for <paramref name="request"/>, which becomes the pending one: reported
    /// as asked for, shown when the current network is ready. Nothing is called back when it is not.
    /// </summary>
    public void showVideoAd(VideoAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        StubCalls.Record("AdManager.showVideoAd");
        pendingVideoAdRequest = request;
        wasVideoSeenToEnd = false;
        showingNetwork = null;
        var id = currentCachedVideoAd;
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(REPORT_VIDEO_AD_REQUESTED, new Dictionary<string, string?> { ["source"] = id.ToString() });
        if (!videoAdNetworksDictionary.TryGetValue(id, out var network))
        {
            return;
        }

        if (network.isVideoAdReady())
        {
            // Only the network that plays the video may end it.
            showingNetwork = id;
            network.ShowVideoAd();
        }

        if (network.IsVideoAdLoadFailed())
        {
            LogManager.sharedManager.Log("Video ad Load Failed Using " + id);
        }
    }

    /// <summary>A network reports the video watched to the end: reported with the pending request's reward; one from a network that plays no pending video is ignored.</summary>
    public void onVideoSeen(VideoAdNetworkId id)
    {
        if (pendingVideoAdRequest is not { } request || showingNetwork != id)
        {
            LogManager.sharedManager.LogWarnning("a video completion from " + id + " with no video of it pending; nothing is paid");
            return;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(REPORT_VIDEO_AD_SEEN, new Dictionary<string, string?>
        {
            ["coin_reward"] = request.coinReward.ToString(CultureInfo.InvariantCulture),
            ["gem_reward"] = request.gemReward.ToString(CultureInfo.InvariantCulture),
            ["source"] = id.ToString(),
        });
        wasVideoSeenToEnd = true;
    }

    /// <summary>
    /// A network reports the video closed: watched to the end runs the request's success (and
    /// <see cref="onRewardedVideoSeen"/>), else its dismiss; the request is then cleared, so a later
    /// completion or close pays nothing. The cached video is spent either way. A close from another
    /// network while a video is pending is ignored.
    /// </summary>
    public void onDismissRewardedVideo(VideoAdNetworkId id)
    {
        if (pendingVideoAdRequest != null && showingNetwork != id)
        {
            LogManager.sharedManager.LogWarnning("a video close from " + id + ", which plays no pending video; ignored");
            return;
        }

        var request = pendingVideoAdRequest;
        var watched = wasVideoSeenToEnd;
        pendingVideoAdRequest = null;
        showingNetwork = null;
        wasVideoSeenToEnd = false;
        if (request != null)
        {
            if (watched)
            {
                onRewardedVideoSeen?.Invoke();
                request.onSuccess?.Invoke(request);
            }
            else
            {
                request.onDismiss?.Invoke(request);
            }
        }

        onNoVideoCached?.Invoke();
        hasCachedVideo = false;
    }

    /// <summary>A network could not load a video: reported, unless an ad of the interstitial network is on screen.</summary>
    public void onFailedToLoadVideo(VideoAdNetworkId id, string? error)
    {
        if (Chartboost.isAnyViewVisible())
        {
            return;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(REPORT_VIDEO_AD_FAILED, new Dictionary<string, string?>
        {
            ["error"] = error ?? "null",
            ["source"] = id.ToString(),
        });
    }

    /// <summary>The pending video closed, watched to the end or not, as its network would report it (tests and scenes).</summary>
    public void EndPendingVideo(bool watched)
    {
        if (pendingVideoAdRequest == null)
        {
            return;
        }

        // Ended from outside the networks: as if the current network had played it.
        var id = showingNetwork ?? currentCachedVideoAd;
        showingNetwork = id;

        if (watched)
        {
            onVideoSeen(id);
        }

        onDismissRewardedVideo(id);
    }

    /// <summary>
    /// Asks the server whether to offer a video and for what ("getVideoAdPromotion.php"): (show, coins,
    /// premium coins), amounts below 0 as 0. No answer comes for a reply that is not an object.
    /// </summary>
    public void getVideoAdInfoForUser(Action<bool, long, long> callback)
    {
        StubCalls.Record("AdManager.getVideoAdInfoForUser");
        ArgumentNullException.ThrowIfNull(callback);
        if (videoOfferAnswer is { } answer)
        {
            callback(answer.Show, Math.Max(0, answer.Coins), Math.Max(0, answer.PremiumCoins));
            return;
        }

        if (player is not { } owner)
        {
            return;
        }

        Reporter.getStandardServerRequest(owner).sendRequest(VIDEO_AD_PROMOTION_URL, response => onVideoAdPromotionReply(response.text, callback));
    }

    /// <summary>Reads the offer's reply: "show" (false when missing), "reward_coins" and "reward_gems" truncated, below 0 as 0.</summary>
    public static void onVideoAdPromotionReply(string? text, Action<bool, long, long> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        LogManager.sharedManager.LogDebug("getVideoAdPromotion:" + text);
        if (ParseObject(text) is not { } reply)
        {
            return;
        }

        var show = PromotionJson.Bool(reply, "show", out var shown) && shown;
        var coins = PromotionJson.Number(reply, "reward_coins", out var c) ? Math.Max(0, PromotionJson.Int64(c)) : 0;
        var gems = PromotionJson.Number(reply, "reward_gems", out var g) ? Math.Max(0, PromotionJson.Int32(g)) : 0;
        callback(show, coins, gems);
    }

    /// <summary>What every later video offer request is answered with at once instead of the server (tests and scenes).</summary>
    public void AnswerVideoOfferWith(bool show, long coins, long premiumCoins) => videoOfferAnswer = (show, coins, premiumCoins);

    /// <summary>Holds the lobby's on-open offer back for 60 s of scaled time.</summary>
    public void DisableVideoAdInLobby()
    {
        shouldDisplayVideoAdInLobby = false;
        lobbyVideoHold?.Stop();
        lobbyVideoHold = StartRoutine(HoldLobbyVideo());
    }

    /// <summary>The final report of a video offer: whether it was valid, where, whether the player chose to watch and the reward shown.</summary>
    public void ReportVideoAd(bool isValid, string placement, bool decision, long win_amount)
    {
        StubCalls.Record(string.Create(CultureInfo.InvariantCulture, $"AdManager.ReportVideoAd({isValid},{placement},{decision},{win_amount})"));
        var source = videoAdNetworksDictionary.TryGetValue(currentCachedVideoAd, out var network) ? network.videoAdNetworkId : currentCachedVideoAd;
        var type = GlobalAdsDefinitions.VideoAdsSegment.ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(REWARDED_VIDEO_AD_EVENT, new Dictionary<string, string?>
        {
            ["isValid"] = isValid ? "True" : "False",
            ["placement"] = placement,
            ["type"] = type,
            ["source"] = source.ToString(),
            ["decision"] = decision ? "True" : "False",
            ["win_amount"] = win_amount.ToString(CultureInfo.InvariantCulture),
        });
        LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "VideoAd Report, reported REWARDED_VIDEO_AD - isValid: {0}, placement: {1}, type: {2}, source: {3}, decision: {4}, win_amount : {5}", isValid, placement, type, source, decision, win_amount));
    }

    private IEnumerator HoldLobbyVideo()
    {
        yield return Wait.Seconds(LOBBY_VIDEO_HOLD_SECONDS);
        shouldDisplayVideoAdInLobby = true;
        lobbyVideoHold = null;
    }

    // Each video network's callbacks reach the rewarded video's handlers.
    partial void SubscribeVideoNetwork(VideoAdNetwork network)
    {
        network.onVideoSeen += onVideoSeen;
        network.onDismissRewardedVideo += onDismissRewardedVideo;
        network.onFailedToLoadVideo += onFailedToLoadVideo;
    }
}
