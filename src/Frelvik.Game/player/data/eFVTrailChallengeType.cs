namespace Frelvik.Game.Players.Data;

/// <summary>How a challenge of the product's trail is won: by its score, or once collected.</summary>
public enum eFVTrailChallengeType
{
    ACCUMULATION = 0,
    COLLECT = 1,
}
