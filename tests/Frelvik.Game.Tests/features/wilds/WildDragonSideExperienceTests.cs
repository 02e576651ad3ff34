/*
 * Runs the wild dragon feature over small symbol grids with queued random draws, so that each
 * decision can be traced to a number. Before the win calculation ModifyResultSetBeforeCalculation
 * may fire the dragon and turn ordinary cells into wilds; afterwards
 * ModifyResultSetAfterCalculation may instead mark one existing wild for the build-up. The dragon
 * keeps its state between the two calls until Reset, which is how one spin is kept from having
 * both. Results are read from the records on the cells, the result data on the grid and the
 * recorded analytics events, and the director turns those records into a win.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The wild dragon on the calculator rig's 5 × 3 grid with scripted draws: when it fires, which
/// cells it turns, the build-up over one wild, and that a spin never has both.
/// </summary>
public sealed class WildDragonSideExperienceTests
{
    // Reel by reel, top down, the ordinary cells are N1 N2 | N3 N4 | N8 | N6 | N5 N7 N1.
    private static readonly string[] Mixed = ["N1 S M W N5", "N2 N3 B N6 N7", "J N4 N8 W N1"];
    /// <summary>
    /// Ordinary cells stand where Mixed has its two wilds, which makes eleven ordinary cells
    /// instead of nine. The draw counts in the tests depend on these numbers.
    /// </summary>
    private static readonly string[] NoWild = ["N1 S M N2 N5", "N2 N3 B N6 N7", "J N4 N8 N3 N1"];

    /// <summary>
    /// The defaults let the dragon fire on a draw below 1 and switch the build-up off, so a test
    /// names only the chances it is about. The item carries all five chances because Parse rejects
    /// an incomplete one and resets the odds.
    /// </summary>
    private static (WildDragonSideExperience Dragon, CalcRig Calc, ScriptedRandom Random, RecordingAnalytics Events) Make(
        double replace = 0.5, double freeReplace = 0.5, double buildup = 0, double start = 1, double freeStart = 1)
    {
        var calc = new CalcRig();
        var random = new ScriptedRandom();
        var events = new RecordingAnalytics();
        var dragon = new WildDragonSideExperience(calc.Settings, random, new LogRecorder().Log, events);
        dragon.odds.Parse(new JsonObject
        {
            ["type"] = "WILD_DRAGON_EXPERIENCE",
            ["symbolReplaceOdds"] = replace,
            ["FreeSpinSymbolReplaceOdds"] = freeReplace,
            ["BuildupDisplayOdds"] = buildup,
            ["ExperienceDisplayOdds"] = start,
            ["FreeSpinExperienceDisplayOdds"] = freeStart,
        });
        return (dragon, calc, random, events);
    }

    /// <summary>
    /// Goes through the cells reel by reel and top down, the order in which the dragon draws for
    /// them, and returns one entry per dragon record: the face the record keeps and the identifier
    /// the cell has now. Cells without a record are left out.
    /// </summary>
    private static List<(int Reel, int Row, string From, string Now)> Marked(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => (cell: cell!, r, row)))
            .SelectMany(c => c.cell.sideExperiences.OfType<WildDragonSideExperienceSymbolData>().Select(d => (c.r, c.row, d.origItemIdentifier, c.cell.itemIdentifier)))];

    /// <summary>
    /// The chance must be strictly above the draw, so 0.3 against 0.3 does not fire. Normal spins
    /// use 0.3 and free spins 0.6, so a draw of 0.5 fires only if the free-spin chance is taken.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, float, bool, int> Firing => new()
    {
        // case, in free spins, sticky wilds, disabled during sticky wilds, drawn, fires, draws made before the cells
        { "a draw under the chance", false, false, true, 0.29f, true, 1 },
        { "a draw equal to the chance", false, false, true, 0.3f, false, 1 },
        { "free spins take their own chance", true, false, true, 0.5f, true, 1 },
        { "free spins, a draw over their chance", true, false, true, 0.61f, false, 1 },
        { "sticky wilds with the switch on: no draw", false, true, true, 0f, false, 0 },
        { "sticky wilds with the switch off", false, true, false, 0f, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Firing))]
    public void The_dragon_fires_when_its_chance_for_the_kind_of_spin_is_above_the_draw(string name, bool freeSpins, bool sticky, bool disable, float drawn, bool fires, int draws)
    {
        var (dragon, calc, random, events) = Make(replace: 0, start: 0.3, freeStart: 0.6);
        dragon.odds.DisableDuringStickyWilds = disable;
        random.QueueFloats(drawn);
        var grid = calc.Grid(NoWild);

        dragon.ModifyResultSetBeforeCalculation(grid, 4, sticky, freeSpins, 1, 0);

        Assert.True(fires == dragon.canCompleteExperience(), name);
        // A firing makes one more draw for each of the eleven ordinary cells, 12 in total, even
        // though a replace chance of 0 is in force.
        Assert.Equal(fires ? draws + 11 : draws, random.FloatDraws);
        Assert.Equal(fires, grid.GetSideExperiencesResultData().OfType<WildDragonSideExperienceResultData>().Any(d => d.ExperienceCompleted));
        Assert.Equal(fires ? 1 : 0, events.Events.Count(e => e.Tag == "WILD_DRAGON"));
        // The spin count is taken from the call whether or not the dragon fires.
        Assert.Equal(4, dragon._spinCount);
    }

    /// <summary>
    /// The chance for the other kind of spin is 0.1 in both rows. If it were used by mistake, only
    /// the cell that draws 0 would turn, not five.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, 0.1)]
    [InlineData(true, 0.1, 0.5)]
    public void Firing_turns_only_ordinary_cells_whose_draw_is_at_most_the_replace_chance_and_reports_the_count(bool freeSpins, double replace, double freeReplace)
    {
        var (dragon, calc, random, events) = Make(replace: replace, freeReplace: freeReplace);
        // The first 0 fires the dragon and the other nine go to the ordinary cells in order.
        // Against 0.5 the cells drawing 0.5, 0.2, 0.5, 0 and 0.3 turn, while 0.51, 0.9, 1 and 0.6
        // stay. Unlike the firing draw, an equal draw counts here.
        random.QueueFloats(0f, 0.5f, 0.51f, 0.2f, 0.9f, 0.5f, 0f, 1f, 0.3f, 0.6f);
        var grid = calc.Grid(Mixed);

        dragon.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpins, 1, 0);

        Assert.Equal(10, random.FloatDraws);
        Assert.Equal(
            [(0, 0, "NORMAL_1", "WILD"), (1, 1, "NORMAL_3", "WILD"), (2, 2, "NORMAL_8", "WILD"), (3, 1, "NORMAL_6", "WILD"), (4, 1, "NORMAL_7", "WILD")],
            Marked(grid));
        Assert.All(Marked(grid), m => Assert.Equal(10, grid.actualSymbols[m.Reel][m.Row]!.symbolIdentifier));
        // Scatter, mystery box, bonus, jackpot and a wild that was already there keep their
        // identifiers and use up no draw.
        Assert.Equal(["SCATTER", "MYSTERY_BOX", "WILD", "BONUS", "JACKPOT"], new[] { (1, 0), (2, 0), (3, 0), (2, 1), (0, 2) }.Select(c => grid.actualSymbols[c.Item1][c.Item2]!.itemIdentifier));
        Assert.Equal(new Dictionary<string, string?> { ["numberOfWilds"] = "5", ["phase"] = "Completed" }, events.Last("WILD_DRAGON"));
    }

    [Fact]
    public void A_firing_that_turns_no_cell_still_reports_zero_wilds_and_gives_the_director_no_win()
    {
        var (dragon, calc, random, events) = Make(replace: 0.2);
        // The first draw fires the dragon, then eleven draws of 0.5 all miss the replace chance of
        // 0.2.
        random.QueueFloats([0f, .. Enumerable.Repeat(0.5f, 11)]);
        var grid = calc.Grid(NoWild);

        dragon.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var result = calc.Calculate(grid);

        Assert.Equal("0", events.Last("WILD_DRAGON")["numberOfWilds"]);
        // The director builds its win from the records on cells, so a completed firing without any
        // gives null and there is nothing to display.
        Assert.Null(new WildDragonSideExperienceDirector().getExperienceWinBeforeLineDisplay(result));
    }

    /// <summary>
    /// The build-up also needs its chance strictly above the draw, and a wild to fly over. The last
    /// row is blocked although the test turns the sticky switch off: unlike the firing, the
    /// build-up does not consult it.
    /// </summary>
    public static TheoryData<string, string[], bool, float, bool> Buildup => new()
    {
        // case, grid, sticky wilds, drawn, shows
        { "a draw under the chance over a grid with wilds", Mixed, false, 0.49f, true },
        { "a draw equal to the chance", Mixed, false, 0.5f, false },
        { "no wild on the grid", NoWild, false, 0f, false },
        { "sticky wilds, whatever the switch", Mixed, true, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Buildup))]
    public void The_build_up_marks_one_drawn_wild_with_a_drawn_ordinary_face_and_leaves_the_grid_as_it_was(string name, string[] rows, bool sticky, float drawn, bool shows)
    {
        var (dragon, calc, random, events) = Make(buildup: 0.5, start: 0);
        dragon.odds.DisableDuringStickyWilds = false;
        random.QueueFloats(drawn);
        // The first number picks a face out of eight, counted from zero, so 5 gives NORMAL_6. The
        // second picks among the two wilds in reel order, so 1 gives the one on reel 3, row 2.
        random.QueueInts(5, 1);
        var grid = calc.Grid(rows);
        var before = grid.actualSymbols.SelectMany(r => r).Select(c => c!.itemIdentifier).ToList();

        dragon.ModifyResultSetAfterCalculation(grid, 25, sticky, 0, 25, 25);

        Assert.Equal(shows ? [(3, 2, "NORMAL_6", "WILD")] : [], Marked(grid));
        Assert.True(shows == grid.GetSideExperiencesResultData().OfType<WildDragonSideExperienceResultData>().Any(d => !d.ExperienceCompleted), name);
        // The drawn face lives only in the record. The cell itself stays wild, so wins that have
        // already been calculated still match the grid.
        Assert.Equal(before, grid.actualSymbols.SelectMany(r => r).Select(c => c!.itemIdentifier));
        // The integers are drawn only once the build-up is certain, so a refused one does not use
        // up the random sequence.
        Assert.Equal(shows ? [(0, 8), (0, 2)] : [], random.IntDraws);
        Assert.Equal(shows ? "1 Buildup" : null, events.Events.Where(e => e.Tag == "WILD_DRAGON").Select(e => e.Parameters["numberOfWilds"] + " " + e.Parameters["phase"]).SingleOrDefault());
        Assert.False(dragon.canCompleteExperience());
    }

    [Fact]
    public void A_spin_the_dragon_fired_in_gets_no_build_up_and_after_the_reset_the_next_spin_can()
    {
        var (dragon, calc, _, events) = Make(replace: 1, buildup: 1);
        var fired = calc.Grid(Mixed);

        dragon.ModifyResultSetBeforeCalculation(fired, 1, false, false, 1, 0);
        dragon.ModifyResultSetAfterCalculation(fired, 25, false, 0, 25, 25);
        var second = calc.Grid(Mixed);
        // The chance is still 1, but without a Reset the earlier firing blocks a second one: the
        // new grid gets no records and no event is sent.
        dragon.ModifyResultSetBeforeCalculation(second, 1, false, false, 1, 0);

        Assert.Equal(["Completed"], events.Events.Select(e => e.Parameters["phase"]));
        Assert.Empty(Marked(second));
        Assert.Single(fired.GetSideExperiencesResultData().OfType<WildDragonSideExperienceResultData>());

        dragon.Reset();
        // With the firing chance at 0 the dragon cannot fire again, which leaves the spin free for
        // the build-up.
        dragon.odds.ExperienceDisplayOdds = 0;
        var next = calc.Grid(Mixed);
        dragon.ModifyResultSetBeforeCalculation(next, 2, false, false, 1, 0);
        dragon.ModifyResultSetAfterCalculation(next, 25, false, 0, 25, 25);

        Assert.Equal(["Completed", "Buildup"], events.Events.Select(e => e.Parameters["phase"]));
        Assert.False(dragon.canCompleteExperience());
        Assert.False(dragon.canCompleteExperienceInCascade());
    }

    [Fact]
    public void The_director_raises_a_win_with_every_record_and_the_spins_feature_coins()
    {
        var (dragon, calc, _, _) = Make(replace: 1);
        var grid = calc.Grid(Mixed);
        dragon.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var result = calc.Calculate(grid);

        var win = Assert.IsType<WildDragonSideExperienceWin>(new WildDragonSideExperienceDirector().getExperienceWinBeforeLineDisplay(result));

        // A replace chance of 1 turns all nine ordinary cells of Mixed, and the win has to carry a
        // record for each.
        Assert.Equal(9, win.getSymbolsSideExperienceData().Count);
        // Two calls return different lists, so a caller that alters the list it got does not
        // change what the next call returns.
        Assert.NotSame(win.getSymbolsSideExperienceData(), win.getSymbolsSideExperienceData());
        // The amount is the side-experience total of the calculated result, so the win must be
        // raised from a result, after Calculate has run.
        Assert.Equal((result.sideExperincesWins, Frelvik.Game.SpinEngine.Features.SIDE_WIN_TYPE.WILD_DRAGON_WIN), (win.getWinAmount(), win.getSideWinType()));
    }
}
