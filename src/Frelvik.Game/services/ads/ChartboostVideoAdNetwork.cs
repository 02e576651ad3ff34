using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Ads;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The first outside network's rewarded videos, always at the location "Home Screen": cached when none
/// waits there; completed raises "seen", dismissed closes only a video this wrapper started; a failure
/// with <see cref="ChartboostError.NoAdFound"/> only marks the load failed, one with
/// <see cref="ChartboostError.ImpressionAlreadyVisible"/> does nothing, any other is raised and marks it failed.
/// </summary>
public sealed class ChartboostVideoAdNetwork : VideoAdNetwork
{
    public const string LOCATION = "Home Screen";

    private readonly IChartboostSdk sdk;

    public ChartboostVideoAdNetwork(IChartboostSdk sdk)
        : base(AdManager.VideoAdNetworkId.Chartboost)
    {
        this.sdk = sdk;
        sdk.didCompleteRewardedVideo += (_, _) => RaiseVideoSeen();
        sdk.didDismissRewardedVideo += _ => OnDismissVideo();
        sdk.didFailToLoadRewardedVideo += (_, error) => OnFailed(error);
        sdk.didCacheRewardedVideo += onCacheVideo;
    }

    public override void CacheVideo()
    {
        base.CacheVideo();
        if (!sdk.hasRewardedVideo(LOCATION))
        {
            sdk.cacheRewardedVideo(LOCATION);
        }
    }

    public override bool isVideoAdReady() => sdk.hasRewardedVideo(LOCATION);

    public override void ShowVideoAd()
    {
        base.ShowVideoAd();
        if (sdk.hasRewardedVideo(LOCATION))
        {
            sdk.showRewardedVideo(LOCATION);
        }
        else
        {
            LogManager.sharedManager.LogError("Video Ad requested when the video ad is not ready!");
        }
    }

    /// <summary>A video was cached; nothing to do (readiness is asked of the network).</summary>
    public void onCacheVideo(string location)
    {
    }

    private void OnFailed(ChartboostError error)
    {
        switch (error)
        {
            case ChartboostError.NoAdFound:
                MarkLoadFailed();
                break;
            case ChartboostError.ImpressionAlreadyVisible:
                break;
            default:
                RaiseFailedToLoad(error.ToString());
                MarkLoadFailed();
                break;
        }
    }
}
