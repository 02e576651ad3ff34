namespace Frelvik.Platform.Ads;

/// <summary>
/// The ad networks of a host that has none: every interstitial and every video fails to load with
/// <see cref="ChartboostError.NoAdFound"/> (the second network: "No fill"), answered on the loop
/// thread's next frame through <see cref="StandInAds"/>' script "NoAdFound:0".
/// </summary>
public static class UnavailableAds
{
    /// <summary>A fresh pair of networks that never fill.</summary>
    public static StandInAds Create() => new(AdsScript.Parse("NoAdFound:0", out _));
}
