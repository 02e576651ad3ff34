/*
 * Checks the mission record and the mission kinds built on it without a server or a manager. Score
 * updates go in as progress data and spread over the milestones, and the tests read back the fill,
 * the index and the reward items. The kind tests first set up a plain mission and then wrap it in
 * the class that counts wins, symbols or spins. Reward amounts come from the economy manager,
 * which reads the bet sum out of the mission's progress data.
 */
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Helpers;
using static Frelvik.Game.Tests.Challenges.DailyMissions.MissionsRig;

namespace Frelvik.Game.Tests.Challenges.DailyMissions;

/// <summary>
/// The mission record alone: the score filling the milestones in order, loading that pays nothing,
/// the reward rules with their rounding, the streaks, the play action and the countdown text.
/// </summary>
public sealed class DailyMissionRecordTests
{
    private static string Filled(BundledPackDailyMissionData mission) => string.Join(",", mission.Milestones.Select(m => m.Accumulated));

    private static Dictionary<string, string> Score(long score) => DailyMissionsManager.getScoreProgressData(score);

    [Fact]
    public void A_milestone_target_is_the_configured_one_scaled_and_truncated()
    {
        // 7 × 1.5 = 10.5 is kept as 10.
        Assert.Equal(10, new BundledDailyMissionMilestoneItemStruct(7, 1.5, 0.01, eRewardedItemType.Coins, 1).Target);
    }

    /// <summary>
    /// With targets 10, 20 and 30, updates of 15 and 10 first give 10,5,0 and then 10,15,0. The
    /// index names the last filled milestone: it stays 0 until the second holds 20, and 5 + 5 + 20
    /// brings it to 1.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 15 }, "10,5,0", 0, false)]
    [InlineData(new long[] { 60 }, "10,20,30", 2, true)]
    [InlineData(new long[] { 15, 10 }, "10,15,0", 0, false)]
    [InlineData(new long[] { 5, 5, 20 }, "10,20,0", 1, false)]
    public void The_score_fills_the_milestones_in_order_and_the_rest_flows_on(long[] updates, string filled, int index, bool done)
    {
        var mission = Plain(targets: [10, 20, 30]);
        mission.IsMissionProgressLoaded = true;

        foreach (var update in updates)
        {
            mission.UpdateProgressData(Score(update));
        }

        Assert.Equal((filled, index, done), (Filled(mission), mission.CurrentMilestoneIndex, mission.IsFinallyCompleted));
        // The raw score is kept as the sum of the updates, in invariant text, beside its split
        // over the milestones.
        Assert.Equal(updates.Sum().ToString(System.Globalization.CultureInfo.InvariantCulture), mission.GetProgressData(BundledPackDailyMissionData.SCORE_TAG));
    }

    [Fact]
    public void Loading_moves_the_index_but_pays_nothing_and_a_later_update_reaching_two_milestones_pays_their_sum()
    {
        var mission = Plain(reward: 100, targets: [10, 20, 30]);
        // A stored 15 fills the first milestone while loading, yet it is not reported as reached,
        // and the reward items keep their 100 each.
        mission.ReloadProgressData(Score(15));

        Assert.Equal((0, false), (mission.CurrentMilestoneIndex, mission.IsMilestoneReached));
        Assert.Equal([100L, 100, 100], mission.ItemsStructs.Select(m => m.Value));

        mission.IsMissionProgressLoaded = true;
        // 15 + 45 = 60 fills the second and third milestones in one update, so the last item holds
        // 100 + 100 = 200. The first milestone, filled by loading, is not part of that sum; it
        // would have made 300.
        mission.UpdateProgressData(Score(45));

        Assert.Equal((2, true), (mission.CurrentMilestoneIndex, mission.IsMilestoneReached));
        Assert.Equal([100L, 100, 200], mission.ItemsStructs.Select(m => m.Value));

        // A reload with less leaves every milestone as it was: progress is never taken back.
        mission.ReloadProgressData(Score(3));
        Assert.Equal("10,20,30", Filled(mission));
    }

