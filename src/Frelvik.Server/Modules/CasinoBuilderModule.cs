using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Frelvik.Server.Casino;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// "casinoservice.php", the casino builder's service, for the token's player: "FETCH_STORAGE_DATA"
/// and "SAVE_STORAGE_DATA" keep the crate storage's copy (kept only above the stored counter, see
/// <see cref="CasinoDocuments"/>), "POST_LEADERBOARD" and "DISPLAY_LEADERBOARD" keep and show the
/// members leaderboard, "VISIT_CASINO" answers another player's casino document (the one its
/// "CASINO_DATA" pack of "playerprefssync.php" holds). Another casino is named only by the random
/// public casino id the server gave it (a row's "device_id"), never by a device id or token, and
/// no reply carries either.
/// </summary>
internal sealed partial class CasinoBuilderModule : IServerModule
{
    public const string ServicePath = "casinoservice.php";
    public const int TopPlayers = 50;
    private const string Category = "casino";

    public string Name => "casino";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "casino builder: public casino ids, members leaderboard and crate storage copies", """
            CREATE TABLE casino_players (
                player_id INTEGER PRIMARY KEY,
                public_id TEXT NOT NULL UNIQUE,
                name TEXT NOT NULL,
                members INTEGER,
                members_at_ms INTEGER NOT NULL DEFAULT 0,
                storage_json TEXT,
                storage_counter INTEGER,
                storage_at_ms INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX casino_players_by_members ON casino_players (members DESC, members_at_ms, player_id);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(ServicePath, Access.Player, runtime, request => request.Form.GetOrEmpty("action") switch
        {
            "FETCH_STORAGE_DATA" => FetchStorage(request),
            "SAVE_STORAGE_DATA" => SaveStorage(request),
            "POST_LEADERBOARD" => PostLeaderboard(request),
            "DISPLAY_LEADERBOARD" => DisplayLeaderboard(request),
            "VISIT_CASINO" => Visit(request),
            _ => Failure("unknown_action"),
        });
    }

    /// <summary>The stored storage copy with its counter; "-1" and no document while none is kept.</summary>
    private static JsonObject FetchStorage(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        using var command = connection.Command(
            "SELECT storage_json, storage_counter FROM casino_players WHERE player_id = $player AND storage_json IS NOT NULL;",
            ("$player", request.Player.PlayerId));
        using var reader = command.ExecuteReader();
        var data = new JsonObject { ["eventCounter"] = "-1" };
        if (reader.Read() && JsonNode.Parse(reader.GetString(0)) is JsonObject document)
        {
            data["eventCounter"] = Number(reader.GetInt64(1));
            data["storageJson"] = document;
        }

        return new JsonObject { ["success"] = true, ["data"] = data };
    }

    private static JsonObject SaveStorage(GameRequest request)
    {
        var playerId = request.Player.PlayerId;
        if (!CasinoDocuments.TryCounter(request.Form.Get("storageEventCounter"), out var counter))
        {
            return Refused(request, "bad_storage_counter");
        }

        if (CasinoDocuments.ReadDocument(request.Form.Get("storageJson"), "storageJson", CasinoDocuments.MaxStorageDocumentBytes) is not { } document)
        {
            return Refused(request, "bad_storage_document");
        }

        var text = document.ToJsonString();
        var now = request.Runtime.NowMilliseconds;
        var kept = request.Runtime.Database.Write(connection =>
        {
            EnsureRow(connection, playerId);
            return connection.Run(
                "UPDATE casino_players SET storage_json = $json, storage_counter = $counter, storage_at_ms = $now "
                + "WHERE player_id = $player AND (storage_counter IS NULL OR storage_counter < $counter);",
                ("$player", playerId), ("$json", text), ("$counter", counter), ("$now", now)) == 1;
        });
        return kept ? new JsonObject { ["success"] = true } : Refused(request, "stale_storage_counter");
    }

    /// <summary>A new public casino id: random, so it tells nothing of the player, the device or the token.</summary>
    private static string NewPublicId() => "c" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>Gives the player its casino row (a public id, the placeholder name, not on the board) when it has none.</summary>
    private static void EnsureRow(SqliteConnection connection, long playerId) =>
        connection.Run(
            "INSERT INTO casino_players (player_id, public_id, name) VALUES ($player, $public, $name) ON CONFLICT (player_id) DO NOTHING;",
            ("$player", playerId), ("$public", NewPublicId()), ("$name", CasinoDocuments.PlaceholderName));

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static JsonObject Refused(GameRequest request, string error)
    {
        request.Runtime.Log.Warn(Category, $"player {request.Player.PlayerId}: casino service request refused, nothing stored: {error}");
        return Failure(error);
    }

    private static JsonObject Failure(string error) => new() { ["success"] = false, ["error"] = error };
}
