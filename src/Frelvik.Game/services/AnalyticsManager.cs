using Frelvik.Game.App;
using Frelvik.Game.Players;

namespace Frelvik.Game.Services;

// stub: records the reports; event delivery to the server and the analytics services comes with analytics
/// <summary>Event reporting with the standard parameters of <see cref="player"/>.</summary>
public sealed class AnalyticsManager
{
    private static AnalyticsManager? instance;
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private readonly List<(string EventTag, OrderedDictionary<string, string?> Parameters)> reported = [];
    private readonly Dictionary<string, string> persistentParameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> sharedParameters = new(StringComparer.Ordinal);

    /// <summary>The single analytics manager, created on first use; the host or a test may install another.</summary>
    public static AnalyticsManager sharedManager
    {
        get => instance ??= new AnalyticsManager();
        set => instance = value;
    }

    /// <summary>The player whose standard parameters reports carry.</summary>
    public IPlayer? player { get; set; }

    /// <summary>Every report so far, in order, with its parameters (a null map recorded as empty).</summary>
    public IReadOnlyList<(string EventTag, OrderedDictionary<string, string?> Parameters)> Reported => reported;

    /// <summary>Parameters kept across stages ("session_id", "device_language" …).</summary>
    public IReadOnlyDictionary<string, string> PersistentParameters => persistentParameters;

    /// <summary>Parameters of the open stage; cleared at every stage switch.</summary>
    public IReadOnlyDictionary<string, string> SharedParameters => sharedParameters;

    public void setPersistentSharedParameter(string key, string value) => persistentParameters[key] = value;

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
