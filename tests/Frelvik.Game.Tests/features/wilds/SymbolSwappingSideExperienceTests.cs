/*
 * Tests how symbol swapping chooses its method, whether it runs, and which cells it marks. Make
 * builds the feature over a calculator rig with a scripted random source, Spin runs the two calls
 * of one spin in order, and Marked reads the records the feature left on the grid. The script
 * answers strictly in the order of the draws, so a change in the number or order of draws in the
 * feature shifts each later answer. The last test covers the parsing of served odds by itself.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.Wilds.Swapping;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Features.Configuration.e_swappingMethod;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// Symbol swapping on the calculator rig's 5 × 3 grid of regular symbols N1 to N8. The fixture grid
/// shows no scatter; its first reel reads N1, N1, N2 from the top.
/// </summary>
public sealed class SymbolSwappingSideExperienceTests
{
    /// <summary>
    /// Each string is a row and each word a reel. The first reel is near full of N1, and N1 occurs
    /// nowhere else, so a swap that aims at it stays on that reel.
    /// </summary>
    private static readonly string[] Plain = ["N1 N5 N6 N7 N8", "N1 N6 N7 N8 N5", "N2 N7 N8 N5 N6"];

    /// <summary>
    /// Float draws without a script answer their lower end, so the feature runs unless a test
    /// queues a higher draw. Entry k of the weights is the weight of swapping k + 1 cells: [0, 1,
    /// 0] means two cells for certain. The configure action runs last and can override what is set
    /// before it.
    /// </summary>
    private static (SymbolSwappingSideExperience Feature, CalcRig Calc, ScriptedRandom Random, LogRecorder Log) Make(
        e_swappingMethod normal = NON_UNIFORM, e_swappingMethod scatter = UNIFORM, e_swappingMethod respin = NONE, float odds = 1f, int[]? weights = null, Action<MachineSettings>? configure = null)
    {
        var random = new ScriptedRandom();
        var calc = new CalcRig(configure: s =>
        {
            var features = s.data.sideExperiencesConfiguration;
            features.symbolSwappingOdds = odds;
            features.oddsPerNumOfSymbolsToSwap = weights ?? [5, 3, 2];
            features.symbolSwappingConfiguration = new SymbolSwappingConfiguration { swappingNormalType = normal, swappingScatterType = scatter, swappingRespinType = respin };
            configure?.Invoke(s);
        });
        var log = new LogRecorder();
        return (new SymbolSwappingSideExperience(calc.Calculator, calc.Settings, random, log.Log), calc, random, log);
    }

    /// <summary>
    /// One spin as the feature sees it: the call before calculation, then the one after it, on the
    /// same grid. Only the first is told whether this is a free spin.
    /// </summary>
    private static void Spin(SymbolSwappingSideExperience feature, ResultSet grid, bool freeSpin = false)
    {
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, 1, 0);
        feature.ModifyResultSetAfterCalculation(grid, 25, false, 0, 25, 25);
    }

    /// <summary>
    /// Sorted by row and then by reel, not in marking order. A cell with two records appears twice,
    /// so a double mark cannot hide.
    /// </summary>
    private static List<(int Reel, int Row, e_swappingMethod Method)> Marked(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => (cell, r, row)))
            .SelectMany(c => c.cell!.sideExperiences.OfType<SymbolSwappingSideExperienceSymbolData>().Select(d => (c.r, c.row, d.swappingMethod)))
            .OrderBy(m => m.row).ThenBy(m => m.r)];

    // A cell-count draw asks for a number from 1: it shows the feature ran.
    private static bool Ran(ScriptedRandom random) => random.IntDraws.Any(d => d.Min == 1);

    /// <summary>
    /// The last row sets both the free spin and the respin and expects SINGULAR, so the respin is
    /// looked at first. A free spin and a grid with scatters lead to the same scatter method.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, NON_UNIFORM)]
    [InlineData(true, false, false, UNIFORM)]
    [InlineData(false, true, false, UNIFORM)]
    [InlineData(false, false, true, SINGULAR)]
    [InlineData(true, false, true, SINGULAR)]
    public void The_method_follows_the_kind_of_spin_a_respin_before_a_free_or_scatter_spin(bool freeSpin, bool scatterGrid, bool respin, e_swappingMethod method)
    {
        var (feature, calc, _, _) = Make(respin: SINGULAR);
        var grid = calc.Grid(scatterGrid ? ["S N5 S N7 S", "N1 N6 N7 N8 N5", "N2 N7 N8 N5 N6"] : Plain);
        grid.hasRespin = respin;

        Spin(feature, grid, freeSpin);

        Assert.Equal(method, feature.stateToCheck);
    }

    [Fact]
    public void The_spin_with_the_respin_flag_and_the_one_after_it_count_as_respins_and_with_method_none_never_swap()
    {
        // One feature object serves all four spins, because the respin state carries over from one
        // to the next. Only spin 0 has the flag: spins 0 and 1 count as respins and do not swap,
        // spins 2 and 3 swap again.
        var (feature, calc, random, _) = Make(respin: NONE, odds: 1f);
        var kinds = new List<(bool Respin, bool Ran)>();
        for (var spin = 0; spin < 4; spin++)
        {
            // Drops the draws of the spin before, so Ran answers for this spin alone.
            random.IntDraws.Clear();
            var grid = calc.Grid(Plain);
            grid.hasRespin = spin == 0;
            Spin(feature, grid);
            kinds.Add((feature.isInRespins, Ran(random)));
        }

        Assert.Equal([(true, false), (true, false), (false, true), (false, true)], kinds);
    }

    /// <summary>
    /// At odds 0.5 a singular respin has a chance of 0.5 × 1.7 = 0.85, so 0.84 runs and 0.86 does
    /// not. At 0.6 the product is 1.02 and even a draw of 1 runs. The last two rows are singular
    /// but no respin: the factor is left out, and a draw equal to the odds still runs.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.84f, true)]
    [InlineData(true, 0.5f, 0.86f, false)]
    [InlineData(true, 0.6f, 1f, true)]
    [InlineData(false, 0.5f, 0.5f, true)]
    [InlineData(false, 0.5f, 0.51f, false)]
    public void The_run_chance_is_the_odds_times_one_point_seven_only_for_a_singular_respin(bool respin, float odds, float drawn, bool runs)
    {
        var (feature, calc, random, _) = Make(normal: SINGULAR, respin: SINGULAR, odds: odds);
        random.QueueFloats(drawn);
        var grid = calc.Grid(Plain);
        grid.hasRespin = respin;

        Spin(feature, grid);

        Assert.Equal(runs, Ran(random));
        // The chance is drawn once, whether or not the feature then runs.
        Assert.Equal(1, random.FloatDraws);
    }

    /// <summary>
    /// One symbol must fill the reel except for the top or the bottom cell. A different cell in the
    /// middle does not count, nor does a full reel or a single cell. In "A B" either symbol would
    /// fit, and the upper one is taken.
    /// </summary>
    [Theory]
    [InlineData("A A A B", "A")]
    [InlineData("B A A A", "A")]
    [InlineData("A A B", "A")]
    [InlineData("B A A", "A")]
    [InlineData("A B", "A")]
    [InlineData("A A A", null)]
    [InlineData("A B A", null)]
    [InlineData("A B C D", null)]
    [InlineData("A A", null)]
    [InlineData("A", null)]
    public void The_near_full_check_names_the_symbol_filling_the_first_reel_but_for_one_end_cell(string firstReel, string? target)
    {
        var cells = firstReel.Split(' ').Select(name => (ResultSymbolData?)new ResultSymbolData(name, 0, null)).ToList();

        Assert.Equal(target, SymbolSwappingSideExperience.NearFullTarget(cells));
    }

    [Fact]
    public void A_uniform_swap_marks_every_cell_of_the_target_row_by_row_and_a_first_reel_of_one_symbol_marks_nothing()
    {
        var (feature, calc, _, _) = Make(normal: UNIFORM);
        // The first reel reads N1, N1, N2, so N1 is the target, and its cells on the other reels
        // are marked too.
        var grid = calc.Grid("N1 N5 N1 N7 N8", "N1 N6 N7 N1 N5", "N2 N1 N8 N5 N6");
        Spin(feature, grid);
        Assert.Equal([(0, 0, UNIFORM), (2, 0, UNIFORM), (0, 1, UNIFORM), (3, 1, UNIFORM), (1, 2, UNIFORM)], Marked(grid));

        // A first reel full of N1 ends the swap; it does not fall back to a drawn target as a
        // mixed reel does.
        var full = calc.Grid("N1 N5 N1 N7 N8", "N1 N6 N7 N1 N5", "N1 N1 N8 N5 N6");
        Spin(feature, full);
        Assert.Empty(Marked(full));
    }

    [Fact]
    public void A_uniform_swap_without_a_near_full_reel_draws_its_target_from_the_regular_symbols()
    {
        // The single weight makes the count one cell, yet four are marked below: a uniform swap
        // takes each cell of its target whatever the count.
        var (feature, calc, random, _) = Make(normal: UNIFORM, weights: [1]);
        // The count draw, then the candidate: index 4 is N5.
        random.QueueInts(1, 4);
        var grid = calc.Grid("N1 N5 N1 N7 N8", "N2 N6 N5 N1 N5", "N3 N1 N8 N5 N6");

        Spin(feature, grid);

        Assert.Equal([(1, 0, UNIFORM), (2, 1, UNIFORM), (4, 1, UNIFORM), (3, 2, UNIFORM)], Marked(grid));
    }

    [Theory]
    [InlineData(0.1f, 1, new int[0])]
    [InlineData(0.3f, 1, new[] { 0, 1 })]
    [InlineData(0.3f, 0, new[] { 1, 2 })]
    public void Drawing_rows_minus_one_cells_marks_the_top_or_bottom_of_the_first_reel_or_in_a_quarter_of_cases_nothing(float skipDraw, int side, int[] rows)
    {
        // Two cells is one less than the three rows, the count that leads to a block on the first
        // reel instead of scattered cells.
        var (feature, calc, random, _) = Make(weights: [0, 1, 0]);
        // The first float passes the run chance. The second decides whether the block is skipped:
        // 0.1 falls in the quarter that marks nothing, 0.3 does not.
        random.QueueFloats(0f, skipDraw);
        // After the count draw comes the side: 1 marks the two top rows, 0 the two bottom ones.
        // When the block is skipped this answer is left unused.
        random.QueueInts(1, side);
        var grid = calc.Grid(Plain);

        Spin(feature, grid);

        Assert.Equal(rows.Select(r => (0, r, NON_UNIFORM)), Marked(grid));
    }

    [Fact]
    public void Random_cells_are_marked_once_and_a_repeated_hit_is_not_drawn_again()
    {
        var (feature, calc, random, _) = Make(weights: [0, 0, 1]);
        // Count 3, then reel and row three times; the second hit repeats the first cell.
        random.QueueInts(1, 4, 2, 4, 2, 1, 0);
        var grid = calc.Grid(Plain);

        Spin(feature, grid);

        // The hits are (4, 2), (4, 2) and (1, 0), so three draws mark two cells: the count is an
        // upper limit. The list shows (1, 0) first only because Marked sorts by row.
        Assert.Equal([(1, 0, NON_UNIFORM), (4, 2, NON_UNIFORM)], Marked(grid));
    }

    /// <summary>
    /// The covering face is the first regular symbol left after the exclusions: with the first two
    /// excluded it is NORMAL_3. The revealed face is the one named in the sticky record. With all
    /// eight excluded nothing is left to cover with, so no cell is marked.
    /// </summary>
    public static TheoryData<bool, string[], string?, string?> Singular => new()
    {
        // sticky feature, excluded faces, covering face shown, face revealed
        { false, [], null, null },
        { true, [], "NORMAL_1", "NORMAL_8" },
        { true, ["NORMAL_1", "NORMAL_2"], "NORMAL_3", "NORMAL_8" },
        { true, ["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_8"], null, null },
    };

    [Theory]
    [MemberData(nameof(Singular))]
    public void A_singular_swap_covers_only_the_first_cell_turning_sticky_row_by_row_and_only_with_the_sticky_feature(bool sticky, string[] excluded, string? shown, string? revealed)
    {
        var (feature, calc, _, log) = Make(normal: SINGULAR, configure: s =>
        {
            s.data.sideExperiencesConfiguration.hasStickySymbolsSideExperience = sticky;
            s.data.sideExperiencesConfiguration.symbolSwappingConfiguration.singularSymbolToChange = "NORMAL_6";
            s.data.sideExperiencesConfiguration.symbolSwappingConfiguration.symbolsToExcludeFromSingularTransition = excluded;
        });
        var grid = calc.Grid(Plain);
        // The cell in the top row is given its sticky record last. It must still be the one
        // covered, which shows that the search goes by row and not by the order of adding.
        foreach (var (reel, row) in new[] { (1, 1), (4, 2), (2, 0) })
        {
            grid.actualSymbols[reel][row]!.AddSideExperienceData(new StickySymbolsSideExperienceSymbolData(true, "NORMAL_8", 0, false, false, row, reel, false));
        }

        Spin(feature, grid);

        var records = grid.actualSymbolsArray.getResultSymbolsList().SelectMany(c => c!.sideExperiences.OfType<SymbolSwappingSideExperienceSymbolData>()).ToList();
        Assert.Equal(shown is null ? 0 : 1, records.Count);
        if (shown is not null)
        {
            // Pins the single record to reel 2, row 0, the first sticky cell from the top.
            Assert.Same(records[0], grid.actualSymbols[2][0]!.sideExperiences.OfType<SymbolSwappingSideExperienceSymbolData>().Single());
            Assert.Equal((SINGULAR, shown, revealed), (records[0].swappingMethod, records[0].uniformSymbolToChangeTo, records[0].endSymbol));
        }

        // Having no face left is logged as an error only when the sticky feature is on; with that
        // feature off the swap does nothing and stays silent.
        Assert.Equal(sticky && shown is null ? 1 : 0, log.Errors.Count);
    }

    /// <summary>
    /// An empty list and a value that is no list leave the old weights without a message. Fractions
    /// are cut, so 2.9 becomes 2. One negative entry rejects the whole list, including the valid 1,
    /// and logs an error.
    /// </summary>
    [Theory]
    [InlineData("[]", new[] { 5, 3, 2 }, 0)]
    [InlineData("[1, 2.9]", new[] { 1, 2 }, 0)]
    [InlineData("[1, -2]", new[] { 5, 3, 2 }, 1)]
    [InlineData("\"4\"", new[] { 5, 3, 2 }, 0)]
    public void A_served_item_replaces_the_weights_only_with_a_list_of_weights_of_zero_or_more(string weights, int[] kept, int errors)
    {
        var log = new LogRecorder();
        var odds = new SymbolSwappingSideExperienceOdds(0.3f, [5, 3, 2], log.Log);

        odds.Parse(new JsonObject { ["type"] = "SYMBOL_SWAPPING_EXPERIENCE", ["symbolSwappingOdds"] = 0.7, ["oddsPerNumberOfSymbols"] = JsonNode.Parse(weights) });

        // The odds are taken over in each case, even when the weights next to them are refused.
        Assert.Equal(0.7f, odds.symbolSwappingOdds);
        Assert.Equal(kept, odds.oddsPerNumberOfSymbols);
        Assert.Equal(errors, log.Errors.Count);
    }
}
