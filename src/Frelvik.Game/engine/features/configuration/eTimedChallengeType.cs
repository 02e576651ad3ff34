namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The kinds of timed challenge; the numbers are the stored and configured values.</summary>
public enum eTimedChallengeType
{
    NUMBER_OF_SPINS = 0,
    COLLECT_SYMBOL = 1,
    FIVE_OF_A_KIND = 2,
    BLACKOUT = 3,
}
