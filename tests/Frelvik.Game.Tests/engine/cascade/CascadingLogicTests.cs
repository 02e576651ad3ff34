/*
 * Covers the ordinary cascade in CascadingLogic: deciding whether a step collapses, removing the
 * winning cells, letting the survivors fall, and reporting the removed positions with the next
 * grid. shouldCollapse combines the line wins with the answers of the extensions and sets
 * isInCascade. collapseResultSet then gathers the positions in _symbolsToCascade, and
 * addDataToResultSet attaches that list to the grid that follows while the cascade lasts. A fake
 * extension with fixed answers stands in where the merging of several sources is tested.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using static Frelvik.Game.Tests.SpinEngine.CascadeGrids;

namespace Frelvik.Game.Tests.SpinEngine;

public class CascadingLogicTests
{
    /// <summary>
    /// Each row holds the reels before, the cells of each line win, and the reels after, with a dot
    /// for a hole.
    /// </summary>
    public static TheoryData<string[], Vector2[][], string[]> Collapses => new()
    {
        // A reel of five losing rows 1 and 3: the old rows 0, 2 and 4 fall to rows 2 to 4.
        { ["12345"], [Cells((0, 1), (0, 3))], ["..135"] },
        // Two line wins sharing (1, 1): the cell goes once, its reel gets one hole for it.
        { ["123", "456", "781"], [Cells((0, 1), (1, 1), (2, 1)), Cells((1, 1), (2, 2))], [".13", ".46", "..7"] },
        // Removing the bottom cells of reels of different lengths.
        { ["1234", "56"], [Cells((0, 3), (1, 1))], [".123", ".5"] },
        // Nothing removed: the survivors stay where they were.
        { ["12", "34"], [], ["12", "34"] },
    };

    [Theory]
    [MemberData(nameof(Collapses))]
    public void Collapse_drops_survivors_in_order_below_the_holes(string[] before, Vector2[][] lineWins, string[] after)
    {
        var grid = Grid(before);
        // Taken before the collapse, because the collapse sets the removed cells of this same grid
        // to null.
        var survivors = grid.SelectMany(reel => reel).ToList();
        var logic = new CascadingLogic();

        var collapsed = logic.collapseResultSet(grid, Step(grid, lineWins).lineWinsList);

        Assert.Equal(after, Describe(collapsed));
        Assert.NotSame(grid, collapsed);
        // Survivors are moved as the same objects, not copied, so whatever they carry travels with
        // them to the new row.
        Assert.All(collapsed.SelectMany(reel => reel).OfType<ResultSymbolData>(), cell => Assert.Contains(survivors, s => ReferenceEquals(s, cell)));
        // The input grid keeps its layout with holes at the removed positions; only the returned
        // grid has the fallen cells.
        Assert.All(logic._symbolsToCascade!, position => Assert.Null(grid[(int)position.X][(int)position.Y]));
    }

    [Fact]
    public void Removal_order_is_line_wins_in_order_then_extensions_each_cell_once()
    {
        var grid = Grid("123", "456", "781");
        // (0, 1) is also in both line wins. It keeps the place of its first mention, and the
        // extension adds just (2, 0) and (2, 2) after the line cells.
        var extension = new FakeExtension(true, Cells((2, 0), (0, 1), (2, 2)));
        var logic = new CascadingLogic();
        logic.addExtension(extension);

        logic.collapseResultSet(grid, Step(grid, Cells((1, 1), (0, 1)), Cells((0, 1), (1, 2))).lineWinsList);

        Assert.Equal(Cells((1, 1), (0, 1), (1, 2), (2, 0), (2, 2)), logic._symbolsToCascade);
        Assert.Equal(["1.3", "4..", ".8."], Describe(grid));
    }

    [Fact]
    public void Refill_reel_by_reel_top_down_fills_the_holes_above_the_fallen_cells()
    {
        var grid = Grid("123", "456", "781");
        // The collapse leaves .12, ..5 and .71, so the holes take W, then S and J, then B from the
        // queue.
        var collapsed = new CascadingLogic().collapseResultSet(grid, Step(grid, Cells((0, 2), (1, 0), (1, 2), (2, 1))).lineWinsList);
        var fresh = new Queue<char>("WSJB");

        var refilled = Describe(collapsed).Select(reel => new string(reel.Select(c => c == '.' ? fresh.Dequeue() : c).ToArray())).ToArray();

        Assert.Equal(["W12", "SJ5", "B71"], refilled);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, true, true)]
    public void Should_collapse_ors_line_wins_with_every_extension_asked(bool lineWin, bool first, bool second, bool expected)
    {
        var grid = Grid("12", "34");
        var step = lineWin ? Step(grid, Cells((0, 0))) : Step(grid);
        var extensions = new[] { new FakeExtension(first), new FakeExtension(second) };
        var logic = new CascadingLogic();
        Array.ForEach(extensions, logic.addExtension);

        Assert.Equal(expected, logic.shouldCollapse(step));
        Assert.Equal(expected, logic.isInCascade);
        // Extensions are asked even when a line win or an earlier extension has already settled
        // the answer. Stopping early would skip the pattern extension's matching, which happens
        // while it is being asked.
        Assert.All(extensions, extension => Assert.Equal(1, extension.Asked));
    }

    [Fact]
    public void Line_win_test_can_come_from_the_calculation()
    {
        var grid = Grid("12", "34");
        // The supplied test replaces the look at the step's own line wins, of which there are none
        // here.
        var logic = new CascadingLogic(_ => true);

        Assert.True(logic.shouldCollapse(Step(grid)));
    }

    [Fact]
    public void Only_grids_a_collapse_produced_carry_the_removed_positions()
    {
        var logic = new CascadingLogic();
        logic.reset();
        var first = Step(Grid("12", "34"), Cells((0, 1)));
        // Nothing has collapsed yet, so this first grid gets no side data.
        logic.addDataToResultSet(first.resultSet);
        Assert.True(logic.shouldCollapse(first));

        var collapsed = logic.collapseResultSet(first.resultSet.actualSymbols, first.lineWinsList);
        var second = Step(collapsed);
        // The second grid came out of the collapse, so it carries the list of cells removed to
        // make it.
        logic.addDataToResultSet(second.resultSet);

        Assert.Empty(first.resultSet.sideExperiencesResultData);
        var data = Assert.IsType<CascadeSideExperienceData>(Assert.Single(second.resultSet.sideExperiencesResultData));
        Assert.Same(logic._symbolsToCascade, data.symbolsToCascade);
        Assert.Equal(SideExperienceDataType.CASCADE_MACHINE, data.type);
        Assert.Equal(Cells((0, 1)), data.symbolsToCascade);

        // This negative answer ends the cascade, which is why the third grid gets no data even
        // before the reset clears the list.
        Assert.False(logic.shouldCollapse(second));
        var third = Step(Grid("12", "34"));
        logic.addDataToResultSet(third.resultSet);
        Assert.Empty(third.resultSet.sideExperiencesResultData);
        logic.reset();
        Assert.Null(logic._symbolsToCascade);
    }

    [Fact]
    public void Positions_outside_the_grid_remove_nothing()
    {
        var grid = Grid("12", "34");

        // Only (0, 1) exists. The others miss by reel, by row and by a negative reel, and they
        // must be skipped without an exception or an effect on the valid cell.
        var collapsed = new CascadingLogic().collapseResultSet(grid, Step(grid, Cells((0, 1), (2, 0), (1, 5), (-1, 0))).lineWinsList);

        Assert.Equal([".1", "34"], Describe(collapsed));
    }

    /// <summary>
    /// The answer and the cells are independent, so it can hand out cells without having been asked
    /// whether to cascade. Asked counts the calls of shouldCascade.
    /// </summary>
    private sealed class FakeExtension(bool answer, params Vector2[] cells) : ICascadeLogicExtension
    {
        public int Asked { get; private set; }

        public bool shouldCascade(CascadingSpinResult results)
        {
            Asked++;
            return answer;
        }

        public List<Vector2> getCascadeSymbolsToCascade(ResultSymbolData?[][] resultSet)
        {
            // The extension sees the grid before anything is removed.
            Assert.All(resultSet, reel => Assert.All(reel, Assert.NotNull));
            // A new list for each call, so a caller that changes it cannot alter the configured
            // cells.
            return [.. cells];
        }
    }
}
