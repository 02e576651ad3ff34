using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The machine features' requests. "getRandomPlayerForPvp.php" (a player's token) answers the duel's
/// rival as a one-element array, [{"image": address}]: one of the built-in portraits, served from the
/// open content route of this server.
/// </summary>
internal sealed class SideExperienceModule : IServerModule
{
    public const string RivalPath = "getRandomPlayerForPvp.php";

    /// <summary>The portraits in the content folder a rival is drawn from.</summary>
    public static readonly string[] Portraits = ["pvp_rival_1.png", "pvp_rival_2.png", "pvp_rival_3.png", "pvp_rival_4.png"];

    public string Name => "sideexperiences";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime) =>
        routes.MapGamePostArray(RivalPath, Access.Player, runtime, Rival);

    private static JsonArray Rival(GameRequest request)
    {
        var http = request.Http.Request;
        var portrait = Portraits[Random.Shared.Next(Portraits.Length)];
        var address = $"{http.Scheme}://{http.Host}{http.PathBase}/{ContentModule.RoutePrefix}{portrait}";
        return [new JsonObject { ["image"] = address }];
    }
}
