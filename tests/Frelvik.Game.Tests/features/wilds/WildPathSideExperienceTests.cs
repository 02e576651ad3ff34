/*
 * Checks how the path feature changes a grid before the wins are calculated: it finds the compass,
 * draws a direction and turns ordinary cells along the way wild. Make builds the feature with
 * scripted draws, the test lays out a grid as three row strings, and
 * ModifyResultSetBeforeCalculation edits that grid in place. Results are read back from the same
 * grid, as faces through Faces and as attached records through Records. The closing tests cover
 * the director, which wraps those records in a win, and the record's own guard on step indexes.
 */
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The path pass on the calculator rig's 5 × 3 grid with N8 as the compass; the directions come from
/// a scripted source that answers an index into the allowed list.
/// </summary>
public sealed class WildPathSideExperienceTests
{
    private const string Compass = "NORMAL_8";

    /// <summary>
    /// Each draw is an index into the directions allowed for a compass, not an angle, so the same
    /// number means different degrees in different cells. The random source is returned too, so
    /// that a test can check the bounds it was asked for.
    /// </summary>
    private static (WildPathSideExperience Feature, CalcRig Calc, QueuedRandom Random) Make(params int[] draws)
    {
        var random = new QueuedRandom(draws);
        var calc = new CalcRig(configure: s => s.data.sideExperiencesConfiguration.wildPathSpecialSymbol = Compass);
        return (new WildPathSideExperience(calc.Settings, random), calc, random);
    }

    /// <summary>
    /// The grid is stored reel by reel, so this picks one row across the reels to give back strings
    /// in the layout the tests write.
    /// </summary>
    private static string[] Faces(ResultSet grid) =>
        [.. Enumerable.Range(0, 3).Select(row => string.Join(' ', grid.actualSymbols.Select(reel => Short(reel[row]!.itemIdentifier))))];

    /// <summary>
    /// Cutting the seven characters of the prefix turns NORMAL_8 into N8. An unlisted name without
    /// that prefix would come out garbled, so a new special symbol needs its own case here.
    /// </summary>
    private static string Short(string item) => item switch
    {
        "WILD" => "W",
        "SCATTER" => "S",
        "BONUS" => "B",
        "JACKPOT" => "J",
        _ => "N" + item["NORMAL_".Length..],
    };

    /// <summary>
    /// Walks reel by reel and top to bottom within a reel, so records come out by column first,
    /// then by row. Several assertions rely on that order.
    /// </summary>
    private static List<WildPathSideExperienceSymbolData> Records(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany(reel => reel).SelectMany(c => c!.sideExperiences.OfType<WildPathSideExperienceSymbolData>())];

