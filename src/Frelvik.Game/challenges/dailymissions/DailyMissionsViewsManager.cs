using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// What the player sees of daily missions outside the machine: the main view, the mission screens,
/// the loading screen while data is fetched and the no-connection notices; a component of the
/// manager's template. It makes, feeds, forwards and forgets views and has no rules of its own.
/// </summary>
public partial class DailyMissionsViewsManager : Component
{
    public const string MAIN_VIEW_PREFAB_NAME = "DailyMissionsView";
    public const string REQUIRED_PREFAB_ITEM_PREFIX_NAME = "bigTripleDailyMission";
    public const string COMPLETE_PREFAB_NAME = "DailyMissionsCompleteScreen";
    public const string PROGRESS_CHANGED_PREFAB_NAME = "DailyMissionsProgressChangedScreen";
    public const string NO_INTERNET_PREFAB_NAME = "DailyMissionsNoInternetConnectionScreen";
    public const string WAIT_TEXT = "Please Wait";
    public const float LOADING_TIMEOUT = 30f;
    public const string NO_INTERNET_CONNECTION_TITLE = "No Internet Connection";
    public const string NO_INTERNET_CONNECTION_MESSAGE = "An internet connection is required in order to play in this feature";
    public const string NO_INTERNET_CONNECTION_BUTTON_TEXT = "OK";
    public const string REQUESTED_TAG = "fv_shared_dailymissions";

    private readonly List<DailyMissionsScreenBase> m_SubViews = [];
    private AbstractDailyMissionsView? m_DailyMissionsMainView;

    public string m_MainViewPrefabName { get; set; } = MAIN_VIEW_PREFAB_NAME;

    public string m_DailyMissionCompletePrefabName { get; set; } = COMPLETE_PREFAB_NAME;

    public string m_DailyMissionProgressChangedPrefabName { get; set; } = PROGRESS_CHANGED_PREFAB_NAME;

    public string m_DailyMissionsNoInternetConnectionPrefabName { get; set; } = NO_INTERNET_PREFAB_NAME;

    public string m_RequiredPrefabItemPrefixName { get; set; } = REQUIRED_PREFAB_ITEM_PREFIX_NAME;

    /// <summary>Resource tag of the screens and the alert.</summary>
    public string m_RequestedTag { get; set; } = REQUESTED_TAG;

    /// <summary>The names of the tile templates handed to the main view; a group needs one named prefix + group id.</summary>
    public List<string> m_BundledItemsPrefabs { get; set; } = [];

    /// <summary>Resource tag of the main view's template: the manager's own request tag.</summary>
    public string assetRequestTag { get; set; } = string.Empty;

    public IPlayer? m_Player { get; private set; }

    public IGUIExtension? m_Parent { get; private set; }

    public string MainViewPrefabName => m_MainViewPrefabName;

    /// <summary>The main view held (its screen may have closed already), or none.</summary>
    public AbstractDailyMissionsView? MainView => m_DailyMissionsMainView;

    /// <summary>A main view is held and its object not destroyed.</summary>
    public bool IsMainViewOpen => IsOpen(m_DailyMissionsMainView);

    /// <summary>The mission screens open now.</summary>
    public IReadOnlyList<DailyMissionsScreenBase> SubViews => m_SubViews;

    /// <summary>Pays a mission's reward through the missions' server (the coins credited, none when it did not happen); installed by the manager.</summary>
    public Action<string, Action<long?>>? CollectReward { get; set; }

    /// <summary>
    /// The group of the view held (also after its screen closed, so a reopened view keeps its tab);
    /// setting it changes the open view's tab.
    /// </summary>
    public string? CurrentMissionsGroupIdOnMainView
    {
        get => m_DailyMissionsMainView?.CurrentMissionsGroupId;
        set
        {
            if (IsMainViewOpen)
            {
                m_DailyMissionsMainView!.CurrentMissionsGroupId = value;
            }
        }
    }

    public event Action<string>? OnDailyMissionsMainViewTabPressed;

    /// <summary>A tile's play button: the mission id and a data text (none: the manager picks the machine).</summary>
    public event Action<string, string?>? OnDailyMissionChoosed;

    /// <summary>A mission's reward was collected and its coins landed (the mission id).</summary>
    public event Action<string>? OnTaskCollected;

    public event Action? onScreenClosed;

    public void SetPlayer(IPlayer? player) => m_Player = player;

    public void SetParent(IGUIExtension? parent) => m_Parent = parent;

