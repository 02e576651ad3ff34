/*
 * Runs reminder pushes through a test server from scheduling to fetching, moving the server's
 * clock by hand to make them due. Two identities meet here: a player's token, which schedules and
 * cancels, and a push subscription, which fetches without a token. They are linked by the device
 * name, which Player posts for the token and Subscribe posts as the subscription's external user
 * id. A test therefore needs both helpers before a fetch can return anything.
 */
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// Reminder pushes: scheduled for the token's player, fetched once by the push stand-in's
/// subscription whose external user id is that player's device, only while subscribed and once due;
/// a cancel reaches only the player's own; the send time is read in its one fixed form.
/// </summary>
public sealed class PushTests
{
    /// <summary>
    /// One minute after the test clock's start at 15:09:26. Advancing by two minutes puts the clock
    /// at 3:11:26 PM, a minute past due, while a fetch before that finds the reminder still in the
    /// future.
    /// </summary>
    private const string Soon = "Saturday, March 14, 2026 3:10:26 PM";

    [Fact]
    public async Task A_reminder_is_fetched_once_when_due_by_the_subscribed_device_of_its_player_and_a_cancelled_one_never()
    {
        await using var server = await TestServer.StartAsync();
        var token = await Player(server, "device-a");
        await Subscribe(server, "sub-a", "device-a", subscribed: true);

        // Both reminders have the same send time, so once the clock has moved the cancel is what
        // separates them.
        var kept = await Schedule(server, token, "hourly_collect_ready", Soon);
        var cancelled = await Schedule(server, token, "casino_frelvik_reminder", Soon);
        var (_, cancel) = await server.PostAsync("CancelOneSignalPushNotification.php", token, ("deviceId", "device-a"), ("notificationId", cancelled));

        Assert.True(cancel["success"]!.GetValue<bool>());
        // This fetch must come before the clock moves; it shows that a scheduled reminder is held
        // back until due and that asking early does not use it up.
        Assert.Empty(await Fetch(server, "sub-a"));
        server.Clock.Advance(TimeSpan.FromMinutes(2));
        var due = await Fetch(server, "sub-a");
        Assert.Equal([kept], due.Select(p => p!["id"]!.GetValue<string>()));
        Assert.Equal("Your bonus is ready!", due[0]!["title"]!.GetValue<string>());
        // Nothing has changed since the previous fetch except that it delivered the reminder, so
        // an empty answer shows that delivery happens once.
        Assert.Empty(await Fetch(server, "sub-a"));
    }

    /// <summary>
    /// The rows fail for different reasons: the right device but not subscribed, a subscribed
    /// device of another registered player, and a subscription whose external user id is empty. In
    /// each the reminder is already due, so time is not what holds it back.
    /// </summary>
    [Theory]
    [InlineData(false, "device-a", "sub-a")]
    [InlineData(true, "device-b", "sub-b")]
    [InlineData(true, "", "sub-c")]
    public async Task No_push_reaches_an_unsubscribed_device_nor_one_that_names_another_player_or_none(bool subscribed, string device, string subscription)
    {
        await using var server = await TestServer.StartAsync();
        var token = await Player(server, "device-a");
        _ = await Player(server, "device-b");
        await Subscribe(server, subscription, device, subscribed);
        await Schedule(server, token, "hourly_collect_ready", Soon);
        server.Clock.Advance(TimeSpan.FromMinutes(2));

        Assert.Empty(await Fetch(server, subscription));
        // The reminder must still be scheduled, since a fetch that is answered with nothing must
        // not consume it.
        Assert.Equal(["scheduled"], server.Query("SELECT state FROM scheduled_pushes;"));
    }

    [Fact]
    public async Task A_cancel_of_another_players_reminder_is_refused_and_leaves_it_scheduled()
    {
        await using var server = await TestServer.StartAsync();
        var owner = await Player(server, "device-a");
        var other = await Player(server, "device-b");
        var id = await Schedule(server, owner, "hourly_collect_ready", Soon);

        // The caller posts its own device and a real id of the other player, so the request is
        // well formed and the refusal rests on who owns the reminder.
        var (_, reply) = await server.PostAsync("CancelOneSignalPushNotification.php", other, ("deviceId", "device-b"), ("notificationId", id));

        Assert.False(reply["success"]!.GetValue<bool>());
        Assert.Equal(["scheduled"], server.Query("SELECT state FROM scheduled_pushes;"));
    }

