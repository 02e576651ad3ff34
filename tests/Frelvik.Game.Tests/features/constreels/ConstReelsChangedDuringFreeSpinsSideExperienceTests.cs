/*
 * Checks how the free-spins feature swaps the reel strips and disguises wild columns, from the
 * award of free spins to the last of them. Make wires one feature to one generator, one log and
 * one scripted random source, so a test can follow strips, errors and draws together. A test first
 * awards spins with OnAddedFreeSpins, which picks the strips and the pool, then passes a grid
 * through the after-calculation hook once per spin, which disguises wilds and counts down.
 * Disguised reads the outcome back from the records on the cells. Further tests cover the director
 * that turns those records into a win, faulty tables, and machines without constant reels.
 */
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Tests.SpinEngine.ConstReelMachines;

namespace Frelvik.Game.Tests.Features.Respins.ConstReels;

/// <summary>
/// The feature on a 5 × 3 machine with its own strips and three named feature sets: "set_8"
/// (8 free spins, pool NORMAL_3), "set_10" (10, NORMAL_2 and NORMAL_3) and "set_12" (12, NORMAL_1
/// to NORMAL_3). Grids come from the calculator rig (N1 to N4 and the wild pay).
/// </summary>
public sealed class ConstReelsChangedDuringFreeSpinsSideExperienceTests
{
    // Column 1 has two wilds, column 2 one, column 3 three; column 0 three.
    private static readonly string[] Grid = ["W W N5 W N6", "W W W W N7", "W N8 N6 W N8"];

    /// <summary>
    /// The order counts: the fault case with 9 free spins, which no entry has, still expects the
    /// tag of the first entry, set_8.
    /// </summary>
    private static readonly FeatureReels[] Table =
    [
        new() { fetuareReelsTag = "set_8", freeSpins = 8, symbolsToWild = ["NORMAL_3"] },
        new() { fetuareReelsTag = "set_10", freeSpins = 10, symbolsToWild = ["NORMAL_2", "NORMAL_3"] },
        new() { fetuareReelsTag = "set_12", freeSpins = 12, symbolsToWild = ["NORMAL_1", "NORMAL_2", "NORMAL_3"] },
    ];

    /// <summary>
    /// Log and Random are the same instances the feature and the generator were built with, so
    /// errors and draws of either show up here.
    /// </summary>
    private sealed record Rig(ConstReelsChangedDuringFreeSpinsSideExperience Feature, SymbolsGeneratorConstReel Generator, CalcRig Calc, LogRecorder Log, QueuedRandom Random);

    /// <summary>
    /// Falls back to Table only for null; an empty table is passed on as it is, which the
    /// empty-table fault case relies on.
    /// </summary>
    private static Rig Make(FeatureReels[]? table = null, params int[] draws)
    {
        // Default and custom strips are identical, so a swap shows only in the generator's
        // currentReelsTag. The grids under test are laid out by the calculator rig, not drawn from
        // these strips.
        const string reel = "NORMAL_1 NORMAL_2 NORMAL_3 WILD NORMAL_4";
        var settings = Own("fv_sets", MachineTableType.TABLE_3X5, Default(Reels(5, reel)), Custom("set_8", Reels(5, reel)), Custom("set_10", Reels(5, reel)), Custom("set_12", Reels(5, reel)));
        var log = new LogRecorder();
        var random = new QueuedRandom(draws);
        var generator = Generator(settings, random, log.Log);
        var feature = new ConstReelsChangedDuringFreeSpinsSideExperience(generator, table ?? Table, random, log.Log, "fv_sets");
        return new Rig(feature, generator, new CalcRig(), log, random);
    }

    /// <summary>
    /// Stands for one finished spin: each call during a series takes one off m_freeSpins, so a test
    /// must call it exactly once per spin.
    /// </summary>
    private static void AfterCalculation(Rig rig, ResultSet grid) => rig.Feature.ModifyResultSetAfterCalculation(grid, 1, false, 0, 1, 1);

