using System.Text.Json.Nodes;

namespace Frelvik.Server.Http;

/// <summary>The JSON replies every endpoint shares: a handler's object, and the error object {"error": code}.</summary>
internal static class JsonReplies
{
    public static IResult Object(JsonObject body, int status = StatusCodes.Status200OK) => new JsonObjectResult(body, status);

    /// <summary>A handler's array as the reply.</summary>
    public static IResult Array(JsonArray body) => new JsonObjectResult(body, StatusCodes.Status200OK);

    public static IResult Error(HttpContext context, int status, string code)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (status == StatusCodes.Status401Unauthorized)
        {
            context.Response.Headers.WWWAuthenticate = "Bearer";
        }

        return Object(new JsonObject { ["success"] = false, ["error"] = code }, status);
    }
}
