using Frelvik.Game.CardGames.Solitaires;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CardGames.Solitaires;

/// <summary>
/// Chosen solitaire deals: the seven piles written bottom to top and separated by "|" (pile 0
/// first, i + 1 cards in pile i), then the stock, next to turn first; every card not named follows
/// at the stock's end. Cards as "10H", "AS", "KD".
/// </summary>
internal static class Deals
{
    public static SolitaireCard Card(string text)
    {
        var suit = text[^1] switch { 'H' => eCardsSuit.HEARTS, 'D' => eCardsSuit.DIAMONDS, 'C' => eCardsSuit.CLUBS, _ => eCardsSuit.SPADES };
        var value = text[..^1] switch
        {
            "A" => eCardValue.ACE,
            "J" => eCardValue.JACK,
            "Q" => eCardValue.QUEEN,
            "K" => eCardValue.KING,
            var n => (eCardValue)int.Parse(n, System.Globalization.CultureInfo.InvariantCulture),
        };
        return new SolitaireCard(suit, value);
    }

    public static List<SolitaireCard> Cards(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card)];

    /// <summary>A game dealt from the chosen order.</summary>
    public static SolitaireGame Dealt(string piles, string stock = "")
    {
        var deck = new CardDeck(new SeededRandom(1));
        deck.StackNext(Cards(piles.Replace("|", " ", StringComparison.Ordinal) + " " + stock));
        var game = new SolitaireGame();
        game.createNewSolitaireGame(deck);
        return game;
    }

    /// <summary>
    /// A deal won by play alone: the piles hold ace to seven in contiguous runs of the foundations'
    /// order, each pile's lowest card on top; the stock holds eight to king in that order.
    /// </summary>
    public static (string Piles, string Stock) Winnable()
    {
        string[] suits = ["H", "D", "C", "S"];
        var low = new[] { "A", "2", "3", "4", "5", "6", "7" }.SelectMany(v => suits.Select(s => v + s)).ToList();
        var stock = string.Join(' ', new[] { "8", "9", "10", "J", "Q", "K" }.SelectMany(v => suits.Select(s => v + s)));
        var piles = new List<string>();
        var at = 0;
        for (var i = 0; i < SolitaireGame.PILES; i++)
        {
            // Bottom to top: the pile's block read downwards, so its lowest card lies on top.
            piles.Add(string.Join(' ', low.Skip(at).Take(i + 1).Reverse()));
            at += i + 1;
        }

        return (string.Join(" | ", piles), stock);
    }
}
