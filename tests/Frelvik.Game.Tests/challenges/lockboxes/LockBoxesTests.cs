/*
 * Exercises the lock box classes without a server by handing them a generated week and reading
 * back missions, stored text, analytics events and view objects. A test that needs a manager or
 * templates makes a LockBoxesRig, passes a configuration to OnConfigurationReceived, and then
 * changes missions through Logic or moves time with rig.Seconds. The configuration has to come
 * first, because a manager without one holds no missions to update or show. The seconds left in
 * the week decide which missions have started and whether the hub shows the preview or a box.
 * Progress goes through the static PlayerPreferencesWriter, so the tests share the GameStatics
 * collection, whose tests do not run in parallel with one another.
 */
using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Challenges.LockBoxes;

/// <summary>
/// The lock boxes without a server: the week's configuration read, the last-day signal and the
/// hub's choice, wands earned and kept per week, the coins' worth, the hub's faces, timer and box
/// switch, the wand tiles' states and the box openings that end at once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LockBoxesTests
{
    /// <summary>
    /// Changes one field of one mission in the first group and leaves the second group as it was.
    /// The value picks the kind of edit: null removes the field, a leading '#' writes a JSON
    /// number, and anything else writes a JSON string. So "#3" stores the number 3 while "0" stores
    /// the text "0", which lets a row test a wrong JSON type as well as a wrong value.
    /// </summary>
    private static string Mutate(string json, string field, string? value, int mission = 0)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        var target = root["groups"]![0]!["missions"]![mission]!.AsObject();
        if (value == null)
        {
            target.Remove(field);
        }
        else if (value.StartsWith('#'))
        {
            target[field] = int.Parse(value[1..], System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            target[field] = value;
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Mission 0 of GOLD is spoiled in each row, so GOLD must come back with missions 2 to 7 and
    /// SILVER with all seven. A null error stands for a mission that is left out silently: an
    /// invisible mission is a valid setting and logs nothing, unlike a missing id or an unknown
    /// type.
    /// </summary>
    [Theory]
    [InlineData("order_id", null, "Failed get full data about mission \"gold_2026-03-08_1\"")]
    [InlineData("order_id", "#3", "Failed get full data about mission \"gold_2026-03-08_1\"")]
    [InlineData("mission_type", "NO_SUCH_TYPE", "Failed get full data about mission \"gold_2026-03-08_1\"")]
    [InlineData("mission_type", "COLLECT_DAILY_BONUS", "The mission type COLLECT_DAILY_BONUS not supported")]
    [InlineData("milestone_target1", "0", "mission \"gold_2026-03-08_1\" has no items")]
    [InlineData("is_visible", "0", null)]
    public void A_mission_the_week_cannot_use_is_skipped_with_its_message_and_the_rest_is_read(string field, string? value, string? error)
    {
        using var rig = new LockBoxesRig();
        // Saturday noon with 43,200 seconds (12 hours) left, so the week ends at the midnight
        // after its seventh day.
        var json = Mutate(LockBoxWeek.Json(LockBoxWeek.Sunday.AddDays(6).AddHours(12), 43_200), field, value);

        var configuration = LockBoxesConfiguration.Parse(json);

        Assert.NotNull(configuration);
        Assert.Equal(["GOLD", "SILVER"], configuration.Groups.Select(g => g.Id));
        Assert.Equal(Enumerable.Range(2, 6).Select(d => $"gold_2026-03-08_{d}"), configuration.Groups[0].Missions.Select(m => m.Id));
        Assert.Equal(7, configuration.Groups[1].Missions.Count);
        // Each logged error carries a prefix ending in ": ", and the slice keeps what follows the
        // first one. An expected message with its own ": " would still compare correctly, since
        // only the first is searched for.
        Assert.Equal(error == null ? [] : [error], rig.Errors.Select(e => e[(e.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    /// <summary>
    /// The two limits differ by one second. The signal needs strictly less than 86,400 seconds
    /// left, while the hub already picks a box at exactly 86,400. The middle row pins that gap: the
    /// signal is false, yet GOLD is chosen.
    /// </summary>
    [Theory]
    [InlineData(86_399, true, "GOLD")]
    [InlineData(86_400, false, "GOLD")]
    [InlineData(86_401, false, null)]
    public void The_last_day_is_signalled_under_a_day_left_and_the_hub_opens_on_a_box_from_a_day_left(long secondsLeft, bool saturday, string? shown)
    {
        using var rig = new LockBoxesRig();
        var signals = new List<bool>();
        rig.Manager.OnWandsSaturday += signals.Add;

        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft));
        // Starts as "none" so that a callback given null, which asks for the preview, can be told
        // from a callback that never ran.
        string? chosen = "none";
        rig.Manager.tryShowMainView(id => chosen = id);

        // Comparing with a one-element list also proves that a configuration raises the signal
        // exactly once, with false as well as with true.
        Assert.Equal([saturday], signals);
        Assert.Equal(shown, chosen);
    }

    /// <summary>
    /// Groups are tried in configuration order, so GOLD wins while it is unused and SILVER follows
    /// once GOLD is spent. With both spent the callback still runs, but with null. The default
    /// configuration lies within the last day; with more time left the choice would be null in
    /// every row.
    /// </summary>
    [Theory]
    [InlineData(false, false, "GOLD")]
    [InlineData(true, false, "SILVER")]
    [InlineData(true, true, null)]
    public void On_the_last_day_the_hub_shows_the_first_group_whose_box_is_not_used(bool goldUsed, bool silverUsed, string? shown)
    {
        using var rig = new LockBoxesRig();
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration());
        foreach (var mission in rig.Manager.Logic.GetMissions().Where(m => (m.GroupId == "GOLD" && goldUsed) || (m.GroupId == "SILVER" && silverUsed)))
        {
            rig.Manager.Logic.TryUpdateMissionProgress(mission.Id, new Dictionary<string, string> { ["IsUsed"] = "true" }, true);
        }

        string? chosen = "none";
        rig.Manager.tryShowMainView(id => chosen = id);

        Assert.Equal(shown, chosen);
    }

    /// <summary>
    /// An unsupported timer type stops the choice altogether: the callback is not run, which
    /// differs from the null it gets when no box is to be shown. The last-day signal is held back
    /// too.
    /// </summary>
    [Fact]
    public void A_group_that_is_not_single_stops_the_choice_with_its_message()
    {
        using var rig = new LockBoxesRig();
        var signals = new List<bool>();
        rig.Manager.OnWandsSaturday += signals.Add;
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration(timerType: "GLOBAL"));

        var called = false;
        rig.Manager.tryShowMainView(_ => called = true);

        Assert.False(called);
        Assert.Empty(signals);
        Assert.Contains(rig.Errors, e => e.EndsWith("Not supported timer type GLOBAL", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reporting and progress are separate. The WAND_COLLECTED event goes out even with no week
    /// loaded, while the return value tells whether some mission took the wand. A second wand
    /// changes nothing, because a started mission already holding one does not take another.
    /// </summary>
    [Fact]
    public void A_wand_is_reported_always_and_taken_by_the_started_missions_once_kept_per_week_across_a_restart()
    {
        using var rig = new LockBoxesRig();
        Assert.False(rig.Manager.UpdateProgressToCollectGoldWandForLockedBox());
        Assert.Equal(["gold"], rig.Analytics.Reported.Where(r => r.EventTag == "WAND_COLLECTED").Select(r => r.Parameters["type"]));

        // Wednesday noon: Sunday to Wednesday have started, the rest have not.
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft: (3 * 86_400) + 43_200));
        Assert.True(rig.Manager.UpdateProgressToCollectGoldWandForLockedBox());
        Assert.False(rig.Manager.UpdateProgressToCollectGoldWandForLockedBox());
        var gold = rig.Manager.Logic.GetMissions(groupId: "GOLD");
        // 302,400 of the week's 604,800 seconds are left, so 3.5 days have passed and the missions
        // of days 0, 1, 2 and 3 have begun. A wand fills all of those at once, including days
        // already gone by.
        Assert.Equal([true, true, true, true, false, false, false], gold.Select(m => m.IsFinallyCompleted));
        Assert.All(gold, m => Assert.True(m.Score <= 1));
        Assert.All(rig.Manager.Logic.GetMissions(groupId: "SILVER"), m => Assert.False(m.IsFinallyCompleted));

        // A new manager on the same store (a restart) reads the same week's wands back.
        var again = new SceneObject("Again").Add(new LockBoxesManager { Owner = rig.Player });
        // 259,200 seconds left is the start of Thursday, so the fifth mission has begun as well.
        // It still reads as not completed, because loading a week restores stored wands and does
        // not grant new ones.
        again.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft: 3 * 86_400));
        Assert.Equal([true, true, true, true, false, false, false], again.Logic.GetMissions(groupId: "GOLD").Select(m => m.IsFinallyCompleted));
        // The stored key joins the mission id with the start of its week, which keeps one week's
        // progress from being read as another's.
        Assert.Contains("gold_2026-03-08_1-2026-03-08T00:00:00", PlayerPreferencesWriter.GetString(LockBoxesLogic.DEFAULT_SAVE_KEY), StringComparison.Ordinal);
    }

    /// <summary>
    /// Instances made from one template must not share missions or a views manager. Only the first
    /// is given a week (two groups of seven, hence 14) and an open hub, so anything seen on the
    /// second would have leaked through shared state.
    /// </summary>
    [Fact]
    public void Managers_made_from_the_template_keep_their_own_week_and_hub()
    {
        using var rig = new LockBoxesRig();
        var first = rig.Host.Engine.Templates.Instantiate(LockBoxesManager.PREFAB_NAME)!.Get<LockBoxesManager>()!;
        var second = rig.Host.Engine.Templates.Instantiate(LockBoxesManager.PREFAB_NAME)!.Get<LockBoxesManager>()!;
        first.Owner = rig.Player;

        first.OnConfigurationReceived(LockBoxWeek.Configuration());
        first.ShowLockBoxesHub();

        Assert.Equal(14, first.Logic.GetMissions().Count);
        Assert.Empty(second.Logic.GetMissions());
        Assert.True(first.ViewsManager.IsMainViewOpen);
        Assert.False(second.ViewsManager.IsMainViewOpen);
        Assert.NotSame(first.ViewsManager, second.ViewsManager);
    }

    /// <summary>
    /// Covers text that does not parse and valid JSON whose root is an array or a string. Loading
    /// must survive all of them, and the next wand must then write proper progress over the bad
    /// text, or the player's wands would be lost at each start.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void A_stored_progress_that_is_no_json_object_reads_as_empty(string stored)
    {
        using var rig = new LockBoxesRig();
        PlayerPreferencesWriter.SetString(LockBoxesLogic.DEFAULT_SAVE_KEY, stored);

        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration());
        rig.Manager.UpdateProgressToCollectGoldWandForLockedBox();

        Assert.All(rig.Manager.Logic.GetMissions(groupId: "GOLD"), m => Assert.True(m.IsFinallyCompleted));
        Assert.Contains("\"ScoreTag\":\"1\"", PlayerPreferencesWriter.GetString(LockBoxesLogic.DEFAULT_SAVE_KEY), StringComparison.Ordinal);
    }

    /// <summary>
    /// The flag is stored as text, and this file itself writes both "true" and "True", so reading
    /// it must ignore case. Other words and a missing flag count as not used.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData(null, false)]
    public void A_box_is_spent_when_its_flag_reads_true_in_any_letter_case(string? flag, bool used)
    {
        var mission = LockBoxWeek.Configuration().Groups[0].Missions[0];
        if (flag != null)
        {
            mission.UpdateProgressData(new Dictionary<string, string> { [BundledPackLockBoxesData.IS_USED] = flag });
        }

        Assert.Equal(used, mission.IsUsed);
    }

    /// <summary>
    /// Worked rows: 1000 × 1.5 × 1.25 = 1875, and no multipliers leave 1000. The halves show the
    /// rounding: 5 × 0.5 = 2.5 goes down to 2 and 7 × 0.5 = 3.5 goes up to 4, each to the even
    /// neighbour.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { 1.5f, 1.25f }, 1875)]
    [InlineData(1000, new float[0], 1000)]
    [InlineData(5, new[] { 0.5f }, 2)]
    [InlineData(7, new[] { 0.5f }, 4)]
    public void A_prize_is_its_reward_times_every_multiplier_rounded_half_to_even(long reward, float[] multipliers, long coins)
    {
        var item = new LockBoxRewardItemStruct(eRewardedItemType.Coins, reward, 1);
        // The index in the key keeps entries apart, since ToDictionary throws on a duplicate key.
        var named = multipliers.Select((m, i) => (m, i)).ToDictionary(p => "source" + p.i, p => p.m);

        Assert.Equal(coins, LockBoxesEconomyManager.Instance.GetReward(item, named));
    }

    /// <summary>
    /// The timer counts down to the start of the last day and not to the end of the week: 200,000 −
    /// 86,400 = 113,600 seconds, which is 1 day, 7 hours and some minutes. Two gold wands and one
    /// silver are finished out of order, so the counts cannot come from the position of the last
    /// finished mission.
    /// </summary>
    [Fact]
    public void Opening_the_hub_reports_the_finished_wands_per_group_and_shows_the_preview_tabs()
    {
        using var rig = new LockBoxesRig();
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft: 200_000, missions: 5));
        var gold = rig.Manager.Logic.GetMissions(groupId: "GOLD");
        var silver = rig.Manager.Logic.GetMissions(groupId: "SILVER");
        foreach (var mission in new[] { gold[0], gold[2], silver[1] })
        {
            rig.Manager.Logic.TryUpdateMissionProgress(mission.Id, new Dictionary<string, string> { ["ScoreTag"] = "1" }, true);
        }

        rig.Manager.ShowLockBoxesHub();
        rig.Seconds(0.5);

        var open = Assert.Single(rig.Analytics.Reported, r => r.EventTag == "LOCK_BOX_HUB_OPEN");
        Assert.Equal(("1", "2"), (open.Parameters["silver_key"], open.Parameters["gold_key"]));
        var view = rig.View!;
        Assert.True(view.m_TabsPreview!.ActiveSelf);
        Assert.False(view.m_TabContent!.ActiveSelf);
        Assert.Equal(["2/5", "1/5"], view.m_GroupTabs.Select(t => t.m_Count!.Text));
        Assert.Equal(["GOLD", "SILVER"], view.m_GroupTabs.Select(t => t.Object.Name));
        Assert.True(view.m_MainTextNotCompletedPreview!.Object.ActiveSelf);
        Assert.Equal("1d 7h", view.m_Timer!.Text);
    }

    /// <summary>
    /// Each mission here has its wand and a used box. The tabs count only wands that can still open
    /// a box, so the result is "0/5" and not "5/5", and the completed text replaces the other one.
    /// </summary>
    [Fact]
    public void A_week_whose_boxes_are_all_spent_or_expired_shows_none_earned_and_the_completed_text()
    {
        using var rig = new LockBoxesRig();
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft: 200_000, missions: 5));
        foreach (var mission in rig.Manager.Logic.GetMissions())
        {
            rig.Manager.Logic.TryUpdateMissionProgress(mission.Id, new Dictionary<string, string> { ["ScoreTag"] = "1", ["IsUsed"] = "True" }, true);
        }

        rig.Manager.ShowLockBoxesHub();

        Assert.Equal(["0/5", "0/5"], rig.View!.m_GroupTabs.Select(t => t.m_Count!.Text));
        Assert.True(rig.View.m_MainTextCompletedPreview!.Object.ActiveSelf);
        Assert.False(rig.View.m_MainTextNotCompletedPreview!.Object.ActiveSelf);
    }

    /// <summary>
    /// BuildView is called again on a view that is already showing, which could bind the closing
    /// handler twice. The single LOCK_BOX_HUB_CLOSE event and the cleared HasPreviewCloseBinding
    /// show that one binding existed and was released on closing.
    /// </summary>
    [Fact]
    public void The_preview_open_when_the_last_day_begins_closes_itself_and_building_it_twice_leaves_no_binding()
    {
        using var rig = new LockBoxesRig();
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft: 86_402));
        rig.Manager.ShowLockBoxesHub();
        var view = rig.View!;
        view.BuildView(rig.Manager.Logic.GetMissions());
        Assert.True(view.HasPreviewCloseBinding);
        // The half second puts the later checks between whole seconds, away from the moment at
        // which the countdown changes.
        rig.Seconds(0.5);
        Assert.False(view.IsClosed);

        // 86,401 s left: still the preview; 86,400: the last day has begun.
        rig.Seconds(1);
        Assert.False(view.IsClosed);
        rig.Seconds(1);

        Assert.True(view.IsClosed);
        Assert.False(view.HasPreviewCloseBinding);
        Assert.Single(rig.Analytics.Reported, r => r.EventTag == "LOCK_BOX_HUB_CLOSE");
    }

    /// <summary>
    /// The checks at 4.4 and 4.6 seconds bracket the 4.5 second hold. The current group id is
    /// already SILVER while input is still blocked, so it cannot be used to tell whether the switch
    /// has finished.
    /// </summary>
    [Fact]
    public void The_box_switch_holds_input_for_four_and_a_half_seconds_and_lands_on_the_other_box()
    {
        using var rig = new LockBoxesRig();
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration());
        rig.Manager.UpdateProgressToCollectGoldWandForLockedBox();
        rig.Manager.ShowLockBoxesHub();
        var view = rig.View!;
        Assert.Equal("GOLD", view.m_CurrentMissionsGroupId);
        Assert.Equal(7, view.Packages.Count);

        view.SwitchBox(toGold: false);
        rig.Seconds(4.4);
        Assert.True(rig.InputBlocked);
        Assert.Equal("SILVER", view.m_CurrentMissionsGroupId);
        rig.Seconds(0.2);

        Assert.False(rig.InputBlocked);
        // The content items follow the group order, with 0 for gold and 1 for silver.
        Assert.True(view.m_LockBoxesContentItems[1].Object.ActiveSelf);
        Assert.False(view.m_LockBoxesContentItems[0].Object.ActiveSelf);
        Assert.All(view.Packages, p => Assert.Equal("SILVER", p.GroupId));

        // No silver wand yet: the call to action, not the wand prompt.
        rig.Seconds(1);
        Assert.Equal(1f, view.m_CurrentContentItem!.CTAtext!.Tint.A);
        Assert.Equal(0f, view.m_CurrentContentItem.m_StartOpenText!.Tint.A);
    }

    [Fact]
    public void A_group_whose_boxes_are_all_spent_shows_the_come_back_notice_and_no_wands()
    {
        using var rig = new LockBoxesRig();
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration());
        foreach (var mission in rig.Manager.Logic.GetMissions(groupId: "GOLD"))
        {
            rig.Manager.Logic.TryUpdateMissionProgress(mission.Id, new Dictionary<string, string> { ["IsUsed"] = "True" }, true);
        }

        rig.Manager.ShowLockBoxesHub();
        // With GOLD spent and SILVER unused, the hub picks SILVER by itself. The group is set by
        // hand and the view rebuilt to reach the spent GOLD box.
        rig.View!.m_CurrentMissionsGroupId = "GOLD";
        rig.View.BuildView(rig.Manager.Logic.GetMissions());

        Assert.Empty(rig.View.Packages);
        Assert.False(rig.View.m_ItemsContainer!.ActiveSelf);
        Assert.True(rig.View.m_CurrentContentItem!.comeBackNextWeek!.ActiveSelf);
    }

    /// <summary>
    /// The states are checked in a fixed order: used, then completed, then expired, then not
    /// completed. A used box shows "Used" even without a wand, and an earned wand stays available
    /// after its mission has run out, so expiry matters only for a wand that was not earned.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "Used", false)]
    [InlineData(false, true, true, "Used", false)]
    [InlineData(true, false, true, "Available", true)]
    [InlineData(true, false, false, "Available", true)]
    [InlineData(false, false, true, "Expired", false)]
    [InlineData(false, false, false, "NotCompleted", false)]
    public void A_wand_tile_shows_spent_then_available_then_expired_then_not_earned(bool completed, bool used, bool expired, string icon, bool button)
    {
        using var rig = new LockBoxesRig();
        // A duration of 0 makes the mission expired; 100 seconds leaves it running.
        var mission = new CollectWandForLockedBoxMission(LockBoxWeek.Configuration().Groups[0].Missions[0]) { DurationInSeconds = expired ? 0 : 100 };
        mission.UpdateProgressData(new Dictionary<string, string> { ["ScoreTag"] = completed ? "1" : "0", ["IsUsed"] = used ? "True" : "False" });
        var tile = rig.Host.Engine.Templates.Instantiate("lockBoxesGOLD")!.Get<BundledLockBoxesWand>()!;

        tile.Initialize(mission);

        Assert.Equal(icon, tile.ShownIcon?.Name);
        Assert.Equal(button, tile.IsButtonShown);
        var tapped = new List<string>();
        tile.OnPackageButtonClicked += t => tapped.Add(t.Id);
        tile.OnButtonClicked();
        Assert.Equal(button ? [mission.Id] : [], tapped);
        // A tap on an available tile raises the event once and turns the tile to "Used" by itself,
        // before any progress is saved. Without the button a tap neither raises the event nor
        // changes the icon.
        Assert.Equal(button ? "Used" : icon, tile.ShownIcon?.Name);
    }

    /// <summary>
    /// These kinds have no presentation in the hub, so the callback must run within the call,
    /// before the clock moves. Otherwise a caller waiting for it would hang with input blocked. No
    /// LOCK_BOX_TRY event is reported, as no opening took place.
    /// </summary>
    [Theory]
    [InlineData(eRewardedItemType.Gems)]
    [InlineData(eRewardedItemType.LoyaltyPoints)]
    [InlineData(eRewardedItemType.Multiplier)]
    public void A_box_reward_the_hub_cannot_show_ends_at_once_with_input_back(eRewardedItemType type)
    {
        using var rig = new LockBoxesRig();
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration());
        rig.Manager.ShowLockBoxesHub();
        var mission = rig.Manager.Logic.GetMissions()[0];

        var completed = 0;
        rig.Manager.ViewsManager.ShowLockBoxReward(mission, type, 100, () => completed++);

        Assert.Equal(1, completed);
        rig.Seconds(0.1);
        Assert.False(rig.InputBlocked);
        Assert.DoesNotContain(rig.Analytics.Reported, r => r.EventTag == "LOCK_BOX_TRY");
    }

    /// <summary>
    /// Two paths that look alike. For Gems the box has no matching item and calls back within Play.
    /// For None it does have one, so the callback waits for the item to play out and arrives within
    /// 8 seconds.
    /// </summary>
    [Fact]
    public void A_box_without_an_item_of_the_kind_completes_at_once_and_an_empty_box_writes_no_amount()
    {
        using var rig = new LockBoxesRig();
        var view = rig.Host.Engine.Templates.Instantiate(LockBoxesView.PREFAB_NAME)!.Get<LockBoxesView>()!;
        view.m_TabContent!.SetActive(true);
        var box = view.m_LockBoxesContentItems[0];
        var done = 0;

        box.Play(eRewardedItemType.Gems, 5, null, () => done++);
        Assert.Equal(1, done);

        box.Play(eRewardedItemType.None, 0, null, () => done++);
        Assert.Equal(1, done);
        rig.Seconds(8);
        Assert.Equal(2, done);
        Assert.Equal(eRewardedItemType.None, box.playedItem!.Type);
        // An amount of 0 leaves the text empty and does not print "0".
        Assert.Equal(string.Empty, box.coinRewardsText!.Text);
    }

    /// <summary>
    /// Missions that ran out stay listed until the whole group has, so the first six handlers of a
    /// group still see 7. The group and its stored progress are removed before the seventh event,
    /// so a handler must use the mission it is given and not look it up again through GetMissions.
    /// </summary>
    [Fact]
    public void A_group_whose_every_mission_ran_out_is_removed_with_its_progress_before_the_expiry_is_raised()
    {
        using var rig = new LockBoxesRig();
        rig.Manager.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft: 2));
        rig.Manager.UpdateProgressToCollectGoldWandForLockedBox();
        Assert.Contains("gold_2026-03-08_1-", PlayerPreferencesWriter.GetString(LockBoxesLogic.DEFAULT_SAVE_KEY), StringComparison.Ordinal);
        var seen = new List<int>();
        // The count is taken inside the handler because it has to show the list as it stands when
        // the event is raised.
        rig.Manager.Logic.OnDailyMissionExpired += m => seen.Add(rig.Manager.Logic.GetMissions(groupId: m.GroupId).Count);

        rig.Manager.Logic.Tick();
        rig.Manager.Logic.Tick();

        // Each group's last mission to run out finds its group emptied already.
        Assert.Equal([7, 7, 7, 7, 7, 7, 0, 7, 7, 7, 7, 7, 7, 0], seen);
        Assert.Empty(rig.Manager.Logic.GetMissions());
        Assert.DoesNotContain("gold_2026-03-08", PlayerPreferencesWriter.GetString(LockBoxesLogic.DEFAULT_SAVE_KEY), StringComparison.Ordinal);
    }
}
