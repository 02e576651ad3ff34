/*
 * Plays the lobby's task flow on a headless stage: tasks are pressed, their reward screens
 * collected, and the balance, the casino data and the played story lists compared. Open puts the
 * chapter and the balance in place before the stage starts, because the start itself tries to
 * complete the first task. A completion that shows a reward screen takes effect once that screen
 * has gone, so tests go on through Collect, or through Pay for a press and its collection. Stored
 * results are read back into a new CasinoData, so values held just in memory cannot satisfy them.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Challenges;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby's task flow against the real local server, over a small chapter: the first
/// task (free) completes by itself at the start; "paid" costs 5 premium coins; "timed" runs a
/// 60-second timer over the bar's spot; "after_timed" waits for it; "open_start" needs nothing.
/// Every story sequence is missing, so each list ends at once and the flow goes on.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTaskFlowTests : IDisposable
{
    private const long PaidCost = 5;
    private const int TimedSeconds = 60;

    /// <summary>
    /// The defaults suit these tests: the casino has not been opened before, and the tour is
    /// already taken, so the start goes on to the next-task evaluation.
    /// </summary>
    private readonly CasinoStageRig rig = new();
    private readonly AnalyticsManager analytics = new();
    /// <summary>
    /// Opened after the rig has made its own scope, and therefore closed before it.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    /// <summary>
    /// The switch is static, so the value found here is put back in Dispose.
    /// </summary>
    private readonly Func<bool> debugTimerDialog = CasinoFrelvikLobby.DebugTimerDialogEnabled;

    public CasinoTaskFlowTests() => services.Install(AnalyticsManager.Slot, analytics);

    public void Dispose()
    {
        CasinoFrelvikLobby.DebugTimerDialogEnabled = debugTimerDialog;
        services.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Can be read once Open has added the chapter. It is the live object the lobby changes, so
    /// flags read through it are current.
    /// </summary>
    private CasinoChallengesChapter Chapter => rig.Casino.CasinoChallengesChaptersList[0];

    private CasinoChallengeNode Task(string id) => Chapter.getCasinoChallengesDataByID(id)!;

    /// <summary>
    /// The sequence names are built from the id, so a played list shows which task and step it came
    /// from: "paid" gives "start_paid", "end_paid" and "finish_paid". The task has no timer unless
    /// a test sets one.
    /// </summary>
    private static CasinoChallengeNode Node(string id, long cost, params string[] requires) => new()
    {
        CasinoChallengeNodeID = id,
        Title = "Title of " + id,
        RequiredIDs = [.. requires],
        StartingStoryNodeID = "start_" + id,
        EndingStoryNodeID = "end_" + id,
        FinishStoryNodeID = "finish_" + id,
        CasinoMissionData = new CasinoMissionData { Cost = cost },
    };

    // The chapter goes into the player's casino before the stage opens, so the stage keeps it.
    private CasinoFrelvikLobby Open(long premium, Action<CasinoChallengesChapter>? dress = null, IStageData? data = null, long firstCost = 0, bool collect = true)
    {
        var timed = Node("timed", 2, "R0_Build_Reception");
        timed.CasinoMissionData.TimeInSeconds = TimedSeconds;
        timed.CasinoMissionData.TimerBubblePlacement = CasinoStageRig.BarSpot;
        var chapter = new CasinoChallengesChapter
        {
            ChapterID = "chapter_test",
            ChallengesList =
            [
                Node("R0_Build_Reception", firstCost),
                Node("paid", PaidCost, "R0_Build_Reception"),
                timed,
                Node("after_timed", 1, "timed"),
                Node("open_start", 1),
            ],
        };
        // Runs on the finished chapter but before the stage sees it. Callers rely on the order
        // above: index 1 is "paid", 2 is "timed" and 4 is "open_start".
        dress?.Invoke(chapter);
        rig.Casino.CasinoChallengesChaptersList.Add(chapter);
        // Set before the stage opens, as the start checks the first task's cost against it.
        rig.Player.setPremiumBalance(premium);
        var lobby = rig.Open(data);
        // Without this step the first task's reward screen stays up and its completion is still
        // pending.
        if (collect)
        {
            Collect();
        }

        return lobby;
    }

    /// <summary>
    /// Both flags are needed: a timed task is completed when paid for and finished only after its
    /// timer.
    /// </summary>
    private static bool Done(CasinoChallengeNode task) => task.CasinoMissionData is { Completed: true, Finished: true };

    // Collects every reward screen showing and waits for its coins to land and it to close; how many there were.
    private int Collect()
    {
        // The list is fixed before anything is collected, so screens that come or go meanwhile do
        // not disturb the loop.
        var screens = rig.Engine.FindAll<FVCasinoBuilderTaskRewardScreen>().ToList();
        foreach (var screen in screens)
        {
            screen.onCollect();
        }

        // With no screen showing no frames are run, so a call that returns 0 also lets no game
        // time pass.
        if (screens.Count > 0)
        {
            rig.RunSeconds(CasinoFrelvikLobbyGUI.REWARD_SHOOT_SECONDS + 0.5);
        }

        return screens.Count;
    }

    // A press on the task, and its reward screen collected.
    private void Pay(CasinoFrelvikLobby lobby, string id)
    {
        lobby.AdvanceChallenge(Task(id));
        Collect();
    }

    /// <summary>
    /// The balance may equal the cost: 5 covers 5, while 4 gives reason 2. A completed task gives
    /// reason 1 even with 50 at hand, and -1 goes with a task that can be completed.
    /// </summary>
    [Theory]
    [InlineData(false, 5L, 5L, true, -1)]
    [InlineData(false, 4L, 5L, false, 2)]
    [InlineData(false, 0L, 0L, true, -1)]
    [InlineData(true, 50L, 5L, false, 1)]
    public void A_task_can_be_completed_while_open_and_the_balance_covers_its_cost(bool completed, long premium, long cost, bool can, int reason)
    {
        var lobby = Open(premium);
        var task = new CasinoChallengeNode { CasinoMissionData = new CasinoMissionData { Cost = cost, Completed = completed } };

        // The tuple is evaluated from left to right, so the call has set the reason before it is
        // read.
        Assert.Equal((can, reason), (lobby.CanCompleteChallenge(task, out var why), why));
    }

    /// <summary>
    /// Reason 1 is a task already finished, 2 one not completed, 3 a timer without a finish date
    /// and 4 a finish date still ahead. A date one second in the past no longer holds the task
    /// back.
    /// </summary>
    public static TheoryData<bool, bool, int, int?, bool, int> FinishCases => new()
    {
        // completed, finished, timer seconds, finish date from now (none: never started), can, reason
        { true, true, 0, null, false, 1 },
        { false, false, 0, null, false, 2 },
        { true, false, 0, null, true, -1 },
        { true, false, 60, null, false, 3 },
        { true, false, 60, 30, false, 4 },
        { true, false, 60, -1, true, -1 },
    };

    [Theory]
    [MemberData(nameof(FinishCases))]
    public void A_completed_task_can_be_finished_unless_done_or_its_timer_never_started_or_still_runs(bool completed, bool finished, int seconds, int? endsIn, bool can, int reason)
    {
        var lobby = Open(0);
        var mission = new CasinoMissionData { Completed = completed, Finished = finished, TimeInSeconds = seconds };
        if (endsIn is { } inSeconds)
        {
            // Uses the engine's clock, the one the lobby measures against. No frame runs before
            // the check, so 30 seconds ahead reads back as exactly 30.
            mission.FinishDate = rig.Engine.WallClock.UtcNow.AddSeconds(inSeconds);
        }

        var task = new CasinoChallengeNode { CasinoMissionData = mission };

        Assert.Equal((can, reason), (lobby.CanFinishChallenge(task, out var why), why));
        var left = lobby.GetTimeLeftForChallenge(task);
        // A missing or past date gives zero, never a negative time.
        Assert.Equal(endsIn is > 0 ? TimeSpan.FromSeconds(endsIn.Value) : TimeSpan.Zero, left);
    }

    [Fact]
    public void The_first_task_completes_by_itself_at_the_start_with_its_scenes_and_opens_the_tasks_that_wait_for_it()
    {
        var lobby = Open(premium: 7, collect: false);

        // Its ending, then the starts of the tasks that wait for it or for nothing, in task order.
        Assert.Equal(["end_R0_Build_Reception", "start_paid", "start_timed", "start_open_start"], lobby.PlayedSequenceLists.Single());
        // Nothing of the completion is kept before its reward screen has gone.
        Assert.False(Task("R0_Build_Reception").CasinoMissionData.Completed);
        Assert.Equal(1, Collect());
        Assert.True(Done(Task("R0_Build_Reception")));
        Assert.Equal(7, rig.Player.getPremiumBalance());
        // The first task is left out of the completions kept for the task list.
        Assert.Empty(lobby.m_LastChallengesComplete);
        Assert.True(lobby.m_LobbyGUI!.m_TasksBadge!.ActiveSelf);

        // Done, it is never completed again.
        lobby.runNextChallengeEvaluation();
        // The evaluation added no second list, so the completed task was passed over.
        Assert.Single(lobby.PlayedSequenceLists);
    }

    [Fact]
    public void A_first_task_the_balance_does_not_cover_stays_open_and_unpaid_and_is_logged()
    {
        // A cost of 3 against a balance of 2, so the completion tried at the start must fail.
        var lobby = Open(premium: 2, firstCost: 3);

        Assert.False(Task("R0_Build_Reception").CasinoMissionData.Completed);
        Assert.Equal(2, rig.Player.getPremiumBalance());
        Assert.Contains(rig.Errors, e => e.Contains("R0_Build_Reception: the premium balance no longer covers its cost of 3; the task stays open", StringComparison.Ordinal));
        var stored = new CasinoData();
        stored.ReadBackStored();
        Assert.False(stored.CasinoChallengesChaptersList[0].ChallengesList[0].CasinoMissionData.Completed);

        // Paid for once the balance covers it.
        rig.Player.setPremiumBalance(3);
        // Nobody presses the task; running the evaluation again is enough to complete it, and 3 -
        // 3 leaves 0.
        lobby.runNextChallengeEvaluation();
        Collect();
        Assert.True(Done(Task("R0_Build_Reception")));
        Assert.Equal(0, rig.Player.getPremiumBalance());
    }

    [Fact]
    public void A_paid_task_takes_its_cost_once_and_is_stored_with_its_reward_in_the_same_commit()
    {
        // Index 1 is "paid", whose reward here opens the bar's section.
        var lobby = Open(premium: 12, chapter => chapter.ChallengesList[1].CasinoRewardData = new CasinoRewardData { RewardType = eCasinoMissionRewardType.SECTION, Placement = CasinoStageRig.Bar });
        // Opens the task list first, so the check further down can show that the completion closed
        // it.
        lobby.OnChallengesPress();
        // Taken after the opening and the first task, so the difference counts the saves made by
        // this completion alone.
        var before = CasinoData.EventCounter;

        lobby.AdvanceChallenge(Task("paid"));
        // A press while its reward shows pays nothing more.
        lobby.AdvanceChallenge(Task("paid"));
        Assert.Equal(1, Collect());

        Assert.True(Done(Task("paid")));
        // Reported with the whole seconds the scenes and the reward screen took (2.5).
        var report = analytics.Reported.Last(r => r.EventTag == CasinoFrelvikLobby.TASK_COMPLETION_EVENT).Parameters;
        Assert.Equal(("paid", "2"), (report["challenge_id"], report["time_in_seconds"]));
        Assert.Equal(12 - PaidCost, rig.Player.getPremiumBalance());
        Assert.Null(lobby.m_LobbyGUI!.TrophiesScreen);
        // No task waits for "paid", so after its ending comes just the start of "open_start",
        // which needs nothing. "timed" waits for another task, and its start is not played again.
        Assert.Equal(["end_paid", "start_open_start"], lobby.PlayedSequenceLists[^1]);
        Assert.Equal([true, true], lobby.m_CasinoView!.m_Sections.Select(s => s.IsSectionAvailable));
        // One save of the casino holds the completion and the section.
        Assert.Equal(before + 1, CasinoData.EventCounter);
        var stored = new CasinoData();
        stored.ReadBackStored();
        Assert.Contains(CasinoStageRig.Bar, stored.m_AvailableSectionsIDs);
        Assert.True(stored.CasinoChallengesChaptersList[0].getCasinoChallengesDataByID("paid")!.CasinoMissionData.Finished);

        // Done, a second press pays nothing.
        lobby.AdvanceChallenge(Task("paid"));
        Assert.Equal(12 - PaidCost, rig.Player.getPremiumBalance());
        // The refused press is told by the finish check: reason 1, already finished.
        Assert.Contains(rig.Errors, e => e.EndsWith("Can't finish reason: 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_completion_whose_commit_dies_stores_nothing_of_it_and_is_logged_without_a_crash()
    {
        var lobby = Open(premium: 12, chapter => chapter.ChallengesList[1].CasinoRewardData = new CasinoRewardData { RewardType = eCasinoMissionRewardType.SECTION, Placement = CasinoStageRig.Bar });
        // Wraps the rig's store after the lobby has opened, so the opening and the first task are
        // stored as usual.
        var store = new CrashingStore(rig.Sync.Store);
        PlayerPreferencesWriter.Install(store, rig.Engine.Log);
        try
        {
            // Armed right before the press, so the failure falls on the completion's commit.
            store.CrashAt(1);
            Pay(lobby, "paid");
        }
        finally
        {
            // Puts the working store back even when the press throws, so nothing after this test's
            // press runs on the failing one.
            PlayerPreferencesWriter.Install(rig.Sync.Store, rig.Engine.Log);
        }

        Assert.Contains(rig.Errors, e => e.Contains("paid: the completion could not be stored", StringComparison.Ordinal));
        // The cost is not missing from memory either: the balance is still the full 12.
        Assert.Equal(12, rig.Player.getPremiumBalance());
        var stored = new CasinoData();
        stored.ReadBackStored();
        Assert.False(stored.CasinoChallengesChaptersList[0].getCasinoChallengesDataByID("paid")!.CasinoMissionData.Completed);
        Assert.DoesNotContain(CasinoStageRig.Bar, stored.m_AvailableSectionsIDs);
    }

    [Fact]
    public void A_task_the_balance_does_not_cover_offers_the_mini_lobby_and_changes_nothing()
    {
        // One coin short, 4 against a cost of 5.
        var lobby = Open(premium: PaidCost - 1);
        lobby.OnChallengesPress();

        lobby.AdvanceChallenge(Task("paid"));

        var dialog = lobby.m_LobbyGUI!.Object.GetInChildren<ChallengeScreenDialog>()!;
        Assert.Equal(("Not enough diamonds,\nComplete challenges to earn more!", "Play"), (dialog.m_MessageText!.Text, dialog.m_ButtonText!.Text));
        Assert.False(Task("paid").CasinoMissionData.Completed);
        Assert.Equal(PaidCost - 1, rig.Player.getPremiumBalance());
        // The refusal leaves the task list open, unlike a completion, which closes it.
        Assert.NotNull(lobby.m_LobbyGUI.TrophiesScreen);
        // This is the handler behind the dialog's "Play" button.
        dialog.OnClosePressed();
        Assert.True(lobby.m_MiniLobby is { IsAlive: true }, "Play opens the mini lobby");
    }

    /// <summary>
    /// The guests spawn once more even when a members reward brings 0 members, and twice when it
    /// brings 3. Other kinds ignore the amount: 3 with ITEM or NONE adds no members and spawns
    /// nobody.
    /// </summary>
    public static TheoryData<eCasinoMissionRewardType, int, int, int> Rewards => new()
    {
        // kind, members amount, members after, guests' spawns
        { eCasinoMissionRewardType.MEMBERS, 3, 3, 2 },
        { eCasinoMissionRewardType.MEMBERS, 0, 0, 1 },
        { eCasinoMissionRewardType.ITEM, 3, 0, 0 },
        { eCasinoMissionRewardType.NONE, 3, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Members_come_with_a_members_reward_and_the_guests_spawn_again_even_for_none(eCasinoMissionRewardType kind, int amount, int members, int spawns)
    {
        var lobby = Open(premium: PaidCost, chapter => chapter.ChallengesList[1].CasinoRewardData = new CasinoRewardData { RewardType = kind, Amount = amount });
        var guests = lobby.m_VisitorsManager!;
        // Opening the lobby may spawn guests as well, so the calls made up to here are taken off
        // the count.
        var spawnsBefore = guests.Calls.Count(c => c == "Spawn");

        Pay(lobby, "paid");

        Assert.Equal(members, rig.Casino.Members);
        Assert.Equal(spawns, guests.Calls.Count(c => c == "Spawn") - spawnsBefore);
        Assert.Null(lobby.m_LobbyGUI!.storageScreen);
    }

    [Fact]
    public void A_crate_reward_goes_into_storage_ready_for_opening_at_the_last_crates_index_and_the_storage_opens()
    {
        var lobby = Open(premium: PaidCost, chapter => chapter.ChallengesList[1].CasinoRewardData = new CasinoRewardData { RewardType = eCasinoMissionRewardType.CRATE, crateReward = new Crate(eCrateType.FIXED) { FixedItem = "palm" } });
        var storage = rig.Casino.getCasinoStorageData()!;
        // Two crates are already stored, so the reward has to land at index 2 and not in the first
        // unit.
        storage.addCrate(new Crate());
        storage.addCrate(new Crate());

        Pay(lobby, "paid");

        Assert.Equal(3, storage.getNumberOfCrates());
        // The reward crate skips the order and the incubation that a stored crate normally goes
        // through.
        Assert.Equal(eStorageComponentState.READY_FOR_OPENING, storage.casinoStorageUnitDataList[2].getState());
        Assert.Equal("palm", storage.casinoStorageUnitDataList[2].unitCrate!.FixedItem);
        Assert.NotNull(lobby.m_LobbyGUI!.storageScreen);
        Assert.Equal(0, rig.Player.getPremiumBalance());
    }

    [Fact]
    public void A_completion_that_plays_the_emblem_sequence_shows_no_reward_screen_and_reports_its_whole_seconds()
    {
        // A stand-in for the emblem sequence that ends at once (the built-in one talks).
        Story.StoryGraphs.Register(rig.Engine, CasinoFrelvikLobby.CREATE_EMBLEM_SEQUENCE, Story.StoryGraphs.Chain(new System.Text.Json.Nodes.JsonObject { ["showCutScenes"] = false }, Story.StoryGraphs.MarkNode("emblem")));
        // The lobby recognises the case by the name of the task's ending sequence, so the dressing
        // changes just that.
        var lobby = Open(premium: PaidCost, chapter => chapter.ChallengesList[1].EndingStoryNodeID = CasinoFrelvikLobby.CREATE_EMBLEM_SEQUENCE);
        lobby.AdvanceChallenge(Task("paid"));

        // Done straight after the press: with no reward screen to wait for, the completion needs
        // no collection.
        Assert.True(Done(Task("paid")));
        Assert.Equal(0, Collect());
        var report = analytics.Reported.Last(r => r.EventTag == CasinoFrelvikLobby.TASK_COMPLETION_EVENT).Parameters;
        // No frame has run between the press and the report, hence zero seconds.
        Assert.Equal(("paid", "0"), (report["challenge_id"], report["time_in_seconds"]));
    }

    [Fact]
    public void A_timed_task_starts_its_timer_refuses_presses_while_it_runs_and_finishes_with_its_own_sequences_after_it()
    {
        var lobby = Open(premium: 10);
        var timed = Task("timed");
        // Read before the press, while the timer starts after the reward screen; the upper bound
        // of four extra seconds below leaves room for that.
        var start = rig.Engine.WallClock.UtcNow;

        Pay(lobby, "timed");

        // Paid for but still waiting: the cost of 2 is gone from the 10, and the finish is a step
        // of its own.
        Assert.Equal((true, false), (timed.CasinoMissionData.Completed, timed.CasinoMissionData.Finished));
        Assert.Equal(8, rig.Player.getPremiumBalance());
        Assert.InRange((timed.CasinoMissionData.FinishDate!.Value - start).TotalSeconds, TimedSeconds, TimedSeconds + 4);
        Assert.Equal([timed], lobby.m_ActiveRunningTimedTasks);
        // The bubble hangs at the place named by the task's TimerBubblePlacement.
        Assert.Same(timed, lobby.m_CasinoView!.GetPlacementByName(CasinoStageRig.BarSpot)!.activeTimerBubble!.challenge);

        // Still running: only logged (the testers' dialog is off).
        lobby.OnChallengesPress();
        lobby.AdvanceChallenge(timed);
        Assert.Contains(rig.Errors, e => e.EndsWith("Can't finish reason: 4", StringComparison.Ordinal));
        Assert.Null(lobby.m_LobbyGUI!.Object.GetInChildren<ChallengeScreenDialog>());

        // The routine pushes the time left every second.
        rig.RunSeconds(1.1);
        Assert.InRange(timed.CasinoMissionData.TimeLeft.TotalSeconds, TimedSeconds - 6, TimedSeconds);
        Assert.NotEqual(TimeSpan.Zero, timed.CasinoMissionData.TimeLeft);
        // Moves the clock past the finish date in one step; the frames after it give the routine
        // its next turn, in which it pushes zero.
        rig.Sync.Host.WallClock.Advance(TimeSpan.FromSeconds(TimedSeconds));
        rig.RunSeconds(1.1);
        Assert.Equal(TimeSpan.Zero, timed.CasinoMissionData.TimeLeft);

        // The same call that paid for the task now finishes it, and it takes no further cost.
        lobby.AdvanceChallenge(timed);

        Assert.True(Done(timed));
        Assert.Equal(8, rig.Player.getPremiumBalance());
        // Its finish, then only the starts of the tasks that wait for it.
        Assert.Equal(["finish_timed", "start_after_timed"], lobby.PlayedSequenceLists[^1]);
        var stored = new CasinoData();
        stored.ReadBackStored();
        Assert.True(stored.CasinoChallengesChaptersList[0].getCasinoChallengesDataByID("timed")!.CasinoMissionData.Finished);
        // Finishing does not take the task off the list of running ones.
        Assert.Equal([timed], lobby.m_ActiveRunningTimedTasks);
    }

    [Fact]
    public void With_the_testers_tools_a_running_timer_offers_to_end_in_three_seconds()
    {
        // Set before the lobby opens and put back in Dispose, since the switch is shared.
        CasinoFrelvikLobby.DebugTimerDialogEnabled = () => true;
        var lobby = Open(premium: 10);
        var timed = Task("timed");
        Pay(lobby, "timed");
        lobby.OnChallengesPress();

        lobby.AdvanceChallenge(timed);

        var dialog = lobby.m_LobbyGUI!.Object.GetInChildren<ChallengeScreenDialog>()!;
        Assert.Equal(("DEBUG SCREEN", "Compelte Timer"), (dialog.m_MessageText!.Text, dialog.m_ButtonText!.Text));
        // Pressing the dialog's button moves the finish date to three seconds from now; the task
        // itself still has to be finished by a later press.
        dialog.OnClosePressed();
        Assert.InRange((timed.CasinoMissionData.FinishDate!.Value - rig.Engine.WallClock.UtcNow).TotalSeconds, 2.9, 3);
    }

    [Fact]
    public void A_running_timer_is_picked_up_again_by_a_new_visit()
    {
        var lobby = Open(premium: 10);
        Pay(lobby, "timed");
        // Destroys the stage but not the player's casino, which carries the chapter and the finish
        // date over to the next visit.
        rig.Leave();

        // Calls the rig directly, because this class's Open would add the chapter a second time.
        var again = rig.Open();

        // Taken from the new lobby's chapter manager, so the check covers the task as the second
        // visit sees it.
        var timed = again.m_CasinoChapterManager!.getAvailableChallenges()!.Single(t => t.CasinoChallengeNodeID == "timed");
        Assert.Equal([timed], again.m_ActiveRunningTimedTasks);
        Assert.InRange(timed.CasinoMissionData.TimeLeft.TotalSeconds, TimedSeconds - 6, TimedSeconds);
        Assert.Same(timed, again.m_CasinoView!.GetPlacementByName(CasinoStageRig.BarSpot)!.activeTimerBubble!.challenge);
    }

    [Fact]
    public void Tasks_completed_since_the_list_last_opened_are_handed_to_it_once_without_the_first_task_or_a_repeated_title()
    {
        var lobby = Open(premium: 20, chapter =>
        {
            // "twin" shares the title of "paid"; "open_start" that of "timed", which stays available.
            chapter.ChallengesList.Add(Node("twin", 1, "open_start"));
            // At this point the last task is "twin", as "plain" is added afterwards.
            chapter.ChallengesList[^1].Title = chapter.ChallengesList[1].Title;
            chapter.ChallengesList[4].Title = chapter.ChallengesList[2].Title;
            chapter.ChallengesList.Add(Node("plain", 1));
        });

        // The order matters: "twin" requires "open_start" and could not be completed before it.
        foreach (var id in new[] { "paid", "open_start", "twin", "plain" })
        {
            Pay(lobby, id);
        }

        Assert.All(new[] { "paid", "twin", "open_start", "plain" }, id => Assert.True(Done(Task(id)), id));
        // "twin" is dropped because "paid" with the same title is already kept, and "open_start"
        // because "timed" with its title is still to be done.
        Assert.Equal(["paid", "plain"], lobby.m_LastChallengesComplete.Select(t => t.CasinoChallengeNodeID));
        lobby.OnChallengesPress();
        Assert.Equal(["paid", "plain"], lobby.m_LobbyGUI!.TrophiesScreen!.m_CompletedChallengeDisplays.Select(r => r.m_Challenge!.CasinoChallengeNodeID));
        // Opening the list empties the store, so the same completions are not shown again next
        // time.
        Assert.Empty(lobby.m_LastChallengesComplete);
        Assert.Equal(CasinoFrelvikLobby.OFFICE_ENTER_EVENT, analytics.Reported[^1].EventTag);
    }

    [Fact]
    public void A_task_pressed_on_the_list_is_reported_then_advanced()
    {
        var lobby = Open(premium: PaidCost);
        lobby.OnChallengesPress();

        // Goes through the list's own callback, because the press is reported on that path before
        // the task is advanced.
        lobby.m_LobbyGUI!.TrophiesScreen!.m_OnChallengeClicked!(Task("paid"));
        Collect();

        Assert.Contains(analytics.Reported, r => r.EventTag == CasinoFrelvikLobby.TASK_PRESSED_EVENT);
        Assert.True(Done(Task("paid")));
    }

    /// <summary>
    /// The list opens only when both flags are true; a first milestone with opening disallowed
    /// leaves it shut, and so does a response without one.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_machines_response_opens_the_list_after_its_first_milestone_unless_a_tutorial_ran(bool firstMilestone, bool allowOpen, bool opens)
    {
        var lobby = Open(premium: 0);

        lobby.resolveStageData(new ChallengeStageResponse(firstMilestone, false, false, "task_1"), allowOpen);

        Assert.Equal(opens, lobby.m_LobbyGUI!.TrophiesScreen != null);
    }

    [Fact]
    public void The_start_opens_the_list_for_a_handed_back_first_milestone_once_its_wait_is_over()
    {
        // The stage data is handed over before the start. Nothing is collected, because collecting
        // runs frames and would use up part of the wait checked here.
        var lobby = Open(premium: 0, data: new ChallengeStageResponse(true, false, false, "task_1"), collect: false);

        Assert.Null(lobby.m_LobbyGUI!.TrophiesScreen);
        // The extra tenth of a second carries the run just past the end of the wait.
        rig.RunSeconds(CasinoFrelvikLobby.START_WAIT_SECONDS + 0.1);
        Assert.NotNull(lobby.m_LobbyGUI.TrophiesScreen);
    }
}
