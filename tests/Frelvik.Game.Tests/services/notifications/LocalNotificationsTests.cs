using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Services;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Services.Notifications;

/// <summary>
/// The device's reminders of the timed collect, scheduled on a recording notification centre: the
/// five collect reminders and their text pools, the coin store's, the forgot-to-collect nudge under
/// the app's name, the gems-are-full notice, and what the notifications switch and the push service change.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LocalNotificationsTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();

    public LocalNotificationsTests() => services.Install(LogManager.Slot, LogManager.Over(host.Engine));

    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    // the collect's interval in hours → seconds to the first reminder
    [Theory]
    [InlineData(1f, 3600)]
    [InlineData(0.5f, 1800)]
    [InlineData(3f, 10_800)]
    [InlineData(24f, 86_400)]
    public void The_collect_reminders_come_an_interval_ahead_then_after_1_2_4_and_7_days_with_texts_of_their_pools(float hours, double first)
    {
        var scene = Scene();

        scene.Notifications.setAllCollectionNotifications(hours);

        Assert.Equal([(0, first), (1, 86_400d), (2, 172_800d), (3, 345_600d), (4, 604_800d)], scene.Scheduled);
        var byId = scene.Center.Scheduled.ToDictionary(n => n.Id);
        Assert.All(byId.Values, n => Assert.Contains(n.Title, LegacyLocalNotificationProvider.o_notificationHeaders));
        Assert.Contains(byId[0].Text, LegacyLocalNotificationProvider.o_genericNotificationMessages.Concat(LegacyLocalNotificationProvider.o_TimeSpecificNotificationMessages));
        Assert.All(Enumerable.Range(1, 4), id => Assert.Contains(byId[id].Text, LegacyLocalNotificationProvider.o_genericNotificationMessages));
        Assert.All(byId.Values, n => Assert.Equal((NotificationManager.SmallIcon, NotificationManager.LargeIcon), (n.SmallIcon, n.LargeIcon)));
    }

    // push service on → with the switch off, the scheduled collect reminders stay (only the push service cancels then)
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void With_the_switch_off_the_collect_reminders_are_cancelled_unless_the_push_service_is_on(bool pushService, int kept)
    {
        var scene = Scene(v => v.m_oneSignalConfig.HasOneSignalPushNotifications = pushService);
        scene.Notifications.setAllCollectionNotifications(1f);
        scene.Player.setNotificationState(false);

        scene.Notifications.setAllCollectionNotifications(2f);

        Assert.Equal(kept, scene.Scheduled.Count(n => n.Id < 5));
        Assert.All(scene.Scheduled, n => Assert.NotEqual(7200d, n.Seconds));
    }

    [Fact]
    public void The_coin_store_reminder_replaces_its_own_and_the_nudge_is_titled_with_the_apps_name()
    {
        var scene = Scene(v =>
        {
            v.hasForgotToCollectNotification = true;
            v.app_name = "Frelvik Party";
        });

        scene.Notifications.setCoinStoreCollectNotifications(6f);
        scene.Notifications.setCoinStoreCollectNotifications(24f);
        scene.Notifications.setForgotToTakeCollectBonusNotification();

        Assert.Equal([(5, 86_400d), (6, 600d)], scene.Scheduled);
        var nudge = scene.Center.Scheduled.Single(n => n.Id == 6);
        Assert.Equal(("Frelvik Party", LegacyLocalNotificationProvider.FORGOT_TO_COLLECT_TEXT), (nudge.Title, nudge.Text));
        Assert.Contains(scene.Center.Scheduled.Single(n => n.Id == 5).Title, LegacyLocalNotificationProvider.o_notificationHeadersCoinStore);
        scene.Notifications.removeForgotToTakeCollectBonusNotification();
        Assert.Equal([(5, 86_400d)], scene.Scheduled);
    }

    // refill gems held (of 10, 2 a period of an hour), seconds since the last refill → seconds to the notice (null: none)
    [Theory]
    [InlineData(10L, 0, null)]
    [InlineData(12L, 0, null)]
    [InlineData(7L, 1000, 6200d)]
    [InlineData(9L, 0, 3600d)]
    [InlineData(0L, 100, 17_900d)]
    public void The_gems_notice_comes_when_the_gems_will_be_full_and_replaces_the_two_day_reminder(long gems, int sinceRefill, double? seconds)
    {
        var scene = Scene(v =>
        {
            v.maxRefreshGems = 10;
            v.gemsPerEpoch = 2;
            v.secondsPerEpoch = 3600;
        });
        scene.Notifications.setAllCollectionNotifications(1f);
        scene.Player.addPremiumRefreshBalance(gems - scene.Player.getPremiumRefreshBalance());
        scene.Player.setLastGemCollectDate(host.Engine.WallClock.UtcNow.AddSeconds(-sinceRefill));

        scene.Notifications.SetFullRefreshGemsNotification();

        // Without a notice id 2 is still the two-day collect reminder.
        var two = scene.Center.Scheduled.Single(n => n.Id == LegacyLocalNotificationProvider.GEM_REFRESH_FULL_NOTIFICATION);
        Assert.Equal(seconds ?? 172_800d, scene.Scheduled.Single(n => n.Id == 2).Seconds);
        Assert.Equal(seconds is not null, two.Title == LegacyLocalNotificationProvider.GEMS_FULL_TITLE);
    }

    private LegacyCollectSceneServices Scene(Action<Frelvik.Game.Kernel.Config.GameConfigValues>? configure = null)
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine, configure);
        host.RunFrames(2);
        return scene;
    }
}
