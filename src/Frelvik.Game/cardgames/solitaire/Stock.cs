namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// The stock and its waste together: one list; the cards before the index have been turned to the
/// waste (its top is the one just before the index), the card at the index turns next.
/// </summary>
public sealed class Stock : ICardPile
{
    private readonly List<SolitaireCard> m_StockList = [];

    public int m_CurrentIndexCard { get; private set; }

    public IReadOnlyList<SolitaireCard> Cards => m_StockList;

    /// <summary>The waste, bottom first.</summary>
    public IEnumerable<SolitaireCard> Waste => m_StockList.Take(m_CurrentIndexCard);

    /// <summary>The cards still to turn, next first.</summary>
    public IEnumerable<SolitaireCard> Remaining => m_StockList.Skip(m_CurrentIndexCard);

    /// <summary>Inserts the card at the index and counts it turned (a card put back onto the waste).</summary>
    public void AddCardToStock(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        m_StockList.Insert(Math.Clamp(m_CurrentIndexCard, 0, m_StockList.Count), card);
        m_CurrentIndexCard++;
    }

    /// <summary>The card at the index, which then counts turned; null when all are turned.</summary>
    public SolitaireCard? GetNextCard()
    {
        if (m_CurrentIndexCard >= m_StockList.Count)
        {
            return null;
        }

        return m_StockList[m_CurrentIndexCard++];
    }

    public void RemoveCardFromStock(SolitaireCard card)
    {
        var at = m_StockList.IndexOf(card);
        if (at < 0)
        {
            return;
        }

        m_StockList.RemoveAt(at);
        if (at < m_CurrentIndexCard)
        {
            m_CurrentIndexCard--;
        }
    }

    public void ResetDeck() => m_CurrentIndexCard = 0;

    public void DecreaseCardIndex() => m_CurrentIndexCard = Math.Max(0, m_CurrentIndexCard - 1);

    /// <summary>A card dealt onto the stock: appended after every other, not turned.</summary>
    public void Deal(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        m_StockList.Add(card);
    }

    public void AttachCardToPile(SolitaireCard card) => AddCardToStock(card);

    public SolitaireCard? DetachCardFromPile(SolitaireCard card)
    {
        if (!m_StockList.Contains(card))
        {
            return null;
        }

        RemoveCardFromStock(card);
        return card;
    }

    public SolitaireCard? GetTopCard() => m_CurrentIndexCard > 0 && m_CurrentIndexCard <= m_StockList.Count ? m_StockList[m_CurrentIndexCard - 1] : null;

    public void Reset()
    {
        m_StockList.Clear();
        m_CurrentIndexCard = 0;
    }

    public bool IsLegalMove(SolitaireCard card) => false;

    public eCardPileType GetPileType() => eCardPileType.STOCK;
}
