using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Identity;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// The social network on the local machine and the game's Facebook endpoints.
/// Stand-in side (no game protocol): "standin/facebook/login.php" (the install's token) issues the
/// caller's own account once (a user id, a name and one of the stock portraits of the content folder)
/// and a fresh access token at every log-in (the earlier one stops working); "standin/facebook/graph.php"
/// (open, by access token) answers "/me" (id, name) and "/me/picture" (the portrait's address).
/// Game side (token checked): "getfacebookdetails.php" answers the account of the "accessToken" when it
/// is the caller's own, with an empty friend list; "getPlayerLoggedToFacebookBefore.php" answers whether
/// the caller ever logged in; "facebook/autopost.php" keeps the caller's auto-posts; "sendfbnotification.php"
/// keeps the caller's Facebook notifications. Access tokens are stored as their SHA-256 only and are
/// never logged or answered except to the log-in that issued them.
/// </summary>
internal sealed class FacebookModule : IServerModule
{
    public const string LoginPath = "standin/facebook/login.php";
    public const string GraphPath = "standin/facebook/graph.php";
    public const string DetailsPath = "getfacebookdetails.php";
    public const string ConnectedBeforePath = "getPlayerLoggedToFacebookBefore.php";
    public const string AutoPostPath = "facebook/autopost.php";
    public const string NotificationPath = "sendfbnotification.php";

    /// <summary>How many stock portraits the content folder holds ("standin_portrait_01.png" …).</summary>
    public const int Portraits = 8;

    /// <summary>Longest text kept of an auto-post's type or a notification's text.</summary>
    public const int MaxTextLength = 200;

    private const string Category = "facebook";

    // The permissions a stand-in log-in may grant; anything else asked for is left out.
    private static readonly HashSet<string> KnownPermissions = new(StringComparer.Ordinal) { "public_profile", "email", "user_friends", "publish_actions" };

    private static readonly string[] FirstNames = ["Anna", "Bo", "Clara", "Dario", "Elin", "Farid", "Greta", "Hugo", "Ines", "Jonas", "Kaja", "Liam", "Mira", "Nils", "Olga", "Pavel"];
    private static readonly string[] LastNames = ["Berg", "Costa", "Dahl", "Eriksen", "Fontaine", "Gallo", "Holm", "Ivanova", "Jensen", "Kowalski", "Lind", "Moreau"];

