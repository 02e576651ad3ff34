namespace Frelvik.Game.Bonuses.Cards;

/// <summary>What a treasure-hunt reveal shows: a coin value, an again card that clears the board, or the end card.</summary>
public enum TreasureType
{
    SCORE = 0,
    AGAIN = 1,
    END = 2,
}
