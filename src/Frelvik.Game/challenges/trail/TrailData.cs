namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The sibling trail's content: its chapters (a chapter's id is its index) and its challenges,
/// one per node. <see cref="Faults"/> names what breaks what the trail relies on.
/// </summary>
public sealed class TrailData
{
    public TrailChapterData[] chapters { get; set; } = [];

    public TrailChallengesData[] challenges { get; set; } = [];

    /// <summary>The challenge named by the first requirement of the stage that carries <paramref name="challengeId"/>, or none.</summary>
    public TrailChallengesData? getPreviousChallengeByID(string challengeId)
    {
        if (getStageByID(challengeId) is not { } stage || stage.challengeRequirementID is not { Length: > 0 } requirements)
        {
            return null;
        }

        return getChallenge(requirements[0]);
    }

    /// <summary>The stage whose associated challenge is the number in <paramref name="challengeId"/>, or none.</summary>
    public StageInChapterData? getStageByID(string challengeId)
    {
        var number = TrailChallengeRecord.getIntID(challengeId);
        foreach (var chapter in chapters)
        {
            foreach (var stage in chapter.chapterStages)
            {
                if (stage.associatedChallengeID == number)
                {
                    return stage;
                }
            }
        }

        return null;
    }

    /// <summary>The chapter holding a stage equal to <paramref name="stage"/>, or none.</summary>
    public TrailChapterData? getChapterForStage(StageInChapterData stage)
    {
        foreach (var chapter in chapters)
        {
            if (chapter.chapterStages.Contains(stage))
            {
                return chapter;
            }
        }

        return null;
    }

    /// <summary>The first challenge whose id is "challenge_" + <paramref name="number"/>, or none.</summary>
    public TrailChallengesData? getChallenge(int number)
    {
        var id = TrailChallengeRecord.getStringID(number);
        foreach (var challenge in challenges)
        {
            if (challenge.id == id)
            {
                return challenge;
            }
        }

        return null;
    }

    /// <summary>The chapter at index <paramref name="chapterID"/>, or none outside the trail.</summary>
    public TrailChapterData? getChapter(int chapterID) => chapterID >= 0 && chapterID < chapters.Length ? chapters[chapterID] : null;

    /// <summary>The first stage with that node id in the chapter at that index, or none.</summary>
    public StageInChapterData? getStage(int chapterID, int nodeID)
    {
        foreach (var stage in getChapter(chapterID)?.chapterStages ?? [])
        {
            if (stage.nodeID == nodeID)
            {
                return stage;
            }
        }

        return null;
    }

    /// <summary>
    /// What breaks the trail: fewer than two chapters, a chapter id other than its index, a stage
    /// naming a missing challenge, a challenge id that is not "challenge_" and a number, a challenge
    /// without three rising milestones, and a chest whose challenge is not a collect challenge with
    /// a first target of at most 1 (a chest stores the score 1; any other chest would pay on every visit).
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
            if (chapters[i].chapterID != i)
            {
                faults.Add($"chapter at index {i} has the id {chapters[i].chapterID}");
            }

            foreach (var stage in chapters[i].chapterStages)
            {
                var where = $"chapter {i} node {stage.nodeID}";
                foreach (var number in (stage.challengeRequirementID ?? []).Append(stage.associatedChallengeID))
                {
                    if (getChallenge(number) is null)
                    {
                        faults.Add($"{where} names the missing challenge {number}");
                    }
                }

                if (stage.nodeType == eTrailNodeType.TREASURE_CHEST && getChallenge(stage.associatedChallengeID) is { } chest
                    && (chest.dataPack.challengeType != Players.Data.eTrailChallengeType.COLLECT || chest.rewardPerTarget.Length == 0 || chest.rewardPerTarget[0].target > 1))
                {
                    faults.Add($"{where} is a chest whose challenge '{chest.id}' is not a collect challenge with a first target of at most 1");
                }
            }
        }

        foreach (var challenge in challenges)
        {
            if (TrailChallengeRecord.getIntID(challenge.id) < 0 || !challenge.id.StartsWith(TrailChallengeRecord.CHALLENGE_PREFIX, StringComparison.Ordinal))
            {
                faults.Add($"challenge id '{challenge.id}' is not \"challenge_\" and a number");
            }

            var m = challenge.rewardPerTarget;
            if (m.Length != 3 || m[0].target <= 0 || m[1].target < m[0].target || m[2].target < m[1].target)
            {
                faults.Add($"challenge '{challenge.id}' has no three rising milestones");
            }
        }

        return faults;
    }
}