    /// <summary>
    /// Counted from March 14, April 4 is 21 days ahead and accepted, while May 14 is 61 days ahead
    /// and too far. A time already past is accepted as well. The numeric and the French row name
    /// the same moment as the first row, so their form is what gets them refused.
    /// </summary>
    [Theory]
    [InlineData("hourly_collect_ready", "Saturday, March 14, 2026 3:10:26 PM", null)]
    [InlineData("hourly_collect_ready", "Friday, March 13, 2026 9:00:00 AM", null)]
    [InlineData("hourly_collect_ready", "Saturday, April 4, 2026 3:09:26 PM", null)]
    [InlineData("hourly_collect_ready", "Thursday, May 14, 2026 3:09:26 PM", "too_far_ahead")]
    [InlineData("hourly_collect_ready", "3/14/2026 3:10:26 PM", "bad_send_after")]
    [InlineData("hourly_collect_ready", "samedi 14 mars 2026 15:10:26", "bad_send_after")]
    [InlineData("bonus_of_the_day", "Saturday, March 14, 2026 3:10:26 PM", "unknown_source")]
    public async Task A_reminder_needs_a_known_source_and_a_send_time_in_the_fixed_form_within_30_days(string source, string sendAfter, string? error)
    {
        await using var server = await TestServer.StartAsync();
        var token = await Player(server, "device-a");

        var (_, reply) = await server.PostAsync("SendOneSignalPushNotification.php", token, ("deviceId", "device-a"), ("localNotificationSource", source), ("sendAfter", sendAfter));

        Assert.Equal(error, reply["error"]?.GetValue<string>());
        // A scheduled reminder has an id of 32 characters. A refusal still carries the id key,
        // with an empty string.
        Assert.Equal(error is null ? 32 : 0, reply["id"]!.GetValue<string>().Length);
    }

    [Fact]
    public async Task The_stand_ins_tags_merge_by_name_and_a_call_without_a_subscription_is_refused()
    {
        await using var server = await TestServer.StartAsync();

        // The second call sends level alone: level goes from 3 to 4 and balance keeps its 100. The
        // call without a subscription must leave no trace, so the table still holds one row, and
        // its JSON text is compared exactly, key order included.
        await server.PostAsync("standin/push.php", null, ("call", "tags"), ("subscription_id", "sub-a"), ("level", "3"), ("balance", "100"));
        await server.PostAsync("standin/push.php", null, ("call", "tags"), ("subscription_id", "sub-a"), ("level", "4"));
        var (_, refused) = await server.PostAsync("standin/push.php", null, ("call", "tags"), ("level", "5"));

        Assert.Equal("bad_subscription", refused["error"]!.GetValue<string>());
        Assert.Equal(["{\"level\":\"4\",\"balance\":\"100\"}"], server.Query("SELECT tags_json FROM push_subscriptions;"));
    }

    private static async Task<string> Player(TestServer server, string device)
    {
        var token = await server.HandshakeAsync();
        await server.PostAsync("GetPlayerDataForOneSignal.php", token, ("deviceId", device));
        return token;
    }

    /// <summary>
    /// Two calls are needed, one to name the device and one to set the flag. The flag is posted as
    /// the words True or False, and no token is sent with either.
    /// </summary>
    private static async Task Subscribe(TestServer server, string subscription, string device, bool subscribed)
    {
        await server.PostAsync("standin/push.php", null, ("call", "external_user_id"), ("subscription_id", subscription), ("external_user_id", device));
        await server.PostAsync("standin/push.php", null, ("call", "subscription"), ("subscription_id", subscription), ("subscribed", subscribed ? "True" : "False"));
    }

    /// <summary>
    /// Posts device-a whatever the token, so it suits the player registered with that device. A
    /// refused schedule does not throw here but returns an empty id.
    /// </summary>
    private static async Task<string> Schedule(TestServer server, string token, string source, string sendAfter)
    {
        var (_, reply) = await server.PostAsync("SendOneSignalPushNotification.php", token, ("deviceId", "device-a"), ("localNotificationSource", source), ("sendAfter", sendAfter));
        return reply["id"]!.GetValue<string>();
    }

    /// <summary>
    /// Fetching changes state: what it returns counts as delivered and is missing from the next
    /// fetch, so a test should keep the result and not ask twice.
    /// </summary>
    private static async Task<JsonArray> Fetch(TestServer server, string subscription)
    {
        var (_, reply) = await server.PostAsync("standin/push.php", null, ("call", "fetch"), ("subscription_id", subscription));
        return reply["notifications"]!.AsArray();
    }
}
