using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The hub of one mission feature (the daily missions, or the lock boxes): a scene object of its
/// own ("DailyMissionsManager(Clone)") that outlives the lobby. It polls the configuration for the
/// whole run, merges it into its store, takes every mission progress update, raises the feature's
/// events, opens the main view and runs the collect flow. Main thread only.
/// </summary>
public partial class DailyMissionsManager : Component
{
    public const string PREFAB_NAME = "DailyMissionsManager";
    public const string DATE_TIME_SAVE_TAG = "DailyMissions_ServerDateTag";
    public const string MAIN_VIEW_PREFAB_NAME = DailyMissionsViewsManager.MAIN_VIEW_PREFAB_NAME;

    private bool m_IsNoInternetConnectionShownOnce;
    private bool m_IsAutoShow = true;
    private bool subscribed;

    /// <summary>Seconds between polls; 0 stops the polling after its first successful round.</summary>
    public float m_IntervalBetweenPollInfo { get; set; } = 10f;

    public DailyMissionsLogic? m_DailyMissionsLogic { get; set; }

    public DailyMissionsViewsManager? m_DailyMissionsViewsManager { get; set; }

    /// <summary>The configuration service of this object (a host may set its own before the first poll).</summary>
    public IDailyMissionsConfigurationService? m_DailyMissionsConfigurationService { get; set; }

    /// <summary>The stage that called <see cref="Initialize"/> last.</summary>
    public string? m_CurrentStageName { get; private set; }

    public IPlayer? m_Player { get; private set; }

    public string? m_PrefabName { get; private set; }

    public DailyMissionsConfiguration m_Configuration { get; } = new();

    public bool IsDataAvailable { get; protected set; }

    public bool m_IsDataPolledOnce { get; private set; }

    public List<string> m_ChoosedMissions { get; } = [];

    public ePollMissionsDataState m_PollState { get; private set; }

    /// <summary>Whether the social or club services have a request in flight (a poll is then skipped, when the build has the social feature).</summary>
    public Func<bool> socialRequestInFlight { get; set; } = () =>
        Social.SocialPlayerManager.AnyServerRequestInFlight() || Social.SocialClubManager.AnyServerRequestInFlight();

    public string MainViewPrefabName => m_DailyMissionsViewsManager?.MainViewPrefabName ?? MAIN_VIEW_PREFAB_NAME;

    public bool IsMainViewOpen => m_DailyMissionsViewsManager?.IsMainViewOpen == true;

    /// <summary>The player chose a mission: its id and the machine picked for it (none: the build's default machine).</summary>
    public event Action<string, string?>? OnDailyMissionChoosed;

    public event Action? OnDailyMissionsDataChanged;

    public event Action<BundledPackDailyMissionData>? OnDailyMissionExpired;

    public event Action<BundledPackDailyMissionData>? OnDailyMissionProgressChanged;

    public event Action? OnTaskCollected;

    public event Action? onScreenClosedAction;

    /// <summary>A "complete the daily missions" task was collected: the handler runs the continuation when its wand is done.</summary>
    public event Action<Action>? OnDailyMissionShouldRewardWand;

    /// <summary>Every group is a single-period group: true when less than a day of the period is left.</summary>
    public event Action<bool>? OnWandsSaturday;

    /// <summary>
    /// Makes the manager from the template <paramref name="templateName"/> under
    /// <paramref name="requestTag"/> and initialises it; none when the template is missing or has no manager (logged).
    /// </summary>
    public static DailyMissionsManager? Create(string requestTag, string templateName, IPlayer player)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(templateName, requestTag);
        var manager = template == null ? null : Engine.Current.Instantiate(template).Get<DailyMissionsManager>();
        if (manager == null)
        {
            LogManager.sharedManager.LogError("DailyMissions - could not create " + templateName + ": its template is missing or has no manager");
            return null;
        }

