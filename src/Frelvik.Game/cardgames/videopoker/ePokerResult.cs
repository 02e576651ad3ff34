namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>A five-card hand's result; the numeric order is the order of rank.</summary>
public enum ePokerResult
{
    POKER_RESULT_NONE = 0,
    POKER_RESULT_JACKORHIGHER = 1,
    POKER_RESULT_TWOPAIR = 2,
    POKER_RESULT_THREEOFAKIND = 3,
    POKER_RESULT_STRAIGHT = 4,
    POKER_RESULT_FLUSH = 5,
    POKER_RESULT_FULLHOUSE = 6,
    POKER_RESULT_FOUROFAKIND = 7,
    POKER_RESULT_STRAIGHTFLUSH = 8,
    POKER_RESULT_FIVEOFAKIND = 9,
    POKER_RESULT_WILDROYALFLUSH = 10,
    POKER_RESULT_FOURDUCES = 11,
    POKER_RESULT_ROYALFLUSH = 12,
}
