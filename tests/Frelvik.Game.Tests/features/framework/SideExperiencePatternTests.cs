/*
 * Checks the shared parts for features that mark symbols in a pattern: the director that turns a
 * spin's marks into a win, the win itself, and the reel part that ties marks to what shows them.
 * The tests use a small Mark class with a name, so that order and identity can be read from the
 * results. Spin builds a uniform grid with a given coin amount, and MarkCell adds marks to one of
 * its cells.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Framework;

public sealed class SideExperiencePatternTests
{
    /// <summary>
    /// Bound to the puzzle data type and win type, so marks with another data type must be ignored
    /// even though they are also of class Mark.
    /// </summary>
    private readonly PatternSideExperienceDirector<Mark> director = new(SideExperienceDataType.PUZZLE_EXPERIENCE, SIDE_WIN_TYPE.PUZZLE_WIN);

    [Fact]
    public void The_win_holds_the_spins_feature_coins_and_the_marks_by_column_then_row_then_cell_order()
    {
        var spin = Spin(2, 3, 70);
        // Marks are added in a different order from the one expected. Column 0 comes first, with
        // m4 in row 0 and then m2 and m3 in row 2 as they were added; m1 in column 1 comes last.
        MarkCell(spin, 1, 0, "m1");
        MarkCell(spin, 0, 2, "m2", "m3");
        // Shares cell 0,0 with m4 but has another data type, so it must not appear in the win.
        spin.resultSet.actualSymbols[0][0]!.AddSideExperienceData(new Mark("other", SideExperienceDataType.WILD_DRAGON_EXPERIENCE));
        MarkCell(spin, 0, 0, "m4");

        var win = Assert.IsType<PatternSideExperienceWin<Mark>>(director.getExperienceWinBeforeLineDisplay(spin));

        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, 70L, SIDE_WIN_TYPE.PUZZLE_WIN), (win.getWinType(), win.getWinAmount(), win.getSideWinType()));
        Assert.Equal(["m4", "m2", "m3", "m1"], win.getSymbolsSideExperienceData().Select(m => m.Name));
        Assert.Null(win.SideExperienceResultData);
    }

    [Fact]
    public void A_spin_without_the_features_marks_gives_no_win_at_any_position_and_keeps_the_lines()
    {
        // The spin carries 40 feature coins, so a null win shows that the marks decide whether
        // there is a win, not the coins.
        var spin = Spin(3, 3, 40);
        spin.resultSet.actualSymbols[1][1]!.AddSideExperienceData(new Mark("other", SideExperienceDataType.WILD_DRAGON_EXPERIENCE));

        Assert.Null(director.getExperienceWinBeforeLineDisplay(spin));
        Assert.Null(director.getExperienceWinAfterLines(spin));
        Assert.All(Enum.GetValues<SideExperienceWinPosition>(), p => Assert.Null(director.getExperienceWinForPosition(spin, p)));
        Assert.False(director.disableSpinEndLines(spin));
    }

    [Fact]
    public void Changing_the_list_handed_out_by_a_win_leaves_the_win_as_it_was()
    {
        var win = new PatternSideExperienceWin<Mark>(SIDE_WIN_TYPE.PUZZLE_WIN, 5, [new Mark("a"), new Mark("b")]);

        var handedOut = win.getSymbolsSideExperienceData();
        // Clears the list the caller received; the next call must still give both marks.
        handedOut.Clear();

        Assert.Equal(["a", "b"], win.getSymbolsSideExperienceData().Select(m => m.Name));
    }

    [Fact]
    public void The_reel_part_links_only_the_features_marks_to_the_symbol_and_reel_that_show_the_cell()
    {
        using var host = new HeadlessHost();
        var reel = new SceneObject("Reel1").Add<Reel>();
        var symbol = new SceneObject("Symbol", reel.Object).Add<Symbol>();
        var cell = new ResultSymbolData("NORMAL_1", 1, null);
        var (first, second, other) = (new Mark("a"), new Mark("b"), new Mark("other", SideExperienceDataType.WILD_DRAGON_EXPERIENCE));
        cell.AddSideExperienceData(first);
        // Placed between the two matching marks, so the part has to pass over it and go on to the
        // one after it.
        cell.AddSideExperienceData(other);
        cell.AddSideExperienceData(second);
        var part = new PatternReelSideExperience<Mark>(SideExperienceDataType.PUZZLE_EXPERIENCE, reel);

        part.HandleResultSymbol(symbol, cell);

        // Linking changes the mark objects themselves, which is why the test can check the
        // instances it created.
        Assert.All([first, second], m => Assert.Equal((symbol, reel), (m.symbol, m.reel)));
        Assert.Equal((null, null), (other.symbol, other.reel));
        Assert.True(part.shouldAnimateReel(null, null!, 0));
        Assert.False(part.shouldRecalculateReelDefinitions(0));
    }

    private static SpinResult Spin(int columns, int rows, long featureCoins)
    {
        // The dimensions hold one row count per column: 2 columns of 3 rows become 3, 3.
        var grid = new ResultSet(GridFixtures.Symbols(), TestMachines.Dimensions(Enumerable.Repeat(rows, columns).ToArray()), new EngineLog());
        // The outer array is the columns and the inner one the rows, which is why the tests index
        // actualSymbols by column first.
        grid.setActualAndVisibleSymbols(Enumerable.Range(0, columns).Select(_ => Enumerable.Repeat("NORMAL_1", rows).ToArray()).ToArray());
        return new SpinResult(grid) { sideExperincesWins = featureCoins };
    }

    private static void MarkCell(SpinResult spin, int column, int row, params string[] names)
    {
        foreach (var name in names)
        {
            spin.resultSet.actualSymbols[column][row]!.AddSideExperienceData(new Mark(name));
        }
    }

    /// <summary>
    /// The type defaults to the director's own, so only a mark meant to be ignored has to name one.
    /// </summary>
    private sealed class Mark(string name, SideExperienceDataType type = SideExperienceDataType.PUZZLE_EXPERIENCE) : PatternSideExperienceSymbolData(type)
    {
        public string Name { get; } = name;
    }
}
