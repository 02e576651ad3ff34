/*
 * Shows one group of daily missions at a time on slots that belong to the view and are used again
 * by each build. TryUpdateData takes in a new configuration and tells whether the view needs
 * building again; BuildView then picks the group, sets the tabs and hands that group's missions
 * on, and createPackages places them on slots. BuildView does nothing until TryUpdateData has
 * filled m_GroupsData. CurrentMissionsGroupId links the parts: it decides the missions built, the
 * tab marked, the backgrounds shown and the countdown used.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The daily missions screen: a tab per group, the regular missions on a row of slots and the
/// special mission on its own slot, the group's countdown, and per tile a play button and, once
/// done, its collect. Tiles are not made at run time: each build puts the current group's missions
/// on the template's slots, in position order; regular missions beyond the slots are logged and
/// not shown. A collect pays what the missions' server grants.
/// </summary>
public sealed partial class DailyMissionsView : AbstractDailyMissionsView
{
    /// <summary>
    /// Prefix of a tile's template name; the mission's group id follows it, and AssignTile checks
    /// the joined name against m_BundledItemsPrefabNames.
    /// </summary>
    public const string BIG_TRIPLE_PACKAGE_DAILY_MISSION_NAME = "bigTripleDailyMission";
    public const string DAILY_MISSION_PREFS_KEY_REGULAR = DailyMissionsCollectedFlags.DAILY_MISSION_PREFS_KEY_REGULAR;
    public const string DAILY_MISSION_PREFS_KEY_SPECIAL = DailyMissionsCollectedFlags.DAILY_MISSION_PREFS_KEY_SPECIAL;

    /// <summary>
    /// The group roots and their backgrounds are switched in pairs by ShowGroupVisuals; one left
    /// null is skipped.
    /// </summary>
    public SceneObject? specialGroup { get; set; }

    public SceneObject? regularGroup { get; set; }

    public SceneObject? regularBackground { get; set; }

    public SceneObject? specialBackground { get; set; }

    /// <summary>The next free regular slot during one build.</summary>
    public int packageIndexRegular { get; private set; }

    /// <summary>
    /// The regular slots in filling order: the first accepted regular mission of a build goes on
    /// index 0, the next on index 1.
    /// </summary>
    public List<SceneObject> regularTasks { get; } = [];

    public SceneObject? specialTask { get; set; }

    /// <summary>The missions of the current build (the current group's), in position order.</summary>
    public IEnumerable<BundledPackDailyMissionData> BuiltMissions => m_PackagesData.OfType<BundledPackDailyMissionData>();

    /// <summary>The tile on view of mission <paramref name="missionId"/>, or none.</summary>
    public BundledDailyMission? TileOf(string missionId) =>
        m_PositionToPackageStructure.SelectMany(s => s).OfType<BundledDailyMission>().FirstOrDefault(t => t.Id == missionId);

    /// <summary>
    /// Compares the new configuration with the groups, tabs and tiles held now, and returns true
    /// when something differs that calls for a new build or when tryUpdateTimerState reports true.
    /// Milestone markers are refreshed in place and do not count as a change.
    /// </summary>
    public override bool TryUpdateData(DailyMissionsConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var groups = configuration.Groups;
        // True when a group held until now is missing from the new configuration; groups that are
        // new are caught in the loop below.
        var changed = m_GroupsData.Any(g => groups.All(c => c.Id != g.Id));
        foreach (var group in groups)
        {
            var own = getGroupData(group.Id);
            // A background counts only once its texture is there. It is a change when the held
            // group had no texture yet, or when it has a texture name and the new name differs.
            changed |= own == null || (group.BackgroundTexture != null
                && (own.BackgroundTexture == null || (!string.IsNullOrEmpty(own.BackgroundTextureName) && own.BackgroundTextureName != group.BackgroundTextureName)));
        }

        if (groups.Count > 1)
        {
            // Tabs matter only with two or more groups, since BuildView hides them all for a
            // single one.
            var active = m_GroupTabs.Count(t => t.Object.ActiveSelf);
            if (active != groups.Count)
            {
                changed = true;
            }
            else
            {
                for (var i = 0; i < Math.Min(groups.Count, m_GroupTabs.Count); i++)
                {
                    // BuildView names each tab after its group's id, so this also catches a new
                    // order: tabs named A, B against groups B, A differ at index 0.
                    changed |= m_GroupTabs[i].Object.Name != groups[i].Id || !m_GroupTabs[i].Object.ActiveSelf;
                }
            }
        }

        foreach (var tile in GetPackagesOnView().OfType<BundledDailyMission>())
        {
            // A tile whose group or mission is not in the new configuration has nothing to be
            // compared with and is passed over.
            if (groups.FirstOrDefault(g => g.Id == tile.GroupId)?.Missions.FirstOrDefault(m => m.Id == tile.Id) is not { } mission)
            {
                continue;
            }

            if (mission.BackgroundTexture != null)
            {
                changed |= tile.BackgroundTexture == null || (!string.IsNullOrEmpty(mission.BackgroundTextureName) && mission.BackgroundTextureName != tile.BackgroundTextureName);
            }

            var markers = tile.Markers.ToList();
            // Markers and milestones are paired by index up to the shorter list, so with 3 markers
            // and 5 milestones only the first 3 are refreshed.
            for (var i = 0; i < markers.Count && i < mission.ItemsStructs.Count; i++)
            {
                markers[i].Refresh(mission.ItemsStructs[i]);
            }
        }

        // The held groups are replaced only now, because the comparisons above need the old ones.
        m_GroupsData.Clear();
        m_GroupsData.AddRange(groups);
        // The timer call stands first so that it runs even when a change was already found; the
        // other way round, || would skip it.
        return tryUpdateTimerState() || changed;
    }

    /// <summary>
    /// Narrows the missions to one group, then updates the tabs, the group's visuals, the tiles and
    /// the timers in that order. Without any held group it returns and leaves the view as it is.
    /// </summary>
    public override void BuildView(IReadOnlyList<BundledPackDailyMissionData> packsData)
    {
        ArgumentNullException.ThrowIfNull(packsData);
        if (m_GroupsData.Count == 0)
        {
            return;
        }

        var build = new List<BundledPackDailyMissionData>();
        if (packsData.Count > 0)
        {
            foreach (var mission in packsData)
            {
                // Only a view without a group takes the first mission's group; a tab already
                // chosen survives later builds.
                CurrentMissionsGroupId ??= mission.GroupId;
                if (mission.GroupId == CurrentMissionsGroupId)
                {
                    build.Add(mission);
                }
            }
        }
        else
        {
            // With no missions at all the first group is shown with an empty build.
            CurrentMissionsGroupId = m_GroupsData[0].Id;
        }

        // A group that vanished while the view kept it shows the first group instead.
        if (getGroupData(CurrentMissionsGroupId) == null)
        {
            CurrentMissionsGroupId = m_GroupsData[0].Id;
            build = [.. packsData.Where(m => m.GroupId == CurrentMissionsGroupId)];
        }

        for (var i = 0; i < m_GroupTabs.Count; i++)
        {
            var tab = m_GroupTabs[i].Object;
            // Tabs show from two groups on: one group hides them all, while two groups on three
            // tabs show the first two.
            var shown = m_GroupsData.Count >= 2 && i < m_GroupsData.Count;
            tab.SetActive(shown);
            if (shown)
            {
                tab.Name = m_GroupsData[i].Id;
                MarkTab(tab, tab.Name == CurrentMissionsGroupId);
            }
        }

        ShowGroupVisuals();
        // The tiles sit on the view's own slots, which later builds fill again, so they are not to
        // be destroyed.
        BuildView(getGroupData(CurrentMissionsGroupId)?.BackgroundTexture, build, shouldDestroy: false);
        foreach (var tile in GetPackagesOnView().OfType<BundledDailyMission>())
        {
            if (build.FirstOrDefault(m => m.Id == tile.Id) is { } mission)
            {
                // The texture is passed only when its name differs from the one the tile holds;
                // otherwise null goes along with the name.
                tile.TryUpdateBackgroundImage(mission.BackgroundTextureName, mission.BackgroundTextureName != tile.BackgroundTextureName ? mission.BackgroundTexture : null);
            }
        }

        tryUpdateTimerState();
    }

    /// <summary>
    /// Closes the whole screen when the expired mission has a tile on view; a mission of a group
    /// not on show leaves it open.
    /// </summary>
    public override void DailyMissionExpired(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (GetPackageOnView(mission.Id) != null)
        {
            Close(null);
        }
    }

    /// <summary>Closes the screen, then reports the closing with the tab on show.</summary>
    public override void Close(Action? onClose)
    {
        closeButtonClicked(onClose);
        GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_MISSION_CENTER_CLOSE", new Dictionary<string, string?> { ["recent_tab"] = CurrentMissionsGroupId });
    }

    /// <summary>
    /// The three download reports reach a mission's tile through ForTiles, and do nothing when that
    /// mission is not on view.
    /// </summary>
    public override void onStageDownloadStarted(BundledPackDailyMissionData mission) => ForTiles(mission, t => t.OnDownloadStarted());

    public override void onStageDownloadProgress(BundledPackDailyMissionData mission, float progress) => ForTiles(mission, t => t.DownloadProgress = progress);

    public override void onStageDownloadCompleted(BundledPackDailyMissionData mission, bool success) => ForTiles(mission, t => t.onStageDownloadCompleted(success));

    /// <summary>
    /// Places the missions in m_PackagesData on the slots. An entry of the wrong type or block size
    /// is logged and skipped without using up a slot, so the next mission moves up.
    /// </summary>
    protected override void createPackages()
    {
        packageIndexRegular = 0;
        // Must run before the tiles are assigned, because SetUp reads the collected flags.
        ReconcileFlags();
        foreach (var data in m_PackagesData)
        {
            if (data is not BundledPackDailyMissionData mission)
            {
                LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Package type {0}, not supported", data.GetType().Name));
                continue;
            }

            if (mission.BlockSize != 2)
            {
                LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Mission with blocksize = {0}, not supported", mission.BlockSize));
                continue;
            }

            AssignTile(mission);
        }

        // Slots this build leaves empty are hidden, so no tile of a mission gone stays on view.
        if (CurrentMissionsGroupId == BundledPackDailyMissionData.REGULAR_GROUP)
        {
            // With 5 slots and 3 missions placed, packageIndexRegular is 3, so the slots at index
            // 3 and 4 are hidden.
            for (var i = packageIndexRegular; i < regularTasks.Count; i++)
            {
                regularTasks[i].SetActive(false);
            }
        }
    }

    protected override void onPackageClaimedProcess(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        OnDailyMissionChoosed?.Invoke(package.Id, null);
    }

    /// <summary>
    /// Copies the remaining seconds to the display: to each timed tile when every mission has its
    /// own timer, or to the one shared timer when the group has a global one. Without a group,
    /// missions or tiles it changes nothing.
    /// </summary>
    protected override void updateTimers()
    {
        if (getGroupData(CurrentMissionsGroupId) is not { } group || group.Missions.Count == 0)
        {
            return;
        }

        var tiles = GetPackagesOnView().ToList();
        if (tiles.Count == 0)
        {
            return;
        }

        switch (group.TimerType)
        {
            case eDailyMissionsTimerType.PER_MISSION:
                foreach (var tile in tiles.OfType<BundledTimedDailyMission>())
                {
                    if (Live(group, tile.Id) is { } mission)
                    {
                        tile.DurationInSeconds = mission.DurationInSeconds;
                    }
                }

                break;
            case eDailyMissionsTimerType.GLOBAL:
                // A global countdown is read from the group's first mission, which stands for all
                // of them.
                m_Timer?.DurationInSeconds = (Live(group, group.Missions[0].Id) ?? group.Missions[0]).DurationInSeconds;
                break;
            default:
                LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Timer type {0} not supported", group.TimerType));
                break;
        }
    }

    // The live record of a mission (the build's, which counts down), else the configuration's.
    private BundledPackDailyMissionData? Live(DailyMissionsGroupData group, string id) =>
        BuiltMissions.FirstOrDefault(m => m.Id == id) ?? group.Missions.FirstOrDefault(m => m.Id == id);

    // The tab on show stands out: full colour and a little larger; the others are dimmed.
    private static void MarkTab(SceneObject tab, bool current)
    {
        tab.LocalScale = current ? new System.Numerics.Vector3(1.06f, 1.06f, 1f) : new System.Numerics.Vector3(0.94f, 0.94f, 1f);
        // Inactive children are tinted too, so a part of the tab that is shown later already has
        // the right colour.
        foreach (var drawn in tab.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>(includeInactive: true))
        {
            drawn.Tint = current ? Frelvik.Platform.Rendering.Color.White : new Frelvik.Platform.Rendering.Color(0.62f, 0.6f, 0.72f, 1f);
        }
    }

    private void ShowGroupVisuals()
    {
        var regular = CurrentMissionsGroupId == BundledPackDailyMissionData.REGULAR_GROUP;
        // A group that is neither regular nor special leaves the visuals as they were.
        if (!regular && CurrentMissionsGroupId != BundledPackDailyMissionData.SPECIAL_GROUP)
        {
            return;
        }

        regularGroup?.SetActive(regular);
        regularBackground?.SetActive(regular);
        specialGroup?.SetActive(!regular);
        specialBackground?.SetActive(!regular);
    }

    /// <summary>
    /// Finds the slot for one mission and sets up its tile. All checks come before
    /// packageIndexRegular moves, so a refused mission takes no slot. The template name is only
    /// checked here; nothing is made from it.
    /// </summary>
    private void AssignTile(BundledPackDailyMissionData mission)
    {
        var templateName = BIG_TRIPLE_PACKAGE_DAILY_MISSION_NAME + mission.GroupId;
        if (!m_BundledItemsPrefabNames.Contains(templateName, StringComparer.Ordinal))
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "daily mission prefab with name {0} not found", BIG_TRIPLE_PACKAGE_DAILY_MISSION_NAME));
            return;
        }

        if (getGroupData(mission.GroupId) is not { } group)
        {
            LogManager.sharedManager.LogError("Group data not found! GroupId = " + mission.GroupId);
            return;
        }

        if (group.TimerType is not (eDailyMissionsTimerType.GLOBAL or eDailyMissionsTimerType.PER_MISSION))
        {
            return;
        }

        SceneObject? slot;
        if (mission.GroupId == BundledPackDailyMissionData.SPECIAL_GROUP)
        {
            slot = specialTask;
            if (slot == null)
            {
                return;
            }

            // The component is added on first use and found again by later builds. It is the timed
            // kind, which updateTimers needs to show a countdown per mission.
            SetUp(slot.Get<BundledTimedDailyMission>() ?? slot.Add<BundledTimedDailyMission>(), mission, onSpecialCollect);
            return;
        }

        if (mission.GroupId != BundledPackDailyMissionData.REGULAR_GROUP)
        {
            return;
        }

        // With 3 slots the fourth regular mission arrives at index 3 and stops here; the index
        // stays at 3, so each further one is logged too.
        if (packageIndexRegular >= regularTasks.Count)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture,
                "DailyMissions - regular mission {0} is not shown: the view has {1} regular slots", mission.Id, regularTasks.Count));
            return;
        }

        slot = regularTasks[packageIndexRegular];
        packageIndexRegular++;
        SetUp(slot.Get<BundledDailyMission>() ?? slot.Add<BundledDailyMission>(), mission, onRegularCollect);
    }

    private void SetUp(BundledDailyMission tile, BundledPackDailyMissionData mission, Action<string, SceneObject, Action> collect)
    {
        // Assigned and not added, so a tile used again by a later build has one collect handler,
        // not several.
        tile.onPackageCollectClick = collect;
        tile.setCollectedState(DailyMissionsCollectedFlags.IsCollected(mission, BuiltMissions));
        tile.Initialize(mission);
        addCommonSettingsForPackage(tile);
    }

    // The collected flags follow the build's ids: flags of ids still built stay, gone ones drop, new ones join as not collected.
    private void ReconcileFlags()
    {
        var missions = BuiltMissions.ToList();
        if (missions.Count == 0)
        {
            // An empty build leaves the stored flags alone, and the group test below can rely on a
            // first mission.
            return;
        }

        if (missions[0].GroupId == BundledPackDailyMissionData.REGULAR_GROUP)
        {
            // BuildView hands on missions of one group only, so the first one tells which list
            // gets the ids; the other list is passed empty.
            DailyMissionsCollectedFlags.Reconcile([.. missions.Where(m => m.GroupId == BundledPackDailyMissionData.REGULAR_GROUP).Select(m => m.Id)], []);
            return;
        }

        DailyMissionsCollectedFlags.Reconcile([], [.. missions.Where(m => m.GroupId == BundledPackDailyMissionData.SPECIAL_GROUP).Select(m => m.Id)]);
    }

    private void ForTiles(BundledPackDailyMissionData mission, Action<BundledDailyMission> act)
    {
        ArgumentNullException.ThrowIfNull(mission);
        foreach (var tile in m_PositionToPackageStructure.SelectMany(s => s).OfType<BundledDailyMission>().Where(t => t.Id == mission.Id))
        {
            act(tile);
        }
    }
}