    /// <summary>
    /// Fixed pays constant × multiplier: 1000 × 1.5 = 1500, and with the extra 2 and 1.5 it is
    /// 4500. BetBased adds a share of the bets first: (500 + 200,000 × 0.01) × 2 = 5000. Halves go
    /// to the even number, so 2.5 gives 2 and 3.5 gives 4. An undefined kind pays 0.
    /// </summary>
    [Theory]
    [InlineData(eRewardCalculationType.Fixed, 1000, 1.5, 0.01, 0, new float[0], 1500)]
    [InlineData(eRewardCalculationType.Fixed, 1000, 1.5, 0.01, 0, new float[] { 2, 1.5f }, 4500)]
    [InlineData(eRewardCalculationType.BetBased, 500, 2, 0.01, 200_000, new float[0], 5000)]
    [InlineData(eRewardCalculationType.BetBased, 2, 1, 0.5, 1, new float[0], 2)]
    [InlineData(eRewardCalculationType.BetBased, 3, 1, 0.5, 1, new float[0], 4)]
    [InlineData((eRewardCalculationType)7, 1000, 1, 0.01, 0, new float[0], 0)]
    public void A_milestone_reward_is_fixed_or_grows_with_the_bets_and_the_last_one_takes_the_multipliers_rounded_to_even(
        eRewardCalculationType kind, long constant, double multiplier, double share, long betSum, float[] multipliers, long expected)
    {
        // With a single milestone, index 0 is also the last one, which is what makes the reward
        // multipliers apply to it.
        var mission = new BundledPackDailyMissionData("m", eDailyMissionType.COLLECT_SPINS, "REGULAR", 0, 0, 2, "t", "d", DateTime.MinValue,
            [new BundledDailyMissionMilestoneItemStruct(4, multiplier, share, eRewardedItemType.Coins, constant)]);
        // The bet sum reaches the reward rule through the progress data, as text.
        mission.UpdateProgressData(new Dictionary<string, string> { [DailyMissionsEconomyManager.TOTAL_BET_SUM] = betSum.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        for (var i = 0; i < multipliers.Length; i++)
        {
            // A key of its own for each multiplier keeps the second from overwriting the first, so
            // 2 and 1.5 combine to 3.
            mission.RewardMultipliers["source" + i] = multipliers[i];
        }

        Assert.Equal(expected, DailyMissionsEconomyManager.Instance.GetReward(mission, 0, kind));
        // An index past the last milestone, like a null mission below, pays 0 instead of throwing.
        Assert.Equal(0, DailyMissionsEconomyManager.Instance.GetReward(mission, 1, kind));
        Assert.Equal(0, DailyMissionsEconomyManager.Instance.GetReward(null, 0, kind));
    }

    [Fact]
    public void A_negative_duration_is_kept_as_zero_and_the_mission_is_expired()
    {
        var mission = Plain();
        mission.DurationInSeconds = -5;
        Assert.Equal((0L, true), (mission.DurationInSeconds, mission.IsExpired));
    }

    /// <summary>
    /// With a streak of 3, the third MEGA in a row counts and so does the fourth; BIG breaks the
    /// run, and the next MEGA starts again at 0. A missing or unreadable length makes each matching
    /// win count. ULTRA does not count as MEGA, and a mission type that is not about big wins gains
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(eDailyMissionType.GET_MEGA_WIN, "3", "MEGA MEGA MEGA MEGA BIG MEGA", "0 0 1 1 0 0")]
    [InlineData(eDailyMissionType.GET_MEGA_WIN, null, "BIG MEGA ULTRA MEGA", "0 1 0 1")]
    [InlineData(eDailyMissionType.GET_BIG_WIN, "x", "BIG MEGA BIG", "1 0 1")]
    [InlineData(eDailyMissionType.GET_WIN_SPINS, null, "BIG", "0")]
    public void Big_wins_count_their_exact_class_in_streaks_of_the_configured_length(eDailyMissionType type, string? streak, string wins, string gains)
    {
        var plain = Plain(type);
        plain.ExtraData = streak == null ? [] : [streak];
        var mission = new WinCollectDailyMission(plain);
        var grid = Grid(TestMachines.Make(Game.SpinEngine.Settings.MachineTableType.TABLE_3X5), (_, _) => 0);

        // The query is lazy and the mission remembers its streak between calls. It must be
        // enumerated once and in order, as string.Join does below; a second pass would continue
        // the old streak.
        var counted = wins.Split(' ').Select(w => mission.GetAccumulatedValueOnSpinEnded(Spin(grid, bigWin: Enum.Parse<Game.SpinEngine.Wins.BIG_WIN_TYPE>(w == "BIG" ? "BIG_WIN" : w + "_WIN"))));

        Assert.Equal(gains, string.Join(" ", counted));
    }

    [Theory]
    [InlineData(eDailyMissionType.COLLECT_SYMBOLS, 0, 5)]
    [InlineData(eDailyMissionType.COLLECT_SYMBOLS_IN_WIN, 0, 0)]
    [InlineData(eDailyMissionType.COLLECT_SYMBOLS_IN_WIN, 50, 5)]
    public void Listed_symbols_on_the_grid_count_and_are_marked_and_the_in_win_kind_counts_winning_spins_only(eDailyMissionType type, long win, long expected)
    {
        var settings = TestMachines.Make(Game.SpinEngine.Settings.MachineTableType.TABLE_3X5);
        // Puts the listed symbol in row 1 of all five reels and another one elsewhere, which gives
        // the expected count of 5.
        var grid = Grid(settings, (reel, row) => row == 1 ? 1 : 0);
        var plain = Plain(type);
        plain.ExtraData = [settings.HEIGHT_CONFIGURATION.regularSymbols[1].itemIdentifier];
        var mission = new SymbolsCollectDailyMission(plain);

        var gain = mission.GetAccumulatedValueOnHandleSpinAfterCalculation(null, grid, 100, false, win, 100, 100, "fv_a");

        Assert.Equal(expected, gain);
        // The marked symbols must match the gain, so a losing spin of the in-win kind leaves the
        // grid unmarked as well.
        Assert.Equal(expected, grid.actualSymbolsArray.getResultSymbolsListWithinDimensions().Count(c => c?.sideExperiences.Count > 0));
    }

    /// <summary>
    /// Play needs exactly one stage, and it must carry the fv_ prefix; two machines, a bare name or
    /// no stage give None.
    /// </summary>
    [Theory]
    [InlineData(new[] { "fv_goldenlines" }, eDailyMissionActionType.Play)]
    [InlineData(new[] { "fv_goldenlines", "fv_cherryclassic" }, eDailyMissionActionType.None)]
    [InlineData(new[] { "goldenlines" }, eDailyMissionActionType.None)]
    [InlineData(new string[0], eDailyMissionActionType.None)]
    public void A_machine_mission_of_one_machine_tag_offers_play(string[] stages, eDailyMissionActionType action)
    {
        var plain = Plain();
        // Set before the mission is wrapped, so the action is worked out from these stages.
        plain.RelatedStages = [.. stages];
        var mission = new SpinsDailyMission(plain);

        Assert.Equal(action, mission.ActionType);
        Assert.All(mission.Milestones, m => Assert.False(m.IsVisibleReward));
        // The wrapper shares the plain mission's item list instead of copying it.
        Assert.Same(plain.ItemsStructs, mission.ItemsStructs);
    }

    /// <summary>
    /// 3725 seconds are 1 h, 2 min and 5 s. 93,600 seconds are 26 hours, shown as one day and two
    /// hours without minutes. Exactly 86,400 already takes the day form.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(93_600, "01d 02h")]
    [InlineData(59, "00:00:59")]
    [InlineData(86_400, "01d 00h")]
    public void The_countdown_shows_hours_under_a_day_and_days_from_one(long seconds, string text)
    {
        Assert.Equal(text, DailyMissionsTimer.Format(seconds));
    }
}
