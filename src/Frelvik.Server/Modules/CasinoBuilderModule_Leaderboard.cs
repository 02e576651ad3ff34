using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Casino;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// The members leaderboard and visits of "casinoservice.php". A casino is on the board from its
/// first post; the board is ordered by members (most first), then by who reached that count first.
/// A row carries its plain-text name, members, rank, the public casino id as "device_id" and an
/// empty "fbid".
/// </summary>
internal sealed partial class CasinoBuilderModule
{
    private const string RankedRows = """
        SELECT public_id, name, members, ROW_NUMBER() OVER (ORDER BY members DESC, members_at_ms, player_id) AS rank, player_id
        FROM casino_players WHERE members IS NOT NULL
        """;

    /// <summary>Keeps the posted member count (a non-negative 32-bit integer, else refused) and the name.</summary>
    private static JsonObject PostLeaderboard(GameRequest request)
    {
        if (!int.TryParse(request.Form.Get("members"), NumberStyles.None, CultureInfo.InvariantCulture, out var members))
        {
            return Refused(request, "bad_members");
        }

        var playerId = request.Player.PlayerId;
        var name = CasinoDocuments.PlainName(request.Form.Get("playerName"));
        var now = request.Runtime.NowMilliseconds;
        request.Runtime.Database.Write(connection =>
        {
            EnsureRow(connection, playerId);

            // The time a count was reached changes only with the count, so a repeated post keeps its place.
            return connection.Run(
                "UPDATE casino_players SET name = $name, members_at_ms = CASE WHEN members IS $members THEN members_at_ms ELSE $now END, members = $members "
                + "WHERE player_id = $player;",
                ("$player", playerId), ("$name", name), ("$members", members), ("$now", now));
        });
        return new JsonObject { ["success"] = true };
    }

    /// <summary>The top <see cref="TopPlayers"/> casinos, best first, and the player's own row (rank past the board while it never posted).</summary>
    private static JsonObject DisplayLeaderboard(GameRequest request)
    {
        var playerId = request.Player.PlayerId;
        request.Runtime.Database.Write(connection =>
        {
            EnsureRow(connection, playerId);
            return true;
        });

        using var connection = request.Runtime.Database.Connect();
        var top = new JsonArray();
        using (var command = connection.Command(RankedRows + " ORDER BY rank LIMIT $top;", ("$top", TopPlayers)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                top.Add(Row(reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetString(0)));
            }
        }

        return new JsonObject { ["success"] = true, ["topPlayers"] = top, ["player"] = OwnRow(connection, playerId) };
    }

    private static JsonObject OwnRow(SqliteConnection connection, long playerId)
    {
        using (var command = connection.Command("SELECT public_id, name, members, rank FROM (" + RankedRows + ") WHERE player_id = $player;", ("$player", playerId)))
        using (var reader = command.ExecuteReader())
        {
            if (reader.Read())
            {
                return Row(reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetString(0));
            }
        }

        var ranked = (long)connection.Scalar("SELECT COUNT(*) FROM casino_players WHERE members IS NOT NULL;")!;
        using var own = connection.Command("SELECT public_id, name FROM casino_players WHERE player_id = $player;", ("$player", playerId));
        using var ownReader = own.ExecuteReader();
        ownReader.Read();
        return Row(ownReader.GetString(1), 0, ranked + 1, ownReader.GetString(0));
    }

    private static JsonObject Row(string name, long members, long rank, string publicId) => new()
    {
        ["name"] = name,
        ["members"] = Number(members),
        ["rank"] = Number(rank),
        ["device_id"] = publicId,
        ["fbid"] = string.Empty,
    };

    /// <summary>
    /// The casino document of the player whose public casino id is "playerDeviceID" ("playerFBID" is
    /// not used: no casino is found by a Facebook id); "success":false when no casino has that id or
    /// its player keeps no readable document.
    /// </summary>
    private static JsonObject Visit(GameRequest request)
    {
        var publicId = request.Form.GetOrEmpty("playerDeviceID");
        using var connection = request.Runtime.Database.Connect();
        var fields = connection.Scalar(
            "SELECT p.fields_json FROM casino_players c JOIN player_extra_packs p ON p.player_id = c.player_id AND p.data_type = 'CASINO_DATA' WHERE c.public_id = $public;",
            ("$public", publicId)) as string;
        if (fields is null)
        {
            return Failure("no_casino");
        }

        if (Document(fields) is not { } document)
        {
            request.Runtime.Log.Warn(Category, $"player {request.Player.PlayerId}: the visited casino's stored document cannot be read");
            return Failure("no_casino");
        }

        return new JsonObject { ["success"] = true, ["casino_data"] = document };
    }

    private static JsonObject? Document(string fieldsJson)
    {
        try
        {
            return StrictJson.TryParse(fieldsJson, "a stored pack", out var node) && node is JsonObject stored
                && stored["casinoDataJson"] is JsonValue value && value.TryGetValue<string>(out var text)
                && StrictJson.TryParse(text, "casinoDataJson", out var inner) ? inner as JsonObject : null;
        }
        catch (RequestRefusedException)
        {
            return null;
        }
    }
}
