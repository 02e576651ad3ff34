namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>What the table's main button does next.</summary>
public enum eStatesDrawButton
{
    /// <summary>"DEAL": deal a new round at once.</summary>
    DEAL = 0,

    /// <summary>"DEAL": gather the last round's cards, then deal.</summary>
    DEAL_CARDS_VISIBLE = 1,

    /// <summary>"DRAW": replace the cards not held.</summary>
    DRAW = 2,

    /// <summary>"TAKE WIN" (after a lost double up "DEAL"): gather the cards; the win is already credited.</summary>
    TAKE_WIN = 3,
}
