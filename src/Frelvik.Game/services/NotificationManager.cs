using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Services;

// stub: records the call; local notifications come with notifications
/// <summary>Local notifications of the device.</summary>
public static class NotificationManager
{
    public static void initializeNotificationChannels() => StubCalls.Record("NotificationManager.initializeNotificationChannels");

    /// <summary>Cancels the regular collect's local notifications.</summary>
    public static void cancelCollectNotifications() => StubCalls.Record("NotificationManager.cancelCollectNotifications");

    /// <summary>Cancels the coin-store collect's local notifications.</summary>
    public static void cancelCoinStoreCollectNotifications() => StubCalls.Record("NotificationManager.cancelCoinStoreCollectNotifications");
}
