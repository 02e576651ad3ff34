namespace Frelvik.Platform.Ads;

/// <summary>
/// The second ad network's SDK: ad objects made with the network's placement id, loaded, shown and
/// disposed of one by one. Every callback comes later, on the loop thread. Loop thread only.
/// </summary>
public interface IAudienceNetworkSdk
{
    /// <summary>A new interstitial ad object for <paramref name="placementId"/>.</summary>
    IAudienceInterstitialAd CreateInterstitial(string placementId);

    /// <summary>A new rewarded video ad object for <paramref name="placementId"/>.</summary>
    IAudienceRewardedVideoAd CreateRewardedVideo(string placementId);
}

/// <summary>One interstitial of the second network: load, then show once loaded.</summary>
public interface IAudienceInterstitialAd
{
    Action? InterstitialAdDidLoad { get; set; }

    /// <summary>The ad could not load (the network's error text).</summary>
    Action<string>? InterstitialAdDidFailWithError { get; set; }

    Action? InterstitialAdWillLogImpression { get; set; }

    Action? InterstitialAdDidClick { get; set; }

    Action? InterstitialAdWillClose { get; set; }

    /// <summary>Ties the ad to the object that owns it (its callbacks go to the loop thread).</summary>
    void Register(object owner);

    void LoadAd();

    /// <summary>Shows the loaded ad; false when it has not loaded.</summary>
    bool Show();
}

/// <summary>One rewarded video of the second network: load, show once loaded, dispose of when done.</summary>
public interface IAudienceRewardedVideoAd : IDisposable
{
    Action? RewardedVideoAdDidLoad { get; set; }

    /// <summary>The video was watched to the end.</summary>
    Action? RewardedVideoAdComplete { get; set; }

    /// <summary>The shown video was closed, watched or not.</summary>
    Action? RewardedVideoAdDidClose { get; set; }

    /// <summary>The video could not load (the network's error text).</summary>
    Action<string>? RewardedVideoAdDidFailWithError { get; set; }

    Action? RewardedVideoAdDidClick { get; set; }

    Action? RewardedVideoAdWillLogImpression { get; set; }

    void Register(object owner);

    void LoadAd();

    /// <summary>Shows the loaded video; false when it has not loaded.</summary>
    bool Show();
}
