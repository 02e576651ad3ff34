/*
 * Drives the tornado's rules through ModifyResultSetBeforeCalculation, which rewrites a drawn grid
 * and attaches records to its cells. The feature carries state from spin to spin: a paid spin with
 * one tornado outside the middle makes the next spin a follow-up with its own odds, whose grid is
 * replaced by the earlier symbols in shuffled places. Tests of the follow-up therefore spin the
 * same rig twice, in that order. The last test passes such grids on to the director, which turns
 * the records into wins before and after the lines.
 */
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respins.Tornado;

/// <summary>
/// The tornado feature on a 5 × 5 machine (the middle is reel 2, row 2) with grids written as
/// text: N1 is the tornado; the other symbols are all different where it matters, so a shuffled
/// grid can be checked cell by cell against the one before.
/// </summary>
public sealed class TornadoSlotsSideExperienceTests
{
    private static readonly string[] NoTornado =
    [
        "N2 N3 N4 N5 N6",
        "N7 N8 N2 N3 N4",
        "N5 N6 N7 N8 N2",
        "N3 N4 N5 N6 N7",
        "N8 N2 N3 N4 N5",
    ];

    /// <summary>
    /// One repeated symbol for the follow-up's draw, so that the feature's earlier symbols stand
    /// out from what was drawn.
    /// </summary>
    private static readonly string[] Follow =
    [
        "N8 N8 N8 N8 N8",
        "N8 N8 N8 N8 N8",
        "N8 N8 N8 N8 N8",
        "N8 N8 N8 N8 N8",
        "N8 N8 N8 N8 N8",
    ];

    /// <summary>
    /// Holds one feature with its settings, calculator and log. The feature is created at first use
    /// and then kept, so that what one Spin leaves pending reaches the next; errors logged by its
    /// constructor land in Log only once Feature has been read.
    /// </summary>
    private sealed class Rig(MachineTableType layout = MachineTableType.TABLE_5X5, IRandomSource? random = null)
    {
        public CalcRig Calc { get; } = new(layout: layout, configure: s => s.data.sideExperiencesConfiguration.hasTornadoSideExperience = true);

        public LogRecorder Log { get; } = new();

        public TornadoSlotsSideExperience Feature => feature ??= new TornadoSlotsSideExperience(Calc.Settings, Calc.Calculator, Calc.Settings.data.sideExperiencesConfiguration.tornadoConfiguration, random ?? new ScriptedRandom(), Log.Log);

        private TornadoSlotsSideExperience? feature;

        public ResultSet Spin(string[] rows, bool inFreeSpins = false) => Spin(Calc.Grid(rows), inFreeSpins);

