using System.Text;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "reportevent.php": stores one row per analytics event (its "event_tag" and every other
/// field as a JSON object of texts) for the calling player. The game ignores the reply. The
/// table is capped: past <see cref="ServerRuntime.MaxStoredEvents"/> rows each new event drops
/// the oldest (recent events are the useful ones, and reporting never fails), and one event
/// larger than <see cref="MaxEventBytes"/> is refused, so the table stays bounded in rows and bytes.
/// </summary>
internal sealed class AnalyticsModule : IServerModule
{
    /// <summary>Largest event kept: its tag and fields as stored, in UTF-8 bytes.</summary>
    public const int MaxEventBytes = 16 * 1024;

    // Set once the cap is first reached in this run, so that the log says so once, not per event.
    private int capReported;

    public string Name => "analytics";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "analytics events", """
            CREATE TABLE events (
                event_id INTEGER PRIMARY KEY,
                player_id INTEGER NOT NULL,
                event_tag TEXT NOT NULL,
                parameters_json TEXT NOT NULL,
                received_at_ms INTEGER NOT NULL);
            CREATE INDEX events_by_player ON events (player_id, event_id);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("reportevent.php", Access.Player, runtime, ReportEvent);
    }

    private JsonObject ReportEvent(GameRequest request)
    {
        var tag = request.Form.GetOrEmpty("event_tag");
        if (tag.Length == 0)
        {
            return new JsonObject { ["success"] = false, ["error"] = "missing_event_tag" };
        }

        var parameters = new JsonObject();
        foreach (var name in request.Form.Names.Where(n => n != "event_tag"))
        {
            parameters[name] = request.Form.Get(name);
        }

        var parametersJson = parameters.ToJsonString();
        if (Encoding.UTF8.GetByteCount(tag) + Encoding.UTF8.GetByteCount(parametersJson) > MaxEventBytes)
        {
            request.Runtime.Log.Warn("analytics", $"player {request.Player.PlayerId}: event over {MaxEventBytes} bytes refused");
            return new JsonObject { ["success"] = false, ["error"] = "event_too_large" };
        }

        var cap = request.Runtime.MaxStoredEvents;
        var dropped = request.Runtime.Database.Write(connection =>
        {
            connection.Run(
                "INSERT INTO events (player_id, event_tag, parameters_json, received_at_ms) VALUES ($player, $tag, $parameters, $now);",
                ("$player", request.Player.PlayerId),
                ("$tag", tag),
                ("$parameters", parametersJson),
                ("$now", request.Runtime.NowMilliseconds));
            // Ids only grow and only the oldest rows are ever removed, so the newest `cap` rows are those above newest - cap.
            var newest = (long)connection.Scalar("SELECT last_insert_rowid();")!;
            return connection.Run("DELETE FROM events WHERE event_id <= $cutoff;", ("$cutoff", newest - cap));
        });
        if (dropped > 0 && Interlocked.Exchange(ref capReported, 1) == 0)
        {
            request.Runtime.Log.Warn("analytics", $"the events table is at its cap of {cap}; each new event now drops the oldest");
        }

        return new JsonObject { ["success"] = true };
    }
}