    /// <summary>
    /// Finds cells by their attached record, not by their name, and lists them column by column,
    /// then row by row. The name returned is the one the cell carries after the disguise.
    /// </summary>
    private static List<(int Reel, int Row, string Name)> Disguised(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => (cell, r, row)))
            .Where(c => c.cell!.sideExperiences.OfType<ConstReelsChangedDuringFreeSpinsSymbolData>().Any())
            .Select(c => (c.r, c.row, c.cell!.itemIdentifier))];

    /// <summary>
    /// The number of disguising spins is everything won less one. For 12 won and 5 more at spin 11,
    /// the counter stands at 2 before that spin, rises to 7, and spins 11 to 17 use it up: 17
    /// spins, 16 of them disguising.
    /// </summary>
    public static TheoryData<int, int[], int, string?> Series => new()
    {
        // free spins won, retriggers (spin number, count), spins that disguise, strips after them
        { 10, [], 9, "set_10" },
        { 10, [3, 5], 14, "set_10" },
        { 8, [], 7, "set_8" },
        { 12, [11, 5], 16, "set_12" },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void A_series_disguises_every_free_spin_but_the_last_and_the_last_puts_the_own_strips_back(int won, int[] retrigger, int disguising, string? tag)
    {
        var rig = Make();
        rig.Feature.OnAddedFreeSpins(won);
        Assert.Equal(tag, rig.Generator.currentReelsTag);
        var pool = rig.Feature.symbolsPool;
        var total = won + (retrigger.Length > 0 ? retrigger[1] : 0);
        var pattern = new List<bool>();
        for (var spin = 1; spin <= total; spin++)
        {
            // The retrigger lands before this spin's countdown. No table entry has 5 free spins,
            // yet strips and pool must stay those of the first award, and no error may be logged.
            if (retrigger.Length > 0 && spin == retrigger[0])
            {
                rig.Feature.OnAddedFreeSpins(retrigger[1]);
                Assert.Equal(tag, rig.Generator.currentReelsTag);
                Assert.Same(pool, rig.Feature.symbolsPool);
            }

            var grid = rig.Calc.Grid(Grid);
            AfterCalculation(rig, grid);
            pattern.Add(Disguised(grid).Count > 0);
            // The strips are released inside the hook of the last spin, not at the start of the
            // next paid one.
            Assert.Equal(spin == total ? null : tag, rig.Generator.currentReelsTag);
        }

        Assert.Equal([.. Enumerable.Repeat(true, disguising), false], pattern);
        Assert.Equal(0, rig.Feature.m_freeSpins);
        // A paid spin after the series must find nothing left over: no disguise, no strips tag.
        var paid = rig.Calc.Grid(Grid);
        AfterCalculation(rig, paid);
        Assert.Empty(Disguised(paid));
        Assert.Null(rig.Generator.currentReelsTag);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void Only_columns_from_the_second_with_two_or_more_wilds_take_one_drawn_name_for_all_their_wilds()
    {
        // set_12's pool: the first column draws NORMAL_2, the second NORMAL_1
        var rig = Make(null, 1, 0);
        rig.Feature.OnAddedFreeSpins(12);
        var grid = rig.Calc.Grid(Grid);
        AfterCalculation(rig, grid);

        // Column 1 has only two entries because its bottom cell is N8, which is not a wild and
        // keeps its own name.
        Assert.Equal([(1, 0, "NORMAL_2"), (1, 1, "NORMAL_2"), (3, 0, "NORMAL_1"), (3, 1, "NORMAL_1"), (3, 2, "NORMAL_1")], Disguised(grid));
        // One draw for each qualifying column, not for each wild: two draws cover five cells. The
        // upper bound 3 is the size of set_12's pool.
        Assert.Equal([(0, 3), (0, 3)], rig.Random.Asked);
        // Column 0 is full of wilds and still left alone, so it is the position that rules it out,
        // not the count.
        Assert.All(grid.actualSymbols[0], c => Assert.Equal("WILD", c!.itemIdentifier));
        Assert.Equal("WILD", grid.actualSymbols[2][1]!.itemIdentifier);
        // The numeric identifier has to change along with the name, or the two would describe
        // different symbols.
        Assert.Equal((int)OddsData.SYMBOLS.NORMAL_2, grid.actualSymbols[1][0]!.symbolIdentifier);
        Assert.Equal((int)OddsData.SYMBOLS.NORMAL_1, grid.actualSymbols[3][2]!.symbolIdentifier);
        var record = grid.actualSymbols[3][2]!.sideExperiences.OfType<ConstReelsChangedDuringFreeSpinsSymbolData>().Single();
        Assert.Same(grid.actualSymbols[3][2], record.resultSymbolData);
    }

    [Fact]
    public void A_cascade_disguises_without_counting_down()
    {
        var rig = Make();
        rig.Feature.OnAddedFreeSpins(8);
        var grid = rig.Calc.Grid(Grid);
        // The cascade hook goes through the same disguising: two wilds in column 1 and three in
        // column 3 make the five cells, while the counter stays at 8.
        rig.Feature.ModifyResultSetAfterCascade(grid, []);

        Assert.Equal(5, Disguised(grid).Count);
        Assert.Equal(8, rig.Feature.m_freeSpins);
    }

    [Fact]
    public void The_director_gathers_the_records_reel_by_reel_into_one_win_carrying_the_spins_feature_coins()
    {
        var rig = Make();
        rig.Feature.OnAddedFreeSpins(8);
        var grid = rig.Calc.Grid(Grid);
        AfterCalculation(rig, grid);
        var director = new ConstReelsChangedDuringFreeSpinsSideExperienceDirector();

        // The 40 coins come from the spin result's sideExperincesWins; the disguise records
        // themselves carry no amount in this test.
        var win = Assert.IsType<ConstReelsChangedDuringFreeSpinsSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new SpinResult(grid) { sideExperincesWins = 40 }));
        Assert.Equal(40, win.getWinAmount());
        Assert.Equal(WIN_TYPE.SIDE_EXPERIENCE, win.getWinType());
        Assert.Equal(SIDE_WIN_TYPE.SCATTER_CHANGE_REEL_WIN, win.getSideWinType());
        Assert.Equal(
            [grid.actualSymbols[1][0], grid.actualSymbols[1][1], grid.actualSymbols[3][0], grid.actualSymbols[3][1], grid.actualSymbols[3][2]],
            win.getSymbolsSideExperienceData().Select(r => r.resultSymbolData));
        // The getter hands out a separate list, so a caller that changes it does not alter the
        // win's own one.
        Assert.NotSame(win.symbolsSideExperienceData, win.getSymbolsSideExperienceData());
        Assert.Null(director.getExperienceWinAfterLines(new SpinResult(grid)));
        // A fresh grid that never went through the feature has no records, and without records the
        // director makes no win.
        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(rig.Calc.Grid(Grid))));
    }

    /// <summary>
    /// With 9 free spins the strips are still set although no entry matches; with an empty table no
    /// strips are set. In the last case the strips are set, but neither pool name is accepted as a
    /// symbol.
    /// </summary>
    public static TheoryData<string, FeatureReels[], int, string?, string> Faults => new()
    {
        // case, table, free spins won, strips of the series, error
        { "empty table", [], 10, null, "has no feature reels" },
        { "count no entry has", Table, 9, "set_8", "Couldn't fine feature reel tag for 9 free spins" },
        { "pool of no symbol", [new() { fetuareReelsTag = "set_8", freeSpins = 8, symbolsToWild = ["DRAGON", "17"] }], 8, "set_8", "name 'DRAGON' in their pool, which is no symbol" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_of_the_table_is_logged_once_and_the_wilds_stay_wild(string fault, FeatureReels[] table, int won, string? tag, string error)
    {
        Assert.NotNull(fault);
        var rig = Make(table);
        rig.Feature.OnAddedFreeSpins(won);
        Assert.Equal(tag, rig.Generator.currentReelsTag);
        for (var spin = 0; spin < 3; spin++)
        {
            var grid = rig.Calc.Grid(Grid);
            AfterCalculation(rig, grid);
            Assert.Empty(Disguised(grid));
            // Nine is the full count of wilds in Grid: three, two, one and three in columns 0 to
            // 3.
            Assert.Equal(9, grid.actualSymbolsArray.getResultSymbolsList().Count(c => c!.itemIdentifier == "WILD"));
        }

        // Three spins run on the same fault, so a message repeated per spin would break the single
        // match. Other errors may accompany it, up to three in total.
        Assert.Single(rig.Log.Errors, e => e.Contains(error, StringComparison.Ordinal));
        Assert.True(rig.Log.Errors.Count <= 3, string.Join('\n', rig.Log.Errors));
    }

    // Row 24 switches the free spins' reel sets, row 26 picks the set by collected items: both need
    // the constant-reel generator.
    [Theory]
    [InlineData(24)]
    [InlineData(26)]
    public void A_machine_not_drawn_from_constant_reels_goes_without_the_feature_and_is_told_why(int number)
    {
        var calc = new CalcRig(configure: s => s.machineTag = "fv_oddsdrawn");
        var log = new LogRecorder();
        // Single throws if the row number is missing or used twice, so the test also fails when
        // the catalog is renumbered.
        var row = Frelvik.Game.Features.Catalog.SideExperienceCreationTable.Rows.Single(r => r.Number == number);

        Assert.Null(row.Make(new SideExperienceCreationContext(calc.Settings, calc.Calculator, calc.Random, log.Log)));
        Assert.Contains(log.Errors, e => e.Contains("fv_oddsdrawn", StringComparison.Ordinal) && e.Contains("needs constant reels", StringComparison.Ordinal));
    }
}
