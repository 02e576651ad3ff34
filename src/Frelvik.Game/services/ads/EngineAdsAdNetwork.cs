using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The placeholder of the engine maker's own ad service: it calls nothing, is never ready and shows
/// nothing; a cache request only marks it caching for 0.1 s, so a caching pass waits its whole limit on it.
/// </summary>
public sealed class EngineAdsAdNetwork : VideoAdNetwork
{
    private readonly AdManager manager;
    private Routine? caching;

    public EngineAdsAdNetwork(AdManager manager)
        : base(AdManager.VideoAdNetworkId.EngineAds)
    {
        this.manager = manager;
    }

    /// <summary>A cache request is under way (for 0.1 s).</summary>
    public bool isCaching { get; private set; }

    public override void CacheVideo()
    {
        base.CacheVideo();
        caching?.Stop();
        caching = manager.StartRoutine(Caching());
    }

    public override bool isVideoAdReady() => false;

    public override void ShowVideoAd()
    {
    }

    private IEnumerator Caching()
    {
        isCaching = true;
        yield return Wait.Seconds(0.1);
        isCaching = false;
    }
}
