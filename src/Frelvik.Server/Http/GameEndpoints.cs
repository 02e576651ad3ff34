using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Identity;

namespace Frelvik.Server.Http;

/// <summary>
/// Maps one game endpoint: a form POST answered with a JSON object. The wrapper reads the
/// form (last value wins), checks the caller's token when the endpoint needs a player, and
/// writes the handler's object; handlers only compute the reply. Routes are plain request
/// delegates (no parameter binding built at run time), so they work the same in a program
/// compiled ahead of time.
/// </summary>
internal static class GameEndpoints
{
    public static void MapGamePost(
        this ServerRoutes routes,
        string path,
        Access access,
        ServerRuntime runtime,
        Func<GameRequest, JsonObject> handler) =>
        routes.MapMethods("/" + path.TrimStart('/'), ["POST"], Handler(access, runtime, handler));

    /// <summary>As <see cref="MapGamePost"/>, for an endpoint that writes its reply itself (one rendered ahead).</summary>
    public static void MapGamePostResult(
        this ServerRoutes routes,
        string path,
        Access access,
        ServerRuntime runtime,
        Func<GameRequest, IResult> handler) =>
        routes.MapMethods("/" + path.TrimStart('/'), ["POST"], http => HandleAsync(http, access, runtime, handler));

    /// <summary>As <see cref="MapGamePost"/>, but answering GET too (for callers that ask without fields).</summary>
    public static void MapGameGetOrPost(
        this ServerRoutes routes,
        string path,
        Access access,
        ServerRuntime runtime,
        Func<GameRequest, JsonObject> handler) =>
        routes.MapMethods("/" + path.TrimStart('/'), ["GET", "POST"], Handler(access, runtime, handler));

    /// <summary>As <see cref="MapGamePost"/>, for an endpoint whose reply is a JSON array.</summary>
    public static void MapGamePostArray(
        this ServerRoutes routes,
        string path,
        Access access,
        ServerRuntime runtime,
        Func<GameRequest, JsonArray> handler) =>
        routes.MapMethods("/" + path.TrimStart('/'), ["POST"], ArrayHandler(access, runtime, handler));

    private static RequestDelegate ArrayHandler(Access access, ServerRuntime runtime, Func<GameRequest, JsonArray> handler) =>
        http => HandleAsync(http, access, runtime, request => JsonReplies.Array(handler(request)));

    private static RequestDelegate Handler(Access access, ServerRuntime runtime, Func<GameRequest, JsonObject> handler) =>
        http => HandleAsync(http, access, runtime, request => JsonReplies.Object(handler(request)));

    private static async Task HandleAsync(HttpContext http, Access access, ServerRuntime runtime, Func<GameRequest, IResult> handler) =>
        await (await ReplyAsync(http, access, runtime, handler)).ExecuteAsync(http);

    private static async Task<IResult> ReplyAsync(HttpContext http, Access access, ServerRuntime runtime, Func<GameRequest, IResult> handler)
    {
        var form = await FormFields.ReadAsync(http.Request, http.RequestAborted);
        PlayerIdentity? player = null;
        if (access == Access.Player)
        {
            var check = IdentityCheck.Run(runtime.Database, runtime.Identities, http.Request.Headers.Authorization.ToString(), form);
            if (check.Player is null)
            {
                return JsonReplies.Error(http, StatusCodes.Status401Unauthorized, check.Refusal ?? "unauthorized");
            }

            player = check.Player;
        }

        return handler(new GameRequest(http, form, player, runtime));
    }
}
