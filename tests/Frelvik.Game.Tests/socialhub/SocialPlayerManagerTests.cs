/*
 * Runs the social player service against a scripted server and checks both what it sends and what
 * it makes of the replies. Binding rig.Player to the service triggers the first profile fetch, so
 * most tests wait for one request before they count their own. A test sets rig.Server.Reply to map
 * an action to a reply text, calls the service, lets the rig run until enough requests have gone
 * out, then reads lists, marks, balance or log. PlayerJson and Reply build the server's side of
 * the exchange, and Own strips a request down to its own fields.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The social player service against a scripted social server: each request's own fields, access token
/// and action after the standard fields; statistics counted on the device and replaced only by the
/// profile fetch; the registration that does not loop; the friend lists and their marks; the gift
/// recipients as a JSON array; and a collect that credits exactly what the server's reply collected, once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialPlayerManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each row gets its own rig with
    /// its own server, player and log, and Dispose ends it.
    /// </summary>
    private readonly SocialServiceRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A player object as the server sends it; <paramref name="changes"/> replace or add keys (a null value removes the key).</summary>
    internal static JsonObject PlayerJson(int id, string publicId, string name, params (string Key, JsonNode? Value)[] changes)
    {
        // Numbers are sent as strings and flags as real booleans, so the defaults also exercise
        // the service's reading of numeric text.
        var player = new JsonObject
        {
            ["social_player_id"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture), ["unique_device_id"] = publicId, ["fbid"] = "", ["profile_pic_id"] = "3",
            ["name"] = name, ["gender"] = "Female", ["age"] = "30", ["hometown"] = "Oslo", ["country"] = "Norway", ["flag_link"] = "", ["description"] = "Hi",
            ["fb_image_url"] = "", ["balance"] = "100", ["tier_index"] = "2", ["level"] = "9", ["friends_amount"] = "4", ["gifts_sent_amount"] = "1",
            ["gifts_received_amount"] = "2", ["is_online"] = false, ["last_seen"] = "2026-03-01 09:00:00", ["likes"] = "0", ["treats"] = "0",
            ["statistics"] = new JsonObject { ["total_spins"] = "50", ["big_wins"] = "5", ["mega_wins"] = "4", ["frelvik_wins"] = "3", ["jackpot_wins"] = "2", ["biggest_win_amount"] = "7000", ["frelvik_race_wins"] = "1" },
            ["club_basic_data"] = new JsonObject { ["is_club_exist"] = false },
        };
        // Changes are applied after the defaults and so win over them. A JsonNode can have just
        // one parent, so a node passed here must not already sit in another object.
        foreach (var (key, value) in changes)
        {
            // Null means "leave the key out", so a key holding a JSON null cannot be made this
            // way.
            if (value is null)
            {
                player.Remove(key);
            }
            else
            {
                player[key] = value;
            }
        }

        return player;
    }

    /// <summary>
    /// Wraps the data in the envelope of a server reply. The data node becomes a child of the new
    /// object and cannot be wrapped a second time, so a caller that answers repeatedly with the
    /// same node passes a DeepClone.
    /// </summary>
    private static string Reply(string action, JsonNode data) => new JsonObject { ["action"] = action, ["data"] = data }.ToJsonString();

    /// <summary>
    /// Skips ahead to the first standard field, then drops the standard ones and keeps the rest in
    /// sending order as "key=value". A field sent ahead of the standard block is therefore missing
    /// from the result, and the comparison with the expected fields fails.
    /// </summary>
    private static IEnumerable<string> Own((string Path, Dictionary<string, string> Fields) request) =>
        request.Fields.SkipWhile(f => f.Key != "stage_name" && !Standard.Contains(f.Key)).Where(f => !Standard.Contains(f.Key)).Select(f => f.Key + "=" + f.Value);

    /// <summary>
    /// Used both for lookup and as a sequence: the order written here is the order in which the
    /// standard fields are expected in a request. A new standard field belongs at its place in that
    /// order.
    /// </summary>
    private static readonly HashSet<string> Standard = ["deviceId", "platform", "model", "appid", "uniquedeviceid", "fbid", "appversion", "level", "balance", "premium_balance", "loyaltyPointsAmount", "loyalty_tier", "stage_name"];

    // operation, logged in to Facebook → the path and the fields after the standard ones
    public static TheoryData<string, bool, string, string[]> Frames => new()
    {
        { "profile", false, SocialPlayerManager.PLAYER_DATA_URL, ["action=GET_PLAYER_INFO"] },
        { "profile", true, SocialPlayerManager.PLAYER_DATA_URL, ["accessToken=EAAB-token", "action=GET_PLAYER_INFO"] },
        { "notifications", true, SocialPlayerManager.PLAYER_DATA_URL, ["action=GET_NOTIFICATIONS_INFO"] },
        { "name and picture", true, SocialPlayerManager.PLAYER_DATA_URL, ["name=Dana", "profile_pic_id=7", "accessToken=EAAB-token", "action=EDIT_PERSONAL_INFO"] },
        { "race", false, SocialPlayerManager.PLAYER_DATA_URL, ["action=EDIT_RACE_INFO"] },
        { "add friend", true, SocialPlayerManager.FRIENDS_URL, ["frienduniquedeviceid=p-bo", "accessToken=EAAB-token", "action=ADD_FRIEND_REQUEST"] },
        { "remove friend", false, SocialPlayerManager.FRIENDS_URL, ["frienduniquedeviceid=p-bo", "friendfbid=fb-2", "action=REMOVE_FRIENDSHIP"] },
        { "player", false, SocialPlayerManager.FRIENDS_URL, ["social_id=42", "action=ACTION_GET_SOCIAL_PLAYER_INFO"] },
        { "gift", true, SocialPlayerManager.GIFTS_URL, ["friendsList=[\"p-bo\"]", "action=SEND_GIFTS"] },
        { "collect", true, SocialPlayerManager.GIFTS_URL, ["action=COLLECT_GIFTS"] },
    };

    /// <summary>
    /// One request is sent per row and compared as a whole. The rows pair operations with the login
    /// state, so that the token is seen to be present, absent for a guest, and absent on requests
    /// that do not carry it even while logged in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_request_sends_its_own_fields_then_the_access_token_where_it_goes_and_while_logged_in_then_the_action(string operation, bool loggedIn, string path, string[] expected)
    {
        rig.SetFacebookLoggedIn(loggedIn);
        // Binding the player sends a profile fetch of its own. It has to be out before the count
        // is taken, or it would be mistaken for the request under test.
        rig.Social.Player = rig.Player;
        rig.RunUntilRequests(1);
        var before = rig.Server.Requests.Count;

        // Maps the row's name to a call. Any name without an arm falls through to the collect, so
        // a new row needs its own arm.
        Action send = operation switch
        {
            "profile" => rig.Social.GetPlayerInfoFromServer,
            "notifications" => () => rig.Social.GetNotificationsInfo(null),
            "name and picture" => () => rig.Social.ReportUpdateNameAndPicId("Dana", 7),
            "race" => rig.Social.ReportRaceInfo,
            "add friend" => () => rig.Social.ReportAddFriend("p-bo", null),
            "remove friend" => () => rig.Social.ReportRemoveFriendship("p-bo", "fb-2"),
            "player" => () => rig.Social.GetSocialPlayerDataFromServer(42, null),
            "gift" => () => rig.Social.ReportSendGiftOne("p-bo"),
            _ => () => rig.Social.ReportCollectGifts(),
        };
        send();
        rig.RunUntilRequests(before + 1);

        var request = rig.Server.Requests[before];
        Assert.Equal(path, request.Path);
        Assert.Equal(expected, Own(request));
        // The standard fields that are present must come first and in the order of Standard. Some
        // may be absent, so the count is taken from the request itself.
        Assert.Equal(Standard.Where(request.Fields.ContainsKey), request.Fields.Keys.Take(Standard.Count(request.Fields.ContainsKey)));
        // The token goes to the server but must not turn up in the log.
        Assert.DoesNotContain(rig.Log.getRecentLogs(), l => l.message.Contains("EAAB-token", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_player_is_registered_once_with_its_starting_profile_and_a_registration_the_server_still_refuses_is_not_sent_again()
    {
        // Answers "no such player" to each action, the registration included; a service that
        // reacted to that by registering again would loop.
        rig.Server.Reply = (_, fields) => Reply(fields["action"], new JsonObject { ["is_player_exist"] = false });
        // Reported before a player is bound: it sends nothing, but its counts of one spin, one big
        // win and a best win of 300 turn up in the registration.
        rig.Social.ReportSpinInfo(300, true, false, false, false);
        rig.Social.Player = rig.Player;
        Assert.True(rig.Social.IsProcessingGetPlayersData);

        rig.RunUntilRequests(2);
        // Gives a third request time to go out, so that the list of exactly two actions below
        // proves something.
        rig.Host.RunFrames(30);

        // The spin before the player was bound was only counted; the refused registration is not sent again.
        Assert.Equal(["GET_PLAYER_INFO", "ADD_NEW_PLAYER"], rig.Server.Actions(SocialPlayerManager.PLAYER_DATA_URL));
        var add = rig.Server.Requests.Single(r => r.Fields["action"] == "ADD_NEW_PLAYER").Fields;
        Assert.Equal((rig.Social.Me.Name, SocialPlayer.DEFAULT_DESCRIPTION, "1", "1", "300"), (add["name"], add["description"], add["total_spins"], add["big_wins"], add["biggest_win_amount"]));
        Assert.False(add.ContainsKey("hometown") || add.ContainsKey("fb_pic_image"));
        Assert.False(rig.Social.IsProcessingGetPlayersData);
        Assert.True(rig.Logged("not registering again"));
    }

    [Fact]
    public void Statistics_counted_on_the_device_are_replaced_only_by_the_profile_fetch_and_the_device_and_player_give_their_own_values()
    {
        // Balance 1 and level 99 are deliberately unlike the device's 5,000 and 12, so the first
        // assert shows that these two values are not taken from the server.
        var profile = PlayerJson(42, "p-me", "Dana", ("profile_pic_id", "5"), ("FB_friends_amount", "0"), ("is_player_exist", true), ("my_club_data", new JsonObject { ["is_club_exist"] = false }), ("balance", "1"), ("level", "99"));
        // The spin reports are answered with this same profile, which still says 50 spins. The
        // count must stay at 52 all the same, since such a reply is not a profile fetch.
        rig.Server.Reply = (_, fields) => Reply(fields["action"], profile.DeepClone());
        rig.Social.Player = rig.Player;
        rig.RunUntilRequests(1);
        Assert.Equal((50L, 7000L, 42, "p-me", 5_000L, 12), (rig.Social.Me.Total_spins, rig.Social.Me.Biggest_win_amount, rig.Social.Me.social_player_id, rig.Social.Me.Unique_device_id, rig.Social.Me.Balance, rig.Social.Me.Level));

        // A mega win with a jackpot: spins go from 50 to 51, mega wins from 4 to 5, jackpots from
        // 2 to 3. The best win stays at 7,000, as 500 is lower; the next spin raises it to 9,000
        // and the count to 52.
        rig.Social.ReportSpinInfo(500, false, true, false, true);
        rig.Social.ReportSpinInfo(9_000, false, false, false, false);
        rig.RunUntilRequests(3);

        var me = rig.Social.Me;
        Assert.Equal((52L, 5L, 5L, 3L, 3L, 9_000L), (me.Total_spins, me.Big_wins, me.Mega_wins, me.Frelvik_wins, me.Jackpot_wins, me.Biggest_win_amount));
        // The request carries the running totals, not what the last spin added.
        Assert.Equal(["total_spins=52", "big_wins=5", "mega_wins=5", "frelvik_wins=3", "jackpot_wins=3", "biggest_win_amount=9000", "action=EDIT_SPIN_INFO"], Own(rig.Server.Requests[^1]));

        // Fetching the profile is what puts the server's 50 back over the counted 52.
        rig.Social.GetPlayerInfoFromServer();
        rig.RunUntilRequests(4);
        Assert.Equal(50L, rig.Social.Me.Total_spins);
        Assert.False(rig.Social.IsProcessingAnyServerRequest());
    }

    // a reply's profile picture, logged in → the picture kept and whether a stock one was sent
    [Theory]
    [InlineData("0", false, false)]
    [InlineData("0", true, true)]
    [InlineData("6", false, true)]
    public void A_reply_without_a_picture_gives_a_guest_a_stock_avatar_and_sends_it(string picture, bool loggedIn, bool kept)
    {
        rig.SetFacebookLoggedIn(loggedIn);
        var profile = PlayerJson(7, "p-me", "Dana", ("profile_pic_id", picture), ("FB_friends_amount", "0"), ("is_player_exist", true), ("my_club_data", new JsonObject { ["is_club_exist"] = false }));
        // The empty object answers whatever follows the fetch, so a picture sent by the service
        // gets a reply with nothing in it.
        rig.Server.Reply = (_, fields) => fields["action"] == "GET_PLAYER_INFO" ? Reply("GET_PLAYER_INFO", profile) : "{}";
        rig.Social.Player = rig.Player;
        // A replaced picture causes one request more, the edit that sends the new one.
        rig.RunUntilRequests(kept ? 1 : 2);

        Assert.Equal(kept, rig.Social.Me.Profile_pic_id.ToString(System.Globalization.CultureInfo.InvariantCulture) == picture);
        // For a kept picture both bounds are the same number, which makes this an exact check.
        // Otherwise the stock picture may be any from 1 to 23.
        Assert.InRange(rig.Social.Me.Profile_pic_id, kept ? int.Parse(picture, System.Globalization.CultureInfo.InvariantCulture) : 1, kept ? int.Parse(picture, System.Globalization.CultureInfo.InvariantCulture) : 23);
        Assert.Equal(kept ? 0 : 1, rig.Server.Actions(SocialPlayerManager.PLAYER_DATA_URL).Count(a => a == "EDIT_PERSONAL_INFO"));
    }

    [Fact]
    public void The_friend_lists_fill_from_their_replies_and_each_mark_falls_when_its_reply_is_handled_whatever_it_held()
    {
        var friend = PlayerJson(5, "p-ann", "Ann");
        // The replies are stored as finished text, so they can be served any number of times
        // without the single-parent rule of JSON nodes.
        var replies = new Dictionary<string, string>
        {
            ["GET_FRIENDS"] = Reply("GET_FRIENDS", new JsonObject { ["approved"] = new JsonArray(PlayerJson(1, "VRIM", "Vrim", ("is_online", false), ("friends_amount", "3")), friend.DeepClone()), ["FB"] = new JsonArray() }),
            ["GET_FRIEND_REQUESTS"] = Reply("GET_FRIEND_REQUESTS", new JsonArray(PlayerJson(5, "p-ann", "Ann"), PlayerJson(6, "p-bo", "Bo"))),
            ["GET_RANDOM_PLAYERS"] = Reply("GET_RANDOM_PLAYERS", new JsonArray()),
        };
        rig.Server.Reply = (_, fields) => replies.GetValueOrDefault(fields["action"], "{}");
        rig.Social.Player = rig.Player;
        rig.RunUntilRequests(1);
        // Added by hand with an id that no reply contains, to show that the fetches leave the
        // pending list alone.
        rig.Social.SocialMyPendingRequestList.Add(new SocialPlayer { social_player_id = 9 });

        // The three fetches start together, before any reply can arrive. With the fetch from
        // binding the player, that makes the four requests waited for below.
        rig.Social.GetRandomListFromServer();
        rig.Social.GetFriendsListFromServer();
        rig.Social.GetFriendRequestListFromServer();
        Assert.True(rig.Social.IsProcessingAnyServerRequest());
        rig.RunUntilRequests(4);

        // The server sent this entry as offline with 3 friends. The service turns it into the VRIM
        // type, online, with 100 friends and no gifts.
        var house = rig.Social.SocialFriendsList[0];
        Assert.Equal((SocialPlayerType.VRIM, true, 100, false), (house.SocialPlayerType, house.Is_online, house.Friends_amount, house.can_send_gift));
        Assert.Equal(["Vrim", "Ann"], rig.Social.SocialFriendsList.Select(p => p.Name));
        Assert.Equal([9], rig.Social.SocialMyPendingRequestList.Select(p => p.social_player_id));
        // Ann, id 5, is in both replies but is kept just among the friends; Bo alone remains as a
        // request.
        Assert.Equal(["Bo"], rig.Social.SocialFriendRequestList.Select(p => p.Name));
        Assert.Equal((SocialPlayerType.PLAYER_FRIEND, SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL, SocialPlayerType.PLAYER_I_SENT_REQUEST), (rig.Social.GetPlayerTypeBySocialId(5), rig.Social.GetPlayerTypeBySocialId(6), rig.Social.GetPlayerTypeBySocialId(9)));
        // The empty random list is logged as an error, yet its mark is cleared like the others, so
        // the service does not stay busy.
        Assert.True(rig.Logged("error: Trying to parse an empty players list json"));
        Assert.False(rig.Social.IsProcessingAnyServerRequest());
    }

    // the answer's success and status → the toast shown and the remembered card's relationship
    [Theory]
    [InlineData(true, "pending", "Bo|Friend request was sent successfully|4", SocialPlayerType.PLAYER_I_SENT_REQUEST)]
    [InlineData(true, "approved", "Bo|Friend request was approved!|4", SocialPlayerType.PLAYER_FRIEND)]
    [InlineData(false, "max_friends_limit", "Me|You've reached the maximum number of friends (100)|5", SocialPlayerType.PLAYER_NON_FRIEND)]
    public void A_friend_request_answer_toasts_and_changes_the_remembered_cards_relationship(bool succeeded, string status, string toast, SocialPlayerType relationship)
    {
        rig.Server.Reply = (_, fields) => fields["action"] == "ADD_FRIEND_REQUEST"
            ? Reply("ADD_FRIEND_REQUEST", new JsonObject { ["is_request_succeeded"] = succeeded, ["status"] = status, ["friend"] = PlayerJson(6, "p-bo", "Bo") })
            : "{}";
        rig.Social.Player = rig.Player;
        // The toast about the friend limit is titled with the player's own name, the other two
        // with the friend's.
        rig.Social.Me.Name = "Me";
        // The card has the same id, 6, as the friend in the reply, and starts as a non-friend so
        // that a change shows.
        var card = new SocialPlayer { social_player_id = 6, SocialPlayerType = SocialPlayerType.PLAYER_NON_FRIEND };
        rig.Social.CurrentPlayerCardOpen = card;
        // The toast is built from these templates, so they are registered before the answer
        // arrives.
        SocialTemplates.Register(rig.Host.Engine);

        rig.Social.ReportAddFriend("p-bo", null);
        Assert.True(rig.Social.IsProcessingFriendAction);
        rig.RunUntilRequests(2);

        var shown = SocialToastMessage.activeToastInstance!;
        Assert.Equal(toast, string.Create(CultureInfo.InvariantCulture, $"{shown.TitleText!.Text}|{shown.MessageText!.Text}|{shown.Duration}"));
        Assert.Equal(relationship, card.SocialPlayerType);
        Assert.Equal(succeeded, rig.Social.ShouldUpdateFriendsList);
        // The event is reported for a request that is now pending, but not for one approved at
        // once or refused.
        Assert.Equal(succeeded && status == "pending", rig.Analytics.Reported(FVSocialReporter.SEND_FRIEND_REQUEST, "fb_id_receiver=", "device_unique_id_social=p-bo"));
        Assert.False(rig.Social.IsProcessingFriendAction);
    }

    // ids → the "friendsList" text, which must read back as the same ids
    [Theory]
    [InlineData(new string[0], "[]")]
    [InlineData(new[] { "p-a" }, "[\"p-a\"]")]
    [InlineData(new[] { "p-a", "p-b" }, "[\"p-a\",\"p-b\"]")]
    [InlineData(new[] { "a\"],[\"b", "c\\d" }, "[\"a\\u0022],[\\u0022b\",\"c\\\\d\"]")]
    public void The_gift_recipients_are_a_json_array_of_their_ids_in_order(string[] ids, string expected)
    {
        // Quotes and backslashes inside an id must be escaped. The id a"],["b would otherwise
        // close the array early and read back as something else; escaped, it stays a single entry.
        var text = SocialPlayerManager.FriendsList(ids);

        Assert.Equal(expected, text);
        Assert.Equal(ids, JsonNode.Parse(text)!.AsArray().Select(n => n!.GetValue<string>()));
    }

    // the collect's reply (null: the request fails) → the coins credited once on the reply, and whether the collect was heard of
    [Theory]
    [InlineData("{\"action\":\"COLLECT_GIFTS\",\"data\":{\"collected_amount\":\"2500\"}}", 2_500L, true)]
    [InlineData("{\"action\":\"COLLECT_GIFTS\",\"data\":{\"collected_amount\":\"0\"}}", 0L, true)]
    [InlineData("{\"action\":\"COLLECT_GIFTS\",\"data\":{\"collected_amount\":2500}}", 0L, false)]
    [InlineData("{\"action\":\"COLLECT_GIFTS\",\"data\":{}}", 0L, false)]
    [InlineData("{\"action\":\"COLLECT_GIFTS\",\"data\":{\"collected_amount\":\"-40\"}}", 0L, false)]
    [InlineData(null, 0L, false)]
    public void A_collect_credits_exactly_what_the_servers_reply_collected_once_when_the_reply_arrives(string? reply, long credited, bool heardOf)
    {
        rig.Server.Reply = (_, fields) => fields["action"] == "COLLECT_GIFTS" ? reply : "{}";
        rig.Social.Player = rig.Player;
        rig.RunUntilRequests(1);
        // An amount that no reply contains: a credit taken from this local figure instead of the
        // reply would show up in the balance.
        rig.Social.CollectGiftsAmount = 9_999;
        var heard = new List<long>();
        rig.Social.OnGiftsCollected += heard.Add;

        rig.Social.ReportCollectGifts();
        // No frame has run since the call, so nothing may be credited before the server has
        // answered.
        Assert.Equal(5_000, rig.Player.getBalance());
        rig.RunUntilRequests(2);
        // Extra frames in which a second credit or a second event would come to light.
        rig.Host.RunFrames(10);

        Assert.Equal(5_000 + credited, rig.Player.getBalance());
        // A collected amount of zero is still a valid answer: listeners hear 0 and the local
        // amount is cleared. A number that is not a string, a missing key, a negative amount or a
        // failed request raises nothing and leaves 9,999 in place.
        Assert.Equal(heardOf ? [credited] : [], heard);
        Assert.Equal(heardOf ? 0 : 9_999, rig.Social.CollectGiftsAmount);
    }

    [Fact]
    public void The_gifts_list_rounds_its_amount_up_and_keeps_the_club_list_of_a_player_without_a_club()
    {
        rig.Server.Reply = (_, fields) => fields["action"] == "GET_PLAYERS_TO_COLLECT_GIFTS"
            ? Reply("GET_PLAYERS_TO_COLLECT_GIFTS", new JsonObject { ["FriendList"] = new JsonArray(PlayerJson(5, "p-ann", "Ann")), ["ClubMembersList"] = new JsonArray(PlayerJson(6, "p-bo", "Bo")), ["GiftsAmount"] = "1500.2" })
            : "{}";
        rig.Social.Player = rig.Player;
        rig.RunUntilRequests(1);
        // Keeps the list object itself, since the assert below asks for the same instance and not
        // just equal contents.
        var clubList = rig.Social.SocialClubMembersToCollectGiftList;

        rig.Social.GetCollectGiftsPlayersListFromServer();
        rig.RunUntilRequests(2);

        // 1500.2 becomes 1501; rounding to the nearest would give 1500.
        Assert.Equal(1501, rig.Social.CollectGiftsAmount);
        Assert.Equal([(SocialPlayerType.PLAYER_VIEW_ONLY, "Ann")], rig.Social.SocialFriendsToCollectGiftList.Select(p => (p.SocialPlayerType, p.Name)));
        // The reply does list Bo as a club member, but this player has no club, so the list is not
        // replaced.
        Assert.Same(clubList, rig.Social.SocialClubMembersToCollectGiftList);
        Assert.False(rig.Social.IsProcessingCollectGiftsPlayersData);
    }
}
