/*
 * Feeds hand-written grids to the expansion pass and reads back the item names, symbol numbers and
 * records it leaves on the cells. `Make` builds a feature with its options and odds, `Spin` runs
 * the pass on a fresh grid, and `Reel` and `Records` turn one column into something easy to
 * compare. Grids are typed as rows but checked as reels, so a column has to be read downwards
 * through the strings. The feature carries state between passes, which matters where one test
 * spins several times with the same instance.
 */
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The expansion pass on the calculator rig's grids (columns 1 to 3 expand by default). Where a
/// wild turns regular by odds, each reel's table weighs only NORMAL_3, so a draw is told from the
/// NORMAL_8 fallback.
/// </summary>
public sealed class ExpandedWildSideExperienceTests
{
    /// <summary>
    /// `configure` runs after `hasExpandedWilds` is switched on, so a test states just the settings
    /// it changes. With `odds` false no tables are set at all, which is how the NORMAL_8 fallback
    /// is reached.
    /// </summary>
    private static (ExpandedWildSideExperience Feature, CalcRig Calc) Make(Action<ExpandedWildsConfiguration>? configure = null, bool odds = true, MachineTableType layout = MachineTableType.TABLE_3X5)
    {
        var configuration = new ExpandedWildsConfiguration { hasExpandedWilds = true };
        configure?.Invoke(configuration);
        var calc = new CalcRig(layout);
        var feature = new ExpandedWildSideExperience(configuration, new SymbolsGenerator(calc.Settings, new QueuedRandom(), new LogRecorder().Log));
        if (odds)
        {
            var table = new OddsData();
            table.setOddForSymbol(NORMAL_3, 10);
            // Gives each of the five reels its own `OddsData` built from the one table.
            feature.SetOddsData([.. Enumerable.Range(0, 5).Select(_ => new OddsData(table))]);
        }

        return (feature, calc);
    }

