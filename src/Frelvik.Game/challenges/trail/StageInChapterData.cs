namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// One node of a sibling-trail chapter: its id, the challenges whose first milestone (a chest's:
/// its collect) opens it, the one challenge it stands for and its kind. Equal when all four are.
/// </summary>
public readonly record struct StageInChapterData(int nodeID, int[] challengeRequirementID, int associatedChallengeID, eTrailNodeType nodeType)
{
    public bool Equals(StageInChapterData other) =>
        nodeID == other.nodeID && associatedChallengeID == other.associatedChallengeID && nodeType == other.nodeType
        && (challengeRequirementID ?? []).AsSpan().SequenceEqual(other.challengeRequirementID ?? []);

    public override int GetHashCode() => HashCode.Combine(nodeID, associatedChallengeID, nodeType);
}
