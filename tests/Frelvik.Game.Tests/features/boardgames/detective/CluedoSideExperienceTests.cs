/*
 * Drives the detective feature with fixed grids and fixed random draws and checks its state,
 * records and payout after each spin. DetectiveRig.Spin calls the hook before and the hook after
 * calculation on one feature object, so a game lives across spins and their order is part of each
 * test. The Three grid starts a game or plays a round, while Two is a plain spin that does
 * neither. The last tests cover the drawing of round counts, the director that turns records into
 * wins, and the odds parser.
 */
using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.BoardGames.Detective;

/// <summary>The detective game's spins: starting a game, its rounds, victims and payout, the odds table and item names it asks for.</summary>
public sealed class CluedoSideExperienceTests
{
    [Fact]
    public void Exactly_the_needed_characters_start_a_game_on_the_special_odds_one_fewer_does_nothing()
    {
        var rig = new DetectiveRig();

        var two = rig.Spin(DetectiveRig.Two);
        Assert.Null(DetectiveRig.Record(two));
        Assert.All(DetectiveRig.Characters(two), c => Assert.Empty(c.sideExperiences));
        Assert.Equal((false, null), (rig.Feature.hasFollowUpSpin(), rig.Feature.m_Odds.getOddsIdentifier()));

        var three = rig.Spin(DetectiveRig.Three);
        var record = DetectiveRig.Record(three);
        Assert.NotNull(record);
        Assert.Equal((true, false, false, 0L), (record.isNewGame, record.isGameOver, record.isWon, record.winAmount));
        Assert.All(DetectiveRig.Characters(three), c => Assert.Single(c.sideExperiences.OfType<CluedoSideExperienceSymbolData>()));
        Assert.Equal((true, DetectiveRig.SpecialOdds), (rig.Feature.hasFollowUpSpin(), rig.Feature.m_Odds.getOddsIdentifier()));
    }

    [Fact]
    public void Characters_wear_the_item_of_the_state_they_land_in_on_every_spin()
    {
        var rig = new DetectiveRig();

        Assert.All(DetectiveRig.Characters(rig.Spin(DetectiveRig.Two)), c => Assert.Equal(DetectiveRig.Regular, c.itemIdentifier));
        // This spin starts the game yet still shows the regular item: the state before the spin
        // decides, so the in-game item appears from the next spin on.
        Assert.All(DetectiveRig.Characters(rig.Spin(DetectiveRig.Three)), c => Assert.Equal(DetectiveRig.Regular, c.itemIdentifier));
        Assert.All(DetectiveRig.Characters(rig.Spin(DetectiveRig.Two)), c => Assert.Equal(DetectiveRig.InGame, c.itemIdentifier));
        Assert.All(DetectiveRig.Characters(rig.Spin(DetectiveRig.Three)), c => Assert.Equal(DetectiveRig.InGame, c.itemIdentifier));
    }

