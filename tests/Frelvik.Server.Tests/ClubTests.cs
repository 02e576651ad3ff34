/*
 * These tests play several players against one freshly started server and compare the JSON replies
 * with the club rules. Player registers someone and yields a Client, Open gives that client a
 * club, and further actions go through Club or Post, which add the client's identity to the form
 * and check the reply. State lives in the server, so the order of calls inside a test is part of
 * its meaning: who joined first, what was pending and how far the clock was moved decide the later
 * answers. Most tests make their calls first and assert at the end, on replies captured along the
 * way.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// The clubs and the daily club gift over HTTP: one club per player, names unique ignoring case and kept
/// to the create screen's rule, one join or opening per 24 hours, the member limit of the economy
/// settings, the owner's actions refused to everyone else, ownership handed to the longest member and the
/// club closed by the last one out, the first-opening mark once per player, club data on player objects,
/// invitations in the notification count, and one daily gift per member and server day.
/// </summary>
public sealed class ClubTests
{
    private const string PlayerData = "Social/SocialPlayerData.php";
    private const string Clubs = "Social/SocialClubs.php";
    private const string DailyGift = "Social/DailyClubGift.php";

    /// <summary>
    /// Writes the economy settings in the prepare step, so the member limit is a file value the
    /// server reads, not a constant in the tests. In the $$ raw string only the doubled braces
    /// around maxMembers interpolate; single braces are plain JSON. Each Player call makes its own
    /// handshake, up to five in one test, and the burst limit of 20 leaves room for them.
    /// </summary>
    private static Task<TestServer> Start(int maxMembers = 50) => TestServer.StartAsync(
        prepare: root => File.WriteAllText(Path.Combine(root, TestServer.SettingsFileName), $$"""
            {
              "appModifiersInfo": { "level_up_base_reward": 400 },
              "loyalty": { "tiers": [ { "tier_index": 1, "tier_name": "Tin", "loyalty_pts_required": 0, "has_account_manager": true, "hourly_wheel_multiplier": 1.5 } ] },
              "clubDefinitions": { "max_club_members": {{maxMembers}}, "open_club_price": 900, "first_open_club_reward": 70 }
            }
            """),
        limits: new ServerLimits(HandshakeBurst: 20));

    /// <summary>
    /// DeviceId is what the player sends to identify itself; PublicId is the id the server gives
    /// out in replies, and the one other players put in frienduniquedeviceid. Mixing them up would
    /// address the wrong identity.
    /// </summary>
    private sealed record Client(string Token, string DeviceId, string PublicId);

    /// <summary>
    /// Sends one action with the identity fields that go with every request, the caller's own
    /// fields in the middle and the action last. Returns the whole body, for replies whose data
    /// isn't an object or that are read from the top.
    /// </summary>
    private static async Task<JsonObject> Post(TestServer server, Client client, string path, string action, params (string, string)[] fields)
    {
        var (status, body) = await server.PostAsync(path, client.Token, [("deviceId", client.DeviceId), ("uniquedeviceid", client.DeviceId), ("fbid", "not_connected"), ("level", "25"), .. fields, ("action", action)]);
        // Refused club actions also answer 200 and carry their refusal in the data, so another
        // status means the request itself failed; the server log then becomes the failure message.
        Assert.True(status == HttpStatusCode.OK, server.ReadLog());
        // Checked on each reply that passes through here: a player's private device id must not be
        // echoed, not even to its owner.
        Assert.DoesNotContain(client.DeviceId, body.ToJsonString(), StringComparison.Ordinal);
        return body;
    }

    /// <summary>
    /// Unwraps data as an object, so it suits single-result club actions; GET_CLUBS_LIST answers
    /// with an array and has to go through Post.
    /// </summary>
    private static async Task<JsonObject> Club(TestServer server, Client client, string action, params (string, string)[] fields) =>
        (await Post(server, client, Clubs, action, fields))["data"]!.AsObject();

    /// <summary>
    /// Registers a new player and builds its Client. It can't use Post, which needs a finished
    /// Client, while the public id is known only from this reply.
    /// </summary>
    private static async Task<Client> Player(TestServer server, string name)
    {
        var token = await server.HandshakeAsync();
        // A fresh Guid keeps players on one server apart, even when a test registers several in a
        // row.
        var device = "device-" + Guid.NewGuid().ToString("N");
        var (_, body) = await server.PostAsync(PlayerData, token, ("deviceId", device), ("uniquedeviceid", device), ("name", name), ("profile_pic_id", "4"), ("action", "ADD_NEW_PLAYER"));
        return new Client(token, device, body["data"]!["unique_device_id"]!.GetValue<string>());
    }

    /// <summary>
    /// Builds the form fields shared by CHECK_OPEN, OPEN and MODIFY. The defaults pass validation,
    /// so a test changes just the value it is about. is_private goes out as "1" or "0", though
    /// replies carry it as a JSON boolean.
    /// </summary>
    private static (string, string)[] ClubFields(string name, bool isPrivate = false, string motto = "We spin together") =>
        [("club_name", name), ("club_description", motto), ("club_image_id", "3"), ("is_private", isPrivate ? "1" : "0")];

    /// <summary>
    /// Opens a club as a precondition and returns its id. The assert stops a test at a failed
    /// set-up with the server's reply as message; tests that expect a refusal call OPEN through
    /// Club instead.
    /// </summary>
    private static async Task<string> Open(TestServer server, Client owner, string name, bool isPrivate = false)
    {
        var reply = await Club(server, owner, "OPEN", ClubFields(name, isPrivate));
        Assert.True(reply["is_open_succeeded"]!.GetValue<bool>(), reply.ToJsonString());
        return reply["club"]!["club_id"]!.GetValue<string>();
    }

    /// <summary>
    /// GetValue is strict about the JSON type, so this also pins the field as a string. That is why
    /// member counts are compared with "2" and not with 2.
    /// </summary>
    private static string Text(JsonNode? node) => node!.GetValue<string>();

    private static bool Flag(JsonObject data, string flag) => data[flag]!.GetValue<bool>();

    [Fact]
    public async Task An_opened_club_names_its_owner_first_on_the_wall_and_on_player_objects_and_the_first_opening_is_marked_once_per_player()
    {
        await using var server = await Start();
        var ann = await Player(server, "Ann");

        // The check comes first and the same name is opened right after, so a successful check
        // must neither create the club nor reserve its name.
        var check = await Club(server, ann, "CHECK_OPEN", ClubFields("Lucky Sevens"));
        var opened = await Club(server, ann, "OPEN", ClubFields("Lucky Sevens"));
        var clubId = Text(opened["club"]!["club_id"]);
        var fetched = await Club(server, ann, "FETCH_CLUB_DATA", ("clubid", clubId));
        var profile = (await Post(server, ann, PlayerData, "GET_PLAYER_INFO"))["data"]!;

        Assert.Equal("success", Text(check["status"]));
        Assert.Equal(("1", "Ann opened the club", "Lucky Sevens", "1", false), (Text(opened["is_first_open_club"]), Text(opened["event_description"]), Text(opened["club"]!["club_name"]), Text(opened["club"]!["club_members_count"]), opened["club"]!["is_private"]!.GetValue<bool>()));
        Assert.Equal(Text(profile["social_player_id"]), Text(fetched["owner"]!["social_player_id"]));
        // The owner is reported apart from members: the count above is "1" while this list is
        // empty.
        Assert.Empty(fetched["members"]!.AsArray());
        Assert.Equal(["Ann opened the club"], fetched["activity"]!.AsArray().Select(a => Text(a!["event_description"])));
        Assert.Equal(clubId, Text(profile["club_basic_data"]!["club_id"]));
        Assert.True(profile["club_basic_data"]!["is_club_exist"]!.GetValue<bool>());
        Assert.Equal(clubId, Text(profile["my_club_data"]!["club"]!["club_id"]));

        // Left (the club closes with its last member) and opened again a day later: no first opening any more.
        await Club(server, ann, "LEAVE", ("clubid", clubId));
        // 25 hours clears the 24-hour limit. Without the advance OPEN would be refused, and the
        // "0" below could not be tied to the earlier first opening.
        server.Clock.Advance(TimeSpan.FromHours(25));
        var again = await Club(server, ann, "OPEN", ClubFields("Lucky Sevens"));
        Assert.True(Flag(again, "is_open_succeeded"));
        Assert.Equal("0", Text(again["is_first_open_club"]));
    }

    [Fact]
    public async Task A_second_club_in_a_day_is_refused_whether_opened_or_joined_and_allowed_after_24_hours()
    {
        await using var server = await Start();
        var ann = await Player(server, "Ann");
        var bo = await Player(server, "Bo");
        var first = await Open(server, ann, "First Club");
        var other = await Open(server, bo, "Other Club");

        // Asked while Ann still has a club, so membership is the reason given, ahead of the daily
        // limit that would apply too.
        var inClub = await Club(server, ann, "OPEN", ClubFields("Second Club"));
        // Leaving removes the membership reason, so the three refusals that follow can only come
        // from the 24-hour limit.
        await Club(server, ann, "LEAVE", ("clubid", first));
        var check = await Club(server, ann, "CHECK_OPEN", ClubFields("Second Club"));
        var open = await Club(server, ann, "OPEN", ClubFields("Second Club"));
        var join = await Club(server, ann, "JOIN", ("clubid", other));
        // Opening and leaving happened at the same clock reading, so this is exactly 24 hours
        // after both. The join must succeed on the boundary itself, not just past it.
        server.Clock.Advance(TimeSpan.FromHours(24));
        var later = await Club(server, ann, "JOIN", ("clubid", other));

        Assert.Equal((false, "You are already a club member"), (Flag(inClub, "is_open_succeeded"), Text(inClub["status"])));
        // CHECK_OPEN words the 24-hour refusal differently from OPEN and JOIN, so the two texts
        // must not be merged.
        Assert.Equal("owner was a club member in the last 24 hours", Text(check["status"]));
        Assert.Equal((false, "You can join or create a club only once a day"), (Flag(open, "is_open_succeeded"), Text(open["status"])));
        Assert.Equal((false, "You can join or create a club only once a day"), (Flag(join, "is_join_request_succeeded"), Text(join["status"])));
        // Bo's club is public, so a successful JOIN answers "join" at once; a private club would
        // answer "pending".
        Assert.Equal((true, "join"), (Flag(later, "is_join_request_succeeded"), Text(later["status"])));
    }

    // name, motto → the status CHECK_OPEN answers while "Lucky Sevens" is taken
    [Theory]
    [InlineData("lucky SEVENS", "We spin", "club name already exist")]
    [InlineData("Jolly Reels", "We spin", "success")]
    [InlineData("Ab", "Hi", "success")]
    [InlineData("A", "We spin", "Invalid club name")]
    [InlineData("Under_score", "We spin", "Invalid club name")]
    [InlineData("Twenty one characters", "We spin", "Invalid club name")]
    [InlineData("Caf\u00e9 Spins", "We spin", "Invalid club name")]
    [InlineData("Jolly Reels", "x", "Invalid club motto")]
    [InlineData("Jolly Reels", "Spin & win: 100% fun! #1, @home? It's on - yes.", "success")]
    public async Task Club_names_are_unique_ignoring_case_and_names_and_mottos_keep_to_the_create_screens_rule(string name, string motto, string status)
    {
        // The rows sit close to the limits. Two characters pass ("Ab", "Hi") and one fails ("A",
        // "x"). "Twenty one characters" is 21 long and fails, as do an underscore and the accented
        // letter in a name, while a motto may hold digits and common punctuation. "lucky SEVENS"
        // differs from the taken name in case alone.
        await using var server = await Start();
        await Open(server, await Player(server, "Ann"), "Lucky Sevens");
        // Bo has no club and no recent one, so a refusal can only be due to the name or the motto.
        var bo = await Player(server, "Bo");

        var check = await Club(server, bo, "CHECK_OPEN", ClubFields(name, motto: motto));
        // The same input goes through both actions, so OPEN has to apply the rule itself and not
        // rely on a client having asked CHECK_OPEN first.
        var open = await Club(server, bo, "OPEN", ClubFields(name, motto: motto));

        Assert.Equal(status, Text(check["status"]));
        Assert.Equal(status == "success", Flag(open, "is_open_succeeded"));
        Assert.Equal(status == "success" ? "success" : status, Text(open["status"]));
    }

    // action → its flag; every one is the owner's alone
    [Theory]
    [InlineData("MODIFY", "is_modify_succeeded")]
    [InlineData("GET_JOIN_REQUESTS", "is_get_join_request_succeeded")]
    [InlineData("RESPONSE_JOIN_REQUEST", "is_response_join_request_succeeded")]
    [InlineData("INVITE", "is_invite_succeeded")]
    [InlineData("MAKE_OWNER", "is_make_owner_succeeded")]
    [InlineData("KICK_PLAYER", "is_kick_player_succeeded")]
    public async Task The_owners_actions_are_refused_to_a_member_with_the_flag_false_and_a_status(string action, string flag)
    {
        await using var server = await Start();
        var ann = await Player(server, "Ann");
        var bo = await Player(server, "Bo");
        var cy = await Player(server, "Cy");
        var clubId = await Open(server, ann, "Lucky Sevens", isPrivate: false);
        // Bo becomes a real member first, so he is refused for not being the owner, not for being
        // outside the club.
        await Club(server, bo, "JOIN", ("clubid", clubId));

        // One set of fields serves all six actions, each finding there what it needs. INVITE
        // targets Cy, who is outside the club, and the others name Ann, so the target gives no
        // obvious reason of its own for a refused invitation.
        var refused = await Club(server, bo, action, [("clubid", clubId), ("frienduniquedeviceid", action is "INVITE" ? cy.PublicId : ann.PublicId), ("request_response", "approved"), .. ClubFields("Taken Over")]);
        // Read again as the owner after the attempt, to show that the refusal left no trace: a
        // MODIFY would show as "Taken Over", a MAKE_OWNER as another owner and a KICK_PLAYER as a
        // count of "1".
        var club = await Club(server, ann, "FETCH_CLUB_DATA", ("clubid", clubId));

        Assert.Equal((false, "Only the club owner can do this"), (Flag(refused, flag), Text(refused["status"])));
        Assert.Equal(("Lucky Sevens", ann.PublicId, "2"), (Text(club["club"]!["club_name"]), Text(club["owner"]!["unique_device_id"]), Text(club["club"]!["club_members_count"])));
    }

    [Fact]
    public async Task A_full_club_takes_no_one_more_by_joining_approval_or_invitation()
    {
        // The limit counts the owner, so Ann and Bo already fill a club of two.
        await using var server = await Start(maxMembers: 2);
        var ann = await Player(server, "Ann");
        var bo = await Player(server, "Bo");
        var cy = await Player(server, "Cy");
        var di = await Player(server, "Di");
        var open = await Open(server, ann, "Open Doors");
        await Club(server, bo, "JOIN", ("clubid", open));
        var joinFull = await Club(server, cy, "JOIN", ("clubid", open));
        // No clubid is sent: the server takes the club from the inviting owner.
        var inviteFull = await Club(server, ann, "INVITE", ("frienduniquedeviceid", cy.PublicId));

        // A private club fills between the request and the owner's answer.
        var eve = await Player(server, "Eve");
        // Eve's club holds one of two. Cy's request is pending, then Di accepts an invitation and
        // takes the last place, so a pending request doesn't hold a seat. Approving Cy must then
        // fail, which means the limit is checked when the owner answers and not only when the
        // request is made.
        var closed = await Open(server, eve, "Closed Doors", isPrivate: true);
        var asked = await Club(server, cy, "JOIN", ("clubid", closed));
        var invited = await Club(server, eve, "INVITE", ("frienduniquedeviceid", di.PublicId));
        var accepted = await Club(server, di, "RESPONSE_INVITATION", ("clubid", closed), ("request_response", "approved"));
        var approveFull = await Club(server, eve, "RESPONSE_JOIN_REQUEST", ("clubid", closed), ("frienduniquedeviceid", cy.PublicId), ("request_response", "approved"));

        Assert.Equal((false, "The club is full"), (Flag(joinFull, "is_join_request_succeeded"), Text(joinFull["status"])));
        Assert.Equal((false, "The club is full"), (Flag(inviteFull, "is_invite_succeeded"), Text(inviteFull["status"])));
        Assert.Equal((true, "pending"), (Flag(asked, "is_join_request_succeeded"), Text(asked["status"])));
        Assert.True(Flag(invited, "is_invite_succeeded"));
        Assert.Equal((true, "approved", "2"), (Flag(accepted, "is_response_invitation_succeeded"), Text(accepted["status"]), Text(accepted["club"]!["club"]!["club_members_count"])));
        Assert.Equal((false, "The club is full"), (Flag(approveFull, "is_response_join_request_succeeded"), Text(approveFull["status"])));
    }

    [Fact]
    public async Task A_leaving_owner_hands_the_club_to_the_longest_member_and_the_last_one_out_closes_it()
    {
        await using var server = await Start();
        var ann = await Player(server, "Ann");
        var bo = await Player(server, "Bo");
        var cy = await Player(server, "Cy");
        var clubId = await Open(server, ann, "Lucky Sevens");
        await Club(server, bo, "JOIN", ("clubid", clubId));
        // Puts Cy's joining a minute after Bo's. With equal times "longest member" would be a tie
        // and the expected new owner would not be certain.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        await Club(server, cy, "JOIN", ("clubid", clubId));
        // Tried while Ann is still the owner: an owner goes out through LEAVE, which hands the
        // club over, and not by kicking herself.
        var self = await Club(server, ann, "KICK_PLAYER", ("clubid", clubId), ("frienduniquedeviceid", ann.PublicId));

        await Club(server, ann, "LEAVE", ("clubid", clubId));
        var handed = await Club(server, cy, "FETCH_CLUB_DATA", ("clubid", clubId));
        // Bo's kick succeeds only if ownership really moved to him, and it leaves him as the last
        // member for the closing step.
        var kicked = await Club(server, bo, "KICK_PLAYER", ("clubid", clubId), ("frienduniquedeviceid", cy.PublicId));
        await Club(server, bo, "LEAVE", ("clubid", clubId));
        // A closed club still answers normally, with is_club_exist false, because Post would fail
        // on a status other than 200.
        var gone = await Club(server, bo, "FETCH_CLUB_DATA", ("clubid", clubId));
        server.Clock.Advance(TimeSpan.FromHours(25));
        // Ann needs the 25 hours since her first opening. The name differs from the old one only
        // in case, so it would be refused if the closed club still held it.
        var reused = await Club(server, ann, "OPEN", ClubFields("LUCKY sevens"));

        Assert.Equal((false, "You cannot remove yourself from the club"), (Flag(self, "is_kick_player_succeeded"), Text(self["status"])));
        Assert.Equal(bo.PublicId, Text(handed["owner"]!["unique_device_id"]));
        Assert.Equal([cy.PublicId], handed["members"]!.AsArray().Select(m => Text(m!["unique_device_id"])));
        // Newest first. Ann's leaving and Bo's taking over share one clock reading, as do the
        // opening and Bo's joining, so time alone can't settle this order; the order of recording
        // has to break the tie.
        Assert.Equal(["Bo is the new club owner", "Ann left the club", "Cy joined the club", "Bo joined the club", "Ann opened the club"], handed["activity"]!.AsArray().Select(a => Text(a!["event_description"])));
        Assert.True(Flag(kicked, "is_kick_player_succeeded"));
        // The reply shows the club after the removal, and Bo, now the owner, isn't listed among
        // members.
        Assert.Empty(kicked["club"]!["members"]!.AsArray());
        Assert.False(gone["is_club_exist"]!.GetValue<bool>());
        Assert.True(Flag(reused, "is_open_succeeded"));
    }

    [Fact]
    public async Task A_private_clubs_request_waits_for_the_owner_and_an_invitation_counts_as_a_notification_until_answered()
    {
        await using var server = await Start();
        var ann = await Player(server, "Ann");
        var bo = await Player(server, "Bo");
        var cy = await Player(server, "Cy");
        var clubId = await Open(server, ann, "Velvet Room", isPrivate: true);

        var asked = await Club(server, bo, "JOIN", ("clubid", clubId));
        // Fetched between the request and its approval, the only time the pending flag can be
        // true. A private club is listed for a player outside it.
        var listed = (await Post(server, bo, Clubs, "GET_CLUBS_LIST"))["data"]!.AsArray();
        var requests = await Club(server, ann, "GET_JOIN_REQUESTS", ("clubid", clubId));
        var approved = await Club(server, ann, "RESPONSE_JOIN_REQUEST", ("clubid", clubId), ("frienduniquedeviceid", bo.PublicId), ("request_response", "approved"));
        await Club(server, ann, "INVITE", ("frienduniquedeviceid", cy.PublicId));
        // Read before Cy answers; the same call after the answer must drop from 1 to 0.
        var notified = (await Post(server, cy, PlayerData, "GET_NOTIFICATIONS_INFO"))["data"]!;
        var invitations = await Club(server, cy, "GET_INVITATION_REQUESTS");
        var accepted = await Club(server, cy, "RESPONSE_INVITATION", ("clubid", clubId), ("request_response", "approved"));
        var after = (await Post(server, cy, PlayerData, "GET_NOTIFICATIONS_INFO"))["data"]!;

        Assert.Equal((true, "pending"), (Flag(asked, "is_join_request_succeeded"), Text(asked["status"])));
        Assert.Equal((clubId, true), (Text(Assert.Single(listed)!["club_data"]!["club"]!["club_id"]), Assert.Single(listed)!["hasJoinClubPendingRequest"]!.GetValue<bool>()));
        Assert.Equal([bo.PublicId], requests["requests"]!.AsArray().Select(r => Text(r!["player"]!["unique_device_id"])));
        Assert.Equal(("approved", "Bo", "2"), (Text(approved["status"]), Text(approved["friend"]!["name"]), Text(approved["club"]!["club"]!["club_members_count"])));
        Assert.Equal(1, notified["number_of_notifications"]!.GetValue<long>());
        Assert.Equal((clubId, ann.PublicId), (Text(invitations["requests"]![0]!["club"]!["club_id"]), Text(invitations["requests"]![0]!["owner"]!["unique_device_id"])));
        // Adds one for the owner, who is outside the members list: Ann plus Bo and Cy makes 3.
        Assert.Equal(("approved", 3), (Text(accepted["status"]), 1 + accepted["club"]!["members"]!.AsArray().Count));
        Assert.Equal(0, after["number_of_notifications"]!.GetValue<long>());
        // The gift is waiting for the new member while the count above is 0, so it is signalled by
        // its own flag and not counted as a notification.
        Assert.True(after["has_daily_club_gift"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_member_collects_the_daily_club_gift_once_per_server_day_and_a_player_without_a_club_none()
    {
        // Starts the server directly because the gift amount comes from the rewards file, which
        // Start doesn't write. 7500 must then appear in both the waiting and the collected reply.
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.RewardsFileName), """{ "DailyClubGift": { "coins": 7500 } }"""), limits: new ServerLimits(HandshakeBurst: 20));
        var ann = await Player(server, "Ann");
        var bo = await Player(server, "Bo");
        await Open(server, ann, "Lucky Sevens");

        async Task<JsonObject> Gift(Client client, string action) => (await Post(server, client, DailyGift, action))["data"]!.AsObject();
        // Asking comes before collecting to show that a look doesn't use up the gift.
        var waiting = await Gift(ann, "GET_DAILY_GIFT");
        var collected = await Gift(ann, "COLLECT_DAILY_GIFT");
        var again = await Gift(ann, "COLLECT_DAILY_GIFT");
        var after = await Gift(ann, "GET_DAILY_GIFT");
        var outsider = await Gift(bo, "COLLECT_DAILY_GIFT");
        // A whole day lands on the next server day whatever hour the clock began at, so the gift
        // is due again.
        server.Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = await Gift(ann, "COLLECT_DAILY_GIFT");

        Assert.Equal((true, 7500L), (Flag(waiting, "is_daily_gift_available"), waiting["gift_amount"]!.GetValue<long>()));
        Assert.Equal((true, 7500L), (Flag(collected, "is_report_collect_success"), collected["gift_amount"]!.GetValue<long>()));
        Assert.Equal((false, "The daily club gift was already collected today"), (Flag(again, "is_report_collect_success"), Text(again["status"])));
        Assert.False(Flag(after, "is_daily_gift_available"));
        Assert.Equal((false, "You are not a club member"), (Flag(outsider, "is_report_collect_success"), Text(outsider["status"])));
        Assert.True(Flag(tomorrow, "is_report_collect_success"));
        // Two rows for four collect attempts: Ann's on each day. Her repeat and Bo's attempt must
        // not be recorded.
        Assert.Equal(["2"], server.Query("SELECT COUNT(*) FROM social_daily_club_gifts"));
    }
}
