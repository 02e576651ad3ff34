using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Races;

/// <summary>The states of the product's race client.</summary>
public enum e_frelvikRaceStates
{
    FIRST_CONNECTION_STATE = 0,
    NO_INTERNET_CONNECTION_STATE = 1,
    CONNECTED_WITH_ACTIVE_RACE_STATE = 2,
    CONNECTED_WITH_NO_RACE_STATE = 3,
    RACE_PAUSED = 4,
}

/// <summary>The product race leaderboard's layout.</summary>
public enum e_frelvikRaceLeaderboardState
{
    MINIMIZED = 0,
    EXPANDED = 1,
}

/// <summary>The product race's types; the spin's score rule is picked by name.</summary>
public enum eFrelvikRaceType
{
    COLLECT_WINNING_SPINS = 0,
}

/// <summary>
/// The product's race client: a single instance on a scene object of its own
/// ("FrelvikRaceManager(Clone)") made once per run by the lobby. It polls
/// "SlotFrelvik/FrelvikRace/FrelvikRace.php" for the race information, keeps the race model (id,
/// type, machines, prizes, group, the player's score and totals, the time left or to the next race),
/// moves through the race states with their events, posts the player's score updates, asks for the
/// reward of an ended race and credits it once per race id.
/// </summary>
public sealed partial class FrelvikRaceManager : Component, ICompetitionManager
{
    public const string PREFAB_NAME = "FrelvikRaceManager";

    /// <summary>The resource tag its template is taken with.</summary>
    public const string REQUEST_TAG = "fv_shared_race";

    public const string FRELVIK_RACE_URL = "SlotFrelvik/FrelvikRace/FrelvikRace.php";
    public const string POLL_INFO_ACTION = "getInfo";
    public const string UPDATE_INFO_ACTION = "update";
    public const string GET_REWARD_ACTION = "reward";
    public const int CURRENCY_SPENT_REPORT_INTERVAL_IN_SPINS = 8;
    public const int POLL_ATTEMPTS_BEFORE_NO_CONNECTION = 1;
    public const int timeLeftToStartPollingForRewards = 185;
    public const int WIN_TYPE_COINS = 0;

    /// <summary>The reward request's field naming the race whose prize this client credited.</summary>
    public const string CREDITED_RACE_FIELD = "credited_race_id";

    /// <summary>The local settings key of the unlock flag.</summary>
    public const string DID_SEE_RACE_UNLOCK_KEY = "did_see_frelvik_race_unlock_experience";

    /// <summary>The local settings key of the race ids whose prizes were credited (comma-separated, newest last).</summary>
    public const string CREDITED_RACES_KEY = "frelvik_race_credited_ids";

    /// <summary>Credited race ids kept; the oldest go first.</summary>
    public const int MAX_CREDITED_RACES_KEPT = 50;

    /// <summary>The analytics parameter of the race under way.</summary>
    public const string RACE_ID_PARAMETER = "race_id";

    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<FrelvikRaceManager> Slot = new("FrelvikRaceManager.Instance");

    /// <summary>The single instance; none before the lobby makes it.</summary>
    public static FrelvikRaceManager? Instance => Slot.ValueOrNull;

    public static int minimumLevelRequirement => 20;

    public List<string> raceMachines { get; set; } = [];

    public string? raceID { get; set; }

    public event Action<e_frelvikRaceStates, e_frelvikRaceStates>? onRaceStateChange;

    public event Action? onRaceInfoPollingResponse;

    public event Action<string, long, string>? onRaceRewardPollingSuccess;

    public event Action? timeUpdateEvent;

    public event Action? tenSecondsLeftForRaceEvent;

    public event Action? nextRaceTimeUpdateEvent;

    public event Action? raceTimeOverEvent;

    public event Action? nextRaceTimeEndedEvent;

    public event Action? gotNoRaceResponse;

    public event Action? onFrelvikRaceLevelUnlocked;

    public e_frelvikRaceStates currentRaceState { get; private set; } = e_frelvikRaceStates.FIRST_CONNECTION_STATE;

    public bool isRaceEnabled { get; set; }

    public bool isRaceConnected { get; private set; }

    public bool isWaitingForNextRace { get; private set; }

    public long score { get; set; }

    public long totalBetProperty { get; set; }

    public long totalWinsProperty { get; set; }

    public int numberOfWinningSpins { get; set; }

    public float averageBetIndexProperty { get; set; }

