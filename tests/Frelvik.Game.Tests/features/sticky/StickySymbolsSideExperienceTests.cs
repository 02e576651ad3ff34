/*
 * Plays spins through the sticky feature and a calculator, and checks which cells are held, what
 * symbol and number they take, and when a run starts, ends and sums its wins. A test builds a Rig
 * and calls Spin once per spin in play order. The feature keeps its held cells, its run and its
 * win sum between those calls, so the order of spins is part of what is tested. Results are read
 * back from records on the cells, from run data on the grid, and from the feature's own fields.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>
/// Holds on a 5 × 3 machine of 25 lines where WILD and NORMAL_1 stick: three scatters award 10
/// free spins; N5 to N8 never pay, so the grids below win only through what they hold.
/// </summary>
public sealed class StickySymbolsSideExperienceTests
{
    /// <summary>
    /// The rows step through the cycle N5 to N8, each starting one symbol later than the row above,
    /// so a column shows three different symbols and a forced cell is easy to tell from the drawn
    /// one.
    /// </summary>
    private const string Blank1 = "N5 N6 N7 N8 N5";
    private const string Blank2 = "N6 N7 N8 N5 N6";
    private const string Blank3 = "N7 N8 N5 N6 N7";
    private static readonly string[] Losing = [Blank1, Blank2, Blank3];
    /// <summary>
    /// The three scatters stand on reels 0, 2 and 4 of the top row, which leaves the lower two rows
    /// equal to the losing grid.
    /// </summary>
    private static readonly string[] Scatters = ["S N6 S N8 S", Blank2, Blank3];

    private sealed class Rig
    {
        /// <summary>
        /// Sets the feature's switches while the calculation rig is being configured, before the
        /// feature is built from the same settings and calculator. The calculator therefore prices
        /// the very grid the feature has edited.
        /// </summary>
        public Rig(bool firstScatterSpin = true, bool changeNumbers = true, bool scatters = true, bool respin = false, MachineTableType layout = MachineTableType.TABLE_3X5)
        {
            Calc = new CalcRig(layout: layout, configure: s =>
            {
                var c = s.data.sideExperiencesConfiguration;
                c.hasStickySymbolsSideExperience = true;
                c.stickySymbolsToStick = ["WILD", "NORMAL_1"];
                c.stickyOnFirstScatterSpin = firstScatterSpin;
                c.shouldChangeSymbolsIdentifierDurnigStickyExperience = changeNumbers;
                c.runStickyOnScatters = scatters;
                c.hasRespinSideExperience = respin;
            });
            Feature = new StickySymbolsSideExperience(Calc.Settings, Calc.Calculator, Log.Log);
        }

        public CalcRig Calc { get; }

        public LogRecorder Log { get; } = new();

        public StickySymbolsSideExperience Feature { get; }

        /// <summary>One spin through both hooks: the grid as the calculation sees it, with its win at <paramref name="bet"/> per line.</summary>
        public (ResultSet Grid, long Win) Spin(string[] rows, long stake = 0, int respins = 0, string? respinTrigger = null, long bet = 1)
        {
            var grid = Calc.Grid(rows);
            // The count is the number of respins left. Respin tests step it down, and a spin of a
            // run with 0 left is that run's last one.
            grid.setRespinForResultSet(respins);
            if (respinTrigger is not null)
            {
                // The record names the symbol that triggered the respins. It has to be on the grid
                // before the first hook runs, because the last respin turns the held cells into
                // that symbol.
                grid.sideExperiencesResultData.Add(new RespinSideExperienceResultData { respinSymbol = "WILD", triggeringSymbol = respinTrigger, spins = respins });
            }

            // This hook must come before the calculation, since it writes the held symbols into
            // the grid and they have to count in the win. The hook after the calculation needs
            // that win as input to add it to the run's sum.
            Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
            var win = Calc.Calculate(grid, bet).winAmount;
            Feature.ModifyResultSetAfterCalculation(grid, stake, false, win, stake, stake);
            return (grid, win);
        }

        /// <summary>
        /// Gathers the sticky records from the cells, reel by reel and from the first row down. A
        /// cell carries one when it becomes held or is forced by an earlier hold.
        /// </summary>
        public static List<StickySymbolsSideExperienceSymbolData> Records(ResultSet grid) =>
            [.. grid.actualSymbols.SelectMany(reel => reel).SelectMany(cell => cell!.sideExperiences).OfType<StickySymbolsSideExperienceSymbolData>()];

        /// <summary>
        /// Gives null for a spin outside a run, and throws if one grid carries two run results, so
        /// a double entry fails the test that reads it.
        /// </summary>
        public static StickySymbolResultData? Run(ResultSet grid) => grid.sideExperiencesResultData.OfType<StickySymbolResultData>().SingleOrDefault();
    }

    /// <summary>
    /// Returns a changed copy, so the shared row arrays keep their content. The text is indexed by
    /// row and then column, the reverse of actualSymbols: With(Losing, 1, 1, "W") turns the second
    /// row into "N6 W N8 N5 N6".
    /// </summary>
    private static string[] With(string[] rows, int column, int row, string token)
    {
        var copy = rows.Select(r => r.Split(' ')).ToArray();
        copy[row][column] = token;
        return [.. copy.Select(r => string.Join(' ', r))];
    }

    /// <summary>
    /// Each retrigger adds ten spins to the ten first won, so one gives 20 and two give 30. The
    /// second retrigger at 12 is reachable only because the one at 4 had already moved the end past
    /// 10.
    /// </summary>
    public static TheoryData<int[], int> ScatterRuns => new()
    {
        // free-spin indices (from 1) that show three more scatters, the free spin that ends the run
        { [], 10 },
        { [4], 20 },
        { [4, 12], 30 },
    };

    [Theory]
    [MemberData(nameof(ScatterRuns))]
    public void A_scatter_run_lasts_through_its_free_spins_and_retriggers_add_theirs(int[] retriggers, int lastSpin)
    {
        var rig = new Rig();
        Assert.NotNull(Rig.Run(rig.Spin(Scatters).Grid));
        var lastFlags = new List<int>();
        // Goes one spin past the expected end to show that the run is gone and not merely flagged
        // as last.
        for (var spin = 1; spin <= lastSpin + 1; spin++)
        {
            var run = Rig.Run(rig.Spin(retriggers.Contains(spin) ? Scatters : Losing).Grid);
            if (spin <= lastSpin)
            {
                Assert.NotNull(run);
                if (run!.lastSpin)
                {
                    // Collecting the flags instead of checking the final one also catches an early
                    // flag, such as one on spin 10 when a retrigger on spin 4 has moved the end to
                    // 20.
                    lastFlags.Add(spin);
                }
            }
            else
            {
                Assert.Null(run);
            }
        }

        Assert.Equal([lastSpin], lastFlags);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_scatter_spin_marks_holds_only_when_it_belongs_to_the_run(bool firstScatterSpin, int heldOnScatterSpin)
    {
        var rig = new Rig(firstScatterSpin);
        var scatterSpin = rig.Spin(With(Scatters, 1, 1, "W")).Grid;
        Assert.Equal(heldOnScatterSpin, Rig.Records(scatterSpin).Count);
        Assert.Equal(firstScatterSpin, Rig.Run(scatterSpin) is not null);

        // The run holds from the next spin on either way.
        var next = rig.Spin(With(Losing, 3, 2, "W")).Grid;
        Assert.Contains(Rig.Records(next), r => r is { shouldBecomeSticky: true, column: 3, row: 2 });
        // The losing grid draws N7 at column 1, row 1. WILD there means the wild from the scatter
        // spin was kept, NORMAL_7 that it was never held.
        Assert.Equal(firstScatterSpin ? "WILD" : "NORMAL_7", next.actualSymbols[1][1]!.itemIdentifier);
    }

    /// <summary>
    /// A retrigger spin left out of the run gets no run data, holds nothing new and adds nothing to
    /// the sum, yet the hold made before it is still there on the spin after.
    /// </summary>
    [Fact]
    public void A_retrigger_inside_a_run_is_not_played_when_scatter_spins_stay_out()
    {
        var rig = new Rig(firstScatterSpin: false);
        rig.Spin(Scatters);
        var first = rig.Spin(With(Losing, 2, 0, "W"));
        var retrigger = rig.Spin(With(Scatters, 1, 1, "W"));
        Assert.Null(Rig.Run(retrigger.Grid));
        Assert.Empty(Rig.Records(retrigger.Grid));
        Assert.Equal(StickySymbolsSideExperience.CELL_NOT_SET, rig.Feature.stickyLocations[1][1]);
        var (after, afterWin) = rig.Spin(Losing);
        // Only the spins before and after the retrigger are summed; the win of the retrigger spin
        // itself is left out.
        Assert.Equal(first.Win + afterWin, Rig.Run(after)!.accumulatedLineWin);
        Assert.Equal("WILD", after.actualSymbols[2][0]!.itemIdentifier);
    }

    [Fact]
    public void A_held_cell_keeps_its_first_symbol_and_forced_cells_keep_the_number_drawn_there()
    {
        var rig = new Rig();
        rig.Spin(Scatters);
        rig.Spin(With(Losing, 0, 0, "W"));
        // Draws N1, which may stick as well, on a cell already held as WILD. The earlier hold has
        // to win, and the location must not be overwritten.
        var grid = rig.Spin(With(Losing, 0, 0, "N1")).Grid;
        var record = Assert.Single(Rig.Records(grid));
        // The record is no new hold: it names the held WILD but keeps NORMAL_1, the number drawn
        // on this spin, and asks for the sprite and the animated symbol to be swapped.
        Assert.Equal((false, "WILD", (int)NORMAL_1, true, true, 0, 0), (record.shouldBecomeSticky, record.symbolName, record.originalSymbolId, record.shouldSwapSprite, record.shouldChangeSymbolForAnimation, record.row, record.column));
        Assert.Equal(("WILD", WILD), (grid.actualSymbols[0][0]!.itemIdentifier, grid.actualSymbols[0][0]!.symbolEnum));
        Assert.Equal("WILD", rig.Feature.stickyLocations[0][0]);
    }

    /// <summary>
    /// The hold is made on free spin 1, so one spin later is free spin 2 and nine spins later is
    /// free spin 10, the last of the run. The cell draws N5 each time, which is the number left
    /// when the setting is off.
    /// </summary>
    public static TheoryData<bool, int, OddsData.SYMBOLS> ForcedNumbers => new()
    {
        // change numbers during the run, free spin after the hold, the forced cell's number
        { true, 1, OddsData.SYMBOLS.WILD },
        { false, 1, OddsData.SYMBOLS.NORMAL_5 },
        // The run's last spin forces the held number whatever the setting.
        { false, 9, OddsData.SYMBOLS.WILD },
    };

    [Theory]
    [MemberData(nameof(ForcedNumbers))]
    public void A_forced_cell_takes_the_held_number_only_when_asked_or_on_the_last_spin(bool changeNumbers, int spinsAfterHold, OddsData.SYMBOLS expected)
    {
        var rig = new Rig(changeNumbers: changeNumbers);
        rig.Spin(Scatters);
        rig.Spin(With(Losing, 0, 0, "W"));
        ResultSet grid = null!;
        for (var i = 0; i < spinsAfterHold; i++)
        {
            grid = rig.Spin(Losing).Grid;
        }

        var cell = grid.actualSymbols[0][0]!;
        Assert.Equal("WILD", cell.itemIdentifier);
        Assert.Equal((int)expected, cell.symbolIdentifier);
        Assert.Equal(spinsAfterHold == 9, Rig.Run(grid)!.lastSpin);
    }

    [Fact]
    public void The_run_win_sum_grows_spin_by_spin_and_starts_again_in_the_next_run()
    {
        var rig = new Rig();
        rig.Spin(Scatters);
        var sums = new List<long>();
        var wins = new List<long>();
        for (var spin = 1; spin <= 10; spin++)
        {
            // The wild and both N1 of the top row stick, so the losing grids that follow can still
            // win through the held cells.
            var (grid, win) = rig.Spin(spin == 1 ? ["W N1 N1 N5 N6", Blank2, Blank3] : Losing);
            sums.Add(Rig.Run(grid)!.accumulatedLineWin);
            wins.Add(win);
        }

        Assert.True(wins[0] > 0);
        // The expected values are running totals: wins of 5, 5 and 5 would have to give sums of 5,
        // 10 and 15.
        Assert.Equal(wins.Select((_, i) => wins.Take(i + 1).Sum()), sums);
        // The scatters after spin 10 open a new run, whose sum holds the win of this spin alone.
        var (again, againWin) = rig.Spin(Scatters);
        Assert.Equal(againWin, Rig.Run(again)!.accumulatedLineWin);
    }

    [Fact]
    public void Without_scatter_runs_or_respins_every_grid_passes_as_drawn()
    {
        var rig = new Rig(scatters: false);
        foreach (var rows in new[] { Scatters, With(Losing, 1, 1, "W"), With(Losing, 2, 2, "N1") })
        {
            var grid = rig.Spin(rows).Grid;
            Assert.Empty(Rig.Records(grid));
            Assert.Null(Rig.Run(grid));
            // Compares with a second grid built from the same rows, because the first one has
            // already been through both hooks.
            Assert.Equal(rig.Calc.Grid(rows).actualSymbols.SelectMany(r => r).Select(c => c!.itemIdentifier), grid.actualSymbols.SelectMany(r => r).Select(c => c!.itemIdentifier));
        }
    }

    [Fact]
    public void The_last_respin_turns_every_hold_into_the_trigger_symbol_and_prices_the_grid_at_the_runs_bet_per_line()
    {
        var rig = new Rig(changeNumbers: false, scatters: false, respin: true);
        // Lies above int.MaxValue (2,147,483,647), so a bet or win narrowed to 32 bits would
        // change its value. The stake of 25 times this over 25 lines has to come back as this bet
        // per line, and it must survive the later spins, which pass a stake of 0.
        const long betPerLine = 3_000_000_000;
        var first = rig.Spin(With(Losing, 0, 1, "W"), stake: 25 * betPerLine, respins: 2, respinTrigger: "NORMAL_1").Grid;
        Assert.False(Rig.Run(first)!.lastSpin);
        rig.Spin(With(Losing, 1, 1, "W"), respins: 1, respinTrigger: "NORMAL_1");
        var last = rig.Spin(With(Losing, 2, 1, "W"), respinTrigger: "NORMAL_1").Grid;

        Assert.True(Rig.Run(last)!.lastSpin, string.Join(",", rig.Log.Errors.Concat(rig.Log.Infos)));
        Assert.Equal(betPerLine, rig.Feature.freespinBet);
        // The cells keep WILD as their identifier and take only the number of the trigger symbol,
        // so both values are checked.
        Assert.All(new[] { 0, 1, 2 }, column => Assert.Equal(("WILD", NORMAL_1), (last.actualSymbols[column][1]!.itemIdentifier, last.actualSymbols[column][1]!.symbolEnum)));
        var records = Rig.Records(last);
        Assert.Equal(3, records.Count);
        // Spin priced the grid at a bet of 1, so the expected win is worked out again at the run's
        // bet per line. Every record must carry that amount.
        var finalWin = rig.Calc.Calculate(last, betPerLine).lineWinAmount;
        Assert.True(finalWin > int.MaxValue);
        Assert.All(records, r => Assert.Equal((finalWin, Rig.Run(last)!.accumulatedLineWin), (r.winAmount, r.accumulatedExperienceWin)));
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// The last respin finds no trigger symbol to turn the hold into. The cell then keeps the held
    /// WILD number, and exactly one error is logged.
    /// </summary>
    [Fact]
    public void A_last_respin_without_its_respin_record_keeps_the_numbers_and_says_so()
    {
        var rig = new Rig(changeNumbers: false, scatters: false, respin: true);
        rig.Spin(With(Losing, 0, 1, "W"), stake: 25, respins: 1);
        var last = rig.Spin(Losing).Grid;
        Assert.Equal(("WILD", WILD), (last.actualSymbols[0][1]!.itemIdentifier, last.actualSymbols[0][1]!.symbolEnum));
        Assert.Single(rig.Log.Errors);
    }

    [Fact]
    public void Reels_taller_than_the_first_hold_their_lower_cells_too()
    {
        var rig = new Rig(layout: MachineTableType.TABLE_3X4X4X4X3);
        string[] tallLosing = [Blank1, Blank2, Blank3, "N8 N5 N6 N7 N8"];
        rig.Spin(["S N6 S N8 S", Blank2, Blank3, "N8 N5 N6 N7 N8"]);
        rig.Spin(With(tallLosing, 2, 3, "W"));
        var grid = rig.Spin(tallLosing).Grid;
        // Row 3 does not exist on the first reel, which has three cells. Storage sized by that
        // reel would have no place for this hold, hence the check of each column's length below.
        Assert.Equal("WILD", grid.actualSymbols[2][3]!.itemIdentifier);
        Assert.Equal([3, 4, 4, 4, 3], rig.Feature.stickyLocations.Select(c => c.Length));
    }
}
