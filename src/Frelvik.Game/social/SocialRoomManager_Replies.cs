/*
 * Turns the rooms service's replies into changes of the player's room and into callbacks. OnReply
 * reads the text, reports refusals and hands a good reply to Apply, which picks the handler by the
 * reply's content and action. ParseRoom and ParseSeat build a complete new SocialRoom before
 * SetRoom stores it or UpdateRoomData merges it, so a reply that can't be read leaves the held
 * room alone. Bad data is signalled by exceptions, which OnReply turns into OnFailed.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

// The replies: an object of "action" (the action answered) and "data"; numbers inside are decimal
// texts, flags booleans. A reply that lacks a field the parser reads is dropped whole.
public sealed partial class SocialRoomManager
{
    /// <summary>
    /// The requested name only labels the log lines; what is done depends on the action inside the
    /// reply. OnFailed runs for a missing "data" object, a refusal, and a FormatException or
    /// InvalidOperationException; other exceptions go on to the caller.
    /// </summary>
    private void OnReply(string requested, string? text, RoomCallbacks callbacks)
    {
        LogManager.sharedManager.LogDebug("SocialRoomDataServerRequest SocialRooms - responseObject= " + text);
        try
        {
            if (JsonTree.ParseObject(text, out _) is not { } reply || reply["data"] is not JsonObject data)
            {
                LogManager.sharedManager.LogWarnning("SocialRoomManager - " + requested + " reply has no \"data\"; dropped");
                callbacks.OnFailed?.Invoke();
                return;
            }

            // The key's presence alone means refusal, even with a null value.
            if (data.ContainsKey("error"))
            {
                var error = SocialJson.StringOf(data["error"]) ?? data["error"]?.ToJsonString() ?? string.Empty;
                LogManager.sharedManager.LogWarnning("SocialRoomManager - " + requested + " refused: " + error);
                if (Me is { } me)
                {
                    ShowErrorToast(me, error, ERROR_TOAST_SECONDS);
                }

                callbacks.OnFailed?.Invoke();
                return;
            }

            Apply(SocialJson.StringOf(reply["action"]) ?? string.Empty, data, callbacks);
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException)
        {
            LogManager.sharedManager.LogError("SocialRoomManager - " + requested + " reply could not be read: " + error.Message);
            callbacks.OnFailed?.Invoke();
        }
    }

    /// <summary>
    /// A reply with "room_data" is handled by the switch alone; the friends and invitation branches
    /// are tried only without it. Cases that break end in OnDone, while those that return settle
    /// the callbacks themselves. An action with neither room data nor a branch just runs OnDone.
    /// </summary>
    private void Apply(string action, JsonObject data, RoomCallbacks callbacks)
    {
        if (data.ContainsKey("room_data"))
        {
            // Read whole first: a reply that fails to parse changes nothing.
            var room = ParseRoom(data);
            LogManager.sharedManager.LogDebug("room-\n" + (room?.Print() ?? string.Empty));
            switch (action)
            {
                // A null room is stored here as well: joining a room that doesn't exist clears the
                // player's room and still runs OnDone.
                case JOIN_ROOM:
                    SetRoom(room);
                    break;
                case RESPONSE_ON_ROOM_INVITE_REQUEST:
                    // Here a null room means the invitation can't be taken up: the player gets a
                    // notice, keeps the room they hold, and neither OnDone nor OnFailed runs.
                    if (room is null)
                    {
                        ShowVrimToast(ROOM_FULL_TEXT, NOTICE_TOAST_SECONDS);
                        FVSocialReporter.Instance.rep_INVITE_ROOM_IS_FULL();
                        return;
                    }

                    SetRoom(room);
                    break;
                // The room was parsed above although it isn't used, so leaving also needs readable
                // room data; otherwise OnReply reports failure and the room stays.
                case LEAVE_ROOM:
                    SetRoom(null);
                    break;
                case GET_ROOM_DATA:
                    UpdateRoomData(room, callbacks);
                    return;
            }
        }
        else if (action == GET_FRIENDS_LIST_TO_INVITE_TO_ROOM)
        {
            OnFriendsList(data, callbacks.OnDone);
            return;
        }
        else if (action == GET_ROOM_INVITE_REQUEST)
        {
            OnInvitation(data, callbacks);
        }

        callbacks.OnDone?.Invoke();
    }

    private static void SetRoom(SocialRoom? room)
    {
        if (Me is { } me)
        {
            me.SocialRoom = room;
        }
    }

    // The poll's update: the current record keeps its id, pending events and invitation list; its seats
    // and like flags follow the reply. A seat that changed drops the reply's events.
    private static void UpdateRoomData(SocialRoom? parsed, RoomCallbacks callbacks)
    {
        // The reply says the room no longer exists, so the player's is cleared; no callback tells
        // the caller.
        if (parsed is null)
        {
            SetRoom(null);
            LogManager.sharedManager.Log("social room data is null");
            return;
        }

        if (CurrentRoom is not { } current)
        {
            // The player left (or never joined) while the poll was under way: nothing to compare against.
            LogManager.sharedManager.LogWarnning("SocialRoomManager - room data arrived while the player holds no room; dropped");
            return;
        }

        // Seats are compared before they are overwritten below. The list holds seat numbers from
        // 1: ids [7, 8, none] against [7, none, 9] give [2, 3].
        var changed = new List<int>();
        var before = current.PlayersInRoom;
        var after = parsed.PlayersInRoom;
        for (var seat = 0; seat < SocialRoom.SEATS; seat++)
        {
            if (SeatChanged(before[seat], after[seat]))
            {
                changed.Add(seat + 1);
            }
        }

        // Taken over even when no id changed, so newer profile values of the same player come
        // through.
        current.Player_01 = parsed.Player_01;
        current.Player_02 = parsed.Player_02;
        current.Player_03 = parsed.Player_03;
        current.can_send_like_list = parsed.can_send_like_list;
        if (changed.Count > 0)
        {
            callbacks.PlayersChanged?.Invoke(changed);
            return;
        }

        // Appended behind events still waiting, so none of those is lost.
        current.room_events_list.AddRange(parsed.room_events_list);
        callbacks.OnDone?.Invoke();
    }

    /// <summary>
    /// Only presence and id count: two empty seats are equal, and a new name or picture under the
    /// same id is no change.
    /// </summary>
    private static bool SeatChanged(SocialPlayer? before, SocialPlayer? after) =>
        (before is null) != (after is null) || (before is not null && after is not null && before.social_player_id != after.social_player_id);

    /// <summary>The room of a reply's "data": null when "room_data"'s "is_room_exist" is false.</summary>
    internal static SocialRoom? ParseRoom(JsonObject data)
    {
        var roomData = SocialJson.Object(data, "room_data");
        if (!SocialJson.Bool(roomData, "is_room_exist"))
        {
            return null;
        }

        var room = new SocialRoom
        {
            room_id = SocialJson.Int(roomData, "room_id"),
            Player_01 = ParseSeat(SocialJson.Object(roomData, "social_player_id_1")),
            Player_02 = ParseSeat(SocialJson.Object(roomData, "social_player_id_2")),
            Player_03 = ParseSeat(SocialJson.Object(roomData, "social_player_id_3")),
            can_send_like_list =
            [
                SocialJson.Bool(roomData, "social_player_id_1_can_send_like"),
                SocialJson.Bool(roomData, "social_player_id_2_can_send_like"),
                SocialJson.Bool(roomData, "social_player_id_3_can_send_like"),
            ],
        };
        // Events are optional: without an "events_data" object, with a false flag or with no
        // array, the room is returned with none added.
        if (data["events_data"] is JsonObject events && SocialJson.Bool(events, "has_new_events") && events["events"] is JsonArray list)
        {
            foreach (var node in list)
            {
                // One bad entry fails the whole room instead of being skipped.
                var entry = node as JsonObject ?? throw new FormatException("an event is no object");
                // A receiver that is missing or no whole number becomes 0 instead of failing the
                // reply: "12" gives 12, "-5" gives -5, "abc" gives 0.
                var receiver = int.TryParse(SocialJson.StringOf(entry["receiver_social_id"]), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) ? id : 0;
                room.room_events_list.Add(new RoomEvent(
                    SocialRoom.GetRoomEventType(SocialJson.StringOf(entry["event_type"])),
                    SocialJson.Int(entry, "treat_id"),
                    SocialJson.Int(entry, "sender_social_id"),
                    receiver));
            }
        }

        return room;
    }

    // A seat's player: the own profile itself for the player's own id, else a record read from the seat.
    private static SocialPlayer? ParseSeat(JsonObject seat)
    {
        if (!SocialJson.Bool(seat, "is_player_exist"))
        {
            return null;
        }

        var id = SocialJson.Int(seat, "social_player_id");
        // Using the own instance keeps one record for the player; the seat's copy of the profile
        // isn't read.
        if (Me is { } me && id == me.social_player_id)
        {
            return me;
        }

        var player = new SocialPlayer();
        SocialPlayerManager.ReadProfile(seat, player);
        if (seat.ContainsKey("can_send_gift"))
        {
            player.can_send_gift = SocialJson.Bool(seat, "can_send_gift");
        }

        SocialPlayerManager.ReadStatistics(seat, player);
        // Comes last because GetPlayerType is given the filled record; without the player service
        // the player counts as a non-friend.
        player.SocialPlayerType = SocialPlayerManager.Slot.ValueOrNull?.GetPlayerType(player) ?? SocialPlayerType.PLAYER_NON_FRIEND;
        return player;
    }

    /// <summary>
    /// Runs onDone only when a list was stored; the two early endings stop the loading display
    /// themselves, as no callback will run.
    /// </summary>
    private void OnFriendsList(JsonObject data, Action? onDone)
    {
        if (!SocialJson.Bool(data, "has_friends_in_list"))
        {
            ShowSocialToast(NO_ONLINE_FRIENDS_TEXT, NOTICE_TOAST_SECONDS);
            SocialLoading.Slot.ValueOrNull?.stopLoading();
            return;
        }

        // Both lists are read before anything is kept; a friend in both is listed twice.
        var invitable = new List<SocialPlayerBasicData>();
        foreach (var key in (string[])["friends_list", "FB_friends_list"])
        {
            foreach (var node in SocialJson.Array(data, key))
            {
                invitable.Add(ParseBasicData(node as JsonObject ?? throw new FormatException($"an entry of \"{key}\" is no object")));
            }
        }

        if (CurrentRoom is not { } room)
        {
            LogManager.sharedManager.LogWarnning("SocialRoomManager - the friends to invite arrived while the player holds no room; dropped");
            SocialLoading.Slot.ValueOrNull?.stopLoading();
            return;
        }

        room.PlayersToInviteToRoom = invitable;
        onDone?.Invoke();
    }

    private static SocialPlayerBasicData ParseBasicData(JsonObject json) => new(
        SocialJson.Int(json, "social_player_id"),
        SocialJson.Text(json, "name"),
        SocialJson.Int(json, "profile_pic_id"),
        SocialJson.Text(json, "fb_image_url"));

    /// <summary>
    /// Both flags must be true before a toast appears; otherwise the method ends quietly and Apply
    /// still runs OnDone.
    /// </summary>
    private static void OnInvitation(JsonObject data, RoomCallbacks callbacks)
    {
        if (!SocialJson.Bool(data, "is_get_room_invite_request_succeeded"))
        {
            return;
        }

        var request = SocialJson.Object(data, "request_data");
        if (!SocialJson.Bool(request, "has_request"))
        {
            return;
        }

        var roomId = SocialJson.Int(request, "room_id");
        var stage = SocialJson.Text(request, "stage_name") ?? string.Empty;
        var sender = ParseBasicData(SocialJson.Object(request, "sender_basic_data"));
        var onJoin = callbacks.OnJoin;
        var onDecline = callbacks.OnDecline;
        // The toast hands back the room id as an int, and Number converts it for the callbacks. A
        // null stage name falls back to the one read here.
        SocialToastMessage.ShowJoinRoomMessage(
            sender,
            INVITE_TEXT,
            INVITE_TOAST_SECONDS,
            roomId,
            stage,
            (id, stageName) => onJoin?.Invoke(Number(id), stageName ?? stage),
            id => onDecline?.Invoke(Number(id)));
    }
}
