using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The lobby's news stand ("getnewsstand.php"): its pages in order, each with its picture in the
/// content folder, served like the bundles ("content/newsstand_*.png"). A coin-store sale, a page
/// per machine of the lobby's list that has a news picture (in the lobby's order; the build's
/// machines only, so the game never holds a page back for a machine it lacks), the fan page as a
/// link and the daily bonus news without action. A page whose picture is missing is left out, so
/// the game never waits on a picture that cannot come.
/// </summary>
internal sealed class NewsStandModule : IServerModule
{
    public const string Path = "getnewsstand.php";
    public const string PicturePrefix = "newsstand_";
    public const string StorePicture = PicturePrefix + "store.png";
    public const string FanPagePicture = PicturePrefix + "fanpage.png";
    public const string DailyBonusPicture = PicturePrefix + "dailybonus.png";

    public string Name => "newsstand";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    /// <summary>A machine's news picture.</summary>
    public static string MachinePicture(string tag) => PicturePrefix + tag + ".png";

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(Path, Access.Player, runtime, Reply);
    }

    private static JsonObject Reply(GameRequest request)
    {
        var http = request.Http.Request;
        var origin = $"{http.Scheme}://{http.Host}{http.PathBase}/";
        var content = request.Runtime.Content;
        var pages = new JsonArray();

        void Add(string type, string picture, string promoId, string? field = null, string? value = null)
        {
            if (content.Find(picture) is null)
            {
                return;
            }

            var page = new JsonObject
            {
                ["type"] = type,
                ["imgurl"] = origin + ContentModule.RoutePrefix + picture,
                ["promoid"] = promoId,
            };
            if (field != null)
            {
                page[field] = value;
            }

            pages.Add(page);
        }

        Add("OPEN_STORE", StorePicture, "ns_coin_sale");
        foreach (var (tag, _) in request.Runtime.Economy.Lobby.Machines)
        {
            if (content.Find(tag + Content.ContentFolder.BundleExtension) is not null)
            {
                Add("OPEN_MACHINE", MachinePicture(tag), "ns_machine_" + tag, "machine", tag);
            }
        }

        Add("OPEN_URL", FanPagePicture, "ns_fan_page", "url", origin + SharePageModule.FanPagePath);
        Add("NO_CTA", DailyBonusPicture, "ns_daily_bonus");
        return new JsonObject { ["data"] = pages };
    }
}
