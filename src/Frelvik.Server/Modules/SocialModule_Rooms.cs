using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// "Social/SocialRooms.php", the machine rooms, acting for the token's player, whose social id
/// "socialId" must name (anything else is refused). A room seats three players of one machine (the
/// request's standard "stage_name"); "JOIN_ROOM" keeps the player's seat on that machine or seats the
/// player in the fullest room of it with a free seat (a new room when all are full); a seat is freed
/// by "LEAVE_ROOM" or when its player has not asked for the room for 30 seconds. "SEND_EVENT" takes
/// the fixed event types ("BIG_WIN", "MEGA_WIN", "FRELVIK_WIN", "JACKPOT_WIN", "LEVEL_UP" to "ALL";
/// "SEND_LIKE" and "SEND_TREAT", with a treat type 0–11, to another player of the room) and hands
/// each to every other player of the room once, with their next "GET_ROOM_DATA"; a player likes
/// another at most once in 40 minutes. Invitations go to online friends only, reach the invitee one
/// at a time, expire after 2 minutes and are answered by the invitee alone; an answer with nothing to
/// answer is a harmless no-op for "DENY". Players are named by their social id and public id only.
/// Every reply is <c>{"action","data"}</c>; a refusal is <c>{"data":{"error":text}}</c>.
/// </summary>
internal sealed partial class SocialModule
{
    public const string RoomsPath = "Social/SocialRooms.php";

    public const int RoomSeats = 3;

    /// <summary>A seat whose player has not asked for the room for this long is free.</summary>
    public const long RoomSeatMilliseconds = 30_000;

    /// <summary>How long after a like the same player may not like the same other player again.</summary>
    public const long RoomLikeMilliseconds = 40L * 60 * 1000;

    /// <summary>How long an invitation stands.</summary>
    public const long RoomInviteMilliseconds = 2L * 60 * 1000;

    public const int TreatTypes = 12;

    private static readonly string[] RoomWinEvents = ["BIG_WIN", "MEGA_WIN", "FRELVIK_WIN", "JACKPOT_WIN", "LEVEL_UP"];

    // A machine's tag as the stages name it; the lobby's "N/A" and empty texts are no machine.
    private static readonly Regex StagePattern = new("^[a-z][a-z0-9_]{0,63}$", RegexOptions.CultureInvariant);

    private static readonly Migration RoomsMigration = new(4, "machine rooms, their seats, events, likes and invitations", """
        CREATE TABLE social_rooms (
            room_id INTEGER PRIMARY KEY,
            stage_name TEXT NOT NULL,
            created_at_ms INTEGER NOT NULL);
        CREATE INDEX social_rooms_by_stage ON social_rooms (stage_name);
        CREATE TABLE social_room_seats (
            social_id INTEGER PRIMARY KEY,
            room_id INTEGER NOT NULL,
            seat INTEGER NOT NULL,
            polled_at_ms INTEGER NOT NULL,
            UNIQUE (room_id, seat));
        CREATE INDEX social_room_seats_by_poll ON social_room_seats (polled_at_ms);
        CREATE TABLE social_room_deliveries (
            delivery_id INTEGER PRIMARY KEY,
            recipient_id INTEGER NOT NULL,
            room_id INTEGER NOT NULL,
            sender_id INTEGER NOT NULL,
            receiver TEXT NOT NULL,
            event_type TEXT NOT NULL,
            treat_id INTEGER NOT NULL,
            created_at_ms INTEGER NOT NULL);
        CREATE INDEX social_room_deliveries_by_recipient ON social_room_deliveries (recipient_id, delivery_id);
        CREATE TABLE social_room_likes (
            sender_id INTEGER NOT NULL,
            receiver_id INTEGER NOT NULL,
            sent_at_ms INTEGER NOT NULL,
            PRIMARY KEY (sender_id, receiver_id));
        CREATE TABLE social_room_invites (
            invite_id INTEGER PRIMARY KEY,
            room_id INTEGER NOT NULL,
            sender_id INTEGER NOT NULL,
            invitee_id INTEGER NOT NULL,
            created_at_ms INTEGER NOT NULL,
            shown_at_ms INTEGER,
            answer TEXT);
        CREATE INDEX social_room_invites_by_invitee ON social_room_invites (invitee_id, answer, created_at_ms);
        """);

