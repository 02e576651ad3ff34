using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services;

// stub: records the calls; the analytics service comes with analytics
/// <summary>The analytics service's user properties.</summary>
public static class FirebaseAnalyticsManager
{
    public static Player? m_Player { get; set; }

    public static void SetFacebookIdProperty(string fbid) => StubCalls.Record("FirebaseAnalyticsManager.SetFacebookIdProperty");
}
