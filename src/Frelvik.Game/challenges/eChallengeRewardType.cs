namespace Frelvik.Game.Challenges;

/// <summary>A challenge's medal class.</summary>
public enum eChallengeRewardType
{
    BRONZE_CHALLENGE = 0,
    SILVER_CHALLENGE = 1,
    GOLD_CHALLENGE = 2,
}
