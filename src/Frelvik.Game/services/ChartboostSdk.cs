using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Services;

/// <summary>
/// The app frame's view of the first outside ad network: whether one of its ads is on screen, holding
/// the game paused (asked of the ad manager's SDK), and its "more apps" cache.
/// </summary>
public static class ChartboostSdk
{
    public const string DEFAULT_LOCATION = "Default";

    /// <summary>True while an ad of the network is on screen; false without an ad manager.</summary>
    public static bool isAnyViewVisible => AdManager.Slot.ValueOrNull?.Chartboost.isAnyViewVisible() ?? false;

    // stub: the network's "more apps" page is not on this platform; nothing is cached
    public static bool hasMoreApps(string location) => false;

    public static void cacheMoreApps(string location) => StubCalls.Record("ChartboostSdk.cacheMoreApps");
}
