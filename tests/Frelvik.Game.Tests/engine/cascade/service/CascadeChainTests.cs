/*
 * Plays whole cascade chains through the spin service and checks what happens per step and what
 * happens once per chain. A typical test lays scripted grids over the drawn ones, calls Start to
 * hand the service its player, then spins until no cascade follows. Stake, spin count, XP, scatter
 * pay and the report belong to the chain, while line wins are credited step by step. The grids and
 * the OneLine rig declared here are also used by other test classes, so changing a grid changes
 * the sums expected there too.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// The rig installs itself in process-wide slots, and tests in one xUnit collection do not run in
/// parallel with each other, so rigs of this collection do not overwrite one another.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CascadeChainTests
{
    // One line (the middle row) at bet 2 on the 3x5 cascading table: three NORMAL_3 pay 40, three NORMAL_1 pay 60.
    internal static readonly string[] Pays40 = ["436", "537", "638", "745", "856"];
    /// <summary>
    /// Each string is a reel and its second character lies on the middle row: here that row reads
    /// 1, 1, 1, 4, 5, which is three NORMAL_1 from the left. Changing a middle character changes
    /// the pay.
    /// </summary>
    internal static readonly string[] Pays60 = ["413", "514", "615", "746", "857"];
    internal static readonly string[] NoWin = ["123", "456", "781", "234", "567"];

    // At bet 1 on one line: four NORMAL_5 pay 50, three NORMAL_2 pay 20, three NORMAL_1 pay 30.
    private static readonly string[] Pays50 = ["453", "654", "751", "852", "613"];
    private static readonly string[] Pays20 = ["423", "524", "625", "746", "857"];
    /// <summary>
    /// The same grid as above pays half as much because the bet is 1 instead of 2.
    /// </summary>
    private static readonly string[] Pays30 = Pays60;

    // Three scatters and no line win; with a line win of three NORMAL_3 as well.
    private static readonly string[] Scatters = ["1S3", "2S4", "3S5", "456", "567"];
    /// <summary>
    /// The scatters sit on the top row so that the middle row stays free for 3, 3, 3, which makes
    /// this grid win and cascade.
    /// </summary>
    private static readonly string[] ScattersAndWin = ["S36", "S37", "S38", "745", "856"];

    /// <summary>
    /// The caller's changes run after the line count is set, so they can override it.
    /// </summary>
    internal static CascadeRig OneLine(Action<MachineSettings>? more = null) => new(configure: s =>
    {
        s.data.numberOfLines = LineQuantity.ONE;
        more?.Invoke(s);
    });

    [Fact]
    public void A_chain_credits_each_step_at_once_and_reports_the_whole_win_on_its_last_step()
    {
        using var rig = OneLine();
        rig.Script(Pays40, Pays60, NoWin);
        rig.Start();
        var start = rig.Player.getBalance();

        var first = rig.Spin(2);
        Assert.Equal((true, BIG_WIN_TYPE.NONE, 40L, false), (first.hasCascade, first.bigWinType, first.winAmount, first.isLastInSequence));
        Assert.Equal(start - 2 + 40, rig.Player.getBalance());
        // A pending cascade step is announced with the same SCATTER_SPIN value as a free spin, and
        // isFollowUpSpinScatter tells the two apart.
        Assert.Equal(FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN, rig.Service.hasFollowUpSpin());
        Assert.False(rig.Service.isFollowUpSpinScatter());

        var second = rig.Spin(2);
        Assert.Equal((true, 60L), (second.hasCascade, second.winAmount));
        Assert.Equal(start - 2 + 100, rig.Player.getBalance());

        var last = rig.Spin(2);
        // The last grid wins nothing itself. Its result carries the chain total of 40 + 60 = 100,
        // which is for display and reporting: the balance below must not rise again, as both wins
        // were credited on their own steps.
        Assert.Equal((false, 100L, true), (last.hasCascade, last.winAmount, last.isLastInSequence));
        Assert.NotEqual(BIG_WIN_TYPE.NONE, last.bigWinType);
        Assert.Equal(start - 2 + 100, rig.Player.getBalance());
        Assert.Equal(100, rig.Service.LastWinAmount);
        Assert.Equal(FOLLOW_UP_SPIN_TYPE.NONE, rig.Service.hasFollowUpSpin());
        Assert.Equal("100", Assert.Single(rig.SpinReports)["win_amount"]);
        Assert.Equal(1, rig.Service.spinCounters.NumOfSpins);
    }

    [Fact]
    public void A_grid_that_does_not_collapse_is_a_one_step_chain()
    {
        using var rig = OneLine();
        rig.Script(NoWin);
        rig.Start();
        var only = rig.Spin(2);
        Assert.Equal((false, true, 0L), (only.hasCascade, only.isLastInSequence, only.winAmount));
        Assert.Equal(FOLLOW_UP_SPIN_TYPE.NONE, rig.Service.hasFollowUpSpin());
        Assert.Single(rig.SpinReports);
    }

    /// <summary>
    /// Starting from 3 free spins, the chain uses one however many steps it has: 3 - 1 = 2. With
    /// three scatters on the final grid 5 more are won: 3 - 1 + 5 = 7.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 2)]
    [InlineData(true, 0, 7)]
    public void A_free_spin_chain_charges_nothing_plays_the_free_spin_table_and_takes_one_free_spin(bool scatters, long won, int left)
    {
        using var rig = OneLine();
        if (scatters)
        {
            rig.Script(Scatters);
        }
        else
        {
            rig.Script(Pays40, NoWin);
        }

        rig.Start();
        rig.Service.spinCounters.CurrentFreeSpins = 3;
        var start = rig.Player.getBalance();
        var steps = new List<CascadingSpinResult>();
        // The loop is written out here instead of calling Chain so that the pay table can be
        // checked after every step, refills included.
        do
        {
            steps.Add(rig.Spin(2));
            Assert.Same(rig.Service.freeSpinPaytable, rig.Service.spinResultsCalculator.payTable);
        }
        while (rig.Service.isInCascade);

        Assert.All(steps, step => Assert.True(step.isFreeSpin));
        Assert.Equal(scatters ? 1 : 2, steps.Count);
        Assert.Equal(start + won, rig.Player.getBalance());
        Assert.Equal(left, rig.Service.getCurrentFreeSpins());
        Assert.True(rig.Service.isFollowUpSpinScatter());
        // Free spins are still left at this point, so even the chain's final step does not close
        // the sequence.
        Assert.False(steps[^1].isLastInSequence);
        Assert.Equal(scatters, steps[^1].hasScatter);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Scatters_pay_only_when_they_are_still_on_the_last_grid(bool stayOnTheLastGrid, int freeSpins)
    {
        using var rig = OneLine();
        // The first grid shows three scatters but also wins and collapses, so its scatters must
        // not count yet. They pay 5 free spins if the grid that ends the chain shows them too.
        rig.Script(ScattersAndWin, stayOnTheLastGrid ? Scatters : NoWin);
        rig.Start();
        var steps = rig.Chain(2);
        Assert.Equal(2, steps.Count);
        Assert.Equal((false, 0), (steps[0].hasScatter, steps[0].freeSpins));
        Assert.Equal(stayOnTheLastGrid, steps[1].hasScatter);
        Assert.Equal(freeSpins, rig.Service.getCurrentFreeSpins());
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void Free_spins_a_feature_adds_reach_the_counter_only_with_a_scatter(bool rewardScatter, int counted)
    {
        using var rig = OneLine();
        rig.Script(NoWin);
        var feature = rig.Feature("a");
        feature.AdditionalFreeSpins = 4;
        feature.RewardScatter = rewardScatter;
        rig.Start();
        var result = rig.Spin(2);
        // The result shows the feature's 4 free spins in both cases, so it cannot be used to tell
        // whether the player really received them.
        Assert.Equal(4, result.freeSpins);
        Assert.Equal(counted, rig.Service.getCurrentFreeSpins());
    }

    [Fact]
    public void The_win_to_show_runs_over_the_free_spin_chains_since_the_last_paid_chain()
    {
        using var rig = OneLine();
        rig.Script(Pays50, NoWin, Pays20, NoWin, Pays30, NoWin, Pays20, NoWin);
        rig.Start();
        var shown = new List<long>();
        for (var chain = 0; chain < 4; chain++)
        {
            rig.Chain(1);
            shown.Add(rig.Service.LastWinAmount);
            if (chain == 0)
            {
                // Set after the first, paid chain, so chains two and three are free and add to its
                // win: 50, 50 + 20 = 70, 70 + 30 = 100. The fourth chain is paid again and starts
                // over at 20.
                rig.Service.spinCounters.CurrentFreeSpins = 2;
            }
        }

        Assert.Equal([50, 70, 100, 20], shown);
    }

    [Fact]
    public void Odds_are_polled_on_every_eighth_chain_free_spin_chains_included_and_never_on_cascade_steps()
    {
        using var rig = new CascadeRig(seed: 5);
        rig.Start();
        var steps = 0;
        for (var chain = 1; chain <= 25; chain++)
        {
            if (chain == 10)
            {
                rig.Service.spinCounters.CurrentFreeSpins = 4;
            }

            steps += rig.Chain().Count;
            if (rig.Service.LastSpinResult!.hasBonus)
            {
                // An unsettled bonus keeps the chain open, and the next spin would then start
                // before this one had ended.
                rig.Service.addBonusToSpinResult(1);
            }
        }

        // Without at least one cascade in the seeded run, the check that steps do not poll the
        // odds would prove nothing.
        Assert.True(steps > 25, "the seeded chains should cascade at least once");
        // The values are the spin counter at each poll. It grows by one per chain, so 25 chains
        // cover 0 to 24.
        Assert.Equal([0, 8, 16, 24], rig.Odds.PolledAt);
    }

    /// <summary>
    /// XP is bet × lines, 100 × 20 = 2,000, even for a free spin that costs nothing. It drops to 0
    /// when level gain is disabled, or in free spins when the machine gives no experience there.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 2000)]
    [InlineData(false, true, true, 2000)]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, true, 0)]
    public void Experience_is_added_once_per_chain_on_its_last_step(bool disableLevelGain, bool freeSpin, bool experienceInFreeSpins, long xp)
    {
        using var rig = new CascadeRig(configure: s =>
        {
            s.data.numberOfLines = LineQuantity.TWENTY;
            s.data.disablePlayerLevelGain = disableLevelGain;
            s.data.scatterConfiguration.addExperienceDuringFreeSpins = experienceInFreeSpins;
        });
        rig.Script(Pays40, NoWin);
        rig.Start();
        rig.Service.spinCounters.CurrentFreeSpins = freeSpin ? 1 : 0;
        var score = rig.Player.getScore();
        var steps = rig.Chain(100);
        Assert.Equal(2, steps.Count);
        Assert.Equal([0, xp], steps.Select(s => s.score));
        Assert.Equal(score + xp, rig.Player.getScore());
    }

    [Fact]
    public void A_chain_that_reaches_the_limit_of_its_levels_marks_the_level_up_and_leaves_the_levelling_to_the_caller()
    {
        using var rig = new CascadeRig();
        rig.Script(NoWin);
        rig.Start();
        var level = rig.Player.getLevel();
        // The stake is large enough to bring a level-up in one chain. The service marks it and
        // states the amount, but the player's level stays as it was.
        var result = rig.Spin(1_000_000);
        Assert.True(result.hasLevelUp);
        Assert.True(result.levelUpAmount > 0);
        Assert.Equal(level, rig.Player.getLevel());
    }

    // The features hear the chain's end after its XP is added, so a level-up the chain brings is in the result they get.
    [Fact]
    public void The_spin_end_the_features_hear_carries_the_level_up_the_chain_brought()
    {
        using var rig = new CascadeRig();
        rig.Script(NoWin);
        var ledger = new Frelvik.Game.TestScenes.SpinLedger();
        rig.Service.sideExperiences.Add(ledger);
        rig.Start();

        var result = rig.Spin(1_000_000);

        Assert.True(result.hasLevelUp);
        Assert.Equal(result.levelUpAmount, Assert.Single(ledger.Spins).LevelUpBonus);
    }
}
