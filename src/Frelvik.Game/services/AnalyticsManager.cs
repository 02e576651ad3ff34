using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Services;

// stub: records the reports; event delivery to the server and the analytics services comes with analytics
/// <summary>Event reporting with the standard parameters of <see cref="player"/>.</summary>
public sealed class AnalyticsManager : IAnalytics
{
    /// <summary>The race id of a spin that belongs to no race.</summary>
    public const string NoRace = "N/A";

    private const string RACE_ID_PARAMETER = "race_id";

    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private readonly List<(string EventTag, OrderedDictionary<string, string?> Parameters)> reported = [];
    private readonly Dictionary<string, string> persistentParameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> sharedParameters = new(StringComparer.Ordinal);

    /// <summary>Where the single analytics manager is kept.</summary>
    public static readonly ServiceSlot<AnalyticsManager> Slot = new("AnalyticsManager.sharedManager");

    /// <summary>The single analytics manager; installed by the host (or a test).</summary>
    public static AnalyticsManager sharedManager => Slot.Value;

    /// <summary>The player whose standard parameters reports carry.</summary>
    public IPlayer? player { get; set; }

    /// <summary>Every report so far, in order, with its parameters (a null map recorded as empty).</summary>
    public IReadOnlyList<(string EventTag, OrderedDictionary<string, string?> Parameters)> Reported => reported;

    /// <summary>Parameters kept across stages ("session_id", "device_language" …).</summary>
    public IReadOnlyDictionary<string, string> PersistentParameters => persistentParameters;

    /// <summary>Parameters of the open stage; cleared at every stage switch.</summary>
    public IReadOnlyDictionary<string, string> SharedParameters => sharedParameters;

    public void setPersistentSharedParameter(string key, string value) => persistentParameters[key] = value;

    /// <summary>Drops a kept parameter; one not set is no error.</summary>
    public void removePersistentSharedParameter(string key) => persistentParameters.Remove(key);

    public void setSharedParameter(string key, string value) => sharedParameters[key] = value;

    /// <summary>Clears the stage-scoped parameters; the persistent ones stay.</summary>
    public void ClearSharedParameters() => sharedParameters.Clear();

    /// <summary>The user properties set so far, by name (the last value wins).</summary>
    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    /// <summary>Sets a user property of the analytics services.</summary>
    public void setUserProperty(string name, string value) => userProperties[name] = value;

    public void reportEvent(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters)
    {
        var copy = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (key, value) in parameters ?? [])
        {
            copy[key] = value;
        }

        reported.Add((event_tag, copy));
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

    public void reportEventWithStandardParameters(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters = null)
    {
        if (player == null)
        {
            reportEvent(event_tag, parameters);
            return;
        }

        reportEvent(event_tag, Reporter.makeStandardReportWithParameters(player, parameters ?? []));
    }
}
