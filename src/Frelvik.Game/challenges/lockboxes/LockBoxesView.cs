/*
 * Drives the lock boxes hub: it chooses between the group preview and one group's box, lays out
 * the wand tiles and keeps the countdown. A caller sets m_CurrentMissionsGroupId, calls Initialize
 * for the buttons and the timer, then TryUpdateData before BuildView, because BuildView shows
 * nothing while no groups are stored. BuildView keeps a snapshot of the missions, which box
 * switching and the close report read later. TimerLoop calls updateTimers, which can itself close
 * the hub. A tap on a tile goes out through OnDailyMissionChoosed.
 */
using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>A group tab of the hub's preview: its count text ("{0}/{1}").</summary>
public sealed class LockBoxesTab : Component
{
    public TextLabel? m_Count { get; set; }
}

/// <summary>
/// The lock boxes hub (template "LockBoxesView"). With no current group it shows the preview: a
/// tab per group with the wands earned out of its missions, whether the week is done, the time to
/// the last day; it closes itself when the last day begins. With a group ("GOLD" or "SILVER") it
/// shows that group's locked box, the row of wand tiles, the time left, and the two hats that
/// switch boxes (input held for the 4.5 s of a switch).
/// </summary>
public sealed partial class LockBoxesView : Component
{
    public const string PREFAB_NAME = "LockBoxesView";
    public const string LOCK_BOXES_NAME = "lockBoxes";
    public const string PROGRESS_FORMAT = "{0}/{1}";
    public const float TIMER_UPDATE_INTERVAL = 0.4f;
    public const float SWITCH_STEP = 1.5f;

    /// <summary>
    /// The tiles made by createPackages and owned by this view; ClearPackages unsubscribes and
    /// destroys them before a new row is made.
    /// </summary>
    private readonly List<BundledLockBoxesWand> packages = [];
    private readonly List<LockBoxesGroupData> m_GroupsData = [];
    /// <summary>
    /// Kept apart from bound because the preview's close button is hooked in BuildPreview, not in
    /// Initialize.
    /// </summary>
    private bool previewCloseBound;
    private bool bound;
    /// <summary>
    /// Set at the start of closing, so IsClosed is already true while the screen is still on its
    /// way out.
    /// </summary>
    private bool closed;

    public SceneObject? m_TabsPreview { get; set; }

    public TextLabel? m_MainTextNotCompletedPreview { get; set; }

    public TextLabel? m_MainTextCompletedPreview { get; set; }

    public SceneObject? m_TabContent { get; set; }

    /// <summary>
    /// Index 0 is treated as the gold box and index 1 as the silver one by Switch and the reward
    /// report, while BuildContent finds a box by its Id. Order and ids must therefore agree.
    /// </summary>
    public List<LockBoxesContentItem> m_LockBoxesContentItems { get; } = [];

    public List<LockBoxesTab> m_GroupTabs { get; } = [];

    public UiButton? m_CloseButton { get; set; }

    public UiButton? m_TabsPreviewCloseButton { get; set; }

    public UiButton? m_GoldHat { get; set; }

    public UiButton? m_SilverHat { get; set; }

    public UiButton? infoButton { get; set; }

    public UiButton? infoCloseButton { get; set; }

    public UiButton? weekDayInfoButton { get; set; }

    public SceneObject? infoScreen { get; set; }

    public TextLabel? m_Timer { get; set; }

    public TextLabel? m_PrizeText { get; set; }

    /// <summary>The preview's line with the time to the last day ("BOXES OPEN IN …", or the next week's when this one is done).</summary>
    public TextLabel? m_PreviewTimer { get; set; }

    public SceneObject? m_ItemsContainer { get; set; }

    public SoundClip? m_PickSoundNoReward { get; set; }

    public SoundClip? m_PickSoundReward { get; set; }

    public int m_MinPackagesAmount { get; set; } = 1;

