namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// One node of a chapter: its number in track order, the challenges that must all be complete
/// before it unlocks (none: open from the start), its three medal challenges and its kind. Two
/// records are equal when all four fields are.
/// </summary>
public sealed class FVStageInChapterData : IEquatable<FVStageInChapterData>
{
    public int nodeID { get; set; }

    public int[] challengeRequirementIDs { get; set; } = [];

    /// <summary>For a regular node: the challenges of the first, second and third medal.</summary>
    public int[] associatedChallengesIDs { get; set; } = [];

    public eFVTrailNodeType nodeType { get; set; }

    public bool Equals(FVStageInChapterData? other) =>
        other is not null && nodeID == other.nodeID && nodeType == other.nodeType
        && challengeRequirementIDs.AsSpan().SequenceEqual(other.challengeRequirementIDs)
        && associatedChallengesIDs.AsSpan().SequenceEqual(other.associatedChallengesIDs);

    public override bool Equals(object? obj) => Equals(obj as FVStageInChapterData);

    public override int GetHashCode() => HashCode.Combine(nodeID, nodeType, challengeRequirementIDs.Length, associatedChallengesIDs.Length);
}
