using System.Collections;
using System.Globalization;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>
/// The lock boxes: the week's gold and silver wand missions polled from the game server's lock-box
/// endpoint, the wands earned by the daily bonus (gold) and by collecting all daily missions
/// (silver), the "last day" signal, the hub (the preview while more than a day of the week is left,
/// a group's locked box on the last day) and the spending of a wand: the server opens the box and
/// draws what it holds, the game credits the coins once with the box's spent flag.
/// </summary>
public sealed partial class LockBoxesManager : DailyMissionsManager
{
    public new const string PREFAB_NAME = "LockBoxesManager";

    /// <summary>The resource tag its template is taken with.</summary>
    public const string REQUEST_TAG = "fv_lockboxes";

    public const string LOCK_BOXES_URL = "SlotFrelvik/LockBoxes/LockBoxes.php";

    /// <summary>The last day of the week has less than this many seconds left.</summary>
    public const long SECONDS_IN_DAY = 86_400;

    private IPlayer? owner;
    private IPlayer? createdFor;
    private bool pollInFlight;
    private bool pollingStarted;

    /// <summary>Wands can be spent: the last day of the week has come.</summary>
    public bool isSaturday { get; set; }

    public int goldWandsCollected { get; private set; }

    public int silverWandsCollected { get; private set; }

    /// <summary>The hub's music.</summary>
    public SoundClip? BackgroundMusic { get; set; }

    /// <summary>The endpoint the week's lock boxes are polled from and wands are opened at.</summary>
    public string m_RemoteHostAddress { get; set; } = LOCK_BOXES_URL;

    public LockBoxesLogic Logic { get; private set; } = new();

    public LockBoxesViewsManager ViewsManager { get; private set; }

    /// <summary>A week's configuration has been merged.</summary>
    public bool hasLockBoxesData { get; private set; }

    /// <summary>The player whose coins a box pays; the one the manager was created for unless set.</summary>
    public IPlayer? Owner
    {
        get => owner ?? createdFor;
        set => owner = value;
    }

    /// <summary>A lock-box mission's progress changed (a wand won, a box spent).</summary>
    public event Action<BundledPackLockBoxesData>? OnLockBoxProgressChanged;

    public LockBoxesManager()
    {
        ViewsManager = new LockBoxesViewsManager(this);
    }

