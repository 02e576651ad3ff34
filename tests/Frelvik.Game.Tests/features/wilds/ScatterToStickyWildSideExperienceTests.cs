/*
 * Plays grids through the scatter to sticky wild feature and checks its free-spin count, the cells
 * it holds and the records it leaves on each grid. Spin calls the step before calculation, in
 * which the feature counts scatter wins, turns held cells into wilds and updates freeSpinsCounter
 * and wildsArray. Both live on between spins, so a test first plays a triggering grid and then
 * more grids on the same instance. Held and Record read the outcome back in a compact form. The
 * last tests cover a grid size the feature does not handle and the director that turns a grid's
 * records into a win.
 */
using Frelvik.Game.Features.Wilds.ScatterToStickyWild;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// Scatter to sticky wild on the calculator rig's 5 × 3 grid: three scatters pay 10 free spins,
/// four 15; "F" is a "FIRST_SCATTER" cell (a scatter that is held), "S" a plain scatter.
/// </summary>
public sealed class ScatterToStickyWildSideExperienceTests
{
    /// <summary>
    /// Rows are parted by a bar. There is neither a scatter nor a paying line here, so a change on
    /// this grid comes from the feature. Counting reel then row, cell (1, 1) is N7 and (1, 0) is
    /// N6.
    /// </summary>
    private const string Plain = "N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5";

