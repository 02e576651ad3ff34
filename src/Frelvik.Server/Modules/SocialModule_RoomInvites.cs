using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// The machine rooms' invitations: the online friends outside the player's room, an invitation from a
/// player in a room to one of them, the oldest standing invitation handed to the invitee once (none
/// while one handed out waits for its answer), and the invitee's answer: an approval moves the invitee
/// into the room when a seat is free, a denial ends the invitation (a second one is a no-op).
/// </summary>
internal sealed partial class SocialModule
{
    // The player's friends who are online and not in the player's room, as basic data.
    private static List<SocialRow> OnlineFriendsOutsideRoom(GameRequest request, SqliteConnection connection, SocialRow own)
    {
        var roomId = SeatOf(connection, own.SocialId)?.RoomId ?? -1;
        var since = request.Runtime.NowMilliseconds - OnlineMilliseconds;
        return [.. Related(connection, own.SocialId, "approved", outgoingOnly: false)
            .Where(f => f.PlayerId is not null && f.SeenAtMs >= since && SeatOf(connection, f.SocialId)?.RoomId != roomId)];
    }

    private static JsonObject BasicData(GameRequest request, SocialRow row) => new()
    {
        ["social_player_id"] = Number(row.SocialId),
        ["name"] = row.Name,
        ["profile_pic_id"] = Number(row.ProfilePicId),
        ["fb_image_url"] = PortraitAddress(request, row.Portrait),
    };

    private static JsonObject InvitableFriends(GameRequest request, SqliteConnection connection, SocialRow own)
    {
        var friends = new JsonArray();
        foreach (var friend in OnlineFriendsOutsideRoom(request, connection, own))
        {
            friends.Add(BasicData(request, friend));
        }

        return new JsonObject { ["has_friends_in_list"] = friends.Count > 0, ["friends_list"] = friends, ["FB_friends_list"] = new JsonArray() };
    }

    private static JsonObject InviteToRoom(GameRequest request, SqliteConnection connection, SocialRow own, long now)
    {
        if (SeatOf(connection, own.SocialId) is not { } held)
        {
            return RoomRefusal("You are not in a room");
        }

        var friendId = request.Form.GetLong("friend_social_id");
        if (OnlineFriendsOutsideRoom(request, connection, own).FirstOrDefault(f => f.SocialId == friendId) is not { } friend)
        {
            return RoomRefusal("You can invite only online friends");
        }

        // One standing invitation per room and invitee: asking again renews it.
        connection.Run(
            "DELETE FROM social_room_invites WHERE room_id = $room AND invitee_id = $friend AND answer IS NULL;",
            ("$room", held.RoomId), ("$friend", friend.SocialId));
        connection.Run(
            "INSERT INTO social_room_invites (room_id, sender_id, invitee_id, created_at_ms) VALUES ($room, $me, $friend, $now);",
            ("$room", held.RoomId), ("$me", own.SocialId), ("$friend", friend.SocialId), ("$now", now));
        request.Runtime.Log.Info(Category, $"player {request.Player.PlayerId}: invited a friend to room {held.RoomId}");
        return new JsonObject { ["is_invite_to_room_succeeded"] = true };
    }

    // The oldest standing invitation, once: while one is shown (handed out, not answered, not expired) no other comes.
    private static JsonObject RoomInvitation(GameRequest request, SqliteConnection connection, SocialRow own, long now)
    {
        var since = now - RoomInviteMilliseconds;
        var none = new JsonObject { ["is_get_room_invite_request_succeeded"] = true, ["request_data"] = new JsonObject { ["has_request"] = false } };
        if ((long)connection.Scalar(
            "SELECT COUNT(*) FROM social_room_invites WHERE invitee_id = $me AND answer IS NULL AND shown_at_ms IS NOT NULL AND created_at_ms >= $since;",
            ("$me", own.SocialId), ("$since", since))! > 0)
        {
            return none;
        }

        using var command = connection.Command(
            """
            SELECT i.invite_id, i.room_id, r.stage_name, i.sender_id FROM social_room_invites i JOIN social_rooms r ON r.room_id = i.room_id
            WHERE i.invitee_id = $me AND i.answer IS NULL AND i.shown_at_ms IS NULL AND i.created_at_ms >= $since ORDER BY i.invite_id LIMIT 1;
            """,
            ("$me", own.SocialId), ("$since", since));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return none;
        }

        var (inviteId, roomId, stage, senderId) = (reader.GetInt64(0), reader.GetInt64(1), reader.GetString(2), reader.GetInt64(3));
        reader.Close();
        if (BySocialId(connection, senderId) is not { } sender)
        {
            return none;
        }

        connection.Run("UPDATE social_room_invites SET shown_at_ms = $now WHERE invite_id = $id;", ("$id", inviteId), ("$now", now));
        return new JsonObject
        {
            ["is_get_room_invite_request_succeeded"] = true,
            ["request_data"] = new JsonObject
            {
                ["has_request"] = true,
                ["room_id"] = Number(roomId),
                ["stage_name"] = stage,
                ["sender_basic_data"] = BasicData(request, sender),
            },
        };
    }

    private static JsonObject AnswerRoomInvitation(GameRequest request, SqliteConnection connection, SocialRow own, long now)
    {
        var form = request.Form;
        var answer = form.GetOrEmpty("invite_response");
        if (answer is not ("APPROVE" or "DENY"))
        {
            return RoomRefusal("Unknown answer");
        }

        // Only the invitee's own standing invitation to that room is answered.
        var inviteId = connection.Scalar(
            "SELECT invite_id FROM social_room_invites WHERE invitee_id = $me AND room_id = $room AND answer IS NULL AND created_at_ms >= $since ORDER BY invite_id DESC LIMIT 1;",
            ("$me", own.SocialId), ("$room", form.GetLong("invite_room_id")), ("$since", now - RoomInviteMilliseconds)) as long?;
        if (answer == "DENY")
        {
            if (inviteId is { } denied)
            {
                connection.Run("UPDATE social_room_invites SET answer = 'DENY' WHERE invite_id = $id;", ("$id", denied));
            }

            return new JsonObject { ["is_response_succeeded"] = true };
        }

        if (inviteId is not { } approved)
        {
            return RoomRefusal("The invitation is no longer valid");
        }

        connection.Run("UPDATE social_room_invites SET answer = 'APPROVE' WHERE invite_id = $id;", ("$id", approved));
        var roomId = form.GetLong("invite_room_id")!.Value;
        if (SeatOf(connection, own.SocialId)?.RoomId == roomId)
        {
            return RoomData(request, connection, own, now);
        }

        // The invitee keeps the room held before when the invited one is full or gone.
        if (FreeSeat(connection, roomId) is not { } seat)
        {
            return NoRoom();
        }

        Unseat(connection, own.SocialId);
        Seat(connection, roomId, seat, own.SocialId, now);
        request.Runtime.Log.Info(Category, $"player {request.Player.PlayerId}: joined room {roomId} by an invitation");
        return RoomData(request, connection, own, now);
    }
}
