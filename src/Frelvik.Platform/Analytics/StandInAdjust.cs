using System.Globalization;

namespace Frelvik.Platform.Analytics;

/// <summary>
/// The desktop's attribution SDK: it keeps no state of its own beyond being started, and hands every
/// call to <see cref="StandInAnalyticsCalls"/> under the service "adjust". Events tracked before
/// <see cref="Start"/> are dropped, as the real SDK drops them. Loop thread only.
/// </summary>
public sealed class StandInAdjust : IAdjustSdk
{
    public const string Service = "adjust";

    private readonly StandInAnalyticsCalls calls;

    public StandInAdjust(StandInAnalyticsCalls calls)
    {
        ArgumentNullException.ThrowIfNull(calls);
        this.calls = calls;
    }

    public bool Started { get; private set; }

    public void Start(string appToken, bool production)
    {
        Started = true;
        calls.Record(Service, "start", [new("app_token", appToken ?? string.Empty), new("environment", production ? "production" : "sandbox")]);
    }

    public void TrackEvent(string eventToken, double? revenue = null, string? currency = null)
    {
        if (!Started)
        {
            return;
        }

        List<KeyValuePair<string, string>> arguments = [new("event_token", eventToken ?? string.Empty)];
        if (revenue is { } amount)
        {
            arguments.Add(new("revenue", amount.ToString("R", CultureInfo.InvariantCulture)));
            arguments.Add(new("currency", currency ?? string.Empty));
        }

        calls.Record(Service, "track_event", arguments);
    }
}
