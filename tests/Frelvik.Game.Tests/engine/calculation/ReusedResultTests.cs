/*
 * Checks that calculating into a SpinResult that was used before gives the same outcome as a new
 * one, without allocating once warm and without leaking marks or lists left on its win records.
 * The calculator fills the result passed as its first argument and recycles the win records in it,
 * so a test must turn a result into text with Describe before the next calculation. Grids with
 * different wins follow one another, which makes anything left over from the previous grid show
 * up.
 */
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

public class ReusedResultTests
{
    /// <summary>
    /// The second grid pays nothing, so a reused result has to go from several wins to none and
    /// back. The first also brings three scatters and the third four jackpot symbols, which
    /// exercises the special wins.
    /// </summary>
    private static readonly string[][] LinesGrids =
    [
        ["N1 N1 N1 N1 N1", "W W N3 N3 N1", "S N2 S N4 S"],
        ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"],
        ["N2 W N2 W N2", "N4 N4 N4 N1 N1", "J J J J N5"],
    ];

    /// <summary>
    /// The last grid has N4 twice on each of the five reels, giving 2 x 2 x 2 x 2 x 2 = 32 ways
    /// through the same symbol.
    /// </summary>
    private static readonly string[][] WaysGrids =
    [
        ["N1 N1 N3 N6 N6", "N1 W N3 N6 N6", "N4 N2 N3 N6 N6"],
        ["W W N3 N3 N5", "N1 N2 N4 N5 N5", "N1 N2 N4 N6 N6"],
        ["N4 N4 N4 N4 N4", "N4 N4 N4 N4 N4", "S N7 N7 N7 N8"],
    ];

    [Theory]
    [InlineData(CalculationType.LINES)]
    [InlineData(CalculationType.WAYS)]
    [InlineData(CalculationType.MATCH_ANY)]
    public void A_reused_result_holds_what_a_new_one_would(CalculationType kind)
    {
        var rig = Rig(kind);
        var reused = new SpinResult(rig.Grid(LinesGrids[0]));

        // Nine calculations go into one result. The line grids come round again after the ways
        // grids, so records last filled by quite different wins are filled once more.
        foreach (var rows in LinesGrids.Concat(WaysGrids).Concat(LinesGrids))
        {
            var grid = rig.Grid(rows);
            var fresh = rig.Calculate(grid);
            // The arguments 1 and 25 have to agree with the defaults of rig.Calculate, because the
            // compared texts contain amounts.
            rig.Calculator.calculate(reused, grid, 1, 25, 0, rig.Thresholds, new Jackpot(1_000_000, 1, 1), null, true);

            Assert.Equal(Describe(fresh), Describe(reused));
        }
    }

