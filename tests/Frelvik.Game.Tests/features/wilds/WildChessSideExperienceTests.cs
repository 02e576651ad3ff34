/*
 * Checks the rules by which knights walk over a landed grid and leave wilds, and the free-spin bar
 * that counts them. ModifyResultSetBeforeCalculation changes the grid in place, attaches walk and
 * cell records to the symbols and puts one progress result on the grid; the helpers below read
 * these back. The collected count lives in the feature, so tests of the bar send several grids
 * through one object in order. The director then passes progress and records on as a win that pays
 * nothing.
 */
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// Knights (N8) on the calculator rig's 5 × 3 grid; N5–N7 never pay, so only the knights' own wilds
/// and the scatters decide the trial. The path draw comes from a scripted source.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildChessSideExperienceTests
{
    private const string Knight = "NORMAL_8";

    /// <summary>
    /// The caller's configure runs after the defaults, so it can override any of them. The draws
    /// are handed out in order, one per knight that has a choice, and therefore must follow the
    /// order in which knights are walked.
    /// </summary>
    private static (WildChessSideExperience Feature, CalcRig Calc, QueuedRandom Random) Make(Action<WildChessSideExperienceConfiguration>? configure = null, Frelvik.Platform.Core.EngineLog? log = null, params int[] draws)
    {
        var random = new QueuedRandom(draws);
        var calc = new CalcRig(configure: s =>
        {
            var chess = s.data.sideExperiencesConfiguration.wildChessSideExperienceConfiguration;
            chess.hasWildChessSideExperience = true;
            chess.wildChessSpecialSymbol = Knight;
            chess.isHasCollectSpecialSymbolBar = true;
            chess.amountSpecialSymbolsToCollect = 5;
            chess.specialSymbolsCollectReward = 5;
            chess.collectSpecialSymbolSpriteName = "knight_collect";
            configure?.Invoke(chess);
        });
        return (new WildChessSideExperience(calc.Settings, calc.Calculator, random, log), calc, random);
    }

    /// <summary>
    /// Reads the grid row by row although it is stored column by column; the height is fixed at 3.
    /// </summary>
    private static string[] Faces(ResultSet grid) =>
        [.. Enumerable.Range(0, 3).Select(row => string.Join(' ', grid.actualSymbols.Select(reel => Short(reel[row]!.itemIdentifier))))];

    /// <summary>
    /// Items without an arm of their own are taken to start with "NORMAL_". A shorter name would
    /// throw in the slice, so a new special item needs its own arm.
    /// </summary>
    private static string Short(string item) => item switch
    {
        "WILD" => "W",
        "WILD_X2" => "W2",
        "SCATTER" => "S",
        "BONUS" => "B",
        _ => "N" + item["NORMAL_".Length..],
    };

    /// <summary>
    /// Keeps the order in which records were attached, which matters because a knight's walk record
    /// comes before its plain one.
    /// </summary>
    private static List<WildChessSideExperienceSymbolData> Records(ResultSet grid, int column, int row) =>
        [.. grid.actualSymbols[column][row]!.sideExperiences.OfType<WildChessSideExperienceSymbolData>()];

    /// <summary>
    /// Fails unless the grid carries exactly one progress result, so reading it also checks that it
    /// was not added twice.
    /// </summary>
    private static SpecialPathSideExperienceResultData Progress(ResultSet grid) =>
        Assert.Single(grid.sideExperiencesResultData.OfType<SpecialPathSideExperienceResultData>());

    /// <summary>
    /// Eight end points with two leg orders each make 16 paths. Right 1 then down 2 and down 2 then
    /// right 1 both end at (1, 2), but they cross different cells, so both are needed.
    /// </summary>
    [Fact]
    public void The_path_table_holds_the_sixteen_knight_moves_each_end_point_reached_by_both_leg_orders()
    {
        var table = WildChessPath.DefaultTable();

        Assert.Equal(16, table.Length);
        // Adds up the legs from (0, 0). Move gives the column and row change for one cell, which
        // the leg's cell count multiplies.
        var ends = table.Select(p => p.WildChessSteps.Aggregate((0, 0), (at, s) =>
        {
            var (dc, dr) = WildChessSideExperience.Move(s.Direction);
            return (at.Item1 + (dc * s.CellsCount), at.Item2 + (dr * s.CellsCount));
        })).ToList();
        // A leg of 1 and a leg of 2 always add up to 3, whatever their signs.
        Assert.All(ends, e => Assert.Equal(3, Math.Abs(e.Item1) + Math.Abs(e.Item2)));
        Assert.All(ends.GroupBy(e => e), g => Assert.Equal(2, g.Count()));
        // Two paths to the same end must start in different directions, which rules out a path
        // listed twice.
        Assert.All(table.GroupBy(p => ends[Array.IndexOf(table, p)]), g => Assert.NotEqual(g.First().WildChessSteps[0].Direction, g.Last().WildChessSteps[0].Direction));
    }

    /// <summary>
    /// Each end point that fits counts twice, once per leg order. From the corner (0, 0) only (1,
    /// 2) and (2, 1) fit, giving 4. From (2, 1) the moves of two rows leave the grid, but the four
    /// of two columns fit, giving 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(2, 1, 8)]
    [InlineData(4, 2, 4)]
    [InlineData(2, 0, 8)]
    public void Only_moves_that_stay_on_the_grid_are_drawn_from(int column, int row, int candidates)
    {
        var (feature, calc, random) = Make(c => c.isChooseTheBestPossiblePathForPlayer = false);
        var rows = new[] { "N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5" };
        var cells = rows[row].Split(' ');
        cells[column] = "N8";
        rows[row] = string.Join(' ', cells);

        feature.ModifyResultSetBeforeCalculation(calc.Grid(rows), 1, false, false, 1, 0);

        // The draw runs over the fitting moves alone, so its upper bound is their number and not
        // 16.
        Assert.Equal((0, candidates), Assert.Single(random.Asked));
    }

    /// <summary>
    /// Draw 0 goes right 1 and down 2, draw 1 down 2 and right 1, draw 3 down 1 and right 2. Draws
    /// 0 and 1 end on the same cell but turn different cells on the way.
    /// </summary>
    [Theory]
    [InlineData(0, "W W N7 N5 N6|N6 W N5 N6 N7|N7 W N6 N7 N5")]
    [InlineData(1, "W N6 N7 N5 N6|W N7 N5 N6 N7|W W N6 N7 N5")]
    [InlineData(3, "W N6 N7 N5 N6|W W W N6 N7|N7 N5 N6 N7 N5")]
    public void A_drawn_move_turns_the_knight_and_every_cell_it_enters(int draw, string after)
    {
        var (feature, calc, _) = Make(c => c.isChooseTheBestPossiblePathForPlayer = false, null, draw);
        var grid = calc.Grid("N8 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal(after.Split('|'), Faces(grid));
    }

    [Theory]
    [InlineData("N8 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5", "W W N7 N5 N6|N6 W N5 N6 N7|N7 W N6 N7 N5")]   // paths 2 and 3 tie: the earlier
    [InlineData("N8 S N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5", "W S N7 N5 N6|W N7 N5 N6 N7|W W N6 N7 N5")]     // a scatter on path 2: path 3 makes more
    [InlineData("N8 N6 N7 N5 N6|S N7 N5 N6 N7|N7 N5 N6 N7 N5", "W W N7 N5 N6|S W N5 N6 N7|N7 W N6 N7 N5")]
    public void The_best_move_makes_the_most_new_wilds_and_a_tie_keeps_the_earlier(string before, string after)
    {
        // The queued 3 would send a corner knight down 1 and right 2, and none of the expected
        // grids shows that. The draw is made but does not decide the path.
        var (feature, calc, random) = Make(null, null, 3);
        var grid = calc.Grid(before.Split('|'));

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal(after.Split('|'), Faces(grid));
        Assert.Single(random.Asked);
    }

    [Fact]
    public void A_scatter_on_the_way_stays_and_its_step_is_recorded_without_a_wild()
    {
        // Draw 0 leads right onto the scatter at (1, 0), then down through (1, 1) to (1, 2).
        var (feature, calc, _) = Make(c => c.isChooseTheBestPossiblePathForPlayer = false, null, 0);
        var grid = calc.Grid("N8 S N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        var knight = Records(grid, 0, 0)[0];
        Assert.True(knight.IsWildChessSymbol);
        // Each entry holds column and row as X and Y, the direction by which the cell was entered,
        // and whether it turns. The scatter keeps its entry with false, so the display can still
        // spend a step on it.
        Assert.Equal(
            [(0f, 0f, eStepDirection.None, true), (1f, 0f, eStepDirection.Right, false), (1f, 1f, eStepDirection.Down, true), (1f, 2f, eStepDirection.Down, true)],
            knight.WildChessDataPackCollection.Select(p => (p.ColumnAndRow.X, p.ColumnAndRow.Y, p.Direction, p.ShouldTransformToWild)));
        Assert.Equal("SCATTER", grid.actualSymbols[1][0]!.itemIdentifier);
        // A cell that does not turn gets no record of its own.
        Assert.Empty(Records(grid, 1, 0));
        Assert.Equal((5, 3), (knight.Columns, knight.Rows));
    }

    // A multiplier wild is a wild of an item of its own: a knight passing it leaves it and its
    // multiplier as they are, and the best move does not count it as a new wild.
    [Theory]
    [InlineData(false, "N8 N7 N7 N5 N6|N6 W2 N5 N6 N7|N7 N5 N6 N7 N5", "W W N7 N5 N6|N6 W2 N5 N6 N7|N7 W N6 N7 N5", 1)]
    [InlineData(true, "N8 N7 N7 N5 N6|N6 W2 N5 N6 N7|N7 N5 N6 N7 N5", "W N7 N7 N5 N6|W W2 N5 N6 N7|W W N6 N7 N5", 0)]
    public void A_knight_passing_a_multiplier_wild_leaves_it_and_its_multiplier(bool best, string before, string after, int untouchedPacks)
    {
        var random = new QueuedRandom(0);
        var calc = new CalcRig(configure: s =>
        {
            // The item has its own name but shares the WILD symbol, so the checks go by item name
            // to tell it from a plain wild. Make does not add it, which is why the rig is built
            // here.
            s.data.heightConfiguration.addedSymbols.Add(new Frelvik.Game.SpinEngine.Presentation.SymbolDimensions("WILD_X2", 1, 1, 1, Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.WILD));
            var chess = s.data.sideExperiencesConfiguration.wildChessSideExperienceConfiguration;
            chess.hasWildChessSideExperience = true;
            chess.wildChessSpecialSymbol = Knight;
            chess.isChooseTheBestPossiblePathForPlayer = best;
        });
        var feature = new WildChessSideExperience(calc.Settings, calc.Calculator, random, null);
        var grid = calc.Grid([.. before.Replace("W2", "WILD_X2", StringComparison.Ordinal).Split('|')]);

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal(after.Split('|'), Faces(grid));
        Assert.Equal("WILD_X2", grid.actualSymbols[1][1]!.itemIdentifier);
        Assert.Empty(Records(grid, 1, 1));
        Assert.Equal(untouchedPacks, Records(grid, 0, 0)[0].WildChessDataPackCollection.Count(p => !p.ShouldTransformToWild));
    }

    /// <summary>
    /// Both knight cells hold exactly two records, the walk and then the plain one with the former
    /// N8 face. A third would appear at (1, 0) if the first knight had turned that cell too.
    /// </summary>
    [Fact]
    public void No_knight_turns_another_knights_cell_and_each_knight_cell_carries_its_walk_then_its_plain_record()
    {
        // The knight at (0, 0) would enter (1, 0), another knight: that cell turns only by its own walk.
        var (feature, calc, _) = Make(c => c.isChooseTheBestPossiblePathForPlayer = false, null, 0, 0);
        var grid = calc.Grid("N8 N8 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        var first = Records(grid, 0, 0)[0];
        // Entry 0 is the knight's own cell, so entry 1 is its first step, onto the other knight.
        Assert.False(first.WildChessDataPackCollection[1].ShouldTransformToWild);
        foreach (var column in new[] { 0, 1 })
        {
            var records = Records(grid, column, 0);
            Assert.Equal([true, false], records.Select(r => r.IsWildChessSymbol));
            Assert.Equal((int)Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_8, records[1].OriginalSymbolIdentifier);
            Assert.Equal("WILD", grid.actualSymbols[column][0]!.itemIdentifier);
        }
    }

    [Fact]
    public void Crossing_walks_turn_a_shared_cell_once_and_the_later_knight_sees_it_marked()
    {
        // (0, 0) walks right 1, down 2 through (1, 1); (2, 0) walks its third fitting move, down 1 then left 2, through (1, 1) too.
        var (feature, calc, _) = Make(c => c.isChooseTheBestPossiblePathForPlayer = false, null, 0, 2);
        var grid = calc.Grid("N8 N6 N8 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        // The first knight has already turned (1, 1), so the second adds no record there.
        Assert.Single(Records(grid, 1, 1));
        var second = Records(grid, 2, 0)[0];
        // A plain wild left by another knight still counts as turned in the later walk, unlike a
        // scatter or a multiplier wild.
        Assert.Contains(second.WildChessDataPackCollection, p => p.ColumnAndRow.X == 1 && p.ColumnAndRow.Y == 1 && p.ShouldTransformToWild);
    }

    /// <summary>
    /// An empty path table leaves no move to any knight. Two knights on each of two spins meet this
    /// four times, yet only one warning is expected.
    /// </summary>
    [Fact]
    public void A_knight_without_a_fitting_move_turns_only_its_own_cell_and_is_logged_once()
    {
        using var logs = new LogCapture();
        var (feature, calc, _) = Make(c => c.allPossibleKnightPathes = [], logs.Log);
        for (var spin = 0; spin < 2; spin++)
        {
            var grid = calc.Grid("N8 N6 N7 N5 N6", "N6 N7 N5 N8 N7", "N7 N5 N6 N7 N5");

            feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

            Assert.Equal(["W N6 N7 N5 N6", "N6 N7 N5 W N7", "N7 N5 N6 N7 N5"], Faces(grid));
        }

        Assert.Single(logs.Warnings, l => l.Contains("no knight's move", StringComparison.Ordinal));
    }

    /// <summary>
    /// Against a bar of 5, the base spin counts nothing, the first free spin makes 4 and the next
    /// 6, which pays. The following spin starts from 0 and shows 2, not 3, so the surplus of 1 is
    /// not carried over.
    /// </summary>
    [Fact]
    public void Knights_count_only_in_free_spins_and_a_full_bar_pays_once_then_starts_again()
    {
        var (feature, calc, _) = Make();
        var twoKnights = new[] { "N8 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N8" };
        var fourKnights = new[] { "N8 N6 N7 N5 N8", "N6 N7 N5 N6 N7", "N8 N5 N6 N7 N8" };

        var spins = new (string[] Grid, bool Free, int Count, bool Pays)[]
        {
            (fourKnights, false, 0, false),
            (fourKnights, true, 4, false),
            (twoKnights, true, 6, true),
            (twoKnights, true, 2, false),
        };
        foreach (var (rows, free, count, pays) in spins)
        {
            var grid = calc.Grid(rows);
            feature.ModifyResultSetBeforeCalculation(grid, 1, false, free, 1, free ? 3 : 0);

            // The full count of 6 stays visible on the paying spin; it is cleared only when the
            // next spin is processed.
            Assert.Equal(count, feature.m_SpecialSymbolsCollectedCount);
            Assert.Equal(pays, feature.shouldRewardScatter(grid));
            // The reward is tied to the current spin: it drops back to 0 on the next one, so it
            // must be read before another grid is processed.
            Assert.Equal(pays ? 5 : 0, feature.GetAdditionalFreeSpins());
            var progress = Progress(grid);
            Assert.Equal((free, count, 5, 5L), (progress.IsInFreeSpins, progress.SpecialSymbolsCollectedAmount, progress.AmountSpecialSymbolsToCollect, progress.Reward));
        }
    }

    /// <summary>
    /// Three knights in free spins first bring the count to 3. Three scatters in the base game then
    /// reset it to 0, while the same grid during free spins leaves the 3 in place.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void A_grid_that_triggers_free_spins_resets_the_count_in_the_base_game_only(bool inFreeSpins, int countAfter)
    {
        var (feature, calc, _) = Make();
        feature.ModifyResultSetBeforeCalculation(calc.Grid("N8 N6 N7 N5 N8", "N6 N7 N5 N6 N7", "N8 N5 N6 N7 N5"), 1, false, true, 1, 3);
        Assert.Equal(3, feature.m_SpecialSymbolsCollectedCount);

        var scatters = calc.Grid("S N6 S N5 S", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        feature.ModifyResultSetBeforeCalculation(scatters, 1, false, inFreeSpins, 1, inFreeSpins ? 2 : 0);

        Assert.Equal(countAfter, feature.m_SpecialSymbolsCollectedCount);
        Assert.True(Progress(scatters).HasFreeSpins);
    }

    /// <summary>
    /// Six knights exceed the amount of 5 and are still counted, but with the bar switched off
    /// neither the reward check nor the extra free spins respond.
    /// </summary>
    [Fact]
    public void Without_the_bar_knights_are_counted_in_free_spins_but_never_pay()
    {
        var (feature, calc, _) = Make(c => c.isHasCollectSpecialSymbolBar = false);
        var grid = calc.Grid("N8 N6 N8 N5 N8", "N6 N7 N5 N6 N7", "N8 N5 N8 N7 N8");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, true, 1, 3);

        Assert.Equal(6, feature.m_SpecialSymbolsCollectedCount);
        Assert.False(feature.shouldRewardScatter(grid));
        Assert.Equal(0, feature.GetAdditionalFreeSpins());
    }

    [Fact]
    public void In_free_spins_a_knights_records_carry_the_collect_face()
    {
        var (feature, calc, _) = Make();
        var grid = calc.Grid("N8 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, true, 1, 3);

        // Both the walk record and the plain record of the knight's cell carry the sprite name,
        // while a cell the knight merely enters has an empty one.
        Assert.All(Records(grid, 0, 0), r => Assert.Equal("knight_collect", r.SpecialSymbolSpriteName));
        Assert.Equal(string.Empty, Records(grid, 1, 0).Single().SpecialSymbolSpriteName);
    }

    /// <summary>
    /// A win is made whenever the feature has processed the grid, even without knights, because the
    /// progress alone has to reach the display. A grid that never went through the feature gives
    /// null.
    /// </summary>
    [Fact]
    public void The_director_hands_every_spin_of_the_feature_on_with_its_progress_and_records_and_pays_nothing()
    {
        var (feature, calc, _) = Make();
        var director = new WildChessSideExperienceDirector();
        var without = calc.Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        Assert.Null(director.getExperienceWinBeforeLineDisplay(new Frelvik.Game.SpinEngine.Spins.SpinResult(without)));

        var quiet = calc.Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        feature.ModifyResultSetBeforeCalculation(quiet, 1, false, false, 1, 0);
        var knights = calc.Grid("N8 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        feature.ModifyResultSetBeforeCalculation(knights, 1, false, false, 1, 0);

        var none = Assert.IsType<WildChessSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new Frelvik.Game.SpinEngine.Spins.SpinResult(quiet)));
        var win = Assert.IsType<WildChessSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new Frelvik.Game.SpinEngine.Spins.SpinResult(knights)));
        Assert.Empty(none.GetWildChessSideExperienceSymbolDataCollection());
        // One knight gives five records: its walk, the plain record of its own cell, and one for
        // each of the three cells it entered.
        Assert.Equal([true, false, false, false, false], win.GetWildChessSideExperienceSymbolDataCollection().Select(r => r.IsWildChessSymbol));
        // The win must hand over the very progress object attached to the grid, not an equal copy.
        Assert.Same(Progress(knights), win.GetResultData());
        Assert.Equal((0L, Frelvik.Game.SpinEngine.Features.SIDE_WIN_TYPE.WILD_CHESS_WIN), (win.getWinAmount(), win.getSideWinType()));
    }
}
