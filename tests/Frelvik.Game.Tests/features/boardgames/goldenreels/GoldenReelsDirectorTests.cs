/*
 * Checks how the director turns a golden reels result into a win for display. Each test builds a
 * grid by hand and runs the feature's hook after calculation, which leaves the records on the
 * grid. Only then does it calculate the spin and ask the director, which finds its data in those
 * records.
 */
using Frelvik.Game.Features.BoardGames.GoldenReels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.BoardGames.GoldenReels;

/// <summary>The golden game's win raised after the lines, on the calculator rig's grids.</summary>
[Collection(GameStatics.Name)]
public sealed class GoldenReelsDirectorTests
{
    [Fact]
    public void The_game_is_raised_after_the_lines_with_its_triggers_in_grid_order_and_an_amount_of_0()
    {
        var calc = new CalcRig();
        var grid = calc.Grid("B N1 N2 N3 N4", "N1 N2 B N4 N5", "N1 B N3 N4 N5");
        new GoldenReelsSideExperience(new ScriptedRandom()).ModifyResultSetAfterCalculation(grid, 2500, false, 0, 2500, 2500);
        var spin = calc.Calculate(grid, bet: 100);
        var director = new GoldenReelsDirector();

        var win = Assert.IsType<GoldenReelsWin>(director.getExperienceWinAfterLines(spin));

        Assert.Same(grid.sideExperiencesResultData.OfType<GoldenReelsResultData>().Single(), win.data);
        var cells = grid.actualSymbolsArray.getResultSymbolsListWithinDimensions();
        // The expected list is read cell by cell from the grid, so the order of the triggers is
        // compared as well as the triggers themselves.
        Assert.Equal(
            cells.SelectMany(c => c!.sideExperiences.OfType<GoldenReelsSymbolData>()),
            win.triggeringSymbols);
        // Guards the comparison above, which two empty lists would also pass.
        Assert.Equal(3, win.triggeringSymbols.Count);
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.GOLDEN_REELS_WIN, 0L), (win.getWinType(), win.getSideWinType(), win.getWinAmount()));
        // The 2200 is carried in the data, while the win's own amount stays 0.
        Assert.Equal(2200, win.data.win);
        // Assigning a list must have no effect: the property still reads null afterwards.
        win.SideExperienceResultData = [new GoldenReelsResultData([], 1)];
        Assert.Null(win.SideExperienceResultData);
        Assert.Null(director.getExperienceWinBeforeLineDisplay(spin));
        Assert.Null(director.getExperienceWinForPosition(spin, default));
    }

    [Fact]
    public void Two_triggers_raise_nothing()
    {
        var calc = new CalcRig();
        var grid = calc.Grid("B N1 N2 N3 N4", "N1 N2 B N4 N5", "N1 N2 N3 N4 N5");
        // The hook runs here as well, so the missing win comes from having two B cells instead of
        // three.
        new GoldenReelsSideExperience(new ScriptedRandom()).ModifyResultSetAfterCalculation(grid, 2500, false, 0, 2500, 2500);

        Assert.Null(new GoldenReelsDirector().getExperienceWinAfterLines(calc.Calculate(grid)));
    }
}
