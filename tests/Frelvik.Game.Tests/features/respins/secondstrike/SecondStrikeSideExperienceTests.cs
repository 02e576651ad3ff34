/*
 * Tests the rules of the second strike on calculator grids: when a draw takes place, which cells
 * it marks and what the replay shows. Rig.Spin passes a grid through the feature's hooks around a
 * line calculation, while Rig.Draw skips the calculation and names the winning types outright. The
 * feature keeps the struck grid between spins, so one Rig must serve both a strike and its replay.
 * Results are read back from the grid through Record, Marked and Names, and the scripted random
 * counts its draws, which shows whether a draw was made at all.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.SpinEngine.Spins;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Respins.SecondStrike;

/// <summary>
/// The second strike on the calculator rig's 5 × 3 grid, driven in the service's order (grid hooks,
/// the line wins, the after-calculation hook) with scripted draws: integers answer the type pick,
/// the count and the cells; the float answers the strike draw.
/// </summary>
public sealed class SecondStrikeSideExperienceTests
{
    // The first three reels are all N1: every line pays N1. N5 to N8 never pay.
    private static readonly string[] N1Grid = ["N1 N1 N1 N5 N6", "N1 N1 N1 N6 N7", "N1 N1 N1 N7 N8"];

    /// <summary>
    /// Holds N5 to N8 alone, so it brings no line wins of its own and none of the lower types used
    /// as winners in the tests.
    /// </summary>
    private static readonly string[] Other = ["N8 N7 N6 N5 N8", "N7 N6 N5 N8 N7", "N6 N5 N8 N7 N6"];

    private sealed class Rig(MachineTableType layout = MachineTableType.TABLE_3X5)
    {
        public CalcRig Calc { get; } = new(layout);

        public LogRecorder Log { get; } = new();

        public ScriptedRandom Random { get; } = new();

        /// <summary>
        /// One feature per rig, made on first use: the strike waiting for its replay lives in it
        /// and must carry over from one Spin to the next.
        /// </summary>
        public SecondStrikeSideExperience Feature => feature ??= new SecondStrikeSideExperience(Calc.Settings, Random, Log.Log);

        private SecondStrikeSideExperience? feature;

        /// <summary>One spin on <paramref name="grid"/> as the service runs it.</summary>
        public SpinResult Spin(ResultSet grid)
        {
            // On a replay this hook rewrites the grid, so it has to come before Calculate;
            // otherwise the lines would be paid on the refilled symbols.
            Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
            var result = Calc.Calculate(grid);
            // Hands over the winning types from which the next hook draws, so the two calls keep
            // this order.
            Feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
            Feature.ModifyResultSetAfterCalculation(grid, 1, false, result.winAmount, 1, 1);
            return result;
        }

        /// <summary>The after-calculation hooks of a spin whose line wins are of <paramref name="types"/>.</summary>
        public void Draw(ResultSet grid, params OddsData.SYMBOLS[] types)
        {
            // Each type becomes one made-up combination, so order and duplicates reach the feature
            // just as the test wrote them. The before-calculation hook is not called, so Draw
            // plays no replay.
            Feature.ModifyWinningSymbolsCombinationWinsAfterCalculation([.. types.Select(t => new WinningSymbolsCombination(0, [new Vector2(0, 0)], 5, t))], []);
            Feature.ModifyResultSetAfterCalculation(grid, 1, false, 5, 1, 1);
        }
    }

    /// <summary>
    /// SingleOrDefault throws on a second record, so each read also checks that the grid carries
    /// one at most.
    /// </summary>
    private static SecondStrikeResultData? Record(ResultSet grid) => grid.GetSideExperiencesResultData().OfType<SecondStrikeResultData>().SingleOrDefault();

    /// <summary>
    /// Gives reel and row in reel order, then row order; null cells are skipped.
    /// </summary>
    private static List<(int Reel, int Row)> Marked(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => (cell, r, row)))
            .Where(c => c.cell is not null && c.cell.sideExperiences.OfType<SecondStrikeSymbolData>().Any(d => d.isPlacedSymbol))
            .Select(c => (c.r, c.row))];

    private static string[][] Names(ResultSet grid) => [.. grid.actualSymbols.Select(reel => reel.Where(c => c is not null).Select(c => c!.itemIdentifier).ToArray())];

    [Fact]
    public void Wild_only_lines_draw_nothing_and_attach_no_record()
    {
        var rig = new Rig();
        var grid = rig.Calc.Grid("W W W W W", "W W W W W", "W W W W W");
        var result = rig.Spin(grid);

        Assert.NotEmpty(result.lineWinsList);
        Assert.All(result.lineWinsList, w => Assert.Equal(WILD, w.symbolType));
        Assert.Null(Record(grid));
        Assert.False(rig.Feature.hasFollowUpSpin());
        // With wilds left out there is no type to strike, so the feature stops before it draws.
        Assert.Equal(0, rig.Random.FloatDraws);
    }

    /// <summary>
    /// 0.2 is a losing value: a draw has to be below it to strike, as 0.19 does in the next test.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f)]
    public void A_losing_draw_keeps_a_record_of_minus_one_with_every_winning_type_and_no_follow_up(float draw)
    {
        var rig = new Rig();
        rig.Random.QueueFloats(draw);
        var grid = rig.Calc.Grid(Other);
        rig.Draw(grid, NORMAL_2, WILD, NORMAL_3, NORMAL_2);

        var record = Assert.IsType<SecondStrikeResultData>(Record(grid));
        Assert.Equal(SecondStrikeSideExperience.LOSING_SYMBOL_TYPE, record.winningSymbol);
        Assert.Empty(record.symbolData);
        // The wild and the repeated NORMAL_2 are dropped, so four wins leave two types.
        Assert.Equal([(int)NORMAL_2, (int)NORMAL_3], record.otherSymbols);
        Assert.Empty(Marked(grid));
        Assert.False(rig.Feature.hasFollowUpSpin());
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void A_strike_marks_three_to_five_other_cells_and_asks_for_the_replay(int countAnswer, int marked)
    {
        var rig = new Rig();
        rig.Random.QueueFloats(0.19f);
        // The first answer picks index 1 of the winning types, NORMAL_1, which leaves NORMAL_2 as
        // the other type; the second answer is the count.
        rig.Random.QueueInts(1, countAnswer);
        var grid = rig.Calc.Grid(N1Grid);
        rig.Draw(grid, NORMAL_2, NORMAL_1);

        var record = Assert.IsType<SecondStrikeResultData>(Record(grid));
        Assert.Equal((int)NORMAL_1, record.winningSymbol);
        Assert.Equal([(int)NORMAL_2], record.otherSymbols);
        Assert.Equal(marked, record.symbolData.Length);
        Assert.Equal(marked, Marked(grid).Count);
        Assert.All(Marked(grid), c => Assert.NotEqual("NORMAL_1", grid.actualSymbols[c.Reel][c.Row]!.itemIdentifier));
        // The upper bound is exclusive: a range of 3 to 6 gives 3, 4 or 5. The grid has six cells
        // that are not N1, enough for each count.
        Assert.Equal((3, 6), rig.Random.IntDraws[1]);
        Assert.True(rig.Feature.hasFollowUpSpin());
    }

    [Fact]
    public void With_two_candidate_cells_a_strike_marks_both_whatever_the_count_drawn()
    {
        var rig = new Rig();
        rig.Random.QueueInts(0, 2);
        // S, B and J are no candidates and neither is an N1, so N7 at (4, 1) and N6 at (4, 2)
        // remain. No float is queued here, and the draw strikes all the same.
        var grid = rig.Calc.Grid("N1 N1 N1 S N1", "N1 N1 N1 B N7", "N1 N1 N1 J N6");
        rig.Draw(grid, NORMAL_1);

        Assert.Equal([(4, 1), (4, 2)], Marked(grid).Order());
        Assert.Equal(2, Record(grid)!.symbolData.Length);
    }

    [Fact]
    public void No_candidate_cell_draws_no_strike_and_attaches_no_record()
    {
        var rig = new Rig();
        var grid = rig.Calc.Grid("N1 N1 N1 S N1", "N1 N1 N1 B N1", "N1 N1 N1 J N1");
        rig.Draw(grid, NORMAL_1);

        Assert.Null(Record(grid));
        // The candidates are looked for before the strike draw: with none, no float is taken.
        Assert.Equal(0, rig.Random.FloatDraws);
        Assert.False(rig.Feature.hasFollowUpSpin());
    }

    [Fact]
    public void The_replay_shows_its_own_copy_of_the_struck_grid_is_paid_by_the_lines_and_never_strikes()
    {
        var rig = new Rig();
        // Candidates run column by column from reel 2: three first-candidate draws mark all of reel 2.
        rig.Random.QueueInts(0, 0, 0, 0, 0);
        // Two N2 from the left already pay, so N2 is struck and reel 2 holds the first candidates.
        // A picked cell leaves the list, so picking index 0 three times takes rows 0, 1 and 2.
        var grid = rig.Calc.Grid("N2 N2 N5 N5 N6", "N2 N2 N6 N6 N7", "N2 N2 N7 N7 N8");
        var struck = rig.Spin(grid);
        Assert.Equal((int)NORMAL_2, Record(grid)!.winningSymbol);
        var marked = Marked(grid);
        Assert.Equal([(2, 0), (2, 1), (2, 2)], marked);
        // Kept as strings, because the grid object is overwritten below.
        var before = Names(grid);

        // The service refills the same grid object for the next spin, records and all.
        grid.Refill([.. Names(rig.Calc.Grid(Other))]);
        // With the cells refilled and the record gone, the struck symbols can come back only from
        // the feature's own copy.
        grid.CleanSideExperienceResultData();
        var replay = rig.Spin(grid);

        var after = Names(grid);
        for (var reel = 0; reel < 5; reel++)
        {
            for (var row = 0; row < 3; row++)
            {
                Assert.Equal(marked.Contains((reel, row)) ? "NORMAL_2" : before[reel][row], after[reel][row]);
            }
        }

        // The marked reel extends the N2 lines from two symbols to at least three, and the normal
        // line calculation pays for that.
        Assert.True(replay.lineWinAmount > struck.lineWinAmount);
        Assert.Null(Record(grid));
        Assert.False(rig.Feature.hasFollowUpSpin());
        // This is still the one draw of the first spin; the replay made none.
        Assert.Equal(1, rig.Random.FloatDraws);

        // The spin after the replay is drawn as usual.
        grid.Refill([.. Names(rig.Calc.Grid(Other))]);
        // The kept copy is used up by the replay, so this grid must come through unchanged.
        rig.Spin(grid);
        Assert.Equal(Names(rig.Calc.Grid(Other)), Names(grid));
    }

    [Fact]
    public void The_replay_walks_every_column_with_its_own_length()
    {
        // The columns have 3, 4, 4, 4 and 3 cells: a walk that used the first column's length
        // throughout would miss the fourth cells.
        var rig = new Rig(MachineTableType.TABLE_3X4X4X4X3);
        // Written reel by reel, not row by row; NORMAL_1 fills reel 0 and appears nowhere else.
        string?[][] reels = [.. new[] { "1 1 1", "5 6 7 8", "6 7 8 5", "7 8 5 6", "8 5 6" }.Select(r => r.Split(' ').Select(n => (string?)("NORMAL_" + n)).ToArray())];
        var grid = new ResultSet(rig.Calc.Settings.data.heightConfiguration, rig.Calc.Settings.GetMachineTableDimensions(new()), rig.Log.Log);
        grid.setActualSymbols(reels);
        // Candidates run column by column: index 3 is reel 1's fourth cell, then 6 and 9.
        rig.Random.QueueInts(0, 0, 3, 5, 7);
        // The answers 5 and 7 index a list that has already lost the cells picked before: 5 lands
        // on original index 6 and 7 on 9. The strike so marks (1, 3), (2, 2) and (3, 1).
        rig.Draw(grid, NORMAL_1);
        Assert.Contains((1, 3), Marked(grid));

        // NORMAL_2 is absent from the struck grid, so a cell the replay failed to restore would
        // give itself away.
        grid.Refill([.. reels.Select(r => r.Select(_ => (string?)"NORMAL_2").ToArray())]);
        rig.Feature.ModifyResultSetBeforeCalculation(grid, 2, false, false, 1, 0);

        var names = Names(grid);
        Assert.Equal("NORMAL_1", names[1][3]);
        // 18 cells less 6 of NORMAL_1, the three of reel 0 and the three marked, leave 12 of other
        // types.
        Assert.Equal(reels.Sum(r => r.Length) - 6, names.SelectMany(r => r).Count(n => n != "NORMAL_1"));
        Assert.DoesNotContain("NORMAL_2", names.SelectMany(r => r));
    }

    [Fact]
    public void A_struck_type_without_a_symbol_definition_strikes_nothing_logged_once()
    {
        var rig = new Rig();
        // Two spins on the same rig: each gets its own losing record, but the error may be logged
        // once between them.
        for (var spin = 0; spin < 2; spin++)
        {
            var grid = rig.Calc.Grid(Other);
            rig.Draw(grid, NORMAL_13);

            var record = Assert.IsType<SecondStrikeResultData>(Record(grid));
            Assert.Equal(SecondStrikeSideExperience.LOSING_SYMBOL_TYPE, record.winningSymbol);
            Assert.Empty(Marked(grid));
            Assert.False(rig.Feature.hasFollowUpSpin());
        }

        Assert.Contains(NORMAL_13.ToString("D"), Assert.Single(rig.Log.Errors));
    }
}
