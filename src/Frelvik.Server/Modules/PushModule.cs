using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Identity;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The push service's side on the local server. The game's endpoints act for the token's player:
/// "GetPlayerDataForOneSignal.php" (the player's days since installation and since the last ask, and
/// "N/A" for the e-mail), "SendOneSignalPushNotification.php" (a reminder push of a known source
/// scheduled for "sendAfter", its id answered) and "CancelOneSignalPushNotification.php" (only the
/// player's own scheduled push). The desktop's push stand-in calls "standin/push.php" (no game
/// protocol): it stores its subscription's switch, external user id, tags and e-mail, and fetches the
/// pushes due to the player its external user id (the player's device id) names, while subscribed;
/// a fetched push is delivered once.
/// </summary>
internal sealed partial class PushModule : IServerModule
{
    /// <summary>Scheduled pushes a player may have waiting; past it a new one is refused.</summary>
    public const int MaxScheduledPerPlayer = 50;

    /// <summary>Furthest ahead a push may be scheduled.</summary>
    public static readonly TimeSpan MaxDelay = TimeSpan.FromDays(30);

    /// <summary>Longest subscription id, tag name, tag value, external user id or e-mail accepted.</summary>
    public const int MaxTextLength = 256;

    /// <summary>Most tags a subscription keeps.</summary>
    public const int MaxTags = 64;

    /// <summary>The form "sendAfter" arrives in: US English full date and time, UTC.</summary>
    public const string SendAfterFormat = "dddd, MMMM d, yyyy h:mm:ss tt";

    /// <summary>The reminder sources and their texts.</summary>
    public static readonly IReadOnlyDictionary<string, (string Title, string Message)> Sources = new Dictionary<string, (string, string)>(StringComparer.Ordinal)
    {
        ["hourly_collect_ready"] = ("Your bonus is ready!", "Your free coins are waiting. Come and collect them!"),
        ["casino_frelvik_reminder"] = ("Your casino misses you!", "Come back and build your casino: a daily reward is waiting."),
    };

