/*
 * Drives the enforced reel state through its two hooks on a calculator grid, without a spin
 * service. Make configures the rig first and builds the feature second, because construction
 * already reads the configuration. Spin then plays one spin: the first hook decides whether to
 * enforce and picks an odds table, the parser is asked for that table, and the second hook writes
 * symbols into the grid. The feature keeps its cooldown count between calls, so repeated Spin
 * calls on one feature form a sequence. Tests of trigger patterns attach trigger records to the
 * grid before the second hook reads them.
 */
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using static Frelvik.Game.Tests.Features.InSpinRewards.ReelState.ReelStateRig;

namespace Frelvik.Game.Tests.Features.InSpinRewards.ReelState;

/// <summary>
/// The enforced reel state on the calculator rig's 5 × 3 grid: the cooldown and chance that arm
/// random mode and the table it asks for, the picture it forces, and trigger mode's patterns with
/// their records and result.
/// </summary>
public sealed class EnforcedReelStateTests
{
    /// <summary>
    /// Reel 2 holds SCATTER, NORMAL_7 and BONUS from top to bottom. No cell is a wild, so a wild
    /// found after a spin must have been written by the feature.
    /// </summary>
    private static readonly string[] Plain = ["N1 N2 S N4 N5", "N5 N6 N7 N8 N1", "N2 N3 B N5 N6"];

    private static (EnforceReelStateSideExperience Feature, CalcRig Calc, LogRecorder Log) Make(Action<EnforceReelStateConfiguration> configure, IRandomSource? random = null)
    {
        var calc = new CalcRig();
        var log = new LogRecorder();
        configure(Enforce(calc.Settings));
        var feature = EnforceReelStateSideExperience.ForMachine(Context(calc, random ?? new QueuedRandom(), log.Log));
        return (feature, calc, log);
    }

    /// <summary>One spin through both hooks: the table asked for the draw (null for none) and the grid after.</summary>
    private static (string? Table, ResultSet Grid) Spin(EnforceReelStateSideExperience feature, CalcRig calc, params string[] rows)
    {
        feature.OnBeforeResultSetOddsGeneration(1);
        var table = feature.oddsParser.getOddsIdentifier();
        var grid = calc.Grid(rows.Length == 0 ? Plain : rows);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        return (table, grid);
    }

    /// <summary>
    /// The baseline for random mode: one table with weight 1, so a won draw picks "Forced", and
    /// wilds for all three rows of reel 2. Weights and tables pair up by index.
    /// </summary>
    private static void RandomMode(EnforceReelStateConfiguration c, int cooldown, float chance)
    {
        c.spinsCooldown = cooldown;
        c.oddsForEnforceExperience = chance;
        c.oddsIDWeightsArray = [1];
        c.enforcedOddsIDArray = ["Forced"];
        c.reelsConfig = [new() { index = 2, symbols = ["WILD", "WILD", "WILD"] }];
    }