    // Three victims: a game plays min(R, 3) rounds and is won exactly when R > 3.
    [Theory]
    [InlineData(4, 3, true)]
    [InlineData(9, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(2, 2, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(-2, 1, false)]
    public void A_game_of_drawn_rounds_ends_on_its_round_won_or_lost(int rounds, int roundsPlayed, bool won)
    {
        // The single weighted entry makes every game draw this count. With 4, the third round
        // crosses the last victim and wins. With 0 or -2 the game still plays one round and loses
        // it, just as with 1.
        var rig = new DetectiveRig(rounds);
        rig.Spin(DetectiveRig.Three);

        var played = 0;
        CluedoSideExperienceResultData? last = null;
        // The limit of 10 keeps a game that never ends from hanging the test.
        while (played < 10 && last is not { isGameOver: true })
        {
            // A plain spin inside the game must not use up a round, so it is left out of the
            // count.
            rig.Spin(DetectiveRig.Two);
            last = DetectiveRig.Record(rig.Spin(DetectiveRig.Three));
            played++;
        }

        Assert.NotNull(last);
        Assert.Equal((roundsPlayed, true, won, false), (played, last.isGameOver, last.isWon, last.isNewGame));
        Assert.Equal((false, null), (rig.Feature.hasFollowUpSpin(), rig.Feature.m_Odds.getOddsIdentifier()));
        // The spins here win nothing, so a won game's reward comes from the minimum of 25 line
        // bets.
        Assert.Equal(won, rig.Feature.getReward() > 0);
    }

    [Theory]
    [InlineData(new long[] { 0, 0, 0, 0 }, 10, 250)]
    [InlineData(new long[] { 400, 100, 500, 0 }, 10, 1000)]
    [InlineData(new long[] { 0, 0, 0, 7000 }, 3, 75)]
    public void A_won_game_pays_its_spins_wins_from_the_start_spin_on_but_not_the_winning_spins_or_25_line_bets(long[] wins, long bet, long payout)
    {
        // Five rounds exceed the three victims, so the third round wins. At bet 10, 400 + 100 +
        // 500 = 1000 is paid over the minimum of 250. At bet 3, the 7000 falls on the winning spin
        // and is left out, so the sum is 0 and 25 × 3 = 75 is paid.
        var rig = new DetectiveRig(rounds: 5);

        rig.Spin(DetectiveRig.Three, bet, wins[0]);
        rig.Spin(DetectiveRig.Three, bet, wins[1]);
        rig.Spin(DetectiveRig.Two, bet, wins[2]);
        rig.Spin(DetectiveRig.Three, bet);
        var winning = rig.Spin(DetectiveRig.Three, bet, wins[3]);

        var record = DetectiveRig.Record(winning);
        Assert.NotNull(record);
        Assert.Equal((true, true, payout), (record.isWon, record.isGameOver, record.winAmount));
        Assert.Equal(payout, rig.Feature.getReward());
        rig.Feature.Reset();
        Assert.Equal((0L, 0L), (rig.Feature.getReward(), rig.Feature.m_WinAmount));
    }

    [Fact]
    public void A_lost_game_pays_nothing_and_the_next_game_starts_from_nothing()
    {
        var rig = new DetectiveRig(rounds: 1);
        rig.Spin(DetectiveRig.Three, win: 300);
        var lost = DetectiveRig.Record(rig.Spin(DetectiveRig.Three, win: 50));
        Assert.Equal((true, false, 0L), (lost!.isGameOver, lost.isWon, lost.winAmount));
        Assert.Equal(0, rig.Feature.getReward());

        // A win between two games. Neither this 80 nor the lost game's 300 and 50 may show up in
        // the next game's total.
        rig.Spin(DetectiveRig.Two, win: 80);
        var next = DetectiveRig.Record(rig.Spin(DetectiveRig.Three));
        Assert.Equal((true, false), (next!.isNewGame, next.isGameOver));
        Assert.Equal(0, rig.Feature.m_WinAmount);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 2)]
    [InlineData(9, 2)]
    public void Round_counts_are_drawn_by_the_running_sum_of_weights(int draw, int rounds)
    {
        var rig = new DetectiveRig();
        var feature = new CluedoSideExperience(rig.Block, new QueuedRandom(0, draw));

        // The running sums are 0 and 10. A draw of 0 is already reached by the first entry despite
        // its zero weight, while 1 and 9 need the second.
        Assert.Equal(rounds, feature.getRandomRound([new(0, 5), new(10, 2)]));
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(-1, 4, 4)]
    [InlineData(2, -6, 0)]
    public void Round_counts_without_weight_give_the_first_entry_and_below_zero_count_as_zero(int firstWeight, int firstRounds, int expected)
    {
        var rig = new DetectiveRig();
        var feature = new CluedoSideExperience(rig.Block, new QueuedRandom(0, 0));
        // The rows build three lists: weights 0 and 0, where the first entry's 3 rounds are taken;
        // weights -1 and 0, where its 4 are; and weights 2 and 1, where the draw of 0 picks -6
        // rounds, raised to 0. The first row does not use firstRounds.
        CluedoSideExperienceConfiguration.RoundOdds[] odds = firstWeight == 0 ? [new(0, 3), new(0, 8)] : [new(firstWeight, firstRounds), new(firstWeight < 0 ? 0 : 1, 3)];

        Assert.Equal(expected, feature.getRandomRound(odds));
    }

    [Fact]
    public void The_director_raises_the_games_records_before_the_lines_and_nothing_on_a_plain_spin()
    {
        var rig = new DetectiveRig(rounds: 4);
        var director = new CluedoSideExperienceDirector();

        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(rig.Spin(DetectiveRig.Two))));
        var start = Assert.IsType<CluedoSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new SpinResult(rig.Spin(DetectiveRig.Three))));
        Assert.Equal((3, true, 0L), (start.symbolsSideExperienceData.Count, start.resultData!.isNewGame, start.getWinAmount()));
        // This spin plays round one and carries a record, yet nothing is raised after the lines:
        // the game's wins belong before them.
        Assert.Null(director.getExperienceWinAfterLines(new SpinResult(rig.Spin(DetectiveRig.Three))));
        rig.Spin(DetectiveRig.Three);
        // The third round of a game drawn at 4, so it wins. No spin won anything, which leaves 25
        // line bets of 1.
        var won = Assert.IsType<CluedoSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new SpinResult(rig.Spin(DetectiveRig.Three))));
        Assert.Equal((true, 25L), (won.resultData!.isWon, won.getWinAmount()));
        Assert.Equal((SIDE_WIN_TYPE.CLUEDU_WIN, false), (won.getSideWinType(), director.disableSpinEndLines(new SpinResult(rig.Spin(DetectiveRig.Two)))));
    }

    [Fact]
    public void The_parser_takes_nothing_from_the_server_under_its_name()
    {
        var odds = new CluedoSideExperienceOdds();
        // The odds name comes from the feature's own state. With no game running it must stay null
        // even when the server sends one.
        odds.Parse(new System.Text.Json.Nodes.JsonObject { ["type"] = "CLUEDO", ["oddsIdentifier"] = "X" });

        Assert.Equal(("CLUEDO", (string?)null), (odds.getOddsUniqueName(), odds.getOddsIdentifier()));
    }
}