    // A manager made from its template gets a store and a views manager of its own: the clone would
    // otherwise share the template's (and a wand tapped in the hub would reach the template).
    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        Logic = new LockBoxesLogic { SaveKey = ((LockBoxesManager)original).Logic.SaveKey };
        ViewsManager = new LockBoxesViewsManager(this);
    }

    /// <summary>The GUI the hub opens over (the one of the last <see cref="Initialize"/>).</summary>
    public IGUIExtension? guiExtension { get; private set; }

    // The lock boxes poll their own endpoint and keep their own store and views: none of the daily
    // missions' store, configuration service or views is added to this object.
    protected override void initialize(string templateName, IPlayer? player) => createdFor = player;

    /// <summary>Starts polling the week's lock boxes and counting down (once per run), each poll 10.01 s after a good answer and 20.01 s after a failed or skipped one; the daily missions' polling of the base does not run here.</summary>
    public override void StartPollingMissionsData()
    {
        NotePollingStart();
        if (pollingStarted)
        {
            return;
        }

        pollingStarted = true;
        StartRoutine(PollLoop());
    }

    private IEnumerator PollLoop()
    {
        while (true)
        {
            var succeeded = false;
            if (!pollInFlight)
            {
                var answered = false;
                pollMissionsData(ok =>
                {
                    succeeded = ok;
                    answered = true;
                });
                while (!answered)
                {
                    yield return Wait.Seconds(1);
                }
            }

            if (!succeeded)
            {
                yield return Wait.Seconds(10);
            }

            yield return Wait.Seconds(Math.Max(0f, m_IntervalBetweenPollInfo));
            yield return Wait.Seconds(0.01);
        }
    }

    private IEnumerator CountdownLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            Logic.Tick();
        }
    }

    /// <summary>Asks for the week's lock boxes; <paramref name="onComplete"/> learns whether a configuration was merged (a poll skipped for the social services' requests fails).</summary>
    public void pollMissionsData(Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if ((GameConfig.data?.HAS_SOCIAL == true && socialRequestInFlight()) || Owner is not { } requester)
        {
            onComplete(false);
            return;
        }

        pollInFlight = true;
        var request = Reporter.getStandardServerRequest(requester);
        request.sendRequest(
            m_RemoteHostAddress,
            response =>
            {
                pollInFlight = false;
                onComplete(OnConfigurationReceived(LockBoxesConfiguration.Parse(response.text)));
            },
            response =>
            {
                pollInFlight = false;
                LogManager.sharedManager.LogError("DailyMissions - get configuration failed: " + response.error);
                onComplete(false);
            });
    }

    /// <summary>Merges a configuration and signals whether the last day has come; false (nothing changed) for none.</summary>
    public bool OnConfigurationReceived(LockBoxesConfiguration? configuration)
    {
        if (configuration == null)
        {
            return false;
        }

        var changed = Logic.TryUpdateData(configuration);
        if (!hasLockBoxesData)
        {
            // The missions count down a second at a time from the first week merged on.
            StartRoutine(CountdownLoop());
        }

        hasLockBoxesData = true;
        var groups = Logic.GetGroups();
        if (groups.Count > 0 && groups.All(g => g.Data.IsSingle))
        {
            RaiseWandsSaturday(LongestDuration(groups[0]) < SECONDS_IN_DAY);
        }

        if (changed)
        {
            ViewsManager.OnDataChanged();
        }

        return true;
    }

    /// <summary>The longest remaining duration among the group's missions (0 for none).</summary>
    public static long LongestDuration(DailyMissionsGroup group) =>
        group.Data.Missions.Count == 0 ? 0 : group.Data.Missions.Max(m => m.DurationInSeconds);

    /// <summary>
    /// Opens the hub: the hub's music comes in, the wands finished per group are reported, and the
    /// view opens on the group <see cref="tryShowMainView"/> chooses (none: the preview).
    /// </summary>
    public void ShowLockBoxesHub()
    {
        if (ViewsManager.IsMainViewOpen)
        {
            return;
        }

        if (BackgroundMusic != null && SoundManager.Slot.ValueOrNull is { } sound)
        {
            sound.fadeOutSecondryBackgroundMusic(1f);
            sound.crossInBackgroundMusic(BackgroundMusic);
        }

        var missions = Logic.GetMissions();
        Report("LOCK_BOX_HUB_OPEN", ("silver_key", Finished(missions, BundledPackLockBoxesData.SILVER_GROUP)), ("gold_key", Finished(missions, BundledPackLockBoxesData.GOLD_GROUP)));
        var shown = false;
        tryShowMainView(groupId =>
        {
            shown = true;
            ViewsManager.ShowMainView(groupId);
        });
        if (!shown)
        {
            LogManager.sharedManager.LogWarnning("DailyMissions - the lock boxes hub has no week to show yet");
        }
    }

    /// <summary>
    /// Chooses what the hub shows: nothing without groups or with a group that is not SINGLE
    /// (logged); the preview (none) while the first group's longest mission has more than a day
    /// left; on the last day the group on show or else the first whose box is not used, else none.
    /// </summary>
    public void tryShowMainView(Action<string?> onShow)
    {
        ArgumentNullException.ThrowIfNull(onShow);
        var groups = Logic.GetGroups();
        if (groups.Count == 0)
        {
            return;
        }

        if (groups.FirstOrDefault(g => !g.Data.IsSingle) is { } other)
        {
            LogManager.sharedManager.LogError("Not supported timer type " + other.Data.TimerType);
            return;
        }

        if (LongestDuration(groups[0]) > SECONDS_IN_DAY)
        {
            onShow(null);
            return;
        }

        var current = ViewsManager.CurrentMissionsGroupIdOnMainView;
        if (groups.FirstOrDefault(g => g.Data.Id == current) is { } shown && !isLockBoxUsed(shown))
        {
            onShow(shown.Data.Id);
            return;
        }

        onShow(groups.FirstOrDefault(g => !isLockBoxUsed(g))?.Data.Id);
    }

    /// <summary>True when no mission of the group is both usable (not expired, or finally completed) and unspent.</summary>
    public static bool isLockBoxUsed(DailyMissionsGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return !group.Data.Missions.Any(m => (!m.IsExpired || m.IsFinallyCompleted) && !m.IsUsed);
    }

    /// <summary>Reports a gold wand won and offers it to the gold-wand missions; true when one took it.</summary>
    public bool UpdateProgressToCollectGoldWandForLockedBox()
    {
        goldWandsCollected++;
        StubCalls.Record("LockBoxesManager.UpdateProgressToCollectGoldWandForLockedBox");
        reportWandWon("gold");
        return OfferWand(eDailyMissionType.COLLECT_GOLD_WAND_FOR_LOCKED_BOX);
    }

    /// <summary>Reports a silver wand won and offers it to the silver-wand missions; true when one took it.</summary>
    public bool UpdateProgressToCollectSilverWandForLockedBox()
    {
        silverWandsCollected++;
        StubCalls.Record("LockBoxesManager.UpdateProgressToCollectSilverWandForLockedBox");
        reportWandWon("silver");
        return OfferWand(eDailyMissionType.COLLECT_SILVER_WAND_FOR_LOCKED_BOX);
    }

    /// <summary>The hub closed: the lobby's listeners bring their music back.</summary>
    public void OnHubClosed() => RaiseScreenClosed();

    public static void reportWandWon(string wandType) => Report("WAND_COLLECTED", ("type", wandType));

    // A gain of 1 for every mission of the type; the store takes it for each one that has started and is neither expired nor finished.
    private bool OfferWand(eDailyMissionType type)
    {
        var taken = false;
        foreach (var mission in Logic.GetMissions(type))
        {
            if (Logic.TryUpdateMissionProgress(mission.Id, new Dictionary<string, string> { [BundledPackLockBoxesData.SCORE_TAG] = "1" }, false) is { } updated)
            {
                taken = true;
                RaiseLockBoxProgressChanged(updated);
            }
        }

        return taken;
    }

    private void RaiseLockBoxProgressChanged(BundledPackLockBoxesData mission)
    {
        OnLockBoxProgressChanged?.Invoke(mission);
        ViewsManager.ShowDailyMissionProgressChangedView(mission);
    }

    private static string Finished(IEnumerable<BundledPackLockBoxesData> missions, string groupId) =>
        missions.Count(m => m.GroupId == groupId && m.IsFinallyCompleted).ToString(CultureInfo.InvariantCulture);

    internal static void Report(string tag, params (string Key, string? Value)[] parameters) =>
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(tag, parameters.Select(p => new KeyValuePair<string, string?>(p.Key, p.Value)).ToList());
}
