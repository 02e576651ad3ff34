namespace Frelvik.Platform.Ads;

/// <summary>
/// The interstitial and rewarded-video network's SDK as the game uses it. A location is named by its
/// text. Every event comes later, on the loop thread, never inside the call that asked.
/// <see cref="StandInAds"/> is the desktop's and the tests' one; <see cref="UnavailableAds"/> a host's without ads. Loop thread only.
/// </summary>
public interface IChartboostSdk
{
    /// <summary>The player pressed the shown interstitial (its location).</summary>
    event Action<string>? didClickInterstitial;

    /// <summary>An interstitial is on screen (its location).</summary>
    event Action<string>? didDisplayInterstitial;

    /// <summary>The shown interstitial was closed (its location).</summary>
    event Action<string>? didDismissInterstitial;

    /// <summary>No interstitial could be shown at the location.</summary>
    event Action<string, ChartboostError>? didFailToLoadInterstitial;

    /// <summary>A rewarded video was watched to the end (its location, the network's own reward, unused).</summary>
    event Action<string, int>? didCompleteRewardedVideo;

    /// <summary>A shown rewarded video was closed, watched or not (its location).</summary>
    event Action<string>? didDismissRewardedVideo;

    /// <summary>No rewarded video could be cached or shown at the location.</summary>
    event Action<string, ChartboostError>? didFailToLoadRewardedVideo;

    /// <summary>A rewarded video is cached at the location.</summary>
    event Action<string>? didCacheRewardedVideo;

    /// <summary>Loads and shows an interstitial at <paramref name="location"/>.</summary>
    void showInterstitial(string location);

    /// <summary>Starts caching a rewarded video at <paramref name="location"/>.</summary>
    void cacheRewardedVideo(string location);

    /// <summary>A cached rewarded video waits at <paramref name="location"/>.</summary>
    bool hasRewardedVideo(string location);

    /// <summary>Shows the rewarded video cached at <paramref name="location"/>.</summary>
    void showRewardedVideo(string location);

    /// <summary>An ad of the network is on screen (it holds the game paused).</summary>
    bool isAnyViewVisible();
}
