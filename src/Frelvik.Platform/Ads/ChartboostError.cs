namespace Frelvik.Platform.Ads;

/// <summary>Why the interstitial and video network could not load or show an ad. The game tells <see cref="NoAdFound"/> and <see cref="ImpressionAlreadyVisible"/> apart.</summary>
public enum ChartboostError
{
    /// <summary>The network has no ad to give now.</summary>
    NoAdFound,

    /// <summary>An ad of the network is on screen already.</summary>
    ImpressionAlreadyVisible,

    /// <summary>The network could not be reached.</summary>
    NetworkFailure,

    /// <summary>Anything else went wrong inside the network's SDK.</summary>
    Internal,
}
