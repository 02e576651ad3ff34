namespace Frelvik.Platform.Ads;

/// <summary>The two outside ad networks' SDKs a host hands the game (<see cref="StandInAds"/> is both).</summary>
public sealed record AdSdks(IChartboostSdk Chartboost, IAudienceNetworkSdk Audience)
{
    /// <summary>Both networks from one stand-in.</summary>
    public static AdSdks Of(StandInAds standIn)
    {
        ArgumentNullException.ThrowIfNull(standIn);
        return new AdSdks(standIn, standIn);
    }
}
