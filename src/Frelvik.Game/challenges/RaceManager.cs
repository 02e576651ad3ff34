using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges;

// least form: the race's schedule, server polling, scoring and leaderboard come with races; the
// client records its calls, keeps the state it is given and raises its events when asked to
/// <summary>
/// The sibling skin's race client: a scene object of its own ("RaceManager(Clone)") that outlives
/// the lobby, polls the race information and tells the lobby its state, machines and time left.
/// </summary>
public class RaceManager : Component
{
    public const string PREFAB_NAME = "RaceManager";

    /// <summary>The race timer when the race has none.</summary>
    public const string NO_TIMER = "n/a";

    /// <summary>Spins between two currency reports.</summary>
    public int currencyReportInterval { get; set; } = 8;

    public Player? player { get; private set; }

    public bool isRaceEnabled { get; set; }

    public bool isRaceConnected { get; set; }

    /// <summary>The machines of the race under way.</summary>
    public List<string> raceMachines { get; set; } = [];

    /// <summary>The time left as text; <see cref="NO_TIMER"/> without a timer.</summary>
    public string formattedRaceTime { get; set; } = NO_TIMER;

    /// <summary>How many times the polling routine was started on this client.</summary>
    public int pollingStarts { get; private set; }

    /// <summary>The reward the next reward check hands over (amount, text), or none.</summary>
    public (long Amount, string Text)? pendingReward { get; set; }

    public event Action? onRaceInfoPollingSuccess;

    public event Action? timeUpdateEvent;

    public event Action? raceTimeOverEvent;

    public event Action<e_raceStates, e_raceStates>? onRaceStateChange;

    public event Action? gotNoRaceResponse;

    /// <summary>Makes the client from its template (tag <paramref name="requestTag"/>) and gives it the player; none when the template is missing (logged).</summary>
    public static RaceManager? createRace(Player player, string requestTag)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(PREFAB_NAME, requestTag);
        var race = template == null ? null : Engine.Current.Instantiate(template).Get<RaceManager>();
        if (race == null)
        {
            LogManager.sharedManager.LogError("Race - could not create the race client: template " + PREFAB_NAME + " is missing or has no RaceManager");
            return null;
        }

        race.player = player;
        race.currencyReportInterval = 8;
        return race;
    }

    public void StartPollingInfo()
    {
        pollingStarts++;
        StubCalls.Record("RaceManager.StartPollingInfo");
    }

    public void pollInfoManualy() => StubCalls.Record("RaceManager.pollInfoManualy");

    /// <summary>Hands a waiting race reward to <paramref name="callback"/> (amount, text); nothing waiting calls nothing.</summary>
    public void checkForReward(Action<long, string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StubCalls.Record("RaceManager.checkForReward");
        if (pendingReward is { } reward)
        {
            pendingReward = null;
            callback(reward.Amount, reward.Text);
        }
    }

    internal void RaisePollingSuccess() => onRaceInfoPollingSuccess?.Invoke();

    internal void RaiseTimeUpdate() => timeUpdateEvent?.Invoke();

    internal void RaiseTimeOver() => raceTimeOverEvent?.Invoke();

    internal void RaiseStateChange(e_raceStates previous, e_raceStates current) => onRaceStateChange?.Invoke(previous, current);

    internal void RaiseNoRace() => gotNoRaceResponse?.Invoke();

    /// <summary>How many handlers listen to the client's events in all.</summary>
    internal int Listeners =>
        (onRaceInfoPollingSuccess?.GetInvocationList().Length ?? 0) + (timeUpdateEvent?.GetInvocationList().Length ?? 0)
        + (raceTimeOverEvent?.GetInvocationList().Length ?? 0) + (onRaceStateChange?.GetInvocationList().Length ?? 0)
        + (gotNoRaceResponse?.GetInvocationList().Length ?? 0);
}
