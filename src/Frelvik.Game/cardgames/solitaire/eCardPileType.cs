namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>A solitaire pile's kind.</summary>
public enum eCardPileType
{
    /// <summary>A tableau pile.</summary>
    PILE = 0,

    /// <summary>The stock with its waste.</summary>
    STOCK = 1,

    FOUNDATION = 2,
}
