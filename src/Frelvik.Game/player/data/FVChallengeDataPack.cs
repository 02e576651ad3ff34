namespace Frelvik.Game.Players.Data;

/// <summary>The stored progress of one challenge of the product's trail as handed to the trail.</summary>
public sealed class FVChallengeDataPack
{
    public eFVTrailChallengeType challengeType { get; set; } = eFVTrailChallengeType.ACCUMULATION;

    public bool wasCollected { get; set; }

    public int accumulated { get; set; }
}
