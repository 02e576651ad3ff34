using System.Globalization;
using System.Net;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The pages a shared win links to (open, GET): "facebook/og.php?type=luckycall&amp;win=N" (and the
/// product skin's "fv_luckycall") answers a small HTML page whose title and link-preview tags name
/// the win. "win" must be a 64-bit integer; any other type or win is a 400 "bad_request". What the
/// page writes is HTML-escaped. The page shows; it credits nothing. "getfanpage.php" (open, GET) is
/// the game's fan page the menus open; its query (the device and the build) is neither written into
/// the page nor logged (the request log keeps paths only).
/// </summary>
internal sealed class SharePageModule : IServerModule
{
    public const string PagePath = "facebook/og.php";

    public const string FanPagePath = "getfanpage.php";

    private static readonly HashSet<string> LuckyCallTypes = new(StringComparer.Ordinal) { "luckycall", "fv_luckycall" };

    public string Name => "share pages";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGet("/" + PagePath, http =>
        {
            var page = Page(http.Request.Query["type"].ToString(), http.Request.Query["win"].ToString());
            var reply = page is null
                ? JsonReplies.Error(http, StatusCodes.Status400BadRequest, "bad_request")
                : Results.Content(page, "text/html; charset=utf-8");
            return reply.ExecuteAsync(http);
        });
        routes.MapGet("/" + FanPagePath, http => Results.Content(FanPage, "text/html; charset=utf-8").ExecuteAsync(http));
    }

    /// <summary>The fan page: the game's news and where to find its players, the same for everyone.</summary>
    public const string FanPage = """
        <!DOCTYPE html>
        <html>
        <head>
        <meta charset="utf-8">
        <title>Frelvik Slots - fan page</title>
        <meta property="og:type" content="website">
        <meta property="og:title" content="Frelvik Slots">
        </head>
        <body>
        <h1>Frelvik Slots</h1>
        <p>News of the casino: new machines every month, daily gifts in the lobby and races with players from all over the world.</p>
        <p>Spin with us, share your big wins and tell us what you would like to see next.</p>
        </body>
        </html>
        """;

    /// <summary>The page for a shared win of <paramref name="type"/>, or null when the type is not a share page's or the win is no 64-bit integer.</summary>
    public static string? Page(string type, string win)
    {
        if (!LuckyCallTypes.Contains(type) || !long.TryParse(win, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            return null;
        }

        var title = WebUtility.HtmlEncode($"I just won {amount.ToString("N0", CultureInfo.InvariantCulture)} coins on a Lucky Call!");
        var description = WebUtility.HtmlEncode("The phone rang on the reels of Frelvik: pick it up and the prize is yours. Come and spin with me!");
        var kind = WebUtility.HtmlEncode(type);
        return $"""
            <!DOCTYPE html>
            <html>
            <head>
            <meta charset="utf-8">
            <title>{title}</title>
            <meta property="og:type" content="website">
            <meta property="og:title" content="{title}">
            <meta property="og:description" content="{description}">
            <meta name="frelvik:share" content="{kind}">
            </head>
            <body>
            <h1>{title}</h1>
            <p>{description}</p>
            </body>
            </html>
            """;
    }
}
