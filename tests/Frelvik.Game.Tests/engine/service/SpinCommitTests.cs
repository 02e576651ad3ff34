using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A spin is one commit: a store that dies at any write of a spin holds the player as before
/// the spin, and the record in memory reads that back; a spin that gets through is on the store
/// whole (stake, win, XP, counters, change counter, pots) in exactly one commit. On the pot
/// machines JACKPOT symbols land every third spin: a pot is never paid and still full, nor reset
/// and unpaid.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpinCommitTests
{
    private const int Spins = 30;

    public static TheoryData<string> Kinds => new() { "lines", "cascade", "progressive pots", "quick-hit pots" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_spin_killed_at_any_write_leaves_the_state_before_it_and_one_that_gets_through_is_stored_whole(string kind)
    {
        var store = new CrashingStore(new MemorySettingsStore());
        var machine = Machine.Make(kind, store);
        var openingWrites = store.WritesOutsideBatch;
        var crashes = 0;
        var jackpots = 0;
        for (var spin = 0; spin < Spins; spin++)
        {
            for (var write = 1; ; write++)
            {
                var before = machine.State(machine.Player);
                Assert.Equal(before, machine.Restarted());
                var commits = store.Commits;
                store.CrashAt(write);
                ISpinResult result;
                try
                {
                    result = machine.Spin();
                }
                catch (IOException)
                {
                    store.CrashAt(0);
                    crashes++;
                    Assert.Equal(before, machine.State(machine.Player));
                    Assert.Equal(before, machine.Restarted());

                    // The run died there: the next one starts over the same store.
                    machine.Dispose();
                    machine = Machine.Make(kind, store);
                    continue;
                }

                store.CrashAt(0);
                Assert.Equal(commits + 1, store.Commits);
                Assert.Equal(machine.State(machine.Player), machine.Restarted());
                jackpots += result.hasJackpot ? 1 : 0;
                machine.HandBack(result);
                break;
            }
        }

        machine.Dispose();
        Assert.InRange(crashes, Spins, int.MaxValue);
        Assert.Equal(openingWrites, store.WritesOutsideBatch);
        if (kind.EndsWith("pots", StringComparison.Ordinal))
        {
            Assert.InRange(jackpots, Spins / 3, Spins);
        }
    }

    [Fact]
    public void A_paid_spin_moves_stake_win_XP_and_both_counters_together()
    {
        using var machine = Machine.Make("lines", new CrashingStore(new MemorySettingsStore()));
        var before = machine.State(machine.Player);
        var stake = ((SpinRig)machine.Rig).Service.StakeOf(1, ((SpinRig)machine.Rig).Settings.NUMBER_OF_LINES);

        var result = machine.Spin();
        machine.HandBack(result);

        var after = machine.Restarted();
        Assert.Equal(before.Balance - stake + result.winAmount, after.Balance);
        Assert.Equal(before.Score + result.score, after.Score);
        Assert.Equal(before.Spins + 1, after.Spins);
        Assert.True(after.Events > before.Events, "the change counter did not rise with the stake");
    }


    /// <summary>A run of one machine; a new one over a store that holds a player goes on with it.</summary>
    private sealed record Machine(IDisposable Rig, Player Player, Func<ISpinResult> Spin, Action<ISpinResult> HandBack, Func<IPlayer, string> PotsOf, string? QuickHitTag = null) : IDisposable
    {
        public static Machine Make(string kind, ISettingsStore store)
        {
            if (kind == "lines")
            {
                var rig = new SpinRig(balance: 50_000, store: store);
                rig.Start();
                return new(rig, rig.Player, () => rig.Spin(), r => rig.EndSpin((SpinResult)r), _ => "");
            }

            if (kind == "progressive pots")
            {
                // Five JACKPOT symbols win gold (with every lower pot); bet 100 pays 25 coins a spin into the pots.
                var rig = new SpinRig("fv_goldpots", balance: 5_000_000, store: store);
                var tag = rig.Settings.machineTag!;
                rig.Service.sideExperiences.Add(new JackpotPlanter(5, _ => rig.Player.getSpinCounter() % 3 == 2));
                if (!rig.Player.hasProgressiveJackpotBeenSet(tag))
                {
                    new ProgressiveJackpotTicker(rig.Settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig!, rig.Player, tag, new float[3]).setProgressiveJackpots();
                }

                rig.Start();
                return new(rig, rig.Player, () => rig.Spin(100), r => rig.EndSpin((SpinResult)r),
                    p => $"{p.getGoldJackpot(tag)} {p.getSilverJackpot(tag)} {p.getBronzeJackpot(tag)}");
            }

            if (kind == "quick-hit pots")
            {
                // The machine screen's opening of the pots; six JACKPOT symbols win the 6-symbol pot at bet 500.
                var rig = new SpinRig("fv_jadepagoda", balance: 50_000_000, store: store);
                var tag = rig.Settings.machineTag!;
                rig.Service.sideExperiences.Add(new JackpotPlanter(6, _ => rig.Player.getSpinCounter() % 3 == 2));
                OpenQuickHitPots(rig.Player, rig.Settings);
                rig.Start();
                return new(rig, rig.Player, () => rig.Spin(500), r => rig.EndSpin((SpinResult)r), QuickHitPots, tag);
            }

            var chain = new CascadeRig(balance: 50_000, store: store);
            chain.Start();
            return new(chain, chain.Player, () => chain.Spin(), r =>
            {
                if (r.sackWinType != SackWinType.NONE)
                {
                    chain.Service.addFlyingSackToSpinResult(false, 0);
                }

                if (!chain.Service.isInCascade && !chain.Service.didSpinEnd())
                {
                    chain.Service.addBonusToSpinResult(1);
                }
            }, _ => "");
        }

        /// <summary>What the record holds.</summary>
        public (long Balance, long Premium, long Score, int Level, long Events, long Spins, string Pots) State(IPlayer p) =>
            (p.getBalance(), p.getPremiumBalance(), p.getScore(), p.getLevel(), p.getEventCounter(), p.getSpinCounter(), PotsOf(p));

        /// <summary>What a new run reads from the store, the machine opened as its screen opens it.</summary>
        public (long Balance, long Premium, long Score, int Level, long Events, long Spins, string Pots) Restarted()
        {
            var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(11));
            if (QuickHitTag is { } tag)
            {
                player.loadQuickHitData(tag);
            }

            return State(player);
        }

        private static void OpenQuickHitPots(Player player, MachineSettings settings)
        {
            var tag = settings.machineTag!;
            player.loadQuickHitData(tag, settings.QuickHitJackpotStartingValues());
            if (player.hasQuickJackpotBeenSet(tag))
            {
                return;
            }

            foreach (var pot in settings.QuickHitJackpotStartingValues())
            {
                player.setQuickHitJackpot(pot.jackpotType, tag, pot.initialJackpot);
            }
        }

        private static string QuickHitPots(IPlayer p) =>
            $"{p.quickHitJackpotThree} {p.quickHitJackpotFour} {p.quickHitJackpotFive} {p.quickHitJackpotSix} {p.quickHitJackpotSeven} {p.quickHitJackpotEight} {p.quickHitJackpotNine}";

        public void Dispose() => Rig.Dispose();
    }
}
