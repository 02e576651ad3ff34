using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The rooms server in a test, behind <see cref="SocialRoomManager.Transport"/>: it records every
/// request (its fields after the standard ones) and keeps it waiting until the test answers it with a
/// reply text (<see cref="Answer"/>) or fails it, or answers at once through <see cref="AutoReply"/>.
/// The builders make the replies the real server sends. Loop thread only.
/// </summary>
internal sealed class ScriptedRoomServer
{
    private readonly List<(string Action, Action<string?> Reply)> waiting = [];

    /// <summary>A manager whose requests go to this script.</summary>
    public ScriptedRoomServer() => Rooms = new SocialRoomManager { Transport = Receive };

    public SocialRoomManager Rooms { get; }

    /// <summary>Answers a request of (action, fields) at once; null: it waits for the test.</summary>
    public Func<string, IReadOnlyList<KeyValuePair<string, string?>>, string?> AutoReply { get; set; } = (_, _) => null;

    /// <summary>Every request, in order: its action and its fields after the standard ones.</summary>
    public List<(string Action, IReadOnlyList<KeyValuePair<string, string?>> Fields)> Requests { get; } = [];

    /// <summary>Each request as "ACTION(own field values)", the fields before "accessToken"/"action" only: "RESPONSE_ON_ROOM_INVITE_REQUEST(7,DENY)".</summary>
    public IEnumerable<string> Calls => Requests.Select(r => r.Action + "(" + string.Join(",", r.Fields.TakeWhile(f => f.Key is not ("accessToken" or "action")).Select(f => f.Value)) + ")");

    public int Count(string action) => Requests.Count(r => r.Action == action);

    /// <summary>Answers the oldest waiting request of <paramref name="action"/>; false when none waits.</summary>
    public bool Answer(string action, string? reply)
    {
        var index = waiting.FindIndex(w => w.Action == action);
        if (index < 0)
        {
            return false;
        }

        var (_, callback) = waiting[index];
        waiting.RemoveAt(index);
        callback(reply);
        return true;
    }

    private void Receive(IReadOnlyList<KeyValuePair<string, string?>> fields, Action<string?> reply)
    {
        var action = fields.FirstOrDefault(f => f.Key == "action").Value ?? string.Empty;
        Requests.Add((action, fields));
        if (AutoReply(action, fields) is { } text)
        {
            reply(text);
            return;
        }

        waiting.Add((action, reply));
    }

    /// <summary>A reply of <paramref name="action"/> with a room of the seats (null: empty), the like flags and events (type, treat, sender, receiver: null leaves it out).</summary>
    public static string Room(string action, int roomId, SocialPlayer?[] seats, bool[]? likes = null, params (string? Type, int Treat, int Sender, string? Receiver)[] events)
    {
        var room = new JsonObject { ["is_room_exist"] = true, ["room_id"] = Number(roomId) };
        for (var i = 0; i < 3; i++)
        {
            room["social_player_id_" + (i + 1)] = Seat(i < seats.Length ? seats[i] : null);
            room["social_player_id_" + (i + 1) + "_can_send_like"] = likes is not null && i < likes.Length && likes[i];
        }

        var list = new JsonArray();
        foreach (var (type, treat, sender, receiver) in events)
        {
            var entry = new JsonObject { ["treat_id"] = Number(treat), ["sender_social_id"] = Number(sender) };
            if (type is not null)
            {
                entry["event_type"] = type;
            }

            if (receiver is not null)
            {
                entry["receiver_social_id"] = receiver;
            }

            list.Add(entry);
        }

        return new JsonObject
        {
            ["action"] = action,
            ["data"] = new JsonObject { ["room_data"] = room, ["events_data"] = new JsonObject { ["has_new_events"] = events.Length > 0, ["events"] = list } },
        }.ToJsonString();
    }

    /// <summary>A reply of <paramref name="action"/> whose room does not exist.</summary>
    public static string NoRoom(string action) =>
        new JsonObject { ["action"] = action, ["data"] = new JsonObject { ["room_data"] = new JsonObject { ["is_room_exist"] = false } } }.ToJsonString();

