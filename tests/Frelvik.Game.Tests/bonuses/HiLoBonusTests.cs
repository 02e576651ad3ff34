/*
 * Checks the hi-lo bonus at two levels. The rules for a right guess, the score handed back and the
 * card face names are called directly as static methods. Whole games run in a HiLoRig, which
 * starts the bonus on a headless host, picks a first card and guesses through the buttons, while
 * its Ended list collects each score handed back.
 */
using Frelvik.Game.Bonuses.HiLo;

namespace Frelvik.Game.Tests.Bonuses;

[Collection(GameStatics.Name)]
public sealed class HiLoBonusTests
{
    [Theory]
    [InlineData(true, 7, 7, true)]
    [InlineData(false, 7, 7, true)]
    [InlineData(true, 1, 13, true)]
    [InlineData(false, 1, 13, false)]
    [InlineData(false, 13, 1, true)]
    [InlineData(true, 13, 1, false)]
    [InlineData(true, 9, 8, false)]
    [InlineData(false, 8, 9, false)]
    public void A_tie_is_right_for_high_and_for_low_and_the_ace_is_lowest(bool high, int left, int right, bool correct) =>
        Assert.Equal(correct, HiLoBonus.IsCorrect(high, left, right));

    /// <summary>
    /// The score is 100 for each right guess with a floor of 150, so one right guess gives 150 and
    /// not 100, while two already give 200.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(1, 150)]
    [InlineData(2, 200)]
    [InlineData(3, 300)]
    [InlineData(5, 500)]
    public void At_most_one_right_guess_pays_150_and_more_pay_100_each(int right, int handBack) =>
        Assert.Equal(handBack, HiLoBonus.HandBackFor(right));

    [Theory]
    [InlineData(HiLoCard.eType.SPADES, HiLoCard.eNumber.ACE, "ace_spades")]
    [InlineData(HiLoCard.eType.HEARTS, HiLoCard.eNumber.TEN, "10_hearts")]
    [InlineData(HiLoCard.eType.CLUBS, HiLoCard.eNumber.KING, "king_clubs")]
    [InlineData(HiLoCard.eType.DIAMONDS, HiLoCard.eNumber.TWO, "2_diamonds")]
    public void A_card_face_is_named_by_rank_and_suit(HiLoCard.eType suit, HiLoCard.eNumber rank, string name) =>
        Assert.Equal(name, HiLoCard.FaceName(suit, rank));

    /// <summary>
    /// The incoming scores differ widely, and 0 is among them, to show that the result depends on
    /// the guesses alone.
    /// </summary>
    [Theory]
    [InlineData(600, 1UL, true)]
    [InlineData(75, 2UL, false)]
    [InlineData(0, 3UL, true)]
    public void Five_guesses_through_the_buttons_hand_back_the_game_s_own_total_whatever_score_came_in(long score, ulong seed, bool guessHigh)
    {
        using var rig = new HiLoRig(score, seed);
        Assert.Equal(3, rig.Bonus.firstCardPack.Count);
        Assert.Equal(5, rig.Bonus.secondCardPack.Count);
        rig.PickFirstCard(1);
        Assert.Equal(3, rig.Bonus.revealedCards.Count);

        var right = 0;
        for (var i = 0; i < HiLoBonus.SECOND_CARD_PACK_SIZE; i++)
        {
            // The rig judges the guess from the two cards before it taps, which gives a count
            // independent of the bonus's own score.
            right += rig.Guess(guessHigh) ? 1 : 0;
        }

        rig.Host.RunUntil(() => rig.Ended.Count > 0, 600);
        // The extra frames leave time for a second hand-back to appear, which the one-element
        // comparison below would catch.
        rig.Host.RunFrames(30);
        Assert.Equal([HiLoBonus.HandBackFor(right)], rig.Ended);
        Assert.Equal(HiLoBonus.HandBackFor(right), rig.Bonus.scoreProp);
        // The three cards shown after the first pick and one more for each of the five guesses.
        Assert.Equal(8, rig.Bonus.revealedCards.Count);
        Assert.Equal(8, rig.Bonus.revealedCards.Select(c => c.ToString()).Distinct().Count());
        Assert.False(rig.Object.IsAlive);
    }

    [Fact]
    public void A_guess_tap_while_the_card_turns_is_not_counted_twice()
    {
        using var rig = new HiLoRig(300);
        rig.PickFirstCard(0);
        // Both calls come in the same frame, before the card can finish turning. Only one further
        // card may be revealed, taking the count from 3 to 4.
        rig.Bonus.Guess(true);
        rig.Bonus.Guess(false);
        rig.Host.RunUntil(() => rig.Bonus.AwaitsGuess, 600);
        Assert.Equal(4, rig.Bonus.revealedCards.Count);
        Assert.True(rig.Bonus.currentScore is 0 or 100);
    }
}
