using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Notifications;

namespace Frelvik.Game.Services;

/// <summary>
/// The device's local notifications: helpers over the notification centre the host handed in
/// (<see cref="Center"/>), one channel, notifications scheduled by explicit ids so a new one replaces
/// the old one of the same id. Without a centre every call does nothing. Loop thread only.
/// </summary>
public static class NotificationManager
{
    public const int coinStoreCollectNotificationID = 5;
    public const string channelId = "0";
    public const string channelName = "defaut";
    public const string channelDescription = "General Notification Channel";
    public const string SmallIcon = "notification_small";
    public const string LargeIcon = "notification_big";

    /// <summary>The ids of the regular collect's reminders, cancelled in this order.</summary>
    public static readonly IReadOnlyList<int> RegularCollectNotificationIds = [0, 1, 2, 3, 4];

    /// <summary>The device's notification centre (the host's; none: nothing is scheduled).</summary>
    public static readonly ServiceSlot<LocalNotificationCenter> Center = new("NotificationManager.Center");

    /// <summary>Whether the channel was registered in this run.</summary>
    public static bool ChannelRegistered { get; private set; }

    /// <summary>Registers the one channel, once per run (the root object at start-up).</summary>
    public static void initializeNotificationChannels()
    {
        if (ChannelRegistered)
        {
            return;
        }

        ChannelRegistered = true;
        LogManager.Slot.ValueOrNull?.Log("NotificationManager - channel " + channelId + " (" + channelName + ", " + channelDescription + ") registered");
    }

    /// <summary>Forgets the run's channel (between runs in one process).</summary>
    public static void Reset() => ChannelRegistered = false;

    /// <summary>Schedules a notification <paramref name="delay"/> seconds from now with id <paramref name="notificationId"/>; <paramref name="player"/> is not read.</summary>
    public static void SendNotification(IPlayer? player, string title, string message, long delay, int notificationId)
    {
        _ = player;
        if (Center.ValueOrNull is not { } center || Engine.CurrentOrNull is not { } engine)
        {
            return;
        }

        var fireAt = engine.WallClock.UtcNow.AddSeconds(Math.Clamp(delay, -86_400L * 3650, 86_400L * 3650));
        center.Schedule(new LocalNotification(notificationId, title ?? string.Empty, message ?? string.Empty, SmallIcon, LargeIcon, fireAt));
    }

    public static void CancelSpecificNotification(int notificationID) => Center.ValueOrNull?.Cancel(notificationID);

    public static void CancelCoinStoreCollectNotifications() => CancelSpecificNotification(coinStoreCollectNotificationID);

    /// <summary>Cancels the regular collect's reminders 0 to 4; nothing at all while the push service is on.</summary>
    public static void CancelRegularCollectNotifications()
    {
        if (OneSignalHelper.IsOneSignalEnabled())
        {
            return;
        }

        foreach (var id in RegularCollectNotificationIds)
        {
            CancelSpecificNotification(id);
        }
    }

    /// <summary>Takes every shown notification of the app off the screen.</summary>
    public static void ClearRecivedNotifications() => Center.ValueOrNull?.ClearShown();

    /// <summary>Asks the server to send a Facebook notification; the reply is only logged.</summary>
    public static void SendFBNotification(Player player, string text, long delay, int notificationId)
    {
        ArgumentNullException.ThrowIfNull(player);
        var request = Reporter.getStandardServerRequest(player);
        request.addField("notificationId", notificationId.ToString(CultureInfo.InvariantCulture));
        request.addField("fbAccessToken", string.Empty);
        request.addField("fbId", player.getFacebookID());
        request.addField("text", (text ?? string.Empty).Replace('\u2019', '\''));
        request.addField("timeInterval", delay.ToString(CultureInfo.InvariantCulture));
        request.sendRequest("sendfbnotification.php", response => LogManager.sharedManager.Log("sendfbnotification:" + response.text));
    }
}
