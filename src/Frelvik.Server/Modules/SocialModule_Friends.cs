/*
 * Answers friend requests and keeps friendships in the social_friendships table. Friends touches
 * the caller's social data in one write, then hands over to the handler for the posted action. The
 * list handlers read on a connection of their own, while AddFriend and RemoveFriend do their
 * checks and their change inside one Database.Write callback. A friendship is one row with a
 * requester, an addressee and a status, so a lookup between two players must test both directions.
 * A player row without a PlayerId is treated as the house player.
 */
using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// "Social/SocialFriends.php": "GET_FRIENDS" lists the house player and the approved friends under
/// "approved" and the caller's own waiting requests under "pending"; "GET_RANDOM_PLAYERS" the 12 most
/// recently seen players with no friendship or request with the caller; "GET_FRIEND_REQUESTS" the
/// requests waiting for the caller; "ACTION_GET_SOCIAL_PLAYER_INFO" one player by "social_id".
/// "ADD_FRIEND_REQUEST" (to the public id "frienduniquedeviceid") answers "pending", or "approved" when
/// the other player had asked the caller (a mutual request approves), or refuses with
/// "max_friends_limit" when either side has 100 friends; "REMOVE_FRIENDSHIP" ends a friendship or a
/// request either way. A caller without a social profile gets empty lists and refusals.
/// </summary>
internal sealed partial class SocialModule
{
    private static JsonObject Friends(GameRequest request)
    {
        var action = request.Form.GetOrEmpty("action");
        request.Runtime.Database.Write(connection => Touch(request, connection));
        return action switch
        {
            "GET_FRIENDS" => new JsonObject { ["action"] = action, ["data"] = FriendLists(request) },
            "GET_RANDOM_PLAYERS" => new JsonObject { ["action"] = action, ["data"] = RandomPlayerList(request) },
            "GET_FRIEND_REQUESTS" => new JsonObject { ["action"] = action, ["data"] = IncomingRequests(request) },
            "ACTION_GET_SOCIAL_PLAYER_INFO" => new JsonObject { ["action"] = action, ["data"] = OnePlayer(request) },
            "ADD_FRIEND_REQUEST" => new JsonObject { ["action"] = action, ["data"] = AddFriend(request) },
            "REMOVE_FRIENDSHIP" => new JsonObject { ["action"] = action, ["data"] = RemoveFriend(request) },
            _ => new JsonObject { ["action"] = action, ["error"] = "unknown_action" },
        };
    }

    private static JsonObject FriendLists(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var approved = new JsonArray();
        var pending = new JsonArray();
        // The house player goes in before the caller is looked up, so a caller without a social
        // profile still gets this entry when its row exists.
        if (BySocialId(connection, HouseSocialId) is { } house)
        {
            approved.Add(PlayerObject(request, house, canSendGift: false));
        }

        if (Own(connection, request.Player.PlayerId) is { } own)
        {
            // Today's recipients are read once into a set, so the loop below needs no gift query
            // per friend.
            var gifted = GiftedToday(connection, own.SocialId, request.Runtime.NowMilliseconds);
            foreach (var friend in Related(connection, own.SocialId, "approved", outgoingOnly: false))
            {
                approved.Add(PlayerObject(request, friend, canSendGift: !gifted.Contains(friend.SocialId)));
            }

            foreach (var asked in Related(connection, own.SocialId, "pending", outgoingOnly: true))
            {
                pending.Add(PlayerObject(request, asked));
            }
        }

        return new JsonObject { ["approved"] = approved, ["pending"] = pending, ["FB"] = new JsonArray() };
    }

    /// <summary>
    /// Picks by recency, not by chance: the latest seen_at_ms comes first and the higher social_id
    /// wins a tie.
    /// </summary>
    private static JsonArray RandomPlayerList(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var list = new JsonArray();
        var own = Own(connection, request.Player.PlayerId);
        // Without a profile the id is -1, which lets the same query run; its exclusions then match
        // nobody as long as no row uses that id.
        var ownId = own?.SocialId ?? -1;
        // The subquery tests both directions and no status, so a pending request hides a player
        // just as a friendship does.
        foreach (var row in Read(
            connection,
            "SELECT " + Columns + """
             FROM social_players WHERE player_id IS NOT NULL AND social_id <> $me
                AND NOT EXISTS (SELECT 1 FROM social_friendships f WHERE (f.requester_id = $me AND f.addressee_id = social_players.social_id) OR (f.addressee_id = $me AND f.requester_id = social_players.social_id))
             ORDER BY seen_at_ms DESC, social_id DESC LIMIT $limit;
            """,
            ("$me", ownId), ("$limit", RandomPlayers)))
        {
            list.Add(PlayerObject(request, row));
        }

        return list;
    }

