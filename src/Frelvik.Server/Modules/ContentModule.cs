/*
 * Hands out single files of the server's content folder, checking the name before the folder is
 * searched, so a bad name answers 400 and an unknown one 404.
 */
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>Serves content bundles: GET "content/{file}" for plain file names of the content folder (open).</summary>
internal sealed class ContentModule : IServerModule
{
    /// <summary>
    /// Other modules append a file name straight to this prefix, so the slash must stay at its end
    /// and none may lead.
    /// </summary>
    public const string RoutePrefix = "content/";

    public string Name => "content";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGet("/" + RoutePrefix + "{file}", http => Reply(http, runtime).ExecuteAsync(http));
    }

    private static IResult Reply(HttpContext http, ServerRuntime runtime)
    {
        var file = http.Request.RouteValues["file"] as string ?? string.Empty;
        if (!Content.ContentFolder.IsSafeName(file))
        {
            return JsonReplies.Error(http, StatusCodes.Status400BadRequest, "bad_file_name");
        }

        var path = runtime.Content.Find(file);
        // Range processing lets a client resume a broken download.
        return path is null
            ? JsonReplies.Error(http, StatusCodes.Status404NotFound, "not_found")
            : Results.File(path, "application/octet-stream", enableRangeProcessing: true);
    }
}
