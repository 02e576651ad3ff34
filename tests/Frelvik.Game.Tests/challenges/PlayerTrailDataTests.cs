/*
 * Tests how scores, node unlocks and first-time flags are kept in the player's stored trail data.
 * Each call of NewPlayer gives a new record over the same store, so reading through a second
 * record stands for a restart of the game. Every value is filed under a trail tag, and the tests
 * use a second tag to show that trails do not touch each other.
 */
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Challenges;

[Collection(GameStatics.Name)]
public sealed class PlayerTrailDataTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    [Fact]
    public void A_challenge_without_a_score_gets_zero_stored_and_returned()
    {
        var trail = fixture.NewPlayer().trailData;

        var pack = trail.getTrailChallengeData("challenge_12", "yaltortrail");

        Assert.Equal(0, pack.accumulated);
        Assert.False(pack.wasCollected);
        // Reading the missing score also wrote it: the fallback of -1 would come back if the key
        // were absent, so 0 proves that a value was stored.
        Assert.Equal(0, fixture.Store.GetInt(fixture.Key("yaltortrail_challenge_12_accumulated"), -1));
    }

    [Fact]
    public void Scores_and_node_flags_are_kept_per_trail_across_a_restart()
    {
        var trail = fixture.NewPlayer().trailData;
        trail.setTrailChallengeAccumulatedScore("challenge_12", "yaltortrail", 340);
        trail.setIsTrailNodeUnlocked("yaltortrail", "0", "3", true);

        var restarted = fixture.NewPlayer().trailData;

        Assert.Equal(340, restarted.getTrailChallengeData("challenge_12", "yaltortrail").accumulated);
        // The same challenge id under another trail has a score of its own.
        Assert.Equal(0, restarted.getTrailChallengeData("challenge_12", "othertrail").accumulated);
        Assert.True(restarted.getIsTrailNodeUnlocked("yaltortrail", "0", "3"));
        Assert.False(restarted.getIsTrailNodeUnlocked("yaltortrail", "0", "4"));
        // Pins the key layout, trail_chapter_N_node_N with 1 for unlocked; changing it would
        // orphan progress that players already have.
        Assert.Equal(1, fixture.Store.GetInt(fixture.Key("yaltortrail_chapter_0_node_3")));
    }

    [Fact]
    public void A_reset_clears_the_listed_nodes_scores_and_first_time_flags_of_its_trail_only()
    {
        var trail = fixture.NewPlayer().trailData;
        foreach (var tag in new[] { "fv_trail", "othertrail" })
        {
            trail.setTrailChallengeAccumulatedScore("challenge_1", tag, 5);
            trail.setTrailChallengeAccumulatedScore("challenge_2", tag, 6);
            trail.setIsTrailNodeUnlocked(tag, "0", "1", true);
            trail.setFirstTimeExpTrailSeen(tag);
            trail.setFirstTimeExpMachineSeen(tag);
        }

        // The caller lists what to clear, nodes by chapter and challenges by id, so challenge_2
        // keeps its 6 although it lies in the same trail. The first-time flags need no listing and
        // go with the tag.
        trail.resetProgress("fv_trail", new Dictionary<string, List<string>> { ["0"] = ["1"] }, ["challenge_1"]);

        Assert.Equal(0, trail.getTrailChallengeData("challenge_1", "fv_trail").accumulated);
        Assert.Equal(6, trail.getTrailChallengeData("challenge_2", "fv_trail").accumulated);
        Assert.False(trail.getIsTrailNodeUnlocked("fv_trail", "0", "1"));
        Assert.False(trail.didPlayerSeeFirstTimeExpTrail("fv_trail") || trail.didPlayerSeeFirstTimeExpMachine("fv_trail"));
        Assert.Equal(5, trail.getFVTrailChallengeData("challenge_1", "othertrail").accumulated);
        Assert.True(trail.getIsTrailNodeUnlocked("othertrail", "0", "1"));
        Assert.True(trail.didPlayerSeeFirstTimeExpTrail("othertrail") && trail.didPlayerSeeFirstTimeExpMachine("othertrail"));
    }

    public void Dispose() => fixture.Dispose();
}
