/*
 * Plays respin runs spin by spin on a RespinRig whose random numbers are scripted, so each test
 * fixes the outcome of every draw in advance. A run starts by a chance draw or by a first reel of
 * trigger symbols, fills that reel with its respin symbol and may sprinkle more of them over other
 * reels. The scripts list draws in the order the feature makes them, so a change in the number or
 * order of draws breaks these tests even if the grids stay right. Many tests end by checking that
 * no scripted number is left over.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using static Frelvik.Game.Tests.Features.Respin.RespinRig;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>Respin runs: how they start, the spins they play, the grids they prepare and the shelter after a scatter.</summary>
public sealed class RespinSideExperienceTests
{
    /// <summary>One spin of a run as seen afterwards: marked for a respin (count), the record's spins, first, last, follow-up.</summary>
    public sealed record Step(bool Marked, int MarkedCount, int Spins, bool First, bool Last, bool FollowUp);

    /// <summary>
    /// A count of 3 gives four spins, the starting one and three respins. Spins is what remains
    /// after the spin, while MarkedCount is what the grid shows: both are 3 at the start, then the
    /// mark trails by one (3 and 2, 2 and 1) until both reach 0. With a count of 0 the starting
    /// spin is first and last at once and asks for no follow-up.
    /// </summary>
    public static TheoryData<int, Step[]> Runs => new()
    {
        {
            3,
            [
                new(true, 3, 3, true, false, true),
                new(true, 3, 2, false, false, true),
                new(true, 2, 1, false, false, true),
                new(false, 0, 0, false, true, false),
            ]
        },
        { 1, [new(true, 1, 1, true, false, true), new(false, 0, 0, false, true, false)] },
        { 0, [new(false, 0, 0, true, true, false)] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_started_by_draw_plays_its_respins_and_then_leaves_the_grid_alone(int count, Step[] steps)
    {
        // Start: the draw, the configuration, the count, one sprinkle bound of 0; each respin one
        // bound of 0; after the run one failed draw.
        int[] ints = [0, 0, .. Enumerable.Repeat(0, steps.Length)];
        // For a count of 3 this makes six integers: two for the start and one bound for each of
        // the four spins. The float 0.5 starts the run and 1 fails the draw after it.
        var random = new ScriptedRandom([0.5f, 1f], ints);
        var rig = new RespinRig(0.5f, random, runs: Run(counts: count));

        foreach (var step in steps)
        {
            var grid = rig.Spin(Plain);
            var record = Assert.Single(grid.sideExperiencesResultData.OfType<RespinSideExperienceResultData>());
            // Feature state is read before the next spin, since it describes the spin just played.
            Assert.Equal(step, new Step(grid.hasRespin, grid.numberOfRespins, record.spins, rig.Feature.isFirstSpinOfExperience, rig.Feature.isLastSpinOfExperience, rig.Feature.hasFollowUpSpin()));
            Assert.Equal("NORMAL_1 NORMAL_1 NORMAL_1", Reel(grid, 0));
            Assert.All(grid.actualSymbols, reel =>
            {
                var mark = Assert.IsType<RespinSideExperienceSymbolData>(Assert.Single(reel[0]!.sideExperiences));
                Assert.Equal((step.First, step.Last, step.Spins), (mark.isFirstRun, mark.isLastRun, mark.spinsRemaining));
            });

            // The run's table is asked for until the last respin has been drawn.
            Assert.Equal(step.FollowUp ? "RespinOdds" : null, rig.Feature.getSideExperinceOddsParser()!.getOddsIdentifier());
        }

        var after = rig.Spin(Plain);
        Assert.Empty(after.sideExperiencesResultData);
        Assert.Equal("NORMAL_5 NORMAL_6 NORMAL_7", Reel(after, 0));
        // Leftover numbers would mean that a spin skipped a draw it should have made.
        Assert.Equal(0, random.IntsLeft + random.FloatsLeft);
    }

    /// <summary>
    /// The chance is inclusive: against 0.5, a draw of 0.5 starts a run and 0.51 does not. A
    /// trigger reel starts one even after a failed draw of 1, and then needs two integers instead
    /// of three, as the matching reel already settles the configuration. Beside a bonus, jackpot or
    /// scatter no float is scripted, because the chance is not drawn even when it is 1.
    /// </summary>
    [Theory]
    [InlineData("the draw at the chance itself", "plain", 0.5f, new[] { 0.5f }, new[] { 0, 0, 0 }, true)]
    [InlineData("a draw above the chance", "plain", 0.5f, new[] { 0.51f }, new int[0], false)]
    [InlineData("a first reel of trigger symbols with a failed draw", "trigger", 0.5f, new[] { 1f }, new[] { 0, 0 }, true)]
    [InlineData("a bonus on a plain spin is never drawn for", "plainBonus", 1f, new float[0], new int[0], false)]
    [InlineData("a jackpot on a plain spin is never drawn for", "plainJackpot", 1f, new float[0], new int[0], false)]
    [InlineData("a scatter on a plain spin is never drawn for", "plainScatter", 1f, new float[0], new int[0], false)]
    [InlineData("a first reel of trigger symbols beside a bonus", "triggerBonus", 1f, new float[0], new[] { 0, 0 }, true)]
    [InlineData("a first reel of trigger symbols beside a scatter", "triggerScatter", 1f, new float[0], new[] { 0, 0 }, true)]
    public void How_a_run_starts(string why, string gridName, float odds, float[] floats, int[] ints, bool starts)
    {
        var random = new ScriptedRandom(floats, ints);
        var rig = new RespinRig(odds, random) { Odds = OddsWithoutFirstSymbol() };

        var grid = rig.Spin(Grids[gridName]);

        Assert.True(starts == rig.Feature.isExperienceRunning, why);
        Assert.Equal(starts, !HasSpecials(grid) && Reel(grid, 0) == "NORMAL_1 NORMAL_1 NORMAL_1");
        // A scatter sets the ten sheltered spins even on the spin where the trigger reel starts a
        // run.
        Assert.Equal(gridName.Contains("Scatter", StringComparison.Ordinal) ? 10 : 0, rig.Feature.scatterSpinsToSkip);
        Assert.Equal(0, random.IntsLeft + random.FloatsLeft);
    }

    /// <summary>
    /// Attributes take constants, so the theory passes a key. The expected shelter is derived from
    /// "Scatter" in the key, so renaming one can change what is expected.
    /// </summary>
    private static readonly Dictionary<string, string[]> Grids = new()
    {
        ["plain"] = Plain,
        ["trigger"] = Trigger,
        ["plainBonus"] = PlainWithBonus,
        ["plainJackpot"] = PlainWithJackpot,
        ["plainScatter"] = PlainWithScatter,
        ["triggerBonus"] = TriggerWithBonus,
        ["triggerScatter"] = TriggerWithScatter,
    };

    [Fact]
    public void Of_two_runs_matching_the_first_reel_the_first_listed_starts()
    {
        // The two integers are the count and the sprinkle bound; none is drawn to choose between
        // the runs.
        var rig = new RespinRig(0f, new ScriptedRandom([1f], [0, 0]), runs: [Run(symbol: "NORMAL_2"), Run(symbol: "NORMAL_3")]);

        var grid = rig.Spin(Trigger);

        Assert.Equal("NORMAL_2 NORMAL_2 NORMAL_2", Reel(grid, 0));
        Assert.Equal("NORMAL_2", rig.Feature.symbolTriggerIdentifier);
    }

    /// <summary>
    /// The odds leave out the first regular symbol, so NORMAL_2 shows that the generator drew the
    /// replacement and NORMAL_1 that the fallback was taken.
    /// </summary>
    [Theory]
    [InlineData(true, "NORMAL_2")]
    [InlineData(false, "NORMAL_1")]
    public void Replaced_specials_are_drawn_by_the_reels_odds_or_else_are_the_first_regular_symbol(bool withGenerator, string replacement)
    {
        var rig = new RespinRig(0f, new ScriptedRandom([], [0, 0]), withGenerator) { Odds = OddsWithoutFirstSymbol() };

        var grid = rig.Spin(TriggerWithBonus);

        Assert.Equal([replacement, replacement, replacement], new[] { grid.actualSymbols[1][0]!, grid.actualSymbols[2][1]!, grid.actualSymbols[3][2]! }.Select(c => c.itemIdentifier));
        Assert.False(HasSpecials(grid));
    }

    [Theory]
    [InlineData(true, "NORMAL_2")]
    [InlineData(false, "NORMAL_1")]
    public void After_a_scatter_of_ten_free_spins_ten_spins_start_no_run_and_break_up_the_trigger_reel(bool withOdds, string replacement)
    {
        // The scatter spin draws nothing; each sheltered spin draws the row it breaks up; the
        // eleventh spin may start again (a failed draw, then the count and one bound).
        int[] rows = [0, 1, 2, 0, 1, 2, 0, 1, 2, 0];
        var random = new ScriptedRandom([1f], [.. rows, 0, 0]);
        var rig = new RespinRig(0.5f, random) { Odds = withOdds ? OddsWithoutFirstSymbol() : [] };

        rig.Spin(PlainWithScatter);
        Assert.Equal(10, rig.Feature.scatterSpinsToSkip);
        // Sheltered spins take no float, so the single 1 in the script is kept for the eleventh. A
        // row draw of 1 with odds turns the reel into NORMAL_7 NORMAL_2 NORMAL_7, which no longer
        // triggers.
        foreach (var row in rows)
        {
            var grid = rig.Spin(Trigger);
            Assert.False(rig.Feature.isExperienceRunning);
            Assert.Empty(grid.sideExperiencesResultData);
            string[] expected = ["NORMAL_7", "NORMAL_7", "NORMAL_7"];
            expected[row] = replacement;
            Assert.Equal(string.Join(" ", expected), Reel(grid, 0));
        }

        rig.Spin(Trigger);
        Assert.True(rig.Feature.isExperienceRunning);
        Assert.Equal(0, random.IntsLeft + random.FloatsLeft);
    }

    [Fact]
    public void A_scatter_while_sheltered_adds_its_free_spins()
    {
        var rig = new RespinRig(1f, new ScriptedRandom([], []));

        rig.Spin(PlainWithScatter);
        rig.Spin(PlainWithScatter);

        // The second spin uses up one of the ten and then adds ten more: 10 - 1 + 10 = 19.
        Assert.Equal(19, rig.Feature.scatterSpinsToSkip);
    }

    [Fact]
    public void A_spin_makes_0_to_3_sprinkle_attempts_at_a_quarter_three_eighths_nine_and_three_thirty_seconds()
    {
        // Every sequence of the three bounds that can matter, each as likely; the fourth bound
        // never lets a fourth attempt through.
        var tally = new int[4];
        // The code is read as three base-4 digits, one per bound. A new bound is drawn before each
        // attempt, which goes ahead while the attempts made so far are below it. Code 27 gives 3,
        // 2, 1: 0 < 3 and 1 < 2 pass, 2 < 1 stops, so two attempts are counted.
        for (var code = 0; code < 64; code++)
        {
            var random = new BoundRandom([code % 4, code / 4 % 4, code / 16, 3]);
            var rig = new RespinRig(0f, random);
            rig.Spin(Trigger);
            tally[random.Attempts]++;
        }

        Assert.Equal([16, 24, 18, 6], tally);
    }

    /// <summary>
    /// This chance is inclusive too, so a draw of 0 succeeds even at a chance of 0. NORMAL_7 is
    /// what the trigger grid already holds in that cell.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, "NORMAL_1")]
    [InlineData(0.5f, 0.6f, "NORMAL_7")]
    [InlineData(0f, 0f, "NORMAL_1")]
    public void A_sprinkle_attempt_turns_its_cell_into_the_respin_symbol_when_its_draw_is_within_the_chance(float chance, float draw, string cell)
    {
        // Trigger start (draw failed), count, then one attempt at row 2 of reel 4 and a bound that stops.
        var random = new ScriptedRandom([1f, draw], [0, 1, 2, 4, 0]);
        var rig = new RespinRig(0f, random, secondaryOdds: chance);

        var grid = rig.Spin(Trigger);

        Assert.Equal(cell, grid.actualSymbols[4][2]!.itemIdentifier);
        Assert.Equal(0, random.IntsLeft + random.FloatsLeft);
    }

    /// <summary>
    /// Both spins get a float of 0 against a chance of 1, so the draw itself succeeds and the
    /// faulty run is what prevents the start. Two spins are needed to show that the error is not
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData("no configurations", true, null, 0)]
    [InlineData("a run without respin counts", false, "NORMAL_1", -1)]
    [InlineData("a respin symbol the machine lacks", false, "GOLD_BAR", 3)]
    public void A_run_that_cannot_play_never_starts_and_is_logged_once(string why, bool noRuns, string? symbol, int count)
    {
        // A count of -1 stands for an empty reward list; the run is built with 0 and its list
        // cleared below.
        var run = Run(symbol: symbol, counts: Math.Max(count, 0));
        if (count < 0)
        {
            run.respinsRewards.Clear();
        }

        var random = new ScriptedRandom([0f, 0f], noRuns ? [] : [0, 0]);
        var rig = new RespinRig(1f, random, runs: run);
        if (noRuns)
        {
            rig.Calc.Settings.data.sideExperiencesConfiguration.respinSideExperienceConfiguration.symbolConfigs.Clear();
        }

        rig.Spin(Plain);
        rig.Spin(Plain);

        Assert.False(rig.Feature.isExperienceRunning, why);
        Assert.Single(rig.Errors, e => e.Contains("fv_testmachine", StringComparison.Ordinal));
    }

    /// <summary>Answers the sprinkle bounds from a list, every other integer draw its lower end, every float 1; counts the attempts.</summary>
    private sealed class BoundRandom(int[] bounds) : IRandomSource
    {
        private readonly Queue<int> bounds = new(bounds);

        public int Attempts { get; private set; }

        public int Next(int minInclusive, int maxExclusive)
        {
            // The range 0 to 4 identifies a sprinkle bound. Changing that range in the feature
            // would send the draw to the default answer and spoil the tally. A fifth bound would
            // throw, as the queue holds four.
            if ((minInclusive, maxExclusive) == (0, 4))
            {
                return bounds.Dequeue();
            }

            // One draw within each attempt has a lower end of 1, which is what makes attempts
            // countable here.
            if (minInclusive == 1)
            {
                Attempts++;
            }

            return minInclusive;
        }

        /// <summary>
        /// At a chance of 0 this fails the start draw, leaving the start to the trigger reel.
        /// </summary>
        public float NextFloat() => 1f;

        public double NextDouble() => 1d;

        public float Range(float minInclusive, float maxInclusive) => 1f;

        public Guid NextGuid() => Guid.Empty;
    }
}
