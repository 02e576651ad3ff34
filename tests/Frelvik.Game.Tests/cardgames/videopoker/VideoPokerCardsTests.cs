/*
 * Checks video poker's cards, decks and five-card hand without a table around them. Decks are
 * built on a fixed seed, and StackNext puts chosen cards ahead of the shuffled ones, so a test can
 * name what Top returns next. Refusals are read from the log: the LogCapture opens with the test
 * instance, which xUnit builds anew for each case, and Dispose closes it.
 */
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CardGames.VideoPoker;

[Collection(GameStatics.Name)]
public sealed class VideoPokerCardsTests : IDisposable
{
    private readonly LogCapture logs = new();

    [Theory]
    [InlineData(eCardsSuit.SPADES, eCardValue.ACE, "ace_spades", eCardsColor.BLACK)]
    [InlineData(eCardsSuit.HEARTS, eCardValue.TEN, "10_hearts", eCardsColor.RED)]
    [InlineData(eCardsSuit.DIAMONDS, eCardValue.QUEEN, "queen_diamonds", eCardsColor.RED)]
    [InlineData(eCardsSuit.CLUBS, eCardValue.TWO_WILD, "2_clubs_wild", eCardsColor.BLACK)]
    [InlineData(eCardsSuit.CLUBS, eCardValue.TWO, "2_clubs", eCardsColor.BLACK)]
    [InlineData(eCardsSuit.NONE, eCardValue.NONE, "Card_cover", eCardsColor.BLACK)]
    public void A_card_is_named_and_coloured_by_its_value_and_suit(eCardsSuit suit, eCardValue value, string sprite, eCardsColor color)
    {
        var card = new VideoPokerCard(suit, value);

        Assert.Equal(sprite, card.SpriteName);
        Assert.Equal(color, card.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deck_deals_52_different_cards_with_the_wild_twos_only_in_deuces_wild(bool deuces)
    {
        VideoPokerDeck deck = deuces ? new DucesWildDeck(new SeededRandom(3)) : new JacksOrBetterDeck(new SeededRandom(3));

        var dealt = Enumerable.Range(0, 52).Select(_ => deck.Top()).ToList();

        Assert.Equal(52, dealt.Distinct().Count());
        // NONE is the suit of the card back, so it is left out. Four suits of 13 make the 52,
        // which means a wild two replaces the plain two of its suit instead of being added to it.
        Assert.All(Enum.GetValues<eCardsSuit>().Where(s => s != eCardsSuit.NONE), s => Assert.Equal(13, dealt.Count(c => c.Suit == s)));
        Assert.Equal(deuces ? 4 : 0, dealt.Count(c => c.Value == eCardValue.TWO_WILD));
        Assert.Equal(deuces ? 0 : 4, dealt.Count(c => c.Value == eCardValue.TWO));
        Assert.Equal(0, deck.Count);
    }

    [Fact]
    public void A_shuffle_in_the_middle_of_a_hand_returns_the_drawn_cards_and_keeps_the_stacked_ones()
    {
        var deck = new JacksOrBetterDeck(new SeededRandom(5));
        var first = Enumerable.Range(0, 10).Select(_ => deck.Top()).ToList();
        deck.StackNext(Cards.Hand("AS KS"));

        deck.Shuffle();

        // Ten cards were drawn, so 42 were left; 52 shows that the shuffle took the ten back, with
        // the two stacked cards still first.
        Assert.Equal(52, deck.Count);
        Assert.Equal(Cards.Of("AS"), deck.Top());
        Assert.Equal(Cards.Of("KS"), deck.Top());
        Assert.Equal(50, deck.Count);
        Assert.Equal(10, first.Distinct().Count());
    }

    [Fact]
    public void A_stacked_card_already_dealt_is_skipped_and_an_empty_deck_deals_the_back_with_an_error()
    {
        var deck = new JacksOrBetterDeck(new SeededRandom(5));
        deck.StackNext(Cards.Hand("AS AS QH"));

        Assert.Equal(Cards.Of("AS"), deck.Top());
        Assert.Equal(Cards.Of("QH"), deck.Top());
        // The second AS was passed over without using up a deal, so two cards are gone and 50 more
        // empty the deck exactly.
        for (var i = 0; i < 50; i++)
        {
            deck.Top();
        }

        Assert.Empty(logs.Errors);
        Assert.Same(VideoPokerCard.Back, deck.Top());
        Assert.Single(logs.Errors, e => e.Contains("empty deck", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void A_hand_of_another_size_is_refused_with_an_error(int size)
    {
        var hand = new VideoPokerHand(Cards.Hand("AS KS QS JS 10S"));

        // The setter logs and drops a hand of 4 or 6 cards. The royal flush given to the
        // constructor stays in place, which the match below proves.
        hand.Hand = [.. Enumerable.Repeat(Cards.Of("2H"), size)];

        Assert.Single(logs.Errors, "hand size is different than 5");
        Assert.Equal(ePokerResult.POKER_RESULT_ROYALFLUSH, hand.findPokerMatches());
    }

    public void Dispose() => logs.Dispose();
}
