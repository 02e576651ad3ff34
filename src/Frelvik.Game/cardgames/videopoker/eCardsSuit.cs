namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>A card's suit, shared by video poker and solitaire; <see cref="NONE"/> is the card back's.</summary>
public enum eCardsSuit
{
    HEARTS = 0,
    DIAMONDS = 1,
    CLUBS = 2,
    SPADES = 3,
    NONE = 4,
}
