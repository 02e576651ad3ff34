using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges;

// least form: the server polling of the missions, their spin counters, rewards and views come
// with daily missions; the manager keeps the missions it is handed, records its calls and
// raises its events when asked to
/// <summary>
/// The player's daily missions: a scene object of its own ("DailyMissionsManager(Clone)") that
/// outlives the lobby, polls the missions, shows their main view and reports collected tasks.
/// </summary>
public partial class DailyMissionsManager : Component
{
    public const string PREFAB_NAME = "DailyMissionsManager";
    public const string SERVER_DATE_KEY = "DailyMissions_ServerDateTag";
    public const string MAIN_VIEW_PREFAB_NAME = "DailyMissionsView";

    private readonly List<BundledPackDailyMissionData> missions = [];
    private SceneObject? mainView;
    private bool mainViewOpen;
    private bool noConnectionViewShown;

    public Player? player { get; private set; }

    /// <summary>The stage the manager was last initialised for.</summary>
    public string stageName { get; private set; } = string.Empty;

    public IGUIExtension? guiExtension { get; private set; }

    /// <summary>The missions of the last data the server sent.</summary>
    public IReadOnlyList<BundledPackDailyMissionData> Missions => missions;

    /// <summary>The server's current date of the last data (its day, as the server writes it).</summary>
    public string serverDate { get; private set; } = string.Empty;

    public bool isDataPolled { get; private set; }

    public bool isDataAvailable { get; private set; }

    /// <summary>The main view may open by itself once a day.</summary>
    public bool isAutoShowEnabled { get; set; } = true;

    /// <summary>How many times the polling routine was started on this manager.</summary>
    public int pollingStarts { get; private set; }

    /// <summary>The connection states the app reported to the manager, in order.</summary>
    public List<eInternetConnectionState> connectionStates { get; } = [];

    /// <summary>The no-connection view was shown (once per run).</summary>
    public bool isNoConnectionViewShown => noConnectionViewShown;

    /// <summary>Input is held while a collected task's wand reward runs.</summary>
    public bool isInputBlocked { get; private set; }

    public virtual string MainViewPrefabName => MAIN_VIEW_PREFAB_NAME;

    public bool IsMainViewOpen => mainViewOpen && (mainView == null || mainView.IsAlive);

    public event Action<BundledPackDailyMissionData>? OnDailyMissionProgressChanged;

    public event Action<BundledPackDailyMissionData>? OnDailyMissionExpired;

    public event Action? OnDailyMissionsDataChanged;

    /// <summary>The player chose a mission (its id and the machine to play it on; empty for any).</summary>
    public event Action<string, string>? OnDailyMissionChoosed;

    public event Action? OnTaskCollected;

    /// <summary>A collected task of <see cref="eDailyMissionType.COMPLETE_DAILY_MISSIONS"/>: the handler runs the continuation when its wand is done.</summary>
    public event Action<Action>? OnDailyMissionShouldRewardWand;

    public event Action<bool>? OnWandsSaturday;

    public event Action? onScreenClosedAction;

    /// <summary>Makes the manager from the template <paramref name="prefabName"/> under <paramref name="requestTag"/> and gives it the player; none when the template is missing (logged).</summary>
    public static DailyMissionsManager? Create(string requestTag, string prefabName, Player player)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(prefabName, requestTag);
        var manager = template == null ? null : Engine.Current.Instantiate(template).Get<DailyMissionsManager>();
        if (manager == null)
        {
            LogManager.sharedManager.LogError("DailyMissions - could not create " + prefabName + ": its template is missing or has no manager");
            return null;
        }

        manager.player = player;
        return manager;
    }

    public void StartPollingMissionsData()
    {
        pollingStarts++;
        StubCalls.Record(GetType().Name + ".StartPollingMissionsData");
    }

    public void OnInternetConnectionStateChanged(eInternetConnectionState state) => connectionStates.Add(state);

    /// <summary>Closes the views, keeps the stage and the effects; without a connection shows the no-connection view once per run and marks the data unavailable.</summary>
    public void Initialize(string stageName, IGUIExtension? guiExtension, bool isConnected)
    {
        CloseMainView();
        this.stageName = stageName;
        this.guiExtension = guiExtension;
        if (!isConnected)
        {
            isDataAvailable = false;
            if (!noConnectionViewShown)
            {
                noConnectionViewShown = true;
                StubCalls.Record(GetType().Name + ".showNoConnectionView");
            }
        }
    }

    /// <summary>
    /// Shows the main view (<paramref name="dailyMissionsMainView"/>, or the manager's own) and keeps
    /// the server's date as the day it was shown; false when a main view is already open.
    /// </summary>
    public bool TryShowMainView(SceneObject? dailyMissionsMainView, bool isUseCachedData)
    {
        if (IsMainViewOpen)
        {
            return false;
        }

        mainViewOpen = true;
        mainView = dailyMissionsMainView;
        StubCalls.Record(GetType().Name + ".TryShowMainView(" + (dailyMissionsMainView == null ? "own" : "given") + ")");
        if (serverDate.Length > 0)
        {
            PlayerPreferencesWriter.SetString(SERVER_DATE_KEY, serverDate);
        }

        return true;
    }

    /// <summary>The main view should open by itself: none open, auto-show on, data polled and available, a mission, and not yet shown on the server's date.</summary>
    public bool IsAutoShow =>
        !IsMainViewOpen && isAutoShowEnabled && isDataPolled && isDataAvailable && missions.Count > 0
        && PlayerPreferencesWriter.GetString(SERVER_DATE_KEY) != serverDate;

    public void CloseMainView()
    {
        var view = mainView;
        mainViewOpen = false;
        mainView = null;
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

    /// <summary>The finally completed missions of the regular and special groups not collected yet.</summary>
    public List<BundledPackDailyMissionData> GetCollectableMissions() =>
        [.. missions.Where(m => m.IsFinallyCompleted && !m.IsCollected && m.group is BundledPackDailyMissionData.REGULAR_GROUP or BundledPackDailyMissionData.SPECIAL_GROUP)];

    /// <summary>At least one mission has <paramref name="type"/> and every one of them is finally completed.</summary>
    public bool IsMissionsOfTypeFinallyCompleted(eDailyMissionType type) =>
        missions.Any(m => m.type == type) && missions.Where(m => m.type == type).All(m => m.IsFinallyCompleted);

    public void onStageDownloadStarted(string stageName) => StubCalls.Record(GetType().Name + ".onStageDownloadStarted(" + stageName + ")");

    public void onStageDownloadProgress(string stageName, float progress) =>
        StubCalls.Record(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{GetType().Name}.onStageDownloadProgress({stageName},{progress})"));

    public void onStageDownloadCompleted(string stageName, bool succeeded) =>
        StubCalls.Record(GetType().Name + ".onStageDownloadCompleted(" + stageName + "," + succeeded + ")");
}