    /// <summary>
    /// The pass changes the grid in place, so the returned object is the one that was built here.
    /// The two optional arguments are the inputs of the free-spin gate.
    /// </summary>
    private static ResultSet Spin(ExpandedWildSideExperience feature, CalcRig calc, string[] rows, bool inFreeSpins = false, int currentFreeSpins = 0)
    {
        var grid = calc.Grid(rows);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, 1, currentFreeSpins);
        return grid;
    }

    /// <summary>
    /// Joins the item names from the top cell down. It reads the name and not the symbol number,
    /// and the two can differ when names are left as they were.
    /// </summary>
    private static string Reel(ResultSet grid, int reel) => string.Join(" ", grid.actualSymbols[reel].Select(c => c!.itemIdentifier));

    /// <summary>
    /// Flattens the records in row order, so index 0 belongs to the top cell.
    /// </summary>
    private static List<WildExpandedSideExperienceSymbolData> Records(ResultSet grid, int reel) =>
        [.. grid.actualSymbols[reel].SelectMany(c => c!.sideExperiences.OfType<WildExpandedSideExperienceSymbolData>())];

    /// <summary>
    /// Two wilds in one column still give 3 records, since a record belongs to a cell and not to a
    /// wild. In the bonus case column 1 is W, B, W: it does not expand, and both wilds turn
    /// regular, giving NORMAL_3 BONUS NORMAL_3.
    /// </summary>
    public static TheoryData<string, string[], string[], int> Grids => new()
    {
        // case, grid rows, each reel's items after the pass, records on the grid
        { "a wild in the middle column", ["N1 N5 N6 N7 N8", "N2 N6 W N8 N5", "N3 N7 N8 N5 N6"], ["NORMAL_1 NORMAL_2 NORMAL_3", "NORMAL_5 NORMAL_6 NORMAL_7", "WILD WILD WILD", "NORMAL_7 NORMAL_8 NORMAL_5", "NORMAL_8 NORMAL_5 NORMAL_6"], 3 },
        { "two wilds in one column", ["N1 W N6 N7 N8", "N2 N6 N7 N8 N5", "N3 W N8 N5 N6"], ["NORMAL_1 NORMAL_2 NORMAL_3", "WILD WILD WILD", "NORMAL_6 NORMAL_7 NORMAL_8", "NORMAL_7 NORMAL_8 NORMAL_5", "NORMAL_8 NORMAL_5 NORMAL_6"], 3 },
        { "two columns", ["N1 W N6 N7 N8", "N2 N6 N7 W N5", "N3 N7 N8 N5 N6"], ["NORMAL_1 NORMAL_2 NORMAL_3", "WILD WILD WILD", "NORMAL_6 NORMAL_7 NORMAL_8", "WILD WILD WILD", "NORMAL_8 NORMAL_5 NORMAL_6"], 6 },
        { "a scatter blocks its column", ["N1 W N6 N7 N8", "N2 S N7 N8 N5", "N3 N7 N8 N5 N6"], ["NORMAL_1 NORMAL_2 NORMAL_3", "NORMAL_3 SCATTER NORMAL_7", "NORMAL_6 NORMAL_7 NORMAL_8", "NORMAL_7 NORMAL_8 NORMAL_5", "NORMAL_8 NORMAL_5 NORMAL_6"], 0 },
        { "a bonus blocks its column", ["N1 W N6 N7 N8", "N2 B N7 N8 N5", "N3 W N8 N5 N6"], ["NORMAL_1 NORMAL_2 NORMAL_3", "NORMAL_3 BONUS NORMAL_3", "NORMAL_6 NORMAL_7 NORMAL_8", "NORMAL_7 NORMAL_8 NORMAL_5", "NORMAL_8 NORMAL_5 NORMAL_6"], 0 },
        { "stray wilds on the first and last reel", ["W N5 N6 N7 N8", "N2 N6 N7 N8 W", "N3 N7 N8 N5 N6"], ["NORMAL_3 NORMAL_2 NORMAL_3", "NORMAL_5 NORMAL_6 NORMAL_7", "NORMAL_6 NORMAL_7 NORMAL_8", "NORMAL_7 NORMAL_8 NORMAL_5", "NORMAL_8 NORMAL_3 NORMAL_6"], 0 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_wild_on_an_expanding_column_fills_it_with_one_record_per_cell_unless_the_column_is_blocked(string @case, string[] rows, string[] reels, int records)
    {
        var (feature, calc) = Make();

        var grid = Spin(feature, calc, rows);

        Assert.Equal(reels, Enumerable.Range(0, 5).Select(r => Reel(grid, r)));
        // Guards against a second record on a cell, which the case with two wilds in one column
        // could otherwise produce.
        Assert.All(grid.actualSymbols.SelectMany(c => c), cell => Assert.True(cell!.sideExperiences.OfType<WildExpandedSideExperienceSymbolData>().Count() <= 1, @case));
        Assert.Equal(records, Enumerable.Range(0, 5).Sum(r => Records(grid, r).Count));
        // A cell named WILD must carry the matching number as well, so a pass that wrote just the
        // name would fail.
        Assert.All(grid.actualSymbols.SelectMany(c => c).Where(c => c!.itemIdentifier == "WILD"), c => Assert.Equal((int)WILD, c!.symbolIdentifier));
        // Looks for a wild in columns 1 to 3 of the input rows, blocked or not. In the scatter
        // case the grid therefore gets the feature's result data although it holds no records,
        // while the stray wilds on columns 0 and 4 give none.
        var triggered = rows.Any(r => r.Split(' ').Skip(1).Take(3).Contains("W"));
        Assert.Equal(triggered, grid.GetSideExperiencesResultData().OfType<WildExpandedSideExperienceResultData>().Any());
    }

    [Fact]
    public void Each_record_keeps_the_cells_former_face_its_column_and_whether_it_is_the_middle_cell()
    {
        var (feature, calc) = Make();

        var grid = Spin(feature, calc, ["N1 N5 W N7 N8", "N2 N6 N4 N8 N5", "N3 N7 N2 N5 N6"]);

        // Column 2 held W, N4, N2 before the pass, so the records must show those faces although
        // all three cells are now wild. The second of three cells is the middle one.
        Assert.Equal(
            [("WILD", (int)WILD, false, 2), ("NORMAL_4", (int)NORMAL_4, true, 2), ("NORMAL_2", (int)NORMAL_2, false, 2)],
            Records(grid, 2).Select(r => (r.origItemIdentifier, r.origSymbolIdentifier, r.isInTheMiddle, r.column)));
    }

    [Fact]
    public void On_four_rows_the_third_cell_is_the_middle_one()
    {
        var (feature, calc) = Make(layout: MachineTableType.TABLE_4X5);

        var grid = Spin(feature, calc, ["N1 N5 W N7 N8", "N2 N6 N4 N8 N5", "N3 N7 N2 N5 N6", "N3 N7 N2 N5 N6"]);

        // With an even number of rows the lower of the two central cells counts: index 2 of 0 to
        // 3.
        Assert.Equal([false, false, true, false], Records(grid, 2).Select(r => r.isInTheMiddle));
    }

    /// <summary>
    /// The grid used has W, N2, N3 on the first reel and W, N6, N7 on the third. By default the
    /// first reel's wild is a stray and turns into the drawn NORMAL_3, while the third reel
    /// expands. When the first reel alone expands the roles swap, and the third reel's wild becomes
    /// the stray.
    /// </summary>
    public static TheoryData<string, string, string> Options => new()
    {
        // option, the first reel after the pass, the third reel after the pass
        { "default", "NORMAL_3 NORMAL_2 NORMAL_3", "WILD WILD WILD" },
        { "keep other wilds", "WILD NORMAL_2 NORMAL_3", "WILD WILD WILD" },
        { "keep item names", "NORMAL_3 NORMAL_2 NORMAL_3", "WILD NORMAL_6 NORMAL_7" },
        { "no odds", "NORMAL_8 NORMAL_2 NORMAL_3", "WILD WILD WILD" },
        { "only the first reel expands", "WILD WILD WILD", "NORMAL_3 NORMAL_6 NORMAL_7" },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void The_options_choose_which_wilds_expand_which_turn_regular_and_the_names_written(string option, string firstReel, string thirdReel)
    {
        var (feature, calc) = Make(
            c =>
            {
                // Each option name departs from the default in one setting; "no odds" leaves all
                // three alone and acts through the argument of `Make`.
                c.disableOtherWilds = option != "keep other wilds";
                c.overrideItemIdentifer = option != "keep item names";
                c.inReels = option == "only the first reel expands" ? [0] : c.inReels;
            },
            odds: option != "no odds");

        var grid = Spin(feature, calc, ["W N5 W N7 N8", "N2 N6 N6 N8 N5", "N3 N7 N7 N5 N6"]);

        Assert.Equal((firstReel, thirdReel), (Reel(grid, 0), Reel(grid, 2)));
        // Checks the numbers on the expanding reel. With "keep item names" its names stay WILD
        // NORMAL_6 NORMAL_7, yet all its cells must have the wild's number.
        Assert.All(grid.actualSymbols[option == "only the first reel expands" ? 0 : 2], c => Assert.Equal((int)WILD, c!.symbolIdentifier));
    }

    /// <summary>
    /// Without the retrigger rule the in-free-spins flag decides. With it the count of spins left
    /// does: 3 left expands even with the flag off, and 0 left does not expand on a new feature
    /// even with the flag on.
    /// </summary>
    public static TheoryData<bool, bool, bool, int, bool> Gate => new()
    {
        // only in free spins, retrigger rule, in free spins, free spins left, expands
        { false, false, false, 0, true },
        { true, false, false, 0, false },
        { true, false, true, 0, true },
        { true, true, false, 3, true },
        { true, true, true, 0, false },
    };

    [Theory]
    [MemberData(nameof(Gate))]
    public void The_free_spin_gate_decides_whether_the_pass_runs(bool onlyFree, bool retrigger, bool inFreeSpins, int freeSpinsLeft, bool expands)
    {
        var (feature, calc) = Make(c => (c.isExpandedWildsOnlyDuringFreeSpins, c.continueInFreeSpinsWithRetrigger) = (onlyFree, retrigger));

        var grid = Spin(feature, calc, ["N1 N5 W N7 N8", "N2 N6 N4 N8 N5", "N3 N7 N2 N5 N6"], inFreeSpins, freeSpinsLeft);

        Assert.Equal(expands ? "WILD WILD WILD" : "WILD NORMAL_4 NORMAL_2", Reel(grid, 2));
    }

    [Fact]
    public void With_the_retrigger_rule_the_last_free_spin_expands_only_after_a_pass_with_free_spins_left()
    {
        // One feature serves all four passes, because what is tested is its memory of an earlier
        // pass.
        var (feature, calc) = Make(c => (c.isExpandedWildsOnlyDuringFreeSpins, c.continueInFreeSpinsWithRetrigger) = (true, true));
        string[] rows = ["N1 N5 W N7 N8", "N2 N6 N4 N8 N5", "N3 N7 N2 N5 N6"];

        // The pass with 1 spin left lets the next one, with 0 left, expand as well. After a
        // further pass outside free spins that permission is gone, so the same arguments, in free
        // spins with 0 left, no longer expand.
        Spin(feature, calc, rows, inFreeSpins: true, currentFreeSpins: 1);
        var last = Spin(feature, calc, rows, inFreeSpins: true, currentFreeSpins: 0);
        Spin(feature, calc, rows, inFreeSpins: false, currentFreeSpins: 0);
        var afterRun = Spin(feature, calc, rows, inFreeSpins: true, currentFreeSpins: 0);

        Assert.Equal(("WILD WILD WILD", "WILD NORMAL_4 NORMAL_2"), (Reel(last, 2), Reel(afterRun, 2)));
    }

    [Fact]
    public void The_opening_grid_loses_its_stray_wilds_whatever_the_gate_and_gets_no_records()
    {
        // Both settings would hold back an ordinary pass: other wilds are to be kept, and
        // expansion waits for free spins. The opening grid must still lose the wilds on its outer
        // reels.
        var (feature, calc) = Make(c => (c.disableOtherWilds, c.isExpandedWildsOnlyDuringFreeSpins) = (false, true));
        var grid = calc.Grid(["W N5 W N7 W", "N2 N6 N6 N8 N5", "N3 N7 N7 N5 N6"]);

        feature.addSideExperienceInitialData(grid);

        // Reels 0 and 4 have their wild replaced by NORMAL_3. Reel 2 is an expanding column, so
        // its wild stays, but it does not fill the reel.
        Assert.Equal(["NORMAL_3 NORMAL_2 NORMAL_3", "WILD NORMAL_6 NORMAL_7", "NORMAL_3 NORMAL_5 NORMAL_6"], new[] { 0, 2, 4 }.Select(r => Reel(grid, r)));
        Assert.Empty(grid.actualSymbols.SelectMany(c => c).SelectMany(c => c!.sideExperiences));
        Assert.Empty(grid.GetSideExperiencesResultData());
    }

    [Fact]
    public void The_lines_pay_the_expanded_reel_and_the_director_hands_every_record_with_the_spins_feature_coins()
    {
        var (feature, calc) = Make();
        // Column 2 is N5, W, N6. Once it is filled, the top row starts N1 N1 WILD where it had N1
        // N1 N5 before.
        string[] rows = ["N1 N1 N5 N7 N8", "N6 N7 W N5 N7", "N7 N8 N6 N6 N8"];
        // Calculated from the strings without the pass, as the amount that the expanded grid has
        // to beat.
        var plain = calc.Calculate(rows).winAmount;

        var grid = Spin(feature, calc, rows);
        var result = calc.Calculate(grid);
        // Set by hand to a number unrelated to the lines, which shows that the director takes the
        // win's amount from this field and not from `winAmount`.
        result.sideExperincesWins = 40;
        var win = Assert.IsType<WildExpandedSideExperienceWin>(new WildExpandedSideExperienceDirector().getExperienceWinBeforeLineDisplay(result));

        Assert.True(result.winAmount > plain, $"{result.winAmount} after the expansion, {plain} before");
        Assert.Equal(40, win.getWinAmount());
        Assert.Equal(Records(grid, 2), win.getSymbolsSideExperienceData());
        // The same rows without the pass have no feature data, and the director then returns null
        // instead of an empty win.
        Assert.Null(new WildExpandedSideExperienceDirector().getExperienceWinBeforeLineDisplay(calc.Calculate(rows)));
    }
}
