using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>A foundation of one suit: the ace first, then each value one higher; complete at the king.</summary>
public sealed class Foundation(eCardsSuit suit) : ICardPile
{
    private readonly Stack<SolitaireCard> m_CardsStack = new();

    public eCardsSuit m_CardSuit { get; } = suit;

    /// <summary>The value of the top card (<see cref="eCardValue.NONE"/> when empty).</summary>
    public eCardValue m_CurrentValue { get; private set; } = eCardValue.NONE;

    public int Count => m_CardsStack.Count;

    public bool IsLegalMove(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.Suit == m_CardSuit && (int)card.CardValue == (int)m_CurrentValue + 1;
    }

    public void AttachCardToPile(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        m_CardsStack.Push(card);
        m_CurrentValue = card.CardValue;
    }

    /// <summary>Takes the top card off (only the top card ever leaves a foundation).</summary>
    public SolitaireCard? DetachCardFromPile(SolitaireCard card)
    {
        if (!m_CardsStack.TryPeek(out var top) || !ReferenceEquals(top, card))
        {
            return null;
        }

        m_CardsStack.Pop();
        m_CurrentValue = m_CardsStack.TryPeek(out var below) ? below.CardValue : eCardValue.NONE;
        return top;
    }

    public SolitaireCard? GetTopCard() => m_CardsStack.TryPeek(out var top) ? top : null;

    public void Reset()
    {
        m_CardsStack.Clear();
        m_CurrentValue = eCardValue.NONE;
    }

    public bool IsFoundationComplete() => m_CurrentValue == eCardValue.KING;

    public eCardPileType GetPileType() => eCardPileType.FOUNDATION;
}
