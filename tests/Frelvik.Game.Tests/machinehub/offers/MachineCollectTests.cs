using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Helpers;

namespace Frelvik.Game.Tests.MachineHub.Offers;

/// <summary>
/// The machine's collects, refills and short credits: the hourly and store collect presses credit only
/// what the collect extension grants, its state events reach the HUD while the machine is wired, the
/// refill moves its clock, and a pack shown on the machine is credited exactly once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineCollectTests : IDisposable
{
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

        var expected = 1_000 + (ready ? amount : 0);
        Assert.Equal((ready ? 1 : 0, expected), (collect!.Taken, rig.Stage.Player.getBalance()));
        Assert.Equal(ready, rig.Engine.Find(Tools.COIN_TEMPLATE + "(Clone)", includeInactive: true) != null);
        if (!ready)
        {
            return;
        }

        rig.Stage.Host.RunFrames(30);
        Assert.InRange(Shown(rig), 1_001, expected - 1);
        rig.Stage.Host.RunFrames(40);
        Assert.Equal(expected, Shown(rig));
        Assert.Equal(storeBonus, rig.Stage.Player.hasTakenCoinStoreBonus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hourly_collect_state_reaches_the_HUD_only_without_a_lobby_and_not_once_the_machine_is_disabled(bool hasLobby)
    {
        // An extension of the test's own: machines of tests running beside this one listen to the shared one.
        var collect = new CollectAppEnvironmentExtension();
        using var rig = new OffersRig(configure: c => c.hasLobby = hasLobby, beforeStart: _ => CollectAppEnvironmentExtension.instance = collect);

        collect.RaiseCollectChange("0:42", true);
        Assert.Equal(!hasLobby, rig.Stage.Hud.canCollect);

        rig.Stage.Hud.canCollect = false;
        rig.Machine.Enabled = false;
        collect.RaiseCollectChange("0:00", true);
        collect.RaiseCoinStoreCollectChange("0:00", true);
        Assert.False(rig.Stage.Hud.canCollect);
    }

    [Theory]
    [InlineData(10, 5, 2, 20)]
    [InlineData(55, 5, 3, 0)]
    [InlineData(0, 1, 0, 0)]
    public void Refilled_premium_coins_add_to_the_refill_balance_and_move_its_clock_on_by_whole_periods_until_it_is_full(long before, long added, int periods, int movedMinutes)
    {
        var clockStart = new DateTime(2026, 12, 27, 8, 0, 0, DateTimeKind.Utc);
        GemRefreshComponent? refill = null;
        using var rig = new OffersRig(
            configure: c => (c.hasGemRefreshComponent, c.maxRefreshGems) = (true, 60),
            beforeStart: player =>
            {
                refill = new Platform.Core.SceneObject("gemRefreshComponent").Add<GemRefreshComponent>();
                player.addPremiumRefreshBalance(before);
                player.setLastGemCollectDate(clockStart);
            });
        Assert.Contains("GemRefreshComponent.PollTimer", StubCalls.Calls);

        refill!.RaiseAddGems(added, periods);

        Assert.Equal(before + added, rig.Stage.Player.getPremiumRefreshBalance());
        Assert.Equal(clockStart.AddMinutes(movedMinutes), rig.Stage.Player.getLastGemCollectDate());
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(30, false)]
    public void While_the_refill_balance_is_full_every_timer_report_sets_its_clock_to_now(long refillBalance, bool follows)
    {
        var clockStart = new DateTime(2026, 12, 27, 8, 0, 0, DateTimeKind.Utc);
        GemRefreshComponent? refill = null;
        using var rig = new OffersRig(
            configure: c => (c.hasGemRefreshComponent, c.maxRefreshGems) = (true, 60),
            beforeStart: player =>
            {
                refill = new Platform.Core.SceneObject("gemRefreshComponent").Add<GemRefreshComponent>();
                player.addPremiumRefreshBalance(refillBalance);
                player.setLastGemCollectDate(clockStart);
            });
        var wall = (Platform.Core.ManualWallClock)rig.Engine.WallClock;

        for (var report = 0; report < 2; report++)
        {
            wall.Advance(TimeSpan.FromMinutes(3));
            refill!.RaiseTimerUpdate(0, TimeSpan.Zero);
            Assert.Equal(follows ? wall.UtcNow : clockStart, rig.Stage.Player.getLastGemCollectDate());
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
        Assert.Equal((42_000L, 2_015L), (Shown(rig), rig.Stage.Hud.guiPremiumBalanceComponent!.balance));
        Assert.Contains("Machine.LogRatingEvent(PURCHASE)", StubCalls.Calls);
    }

    private static long Shown(OffersRig rig) => rig.Stage.Hud.guiBalanceComponent!.balance;

    // A collect extension whose collects are ready when told and credit a fixed amount each.
    private sealed class ScriptedCollect(Player player) : CollectAppEnvironmentExtension
    {
        public const long Hourly = 5_000;
        public const long StoreBonus = 2_500;

        public bool Ready { get; set; }

        public int Taken { get; private set; }

        public override bool canCollect() => Ready;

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
