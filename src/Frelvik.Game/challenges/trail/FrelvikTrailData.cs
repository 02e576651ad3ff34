namespace Frelvik.Game.Challenges.Trail;

/// <summary>The older trail's content: its chapters in order and all its challenges. <see cref="Faults"/> names what breaks the trail's invariants.</summary>
public sealed class FrelvikTrailData
{
    public FrelvikChapterData[] chapters { get; set; } = [];

    public FrelvikChallengeData[] challengs { get; set; } = [];

    /// <summary>
    /// What breaks the trail: a challenge id that is no fixed "challenge_" and number or that two
    /// challenges share (its score could not be found again), a target below 1, a node without
    /// three challenges, a node naming a challenge the data lacks.
    /// </summary>
    public List<string> Faults()
    {
        var faults = new List<string>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var challenge in challengs)
        {
            if (TrailChallengeRecord.getIntID(challenge.id) < 0 || !challenge.id.StartsWith(TrailChallengeRecord.CHALLENGE_PREFIX, StringComparison.Ordinal))
            {
                faults.Add($"challenge id '{challenge.id}' is not \"challenge_\" and a number");
            }

            if (!ids.Add(challenge.id))
            {
                faults.Add($"challenge id '{challenge.id}' is given twice");
            }

            if (challenge.target < 1)
            {
                faults.Add($"challenge '{challenge.id}' has the target {challenge.target}, below 1");
            }
        }

        for (var c = 0; c < chapters.Length; c++)
        {
            for (var n = 0; n < chapters[c].nodes.Length; n++)
            {
                var node = chapters[c].nodes[n];
                if (node.challengeIds.Length != 3)
                {
                    faults.Add($"chapter {c} node {n} has {node.challengeIds.Length} challenges, not three");
                }

                faults.AddRange(node.challengeIds.Concat(node.requiredChallengeIds).Where(id => !ids.Contains(id)).Select(id => $"chapter {c} node {n} names the missing challenge '{id}'"));
            }
        }

        return faults;
    }
}
