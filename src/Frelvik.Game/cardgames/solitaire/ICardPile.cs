namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>A pile as the game moves cards through it: a tableau pile, the stock with its waste, or a foundation.</summary>
public interface ICardPile
{
    void AttachCardToPile(SolitaireCard card);

    SolitaireCard? DetachCardFromPile(SolitaireCard card);

    /// <summary>The exposed card (for the stock: the waste's top card), or null.</summary>
    SolitaireCard? GetTopCard();

    void Reset();

    /// <summary>May <paramref name="card"/> (with the cards above it) be put on this pile.</summary>
    bool IsLegalMove(SolitaireCard card);

    eCardPileType GetPileType();
}
