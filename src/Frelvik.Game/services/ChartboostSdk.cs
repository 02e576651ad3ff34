using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Services;

// stub: the ad network is not on this platform; nothing is cached and no ad ever pauses the game
/// <summary>The interstitial network's "more apps" cache and its pause state.</summary>
public static class ChartboostSdk
{
    public const string DEFAULT_LOCATION = "Default";

    /// <summary>True while an ad of the network pauses the game.</summary>
    public static bool isAnyViewVisible { get; set; }

    public static bool hasMoreApps(string location) => false;

    public static void cacheMoreApps(string location) => StubCalls.Record("ChartboostSdk.cacheMoreApps");
}
