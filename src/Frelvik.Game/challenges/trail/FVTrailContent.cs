using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The build's product trail: three chapters of four machine nodes and a gate. Each machine
/// node has three challenges of rising targets that count what the machine's spins give
/// (winning spins, winning streaks; the last node's machine collects wilds); its first medal unlocks the next node, and the chapter's
/// last first medal opens the gate and the next chapter.
/// </summary>
public static class FVTrailContent
{
    public const string LOBBY_TAG = "fv_trail";
    public const int REGULAR_NODES_PER_CHAPTER = 4;

    /// <summary>The machines of the nodes in track order.</summary>
    public static readonly string[] Machines =
    [
        "fv_goldenlines", "fv_cherryclassic", "fv_jaguarways", "fv_goldpots",
        "fv_frostpeaks", "fv_lockedtreasure", "fv_fortunefrenzy", "fv_roulettenights",
        "fv_treasuresofpersia", "fv_jadepagoda", "fv_emberrespins", "fv_eastereggs",
    ];

    /// <summary>A fresh copy of the trail's data (the trail writes the scores into its packs).</summary>
    public static FVTrailData Build()
    {
        var chapters = new List<FVTrailChapterData>();
        var challenges = new List<FVTrailChallengesData>();
        var regular = 0;
        int[] requirement = [];
        for (var c = 0; c < Machines.Length / REGULAR_NODES_PER_CHAPTER; c++)
        {
            var stages = new List<FVStageInChapterData>();
            for (var n = 0; n < REGULAR_NODES_PER_CHAPTER; n++, regular++)
            {
                var first = regular * 3;
                stages.Add(new FVStageInChapterData { nodeID = n, challengeRequirementIDs = requirement, associatedChallengesIDs = [first, first + 1, first + 2], nodeType = eFVTrailNodeType.REGULAR });
                challenges.AddRange(NodeChallenges(first, Machines[regular], regular));
                requirement = [first];
            }

            stages.Add(new FVStageInChapterData { nodeID = REGULAR_NODES_PER_CHAPTER, challengeRequirementIDs = requirement, nodeType = eFVTrailNodeType.GATE });
            chapters.Add(new FVTrailChapterData { chapterID = c, chapterPrefab = "TrailChapter" + c, chapterStages = [.. stages] });
        }

        return new FVTrailData { chapters = [.. chapters], challenges = [.. challenges] };
    }

    /// <summary>The node's machine whose three challenges collect wilds (its stage requires the symbol bar's bundle).</summary>
    public const string SYMBOL_MACHINE = "fv_eastereggs";

    private static IEnumerable<FVTrailChallengesData> NodeChallenges(int first, string machine, int step)
    {
        if (machine == SYMBOL_MACHINE)
        {
            yield return Challenge(first, machine, eChallengeType.SYMBOL_COLLECTION_CHALLENGE, "WILD HUNT", "Collect {0} wilds", 8 + step, 1, OddsData.SYMBOLS.WILD);
            yield return Challenge(first + 1, machine, eChallengeType.SYMBOL_COLLECTION_CHALLENGE, "WILD HOARD", "Collect {0} wilds", 16 + step, 2, OddsData.SYMBOLS.WILD);
            yield return Challenge(first + 2, machine, eChallengeType.SYMBOL_COLLECTION_CHALLENGE, "WILD FORTUNE", "Collect {0} wilds", 30 + (3 * step), 3, OddsData.SYMBOLS.WILD);
            yield break;
        }

        yield return Challenge(first, machine, eChallengeType.WINNING_SPINS_CHALLENGE, "WINNING SPINS", "Win on {0} spins", 4 + step, 1);
        yield return Challenge(first + 1, machine, eChallengeType.WINNING_STREAKS_CHALLENGE, "HOT STREAK", "Win {0} spins in a row after a win", 6 + step, 2);
        yield return Challenge(first + 2, machine, eChallengeType.WINNING_SPINS_CHALLENGE, "BIG RUN", "Win on {0} spins", 20 + (3 * step), 3);
    }

    private static FVTrailChallengesData Challenge(int number, string machine, eChallengeType type, string title, string info, int target, int factor, OddsData.SYMBOLS symbol = default) => new()
    {
        symbolToCollect = symbol,
        id = TrailChallengeRecord.getStringID(number),
        title = title,
        info = info,
        machine = machine,
        type = type,
        rewardPerTarget = [new FVChallengeRewardToTarget(target, factor)],
        dataPack = new FVChallengeDataPack { challengeType = eFVTrailChallengeType.ACCUMULATION },
    };
}