        manager.initialize(templateName, player);
        manager.m_DailyMissionsViewsManager?.assetRequestTag = requestTag;
        return manager;
    }

    /// <summary>Keeps the player and template name and wires the store, the service and the views manager of this object.</summary>
    protected virtual void initialize(string templateName, IPlayer? player)
    {
        m_Player = player;
        m_PrefabName = templateName;
        m_DailyMissionsLogic ??= Object.Get<DailyMissionsLogic>() ?? Object.Add<DailyMissionsLogic>();
        m_DailyMissionsViewsManager ??= Object.Get<DailyMissionsViewsManager>() ?? Object.Add<DailyMissionsViewsManager>();
        m_DailyMissionsConfigurationService ??= Object.Get<IDailyMissionsConfigurationService>() ?? Object.Add<DailyMissionsConfigurationService>();
        m_DailyMissionsConfigurationService.Initialize(player);
        m_DailyMissionsLogic.SetPlayer(player);
        m_DailyMissionsViewsManager.SetPlayer(player);
        m_DailyMissionsViewsManager.CollectReward = (id, done) => CollectMission(id, done, finishFlow: false);
        if (!subscribed)
        {
            subscribed = true;
            m_DailyMissionsLogic.OnDailyMissionExpired += onStoreMissionExpired;
            m_DailyMissionsViewsManager.OnDailyMissionsMainViewTabPressed += onTabPressed;
            m_DailyMissionsViewsManager.OnDailyMissionChoosed += onDailyMissionChoosed;
            m_DailyMissionsViewsManager.OnTaskCollected += onTaskCollected;
            m_DailyMissionsViewsManager.onScreenClosed += onViewsScreenClosed;
        }
    }

    /// <summary>The lobby or a machine shows the feature: closes the views, takes its GUI; without a connection at the run's first call, shows the small notice.</summary>
    public virtual void Initialize(string stageName, IGUIExtension? parent, bool isConnected)
    {
        m_CurrentStageName = stageName;
        m_DailyMissionsViewsManager?.CloseAllViews();
        m_DailyMissionsViewsManager?.SetParent(parent);
        if (!isConnected && !m_IsNoInternetConnectionShownOnce)
        {
            IsDataAvailable = false;
            m_DailyMissionsViewsManager?.ShowNoInternetConnectionView(true);
        }

        m_IsNoInternetConnectionShownOnce = true;
    }

    public void OnInternetConnectionStateChanged(eInternetConnectionState state)
    {
        if (state == eInternetConnectionState.Connected)
        {
            updateDurations();
            return;
        }

        IsDataAvailable = false;
        m_DailyMissionsViewsManager?.ShowNoInternetConnectionView(true);
    }

    /// <summary>Sets the multiplier of <paramref name="source"/> and has every live mission take the whole map at once.</summary>
    public void UpdateRewardMultipliers(string source, float rewardMultiplier)
    {
        m_Configuration.RewardMultipliers[source] = rewardMultiplier;
        m_Configuration.IsUpdateRewards = true;
        updateConfigurations();
        m_Configuration.IsUpdateRewards = false;
    }

    /// <summary>Offers <paramref name="progressData"/> to every live mission of <paramref name="type"/> (of <paramref name="groupId"/> when given).</summary>
    public void UpdateMissionProgress(eDailyMissionType type, IReadOnlyDictionary<string, string> progressData, string? groupId, string? currentStage,
        bool isShowNotificationView, float showNotificationViewDelay)
    {
        if (m_DailyMissionsLogic == null)
        {
            return;
        }

        foreach (var mission in m_DailyMissionsLogic.GetMissions([type], null, groupId))
        {
            UpdateMissionProgress(mission.Id, progressData, currentStage, isShowNotificationView, showNotificationViewDelay);
        }
    }

    /// <summary>
    /// Offers <paramref name="progressData"/> to mission <paramref name="id"/> while data is available;
    /// a counted update raises the progress event and may show the progress notification.
    /// </summary>
    public void UpdateMissionProgress(string id, IReadOnlyDictionary<string, string> progressData, string? currentStage, bool isShowNotificationView, float showNotificationViewDelay)
    {
        if (!IsDataAvailable || m_DailyMissionsLogic?.TryUpdateMissionProgress(id, progressData, currentStage, false) is not { } mission)
        {
            return;
        }

        OnDailyMissionProgressChanged?.Invoke(mission);
        onUpdateMissionProgress(mission);
        if (isShowNotificationView)
        {
            ShowDailyMissionProgressView(mission.Id, null, showNotificationViewDelay);
        }
    }

    /// <summary>A progress map of one score.</summary>
    public static Dictionary<string, string> getScoreProgressData(long accumulated) =>
        new(StringComparer.Ordinal) { [BundledPackDailyMissionData.SCORE_TAG] = accumulated.ToString(CultureInfo.InvariantCulture) };

    /// <summary>Adds one to every mission of <paramref name="type"/> (no stage, no notification).</summary>
    protected void AddProgress(eDailyMissionType type) => UpdateMissionProgress(type, getScoreProgressData(1), null, null, false, 0);

    /// <summary>A counted progress update, after the progress event's subscribers.</summary>
    protected virtual void onUpdateMissionProgress(BundledPackDailyMissionData updatedMission)
    {
    }

    protected virtual void onDailyMissionChoosed(string missionId, string? data) => OnDailyMissionChoosed?.Invoke(missionId, data);

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            updateDurations();
        }
    }

    protected override void OnDestroyed()
    {
        if (subscribed)
        {
            subscribed = false;
            m_DailyMissionsLogic?.OnDailyMissionExpired -= onStoreMissionExpired;
            if (m_DailyMissionsViewsManager is { } views)
            {
                views.OnDailyMissionsMainViewTabPressed -= onTabPressed;
                views.OnDailyMissionChoosed -= onDailyMissionChoosed;
                views.OnTaskCollected -= onTaskCollected;
                views.onScreenClosed -= onViewsScreenClosed;
            }
        }
    }

    protected internal void RaiseWandsSaturday(bool isSaturday) => OnWandsSaturday?.Invoke(isSaturday);

    internal void RaiseChoosed(string missionId, string? stageName) => OnDailyMissionChoosed?.Invoke(missionId, stageName);

    internal void RaiseScreenClosed() => onScreenClosedAction?.Invoke();

    private void onStoreMissionExpired(BundledPackDailyMissionData mission)
    {
        m_DailyMissionsViewsManager?.DailyMissionExpired(mission);
        OnDailyMissionExpired?.Invoke(mission);
    }

    private void onTabPressed(string groupId) => onDailyMissionViewChanged(groupId);

    private void onViewsScreenClosed() => onScreenClosedAction?.Invoke();

    /// <summary>Whether a configuration request is in flight.</summary>
    public enum ePollMissionsDataState
    {
        None = 0,
        Poll = 1,
    }
}
