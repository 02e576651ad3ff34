using System.Collections;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string DAILY_MISSIONS_MANAGER_OBJECT = "DailyMissionsManager(Clone)";

    /// <summary>Seconds after start-up before the missions may open by themselves.</summary>
    public const float DAILY_MISSIONS_FIRST_SHOW_DELAY = 1.5f;

    /// <summary>The daily missions manager, or none.</summary>
    public SlotsMachinesDailyMissionsManager? m_DailyMissionsManager { get; private set; }

    /// <summary>Raised with the number of collectable missions.</summary>
    public event Action<int>? OnRemainingDailyMissionsAmountChanged;

    /// <summary>The missions' template tag: the build's shared folder and "_dailymissions".</summary>
    public static string DailyMissionsRequestTag => (GameConfig.data?.SharedPrefabFolder ?? string.Empty) + "_dailymissions";

    // The app's last connection state counts as connected until a probe said otherwise.
    private bool isConnectedForMissions => App?.LastInternetConnectionState is null or eInternetConnectionState.Connected or eInternetConnectionState.Undefined;

    /// <summary>
    /// The daily missions: found by name or created and polled once per run; initialised for the
    /// lobby, listened to, offered to open by themselves after a moment (not while the first-time
    /// coin walk is due) and handed to the inbox.
    /// </summary>
    public void setupDailyMissions()
    {
        if (lobbyStageSettings?.hasDailyMissions != true || player == null)
        {
            return;
        }

        var manager = Engine.Find(DAILY_MISSIONS_MANAGER_OBJECT)?.Get<SlotsMachinesDailyMissionsManager>();
        if (manager == null)
        {
            manager = DailyMissionsManager.Create(DailyMissionsRequestTag, SLOTS_DAILYMISSIONS_MANAGER_PREFAB_NAME, player) as SlotsMachinesDailyMissionsManager;
            if (manager == null)
            {
                return;
            }

            if (App != null)
            {
                App.OnInternetConnectionStateChanged += manager.OnInternetConnectionStateChanged;
            }

            manager.StartPollingMissionsData();
        }

        m_DailyMissionsManager = manager;
        (lobbyGUI as Gui.FVLobbyGUI)?.SetDailyMissionsButtonActive(true);
        m_DailyMissionsStageData = new DailyMissionsStageData(manager);
        manager.Initialize(lobbyTag, m_GUIExtension, isConnectedForMissions);
        manager.OnDailyMissionProgressChanged += onDailyMissionChanges;
        manager.OnDailyMissionExpired += onDailyMissionChanges;
        manager.OnDailyMissionsDataChanged += onRemainingDailyMissionsAmountChanged;
        manager.OnDailyMissionChoosed += onDailyMissionChoosed;
        manager.OnTaskCollected += onDailyMissionTaskCollected;
        manager.OnDailyMissionShouldRewardWand += onDailyMissionRewardWand;
        if (!LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience())
        {
            StartRoutine(dailyMissionsFirstShowRoutine());
        }

        onRemainingDailyMissionsAmountChanged();
        if (GameConfig.data?.HAS_INBOX_SERVICE == true)
        {
            InboxService.setDailyMissionsStageData(m_DailyMissionsStageData);
        }
    }

    /// <summary>
    /// The missions open by themselves once per server date: when the manager says they are due,
    /// their main view is queued; otherwise the check waits for the next missions data.
    /// </summary>
    public void dailyMissionsShowFirstTime()
    {
        if (m_DailyMissionsManager is not { } manager)
        {
            return;
        }

        manager.OnDailyMissionsDataChanged -= dailyMissionsShowFirstTime;
        if (!manager.IsAutoShow)
        {
            manager.OnDailyMissionsDataChanged += dailyMissionsShowFirstTime;
            return;
        }

        var viewName = manager.MainViewPrefabName;

        // Without a template of its own for the main view the manager's views show it.
        if (!Engine.Current.Templates.Contains(viewName, DailyMissionsRequestTag) && !Engine.Current.Templates.Contains(viewName))
        {
            manager.TryShowMainView(null, true);
            return;
        }

        if (!m_screenLaunchersToRemoveOnTransitionFromLobby.Contains(viewName))
        {
            m_screenLaunchersToRemoveOnTransitionFromLobby.Add(viewName);
        }

        addPauseLauncher(viewName, screen =>
        {
            screen.Object.SetParent(Object, true);
            if (!manager.TryShowMainView(screen.Object, true))
            {
                screen.Object.SetActive(false);
                screen.Object.Destroy();
            }
        }, DailyMissionsRequestTag);
    }

    /// <summary>Tells who listens how many missions wait to be collected.</summary>
    public void onRemainingDailyMissionsAmountChanged() => OnRemainingDailyMissionsAmountChanged?.Invoke(GetRemainingDailyMissionsAmount());

    /// <summary>The missions finally completed and not collected yet; 0 without a manager.</summary>
    public int GetRemainingDailyMissionsAmount() => m_DailyMissionsManager?.GetCollectableMissions() ?? 0;

    public void onDailyMissionChanges(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (mission.IsFinallyCompleted || mission.IsExpired)
        {
            onRemainingDailyMissionsAmountChanged();
        }

        onShouldOpenLockBoxes();
    }

    public void onDailyMissionTaskCollected() => onRemainingDailyMissionsAmountChanged();

    /// <summary>
    /// A collected "complete the daily missions" task: with lock boxes, and every such mission
    /// finally completed, a silver wand is counted; the continuation runs in every case, so the
    /// manager finishes the collect and gives input back.
    /// </summary>
    public void onDailyMissionRewardWand(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (m_LockBoxesManager is { } lockBoxes && m_DailyMissionsManager is { } missions
            && missions.IsMissionsOfTypeFinallyCompleted(eDailyMissionType.COMPLETE_DAILY_MISSIONS))
        {
            lockBoxes.UpdateProgressToCollectSilverWandForLockedBox();
        }

        onComplete();
    }

    /// <summary>The player chose a mission: its machine (the build's default one when it names none) opens through the opener.</summary>
    public void onDailyMissionChoosed(string missionId, string? stageName)
    {
        if (m_DailyMissionsManager is not { } manager || player == null)
        {
            return;
        }

        var stage = string.IsNullOrEmpty(stageName) ? GameConfig.data?.DefaultMachineStage ?? string.Empty : stageName;
        var requirements = STAGES_REQUIREMENTS.Find(r => r.stageName == stage);
        if (requirements != null && AssetBundleManager.Slot.ValueOrNull?.needToDownloadStage(requirements) != true)
        {
            manager.CloseMainView();
        }

        m_stageOpener?.startOpenStageRequest(stage, player, this);
    }

    public void OpenDailyMissions() => m_DailyMissionsManager?.TryShowMainView(null, false);

    private IEnumerator dailyMissionsFirstShowRoutine()
    {
        yield return Wait.Seconds(DAILY_MISSIONS_FIRST_SHOW_DELAY);
        dailyMissionsShowFirstTime();
    }

    private void unsubscribeMissions()
    {
        if (m_DailyMissionsManager is { } manager)
        {
            manager.OnDailyMissionProgressChanged -= onDailyMissionChanges;
            manager.OnDailyMissionExpired -= onDailyMissionChanges;
            manager.OnDailyMissionsDataChanged -= onRemainingDailyMissionsAmountChanged;
            manager.OnDailyMissionsDataChanged -= dailyMissionsShowFirstTime;
            manager.OnDailyMissionChoosed -= onDailyMissionChoosed;
            manager.OnTaskCollected -= onDailyMissionTaskCollected;
            manager.OnDailyMissionShouldRewardWand -= onDailyMissionRewardWand;
        }
    }
}
