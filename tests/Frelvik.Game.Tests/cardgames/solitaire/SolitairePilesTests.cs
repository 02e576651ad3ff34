/*
 * Checks the parts of solitaire one at a time, without a SolitaireGame: the deck, a tableau pile,
 * a foundation, the stock and the card itself. Cards are written as short text and built by Deals.
 * The pile and foundation tests pair IsLegalMove, which answers whether a card fits, with
 * AttachCardToPile, which changes what fits next.
 */
using Frelvik.Game.CardGames.Solitaires;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CardGames.Solitaires;

public sealed class SolitairePilesTests
{
    [Fact]
    public void A_new_deck_deals_52_different_cards_and_then_none()
    {
        var deck = new CardDeck(new SeededRandom(9));

        // ToList forces all 52 draws here; without it the lazy query would not yet have emptied
        // the deck when IsDeckEmpty is asked.
        var dealt = Enumerable.Range(0, 52).Select(_ => deck.GetCardFromPile()!).ToList();

        Assert.Equal(52, dealt.Distinct().Count());
        Assert.True(deck.IsDeckEmpty());
        Assert.Null(deck.GetCardFromPile());
    }

    /// <summary>
    /// Colour and step are tested apart: 6H on 7H fails by colour alone, 5S on 7D by the gap of two
    /// alone. An ace may lie on a black or red two of the other colour, as AH on 2C.
    /// </summary>
    [Theory]
    [InlineData("7S", "6H", true)]
    [InlineData("7H", "6H", false)]
    [InlineData("7D", "5S", false)]
    [InlineData("KC", "QD", true)]
    [InlineData("", "QD", false)]
    [InlineData("", "KH", true)]
    [InlineData("2C", "AH", true)]
    public void A_tableau_pile_takes_one_lower_of_the_other_colour_and_a_king_when_empty(string top, string card, bool legal)
    {
        var pile = new SolitaireCardPile(0);
        // Without a top card the pile stays empty, where KH is legal and QD is not.
        if (top.Length > 0)
        {
            pile.AttachCardToPile(Deals.Card(top));
        }

        Assert.Equal(legal, pile.IsLegalMove(Deals.Card(card)));
    }

    [Fact]
    public void A_foundation_takes_its_suit_from_the_ace_up_and_is_complete_at_the_king()
    {
        var hearts = new Foundation(eCardsSuit.HEARTS);

        Assert.False(hearts.IsLegalMove(Deals.Card("2H")));
        Assert.False(hearts.IsLegalMove(Deals.Card("AS")));
        Assert.True(hearts.IsLegalMove(Deals.Card("AH")));
        hearts.AttachCardToPile(Deals.Card("AH"));
        Assert.False(hearts.IsLegalMove(Deals.Card("3H")));
        Assert.True(hearts.IsLegalMove(Deals.Card("2H")));
        // Completeness is asked before each card goes on, so the foundation must still be
        // incomplete with the jack on top.
        foreach (var card in Deals.Cards("2H 3H 4H 5H 6H 7H 8H 9H 10H JH QH"))
        {
            Assert.False(hearts.IsFoundationComplete());
            hearts.AttachCardToPile(card);
        }

        var king = Deals.Card("KH");
        hearts.AttachCardToPile(king);
        Assert.True(hearts.IsFoundationComplete());
        // Taking the king off returns that same object and steps the foundation's value back to
        // the queen.
        Assert.Same(king, hearts.DetachCardFromPile(king));
        Assert.Equal(eCardValue.QUEEN, hearts.m_CurrentValue);
    }

    [Fact]
    public void The_stock_turns_in_insertion_order_from_its_index_and_a_removal_steps_it_back()
    {
        var stock = new Stock();
        var cards = Deals.Cards("AH 2H 3H 4H");
        foreach (var card in cards)
        {
            stock.AddCardToStock(card);
        }

        // Adding leaves the index behind the last card, at 4, so ResetDeck must come before the
        // first card can be turned.
        Assert.Equal(4, stock.m_CurrentIndexCard);
        stock.ResetDeck();
        Assert.Equal(cards.Take(3), [stock.GetNextCard()!, stock.GetNextCard()!, stock.GetNextCard()!]);
        Assert.Equal(3, stock.m_CurrentIndexCard);
        // The top card is the one before the index: at 3 it is cards[2], and removing that card
        // moves the index to 2 and the top to cards[1].
        Assert.Same(cards[2], stock.GetTopCard());
        stock.RemoveCardFromStock(cards[2]);
        Assert.Equal(2, stock.m_CurrentIndexCard);
        Assert.Same(cards[1], stock.GetTopCard());
    }

    [Theory]
    [InlineData(eCardValue.QUEEN, eCardsSuit.HEARTS, "12-hearts", eCardsColor.RED)]
    [InlineData(eCardValue.ACE, eCardsSuit.SPADES, "1-spades", eCardsColor.BLACK)]
    [InlineData(eCardValue.TEN, eCardsSuit.DIAMONDS, "10-diamonds", eCardsColor.RED)]
    public void A_card_is_named_and_coloured_by_its_value_and_suit(eCardValue value, eCardsSuit suit, string sprite, eCardsColor color)
    {
        var card = new SolitaireCard(suit, value);

        Assert.Equal((sprite, color), (card.SpriteName, card.Color));
        // Two separate objects with the same suit and value must be equal; counting distinct cards
        // relies on that.
        Assert.Equal(new SolitaireCard(suit, value), card);
    }
}
