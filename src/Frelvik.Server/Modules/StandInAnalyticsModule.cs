using System.Text;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "standin/analytics.php": where the desktop's stand-ins for the outside analytics services (the
/// analytics service "firebase" and the attribution service "adjust") leave their calls, one row
/// each: the service, the call, the user id the analytics stand-in was given (empty for the
/// attribution service) and every other field as a JSON object of texts. No game protocol: no
/// token, no standard fields; the stand-ins ignore the reply. Bounded like the events table: past
/// <see cref="ServerRuntime.MaxStoredEvents"/> rows each new call drops the oldest, and a call over
/// <see cref="AnalyticsModule.MaxEventBytes"/> is refused.
/// </summary>
internal sealed class StandInAnalyticsModule : IServerModule
{
    /// <summary>The services whose stand-ins may call.</summary>
    public static readonly IReadOnlySet<string> Services = new HashSet<string>(StringComparer.Ordinal) { "firebase", "adjust" };

    /// <summary>Longest call name accepted.</summary>
    public const int MaxCallLength = 40;

    public string Name => "standin-analytics";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "outside analytics stand-in calls", """
            CREATE TABLE standin_analytics_calls (
                call_id INTEGER PRIMARY KEY,
                service TEXT NOT NULL,
                call TEXT NOT NULL,
                user_id TEXT NOT NULL,
                arguments_json TEXT NOT NULL,
                received_at_ms INTEGER NOT NULL);
            CREATE INDEX standin_analytics_calls_by_service ON standin_analytics_calls (service, call_id);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("standin/analytics.php", Access.Open, runtime, Record);
    }

    private static JsonObject Record(GameRequest request)
    {
        var service = request.Form.GetOrEmpty("service");
        var call = request.Form.GetOrEmpty("call");
        if (!Services.Contains(service))
        {
            return new JsonObject { ["success"] = false, ["error"] = "unknown_service" };
        }

        if (call.Length == 0 || call.Length > MaxCallLength)
        {
            return new JsonObject { ["success"] = false, ["error"] = "bad_call" };
        }

        var arguments = new JsonObject();
        foreach (var name in request.Form.Names.Where(n => n is not ("service" or "call" or "user_id")))
        {
            arguments[name] = request.Form.Get(name);
        }

        var userId = request.Form.GetOrEmpty("user_id");
        var argumentsJson = arguments.ToJsonString();
        if (Encoding.UTF8.GetByteCount(userId) + Encoding.UTF8.GetByteCount(argumentsJson) > AnalyticsModule.MaxEventBytes)
        {
            request.Runtime.Log.Warn("standin", $"{service} {call}: call over {AnalyticsModule.MaxEventBytes} bytes refused");
            return new JsonObject { ["success"] = false, ["error"] = "call_too_large" };
        }

        var cap = request.Runtime.MaxStoredEvents;
        request.Runtime.Database.Write(connection =>
        {
            connection.Run(
                "INSERT INTO standin_analytics_calls (service, call, user_id, arguments_json, received_at_ms) VALUES ($service, $call, $user, $arguments, $now);",
                ("$service", service),
                ("$call", call),
                ("$user", userId),
                ("$arguments", argumentsJson),
                ("$now", request.Runtime.NowMilliseconds));
            var newest = (long)connection.Scalar("SELECT last_insert_rowid();")!;
            return connection.Run("DELETE FROM standin_analytics_calls WHERE call_id <= $cutoff;", ("$cutoff", newest - cap));
        });
        return new JsonObject { ["success"] = true };
    }
}
