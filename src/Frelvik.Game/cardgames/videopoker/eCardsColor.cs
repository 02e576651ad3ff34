namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>A card's colour, shared by video poker and solitaire: hearts and diamonds are red, every other suit black.</summary>
public enum eCardsColor
{
    RED = 0,
    BLACK = 1,
    NONE = 2,
}