    /// <summary>True when a tile template for <paramref name="groupId"/> is among the tile templates.</summary>
    public virtual bool IsAllNeedPrefabsExists(string groupId) => m_BundledItemsPrefabs.Contains(m_RequiredPrefabItemPrefixName + groupId, StringComparer.Ordinal);

    /// <summary>Adopts a main view made by the caller (none, or an object with no view, is ignored).</summary>
    public void SetMainView(SceneObject? view)
    {
        if (view?.Get<AbstractDailyMissionsView>() is { } adopted)
        {
            m_DailyMissionsMainView = adopted;
        }
    }

    /// <summary>
    /// Shows <paramref name="missions"/> on the main view (made from its template when none is held
    /// or the one held has gone), on <paramref name="currentMissionsGroupId"/>'s tab; a missing
    /// template is logged and nothing opens.
    /// </summary>
    public virtual void ShowMainView(DateTime dateTime, IReadOnlyList<BundledPackDailyMissionData> missions, DailyMissionsConfiguration configuration, string? currentMissionsGroupId)
    {
        ArgumentNullException.ThrowIfNull(missions);
        ArgumentNullException.ThrowIfNull(configuration);
        // A view gone, or closing, is not shown again: a new one is made.
        if (m_DailyMissionsMainView is { } held && !IsOpen(held))
        {
            m_DailyMissionsMainView = null;
        }

        var view = m_DailyMissionsMainView;
        if (view == null)
        {
            view = AbstractDailyMissionsView.Create(m_MainViewPrefabName, Object, assetRequestTag);
            if (view == null)
            {
                LogManager.sharedManager.LogError("DailyMissions - could not open the missions view: template " + m_MainViewPrefabName + " is missing or has no view");
                return;
            }

            m_DailyMissionsMainView = view;
            view.OnTaskCollected += ForwardTaskCollected;
        }
        else if (view.OnTaskCollected == null)
        {
            view.OnTaskCollected += ForwardTaskCollected;
        }

        if (view.onScreenClosed == null)
        {
            view.onScreenClosed += MainViewClosed;
        }

        view.CollectReward = CollectReward;
        view.CurrentMissionsGroupId = currentMissionsGroupId;
        view.OnDailyMissionsTabPressed += ForwardTab;
        view.Object.SetActive(true);
        view.Initialize(m_RequestedTag, m_Player, dateTime, m_Parent, m_BundledItemsPrefabs);
        view.OnDailyMissionChoosed += ForwardChoosed;
        view.TryUpdateData(configuration);
        view.BuildView(missions);
    }

    /// <summary>Rebuilds the open main view from <paramref name="packsData"/>.</summary>
    public void UpdateMainView(IReadOnlyList<BundledPackDailyMissionData> packsData)
    {
        if (IsMainViewOpen)
        {
            m_DailyMissionsMainView!.BuildView(packsData);
        }
    }

    /// <summary>False without an open main view; else whether the view must be rebuilt for <paramref name="configuration"/>.</summary>
    public bool TryUpdateData(DailyMissionsConfiguration configuration) => IsMainViewOpen && m_DailyMissionsMainView!.TryUpdateData(configuration);

    /// <summary>Closes the main view; it is forgotten once its screen has closed.</summary>
    public void CloseMainView()
    {
        if (m_DailyMissionsMainView is not { } view)
        {
            return;
        }

        if (!view.IsAlive)
        {
            ForgetMainView(view);
            return;
        }

        view.Close(() => ForgetMainView(view));
    }

    /// <summary>Closes the main view and drops every mission screen.</summary>
    public void CloseAllViews()
    {
        CloseMainView();
        foreach (var screen in m_SubViews.ToList())
        {
            if (screen.IsAlive)
            {
                screen.Object.SetActive(false);
                screen.Object.Destroy();
            }
        }

        m_SubViews.Clear();
    }

    /// <summary>The loading screen while a main view's data is on its way; after 30 s the no-connection alert.</summary>
    public void ShowLoadingMainView() => DailyMissionsLoading.Slot.ValueOrNull?.startLoading(LOADING_TIMEOUT, WAIT_TEXT, () =>
    {
        LogManager.sharedManager.LogError("!!! Failed open DM - timeout");
        ShowNoInternetConnectionView(false);
    });

    public void HideLoadingMainView() => DailyMissionsLoading.Slot.ValueOrNull?.stopLoading();