    /// <summary>Horizontal distance between two wand tiles.</summary>
    public float m_PackageSpacing { get; set; } = 150f;

    public LockBoxesContentItem? m_CurrentContentItem { get; private set; }

    /// <summary>
    /// Null or empty selects the preview; any other value must equal the Id of a content item for
    /// its box to show.
    /// </summary>
    public string? m_CurrentMissionsGroupId { get; set; }

    public bool m_IsCompletedView { get; private set; }

    public IReadOnlyList<BundledPackLockBoxesData> previousPackData { get; private set; } = [];

    /// <summary>
    /// Seconds left before the last day, as of the latest update. A value above 0 records that the
    /// last day had not begun, which lets updateTimers notice the crossing.
    /// </summary>
    public float previousTime { get; private set; }

    /// <summary>The duration the timer shows, in seconds.</summary>
    public long timerSeconds { get; private set; }

    public IGUIExtension? parentGUIExtension { get; set; }

    public IReadOnlyList<BundledLockBoxesWand> Packages => packages;

    public IReadOnlyList<LockBoxesGroupData> GroupsData => m_GroupsData;

    public bool IsClosed => closed || !Object.IsAlive;

    /// <summary>A box switch runs (input is held).</summary>
    public bool isSwitching { get; private set; }

    public event Action? onScreenClosed;

    /// <summary>A wand tile was tapped: its mission id.</summary>
    public event Action<string>? OnDailyMissionChoosed;

    public bool HasPreviewCloseBinding => previewCloseBound;

    /// <summary>Binds the buttons (once) and starts the timer updates.</summary>
    public void Initialize(IGUIExtension? guiExtension)
    {
        // Taken on every call, even when the buttons are already bound.
        parentGUIExtension = guiExtension;
        // Without this guard a second call would hook each handler twice and start a second timer
        // loop.
        if (bound)
        {
            return;
        }

        bound = true;
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += OnCloseClicked;
        }

        if (m_GoldHat != null)
        {
            m_GoldHat.Clicked += OnGoldHat;
        }

        if (m_SilverHat != null)
        {
            m_SilverHat.Clicked += OnSilverHat;
        }

        if (infoButton != null)
        {
            infoButton.Clicked += ShowInfo;
        }

        if (weekDayInfoButton != null)
        {
            weekDayInfoButton.Clicked += ShowInfo;
        }

        if (infoCloseButton != null)
        {
            infoCloseButton.Clicked += HideInfo;
        }

