using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The sibling trail's progress rules over its content and the player's stored progress: the
/// scores loaded into the challenges' packs, the upload and the merge of the server's copy,
/// requirements, unlocks, the highest chapter and node, stars, the chest reward, what a machine's
/// response unlocks and the debug completions. Lookups outside the content answer "locked" or
/// "none", never index past it. Loop thread only.
/// </summary>
public sealed class YaltorTrailProgress
{
    public const string WRONG_PACK = "Trail data wasn't parsed successfully";
    public const string HALT = "previous stage locked, halting update stag:";
    public const float CHEST_SHARE = 0.3f;

    /// <summary>One milestone's coins: (stage index, milestone index, factor, equation or bet rule, total bets).</summary>
    public delegate long RewardRule(int stageIndex, int milestoneIndex, float factor, ChallengeConstructorData.eChallengeRewardCalculationType calculationType, long totalBets);

    private readonly Action<string, string, int> sendUpdate;
    private readonly Action<string> logError;

    /// <param name="sendUpdate">Reports (challenge id, trail id, score) to the game server.</param>
    public YaltorTrailProgress(TrailData data, PlayerTrailData store, string lobbyTag, Action<string, string, int> sendUpdate, Action<string> logError)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        Store = store ?? throw new ArgumentNullException(nameof(store));
        LobbyTag = lobbyTag ?? string.Empty;
        this.sendUpdate = sendUpdate ?? throw new ArgumentNullException(nameof(sendUpdate));
        this.logError = logError ?? throw new ArgumentNullException(nameof(logError));
    }

    public TrailData Data { get; }

    public PlayerTrailData Store { get; }

    public string LobbyTag { get; }

    public int Score(TrailChallengesData challenge, string? lobbyTag = null) => Store.getTrailChallengeData(challenge.id, lobbyTag ?? LobbyTag).accumulated;

    /// <summary>Each challenge's pack takes its stored score; a collect challenge whose score reaches its first target is collected.</summary>
    public void LoadScores()
    {
        foreach (var challenge in Data.challenges)
        {
            challenge.dataPack.accumulated = Score(challenge);
            if (challenge.dataPack.challengeType == eTrailChallengeType.COLLECT && challenge.dataPack.accumulated >= FirstTarget(challenge))
            {
                challenge.dataPack.wasCollected = true;
            }
        }
    }

    /// <summary>The saved-state upload: {"challenges":[{challenge_id, trail_id, accumulated}]} of every challenge above 0, or {"challenges":null} when none is.</summary>
    public string UploadJson()
    {
        JsonArray? list = null;
        foreach (var challenge in Data.challenges)
        {
            var score = Score(challenge);
            if (score > 0)
            {
                (list ??= []).Add(new JsonObject { ["challenge_id"] = challenge.id, ["trail_id"] = LobbyTag, ["accumulated"] = score });
            }
        }

        return new JsonObject { ["challenges"] = list }.ToJsonString();
    }

    /// <summary>
    /// Takes the server's copy, element by element: a higher server score is stored unless the
    /// challenge its stage requires first is still below its first target locally (then the whole
    /// merge stops, logged); a lower one is answered with the local score; an element without a
    /// whole score of 0 to 2^31 − 1 and both ids is logged and skipped.
    /// </summary>
    public void Merge(JsonObject? pack)
    {
        if (pack?["challenges"] is not JsonArray entries)
        {
            return;
        }

        foreach (var item in entries)
        {
            if (item is not JsonObject entry || !entry.IsString("challenge_id") || !entry.IsString("trail_id") || !TryScore(entry["score"], out var score))
            {
                logError(WRONG_PACK);
                continue;
            }

            var id = entry.ReadString("challenge_id");
            var trail = entry.ReadString("trail_id");
            var local = Store.getTrailChallengeData(id, trail).accumulated;
            if (local < score)
            {
                if (Data.getPreviousChallengeByID(id) is { } previous && Store.getTrailChallengeData(previous.id, trail).accumulated < FirstTarget(previous))
                {
                    logError(HALT + previous.id);
                    return;
                }

                Store.setTrailChallengeAccumulatedScore(id, trail, score);
            }
            else if (score < local)
            {
                sendUpdate(id, trail, local);
            }
        }
    }

    /// <summary>Met when every named challenge has reached its first milestone (a collect challenge: was collected); numbers naming no challenge are ignored.</summary>
    public bool RequirementsMet(int[]? requirements)
    {
        foreach (var number in requirements ?? [])
        {
            if (Data.getChallenge(number) is { } challenge && !IsFirstMilestoneReached(challenge))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Unlocked once stored so, or when its stage's requirements are met (then stored); a node missing from its chapter is locked.</summary>
    public bool IsNodeUnlocked(int nodeID, int chapterID)
    {
        var chapter = chapterID.ToString(CultureInfo.InvariantCulture);
        var node = nodeID.ToString(CultureInfo.InvariantCulture);
        if (Store.getIsTrailNodeUnlocked(LobbyTag, chapter, node))
        {
            return true;
        }

        if (Data.getStage(chapterID, nodeID) is not { } stage || !RequirementsMet(stage.challengeRequirementID))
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

    /// <summary>The last unlocked node of the chapter; 0 when none or no such chapter.</summary>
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

    /// <summary>The node's milestones reached: 0 to 3 (0 for a node without a challenge).</summary>
    public int Stars(int nodeID, int chapterID)
    {
        if (ChallengeOf(chapterID, nodeID) is not { } challenge)
        {
            return 0;
        }

        var stars = 0;
        for (var i = 0; i < Math.Min(3, challenge.rewardPerTarget.Length); i++)
        {
            if (challenge.dataPack.accumulated >= challenge.rewardPerTarget[i].target)
            {
                stars = i + 1;
            }
        }

        return stars;
    }

    /// <summary>The node's associated challenge number; −1 when the node is not in the chapter.</summary>
    public int NodeChallengeNumber(int chapterID, int nodeID) => Data.getStage(chapterID, nodeID)?.associatedChallengeID ?? -1;

    /// <summary>The node's challenge, or none.</summary>
    public TrailChallengesData? ChallengeOf(int chapterID, int nodeID) =>
        Data.getStage(chapterID, nodeID) is { } stage ? Data.getChallenge(stage.associatedChallengeID) : null;

    /// <summary>The stage's kind; <see cref="eTrailNodeType.REGULAR"/> when the node is not in the chapter.</summary>
    public eTrailNodeType NodeType(int chapterID, int nodeID) => Data.getStage(chapterID, nodeID)?.nodeType ?? eTrailNodeType.REGULAR;

    /// <summary>The node's challenge exists and its pack says collected.</summary>
    public bool WasTreasureCollected(int nodeID, int chapterID) => ChallengeOf(chapterID, nodeID) is { dataPack.wasCollected: true };

    /// <summary>
    /// A chapter's chest coins. The 2020 economy: the equation rule with −1 for stage, milestone,
    /// factor and bets. Otherwise the equation rule over the three milestones of every
    /// accumulation challenge of the chapter (each milestone's reward as the stage index, the
    /// regular factor, no bets), × 0.3 in whole coins, × the chest factor; a chapter of chests only pays 0.
    /// </summary>
    public long ChestReward(int chapterID, bool economy2020, float regularStageRewardFactor, float treasureChestRewardFactor, RewardRule rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        const ChallengeConstructorData.eChallengeRewardCalculationType Equation = ChallengeConstructorData.eChallengeRewardCalculationType.EQUATION;
        if (economy2020)
        {
            return rule(-1, -1, -1f, Equation, -1);
        }

        var numbers = new List<int>();
        foreach (var chapter in Data.chapters.Where(c => c.chapterID == chapterID))
        {
            numbers.AddRange(chapter.chapterStages.Select(s => s.associatedChallengeID));
        }

        long sum = 0;
        foreach (var challenge in Data.challenges)
        {
            foreach (var number in numbers)
            {
                if (TrailChallengeRecord.getStringID(number) != challenge.id || challenge.dataPack.challengeType != eTrailChallengeType.ACCUMULATION)
                {
                    continue;
                }

                for (var m = 0; m < Math.Min(3, challenge.rewardPerTarget.Length); m++)
                {
                    sum += rule(challenge.rewardPerTarget[m].rewardFactor, m, regularStageRewardFactor, Equation, 0);
                }
            }
        }

        var x = (long)((float)sum * CHEST_SHARE / 100f * 100f);
        var paid = treasureChestRewardFactor * x;
        return float.IsFinite(paid) && paid > 0 ? (long)paid : 0;
    }

    /// <summary>
    /// What a machine's response unlocks: the milestone flags, and, when the first milestone was
    /// reached, the last stage of the trail (chapter and stage order) that requires the response's
    /// challenge and whose requirements are met.
    /// </summary>
    public YaltorTrailReturn Resolve(ChallengeStageResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var result = new YaltorTrailReturn([response.didCompleteFirstMilestone, response.didCompleteSecondMilestone, response.didCompleteThirdMilestone]);
        if (!response.didCompleteFirstMilestone)
        {
            return result;
        }

        foreach (var chapter in Data.chapters)
        {
            foreach (var stage in chapter.chapterStages)
            {
                foreach (var r in stage.challengeRequirementID ?? [])
                {
                    if (TrailChallengeRecord.getStringID(r) == response.challengeID && RequirementsMet(stage.challengeRequirementID))
                    {
                        result.UnlockedStage = stage;
                        result.UnlockedChapterID = chapter.chapterID;
                    }
                }
            }
        }

        return result;
    }

    /// <summary>
    /// Debug: up to <paramref name="count"/> challenges below their first target, in order, get
    /// that target stored under <paramref name="storeTag"/>; answers how many changed.
    /// </summary>
    public int CompleteChallenges(int count, string storeTag)
    {
        var changed = 0;
        foreach (var challenge in Data.challenges)
        {
            if (changed >= count)
            {
                break;
            }

            if (challenge.dataPack.accumulated < FirstTarget(challenge))
            {
                Store.setTrailChallengeAccumulatedScore(challenge.id, storeTag, FirstTarget(challenge));
                changed++;
            }
        }

        return changed;
    }

    /// <summary>Debug: deletes the trail's first-time flags, every node flag and every score of this trail.</summary>
    public void ResetProgress()
    {
        var nodes = Data.chapters.ToDictionary(
            c => c.chapterID.ToString(CultureInfo.InvariantCulture),
            c => c.chapterStages.Select(s => s.nodeID.ToString(CultureInfo.InvariantCulture)).ToList());
        Store.resetProgress(LobbyTag, nodes, Data.challenges.Select(c => c.id));
    }

    /// <summary>The chapters loaded around chapter <paramref name="focus"/>: [0, 1], [last − 1, last], else [c − 1, c, c + 1].</summary>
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
    /// The stage data of a challenge's machine stage (machine + "trail"): the equation rule (the
    /// bet rule in the 2020 economy), the three milestones, the loaded score, the trail's factor,
    /// the machine's first-time screen, and a minimum bet only when the challenge overrides it.
    /// </summary>
    public ChallengeConstructorData MachineData(TrailChallengesData challenge, float regularStageRewardFactor, bool economy2020, string firstTimeScreenName)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        var stage = challenge.machine + TrailStages.SIBLING_STAGE_SUFFIX;
        return new ChallengeConstructorData(challenge.id, challenge.type, challenge.title, challenge.info, string.Empty, 1)
        {
            calculationType = economy2020
                ? ChallengeConstructorData.eChallengeRewardCalculationType.BET_PERCENTAGE
                : ChallengeConstructorData.eChallengeRewardCalculationType.EQUATION,
            accumulated = challenge.dataPack.accumulated,
            targetMilestones = [.. challenge.rewardPerTarget.Select(m => new ChallengeTargetMilestone(m.target, m.rewardFactor))],
            symbolToCollect = challenge.symbolToCollect,
            lobbyTag = LobbyTag,
            regularStageRewardFactor = regularStageRewardFactor,
            prefabRequestTag = stage,
            challengeMachineTag = challenge.machine,
            firstTimeExperienceScreenName = firstTimeScreenName,
            hasMinimumBet = challenge.hasMinBetOverride,
            minimumBet = challenge.hasMinBetOverride ? challenge.minimumBetForChallenge : 0,
        };
    }

    public static int FirstTarget(TrailChallengesData challenge) => challenge.rewardPerTarget.Length > 0 ? challenge.rewardPerTarget[0].target : 0;

    private static bool IsFirstMilestoneReached(TrailChallengesData challenge) =>
        challenge.dataPack.challengeType == eTrailChallengeType.COLLECT
            ? challenge.dataPack.wasCollected
            : challenge.dataPack.accumulated >= FirstTarget(challenge);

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

/// <summary>What coming back from a machine brings the sibling trail: this visit's milestone flags and the stage it unlocked, if any.</summary>
public sealed class YaltorTrailReturn(bool[] stars)
{
    /// <summary>The first, second and third milestone flags.</summary>
    public bool[] Stars { get; } = stars;

    public StageInChapterData? UnlockedStage { get; set; }

    public int UnlockedChapterID { get; set; } = -1;

    public bool WasThereANewStageUnlock => UnlockedStage is not null;
}
