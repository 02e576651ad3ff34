using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The lobby's endpoints: "GetMachineOrder.php" answers the machines of the lobby in order with
/// their unlock levels (the built-in machines of this build, <see cref="MachineOrder"/>).
/// </summary>
internal sealed class LobbyModule : IServerModule
{
    public string Name => "lobby";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(IEndpointRouteBuilder routes, ServerRuntime runtime)
    {
        routes.MapGamePost("GetMachineOrder.php", Access.Player, runtime, _ => MachineOrderReply());
    }

    private static JsonObject MachineOrderReply() => new()
    {
        ["lobbyMachines"] = Strings(MachineOrder.Machines.Select(m => m.Tag)),
        ["unlockLevels"] = Strings(MachineOrder.Machines.Select(m => m.UnlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture))),
        ["hotMachines"] = Strings(MachineOrder.Hot),
        ["newMachines"] = Strings(MachineOrder.New),
        ["featuredMachines"] = new JsonArray(),
        ["sneakpeekMachines"] = new JsonArray(),
        ["specialMissionsMachines"] = new JsonArray(),
    };

    private static JsonArray Strings(IEnumerable<string> values) => new(values.Select(v => (JsonNode?)JsonValue.Create(v)).ToArray());
}
