namespace Frelvik.Game.Players.Data;

/// <summary>The stored progress of one trail challenge as handed to the trail.</summary>
public sealed class ChallengeDataPack
{
    public eTrailChallengeType challengeType { get; set; } = eTrailChallengeType.ACCUMULATION;

    public bool wasCollected { get; set; }

    public int accumulated { get; set; }
}
