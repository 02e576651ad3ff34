using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// The 52 solitaire cards, dealt in random order: built value by value (ace to king), each in
/// hearts, diamonds, spades, clubs; every draw takes a uniformly random card out. Cards put with
/// <see cref="StackNext"/> come out first, in order (a test deals a chosen game through it).
/// </summary>
public sealed class CardDeck
{
    private readonly List<SolitaireCard> m_Deck = new(52);
    private readonly Queue<SolitaireCard> stacked = new();
    private readonly IRandomSource random;

    public CardDeck(IRandomSource random)
    {
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        for (var value = eCardValue.ACE; value <= eCardValue.KING; value++)
        {
            foreach (var suit in (ReadOnlySpan<eCardsSuit>)[eCardsSuit.HEARTS, eCardsSuit.DIAMONDS, eCardsSuit.SPADES, eCardsSuit.CLUBS])
            {
                m_Deck.Add(new SolitaireCard(suit, value));
            }
        }
    }

    public int Count => m_Deck.Count;

    public bool IsDeckEmpty() => m_Deck.Count == 0;

    /// <summary>The next draws give these cards (those still in the deck), in order.</summary>
    public void StackNext(IEnumerable<SolitaireCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            stacked.Enqueue(card);
        }
    }

    /// <summary>Takes a random card out; null on an empty deck (the dealer stops at <see cref="IsDeckEmpty"/>).</summary>
    public SolitaireCard? GetCardFromPile()
    {
        while (stacked.TryDequeue(out var next))
        {
            var at = m_Deck.IndexOf(next);
            if (at >= 0)
            {
                var card = m_Deck[at];
                m_Deck.RemoveAt(at);
                return card;
            }
        }

        if (m_Deck.Count == 0)
        {
            return null;
        }

        var index = random.Next(0, m_Deck.Count);
        var drawn = m_Deck[index];
        m_Deck.RemoveAt(index);
        return drawn;
    }
}
