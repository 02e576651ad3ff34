/*
 * Checks the rules of the double-up round: who wins a pick, which cards are revealed afterwards
 * and which slots stay face down. The reveal tests put known cards on top of a seeded deck with
 * StackNext, so the order of the draws decides what Reveal gets to see.
 */
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CardGames.VideoPoker;

public sealed class DoubleUpRulesTests
{
    /// <summary>
    /// Equal values win for the player, as QH against QS. The ace ranks above the king, so KH loses
    /// to AS.
    /// </summary>
    [Theory]
    [InlineData("QH", "QS", true)]
    [InlineData("AH", "KS", true)]
    [InlineData("KH", "AS", false)]
    [InlineData("2H", "2S", true)]
    [InlineData("3H", "2S", true)]
    [InlineData("2H", "3S", false)]
    [InlineData("KD", "AC", false)]
    [InlineData("AD", "AC", true)]
    public void A_pick_of_at_least_the_dealers_value_wins_with_the_ace_high(string player, string dealer, bool win) =>
        Assert.Equal(win, DoubleUpRules.IsWin(Cards.Of(player), Cards.Of(dealer)));

    [Fact]
    public void After_a_win_the_first_three_drawn_are_revealed_last_drawn_first()
    {
        var deck = new JacksOrBetterDeck(new SeededRandom(1));
        // Reveal draws 3H, 4H, 5H and returns them reversed. None reaches the dealer's king, yet
        // no further cards are drawn, because the round was not lost.
        deck.StackNext(Cards.Hand("3H 4H 5H"));

        var shown = DoubleUpRules.Reveal(deck, Cards.Of("KS"), lost: false);

        Assert.Equal(Cards.Hand("5H 4H 3H"), shown);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void After_a_loss_a_revealed_card_reaches_the_dealers_value_without_running_out(ulong seed)
    {
        var deck = new JacksOrBetterDeck(new SeededRandom(seed));
        // The dealer shows an ace, the player a lower card; the batches below the ace are drawn past.
        deck.StackNext(Cards.Hand("AS KH 3H 4H 5H 6C 7C 8C"));
        // The first draw is the dealer's AS, the second the player's KH; both must be gone before
        // Reveal starts drawing at 3H.
        var dealer = deck.Top();
        _ = deck.Top();

        var shown = DoubleUpRules.Reveal(deck, dealer, lost: true);

        // Neither 3H 4H 5H nor 6C 7C 8C holds an ace, so Reveal has to go on into the seeded part
        // of the deck.
        Assert.Contains(shown, c => c.Value == eCardValue.ACE);
        Assert.Equal(3, shown.Distinct().Count());
    }

    [Theory]
    [InlineData(1, new[] { 2, 3, 4 })]
    [InlineData(3, new[] { 1, 2, 4 })]
    [InlineData(4, new[] { 1, 2, 3 })]
    public void The_other_slots_are_the_face_down_ones_in_order(int picked, int[] others) =>
        Assert.Equal(others, DoubleUpRules.OtherSlots(picked));
}