    [Theory]
    [InlineData(CalculationType.LINES)]
    [InlineData(CalculationType.WAYS)]
    public void Reusing_one_result_allocates_nothing_once_warm(CalculationType kind)
    {
        var rig = Rig(kind);
        // ToArray builds the grids here. A lazy query would build them again whenever it was read,
        // and those allocations would be counted.
        var grids = (kind == CalculationType.WAYS ? WaysGrids : LinesGrids).Select(rig.Grid).ToArray();
        var reused = new SpinResult(grids[0]);
        var jackpot = new Jackpot(1_000_000, 1, 1);
        // Warm-up: each of the three grids is calculated 100 times, so lists and pools can reach
        // the size they need before anything is measured.
        for (var i = 0; i < 300; i++)
        {
            rig.Calculator.calculate(reused, grids[i % grids.Length], 1, 25, 0, rig.Thresholds, jackpot, null, true);
        }

        // The measured code uses only objects made beforehand, the jackpot included; a new Jackpot
        // inside the loop would itself break the zero.
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 3000; i++)
            {
                rig.Calculator.calculate(reused, grids[i % grids.Length], 1, 25, 0, rig.Thresholds, jackpot, null, true);
            }
        }));
    }

    [Fact]
    public void Recycled_records_come_back_as_new_even_after_features_marked_them()
    {
        var rig = Rig(CalculationType.LINES);
        var grid = rig.Grid(LinesGrids[0]);
        var reused = new SpinResult(grid);
        var jackpot = new Jackpot(1_000_000, 1, 1);
        rig.Calculator.calculate(reused, grid, 1, 25, 0, rig.Thresholds, jackpot, null, true);
        var featureList = new List<System.Numerics.Vector2> { new(0, 0) };
        // Three kinds of mark are left: a foreign list put in place of the record's own, a cell
        // added to the record's own list, and a flag. The grid must therefore give at least three
        // line wins.
        reused.lineWinsList[0].winningSymbolsToIgnoreOnLineDrawing = featureList;
        reused.lineWinsList[1].winningSymbolsToIgnoreOnLineDrawing.Add(new(1, 1));
        reused.lineWinsList[2].doNotShowWinningLine = true;

        rig.Calculator.calculate(reused, grid, 1, 25, 0, rig.Thresholds, jackpot, null, true);

        Assert.All(reused.lineWinsList, win => Assert.Empty(win.winningSymbolsToIgnoreOnLineDrawing));
        Assert.All(reused.lineWinsList, win => Assert.False(win.doNotShowWinningLine));
        // The record has to let go of the foreign list rather than clear it, as the list still
        // belongs to whoever supplied it.
        Assert.Single(featureList);
    }

    // A line win's cells are listed when first read: read twice they are listed once, and a list
    // a feature put in their place stays as the feature made it.
    [Fact]
    public void Line_cells_listed_when_read_are_listed_once_and_a_list_put_in_their_place_stays()
    {
        var rig = Rig(CalculationType.LINES);
        var grid = rig.Grid(LinesGrids[0]);
        var expected = Describe(rig.Calculate(grid));
        var reused = new SpinResult(grid);

        rig.Calculator.calculate(reused, grid, 1, 25, 0, rig.Thresholds, new Jackpot(1_000_000, 1, 1), null, true);

        // The first Describe makes the cells be listed and the second reads them again; a getter
        // that appended on each read would fail here.
        Assert.Equal(expected, Describe(reused));
        Assert.Equal(expected, Describe(reused));

        // Calculating again returns the records to the state where no cells have been read, so the
        // list is replaced before any listing has happened.
        rig.Calculator.calculate(reused, grid, 1, 25, 0, rig.Thresholds, new Jackpot(1_000_000, 1, 1), null, true);
        var own = new List<System.Numerics.Vector2> { new(9, 9) };
        reused.lineWinsList[1].winningSymbols = own;
        Assert.Equal([new(9, 9)], reused.lineWinsList[1].winningSymbols);
    }

    // A feature's trial into the result it keeps runs while the spin's own result, from the
    // calculator's pool, is still in use: the trial holds what a new trial would, and the spin's
    // win records stay as they were (a trial taking its records from the pool would recycle them).
    [Theory]
    [InlineData(CalculationType.LINES)]
    [InlineData(CalculationType.WAYS)]
    public void A_trial_into_a_kept_result_leaves_the_spins_pooled_records_alone(CalculationType kind)
    {
        var rig = Rig(kind);
        var grids = LinesGrids.Concat(WaysGrids).Select(rig.Grid).ToArray();
        var spin = new SpinResult(grids[0]);
        var kept = new SpinResult(grids[0]);
        // Each grid is paired with the next and the last with the first, so the trial is made on a
        // different grid from the spin's and damage to the spin's records would change its text.
        foreach (var (spinGrid, trialGrid) in grids.Zip(grids.Skip(1).Append(grids[0])))
        {
            rig.Calculator.calculate(spin, spinGrid, 1, 25, 0, rig.Thresholds, new Jackpot(1_000_000, 1, 1), null, true);
            // The text is taken before the trials, because holding on to the records themselves
            // would show any later change on both sides of the comparison.
            var before = Describe(spin);
            var fresh = Describe(FakeSpinResultsCalcualtor.calculate(rig.Calculator, trialGrid, rig.Thresholds, null, 1, 25, 0));

            var trial = FakeSpinResultsCalcualtor.calculateInto(kept, rig.Calculator, trialGrid, rig.Thresholds, null, 1, 25, 0);

            Assert.Same(kept, trial);
            Assert.Equal(fresh, Describe(trial));
            Assert.Equal(before, Describe(spin));
        }
    }

    private static CalcRig Rig(CalculationType kind) =>
        new(random: new SeededRandom(5), configure: settings => settings.data.calculationType = kind);

    /// <summary>
    /// Equality in these tests means equality of this text, so a result field left out here is not
    /// compared. Reading winningSymbols also forces the cells of a line win to be listed.
    /// </summary>
    private static string Describe(SpinResult result) =>
        string.Join(" | ", result.lineWinsList.Concat(result.specialWins).Select(win =>
            win.winningLine + ":" + win.symbolType + ":" + win.winAmount + ":" + string.Join(";", win.winningSymbols)))
        + $" win {result.winAmount} lines {result.lineWinAmount} jackpot {result.jackpotWin} spins {result.freeSpins} class {result.bigWinType}"
        + " build-up " + string.Join(",", result.buildUpSymbolPerReel);
}