        StartRoutine(TimerLoop());
    }

    protected override void OnDestroyed()
    {
        if (!bound)
        {
            return;
        }

        if (m_GoldHat != null)
        {
            m_GoldHat.Clicked -= OnGoldHat;
        }

        if (m_SilverHat != null)
        {
            m_SilverHat.Clicked -= OnSilverHat;
        }

        if (infoButton != null)
        {
            infoButton.Clicked -= ShowInfo;
        }

        if (weekDayInfoButton != null)
        {
            weekDayInfoButton.Clicked -= ShowInfo;
        }

        if (infoCloseButton != null)
        {
            infoCloseButton.Clicked -= HideInfo;
        }

        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        // Has its own flag, since the preview may not have been built, or Close may already have
        // unhooked it.
        UnbindPreviewClose();
    }

    /// <summary>Takes the configuration's groups; true when the view must be rebuilt (a group came or went, or the tabs no longer match).</summary>
    public bool TryUpdateData(IReadOnlyList<LockBoxesGroupData> groups)
    {
        ArgumentNullException.ThrowIfNull(groups);
        // Compares the ids in both directions, so a new order or changed missions do not count
        // here. Stored GOLD against incoming GOLD and SILVER gives true.
        var rebuild = m_GroupsData.Any(g => groups.All(c => c.Id != g.Id)) || groups.Any(c => m_GroupsData.All(g => g.Id != c.Id));
        if (!rebuild && groups.Count > 1)
        {
            var active = m_GroupTabs.Count(t => t.Object.ActiveSelf);
            // Tab i must be active and carry the id of group i as its object name, which
            // BuildPreview writes, so a changed group order is caught here. Math.Min keeps the
            // index inside both lists.
            rebuild = active != groups.Count
                || Enumerable.Range(0, Math.Min(groups.Count, m_GroupTabs.Count)).Any(i => m_GroupTabs[i].Object.Name != groups[i].Id || !m_GroupTabs[i].Object.ActiveSelf);
        }

        // Stored even when the result is false, so the timers read the new missions without a
        // rebuild.
        m_GroupsData.Clear();
        m_GroupsData.AddRange(groups);
        return rebuild;
    }

    /// <summary>Builds the face for the current group: the preview without one, the group's box and wands with one.</summary>
    public void BuildView(IReadOnlyList<BundledPackLockBoxesData> packsData)
    {
        ArgumentNullException.ThrowIfNull(packsData);
        // Copied before the early return, because Switch rebuilds from this list and the close
        // report counts its keys.
        previousPackData = [.. packsData];
        if (m_GroupsData.Count == 0)
        {
            return;
        }

        if (string.IsNullOrEmpty(m_CurrentMissionsGroupId))
        {
            BuildPreview();
        }
        else
        {
            BuildContent(packsData);
        }

        // Shows the time at once instead of after the next timer interval.
        updateTimers();
    }

    private void BuildPreview()
    {
        m_TabContent?.SetActive(false);
        m_TabsPreview?.SetActive(true);
        if (!previewCloseBound && m_TabsPreviewCloseButton != null)
        {
            previewCloseBound = true;
            m_TabsPreviewCloseButton.Clicked += OnPreviewClose;
        }

        for (var i = 0; i < m_GroupTabs.Count; i++)
        {
            var tab = m_GroupTabs[i];
            if (i >= m_GroupsData.Count)
            {
                tab.Object.SetActive(false);
                continue;
            }

            var group = m_GroupsData[i];
            tab.Object.SetActive(true);
            tab.Object.Name = group.Id;
            // True when no mission is both unexpired and unused, which includes a group without
            // missions. The count then drops to 0: with 2 of 7 missions completed the tab reads
            // 2/7, and 0/7 once the group is done.
            m_IsCompletedView = !group.Missions.Any(m => !m.IsExpired && !m.IsUsed);
            if (tab.m_Count != null)
            {
                tab.m_Count.Text = string.Format(CultureInfo.InvariantCulture, PROGRESS_FORMAT, m_IsCompletedView ? 0 : group.Missions.Count(m => m.IsFinallyCompleted), group.Missions.Count);
            }
        }

        m_MainTextCompletedPreview?.Object.SetActive(m_IsCompletedView);
        m_MainTextNotCompletedPreview?.Object.SetActive(!m_IsCompletedView);
    }

    private void BuildContent(IReadOnlyList<BundledPackLockBoxesData> packsData)
    {
        m_TabsPreview?.SetActive(false);
        m_TabContent?.SetActive(true);
        // An earlier build may have hidden the container through setComeBackNextWeek.
        m_ItemsContainer?.SetActive(true);
        if (packsData.Count == 0)
        {
            m_CurrentMissionsGroupId = m_GroupsData[0].Id;
        }

        var kept = packsData.Where(m => m.GroupId == m_CurrentMissionsGroupId).ToList();
        foreach (var box in m_LockBoxesContentItems)
        {
            box.Object.SetActive(false);
        }

        m_CurrentContentItem = m_LockBoxesContentItems.FirstOrDefault(b => b.Id == m_CurrentMissionsGroupId);
        m_CurrentContentItem?.Object.SetActive(true);
        m_CurrentContentItem?.comeBackNextWeek?.SetActive(false);
        if (m_PrizeText != null)
        {
            // Without a coins item FirstOrDefault returns a default tuple whose Item is null, and
            // the prize text is cleared. Otherwise the first coins item found is priced with its
            // own mission's multipliers.
            var prize = kept.SelectMany(m => m.ItemsStructs.Select(i => (Mission: m, Item: i))).FirstOrDefault(p => p.Item.Type == eRewardedItemType.Coins);
            m_PrizeText.Text = prize.Item == null ? string.Empty : LockBoxesEconomyManager.Instance.GetReward(prize.Item, prize.Mission.RewardMultipliers).ToString("N0", CultureInfo.InvariantCulture);
        }

        // Returns before ClearPackages, so tiles from an earlier build stay in place.
        if (kept.Count < m_MinPackagesAmount)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "This view not support less than {0} items", m_MinPackagesAmount));
            return;
        }

        ClearPackages();
        // Every wand is spent, so the box shows its come-back state and no tiles are made. An
        // empty list passes as well, but gets here only when m_MinPackagesAmount is 0 or less.
        if (kept.All(m => m.IsUsed))
        {
            setComeBackNextWeek();
            return;
        }

        // A completed, unspent wand takes priority and turns selection on. Failing that, a mission
        // neither used nor expired turns the wand CTA on instead; with neither, the come-back
        // state replaces the row.
        if (kept.Any(m => !m.IsUsed && m.IsFinallyCompleted))
        {
            m_CurrentContentItem?.enableSelectWand(true);
            m_CurrentContentItem?.enableWandCTA(false);
        }
        else
        {
            m_CurrentContentItem?.enableSelectWand(false);
            if (!kept.Any(m => !m.IsUsed && !m.IsExpired))
            {
                setComeBackNextWeek();
                return;
            }

            m_CurrentContentItem?.enableWandCTA(true);
        }

        createPackages(kept);
    }

    /// <summary>One wand tile per mission from the group's template ("lockBoxes" + group id), in a centred row.</summary>
    private void createPackages(IReadOnlyList<BundledPackLockBoxesData> missions)
    {
        // Centres the row on x = 0: three missions at spacing 150 start at -150 and sit at -150, 0
        // and 150.
        var start = -(missions.Count - 1) * m_PackageSpacing / 2f;
        for (var i = 0; i < missions.Count; i++)
        {
            var mission = missions[i];
            if (mission.BlockSize != 2)
            {
                LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "LockBoxes with blocksize = {0}, not supported", mission.BlockSize));
                continue;
            }

            if (m_GroupsData.All(g => g.Id != mission.GroupId))
            {
                LogManager.sharedManager.LogError("Group data not found! GroupId = " + mission.GroupId);
                continue;
            }

            var tile = Engine.Templates.Instantiate(LOCK_BOXES_NAME + mission.GroupId, null, m_ItemsContainer ?? Object);
            if (tile == null)
            {
                LogManager.sharedManager.LogError("daily mission prefab with name " + LOCK_BOXES_NAME + " not found");
                continue;
            }

            // The index also counts missions skipped above, so a skipped one leaves a gap and the
            // others keep their places.
            tile.LocalPosition = new System.Numerics.Vector3(start + (i * m_PackageSpacing), 0f, -1f);
            var wand = tile.Get<BundledLockBoxesWand>() ?? tile.Add<BundledLockBoxesWand>();
            wand.Initialize(mission);
            wand.OnPackageButtonClicked += onPackageClaimed;
            packages.Add(wand);
        }
    }

    private void ClearPackages()
    {
        foreach (var wand in packages)
        {
            // Unhooked before the destroy, so a discarded tile can no longer report a tap.
            wand.OnPackageButtonClicked -= onPackageClaimed;
            wand.Object.Destroy();
        }

        packages.Clear();
    }

    private void onPackageClaimed(BundledLockBoxesWand package) => OnDailyMissionChoosed?.Invoke(package.Id);

    /// <summary>Refreshes the tile of <paramref name="mission"/> from its record.</summary>
    public void DailyMissionProgressChanged(BundledPackLockBoxesData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        // Does nothing when the mission has no tile, as on the preview.
        foreach (var wand in packages.Where(p => p.Id == mission.Id))
        {
            wand.Refresh(mission);
        }
    }

    private void setComeBackNextWeek()
    {
        m_ItemsContainer?.SetActive(false);
        m_CurrentContentItem?.setComeBackNextWeek();
    }

    private IEnumerator TimerLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(TIMER_UPDATE_INTERVAL);
            if (m_GroupsData.Count > 0)
            {
                updateTimers();
            }
        }
    }

    /// <summary>
    /// The timer: for a week that is done, the time to the next week's last day; else the time to
    /// this week's last day, on the preview. The preview open when the last day begins closes itself.
    /// </summary>
    public void updateTimers()
    {
        // TimerLoop has no exit of its own, so this check is what keeps a closed hub from being
        // updated.
        if (m_GroupsData.Count == 0 || IsClosed)
        {
            return;
        }

        // One group that is not IsSingle stops the countdown for the whole hub, and the texts keep
        // their last value.
        if (m_GroupsData.Any(g => !g.IsSingle))
        {
            LogManager.sharedManager.LogError("Timer type " + m_GroupsData[0].TimerType + " not supported");
            return;
        }

        var missions = m_GroupsData[0].Missions;
        // Max below throws on an empty list. Only the first group's missions feed the timer.
        if (missions.Count == 0)
        {
            return;
        }

        var max = missions.Max(m => m.DurationInSeconds);
        // Three missions are the minimum because the step reads indexes n - 2 and n - 3.
        if (m_IsCompletedView && string.IsNullOrEmpty(m_CurrentMissionsGroupId) && missions.Count >= 3)
        {
            var n = missions.Count;
            // Takes the spacing of two neighbouring start dates and adds it n - 1 times to the
            // last mission's duration. With 7 missions 86400 s apart and 100000 s left on the
            // last, the result is 100000 + 6 * 86400 = 618400 s.
            var step = (long)(missions[n - 2].StartDate - missions[n - 3].StartDate).TotalSeconds;
            SetTimer(missions[n - 1].DurationInSeconds + ((n - 1) * step));
            return;
        }

        // One second above SECONDS_IN_DAY stores 1; the next update at or below the limit finds
        // that 1 and closes the hub, whichever face is up. A hub opened during the last day still
        // has 0 here and stays open.
        if (max > LockBoxesManager.SECONDS_IN_DAY)
        {
            previousTime = max - LockBoxesManager.SECONDS_IN_DAY;
        }
        else if (previousTime > 0)
        {
            previousTime = 0;
            Close(null);
            return;
        }

        // The preview counts down to the start of the last day, a group's box to the end of the
        // longest duration. On the last day the preview's value is 0 or less, which SetTimer
        // raises to 0.
        SetTimer(string.IsNullOrEmpty(m_CurrentMissionsGroupId) ? max - LockBoxesManager.SECONDS_IN_DAY : max);
    }

    private void SetTimer(long seconds)
    {
        timerSeconds = Math.Max(0, seconds);
        if (m_Timer != null)
        {
            m_Timer.Text = DailyMissionsTimerText(timerSeconds);
        }

        if (m_PreviewTimer != null)
        {
            m_PreviewTimer.Text = "BOXES OPEN IN " + DailyMissionsTimerText(timerSeconds);
        }
    }

    /// <summary>"{0}d {1}h" from a day on, else "hh:mm:ss".</summary>
    public static string DailyMissionsTimerText(long seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        // 90000 s gives 1d 1h, and 3661 s gives 01:01:01. Exactly 86400 s already takes the day
        // form, so the hours below stay under 24.
        return span.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)span.TotalDays, span.Hours)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", ((int)span.TotalHours).ToString("00", CultureInfo.InvariantCulture), span.Minutes.ToString("00", CultureInfo.InvariantCulture), span.Seconds.ToString("00", CultureInfo.InvariantCulture));
    }
}
