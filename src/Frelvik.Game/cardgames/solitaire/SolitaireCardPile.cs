using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>A tableau pile: cards bottom first; a card goes on an exposed card one higher of the other colour, a king on an empty pile.</summary>
public sealed class SolitaireCardPile(int index) : ICardPile
{
    private readonly List<SolitaireCard> m_CardPile = [];

    /// <summary>The pile's place among the seven, 0 to 6.</summary>
    public int Index { get; } = index;

    public IReadOnlyList<SolitaireCard> Cards => m_CardPile;

    public void AttachCardToPile(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        m_CardPile.Add(card);
    }

    public SolitaireCard? DetachCardFromPile(SolitaireCard card) => m_CardPile.Remove(card) ? card : null;

    public SolitaireCard? GetTopCard() => m_CardPile.Count > 0 ? m_CardPile[^1] : null;

    public void Reset() => m_CardPile.Clear();

    public bool IsLegalMove(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return GetTopCard() is { } top
            ? (int)top.CardValue == (int)card.CardValue + 1 && !top.IsTheSameColor(card)
            : card.CardValue == eCardValue.KING;
    }

    public eCardPileType GetPileType() => eCardPileType.PILE;
}