    private static JsonObject Rooms(GameRequest request)
    {
        var action = request.Form.GetOrEmpty("action");
        var known = action is "JOIN_ROOM" or "LEAVE_ROOM" or "GET_ROOM_DATA" or "SEND_EVENT" or "GET_FRIENDS_LIST_TO_INVITE_TO_ROOM"
            or "INVITE_TO_ROOM" or "GET_ROOM_INVITE_REQUEST" or "RESPONSE_ON_ROOM_INVITE_REQUEST";
        var data = request.Runtime.Database.Write(connection =>
        {
            Touch(request, connection);
            var now = request.Runtime.NowMilliseconds;
            FreeStaleSeats(connection, now);
            if (!known)
            {
                return RoomRefusal("unknown_action");
            }

            if (Own(connection, request.Player.PlayerId) is not { } own)
            {
                return RoomRefusal("The player has no social profile");
            }

            if (request.Form.GetLong("socialId") != own.SocialId)
            {
                request.Runtime.Log.Info(Category, $"player {request.Player.PlayerId}: room {action} for another player refused");
                return RoomRefusal("The player is not the sender");
            }

            return action switch
            {
                "JOIN_ROOM" => JoinRoom(request, connection, own, now),
                "LEAVE_ROOM" => LeaveRoom(connection, own),
                "GET_ROOM_DATA" => RoomData(request, connection, own, now),
                "SEND_EVENT" => SendRoomEvent(request, connection, own, now),
                "GET_FRIENDS_LIST_TO_INVITE_TO_ROOM" => InvitableFriends(request, connection, own),
                "INVITE_TO_ROOM" => InviteToRoom(request, connection, own, now),
                "GET_ROOM_INVITE_REQUEST" => RoomInvitation(request, connection, own, now),
                _ => AnswerRoomInvitation(request, connection, own, now),
            };
        });
        return new JsonObject { ["action"] = action, ["data"] = data };
    }

    private static JsonObject RoomRefusal(string error) => new() { ["error"] = error };

    private static JsonObject NoRoom() => new() { ["room_data"] = new JsonObject { ["is_room_exist"] = false } };

    // Seats not asked for in 30 seconds are free; rooms nobody sits in are gone with their events.
    private static void FreeStaleSeats(SqliteConnection connection, long now)
    {
        connection.Run(
            "DELETE FROM social_room_deliveries WHERE recipient_id IN (SELECT social_id FROM social_room_seats WHERE polled_at_ms < $limit);",
            ("$limit", now - RoomSeatMilliseconds));
        connection.Run("DELETE FROM social_room_seats WHERE polled_at_ms < $limit;", ("$limit", now - RoomSeatMilliseconds));
        connection.Run("DELETE FROM social_rooms WHERE room_id NOT IN (SELECT room_id FROM social_room_seats);");

        // Expired invitations and likes past their lock say nothing any more.
        connection.Run("DELETE FROM social_room_invites WHERE created_at_ms < $limit;", ("$limit", now - RoomInviteMilliseconds));
        connection.Run("DELETE FROM social_room_likes WHERE sent_at_ms <= $limit;", ("$limit", now - RoomLikeMilliseconds));
    }