    /// <summary>The no-connection alert, or (<paramref name="isMinimized"/>) its small notice that closes by itself.</summary>
    public void ShowNoInternetConnectionView(bool isMinimized)
    {
        if (!isMinimized)
        {
            DialogManager.Slot.ValueOrNull?.displayAlert(NO_INTERNET_CONNECTION_TITLE, NO_INTERNET_CONNECTION_MESSAGE, NO_INTERNET_CONNECTION_BUTTON_TEXT, m_RequestedTag,
                AlertType.NO_INTERNET_CONNECTION, null);
            return;
        }

        if (string.IsNullOrEmpty(m_DailyMissionsNoInternetConnectionPrefabName))
        {
            return;
        }

        var screen = DailyMissionsScreenBase.Create(m_DailyMissionsNoInternetConnectionPrefabName, m_RequestedTag, m_Parent, Object, null, s => m_SubViews.Remove(s), true, true, null);
        if (screen != null)
        {
            m_SubViews.Add(screen);
        }
    }

    /// <summary>Closes the main view when it shows the expired mission.</summary>
    public virtual void DailyMissionExpired(BundledPackDailyMissionData mission)
    {
        if (IsMainViewOpen)
        {
            m_DailyMissionsMainView!.DailyMissionExpired(mission);
        }
    }

    /// <summary>The big mission-complete screen; <paramref name="onClose"/> runs when it closes.</summary>
    public virtual void DailyMissionCompletedView(BundledPackDailyMissionData mission, Action? onClose) =>
        OpenMissionScreen(m_DailyMissionCompletePrefabName, mission, onClose, isAutoClose: false, isMinimized: false);

    /// <summary>The small screen of a mission whose milestone was reached; <paramref name="onClose"/> runs when it closes.</summary>
    public virtual void ShowDailyMissionProgressChangedView(BundledPackDailyMissionData mission, Action? onClose) =>
        OpenMissionScreen(m_DailyMissionProgressChangedPrefabName, mission, onClose, isAutoClose: true, isMinimized: true);

    public void onStageDownloadStarted(BundledPackDailyMissionData mission) => m_DailyMissionsMainView?.onStageDownloadStarted(mission);

    public void onStageDownloadProgress(BundledPackDailyMissionData mission, float progress) => m_DailyMissionsMainView?.onStageDownloadProgress(mission, progress);

    public void onStageDownloadCompleted(BundledPackDailyMissionData mission, bool success) => m_DailyMissionsMainView?.onStageDownloadCompleted(mission, success);

    // A screen that cannot be made still runs its close action, so who waits for it goes on.
    private void OpenMissionScreen(string templateName, BundledPackDailyMissionData mission, Action? onClose, bool isAutoClose, bool isMinimized)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (string.IsNullOrEmpty(templateName))
        {
            return;
        }

        var screen = DailyMissionsScreenBase.Create(templateName, m_RequestedTag, m_Parent, Object, mission, closed =>
        {
            onClose?.Invoke();
            if (IsMainViewOpen)
            {
                m_DailyMissionsMainView!.DailyMissionProgressChanged(mission);
            }

            m_SubViews.Remove(closed);
        }, isAutoClose, isMinimized, null);
        if (screen == null)
        {
            LogManager.sharedManager.LogError("DailyMissions - could not open the mission screen " + templateName + ": its template is missing");
            onClose?.Invoke();
            return;
        }

        screen.CollectReward = CollectReward;
        screen.TaskCollected = ForwardTaskCollected;
        m_SubViews.Add(screen);
    }

    private void ForwardTab(string groupId) => OnDailyMissionsMainViewTabPressed?.Invoke(groupId);

    private void ForwardChoosed(string missionId, string? data) => OnDailyMissionChoosed?.Invoke(missionId, data);

    private void ForwardTaskCollected(string missionId) => OnTaskCollected?.Invoke(missionId);

    // Open: alive, not being destroyed and its screen not closing.
    private static bool IsOpen(AbstractDailyMissionsView? view) =>
        view is { IsAlive: true } && !view.Object.IsDestroyRequested && view.m_Screen is not { isClosing: true };

    private void MainViewClosed()
    {
        if (m_DailyMissionsMainView is { } view)
        {
            ForgetMainView(view);
        }

        onScreenClosed?.Invoke();
    }

    // Forgets the view when it is still the one held (a view closing late leaves a newer one alone).
    private void ForgetMainView(AbstractDailyMissionsView view)
    {
        if (!ReferenceEquals(m_DailyMissionsMainView, view))
        {
            return;
        }

        view.OnTaskCollected = null;
        view.onScreenClosed = null;
        view.OnDailyMissionChoosed = null;
        view.OnDailyMissionsTabPressed = null;
        m_DailyMissionsMainView = null;
        m_SubViews.Clear();
    }
}
