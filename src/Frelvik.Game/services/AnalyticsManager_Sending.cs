using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;

namespace Frelvik.Game.Services;

public sealed partial class AnalyticsManager
{
    /// <summary>The game server's event endpoint.</summary>
    public const string REPORT_EVENT_URL = "reportevent.php";

    /// <summary>The endpoint of <see cref="ReportSocialPlayerStatistics"/>.</summary>
    public const string PLAYER_STATISTICS_URL = "PlayerStatistics.php";

    // True while an error report is being sent: its own failure, or an error logged meanwhile, is only written to the console.
    private bool reportingError;

    /// <summary>
    /// The step every report ends in: one bare request ("event_tag", the event's entries, then the
    /// shared and then the persistent parameters whose keys the event lacks; a key in both maps goes
    /// twice, shared value first; null keys or values left out by the request) posted to
    /// "reportevent.php" with the reply ignored, then the forwarding of the event's own map. No
    /// request is made while no game server is set (offline). A failure ends the report: it is
    /// written to the console and reported as one "ERROR_EVENT"; a failing error report is only written.
    /// </summary>
    private void reportEventToDataBase(string event_tag, IEnumerable<KeyValuePair<string, string?>> parameters)
    {
        var own = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        try
        {
            foreach (var (key, value) in parameters)
            {
                own[key] = value;
            }

            Keep(event_tag, own);
            if (ServerRequest.Host.ValueOrNull?.HOST != null)
            {
                var request = ServerRequest.createRequest();
                request.addField("event_tag", event_tag);
                request.addFields(own);
                AddMissing(request, sharedParameters, own);
                AddMissing(request, persistentSharedParmeters, own);
                request.sendRequest(REPORT_EVENT_URL, _ => { });
            }

            ReportToExternalAnalyticsServices(event_tag, own);
        }
        catch (Exception ex)
        {
            ReportFailure(event_tag, ex);
        }
    }

    // A failed report is written to the console and reported as one "ERROR_EVENT"; a failed error report is only written.
    private void ReportFailure(string event_tag, Exception ex)
    {
        googleAnalytics.logEvent("reportEvent crash AnalyticsManager");
        LogManager.instance?.LogError("reportEvent crash AnalyticsManager: " + ex.Message);
        if (!reportingError && event_tag != ERROR_EVENT)
        {
            OnError(ex, false);
        }
    }

    private static void AddMissing(ServerRequest request, OrderedDictionary<string, string> group, OrderedDictionary<string, string?> own)
    {
        foreach (var (key, value) in group)
        {
            if (!own.ContainsKey(key))
            {
                request.addField(key, value);
            }
        }
    }

    /// <summary>Posts a statistics record ("action", then the map's entries) to "PlayerStatistics.php"; no shared parameters, no forwarding.</summary>
    public void ReportSocialPlayerStatistics(string action, IEnumerable<KeyValuePair<string, string?>>? parameters)
    {
        googleAnalytics.logEvent(action);
        try
        {
            if (ServerRequest.Host.ValueOrNull?.HOST == null)
            {
                return;
            }

            var request = ServerRequest.createRequest();
            request.addField("action", action);
            request.addFields(parameters ?? []);
            request.sendRequest(PLAYER_STATISTICS_URL, _ => { });
        }
        catch (Exception ex)
        {
            ReportFailure(action, ex);
        }
    }
}
