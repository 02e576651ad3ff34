using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// Gifts, the inbox and the collectors hub. No operator gifts or messages exist yet: "specialgift.php" answers
/// "isgift" false, and "getinbox.php" answers an empty "messages" list to a poll, refuses a
/// claim of a message it never sent, and approves a delete (deleting nothing is done). The
/// collectors' endpoints are in <c>RewardsModule_Collectors.cs</c>.
/// </summary>
internal sealed partial class RewardsModule : IServerModule
{
    public string Name => "rewards";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "collector cycles and their claims", """
            CREATE TABLE collector_cycles (
                player_id INTEGER NOT NULL,
                collector TEXT NOT NULL,
                claim_id TEXT NOT NULL,
                ready_at_ms INTEGER NOT NULL,
                amounts TEXT NOT NULL,
                sector INTEGER NOT NULL,
                collect_number INTEGER NOT NULL,
                streak_days INTEGER NOT NULL,
                last_claimed_ms INTEGER,
                PRIMARY KEY (player_id, collector));
            CREATE TABLE collector_claims (
                player_id INTEGER NOT NULL,
                claim_id TEXT NOT NULL,
                collector TEXT NOT NULL,
                amount INTEGER NOT NULL,
                claimed_at_ms INTEGER NOT NULL,
                PRIMARY KEY (player_id, claim_id));
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("specialgift.php", Access.Player, runtime, _ => new JsonObject { ["isgift"] = false });
        routes.MapGamePost("getinbox.php", Access.Player, runtime, Inbox);
        MapCollectors(routes, runtime);
    }

    private static JsonObject Inbox(GameRequest request) => request.Form.GetOrEmpty("action") switch
    {
        "CLAIM" => new JsonObject { ["approved"] = false, ["reason"] = "This message is no longer available." },
        "DELETE" => new JsonObject { ["approved"] = true, ["reason"] = string.Empty },
        _ => new JsonObject { ["messages"] = new JsonArray() },
    };
}
