using System.Text.Json.Nodes;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The product trail's progress rules over its data and the player's stored progress: scores,
/// the merge of the server's copy, which nodes are unlocked, their medals, a node's first
/// unfinished challenge, what a completed challenge unlocks and the chapter window. Lookups
/// outside the data answer "locked" or "none", never index past it. Loop thread only.
/// </summary>
public sealed class FVTrailProgress
{
    public const string WRONG_PACK = "Trail data wasn't parsed successfully";
    public const string HALT = "previous stage locked, halting update stag:";

    private readonly Action<string, string, int> sendUpdate;
    private readonly Action<string> logWarning;

    /// <param name="sendUpdate">Reports (challenge id, trail id, score) to the game server.</param>
    public FVTrailProgress(FVTrailData data, PlayerTrailData store, string lobbyTag, Action<string, string, int> sendUpdate, Action<string> logWarning)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        Store = store ?? throw new ArgumentNullException(nameof(store));
        LobbyTag = lobbyTag;
        this.sendUpdate = sendUpdate;
        this.logWarning = logWarning;
    }

    public FVTrailData Data { get; }

    public PlayerTrailData Store { get; }

    public string LobbyTag { get; }

    /// <summary>Each challenge's pack takes its stored score; a collect challenge whose score reaches its target is collected.</summary>
    public void LoadScores()
    {
        foreach (var challenge in Data.challenges)
        {
            challenge.dataPack.accumulated = Store.getFVTrailChallengeData(challenge.id, LobbyTag).accumulated;
            if (challenge.dataPack.challengeType == eFVTrailChallengeType.COLLECT && challenge.IsScoreComplete)
            {
                challenge.dataPack.wasCollected = true;
            }
        }
    }

    /// <summary>
    /// Takes the server's copy: a higher server score is stored (unless the challenge before it
    /// is still below its target: then the merge stops, logged), a lower one is answered with the
    /// local score. An entry without a whole score from 0 to 2^31 − 1, a challenge id or a trail id
    /// is logged and skipped. True when a server score was taken.
    /// </summary>
    public bool Merge(JsonObject? pack)
    {
        var taken = false;
        if (pack?["challenges"] is not JsonArray entries)
        {
            return taken;
        }

        foreach (var item in entries)
        {
            if (item is not JsonObject entry || !entry.IsString("challenge_id") || !entry.IsString("trail_id") || !TryScore(entry["score"], out var score))
            {
                logWarning(WRONG_PACK);
                continue;
            }

            var id = entry.ReadString("challenge_id");
            var trail = entry.ReadString("trail_id");
            var local = Store.getTrailChallengeData(id, trail).accumulated;
            if (local < score)
            {
                if (PreviousChallenge(id) is { } previous && Store.getTrailChallengeData(previous.id, trail).accumulated < previous.target)
                {
                    logWarning(HALT + previous.id);
                    return taken;
                }

                Store.setTrailChallengeAccumulatedScore(id, trail, score);
                taken = true;
            }
            else if (score < local)
            {
                sendUpdate(id, trail, local);
            }
        }

        return taken;
    }

    /// <summary>The saved-state upload: {"challenges":[{challenge_id, trail_id, accumulated}]} of every challenge with a score above 0, in data order.</summary>
    public string UploadJson()
    {
        var list = new JsonArray();
        foreach (var challenge in Data.challenges)
        {
            var score = Store.getTrailChallengeData(challenge.id, LobbyTag).accumulated;
            if (score > 0)
            {
                list.Add(new JsonObject { ["challenge_id"] = challenge.id, ["trail_id"] = LobbyTag, ["accumulated"] = score });
            }
        }

        return new JsonObject { ["challenges"] = list }.ToJsonString();
    }

    /// <summary>The challenge numbered one less, or none (challenge 0, an id that is no number).</summary>
    public FVTrailChallengesData? PreviousChallenge(string id)
    {
        var number = TrailChallengeRecord.getIntID(id);
        return number > 0 ? Data.getChallenge(number - 1) : null;
    }

    /// <summary>Whether every listed challenge is complete; a number without a challenge counts as met.</summary>
    public bool RequirementsMet(int[] requirements)
    {
        foreach (var number in requirements)
        {
            if (Data.getChallenge(number) is { IsComplete: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Unlocked once stored so, or when its requirements are met (then stored); a node missing from the data is locked.</summary>
    public bool IsNodeUnlocked(int nodeID, int chapterID)
    {
        var chapter = chapterID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var node = nodeID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Store.getIsTrailNodeUnlocked(LobbyTag, chapter, node))
        {
            return true;
        }

        if (Data.getStage(chapterID, nodeID) is not { } stage || !RequirementsMet(stage.challengeRequirementIDs))
        {
            return false;
        }

        Store.setIsTrailNodeUnlocked(LobbyTag, chapter, node, true);
        return true;
    }

    /// <summary>The last chapter with an unlocked node; 0 when none.</summary>
    public int HighestAvailableChapter()
    {
        var highest = 0;
        foreach (var chapter in Data.chapters)
        {
            if (chapter.chapterStages.Any(s => IsNodeUnlocked(s.nodeID, chapter.chapterID)))
            {
                highest = chapter.chapterID;
            }
        }

        return highest;
    }

    /// <summary>The last unlocked node of the chapter; 0 when none.</summary>
    public int HighestAvailableNode(int chapterID)
    {
        var highest = 0;
        foreach (var stage in Data.getChapter(chapterID)?.chapterStages ?? [])
        {
            if (IsNodeUnlocked(stage.nodeID, chapterID))
            {
                highest = stage.nodeID;
            }
        }

        return highest;
    }

    /// <summary>3 when the third medal's challenge is done, else 2 for the second, 1 for the first, else 0 (score test).</summary>
    public int MedalCount(FVStageInChapterData stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        for (var i = Math.Min(3, stage.associatedChallengesIDs.Length) - 1; i >= 0; i--)
        {
            if (Data.getChallenge(stage.associatedChallengesIDs[i]) is { IsScoreComplete: true })
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>The node's first challenge still below its target; none when all are done or the node is not in the data.</summary>
    public FVTrailChallengesData? FirstUnfinishedChallenge(int chapterID, int nodeID)
    {
        foreach (var number in Data.getStage(chapterID, nodeID)?.associatedChallengesIDs ?? [])
        {
            if (Data.getChallenge(number) is { IsScoreComplete: false } challenge)
            {
                return challenge;
            }
        }

        return null;
    }

    /// <summary>
    /// What a machine's response means here: which medal of its node the completed challenge is
    /// (index 0 to 2), and the node it unlocked (the last in chapter and node order). Nothing
    /// for a response whose first milestone was not reached.
    /// </summary>
    public TrailReturn Resolve(ChallengeStageResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var result = new TrailReturn();
        if (!response.didCompleteFirstMilestone)
        {
            return result;
        }

        var number = TrailChallengeRecord.getIntID(response.challengeID);
        foreach (var chapter in Data.chapters)
        {
            foreach (var stage in chapter.chapterStages)
            {
                var medal = Array.IndexOf(stage.associatedChallengesIDs, number);
                if (medal is >= 0 and < 3)
                {
                    result.MedalsWon[medal] = true;
                }

                if (stage.challengeRequirementIDs.Contains(number) && RequirementsMet(stage.challengeRequirementIDs))
                {
                    result.UnlockedStage = stage;
                    result.UnlockedChapterID = chapter.chapterID;
                }
            }
        }

        return result;
    }

    /// <summary>The chapters loaded around focus chapter <paramref name="focus"/>: [0, 1] at the start, [L − 1, L] at the end, else [L − 1, L, L + 1].</summary>
    public int[] ChapterWindow(int focus)
    {
        var last = Data.chapters.Length - 1;
        if (last < 1)
        {
            return last == 0 ? [0] : [];
        }

        focus = Math.Clamp(focus, 0, last);
        return focus == 0 ? [0, 1] : focus == last ? [last - 1, last] : [focus - 1, focus, focus + 1];
    }

    /// <summary>
    /// The stage data of a challenge's machine stage (machine + "_trail"): the equation rule, the
    /// first milestone only, the stored score, the trail's factor, and the minimum bet only when
    /// the challenge overrides it.
    /// </summary>
    public ChallengeConstructorData MachineData(FVTrailChallengesData challenge, float regularStageRewardFactor)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        var first = challenge.rewardPerTarget.Length > 0 ? challenge.rewardPerTarget[0] : default;
        var stage = challenge.machine + TrailStages.STAGE_SUFFIX;
        return new ChallengeConstructorData(challenge.id, challenge.type, challenge.title, challenge.info, challenge.machine, first.target)
        {
            calculationType = ChallengeConstructorData.eChallengeRewardCalculationType.EQUATION,
            targetMilestones = [new ChallengeTargetMilestone(first.target, first.rewardFactor)],
            accumulated = challenge.dataPack.accumulated,
            symbolToCollect = challenge.symbolToCollect,
            lobbyTag = LobbyTag,
            regularStageRewardFactor = regularStageRewardFactor,
            prefabRequestTag = stage,
            hasMinimumBet = challenge.hasMinBetOverride,
            minimumBet = challenge.hasMinBetOverride ? challenge.minimumBetForChallenge : 0,
        };
    }

    private static bool TryScore(JsonNode? node, out int score)
    {
        score = 0;
        if (node is not JsonValue value || !value.TryGetValue<double>(out var number) || !double.IsFinite(number))
        {
            return false;
        }

        var whole = Math.Truncate(number);
        if (whole < 0 || whole > int.MaxValue)
        {
            return false;
        }

        score = (int)whole;
        return true;
    }
}
