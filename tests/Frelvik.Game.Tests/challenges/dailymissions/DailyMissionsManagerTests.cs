/*
 * Drives the manager from outside, through configurations, polling and lobby events, and checks
 * the effect on its store, its signals, the stored collected flags and the notices it shows.
 * Configurations arrive either directly, by Feed or OnConfigurationReceived, or through the
 * polling service, which answers with whatever the rig's Served delegate returns. The flags live
 * in player preferences under DMPKR for regular missions and DMPKS for the special one, as id=true
 * or id=false joined by plus signs. Time passes only when a test runs it, so delays can be checked
 * just before and just after they end.
 */
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.Missions;

namespace Frelvik.Game.Tests.Challenges.DailyMissions;

/// <summary>
/// The manager over its store: which configurations it takes, its polling rounds, the last-day
/// signal, progress from lobby events, the reward multipliers, the collectable count by the stored
/// flags, the progress notification and the collect continuation.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DailyMissionsManagerTests
{
    [Fact]
    public void A_configuration_with_a_group_the_views_have_no_tile_for_is_refused_whole_and_the_data_stays()
    {
        using var rig = new MissionsRig();
        Assert.True(MissionsData.Feed(rig.Manager, new TestMission("a")));

        // Mission b alone would be acceptable, but the GOLD group beside it has no tile prefab, so
        // b must not get in either.
        Assert.False(MissionsData.Feed(rig.Manager, new TestMission("b"), new TestMission("g", Group: "GOLD")));

        Assert.Equal(["a"], rig.Logic.GetMissions().Select(m => m.Id));
        Assert.Equal(["DailyMissions - missing prefab for group GOLD", "DailyMissions - configuration not suitable for this daily missions manager"], rig.Errors.TakeLast(2));
    }

    [Theory]
    [InlineData(86_399, true)]
    [InlineData(86_400, false)]
    public void A_configuration_of_single_period_groups_signals_its_last_day_by_the_first_groups_longest_mission(long seconds, bool lastDay)
    {
        using var rig = new MissionsRig();
        var views = rig.Manager.m_DailyMissionsViewsManager!;
        // Without these prefabs the GOLD and SILVER groups would be refused before any signal
        // could be raised.
        views.m_BundledItemsPrefabs.AddRange(["bigTripleDailyMissionGOLD", "bigTripleDailyMissionSILVER"]);
        var signals = new List<bool>();
        rig.Manager.OnWandsSaturday += signals.Add;
        // The durations tell the candidates apart: g1 with 10 seconds would always give a last day
        // and s1 with 500,000 never would, so only g2, the longest of the first group, explains
        // both outcomes.
        var configuration = MissionsData.Configuration(MissionsData.Day,
            new TestMission("g1", eDailyMissionType.COLLECT_DAILY_BONUS, "GOLD", DurationSeconds: 10), new TestMission("g2", eDailyMissionType.COLLECT_DAILY_BONUS, "GOLD", DurationSeconds: seconds),
            new TestMission("s1", eDailyMissionType.COLLECT_DAILY_BONUS, "SILVER", DurationSeconds: 500_000));
        configuration.Groups.ForEach(g => g.TimerType = eDailyMissionsTimerType.SINGLE);

        // One second under a full day of 86,400 signals true; exactly a full day signals false.
        Assert.True(rig.Manager.OnConfigurationReceived(configuration));

        Assert.Equal([lastDay], signals);
    }

    /// <summary>
    /// The first request goes out at once. After success the next comes at 10 seconds; after a
    /// failure it waits the interval plus ten, so 10.5 seconds still show one request and 20.5 show
    /// two. With an interval of 0 a failure retries at 10 seconds, while a success ends the
    /// polling.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 10.5, 2)]
    [InlineData(false, 10f, 10.5, 1)]
    [InlineData(false, 10f, 20.5, 2)]
    [InlineData(true, 0f, 30, 1)]
    [InlineData(false, 0f, 10.5, 2)]
    public void A_successful_round_polls_again_after_the_interval_a_failed_one_ten_seconds_later_and_no_interval_stops_after_success(bool answers, float interval, double seconds, int requests)
    {
        using var rig = new MissionsRig();
        // A null answer stands for a failed round.
        rig.Served = () => answers ? MissionsData.Configuration(MissionsData.Day, new TestMission("a")) : null;
        rig.Manager.m_IntervalBetweenPollInfo = interval;
        var service = (FixedMissionsService)rig.Manager.m_DailyMissionsConfigurationService!;

        rig.Manager.StartPollingMissionsData();
        rig.Seconds(seconds);

        Assert.Equal(requests, service.Requests);
        Assert.Equal(eConfigurationType.Full, service.Types[0]);
        Assert.Equal(answers, rig.Manager.IsDataAvailable);
    }

    [Fact]
    public void A_poll_skipped_for_a_social_request_fails_its_round()
    {
        using var rig = new MissionsRig();
        // Declared after the rig, so it is disposed first and the previous game configuration is
        // back before the rig is torn down.
        using var social = Game.Kernel.Registry.GameServices.Scope().Install(Game.Kernel.Config.GameConfig.Slot, new Game.Kernel.Config.GameConfig(new Game.Kernel.Config.GameConfigValues { hasSocial = true }));
        rig.Manager.socialRequestInFlight = () => true;
        rig.Served = () => MissionsData.Configuration(MissionsData.Day, new TestMission("a"));

        rig.Manager.StartPollingMissionsData();
        // No request reaches the service and the state returns to None, so a skipped poll doesn't
        // leave its round hanging.
        rig.Seconds(15);

        Assert.Equal(0, ((FixedMissionsService)rig.Manager.m_DailyMissionsConfigurationService!).Requests);
        Assert.False(rig.Manager.IsDataAvailable);
        Assert.Equal(DailyMissionsManager.ePollMissionsDataState.None, rig.Manager.m_PollState);
    }

    [Fact]
    public void A_lobby_event_reaches_every_mission_of_its_kind_in_every_group_and_nothing_counts_before_data_arrived()
    {
        using var rig = new MissionsRig();
        // There are no missions yet, and the null scores after the feed show that this event is
        // not kept for later.
        rig.Manager.UpdateProgressToCollectDailyBonusMission();
        MissionsData.Feed(rig.Manager, new TestMission("r", eDailyMissionType.COLLECT_DAILY_BONUS, Target: 3), new TestMission("s", eDailyMissionType.COLLECT_DAILY_BONUS, "SPECIAL", Target: 3));
        Assert.All(rig.Logic.GetMissions(), m => Assert.Null(m.GetProgressData(BundledPackDailyMissionData.SCORE_TAG)));

        // One call moves both the REGULAR and the SPECIAL mission, since the event is matched by
        // mission type and not by group.
        rig.Manager.UpdateProgressToCollectDailyBonusMission();

        Assert.All(rig.Logic.GetMissions(), m => Assert.Equal("1", m.GetProgressData(BundledPackDailyMissionData.SCORE_TAG)));
    }

    [Fact]
    public void A_reward_multiplier_of_a_source_replaces_its_last_value_and_scales_the_last_milestone()
    {
        using var rig = new MissionsRig();
        MissionsData.Feed(rig.Manager, new TestMission("r", eDailyMissionType.COLLECT_DAILY_BONUS, Target: 3, Reward: 1000));

        rig.Manager.UpdateRewardMultipliers("event", 2);
        rig.Manager.UpdateRewardMultipliers("event", 3);
        rig.Mission("r").ApplyChanges();

        // 1000 times the latest factor gives 3000; factors that piled up under one source would
        // give 6000. The single milestone is also the last one.
        Assert.Equal(3000, rig.Mission("r").ItemsStructs[0].Value);
    }

    /// <summary>
    /// With no text stored, every completed mission counts: r1, r2 and s make 3. In the second row
    /// r1 and s are open, which makes 2. In the third, r1 is missing from a text that does exist
    /// and is not counted, so the result is 0. In the last only s is left.
    /// </summary>
    [Theory]
    [InlineData(null, null, 3)]
    [InlineData("r1=false+r2=true", "s=false", 2)]
    [InlineData("r2=true", "s=true", 0)]
    [InlineData("r1=true+r2=true", null, 1)]
    public void The_collectable_count_reads_each_regular_flag_by_its_exact_id_and_the_special_flag(string? regular, string? special, int count)
    {
        using var rig = new MissionsRig();
        MissionsData.Feed(rig.Manager, new TestMission("r1", Completed: true), new TestMission("r2", Completed: true), new TestMission("r1x", Target: 5),
            new TestMission("s", Group: "SPECIAL", Completed: true), new TestMission("g", Group: "REGULAR", Target: 5));
        // The flags are set after the feed, because feeding writes flags of its own that would
        // replace the case's values.
        foreach (var (key, value) in new[] { ("DMPKR", regular), ("DMPKS", special) })
        {
            if (value == null)
            {
                PlayerPreferencesWriter.DeleteKey(key);
            }
            else
            {
                PlayerPreferencesWriter.SetString(key, value);
            }
        }

        Assert.Equal(count, rig.Manager.GetCollectableMissions());
        Assert.False(rig.Manager.IsMissionsOfTypeFinallyCompleted(eDailyMissionType.COMPLETE_DAILY_MISSIONS));
    }

    [Fact]
    public void New_missions_join_the_stored_flags_as_not_collected_while_a_collected_mission_still_configured_keeps_its_flag()
    {
        using var rig = new MissionsRig();
        MissionsData.Feed(rig.Manager, new TestMission("a", Completed: true), new TestMission("ab", Completed: true));
        DailyMissionsCollectedFlags.MarkCollected(rig.Mission("a"));
        Assert.Equal("a=true+ab=false", PlayerPreferencesWriter.GetString("DMPKR"));

        // The id a is a prefix of ab, so a loose text match would mix up their flags when c is
        // added.
        MissionsData.Feed(rig.Manager, new TestMission("a"), new TestMission("ab"), new TestMission("c"));

        Assert.Equal("a=true+ab=false+c=false", PlayerPreferencesWriter.GetString("DMPKR"));
        // The one left is ab: a is flagged as collected and c is not completed.
        Assert.Equal(1, rig.Manager.GetCollectableMissions());
    }

    [Fact]
    public void A_reached_milestone_shows_the_progress_changed_screen_and_moves_on_when_it_closes()
    {
        using var rig = new MissionsRig();
        var config = MissionsData.Configuration(MissionsData.Day, new TestMission("two", eDailyMissionType.COLLECT_HOURLY_BONUS));
        // A second milestone keeps the mission going after the first, which gives the 1/2 in the
        // title and an index to move on to.
        config.Groups[0].Missions[0].ItemsStructs.Add(new BundledDailyMissionMilestoneItemStruct(2, 1, 0.01, Game.Kernel.Helpers.eRewardedItemType.Coins, 50));
        rig.Manager.OnConfigurationReceived(config);
        StubCalls.Clear();

        rig.Manager.UpdateProgressToCollectHourlyBonusMission(2.5f);
        // The milestone is marked at once, but the notice waits: nothing shows after 2 seconds and
        // it is there after 3, in line with the 2.5 passed above.
        Assert.True(rig.Mission("two").IsMilestoneReached);
        var views = rig.Manager.m_DailyMissionsViewsManager!;
        rig.Seconds(2);
        Assert.Empty(views.SubViews);
        rig.Seconds(1);

        // The small notice names the reached milestone; the milestone stays marked until it closes.
        var notice = Assert.Single(views.SubViews);
        var form = ((DailyMissionStateableScreen)notice).m_SmallScreen as DailyMissionsProgressChangedMinimizedScreen;
        Assert.Equal("MISSION COMPLETE 1/2", form!.m_TitleText!.Text);
        Assert.True(rig.Mission("two").IsMilestoneReached);
        rig.Seconds(2);

        Assert.Empty(views.SubViews);
        // Closing the notice is what clears the mark and advances the index from 0 to 1.
        Assert.Equal((false, 1), (rig.Mission("two").IsMilestoneReached, rig.Mission("two").CurrentMilestoneIndex));
    }
}