    private static JsonArray IncomingRequests(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var list = new JsonArray();
        if (Own(connection, request.Player.PlayerId) is { } own)
        {
            foreach (var row in Read(
                connection,
                "SELECT " + Columns + " FROM social_players WHERE social_id IN (SELECT requester_id FROM social_friendships WHERE addressee_id = $me AND status = 'pending') ORDER BY social_id;",
                ("$me", own.SocialId)))
            {
                list.Add(PlayerObject(request, row));
            }
        }

        return list;
    }

    private static JsonObject OnePlayer(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var id = request.Form.GetLong("social_id");
        // A missing social_id and an id with no row get the same short answer, without the fields
        // of PlayerObject.
        if (id is not { } socialId || BySocialId(connection, socialId) is not { } row)
        {
            return new JsonObject { ["is_player_exist"] = false };
        }

        var own = Own(connection, request.Player.PlayerId);
        var data = PlayerObject(request, row);
        data["is_player_exist"] = true;
        data["social_player_type"] = Relationship(connection, own, row);
        return data;
    }

    /// <summary>
    /// The order of the tests matters: the house player is a friend even to a caller without a
    /// profile, and the null test must precede the reads of own.SocialId.
    /// </summary>
    private static string Relationship(SqliteConnection connection, SocialRow? own, SocialRow other)
    {
        if (other.PlayerId is null)
        {
            return "PLAYER_FRIEND";
        }

        if (own is null)
        {
            return "PLAYER_NON_FRIEND";
        }

        if (own.SocialId == other.SocialId)
        {
            return "PLAYER_ME";
        }

        // For a pending row with requester 7 and addressee 9, caller 7 gets ("pending", true) and
        // so PLAYER_I_SENT_REQUEST, while caller 9 gets PLAYER_WAIT_FOR_MY_APPROVAL. An approved
        // row reads the same from both sides.
        return Status(connection, own.SocialId, other.SocialId) switch
        {
            ("approved", _) => "PLAYER_FRIEND",
            ("pending", true) => "PLAYER_I_SENT_REQUEST",
            ("pending", false) => "PLAYER_WAIT_FOR_MY_APPROVAL",
            _ => "PLAYER_NON_FRIEND",
        };
    }

    private static JsonObject AddFriend(GameRequest request)
    {
        var runtime = request.Runtime;
        var target = request.Form.GetOrEmpty("frienduniquedeviceid");
        return runtime.Database.Write(connection =>
        {
            var own = Own(connection, request.Player.PlayerId);
            var other = ByPublicId(connection, target);
            if (own is null || other is null || other.SocialId == own.SocialId)
            {
                return Answer(false, "unknown_player", null);
            }

            if (other.PlayerId is null)
            {
                // The house player is a friend already.
                return Answer(true, "approved", PlayerObject(request, other, canSendGift: false));
            }

            var (status, mine) = Status(connection, own.SocialId, other.SocialId);
            // A repeated ask changes nothing and reports the status already held. Standing before
            // the limit test, it also lets existing friends get "approved" when one of them is at
            // the limit.
            if (status == "approved" || (status == "pending" && mine))
            {
                return Answer(true, status, PlayerObject(request, other));
            }

            // Applies to approving as well as to a new ask; on refusal a waiting request stays in
            // place and can be approved once both sides are below MaxFriends.
            if (own.Friends >= MaxFriends || other.Friends >= MaxFriends)
            {
                return Answer(false, "max_friends_limit", null);
            }

            if (status == "pending")
            {
                // The other player had asked the caller: asking back approves.
                connection.Run("UPDATE social_friendships SET status = 'approved' WHERE requester_id = $other AND addressee_id = $me;", ("$me", own.SocialId), ("$other", other.SocialId));
                // The other player's row was read before the update, so it is read again to build
                // the answer from its present state.
                return Answer(true, "approved", PlayerObject(request, Refresh(connection, other)));
            }

            // The caller becomes the requester, which decides who may approve: the same caller
            // asking again stops at the repeat test above.
            connection.Run(
                "INSERT INTO social_friendships (requester_id, addressee_id, status, created_at_ms) VALUES ($me, $other, 'pending', $now);",
                ("$me", own.SocialId), ("$other", other.SocialId), ("$now", runtime.NowMilliseconds));
            return Answer(true, "pending", PlayerObject(request, other));
        });

        static JsonObject Answer(bool succeeded, string status, JsonObject? friend)
        {
            var data = new JsonObject { ["is_request_succeeded"] = succeeded, ["status"] = status };
            if (friend != null)
            {
                data["friend"] = friend;
            }

            return data;
        }
    }