        /// <summary>
        /// Runs only the change made before the calculation and hands back the same grid object,
        /// altered in place. No win is calculated here.
        /// </summary>
        public ResultSet Spin(ResultSet grid, bool inFreeSpins = false)
        {
            Feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, 25, 0);
            return grid;
        }
    }

    /// <summary>
    /// Replaces single cells of a text grid. The text is indexed row first, while a result grid is
    /// indexed reel first, hence the turned indices. The rows are split into new arrays, so shared
    /// grids such as NoTornado stay unchanged.
    /// </summary>
    private static string[] With(string[] rows, params (int Reel, int Row, string Token)[] cells)
    {
        var copy = rows.Select(r => r.Split(' ')).ToArray();
        foreach (var (reel, row, token) in cells)
        {
            copy[row][reel] = token;
        }

        return [.. copy.Select(r => string.Join(' ', r))];
    }

    private static ResultSymbolData Middle(ResultSet grid) => grid.actualSymbols[2][2]!;

    /// <summary>
    /// Lists the cells reel by reel and from the top row down, the same order in which the shuffle
    /// counts its places.
    /// </summary>
    private static IEnumerable<(int Reel, int Row, ResultSymbolData Cell)> Cells(ResultSet grid) =>
        grid.actualSymbols.SelectMany((reel, x) => reel.Select((cell, y) => (x, y, cell!)));

    private static List<T> Records<T>(ResultSet grid) => [.. Cells(grid).SelectMany(c => c.Cell.sideExperiences).OfType<T>()];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_middle_turns_wild_on_every_spin_and_remembers_what_was_drawn_there(bool inFreeSpins)
    {
        var rig = new Rig();

        var grid = rig.Spin(With(NoTornado, (2, 2, "N1")), inFreeSpins);

        Assert.Equal("WILD", Middle(grid).itemIdentifier);
        Assert.Equal(OddsData.SYMBOLS.WILD, Middle(grid).symbolEnum);
        var record = Assert.Single(Records<TornadoSlotsMiddleSymbolData>(grid));
        // The N1 drawn in the middle survives only in the record; the cell itself is now WILD. The
        // false flag says that no sticky transition is to be played.
        Assert.Equal(("NORMAL_1", (int)OddsData.SYMBOLS.NORMAL_1, false), (record.originalItemIdentifier, record.originalSymbolIdentifier, record.shouldRunStickyTransition));
        Assert.Empty(Records<TornadoSlotsSymbolData>(grid));
        Assert.False(rig.Feature.hasFollowUpSpin());
        Assert.Null(rig.Feature.oddsParser.getOddsIdentifier());
    }

    [Fact]
    public void One_tornado_holds_every_reel_and_asks_the_follow_up_odds_for_the_next_spin_only()
    {
        var rig = new Rig();

        // The second N1 lies in the middle and does not count, so this is a one-tornado spin;
        // counted, it would make two and lead to sticky tornados instead.
        var trigger = rig.Spin(With(NoTornado, (4, 0, "N1"), (2, 2, "N1")));

        var holds = Records<TornadoSlotsSymbolData>(trigger);
        // Each of the 25 cells gets a record that holds its reel, the middle one included.
        Assert.Equal(25, holds.Count);
        Assert.All(holds, r => Assert.True(r.shouldStopReelsMovement && !r.shouldRunSymbolShuffleExperience));
        Assert.True(rig.Feature.hasFollowUpSpin());
        Assert.Equal("TORNADO_FOLLOW_UP_ODDS", rig.Feature.oddsParser.getOddsIdentifier());

        // The follow-up is made as a free spin. That blocks a new whirlwind but not the one
        // already pending, so the shuffle still runs and uses up the pending state; the third spin
        // then gets no tornado records.
        var followUp = rig.Spin(Follow, inFreeSpins: true);

        Assert.All(Records<TornadoSlotsSymbolData>(followUp), r => Assert.True(!r.shouldStopReelsMovement && r.shouldRunSymbolShuffleExperience));
        Assert.False(rig.Feature.hasFollowUpSpin());
        Assert.Null(rig.Feature.oddsParser.getOddsIdentifier());
        Assert.Empty(Records<TornadoSlotsSymbolData>(rig.Spin(NoTornado)));
    }

    [Fact]
    public void The_follow_up_holds_the_earlier_symbols_in_new_places_even_when_the_service_refills_its_grid_in_place()
    {
        // The integers are the shuffle's first draws: place 0 swaps with 5, 1 with 17, 2 with 3
        // and 3 with 20. The later places draw nothing scripted and stay where they are.
        var rig = new Rig(random: new ScriptedRandom([], [5, 17, 3, 20]));
        var rows = With(NoTornado, (0, 4, "N1"));
        var grid = rig.Spin(rows);
        // Taken as plain strings before the refill, because the grid object is about to be
        // overwritten. The feature has to keep its own copy of the earlier symbols for the same
        // reason; a mere reference to the grid would give it NORMAL_8 everywhere.
        var before = Cells(grid).Where(c => (c.Reel, c.Row) != (2, 2)).ToDictionary(c => (c.Reel, c.Row), c => c.Cell.itemIdentifier);

        // The spin service draws the follow-up into the same grid object.
        grid.Refill([.. Enumerable.Range(0, 5).Select(_ => Enumerable.Repeat<string?>("NORMAL_8", 5).ToArray())]);
        rig.Spin(grid, inFreeSpins: true);

        var after = Cells(grid).Where(c => (c.Reel, c.Row) != (2, 2)).ToList();
        // Sorted lists are compared, since the shuffle may move symbols but must not add, drop or
        // change one.
        Assert.Equal(before.Values.Order(), after.Select(c => c.Cell.itemIdentifier).Order());
        Assert.All(after, c =>
        {
            var record = Assert.Single(c.Cell.sideExperiences.OfType<TornadoSlotsSymbolData>());
            // The record tells what this very cell showed before and what was drawn for it now.
            // The symbol the cell ends up with is a third one, taken from the shuffled earlier
            // grid.
            Assert.Equal(before[(c.Reel, c.Row)], record.originalItemIdentifier);
            Assert.Equal("NORMAL_8", record.newItemIdentifier);
        });
        Assert.Equal("WILD", Middle(grid).itemIdentifier);
        // The first swap alone proves a move: place 0 is cell (0, 0) with N2, place 5 is cell (1,
        // 0) with N3, and these differ.
        Assert.NotEqual(before, after.ToDictionary(c => (c.Reel, c.Row), c => c.Cell.itemIdentifier));
    }

    /// <summary>
    /// Places are numbered 0 to 23 reel by reel, skipping the middle. Reel 0 has 0 to 4, reel 1 has
    /// 5 to 9, and reel 2 has 10 to 13 for its rows 0, 1, 3 and 4, so a draw of 12 means cell (2,
    /// 3). A draw of 23 swaps the first and last cells, hence the two rows for it. With no draws
    /// queued each place swaps with itself.
    /// </summary>
    public static TheoryData<int[], (int Reel, int Row), (int Reel, int Row)> Shuffles => new()
    {
        // integer draws of the shuffle (each clamped into i..23), a cell, the earlier cell whose symbol it gets
        { [], (0, 0), (0, 0) },
        { [], (4, 4), (4, 4) },
        { [23], (0, 0), (4, 4) },
        { [23], (4, 4), (0, 0) },
        { [0, 2], (0, 1), (0, 2) },
        { [12], (0, 0), (2, 3) },
    };

    [Theory]
    [MemberData(nameof(Shuffles))]
    public void The_shuffle_swaps_each_place_in_grid_order_with_one_drawn_from_the_places_after_it(int[] draws, (int Reel, int Row) cell, (int Reel, int Row) from)
    {
        var random = new ScriptedRandom();
        var rig = new Rig(random: random);
        var rows = With(NoTornado, (1, 1, "N1"));
        var trigger = rig.Spin(rows);
        var earlier = trigger.actualSymbols[from.Reel][from.Row]!.itemIdentifier;
        // The draws are queued after the trigger spin, so that they are there for the follow-up's
        // shuffle.
        random.QueueInts(draws);

        var followUp = rig.Spin(Follow, inFreeSpins: true);

        Assert.Equal(earlier, followUp.actualSymbols[cell.Reel][cell.Row]!.itemIdentifier);
        Assert.Equal(24, random.IntDraws.Count);
        // Place i draws from i up to but not including 24, so it may stay where it is. Even the
        // last place draws, though 23 is its only choice, which makes 24 draws; a change of this
        // range would alter the shuffle's odds.
        Assert.Equal(Enumerable.Range(0, 24).Select(i => (i, 24)), random.IntDraws);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_or_more_tornados_make_a_wild_scatter_middle_and_sticky_tornados(int tornados)
    {
        var rig = new Rig();
        var places = new[] { (0, 0, "N1"), (4, 4, "N1"), (1, 3, "N1") }.Take(tornados).ToArray();

        var grid = rig.Spin(With(NoTornado, [.. places, (2, 2, "N3")]));

        var middle = Middle(grid);
        Assert.Equal("WILD_SCATTER", middle.itemIdentifier);
        Assert.Equal(OddsData.SYMBOLS.WILD, middle.symbolEnum);
        Assert.True(middle.IsOfType(OddsData.SYMBOLS.SCATTER));
        var record = Assert.Single(middle.sideExperiences.OfType<TornadoSlotsMiddleSymbolData>());
        // The record names WILD and not the N3 drawn there: the middle becomes wild first, and the
        // sticky step then changes that wild into the wild scatter. Its flag starts the sticky
        // transition.
        Assert.Equal(("WILD", true), (record.originalItemIdentifier, record.shouldRunStickyTransition));
        foreach (var (reel, row, _) in places)
        {
            var cell = grid.actualSymbols[reel][row]!;
            // The tornado gets a new item identifier but stays a NORMAL_1, so only its look and
            // its record differ.
            Assert.Equal(("NORMAL_1_STICKY", OddsData.SYMBOLS.NORMAL_1), (cell.itemIdentifier, cell.symbolEnum));
            Assert.Single(cell.sideExperiences.OfType<TornadoSlotsStickyTransitionSymbolData>());
        }

        Assert.Equal(tornados, Records<TornadoSlotsStickyTransitionSymbolData>(grid).Count);
        Assert.False(rig.Feature.hasFollowUpSpin());
    }

    /// <summary>
    /// Without a pending follow-up a free spin only turns the middle wild. Its tornados stay plain
    /// NORMAL_1 cells, whether there is one or there are two.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Free_spins_start_no_whirlwind_and_make_no_sticky_tornados(int tornados)
    {
        var rig = new Rig();
        var places = new[] { (0, 0, "N1"), (4, 4, "N1") }.Take(tornados).ToArray();

        var grid = rig.Spin(With(NoTornado, places), inFreeSpins: true);

        Assert.Equal("WILD", Middle(grid).itemIdentifier);
        Assert.False(Middle(grid).IsOfType(OddsData.SYMBOLS.SCATTER));
        Assert.Empty(Records<TornadoSlotsSymbolData>(grid));
        Assert.Empty(Records<TornadoSlotsStickyTransitionSymbolData>(grid));
        Assert.All(places, p => Assert.Equal("NORMAL_1", grid.actualSymbols[p.Item1][p.Item2]!.itemIdentifier));
        Assert.False(rig.Feature.hasFollowUpSpin());
    }

    [Fact]
    public void A_tornado_drawn_in_the_middle_counts_for_nothing()
    {
        var rig = new Rig();

        // Two tornados lie on the grid, but the follow-up shows that one was counted; with two
        // there would be sticky tornados and no follow-up.
        rig.Spin(With(NoTornado, (2, 2, "N1"), (3, 3, "N1")));

        Assert.True(rig.Feature.hasFollowUpSpin());
        Assert.Equal("TORNADO_FOLLOW_UP_ODDS", rig.Feature.oddsParser.getOddsIdentifier());
    }

    [Theory]
    [InlineData(MachineTableType.TABLE_1X3)]
    [InlineData(MachineTableType.TABLE_4X4X4X3X2)]
    [InlineData(MachineTableType.TABLE_2X4X4X4X2)]
    public void A_grid_without_a_full_middle_is_logged_at_load_and_the_feature_stays_out(MachineTableType layout)
    {
        var rig = new Rig(layout);
        // Reading Feature creates it, and the constructor logs the layout's error, so this has to
        // happen before the log is checked.
        var feature = rig.Feature;
        var dimensions = rig.Calc.Settings.GetMachineTableDimensions(new EngineLog());
        // The grid is filled with tornados, so a feature that ran in spite of the layout would
        // leave a changed cell or a record behind.
        var rows = Enumerable.Range(0, dimensions.numOfRows).Select(_ => string.Join(' ', Enumerable.Repeat("N1", dimensions.numOfColumns))).ToArray();

        var grid = rig.Calc.Grid(rows);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 25, 0);

        Assert.False(feature.isUsable);
        Assert.Contains(rig.Log.Errors, e => e.Contains("tornado", StringComparison.Ordinal) && e.Contains("not created", StringComparison.Ordinal));
        Assert.DoesNotContain(Cells(grid), c => c.Cell.sideExperiences.Count > 0 || c.Cell.itemIdentifier != "NORMAL_1");
        Assert.False(feature.hasFollowUpSpin());
    }

    /// <summary>
    /// The sticky count covers the tornados only. A one-tornado grid appears both as a paid and as
    /// a free spin, because the same symbols give 25 held cells in the first and none in the
    /// second.
    /// </summary>
    public static TheoryData<string[], bool, int, int> DirectorCases => new()
    {
        // grid, whether the spin is free, shuffled and sticky records before the lines; the after-lines win follows a one-tornado paid spin only
        { NoTornado, false, 0, 0 },
        { With(NoTornado, (0, 0, "N1")), false, 25, 0 },
        { With(NoTornado, (0, 0, "N1")), true, 0, 0 },
        { With(NoTornado, (0, 0, "N1"), (4, 0, "N1")), false, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(DirectorCases))]
    public void Every_spin_has_a_win_before_the_lines_and_only_a_one_tornado_spin_one_after_them(string[] rows, bool inFreeSpins, int held, int sticky)
    {
        var rig = new Rig();
        var result = rig.Calc.Calculate(rig.Spin(rows, inFreeSpins));
        // The amount is set by hand to see which win carries it: the one before the lines reports
        // the 7, the one after them 0, so it is not shown twice.
        result.sideExperincesWins = 7;
        var director = new TornadoSlotsSideExperienceDirector();

        var before = Assert.IsType<TornadoSlotsSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(result));
        var after = director.getExperienceWinAfterLines(result) as TornadoSlotsSideExperienceWin;

        Assert.Equal((7L, false), (before.getWinAmount(), before.isAfterLinesWin));
        Assert.Single(before.getMiddleSideExperienceData());
        Assert.Equal((held, sticky), (before.getSymbolsSideExperienceData().Count, before.getTornadoStickySymbolsData().Count));
        // The pattern also fails on null, so this one line checks both that the second win exists
        // after a one-tornado paid spin and that it is absent otherwise.
        Assert.Equal(held > 0, after is { isAfterLinesWin: true, winAmount: 0 });
    }
}
