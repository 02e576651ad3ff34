using System.Globalization;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The build's older chapter trail (lobby tag "frelviktrail"): five chapters of three machine
/// nodes. Each node has a bronze, silver and gold challenge of rising targets on its machine; a
/// node opens once the node before it in its chapter has its bronze, and a chapter's gate opens
/// the next chapter when enough nodes hold enough medals. Every challenge has a fixed id.
/// </summary>
public static class FrelvikTrailContent
{
    public const string LOBBY_TAG = "frelviktrail";
    public const int NODES_PER_CHAPTER = 3;

    /// <summary>Each chapter's name on its sign, in order.</summary>
    public static readonly string[] ChapterNames = ["LUCKY LAGOON", "CANDY CANYON", "PHARAOH SANDS", "ICE KINGDOM", "VOLCANO PEAK"];

    /// <summary>The medals (bronze, silver, gold) each chapter's gate asks for.</summary>
    private static readonly (int Bronze, int Silver, int Gold)[] Gates = [(3, 1, 0), (3, 2, 0), (3, 2, 1), (3, 3, 1), (3, 3, 2)];

    /// <summary>A fresh copy of the trail (the trail writes scores into it).</summary>
    public static FrelvikTrailData Build()
    {
        var machines = FVTrailContent.Machines;
        var chapters = new List<FrelvikChapterData>();
        var challenges = new List<FrelvikChallengeData>();
        var node = 0;
        for (var c = 0; c < ChapterNames.Length; c++)
        {
            var nodes = new List<FrelvikChallengeNodeData>();
            string[] required = [];
            for (var n = 0; n < NODES_PER_CHAPTER; n++, node++)
            {
                var machine = machines[node % machines.Length];
                var first = node * 3;
                var ids = new[] { Id(first), Id(first + 1), Id(first + 2) };
                challenges.Add(Challenge(ids[0], machine, eChallengeType.WINNING_SPINS_CHALLENGE, "Win on {0} spins", 3 + c, eChallengeRewardType.BRONZE_CHALLENGE));
                challenges.Add(Challenge(ids[1], machine, eChallengeType.WINNING_STREAKS_CHALLENGE, "Win {0} spins in a row after a win", 2 + c, eChallengeRewardType.SILVER_CHALLENGE));
                challenges.Add(Challenge(ids[2], machine, eChallengeType.WINNING_SPINS_CHALLENGE, "Win on {0} spins", 12 + (3 * c), eChallengeRewardType.GOLD_CHALLENGE));
                nodes.Add(new FrelvikChallengeNodeData { nodeTitle = (node + 1).ToString(CultureInfo.InvariantCulture), challengeIds = ids, requiredChallengeIds = required });
                required = [ids[0]];
            }

            chapters.Add(new FrelvikChapterData
            {
                requiredBronzeMedals = Gates[c].Bronze,
                requiredSilverMedals = Gates[c].Silver,
                requiredGoldMedals = Gates[c].Gold,
                nodes = [.. nodes],
            });
        }

        return new FrelvikTrailData { chapters = [.. chapters], challengs = [.. challenges] };
    }

    private static string Id(int number) => TrailChallengeRecord.getStringID(number);

    private static FrelvikChallengeData Challenge(string id, string machine, eChallengeType type, string info, int target, eChallengeRewardType medal) => new()
    {
        id = id,
        title = machine,
        info = info,
        machine = machine,
        type = type,
        target = target,
        rewardType = medal,
    };
}
