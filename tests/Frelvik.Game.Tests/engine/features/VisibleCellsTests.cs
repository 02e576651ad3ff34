/*
 * Compares the reusable visible-cell arrays with getResultSymbolsWithinDimensions, which serves as
 * the reference, over several grid shapes. A second test checks that the arrays really are reused
 * while the cells in them are the new grid's.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

public class VisibleCellsTests
{
    /// <summary>
    /// In the third row reels of 2, 3, 4, 3 and 2 lie in arrays of 4, so 2, 1, 0, 1 and 2 cells are
    /// cut. The last row has an empty array in the middle.
    /// </summary>
    public static TheoryData<int, int[], int[]> Shapes => new()
    {
        // columns, reel lengths, array lengths per reel
        { 5, [3, 3, 3, 3, 3], [3, 3, 3, 3, 3] },
        { 5, [3, 3, 3, 3, 3], [4, 4, 4, 4, 4] },
        { 5, [2, 3, 4, 3, 2], [4, 4, 4, 4, 4] },
        { 3, [3, 3, 3], [3, 3, 3, 3, 3] },
        { 5, [3, 3, 3], [3, 3, 3, 3, 3] },
        { 4, [5, 5, 5, 5], [3, 0, 3, 3] },
    };

    // Kept arrays, refilled call after call, give what a new copy of the visible part gives:
    // hidden rows cut, reels past the columns empty, reels shorter than their length kept whole.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_kept_visible_cells_are_the_grids_visible_part(int columns, int[] reelLengths, int[] arrayLengths)
    {
        var keeper = new VisibleCells();
        // One keeper serves all three rounds. Cell names contain the round, so a cell left over
        // from the round before shows up as a difference.
        for (var round = 0; round < 3; round++)
        {
            var grid = Grid(columns, reelLengths, arrayLengths, round);

            var kept = keeper.Of(grid);

            Assert.Equal(Names(grid.getResultSymbolsWithinDimensions()), Names(kept));
        }
    }

    [Fact]
    public void A_grid_of_the_same_shape_is_given_in_the_same_arrays_with_its_own_cells()
    {
        var keeper = new VisibleCells();
        var first = keeper.Of(Grid(5, [3, 3, 3, 3, 3], [4, 4, 4, 4, 4], 0));
        // Copies the outer array, because the second call returns that same array; without the
        // copy the reels would be compared with themselves.
        var reels = first.ToArray();
        var grid = Grid(5, [3, 3, 3, 3, 3], [4, 4, 4, 4, 4], 1);

        var second = keeper.Of(grid);

        Assert.Same(first, second);
        Assert.All(Enumerable.Range(0, 5), reel => Assert.Same(reels[reel], second[reel]));
        Assert.Same(grid.CellAt(2, 1), second[2][1]);
    }

    /// <summary>
    /// Names read round, reel, row: N1_2_0 is the top cell of the third reel in round 1. The
    /// longest reel sets the row count.
    /// </summary>
    private static SymbolsArray Grid(int columns, int[] reelLengths, int[] arrayLengths, int round)
    {
        var cells = arrayLengths
            .Select((length, reel) => Enumerable.Range(0, length)
                .Select(row => (ResultSymbolData?)new ResultSymbolData($"N{round}_{reel}_{row}", 1, null))
                .ToArray())
            .ToArray();
        return new SymbolsArray(cells, new MachineTableDimensions(reelLengths.Max(), columns, reelLengths));
    }

    private static string[] Names(ResultSymbolData?[][] grid) =>
        [.. grid.Select(reel => string.Join(",", reel.Select(cell => cell?.itemIdentifier)))];
}
