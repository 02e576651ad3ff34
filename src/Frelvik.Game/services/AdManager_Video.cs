using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Services;

// stub: no video network is reached; a video is ready, the offer answered and a shown video ended
// only when a test or a scene says so
public sealed partial class AdManager
{
    private (bool Show, long Coins, long PremiumCoins)? videoOfferAnswer;

    /// <summary>A rewarded video is ready; none is unless one was marked ready with <see cref="SetCachedVideo"/>.</summary>
    public bool hasCachedVideo { get; private set; }

    /// <summary>The request of the video being shown, until it ends.</summary>
    public VideoAdRequest? pendingVideoAdRequest { get; private set; }

    /// <summary>A rewarded video became ready.</summary>
    public event Action? onVideoAdReady;

    /// <summary>A rewarded video was watched to the end.</summary>
    public event Action? onRewardedVideoSeen;

    /// <summary>Marks a rewarded video ready (reported to the listeners) or gone (tests and scenes).</summary>
    public void SetCachedVideo(bool ready)
    {
        hasCachedVideo = ready;
        if (ready)
        {
            onVideoAdReady?.Invoke();
        }
    }

    /// <summary>Asks for a rewarded video to be cached; one already at hand is reported ready at once.</summary>
    public void cacheVideoAd()
    {
        StubCalls.Record("AdManager.cacheVideoAd");
        if (hasCachedVideo)
        {
            onVideoAdReady?.Invoke();
        }
    }

    /// <summary>The rewarded-video offer for the player ("getVideoAdPromotion.php"): (show, coins, premium coins); unanswered unless an answer was set.</summary>
    public void getVideoAdInfoForUser(Action<bool, long, long> callback)
    {
        StubCalls.Record("AdManager.getVideoAdInfoForUser");
        if (videoOfferAnswer is { } answer)
        {
            callback?.Invoke(answer.Show, answer.Coins, answer.PremiumCoins);
        }
    }

    /// <summary>What every later video offer request is answered with at once (tests and scenes); null leaves them unanswered.</summary>
    public void AnswerVideoOfferWith(bool show, long coins, long premiumCoins) => videoOfferAnswer = (show, coins, premiumCoins);

    /// <summary>Plays the ready video for the request; here it waits until <see cref="EndPendingVideo"/>.</summary>
    public void showVideoAd(VideoAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        StubCalls.Record("AdManager.showVideoAd");
        pendingVideoAdRequest = request;
    }

    /// <summary>The shown video closed: watched to the end runs the request's success action, otherwise its dismiss action.</summary>
    public void EndPendingVideo(bool watched)
    {
        if (pendingVideoAdRequest is not { } request)
        {
            return;
        }

        pendingVideoAdRequest = null;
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

    /// <summary>The final report of a video offer: whether it was valid, where, whether the player chose to watch and the reward shown.</summary>
    public void ReportVideoAd(bool isValid, string placement, bool decision, long win_amount) =>
        StubCalls.Record(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"AdManager.ReportVideoAd({isValid},{placement},{decision},{win_amount})"));
}
