using System.Collections;
using System.Globalization;
using Frelvik.Game.Challenges;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The task flow: the task list, what a press on a task does, a task's completion (its scenes,
/// then its reward screen, then one commit of the charge, the completion, the timer and the
/// reward), the finish of a timed task, the first task completing by itself, the timers of
/// running tasks and the list opening after a machine's first milestone. Loop thread only.
/// </summary>
public partial class CasinoFrelvikLobby
{
    /// <summary>Reason codes of <see cref="CanCompleteChallenge(CasinoChallengeNode, out int)"/>.</summary>
    public const int REASON_NONE = -1;
    public const int REASON_ALREADY_COMPLETED = 1;
    public const int REASON_NOT_ENOUGH_PREMIUM = 2;

    /// <summary>Reason codes of <see cref="CanFinishChallenge(CasinoChallengeNode, out int)"/> (with <see cref="REASON_NONE"/>).</summary>
    public const int REASON_ALREADY_FINISHED = 1;
    public const int REASON_NOT_COMPLETED = 2;
    public const int REASON_TIMER_NOT_STARTED = 3;
    public const int REASON_TIMER_RUNNING = 4;

    /// <summary>The sequence that leads into the emblem design: a completion that plays it shows no reward screen.</summary>
    public const string CREATE_EMBLEM_SEQUENCE = "R0_Create_Emblem_E";

    public const string NOT_ENOUGH_PREMIUM_MESSAGE = "Not enough diamonds,\nComplete challenges to earn more!";
    public const string NOT_ENOUGH_PREMIUM_BUTTON = "Play";
    public const string DEBUG_TIMER_MESSAGE = "DEBUG SCREEN";
    public const string DEBUG_TIMER_BUTTON = "Compelte Timer";

    /// <summary>Seconds the debug dialog's button leaves on a running timer.</summary>
    public const int DEBUG_TIMER_SECONDS = 3;

    public const string OFFICE_ENTER_EVENT = "CASINO_FRELVIK_OFFICE_ENTER";
    public const string TASK_PRESSED_EVENT = "CASINO_FRELVIK_OFFICE_TASK_PRESSED";
    public const string TASK_COMPLETION_EVENT = "CASINO_FRELVIK_TASK_COMPLETION";

    /// <summary>
    /// Whether a press on a running timed task offers the testers' dialog that ends its timer in 3
    /// seconds: only with the testers' tools installed (<c>--debug-tools</c>); otherwise the press
    /// is logged as refused.
    /// </summary>
    public static Func<bool> DebugTimerDialogEnabled { get; set; } = () => LobbyPorts.DebugTools.ValueOrNull != null;

    /// <summary>The sequence lists the flow played last, in order (a completion's, then a finish's, ...).</summary>
    public IReadOnlyList<string[]> PlayedSequenceLists => m_playedSequenceLists;

    private readonly List<string[]> m_playedSequenceLists = [];

    // Tasks whose completion is under way (scenes or reward screen): a second press does not pay twice.
    private readonly HashSet<CasinoChallengeNode> m_completing = [];

    /// <summary>Opens the challenges screen with the current chapter and the tasks completed since it last opened.</summary>
    public void OnChallengesPress()
    {
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(OFFICE_ENTER_EVENT);
        m_LobbyGUI?.OpenChallengesScreen(
            m_CasinoChapterManager?.getCurrentChapter(),
            [.. m_LastChallengesComplete],
            [.. m_LastCompletedMachineChallenges],
            TaskPressed);
        m_LastChallengesComplete.Clear();
        m_LastCompletedMachineChallenges.Clear();
        m_LobbyTutorial?.onChallengesScreenOpen(m_LobbyGUI?.getTrophiesScreen()?.Object);
    }

