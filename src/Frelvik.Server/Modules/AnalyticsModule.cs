using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "reportevent.php": stores one row per analytics event (its "event_tag" and every other
/// field as a JSON object of texts) for the calling player. The game ignores the reply.
/// </summary>
internal sealed class AnalyticsModule : IServerModule
{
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

    public void MapEndpoints(IEndpointRouteBuilder routes, ServerRuntime runtime)
    {
        routes.MapGamePost("reportevent.php", Access.Player, runtime, ReportEvent);
    }

    private static JsonObject ReportEvent(GameRequest request)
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

        using var connection = request.Runtime.Database.Connect();
        connection.Run(
            "INSERT INTO events (player_id, event_tag, parameters_json, received_at_ms) VALUES ($player, $tag, $parameters, $now);",
            ("$player", request.Player.PlayerId),
            ("$tag", tag),
            ("$parameters", parameters.ToJsonString()),
            ("$now", request.Runtime.NowMilliseconds));
        return new JsonObject { ["success"] = true };
    }
}
