/*
 * Runs the symbols-to-wild feature on small fixed grids and checks what it writes into the cells,
 * what the director makes of that, and what the lines then pay. Make builds the feature from a
 * configuration together with a calculator rig and a log. A test passes a grid to the feature's
 * hook before the calculation, and in one test also to the hook after it, then reads the marked
 * cells through Turned or asks the director for a win. The grid carries the state between these
 * steps: the feature leaves its records there and the director reads them from the spin result.
 */
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.SymbolsToWild;

/// <summary>
/// The feature on the calculator rig's 5 × 3 grid (N1 to N4 and the wild pay, N5 to N8 never).
/// The fixture grid holds three N5 cells and one N6; the drawn grid pays 15 on its lines and 105
/// once its N5 cells are wild.
/// </summary>
public sealed class SymbolsToWildSideExperienceTests
{
    /// <summary>
    /// Each string is a row and each word a reel, so the N5 cells lie at reel 2 rows 0 and 2 and at
    /// reel 3 row 1, counted from zero. The expected positions and the count of three in the tests
    /// depend on this layout.
    /// </summary>
    private static readonly string[] Grid = ["N1 N1 N5 N7 N8", "N6 N7 N8 N5 N7", "N7 N8 N5 N6 N8"];

    /// <summary>
    /// Without weights every entry gets weight 1. The order of 7 is there to be read back through
    /// feature.Order, and the tag fv_test to be found in the logged error.
    /// </summary>
    private static (SymbolsToWildSideExperience Feature, CalcRig Calc, LogRecorder Log) Make(
        string[] symbols, bool onlyInScatter = false, bool after = false, string swapTo = "WILD", IRandomSource? random = null, int[]? weights = null)
    {
        var configuration = new SymbolsToWildConfiguration
        {
            swapToIdentifier = swapTo,
            onlyInScatter = onlyInScatter,
            runInAfterCalculation = after,
            order = 7,
            weightedSymbols = [.. symbols.Select((s, i) => new WeightedSymbol { symbol = s, weight = weights?[i] ?? 1 })],
        };
        var log = new LogRecorder();
        var calc = new CalcRig();
        return (new SymbolsToWildSideExperience(configuration, random ?? new QueuedRandom(), log.Log, "fv_test"), calc, log);
    }

