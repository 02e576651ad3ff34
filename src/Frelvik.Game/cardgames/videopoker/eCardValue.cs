namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// A card's value, shared by video poker and solitaire: <see cref="NONE"/> is the card back,
/// <see cref="TWO_WILD"/> a two that is wild (only the deuces-wild deck holds it).
/// </summary>
public enum eCardValue
{
    NONE = 0,
    ACE = 1,
    TWO = 2,
    THREE = 3,
    FOUR = 4,
    FIVE = 5,
    SIX = 6,
    SEVEN = 7,
    EIGHT = 8,
    NINE = 9,
    TEN = 10,
    JACK = 11,
    QUEEN = 12,
    KING = 13,
    TWO_WILD = 14,
}
