using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

// least form: keeps the main view the lobby hands it (or notes its own opening), answers which
// groups have tile templates and relays the view's events; the main view, its tiles, the loading and
// no-internet screens and the mission screens are not built yet, so their calls are recorded and a
// mission screen closes at once
/// <summary>
/// What the player sees of daily missions outside the machine: the main view, the mission screens,
/// the loading indicator and the no-internet notices; a component of the manager's template.
/// </summary>
public class DailyMissionsViewsManager : Component
{
    public const string MAIN_VIEW_PREFAB_NAME = "DailyMissionsView";
    public const string REQUIRED_PREFAB_ITEM_PREFIX_NAME = "bigTripleDailyMission";

    private SceneObject? mainView;
    private bool mainViewOpen;

    public string m_MainViewPrefabName { get; set; } = MAIN_VIEW_PREFAB_NAME;

    public string m_RequiredPrefabItemPrefixName { get; set; } = REQUIRED_PREFAB_ITEM_PREFIX_NAME;

    /// <summary>The names of the tile templates handed to the main view; a group needs one named prefix + group id.</summary>
    public List<string> m_BundledItemsPrefabs { get; set; } = [];

    public string assetRequestTag { get; set; } = string.Empty;

    public IPlayer? m_Player { get; private set; }

    public IGUIExtension? m_Parent { get; private set; }

    public string MainViewPrefabName => m_MainViewPrefabName;

    public bool IsMainViewOpen => mainViewOpen && (mainView == null || mainView.IsAlive);

    /// <summary>The group whose tab the open main view shows, or none.</summary>
    public string? CurrentGroupId { get; private set; }

    /// <summary>The missions the open main view was last given.</summary>
    public IReadOnlyList<BundledPackDailyMissionData> ShownMissions { get; private set; } = [];

    public bool IsLoadingShown { get; private set; }

    /// <summary>The main view reported a collected task (its mission id).</summary>
    public event Action<string>? OnTaskCollected;

    /// <summary>The player chose a mission to play (its id and the stage asked for, none for the manager's pick).</summary>
    public event Action<string, string?>? OnDailyMissionChoosed;

    public event Action<string>? OnDailyMissionsMainViewTabPressed;

    public event Action? onScreenClosed;

    public void SetPlayer(IPlayer? player) => m_Player = player;

    public void SetParent(IGUIExtension? parent) => m_Parent = parent;

    /// <summary>True when a tile template for <paramref name="groupId"/> is among the template's tile templates.</summary>
    public virtual bool IsAllNeedPrefabsExists(string groupId) => m_BundledItemsPrefabs.Contains(m_RequiredPrefabItemPrefixName + groupId, StringComparer.Ordinal);

    /// <summary>Adopts a main view made by the caller (none is ignored).</summary>
    public void SetMainView(SceneObject? view)
    {
        if (view != null)
        {
            mainView = view;
        }
    }

    public virtual void ShowMainView(DateTime dateTime, IReadOnlyList<BundledPackDailyMissionData> missions, DailyMissionsConfiguration configuration, string? currentMissionsGroupId)
    {
        ArgumentNullException.ThrowIfNull(missions);
        ArgumentNullException.ThrowIfNull(configuration);
        mainViewOpen = true;
        ShownMissions = missions;
        CurrentGroupId = currentMissionsGroupId ?? configuration.Groups.FirstOrDefault()?.Id;
        StubCalls.Record(GetType().Name + ".ShowMainView(" + (mainView == null ? "own" : "given") + ")");
    }

    public void CloseMainView()
    {
        var view = mainView;
        mainViewOpen = false;
        mainView = null;
        CurrentGroupId = null;
        if (view is { IsAlive: true })
        {
            if (view.Get<Screen>() is { } screen)
            {
                screen.Close();
            }
            else
            {
                view.Destroy();
            }
        }
    }

    public void CloseAllViews() => CloseMainView();

    /// <summary>Rebuilds the open main view from <paramref name="missions"/>.</summary>
    public void UpdateMainView(IReadOnlyList<BundledPackDailyMissionData> missions)
    {
        if (IsMainViewOpen)
        {
            ShownMissions = missions;
        }
    }

    /// <summary>False without an open main view; the least form's view has nothing to rebuild.</summary>
    public bool TryUpdateData(DailyMissionsConfiguration configuration) => false;

    public void ShowLoadingMainView() => IsLoadingShown = true;

    public void HideLoadingMainView() => IsLoadingShown = false;

    public void ShowNoInternetConnectionView(bool isMinimized) =>
        StubCalls.Record(GetType().Name + ".ShowNoInternetConnectionView(" + (isMinimized ? "minimized" : "alert") + ")");

    /// <summary>Closes the open main view when it shows the expired mission.</summary>
    public void DailyMissionExpired(BundledPackDailyMissionData mission)
    {
        if (IsMainViewOpen && ShownMissions.Contains(mission))
        {
            CloseMainView();
        }
    }

    /// <summary>The small screen of a mission whose milestone was reached; <paramref name="onClose"/> runs when it closes.</summary>
    public virtual void ShowDailyMissionProgressChangedView(BundledPackDailyMissionData mission, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(mission);
        StubCalls.Record(GetType().Name + ".ShowDailyMissionProgressChangedView(" + mission.Id + ")");
        onClose?.Invoke();
        onScreenClosed?.Invoke();
    }

    public virtual void DailyMissionCompletedView(BundledPackDailyMissionData mission, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(mission);
        StubCalls.Record(GetType().Name + ".DailyMissionCompletedView(" + mission.Id + ")");
        onClose?.Invoke();
        onScreenClosed?.Invoke();
    }

    public void onStageDownloadStarted(BundledPackDailyMissionData mission) => StubCalls.Record(GetType().Name + ".onStageDownloadStarted(" + mission?.Id + ")");

    public void onStageDownloadProgress(BundledPackDailyMissionData mission, float progress) =>
        StubCalls.Record(FormattableString.Invariant($"{GetType().Name}.onStageDownloadProgress({mission?.Id},{progress})"));

    public void onStageDownloadCompleted(BundledPackDailyMissionData mission, bool success) =>
        StubCalls.Record(GetType().Name + ".onStageDownloadCompleted(" + mission?.Id + "," + success + ")");

    /// <summary>The main view's play button of a mission.</summary>
    public void ChooseMission(string missionId, string? stageName = null) => OnDailyMissionChoosed?.Invoke(missionId, stageName);

    /// <summary>The main view's tab of <paramref name="groupId"/> was pressed.</summary>
    public void PressTab(string groupId)
    {
        CurrentGroupId = groupId;
        OnDailyMissionsMainViewTabPressed?.Invoke(groupId);
    }

    /// <summary>The main view finished collecting mission <paramref name="missionId"/>.</summary>
    public void TaskCollected(string missionId) => OnTaskCollected?.Invoke(missionId);
}
