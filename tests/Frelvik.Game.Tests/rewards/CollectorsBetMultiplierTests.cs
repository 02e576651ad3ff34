/*
 * Checks how spins move a player along a list of bet multipliers and what is stored and reported
 * on the way. A test creates the rig first, writes a starting index to the preferences, and only
 * then builds the manager, which takes its position from there. OnProgressChanged then plays one
 * spin per call. Expected progress is compared as exact floats, so changing the type or the order
 * of the arithmetic can break these tests.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards.Collectors;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>The collectors' bet-multiplier ladder: single-precision progress per spin, one step at most per spin, its stored state and the mends of a bad ladder or level.</summary>
[Collection(GameStatics.Name)]
public sealed class CollectorsBetMultiplierTests
{
    /// <summary>
    /// Multipliers run from 1 to 5, so a step's multiplier is its index plus one.
    /// </summary>
    private static readonly List<CollectorsBetMultiplierConfig> Ladder = [.. new[] { 1, 2, 3, 4, 5 }.Select(m => new CollectorsBetMultiplierConfig { Multiplier = m })];

    /// <summary>
    /// A spin adds bet / needed XP / multiplier / 2. At index 1, with multiplier 2, a bet of 10,000
    /// adds 0.25: four reach exactly 1 and stay, the fifth makes 1.25, climbs and carries 0.25. Ten
    /// additions of 0.1 in floats end just above 1, so they climb. A bet of 50,000 at index 0 adds
    /// 2.5 but climbs one step, and the 1.5 left over lets the next spin climb, however small.
    /// </summary>
    public static TheoryData<int, long[], int, float> Climbs => new()
    {
        // start step, total bets (needed XP 10,000) → step, progress
        { 1, [10_000, 10_000, 10_000, 10_000], 1, 1f },
        { 1, [10_000, 10_000, 10_000, 10_000, 10_000], 2, 0.25f },
        { 0, [2_000, 2_000, 2_000, 2_000, 2_000, 2_000, 2_000, 2_000, 2_000], 0, 0.9000001f },
        { 0, [2_000, 2_000, 2_000, 2_000, 2_000, 2_000, 2_000, 2_000, 2_000, 2_000], 1, 1.1920929E-07f },
        { 0, [50_000], 1, 1.5f },
        { 0, [50_000, 1], 2, 0.50002503f },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void Progress_adds_bet_over_needed_xp_over_the_step_halved_in_single_precision_and_climbs_strictly_above_one(int startStep, long[] bets, int step, float progress)
    {
        using var rig = new CollectorsRig();
        PlayerPreferencesWriter.SetInt(CollectorsBetMultiplierManager.INDEX_KEY, startStep, CollectorsBetMultiplierManager.TAG);
        var ladder = new CollectorsBetMultiplierManager(Ladder, () => 10_000d);

        foreach (var bet in bets)
        {
            ladder.OnProgressChanged(bet);
        }

        Assert.Equal((step, progress), (ladder.CurretMultiplierData.Index, ladder.CurretMultiplierData.CurrentProgress));
        Assert.Equal(progress, PlayerPreferencesWriter.GetFloat(CollectorsBetMultiplierManager.PROGRESS_KEY, CollectorsBetMultiplierManager.TAG));
        // A second manager over the same preferences stands for a restart and must find the step
        // reached.
        Assert.Equal(step, new CollectorsBetMultiplierManager(Ladder, () => 10_000d).CurretMultiplierData.Index);
    }

    [Fact]
    public void A_climb_reports_the_new_index_and_the_last_step_changes_stores_and_reports_nothing()
    {
        using var rig = new CollectorsRig();
        PlayerPreferencesWriter.SetInt(CollectorsBetMultiplierManager.INDEX_KEY, 3, CollectorsBetMultiplierManager.TAG);
        var ladder = new CollectorsBetMultiplierManager(Ladder, () => 10_000d);

        // From index 3, with multiplier 4, this adds 9 / 4 / 2 = 1.125 and so climbs to the last
        // step. There the progress reads a full 1, not the 0.125 left over.
        ladder.OnProgressChanged(90_000);
        var last = ladder.CurretMultiplierData;
        // Counted after the climb, so that any report from the second spin would show.
        var reports = rig.Scene.Store.Analytics.Reported.Count;
        ladder.OnProgressChanged(90_000);

        var climb = rig.Scene.Store.Analytics.Reported.Single(r => r.EventTag == "BET_MULTIPLIER_UP");
        // The report carries the new index, 4, not the multiplier, 5.
        Assert.Contains(climb.Parameters, p => p.Key == "bet" && p.Value == "4");
        Assert.Equal((4, 5, 1f, true), (last.Index, last.Multiplier, last.CurrentProgress, last.IsLastMultiplier));
        // The same instance, not just equal values: a spin on the last step does not even replace
        // the data.
        Assert.Same(last, ladder.CurretMultiplierData);
        Assert.Equal(reports, rig.Scene.Store.Analytics.Reported.Count);
    }

    /// <summary>
    /// Stored index 7 falls back to index 2 of three. The entry 0 counts as 1, so the spin adds 10
    /// / 1 / 2 = 5 and climbs once. With needed XP of 0 or -5 the spin adds nothing and the index
    /// stays 0.
    /// </summary>
    public static TheoryData<int[], int, double, int, int> Mends => new()
    {
        // ladder, stored index, needed XP → step reached after a spin of 100,000, its multiplier
        { [1, 2, 3], 7, 10_000, 2, 3 },
        { [0, 2], 0, 10_000, 1, 2 },
        { [1, 2], 0, 0, 0, 1 },
        { [1, 2], 0, -5, 0, 1 },
    };

    // A stored step past a shorter ladder takes its last step; a ladder entry below 1 counts as 1 (a 0
    // would divide by zero); a level that needs no experience adds nothing.
    [Theory]
    [MemberData(nameof(Mends))]
    public void A_bad_ladder_stored_step_or_level_is_mended(int[] multipliers, int stored, double neededXp, int step, int multiplier)
    {
        using var rig = new CollectorsRig();
        PlayerPreferencesWriter.SetInt(CollectorsBetMultiplierManager.INDEX_KEY, stored, CollectorsBetMultiplierManager.TAG);
        var ladder = new CollectorsBetMultiplierManager([.. multipliers.Select(m => new CollectorsBetMultiplierConfig { Multiplier = m })], () => neededXp);

        ladder.OnProgressChanged(100_000);

        Assert.Equal((step, multiplier), (ladder.CurretMultiplierData.Index, ladder.CurretMultiplierData.Multiplier));
        // Looks at the whole list, so an entry that is not the current step has to be mended too.
        Assert.All(ladder.CurretMultiplierData.MultiplierList, m => Assert.True(m >= 1f));
    }
}