    /// <summary>
    /// Adds FIRST_SCATTER to the rig's symbols as another identifier of the scatter, so that F
    /// cells count towards a scatter win as S cells do but can still be told apart by name.
    /// </summary>
    private static (ScatterToStickyWildSideExperience Feature, CalcRig Calc, LogRecorder Log) Make(MachineTableType layout = MachineTableType.TABLE_3X5)
    {
        var calc = new CalcRig(layout, configure: s =>
            s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions(ScatterToStickyWildSideExperience.FIRST_SCATTER, 1, 1, 1, OddsData.SYMBOLS.SCATTER)));
        var log = new LogRecorder();
        return (new ScatterToStickyWildSideExperience(calc.Settings, calc.Calculator, log.Log), calc, log);
    }

    private static ResultSet Grid(CalcRig calc, string rows) =>
        calc.Grid([.. rows.Replace("F", ScatterToStickyWildSideExperience.FIRST_SCATTER, StringComparison.Ordinal).Split('|')]);

    /// <summary>
    /// Runs only the step before calculation, which is enough to move the counter and the held
    /// cells on by one spin. A test that needs the win calculates the returned grid afterwards.
    /// </summary>
    private static ResultSet Spin(ScatterToStickyWildSideExperience feature, CalcRig calc, string rows)
    {
        var grid = Grid(calc, rows);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        return grid;
    }

    /// <summary>
    /// Writes each held cell as its reel digit followed by its row digit, sorted by reel and then
    /// row: holds on (0, 0), (1, 1) and (2, 2) give 00 11 22.
    /// </summary>
    private static string Held(ScatterToStickyWildSideExperience feature) =>
        string.Join(' ', Enumerable.Range(0, 5).SelectMany(reel => Enumerable.Range(0, 3).Where(row => feature.wildsArray[reel][row]).Select(row => $"{reel}{row}")));

    /// <summary>
    /// Fails unless the grid carries exactly one result record, whether or not any cell is held.
    /// </summary>
    private static ScatterToStickyWildSideExperienceResultData Record(ResultSet grid) =>
        Assert.Single(grid.sideExperiencesResultData.OfType<ScatterToStickyWildSideExperienceResultData>());

    [Theory]
    [InlineData("F N6 N7 N5 N6|N6 F N5 N6 N7|N7 N5 F N7 N5", 10, "00 11 22")]
    [InlineData("F N6 N7 F N6|N6 F N5 N6 N7|N7 N5 F N7 N5", 15, "00 11 22 30")]
    [InlineData("S N6 N7 N5 N6|N6 S N5 N6 N7|N7 N5 S N7 N5", 10, "")]    // plain scatters pay the spins but hold nothing
    [InlineData("F N6 N7 N5 N6|N6 S N5 N6 N7|N7 N5 F N7 N5", 10, "00 22")]
    [InlineData("F N6 N7 N5 N6|N6 F N5 N6 N7|N7 N5 N6 N7 N5", 0, "")]    // two scatters win nothing
    public void A_scatter_win_counts_its_free_spins_and_holds_only_its_first_scatter_cells(string rows, int spins, string held)
    {
        var (feature, calc, _) = Make();

        var grid = Spin(feature, calc, rows);

        Assert.Equal(spins, feature.freeSpinsCounter);
        Assert.Equal(held, Held(feature));
        var marked = grid.actualSymbolsArray.getResultSymbolsList()
            .Count(cell => cell!.sideExperiences.OfType<ScatterToStickyWildSideExperienceSymbolData>().Any(r => r.shouldTurnWild));
        // Splitting an empty string yields one empty entry and not zero, so the case without held
        // cells needs its own 0.
        Assert.Equal(held.Length == 0 ? 0 : held.Split(' ').Length, marked);
        Assert.False(Record(grid).isLastFreeSpin);
    }

    [Fact]
    public void Held_cells_are_wilds_for_every_counted_spin_keep_their_drawn_face_and_the_last_one_is_flagged()
    {
        var (feature, calc, _) = Make();
        // The triggering spin sets the counter to 10 and does not use one up; the loop plays the
        // counted spins, and after the first of them the counter reads 9.
        Spin(feature, calc, "F N6 N7 N5 N6|N6 F N5 N6 N7|N7 N5 F N7 N5");

        for (var spin = 1; spin <= 10; spin++)
        {
            var grid = Spin(feature, calc, Plain);

            var cell = grid.actualSymbols[1][1]!;
            Assert.Equal(("WILD", (int)OddsData.SYMBOLS.WILD), (cell.itemIdentifier, cell.symbolIdentifier));
            Assert.Empty(cell._secondarySymbols);
            var record = Assert.Single(cell.sideExperiences.OfType<ScatterToStickyWildSideExperienceSymbolData>());
            // The cell itself now reads WILD, so the record is where the drawn N7 survives.
            Assert.Equal((true, false, "NORMAL_7", (int)OddsData.SYMBOLS.NORMAL_7), (record.isWildButShouldLookNormal, record.shouldTurnWild, record.originalItemIdentifier, record.originalSymbolIdentifier));
            // The neighbour above on the same reel keeps its N6: the hold applies to single cells
            // and not to whole reels.
            Assert.Equal("NORMAL_6", grid.actualSymbols[1][0]!.itemIdentifier);
            Assert.Equal(spin == 10, Record(grid).isLastFreeSpin);
            Assert.Equal(10 - spin, feature.freeSpinsCounter);
        }

        Assert.Equal(string.Empty, Held(feature));
        // One spin past the run the cell shows its drawn N7 again. The holds are therefore cleared
        // during the tenth spin, but only after that grid has received its wilds.
        var after = Spin(feature, calc, Plain);
        Assert.Equal("NORMAL_7", after.actualSymbols[1][1]!.itemIdentifier);
        Assert.False(Record(after).isLastFreeSpin);
    }

    [Fact]
    public void The_held_wilds_make_the_calculated_win()
    {
        var (feature, calc, _) = Make();
        Spin(feature, calc, "F N6 N7 N5 N6|N6 F N5 N6 N7|N7 N5 F N7 N5");

        // As drawn the grid pays nothing; the held wild on (1, 1) joins the two N1 of the middle row.
        var grid = Spin(feature, calc, "N5 N6 N7 N5 N6|N1 N7 N1 N6 N7|N7 N5 N6 N7 N5");

        // The same rows without the feature pay 0, so the win checked next can come only from the
        // held wilds.
        Assert.Equal(0, calc.Calculate("N5 N6 N7 N5 N6", "N1 N7 N1 N6 N7", "N7 N5 N6 N7 N5").winAmount);
        Assert.True(calc.Calculate(grid).winAmount > 0);
    }

    /// <summary>
    /// The retriggering spin uses up one count and adds ten: 1 - 1 + 10 = 10, and 4 - 1 + 10 = 13.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]    // a retrigger on the last held spin keeps the run going
    [InlineData(4, 13)]
    public void A_retrigger_adds_its_spins_and_its_cells(int onSpin, int left)
    {
        var (feature, calc, _) = Make();
        Spin(feature, calc, "F N6 N7 N5 N6|N6 F N5 N6 N7|N7 N5 F N7 N5");
        while (feature.freeSpinsCounter > onSpin)
        {
            Spin(feature, calc, Plain);
        }

        // The held three are wilds now; a fresh scatter triple elsewhere retriggers.
        var grid = Spin(feature, calc, "N5 F N7 N5 N6|N6 N7 F N6 N7|N7 N5 N6 F N5");

        Assert.Equal(left, feature.freeSpinsCounter);
        // The earlier holds 00 11 22 stay and the new cells 10 21 32 join them. With the counter
        // at 1 this spin would have been the last, so the added spins must also keep the last flag
        // off.
        Assert.Equal("00 10 11 21 22 32", Held(feature));
        Assert.False(Record(grid).isLastFreeSpin);
    }

    [Fact]
    public void On_a_grid_other_than_five_by_three_it_changes_nothing_and_says_so_once()
    {
        var (feature, calc, log) = Make(MachineTableType.TABLE_4X5);

        var first = calc.Grid("F N6 N7 N5 N6", "N6 F N5 N6 N7", "N7 N5 F N7 N5", "N5 N6 N7 N5 N6");
        feature.ModifyResultSetBeforeCalculation(first, 1, false, false, 1, 0);
        // A second spin on the same feature shows that the error is not logged again. The first
        // grid has three F cells, which would win 10 spins on a 5 × 3 grid, so the count of 0
        // below is due to the size.
        feature.ModifyResultSetBeforeCalculation(calc.Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5", "N5 N6 N7 N5 N6"), 1, false, false, 1, 0);

        Assert.Equal(0, feature.freeSpinsCounter);
        Assert.Empty(first.GetSideExperienceSymbolData());
        Assert.Single(log.Errors, e => e.Contains("5 x 3", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SideExperienceWinPosition.BEFORE_SPIN_END, true)]
    [InlineData(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, false)]
    [InlineData(SideExperienceWinPosition.AFTER_LINE_DISPLAY, false)]
    [InlineData(SideExperienceWinPosition.AFTER_SCATTER_DISPLAY, false)]
    public void The_director_hands_over_the_records_at_the_end_of_every_spin_only(SideExperienceWinPosition position, bool answers)
    {
        var (feature, calc, _) = Make();
        var director = new ScatterToStickyWildSideExperienceDirector();
        var trigger = Spin(feature, calc, "F N6 N7 N5 N6|N6 F N5 N6 N7|N7 N5 F N7 N5");
        // Never passes through the feature and so carries no records; at the right position the
        // director must still answer with an empty win and not with null.
        var plain = Grid(calc, Plain);

        var win = director.getExperienceWinForPosition(new SpinResult(trigger), position) as ScatterToStickyWildSideExperienceWin;
        var empty = director.getExperienceWinForPosition(new SpinResult(plain), position) as ScatterToStickyWildSideExperienceWin;

        Assert.Equal(answers, win is not null);
        Assert.Equal(answers, empty is not null);
        if (answers)
        {
            Assert.Equal(3, win!.getSymbolsSideExperienceData().Count(r => r.shouldTurnWild));
            Assert.Equal(0, win.getWinAmount());
            // The win hands on the very record object that sits on the grid, not a copy of it.
            Assert.Same(Record(trigger), win.getResultData());
            Assert.Empty(empty!.getSymbolsSideExperienceData());
            Assert.False(empty.getResultData().isLastFreeSpin);
        }
    }
}
