/*
 * Drives a lobby whose mission and lock-box managers stay on the engine while lobbies come and go.
 * HooksLobby builds the set-up, MissionsData feeds configurations straight into a manager, and
 * Served answers the polls a manager makes itself. The tests then raise manager or app events and
 * read the lobby's counts, its GUI calls and the open screens. Two records are shared beyond a
 * single lobby: the static StubCalls log, and the stored date that decides whether the main view
 * opens by itself.
 */
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards;
using Frelvik.Game.Tests.Challenges.LockBoxes;
using Frelvik.Game.Tests.Missions;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's daily-missions and lock-box hooks against the recording managers: created and
/// polled once per run, the missions' main view shown by itself once per server date and re-armed
/// by new data, the counters, the silver wand's continuation, a chosen mission's machine, and the
/// roads without managers.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyMissionHooksTests
{
    [Fact]
    public void The_start_up_sets_the_hooks_up_in_their_order_and_a_second_lobby_start_polls_nothing_again()
    {
        RecordingTrailManager? trail = null;
        using var lobby = new HooksLobby(decorate: o => trail = o.Add<RecordingTrailManager>());
        var counts = new List<int>();
        // Attached before the start, so that the counts sent during start-up are caught as well.
        lobby.Stage.OnRemainingDailyMissionsAmountChanged += counts.Add;

        lobby.Start();

        string[] order =
        [
            "FrelvikRaceManager.StartPollingInfo", "RaceManager.StartPollingInfo", "RaceManager.checkForReward",
            "DailyMissionsManager.StartPollingMissionsData", "LockBoxesManager.StartPollingMissionsData",
            "CollectAppEnvironmentExtension.initiateCollectUpdate",
        ];
        var calls = StubCalls.Calls.ToList();
        // Takes the first place of each call in the log, or -1 when it is absent.
        var positions = order.Select(call => calls.IndexOf(call)).ToList();
        // Checked before the order, because a missing first call would give -1 and still leave the
        // list sorted.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
        Assert.Equal("setupTrail(True,lobby,True)", trail!.Calls[0]);
        // Start-up announces the count twice, and both times it is 0 as no mission data has
        // arrived.
        Assert.Equal([0, 0], counts);
        Assert.Equal(["setCompetitionActive(False)", "setCompetitionTimeLeft(Connecting)"], lobby.Gui.CompetitionCalls);
        Assert.Contains("OnLockBoxPollSaturday(False)", lobby.Gui.Calls);
        var payload = lobby.Stage.m_DailyMissionsStageData!;
        Assert.Same(lobby.Missions, payload.DailyMissionsManager);
        Assert.Same(lobby.LockBoxes, payload.LockBoxesManager);
        Assert.Equal("lobby", lobby.Missions!.m_CurrentStageName);

        // The lock boxes run their own store, views and polling: none of the missions' is wired onto them.
        Assert.Null(lobby.LockBoxes!.m_DailyMissionsLogic);
        Assert.Null(lobby.LockBoxes.m_DailyMissionsViewsManager);
        Assert.Null(lobby.LockBoxes.Object.Get<IDailyMissionsConfigurationService>());

        // Taken while the first lobby lives. Equal numbers after the change show that the old
        // lobby detached its handlers and the new one attached as many; a leak would make the
        // number grow.
        var missionsListeners = lobby.Missions.Listeners;
        var lockBoxListeners = lobby.LockBoxes!.Listeners;
        lobby.StartAnother();

        // The managers outlive the lobby, so the second one must find them and not start their
        // polling again.
        Assert.Equal((1, 1), (lobby.Missions.pollingStarts, lobby.LockBoxes.pollingStarts));
        Assert.Single(lobby.Rig.Engine.RootObjects, o => o.Name == Lobbies.Lobby.DAILY_MISSIONS_MANAGER_OBJECT);
        Assert.Single(lobby.Rig.Engine.RootObjects, o => o.Name == Lobbies.Lobby.LOCKBOXES_MANAGER_OBJECT);
        Assert.Equal((missionsListeners, lockBoxListeners), (lobby.Missions.Listeners, lobby.LockBoxes.Listeners));
        Assert.Same(lobby.LockBoxes, lobby.Stage.m_DailyMissionsStageData!.LockBoxesManager);

        MissionsData.Feed(lobby.Missions, new TestMission("m1"));
        Assert.True(lobby.Missions.IsDataAvailable);
        // Losing the connection discards the data fed just before, and the missions view puts up
        // its no-internet sub-view.
        lobby.Rig.App.RaiseConnection(eInternetConnectionState.Disconnected);
        Assert.False(lobby.Missions.IsDataAvailable);
        Assert.Contains(lobby.Missions.m_DailyMissionsViewsManager!.SubViews, v => v.Object.Name.StartsWith(DailyMissionsViewsManager.NO_INTERNET_PREFAB_NAME, StringComparison.Ordinal));
    }

    [Fact]
    public void The_missions_open_by_themselves_once_per_server_date_and_again_when_new_data_brings_a_new_date()
    {
        using var lobby = new HooksLobby(races: false, lockBoxes: false);
        lobby.Start();
        // Waits with no mission data: time alone must not open the view, since there is no server
        // date to compare yet.
        lobby.Seconds(2f);
        Assert.Empty(lobby.Rig.OpenScreens());

        var missions = lobby.Missions!;
        MissionsData.Feed(missions, Dec(28), new TestMission("m1"));
        lobby.Rig.Frames(2);
        Assert.Equal([DailyMissionsManager.MAIN_VIEW_PREFAB_NAME], lobby.Rig.OpenScreens());
        Assert.True(missions.IsMainViewOpen);
        // Listed here so that the lobby can drop the view's launcher when it moves on to another
        // stage.
        Assert.Contains(DailyMissionsManager.MAIN_VIEW_PREFAB_NAME, lobby.Stage.m_screenLaunchersToRemoveOnTransitionFromLobby);

        lobby.Rig.CloseScreen(DailyMissionsManager.MAIN_VIEW_PREFAB_NAME);
        // The same date again. The view was already shown for it, so neither this feed nor the new
        // lobby may open it a second time.
        MissionsData.Feed(missions, Dec(28), new TestMission("m1"));
        lobby.StartAnother();
        lobby.Seconds(2f);
        Assert.Empty(OpenViews(lobby));

        // The next day's date re-arms the view in a lobby that is already running, without another
        // start.
        MissionsData.Feed(missions, Dec(29), new TestMission("m1"), new TestMission("m2"));
        lobby.Rig.Frames(2);
        Assert.Single(OpenViews(lobby));
    }

    [Fact]
    public void A_due_main_view_the_manager_refuses_when_its_turn_comes_is_destroyed_and_the_queue_moves_on()
    {
        using var lobby = new HooksLobby(races: false, lockBoxes: false);
        lobby.Rig.ScreenTemplate("First");
        lobby.Rig.ScreenTemplate("Next");
        lobby.Start();
        // Holds the queue, so that the main view made due by the feed below has to wait behind it.
        lobby.Stage.addPauseLauncher("First", null);
        var missions = lobby.Missions!;
        // Lets a poll made while the view opens get the same day's mission; unanswered, it would
        // count as a failed request.
        lobby.Served = _ => MissionsData.Configuration(Dec(28), new TestMission("m1"));
        MissionsData.Feed(missions, Dec(28), new TestMission("m1"));
        lobby.Stage.addPauseLauncher("Next", null);
        // Opens the view directly, past the queue. The queued copy is still waiting, and when its
        // turn comes the manager already has a main view and refuses it.
        lobby.Stage.OpenDailyMissions();

        lobby.Rig.CloseScreen("First");
        lobby.Rig.Frames(2);

        Assert.Equal(["Next"], lobby.Rig.OpenScreens());
        // One live view remains and it is the manager's own, so the refused copy was destroyed and
        // did not take its place.
        Assert.Same(missions.m_DailyMissionsViewsManager!.MainView!.Object, Assert.Single(OpenViews(lobby)).Object);
        Assert.True(missions.IsMainViewOpen);
        // The stored value is the server's day with the time cut to midnight, so a second feed at
        // another hour of that day counts as the same date.
        Assert.Equal("2026-12-28T00:00:00", StoredDate());
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, false)]
    public void A_changed_mission_recounts_the_collectable_ones_only_when_it_completed_or_expired(bool completed, bool expired, bool collected, bool recounted)
    {
        using var lobby = new HooksLobby(races: false).Start();
        var counts = new List<int>();
        var lockBoxes = new List<bool>();
        lobby.Stage.OnRemainingDailyMissionsAmountChanged += counts.Add;
        lobby.Stage.OnShouldOpenLockBoxes += lockBoxes.Add;
        var missions = lobby.Missions!;
        // Adds the prefab name for the GOLD group to the bundled ones, so that the group's mission
        // below has its required item at hand.
        missions.m_DailyMissionsViewsManager!.m_BundledItemsPrefabs.Add(DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + "GOLD");
        // The mission under test is m1. The mission m2 is already collectable and gives a base
        // count of 1, while the completed one in the GOLD group is left out of the count.
        MissionsData.Feed(missions,
            new TestMission("m1", Completed: completed, DurationSeconds: expired ? 0 : 86_000), new TestMission("m2", Completed: true),
            new TestMission("box", eDailyMissionType.COLLECT_DAILY_BONUS, "GOLD", Completed: true));
        var mission = missions.m_DailyMissionsLogic!.GetMission("m1")!;
        if (collected)
        {
            DailyMissionsCollectedFlags.MarkCollected(mission);
        }

        // Feeding the data raised events of its own; they are cleared so that only the single
        // progress change is measured.
        counts.Clear();
        lockBoxes.Clear();
        missions.RaiseProgressChanged(mission);

        // A completed m1 makes 2 with m2, and an expired one leaves 1. When m1 was only marked as
        // collected, no count is announced.
        Assert.Equal(recounted ? [completed ? 2 : 1] : [], counts);
        // The lock-box notice does not depend on the recount: it comes once in each row.
        Assert.Equal([true], lockBoxes);
        Assert.Equal(completed ? 2 : 1, lobby.Stage.GetRemainingDailyMissionsAmount());
        lobby.LockBoxes!.OnConfigurationReceived(LockBoxWeek.Configuration());
        lobby.LockBoxes.UpdateProgressToCollectGoldWandForLockedBox();
        // Receiving the week and adding the wand progress bring seven further notices between
        // them, eight in all.
        Assert.Equal([true, .. Enumerable.Repeat(true, 7)], lockBoxes);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Collecting_the_complete_the_missions_task_always_finishes_and_counts_a_silver_wand_as_the_lobby_decides(bool withLockBoxes, bool allDone, int silverWands)
    {
        using var lobby = new HooksLobby(races: false, lockBoxes: withLockBoxes).Start();
        var missions = lobby.Missions!;
        // The special group's closing mission completes once the rest of its group is done. Alone
        // it is done at once; next to "hard", which has a target of 50 and no progress, it stays
        // open.
        TestMission[] special = allDone
            ? [new("other", eDailyMissionType.COMPLETE_DAILY_MISSIONS, BundledPackDailyMissionData.SPECIAL_GROUP)]
            : [new("other", eDailyMissionType.COMPLETE_DAILY_MISSIONS, BundledPackDailyMissionData.SPECIAL_GROUP), new("hard", Group: BundledPackDailyMissionData.SPECIAL_GROUP, Target: 50)];
        MissionsData.Feed(missions, [new("all", eDailyMissionType.COMPLETE_DAILY_MISSIONS), new("spin", Completed: true), .. special]);
        // Feeding was enough to complete "all", because "spin", the other mission of its group,
        // came in completed.
        Assert.True(missions.m_DailyMissionsLogic!.GetMission("all")!.IsFinallyCompleted);
        Assert.Equal(allDone, missions.m_DailyMissionsLogic.GetMission("other")!.IsFinallyCompleted);
        var counts = new List<int>();
        lobby.Stage.OnRemainingDailyMissionsAmountChanged += counts.Add;

        // Marked before the manager is told, so that the recount leaves "all" out: "spin" and
        // "other" make 2, or "spin" alone makes 1.
        DailyMissionsCollectedFlags.MarkCollected(missions.m_DailyMissionsLogic.GetMission("all")!);
        missions.onTaskCollected("all");

        // Input must be free again in each row, including the one without lock boxes, where no
        // wand can be given.
        Assert.False(missions.isInputBlocked);
        Assert.Equal([allDone ? 2 : 1], counts);
        // A wand is counted only when lock boxes exist and the special group is done as well;
        // without a lock-box manager the expected number is 0.
        Assert.Equal(silverWands, lobby.LockBoxes?.silverWandsCollected ?? 0);
    }

    [Fact]
    public void The_missions_manager_ends_a_collected_task_once_when_the_wand_continuation_runs()
    {
        using var lobby = new HooksLobby(races: false, lockBoxes: false);
        // A separate manager, not the lobby's, so that the only wand handler is the one this test
        // attaches.
        var host = new SceneObject("Missions");
        host.Add<DailyMissionsViewsManager>().m_BundledItemsPrefabs = [DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + BundledPackDailyMissionData.REGULAR_GROUP];
        var missions = host.Add<DailyMissionsManager>();
        missions.Setup(DailyMissionsManager.PREFAB_NAME, null);
        MissionsData.Feed(missions, new TestMission("all", eDailyMissionType.COMPLETE_DAILY_MISSIONS, Completed: true), new TestMission("spin", Completed: true));
        Action? held = null;
        var collected = 0;
        missions.OnTaskCollected += () => collected++;

        // With no wand handler attached, the task ends within the call.
        missions.onTaskCollected("spin");
        Assert.Equal(1, collected);

        // Keeps the continuation instead of running it, as a wand animation still playing would.
        // The task must not end until it is called.
        missions.OnDailyMissionShouldRewardWand += next => held = next;
        missions.onTaskCollected("all");
        Assert.Equal(1, collected);

        held!();
        // The second run must do nothing: 1 for "spin" and 1 for "all" make 2, not 3.
        held();
        Assert.Equal(2, collected);
        host.Destroy();
    }

    [Theory]
    [InlineData(LobbyStageRig.Open, true, true)]
    [InlineData("", true, true)]
    [InlineData(LobbyStageRig.Locked, false, false)]
    public void A_chosen_mission_opens_its_machine_or_the_default_one_closing_the_missions_first_when_nothing_downloads(string stageName, bool loaded, bool closedFirst)
    {
        using var lobby = new HooksLobby(races: false, lockBoxes: false).Start();
        // The machine used when a mission names no stage, as in the row with the empty name.
        GameConfig.data!.DefaultMachineStage = LobbyStageRig.Open;
        lobby.Rig.Content.Publish(LobbyStageRig.Open);
        // Published and fetched, so this machine is ready to open. The locked one is only
        // published, so choosing it starts a download.
        lobby.Rig.Content.Fetch(LobbyStageRig.Open);
        lobby.Rig.Content.Publish(LobbyStageRig.Locked);
        var missions = lobby.Missions!;
        TestMission mission = new("mission-7", Stages: stageName.Length == 0 ? [] : [stageName]);
        // Set after the start, whose poll found no answer. The mission is not fed by hand, so it
        // reaches the manager through a later poll.
        lobby.Served = _ => MissionsData.Configuration(MissionsData.Day, mission);
        lobby.Stage.OpenDailyMissions();
        Assert.True(missions.IsMainViewOpen);

        Assert.True(MissionsData.Play(missions, "mission-7"));
        lobby.Rig.Frames(4);

        // A ready machine closes the missions before the stage changes; during a download the view
        // stays open so that its tile can show it.
        Assert.Equal(!closedFirst, missions.IsMainViewOpen);
        var machine = stageName.Length == 0 ? LobbyStageRig.Open : stageName;
        if (loaded)
        {
            Assert.Equal([(machine, StageOpenTriggerType.OpenedFromAnotherStage)], lobby.Rig.Root.Replaced);
            // The target stage receives the very payload object the lobby holds, so the machine
            // works with the same managers.
            Assert.Contains(lobby.Rig.App.PendingData, p => p.Stage == machine && ReferenceEquals(p.Data, lobby.Stage.m_DailyMissionsStageData));
        }
        else
        {
            Assert.Contains($"onStageDownloadStarted({machine})", lobby.Gui.Calls);
            Assert.True(MissionsData.Tile(missions, "mission-7")!.IsDownloading);
        }
    }

    [Fact]
    public void The_lock_boxes_follow_their_saturday_flag_and_their_screen_closing_leaves_the_lobby_as_it_was()
    {
        using var lobby = new HooksLobby(races: false).Start();
        var lockBoxes = lobby.LockBoxes!;
        // True before a week has been polled, although opening the lock boxes below still shows
        // nothing at that point.
        Assert.True(lobby.Stage.IsShouldOpenLockBoxes());

        lockBoxes.RaiseWandsSaturday(true);
        Assert.True(lockBoxes.isSaturday);
        Assert.Equal("OnLockBoxPollSaturday(True)", lobby.Gui.Calls[^1]);

        lockBoxes.RaiseScreenClosed();
        // No week has arrived yet, so this call leaves the main view closed.
        lobby.Stage.OpenLockBoxes();
        Assert.False(lockBoxes.ViewsManager.IsMainViewOpen);

        // With the week polled the hub opens; the missions' view stays shut.
        lockBoxes.OnConfigurationReceived(LockBoxWeek.Configuration(secondsLeft: 200_000));
        lobby.Stage.OpenLockBoxes();
        Assert.True(lockBoxes.ViewsManager.IsMainViewOpen);
        // A null group means that the hub itself is shown and no single box's missions.
        Assert.Null(lockBoxes.ViewsManager.CurrentMissionsGroupIdOnMainView);
        Assert.False(lobby.Missions!.IsMainViewOpen);
    }

    /// <summary>
    /// Two ways to end up without managers: the features are off though their templates exist, or
    /// the features are on and the templates are missing.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_managers_the_lobby_counts_nothing_opens_nothing_and_shows_the_race_text(bool flagsOn, bool templates)
    {
        using var lobby = new HooksLobby(races: flagsOn, missions: flagsOn, lockBoxes: flagsOn, templates: templates);
        var counts = new List<int>();
        lobby.Stage.OnRemainingDailyMissionsAmountChanged += counts.Add;
        lobby.Start();

        Assert.Null(lobby.Stage.m_DailyMissionsManager);
        Assert.Null(lobby.Stage.m_LockBoxesManager);
        Assert.Null(lobby.Stage.raceManager);
        Assert.Null(lobby.Stage.m_DailyMissionsStageData);
        Assert.Null(FrelvikRaceManager.Instance);
        Assert.DoesNotContain(lobby.Rig.Engine.RootObjects, o => o.Name.EndsWith("Manager(Clone)", StringComparison.Ordinal));
        // The count is still announced once, as 0, so a listener gets a value even without
        // missions.
        Assert.Equal([0], counts);
        Assert.False(lobby.Stage.IsShouldOpenLockBoxes());
        lobby.Stage.OpenDailyMissions();
        lobby.Stage.OpenLockBoxes();
        lobby.Stage.onCompetitionInfoPressed();
        lobby.Seconds(2f);
        Assert.Empty(lobby.Rig.OpenScreens());
        Assert.Equal(["setCompetitionActive(False)", "setCompetitionTimeLeft(Connecting)"], lobby.Gui.CompetitionCalls);
        // Only features that are switched on look for a template, so only that row logs a missing
        // one.
        Assert.Equal(flagsOn, lobby.Rig.Content.Logged("template"));
    }

    /// <summary>
    /// Finds live main views across the whole engine by the start of their name, because an
    /// instance's name may carry a suffix after the prefab's. This also catches views that were
    /// opened outside the lobby's queue.
    /// </summary>
    private static List<Screen> OpenViews(HooksLobby lobby) =>
        [.. lobby.Rig.Engine.FindAll<Screen>().Where(s => s.IsAlive && s.Object.Name.StartsWith(DailyMissionsManager.MAIN_VIEW_PREFAB_NAME, StringComparison.Ordinal))];

    /// <summary>
    /// Reads the saved date from the preferences, so it shows what a later lobby would find and not
    /// what a manager remembers.
    /// </summary>
    private static string StoredDate() => PlayerPreferencesWriter.GetString(DailyMissionsManager.DATE_TIME_SAVE_TAG, DailyMissionsManager.PREFAB_NAME);

    private static DateTime Dec(int day) => new(2026, 12, day, 9, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Collected_daily_and_hourly_bonuses_count_for_the_missions_and_the_lock_boxes_that_exist(bool missions, bool lockBoxes)
    {
        using var lobby = new HooksLobby(races: false, missions: missions, lockBoxes: lockBoxes,
            more: s => s.dailyBonusConfig = new Lobbies.DailyBonusConfig { HasDailyBonus = true, LevelRequired = 1, RelatedStageName = "lobby" });
        lobby.Start();
        if (lobby.Missions is { } manager)
        {
            // A target of 5 keeps both missions unfinished after one collect, so their score can
            // be read as plain progress.
            MissionsData.Feed(manager, new TestMission("daily", eDailyMissionType.COLLECT_DAILY_BONUS, Target: 5), new TestMission("hourly", eDailyMissionType.COLLECT_HOURLY_BONUS, Target: 5));
        }

        // Drops the calls logged during the start, so that the count at the end covers only the
        // two bonuses raised next.
        StubCalls.Clear();

        lobby.Stage.m_dailyBonusManager!.RaiseCollect();
        CollectorsManager.RaiseHourlyBonusClaimed();

        var calls = StubCalls.Calls;
        var live = lobby.Missions?.m_DailyMissionsLogic;
        // Without missions both sides are null; with them, each bonus moves its own mission from
        // nothing to 1.
        Assert.Equal(missions ? "1" : null, live?.GetMission("daily")?.GetProgressData(BundledPackDailyMissionData.SCORE_TAG));
        Assert.Equal(missions ? "1" : null, live?.GetMission("hourly")?.GetProgressData(BundledPackDailyMissionData.SCORE_TAG));
        // Two bonuses are collected, yet the wand progress is updated once for the pair, and not
        // at all without lock boxes.
        Assert.Equal(lockBoxes ? 1 : 0, calls.Count(c => c == "LockBoxesManager.UpdateProgressToCollectGoldWandForLockedBox"));
    }
}
