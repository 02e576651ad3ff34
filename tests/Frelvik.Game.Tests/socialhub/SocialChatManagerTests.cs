/*
 * Drives SocialChatManager through SocialServiceRig, whose server records each request and answers
 * through its Reply function. The constructor installs the chat in its service slot and gives the
 * local player id 42, the sender in the expected requests. Requests only go out once m_player is
 * bound, so most tests set it first, and they arrive as frames run, so a test calls the chat, runs
 * the rig until enough requests are in, and then checks fields, callbacks or counts. The parsing
 * of unread replies is tested directly through the static ParseUnread.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The chat service against a scripted social server: the fields of each request in their order; the
/// unread poll from the end of the first frame, after the profile fetch, every 15 s whatever became of
/// the one before; the unread reply read into the map, order and total (kept when the reply holds none);
/// and the conversation replies read in order, a failure calling nobody back.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialChatManagerTests : IDisposable
{
    private readonly SocialServiceRig rig = new();
    private readonly SocialChatManager chat = new();
    private readonly GameServicesScope scope;

    public SocialChatManagerTests()
    {
        // The poll test adds a handler and counts to this instance; xUnit makes a new test object
        // per case, so none of that carries over.
        scope = GameServices.Scope().Install(SocialChatManager.Slot, chat);
        rig.Social.Me.social_player_id = 42;
    }

    public void Dispose()
    {
        scope.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Listed in the order they are sent, which the request test compares against by enumerating
    /// this set; a new standard field belongs at its sending position.
    /// </summary>
    private static readonly HashSet<string> Standard = ["deviceId", "platform", "model", "appid", "uniquedeviceid", "fbid", "appversion", "level", "balance", "premium_balance", "loyaltyPointsAmount", "loyalty_tier", "stage_name"];

    /// <summary>
    /// The fields that are not standard, as "key=value" in the order they were sent.
    /// </summary>
    private static string[] Own(Dictionary<string, string> fields) => [.. fields.Where(f => !Standard.Contains(f.Key)).Select(f => f.Key + "=" + f.Value)];

    /// <summary>
    /// Builds an unread reply with both values as JSON strings; with no entries it holds an empty
    /// array, which is not the same as having none.
    /// </summary>
    private static string Unread(params (string Sender, string Count)[] entries) =>
        new JsonObject { ["dataUnread"] = new JsonArray([.. entries.Select(e => (JsonNode)new JsonObject { ["sender_social_id"] = e.Sender, ["notification"] = e.Count })]) }.ToJsonString();

    private static SocialPlayer Partner(int id) => new() { social_player_id = id, Name = "Partner" + id, SocialPlayerType = SocialPlayerType.PLAYER_FRIEND };

    // request, the player's club (0: none) → the fields after the standard ones, in order
    public static TheoryData<string, int, string[]> Requests => new()
    {
        { "unread", 7, ["action=UNREAD", "sender=42"] },
        { "club fetch", 7, ["action=FETCH_MESSAGES", "sender=42", "recipient=", "club_id=7", "is_club_context=true"] },
        { "private fetch", 0, ["action=FETCH_MESSAGES", "sender=42", "recipient=55", "club_id=", "is_club_context=false"] },
        { "private fetch", 7, ["action=FETCH_MESSAGES", "sender=42", "recipient=55", "club_id=7", "is_club_context=false"] },
        { "club send", 7, ["action=SEND_MESSAGE", "sender=42", "recipient=", "club_id=7", "is_club_context=true", "message=<b>Spin</b> & win"] },
        { "private send", 0, ["action=SEND_MESSAGE", "sender=42", "recipient=55", "club_id=", "is_club_context=false", "message=<b>Spin</b> & win"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_sends_the_action_first_then_its_fields_in_order_and_never_the_access_token(string request, int club, string[] expected)
    {
        // With Facebook logged in, an access token that was sent would show up in Own, as it is
        // not a standard field, and break the comparison.
        rig.SetFacebookLoggedIn(true);
        chat.m_player = rig.Player;
        var me = rig.Social.Me;
        // Club 0 leaves the player without a club, which must send an empty club_id. A private
        // request from a club member still carries the club's id; only is_club_context tells the
        // two kinds apart.
        if (club != 0)
        {
            me.SocialClubPlayerType = SocialClubPlayerType.CLUB_MEMBER;
            me.SocialClub = new SocialClub { club_id = club };
        }

        // The club calls pass no partner, which must give an empty recipient, and no call here
        // needs its callback. The message keeps its tags and ampersand unescaped.
        Action send = request switch
        {
            "unread" => chat.GetSocialFriendsWithUnreadMessages,
            "club fetch" => () => chat.GetMessagesFromPlayer(true, me, null, null),
            "private fetch" => () => chat.GetMessagesFromPlayer(false, me, Partner(55), null),
            "club send" => () => chat.SendMessageToPlayer("<b>Spin</b> & win", true, me, null, null),
            _ => () => chat.SendMessageToPlayer("<b>Spin</b> & win", false, me, Partner(55), null),
        };
        send();
        rig.RunUntilRequests(1);

        var sent = Assert.Single(rig.Server.Requests);
        Assert.Equal(SocialChatManager.CHAT_URL, sent.Path);
        Assert.Equal(expected, Own(sent.Fields));
        // Not every standard field has to be present. Those that are must come first and in the
        // listed order: if 12 were sent, they must be the first 12 keys.
        Assert.Equal(Standard.Where(sent.Fields.ContainsKey), sent.Fields.Keys.Take(Standard.Count(sent.Fields.ContainsKey)));
    }

    [Fact]
    public void The_poll_starts_at_the_end_of_the_first_frame_after_the_profile_fetch_and_repeats_every_15_seconds_keeping_counts_a_poll_did_not_bring()
    {
        // One reply per poll, in order: a failure, three unread messages from player 9, a reply
        // without the array, and an empty array. A fifth poll would find the queue empty and
        // throw.
        var replies = new Queue<string?>([null, Unread(("5", "0"), ("9", "3")), "{\"status\":\"busy\"}", Unread()]);
        var frames = new List<long>();
        rig.Server.Reply = (path, fields) =>
        {
            // Requests to other addresses, such as the profile fetch, get an empty object and use
            // up no chat reply.
            if (path != SocialChatManager.CHAT_URL)
            {
                return "{}";
            }

            frames.Add(rig.Host.Engine.Time.FrameCount);
            return replies.Dequeue();
        };
        var completed = new List<(bool Processing, int Total)>();
        // Reads the state inside the event, so the flag must be cleared and the total updated
        // before the event is raised.
        chat.onPollUnreadComplete += () => completed.Add((chat.IsProcessingFriendsWithUnreadChatMessages, chat.countOfUnredMessages));
        chat.StartPolling(rig.Host.Engine);
        // The second start must not begin a second loop; its polls would break the 900-frame gaps
        // checked below.
        chat.StartPolling(rig.Host.Engine);
        // The players are bound after polling was started but before any frame has run, which is
        // still in time for the first poll.
        rig.Social.Player = rig.Player;
        chat.m_player = rig.Player;
        // The flag is up as soon as polling starts, before any request is sent.
        Assert.True(chat.IsProcessingFriendsWithUnreadChatMessages);

        // Four polls span three cycles, about 2,700 frames, so the limit of 4,000 leaves room. The
        // three frames after it let the last reply be handled.
        rig.Host.RunUntil(() => frames.Count == 4, 4000);
        rig.Host.RunFrames(3);

        // The profile fetch went first; one poll per cycle, 15 s (900 frames) apart, the failed one's cycle kept.
        Assert.Equal([SocialPlayerManager.PLAYER_DATA_URL, SocialChatManager.CHAT_URL], rig.Server.Requests.Select(r => r.Path).Distinct());
        Assert.Equal("GET_PLAYER_INFO", rig.Server.Requests[0].Fields["action"]);
        // Up to two extra frames per cycle are accepted.
        Assert.All(frames.Zip(frames.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 900, 902));
        // The failed poll still completes, with the total at 0. The reply without an array keeps
        // the 3, while the empty array sets it back to 0.
        Assert.Equal([(false, 0), (false, 3), (false, 3), (false, 0)], completed);
        Assert.Empty(chat.socialPlayersWithUnredMessages);
        Assert.Empty(chat.socialPlayerOrderList);
    }

    // the unread reply → the order of its senders, the map of those with unread messages, the total
    public static TheoryData<string, int[], string, int> UnreadReplies => new()
    {
        { Unread(("5", "0"), ("9", "3")), [5, 9], "9:3", 3 },
        { Unread(("9", "2"), ("5", "1"), ("12", "4")), [9, 5, 12], "5:1 9:2 12:4", 7 },
        { """{"dataUnread":[{"sender_social_id":5,"notification":"2"},{"notification":"1"},{"sender_social_id":"x","notification":"1"},{"sender_social_id":"8","notification":"2"}]}""", [8], "8:2", 2 },
        { """{"dataUnread":[{"sender_social_id":"8","notification":"lots"},{"sender_social_id":"6","notification":"-2"}]}""", [8, 6], "", 0 },
        { """{"dataUnread":[]}""", [], "", 0 },
    };

    /// <summary>
    /// In the third row a sender given as a number, a missing sender and one that is not a number
    /// are skipped, so only 8 is left. In the fourth, a count of "lots" or -2 keeps its sender in
    /// the order but adds nothing to the map or the total.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadReplies))]
    public void An_unread_reply_lists_every_sender_in_order_and_counts_only_those_with_unread_messages(string reply, int[] order, string unread, int total)
    {
        var read = SocialChatManager.ParseUnread(reply);

        Assert.NotNull(read);
        Assert.Equal(order, read.Value.Order);
        // Sorted by player id, so the check does not depend on the map's own order.
        Assert.Equal(unread, string.Join(" ", read.Value.Unread.OrderBy(p => p.Key).Select(p => p.Key + ":" + p.Value)));
        Assert.Equal(total, read.Value.Total);
    }

    /// <summary>
    /// Null here differs from the result for an empty array, which has a total of 0; the poll keeps
    /// its old counts in the one case and clears them in the other.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"dataUnread\":{}}")]
    [InlineData("not json")]
    public void A_reply_without_an_unread_array_reads_as_none(string reply) => Assert.Null(SocialChatManager.ParseUnread(reply));

    // the conversation reply → the messages handed on, as sender:id:text
    public static TheoryData<string?, string[]> Conversations => new()
    {
        {
            """{"messagesArray":[{"sender":"55","message":"<size=400>big</size>","id":"9000000000"},{"sender":"42","message":"hi","id":"17"}]}""",
            ["55:9000000000:<size=400>big</size>", "42:17:hi"]
        },
        { """{"messagesArray":[{"sender":55,"message":"a","id":"3"},{"sender":"55","message":"b"},{"sender":"55","message":"c","id":"4"}]}""", ["55:4:c"] },
        { """{"status":"not friends"}""", [] },
        { "{\"messagesArray\":[]}", [] },
    };

    /// <summary>
    /// In the second row the message with a numeric sender and the one without an id are dropped,
    /// leaving only "c". The id 9000000000 in the first row does not fit in 32 bits, and the size
    /// tag must come through untouched.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conversations))]
    public void A_conversation_reply_hands_on_its_messages_in_order_and_an_empty_list_without_them(string? reply, string[] expected)
    {
        chat.m_player = rig.Player;
        // The fetch and the send get the same reply, as both are expected to read it alike.
        rig.Server.Reply = (_, _) => reply;
        var fetched = new List<List<PlayerMessageInChat>>();
        var sent = new List<List<PlayerMessageInChat>>();

        chat.GetMessagesFromPlayer(false, rig.Social.Me, Partner(55), fetched.Add);
        chat.SendMessageToPlayer("hi", false, rig.Social.Me, Partner(55), sent.Add);
        rig.RunUntilRequests(2);

        // Single also proves that each callback ran exactly once, even when there were no messages
        // to hand on.
        Assert.All([fetched, sent], calls => Assert.Equal(expected, Assert.Single(calls).Select(m => $"{m.playerID}:{m.messageID}:{m.message}")));
    }

    [Fact]
    public void A_failed_fetch_or_send_calls_nobody_back_and_without_a_player_nothing_is_sent()
    {
        var calls = 0;
        // No player is bound yet, so this must only log and send nothing.
        chat.GetMessagesFromPlayer(true, rig.Social.Me, null, _ => calls++);
        rig.Host.RunFrames(5);
        Assert.Empty(rig.Server.Requests);
        Assert.True(rig.Logged("SocialChatManager - FETCH_MESSAGES: no player is bound"));

        chat.m_player = rig.Player;
        // A null reply stands for a failed request. Both requests do go out this time, so the
        // count of 0 below is due to the failure and not to a missing player.
        rig.Server.Reply = (_, _) => null;
        chat.GetMessagesFromPlayer(true, rig.Social.Me, null, _ => calls++);
        chat.SendMessageToPlayer("hi", true, rig.Social.Me, null, _ => calls++);
        rig.RunUntilRequests(2);
        // Extra frames give a late callback time to show up in the count.
        rig.Host.RunFrames(5);

        Assert.Equal(0, calls);
        Assert.True(rig.Logged("SocialChatManager - SEND_MESSAGE failed"));
    }
}
