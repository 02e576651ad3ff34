/*
 * Runs the timed collect on a headless host and checks what it pays, when it is ready and which
 * reminders it sets. A scene test calls LegacyCollectSceneServices.Install, steps a few frames,
 * then moves time by RunFrames, by ServerAdvance for the server's clock or by WallClock.Advance
 * for the device's. The arithmetic in CollectRules is checked straight from row tables, without a
 * scene. The tests share process-wide state such as ServerClock.Instance, GameConfig.Required and
 * PlayerPreferencesWriter, so the class joins an xUnit collection, whose classes do not run in
 * parallel.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The locally timed collect: its arithmetic, and the provider headless (stepped clock, seeded
/// random, the server clock answering what the test says): ready, collected once, counting down
/// from the server's time whatever the device clock says, the fifth collect's wheel bonus, the
/// reminders, and a collect whose commit fails.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LegacyCollectTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the scope, the host and the
    /// error list start fresh for every row and fact.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Holds the text of error lines only, filled by the handler the constructor attaches, so a
    /// test can assert that a failure was reported as an error and not at a lower level.
    /// </summary>
    private readonly List<string> errors = [];

    /// <summary>
    /// The log manager goes in before a test installs its scene, so errors logged while the scene
    /// is being built are caught as well.
    /// </summary>
    public LegacyCollectTests()
    {
        StubCalls.Clear();
        services.Install(LogManager.Slot, LogManager.Over(host.Engine));
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
    }

    /// <summary>
    /// The host goes first, while the services installed in the scope, the log manager among them,
    /// are still in place for whatever it logs while closing.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// The default rows fit 500 plus 20 for each level above the first: level 10 gives 500 + 9 * 20
    /// = 680. The Durmast rows for levels 89 and 90 sit on either side of a jump from 9,900 to
    /// 19,400, so a boundary moved by one level fails here.
    /// </summary>
    public static TheoryData<int, bool, long> Amounts => new()
    {
        // level, Durmast formula → amount
        { 10, false, 680 },
        { 1, false, 500 },
        { 1, true, 1_400 },
        { 89, true, 9_900 },
        { 90, true, 19_400 },
        { 300, true, 181_400 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void A_collect_pays_by_level_with_the_defaults_or_the_Durmast_formula(int level, bool durmast, long amount)
    {
        // The callback changes the configuration values as part of the install, so the chosen
        // formula is in force before the first frame runs.
        var scene = LegacyCollectSceneServices.Install(host.Engine, v => v._useDurmastCasinoLevelCalculations = durmast);
        host.RunFrames(2);

        Assert.Equal(amount, scene.Provider.getCollectAmountForLevel(level));
        // The static component must agree with the provider, because both answer the same question
        // for the same level and configuration.
        Assert.Equal(amount, CollectComponent.getCollectBonus(level, eCollectComponentType.COIN_STORE_COLLECT));
    }

    /// <summary>
    /// The first two rows fall exactly on half a minute: 0.375 h is 22.5 minutes and goes down to
    /// 22, while 0.625 h is 37.5 and goes up to 38. Rounding halves away from zero would give 23
    /// for the first.
    /// </summary>
    public static TheoryData<float, int> Intervals => new()
    {
        // interval (hours) → minutes to the next collect
        { 0.375f, 22 },
        { 0.625f, 38 },
        { 3f, 180 },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_next_date_is_one_interval_ahead_to_the_nearest_minute_halves_to_even(float hours, int minutes) =>
        Assert.Equal(TimeSpan.FromMinutes(minutes), CollectRules.NextCollectOffset(hours));

    /// <summary>
    /// The first two rows share a span of 26:03:04. Under a 48 hour interval it is still counting,
    /// and the label drops the whole day to show 2:03:04; under a 3 hour interval the date lies
    /// further off than a collect could have set it, so it counts as ready. The 900 ms row shows
    /// that parts of a second are cut off, not rounded up to 3:00:00.
    /// </summary>
    public static TheoryData<TimeSpan, float, bool, string> Spans => new()
    {
        // span to the next date, interval → ready, label when not
        { new TimeSpan(1, 2, 3, 4), 48f, false, "2:03:04" },
        { new TimeSpan(1, 2, 3, 4), 3f, true, "Collect" },
        { new TimeSpan(0, 2, 59, 59, 900), 3f, false, "2:59:59" },
        { TimeSpan.FromSeconds(1), 3f, false, "0:00:01" },
        { TimeSpan.Zero, 3f, true, "Collect" },
        { TimeSpan.FromHours(-7), 3f, true, "Collect" },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void A_collect_is_ready_at_its_date_or_more_than_an_interval_before_it_and_counts_down_as_H_mm_ss(TimeSpan span, float hours, bool ready, string label)
    {
        Assert.Equal(ready, CollectRules.CanCollect(span, hours));
        // Label is called only for spans that are not ready; for a ready span the row is compared
        // with the constant, so Label's answer for zero or negative spans is not pinned here.
        Assert.Equal(label, ready ? CollectRules.COLLECT_LABEL : CollectRules.Label(span));
    }

    /// <summary>
    /// The second row has a remainder to lose: 1.5 * 7,010 = 10,515, which goes down to the
    /// multiple of fifty at 10,500. The other products are multiples already and must come through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 7_000, 10_500)]
    [InlineData(1.5f, 7_010, 10_500)]
    [InlineData(2f, 30_000, 60_000)]
    public void The_older_economys_progressive_bonus_is_taken_down_to_fifty(float multiplier, int value, long bonus) =>
        Assert.Equal(bonus, CollectRules.ProgressiveValueBonus(multiplier, value));

    [Fact]
    public void A_ready_collect_is_taken_once_counts_down_from_the_servers_time_and_is_ready_again_an_interval_later()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine);
        var labels = new List<(string Label, bool Ready)>();
        // Subscribed before the first frame, so the list also holds the provider's opening
        // announcement and its last entry is the label now showing.
        scene.Provider.onCollectChange += (label, ready) => labels.Add((label, ready));
        // Level 10 under the default formula is what makes the amounts below 680.
        scene.Player.setLevel(10);
        host.RunFrames(3);
        var balance = scene.Player.getBalance();
        var events = scene.Player.getEventCounter();
        Assert.True(scene.Provider.canCollect());
        Assert.Equal(("Collect", true), labels[^1]);

        Assert.Equal(680, scene.Provider.Collect());
        Assert.False(scene.Provider.canCollect());
        // The guard gives the 0 here: canCollect is false, so Collect is not called a second time.
        // It follows the order a caller must keep, asking first and collecting after.
        Assert.Equal(0, scene.Provider.canCollect() ? scene.Provider.Collect() : 0);
        Assert.Equal(balance + 680, scene.Player.getBalance());
        Assert.True(scene.Player.getEventCounter() > events);
        // No frame has run since the collect, so the new label must have been raised during the
        // calls above and not by a later tick.
        Assert.Equal(("3:00:00", false), labels[^1]);
        // Single fails on a missing report and on a second one, so this also checks that one
        // collect is reported once.
        var report = scene.Analytics.Reported.Single(r => r.EventTag == LegacyCollectProvider.COLLECT_EVENT);
        Assert.Equal("680", report.Parameters["collectamount"]);

        // At 60 frames a second, 121 frames are just over two seconds, which leaves about
        // 2:59:57.98. The pattern takes 57 or 58 so that a label raised up to a second earlier
        // still passes.
        host.RunFrames(121);
        Assert.Matches("^2:59:5[78]$", labels[^1].Label);

        // The device clock two intervals either way changes nothing; the server's does.
        foreach (var moved in new[] { TimeSpan.FromHours(6), TimeSpan.FromHours(-12) })
        {
            // The moves add up: after +6 hours the device is six hours ahead, and after a further
            // -12 it is six hours behind. Ahead, a device-timed collect would be past its date;
            // behind, its date would be more than an interval away, which also reads as ready.
            host.WallClock.Advance(moved);
            scene.AskServer();
            host.RunFrames(61);
            Assert.False(scene.Provider.canCollect());
            Assert.False(labels[^1].Ready);
        }

        // The same three hours that the device clock could not supply make the collect ready once
        // the server's clock passes them.
        scene.ServerAdvance(TimeSpan.FromHours(3));
        host.RunFrames(61);
        Assert.True(scene.Provider.canCollect());
        Assert.Equal(("Collect", true), labels[^1]);
    }

    [Fact]
    public void The_daily_bonus_local_rule_counts_the_servers_days_not_the_device_clocks()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine);
        host.RunFrames(2);
        // Built directly instead of taken from the scene, so the local day rule is tested with
        // only the player and the stored count of 3 behind it.
        var manager = new DailyBonusManager(null, scene.Player, "lobby", string.Empty, 1f);
        manager.UpdateDailyBonusData(3);

        host.WallClock.Advance(TimeSpan.FromDays(1));
        scene.AskServer();
        // The device is a day on, but the server is still on the day the data was stored, so there
        // is no new day to count.
        Assert.False(manager.TryToGetConcurrentDaysPlayed(out _));

        scene.ServerAdvance(TimeSpan.FromDays(1));
        Assert.True(manager.TryToGetConcurrentDaysPlayed(out var days));
        // One server day after a stored count of 3 gives 3 + 1 = 4.
        Assert.Equal(4, days);
    }

    // The server's time as an answer tells it: the reading when asked moved by "offset"; the answer
    // comes a second (60 frames) later. Within that second the reading stands; outside it the reading
    // goes to the span's nearer end.
    public static TheoryData<double, double> LateAnswers => new()
    {
        { 0d, 1d },           // the server's moment was the ask's: the reading a second on stands
        { 0.5d, 1d },         // within the second: stands
        { -0.5d, 0.5d },      // behind the span's end: to its end, half a second back
        { 30d, 30d },         // the server ahead: forward to its answer
        { -3600d, -3599d },   // the server an hour behind: back, to the latest it can be now
    };

    /// <summary>
    /// With the ask at 0 and the answer at 1 s, a server time of "offset" means the server's clock
    /// now lies between offset and offset + 1. The reading of 1 is kept if it is inside that span
    /// and otherwise moves to the nearer end. For -0.5 the span is -0.5 to 0.5, so the reading goes
    /// to 0.5; for 30 it is 30 to 31, so it goes to 30; for -3600 it ends at -3599.
    /// </summary>
    [Theory]
    [MemberData(nameof(LateAnswers))]
    public void A_late_server_time_answer_keeps_a_reading_within_its_round_trip_and_moves_one_outside_it(double offset, double moved)
    {
        LegacyCollectSceneServices.Install(host.Engine);
        host.RunFrames(2);
        var clock = Frelvik.Game.UI.Timers.ServerClock.Instance;
        Action<DateTime>? reply = null;
        // The reply is kept instead of being called, so the test decides when the answer arrives.
        // It stays null until Refresh asks, which is why Refresh must come before the frames and
        // the reply.
        clock.Ask = (answer, _) => reply = answer;
        var asked = clock.UtcNow;

        clock.Refresh();
        host.RunFrames(60);
        var arrived = clock.UtcNow;
        reply!(asked + TimeSpan.FromSeconds(offset));

        // Checks the premise first: the expected values assume a round trip of one second, give or
        // take about a frame.
        Assert.InRange(arrived - asked, TimeSpan.FromSeconds(0.98), TimeSpan.FromSeconds(1.02));
        Assert.Equal(asked + TimeSpan.FromSeconds(moved), clock.UtcNow, TimeSpan.FromMilliseconds(20));
    }

    /// <summary>
    /// Guards the moment right after a collect, when the next date is a full interval ahead. If a
    /// late answer set the clock back by even half a second, the date would be 3:00:00.5 away, more
    /// than the interval, and the collect would read as ready again.
    /// </summary>
    [Fact]
    public void A_collect_just_taken_stays_taken_when_a_slow_or_stale_server_time_answer_comes_after_it()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine);
        host.RunFrames(3);
        var clock = Frelvik.Game.UI.Timers.ServerClock.Instance;
        // Holds the asks in order, so held[0] is the oldest. Each entry keeps the time read at the
        // ask, which lets the test deliver replies late and out of order.
        var held = new List<(Action<DateTime> Answer, DateTime ServerTime)>();

        // The server reads its clock when the ask reaches it and the reply takes its time.
        clock.Ask = (answer, _) => held.Add((answer, clock.UtcNow));
        clock.Refresh();
        host.RunFrames(60);
        clock.Refresh();
        host.RunFrames(30);
        // The second ask, made a second after the first, is answered half a second later. The
        // reading lies within its round trip, so the clock stands and the collect is still ready.
        held[1].Answer(held[1].ServerTime);
        Assert.True(scene.Provider.canCollect());
        var paid = scene.Provider.Collect();
        // Read after the payment, so the comparison at the end shows that nothing was paid on top
        // of it.
        var balance = scene.Player.getBalance();
        Assert.True(paid > 0);

        // The newer ask answered first: the older one's reply, a second and a half behind, is stale.
        host.RunFrames(6);
        held[0].Answer(held[0].ServerTime);
        host.RunFrames(2);
        Assert.False(scene.Provider.canCollect());

        // A reply half a second on its way after the collect is half a second old when it comes.
        clock.Refresh();
        host.RunFrames(30);
        held[2].Answer(held[2].ServerTime);
        host.RunFrames(61);

        Assert.False(scene.Provider.canCollect());
        Assert.Equal(0, scene.Provider.canCollect() ? scene.Provider.Collect() : 0);
        Assert.Equal(balance, scene.Player.getBalance());
        // About 99 frames, or 1.65 seconds, have passed since the collect, so the countdown must
        // be inside its first minute. A clock moved noticeably either way would leave the 2:59
        // range.
        Assert.StartsWith("2:59:", CollectRules.Label(scene.Provider.collect!.nextCollectDate - Frelvik.Game.UI.Timers.ServerClock.LocalNow()), StringComparison.Ordinal);
    }

    [Fact]
    public void Before_the_server_answers_the_device_clock_times_the_collect()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine);
        // Every ask fails from before the first frame, so the clock has no server answer to hold
        // on to. That is the difference from the tests above, where moving the device clock
        // changes nothing.
        Frelvik.Game.UI.Timers.ServerClock.Instance.Ask = (_, failed) => failed("offline");
        host.RunFrames(2);
        scene.Provider.Collect();

        host.WallClock.Advance(TimeSpan.FromHours(3));
        host.RunFrames(61);

        Assert.True(scene.Provider.canCollect());
        // The failure text has to reach the log as an error, even though the collect carries on by
        // the device clock.
        Assert.Contains(errors, e => e.Contains("offline", StringComparison.Ordinal));
    }

    [Fact]
    public void The_store_collect_pays_every_six_hours_and_marks_the_bonus_taken()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine);
        var states = new List<bool>();
        scene.Provider.onCoinStoreCollectChange += (_, ready) => states.Add(ready);
        scene.Player.setLevel(10);
        host.RunFrames(2);
        var balance = scene.Player.getBalance();

        Assert.True(scene.Provider.canCollectCoinStoreBonus());
        Assert.Equal(680, scene.Provider.getCollectCoinStoreAmount());
        // The quoted amount and the amount paid are checked separately, since the shown figure and
        // the credit come from different calls.
        Assert.Equal(680, scene.Provider.CollectCoinStoreBonus());

        Assert.Equal(balance + 680, scene.Player.getBalance());
        Assert.True(scene.Player.hasTakenCoinStoreBonus);
        Assert.False(scene.Provider.canCollectCoinStoreBonus());
        // The date is set from the server-based clock, so what remains may fall short of six hours
        // by less than a second but may not exceed it.
        Assert.InRange(scene.Player.getNextCoinStoreCollectDate() - Frelvik.Game.UI.Timers.ServerClock.LocalNow(), TimeSpan.FromHours(6) - TimeSpan.FromSeconds(1), TimeSpan.FromHours(6));
        scene.ServerAdvance(TimeSpan.FromHours(6));
        host.RunFrames(61);
        Assert.True(states[^1]);
    }

    [Fact]
    public void The_fifth_collect_of_the_2020_economy_pays_a_wheel_value_and_the_others_the_hourly_amount()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine, v =>
        {
            v.hasCollectComponentBonus = true;
            // Listing the scene's own app id switches the 2020 economy on, as the assert on
            // IS_2020_ECONOMY below confirms.
            v.m_2020EconomyList = new AppIdList([v.app_id]);
        });
        scene.Player.setLevel(12);
        host.RunFrames(2);
        var settings = Frelvik.Game.Players.Economy.AppSettingsManager.Slot.Value;
        Assert.True(GameConfig.Required.IS_2020_ECONOMY);
        var paid = new List<long>();
        for (var i = 1; i <= 5; i++)
        {
            // The progression is moved on by the caller before the collect, not by Collect itself,
            // so the fifth round reaches the bonus at i == 5. The three hours added at the end of
            // a round make the next collect due.
            scene.Provider.setNewCollectProgression();
            paid.Add(scene.Provider.Collect());
            Assert.Equal(i == 5, scene.Provider.isProgressiveCollectCompleted());
            scene.ServerAdvance(TimeSpan.FromHours(3));
        }

        Assert.All(paid.Take(4), p => Assert.Equal(settings.GetHourlyCollectRewardAmount(12, false, true), p));
        // The wheel value is drawn at random, so the test accepts any value the level 12 wheel
        // offers instead of fixing one.
        Assert.Contains(paid[4], settings.GetHourlyWheelRewards(12, true).Select(v => (long)v));
        // In this mode the count is still complete after the fifth collect and must be reset by a
        // separate call; the multiplier mode below resets it inside Collect.
        scene.Provider.resetProgressiveCollect();
        Assert.Equal(0, scene.Provider.getCollectProgression());
    }

    [Fact]
    public void In_the_multiplier_mode_the_fifth_collect_pays_the_base_times_the_multiplier_and_resets_the_count()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine, v =>
        {
            v.hasCollectComponentBonus = true;
            v.collectComponentBonusIsMultiplier = true;
            v.collectComponentBonusMultiplier = 2.5f;
            // An empty list keeps the 2020 economy off, so the fifth collect takes the multiplier
            // path and not the wheel.
            v.m_2020EconomyList = new AppIdList();
        });
        scene.Player.setLevel(10);
        host.RunFrames(2);
        scene.Provider.setCollectProgression(GameConfig.Required.NUM_OF_COLLECT_REQUIRED_FOR_BONUS);

        // Level 10 gives a base of 680, and 680 * 2.5 = 1,700.
        Assert.Equal(1_700, scene.Provider.Collect());
        Assert.Equal(0, scene.Provider.getCollectProgression());
    }

    [Fact]
    public void A_stored_count_beyond_the_wheel_reads_as_0_so_the_wheel_fills_again()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine, v => v.hasCollectComponentBonus = true);
        host.RunFrames(2);
        // Written straight to the preferences, past the provider's own setter, to stand for a
        // stored value that the count could not reach by collecting.
        PlayerPreferencesWriter.SetInt(CollectComponent.PROGRESSIVE_BONUS_TAG, 9);

        Assert.Equal(0, scene.Provider.getCollectProgression());
        Assert.Contains(errors, e => e.Contains("progressive count 9", StringComparison.Ordinal));
    }

    [Fact]
    public void A_collect_schedules_its_five_reminders_and_leaving_the_app_the_forgot_to_collect_one()
    {
        // The forgot-to-collect reminder depends on this setting, so it is switched on before the
        // app loses focus.
        var scene = LegacyCollectSceneServices.Install(host.Engine, v => v.hasForgotToCollectNotification = true);
        host.RunFrames(2);

        scene.Provider.OnAppLostFocus();
        Assert.Contains((LegacyLocalNotificationProvider.FORGOT_TO_COLLECT_ID, 600d), scene.Scheduled);
        scene.Provider.OnAppGainedFocus();
        // Coming back must cancel the reminder, or it would fire ten minutes after leaving
        // although the player has returned.
        Assert.DoesNotContain(scene.Scheduled, n => n.Id == LegacyLocalNotificationProvider.FORGOT_TO_COLLECT_ID);

        scene.Provider.Collect();
        // In seconds these are 3 hours and then 1, 2, 4 and 7 days. The filter on ids below 5
        // picks out the collect's own reminders, and the comparison also fixes their order.
        Assert.Equal([10_800d, 86_400, 172_800, 345_600, 604_800], scene.Scheduled.Where(n => n.Id < 5).Select(n => n.Seconds));
        scene.Provider.CollectCoinStoreBonus();
        Assert.Contains((LegacyLocalNotificationProvider.COIN_STORE_COLLECT_ID, 21_600d), scene.Scheduled);

        scene.Player.setNotificationState(false);
        // With notifications off, scheduling again has to clear the reminders already set, not
        // merely add none.
        scene.Provider.scheduleAllCollectNotifications();
        Assert.DoesNotContain(scene.Scheduled, n => n.Id < 5);
    }

    [Fact]
    public void A_collect_whose_commit_fails_credits_nothing_and_stays_ready()
    {
        var scene = LegacyCollectSceneServices.Install(host.Engine);
        host.RunFrames(2);
        // Only keys holding the next collect tag are refused, so a partly written collect is
        // possible unless the provider treats balance, counter and date as one unit.
        var store = new RefusingStore(new MemorySettingsStore(), GameData.NEXT_COLLECT_ENTRY_TAG);
        PlayerPreferencesWriter.Install(store, host.Engine.Log);
        // The new store starts empty, so the player's data is saved into it while it still accepts
        // writes. Refusal is switched on only after that and after the state to compare has been
        // read.
        scene.Player.gameData.save();
        var before = (scene.Player.getBalance(), scene.Player.getEventCounter(), scene.Player.getNextCollectDate());
        store.Refusing = true;

        Assert.Equal(0, scene.Provider.Collect());

        // The three values are compared together: a credit without a new date could be collected
        // again, and a new date without a credit would lose the player's coins.
        Assert.Equal(before, (scene.Player.getBalance(), scene.Player.getEventCounter(), scene.Player.getNextCollectDate()));
        Assert.True(scene.Provider.canCollect());
        Assert.Contains(errors, e => e.Contains("could not be stored", StringComparison.Ordinal));
    }

    /// <summary>A memory store that throws on a write of a key holding <c>refused</c> while <see cref="Refusing"/>.</summary>
    private sealed class RefusingStore(MemorySettingsStore inner, string refused) : ISettingsStore
    {
        public bool Refusing { get; set; }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        /// <summary>
        /// The setters check the key before they touch the inner store, so a refused write leaves
        /// the old value in place.
        /// </summary>
        public void SetString(string key, string value)
        {
            Check(key);
            inner.SetString(key, value);
        }

        public void SetInt(string key, int value)
        {
            Check(key);
            inner.SetInt(key, value);
        }

        public void SetFloat(string key, float value)
        {
            Check(key);
            inner.SetFloat(key, value);
        }

        public void Save() => inner.Save();

        public void DeleteAll() => inner.DeleteAll();

        /// <summary>
        /// Passed on as it is, so a throw from Check while the work runs surfaces inside the inner
        /// store's transaction, and that store decides what becomes of earlier writes.
        /// </summary>
        public void RunInTransaction(Action work) => inner.RunInTransaction(work);

        private void Check(string key)
        {
            // Matches any key that contains the tag, so keys with a prefix or suffix around it are
            // refused too.
            if (Refusing && key.Contains(refused, StringComparison.Ordinal))
            {
                throw new IOException("the store refuses " + key);
            }
        }
    }
}
