using System.Collections;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The base of a missions main view: a package strip with the groups of the last configuration,
/// one tab per group, the group on show, a view-wide countdown ticking every 0.4 s and the events
/// its views manager listens to. Main thread only.
/// </summary>
public abstract class AbstractDailyMissionsView : BundledPackagesOrganizer
{
    public const float TIMER_TICK_SECONDS = 0.4f;

    private readonly List<(UiButton Tab, Action<UiButton> Click)> tabClicks = [];
    private string? m_CurrentMissionsGroupId;
    private bool started;
    private Routine? timerRoutine;

    public List<UiButton> m_GroupTabs { get; } = [];

    public DailyMissionsTimer? m_Timer { get; set; }

    /// <summary>A mission's reward was paid and its coins have landed (its id).</summary>
    public Action<string>? OnTaskCollected { get; set; }

    /// <summary>Raised by a view whose own screen closed.</summary>
    public Action? onScreenClosed { get; set; }

    /// <summary>The current group changed (the new id).</summary>
    public Action<string>? OnDailyMissionsTabPressed { get; set; }

    /// <summary>A tile's play button: the mission id and a data text (none).</summary>
    public Action<string, string?>? OnDailyMissionChoosed { get; set; }

    /// <summary>
    /// Pays the reward of a mission through the missions' server (its id); the answer is the coins
    /// credited, none when the collect did not happen. Installed by the views manager.
    /// </summary>
    public Action<string, Action<long?>>? CollectReward { get; set; }

    /// <summary>The names of the tile templates; a group shows tiles only when one is named for it.</summary>
    public List<string> m_BundledItemsPrefabNames { get; } = [];

    public List<DailyMissionsGroupData> m_GroupsData { get; } = [];

    /// <summary>The group on show; a change raises <see cref="OnDailyMissionsTabPressed"/>.</summary>
    public string? CurrentMissionsGroupId
    {
        get => m_CurrentMissionsGroupId;
        set
        {
            if (m_CurrentMissionsGroupId == value)
            {
                return;
            }

            m_CurrentMissionsGroupId = value;
            if (value != null)
            {
                OnDailyMissionsTabPressed?.Invoke(value);
            }
        }
    }

    /// <summary>Makes the view from <paramref name="templateName"/> under <paramref name="parent"/>, 5 units nearer the viewer; none when the template is missing.</summary>
    public static AbstractDailyMissionsView? Create(string templateName, SceneObject? parent, string assetsRequestTag)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(templateName, assetsRequestTag);
        if (template == null)
        {
            return null;
        }

        var root = Engine.Current.Instantiate(template);
        if (root.Get<AbstractDailyMissionsView>() is not { } view)
        {
            root.Destroy();
            return null;
        }

        root.SetActive(false);
        root.SetParent(parent, keepWorldPosition: false);
        root.LocalPosition = root.LocalPosition with { Z = -5f };
        return view;
    }

    /// <summary>Takes the tile templates and the organizer's set-up; an active view reports its opening.</summary>
    public virtual void Initialize(string resourceRequestTag, IPlayer? player, DateTime serverDateTime, object? parentGUI, IEnumerable<string> bundledItemsPrefabs)
    {
        ArgumentNullException.ThrowIfNull(bundledItemsPrefabs);
        m_BundledItemsPrefabNames.Clear();
        m_BundledItemsPrefabNames.AddRange(bundledItemsPrefabs);
        Initialize(resourceRequestTag, player, serverDateTime, parentGUI);
        if (Object.ActiveInHierarchy)
        {
            GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_MISSION_CENTER_OPEN", null);
        }
    }

    /// <summary>Shows the missions of the current group.</summary>
    public abstract void BuildView(IReadOnlyList<BundledPackDailyMissionData> packsData);

    /// <summary>Takes the configuration's groups; true when the view must be rebuilt.</summary>
    public abstract bool TryUpdateData(DailyMissionsConfiguration configuration);

    /// <summary>Closes the view, then <paramref name="onClose"/>.</summary>
    public abstract void Close(Action? onClose);

    public virtual void DailyMissionCompleted(BundledPackDailyMissionData mission)
    {
    }

    public abstract void DailyMissionExpired(BundledPackDailyMissionData mission);

    /// <summary>Refreshes the tile on view of <paramref name="mission"/>.</summary>
    public virtual void DailyMissionProgressChanged(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (GetPackageOnView(mission.Id) is { } tile)
        {
            updatePackage(tile, mission);
        }
    }

    public virtual void onStageDownloadStarted(BundledPackDailyMissionData mission)
    {
    }

    public virtual void onStageDownloadProgress(BundledPackDailyMissionData mission, float progress)
    {
    }

    public virtual void onStageDownloadCompleted(BundledPackDailyMissionData mission, bool success)
    {
    }

    /// <summary>The first group of the configuration with <paramref name="id"/>, or none.</summary>
    public DailyMissionsGroupData? getGroupData(string? id) => m_GroupsData.FirstOrDefault(g => g.Id == id);

    /// <summary>Shows the view timer for a group-wide or single countdown, hides it for per-tile ones; true when it changed.</summary>
    public bool tryUpdateTimerState()
    {
        if (getGroupData(CurrentMissionsGroupId) is not { } group || m_Timer == null)
        {
            return false;
        }

        var shown = m_Timer.Object.ActiveSelf;
        switch (group.TimerType)
        {
            case eDailyMissionsTimerType.GLOBAL or eDailyMissionsTimerType.SINGLE when !shown:
                m_Timer.Object.SetActive(true);
                return true;
            case eDailyMissionsTimerType.PER_MISSION when shown:
                m_Timer.Object.SetActive(false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Updates the countdowns of the current group (a tick every 0.4 s).</summary>
    protected abstract void updateTimers();

    protected override void OnStart()
    {
        base.OnStart();
        if (started)
        {
            return;
        }

        started = true;
        foreach (var tab in m_GroupTabs)
        {
            void Click(UiButton pressed) => CurrentMissionsGroupId = pressed.Object.Name;
            tab.Clicked += Click;
            tabClicks.Add((tab, Click));
        }
    }

    // The countdowns tick while the view is on (a routine of the view stops when it goes off).
    protected override void OnEnabled()
    {
        base.OnEnabled();
        timerRoutine = StartRoutine(updateTimersCoroutine());
    }

    protected override void OnDisabled()
    {
        StopRoutine(timerRoutine);
        timerRoutine = null;
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        foreach (var (tab, click) in tabClicks)
        {
            tab.Clicked -= click;
        }

        tabClicks.Clear();
        base.OnDestroyed();
    }

    /// <summary>The timer routine: a tick while groups are known, every 0.4 s.</summary>
    protected IEnumerator updateTimersCoroutine()
    {
        while (true)
        {
            if (m_GroupsData.Count > 0)
            {
                updateTimers();
            }

            yield return Wait.Seconds(TIMER_TICK_SECONDS);
        }
    }
}