    public string Name => "facebook";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "facebook stand-in accounts, auto-posts and notifications", """
            CREATE TABLE facebook_accounts (
                player_id INTEGER PRIMARY KEY,
                user_id TEXT NOT NULL UNIQUE,
                first_name TEXT NOT NULL,
                last_name TEXT NOT NULL,
                portrait INTEGER NOT NULL,
                permissions TEXT NOT NULL,
                token_hash TEXT,
                logged_in_once INTEGER NOT NULL DEFAULT 0,
                created_at_ms INTEGER NOT NULL);
            CREATE INDEX facebook_accounts_by_token ON facebook_accounts (token_hash);
            CREATE TABLE facebook_autoposts (
                post_id INTEGER PRIMARY KEY,
                player_id INTEGER NOT NULL,
                share_type TEXT NOT NULL,
                posted_at_ms INTEGER NOT NULL);
            CREATE TABLE facebook_notifications (
                notification_row INTEGER PRIMARY KEY,
                player_id INTEGER NOT NULL,
                notification_id INTEGER NOT NULL,
                text TEXT NOT NULL,
                due_at_ms INTEGER NOT NULL);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(LoginPath, Access.Player, runtime, Login);
        routes.MapGamePost(GraphPath, Access.Open, runtime, Graph);
        routes.MapGamePost(DetailsPath, Access.Player, runtime, Details);
        routes.MapGamePost(ConnectedBeforePath, Access.Player, runtime, ConnectedBefore);
        routes.MapGamePost(AutoPostPath, Access.Player, runtime, AutoPost);
        routes.MapGamePost(NotificationPath, Access.Player, runtime, Notification);
    }

    /// <summary>The file name of stock portrait <paramref name="index"/> (from 1) in the content folder.</summary>
    public static string PortraitFile(long index) => "standin_portrait_" + index.ToString("00", CultureInfo.InvariantCulture) + ".png";

    private sealed record Account(string UserId, string FirstName, string LastName, long Portrait, string Permissions)
    {
        public string FullName => FirstName + " " + LastName;
    }

    private static JsonObject Login(GameRequest request)
    {
        var player = request.Player.PlayerId;
        var asked = request.Form.GetOrEmpty("permissions").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var token = TokenHash.NewToken();
        var account = request.Runtime.Database.Write(connection =>
        {
            var found = Find(connection, "player_id = $key", player);
            var granted = new List<string>(found?.Permissions.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? ["public_profile"]);
            granted.AddRange(asked.Where(p => KnownPermissions.Contains(p) && !granted.Contains(p)));
            if (found is null)
            {
                connection.Run(
                    """
                    INSERT INTO facebook_accounts (player_id, user_id, first_name, last_name, portrait, permissions, created_at_ms)
                    VALUES ($player, $user, $first, $last, $portrait, '', $now);
                    """,
                    ("$player", player),
                    ("$user", NewUserId(connection)),
                    ("$first", FirstNames[(int)(player % FirstNames.Length)]),
                    ("$last", LastNames[(int)(player / FirstNames.Length % LastNames.Length)]),
                    ("$portrait", (player % Portraits) + 1),
                    ("$now", request.Runtime.NowMilliseconds));
            }

            connection.Run(
                "UPDATE facebook_accounts SET token_hash = $hash, permissions = $permissions, logged_in_once = 1 WHERE player_id = $player;",
                ("$hash", TokenHash.Of(token)),
                ("$permissions", string.Join(',', granted)),
                ("$player", player));
            return Find(connection, "player_id = $key", player)!;
        });
        request.Runtime.Log.Info(Category, $"player {player}: logged in to the stand-in as {account.UserId}");
        return new JsonObject
        {
            ["success"] = true,
            ["user_id"] = account.UserId,
            ["access_token"] = token,
            ["name"] = account.FullName,
            ["picture_url"] = PictureUrl(request, account),
            ["permissions"] = new JsonArray([.. account.Permissions.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => (JsonNode?)JsonValue.Create(p))]),
        };
    }

    private static JsonObject Graph(GameRequest request)
    {
        if (ByToken(request, request.Form.GetOrEmpty("access_token")) is not { } account)
        {
            return GraphError("Invalid OAuth access token.", 190);
        }

        var query = request.Form.GetOrEmpty("query");
        var path = query.Split('?')[0];
        return path switch
        {
            "/me" => new JsonObject { ["id"] = account.UserId, ["name"] = account.FullName },
            "/me/picture" => new JsonObject
            {
                ["data"] = new JsonObject { ["url"] = PictureUrl(request, account), ["is_silhouette"] = false, ["width"] = 256, ["height"] = 256 },
            },
            _ => GraphError("Unsupported get request.", 100),
        };
    }

    private static JsonObject Details(GameRequest request)
    {
        if (OwnAccount(request) is not { } account)
        {
            return new JsonObject { ["success"] = false, ["error"] = "invalid_token" };
        }

        return new JsonObject
        {
            ["id"] = account.UserId,
            ["first_name"] = account.FirstName,
            ["last_name"] = account.LastName,
            ["name"] = account.FullName,
            ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = PictureUrl(request, account) } },
            ["friends"] = new JsonObject { ["data"] = new JsonArray() },
        };
    }

    private static JsonObject ConnectedBefore(GameRequest request) => new() { ["hasAlreadyConnectedToFacebook"] = HasConnectedBefore(request) };

    /// <summary>Whether the caller ever logged in to the social network (its stand-in account's mark).</summary>
    internal static bool HasConnectedBefore(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        return connection.Scalar("SELECT logged_in_once FROM facebook_accounts WHERE player_id = $player;", ("$player", request.Player.PlayerId)) is long flag && flag != 0;
    }

    private static JsonObject AutoPost(GameRequest request)
    {
        var shareType = request.Form.GetOrEmpty("shareType");
        if (OwnAccount(request) is null || shareType.Length == 0 || shareType.Length > MaxTextLength)
        {
            return new JsonObject { ["success"] = false, ["error"] = "refused" };
        }

        request.Runtime.Database.Write(connection => connection.Run(
            "INSERT INTO facebook_autoposts (player_id, share_type, posted_at_ms) VALUES ($player, $type, $now);",
            ("$player", request.Player.PlayerId),
            ("$type", shareType),
            ("$now", request.Runtime.NowMilliseconds)));
        return new JsonObject { ["success"] = true };
    }

    // The game sends no access token with its notifications (its field is empty): the caller's own
    // Facebook id names the account, and a player who never logged in has none to notify.
    private static JsonObject Notification(GameRequest request)
    {
        var player = request.Player.PlayerId;
        var text = request.Form.GetOrEmpty("text");
        var id = request.Form.GetLong("notificationId");
        var delay = request.Form.GetLong("timeInterval");
        using (var connection = request.Runtime.Database.Connect())
        {
            if (Find(connection, "player_id = $key", player) is not { } account || account.UserId != request.Form.GetOrEmpty("fbId"))
            {
                return new JsonObject { ["success"] = false, ["error"] = "not_connected" };
            }
        }

        if (id is null || delay is null or < 0 || text.Length == 0 || text.Length > MaxTextLength)
        {
            return new JsonObject { ["success"] = false, ["error"] = "bad_request" };
        }

        request.Runtime.Database.Write(connection =>
        {
            connection.Run("DELETE FROM facebook_notifications WHERE player_id = $player AND notification_id = $id;", ("$player", player), ("$id", id.Value));
            connection.Run(
                "INSERT INTO facebook_notifications (player_id, notification_id, text, due_at_ms) VALUES ($player, $id, $text, $due);",
                ("$player", player),
                ("$id", id.Value),
                ("$text", text),
                ("$due", request.Runtime.NowMilliseconds + Math.Min(delay.Value, 365L * 86400) * 1000));
        });
        return new JsonObject { ["success"] = true };
    }

    // The caller's own account when the request's "accessToken" is its current token; a foreign or old token finds none.
    private static Account? OwnAccount(GameRequest request) =>
        ByToken(request, request.Form.GetOrEmpty("accessToken")) is { } account && OwnerOf(request, account) == request.Player.PlayerId ? account : null;

    private static long? OwnerOf(GameRequest request, Account account)
    {
        using var connection = request.Runtime.Database.Connect();
        return connection.Scalar("SELECT player_id FROM facebook_accounts WHERE user_id = $user;", ("$user", account.UserId)) as long?;
    }

    private static Account? ByToken(GameRequest request, string token)
    {
        if (token.Length == 0)
        {
            return null;
        }

        using var connection = request.Runtime.Database.Connect();
        return Find(connection, "token_hash = $key", TokenHash.Of(token));
    }

    private static Account? Find(SqliteConnection connection, string where, object key)
    {
        using var command = connection.Command("SELECT user_id, first_name, last_name, portrait, permissions FROM facebook_accounts WHERE " + where + ";", ("$key", key));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new Account(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), reader.GetString(4)) : null;
    }

    // A 15-digit id as the network's, unused by any account.
    private static string NewUserId(SqliteConnection connection)
    {
        while (true)
        {
            var id = "10" + RandomNumberGenerator.GetInt32(0, 1_000_000_000).ToString("000000000", CultureInfo.InvariantCulture)
                + RandomNumberGenerator.GetInt32(0, 10_000).ToString("0000", CultureInfo.InvariantCulture);
            if (connection.Scalar("SELECT 1 FROM facebook_accounts WHERE user_id = $user;", ("$user", id)) is null)
            {
                return id;
            }
        }
    }

    private static string PictureUrl(GameRequest request, Account account) => PortraitAddress(request, account.Portrait);

    /// <summary>The address, on the server <paramref name="request"/> reached, of stock portrait <paramref name="portrait"/>.</summary>
    internal static string PortraitAddress(GameRequest request, long portrait) =>
        request.Http.Request.Scheme + "://" + request.Http.Request.Host + "/" + ContentModule.RoutePrefix + PortraitFile(portrait);

    private static JsonObject GraphError(string message, int code) =>
        new() { ["error"] = new JsonObject { ["message"] = message, ["type"] = "OAuthException", ["code"] = code } };
}
