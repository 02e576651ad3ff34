using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The open endpoints that need no player: the connectivity probe (GET "probe" → "ok") and
/// the server clock ("time/servertime.php" → {"serverTime": milliseconds since the Unix epoch}).
/// </summary>
internal sealed class ServerClockModule : IServerModule
{
    public string Name => "clock";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGet("/" + ServerHostRequestPaths.ProbePath, http => Results.Text("ok", "text/plain").ExecuteAsync(http));
        var clockPath = ServerHostRequestPaths.MainPath + ServerHostRequestPaths.ServerDateTimePath + ServerHostRequestPaths.ServerDateTimeRequestName;
        routes.MapGameGetOrPost(clockPath, Access.Open, runtime, ServerTime);
    }

    private static JsonObject ServerTime(GameRequest request) =>
        new() { [ServerHostRequestPaths.ServerDateTimeFieldName] = request.Runtime.NowMilliseconds };
}