    /// <summary>What a press on a task does: complete it, refuse it for want of premium coins, finish it, or (timer running) refuse it.</summary>
    public void AdvanceChallenge(CasinoChallengeNode task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (m_completing.Contains(task))
        {
            LogManager.Slot.ValueOrNull?.LogWarnning("Casino task " + task.CasinoChallengeNodeID + " is being completed; the press is ignored");
            return;
        }

        if (CanCompleteChallenge(task, out var completeReason))
        {
            m_LobbyGUI?.CloseChallengesScreen(null);
            m_LobbyGUI?.setPremiumBalanceImmediate(PremiumBalance() - task.CasinoMissionData.Cost);
            CompleteChallenge(task);
            return;
        }

        if (completeReason == REASON_NOT_ENOUGH_PREMIUM)
        {
            m_LobbyGUI?.OpenChallengesScreenDialog(NOT_ENOUGH_PREMIUM_MESSAGE, NOT_ENOUGH_PREMIUM_BUTTON, OnSpinPress);
            return;
        }

        if (CanFinishChallenge(task, out var finishReason))
        {
            m_LobbyGUI?.CloseChallengesScreen(null);
            FinishChallenge(task);
            return;
        }

        if (finishReason == REASON_TIMER_RUNNING && DebugTimerDialogEnabled())
        {
            m_LobbyGUI?.OpenChallengesScreenDialog(DEBUG_TIMER_MESSAGE, DEBUG_TIMER_BUTTON, () =>
                task.CasinoMissionData.FinishDate = Engine.WallClock.UtcNow.AddSeconds(DEBUG_TIMER_SECONDS));
            return;
        }

        LogManager.Slot.ValueOrNull?.LogError("Can't finish reason: " + finishReason.ToString(CultureInfo.InvariantCulture));
    }

    public bool CanCompleteChallenge(CasinoChallengeNode task) => CanCompleteChallenge(task, out _);

    /// <summary>True when the task is not completed and the premium balance covers its cost (a balance of exactly the cost does).</summary>
    public bool CanCompleteChallenge(CasinoChallengeNode task, out int reason)
    {
        ArgumentNullException.ThrowIfNull(task);
        reason = task.CasinoMissionData.Completed ? REASON_ALREADY_COMPLETED
            : PremiumBalance() - task.CasinoMissionData.Cost < 0 ? REASON_NOT_ENOUGH_PREMIUM
            : REASON_NONE;
        return reason == REASON_NONE;
    }

    public bool CanFinishChallenge(CasinoChallengeNode task) => CanFinishChallenge(task, out _);

    /// <summary>True when the task is completed, not finished, and either not timed or timed with a finish date that has passed.</summary>
    public bool CanFinishChallenge(CasinoChallengeNode task, out int reason)
    {
        ArgumentNullException.ThrowIfNull(task);
        var mission = task.CasinoMissionData;
        reason = mission.Finished ? REASON_ALREADY_FINISHED
            : !mission.Completed ? REASON_NOT_COMPLETED
            : !mission.IsTimedTask ? REASON_NONE
            : mission.FinishDate == null ? REASON_TIMER_NOT_STARTED
            : GetTimeLeftForChallenge(task) > TimeSpan.Zero ? REASON_TIMER_RUNNING
            : REASON_NONE;
        return reason == REASON_NONE;
    }

    /// <summary>The finish date less now; zero without a finish date or once it has passed.</summary>
    public TimeSpan GetTimeLeftForChallenge(CasinoChallengeNode task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.CasinoMissionData.FinishDate is not { } end)
        {
            return TimeSpan.Zero;
        }

        var left = end - Engine.WallClock.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>
    /// Completes a task: its completion scenes play (the ending sequence, then the starting ones of
    /// the tasks it opens), then the reward screen (none after the emblem sequence), then the
    /// completion is committed with the charge and the reward (<see cref="handleChallengeComplete"/>).
    /// Nothing is stored before that commit, so a game stopped during the scenes keeps the task open and unpaid.
    /// </summary>
    public void CompleteChallenge(CasinoChallengeNode task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!m_completing.Add(task))
        {
            return;
        }