    /// <summary>A refusal of <paramref name="action"/> with its text.</summary>
    public static string Error(string action, string text) => new JsonObject { ["action"] = action, ["data"] = new JsonObject { ["error"] = text } }.ToJsonString();

    /// <summary>A reply of <paramref name="action"/> with nothing to read.</summary>
    public static string Plain(string action) => new JsonObject { ["action"] = action, ["data"] = new JsonObject { ["success"] = true } }.ToJsonString();

    /// <summary>A pending invitation to <paramref name="roomId"/> on <paramref name="stage"/> from <paramref name="sender"/>.</summary>
    public static string Invitation(int roomId, string stage, SocialPlayerBasicData sender) => new JsonObject
    {
        ["action"] = SocialRoomManager.GET_ROOM_INVITE_REQUEST,
        ["data"] = new JsonObject
        {
            ["is_get_room_invite_request_succeeded"] = true,
            ["request_data"] = new JsonObject
            {
                ["has_request"] = true,
                ["room_id"] = Number(roomId),
                ["stage_name"] = stage,
                ["sender_basic_data"] = Basic(sender),
            },
        },
    }.ToJsonString();

    /// <summary>No invitation waits.</summary>
    public static string NoInvitation() => new JsonObject
    {
        ["action"] = SocialRoomManager.GET_ROOM_INVITE_REQUEST,
        ["data"] = new JsonObject { ["is_get_room_invite_request_succeeded"] = true, ["request_data"] = new JsonObject { ["has_request"] = false } },
    }.ToJsonString();

    /// <summary>The friends to invite: the server's list, then its Facebook list (both empty: none online).</summary>
    public static string Friends(SocialPlayerBasicData[] friends, SocialPlayerBasicData[] facebookFriends) => new JsonObject
    {
        ["action"] = SocialRoomManager.GET_FRIENDS_LIST_TO_INVITE_TO_ROOM,
        ["data"] = new JsonObject
        {
            ["has_friends_in_list"] = friends.Length + facebookFriends.Length > 0,
            ["friends_list"] = new JsonArray([.. friends.Select(f => (JsonNode)Basic(f))]),
            ["FB_friends_list"] = new JsonArray([.. facebookFriends.Select(f => (JsonNode)Basic(f))]),
        },
    }.ToJsonString();

    /// <summary>A seat object as the server sends it; an empty seat says only that nobody sits there.</summary>
    public static JsonObject Seat(SocialPlayer? player) => player is null ? new JsonObject { ["is_player_exist"] = false } : new JsonObject
    {
        ["is_player_exist"] = true,
        ["social_player_id"] = Number(player.social_player_id),
        ["unique_device_id"] = player.Unique_device_id ?? "p" + Number(player.social_player_id),
        ["fbid"] = player.fbid ?? string.Empty,
        ["profile_pic_id"] = Number(player.Profile_pic_id),
        ["name"] = player.Name ?? string.Empty,
        ["gender"] = "Other",
        ["age"] = "30",
        ["hometown"] = string.Empty,
        ["country"] = string.Empty,
        ["flag_link"] = string.Empty,
        ["description"] = string.Empty,
        ["fb_image_url"] = string.Empty,
        ["balance"] = Number(player.Balance),
        ["tier_index"] = "1",
        ["level"] = Number(player.Level),
        ["friends_amount"] = "0",
        ["gifts_sent_amount"] = "0",
        ["gifts_received_amount"] = "0",
        ["is_online"] = true,
        ["last_seen"] = string.Empty,
        ["likes"] = "0",
        ["treats"] = "0",
        ["statistics"] = new JsonObject { ["total_spins"] = Number(player.Total_spins), ["big_wins"] = "0", ["mega_wins"] = "0", ["frelvik_wins"] = "0", ["jackpot_wins"] = "0", ["biggest_win_amount"] = "0", ["frelvik_race_wins"] = "0" },
    };

    private static JsonObject Basic(SocialPlayerBasicData player) => new()
    {
        ["social_player_id"] = Number(player.social_id),
        ["name"] = player.name,
        ["profile_pic_id"] = Number(player.profile_pic_id),
        ["fb_image_url"] = player.fb_image_url ?? string.Empty,
    };

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
