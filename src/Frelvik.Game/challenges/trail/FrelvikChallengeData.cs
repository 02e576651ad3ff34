using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// One challenge of the older chapter trail: its id, texts, machine, kind, reward, the target that
/// completes it and the symbol it collects; the trail fills in the stored score and whether it is
/// complete. A record made without an id takes a new random one, so content gives each challenge a
/// fixed id ("challenge_" and its number) for its score to be found again.
/// </summary>
public sealed class FrelvikChallengeData
{
    public string id { get; set; } = Guid.NewGuid().ToString();

    public string title { get; set; } = "*Missing title*";

    /// <summary>A format text whose {0} receives the target.</summary>
    public string info { get; set; } = "*Missing desc*";

    public string machine { get; set; } = "nimbrelfrelvikslots";

    public eChallengeType type { get; set; }

    public long reward { get; set; }

    public eChallengeRewardType rewardType { get; set; }

    public int target { get; set; } = 1;

    public OddsData.SYMBOLS symbolToCollect { get; set; }

    public int accumulated { get; set; }

    public bool complete { get; set; }
}