    /// <summary>
    /// Degrees run clockwise from straight up, with row 0 at the top: 90 is right, 180 down, 270
    /// left. The top left corner (0, 0) thus keeps 90, 135 and 180, while the middle cell (2, 1)
    /// keeps all eight.
    /// </summary>
    public static TheoryData<int, int, int[]> Directions => new()
    {
        // column, row, directions the special symbol may take
        { 0, 0, [90, 135, 180] },
        { 4, 0, [180, 225, 270] },
        { 0, 2, [0, 45, 90] },
        { 4, 2, [0, 270, 315] },
        { 0, 1, [0, 45, 90, 135, 180] },
        { 2, 0, [90, 135, 180, 225, 270] },
        { 2, 1, [0, 45, 90, 135, 180, 225, 270, 315] },
        { 4, 1, [0, 180, 225, 270, 315] },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_path_never_points_straight_off_the_grid_and_each_allowed_direction_is_drawn_by_its_index(int column, int row, int[] allowed)
    {
        Assert.Equal(allowed, WildPathSideExperience.AllowedDegrees(column, row, 5, 3));
        for (var i = 0; i < allowed.Length; i++)
        {
            // The rows are rebuilt for each direction because the pass changes its grid, and the
            // filler holds no N8, so the one placed below is the only compass.
            var rows = new[] { "N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5" };
            var cells = rows[row].Split(' ');
            cells[column] = "N8";
            rows[row] = string.Join(' ', cells);
            var (feature, calc, random) = Make(i);
            var grid = calc.Grid(rows);

            feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

            // One compass asks for one draw, bounded by 0 and the number of allowed directions:
            // (0, 3) for a corner, (0, 8) for the middle.
            Assert.Equal((0, allowed.Length), Assert.Single(random.Asked));
            Assert.Equal(allowed[i], Assert.Single(Records(grid), r => r.isWildPathSymbol).degrees);
        }
    }

    [Fact]
    public void A_path_right_from_the_first_reel_turns_every_ordinary_cell_after_the_compass_and_passes_a_scatter()
    {
        var (feature, calc, _) = Make(2); // 90 from (0, 1)
        var grid = calc.Grid("N5 N6 N7 N5 N6", "N8 N1 S N2 N3", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal(["N5 N6 N7 N5 N6", "N8 W S W W", "N7 N5 N6 N7 N5"], Faces(grid));
        var path = Assert.Single(Records(grid), r => r.isWildPathSymbol);
        Assert.Equal((90, 0, 1, 5, 3), (path.degrees, path.columnOnReels, path.rowOnReels, path.columns, path.rows));
        // The dictionary is keyed by step, starting with the compass at 0. The scatter at step 2
        // keeps its place with a false flag, so a display can walk the whole path without gaps.
        Assert.Equal(
            [(0, 0, 1, false), (1, 1, 1, true), (2, 2, 1, false), (3, 3, 1, true), (4, 4, 1, true)],
            path.wildSwapVectorShouldSwap.OrderBy(p => p.Key).Select(p => (p.Key, (int)p.Value.columnAndRow.X, (int)p.Value.columnAndRow.Y, p.Value.shouldTransformToWild)));
        // Each turned cell remembers the symbol it held before, since the grid itself now shows
        // only WILD there. The scatter gets no such record.
        Assert.Equal(
            [(1, (int)NORMAL_1), (3, (int)NORMAL_2), (4, (int)NORMAL_3)],
            Records(grid).Where(r => !r.isWildPathSymbol).Select(r => (r.columnOnReels, r.origSymbolIdentifier)));
    }

    /// <summary>
    /// The kind under test sits at step 2 of a path going right along the top row; the cells after
    /// it must still turn, so a blocked cell is passed and does not stop the path.
    /// </summary>
    [Theory]
    [InlineData("S")]
    [InlineData("B")]
    [InlineData("W")]
    [InlineData("J")]
    [InlineData("N8")]
    public void The_special_kinds_and_the_compass_on_a_path_stay_and_get_no_turned_record(string kind)
    {
        // The second draw is used only in the N8 case, where a second compass stands in the row.
        var (feature, calc, _) = Make(0, 0); // the first compass goes 90 from (0, 0); a second one at (2, 0) draws 90 too
        var grid = calc.Grid($"N8 N1 {kind} N2 N3", "N5 N6 N7 N5 N6", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal($"N8 W {kind} W W", Faces(grid)[0]);
        var first = Records(grid).First(r => r.isWildPathSymbol);
        Assert.False(first.wildSwapVectorShouldSwap[2].shouldTransformToWild);
        Assert.DoesNotContain(Records(grid), r => !r.isWildPathSymbol && r.columnOnReels == 2);
    }

    /// <summary>
    /// The paths cover (1, 1), (2, 2) and (1, 1), (0, 2). When the second one arrives, the shared
    /// cell is already wild, yet its step must still say turning, unlike a wild that landed there
    /// by itself. The single record must keep NORMAL_1, the symbol from before the first path.
    /// </summary>
    [Fact]
    public void Two_crossing_paths_turn_their_shared_cell_once_and_both_record_it_as_turning()
    {
        // (0, 0) draws 135 (index 1 of 90, 135, 180); (2, 0) draws 225 (index 3 of 90, 135, 180, 225, 270): both reach (1, 1).
        var (feature, calc, _) = Make(1, 3);
        var grid = calc.Grid("N8 N5 N8 N5 N6", "N6 N1 N7 N5 N6", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        var paths = Records(grid).Where(r => r.isWildPathSymbol).ToList();
        Assert.Equal([135, 225], paths.Select(p => p.degrees));
        Assert.All(paths, p => Assert.Contains(p.wildSwapVectorShouldSwap.Values, s => s.columnAndRow.X == 1 && s.columnAndRow.Y == 1 && s.shouldTransformToWild));
        var crossing = Assert.Single(Records(grid), r => !r.isWildPathSymbol && r.columnOnReels == 1 && r.rowOnReels == 1);
        Assert.Equal((int)NORMAL_1, crossing.origSymbolIdentifier);
        Assert.Equal(["N8 N5 N8 N5 N6", "N6 W N7 N5 N6", "W N5 W N7 N5"], Faces(grid));
    }

    /// <summary>
    /// The director reads only what the pass left on the grid, so the pass has to run first. The
    /// compass comes first here because it stands on the first reel, not because paths are sorted
    /// ahead of turned cells.
    /// </summary>
    [Fact]
    public void The_director_hands_the_paths_over_before_the_lines_in_grid_order_and_nothing_without_a_compass()
    {
        var (feature, calc, _) = Make(2);
        var grid = calc.Grid("N5 N6 N7 N5 N6", "N8 N1 N2 N2 N3", "N7 N5 N6 N7 N5");
        var director = new WildPathSideExperienceDirector();
        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(calc.Grid("N5 N6 N7 N5 N6", "N1 N1 N2 N2 N3", "N7 N5 N6 N7 N5"))));

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var win = Assert.IsType<WildPathSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new SpinResult(grid)));

        Assert.Equal([(0, true), (1, false), (2, false), (3, false), (4, false)], win.getSymbolsSideExperienceData().Select(r => (r.columnOnReels, r.isWildPathSymbol)));
        Assert.Null(director.getExperienceWinAfterLines(new SpinResult(grid)));
        // The feature itself pays nothing.
        Assert.Equal(0, feature.getReward());
    }

    /// <summary>
    /// The second entry differs in cell and flag, so it is the repeated index alone that is
    /// refused; overwriting would silently lose a step of the path.
    /// </summary>
    [Fact]
    public void A_step_index_used_twice_is_refused()
    {
        var record = new WildPathSideExperienceSymbolData();
        record.addVectorToSwappingDict(0, new WildPathDataPack(0, 0, false));

        Assert.Throws<InvalidOperationException>(() => record.addVectorToSwappingDict(0, new WildPathDataPack(1, 0, true)));
    }
}
