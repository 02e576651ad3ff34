using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The build's sibling trail ("yaltortrail"): four jungle chapters of four machine nodes and a
/// treasure chest. Each machine node holds one challenge of three rising milestones (its stars);
/// its first milestone opens the next node, the chapter's last node opens its chest, and the
/// collected chest opens the next chapter. Every challenge has a fixed number, so progress keys
/// stay the same between runs.
/// </summary>
public static class YaltorTrailContent
{
    public const string LOBBY_TAG = "yaltortrail";
    public const int REGULAR_NODES_PER_CHAPTER = 4;
    public const int NODES_PER_CHAPTER = REGULAR_NODES_PER_CHAPTER + 1;

    /// <summary>The machines of the regular nodes in trail order.</summary>
    public static readonly string[] Machines =
    [
        "fv_goldenlines", "fv_cherryclassic", "fv_jaguarways", "fv_goldpots",
        "fv_frostpeaks", "fv_lockedtreasure", "fv_fortunefrenzy", "fv_roulettenights",
        "fv_treasuresofpersia", "fv_jadepagoda", "fv_emberrespins", "fv_gemcascade",
        "fv_crystalburst", "fv_starscatter", "fv_moonlitdance", "fv_wildcolumns",
    ];

    public static int ChapterCount => Machines.Length / REGULAR_NODES_PER_CHAPTER;

    /// <summary>The challenge number of node <paramref name="node"/> of chapter <paramref name="chapter"/>.</summary>
    public static int ChallengeNumber(int chapter, int node) => (chapter * NODES_PER_CHAPTER) + node;

    /// <summary>A fresh copy of the trail's content (the trail writes the scores into its packs).</summary>
    public static TrailData Build()
    {
        var chapters = new List<TrailChapterData>();
        var challenges = new List<TrailChallengesData>();
        int[] requirement = [];
        for (var c = 0; c < ChapterCount; c++)
        {
            var stages = new List<StageInChapterData>();
            for (var n = 0; n < REGULAR_NODES_PER_CHAPTER; n++)
            {
                var number = ChallengeNumber(c, n);
                var step = (c * REGULAR_NODES_PER_CHAPTER) + n;
                stages.Add(new StageInChapterData(n, requirement, number, eTrailNodeType.REGULAR));
                challenges.Add(Regular(number, Machines[step], step));
                requirement = [number];
            }

            var chest = ChallengeNumber(c, REGULAR_NODES_PER_CHAPTER);
            stages.Add(new StageInChapterData(REGULAR_NODES_PER_CHAPTER, requirement, chest, eTrailNodeType.TREASURE_CHEST));
            challenges.Add(Chest(chest));
            requirement = [chest];
            chapters.Add(new TrailChapterData { chapterID = c, chapterPrefab = "YaltorTrailChapter" + c, chapterStages = [.. stages] });
        }

        return new TrailData { chapters = [.. chapters], challenges = [.. challenges] };
    }

    private static TrailChallengesData Regular(int number, string machine, int step)
    {
        var (type, title, info, first) = (step % 3) switch
        {
            0 => (eChallengeType.WINNING_SPINS_CHALLENGE, "WINNING SPINS", "Win on {0} spins", 3 + step),
            1 => (eChallengeType.WINNING_STREAKS_CHALLENGE, "HOT STREAK", "Win {0} spins in a row after a win", 2 + step),
            _ => (eChallengeType.WINNING_SPINS_CHALLENGE, "JUNGLE RUN", "Win on {0} spins", 5 + step),
        };
        return new TrailChallengesData
        {
            id = TrailChallengeRecord.getStringID(number),
            title = title,
            info = info,
            machine = machine,
            type = type,
            rewardPerTarget = [new(first, 1), new(first * 2, 2), new(first * 4, 3)],
            dataPack = new ChallengeDataPack { challengeType = eTrailChallengeType.ACCUMULATION },
        };
    }

    private static TrailChallengesData Chest(int number) => new()
    {
        id = TrailChallengeRecord.getStringID(number),
        title = "TREASURE CHEST",
        info = "Open the chest",
        rewardPerTarget = [new(1, 0), new(1, 0), new(1, 0)],
        dataPack = new ChallengeDataPack { challengeType = eTrailChallengeType.COLLECT },
    };
}
