using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A spin is one commit: a store that dies at any write of a spin holds the player as before
/// the spin, and the record in memory reads that back; a spin that gets through is on the store
/// whole (stake, win, XP, counters, change counter) in exactly one commit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpinCommitTests
{
    private const int Spins = 30;

    public static TheoryData<string> Kinds => new() { "lines", "cascade" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_spin_killed_at_any_write_leaves_the_state_before_it_and_one_that_gets_through_is_stored_whole(string kind)
    {
        var store = new CrashingStore(new MemorySettingsStore());
        var machine = Machine.Make(kind, store);
        var crashes = 0;
        for (var spin = 0; spin < Spins; spin++)
        {
            for (var write = 1; ; write++)
            {
                var before = Of(machine.Player);
                Assert.Equal(before, Restarted());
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
                    Assert.Equal(before, Of(machine.Player));
                    Assert.Equal(before, Restarted());

                    // The run died there: the next one starts over the same store.
                    machine.Dispose();
                    machine = Machine.Make(kind, store);
                    continue;
                }

                store.CrashAt(0);
                Assert.Equal(commits + 1, store.Commits);
                Assert.Equal(Of(machine.Player), Restarted());
                machine.HandBack(result);
                break;
            }
        }

        machine.Dispose();
        Assert.InRange(crashes, Spins, int.MaxValue);
        Assert.Equal(0, store.WritesOutsideBatch);
    }

    [Fact]
    public void A_paid_spin_moves_stake_win_XP_and_both_counters_together()
    {
        using var machine = Machine.Make("lines", new CrashingStore(new MemorySettingsStore()));
        var before = Of(machine.Player);
        var stake = ((SpinRig)machine.Rig).Service.StakeOf(1, ((SpinRig)machine.Rig).Settings.NUMBER_OF_LINES);

        var result = machine.Spin();
        machine.HandBack(result);

        var after = Restarted();
        Assert.Equal(before.Balance - stake + result.winAmount, after.Balance);
        Assert.Equal(before.Score + result.score, after.Score);
        Assert.Equal(before.Spins + 1, after.Spins);
        Assert.True(after.Events > before.Events, "the change counter did not rise with the stake");
    }

    private static (long Balance, long Premium, long Score, int Level, long Events, long Spins) Of(IPlayer p) =>
        (p.getBalance(), p.getPremiumBalance(), p.getScore(), p.getLevel(), p.getEventCounter(), p.getSpinCounter());

    // What a new run reads from the store.
    private static (long Balance, long Premium, long Score, int Level, long Events, long Spins) Restarted() =>
        Of(new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(11)));

    /// <summary>A run of one machine; a new one over a store that holds a player goes on with it.</summary>
    private sealed record Machine(IDisposable Rig, Player Player, Func<ISpinResult> Spin, Action<ISpinResult> HandBack) : IDisposable
    {
        public static Machine Make(string kind, ISettingsStore store)
        {
            if (kind == "lines")
            {
                var rig = new SpinRig(balance: 50_000, store: store);
                rig.Start();
                return new(rig, rig.Player, () => rig.Spin(), r => rig.EndSpin((SpinResult)r));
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
            });
        }

        public void Dispose() => Rig.Dispose();
    }
}
