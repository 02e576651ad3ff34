/*
 * Runs a friends gift from posting to inbox over three tables: known players, senders' waits and
 * stored messages. A post carrying a usable id first refreshes the sender's row in friend_players,
 * and only then goes to the friend list or to Validate, which reads the sender's name back from
 * that row. Validate turns each recipient's id into a player, checks and restarts the wait, and
 * stores a message; FriendGiftMessages later reads those rows for the recipient and builds their
 * texts. Both the list and Validate take their waits from friend_gift_waits, with times kept in
 * milliseconds and answered in seconds.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "fbgiftservice.php", the friends gifts. This server stands in for the friend graph: a player's friends
/// are the other players who showed a Facebook id ("fbid", bound to them by the identity check) on this
/// endpoint. "GET_FRIENDS" lists them ("id", names from their last posted "name", their synced level,
/// and this sender's waits for each); nothing else of theirs, never a device id or token. The posted
/// "accessToken" is neither stored nor logged. "VALIDATE" judges each recipient of "recipients": approved
/// when the sender's wait for that friend and kind (gift: coins or free spins; request) is over, which
/// starts the next wait of the rewards settings; "time_left" is the wait now running. Each approved
/// recipient gets one "fb_gift" inbox message per "unique_gift_id", carrying the settings' amount, spins,
/// bet and machines (never a posted amount), claimed and deleted like any message of "getinbox.php".
/// </summary>
internal sealed partial class RewardsModule
{
    public const string FriendsGiftsPath = "fbgiftservice.php";
    /// <summary>
    /// Put before the posted "unique_gift_id" to form the stored message_id, so a gift posted as
    /// "a1" is kept as "fb-a1".
    /// </summary>
    public const string FriendGiftIdPrefix = "fb-";

    /// <summary>
    /// The list is ordered by last visit, so past this limit the friends seen longest ago drop out.
    /// </summary>
    private const int MaxFriends = 500;
    /// <summary>
    /// A longer list is cut to its first 100 ids, not refused; the ids cut off get no verdict in
    /// the reply.
    /// </summary>
    private const int MaxRecipients = 100;
    private const int MaxNameLength = 64;
    /// <summary>
    /// Counts the posted id without the prefix; unlike an overlong name, which is shortened, a
    /// longer id leaves nobody approved.
    /// </summary>
    private const int MaxGiftIdLength = 64;

    /// <summary>
    /// Values of "fbid" that count as no id. The match is case-sensitive, and the empty text covers
    /// a player who has none to post.
    /// </summary>
    private static readonly HashSet<string> NoFacebookId = new(StringComparer.Ordinal) { "", "not_connected" };
    /// <summary>
    /// The exact spellings Validate accepts. It reads the wait kind from the "REQUEST_" prefix and
    /// the amount from the FREESPINS names, and FriendGiftMessages picks its texts by the same
    /// names, so a new type must be added in all three places.
    /// </summary>
    private static readonly string[] GiftTypes = ["COINS", "FREESPINS", "REQUEST_COINS", "REQUEST_FREESPINS"];

    /// <summary>
    /// The keys carry the rules of the code below: the unique fbid leads to a single player, the
    /// waits' key holds one row per sender, friend and kind, and the messages' key stops a gift id
    /// from being stored twice for one recipient.
    /// </summary>
    private static readonly Migration FriendsGiftsSchema = new(3, "friends gifts: the Facebook players, the senders' waits and the gift messages", """
        CREATE TABLE friend_players (
            player_id INTEGER PRIMARY KEY,
            fbid TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            seen_at_ms INTEGER NOT NULL);
        CREATE TABLE friend_gift_waits (
            sender_id INTEGER NOT NULL,
            recipient_fbid TEXT NOT NULL,
            kind TEXT NOT NULL,
            until_ms INTEGER NOT NULL,
            PRIMARY KEY (sender_id, recipient_fbid, kind));
        CREATE TABLE friend_gift_messages (
            recipient_id INTEGER NOT NULL,
            message_id TEXT NOT NULL,
            sender_fbid TEXT NOT NULL,
            sender_name TEXT NOT NULL,
            gift_type TEXT NOT NULL,
            amount INTEGER NOT NULL,
            bet INTEGER NOT NULL,
            machines TEXT NOT NULL,
            created_at_ms INTEGER NOT NULL,
            PRIMARY KEY (recipient_id, message_id));
        """);

    private static void MapFriendsGifts(ServerRoutes routes, ServerRuntime runtime) =>
        routes.MapGamePost(FriendsGiftsPath, Access.Player, runtime, FriendsGifts);

    /// <summary>
    /// Any "action_type" other than "VALIDATE", a missing one included, is answered with the friend
    /// list.
    /// </summary>
    private static JsonObject FriendsGifts(GameRequest request)
    {
        var fbid = request.Form.GetOrEmpty("fbid");
        var facebookId = NoFacebookId.Contains(fbid) ? null : fbid;
        if (facebookId is not null)
        {
            // Must come before the dispatch: Validate takes the sender's name from this row, and
            // other players can list or gift this player only once it exists.
            RememberFacebookPlayer(request, facebookId);
        }

        return request.Form.GetOrEmpty("action_type") switch
        {
            "VALIDATE" => Validate(request, facebookId),
            _ => Friends(request, facebookId),
        };
    }

    // The player's Facebook id (bound to it by the identity check) and, when posted, its name.
    private static void RememberFacebookPlayer(GameRequest request, string facebookId)
    {
        // Empty when no name was posted or nothing is left after cleaning; the CASE in the upsert
        // then keeps the name stored earlier.
        var name = PlainName(request.Form.GetOrEmpty("name"));
        request.Runtime.Database.Write(connection => connection.Run(
            """
            INSERT INTO friend_players (player_id, fbid, name, seen_at_ms) VALUES ($player, $fbid, $name, $now)
            ON CONFLICT (player_id) DO UPDATE SET fbid = excluded.fbid, seen_at_ms = excluded.seen_at_ms,
                name = CASE WHEN excluded.name = '' THEN friend_players.name ELSE excluded.name END;
            """,
            ("$player", request.Player.PlayerId),
            ("$fbid", facebookId),
            ("$name", name),
            ("$now", request.Runtime.NowMilliseconds)));
    }

    /// <summary>
    /// Reads only; without a Facebook id the reply keeps its form, with an empty "data" array.
    /// </summary>
    private static JsonObject Friends(GameRequest request, string? facebookId)
    {
        var runtime = request.Runtime;
        var player = request.Player.PlayerId;
        var data = new JsonArray();
        if (facebookId is null)
        {
            runtime.Log.Info(Category, $"player {player}: friends asked for without a Facebook id; none listed");
            return new JsonObject { ["data"] = data };
        }

        var now = runtime.NowMilliseconds;
        // Loaded once for all friends, so the loop below looks waits up in memory and needs no
        // query per friend.
        var waits = Waits(runtime, player, now);
        using var connection = runtime.Database.Connect();
        // The level comes from the synced preferences as a subquery, so a friend who has none
        // still yields a row, with NULL in the third column.
        using var command = connection.Command(
            """
            SELECT f.fbid, f.name, (SELECT p.pref_value FROM player_prefs p WHERE p.player_id = f.player_id AND p.pref_key = 'level')
            FROM friend_players f WHERE f.player_id <> $player ORDER BY f.seen_at_ms DESC LIMIT $max;
            """,
            ("$player", player),
            ("$max", MaxFriends));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var friendId = reader.GetString(0);
            var (first, last) = SplitName(reader.GetString(1));
            // Preferences are kept as text, so a missing level, one that is no whole number and
            // one below 1 all become 1.
            var level = reader.IsDBNull(2) ? 1 : long.TryParse(reader.GetString(2), NumberStyles.Integer, CultureInfo.InvariantCulture, out var synced) && synced >= 1 ? synced : 1;
            // A friend with no running wait is absent from the dictionary, and the lookup's
            // default of 0 tells the game that sending is possible now.
            data.Add(new JsonObject
            {
                ["id"] = friendId,
                ["first_name"] = first,
                ["last_name"] = last,
                ["picture"] = string.Empty,
                ["level"] = level.ToString(CultureInfo.InvariantCulture),
                ["time_until_next_gift"] = waits.GetValueOrDefault((friendId, GiftKind)),
                ["time_until_next_request"] = waits.GetValueOrDefault((friendId, RequestKind)),
                ["is_invitable"] = false,
                ["invite_id"] = string.Empty,
            });
        }

        return new JsonObject { ["data"] = data };
    }

    /// <summary>
    /// Answers with one verdict per recipient kept by Recipients, in the posted order, whether or
    /// not anything is approved.
    /// </summary>
    private static JsonObject Validate(GameRequest request, string? facebookId)
    {
        var runtime = request.Runtime;
        var player = request.Player.PlayerId;
        var verdicts = new JsonArray();
        // The array joins the reply while still empty; verdicts added later, also inside the
        // database callback, show up in the reply because it is the same object.
        var reply = new JsonObject { ["recipients"] = verdicts };
        var type = request.Form.GetOrEmpty("type");
        var giftId = request.Form.GetOrEmpty("unique_gift_id");
        var recipients = Recipients(request.Form.GetOrEmpty("recipients"));
        if (facebookId is null || !GiftTypes.Contains(type) || giftId.Length is 0 or > MaxGiftIdLength || recipients is null)
        {
            runtime.Log.Info(Category, $"player {player}: a friends gift without a Facebook id, a known \"type\", a \"unique_gift_id\" or readable \"recipients\"; nobody approved");
            // A refused post still gets a verdict for each readable id; unreadable recipients give
            // an empty array.
            foreach (var id in recipients ?? [])
            {
                verdicts.Add(new JsonObject { ["fb_id"] = id, ["time_left"] = 0, ["approved"] = false });
            }

            return reply;
        }

        var settings = Settings(request).FriendsGifts;
        // The type decides two things separately: the prefix picks the kind and its wait, the rest
        // picks the amount. "REQUEST_FREESPINS" thus runs on the request wait but carries the free
        // spins amount.
        var isRequest = type.StartsWith("REQUEST_", StringComparison.Ordinal);
        var kind = isRequest ? RequestKind : GiftKind;
        // The settings give seconds while until_ms and now are milliseconds, so a wait of 3600
        // becomes 3,600,000.
        var wait = (isRequest ? settings.RequestWaitSeconds : settings.GiftWaitSeconds) * 1000;
        var amount = type is "FREESPINS" or "REQUEST_FREESPINS" ? settings.FreeSpins : settings.Coins;
        // Stored as JSON text in the message row, so a message keeps the machines that were set
        // when it was sent; amount and bet are fixed the same way.
        var machines = JsonSerializer.Serialize(settings.Machines);
        var messageId = FriendGiftIdPrefix + giftId;
        var now = runtime.NowMilliseconds;
        var approvedCount = 0;
        // The wait check, the new wait and the message for all recipients go through one write
        // callback and share one value of now.
        runtime.Database.Write(connection =>
        {
            // Taken from the stored row, not the post, so a gift posted without a name still shows
            // the name known from an earlier call.
            var senderName = (string?)connection.Scalar("SELECT name FROM friend_players WHERE player_id = $player;", ("$player", player)) ?? string.Empty;
            foreach (var id in recipients)
            {
                // Refuses the sender's own id and ids no player has shown here. A lookup without a
                // row gives null, which fails the long pattern; past this check, recipient holds
                // the player's id.
                if (id == facebookId || connection.Scalar("SELECT player_id FROM friend_players WHERE fbid = $fbid;", ("$fbid", id)) is not long recipient)
                {
                    verdicts.Add(new JsonObject { ["fb_id"] = id, ["time_left"] = 0, ["approved"] = false });
                    continue;
                }

                var until = connection.Scalar(
                    "SELECT until_ms FROM friend_gift_waits WHERE sender_id = $player AND recipient_fbid = $fbid AND kind = $kind;",
                    ("$player", player), ("$fbid", id), ("$kind", kind)) as long?;
                // A wait that ends exactly now counts as over. A refusal leaves the running wait
                // as it is, so asking early does not lengthen it.
                if (until is { } running && running > now)
                {
                    verdicts.Add(new JsonObject { ["fb_id"] = id, ["time_left"] = SecondsLeft(running, now), ["approved"] = false });
                    continue;
                }

                // Overwrites the ended wait in place, so the table grows with pairs of players and
                // not with gifts sent.
                connection.Run(
                    """
                    INSERT INTO friend_gift_waits (sender_id, recipient_fbid, kind, until_ms) VALUES ($player, $fbid, $kind, $until)
                    ON CONFLICT (sender_id, recipient_fbid, kind) DO UPDATE SET until_ms = excluded.until_ms;
                    """,
                    ("$player", player), ("$fbid", id), ("$kind", kind), ("$until", now + wait));
                // If the recipient already has a message with this id, the first one stays
                // unchanged, yet the verdict is still approved and the wait has restarted.
                connection.Run(
                    """
                    INSERT OR IGNORE INTO friend_gift_messages (recipient_id, message_id, sender_fbid, sender_name, gift_type, amount, bet, machines, created_at_ms)
                    VALUES ($recipient, $id, $sender, $name, $type, $amount, $bet, $machines, $now);
                    """,
                    ("$recipient", recipient), ("$id", messageId), ("$sender", facebookId), ("$name", senderName), ("$type", type),
                    ("$amount", amount), ("$bet", settings.Bet), ("$machines", machines), ("$now", now));
                verdicts.Add(new JsonObject { ["fb_id"] = id, ["time_left"] = SecondsLeft(now + wait, now), ["approved"] = true });
                approvedCount++;
            }

            return 0;
        });
        runtime.Log.Info(Category, $"player {player}: the friends gift {Shorten(giftId)} ({type}) approved for {approvedCount} of {recipients.Count}");
        return reply;
    }

    /// <summary>The friends gift messages of the player, in the inbox message form, oldest first.</summary>
    private static List<InboxEntry> FriendGiftMessages(ServerRuntime runtime, long player)
    {
        var found = new List<InboxEntry>();
        using var connection = runtime.Database.Connect();
        // Messages stored in the same millisecond are told apart by rowid, which keeps their order
        // steady between calls.
        using var command = connection.Command(
            "SELECT message_id, sender_fbid, sender_name, gift_type, amount, bet, machines FROM friend_gift_messages WHERE recipient_id = $player ORDER BY created_at_ms, rowid;",
            ("$player", player));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var id = reader.GetString(0);
            var type = reader.GetString(3);
            var amount = reader.GetInt64(4);
            // The name is escaped here, when the text is built, and stays plain in the table; an
            // empty one becomes "A friend".
            var name = reader.GetString(2) is { Length: > 0 } sender ? EscapeMarkup(sender) : "A friend";
            // The last arm serves "REQUEST_FREESPINS", the one type left, since Validate stores no
            // type outside GiftTypes.
            var (title, body, button) = type switch
            {
                "COINS" => ("A gift from a friend", $"{name} sent you {amount.ToString("N0", CultureInfo.InvariantCulture)} coins!", "COLLECT"),
                "FREESPINS" => ("A gift from a friend", $"{name} sent you {amount.ToString(CultureInfo.InvariantCulture)} free spins!", "COLLECT"),
                "REQUEST_COINS" => ("A friend asks for coins", $"{name} asks you for coins.", "SEND"),
                _ => ("A friend asks for free spins", $"{name} asks you for free spins.", "SEND"),
            };
            var machines = new JsonArray();
            // Reads back the JSON list Validate wrote; a stored JSON null gives no machines.
            foreach (var machine in JsonSerializer.Deserialize<List<string>>(reader.GetString(6)) ?? [])
            {
                machines.Add(new JsonObject { ["machine_name"] = machine });
            }

            var entries = new JsonObject
            {
                ["fb_gift"] = new JsonObject
                {
                    ["body"] = body,
                    ["title"] = title,
                    ["image_url"] = string.Empty,
                    ["button_text"] = button,
                    ["type"] = "fb_gift",
                    ["gift_type"] = type,
                    ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
                    ["fb_sender_id"] = reader.GetString(1),
                    ["bet"] = reader.GetInt64(5),
                    ["machines"] = machines,
                },
            };
            found.Add(new InboxEntry(id, new HashSet<long> { player }, null, entries));
        }

        return found;
    }

    /// <summary>
    /// Both the stored value of the kind column and the key used in the friend list. Changing
    /// either text would detach the waits already saved. The two kinds run separately, so a gift
    /// does not hold back a request to the same friend.
    /// </summary>
    private const string GiftKind = "gift";
    private const string RequestKind = "request";

    // The sender's running waits by friend and kind, in whole seconds left (rounded up).
    private static Dictionary<(string, string), long> Waits(ServerRuntime runtime, long player, long now)
    {
        var waits = new Dictionary<(string, string), long>();
        using var connection = runtime.Database.Connect();
        // Leaves out waits ending exactly now, the same limit Validate uses, so a friend listed
        // with 0 is one Validate would approve at that moment.
        using var command = connection.Command(
            "SELECT recipient_fbid, kind, until_ms FROM friend_gift_waits WHERE sender_id = $player AND until_ms > $now;", ("$player", player), ("$now", now));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            waits[(reader.GetString(0), reader.GetString(1))] = SecondsLeft(reader.GetInt64(2), now);
        }

        return waits;
    }

    /// <summary>
    /// Adding 999 before the whole division rounds up: 1 ms left gives 1, 1000 gives 1 and 1001
    /// gives 2. A running wait therefore never shows as 0, and a past one is held at 0.
    /// </summary>
    private static long SecondsLeft(long until, long now) => Math.Max(0, (until - now + 999) / 1000);

    // The posted {"recipients": [id, ...]}: distinct non-empty texts of at most 64 characters, at most 100; null when unreadable.
    private static List<string>? Recipients(string text)
    {
        try
        {
            // Valid JSON of another shape ends here, while text that is no JSON, the empty text
            // included, throws and ends in the catch; both give null.
            if (JsonNode.Parse(text) is not JsonObject wrapper || wrapper["recipients"] is not JsonArray ids)
            {
                return null;
            }

            var found = new List<string>();
            foreach (var node in ids)
            {
                // An unfit entry is skipped without spoiling the rest. Dropping repeats matters to
                // Validate, where a second copy would meet the wait the first had just started and
                // be answered as refused.
                if (node is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is { Length: > 0 and <= 64 } id && !found.Contains(id))
                {
                    found.Add(id);
                }
            }

            // The cut comes after repeats are dropped, so 150 posted ids with 60 distinct ones all
            // keep their place.
            return found.Count <= MaxRecipients ? found : found[..MaxRecipients];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A posted name as it is kept: one line without control characters, at most 64 characters.
    private static string PlainName(string name) =>
        new string([.. name.Where(c => !char.IsControl(c)).Take(MaxNameLength)]).Trim();

    /// <summary>
    /// Splits at the first space: "Anna Maria Lee" gives "Anna" and "Maria Lee", and a single word
    /// leaves the last name empty.
    /// </summary>
    private static (string First, string Last) SplitName(string name)
    {
        var space = name.IndexOf(' ', StringComparison.Ordinal);
        return space < 0 ? (name, string.Empty) : (name[..space], name[(space + 1)..].Trim());
    }

    // A name inside a message text the game draws with its style tags: a zero-width space after each '<'
    // keeps any tag in the name from being read, so the name shows as it was typed.
    private static string EscapeMarkup(string name) => name.Replace("<", "<\u200B", StringComparison.Ordinal);
}
