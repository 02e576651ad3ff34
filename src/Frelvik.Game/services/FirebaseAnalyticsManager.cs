using System.Globalization;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services;

// stub: records the calls; the analytics service comes with analytics
/// <summary>The analytics service's user properties.</summary>
public static class FirebaseAnalyticsManager
{
    public static Player? m_Player { get; set; }

    public static void SetFacebookIdProperty(string fbid) => StubCalls.Record("FirebaseAnalyticsManager.SetFacebookIdProperty");

    /// <summary>A credited purchase: where it was bought, its price and its coins.</summary>
    public static void LogPurchaseEvent(string source, double price, long coins) =>
        StubCalls.Record(string.Create(CultureInfo.InvariantCulture, $"FirebaseAnalyticsManager.LogPurchaseEvent({source},{price},{coins})"));

    /// <summary>The player's lifetime spend in dollars, as a user property.</summary>
    public static void SetLifetimeValueProperty(double totalSpent) =>
        StubCalls.Record(string.Create(CultureInfo.InvariantCulture, $"FirebaseAnalyticsManager.SetLifetimeValueProperty({totalSpent})"));
}
