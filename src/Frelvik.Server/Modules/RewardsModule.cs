using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// Gifts and the inbox. No operator gifts or messages exist yet: "specialgift.php" answers
/// "isgift" false, and "getinbox.php" answers an empty "messages" list to a poll, refuses a
/// claim of a message it never sent, and approves a delete (deleting nothing is done).
/// </summary>
internal sealed class RewardsModule : IServerModule
{
    public string Name => "rewards";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("specialgift.php", Access.Player, runtime, _ => new JsonObject { ["isgift"] = false });
        routes.MapGamePost("getinbox.php", Access.Player, runtime, Inbox);
    }

    private static JsonObject Inbox(GameRequest request) => request.Form.GetOrEmpty("action") switch
    {
        "CLAIM" => new JsonObject { ["approved"] = false, ["reason"] = "This message is no longer available." },
        "DELETE" => new JsonObject { ["approved"] = true, ["reason"] = string.Empty },
        _ => new JsonObject { ["messages"] = new JsonArray() },
    };
}
