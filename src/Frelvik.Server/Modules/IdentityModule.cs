using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Identity;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// Install identity: "auth/handshake.php" makes a new player and answers {"token": "..."},
/// the token the game then sends as "Authorization: Bearer" on every player request. A
/// handshake that names its install ("install_id") and finds the player an earlier handshake of
/// that install made, while no request has used it yet, gets a fresh token for that player
/// instead of a new one (an install killed before it kept its token leaves no stray player).
/// Each client address may hand shake only as fast as <see cref="HandshakeLimiter"/> allows;
/// past that it gets 429 with "Retry-After" and no player is made.
/// </summary>
internal sealed class IdentityModule : IServerModule
{
    /// <summary>The handshake's field naming the install (the game's random install id).</summary>
    public const string InstallIdField = "install_id";

    /// <summary>The longest install id a handshake may name.</summary>
    public const int MaxInstallIdLength = 128;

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
        new(2, "the players handshakes made for an install, while unused", """
            CREATE TABLE unused_players (
                install_hash TEXT PRIMARY KEY,
                player_id INTEGER NOT NULL UNIQUE);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(ServerHostRequestPaths.HandshakePath, Access.Open, runtime, Handshake);
    }

    private static JsonObject Handshake(GameRequest request)
    {
        var installId = request.Form.GetOrEmpty(InstallIdField);
        if (installId.Length > MaxInstallIdLength)
        {
            throw new RequestRefusedException(StatusCodes.Status400BadRequest, "bad_request", $"a handshake's install id of {installId.Length} characters (at most {MaxInstallIdLength}); no player");
        }

        var address = request.Http.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        if (request.Runtime.Handshakes.TryTake(address) is { } wait)
        {
            var seconds = (long)Math.Ceiling(wait.TotalSeconds);
            request.Http.Response.Headers.RetryAfter = Math.Max(1, seconds).ToString(CultureInfo.InvariantCulture);
            throw new RequestRefusedException(StatusCodes.Status429TooManyRequests, "too_many_requests", $"too many handshakes from {address}; no new player");
        }

        var installHash = installId.Length == 0 ? null : TokenHash.Of(installId);
        var (token, reused) = IdentityStore.CreatePlayer(request.Runtime.Database, request.Runtime.NowMilliseconds, installHash);
        if (reused is { } playerId)
        {
            request.Runtime.Log.Info("identity", $"handshake: the install's unused player {playerId} gets a new token");
        }

        return new JsonObject { ["success"] = true, ["token"] = token };
    }
}
