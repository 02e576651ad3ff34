using Frelvik.Game.App.Configuration;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Services.Notifications;

/// <summary>
/// The push service's client over the push stand-in, offline: the gift of a push's coins, the send
/// time of a reminder, the subscription and the tags at start, the server's player data as tags,
/// the bounded resends of that request, and the cancels of each kind of reminder.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PushServiceTests
{
    // "coins" value (null: a push with other data only), app in focus, the player clicks the shown push → coins of the gift (0: none)
    [Theory]
    [InlineData("2500", true, false, 2500L)]
    [InlineData("2500", false, false, 0L)]
    [InlineData("2500", false, true, 2500L)]
    [InlineData(null, true, false, 0L)]
    [InlineData(null, false, true, 0L)]
    [InlineData("lots", true, false, 0L)]
    [InlineData("12.5", false, true, 0L)]
    [InlineData("-300", true, false, 0L)]
    [InlineData("9223372036854775807", true, false, long.MaxValue)]
    public void A_push_makes_a_gift_of_its_whole_coins_when_received_in_focus_or_opened(string? coins, bool focused, bool click, long gift)
    {
        using var rig = new AppRig(null);
        rig.Host.RunFrames(2);
        // Focus is set before the delivery, as it decides whether the push makes its gift at once
        // or is shown and waits for a click.
        rig.Host.Engine.RaiseFocus(focused);
        // The row without coins still carries other data, so it tests a missing key and not an
        // empty push.
        var data = coins is null ? new Dictionary<string, string> { ["campaign"] = "spring" } : new() { ["coins"] = coins };

        rig.Push.Deliver("p-1", "A gift!", "Free coins", data);
        if (click)
        {
            // Also proves that exactly one notification was shown while the app was out of focus.
            Assert.True(Frelvik.Platform.Notifications.RecordingNotificationDisplay.Click(Assert.Single(rig.NotificationsShown.Shown)));
        }

        // No gift at all reads as 0 here, which is how the rows write it.
        Assert.Equal(gift, rig.Root.pendingPushNotificationGift?.Coins ?? 0);
        // Only a push that came out of focus and was not clicked may still stand in the display.
        Assert.Equal(!focused && !click, rig.NotificationsShown.Shown.Count == 1 && !rig.NotificationsShown.Shown[0].Cleared);
        // The log line belongs to a coins value that is present but unusable, such as 12.5 or
        // -300; a push without the key makes no gift and logs nothing.
        Assert.Equal(coins is "lots" or "12.5" or "-300", Logged(rig, "is no whole number of 1 or more; no gift"));
    }

    // delay in seconds → seconds after now the reminder is sent
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-30, 5)]
    [InlineData(3600, 3600)]
    [InlineData(1e12, 365 * 86_400)]
    public void A_reminder_is_sent_its_delay_from_now_and_a_delay_of_none_5_seconds_from_now(double delay, double seconds)
    {
        var now = new DateTime(2026, 12, 18, 10, 5, 3, DateTimeKind.Utc);

        // Zero and negative delays become 5 seconds, and long ones are held to 365 days. Without
        // that upper bound, 1e12 seconds, over 31,000 years, would run past the last date a
        // DateTime can hold.
        Assert.Equal(now.AddSeconds(seconds), OneSignalHelper.SendAfterFor(now, delay));
    }

    /// <summary>
    /// Midnight is written as 12 AM, and the day of the month has no leading zero.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 18, 10, 5, 3, "Friday, December 18, 2026 10:05:03 AM")]
    [InlineData(2026, 1, 1, 0, 0, 0, "Thursday, January 1, 2026 12:00:00 AM")]
    [InlineData(2027, 7, 4, 23, 59, 59, "Sunday, July 4, 2027 11:59:59 PM")]
    public void The_send_time_is_written_in_us_english_in_utc(int year, int month, int day, int hour, int minute, int second, string text) =>
        Assert.Equal(text, OneSignalHelper.FormatSendAfter(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc)));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_sends_the_players_tags_and_the_subscription_follows_the_switch_both_ways_while_the_service_is_on(bool serviceOn)
    {
        var values = GameConfigLoader.BuiltIn();
        values.m_oneSignalConfig.HasOneSignalPushNotifications = serviceOn;
        using var rig = new AppRig(null, configuration: values);
        rig.Host.RunFrames(2);
        var player = rig.Root.player!;

        OneSignalHelper.SetSubscriptionToPushNotifications(false);
        // Read before the switch goes on again, so that both directions are checked and not just
        // the last.
        var off = rig.Push.Subscribed;
        OneSignalHelper.SetSubscriptionToPushNotifications(true);

        Assert.Equal(serviceOn ? (false, true) : (null, null), (off, rig.Push.Subscribed));
        Assert.Equal(serviceOn, rig.Push.Initialized);
        if (serviceOn)
        {
            Assert.Equal(player.getDeviceId(), rig.Push.ExternalUserId);
            // Compares the keys in the order they were sent; the values of app_version, balance
            // and loyalty_tier are left unchecked.
            Assert.Equal(
                ["device_id", "app_version", "level", "balance", "loyalty_tier", "is_facebook_connected", "is_debug"],
                rig.Push.Tags.Select(t => t.Key));
            Assert.Equal((player.getDeviceId(), "1", "0", "0"), (rig.Push.Tag("device_id"), rig.Push.Tag("level"), rig.Push.Tag("is_facebook_connected"), rig.Push.Tag("is_debug")));
        }
        else
        {
            Assert.Empty(rig.Push.Tags);
        }
    }

    /// <summary>
    /// Each row is the reply, the tags sent and the email set. Numbers lose their fraction (40.9
    /// gives 40) and stop at the int maximum (1e12 gives 2147483647), while -1 passes as it is. A
    /// value of the wrong JSON type, such as country 7 or a quoted "3", is left out, and a reply
    /// that is not JSON gives no tags. The email N/A is sent as a tag but not set as an address.
    /// </summary>
    public static TheoryData<string, string[], string> PlayerDataReplies => new()
    {
        {
            """{"days_since_last_played":2,"days_since_installation":40.9,"days_since_last_purchase":-1,"country":"NO","device_language":"nb","email":"anna@example.org"}""",
            ["days_since_last_played=2", "days_since_last_installation=40", "days_since_last_purchase=-1", "country=NO", "language=nb", "email=anna@example.org"],
            "anna@example.org"
        },
        { """{"days_since_installation":1e12,"email":"N/A"}""", ["days_since_last_installation=2147483647", "email=N/A"], "" },
        { """{"country":7,"days_since_last_played":"3"}""", [], "" },
        { "<html>502</html>", [], "" },
    };

    [Theory]
    [MemberData(nameof(PlayerDataReplies))]
    public void The_players_data_becomes_tags_under_their_tag_names_and_a_real_email_is_set(string reply, string[] tags, string email)
    {
        using var rig = new AppRig(null);
        rig.Host.RunFrames(2);
        // The start has already sent tags, so only calls after this count are looked at.
        var before = rig.Push.Calls.Count;

        OneSignalHelper.SendPlayerDataTags(reply);

        // A call is recorded as text like tags(country=NO,language=nb); the slice drops the 5
        // characters of "tags(" and the closing bracket, and the rest is split at the commas.
        var sent = rig.Push.Calls.Skip(before).Where(c => c.StartsWith("tags(", StringComparison.Ordinal)).SelectMany(c => c[5..^1].Split(',')).ToArray();
        Assert.Equal(tags, sent);
        Assert.Equal(email, rig.Push.Email);
    }

    [Fact]
    public void The_player_data_request_is_sent_again_3_times_5_seconds_apart_and_then_given_up()
    {
        using var rig = new AppRig(null);
        rig.Host.RunFrames(2);

        // At 60 frames a second this is 14 seconds: the tries at about 0, 5 and 10 seconds have
        // failed, and the one at 15 is still to come.
        rig.Host.RunFrames(60 * 14);
        var soFar = Count(rig, "GetPlayerDataForOneSignal.php failed");
        rig.Host.RunFrames(60 * 30);

        Assert.Equal(3, soFar);
        // The first try and 3 resends make 4. The longer "giving up" line contains this text too
        // and is one of the four, and the 30 further seconds add no fifth.
        Assert.Equal(4, Count(rig, "GetPlayerDataForOneSignal.php failed"));
        Assert.Equal(1, Count(rig, "GetPlayerDataForOneSignal.php failed; giving up"));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Cancelling_the_casino_reminders_cancels_each_listed_and_the_stored_one_only_when_the_push_service_carries_reminders(bool pushReminders, int cancels)
    {
        var values = GameConfigLoader.BuiltIn();
        values.m_oneSignalConfig.HasOneSignalPushNotifications = true;
        // The push service is on in both rows; only the setting for carrying reminders differs.
        values.m_oneSignalConfig.HasOneSignalLocalNotifications = pushReminders;
        using var rig = new AppRig(null, configuration: values);
        rig.Host.RunFrames(2);
        OneSignalHelper.AddToPendingNotificationsList(OneSignalHelper.CasinoFrelvikReminderSource, "c-1");
        OneSignalHelper.AddToPendingNotificationsList(OneSignalHelper.CasinoFrelvikReminderSource, "c-2");
        OneSignalHelper.AddToPendingNotificationsList(OneSignalHelper.HourlyCollectReadySource, "h-1");
        // An id from a source that neither cancel covers; it must not turn up among the cancelled.
        OneSignalHelper.AddToPendingNotificationsList("other_source", "o-1");

        OneSignalHelper.CancelPendingCasinoFrelvikNotifications();
        OneSignalHelper.CancelPendingHourlyCollectReadyNotifications();

        var cancelled = rig.Boot.Log.getRecentLogs().Select(l => l.message).Where(m => m.Contains("CancelOneSignalLocalPushNotification - notifId: ", StringComparison.Ordinal)).Select(m => m[(m.LastIndexOf(' ') + 1)..]).ToArray();
        // c-2 appears twice because the last casino id is also stored in the preferences and is
        // cancelled from there after the list. The id is the last word of each log message.
        Assert.Equal(pushReminders ? ["c-1", "c-2", "c-2", "h-1"] : [], cancelled);
        Assert.Equal(cancels, cancelled.Count(id => id.StartsWith("c-", StringComparison.Ordinal)));
        // Without push reminders the cancel leaves both the list and the stored key untouched;
        // with them it clears both.
        Assert.Equal(pushReminders ? 0 : 2, OneSignalHelper.pendingCasinoFrelvikNotifications.Count);
        Assert.Equal(!pushReminders, Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.HasKey(OneSignalHelper.CasinoReminderPendingNotificationIdKey));
    }

    /// <summary>
    /// Counts matching lines among the recent log messages, by exact case.
    /// </summary>
    private static int Count(AppRig rig, string text) => rig.Boot.Log.getRecentLogs().Count(l => l.message.Contains(text, StringComparison.Ordinal));

    private static bool Logged(AppRig rig, string text) => Count(rig, text) > 0;
}
