namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The product trail's data: its chapters in order (a chapter's id is its index) and all its
/// challenges. <see cref="Faults"/> lists what breaks the invariants the trail relies on.
/// </summary>
public sealed class FVTrailData
{
    public FVTrailChapterData[] chapters { get; set; } = [];

    public FVTrailChallengesData[] challenges { get; set; } = [];

    /// <summary>The challenge with that number, or none.</summary>
    public FVTrailChallengesData? getChallenge(int number)
    {
        foreach (var challenge in challenges)
        {
            if (challenge.Number == number)
            {
                return challenge;
            }
        }

        return null;
    }

    /// <summary>The chapter at index <paramref name="chapterID"/>, or none outside the data.</summary>
    public FVTrailChapterData? getChapter(int chapterID) => chapterID >= 0 && chapterID < chapters.Length ? chapters[chapterID] : null;

    /// <summary>The stage with that node id in that chapter, or none.</summary>
    public FVStageInChapterData? getStage(int chapterID, int nodeID) => getChapter(chapterID)?.getStage(nodeID);

    /// <summary>
    /// What breaks the trail's invariants: at least two chapters, chapter ids equal to their
    /// indexes, three associated challenges per regular node, every listed challenge present,
    /// challenge ids "challenge_" and a number, each with a milestone of a target above 0.
    /// </summary>
    public List<string> Faults()
    {
        var faults = new List<string>();
        if (chapters.Length < 2)
        {
            faults.Add($"the trail has {chapters.Length} chapters, fewer than two");
        }

        for (var i = 0; i < chapters.Length; i++)
        {
            var chapter = chapters[i];
            if (chapter.chapterID != i)
            {
                faults.Add($"chapter at index {i} has the id {chapter.chapterID}");
            }

            foreach (var stage in chapter.chapterStages)
            {
                var where = $"chapter {i} node {stage.nodeID}";
                if (stage.nodeType == eFVTrailNodeType.REGULAR && stage.associatedChallengesIDs.Length != 3)
                {
                    faults.Add($"{where} is regular with {stage.associatedChallengesIDs.Length} challenges, not three");
                }

                foreach (var number in stage.associatedChallengesIDs.Concat(stage.challengeRequirementIDs))
                {
                    if (getChallenge(number) is null)
                    {
                        faults.Add($"{where} names the missing challenge {number}");
                    }
                }
            }
        }

        foreach (var challenge in challenges)
        {
            if (challenge.Number < 0)
            {
                faults.Add($"challenge id '{challenge.id}' is not \"challenge_\" and a number");
            }

            if (challenge.target <= 0)
            {
                faults.Add($"challenge '{challenge.id}' has no milestone with a target above 0");
            }
        }

        return faults;
    }
}
