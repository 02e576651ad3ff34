/*
 * Checks the ways coins reach a player on a machine outside a spin: collects, the timed refill and
 * a bought pack. Most tests put a collect extension or a refill timer in place in beforeStart,
 * because the machine takes them up as it starts, then step the host's frames and compare the
 * player's record with what the HUD shows. The collect extension sits in a static instance, so
 * each test puts the earlier one back when it ends. Time comes from the stepped host, which lets
 * the tests work out exact periods and countdowns.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.MachineHub.Offers;

/// <summary>
/// The machine's collects, refills and short credits: the hourly and store collect presses credit only
/// what the collect extension grants, its state events reach the HUD while the machine is wired, the
/// refill timer's coins and clock move on in one commit, and a pack shown on the machine is credited exactly once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineCollectTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so this field holds the instance from before the
    /// test's own rig replaces it, and Dispose restores it even when an assert fails.
    /// </summary>
    private readonly CollectAppEnvironmentExtension kept = CollectAppEnvironmentExtension.instance;

    public void Dispose() => CollectAppEnvironmentExtension.instance = kept;

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_collect_press_takes_a_ready_collect_once_counts_the_HUD_up_over_two_seconds_and_flies_the_coins(bool storeBonus, bool ready)
    {
        ScriptedCollect? collect = null;
        // The scripted extension needs the player, who exists only once the rig is being built;
        // the variable is therefore filled inside beforeStart and read later with a null-forgiving
        // mark.
        using var rig = new OffersRig(balance: 1_000, beforeStart: player => CollectAppEnvironmentExtension.instance = collect = new ScriptedCollect(player) { Ready = ready });
        var amount = storeBonus ? ScriptedCollect.StoreBonus : ScriptedCollect.Hourly;
        rig.Stage.Host.RunFrames(60);

        if (storeBonus)
        {
            rig.Machine.onCoinstoreCollectPress();
        }
        else
        {
            rig.Stage.Hud.onCollectPress();
        }

        // A ready hourly collect gives 1,000 + 5,000 = 6,000 and a ready store bonus 1,000 + 2,500
        // = 3,500. When not ready, the balance stays 1,000 and nothing is taken.
        var expected = 1_000 + (ready ? amount : 0);
        // The player's balance is complete right after the press, before a frame runs; only the
        // HUD's number lags behind.
        Assert.Equal((ready ? 1 : 0, expected), (collect!.Taken, rig.Stage.Player.getBalance()));
        Assert.Equal(ready, rig.Engine.Find(Tools.COIN_TEMPLATE + "(Clone)", includeInactive: true) != null);
        if (!ready)
        {
            return;
        }

        rig.Stage.Host.RunFrames(30);
        // Both ends are left out of the range on purpose: the count must have begun but not have
        // arrived, which rules out a jump straight to the total.
        Assert.InRange(Shown(rig), 1_001, expected - 1);
        rig.Stage.Host.RunFrames(40);
        Assert.Equal(expected, Shown(rig));
        // Only the store bonus sets this flag, so an hourly collect that took the wrong road would
        // show here.
        Assert.Equal(storeBonus, rig.Stage.Player.hasTakenCoinStoreBonus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hourly_collect_state_reaches_the_HUD_and_shows_its_button_only_without_a_lobby_and_not_once_the_machine_is_disabled(bool hasLobby)
    {
        // An extension of the test's own: machines of tests running beside this one listen to the shared one.
        var collect = new CollectAppEnvironmentExtension();
        using var parts = GameServices.Scope();
        parts.Install(HudPanelParts.Slot, new HudPanelPortsInstaller.HudTemplateParts());
        // Each value of hasLobby needs its own rig, since the configuration is applied as the
        // machine is built.
        using var rig = new OffersRig(configure: c => c.hasLobby = hasLobby, beforeStart: _ => CollectAppEnvironmentExtension.instance = collect);
        Assert.False(rig.Stage.Hud.collectButtonObject!.ActiveSelf);

        collect.RaiseCollectChange("0:42", true);
        Assert.Equal(!hasLobby, rig.Stage.Hud.canCollect);

        // With a lobby the machine's button is never told a state: it stays hidden rather than show one.
        Assert.Equal(!hasLobby, rig.Stage.Hud.collectButtonObject.ActiveSelf);

        // The flag is put back by hand first. Without that, the true left by the earlier change
        // would hide whether the disabled machine still listens.
        rig.Stage.Hud.canCollect = false;
        rig.Machine.Enabled = false;
        collect.RaiseCollectChange("0:00", true);
        collect.RaiseCoinStoreCollectChange("0:00", true);
        Assert.False(rig.Stage.Hud.canCollect);
    }

    [Fact]
    public void Without_a_lobby_the_HUD_button_counts_down_lights_up_when_ready_and_a_press_collects_once_and_counts_down_again()
    {
        using var parts = GameServices.Scope();
        parts.Install(HudPanelParts.Slot, new HudPanelPortsInstaller.HudTemplateParts());
        LegacyCollectProvider? provider = null;
        DateTime start = default;
        // The set-up order counts: the clock is answered before start is read, and the player's
        // level and next collect date are set before the provider receives the player.
        using var rig = new OffersRig(balance: 1_000, configure: c => (c.hasLobby, c.hasCollectComponent, c.hasCollectComponentBonus) = (false, true, false), beforeStart: player =>
        {
            // The server answers the engine's own time, so the stepped frames move the collect's clock.
            ServerClock.Instance.Ask = (answer, _) => answer(Engine.Current.WallClock.UtcNow);
            start = ServerClock.LocalNow();
            player.setLevel(10);
            // The collect falls due 3 seconds after start, so the steps below fall before it (1.5
            // s) and after it (1.5 + 2.5 = 4 s).
            player.setNextCollectDate(start.AddSeconds(3));
            var root = new SceneObject("AppEnvironment");
            root.Add(new LegacyLocalNotificationProvider());
            provider = root.Add(new LegacyCollectProvider());
            provider.SetPlayer(player);
            CollectAppEnvironmentExtension.instance = provider;
        });
        var host = rig.Stage.Host;
        var hud = rig.Stage.Hud;
        var button = (CollectButton)hud.collectButton!;
        var player = rig.Stage.Player;
        // Seconds become a whole number of frames by the host's own step, so the test does not
        // depend on a given frame rate.
        void Seconds(double seconds) => host.RunFrames((int)Math.Round(seconds / host.FrameSeconds));

        // Hidden until the collect's first state, then the countdown in place of the graphic, unpressable.
        Seconds(1.5);
        Assert.True(button.Object.ActiveInHierarchy);
        // About 1.5 seconds are left, which may read as 1 or 2 depending on the frame and the
        // rounding.
        Assert.Matches("^0:00:0[12]$", button.timeLabel!.Text);
        Assert.False(button.collectSprite!.Object.ActiveSelf || button.button!.Enabled || hud.canCollect);

        Seconds(2.5);
        Assert.True(hud.canCollect && button.button!.Enabled && button.collectSprite.Object.ActiveSelf);
        Assert.Equal((string.Empty, CollectButton.ENABLED_SPRITE), (button.timeLabel.Text, button.buttonGraphic!.Sprite));

        var at = button.button.Object.Position;
        // The taps go to the button's world position, so they pass through the HUD's input as a
        // player's would. No frame runs between them, and the direct call after them tries the
        // other way in.
        host.TapWorld(new System.Numerics.Vector2(at.X, at.Y));
        host.TapWorld(new System.Numerics.Vector2(at.X, at.Y));
        rig.Machine.collectPressed();
        host.RunFrames(2);

        // 500 + 20 × 9 at level 10, once (the two taps and the press after them take nothing more); the next
        // collect three hours on (to the whole minute), counting down at once.
        Assert.Equal(1_680, player.getBalance());
        Assert.Matches("^(3:00:00|2:59:[0-5][0-9])$", button.timeLabel.Text);
        Assert.False(hud.canCollect || button.button.Enabled || provider!.canCollect());
        Assert.Equal(CollectButton.DISABLED_SPRITE, button.buttonGraphic.Sprite);
        // Three hours rounded up to a whole minute may land up to one minute later, hence the
        // width of the range.
        Assert.InRange(player.getNextCollectDate() - start, TimeSpan.FromHours(3), TimeSpan.FromHours(3) + TimeSpan.FromMinutes(1));

        // It fades away five seconds on and stays hidden while the collect counts down.
        Seconds(6.5);
        Assert.False(button.Object.ActiveSelf);
        Assert.Matches("^2:59:[0-5][0-9]$", button.timeLabel.Text);
        Assert.Equal(1_680, player.getBalance());
    }

    /// <summary>
    /// With 5 coins per 300 s and a ceiling of 60, 630 s are two whole periods: 10 becomes 20, the
    /// clock moves 600 s and 30 s stay over. 299 s are no full period, so nothing moves. 58 plus 5
    /// stops at 60, as do the 120 coins that 7,200 s would bring. A null movedSeconds marks the
    /// rows that end full.
    /// </summary>
    [Theory]
    [InlineData(0, 7_200, 60, null)]
    [InlineData(58, 300, 60, null)]
    [InlineData(10, 630, 20, 600)]
    [InlineData(30, 299, 30, 0)]
    public void The_refill_timer_credits_whole_periods_up_to_the_ceiling_and_moves_the_clock_by_them_until_it_is_full(long before, int sinceSeconds, long after, int? movedSeconds)
    {
        using var rig = RefillRig(before, TimeSpan.FromSeconds(sinceSeconds), out var last);
        var wall = rig.Stage.Host.WallClock;
        // The run has to stay short: the last row starts one second below a period, and a longer
        // run would let it reach 300 s and credit five.
        rig.Stage.Host.RunFrames(35);

        var player = rig.Stage.Player;
        Assert.Equal(after, player.getPremiumRefreshBalance());
        if (movedSeconds is { } moved)
        {
            Assert.Equal(last.AddSeconds(moved), player.getLastGemCollectDate());
        }
        else
        {
            // Full: every timer report holds the clock at now, so spending restarts it from there.
            Assert.InRange(wall.Now - player.getLastGemCollectDate(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public void On_a_stepped_clock_five_come_every_three_hundred_seconds_and_the_rest_of_a_period_carries_over()
    {
        using var rig = RefillRig(0, TimeSpan.FromSeconds(20), out var last);
        var host = rig.Stage.Host;
        var player = rig.Stage.Player;
        // At a quarter second per frame four frames make one second, and 0.25 is exact in binary,
        // so the sums gather no rounding error.
        host.FrameSeconds = 0.25;

        // 20 s before the start plus 270 s make 290 s, still short of the first period.
        host.RunFrames(4 * 270);
        Assert.Equal((0L, last), (player.getPremiumRefreshBalance(), player.getLastGemCollectDate()));
        // Now 310 s have passed: five are credited and the clock moves by 300 s, not to now, which
        // leaves 10 s to count towards the next period.
        host.RunFrames(4 * 20);
        Assert.Equal((5L, last.AddSeconds(300)), (player.getPremiumRefreshBalance(), player.getLastGemCollectDate()));
        // In all 610 s have passed, so the second five are in and 10 s are left over again.
        host.RunFrames(4 * 300);
        Assert.Equal((10L, last.AddSeconds(600)), (player.getPremiumRefreshBalance(), player.getLastGemCollectDate()));
    }

    [Fact]
    public void A_refill_killed_at_any_write_stores_neither_coins_nor_clock_and_one_that_gets_through_stores_both_in_one_commit()
    {
        using var rig = new OffersRig(configure: c => c.hasGemRefreshComponent = true);
        var player = rig.Stage.Player;
        var start = new DateTime(2026, 12, 27, 8, 0, 0, DateTimeKind.Utc);
        // The crashing store wraps the rig's own and is installed as the writer before the first
        // commit, so every write from here on passes through it.
        var store = new CrashingStore(rig.Stage.Store);
        PlayerPreferencesWriter.Install(store, rig.Engine.Log);
        // The starting state is stored in its own commit before any crash is armed, so there is a
        // known record to fall back to.
        PlayerCommit.Run(player, () =>
        {
            player.addPremiumRefreshBalance(10);
            player.setLastGemCollectDate(start);
        });
        var before = (10L, start);
        var after = (20L, start.AddMinutes(10));

        var crashes = 0;
        // Each round lets the refill fail one write later than the last. The loop has no bound of
        // its own: it ends at the break, once the armed write lies beyond those the refill makes.
        for (var write = 1; ; write++)
        {
            // The commits are counted anew each round, so those of the starting state do not enter
            // the comparison.
            var commits = store.Commits;
            store.CrashAt(write);
            try
            {
                rig.Machine.onAddGems(10, TimeSpan.FromMinutes(10));
            }
            catch (IOException)
            {
                // The crash is disarmed before the record is read again, so that checking the
                // outcome cannot fail on it.
                store.CrashAt(0);
                crashes++;

                // As before the refill, in memory and for the next run: the next check raises it again, once.
                Assert.Equal(before, Refill(player));
                Assert.Equal(before, Refill(Reread(rig)));
                continue;
            }

            store.CrashAt(0);
            // Exactly one more commit means coins and clock were stored together; two would leave
            // a moment with only one of them on record.
            Assert.Equal(commits + 1, store.Commits);
            Assert.Equal(after, Refill(player));
            Assert.Equal(after, Refill(Reread(rig)));
            break;
        }

        // At least one round must have crashed, or the loop would have passed without testing a
        // failure.
        Assert.InRange(crashes, 1, int.MaxValue);
    }

    [Fact]
    public void While_the_refill_balance_is_full_every_timer_report_sets_its_clock_to_now_and_nothing_is_added()
    {
        // Three hours are 36 periods, worth 180 coins, yet at 60 none may be added.
        using var rig = RefillRig(60, TimeSpan.FromHours(3), out _);
        var wall = rig.Stage.Host.WallClock;
        var player = rig.Stage.Player;

        // The second round shows that the clock keeps following the time, where a single update at
        // the start would pass the first round only.
        for (var report = 0; report < 2; report++)
        {
            rig.Stage.Host.RunFrames(30);
            Assert.Equal(60, player.getPremiumRefreshBalance());
            Assert.InRange(wall.Now - player.getLastGemCollectDate(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_shown_on_the_machine_is_credited_once_whether_the_store_or_the_machine_credits_it(bool creditedByStore)
    {
        using var rig = new OffersRig(balance: 2_000);
        var player = rig.Stage.Player;
        rig.Stage.Host.RunFrames(60);
        // In this row the coins are already in the record when the machine hears of the pack, so
        // onPurchase has only the HUD to bring up to date. Crediting again would give 82,000
        // instead of 42,000.
        if (creditedByStore)
        {
            PlayerCommit.Run(player, () =>
            {
                player.addBalance(40_000);
                player.addPremiumBalance(15);
            });
        }

        rig.Machine.onPurchase(new MachinePurchase(40_000, 15, creditedByStore));
        rig.Stage.Host.RunFrames(45);

        Assert.Equal((42_000L, 2_015L), (player.getBalance(), player.getPremiumBalance()));
        // The HUD has to reach the same totals in both rows, whoever did the crediting.
        Assert.Equal((42_000L, 2_015L), (Shown(rig), rig.Stage.Hud.guiPremiumBalanceComponent!.balance));
        Assert.Contains("Machine.LogRatingEvent(PURCHASE)", StubCalls.Calls);
    }

    /// <summary>
    /// The HUD's number may trail the player's balance while it counts up, so the tests read the
    /// two separately.
    /// </summary>
    private static long Shown(OffersRig rig) => rig.Stage.Hud.guiBalanceComponent!.balance;

    // A machine over the build's refill (60 at most, 5 every 300 s) whose timer the app frame made
    // and started before the machine came, for a player whose last refill was `since` ago.
    private static OffersRig RefillRig(long refillBalance, TimeSpan since, out DateTime last)
    {
        // A lambda cannot write to an out parameter, so the time goes through this local. It is
        // copied after the constructor, which is when beforeStart has run.
        var lastRefill = default(DateTime);
        var rig = new OffersRig(
            configure: c => c.hasGemRefreshComponent = true,
            beforeStart: player =>
            {
                lastRefill = Engine.Current.WallClock.Now - since;
                player.addPremiumRefreshBalance(refillBalance);
                player.setLastGemCollectDate(lastRefill);
                new SceneObject("gemRefreshComponent").Add<GemRefreshComponent>().Init(player);
            });
        last = lastRefill;
        return rig;
    }

    private static (long Balance, DateTime Last) Refill(Player player) => (player.getPremiumRefreshBalance(), player.getLastGemCollectDate());

    /// <summary>
    /// The new player takes nothing from the live one, so the values it reports come from what was
    /// stored.
    /// </summary>
    private static Player Reread(OffersRig rig) => new(rig.Stage.Host.WallClock, new SeededRandom(3));

    // A collect extension whose collects are ready when told and credit a fixed amount each.
    private sealed class ScriptedCollect(Player player) : CollectAppEnvironmentExtension
    {
        /// <summary>
        /// The two amounts differ so that a balance tells which collect was taken.
        /// </summary>
        public const long Hourly = 5_000;
        public const long StoreBonus = 2_500;

        public bool Ready { get; set; }

        public int Taken { get; private set; }

        public override bool canCollect() => Ready;

        /// <summary>
        /// Readiness is not checked here or in the store bonus: a machine that failed to ask
        /// canCollect first would raise Taken and the balance, and the test would notice.
        /// </summary>
        public override long Collect()
        {
            Taken++;
            player.addBalance(Hourly);
            return Hourly;
        }

        public override bool canCollectCoinStoreBonus() => Ready;

        public override long CollectCoinStoreBonus()
        {
            Taken++;
            player.addBalance(StoreBonus);
            player.hasTakenCoinStoreBonus = true;
            return StoreBonus;
        }
    }
}
