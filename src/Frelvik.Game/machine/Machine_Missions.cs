using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

/// <summary>
/// The daily missions and lock boxes of a machine opened from the daily missions: their buttons open
/// their main views, the HUD shows how many missions wait to be collected, and a collected
/// "complete the daily missions" task may earn a silver wand.
/// </summary>
public sealed partial class Machine
{
    /// <summary>The spin sound loaded again when the lock boxes' screen closes.</summary>
    public const string LOCK_BOXES_SPIN_SOUND = "spin_sound";

    // The stage data was read for missions once; a stage enabled again keeps what it found.
    private bool missionsAdopted;

    /// <summary>The missions stage data this machine was opened with, handed on to the machine it opens; none otherwise.</summary>
    public IStageData? m_DailyMissionsStageData { get; private set; }

    /// <summary>The daily missions of this visit, or none.</summary>
    public IMachineDailyMissions? m_DailyMissionsManager { get; private set; }

    /// <summary>The lock boxes of this visit, or none.</summary>
    public IMachineLockBoxes? m_LockBoxManager { get; private set; }

    /// <summary>The HUD's daily-missions button: the missions' main view, when the machine has missions.</summary>
    public void OpenDailyMissions()
    {
        if (m_DailyMissionsManager is { } missions)
        {
            missions.TryShowMainView();
            return;
        }

        StubCalls.Record("Machine.OpenDailyMissions");
    }

    /// <summary>The HUD's lock-boxes button: the lock boxes' main view, when the machine has them.</summary>
    public void OpenLockBoxes()
    {
        if (m_LockBoxManager is { } boxes)
        {
            boxes.TryShowMainView();
            return;
        }

        StubCalls.Record("Machine.OpenLockBoxes");
    }

    /// <summary>A mission progressed or expired: one that is now finally completed or expired changes the HUD's count.</summary>
    public void onDailyMissionChanges(DailyMissionState mission)
    {
        if (mission.IsFinallyCompleted || mission.IsExpired)
        {
            onRemainingDailyMissionsAmountChanged();
        }
    }

    /// <summary>The main view finished collecting a task: the HUD's count follows.</summary>
    public void onDailyMissionTaskCollected() => onRemainingDailyMissionsAmountChanged();

    /// <summary>The lock boxes' poll found whether it is Saturday: the lock boxes keep it and the HUD's lock-box button shows it.</summary>
    public void onLockBoxSaturday(bool isSaturday)
    {
        if (m_LockBoxManager is not { } boxes)
        {
            return;
        }

        boxes.isSaturday = isSaturday;
        machineGUI?.OnLockBoxPollSaturday(isSaturday);
    }

    /// <summary>The lock boxes' screen closed: its music on the secondary source stops and the machine's spin sound is loaded again.</summary>
    public void onLockBoxesScreenClosed()
    {
        if (SoundManager.Slot.ValueOrNull is not { } sound)
        {
            return;
        }

        sound.StopSecondryBackgroundMusic();
        sound.LoadSpinSound(machineTag, LOCK_BOXES_SPIN_SOUND);
    }

    /// <summary>Shows on the HUD how many missions wait to be collected.</summary>
    public void onRemainingDailyMissionsAmountChanged() => machineGUI?.SetDailyMissionsCount(m_DailyMissionsManager?.CollectableMissions ?? 0);

    /// <summary>
    /// A collected "complete the daily missions" task: with lock boxes, and every such mission
    /// finally completed, the locked box's silver-wand progress advances. The continuation runs in
    /// every case: it ends the collect and gives input back.
    /// </summary>
    public void onDailyMissionRewardWand(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (m_LockBoxManager is { } boxes && m_DailyMissionsManager is { IsCompleteDailyMissionsFinallyCompleted: true })
        {
            boxes.UpdateProgressToCollectSilverWandForLockedBox();
        }

        onComplete();
    }

    partial void WireMissions()
    {
        WireLanguageChange();
        unwire.Add(DropStageOpener);
        if (!missionsAdopted)
        {
            missionsAdopted = true;
            AdoptMissions();
        }

        if (m_DailyMissionsStageData is null || MachinePorts.Missions.ValueOrNull is not { } port)
        {
            return;
        }

        var managers = new MachineMissionManagers(m_DailyMissionsManager!, m_LockBoxManager);
        unwire.Add(port.Listen(managers, this));
    }

    // The missions' buttons show only on a machine that has them (a trail challenge keeps them hidden).
    partial void StartMissions()
    {
        setupUnirateMessages();
        if (m_DailyMissionsManager is null || isTrailContext)
        {
            return;
        }

        machineGUI?.m_DailyMissionsButton?.Object.SetActive(true);
        machineGUI?.m_LockBoxesButton?.Object.SetActive(m_LockBoxManager != null);
        onRemainingDailyMissionsAmountChanged();
    }

    // A machine opened from the daily missions takes their managers from its stage data and initialises them for itself.
    private void AdoptMissions()
    {
        if (stageData is not { } data || data.getStageDataType() != eStageDataType.DAILY_MISSIONS_DATA)
        {
            return;
        }

        if (MachinePorts.Missions.ValueOrNull is not { } port)
        {
            Log.LogError($"{machineTag}: the machine was opened from the daily missions but no missions are installed; it runs without them");
            return;
        }

        var state = MachinePorts.App.ValueOrNull?.LastInternetConnectionState ?? eInternetConnectionState.Undefined;
        var connected = state is eInternetConnectionState.Connected or eInternetConnectionState.Undefined;
        if (port.Adopt(data, machineTag, machineGUI?.getGuiExtension(), connected) is not { } managers)
        {
            Log.LogError($"{machineTag}: its daily missions stage data carries no missions manager; it runs without them");
            return;
        }

        m_DailyMissionsStageData = data;
        m_DailyMissionsManager = managers.DailyMissions;
        m_LockBoxManager = managers.LockBoxes;
    }
}
