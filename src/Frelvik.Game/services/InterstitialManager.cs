using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services;

// stub: records the report; the analytics events "Korvane interstitial was shown" and "INTERSTITIAL_SHOWN" come with the ads
/// <summary>The reports of shown interstitials.</summary>
public static class InterstitialManager
{
    public const string KORVANE = "KORVANE";

    public static void reportInterstitialShown(IPlayer? player, string placement, string source) =>
        StubCalls.Record($"InterstitialManager.reportInterstitialShown({placement},{source})");
}
