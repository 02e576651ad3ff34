/*
 * Plays whole duels by clicking the weapon buttons, then compares the bonus's counters, lights,
 * score and hand-back with the strip built from the start score. Clash drives one round on a
 * started game: it waits for the buttons, clicks, waits for the decision, waits for the clash to
 * end, and reads the winner from whichever victory counter rose. The strip and off-denomination
 * tests loop over Clash until HasEndStarted. The count-up test steps the clock itself because it
 * needs the exact moment of the decision, and the rule tests call the static functions without a
 * game.
 */
using Frelvik.Game.Bonuses.RockPaperScissorsDuel;

namespace Frelvik.Game.Tests.Bonuses.Staged;

/// <summary>
/// The rock-paper-scissors duel from its built-in template on a stepped clock with seeded draws:
/// who takes a clash, the weapons and triggers shown, the strip paid clash by clash (a four-value
/// strip always wins three clashes and pays its prize last), the late count-up, and the start
/// score handed back whatever the duel showed.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RockPaperScissorsTests
{
    private static StagedGame<RockPaperScissors> NewGame(int seed) =>
        new(seed, RockPaperScissorsTemplates.Register, RockPaperScissorsTemplates.SCENE, RockPaperScissorsTemplates.TAG);

    /// <summary>Chooses <paramref name="weapon"/> once the duel waits for one and plays the clash out; says whether the player won it (null for a tie).</summary>
    private static bool? Clash(StagedGame<RockPaperScissors> game, WeaponTypes weapon) => Clash(game, weapon, out _);

    /// <summary>
    /// Measures one clash as differences against values taken before the click, since the victory
    /// counters and the score are running totals. The amount paid is read as soon as Clashes rises,
    /// so it covers what the decision itself added and nothing that comes later.
    /// </summary>
    private static bool? Clash(StagedGame<RockPaperScissors> game, WeaponTypes weapon, out int paid)
    {
        var bonus = game.Bonus;
        game.RunUntil(() => bonus.AwaitsWeapon, 5, "the weapon buttons");
        var (player, enemy, clashes) = (bonus.numberOfPlayerVictories, bonus.numberOfEnemyVicories, bonus.Clashes);
        bonus.buttons.Single(b => b.buttonWeapon == weapon).myButton!.SimulateClick();
        // The click must clear the flag at once, before a frame runs. The last wait in this method
        // stops on the same flag, so it has to be down by then to mean that the clash is over.
        Assert.False(bonus.AwaitsWeapon);
        var before = bonus.score;
        game.RunUntil(() => bonus.Clashes > clashes, 3, "the clash to be decided");
        paid = bonus.score - before;
        var shown = bonus.LastClash!.Value;
        Assert.Equal(weapon, shown.Player);
        Assert.Equal(RockPaperScissors.TriggerFor(shown.Player, shown.Enemy), shown.Trigger);
        // The deciding clash never brings the buttons back, so the start of the end counts as the
        // end of a clash too.
        game.RunUntil(() => bonus.AwaitsWeapon || bonus.HasEndStarted, 6, "the clash to end");
        Assert.False(bonus.playerClashSprite!.ActiveSelf);
        // A tie raises neither counter, which leaves null. The trigger checked next must tell the
        // same story as the counters.
        var result = bonus.numberOfPlayerVictories > player ? true : bonus.numberOfEnemyVicories > enemy ? (bool?)false : null;
        Assert.Equal(result is null ? RockPaperScissors.TIE : result.Value ? RockPaperScissors.WIN : RockPaperScissors.LOSE, shown.Trigger);
        Assert.Equal(bonus.numberOfPlayerVictories, bonus.scoreBoard!.playerWinLights.Count(l => l.ActiveSelf));
        Assert.Equal(bonus.numberOfEnemyVicories, bonus.scoreBoard.enemyWinLights.Count(l => l.ActiveSelf));
        return result;
    }

    /// <summary>
    /// Seeds and scores are paired so that strips of different lengths are played. The strip's
    /// length settles the expected course: with four values the player wins three times, with one
    /// or two he wins once per value and the rival still reaches three.
    /// </summary>
    [Theory]
    [InlineData(1, 25)]
    [InlineData(2, 75)]
    [InlineData(3, 150)]
    [InlineData(4, 200)]
    [InlineData(5, 500)]
    [InlineData(6, 1000)]
    [InlineData(7, 2500)]
    [InlineData(8, 5000)]
    [InlineData(9, 12500)]
    public void The_strip_is_paid_clash_by_clash_a_prize_strip_always_wins_and_the_start_score_comes_back(int seed, int score)
    {
        using var game = NewGame(seed);
        game.Start(score);
        var strip = game.Bonus.Scores.ToList();
        Assert.Equal(score, strip.Sum());
        Assert.Contains(strip.Count, new[] { 1, 2, 4 });
        Assert.Equal(strip.Order(), strip);
        Assert.Equal(strip.Count == 4, game.Bonus.hasWonPrize);

        var paid = new List<int>();
        var ties = 0;
        // Ties add clashes without moving either side towards the end, so the number of rounds is
        // not known beforehand; the limit of 60 turns an endless duel into a failure.
        for (var clash = 0; !game.Bonus.HasEndStarted; clash++)
        {
            Assert.True(clash < 60, "the duel never ends");
            // The remainder walks through the three weapons in turn, so the outcome is shown not
            // to hang on one choice.
            var won = Clash(game, (WeaponTypes)(clash % 3), out var value);
            ties += won is null ? 1 : 0;
            if (won == true)
            {
                paid.Add(value);
            }
            else
            {
                Assert.Equal(0, value);
            }
        }

        var prize = strip.Count == 4;
        Assert.Equal(prize ? 3 : strip.Count, game.Bonus.numberOfPlayerVictories);
        // Without a prize the rival must finish on exactly three; with one, the next assertion
        // keeps him below three.
        Assert.Equal(prize ? game.Bonus.numberOfEnemyVicories : 3, game.Bonus.numberOfEnemyVicories);
        Assert.True(game.Bonus.numberOfEnemyVicories < 3 || !prize);
        // Values are paid in rising order. Of a four-value strip the clashes pay the first three,
        // and the last is left for the ending.
        Assert.Equal(strip.Take(prize ? 3 : strip.Count), paid);
        Assert.Equal(game.Bonus.numberOfPlayerVictories + game.Bonus.numberOfEnemyVicories + ties, game.Bonus.Clashes);

        // Stops 0.2 s short of the hand-back: the score and its display must already be whole
        // while nothing has been reported. The further 1.5 s then carry the clock past the end.
        game.Run((prize ? RockPaperScissors.PRIZE_END_SECONDS : RockPaperScissors.END_SECONDS) - 0.2);
        Assert.Empty(game.Ends);
        Assert.Equal(score, game.Bonus.score);
        Assert.Equal(score, game.Bonus.displayedScoreProp);
        game.Run(1.5);
        Assert.Equal([(long)score], game.Ends);
    }

    /// <summary>
    /// The rules apply in order. A first draw of 19 is a tie even with the rival on two; with no
    /// value left the player loses whatever the second draw is; with the rival on two he wins
    /// without a second draw; otherwise 70 wins and 69 loses.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 0, true, null)]
    [InlineData(19, 99, 2, true, null)]
    [InlineData(20, 70, 0, true, true)]
    [InlineData(20, 69, 1, true, false)]
    [InlineData(99, 0, 2, true, true)]
    [InlineData(50, 99, 0, false, false)]
    [InlineData(50, 0, 2, false, false)]
    public void A_clash_is_a_tie_below_20_else_the_player_takes_it_from_70_or_when_the_rival_has_two_while_a_value_is_left(int first, int second, int enemyWins, bool valueLeft, bool? playerWins)
    {
        // Counts calls of the delegate, because a needless draw would shift the later values of a
        // seeded source.
        var drawn = 0;
        var result = RockPaperScissors.Decide(first, () => { drawn++; return second; }, enemyWins, valueLeft);

        Assert.Equal(playerWins, result);
        // The second draw is made only for a contested clash while the rival has fewer than two.
        Assert.Equal(first >= RockPaperScissors.TIE_BELOW && enemyWins < 2 ? 1 : 0, drawn);
    }

    [Theory]
    [InlineData(WeaponTypes.ROCK, WeaponTypes.SCISSORS, WeaponTypes.PAPER)]
    [InlineData(WeaponTypes.PAPER, WeaponTypes.ROCK, WeaponTypes.SCISSORS)]
    [InlineData(WeaponTypes.SCISSORS, WeaponTypes.PAPER, WeaponTypes.ROCK)]
    public void The_rival_shows_the_weapon_beaten_when_the_player_wins_and_the_beating_one_when_he_loses(WeaponTypes player, WeaponTypes beaten, WeaponTypes beating)
    {
        Assert.Equal((beaten, beating), (RockPaperScissors.BeatenBy(player), RockPaperScissors.Beating(player)));
        Assert.Equal(
            (RockPaperScissors.WIN, RockPaperScissors.LOSE, RockPaperScissors.TIE),
            (RockPaperScissors.TriggerFor(player, beaten), RockPaperScissors.TriggerFor(player, beating), RockPaperScissors.TriggerFor(player, player)));
    }

    [Fact]
    public void A_score_off_the_denomination_is_logged_pays_nothing_the_rival_wins_and_the_full_score_comes_back()
    {
        // The scores in the strip test are multiples of 25 and 130 is not, so the strip stays
        // empty. With no value to win, a clash can only be a tie or a loss.
        using var game = NewGame(2);
        game.Start(130);

        Assert.Contains("cant display bonus", game.Log.Errors);
        Assert.Empty(game.Bonus.Scores);
        for (var clash = 0; !game.Bonus.HasEndStarted; clash++)
        {
            Assert.NotEqual(true, Clash(game, WeaponTypes.PAPER));
        }

        game.Run(RockPaperScissors.END_SECONDS + 1);
        // The bonus's own score stays 0, yet the hand-back is the 130 it was started with.
        Assert.Equal((0, 3, 0), (game.Bonus.numberOfPlayerVictories, game.Bonus.numberOfEnemyVicories, game.Bonus.score));
        Assert.Equal([130L], game.Ends);
    }

    [Fact]
    public void A_won_clash_counts_up_only_after_2_5_seconds()
    {
        using var game = NewGame(5);
        game.Start(1000);
        var bonus = game.Bonus;
        // Plays until the first paid clash and leaves the loop on the frame of the decision. Going
        // on to the end of the clash, as Clash does, would use up part of the delay measured
        // below.
        while (bonus.score == 0)
        {
            game.RunUntil(() => bonus.AwaitsWeapon, 5, "the weapon buttons");
            var clashes = bonus.Clashes;
            bonus.buttons[0].myButton!.SimulateClick();
            game.RunUntil(() => bonus.Clashes > clashes, 3, "the clash to be decided");
            if (bonus.score > 0)
            {
                break;
            }

            game.RunUntil(() => bonus.AwaitsWeapon || bonus.HasEndStarted, 6, "the clash to end");
        }

        game.Run(RockPaperScissors.CLASH_COUNT_DELAY - 0.1);
        Assert.Equal(0, bonus.displayedScoreProp);
        // The first 0.1 s completes the delay, the middle term is the count itself, and the last
        // 0.1 s is slack for frame rounding.
        game.Run(0.1 + RockPaperScissors.COUNT_SECONDS + 0.1);
        Assert.Equal(bonus.score, bonus.displayedScoreProp);
    }

    [Fact]
    public void The_info_button_opens_a_new_help_each_time_and_is_off_during_a_clash()
    {
        using var game = NewGame(1);
        game.Start(500);
        game.RunUntil(() => game.Bonus.AwaitsWeapon, 5, "the weapon buttons");
        var info = game.Bonus.infoScreenButton!;

        // Two clicks with no frame between them must leave two separate active copies, not one
        // shown twice.
        info.SimulateClick();
        info.SimulateClick();
        Assert.Equal(2, game.Bonus.InfoCopies.Distinct().Count(c => c.ActiveSelf));
        game.Bonus.buttons[1].myButton!.SimulateClick();
        // The weapon click has started a clash, so this press must add no third copy.
        info.SimulateClick();

        Assert.Equal(2, game.Bonus.InfoCopies.Count);
        Assert.False(info.Enabled);
    }
}
