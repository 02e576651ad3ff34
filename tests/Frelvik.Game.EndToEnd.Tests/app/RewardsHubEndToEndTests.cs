/*
 * Plays the reward collectors through a driven game client against an in-process server whose
 * amounts come from one fixed rewards file, so balances can be checked to the coin. A test builds
 * the server first and a DriverGame on it, presses named buttons, and runs frames until a
 * condition holds. The collector manager, the claims and the rewards port are reached through
 * static members, so they belong to whichever game is running. Restart tests hand one settings
 * store and one server to two games in turn. Private helpers open and close the hub, and FeedLog
 * records what counted spins do to the bet multiplier ladder.
 */
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// The collectors hub on the real local server, played from the lobby's rewards button: a gift's
/// coins are the server's amount, credited once, whether the server answers at once or is stopped
/// during the claim and comes back; a claimed cycle is never offered again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RewardsHubEndToEndTests
{
    // Short cycles, one amount for every level band, so the test knows what the server pays.
    private const string RewardsFile = """
        {
          "collectors": {
            "bet_multipliers": [1, 2, 3, 4, 5],
            "video_doubling": false,
            "daily_bonus": {
              "interval_seconds": 600,
              "rewards": [ { "from_level": 1, "amounts": [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000] } ],
              "streak_bonus": [0, 500]
            },
            "hourly_collect": { "interval_seconds": 60, "collects_per_cycle": 5, "rewards": [ { "from_level": 1, "amounts": [4000] } ] },
            "instant_gift": { "interval_seconds": 30, "rewards": [ { "from_level": 1, "amounts": [2500] } ] }
          }
        }
        """;

    [Fact]
    public void The_rewards_button_opens_the_hub_and_the_instant_gift_pays_the_servers_amount_once()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile, clockStart: new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        using var game = new DriverGame(server);
        var hub = CollectorsManager.Instance!;
        // Readiness rests on the server's replies, so the hub is opened only after each collector
        // has its own.
        game.Driver.RunUntil(() => hub.Collectors.All(c => c.DidReceivedResponseFromServer), "the collectors' replies");
        var before = game.Player.getBalance();

        var row = OpenHubAndCollect(game, CollectorsHub.INSTANT_GIFT);
        game.Driver.RunUntil(() => game.Player.getBalance() != before, "the gift's credit");
        // The wait above stops at the first balance change; these further frames give a second
        // credit time to show before the exact amount is checked.
        game.Driver.RunFrames(240);

        Assert.Equal(before + 2500, game.Player.getBalance());
        Assert.False(hub.Collector(CollectorsHub.INSTANT_GIFT)!.IsReady);
        Assert.Null(CollectorClaims.PendingOf(CollectorsHub.INSTANT_GIFT));
        Assert.True(row.m_TimerParent!.ActiveSelf);
        // The rewards file sets up three timed collectors. With the gift claimed, the daily bonus
        // and the hourly collect are the two still ready.
        Assert.Equal(2, hub.ReadyRewards.Count);
    }

    // The server goes away while the gift plays: the claim stays kept, the next lobby start sends it
    // again and it is credited once; a later run over the same store credits nothing more.
    [Fact]
    public void A_claim_made_while_the_server_is_stopped_is_credited_once_when_it_is_back()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile, clockStart: new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        // Both games below share this store, so the second run starts from whatever claims and
        // player state the first one left.
        var store = new Frelvik.Platform.Storage.MemorySettingsStore();
        long credited;
        using (var game = new DriverGame(server, store))
        {
            var hub = CollectorsManager.Instance!;
            game.Driver.RunUntil(() => hub.Collectors.All(c => c.DidReceivedResponseFromServer), "the collectors' replies");
            var before = game.Player.getBalance();
            // Stopping before the collect ensures the claim cannot be answered while the reward
            // screen plays; the screen still has to hand back for the helper to return.
            server.Stop();
            OpenHubAndCollect(game, CollectorsHub.HOURLY_COLLECT);
            game.Driver.RunUntil(() => CollectorClaims.PendingOf(CollectorsHub.HOURLY_COLLECT) is not null, "the claim to be kept");
            // The balance must hold still for all these frames: the client may not pay from its
            // own copy of the amount while the server is silent.
            game.Driver.RunFrames(600);
            Assert.Equal(before, game.Player.getBalance());

            server.Start();
            // Called directly in place of a new lobby start, so the kept claim is sent again
            // within the same run.
            CollectorsManager.RequestRewards();
            game.Driver.RunUntil(() => CollectorClaims.PendingOf(CollectorsHub.HOURLY_COLLECT) is null, "the kept claim's credit");
            credited = game.Player.getBalance() - before;
            Assert.Equal(4000, credited);
        }

        using var next = new DriverGame(server, store, keepBalance: true);
        // Read before the second run's replies are awaited, so a repeated credit of the old claim
        // would appear as a difference from this value.
        var balance = next.Player.getBalance();
        next.Driver.RunUntil(() => CollectorsManager.Instance!.Collectors.All(c => c.DidReceivedResponseFromServer), "the collectors' replies");
        next.Driver.RunFrames(300);

        Assert.Equal(balance, next.Player.getBalance());
        Assert.False(CollectorsManager.Instance!.Collector(CollectorsHub.HOURLY_COLLECT)!.IsReady);
        // One collect of the five in a cycle is still counted after the restart, which shows that
        // the claim moved the cycle on exactly once.
        Assert.Equal(1, ((CollectorsHourlyCollectManager)CollectorsManager.Instance.Collector(CollectorsHub.HOURLY_COLLECT)!).m_CurrentCollectNumber);
    }

    // A player of level 2 comes back to the lobby: the due daily bonus pops up as the wheel, which the
    // driver plays as a player would; the server's amount is credited once, and the hub's daily bonus,
    // the same cycle, is not offered again.
    [Fact]
    public void The_daily_bonus_wheel_pops_up_at_a_lobby_start_and_pays_once()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile, clockStart: new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        using var game = new DriverGame(server);
        game.Player.addLevel(1);
        game.OpenMachine("fv_goldenlines");
        // Taken while still in the machine, because the wheel can pay as soon as the lobby is
        // back.
        var before = game.Player.getBalance();

        game.Leave();
        game.Driver.RunUntil(() => game.Player.getBalance() != before, "the daily bonus wheel's credit");
        // The credit arrives before the reply for the following cycle. Without this wait, IsReady
        // could be read before the new cycle is known.
        game.Driver.RunUntil(() => CollectorsManager.Instance!.Collector(CollectorsHub.DAILY_BONUS)!.DidReceivedResponseFromServer, "the daily bonus's next cycle");
        game.Driver.RunFrames(300);

        // The first day pays 1000 from the amounts plus the first streak bonus, which is 0.
        Assert.Equal(before + 1000, game.Player.getBalance());
        Assert.Contains("CollectButton", game.Driver.Tapped);
        Assert.False(CollectorsManager.Instance!.Collector(CollectorsHub.DAILY_BONUS)!.IsReady);
        Assert.Null(CollectorClaims.PendingOf(CollectorsHub.DAILY_BONUS));

        // The wheel gone, the lobby's tiles answer again.
        game.OpenMachine("fv_goldenlines");
    }

    // The next start of a level-2 player: the wheel pops up over the first lobby, pays once, and the
    // lobby's tiles answer once it is gone.
    [Fact]
    public void The_daily_bonus_wheel_pops_up_at_the_next_start_and_the_lobby_answers_after_it()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile, clockStart: new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        var store = new Frelvik.Platform.Storage.MemorySettingsStore();
        using (var game = new DriverGame(server, store))
        {
            game.Player.addLevel(1);
            game.OpenMachine("fv_goldenlines");
            game.Leave();
            // The && binds tighter than the ||, so there are two ways to finish: the collector's
            // current claim id is marked credited, or no claim is pending and the balance has
            // risen above the start. The "-" stands in when the collector has no claim id. Either
            // way the first day is settled before the game is disposed.
            game.Driver.RunUntil(() => CollectorClaims.IsCredited(CollectorsManager.Instance!.Collector(CollectorsHub.DAILY_BONUS)!.ClaimId ?? "-") || CollectorClaims.Pending().Count == 0 && game.Player.getBalance() > DriverGame.START_BALANCE, "the first day's wheel");
        }

        // One second past the 600-second interval, so the second day's bonus is due when the next
        // game starts.
        server.Clock!.Advance(TimeSpan.FromSeconds(601));
        using var next = new DriverGame(server, store, keepBalance: true);
        var balance = next.Player.getBalance();
        // The driver is kept from playing the wheel until the test has seen it open; otherwise it
        // could be gone before the check. Turned on again, it lets OpenMachine get past the wheel
        // to the tile.
        next.Driver.PlaysDailyBonus = false;
        next.Driver.RunUntil(() => next.Rig.Host.Engine.FindAll<CollectorsDailyBonusScreen>().Any(s => s.IsAlive), "the wheel over the first lobby");
        next.Driver.PlaysDailyBonus = true;

        next.OpenMachine("fv_goldenlines");

        // The second day pays 1000 plus the second streak bonus of 500. No spin is made, so no
        // stake enters the sum.
        Assert.Equal(balance + 1500, next.Player.getBalance());
    }

    [Fact]
    public void Spins_on_fv_goldenlines_fill_the_huds_bet_multiplier_bar()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile);
        using var game = new DriverGame(server);
        var machine = game.OpenMachine("fv_goldenlines");
        var bar = Assert.IsType<CollectorsBetMultiplierView>(machine.machineGUI!.m_collectorsBetMultiplierView);
        Assert.Equal("x1", bar.MultiplierText);

        game.PlayAccountedAutoSpins(game.Player.getBalance(), count: 20);

        var ladder = CollectorsManager.GetCurrentBetMultiplier();
        // The step index counts as well as the progress, since the last spin may just have
        // completed a step and left the bar empty.
        Assert.True(ladder.Index > 0 || ladder.CurrentProgress > 0f, $"step {ladder.Index}, progress {ladder.CurrentProgress}");
        // The bar must hold the manager's own ladder object, not an equal copy, or later changes
        // to the ladder would not reach it.
        Assert.Same(ladder, bar.data);
        Assert.True(bar.ProgressValue > 0f || ladder.Index > 0);
    }

    // Five hourly collects on a stepped server clock: the first four are plain gifts, the fifth plays
    // the final-collect slot, which the player pulls; the slot's amount is what the server grants, and
    // it is credited once, the cycle starting over.
    [Fact]
    public void The_fifth_hourly_collect_plays_the_slot_and_pays_the_servers_amount_once()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile, clockStart: new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        using var game = new DriverGame(server);
        var hub = CollectorsManager.Instance!;
        var hourly = (CollectorsHourlyCollectManager)hub.Collector(CollectorsHub.HOURLY_COLLECT)!;
        var credits = new List<long>();
        void Note(string collector, long amount)
        {
            if (collector == CollectorsHub.HOURLY_COLLECT)
            {
                credits.Add(amount);
            }
        }

        // The event is static and outlives this game, so the handler is removed in the finally
        // block even when an assertion fails.
        CollectorClaims.Credited += Note;
        try
        {
            for (var collect = 1; collect < 5; collect++)
            {
                game.Driver.RunUntil(() => hourly.IsReady, $"hourly collect {collect} to be ready");
                Assert.False(hourly.IsFinalCollect);
                var row = OpenHubAndCollect(game, CollectorsHub.HOURLY_COLLECT);
                Assert.IsNotType<CollectorsRewardsHourlyCollectFinalCollectScreen>(row.m_RewardScreen);
                game.Driver.RunUntil(() => credits.Count == collect, $"hourly collect {collect}'s credit");
                CloseHub(game);
                // One second past the 60-second interval makes the next collect due. The hub is
                // closed first because the next round opens it again from the lobby's button.
                server.Clock!.Advance(TimeSpan.FromSeconds(61));
            }

            Assert.Equal([4000, 4000, 4000, 4000], credits);
            game.Driver.RunUntil(() => hourly.IsReady, "the fifth hourly collect to be ready");
            Assert.True(hourly.IsFinalCollect);
            var before = game.Player.getBalance();
            // OpenHubAndCollect cannot be used here: it waits for the reward screen to hand back,
            // and the slot does so only after its spin button is pressed.
            game.Driver.Press("RewardsButton");
            game.Driver.RunUntil(() => hub.m_RewardsScreen is { IsAlive: true }, "the rewards hub");
            var last = hub.m_RewardsScreen!.Rows.Single(r => r.Object.Name.StartsWith(CollectorsHub.HOURLY_COLLECT, StringComparison.Ordinal));
            game.Driver.Press("CollectButton", last.Object);
            game.Driver.RunUntil(() => last.m_RewardScreen is { IsAlive: true }, "the final-collect slot");
            var slot = Assert.IsType<CollectorsRewardsHourlyCollectFinalCollectScreen>(last.m_RewardScreen);
            // Starts below the accepted range, so a slot that never raises OnCollect fails the
            // range check instead of passing with a default. The handler is attached before the
            // spin so the amount cannot be missed.
            long shown = -1;
            slot.OnCollect += amount => shown = amount;
            game.Driver.Press("SpinButton", slot.Object);
            // Waits for both the hand-back and the credit, so the test does not depend on which
            // comes first.
            game.Driver.RunUntil(() => slot.HasHandedBack && credits.Count == 5, "the slot's hand-back and credit");
            game.Driver.RunUntil(() => hourly.DidReceivedResponseFromServer, "the next hourly cycle");
            game.Driver.RunFrames(300);

            Assert.False(slot.m_ShouldForceSpin);
            Assert.InRange(shown, 3 * 400, 6 * 4000);
            Assert.Equal(shown, credits[4]);
            Assert.Equal(5, credits.Count);
            Assert.Equal(before + shown, game.Player.getBalance());
            Assert.Null(CollectorClaims.PendingOf(CollectorsHub.HOURLY_COLLECT));
            Assert.False(hourly.IsReady);
            // After four collects and the final one the count is back at 0, where a new cycle of
            // five begins.
            Assert.Equal(0, hourly.m_CurrentCollectNumber);
        }
        finally
        {
            CollectorClaims.Credited -= Note;
        }
    }

    // A level-2 player leaves a machine far along the lobby's grid: the wheel pops up over a lobby
    // that stands where the player left it, and stays there once the wheel is played.
    [Fact]
    public void The_daily_bonus_wheel_over_a_returning_lobby_leaves_its_grid_where_the_player_left_it()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile, clockStart: new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        using var game = new DriverGame(server);
        game.Player.addLevel(1);
        float Scroll() => game.Driver.Engine.FindAll<FVLobbyGUI>().Single(g => g.IsAlive).machinesScrollArea!.Scroll.X;
        game.OpenMachine("fv_emperorscourt");
        // The saved container position is the negative of the scroll offset: a saved X of -800
        // corresponds to a Scroll.X of 800, hence the -left in the checks below.
        var left = FVLobbyPersistentData.FindOrCreate(game.Driver.Engine).tabToContainerPositionDict[nameof(eTabType.ALL)].X;
        // A precondition of the test: with the grid at 0, a lobby that reset its scroll would look
        // the same as one that kept it.
        Assert.True(left < 0f, $"the grid stood at {left} when the far tile was pressed");

        game.Driver.PlaysDailyBonus = false;
        game.Leave();
        game.Driver.RunUntil(game.Driver.DailyBonusWheelOpen, "the daily bonus wheel over the lobby");
        Assert.Equal(-left, Scroll());

        game.Driver.PlaysDailyBonus = true;
        game.Driver.RunUntil(() => !game.Driver.DailyBonusWheelOpen(), "the wheel to be played and closed");
        // Gives a late scroll reset after the wheel closes time to show.
        game.Driver.RunFrames(120);
        Assert.Equal(-left, Scroll());
        Assert.True(game.Driver.CanPress("fv_emperorscourt"), "the far tile does not take a touch once the wheel is gone");
    }

    // Three scatters on fv_goldenlines win free spins: the ladder is fed by the paid spins only (the
    // trigger and the spin after the free spins), each for the same step, and nothing else moves it.
    [Fact]
    public void Free_spins_feed_nothing_to_the_bet_multiplier_ladder()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile);
        using var game = new DriverGame(server);
        string[] plain = ["123", "456", "781", "234", "567"];
        // The first grid lands the three scatters; the 40 plain rounds after it cover the free
        // spins and the last paid spin.
        game.Scripted.ScriptNextMachine([new MachineGrids('1', '8').Scatters(5, 3), .. Enumerable.Repeat(plain, 40)]);
        var feeds = new FeedLog(MachinePorts.Rewards.Value);
        // Wraps the port already installed and replaces it before the machine opens, so the
        // machine's first spin is already logged.
        MachinePorts.Rewards.Install(feeds);
        var machine = game.OpenMachine("fv_goldenlines");
        var spins = game.Scripted.Ledger.Spins;

        game.Driver.Press("SpinButton");
        // The count of free spins is also 0 before any are won, so more than one recorded spin is
        // required before 0 can mean the series is over.
        game.Driver.RunUntil(() => spins.Count > 1 && machine.spinService!.getCurrentFreeSpins() == 0 && game.Driver.IsIdle(), "the free spins to end", tapScreens: true);
        game.Driver.Press("SpinButton");
        // Right after the press the last recorded spin is still a free one; the wait ends only
        // once the new paid spin has been added and played out.
        game.Driver.RunUntil(() => spins.Count > 1 && !spins[^1].FreeSpin && game.Driver.IsIdle(), "the paid spin after the free spins", tapScreens: true);

        Assert.True(spins[0].FreeSpinsAwarded > 0, "the scatters won no free spins");
        Assert.Equal(spins[0].FreeSpinsAwarded, spins.Count(s => s.FreeSpin));
        Assert.Equal(spins.Count(s => !s.FreeSpin), feeds.Steps.Count);
        Assert.Equal(2, feeds.Steps.Count);
        var first = feeds.Steps[0];
        Assert.Equal((0, 0f), (first.Before.Index, first.Before.Progress));
        Assert.True(first.After.Progress > 0f || first.After.Index > 0, "a paid spin fed nothing");
        // The ladder stood at the same place when the second paid spin began as when the first
        // ended, so the free spins between them did not move it.
        Assert.Equal(first.After, feeds.Steps[1].Before);
        var ladder = CollectorsManager.GetCurrentBetMultiplier();
        Assert.Equal(feeds.Steps[1].After, (ladder.Index, ladder.CurrentProgress));
    }

    private static void CloseHub(DriverGame game)
    {
        // The screen is held in a local so the wait follows this very instance, whatever the
        // manager's field holds after closing.
        var screen = CollectorsManager.Instance!.m_RewardsScreen!;
        game.Driver.Press("CloseButton", screen.Object);
        game.Driver.RunUntil(() => !screen.IsAlive, "the rewards hub to close");
    }

    /// <summary>
    /// Returns once the reward screen has handed back, which says nothing about the credit: callers
    /// wait for that themselves. Single throws unless exactly one row's object name starts with the
    /// collector's name.
    /// </summary>
    private static CollectorsRewardInfoViewAbstract OpenHubAndCollect(DriverGame game, string collector)
    {
        game.Driver.Press("RewardsButton");
        game.Driver.RunUntil(() => CollectorsManager.Instance!.m_RewardsScreen is { IsAlive: true }, "the rewards hub");
        var hub = CollectorsManager.Instance!.m_RewardsScreen!;
        var row = hub.Rows.Single(r => r.Object.Name.StartsWith(collector, StringComparison.Ordinal));
        game.Driver.Press("CollectButton", row.Object);
        game.Driver.RunUntil(() => !row.IsCollecting && row.m_RewardScreen is { HasHandedBack: true }, "the reward screen's hand-back");
        return row;
    }

    // The machine's port to the hub, passed through, with the ladder before and after each counted spin.
    private sealed class FeedLog(IMachineRewards inner) : IMachineRewards
    {
        public List<((int Index, float Progress) Before, (int Index, float Progress) After)> Steps { get; } = [];

        public void InitHud(MachineGUI gui) => inner.InitHud(gui);

        public void OnCountedSpin(MachineGUI gui, long totalBet)
        {
            // The ladder has to be read before the inner call, which is what feeds it.
            var before = Ladder();
            inner.OnCountedSpin(gui, totalBet);
            Steps.Add((before, Ladder()));
        }

        /// <summary>
        /// Copies the two values out, because the manager's ladder is a live object: keeping the
        /// reference would make the before and after entries show the same later state.
        /// </summary>
        private static (int Index, float Progress) Ladder()
        {
            var data = CollectorsManager.GetCurrentBetMultiplier();
            return (data.Index, data.CurrentProgress);
        }
    }
}