    /// <summary>
    /// Finds cells by the record the feature attaches and not by their symbol, so a wild that was
    /// drawn as such would not be counted.
    /// </summary>
    private static List<(int Reel, int Row, string Name, int Kind)> Turned(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => (cell, r, row)))
            .Where(c => c.cell!.sideExperiences.OfType<SymbolsToWildSideExperienceSymbolData>().Any())
            .Select(c => (c.r, c.row, c.cell!.itemIdentifier, c.cell.symbolIdentifier))];

    private static SpinResult Spin(ResultSet grid) => new(grid);

    public static TheoryData<bool, bool, bool, bool> ScatterRule => new()
    {
        // onlyInScatter, free spin, grid has a scatter, grid changed
        { false, false, false, true },
        { true, false, false, false },
        { true, true, false, true },
        { true, false, true, true },
    };

    /// <summary>
    /// The rule blocks only the row where onlyInScatter is set and the spin is neither a free spin
    /// nor has a scatter; either one is enough to let the change through.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScatterRule))]
    public void Only_in_scatter_leaves_a_base_spin_without_scatter_as_drawn_and_without_a_win(bool onlyInScatter, bool freeSpin, bool scatter, bool changed)
    {
        var (feature, calc, _) = Make(["NORMAL_5"], onlyInScatter);
        var grid = calc.Grid(Grid);
        // Set by hand because the fixture grid has no scatter cell. It must be set before the hook
        // runs, since the hook decides by it.
        grid.hasScatter = scatter;
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, 1, 0);

        Assert.Equal(changed ? 3 : 0, Turned(grid).Count);
        var win = new SymbolsToWildSideExperienceDirector().getExperienceWinBeforeLineDisplay(Spin(grid));
        // A blocked spin must give no win at all, unlike a drawn symbol that is missing from the
        // grid, which gives a win without cells.
        Assert.Equal(changed, win is not null);
    }

    [Theory]
    [InlineData("WILD")]
    [InlineData("NORMAL_5_WILD")]
    public void Turned_cells_take_the_swap_identifier_but_the_wild_number_and_keep_their_former_number(string swapTo)
    {
        var (feature, calc, _) = Make(["NORMAL_5"], swapTo: swapTo);
        var grid = calc.Grid(Grid);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        // The name follows the configuration while the number is WILD in both cases, so a cell
        // named NORMAL_5_WILD still counts as a wild.
        Assert.Equal([(2, 0, swapTo, (int)WILD), (2, 2, swapTo, (int)WILD), (3, 1, swapTo, (int)WILD)], Turned(grid).OrderBy(t => t.Reel).ThenBy(t => t.Row));
        var records = grid.actualSymbolsArray.getResultSymbolsList().SelectMany(c => c!.sideExperiences.OfType<SymbolsToWildSideExperienceSymbolData>());
        // The former number lives only in the record, because the cell's own number has been
        // overwritten with the wild's.
        Assert.All(records, r => Assert.Equal((int)NORMAL_5, r.preSymbolType));
        Assert.Equal("NORMAL_5", Assert.Single(grid.GetSideExperiencesResultData().OfType<SymbolsToWildSideExperienceResultData>()).sharedSymbolTag);
    }

    [Fact]
    public void A_drawn_symbol_on_no_cell_changes_nothing_but_still_gives_a_win_with_no_cells()
    {
        // NORMAL_13 is not in the fixture grid, so the draw succeeds but no cell matches. The
        // result data is still written, and the director builds its win from that.
        var (feature, calc, _) = Make(["NORMAL_13"]);
        var grid = calc.Grid(Grid);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Empty(Turned(grid));
        var win = Assert.IsType<SymbolsToWildSideExperienceWin>(new SymbolsToWildSideExperienceDirector().getExperienceWinBeforeLineDisplay(Spin(grid)));
        Assert.Empty(win.symbolsData);
        Assert.Equal("NORMAL_13", win.sharedSymbolTag);
        Assert.Equal(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, win.winPosition);
    }

    /// <summary>
    /// Both hooks are called in both cases, as in a real spin, and the configuration decides which
    /// one acts. With after set, the first hook must leave the grid alone, or the lines would pay
    /// 105 instead of 15.
    /// </summary>
    [Theory]
    [InlineData(false, 105)]
    [InlineData(true, 15)]
    public void The_wilds_pay_only_when_the_change_comes_before_the_calculation(bool after, long lineWin)
    {
        var (feature, calc, _) = Make(["NORMAL_5"], after: after);
        var grid = calc.Grid(Grid);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var result = calc.Calculate(grid);
        feature.ModifyResultSetAfterCalculation(grid, 1, false, result.winAmount, 1, 1);

        Assert.Equal(lineWin, result.lineWinAmount);
        // The cells end up turned either way, so the difference in pay comes from the timing
        // alone.
        Assert.Equal(3, Turned(grid).Count);
        // Calculates the drawn strings afresh as a baseline: 15 without wilds.
        Assert.Equal(15, calc.Calculate(Grid).lineWinAmount);
    }

    /// <summary>
    /// With three entries and 30,000 draws each tag is expected 10,000 times, and the range allows
    /// 600 either way. Had the weights counted, NORMAL_5 would come up about 300 times, 1 in 100.
    /// The fixed seed makes the counts repeatable.
    /// </summary>
    [Fact]
    public void Weights_are_ignored_every_entry_is_drawn_about_a_third_of_the_time()
    {
        var random = new SeededRandom(11);
        var (feature, _, _) = Make(["NORMAL_5", "NORMAL_6", "NORMAL_7"], random: random, weights: [1, 1, 98]);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 30_000; i++)
        {
            var tag = feature.getSymbolType();
            counts[tag] = counts.GetValueOrDefault(tag) + 1;
        }

        Assert.All(["NORMAL_5", "NORMAL_6", "NORMAL_7"], s => Assert.InRange(counts[s], 9_400, 10_600));
    }

    [Fact]
    public void The_draw_asks_an_index_over_the_entries_not_over_the_weights()
    {
        var random = new QueuedRandom(2);
        var (feature, _, _) = Make(["NORMAL_5", "NORMAL_6", "NORMAL_7"], random: random, weights: [1, 1, 98]);
        Assert.Equal("NORMAL_7", feature.getSymbolType());
        // One draw from 0 up to but not including 3, the number of entries. A draw over the
        // weights would have asked for a range up to their sum, 100.
        Assert.Equal([(0, 3)], random.Asked);
    }

    [Fact]
    public void An_empty_list_makes_the_feature_inert_logged_once()
    {
        var (feature, calc, log) = Make([]);
        // Three spins on the same feature, because a single one could not tell an error logged
        // once from one logged on every spin.
        for (var i = 0; i < 3; i++)
        {
            var grid = calc.Grid(Grid);
            feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
            Assert.Empty(Turned(grid));
            Assert.Empty(grid.GetSideExperiencesResultData());
        }

        Assert.Contains("fv_test", Assert.Single(log.Errors));
    }

    public static TheoryData<SideExperienceWinPosition> Positions => new()
    {
        SideExperienceWinPosition.BEFORE_LINE_DISPLAY,
        SideExperienceWinPosition.BEFORE_SPIN_END,
        SideExperienceWinPosition.AT_SPIN_START,
        SideExperienceWinPosition.AFTER_BONUS_DISPLAY,
    };

    /// <summary>
    /// The win takes the position that was asked for, not one fixed in the feature. Its amount
    /// stays 0 because the wilds already pay through the lines, and an amount here would pay them
    /// twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void The_director_gives_the_turned_cells_for_any_position_and_the_win_pays_nothing(SideExperienceWinPosition position)
    {
        var (feature, calc, _) = Make(["NORMAL_5"]);
        var grid = calc.Grid(Grid);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var win = Assert.IsType<SymbolsToWildSideExperienceWin>(new SymbolsToWildSideExperienceDirector().getExperienceWinForPosition(Spin(grid), position));

        Assert.Equal(position, win.winPosition);
        Assert.Equal(3, win.symbolsData.Count);
        Assert.Equal(0, win.getWinAmount());
        Assert.Equal(SIDE_WIN_TYPE.SYMBOLS_TO_WILD_WIN, win.getSideWinType());
        Assert.Equal(7, feature.Order);
        Assert.False(feature.canCompleteExperience());
    }
}
