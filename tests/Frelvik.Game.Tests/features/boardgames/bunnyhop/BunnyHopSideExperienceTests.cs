/*
 * Exercises the bunny-hop rules without any display. Each test sets up a BunnyRig with queued
 * draws, adjusts the configuration or writes a saved game, and only then opens the feature, since
 * opening reads both. A roll is the call after the line calculation on a grid that shows the dice;
 * it fills the feature's list of moves, changes its board and position, saves the game and
 * attaches a record to the grid. The tests read those results directly or through Describe, which
 * turns the moves into short text.
 */
using Frelvik.Game.Features.BoardGames.BunnyHop;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Features.BoardGames.BunnyHop.BunnyHopSideExperienceMove.eBunnyHopStep;
using static Frelvik.Game.SpinEngine.Features.Configuration.BunnyHopSideExperienceConfiguration;
using static Frelvik.Game.SpinEngine.Features.Configuration.eBunnyHopCellType;

namespace Frelvik.Game.Tests.Features.BoardGames.BunnyHop;

/// <summary>The bunny-hop board's rules: placing the dice, the die, the moves round the board, the prizes, the saved game and refused content.</summary>
[Collection(GameStatics.Name)]
public sealed class BunnyHopSideExperienceTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(40, 40, true)]
    [InlineData(40, 41, false)]
    [InlineData(99, 99, true)]
    public void The_dice_is_placed_when_the_draw_below_100_does_not_exceed_the_odds(int odds, int draw, bool placed)
    {
        // The first draw decides whether the dice is placed and the second picks its cell.
        // Equality counts as a hit, so odds of 40 place it on the 41 draws from 0 to 40, and odds
        // of 0 still place it on a draw of 0.
        using var rig = new BunnyRig(draw, 99);
        rig.Configuration.diceSymbolOdds = odds;
        var feature = rig.Open();
        var grid = rig.Grid(BunnyRig.Plain);

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 10, 0);

        var dice = grid.actualSymbolsArray.getResultSymbolsListWithinDimensions().Where(c => c?.itemIdentifier == "NORMAL_9").ToList();
        Assert.Equal(placed ? 1 : 0, dice.Count);
        if (placed)
        {
            // A cell is drawn in [0, 14) of the 15, so the last row of the last reel is never chosen; 99 clamps to 13, the middle of the last reel.
            Assert.Equal((0, 14), rig.Random.Asked[1]);
            // Cells are counted down each reel of three rows: 13 / 3 gives reel 4 and 13 % 3 gives
            // row 1.
            Assert.Same(grid.actualSymbols[4][1], dice[0]);
            Assert.Equal((int)Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_9, dice[0]!.symbolIdentifier);
        }
    }

    [Fact]
    public void A_grid_without_the_dice_rolls_nothing_and_saves_nothing()
    {
        using var rig = new BunnyRig(3);
        var feature = rig.Open();

        var grid = rig.Roll(feature, BunnyRig.Plain);

        // Without the dice the queued 3 must not be taken as a die: no record, no move, nothing
        // stored and nothing to complete.
        Assert.Empty(grid.sideExperiencesResultData);
        Assert.Empty(feature.bunnyMoves);
        Assert.Null(BunnyRig.Saved);
        Assert.False(feature.canCompleteExperience());
    }

    // 28 cells of nothing; the lap bonus is 2 bets per line at a total bet of 250 on 25 lines: 20 coins.
    [Theory]
    [InlineData(0, 3, 3, "3N0")]
    [InlineData(25, 5, 2, "3N20+ 2N0")]
    [InlineData(23, 5, 0, "5N20+ 0N0")]
    [InlineData(27, 1, 0, "1N20+ 0N0")]
    public void The_bunny_hops_by_the_die_and_passing_the_start_pays_the_lap_bonus_and_starts_a_new_run(int from, int die, int to, string moves)
    {
        // A roll that reaches the start is split there into two moves. From 25 a die of 5 makes 3
        // hops to cell 28, which is cell 0, and pays 250 / 25 * 2 = 20, then makes the other 2.
        // Landing exactly on the start, as from 23 with 5, still adds a second move of 0 hops, so
        // a lap always leaves two entries.
        using var rig = new BunnyRig(die);
        rig.Configuration.roundBonusBetMultiplier = 2;
        rig.Save(from);
        var feature = rig.Open();

        var grid = rig.Roll(feature);

        Assert.Equal(moves, Describe(feature));
        Assert.Equal(to, feature.m_BunnyPosition);
        var record = Assert.Single(grid.sideExperiencesResultData.OfType<BunnyHopSideExperienceResultData>());
        Assert.Equal(die, record.m_DiceResult);
        // The record shares the feature's own list of moves and does not copy it, so what is
        // displayed is the same list that was rolled.
        Assert.Same(feature.bunnyMoves, record.m_BunnyMoves);
        Assert.Equal(feature.bunnyMoves.Sum(m => m.Reward), feature.getReward());
        Assert.Equal((1, 6), rig.Random.Asked[0]);
    }

    [Fact]
    public void A_boost_past_the_start_hops_fast_to_the_start_for_the_lap_bonus_and_fast_on()
    {
        // Die 2 from 24 lands on the carrot at 26; the boost roll of 4 runs 2 to the start and 2 beyond.
        using var rig = new BunnyRig(2, 4);
        rig.Save(24, (26, BOOST));
        var feature = rig.Open();

        rig.Roll(feature);

        // The boost is split at the start as a die roll is, and both halves stay fast. The lap
        // pays 10, one bet per line of 250 / 25, because the lap multiplier is left at its
        // default.
        Assert.Equal("2N0 2F10+ 2F0", Describe(feature));
        Assert.Equal(2, feature.m_BunnyPosition);
        Assert.Equal((1, 6), rig.Random.Asked[1]);
        Assert.Equal(NONE, feature.m_Board.getCellType(26));
    }

    // Bets per line are the total bet over 25 lines; a prize is that times its multiplier, in 64 bits.
    [Theory]
    [InlineData(COIN, 250, 3, 30)]
    [InlineData(MONEY_SACK, 250, 7, 70)]
    [InlineData(BUNNY, 250, 20, 200)]
    [InlineData(COIN, 250_000_000_000, 3, 30_000_000_000)]
    [InlineData(BUNNY, 249, 20, 180)]
    [InlineData(MONEY_SACK, 250, -4, 0)]
    public void A_prize_cell_pays_its_bets_per_line_and_empties(eBunnyHopCellType prize, long totalBet, int multiplier, long paid)
    {
        using var rig = new BunnyRig(2);
        // All three multipliers get the row's value, so one test body serves whichever prize the
        // row names. The division comes first and drops the remainder: 249 / 25 is 9 and 9 * 20 is
        // 180, where multiplying first would give 199. A negative multiplier pays 0 and never
        // takes coins, and the 30,000,000,000 row would overflow 32 bits.
        rig.Configuration.coinPrizeBetMultiplier = multiplier;
        rig.Configuration.moneyPrizeBetMultiplier = multiplier;
        rig.Configuration.bunnyPrizeBetMultiplier = multiplier;
        rig.Save(3, (5, prize));
        var feature = rig.Open();

        rig.Roll(feature, totalBet: totalBet);

        var move = Assert.Single(feature.bunnyMoves);
        Assert.Equal(paid, move.Reward);
        Assert.Equal(paid, feature.getReward());
        // A prize cell that pays 0 is still emptied and still leaves its move, but there is
        // nothing to complete.
        Assert.Equal(paid > 0, feature.canCompleteExperience());
        Assert.Equal(NONE, feature.m_Board.getCellType(5));
        Assert.Equal(NONE, move.Board!.getCellType(5));
        feature.Reset();
        Assert.Equal(0, feature.getReward());
    }

    // The lap reshuffles the board, so a coin beyond the start is dealt away before the bunny gets there.
    [Theory]
    [InlineData(0, 2, "2N10+")]
    [InlineData(25, 5, "3N10+ 2N0")]
    public void Default_multipliers_pay_one_bet_per_line_for_a_coin_and_for_a_lap(int from, int die, string moves)
    {
        // No multiplier is set here, so the expected 10 is 250 / 25 times the default of 1. In the
        // second row the 10 is the lap's, and the coin saved on cell 2 is gone when the bunny
        // lands there.
        using var rig = new BunnyRig(die);
        rig.Save(from, (2, COIN));
        var feature = rig.Open();

        rig.Roll(feature);

        Assert.Equal(moves, Describe(feature));
    }

    [Fact]
    public void A_shuffle_cell_deals_every_cell_but_the_start_again_then_empties_the_bunnys_cell()
    {
        using var rig = new BunnyRig(1);
        rig.Configuration.bunnyHopCellPopulateOdds = [new BunnyHopCellPopulateOdds { type = COIN, odds = 1 }];
        var feature = rig.Open();
        // With no saved game the board is dealt from the odds, here coins only, so every cell is
        // overwritten to put the shuffle under a die of 1 and to make later coins proof of a new
        // deal.
        for (var i = 0; i < 28; i++)
        {
            feature.m_Board.setCellType(i, i == 1 ? SHUFFLE : NONE);
        }

        rig.Roll(feature);

        var move = Assert.Single(feature.bunnyMoves);
        Assert.Equal(0, move.Reward);
        Assert.Equal(NONE, feature.m_Board.getCellType(0));
        Assert.Equal(NONE, feature.m_Board.getCellType(1));
        Assert.All(Enumerable.Range(2, 26), i => Assert.Equal(COIN, feature.m_Board.getCellType(i)));
        // The move carries a copy taken after the deal, so later changes to the live board do not
        // alter what this move shows.
        Assert.NotSame(feature.m_Board, move.Board);
        Assert.Equal(COIN, move.Board!.getCellType(27));
    }

    // r in [0, total), the first entry whose running weight exceeds r; no weight at all gives the first.
    [Theory]
    [InlineData(new[] { 3, 5, 2 }, 0, COIN)]
    [InlineData(new[] { 3, 5, 2 }, 2, COIN)]
    [InlineData(new[] { 3, 5, 2 }, 3, BOOST)]
    [InlineData(new[] { 3, 5, 2 }, 9, BUNNY)]
    [InlineData(new[] { 0, 0, 0 }, 0, COIN)]
    [InlineData(new[] { -7, 0, 4 }, 0, BUNNY)]
    public void The_shuffle_draws_cell_types_by_weight(int[] weights, int draw, eBunnyHopCellType dealt)
    {
        // For weights 3, 5 and 2 the running sums are 3, 8 and 10: a draw of 2 gives the first
        // type, 3 the second and 9 the third. A negative weight counts as 0; if -7 were added in,
        // no running sum would exceed a draw of 0 and the last type could not be reached.
        var random = new QueuedRandom(draw);
        BunnyHopCellPopulateOdds[] odds =
        [
            new() { type = COIN, odds = weights[0] },
            new() { type = BOOST, odds = weights[1] },
            new() { type = BUNNY, odds = weights[2] },
        ];

        Assert.Equal(dealt, BunnyHopSideExperienceBoard.DrawType(odds, random));
    }

    [Fact]
    public void A_roll_that_keeps_boosting_stops_after_64_moves_and_is_logged()
    {
        // Every dealt cell is a carrot (the empty type's weight only keeps the content playable) and
        // every boost hops 2, so the bunny passes the start one cell over and lands on a new carrot.
        using var rig = new BunnyRig();
        rig.Configuration.bunnyHopCellPopulateOdds = [new() { type = BOOST, odds = 5 }, new() { type = NONE, odds = 1 }];
        // The upper bound is exclusive, so a range from 2 to 3 leaves 2 as the only boost.
        rig.Configuration.minBoostSteps = 2;
        rig.Configuration.maxBoostSteps = 3;
        var feature = rig.Open();

        rig.Roll(feature);

        // The limit counts entries in the list of moves, so a boost split at the start uses up
        // two. The cut roll is still saved like any other.
        Assert.Equal(BunnyHopSideExperience.MAX_MOVES_PER_ROLL, feature.bunnyMoves.Count);
        Assert.Contains(rig.Log.Errors, e => e.Contains("cut short after 64 moves", StringComparison.Ordinal));
        Assert.NotNull(BunnyRig.Saved);
    }

    [Fact]
    public void The_game_is_saved_in_the_form_every_bunny_hop_machine_reads()
    {
        var board = new BunnyHopSideExperienceBoard(3, []);
        board.setCellType(1, COIN);

        // The whole text is compared, so the key names, their order and the numbers written as
        // strings are all part of the stored form; changing one would break games already saved.
        Assert.Equal("""{"bunny_position":"2","board":[{"index":"0","type":"NONE"},{"index":"1","type":"COIN"},{"index":"2","type":"NONE"}]}""",
            BunnyHopSideExperience.SessionText(board, 2));
    }

    [Fact]
    public void A_roll_saved_on_one_machine_is_the_board_and_bunny_another_opens_with()
    {
        using var rig = new BunnyRig(4);
        rig.Save(10, (14, MONEY_SACK), (20, BUNNY));
        var first = rig.Open(tag: "fv_one");
        rig.Roll(first);

        // The second machine has another tag yet finds the game, because the session key does not
        // depend on the tag. It must be opened after the first has rolled: the bunny is then on 10
        // + 4 = 14, the sack there is taken and the prize on 20 is still waiting.
        var second = rig.Open(tag: "fv_two");
        var opening = rig.Grid(BunnyRig.Plain);
        second.addSideExperienceInitialData(opening);

        Assert.Equal(14, second.m_BunnyPosition);
        Assert.Equal(NONE, second.m_Board.getCellType(14));
        Assert.Equal(BUNNY, second.m_Board.getCellType(20));
        var record = Assert.Single(opening.sideExperiencesResultData.OfType<BunnyHopSideExperienceResultData>());
        Assert.Same(second.m_Board, record.m_Board);
        Assert.Equal(14, record.m_BunnyPosition);
    }

    [Theory]
    [InlineData("""{"bunny_position":"abc","board":[]}""", 0, false)]
    [InlineData("""{"bunny_position":"30","board":[]}""", 0, true)]
    [InlineData("""{"bunny_position":"-2"}""", 0, true)]
    [InlineData("""{"bunny_position":"7","board":[{"index":"99","type":"COIN"},{"index":"4","type":"DRAGON"},{"index":"5","type":"4"},{"index":"6","type":"BUNNY"}]}""", 7, true)]
    [InlineData("""not a game""", 0, true)]
    [InlineData("""{"board":[{"index":"x","type":"BOOST"}]}""", 0, false)]
    public void A_saved_game_off_the_board_or_unreadable_keeps_what_it_can(string saved, int position, bool logged)
    {
        using var rig = new BunnyRig();
        // The text must be stored before Open reads it. A number that cannot be parsed is taken as
        // 0 without a log, so "abc" puts the bunny on the start and index "x" names cell 0. A
        // position or index off the board is logged and dropped, as is an unknown type; "4" is
        // refused too, since types are read by name only. One bad entry does not cost the others:
        // cell 6 keeps its prize.
        Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.SetString(BunnyHopSideExperience.BUNNY_HOP_GAME_SESSION_KEY, saved);

        var feature = rig.Open();

        Assert.Equal(position, feature.m_BunnyPosition);
        Assert.Equal(logged, rig.Log.Errors.Count > 0);
        Assert.Equal(saved.Contains("\"6\",\"type\":\"BUNNY\"", StringComparison.Ordinal) ? BUNNY : NONE, feature.m_Board.getCellType(6));
        Assert.Equal(saved.Contains("\"x\"", StringComparison.Ordinal) ? BOOST : NONE, feature.m_Board.getCellType(0));
        Assert.All(new[] { 4, 5 }, i => Assert.Equal(NONE, feature.m_Board.getCellType(i)));
    }

    [Theory]
    [InlineData(0, 1, 25, 1, 6, false, "boardSize 0 is below 1")]
    [InlineData(28, 0, 25, 1, 6, false, "lists no cell type")]
    [InlineData(28, 1, 0, 1, 6, false, "the machine has no lines")]
    [InlineData(28, 1, 25, 0, 6, false, "no range of hops")]
    [InlineData(28, 1, 25, 6, 6, false, "no range of hops")]
    [InlineData(28, 1, 25, 1, 6, true, "hop for ever")]
    public void Content_the_board_cannot_play_is_refused_and_logged_and_places_no_dice(int size, int types, int lines, int minBoost, int maxBoost, bool onlyBoosts, string why)
    {
        using var rig = new BunnyRig(0, 0, 1);
        rig.Configuration.boardSize = size;
        rig.Configuration.minBoostSteps = minBoost;
        rig.Configuration.maxBoostSteps = maxBoost;
        rig.Configuration.diceSymbolOdds = 99;
        // Each row breaks a single condition. Zero types give an empty list, a boost range from 6
        // to 6 holds no value because its upper bound is exclusive, and a board dealt nothing but
        // carrots would have no cell on which a roll could stop.
        rig.Configuration.bunnyHopCellPopulateOdds = [.. Enumerable.Repeat(new BunnyHopCellPopulateOdds { type = onlyBoosts ? BOOST : COIN, odds = 1 }, types)];

        var feature = rig.Open(lines);
        var grid = rig.Grid(BunnyRig.Dice);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 10, 0);
        feature.ModifyResultSetAfterCalculation(grid, 250, false, 0, 250, 250);

        Assert.False(feature.IsPlayable);
        Assert.Contains(rig.Log.Errors, e => e.Contains(why, StringComparison.Ordinal));
        Assert.Empty(grid.sideExperiencesResultData);
        // The grid came with one dice and must keep just that one; even with the dice showing,
        // refused content rolls nothing.
        Assert.Equal(1, grid.actualSymbolsArray.getResultSymbolsListWithinDimensions().Count(c => c?.itemIdentifier == "NORMAL_9"));
    }

    [Fact]
    public void The_director_raises_the_roll_after_the_lines_with_the_dice_cells_record()
    {
        using var rig = new BunnyRig(2, 0);
        rig.Save(0, (2, COIN));
        var feature = rig.Open();
        var grid = rig.Roll(feature);
        // The calculation follows the roll because the director finds the win through the record
        // that the roll attached to the grid.
        var result = rig.Calc.Calculate(grid);
        var director = new BunnyHopSideExperienceDirector();

        var win = Assert.IsType<BunnyHopSideExperienceWin>(director.getExperienceWinAfterLines(result));

        Assert.Equal(10, win.getWinAmount());
        Assert.Equal(Frelvik.Game.SpinEngine.Features.SIDE_WIN_TYPE.BUNNY_HOP_WIN, win.getSideWinType());
        // The win points at the data on the dice's own cell, the first row of the first reel in
        // the rig's dice grid. A grid without the dice gives no win, and neither does asking
        // before the lines are shown.
        Assert.Same(grid.actualSymbols[0][0]!.sideExperiences.OfType<BunnyHopSideExperienceSymbolData>().Single(), win.m_SymbolData);
        Assert.Null(director.getExperienceWinBeforeLineDisplay(result));
        Assert.Null(director.getExperienceWinAfterLines(rig.Calc.Calculate(rig.Grid(BunnyRig.Plain))));
    }

    // A move as steps, N or F, the reward and "+" when it carries a board.
    private static string Describe(BunnyHopSideExperience feature) =>
        string.Join(" ", BunnyRig.Moves(feature).Select(m => $"{m.Steps}{(m.Type == FAST ? "F" : "N")}{m.Reward}{(m.Board ? "+" : "")}"));
}
