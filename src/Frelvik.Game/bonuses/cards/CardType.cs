namespace Frelvik.Game.Bonuses.Cards;

/// <summary>What a card pick shows: a value, an again card that re-deals the table, or the end card.</summary>
public enum CardType
{
    SCORE = 0,
    AGAIN = 1,
    END = 2,
}