    private static (long RoomId, string Stage)? SeatOf(SqliteConnection connection, long socialId)
    {
        using var command = connection.Command(
            "SELECT r.room_id, r.stage_name FROM social_room_seats s JOIN social_rooms r ON r.room_id = s.room_id WHERE s.social_id = $me;", ("$me", socialId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetString(1)) : null;
    }

    private static void Unseat(SqliteConnection connection, long socialId)
    {
        connection.Run("DELETE FROM social_room_deliveries WHERE recipient_id = $me;", ("$me", socialId));
        connection.Run("DELETE FROM social_room_seats WHERE social_id = $me;", ("$me", socialId));
        connection.Run("DELETE FROM social_rooms WHERE room_id NOT IN (SELECT room_id FROM social_room_seats);");
    }

    // The room's lowest free seat, or null when the room is full or gone.
    private static long? FreeSeat(SqliteConnection connection, long roomId) => connection.Scalar(
        """
        SELECT n FROM (SELECT 1 AS n UNION ALL SELECT 2 UNION ALL SELECT 3)
        WHERE EXISTS (SELECT 1 FROM social_rooms WHERE room_id = $room) AND n NOT IN (SELECT seat FROM social_room_seats WHERE room_id = $room)
        ORDER BY n LIMIT 1;
        """,
        ("$room", roomId)) as long?;

    private static void Seat(SqliteConnection connection, long roomId, long seat, long socialId, long now) =>
        connection.Run(
            "INSERT INTO social_room_seats (social_id, room_id, seat, polled_at_ms) VALUES ($me, $room, $seat, $now);",
            ("$me", socialId), ("$room", roomId), ("$seat", seat), ("$now", now));

    private static JsonObject JoinRoom(GameRequest request, SqliteConnection connection, SocialRow own, long now)
    {
        var stage = request.Form.GetOrEmpty("stage_name");
        if (!StagePattern.IsMatch(stage))
        {
            return RoomRefusal("This machine has no room");
        }

        if (SeatOf(connection, own.SocialId) is { } held)
        {
            if (held.Stage == stage)
            {
                // A join again on the same machine (back from the background) keeps the seat.
                return RoomData(request, connection, own, now);
            }

            Unseat(connection, own.SocialId);
        }

        // The fullest room of the machine with a free seat, so players meet; else a new room.
        var roomId = connection.Scalar(
            """
            SELECT r.room_id FROM social_rooms r WHERE r.stage_name = $stage
                AND (SELECT COUNT(*) FROM social_room_seats s WHERE s.room_id = r.room_id) < $seats
            ORDER BY (SELECT COUNT(*) FROM social_room_seats s WHERE s.room_id = r.room_id) DESC, r.room_id LIMIT 1;
            """,
            ("$stage", stage), ("$seats", RoomSeats)) as long?
            ?? (long)connection.Scalar("INSERT INTO social_rooms (stage_name, created_at_ms) VALUES ($stage, $now) RETURNING room_id;", ("$stage", stage), ("$now", now))!;
        Seat(connection, roomId, FreeSeat(connection, roomId) ?? 1, own.SocialId, now);
        request.Runtime.Log.Info(Category, $"player {request.Player.PlayerId}: joined room {roomId} of {stage}");
        return RoomData(request, connection, own, now);
    }

    private static JsonObject LeaveRoom(SqliteConnection connection, SocialRow own)
    {
        Unseat(connection, own.SocialId);
        return NoRoom();
    }

    // The player's room with its seats and like flags, and the events waiting for the player (handed out once).
    private static JsonObject RoomData(GameRequest request, SqliteConnection connection, SocialRow own, long now)
    {
        if (SeatOf(connection, own.SocialId) is not { } held)
        {
            return NoRoom();
        }

        connection.Run("UPDATE social_room_seats SET polled_at_ms = $now WHERE social_id = $me;", ("$me", own.SocialId), ("$now", now));
        var room = new JsonObject { ["is_room_exist"] = true, ["room_id"] = Number(held.RoomId) };
        for (var seat = 1; seat <= RoomSeats; seat++)
        {
            var sitter = connection.Scalar("SELECT social_id FROM social_room_seats WHERE room_id = $room AND seat = $seat;", ("$room", held.RoomId), ("$seat", seat)) as long?;
            var row = sitter is { } id ? BySocialId(connection, id) : null;
            JsonObject seatObject;
            if (row is null)
            {
                seatObject = new JsonObject { ["is_player_exist"] = false };
            }
            else
            {
                seatObject = PlayerObject(request, row);
                seatObject["is_player_exist"] = true;
            }

            room["social_player_id_" + seat] = seatObject;
            room["social_player_id_" + seat + "_can_send_like"] = row is not null && row.SocialId != own.SocialId && CanLike(connection, own.SocialId, row.SocialId, now);
        }

        var events = new JsonArray();
        using (var command = connection.Command(
            "SELECT sender_id, receiver, event_type, treat_id FROM social_room_deliveries WHERE recipient_id = $me AND room_id = $room ORDER BY delivery_id;",
            ("$me", own.SocialId), ("$room", held.RoomId)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                events.Add(new JsonObject
                {
                    ["event_type"] = reader.GetString(2),
                    ["treat_id"] = Number(reader.GetInt64(3)),
                    ["sender_social_id"] = Number(reader.GetInt64(0)),
                    ["receiver_social_id"] = reader.GetString(1),
                });
            }
        }

        connection.Run("DELETE FROM social_room_deliveries WHERE recipient_id = $me;", ("$me", own.SocialId));
        return new JsonObject { ["room_data"] = room, ["events_data"] = new JsonObject { ["has_new_events"] = events.Count > 0, ["events"] = events } };
    }

    private static bool CanLike(SqliteConnection connection, long me, long other, long now) =>
        connection.Scalar("SELECT sent_at_ms FROM social_room_likes WHERE sender_id = $me AND receiver_id = $other;", ("$me", me), ("$other", other)) is not long sent
        || now - sent >= RoomLikeMilliseconds;

    private static JsonObject SendRoomEvent(GameRequest request, SqliteConnection connection, SocialRow own, long now)
    {
        var form = request.Form;
        var type = form.GetOrEmpty("event_type");
        var treat = form.GetLong("treat_id");
        var receiver = form.GetOrEmpty("receiver_social_id");
        var held = SeatOf(connection, own.SocialId);
        var isGesture = type is "SEND_LIKE" or "SEND_TREAT";
        if (!isGesture && !RoomWinEvents.Contains(type, StringComparer.Ordinal))
        {
            return RoomRefusal("Unknown event type");
        }

        if (type == "SEND_TREAT" ? treat is not (>= 0 and < TreatTypes) : treat != -1)
        {
            return RoomRefusal("Unknown treat");
        }

        long? receiverId = null;
        if (isGesture)
        {
            receiverId = form.GetLong("receiver_social_id");
            if (held is null || receiverId is null || receiverId == own.SocialId || SeatOf(connection, receiverId.Value)?.RoomId != held.Value.RoomId)
            {
                return RoomRefusal("The player is not in your room");
            }

            receiver = Number(receiverId.Value);
        }
        else if (receiver != "ALL")
        {
            return RoomRefusal("Wins go to the whole room");
        }

        if (type == "SEND_LIKE")
        {
            if (!CanLike(connection, own.SocialId, receiverId!.Value, now))
            {
                return RoomRefusal("You already liked this player");
            }

            connection.Run(
                "INSERT INTO social_room_likes (sender_id, receiver_id, sent_at_ms) VALUES ($me, $other, $now) ON CONFLICT (sender_id, receiver_id) DO UPDATE SET sent_at_ms = $now;",
                ("$me", own.SocialId), ("$other", receiverId.Value), ("$now", now));
        }

        // A jackpot or level-up of a player in no room reaches nobody.
        if (held is { } room)
        {
            connection.Run(
                """
                INSERT INTO social_room_deliveries (recipient_id, room_id, sender_id, receiver, event_type, treat_id, created_at_ms)
                SELECT social_id, $room, $me, $receiver, $type, $treat, $now FROM social_room_seats WHERE room_id = $room AND social_id <> $me;
                """,
                ("$room", room.RoomId), ("$me", own.SocialId), ("$receiver", receiver), ("$type", type), ("$treat", treat), ("$now", now));
        }

        return new JsonObject { ["is_send_event_succeeded"] = true };
    }
}
