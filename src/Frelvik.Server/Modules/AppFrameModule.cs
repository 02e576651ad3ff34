using System.Text.Json.Nodes;
using Frelvik.Server.Content;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The app frame's endpoints: "login.php" lets every player in (or refuses every player with
/// the configured text and button label, <see cref="GameServerOptions.Login"/>), "getupdates.php"
/// answers the download address of the asked bundle from the content folder ("" when it has none)
/// and the SHA-256 of the archive (lower-case hex), which the game checks the download against.
/// The remote settings are the economy module's.
/// </summary>
internal sealed class AppFrameModule : IServerModule
{
    public string Name => "appframe";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("login.php", Access.Player, runtime, request => new JsonObject
        {
            ["isvalid"] = request.Runtime.Login.IsValid,
            ["text"] = request.Runtime.Login.Text,
            ["buttontext"] = request.Runtime.Login.ButtonText,
        });
        routes.MapGamePost("getupdates.php", Access.Player, runtime, GetUpdates);
    }

    private static JsonObject GetUpdates(GameRequest request)
    {
        var stage = request.Form.GetOrEmpty("stage");
        var fileName = stage + ContentFolder.BundleExtension;
        var path = request.Runtime.Content.Find(fileName);
        if (path is null)
        {
            // The bundle name is the game's own content name, not player data.
            var shown = ContentFolder.IsSafeName(fileName) ? fileName : "(refused name)";
            request.Runtime.Log.Warn("content", $"getupdates: no bundle {shown} in the content folder");
            return new JsonObject { ["url"] = string.Empty };
        }

        var local = request.Http.Connection;
        var url = $"{request.Http.Request.Scheme}://{local.LocalIpAddress}:{local.LocalPort}/{ContentModule.RoutePrefix}{Uri.EscapeDataString(fileName)}";
        return new JsonObject { ["url"] = url, ["sha256"] = ContentFolder.Sha256Of(path) };
    }
}
