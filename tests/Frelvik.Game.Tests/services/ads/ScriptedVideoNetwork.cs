using Frelvik.Game.Services;
using Frelvik.Game.Services.Ads;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>
/// A video network the test scripts: each caching request gets ready after <see cref="ReadyAfter"/>
/// polls (never when null) or fails at once; a shown video stays until the test completes or closes it.
/// </summary>
internal sealed class ScriptedVideoNetwork(AdManager.VideoAdNetworkId id) : VideoAdNetwork(id)
{
    private int polls;
    private bool cached;

    public int? ReadyAfter { get; set; }

    public bool Fails { get; set; }

    public int CacheRequests { get; private set; }

    public int Shown { get; private set; }

    public override void CacheVideo()
    {
        base.CacheVideo();
        CacheRequests++;
        polls = 0;
        if (Fails)
        {
            MarkLoadFailed();
        }
    }

    public override bool isVideoAdReady()
    {
        if (cached)
        {
            return true;
        }

        if (ReadyAfter is not { } after || CacheRequests == 0 || Fails)
        {
            return false;
        }

        cached = polls++ >= after;
        return cached;
    }

    public override void ShowVideoAd()
    {
        base.ShowVideoAd();
        Shown++;
        cached = false;
    }

    public void Complete() => RaiseVideoSeen();

    public void Close() => OnDismissVideo();

    /// <summary>A close this network raises for a video the manager did not start (as Audience Network may).</summary>
    public void StrayClose() => RaiseDismissed();

    public void FailToLoad(string? error) => RaiseFailedToLoad(error);
}