    public int timeIntervalToPollInfoInSeconds { get; private set; } = 8;

    public int timeIntervalToPollRewardsInSeconds { get; set; } = 20;

    public int numOfRePollsForRewards { get; set; } = 6;

    public IPlayer? player { get; private set; }

    public FrelvikRaceTimer? raceTime { get; private set; }

    public FrelvikRaceTimer? nextRaceTimer { get; private set; }

    /// <summary>Counted spins left before the next periodic score update.</summary>
    public int currencyReportInterval { get; set; } = CURRENCY_SPENT_REPORT_INTERVAL_IN_SPINS;

    public int pollingTriesBeforeNoConnection { get; private set; } = 5;

    public e_frelvikRaceLeaderboardState savedLeaderboardGuiState { get; set; } = e_frelvikRaceLeaderboardState.EXPANDED;

    public long prizePool { get; set; }

    public long previousPrizePool { get; set; }

    public double timeInSecondsUntilRaceIsOver { get; set; }

    public double timeInSecondsUntilNextRace { get; set; }

    public long[] prizesArray { get; private set; } = [];

    public string? raceType { get; private set; }

    public string? getFrelvikRaceType => raceType;

    public int playerRankInPreviousPoll { get; private set; }

    public bool playerRankWasUpdated { get; private set; }

    public bool prizePoolWasUpdated { get; private set; }

    public bool wasThereSuccesfulPoll { get; private set; }

    public List<PlayerInLeaderBoard> playersDataList { get; private set; } = [];

    public Dictionary<int, PlayerImageDetails> IDToSpriteDict { get; } = [];

    /// <summary>Set by the machine's displayer setup: the machine runs as a trail challenge, where the race does not poll.</summary>
    public bool isTrailContext { get; set; }

    public bool isTimeForNextRaceLessThanThreeMinutes { get; set; }

    public bool isRunningPollRewardRoutine { get; private set; }

    /// <summary>How many times the info poll loop was started on this client (once per run).</summary>
    public int pollingStarts { get; private set; }

    /// <summary>Whether this build has the machine; by default the build's stage requirements.</summary>
    public Func<string, bool> machineInBuild { get; set; } = BuildHasMachine;

    /// <summary>Whether the social or club services have a request in flight, which holds the info poll back.</summary>
    public Func<bool> socialRequestInFlight { get; set; } = () => Social.SocialPlayerManager.AnyServerRequestInFlight() || Social.SocialClubManager.AnyServerRequestInFlight();

    // The races credited in this run, also where no settings store keeps them.
    private readonly HashSet<string> creditedThisRun = new(StringComparer.Ordinal);

    /// <summary>The race id whose credit the next reward request names, so the server stops answering it.</summary>
    public string? pendingCreditedRaceId { get; private set; }

    /// <summary>Whether every machine gets the race feature: true while the single instance exists.</summary>
    public static bool ShouldAddSideExperience() => Instance is not null;

    /// <summary>The build's machines: a stage requirement of that name.</summary>
    public static bool BuildHasMachine(string machine) =>
        GameConfig.data?.getStageRequirements(machine) != null;

    /// <summary>
    /// Makes the client from its template under <see cref="REQUEST_TAG"/> (the given tag is not
    /// used), keeps it as the single instance and gives it the player; none when the template is
    /// missing (logged).
    /// </summary>
    public static FrelvikRaceManager? createRace(IPlayer player, string requestTag)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(PREFAB_NAME, REQUEST_TAG);
        var race = template == null ? null : Engine.Current.Instantiate(template).Get<FrelvikRaceManager>();
        if (race == null)
        {
            LogManager.sharedManager.LogError("FrelvikRace - could not create the race client: template " + PREFAB_NAME + " is missing or has no FrelvikRaceManager");
            return null;
        }

