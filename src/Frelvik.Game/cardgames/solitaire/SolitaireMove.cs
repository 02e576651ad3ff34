namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>One undo record: the card moved (a run's lowest card, or the card turned from the stock), where from and to, and the card the move turned face up.</summary>
public sealed record SolitaireMove(SolitaireCard SolitaireCard, ICardPile FromPile, ICardPile ToPile, SolitaireCard? FlipedCard);
