using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The two video poker decks' common body: the list is filled suit by suit (hearts, diamonds,
/// clubs, spades), ace to king, and never permuted; <see cref="Top"/> takes a uniformly random
/// index from the random source. Cards put with <see cref="StackNext"/> come out first, in order
/// (a test or a debug tool deals a chosen hand through it); a stacked card no longer in the deck
/// is skipped. Main thread only.
/// </summary>
public abstract class VideoPokerDeck : IVideoPokerDeck
{
    private readonly List<VideoPokerCard> m_deck = new(52);
    private readonly Queue<VideoPokerCard> stacked = new();
    private readonly IRandomSource random;

    protected VideoPokerDeck(IRandomSource random)
    {
        this.random = random ?? throw new ArgumentNullException(nameof(random));
    }

    public int Count => m_deck.Count;

    /// <summary>The cards left, in list order.</summary>
    public IReadOnlyList<VideoPokerCard> Cards => m_deck;

    /// <summary>How a two of this deck is valued (<see cref="eCardValue.TWO_WILD"/> in deuces wild).</summary>
    protected abstract eCardValue TwoValue { get; }

    public void Shuffle()
    {
        m_deck.Clear();
        foreach (var suit in (ReadOnlySpan<eCardsSuit>)[eCardsSuit.HEARTS, eCardsSuit.DIAMONDS, eCardsSuit.CLUBS, eCardsSuit.SPADES])
        {
            for (var value = eCardValue.ACE; value <= eCardValue.KING; value++)
            {
                m_deck.Add(new VideoPokerCard(suit, value == eCardValue.TWO ? TwoValue : value));
            }
        }
    }

    public VideoPokerCard Top()
    {
        while (stacked.TryDequeue(out var next))
        {
            var index = m_deck.IndexOf(next);
            if (index >= 0)
            {
                m_deck.RemoveAt(index);
                return next;
            }
        }

        if (m_deck.Count == 0)
        {
            LogManager.sharedManager.LogError("video poker deck: Top on an empty deck; the card back is dealt");
            return VideoPokerCard.Back;
        }

        var drawn = random.Next(0, m_deck.Count);
        var card = m_deck[drawn];
        m_deck.RemoveAt(drawn);
        return card;
    }

    /// <summary>The next draws give these cards, in order, before the random draws go on; a shuffle keeps them.</summary>
    public void StackNext(IEnumerable<VideoPokerCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            stacked.Enqueue(card);
        }
    }
}