        SetCameraControl(false);
        var opened = task.CasinoMissionData.AsIfCompleted(() => m_CasinoChapterManager?.peekAvailableChallenges()) ?? [];
        var sequences = new List<string> { task.EndingStoryNodeID };
        foreach (var next in opened)
        {
            if (next.RequiredIDs.Count == 0 || next.RequiredIDs.Contains(task.CasinoChallengeNodeID))
            {
                sequences.Add(next.StartingStoryNodeID);
            }
        }

        var started = Engine.WallClock.UtcNow;
        var playing = PlaySequences(sequences, () =>
        {
            void Completion()
            {
                m_completing.Remove(task);
                if (!IsAlive)
                {
                    return;
                }

                SaveCasino();
                handleChallengeComplete(task);
                var seconds = (long)(Engine.WallClock.UtcNow - started).TotalSeconds;
                AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(TASK_COMPLETION_EVENT,
                [
                    new("challenge_id", task.CasinoChallengeNodeID),
                    new("time_in_seconds", seconds.ToString(CultureInfo.InvariantCulture)),
                ]);
            }

            if (sequences.Contains(CREATE_EMBLEM_SEQUENCE))
            {
                Completion();
            }
            else
            {
                runCasinoTaskPrizeWon(Completion);
            }
        });
        if (!playing)
        {
            // Another list plays: nothing of the task changed, it can be pressed again.
            m_completing.Remove(task);
            SetCameraControl(true);
            m_LobbyGUI?.setPremiumBalanceImmediate(PremiumBalance());
        }
    }

    /// <summary>Finishes a completed timed task whose time ran out: its finish scenes play (and the starting ones of the tasks that require it), then the casino is saved.</summary>
    public void FinishChallenge(CasinoChallengeNode task)
    {
        ArgumentNullException.ThrowIfNull(task);
        LogManager.Slot.ValueOrNull?.LogError("FinishChallenge");
        var mission = task.CasinoMissionData;
        mission.Finished = true;
        mission.Completed = true;
        CasinoData.instance.Save();
        SetCameraControl(false);
        var sequences = new List<string> { task.FinishStoryNodeID };
        LogManager.Slot.ValueOrNull?.LogError("FinishStoryNodeID + " + task.FinishStoryNodeID);
        foreach (var next in m_CasinoChapterManager?.getAvailableChallenges() ?? [])
        {
            if (next.RequiredIDs.Contains(task.CasinoChallengeNodeID))
            {
                sequences.Add(next.StartingStoryNodeID);
            }
        }

        _ = PlaySequences(sequences, () =>
        {
            if (IsAlive)
            {
                SetCameraControl(true);
                SaveCasino();
            }
        });
    }

    /// <summary>Completes the first task by itself when it is the next one and not finished.</summary>
    public void runNextChallengeEvaluation()
    {
        if (m_CasinoChapterManager?.getNextCasinoChallenge() is { } next
            && next.CasinoChallengeNodeID == FIRST_TIME_CASINO_OPEN
            && !next.CasinoMissionData.Finished)
        {
            CompleteChallenge(next);
        }
    }

    /// <summary>Shows the task reward screen with the HUD and the player; <paramref name="finish"/> runs when it finishes (at once, logged, without the template).</summary>
    public void runCasinoTaskPrizeWon(Action? finish)
    {
        // The stage template's own screen, else the one the HUD's templates register under its tag.
        var parent = m_LobbyGUI?.Object ?? Object;
        var tag = m_LobbyGUI?.LobbyTag ?? lobbyTag;
        var created = casinoTaskRewardScreenPrefab is { } template
            ? Engine.Instantiate(template, parent)
            : Engine.Templates.Instantiate(FVCasinoBuilderTaskRewardScreen.TEMPLATE, tag, parent);
        if ((created?.Get<FVCasinoBuilderTaskRewardScreen>() ?? created?.GetInChildren<FVCasinoBuilderTaskRewardScreen>(includeInactive: true)) is not { } screen)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikLobby: no \"" + FVCasinoBuilderTaskRewardScreen.TEMPLATE + "\" template; the task's reward goes on without its screen");
            created?.Destroy();
            finish?.Invoke();
            return;
        }

        screen.StartScreen(m_LobbyGUI, m_Player, finish);
    }

    /// <summary>Opens the challenges screen when a machine hands back a challenge response whose first milestone was completed and opening is allowed; other data is ignored.</summary>
    public void resolveStageData(IStageData data, bool allowOpen)
    {
        if (allowOpen && data?.getStageDataType() == eStageDataType.CHALLENGE_RESPONSE && data is ChallengeStageResponse { didCompleteFirstMilestone: true })
        {
            OnChallengesPress();
        }
    }

    /// <summary>
    /// Applies a completed task in one commit, only while the premium balance still covers its
    /// cost: the completion (and a timed task's timer), the reward, the charge and the casino's
    /// save. A balance that no longer covers it leaves the task open (logged). Then the world, the
    /// HUD, the list of tasks completed since the screen last opened and the reminder follow.
    /// </summary>
    private void handleChallengeComplete(CasinoChallengeNode task)
    {
        SetCameraControl(true);
        var mission = task.CasinoMissionData;
        var reward = task.CasinoRewardData;
        var casino = CasinoData.instance;
        var owner = m_Player;
        if (owner == null || PremiumBalance() < mission.Cost)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino task " + task.CasinoChallengeNodeID + ": the premium balance no longer covers its cost of "
                + mission.Cost.ToString(CultureInfo.InvariantCulture) + "; the task stays open");
            m_LobbyGUI?.setPremiumBalanceImmediate(PremiumBalance());
            return;
        }

        var crateStored = false;
        try
        {
            PlayerCommit.Run(owner, () =>
            {
                mission.Complete(Engine.WallClock.UtcNow);
                switch (reward.RewardType)
                {
                    case eCasinoMissionRewardType.SECTION:
                        casino.m_AvailableSectionsIDs.Add(reward.Placement);
                        break;
                    case eCasinoMissionRewardType.MEMBERS when reward.Amount >= 1:
                        casino.Members += reward.Amount;
                        break;
                    case eCasinoMissionRewardType.CRATE:
                        crateStored = StoreRewardCrate(casino, reward.crateReward);
                        break;
                }

                owner.addPremiumBalance(-mission.Cost);
                casino.Save();
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The store holds the state before the completion: the task stays open and unpaid.
            LogManager.Slot.ValueOrNull?.LogError("Casino task " + task.CasinoChallengeNodeID + ": the completion could not be stored (" + e.Message + "); the task stays open");
            m_LobbyGUI?.setPremiumBalanceImmediate(PremiumBalance());
            return;
        }

        ShowReward(task, crateStored);
        if (ShouldAddChallengeToLastCompleted(task))
        {
            m_LastChallengesComplete.Add(task);
        }

        if (m_CasinoChapterManager?.getNextCasinoChallenge() != null)
        {
            m_LobbyGUI?.SetTasksBadge(true);
        }

        if (mission.IsTimedTask && !mission.Finished && !m_ActiveRunningTimedTasks.Contains(task))
        {
            mission.TimeLeft = GetTimeLeftForChallenge(task);
            TrackTimedTask(task);
        }

        m_LobbyGUI?.setBalanceImmediate(owner.getBalance());
        m_LobbyGUI?.setPremiumBalanceImmediate(owner.getPremiumBalance());
        UpdateTaskNotification();
    }

    // The world and the HUD show the reward the commit stored.
    private void ShowReward(CasinoChallengeNode task, bool crateStored)
    {
        var reward = task.CasinoRewardData;
        switch (reward.RewardType)
        {
            case eCasinoMissionRewardType.SECTION:
                m_CasinoView?.showSections(CasinoData.instance.m_AvailableSectionsIDs);
                break;
            case eCasinoMissionRewardType.MEMBERS:
                m_VisitorsManager?.Spawn();
                if (reward.Amount >= 1)
                {
                    m_LobbyGUI?.SetMembers(CasinoData.instance.Members);
                    m_LobbyGUI?.SetCasinoRanking();
                    m_VisitorsManager?.Spawn();
                }

                break;
            case eCasinoMissionRewardType.CRATE when crateStored:
                m_LobbyGUI?.OpenStorageScreen(_ => LogManager.Slot.ValueOrNull?.LogError("onOpenStorageUnit"));
                break;
        }
    }

    // A copy of the reward's crate into the storage, the unit at (crates − 1) ready for opening; false when it has no room.
    private static bool StoreRewardCrate(CasinoData casino, Crate crate)
    {
        if (casino.getCasinoStorageData() is not { } storage)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino task reward: no crate storage; the crate is not stored");
            return false;
        }

        if (!storage.addCrate(new Crate(crate)))
        {
            return false;
        }

        var index = storage.getNumberOfCrates() - 1;
        if (index >= 0 && index < storage.casinoStorageUnitDataList.Count)
        {
            storage.casinoStorageUnitDataList[index].setUnitState(eStorageComponentState.READY_FOR_OPENING);
        }

        storage.saveData();
        return true;
    }

    // Not the first task, not listed yet, and no listed or available task of the same title.
    private bool ShouldAddChallengeToLastCompleted(CasinoChallengeNode task) =>
        task.CasinoChallengeNodeID != FIRST_TIME_CASINO_OPEN
        && !m_LastChallengesComplete.Contains(task)
        && !m_LastChallengesComplete.Any(listed => listed.Title == task.Title)
        && !(m_CasinoChapterManager?.getAvailableChallenges() ?? []).Any(available => available.Title == task.Title);

    // Running timed tasks of the current chapter get their bubbles and the one-second routine starts.
    private void StartTimedTasks()
    {
        foreach (var task in m_CasinoChapterManager?.getAvailableChallenges() ?? [])
        {
            if (task.CasinoMissionData.IsTimedTask && task.CasinoMissionData.FinishDate != null)
            {
                task.CasinoMissionData.TimeLeft = GetTimeLeftForChallenge(task);
                TrackTimedTask(task);
            }
        }

        StopRoutine(m_CurrenttimedTaskRoutine);
        m_CurrenttimedTaskRoutine = StartRoutine(TimedTasksRoutine());
    }

    private void TrackTimedTask(CasinoChallengeNode task)
    {
        m_ActiveRunningTimedTasks.Add(task);
        m_CasinoView?.ShowTimerBubbleOverPlacement(task.CasinoMissionData.TimerBubblePlacement, task, AdvanceChallenge);
    }

    private IEnumerator TimedTasksRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            foreach (var task in m_ActiveRunningTimedTasks.ToArray())
            {
                task.CasinoMissionData.TimeLeft = GetTimeLeftForChallenge(task);
            }
        }
    }

    private void TaskPressed(CasinoChallengeNode task)
    {
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(TASK_PRESSED_EVENT);
        AdvanceChallenge(task);
    }

    // Plays the list (its ids in order, an empty one counting as played) and notes it; false,
    // and nothing runs, while another list plays (the player refuses it, logged).
    private bool PlaySequences(List<string> sequences, Action onEnd)
    {
        var list = sequences.ToArray();
        if (m_StorySequencePlayer == null)
        {
            m_playedSequenceLists.Add(list);
            onEnd();
            return true;
        }

        if (m_StorySequencePlayer.isSequenceRunning)
        {
            m_StorySequencePlayer.StartSequence(null, list);
            return false;
        }

        m_playedSequenceLists.Add(list);
        m_StorySequencePlayer.StartSequence(_ => onEnd(), list);
        return true;
    }

    private void SetCameraControl(bool enabled)
    {
        if (m_CasinoView?.Camera is { } camera)
        {
            camera.canCameraBeControlled = enabled;
        }
    }

    private long PremiumBalance() => m_Player?.getPremiumBalance() ?? 0;
}
