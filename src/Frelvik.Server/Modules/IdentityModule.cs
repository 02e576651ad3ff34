using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Identity;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// Install identity: "auth/handshake.php" makes a new player and answers {"token": "..."},
/// the token the game then sends as "Authorization: Bearer" on every player request. Each
/// client address may hand shake only as fast as <see cref="HandshakeLimiter"/> allows; past
/// that it gets 429 with "Retry-After" and no player is made.
/// </summary>
internal sealed class IdentityModule : IServerModule
{
    public string Name => "identity";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "players and their bound claims", """
            CREATE TABLE players (
                player_id INTEGER PRIMARY KEY,
                token_hash TEXT NOT NULL UNIQUE,
                created_at_ms INTEGER NOT NULL);
            CREATE TABLE identity_claims (
                kind TEXT NOT NULL,
                value_hash TEXT NOT NULL,
                player_id INTEGER NOT NULL,
                PRIMARY KEY (kind, value_hash));
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(ServerHostRequestPaths.HandshakePath, Access.Open, runtime, Handshake);
    }

    private static JsonObject Handshake(GameRequest request)
    {
        var address = request.Http.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        if (request.Runtime.Handshakes.TryTake(address) is { } wait)
        {
            var seconds = (long)Math.Ceiling(wait.TotalSeconds);
            request.Http.Response.Headers.RetryAfter = Math.Max(1, seconds).ToString(CultureInfo.InvariantCulture);
            throw new RequestRefusedException(StatusCodes.Status429TooManyRequests, "too_many_requests", $"too many handshakes from {address}; no new player");
        }

        var token = IdentityStore.CreatePlayer(request.Runtime.Database, request.Runtime.NowMilliseconds);
        return new JsonObject { ["success"] = true, ["token"] = token };
    }
}
