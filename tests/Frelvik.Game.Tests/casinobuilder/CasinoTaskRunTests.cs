using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Features;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// A casino task on a line machine's real spins: the challenge engine counts (here the bets, so
/// every spin counts a known amount), the count goes into the casino model and not the trail,
/// each newly reached milestone pays one premium coin and the engine's coins once, and all of a
/// spin's writes are one commit with the spin.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTaskRunTests
{
    private const string Task = "task_bets";

    // Targets and starting counts in stakes of one spin; spins played; the spin (1-based) that reaches the target, 0 for none.
    public static TheoryData<int, int, int, int> Runs => new()
    {
        { 3, 0, 5, 3 },
        { 3, 2, 4, 1 },
        { 1, 0, 2, 1 },
        { 2, 2, 3, 0 },
        { 2, 5, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_spin_counts_and_the_target_pays_one_premium_coin_and_the_engines_coins_once(int targetStakes, int startStakes, int spins, int reachingSpin)
    {
        var stake = Stake();
        // 19 → 21 of 20: the target lies inside a spin's step, not on it.
        var target = (targetStakes * stake) - 1;
        using var rig = new TaskRig(target, startStakes * stake);
        var balance = rig.Player.getBalance();
        var premium = rig.Player.getPremiumBalance();
        long wins = 0;
        var records = new List<ChallengeResultData>();
        for (var i = 1; i <= spins; i++)
        {
            var result = rig.Spin();
            wins += result.winAmount;
            records.Add(result.resultSet.getData<ChallengeResultData>()!);
            Assert.Equal(premium + (reachingSpin is > 0 && i >= reachingSpin ? 1 : 0), rig.Player.getPremiumBalance());
        }

        var reached = reachingSpin > 0;
        // This build is 2020: the engine pays max(20000, global bet sum × 0.002) = 20000 for the milestone.
        Assert.Equal(balance - (spins * stake) + wins + (reached ? 20_000 : 0), rig.Player.getBalance());
        Assert.Equal(Enumerable.Range(1, spins).Select(i => i == reachingSpin), records.Select(r => r.IsChallengeComplete));
        Assert.Equal((startStakes + spins) * stake, rig.Casino.getTaskProgress(Task).Accumulated);
        Assert.Equal((startStakes + spins) * stake, rig.Manager.m_ChallengeData.accumulated);
        Assert.Equal(0, rig.Player.trailData.getTrailChallengeData(Task, CasinoChallengeConstructorData.CASINO_LOBBY_TAG).accumulated);
    }

    [Fact]
    public void An_update_that_does_not_raise_the_count_saves_nothing_and_pays_nothing()
    {
        using var rig = new TaskRig(100 * Stake(), 0);
        rig.Spin();
        var (counter, premium, balance) = (CasinoData.EventCounter, rig.Player.getPremiumBalance(), rig.Player.getBalance());
        var grid = new ResultSet(rig.Spins.Settings.HEIGHT_CONFIGURATION, rig.Spins.Settings.MACHINE_TABLE_DIMENSIONS, rig.Spins.Log.Log);

        rig.Manager.updateChallengeProgress(grid);
        rig.Manager.updateChallengeProgress(grid);

        Assert.Equal((counter, premium, balance), (CasinoData.EventCounter, rig.Player.getPremiumBalance(), rig.Player.getBalance()));
        Assert.Null(grid.getData<ChallengeResultData>());
    }

    // A store that dies at any write of a spin keeps the state before it: no count without its
    // stake, no premium coin or milestone coins without the count. One that gets through stores
    // them all in the spin's one commit.
    [Fact]
    public void A_spin_killed_at_any_write_keeps_count_and_coins_as_before_and_one_that_gets_through_stores_them_in_one_commit()
    {
        var stake = Stake();
        var store = new CrashingStore(new MemorySettingsStore());
        var rig = new TaskRig(3 * stake, 0, store);
        var crashes = 0;
        for (var spin = 0; spin < 5; spin++)
        {
            for (var write = 1; ; write++)
            {
                var before = Stored();
                var commits = store.Commits;
                store.CrashAt(write);
                try
                {
                    rig.Spin();
                }
                catch (IOException)
                {
                    store.CrashAt(0);
                    crashes++;
                    Assert.Equal(before, Stored());

                    // The run died there: the next one opens the task at its stored count.
                    rig.Dispose();
                    rig = new TaskRig(3 * stake, before.Progress, store);
                    continue;
                }

                store.CrashAt(0);
                Assert.Equal(commits + 1, store.Commits);
                Assert.Equal((before.Progress + stake, before.Premium + (before.Progress + stake >= 3 * stake && before.Progress < 3 * stake ? 1 : 0)), (Stored().Progress, Stored().Premium));
                break;
            }
        }

        Assert.Equal((5 * stake, 1_000_000_001L), (Stored().Progress, Stored().Premium));
        Assert.InRange(crashes, 5, int.MaxValue);
        rig.Dispose();
    }

    // What a new run reads from the store: the player's balances and the task's saved count.
    private static (long Balance, long Premium, int Progress) Stored()
    {
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(11));
        return (player.getBalance(), player.getPremiumBalance(), player.CasinoPlayerData!.taskProgressList.Find(p => p.CurrentTask == Task)?.Accumulated ?? 0);
    }

    private static int Stake()
    {
        using var probe = new TaskRig(1_000_000, 0);
        return probe.Spin().resultSet.getData<ChallengeResultData>()!.accumulated;
    }

    /// <summary>A line machine opened with a bet-counting casino task whose saved count is <c>start</c>, the casino's first tour seen; the diamonds are off.</summary>
    private sealed class TaskRig : IDisposable
    {
        public TaskRig(int target, int start, ISettingsStore? store = null)
        {
            var data = new CasinoChallengeConstructorData(Task, eChallengeType.ACCUMULATED_BET_CHALLENGE, "", "", 0, "fv_goldenlines", target)
            {
                accumulated = start,
                lobbyTag = CasinoChallengeConstructorData.CASINO_LOBBY_TAG,
                chapterID = "chapter_0",
            };
            Spins = new SpinRig(balance: 1_000_000_000, store: store, build: values => values.casinoBuilderConfig = null, configure: settings => settings.data.instanceStageData.stageData = data);
            ChallengeManager.ResetGlobalTotalBetsSum();
            Spins.Start();

            // Until the casino's first tour is seen every start clears the task progress.
            Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START);
        }

        public SpinRig Spins { get; }

        public Player Player => Spins.Player;

        public CasinoData Casino => Player.CasinoPlayerData!;

        public CasinoFrelvikChallengeManager Manager => Spins.Service.sideExperiences.OfType<CasinoFrelvikChallengeManager>().Single();

        public SpinResult Spin() => Spins.EndSpin(Spins.Spin());

        public void Dispose()
        {
            ChallengeManager.ResetGlobalTotalBetsSum();
            Spins.Dispose();
        }
    }
}
