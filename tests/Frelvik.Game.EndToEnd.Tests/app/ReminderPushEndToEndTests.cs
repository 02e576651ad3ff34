using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Services;
using Frelvik.Platform.Notifications;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Reminder pushes on the in-process server with its stepped clock: the game has the server schedule
/// a casino reminder and a collect reminder, cancels the collect one, and goes to the background; once
/// the server's clock passes their time the push stand-in's next fetch brings only the casino reminder,
/// which the notification centre shows once, and the player's click on it reaches the push service.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ReminderPushEndToEndTests
{
    [Fact]
    public void A_reminder_scheduled_through_the_server_is_shown_once_in_the_background_and_a_cancelled_one_never()
    {
        using var server = new InProcessServer(clockStart: new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        using var game = new DriverGame(server);
        var rig = game.Rig;
        server.Clock!.Set(new DateTimeOffset(rig.Host.WallClock.UtcNow, TimeSpan.Zero));

        OneSignalHelper.SendOneSignalLocalPushNotification(OneSignalHelper.CasinoFrelvikReminderSource, 60);
        OneSignalHelper.SendOneSignalLocalPushNotification(OneSignalHelper.HourlyCollectReadySource, 120);
        game.Driver.RunUntil(() => OneSignalHelper.pendingCasinoFrelvikNotifications.Count == 1 && OneSignalHelper.pendingHourlyCollectNotifications.Count == 1, "both reminders to be scheduled");
        var casino = OneSignalHelper.pendingCasinoFrelvikNotifications[0];
        Assert.Equal(casino, PlayerPreferencesWriter.GetString(OneSignalHelper.CasinoReminderPendingNotificationIdKey));

        OneSignalHelper.CancelPendingHourlyCollectReadyNotifications();
        Assert.Empty(OneSignalHelper.pendingHourlyCollectNotifications);
        game.Driver.RunUntil(() => Logged(game, "successfully canceled notificationId"), "the collect reminder's cancel");

        rig.Host.Engine.RaiseFocus(false);
        server.Clock.Set(new DateTimeOffset(rig.Host.WallClock.UtcNow, TimeSpan.Zero).AddMinutes(5));
        game.Driver.RunUntil(() => rig.NotificationsShown.Shown.Count == 1, "the due reminder to be shown");
        var shown = rig.NotificationsShown.Shown[0];
        Assert.Equal(("Your casino misses you!", NotificationManager.SmallIcon), (shown.Title, shown.Icon));

        Assert.True(RecordingNotificationDisplay.Click(shown));
        Assert.True(Logged(game, "HandleNotificationOpened - title: Your casino misses you!"));
        Assert.Null(rig.Root.pendingPushNotificationGift);

        // Fetched once: the fetches after it bring nothing, and the cancelled reminder never comes.
        game.Driver.RunFrames(60 * 70);
        Assert.Single(rig.NotificationsShown.Shown);
        Assert.Contains(rig.Push.Calls, c => c.StartsWith("shown(" + casino, StringComparison.Ordinal));
    }

    private static bool Logged(DriverGame game, string text) =>
        game.Rig.Boot.Log.getRecentLogs().Any(l => l.message.Contains(text, StringComparison.Ordinal));
}