        race.player = player;
        race.currencyReportInterval = CURRENCY_SPENT_REPORT_INTERVAL_IN_SPINS;
        Slot.Install(race);
        return race;
    }

    public void setPlayer(IPlayer player) => this.player = player;

    /// <summary>The unlock flag in the local settings store; false when absent or without a store.</summary>
    public bool didSeeRaceUnlockExperienceUserPref
    {
        get => PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.TryGetBool(DID_SEE_RACE_UNLOCK_KEY, out var seen) && seen;
        set
        {
            if (PlayerPreferencesWriter.HasStore)
            {
                PlayerPreferencesWriter.SetBool(DID_SEE_RACE_UNLOCK_KEY, value);
            }
        }
    }

    /// <summary>The race timer's seconds left; −1 without a race timer.</summary>
    public float timeLeft => raceTime?.leftTime ?? -1;

    public string formattedRaceTime => raceTime?.ToString() ?? "N/A";

    public string formattedNextRaceTime => nextRaceTimer?.ToString() ?? "N/A";

    public FrelvikRaceTimer? GetRaceTimer() => raceTime;

    /// <summary>The players list as the server ordered it (no copy).</summary>
    public List<PlayerInLeaderBoard> getSortedLeaderBoardDesc() => playersDataList;

    public void clearSortedLeaderBoardList() => playersDataList.Clear();

    public void ResetRankForNetPoll() => playerRankWasUpdated = false;

    public void ResetRaceData()
    {
        score = 0;
        totalBetProperty = 0;
        totalWinsProperty = 0;
        numberOfWinningSpins = 0;
        averageBetIndexProperty = 0;
        prizePoolWasUpdated = true;
    }

    public void onFrelvikRaceUnlocked() => onFrelvikRaceLevelUnlocked?.Invoke();

    /// <summary>The time left in the race split into hours, minutes and seconds.</summary>
    public TimeFormat getTimeLeft()
    {
        var t = timeInSecondsUntilRaceIsOver;
        return new TimeFormat((int)(t / 3600), (int)(t % 3600 / 60), (int)(t % 3600 % 60));
    }

    /// <summary>Counted spins between periodic updates: lowers the countdown, or sends an update and starts it again at 8.</summary>
    public void tryToReportOnInterval()
    {
        if (currencyReportInterval != 0)
        {
            currencyReportInterval--;
            return;
        }

        sendCompetitionUpdate();
        currencyReportInterval = CURRENCY_SPENT_REPORT_INTERVAL_IN_SPINS;
    }

    public void tryToReportOnAction() => sendCompetitionUpdate();

    /// <summary>Whether the race's events have a subscriber of each kind a machine's HUD adds (used by the tests and the HUD's clean-up).</summary>
    internal int Listeners =>
        (onRaceStateChange?.GetInvocationList().Length ?? 0) + (onRaceInfoPollingResponse?.GetInvocationList().Length ?? 0)
        + (onRaceRewardPollingSuccess?.GetInvocationList().Length ?? 0) + (timeUpdateEvent?.GetInvocationList().Length ?? 0)
        + (tenSecondsLeftForRaceEvent?.GetInvocationList().Length ?? 0) + (nextRaceTimeUpdateEvent?.GetInvocationList().Length ?? 0)
        + (raceTimeOverEvent?.GetInvocationList().Length ?? 0) + (nextRaceTimeEndedEvent?.GetInvocationList().Length ?? 0)
        + (gotNoRaceResponse?.GetInvocationList().Length ?? 0) + (onFrelvikRaceLevelUnlocked?.GetInvocationList().Length ?? 0);

    protected override void OnAppPause(bool paused)
    {
        if (paused && currentRaceState == e_frelvikRaceStates.NO_INTERNET_CONNECTION_STATE)
        {
            currentRaceState = e_frelvikRaceStates.RACE_PAUSED;
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Slot.ValueOrNull, this))
        {
            Slot.Reset();
        }
    }

    private static void SetRaceParameter(string? value)
    {
        if (AnalyticsManager.Slot.ValueOrNull is { } analytics)
        {
            if (value == null)
            {
                analytics.removePersistentSharedParameter(RACE_ID_PARAMETER);
            }
            else
            {
                analytics.setPersistentSharedParameter(RACE_ID_PARAMETER, value);
            }
        }
    }

    private void ChangeState(e_frelvikRaceStates next)
    {
        var previous = currentRaceState;
        if (previous != next)
        {
            onRaceStateChange?.Invoke(previous, next);
        }

        currentRaceState = next;
    }

    public void runRaceDisabledEvent()
    {
        SetRaceParameter(null);
        ChangeState(e_frelvikRaceStates.CONNECTED_WITH_NO_RACE_STATE);
    }

    public void runNoConnectionEvent()
    {
        LogManager.sharedManager.Log("FrelvikRace - runNoConnectionEvent - isRaceConnected => false");
        isRaceConnected = false;
        ChangeState(e_frelvikRaceStates.NO_INTERNET_CONNECTION_STATE);
    }

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Hours, minutes and seconds of a time left.</summary>
public readonly record struct TimeFormat(int hours, int minutes, int seconds);