    /// <summary>
    /// In the first row spins 1 to 3 use up the cooldown, spin 4 is enforced and restarts the
    /// count, and so on to 8 and 12. In the last row spins 1 and 2 wait, spin 3 draws 0.9 and
    /// fails, and spin 4 draws 0.1 and wins, so a failed draw does not restart the cooldown. After
    /// spins 5 and 6 the draws 0.9 and 0.3 fall on spins 7 and 8. The third row shows that a draw
    /// equal to the chance wins.
    /// </summary>
    public static TheoryData<int, float, float[], int[]> Schedules => new()
    {
        // cooldown, chance, chance draws in order, the spins (from 1) enforced within twelve
        { 3, 1f, [], [4, 8, 12] },
        { 0, 1f, [], [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12] },
        { 0, 0.5f, [0.5f, 0.51f, 0.2f, 0.9f], [1, 3] },
        { 2, 0.5f, [0.9f, 0.1f, 0.9f, 0.3f], [4, 8] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void The_cooldown_and_chance_decide_which_spins_ask_for_the_table_and_get_the_picture(int cooldown, float chance, float[] draws, int[] enforced)
    {
        // A draw above the chance fails; the draw is the source's own both-ends range from 0 to 1.
        var script = draws.Length == 0 ? [] : draws.Concat(Enumerable.Repeat(1f, 12)).ToArray();
        var (feature, calc, _) = Make(c => RandomMode(c, cooldown, chance), new ChanceRandom(script));

        var seen = new List<int>();
        for (var spin = 1; spin <= 12; spin++)
        {
            var (table, grid) = Spin(feature, calc);
            var pictured = Reels(grid)[2].All(item => item == "WILD");
            Assert.Equal(table is not null, pictured);
            if (table is not null)
            {
                Assert.Equal("Forced", table);
                seen.Add(spin);
            }

            // Random mode asks only on its own spin: the next draw starts with no request.
            Assert.Null(feature.oddsParser.getOddsIdentifier());
        }

        Assert.Equal(enforced, seen);
    }

    /// <summary>
    /// The weights 1, 0 and 6 sum to 7, and the range asked for is 1 to 8, one past the sum. A
    /// covers the draw 1, B covers nothing and C covers 2 to 7, so the draws 1, 2 and 7 give A, C
    /// and C.
    /// </summary>
    [Fact]
    public void The_table_is_picked_by_weight_and_the_draw_uses_the_sum_of_the_weights()
    {
        var random = new QueuedRandom(1, 2, 7);
        var (feature, calc, _) = Make(
            c =>
            {
                RandomMode(c, 0, 1f);
                c.oddsIDWeightsArray = [1, 0, 6];
                c.enforcedOddsIDArray = ["A", "B", "C"];
            },
            random);

        Assert.Equal(new string?[] { "A", "C", "C" }, Enumerable.Range(0, 3).Select(_ => Spin(feature, calc).Table).ToArray());
        Assert.All(random.Asked, asked => Assert.Equal((1, 8), asked));
    }

    /// <summary>
    /// In the last row the weight 0 cannot be picked, so the draw lands on index 1, for which there
    /// is no table. That case is expected to log, while having nothing to weigh stays silent.
    /// </summary>
    public static TheoryData<string, int[], string[], bool> NoTable => new()
    {
        { "no weights", [], ["A"], false },
        { "all weights 0", [0, 0], ["A", "B"], false },
        { "a weight past the tables", [0, 5], ["A"], true },
    };

    [Theory]
    [MemberData(nameof(NoTable))]
    public void A_successful_draw_without_a_table_asks_nothing_writes_nothing_and_still_restarts_the_cooldown(string name, int[] weights, string[] tables, bool logged)
    {
        var (feature, calc, log) = Make(c =>
        {
            RandomMode(c, 2, 1f);
            c.oddsIDWeightsArray = weights;
            c.enforcedOddsIDArray = tables;
        });

        var spins = Enumerable.Range(0, 6).Select(_ => Spin(feature, calc)).ToArray();

        Assert.All(spins, spin => Assert.Null(spin.Table));
        Assert.All(spins, spin => Assert.Equal(Reels(calc.Grid(Plain)), Reels(spin.Grid)));
        Assert.False(feature.shouldEnforceResultOnSpin);

        // Spins 3 and 6 won their draw: each restarted the count.
        Assert.Equal(0, feature.m_SpinsCount);
        // Two spins won their draw, yet one error is expected in total, so the message must not
        // repeat with each won draw.
        Assert.True(logged == (log.Errors.Count == 1), name);
    }

    /// <summary>
    /// Positions in a picture are rows from the top, and a skipped entry still uses up its row:
    /// with "NOPE" and "NORMAL_1" on reel 3, row 0 keeps NORMAL_4 and row 1 turns from NORMAL_8
    /// into NORMAL_1. Exclusion looks at the symbol already in the cell, not at the one to be
    /// written, so in the second case the middle cell of reel 2 is the one that becomes a wild.
    /// </summary>
    public static TheoryData<string, EnforceReelStateReelConfiguration[], string[], string[][]> Pictures => new()
    {
        // the forced picture, excluded symbols, the grid's reels after the enforced spin (on Plain)
        {
            "two symbols on a three-row reel leave the last row",
            [new() { index = 2, symbols = ["WILD", "WILD"] }], [],
            [["NORMAL_1", "NORMAL_5", "NORMAL_2"], ["NORMAL_2", "NORMAL_6", "NORMAL_3"], ["WILD", "WILD", "BONUS"], ["NORMAL_4", "NORMAL_8", "NORMAL_5"], ["NORMAL_5", "NORMAL_1", "NORMAL_6"]]
        },
        {
            "an excluded scatter and bonus stay",
            [new() { index = 2, symbols = ["WILD", "WILD", "WILD"] }], ["SCATTER", "BONUS"],
            [["NORMAL_1", "NORMAL_5", "NORMAL_2"], ["NORMAL_2", "NORMAL_6", "NORMAL_3"], ["SCATTER", "WILD", "BONUS"], ["NORMAL_4", "NORMAL_8", "NORMAL_5"], ["NORMAL_5", "NORMAL_1", "NORMAL_6"]]
        },
        {
            "a reel outside the grid and a symbol without a definition are skipped",
            [new() { index = 9, symbols = ["WILD"] }, new() { index = 3, symbols = ["NOPE", "NORMAL_1"] }], [],
            [["NORMAL_1", "NORMAL_5", "NORMAL_2"], ["NORMAL_2", "NORMAL_6", "NORMAL_3"], ["SCATTER", "NORMAL_7", "BONUS"], ["NORMAL_4", "NORMAL_1", "NORMAL_5"], ["NORMAL_5", "NORMAL_1", "NORMAL_6"]]
        },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Random_mode_overwrites_the_configured_cells_and_counts_them_as_their_new_symbol(string name, EnforceReelStateReelConfiguration[] picture, string[] excluded, string[][] expected)
    {
        var (feature, calc, _) = Make(c =>
        {
            RandomMode(c, 0, 1f);
            c.reelsConfig = picture;
            c.excludedSymbols = [.. excluded];
        });

        var (_, grid) = Spin(feature, calc);

        // The comparer is needed because SequenceEqual would otherwise compare the inner arrays by
        // reference.
        Assert.True(expected.SequenceEqual(Reels(grid), new ReelComparer()), name);
        // The counted symbol must agree with the definition of the shown one, or wins would be
        // worked out for a symbol the cell does not show.
        Assert.All(grid.actualSymbols.SelectMany(reel => reel), cell => Assert.Equal(calc.Settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList()[cell!.itemIdentifier].symbolIdentifier, cell.symbolEnum));
        Assert.Empty(grid.sideExperiencesResultData);
        Assert.All(grid.actualSymbols.SelectMany(reel => reel), cell => Assert.Empty(cell!.sideExperiences));
    }

    [Fact]
    public void Faulty_picture_entries_are_logged_once_at_construction_not_on_every_spin()
    {
        var (feature, calc, log) = Make(c =>
        {
            RandomMode(c, 0, 1f);
            c.reelsConfig = [new() { index = 9, symbols = ["WILD"] }, new() { index = 3, symbols = ["NOPE", "NOPE"] }];
        });
        // Copied before the first spin, so that the last assertion can detect lines added later.
        // "NOPE" is listed twice but accounts for one line, and reel 9 gives the other.
        var atStart = log.Errors.ToArray();

        for (var spin = 0; spin < 4; spin++)
        {
            Spin(feature, calc);
        }

        Assert.Equal(2, atStart.Length);
        Assert.Contains(atStart, line => line.Contains("reel 9", StringComparison.Ordinal));
        Assert.Contains(atStart, line => line.Contains("\"NOPE\"", StringComparison.Ordinal));
        Assert.Equal(atStart, log.Errors);
    }

    private static void TriggerMode(EnforceReelStateConfiguration c, bool replaceOnly)
    {
        c.useWithTriggers = true;
        c.replaceOnlySymbolIdentifier = replaceOnly;
        c.triggeredStates = [State("wild_on_reel_3", "2:W W W"), State("other", "0:N8")];
    }

    private static ResultSet Triggered(CalcRig calc, params string[] triggers)
    {
        var grid = calc.Grid(Plain);
        foreach (var trigger in triggers)
        {
            grid.AddSideExperienceResultData(new TriggerResultData(trigger));
        }

        return grid;
    }

    /// <summary>
    /// Both rows make the three cells count as wilds and differ in what is shown. With replaceOnly
    /// true the item identifiers do not become WILD: the middle and bottom cells keep NORMAL_7 and
    /// BONUS, and the top cell, which held the scatter, shows NORMAL_7.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "WILD", "WILD", "WILD" })]
    [InlineData(true, new[] { "NORMAL_7", "NORMAL_7", "BONUS" })]
    public void Trigger_mode_writes_the_event_s_pattern_records_what_each_cell_was_and_marks_the_spin(bool replaceOnly, string[] shown)
    {
        var (feature, calc, _) = Make(c => TriggerMode(c, replaceOnly));
        var grid = Triggered(calc, "wild_on_reel_3");

        feature.OnBeforeResultSetOddsGeneration(1);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        var reel = grid.actualSymbols[2];
        Assert.Equal(shown, reel.Select(cell => cell!.itemIdentifier));
        Assert.All(reel, cell => Assert.Equal(OddsData.SYMBOLS.WILD, cell!.symbolEnum));
        // Each record holds the symbol its cell counted as before the overwrite, as the enum's
        // integer value, so it has to be taken before the wild is written.
        Assert.Equal(
            [(int)OddsData.SYMBOLS.SCATTER, (int)OddsData.SYMBOLS.NORMAL_7, (int)OddsData.SYMBOLS.BONUS],
            reel.Select(cell => Assert.IsType<EnforceReelStateSymbolData>(Assert.Single(cell!.sideExperiences)).origSymbolIdentifier));
        Assert.Single(grid.sideExperiencesResultData.OfType<EnforceReelStateResultData>());

        // The other reels are untouched and the counted scatter is gone with the wild.
        Assert.Equal(Reels(calc.Grid(Plain)).Where((_, i) => i != 2), Reels(grid).Where((_, i) => i != 2));
        Assert.DoesNotContain(calc.Calculate(grid).resultSet.actualSymbols.SelectMany(r => r), cell => cell!.symbolEnum == OddsData.SYMBOLS.SCATTER);
    }

    [Fact]
    public void Trigger_mode_without_a_matching_event_leaves_the_grid_and_adds_no_result()
    {
        var (feature, calc, _) = Make(c => TriggerMode(c, false));
        var grid = Triggered(calc, "unknown");

        // The first hook is not called here: patterns depend on the trigger records in the grid,
        // not on the cooldown or the draw.
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal(Reels(calc.Grid(Plain)), Reels(grid));
        Assert.Empty(grid.sideExperiencesResultData.OfType<EnforceReelStateResultData>());
        Assert.All(grid.actualSymbols.SelectMany(reel => reel), cell => Assert.Empty(cell!.sideExperiences));
    }

    [Fact]
    public void Two_matching_triggers_write_both_patterns_under_one_result()
    {
        var (feature, calc, _) = Make(c => TriggerMode(c, false));
        // The triggers arrive in the reverse of the configured order, and both patterns are still
        // written. They touch different reels, so this does not settle which one would win on a
        // shared cell.
        var grid = Triggered(calc, "other", "wild_on_reel_3");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal("NORMAL_8", grid.actualSymbols[0][0]!.itemIdentifier);
        Assert.Equal("WILD", grid.actualSymbols[2][2]!.itemIdentifier);
        Assert.Single(grid.sideExperiencesResultData.OfType<EnforceReelStateResultData>());
    }

    [Fact]
    public void Trigger_mode_keeps_asking_for_its_last_picked_table_after_a_successful_draw()
    {
        var (feature, calc, _) = Make(c =>
        {
            TriggerMode(c, false);
            c.oddsForEnforceExperience = 1f;
            c.spinsCooldown = 5;
            c.oddsIDWeightsArray = [1];
            c.enforcedOddsIDArray = ["Forced"];
        });

        // Spins 1 to 5 wait out the cooldown and spin 6 wins the draw at chance 1. Spins 7 and 8
        // fall into the restarted cooldown but still return "Forced", because trigger mode does
        // not clear its request as random mode does.
        var tables = Enumerable.Range(0, 8).Select(_ => Spin(feature, calc).Table).ToArray();

        Assert.Equal(new string?[] { null, null, null, null, null, "Forced", "Forced", "Forced" }, tables);
    }

    [Fact]
    public void The_feature_reports_its_configured_order_and_its_request_has_no_server_name()
    {
        var (feature, _, _) = Make(c => c.order = 6);

        Assert.Equal(6, feature.Order);
        Assert.Same(feature.oddsParser, feature.getSideExperinceOddsParser());
        Assert.Equal(string.Empty, feature.oddsParser.getOddsUniqueName());
        Assert.False(feature.canCompleteExperience());
        Assert.False(feature.canCompleteExperienceInCascade());
    }

    /// <summary>
    /// Compares reels by content. The hash uses the length alone, which keeps the contract because
    /// equal arrays have equal lengths. Neither array may be null.
    /// </summary>
    private sealed class ReelComparer : IEqualityComparer<string[]>
    {
        public bool Equals(string[]? x, string[]? y) => x!.SequenceEqual(y!);

        public int GetHashCode(string[] obj) => obj.Length;
    }
}
