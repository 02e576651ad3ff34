/*
 * Checks the store by feeding it configurations built around a fixed noon and reading back what it
 * holds, returns and persists. A test normally merges a configuration through TryUpdateData,
 * reports progress through TryUpdateMissionProgress, and then compares either the live missions or
 * the raw stored text. Progress can be reported only after a merge has brought the mission in,
 * while a preset document has to be written before that merge, since the merge reads it. The
 * targets of 9 keep small scores from completing a mission midway.
 */
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.Missions;

namespace Frelvik.Game.Tests.Challenges.DailyMissions;

/// <summary>
/// The progress store behind the manager: merging configurations, deciding whether an update counts,
/// keeping each mission's progress in one stored document pruned by day, and the group countdowns.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DailyMissionsLogicTests
{
    private static readonly DateTime Noon = new(2024, 5, 2, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Reads the raw text under the store's own two tags, so assertions see what was persisted and
    /// not what the live missions hold in memory.
    /// </summary>
    private static string Document(DailyMissionsLogic logic) => PlayerPreferencesWriter.GetString(logic.m_SaveMissionsTag, logic.m_SaveDataTag);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_same_configuration_twice_changes_nothing_but_the_durations_it_is_asked_to_bring(bool durations, bool changed)
    {
        using var rig = new MissionsRig();
        TestMission[] missions = [new("regular_2024-05-02_a"), new("special_2024-05-02_b", Group: "SPECIAL")];
        Assert.True(rig.Logic.TryUpdateData(MissionsData.Configuration(Noon, missions)));

        var again = MissionsData.Configuration(Noon, missions);
        // The second configuration is otherwise equal to the first, so this flag alone decides
        // whether the merge reports a change.
        again.IsUpdateDurations = durations;

        Assert.Equal(changed, rig.Logic.TryUpdateData(again));
    }

    [Fact]
    public void A_configuration_without_a_group_or_a_mission_drops_them_and_a_dropped_mission_takes_its_stored_progress_along()
    {
        using var rig = new MissionsRig();
        TestMission a = new("regular_2024-05-02_a", Target: 9), b = new("regular_2024-05-02_b", Target: 9), s = new("regular_2024-05-02_s", Group: "SPECIAL", Target: 9);
        rig.Logic.TryUpdateData(MissionsData.Configuration(Noon, a, b, s));
        foreach (var id in new[] { a.Id, b.Id, s.Id })
        {
            rig.Logic.TryUpdateMissionProgress(id, DailyMissionsManager.getScoreProgressData(2), null, false);
        }

        // Only a remains: b disappears from a group that is kept, while s disappears together with
        // its whole group.
        Assert.True(rig.Logic.TryUpdateData(MissionsData.Configuration(Noon, a)));

        Assert.Equal([a.Id], rig.Logic.GetMissions().Select(m => m.Id));
        Assert.Equal(["REGULAR"], rig.Logic.GetGroups().Select(g => g.Data.Id));
        var stored = Document(rig.Logic);
        Assert.Contains(a.Id, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(b.Id, stored, StringComparison.Ordinal);
        // The entry of s outlives its mission, because its whole group was dropped; only b,
        // missing from the kept REGULAR group, is cleaned out of the document.
        Assert.Contains(s.Id, stored, StringComparison.Ordinal);
    }

    [Fact]
    public void A_changed_milestone_reward_is_taken_over_and_recomputed_and_targets_stay()
    {
        using var rig = new MissionsRig();
        TestMission mission = new("regular_2024-05-02_a", eDailyMissionType.COLLECT_DAILY_BONUS, Target: 3, Reward: 500);
        rig.Logic.TryUpdateData(MissionsData.Configuration(Noon, mission));
        var changed = MissionsData.Configuration(Noon, mission with { Reward = 700, Target = 9 });
        // With durations left out, the true result below has to come from the milestone change.
        changed.IsUpdateDurations = false;

        Assert.True(rig.Logic.TryUpdateData(changed));

        var live = rig.Mission(mission.Id).Milestones.Single();
        // Both reward figures follow the new 700, while the target keeps the 3 of the first merge
        // although 9 was sent.
        Assert.Equal((700L, 700L, 3L), (live.DefaultReward, live.Value, live.Target));
    }

    [Fact]
    public void Saving_a_dated_mission_keeps_only_the_members_of_its_day_and_a_reload_brings_its_progress_back()
    {
        using var rig = new MissionsRig();
        // Three kinds of entry are stored: one without a date, one from the day before, and one
        // from the day of the mission saved below.
        PlayerPreferencesWriter.SetString(rig.Logic.m_SaveMissionsTag, """{"old":{"ScoreTag":"1"},"regular_2024-05-01_a":{"ScoreTag":"1"},"regular_2024-05-02_b":{"ScoreTag":"4"}}""", rig.Logic.m_SaveDataTag);
        rig.Logic.TryUpdateData(MissionsData.Configuration(Noon, new TestMission("regular_2024-05-02_a", Target: 9), new TestMission("regular_2024-05-02_b", Target: 9)));
        Assert.Equal("4", rig.Mission("regular_2024-05-02_b").GetProgressData(BundledPackDailyMissionData.SCORE_TAG));

        rig.Logic.TryUpdateMissionProgress("regular_2024-05-02_a", DailyMissionsManager.getScoreProgressData(3), null, false);

        // The save for May 2 drops "old" and the May 1 entry, keeps b with its 4 and appends a
        // with 3, so the order of members matters to this comparison.
        Assert.Equal("""{"regular_2024-05-02_b":{"ScoreTag":"4"},"regular_2024-05-02_a":{"ScoreTag":"3"}}""", Document(rig.Logic));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void A_stored_document_that_is_no_json_object_reads_as_empty(string stored)
    {
        using var rig = new MissionsRig();
        PlayerPreferencesWriter.SetString(rig.Logic.m_SaveMissionsTag, stored, rig.Logic.m_SaveDataTag);

        rig.Logic.TryUpdateData(MissionsData.Configuration(Noon, new TestMission("regular_2024-05-02_a", Target: 9)));
        rig.Logic.TryUpdateMissionProgress("regular_2024-05-02_a", DailyMissionsManager.getScoreProgressData(1), null, false);

        // The unreadable text is replaced by a fresh document with just the new score, and the
        // problem is logged instead of thrown.
        Assert.Equal("""{"regular_2024-05-02_a":{"ScoreTag":"1"}}""", Document(rig.Logic));
        Assert.Contains(rig.Errors, e => e.Contains("no JSON object", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null stage passes the machine check, fv_a matches the mission's only stage and fv_b does
    /// not; a start 3600 seconds ahead still lies in the future after the 10 seconds run below.
    /// </summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(0, "fv_a", true)]
    [InlineData(0, "fv_b", false)]
    [InlineData(3600, null, false)]
    public void An_update_counts_only_on_the_missions_machine_and_once_it_started_by_the_servers_time(int startsIn, string? stage, bool counts)
    {
        using var rig = new MissionsRig();
        var configuration = MissionsData.Configuration(Noon, new TestMission("regular_2024-05-02_a", Target: 9, Stages: ["fv_a"]));
        configuration.Groups[0].Missions[0].StartDate = Noon.AddSeconds(startsIn);
        rig.Logic.TryUpdateData(configuration);
        rig.Seconds(10);

        var updated = rig.Logic.TryUpdateMissionProgress("regular_2024-05-02_a", DailyMissionsManager.getScoreProgressData(1), stage, false);

        // A null result is how the store says that the update did not count; the score then stays
        // unset rather than zero.
        Assert.Equal(counts, updated != null);
        Assert.Equal(counts ? "1" : null, rig.Mission("regular_2024-05-02_a").GetProgressData(BundledPackDailyMissionData.SCORE_TAG));
    }

    [Fact]
    public void A_group_counts_down_from_its_longest_mission_and_the_machine_store_drops_an_expired_mission_at_its_first_report()
    {
        using var rig = new MissionsRig();
        var expired = new List<string>();
        rig.Logic.OnDailyMissionExpired += m => expired.Add(m.Id + "@" + m.DurationInSeconds);
        rig.Logic.TryUpdateData(MissionsData.Configuration(Noon, new TestMission("short", DurationSeconds: 30), new TestMission("long", DurationSeconds: 90)));

        // The clock stands at 29.5, 30.5, 60.5 and 91.5 seconds after the successive steps, so
        // each expiry of 30 and 90 is crossed once.
        rig.Seconds(29.5);
        Assert.Empty(expired);
        rig.Seconds(1);
        Assert.Equal(["short@0"], expired);
        rig.Seconds(30);
        Assert.Equal(["long"], rig.Logic.GetMissions().Select(m => m.Id));
        rig.Seconds(31);
        Assert.Equal(["short@0", "long@0"], expired);
        // The group's timer reaches zero only now, with its 90-second mission, and not when the
        // 30-second one ran out.
        Assert.Equal(0, rig.Logic.GetGroups()[0].Timer!.DurationInSeconds);
    }
}
