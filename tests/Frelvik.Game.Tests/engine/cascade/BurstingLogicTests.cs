/*
 * Drives BurstingLogic with scripted random numbers, so each burst can be worked out by hand. The
 * scripted float decides whether the spin bursts at all, and the integers then pick the number of
 * main explosions and their cells. addDataToResultSet makes the plan and attaches it to the result
 * set, shouldCollapse reports it, and collapseResultSet removes the planned cells and lets the
 * rest fall. The plan stays in the logic object between these calls, so their order matters and
 * each test builds its own instance.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Settings;
using static Frelvik.Game.Tests.SpinEngine.CascadeGrids;

namespace Frelvik.Game.Tests.SpinEngine;

public class BurstingLogicTests
{
    /// <summary>
    /// A chance draw under the limit of one half, so the logic goes on to draw its explosions.
    /// </summary>
    private const float Bursts = 0.3f;

    /// <summary>
    /// Each row holds the type, the reels, the integer draws, the expected main explosions and the
    /// expected burst cells in order. The first draw is the explosion count less one, followed by a
    /// reel and a row for each: 1, 2, 1, 3, 1 means two explosions, at (2, 1) and (3, 1). BURSTING
    /// adds neighbours in the order next reel, next row, previous reel, previous row.
    /// </summary>
    public static TheoryData<CascadeType, string[], int[], Vector2[], Vector2[]> Plans => new()
    {
        // One main explosion at (0, 0): the offsets leaving the grid are skipped.
        { CascadeType.BURSTING, ["123", "456", "781"], [0, 0, 0], Cells((0, 0)), Cells((0, 0), (1, 0), (0, 1)) },
        // Two at (2, 1) and (3, 1): the shared cells appear once.
        {
            CascadeType.BURSTING, ["123", "456", "781", "234", "567"], [1, 2, 1, 3, 1], Cells((2, 1), (3, 1)),
            Cells((2, 1), (3, 1), (2, 2), (1, 1), (2, 0), (4, 1), (3, 2), (3, 0))
        },
        // A wild neighbour does not burst.
        { CascadeType.BURSTING, ["123", "4W6", "781"], [0, 0, 1], Cells((0, 1)), Cells((0, 1), (0, 2), (0, 0)) },
        // Reel 2 and row 1 of five reels of three rows: 7 cells, reel by reel, top down.
        {
            CascadeType.SUPER_BURSTING, ["123", "456", "781", "234", "567"], [0, 2, 1], Cells((2, 1)),
            Cells((0, 1), (1, 1), (2, 0), (2, 1), (2, 2), (3, 1), (4, 1))
        },
        // The same with a wild, a scatter and a NORMAL_9 in the way: 4 cells.
        {
            CascadeType.SUPER_BURSTING, ["1S3", "456", "W81", "294", "567"], [0, 2, 1], Cells((2, 1)),
            Cells((1, 1), (2, 1), (2, 2), (4, 1))
        },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Burst_plan_from_scripted_draws(CascadeType type, string[] reels, int[] draws, Vector2[] mains, Vector2[] burst)
    {
        var random = new ScriptedRandom([Bursts], draws);
        var logic = new BurstingLogic(type, random);
        var step = Step(Grid(reels));

        logic.addDataToResultSet(step.resultSet);

        Assert.True(logic.isInCascade);
        Assert.Equal(mains, logic._mainExplosions);
        Assert.Equal(burst, logic._symbolsToCascade);
        var data = Assert.IsType<BurstingResultData>(Assert.Single(step.resultSet.sideExperiencesResultData));
        // The result data shares the logic's own lists instead of copying them, so a change to one
        // would show in the other.
        Assert.Same(logic._symbolsToCascade, data.symbolsToCascade);
        Assert.Same(logic._mainExplosions, data.mainExplosions);
        Assert.Equal(0, random.IntsLeft);
    }

    [Fact]
    public void Draws_are_count_then_reel_then_row_of_that_reel_and_taken_or_ineligible_cells_are_redrawn()
    {
        // Count draw 1 asks for two explosions. (0, 0) is taken, drawn again and refused, (1, 0)
        // is refused as a wild, and (2, 0) is taken. The upper bound of each row draw is the
        // length of the reel just drawn: 1, 1, 1, then 2.
        var random = new ScriptedRandom([Bursts], [1, 0, 0, 0, 0, 1, 0, 2, 0]);
        var logic = new BurstingLogic(CascadeType.BURSTING, random);

        var mains = logic.getMainCollapses(Grid("1", "W", "34"));

        Assert.Equal(Cells((0, 0), (2, 0)), mains);
        Assert.Equal([(0, 3), (0, 3), (0, 1), (0, 3), (0, 1), (0, 3), (0, 1), (0, 3), (0, 2)], random.IntRanges);
    }

    [Fact]
    public void Explosions_beyond_the_eligible_cells_are_dropped_without_drawing()
    {
        // Count draw 2 asks for three explosions, but only the cells 1 and 2 are eligible, so two
        // pairs of draws suffice. No float is scripted because getMainCollapses does not make the
        // chance draw.
        var random = new ScriptedRandom([], [2, 0, 0, 1, 1]);

        var mains = new BurstingLogic(CascadeType.BURSTING, random).getMainCollapses(Grid("1W", "J2"));

        Assert.Equal(Cells((0, 0), (1, 1)), mains);
        Assert.Equal(0, random.IntsLeft);
    }

    [Theory]
    [InlineData("WSJ", "B9M")]
    [InlineData("WWW", "WWW")]
    public void A_grid_without_an_ordinary_symbol_is_no_burst(params string[] reels)
    {
        // The chance draw succeeds and three explosions are scripted, yet with no eligible cell
        // there is neither a plan nor side data.
        var random = new ScriptedRandom([Bursts], [2]);
        var logic = new BurstingLogic(CascadeType.BURSTING, random);
        logic.reset();
        var step = Step(Grid(reels));

        logic.addDataToResultSet(step.resultSet);

        Assert.False(logic.shouldCollapse(step));
        Assert.Empty(step.resultSet.sideExperiencesResultData);
        Assert.Null(logic._symbolsToCascade);
    }

    [Fact]
    public void A_spin_bursts_once_then_plans_nothing_and_draws_nothing()
    {
        // One explosion at (1, 0). It takes (0, 0) and (2, 0) along, while the wild at (1, 1)
        // stays.
        var random = new ScriptedRandom([Bursts], [0, 1, 0]);
        var logic = new BurstingLogic(CascadeType.BURSTING, random);
        logic.reset();
        var first = Step(Grid("123", "4W6", "781"));
        logic.addDataToResultSet(first.resultSet);
        Assert.True(logic.shouldCollapse(first));

        // The line win at (2, 2) is passed only to show that it is ignored: the 1 in that cell
        // survives, since a burst removes just its planned cells.
        var collapsed = logic.collapseResultSet(first.resultSet.actualSymbols, Step(Grid("1"), Cells((2, 2))).lineWinsList);
        Assert.False(logic.isInCascade);
        Assert.Equal([".23", ".W6", ".81"], Describe(collapsed));

        var second = Step(Grid("123", "4W6", "781"));
        logic.addDataToResultSet(second.resultSet);

        Assert.False(logic.shouldCollapse(second));
        Assert.Empty(second.resultSet.sideExperiencesResultData);
        // The cascade number still advances in the round that bursts nothing, and both scripts
        // were used up by the first round.
        Assert.Equal(2, logic.currentCascadeNum);
        Assert.Equal((0, 0), (random.IntsLeft, random.FloatsLeft));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, false)]
    [InlineData(0.49f, true)]
    [InlineData(0f, true)]
    public void Chance_draw_below_one_half_bursts(float draw, bool bursts)
    {
        // The limit itself is excluded: 0.49 bursts and 0.5 does not. The three zeros place one
        // explosion at (0, 0) when the draw succeeds.
        var logic = new BurstingLogic(CascadeType.SUPER_BURSTING, new ScriptedRandom([draw], [0, 0, 0]));
        var step = Step(Grid("12", "34"));

        logic.addDataToResultSet(step.resultSet);

        Assert.Equal(bursts, logic.shouldCollapse(step));
        Assert.Equal(1, logic.currentCascadeNum);
    }

    [Fact]
    public void A_wild_above_the_burst_falls_by_the_burst_cells_below_it()
    {
        // The explosion at (0, 2) also takes (0, 1), so the wild at (0, 0) drops two rows to the
        // bottom.
        var random = new ScriptedRandom([Bursts], [0, 0, 2]);
        var logic = new BurstingLogic(CascadeType.BURSTING, random);
        logic.addDataToResultSet(Step(Grid("W12", "345")).resultSet);

        var collapsed = logic.collapseResultSet(Grid("W12", "345"), []);

        Assert.Equal(Cells((0, 2), (1, 2), (0, 1)), logic._symbolsToCascade);
        Assert.Equal(["..W", ".34"], Describe(collapsed));
    }
}
