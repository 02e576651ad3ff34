using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The bonus selection's endpoint: the base address of the selectable bonus games' icons (each at
/// that address + "/" + bonus name + ".png"). The settings' "bonusesImagesAddress" when set, else
/// this server's content folder, where the icons are served as content files. It credits nothing.
/// </summary>
internal sealed class BonusesModule : IServerModule
{
    public const string ImagesPath = "SlotFrelvik/BonusesImages/getbonusesimages.php";

    public string Name => "bonuses";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(ImagesPath, Access.Player, runtime, request =>
        {
            var configured = request.Runtime.Economy.Lobby.BonusesImagesAddress;
            var address = configured.Length > 0
                ? configured
                : $"{request.Http.Request.Scheme}://{request.Http.Request.Host}/{ContentModule.RoutePrefix.TrimEnd('/')}";
            return new JsonObject { ["bonusesImagesAddress"] = address };
        });
    }
}
