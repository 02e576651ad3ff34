using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Services;

/// <summary>
/// The game's one analytics reporter. Every report is a named event with text parameters, sent as
/// one bare POST to "reportevent.php": "event_tag" first, then the event's own parameters, the
/// shared parameters of the open stage (at most 6 keys) and the persistent ones of the run, each
/// group skipping keys the event carries itself (<see cref="reportEventToDataBase"/>). A few events
/// are then forwarded to the outside analytics services. Error logs and unhandled exceptions become
/// "ERROR_EVENT" reports once <see cref="RegisterErrorHooks"/> ran. Fire and forget: replies are
/// ignored and nothing is retried or kept. Loop thread only, except the unhandled-exception hook.
/// </summary>
public sealed partial class AnalyticsManager : IAnalytics
{
    /// <summary>The race id of a spin that belongs to no race.</summary>
    public const string NoRace = "N/A";

    /// <summary>The tag of error reports.</summary>
    public const string ERROR_EVENT = "ERROR_EVENT";

    /// <summary>A new shared key is accepted while the map holds no more than this many entries.</summary>
    public const int maxSharedParamets = 5;

    /// <summary>How many recent reports <see cref="Reported"/> keeps; older ones are dropped first.</summary>
    public const int MaxKeptReports = 2000;

    private const string RACE_ID_PARAMETER = "race_id";

    /// <summary>Where the single analytics manager is kept.</summary>
    public static readonly ServiceSlot<AnalyticsManager> Slot = new("AnalyticsManager.sharedManager");

    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private readonly List<(string EventTag, OrderedDictionary<string, string?> Parameters)> reported = [];
    private readonly OrderedDictionary<string, string> persistentSharedParmeters = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, string> sharedParameters = new(StringComparer.Ordinal);

    /// <summary>The single analytics manager; installed by the host (or a test).</summary>
    public static AnalyticsManager sharedManager => Slot.Value;

    /// <summary>The old analytics bridge, handed event names; it does nothing with them.</summary>
    public GoogleAnalyticBridge googleAnalytics { get; } = new();

    /// <summary>The player whose standard parameters reports carry.</summary>
    public IPlayer? player { get; set; }

    /// <summary>The recent reports, oldest first, each with the parameters of its event (a null map recorded as empty; no shared or persistent ones).</summary>
    public IReadOnlyList<(string EventTag, OrderedDictionary<string, string?> Parameters)> Reported => reported;

    /// <summary>Parameters kept across stages ("session_id", "device_language", "race_id"), in insertion order.</summary>
    public IReadOnlyDictionary<string, string> PersistentParameters => persistentSharedParmeters;

    /// <summary>Parameters of the open stage, in insertion order; cleared at every stage switch.</summary>
    public IReadOnlyDictionary<string, string> SharedParameters => sharedParameters;

    /// <summary>The user properties set so far, by name (the last value wins).</summary>
    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    public void setPlayer(IPlayer newPlayer) => player = newPlayer;

    /// <summary>Adds or replaces a parameter sent with every event for the rest of the run.</summary>
    public void setPersistentSharedParameter(string key, string value) => persistentSharedParmeters[key] = value;

    /// <summary>Drops a kept parameter; one not set is no error.</summary>
    public void removePersistentSharedParameter(string key) => persistentSharedParmeters.Remove(key);

    /// <summary>
    /// Sets a parameter of the open stage: an existing key keeps its place with the new value; a new
    /// key is refused with a warning once the map holds more than <see cref="maxSharedParamets"/> entries.
    /// </summary>
    public void setSharedParameter(string key, string value)
    {
        if (!sharedParameters.ContainsKey(key) && sharedParameters.Count > maxSharedParamets)
        {
            LogManager.instance?.LogWarnning("AnalyticsManager::Tried to insert a Shared Parameter passed max shared parameters using key:" + key);
            return;
        }

        sharedParameters[key] = value;
    }

    /// <summary>Drops a parameter of the open stage; <paramref name="value"/> is not looked at.</summary>
    public void removeSharedParameter(string key, string? value = null) => sharedParameters.Remove(key);

    /// <summary>Clears the stage-scoped parameters; the persistent ones stay.</summary>
    public void ClearSharedParameters() => sharedParameters.Clear();

    /// <summary>Sets a user property of the outside analytics service (the loyalty values on every change).</summary>
    public void setUserProperty(string name, string value)
    {
        userProperties[name] = value;
        FirebaseAnalyticsManager.SetUserProperty(name, value);
    }

    /// <summary>Reports an event with exactly <paramref name="parameters"/> (null: none).</summary>
    public void reportEvent(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters)
    {
        googleAnalytics.logEvent(event_tag);
        reportEventToDataBase(event_tag, parameters ?? []);
    }

    /// <summary>
    /// Reports an event with the standard analytics parameters of <see cref="player"/> first and then
    /// the caller's entries whose keys are not standard keys (the standard value wins). Without a
    /// player only the caller's entries are sent.
    /// </summary>
    public void reportEventWithStandardParameters(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters = null)
    {
        IEnumerable<KeyValuePair<string, string?>> report;
        try
        {
            report = player == null
                ? parameters ?? []
                : parameters == null ? Reporter.makeStandardReport(player) : Reporter.makeStandardReportWithParameters(player, parameters);
        }
        catch (Exception ex)
        {
            ReportFailure(event_tag, ex);
            return;
        }

        reportEventToDataBase(event_tag, report);

        googleAnalytics.logEvent(event_tag);
    }

    /// <summary>
    /// One ended spin, gamble or spin-like reward: the event "SPIN" with the spin report of the
    /// values (the standard parameters of <see cref="player"/> first, when one is set), and
    /// "race_id" only when the race id is not "N/A".
    /// </summary>
    public void ReportSpin(
        bool autoSpin, long winAmount, int lines, long total_bet, string? odds_id, string? spin_tag, long tier,
        float addedTierPremiumBalance, string? oddsTypeForSpin, string? race_id, long original_bet)
    {
        var report = player is null ? new OrderedDictionary<string, string?>(StringComparer.Ordinal) : Reporter.makeStandardReport(player);
        Reporter.appendSpinFields(report, autoSpin, winAmount, lines, total_bet, odds_id, spin_tag, original_bet, addedTierPremiumBalance, (int)tier, oddsTypeForSpin);
        if (race_id != NoRace)
        {
            report[RACE_ID_PARAMETER] = race_id;
        }

        reportEvent(Reporter.SPIN_EVENT_TAG, report);
    }

    /// <summary>Hands a timing name to the old bridge; nothing else.</summary>
    public void LogTimingEvent(string action) => googleAnalytics.logTimingEvent(action);

    private void Keep(string event_tag, OrderedDictionary<string, string?> parameters)
    {
        reported.Add((event_tag, parameters));
        if (reported.Count > MaxKeptReports)
        {
            reported.RemoveAt(0);
        }
    }
}
