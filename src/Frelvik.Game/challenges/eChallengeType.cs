namespace Frelvik.Game.Challenges;

/// <summary>What a challenge counts; the values are compared as numbers and the names serve as sprite names.</summary>
public enum eChallengeType
{
    BIG_WIN_CHALLENGE = 0,
    MEGA_WIN_CHALLENGE = 1,
    ULTRA_WIN_CHALLENGE = 2,
    BONUS_SCORE_CHALLENGE = 3,
    GENIE_CHALLENGE = 4,
    FLYING_SACK_CHALLENGE = 5,
    FLYING_DIAMOND_CHALLENGE = 6,
    SYMBOL_COLLECTION_CHALLENGE = 7,
    WINNING_SPINS_CHALLENGE = 8,
    WINNING_STREAKS_CHALLENGE = 9,
    WIN_WITH_WILD_CHALLENGE = 10,
    WIN_CRATE = 11,
    ACCUMULATED_BET_CHALLENGE = 12,
}