    /// <summary>
    /// The status is not tested, so the same delete ends a friendship, withdraws the caller's
    /// request or declines one sent to the caller.
    /// </summary>
    private static JsonObject RemoveFriend(GameRequest request)
    {
        var runtime = request.Runtime;
        var target = request.Form.GetOrEmpty("frienduniquedeviceid");
        return runtime.Database.Write(connection =>
        {
            var own = Own(connection, request.Player.PlayerId);
            var other = ByPublicId(connection, target);
            // The && chain keeps the SQL from running when either player is unknown, so a true
            // result also proves that other is not null.
            var removed = own is not null && other is not null && connection.Run(
                "DELETE FROM social_friendships WHERE (requester_id = $me AND addressee_id = $other) OR (requester_id = $other AND addressee_id = $me);",
                ("$me", own.SocialId), ("$other", other.SocialId)) > 0;
            var data = new JsonObject { ["is_remove_friendship_succeeded"] = removed };
            if (removed)
            {
                data["friend"] = PlayerObject(request, Refresh(connection, other!));
            }

            return data;
        });
    }

    /// <summary>
    /// Falls back to the row in hand when none is found, so the result is not null.
    /// </summary>
    private static SocialRow Refresh(SqliteConnection connection, SocialRow row) => BySocialId(connection, row.SocialId) ?? row;

    // The friendship between the two, if any, and whether the first asked.
    private static (string? Status, bool Mine) Status(SqliteConnection connection, long me, long other)
    {
        // SQLite returns the comparison requester_id = $me as 1 or 0, read below as Mine; no row
        // gives (null, false).
        using var command = connection.Command(
            "SELECT status, requester_id = $me FROM social_friendships WHERE (requester_id = $me AND addressee_id = $other) OR (requester_id = $other AND addressee_id = $me) LIMIT 1;",
            ("$me", me), ("$other", other));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt64(1) == 1) : (null, false);
    }

    /// <summary>
    /// Joins the players this one asked with those who asked this one. With $outgoing true, NOT
    /// $outgoing is false and the second half yields nothing; UNION keeps an id found in both
    /// halves once.
    /// </summary>
    private static List<SocialRow> Related(SqliteConnection connection, long me, string status, bool outgoingOnly) => Read(
        connection,
        "SELECT " + Columns + """
         FROM social_players WHERE social_id IN (
            SELECT addressee_id FROM social_friendships WHERE requester_id = $me AND status = $status
            UNION SELECT requester_id FROM social_friendships WHERE addressee_id = $me AND status = $status AND NOT $outgoing)
         ORDER BY social_id;
        """,
        ("$me", me), ("$status", status), ("$outgoing", outgoingOnly));

    /// <summary>
    /// Does not look at the collected flag, so a gift sent today still counts as given after the
    /// friend has collected it.
    /// </summary>
    private static HashSet<long> GiftedToday(SqliteConnection connection, long me, long now)
    {
        using var command = connection.Command("SELECT recipient_id FROM social_gifts WHERE sender_id = $me AND server_day = $day;", ("$me", me), ("$day", ServerDay(now)));
        using var reader = command.ExecuteReader();
        var ids = new HashSet<long>();
        while (reader.Read())
        {
            ids.Add(reader.GetInt64(0));
        }

        return ids;
    }
}