    public string Name => "push";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "push subscriptions and scheduled pushes", """
            CREATE TABLE push_subscriptions (
                subscription_id TEXT PRIMARY KEY,
                external_user_hash TEXT NOT NULL DEFAULT '',
                subscribed INTEGER NOT NULL DEFAULT 0,
                tags_json TEXT NOT NULL DEFAULT '{}',
                email TEXT NOT NULL DEFAULT '',
                updated_at_ms INTEGER NOT NULL);
            CREATE INDEX push_subscriptions_by_user ON push_subscriptions (external_user_hash);
            CREATE TABLE scheduled_pushes (
                push_id INTEGER PRIMARY KEY,
                public_id TEXT NOT NULL UNIQUE,
                player_id INTEGER NOT NULL,
                source TEXT NOT NULL,
                title TEXT NOT NULL,
                message TEXT NOT NULL,
                data_json TEXT NOT NULL,
                send_after_ms INTEGER NOT NULL,
                state TEXT NOT NULL,
                created_at_ms INTEGER NOT NULL);
            CREATE INDEX scheduled_pushes_due ON scheduled_pushes (player_id, state, send_after_ms);
            CREATE TABLE push_players (
                player_id INTEGER PRIMARY KEY,
                last_asked_ms INTEGER NOT NULL);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("GetPlayerDataForOneSignal.php", Access.Player, runtime, PlayerData);
        routes.MapGamePost("SendOneSignalPushNotification.php", Access.Player, runtime, Schedule);
        routes.MapGamePost("CancelOneSignalPushNotification.php", Access.Player, runtime, Cancel);
        routes.MapGamePost("standin/push.php", Access.Open, runtime, StandIn);
    }

    /// <summary>The send time of a "sendAfter" text, or null when it is not in the fixed form.</summary>
    public static DateTime? ParseSendAfter(string text) =>
        DateTime.TryParseExact(text, SendAfterFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            ? DateTime.SpecifyKind(at, DateTimeKind.Utc)
            : null;

    private static JsonObject PlayerData(GameRequest request)
    {
        var player = request.Player.PlayerId;
        var now = request.Runtime.NowMilliseconds;
        var (created, lastAsked) = request.Runtime.Database.Write(connection =>
        {
            var createdAt = connection.Scalar("SELECT created_at_ms FROM players WHERE player_id = $player;", ("$player", player)) as long? ?? now;
            var asked = connection.Scalar("SELECT last_asked_ms FROM push_players WHERE player_id = $player;", ("$player", player)) as long?;
            connection.Run(
                "INSERT INTO push_players (player_id, last_asked_ms) VALUES ($player, $now) ON CONFLICT(player_id) DO UPDATE SET last_asked_ms = $now;",
                ("$player", player),
                ("$now", now));
            return (createdAt, asked ?? now);
        });
        return new JsonObject
        {
            ["days_since_last_played"] = Days(now - lastAsked),
            ["days_since_installation"] = Days(now - created),
            ["email"] = "N/A",
        };
    }

    private static long Days(long milliseconds) => Math.Max(0, milliseconds) / 86_400_000;

    private static JsonObject Schedule(GameRequest request)
    {
        var source = request.Form.GetOrEmpty("localNotificationSource");
        if (!Sources.TryGetValue(source, out var texts))
        {
            return NotScheduled("unknown_source");
        }

        if (ParseSendAfter(request.Form.GetOrEmpty("sendAfter")) is not { } sendAfter)
        {
            return NotScheduled("bad_send_after");
        }

        var now = request.Runtime.NowMilliseconds;
        var at = Math.Max(now, new DateTimeOffset(sendAfter).ToUnixTimeMilliseconds());
        if (at - now > (long)MaxDelay.TotalMilliseconds)
        {
            return NotScheduled("too_far_ahead");
        }

        var player = request.Player.PlayerId;
        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        var stored = request.Runtime.Database.Write(connection =>
        {
            var waiting = (long)connection.Scalar("SELECT COUNT(*) FROM scheduled_pushes WHERE player_id = $player AND state = 'scheduled';", ("$player", player))!;
            if (waiting >= MaxScheduledPerPlayer)
            {
                return false;
            }

            connection.Run(
                "INSERT INTO scheduled_pushes (public_id, player_id, source, title, message, data_json, send_after_ms, state, created_at_ms) VALUES ($id, $player, $source, $title, $message, '{}', $at, 'scheduled', $now);",
                ("$id", id),
                ("$player", player),
                ("$source", source),
                ("$title", texts.Title),
                ("$message", texts.Message),
                ("$at", at),
                ("$now", now));
            return true;
        });
        return stored
            ? new JsonObject { ["id"] = id }
            : NotScheduled("too_many_scheduled");
    }

    // A refusal keeps the reply's shape: an empty "id" is no scheduled push to the game.
    private static JsonObject NotScheduled(string error) => new() { ["id"] = string.Empty, ["success"] = false, ["error"] = error };

    private static JsonObject Cancel(GameRequest request)
    {
        var id = request.Form.GetOrEmpty("notificationId");
        var player = request.Player.PlayerId;
        var cancelled = id.Length is > 0 and <= MaxTextLength && request.Runtime.Database.Write(connection => connection.Run(
            "UPDATE scheduled_pushes SET state = 'cancelled' WHERE public_id = $id AND player_id = $player AND state = 'scheduled';",
            ("$id", id),
            ("$player", player))) == 1;
        return new JsonObject { ["success"] = cancelled };
    }

    /// <summary>The player a device id names (its identity claim), or null.</summary>
    private static long? PlayerOf(Microsoft.Data.Sqlite.SqliteConnection connection, string externalUserHash) =>
        externalUserHash.Length == 0
            ? null
            : connection.Scalar("SELECT player_id FROM identity_claims WHERE kind = 'deviceId' AND value_hash = $hash;", ("$hash", externalUserHash)) as long?;

    private static string HashOf(string externalUserId) => externalUserId.Length == 0 ? string.Empty : TokenHash.Of(externalUserId);
}
