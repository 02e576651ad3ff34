/*
 * Checks when the casino gift becomes collectable and which local reminders are pending as the app
 * is left and entered again. Each test gets its objects from Casino(), which puts both extensions
 * on one scene root with the same player, then calls the OnApp... methods by hand in the order a
 * session would. A leave call writes the gift's date or schedules the reminders, the wall clock is
 * advanced, and the result is read from the stored preference, the player's balance or the
 * notification centre. Preferences and the centre are reached through statics, so what one step
 * leaves there is seen by the next.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's welcome-back gift and its reminders as extensions of the app root, over a
/// recording notification centre and a wall clock the test moves.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoGiftAndRemindersTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, so the service scope is open before the host is made;
    /// Dispose undoes them in reverse.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();

    public CasinoGiftAndRemindersTests() => services.Install(LogManager.Slot, LogManager.Over(host.Engine));

    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    // minutes after the last pause when the player comes back → whether the gift waits
    [Theory]
    [InlineData(0, false)]
    [InlineData((4 * 24 * 60) - 1, false)]
    [InlineData(4 * 24 * 60, true)]
    [InlineData((4 * 24 * 60) + 1, true)]
    public void The_gift_waits_once_four_days_have_passed_since_the_last_pause(int minutes, bool waits)
    {
        // The gift is refused before any pause has been recorded. The pause starts the count, so
        // 5759 minutes later it is still refused and at exactly 5760 it is offered: the limit is
        // inclusive.
        var (scene, gift, _) = Casino();
        Assert.False(gift.CanCollect());

        gift.OnAppLostFocus();
        host.WallClock.Advance(TimeSpan.FromMinutes(minutes));

        Assert.Equal(waits, gift.CanCollect());
        // The balance is read before Collect because Collect itself pays the player; its return
        // value and the rise in balance must agree, 10000 or 0.
        var balance = scene.Player.getBalance();
        Assert.Equal(waits ? 10000 : 0, gift.Collect());
        Assert.Equal(balance + (waits ? 10000 : 0), scene.Player.getBalance());
        Assert.False(gift.CanCollect());
    }

    [Fact]
    public void A_collect_that_pays_nothing_leaves_the_stored_date_and_a_collect_moves_it_four_days_on()
    {
        // Leaving through OnAppExit stores a date just as losing focus does. The refused collect
        // one hour later must not touch that text, or every early try would push the gift further
        // away.
        var (_, gift, _) = Casino();
        gift.OnAppExit();
        var stored = PlayerPreferencesWriter.GetString(CasinoFrelvikGiftCollectExtension.CASINO_FRELVIK_GIFT_COLLECT_TAG);
        host.WallClock.Advance(TimeSpan.FromHours(1));

        Assert.Equal(0, gift.Collect());
        Assert.Equal(stored, PlayerPreferencesWriter.GetString(CasinoFrelvikGiftCollectExtension.CASINO_FRELVIK_GIFT_COLLECT_TAG));

        host.WallClock.Advance(TimeSpan.FromDays(4));
        gift.Collect();
        // The preference holds DateTime.ToBinary as decimal text. No frame runs between the
        // collect and this check, so the clock stands still and the new date can be compared
        // exactly: four days from the collect, not from the date stored before.
        var next = DateTime.FromBinary(long.Parse(PlayerPreferencesWriter.GetString(CasinoFrelvikGiftCollectExtension.CASINO_FRELVIK_GIFT_COLLECT_TAG), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(host.Engine.WallClock.Now.AddDays(4), next);
    }

    [Fact]
    public void An_unreadable_collect_date_is_logged_and_offers_no_gift_until_the_next_pause_writes_a_good_one()
    {
        var (_, gift, _) = Casino();
        // Text that is not a number cannot be parsed as a stored date. Both calls must survive it,
        // and the next pause overwrites it, so five days later the gift is there.
        PlayerPreferencesWriter.SetString(CasinoFrelvikGiftCollectExtension.CASINO_FRELVIK_GIFT_COLLECT_TAG, "yesterday");

        Assert.False(gift.CanCollect());
        Assert.Equal(0, gift.Collect());

        gift.OnAppLostFocus();
        host.WallClock.Advance(TimeSpan.FromDays(5));
        Assert.True(gift.CanCollect());
    }

    // typed name (null: never typed), task texts → the reminders scheduled on leaving: (id, seconds, title, text)
    [Theory]
    [InlineData("Mia", true, "6 86400 Mia, the bar opens|Mia: build it; 7 172800 Hey Mia|Halvard and the team are waiting for you to return!; 8 345600 Special Gift!|A special gift is waiting for you in the casino!")]
    [InlineData(null, false, "7 172800 Hey |Halvard and the team are waiting for you to return!; 8 345600 Special Gift!|A special gift is waiting for you in the casino!")]
    public void Leaving_schedules_the_task_reminder_only_with_a_task_and_names_the_player(string? name, bool task, string expected)
    {
        // The expected text lists id, delay, title and body in id order: 86400 seconds is one day,
        // 172800 two and 345600 four. With no name typed, the title keeps its trailing space, "Hey
        // ".
        var (_, _, reminders) = Casino();
        if (name != null)
        {
            CasinoData.instance.setPlayerInputField(CasinoFrelvikLocalNotificationProvider.PLAYER_NAME_FIELD, name);
        }

        if (task)
        {
            reminders.SetTaskNotifications(new TaskNotificationConfiguration { notificationHeader = "(Player Name), the bar opens", notificationBody = "(Player Name): build it" });
        }

        reminders.OnAppLostFocus();

        Assert.Equal(expected, Scheduled());
    }

    [Fact]
    public void Coming_back_cancels_the_three_reminders_and_clearing_the_task_drops_its_reminder()
    {
        // The clock moves only three hours, less than the shortest delay of one day, so the centre
        // is emptied by the cancelling and not by reminders falling due. After the task is
        // cleared, OnAppStart must cancel as OnAppGainedFocus does, and the next leave schedules
        // only 7 and 8.
        var (_, _, reminders) = Casino();
        reminders.SetTaskNotifications(new TaskNotificationConfiguration { notificationHeader = "Next", notificationBody = "Build the bar" });
        reminders.OnAppExit();
        Assert.Equal(3, Center().Scheduled.Count);

        host.WallClock.Advance(TimeSpan.FromHours(3));
        reminders.OnAppGainedFocus();
        Assert.Empty(Center().Scheduled);

        reminders.ClearTaskNotifications();
        reminders.OnAppLostFocus();
        reminders.OnAppStart();
        Assert.Empty(Center().Scheduled);
        reminders.OnAppLostFocus();
        Assert.Equal([7, 8], Center().Scheduled.Select(n => n.Id).Order());
    }

    [Fact]
    public void Through_the_push_service_the_task_reminder_stays_local_and_the_other_two_give_way_to_one_push_message()
    {
        var (_, _, reminders) = Casino(push: true);
        reminders.SetTaskNotifications(new TaskNotificationConfiguration { notificationHeader = "Next", notificationBody = "Build the bar" });

        reminders.OnAppLostFocus();
        Assert.Equal([6], Center().Scheduled.Select(n => n.Id));

        // Back in the foreground only the push messages are cancelled: the local task reminder stays.
        reminders.OnAppGainedFocus();
        Assert.Equal([6], Center().Scheduled.Select(n => n.Id));
    }

    private static Platform.Notifications.LocalNotificationCenter Center() => Frelvik.Game.Services.NotificationManager.Center.Value;

    /// <summary>
    /// Delays are counted from the clock's present time, so call this before moving the clock;
    /// rounding hides fractions of a second.
    /// </summary>
    private string Scheduled() => string.Join("; ", Center().Scheduled.OrderBy(n => n.Id)
        .Select(n => n.Id + " " + Math.Round((n.FireAtUtc - host.Engine.WallClock.UtcNow).TotalSeconds) + " " + n.Title + "|" + n.Text));

    /// <summary>
    /// The push argument sets both push flags before the scene is built. Two frames then let the
    /// new components start, and ids 5 to 8 are cancelled afterwards, so a test counts only the
    /// reminders it schedules itself.
    /// </summary>
    private (LegacyCollectSceneServices Scene, CasinoFrelvikGiftCollectExtension Gift, CasinoFrelvikLocalNotificationProvider Reminders) Casino(bool push = false)
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine, v =>
        {
            v.m_oneSignalConfig.HasOneSignalPushNotifications = push;
            v.m_oneSignalConfig.HasOneSignalLocalNotifications = push;
        });
        var gift = scene.RootObject.Add(new CasinoFrelvikGiftCollectExtension());
        var reminders = scene.RootObject.Add(new CasinoFrelvikLocalNotificationProvider());
        gift.SetPlayer(scene.Player);
        reminders.SetPlayer(scene.Player);
        host.RunFrames(2);
        foreach (var id in new[] { 5, 6, 7, 8 })
        {
            Center().Cancel(id);
        }

        return (scene, gift, reminders);
    }
}
