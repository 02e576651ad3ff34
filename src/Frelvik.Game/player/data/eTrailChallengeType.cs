namespace Frelvik.Game.Players.Data;

/// <summary>How a trail challenge is won: by accumulating a score, or by collecting.</summary>
public enum eTrailChallengeType
{
    ACCUMULATION = 0,
    COLLECT = 1,
}
