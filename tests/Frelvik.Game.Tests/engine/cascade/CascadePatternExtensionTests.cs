/*
 * Checks how CascadePatternExtension clears whole shapes when a jackpot lands on the bottom row
 * and no line win exists. A call to shouldCascade matches the patterns and arms the extension, and
 * getCascadeSymbolsToCascade then hands out the matched positions, empties the matches and disarms
 * it. Some tests call the extension directly, others go through CascadingLogic, which merges the
 * positions with the line wins and drops duplicates. Normal spins clear the trigger's reel, free
 * spins a large block shared by all triggers.
 */
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using static Frelvik.Game.Tests.SpinEngine.CascadeGrids;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Six reels of five rows (TABLE_5X6), the grids the pattern extension is made for.</summary>
public class CascadePatternExtensionTests
{
    /// <summary>
    /// Its five cells differ from the jackpot code, so a reel left like this triggers nothing.
    /// </summary>
    private const string Plain = "12345";

    /// <summary>
    /// The last value counts distinct cleared cells. A normal trigger clears its reel of 5. A
    /// free-spin trigger clears the block of 24 plus its own cell: 25 from reel 0, 26 for reels 0
    /// and 5 together, but 24 from reel 2, whose bottom cell is already in the block. A jackpot on
    /// row 3 is no trigger.
    /// </summary>
    public static TheoryData<bool, (int reel, int row)[], int> Triggers => new()
    {
        { false, [(3, 4)], 5 },
        { false, [(3, 3)], 0 },
        { false, [(0, 4), (5, 4)], 10 },
        { false, [(1, 4), (4, 4)], 10 },
        { true, [(0, 4)], 25 },
        { true, [(0, 4), (5, 4)], 26 },
        { true, [(1, 4)], 25 },
        { true, [(2, 4)], 24 },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_bottom_row_jackpot_clears_its_pattern_on_a_grid_without_line_wins(bool freeSpin, (int reel, int row)[] jackpots, int cleared)
    {
        var grid = SixByFive(jackpots);
        var extension = new CascadePatternExtension { useFreeSpinsCascade = freeSpin };
        var logic = new CascadingLogic();
        logic.addExtension(extension);

        // This call has to come before the collapse, because it is what finds the patterns that
        // the collapse then takes.
        var collapses = logic.shouldCollapse(Step(grid));
        var collapsed = logic.collapseResultSet(grid, []);

        Assert.Equal(cleared > 0, collapses);
        Assert.Equal(cleared, logic._symbolsToCascade!.Count);
        Assert.Equal(cleared, collapsed.Sum(reel => reel.Count(cell => cell == null)));
        Assert.False(extension.shouldCascadeNext);
    }

    // Each match hands out its whole shape, cells shared with another match too (two free-spin blocks: 50); the hand-out empties the matches.
    [Theory]
    [InlineData(false, new[] { 1, 4 }, 10)]
    [InlineData(true, new[] { 0 }, 25)]
    [InlineData(true, new[] { 0, 5 }, 50)]
    public void One_positive_test_hands_out_every_matched_shape_once(bool freeSpin, int[] reels, int positions)
    {
        // The extension is asked directly here, so shared cells are not merged: reels 0 and 5 give
        // 25 + 25 = 50 positions, where the logic would clear 26 cells.
        var extension = new CascadePatternExtension { useFreeSpinsCascade = freeSpin };
        var grid = SixByFive([.. reels.Select(r => (r, 4))]);
        Assert.True(extension.shouldCascade(Step(grid)));

        Assert.Equal(positions, extension.getCascadeSymbolsToCascade(grid).Count);
        Assert.Empty(extension.getCascadeSymbolsToCascade(grid));
    }

    [Fact]
    public void Normal_spin_trigger_clears_exactly_its_reel()
    {
        var grid = SixByFive([(3, 4)]);
        var logic = new CascadingLogic();
        logic.addExtension(new CascadePatternExtension());

        logic.shouldCollapse(Step(grid));
        var collapsed = logic.collapseResultSet(grid, []);

        // The positions run from the trigger at the bottom up to the top of the reel.
        Assert.Equal(Cells((3, 4), (3, 3), (3, 2), (3, 1), (3, 0)), logic._symbolsToCascade);
        Assert.Equal([Plain, Plain, Plain, ".....", Plain, Plain], Describe(collapsed));
    }

    [Fact]
    public void With_a_line_win_only_the_line_cells_cascade()
    {
        var grid = SixByFive([(3, 4)]);
        var extension = new CascadePatternExtension();
        var logic = new CascadingLogic();
        logic.addExtension(extension);
        var step = Step(grid, Cells((0, 0), (1, 0), (2, 0)));

        // The collapse is due to the line win alone. The extension neither arms nor matches,
        // although reel 3 has a jackpot in its trigger cell.
        Assert.True(logic.shouldCollapse(step));
        Assert.False(extension.shouldCascadeNext);
        Assert.Empty(extension.currentPatternsToCascade);
        logic.collapseResultSet(grid, step.lineWinsList);

        Assert.Equal(Cells((0, 0), (1, 0), (2, 0)), logic._symbolsToCascade);
    }

    [Fact]
    public void Patterns_are_only_looked_at_when_the_line_win_test_says_none()
    {
        // The supplied test claims a line win for every step, and it overrules the step itself,
        // which has none.
        var extension = new CascadePatternExtension(_ => true);

        Assert.False(extension.shouldCascade(Step(SixByFive([(3, 4)]))));
        Assert.Empty(extension.getCascadeSymbolsToCascade(SixByFive([(3, 4)])));
    }

    [Fact]
    public void Armed_without_a_match_the_next_collapse_takes_nothing_and_disarms()
    {
        var extension = new CascadePatternExtension();

        // A negative answer still arms the extension, since arming depends on the missing line win
        // and not on a match. Fetching the positions is what disarms it.
        Assert.False(extension.shouldCascade(Step(SixByFive([]))));
        Assert.True(extension.shouldCascadeNext);
        Assert.Empty(extension.getCascadeSymbolsToCascade(SixByFive([])));
        Assert.False(extension.shouldCascadeNext);
    }

    [Fact]
    public void Matched_patterns_are_the_sets_own_lists_and_an_earlier_match_list_is_emptied()
    {
        var extension = new CascadePatternExtension();
        extension.shouldCascade(Step(SixByFive([(1, 4), (4, 4)])));
        var earlier = extension.currentPatternsToCascade;

        Assert.Equal([extension.cascadePatterns[1], extension.cascadePatterns[4]], earlier);
        // A new match clears the list handed out before and fills another one, so a caller that
        // keeps the old list loses its contents.
        extension.getMatchingPatterns(SixByFive([(4, 4)]));

        Assert.Empty(earlier);
        Assert.Same(extension.cascadePatterns[4], Assert.Single(extension.currentPatternsToCascade));
    }

    [Fact]
    public void Big_range_covers_the_free_spin_block_in_order()
    {
        var range = CascadePatternExtension.getBigPatternRange();

        Assert.NotSame(range, CascadePatternExtension.getBigPatternRange());
        Assert.All(range, point => Assert.Equal("*", point.symbol));
        // The block is listed from the bottom row up and from left to right: 2 cells on row 4, 4
        // on row 3, then 6 on each of rows 2 to 0, which makes 24.
        Assert.Equal([(2, 4), (3, 4), (1, 3), (2, 3), (3, 3), (4, 3), (0, 2)], range.Take(7).Select(p => (p.x, p.y)));
        Assert.Equal(24, range.Select(p => (p.x, p.y)).Distinct().Count());
        // The first point of a pattern is its trigger cell, and the free-spin patterns are ordered
        // from reel 5 down to reel 0.
        Assert.Equal([5, 4, 3, 2, 1, 0], new CascadePatternExtension().FreeSpinsCascadePatterns.Select(p => p[0].x));
    }

    [Fact]
    public void An_empty_cell_never_fails_a_point()
    {
        // Reel 2 has a hole where its jackpot would have to be and still matches, next to the real
        // jackpot on reel 4.
        var grid = Grid(Plain, Plain, "1234.", Plain, "1234J", Plain);

        var matched = new CascadePatternExtension().getMatchingPatterns(grid);

        Assert.Equal([2, 4], matched.Select(pattern => pattern[0].x));
    }

    [Fact]
    public void On_a_grid_of_three_rows_no_pattern_matches()
    {
        // The jackpots are on the bottom row of this grid, but the patterns look at row 4. A point
        // outside the grid fails its pattern, unlike an empty cell inside it.
        var grid = Grid("12J", "123", "12J", "123", "123");
        var logic = new CascadingLogic();
        logic.addExtension(new CascadePatternExtension());

        Assert.False(logic.shouldCollapse(Step(grid)));
        Assert.DoesNotContain(null, logic.collapseResultSet(grid, []).SelectMany(reel => reel));
    }

    private static ResultSymbolData?[][] SixByFive((int reel, int row)[] jackpots)
    {
        // Character arrays allow single cells to be overwritten before the reels become strings
        // again.
        var reels = Enumerable.Repeat(Plain, 6).Select(reel => reel.ToCharArray()).ToArray();
        foreach (var (reel, row) in jackpots)
        {
            reels[reel][row] = 'J';
        }

        var grid = Grid(Array.ConvertAll(reels, reel => new string(reel)));
        // Guards the helper itself: the grid must have the reel lengths of the real table, or the
        // pattern coordinates would not fit.
        Assert.Equal(MachineTableDimensionsTable.Get(MachineTableType.TABLE_5X6)!.reelLengths, grid.Select(reel => reel.Length));
        return grid;
    }
}
