using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Ads;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The second outside network's rewarded videos, at the build's placement id for "RewardedVideoLobby":
/// each cache request disposes of the previous ad object and makes a new one; a loaded video is ready
/// until shown (a new cache request does not clear it). Completed raises "seen"; closed raises "dismissed"
/// directly; a failure is raised but does not mark the load failed.
/// </summary>
public sealed class FacebookAudienceRewardedVideoAdNetwork : VideoAdNetwork, IDisposable
{
    public const string PLACEMENT = "RewardedVideoLobby";

    private readonly IAudienceNetworkSdk sdk;

    public FacebookAudienceRewardedVideoAdNetwork(IAudienceNetworkSdk sdk)
        : base(AdManager.VideoAdNetworkId.FBAudience)
    {
        this.sdk = sdk;
    }

    /// <summary>The ad object of the latest cache request.</summary>
    public IAudienceRewardedVideoAd? facebookRewardedVideoAd { get; private set; }

    /// <summary>A video loaded and has not been shown yet.</summary>
    public bool didVideoLoad { get; private set; }

    public override void CacheVideo()
    {
        base.CacheVideo();
        if (facebookRewardedVideoAd is { } old)
        {
            unregisterListeners(old);
            old.Dispose();
        }

        var ad = sdk.CreateRewardedVideo(GameConfig.data?.getFBAudiencePlacementID(PLACEMENT) ?? string.Empty);
        facebookRewardedVideoAd = ad;
        ad.Register(this);
        ad.RewardedVideoAdDidLoad = () => didVideoLoad = true;
        ad.RewardedVideoAdComplete = RaiseVideoSeen;
        ad.RewardedVideoAdDidClose = RaiseDismissed;
        ad.RewardedVideoAdDidFailWithError = RaiseFailedToLoad;
        ad.RewardedVideoAdDidClick = null;
        ad.RewardedVideoAdWillLogImpression = null;
        ad.LoadAd();
    }

    public override bool isVideoAdReady() => didVideoLoad;

    public override void ShowVideoAd()
    {
        base.ShowVideoAd();
        if (!didVideoLoad || facebookRewardedVideoAd is not { } ad)
        {
            LogManager.sharedManager.LogError("Facebook Rewarded Video Ad requested when the video ad is not ready!");
            return;
        }

        ad.Show();
        didVideoLoad = false;
    }

    /// <summary>Detaches the six callbacks of <paramref name="ad"/>.</summary>
    public static void unregisterListeners(IAudienceRewardedVideoAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        ad.RewardedVideoAdDidLoad = null;
        ad.RewardedVideoAdComplete = null;
        ad.RewardedVideoAdDidClose = null;
        ad.RewardedVideoAdDidFailWithError = null;
        ad.RewardedVideoAdDidClick = null;
        ad.RewardedVideoAdWillLogImpression = null;
    }

    /// <summary>Detaches the callbacks and disposes of the ad object.</summary>
    public void Dispose()
    {
        if (facebookRewardedVideoAd is { } ad)
        {
            unregisterListeners(ad);
            ad.Dispose();
            facebookRewardedVideoAd = null;
        }
    }
}
