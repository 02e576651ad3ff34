using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// A rewarded-video network the ad manager drives: asked to cache, polled for readiness or failure,
/// asked to show, and reporting a watched, closed or failed video. One status for the network (not per
/// placement). Owned by the manager; main thread only.
/// </summary>
public abstract class VideoAdNetwork
{
    protected VideoAdNetwork(AdManager.VideoAdNetworkId id)
    {
        videoAdNetworkId = id;
    }

    /// <summary>The video was watched to the end.</summary>
    public event Action<AdManager.VideoAdNetworkId>? onVideoSeen;

    /// <summary>The video was closed.</summary>
    public event Action<AdManager.VideoAdNetworkId>? onDismissRewardedVideo;

    /// <summary>The video could not be loaded (the network, the error text).</summary>
    public event Action<AdManager.VideoAdNetworkId, string?>? onFailedToLoadVideo;

    public AdManager.VideoAdNetworkId videoAdNetworkId { get; }

    public AdManager.VideoAdNetworkId AdNetworkId => videoAdNetworkId;

    public IPlayer? player { get; private set; }

    /// <summary>The network's one status; reset by <see cref="CacheVideo"/>. No network sets "displayed".</summary>
    public VideoAdDisplayStatus m_DisplayStatus { get; } = new();

    /// <summary>A video was started here and has not yet been reported closed.</summary>
    public bool isVideoAdShown { get; private set; }

    public virtual void SetPlayer(IPlayer player) => this.player = player;

    /// <summary>Marks a video started. Every network calls this first.</summary>
    public virtual void ShowVideoAd() => isVideoAdShown = true;

    public virtual bool isVideoAdReady() => false;

    /// <summary>Starts caching: both flags of the status are cleared. Every network calls this first.</summary>
    public virtual void CacheVideo()
    {
        m_DisplayStatus.videoAdDisplayed = false;
        m_DisplayStatus.videoAdLoadFailed = false;
    }

    /// <summary>The network's video closed: reported once, only for a video this network started.</summary>
    public void OnDismissVideo()
    {
        if (!isVideoAdShown)
        {
            return;
        }

        isVideoAdShown = false;
        onDismissRewardedVideo?.Invoke(videoAdNetworkId);
    }

    public bool IsVideoAdDisplayed() => m_DisplayStatus.videoAdDisplayed;

    public bool IsVideoAdLoadFailed() => m_DisplayStatus.videoAdLoadFailed;

    public bool IsVideoAdBeingProcessed() => m_DisplayStatus.isBeingProcessed;

    protected void RaiseVideoSeen() => onVideoSeen?.Invoke(videoAdNetworkId);

    /// <summary>Reports the video closed whether or not this network started it.</summary>
    protected void RaiseDismissed()
    {
        isVideoAdShown = false;
        onDismissRewardedVideo?.Invoke(videoAdNetworkId);
    }

    protected void RaiseFailedToLoad(string? error) => onFailedToLoadVideo?.Invoke(videoAdNetworkId, error);

    protected void MarkLoadFailed() => m_DisplayStatus.videoAdLoadFailed = true;

    /// <summary>The network's outcome; neither flag set: still being processed.</summary>
    public sealed class VideoAdDisplayStatus
    {
        public bool videoAdDisplayed { get; set; }

        public bool videoAdLoadFailed { get; set; }

        public bool isBeingProcessed => !videoAdDisplayed && !videoAdLoadFailed;
    }
}
