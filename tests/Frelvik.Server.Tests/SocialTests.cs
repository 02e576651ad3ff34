/*
 * Runs each test against its own server from Start, so the database, clock and reward settings are
 * never shared between tests. Players come from Registered, which handshakes through NewClient and
 * then registers over HTTP. Nearly all calls go through Post, which adds the standard fields and
 * checks every reply for the sender's own device id and token. Tests then read the JSON replies
 * and, where a reply can't prove what was stored, query the tables directly. Order matters
 * throughout: a profile returned by Registered is a snapshot, and a pending state has to be read
 * before the step that ends it.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// The social endpoints over HTTP: registration and profile edits within the editor's patterns,
/// statistics that never go down, friend requests and their approval (a mutual request approves, the
/// house player is everyone's friend, 100 friends on either side refuse), random players, gifts once
/// per friend and server day and collected once (also when collects race), the online window, other
/// players reached only by their public id, and no device id or token in any reply.
/// </summary>
public sealed class SocialTests
{
    private const string PlayerData = "Social/SocialPlayerData.php";
    private const string Friends = "Social/SocialFriends.php";
    private const string Gifts = "Social/SocialGifts.php";

    /// <summary>
    /// Rewards are written by the prepare callback because the settings file has to be in the
    /// server's root before the server starts. With null no file is written, so the test gets the
    /// default gift worth. The handshakes number is the burst limit, and each new client uses one
    /// handshake, so a test with more than ten players must raise it.
    /// </summary>
    private static Task<TestServer> Start(int handshakes = 10, string? rewards = null) => TestServer.StartAsync(
        prepare: root =>
        {
            if (rewards != null)
            {
                File.WriteAllText(Path.Combine(root, TestServer.RewardsFileName), rewards);
            }
        },
        limits: new ServerLimits(HandshakeBurst: handshakes));

    /// <summary>A handshaken player with its own device id in the standard fields.</summary>
    private sealed record Client(string Token, string DeviceId);

    /// <summary>
    /// The random device id keeps players apart, and it is long and unusual enough that finding it
    /// in a reply can only mean the server leaked it.
    /// </summary>
    private static async Task<Client> NewClient(TestServer server)
    {
        var token = await server.HandshakeAsync();
        return new Client(token, "device-" + Guid.NewGuid().ToString("N"));
    }

    /// <summary>
    /// The standard level is 7 for every call, which is the level the registration test expects
    /// back. The caller's fields follow the standard ones and the action comes last. Only the
    /// sender's own id and token are looked for in the reply, so a test about another player's
    /// device id needs its own assertion.
    /// </summary>
    private static async Task<JsonObject> Post(TestServer server, Client client, string path, string action, params (string, string)[] fields)
    {
        var (status, body) = await server.PostAsync(path, client.Token, [("deviceId", client.DeviceId), ("uniquedeviceid", client.DeviceId), ("fbid", "not_connected"), ("level", "7"), .. fields, ("action", action)]);
        // A request refused by a social rule still answers 200 and carries its error or status in
        // the body. Tests that expect another HTTP status must therefore call server.PostAsync
        // directly.
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.DoesNotContain(client.DeviceId, body.ToJsonString(), StringComparison.Ordinal);
        Assert.DoesNotContain(client.Token, body.ToJsonString(), StringComparison.Ordinal);
        return body;
    }

    /// <summary>
    /// Doesn't check that the registration was accepted, so the name must fit the editor's rules:
    /// letters and spaces, at most 20 characters. The returned profile holds the values as they
    /// were at registration and doesn't follow later edits, which lets tests use it as the "before"
    /// state.
    /// </summary>
    private static async Task<(Client Client, JsonObject Profile)> Registered(TestServer server, string name)
    {
        var client = await NewClient(server);
        var reply = await Post(server, client, PlayerData, "ADD_NEW_PLAYER", ("name", name), ("gender", "Female"), ("description", "I love Frelvik Party!"), ("profile_pic_id", "4"), ("total_spins", "12"));
        return (client, reply["data"]!.AsObject());
    }

    /// <summary>
    /// Throws when the node is missing or isn't a JSON string. Reading a count through it therefore
    /// also proves that the server sends that number as text, such as "40" rather than 40.
    /// </summary>
    private static string Text(JsonNode? node) => node!.GetValue<string>();

    /// <summary>
    /// The field is called frienduniquedeviceid, but the value sent is the public id from the other
    /// player's profile, never that player's device id. A refusal comes back in the returned
    /// object's status and doesn't fail here.
    /// </summary>
    private static async Task<JsonObject> AddFriend(TestServer server, Client from, JsonObject to) =>
        (await Post(server, from, Friends, "ADD_FRIEND_REQUEST", ("frienduniquedeviceid", Text(to["unique_device_id"])), ("friendfbid", "")))["data"]!.AsObject();

    /// <summary>
    /// Registering twice must be harmless: the second call returns the same public id and changes
    /// nothing. The final read proves it, because the name and picture are still those of the first
    /// call.
    /// </summary>
    [Fact]
    public async Task A_new_player_is_unknown_until_it_registers_once_with_an_opaque_public_id_and_its_spins_counted_on_the_device()
    {
        await using var server = await Start();
        var client = await NewClient(server);

        var before = await Post(server, client, PlayerData, "GET_PLAYER_INFO");
        var added = await Post(server, client, PlayerData, "ADD_NEW_PLAYER", ("name", "Super Spinner"), ("description", "I love Frelvik Party!"), ("profile_pic_id", "9"), ("total_spins", "3"));
        var again = await Post(server, client, PlayerData, "ADD_NEW_PLAYER", ("name", "Another Name"), ("profile_pic_id", "2"));
        var after = await Post(server, client, PlayerData, "GET_PLAYER_INFO");

        Assert.False(before["data"]!["is_player_exist"]!.GetValue<bool>());
        var profile = after["data"]!.AsObject();
        Assert.True(profile["is_player_exist"]!.GetValue<bool>());
        // The 3 spins come from the first registration, and the level 7 comes from the standard
        // fields that Post adds.
        Assert.Equal(("Super Spinner", "9", "3", "7"), (Text(profile["name"]), Text(profile["profile_pic_id"]), Text(profile["statistics"]!["total_spins"]), Text(profile["level"])));
        Assert.Equal(Text(added["data"]!["unique_device_id"]), Text(again["data"]!["unique_device_id"]));
        Assert.Matches("^p[0-9a-f]{24}$", Text(profile["unique_device_id"]));
        Assert.False(profile["my_club_data"]!["is_club_exist"]!.GetValue<bool>());
        // Counts only rows tied to a player, so a row without a player_id doesn't disturb the
        // expected 1.
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM social_players WHERE player_id IS NOT NULL"));
    }

    /// <summary>
    /// Age 0 is a special case: it leaves the stored age alone while the other fields are saved.
    /// Another age out of range, such as 12, refuses the whole edit. Registered sends no age, so
    /// the expected value is read from the profile it returned.
    /// </summary>
    [Fact]
    public async Task An_edit_with_the_editors_unknown_age_keeps_its_texts_and_the_stored_age()
    {
        await using var server = await Start();
        var (client, profile) = await Registered(server, "Dana");

        var reply = await Post(server, client, PlayerData, "EDIT_PERSONAL_INFO", ("name", "Dana Berg"), ("hometown", "Bergen"), ("age", "0"));
        var after = (await Post(server, client, PlayerData, "GET_PLAYER_INFO"))["data"]!.AsObject();

        Assert.Null(reply["error"]);
        Assert.Equal(("Dana Berg", "Bergen", Text(profile["age"])), (Text(after["name"]), Text(after["hometown"]), Text(after["age"])));
    }

    // field, value, kept: texts outside the profile editor's patterns or lengths are refused whole
    [Theory]
    [InlineData("name", "Twenty Chars Exactly", true)]
    [InlineData("name", "Twenty One Characters", false)]
    [InlineData("name", "Dana <b>", false)]
    [InlineData("name", "   ", false)]
    [InlineData("hometown", "Port-au-Prince", true)]
    [InlineData("hometown", "Oslo 2", false)]
    [InlineData("hometown", "A Hometown Of Thirty One Chars", true)]
    [InlineData("hometown", "A Hometown Of Thirty-Two Chars!", false)]
    [InlineData("description", "Hi, I spin! Who's up?", false)]
    [InlineData("description", "Hi, I spin! Anyone up?", true)]
    [InlineData("description", "Spin (always)", false)]
    [InlineData("gender", "Robot", false)]
    [InlineData("age", "12", false)]
    [InlineData("age", "45", true)]
    [InlineData("profile_pic_id", "24", false)]
    public async Task An_edit_keeps_only_texts_the_profile_editor_allows(string field, string value, bool kept)
    {
        await using var server = await Start();
        var (client, profile) = await Registered(server, "Dana");

        // The name goes along with every edit. "Dana" is valid, so the tested field alone decides
        // the outcome. When the tested field is the name itself, both copies carry the same value,
        // and it doesn't matter which one the server reads.
        var reply = await Post(server, client, PlayerData, "EDIT_PERSONAL_INFO", (field, value), ("name", field == "name" ? value : "Dana"));
        var after = (await Post(server, client, PlayerData, "GET_PLAYER_INFO"))["data"]!.AsObject();

        Assert.Equal(kept, reply["error"] is null);
        // A refused edit must leave the value from registration in place, so the picture stays "4"
        // when "24" is sent.
        Assert.Equal(kept ? value.Trim() : Text(profile[field]), Text(after[field]));
    }

    /// <summary>
    /// The first name has 21 characters, one more than the longest name the edit test accepts. The
    /// second is short enough but contains a colon.
    /// </summary>
    [Theory]
    [InlineData("Dana Danasdottir-Berg")]
    [InlineData("Dana: the best")]
    public async Task A_registration_with_a_refused_text_registers_nothing(string name)
    {
        await using var server = await Start();
        var client = await NewClient(server);

        var reply = await Post(server, client, PlayerData, "ADD_NEW_PLAYER", ("name", name));

        // The reply has the same is_player_exist value as for a player who never registered, so a
        // client can tell from it that nothing was created. The count then confirms that no row
        // was left behind.
        Assert.False(reply["data"]!["is_player_exist"]!.GetValue<bool>());
        Assert.Equal("invalid_name", Text(reply["error"]));
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM social_players WHERE player_id IS NOT NULL"));
    }

    [Fact]
    public async Task A_players_picture_address_is_only_its_own_stand_in_portrait_once_it_logged_in_to_the_stand_in()
    {
        await using var server = await Start();
        // Both players register before the login, so Dana's snapshot can show that the address is
        // empty until she logs in.
        var (dana, danaProfile) = await Registered(server, "Dana");
        var (bo, boProfile) = await Registered(server, "Bo");
        // The login is tied to Dana by her token alone. It is posted directly because it needs
        // none of the social fields, and the picture_url it returns is the exact address her
        // profile must show afterwards.
        var (_, login) = await server.PostAsync("standin/facebook/login.php", dana.Token, ("permissions", "email"));
        var portrait = Text(login["picture_url"]);

        // A client's own picture address is never kept nor shown.
        await Post(server, bo, PlayerData, "EDIT_PERSONAL_INFO", ("name", "Bo"), ("profile_pic_id", "0"), ("fb_image_url", "http://elsewhere.example/bo.png"));
        // Each profile is read by its owner and by the other player, since the two views come from
        // different actions and both must follow the same picture rule.
        var danaOwn = (await Post(server, dana, PlayerData, "GET_PLAYER_INFO"))["data"]!;
        var boOwn = (await Post(server, bo, PlayerData, "GET_PLAYER_INFO"))["data"]!;
        var danaSeenByBo = (await Post(server, bo, Friends, "ACTION_GET_SOCIAL_PLAYER_INFO", ("social_id", Text(danaProfile["social_player_id"]))))["data"]!;
        var boSeenByDana = (await Post(server, dana, Friends, "ACTION_GET_SOCIAL_PLAYER_INFO", ("social_id", Text(boProfile["social_player_id"]))))["data"]!;

        Assert.Equal(string.Empty, Text(danaProfile["fb_image_url"]));
        Assert.EndsWith(".png", portrait, StringComparison.Ordinal);
        Assert.Equal((portrait, portrait), (Text(danaOwn["fb_image_url"]), Text(danaSeenByBo["fb_image_url"])));
        Assert.Equal((string.Empty, string.Empty), (Text(boOwn["fb_image_url"]), Text(boSeenByDana["fb_image_url"])));
    }

    /// <summary>
    /// Each statistic ends as the larger of the stored and the sent value, not as their sum:
    /// big_wins 2 then 3 gives 3, and total_spins 40 then 5 stays 40. A negative or unreadable
    /// value leaves the stored one as it was, so "-4" keeps 1 and "x" keeps 0.
    /// </summary>
    [Fact]
    public async Task Statistics_only_grow_and_a_race_reward_counts_one()
    {
        await using var server = await Start();
        var (client, _) = await Registered(server, "Dana");

        await Post(server, client, PlayerData, "EDIT_SPIN_INFO", ("total_spins", "40"), ("big_wins", "2"), ("mega_wins", "1"), ("frelvik_wins", "0"), ("jackpot_wins", "1"), ("biggest_win_amount", "90000"));
        await Post(server, client, PlayerData, "EDIT_SPIN_INFO", ("total_spins", "5"), ("big_wins", "3"), ("mega_wins", "-4"), ("frelvik_wins", "x"), ("jackpot_wins", "0"), ("biggest_win_amount", "100"));
        // Carries no count of its own: the call itself adds one race win.
        await Post(server, client, PlayerData, "EDIT_RACE_INFO");
        var statistics = (await Post(server, client, PlayerData, "GET_PLAYER_INFO"))["data"]!["statistics"]!.AsObject();

        Assert.Equal(
            ["40", "3", "1", "0", "1", "90000", "1"],
            new[] { "total_spins", "big_wins", "mega_wins", "frelvik_wins", "jackpot_wins", "biggest_win_amount", "frelvik_race_wins" }.Select(k => Text(statistics[k])));
    }

    [Fact]
    public async Task A_request_waits_for_the_other_player_whose_request_back_approves_and_both_see_the_friendship_with_the_house_player_first()
    {
        await using var server = await Start();
        var (ann, annProfile) = await Registered(server, "Ann");
        var (bo, boProfile) = await Registered(server, "Bo");

        // Ann's pending list, Bo's requests and his notification count are all read before Bo asks
        // back, because that second request turns the same friendship into an approved one and
        // empties those lists.
        var sent = await AddFriend(server, ann, boProfile);
        var annPending = (await Post(server, ann, Friends, "GET_FRIENDS"))["data"]!["pending"]!.AsArray();
        var boRequests = (await Post(server, bo, Friends, "GET_FRIEND_REQUESTS"))["data"]!.AsArray();
        var boNotifications = (await Post(server, bo, PlayerData, "GET_NOTIFICATIONS_INFO"))["data"]!["number_of_notifications"]!.GetValue<long>();
        var approved = await AddFriend(server, bo, annProfile);
        var annFriends = (await Post(server, ann, Friends, "GET_FRIENDS"))["data"]!["approved"]!.AsArray();
        var boFriends = (await Post(server, bo, Friends, "GET_FRIENDS"))["data"]!["approved"]!.AsArray();

        Assert.Equal((true, "pending"), (sent["is_request_succeeded"]!.GetValue<bool>(), Text(sent["status"])));
        Assert.Equal(["Bo"], annPending.Select(p => Text(p!["name"])));
        Assert.Equal(["Ann"], boRequests.Select(p => Text(p!["name"])));
        Assert.Equal(1, boNotifications);
        Assert.Equal((true, "approved", "Ann"), (approved["is_request_succeeded"]!.GetValue<bool>(), Text(approved["status"]), Text(approved["friend"]!["name"])));
        Assert.Equal(["VRIM", Text(boProfile["unique_device_id"])], annFriends.Select(p => Text(p!["unique_device_id"])));
        Assert.Equal(["VRIM", Text(annProfile["unique_device_id"])], boFriends.Select(p => Text(p!["unique_device_id"])));
        // Index 0 is the house player, so index 1 is Bo. His amount of 2 is Ann plus the house
        // player.
        Assert.Equal("2", Text(annFriends[1]!["friends_amount"]));
        Assert.Empty((await Post(server, bo, Friends, "GET_FRIEND_REQUESTS"))["data"]!.AsArray());

        // Ann removes the friendship and Bo's list is checked, which shows that one side can end
        // it for both. The house player stays.
        var removed = (await Post(server, ann, Friends, "REMOVE_FRIENDSHIP", ("frienduniquedeviceid", Text(boProfile["unique_device_id"]))))["data"]!;
        Assert.True(removed["is_remove_friendship_succeeded"]!.GetValue<bool>());
        Assert.Equal(["VRIM"], (await Post(server, bo, Friends, "GET_FRIENDS"))["data"]!["approved"]!.AsArray().Select(p => Text(p!["unique_device_id"])));
    }

    // target: whom a request names, by what it sends in "frienduniquedeviceid"
    [Theory]
    [InlineData("own public id")]
    [InlineData("a device id")]
    [InlineData("nobody")]
    public async Task A_request_to_the_players_own_id_a_device_id_or_an_unknown_id_is_refused(string target)
    {
        await using var server = await Start();
        var (ann, annProfile) = await Registered(server, "Ann");
        var (bo, _) = await Registered(server, "Bo");
        // Bo is a registered player, so his device id does belong to someone. Its refusal proves
        // that players are not looked up by device id. The last id has the form of a public id but
        // no owner.
        var id = target switch
        {
            "own public id" => Text(annProfile["unique_device_id"]),
            "a device id" => bo.DeviceId,
            _ => "p000000000000000000000000",
        };

        var reply = (await Post(server, ann, Friends, "ADD_FRIEND_REQUEST", ("frienduniquedeviceid", id)))["data"]!;

        Assert.Equal((false, "unknown_player"), (reply["is_request_succeeded"]!.GetValue<bool>(), Text(reply["status"])));
        // Zero rows also shows that the house player's friendship is not stored in this table,
        // although both players have it.
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM social_friendships"));
    }

    /// <summary>
    /// New players see the house player as approved without asking. It shows 100 friends, yet a
    /// request to it answers "approved" and not "max_friends_limit", so the limit doesn't apply to
    /// it. It can't be removed, and a gift to it is skipped and counted as 0 sent.
    /// </summary>
    [Fact]
    public async Task The_house_player_is_everyones_friend_online_with_100_friends_and_takes_no_gift()
    {
        await using var server = await Start();
        var (ann, _) = await Registered(server, "Ann");

        var house = (await Post(server, ann, Friends, "GET_FRIENDS"))["data"]!["approved"]![0]!.AsObject();
        var request = (await Post(server, ann, Friends, "ADD_FRIEND_REQUEST", ("frienduniquedeviceid", "VRIM")))["data"]!;
        var removal = (await Post(server, ann, Friends, "REMOVE_FRIENDSHIP", ("frienduniquedeviceid", "VRIM")))["data"]!;
        var gift = (await Post(server, ann, Gifts, "SEND_GIFTS", ("friendsList", "[\"VRIM\"]")))["data"]!;

        Assert.Equal(("VRIM", true, "100", false), (Text(house["unique_device_id"]), house["is_online"]!.GetValue<bool>(), Text(house["friends_amount"]), house["can_send_gift"]!.GetValue<bool>()));
        Assert.Equal("approved", Text(request["status"]));
        Assert.False(removal["is_remove_friendship_succeeded"]!.GetValue<bool>());
        Assert.Equal("0", Text(gift["sent"]));
    }

    // friends of the asker, friends of the asked → the answer
    [Theory]
    [InlineData(99, 0, "pending")]
    [InlineData(100, 0, "max_friends_limit")]
    [InlineData(0, 100, "max_friends_limit")]
    public async Task A_hundred_friends_on_either_side_refuse_a_new_friend(int askerFriends, int askedFriends, string status)
    {
        await using var server = await Start(handshakes: 1000);
        var (asker, _) = await Registered(server, "Asker");
        var (_, askedProfile) = await Registered(server, "Asked");
        // The asked player is taken to have the next social id, which holds only while Asked
        // registers directly after Asker with no other row added between them.
        var askerId = long.Parse(server.Query("SELECT social_id FROM social_players WHERE name = 'Asker'")[0], System.Globalization.CultureInfo.InvariantCulture);
        var askedId = askerId + 1;
        using (var connection = server.OpenDatabase())
        {
            // Filler players befriended straight in the database: the limit counts friendships, however they came.
            for (var i = 0; i < askerFriends + askedFriends; i++)
            {
                using var insert = connection.CreateCommand();
                // The second insert finds its filler through last_insert_rowid(), so the two
                // statements must run together and in this order on one connection.
                insert.CommandText = """
                    INSERT INTO social_players (public_id, name, gender, age, hometown, country, description, profile_pic_id, seen_at_ms, player_id) VALUES ($p, 'Filler', 'Other', 0, '', '', '', 1, 0, $player);
                    INSERT INTO social_friendships (requester_id, addressee_id, status, created_at_ms) VALUES ($owner, last_insert_rowid(), 'approved', 0);
                    """;
                insert.Parameters.AddWithValue("$p", "filler-" + i);
                // Starts at 10,000 to keep clear of the player ids that the two real players got
                // from their handshakes.
                insert.Parameters.AddWithValue("$player", 10_000 + i);
                // The first askerFriends fillers go to the asker and the rest to the asked player.
                // With 0 and 100, no index is below 0, so all 100 go to the asked player.
                insert.Parameters.AddWithValue("$owner", i < askerFriends ? askerId : askedId);
                insert.ExecuteNonQuery();
            }
        }

        var reply = await AddFriend(server, asker, askedProfile);

        Assert.Equal((status == "pending", status), (reply["is_request_succeeded"]!.GetValue<bool>(), Text(reply["status"])));
    }

    [Fact]
    public async Task Random_players_are_the_12_most_recently_seen_players_with_no_friendship_or_request()
    {
        await using var server = await Start(handshakes: 100);
        var (me, _) = await Registered(server, "Me");
        var others = new List<(Client Client, JsonObject Profile)>();
        for (var i = 0; i < 15; i++)
        {
            // Moving the clock before each registration gives every player a different last-seen
            // time. Without it the players would tie and the expected order would not be certain.
            server.Clock.Advance(TimeSpan.FromSeconds(1));
            others.Add(await Registered(server, "P" + i));
        }

        // One request goes out to P14 and one comes in from P13, so both directions are covered. A
        // pending request is enough to keep a player off the list.
        await AddFriend(server, me, others[14].Profile);
        await AddFriend(server, others[13].Client, (await Post(server, me, PlayerData, "GET_PLAYER_INFO"))["data"]!.AsObject());

        var random = (await Post(server, me, Friends, "GET_RANDOM_PLAYERS"))["data"]!.AsArray();

        // Of P0 to P14, P14 and P13 are left out because of their requests. The 12 newest of the
        // rest are P12 down to P1, so P0 falls off the end.
        Assert.Equal(Enumerable.Range(1, 12).Select(i => "P" + (13 - i)), random.Select(p => Text(p!["name"])));
    }

    [Theory]
    [InlineData(119, true)]
    [InlineData(121, false)]
    public async Task A_player_is_online_while_seen_within_two_minutes(int secondsAway, bool online)
    {
        await using var server = await Start();
        var (ann, _) = await Registered(server, "Ann");
        var (_, boProfile) = await Registered(server, "Bo");
        await AddFriend(server, ann, boProfile);

        // Bo sends nothing after registering, so his absence is the full time the clock moves.
        // Ann's own request afterwards must not renew it. The rows lie one second on either side
        // of 120.
        server.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        var shown = (await Post(server, ann, Friends, "GET_FRIENDS"))["data"]!["pending"]![0]!;

        Assert.Equal(online, shown["is_online"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_gift_goes_once_per_friend_and_server_day_at_the_settings_worth_and_is_collected_once()
    {
        await using var server = await Start(rewards: """{ "SocialGifts": { "coins": 2500 } }""");
        var (ann, annProfile) = await Registered(server, "Ann");
        var (bo, boProfile) = await Registered(server, "Bo");
        var (_, cyProfile) = await Registered(server, "Cy");
        await AddFriend(server, ann, boProfile);
        await AddFriend(server, bo, annProfile);
        // Ann is Bo's friend and Cy is not. The list is sent as JSON text, and a name that isn't a
        // friend is skipped without refusing the others, so the first send counts 1.
        var list = "[\"" + Text(annProfile["unique_device_id"]) + "\",\"" + Text(cyProfile["unique_device_id"]) + "\"]";

        var first = (await Post(server, bo, Gifts, "SEND_GIFTS", ("friendsList", list)))["data"]!;
        var second = (await Post(server, bo, Gifts, "SEND_GIFTS", ("friendsList", list)))["data"]!;
        // Index 1 is Ann, as the house player comes first. She can't be sent another gift until
        // the next server day.
        var canSend = (await Post(server, bo, Friends, "GET_FRIENDS"))["data"]!["approved"]![1]!["can_send_gift"]!.GetValue<bool>();
        var waiting = (await Post(server, ann, Gifts, "GET_PLAYERS_TO_COLLECT_GIFTS"))["data"]!;
        var collected = (await Post(server, ann, Gifts, "COLLECT_GIFTS"))["data"]!;
        var again = (await Post(server, ann, Gifts, "COLLECT_GIFTS"))["data"]!;
        server.Clock.Advance(TimeSpan.FromDays(1));
        // The amount sent by the client must be ignored. The last query proves it: the only gift
        // still uncollected is this one, and it is stored at 2500, the worth from the settings.
        var nextDay = (await Post(server, bo, Gifts, "SEND_GIFTS", ("friendsList", list), ("amount", "999999")))["data"]!;

        Assert.Equal(("1", "0", false), (Text(first["sent"]), Text(second["sent"]), canSend));
        Assert.Equal(["Bo"], waiting["FriendList"]!.AsArray().Select(p => Text(p!["name"])));
        Assert.Equal("2500", Text(waiting["GiftsAmount"]));
        Assert.Equal(("2500", "0", "1"), (Text(collected["collected_amount"]), Text(again["collected_amount"]), Text(nextDay["sent"])));
        Assert.Equal(["2500"], server.Query("SELECT amount FROM social_gifts WHERE collected = 0"));
    }

    [Fact]
    public async Task Collects_sent_at_once_pay_the_waiting_gifts_once()
    {
        await using var server = await Start();
        var (ann, annProfile) = await Registered(server, "Ann");
        var (bo, boProfile) = await Registered(server, "Bo");
        await AddFriend(server, ann, boProfile);
        await AddFriend(server, bo, annProfile);
        await Post(server, bo, Gifts, "SEND_GIFTS", ("friendsList", "[\"" + Text(annProfile["unique_device_id"]) + "\"]"));

        // The replies may arrive in any order, so their sum is checked instead of a particular
        // reply. One gift waits, so a second payout would raise the total to 2,000.
        var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Post(server, ann, Gifts, "COLLECT_GIFTS")));

        Assert.Equal(SocialGiftCoins, replies.Sum(r => long.Parse(Text(r["data"]!["collected_amount"]), System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The gift worth that applies when Start gets no rewards. It must match the server's default,
    /// or the race test fails without any race.
    /// </summary>
    private const long SocialGiftCoins = 1_000;

    /// <summary>
    /// No handshake is made here, so the server has given out no token at all and the forged one
    /// can't match by chance. The calls bypass Post, which would fail on a 401.
    /// </summary>
    [Theory]
    [InlineData(PlayerData, "GET_PLAYER_INFO")]
    [InlineData(Friends, "GET_FRIENDS")]
    [InlineData(Gifts, "COLLECT_GIFTS")]
    [InlineData("PlayerStatistics.php", "SPIN")]
    public async Task A_request_without_a_known_token_is_refused(string path, string action)
    {
        await using var server = await Start();

        var (missing, _) = await server.PostAsync(path, null, ("action", action));
        var (forged, _) = await server.PostAsync(path, "x" + new string('a', 42), ("action", action));

        Assert.Equal((HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized), (missing, forged));
    }

    [Fact]
    public async Task Another_players_profile_by_its_social_id_tells_the_relationship_and_nothing_of_its_device()
    {
        await using var server = await Start();
        var (ann, annProfile) = await Registered(server, "Ann");
        var (bo, boProfile) = await Registered(server, "Bo");
        await AddFriend(server, ann, boProfile);

        // Both players look at the same pending request, and the type depends on who asks: the
        // sender sees a sent request, the receiver one that waits for approval.
        var seenByAnn = (await Post(server, ann, Friends, "ACTION_GET_SOCIAL_PLAYER_INFO", ("social_id", Text(boProfile["social_player_id"]))))["data"]!;
        var seenByBo = (await Post(server, bo, Friends, "ACTION_GET_SOCIAL_PLAYER_INFO", ("social_id", Text(annProfile["social_player_id"]))))["data"]!;
        var nobody = (await Post(server, bo, Friends, "ACTION_GET_SOCIAL_PLAYER_INFO", ("social_id", "999")))["data"]!;

        Assert.Equal(("PLAYER_I_SENT_REQUEST", "PLAYER_WAIT_FOR_MY_APPROVAL"), (Text(seenByAnn["social_player_type"]), Text(seenByBo["social_player_type"])));
        // Post has already checked the reply for Ann's device id only, so Bo's is checked here.
        Assert.DoesNotContain(bo.DeviceId, seenByAnn.ToJsonString(), StringComparison.Ordinal);
        Assert.False(nobody["is_player_exist"]!.GetValue<bool>());
    }
}
