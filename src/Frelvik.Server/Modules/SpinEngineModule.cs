using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The spin engine's endpoints. "getgameconstants.php" answers the odds of the machine its
/// "stage_name" names, when the machine odds list it (every set, the added symbols and the
/// features' odds), and "override" false otherwise, so the machine keeps the odds it has.
/// "GetRemoteOdds.php" keeps every player on the "default" odds set. No endpoint here credits
/// coins: respins and other feature follow-ups are played by the game without a stake.
/// </summary>
internal sealed class SpinEngineModule : IServerModule
{
    public string Name => "spinengine";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("getgameconstants.php", Access.Player, runtime, request =>
            runtime.MachineOdds.ReplyFor(request.Form.Get("stage_name")));
        routes.MapGamePost("GetRemoteOdds.php", Access.Player, runtime, _ =>
            new JsonObject { ["oddsSet"] = "default", ["spinsCount"] = 0 });
    }
}
