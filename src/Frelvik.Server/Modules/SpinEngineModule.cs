using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The spin engine's endpoints. This server sends no odds of its own: "getgameconstants.php"
/// answers "override" false (the machine keeps the odds it has) and "GetRemoteOdds.php"
/// keeps every player on the "default" odds set.
/// </summary>
internal sealed class SpinEngineModule : IServerModule
{
    public string Name => "spinengine";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(IEndpointRouteBuilder routes, ServerRuntime runtime)
    {
        routes.MapGamePost("getgameconstants.php", Access.Player, runtime, _ =>
            new JsonObject { ["override"] = false, ["odds_id"] = "DEFAULT" });
        routes.MapGamePost("GetRemoteOdds.php", Access.Player, runtime, _ =>
            new JsonObject { ["oddsSet"] = "default", ["spinsCount"] = 0 });
    }
}
