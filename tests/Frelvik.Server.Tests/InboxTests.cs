/*
 * Serves an inbox from the rewards file that Start writes into the server's root, then compares
 * what players are told with the rows of inbox_message_claims and the server log. Poll and Send
 * wrap the two kinds of request, listing and acting on a message, and Ids reduces a listing to its
 * ids in order. Player ids count up from 1 with each handshake, so the order of the HandshakeAsync
 * calls decides who is player 2, the only audience of "for-two". The last two tests serve the
 * desktop game's own rewards.json instead.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// "getinbox.php" over HTTP from a rewards file: each player's open messages with their ids written in,
/// claims approved once per player and message at the stored amounts (repeated, by another player, or
/// at once from several requests), refusals with a reason, deletes, expiry, and the inbox's single pack
/// sold at its store price by "validatepurchase.php".
/// </summary>
public sealed class InboxTests
{
    /// <summary>
    /// Must stay a constant, since the constant Rewards text and an InlineData attribute both use
    /// it.
    /// </summary>
    private const string Pack4 = TestReceipts.Prefix + "coinpack4";

    // The test servers' clock stands on 2026-03-14T15:09:26Z.
    private const string Rewards = $$"""
        {
          "Messages": [
            { "id": "coins-1", "entries": {
                "message": { "body": "A gift for you", "title": "Gift", "image_url": "", "button_text": "Collect" },
                "gift": { "type": "gift_action", "coins": 250000, "premiumCoins": 5 } } },
            { "id": "for-two", "audience": [2], "entries": {
                "message": { "body": "Only yours", "title": "Gift", "image_url": "", "button_text": "Collect" },
                "gift": { "type": "gift_action", "coins": 1000 } } },
            { "id": "soon", "expires_at": "2026-03-14T16:09:26Z", "entries": {
                "message": { "body": "Hurry", "title": "Sale", "image_url": "", "button_text": "Go" },
                "discount": { "type": "discount", "discount_id": "d-1", "item1": "coinpack3", "coin_increase_percent": "20" } } },
            { "id": "gone", "expires_at": "2026-03-14T15:00:00Z", "entries": {
                "message": { "body": "Too late", "title": "Old", "image_url": "", "button_text": "Go" } } },
            { "id": "pack-1", "entries": {
                "message": { "body": "One pack", "title": "Deal", "image_url": "", "button_text": "Buy" },
                "pack": { "type": "single_pack", "saleid": "inbox-sale", "pack": { "coinPackTag": "{{Pack4}}", "dollars": 1, "coins": 700000, "freeCoins": 7000, "premiumCoins": 3 } } } },
            { "entries": { "message": { "body": "No id", "title": "", "image_url": "", "button_text": "" } } },
            { "id": "spins-1", "entries": {
                "gift": { "type": "admin_free_spins_gift_action", "body": "Ten spins", "machine": "fv_goldenlines", "free_spins": "10", "bet_index": 2 } } }
          ]
        }
        """;

    /// <summary>
    /// Writes the file in the prepare step, because the server already checks it while starting.
    /// </summary>
    private static Task<TestServer> Start(string rewards = Rewards) =>
        TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.RewardsFileName), rewards));

    private static async Task<JsonArray> Poll(TestServer server, string token)
    {
        var (status, body) = await server.PostAsync("getinbox.php", token, ("action", "RECIEVE"));
        Assert.Equal(HttpStatusCode.OK, status);
        return body["messages"]!.AsArray();
    }

    /// <summary>
    /// Takes the id from the "message" entry and falls back to the gift's "gift_id" for a message
    /// that has only a gift, such as "spins-1". The server's order is kept, so callers compare
    /// order as well as content.
    /// </summary>
    private static List<string> Ids(JsonArray messages) =>
        [.. messages.Select(m => m!["message"]?["message_id"]?.GetValue<string>() ?? m!["gift"]!["gift_id"]!.GetValue<string>())];

    /// <summary>
    /// Posts an absurd "collectamount" with every action, so a server that believed the client
    /// would show it in the recorded coins. A refusal still comes back as HTTP 200; the verdict is
    /// in "approved", with "reason" empty on approval.
    /// </summary>
    private static async Task<(bool Approved, string Reason)> Send(TestServer server, string token, string action, string id, string type = "gift_action")
    {
        var (status, body) = await server.PostAsync("getinbox.php", token, ("action", action), ("message_id", id), ("message_type", type), ("collectamount", "999999999"));
        Assert.Equal(HttpStatusCode.OK, status);
        return (body["approved"]!.GetValue<bool>(), body["reason"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_poll_lists_the_players_open_messages_with_their_ids_and_the_time_an_expiring_one_has_left()
    {
        await using var server = await Start();
        var first = await server.HandshakeAsync();
        var second = await server.HandshakeAsync();

        var mine = await Poll(server, first);
        var theirs = await Poll(server, second);

        // Not listed: the expired message, the one for another player, the one without an id (logged).
        Assert.Equal(["coins-1", "soon", "pack-1", "spins-1"], Ids(mine));
        Assert.Equal(["coins-1", "for-two", "soon", "pack-1", "spins-1"], Ids(theirs));
        // From 15:09:26 to the expiry at 16:09:26 is 3600 seconds. The exact comparison holds
        // because the test clock moves only when told to.
        Assert.Equal(3600, mine[1]!["message"]!["offer_time"]!.GetValue<long>());
        Assert.Null(mine[0]!["message"]!["offer_time"]);
        Assert.Equal(250000, mine[0]!["gift"]!["coins"]!.GetValue<long>());
        // The log counts messages from 0: "coins-1" is 0, "pack-1" is 4 and the one without an id
        // is 5.
        Assert.Contains("message 5 has no \"id\"", server.ReadLog(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_claim_is_approved_once_per_player_at_the_stored_amounts_and_the_message_leaves_only_that_players_inbox()
    {
        await using var server = await Start();
        var first = await server.HandshakeAsync();
        var second = await server.HandshakeAsync();

        var claim = await Send(server, first, "CLAIM", "coins-1");
        // A repeat is approved like the first, so a client that lost the reply can ask again; the
        // single row checked below shows it counts once.
        var again = await Send(server, first, "CLAIM", "coins-1");

        Assert.Equal((true, string.Empty), claim);
        Assert.Equal((true, string.Empty), again);
        Assert.DoesNotContain("coins-1", Ids(await Poll(server, first)));
        Assert.Contains("coins-1", Ids(await Poll(server, second)));
        // The posted "collectamount" is never what is recorded.
        Assert.Equal(["1:coins-1:CLAIM:250000:5"], server.Query("SELECT player_id || ':' || message_id || ':' || verdict || ':' || coins || ':' || premium_coins FROM inbox_message_claims;"));
        // Claims are kept per player, so the first player's claim does not use up the second's.
        Assert.Equal((true, string.Empty), await Send(server, second, "CLAIM", "coins-1"));
        Assert.Equal(["1", "2"], server.Query("SELECT player_id FROM inbox_message_claims WHERE message_id = 'coins-1' ORDER BY player_id;"));
    }

    /// <summary>
    /// Two rows name a set-up and not a message: "deleted" claims "coins-1" after deleting it, and
    /// "soon-expired" claims "soon" after its time has run out. A message meant for another player
    /// gets the same words as an id that does not exist, so the reply does not give away that it is
    /// there.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        // what the first player claims (a message, or a case set up first), the reason
        { "no-such", "This message is no longer available." },
        { "for-two", "This message is no longer available." },
        { "gone", "This offer has expired." },
        { "deleted", "This message is no longer available." },
        { "soon-expired", "This offer has expired." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_claim_of_a_message_that_is_not_open_to_the_player_is_refused_with_a_reason_and_records_nothing(string id, string reason)
    {
        await using var server = await Start();
        var first = await server.HandshakeAsync();
        // Creates player 2, so that "for-two" is refused to player 1 while the player it is meant
        // for exists.
        _ = await server.HandshakeAsync();
        var message = id;
        if (id == "deleted")
        {
            message = "coins-1";
            Assert.True((await Send(server, first, "DELETE", message)).Approved);
        }
        else if (id == "soon-expired")
        {
            message = "soon";
            // Moves the clock to 17:09:26, an hour past the expiry of "soon".
            server.Clock.Advance(TimeSpan.FromHours(2));
        }

        var verdict = await Send(server, first, "CLAIM", message);

        Assert.Equal((false, reason), verdict);
        // Looks only at CLAIM rows, because the "deleted" case rightly leaves a DELETE row.
        Assert.Empty(server.Query("SELECT message_id FROM inbox_message_claims WHERE verdict = 'CLAIM';"));
    }

    [Fact]
    public async Task Claims_sent_at_once_are_all_approved_and_recorded_once()
    {
        await using var server = await Start();
        var token = await server.HandshakeAsync();

        // Eight requests race for one row. Those that lose must be answered like a repeated claim,
        // not with an error or a second grant.
        var verdicts = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Send(server, token, "CLAIM", "coins-1")));

        Assert.All(verdicts, v => Assert.True(v.Approved));
        // The query returns one value per row, so a single "250000" proves both the amount and
        // that there is only one record.
        Assert.Equal(["250000"], server.Query("SELECT coins FROM inbox_message_claims;"));
    }

    [Fact]
    public async Task A_delete_closes_the_message_for_the_player_and_keeps_an_earlier_claim()
    {
        await using var server = await Start();
        var token = await server.HandshakeAsync();

        Assert.True((await Send(server, token, "CLAIM", "coins-1")).Approved);
        Assert.True((await Send(server, token, "DELETE", "coins-1")).Approved);
        Assert.True((await Send(server, token, "DELETE", "soon", "discount")).Approved);
        // Deleting an unknown id is approved too but records nothing, as the two rows below show.
        Assert.True((await Send(server, token, "DELETE", "no-such")).Approved);

        Assert.Equal(["pack-1", "spins-1"], Ids(await Poll(server, token)));
        // "coins-1" keeps its CLAIM verdict through the later delete, while "soon", never claimed,
        // is recorded as DELETE.
        Assert.Equal(["coins-1:CLAIM", "soon:DELETE"], server.Query("SELECT message_id || ':' || verdict FROM inbox_message_claims ORDER BY message_id;"));
        // Because the claim is still on record, repeating it is approved even now. A message
        // deleted without a claim is refused instead, as the "deleted" case in Refusals shows.
        Assert.True((await Send(server, token, "CLAIM", "coins-1")).Approved);
    }

    [Fact]
    public async Task The_inbox_pack_goes_at_its_store_price_its_purchase_grants_the_pack_and_the_message_stays_until_deleted()
    {
        await using var server = await Start();
        var token = await server.HandshakeAsync();

        var pack = (await Poll(server, token)).Single(m => m!["pack"] is not null)!["pack"]!["pack"]!;
        // The receipt carries the store's price of 9.99; the file's "dollars": 1 must have been
        // replaced in the listing for the two to agree.
        var receipt = TestReceipts.Sign("inbox-1", Pack4, "9.99");
        // The coins are the pack's 700000 plus its 7000 free coins, 707000 in all.
        var (_, bought) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(Pack4, "707000", "9.99", receipt));
        var claims = new[] { await Send(server, token, "CLAIM", "pack-1", "single_pack"), await Send(server, token, "CLAIM", "pack-1", "single_pack") };

        Assert.Equal(9.99, pack["dollars"]!.GetValue<double>());
        Assert.True(bought["validpurchase"]!.GetValue<bool>());
        Assert.Equal(707000, bought["coins"]!.GetValue<long>());
        Assert.Equal(3, bought["premiumcoins"]!.GetValue<long>());
        Assert.All(claims, c => Assert.True(c.Approved));
        // A claimed gift leaves the list, but a claimed pack stays until it is deleted.
        Assert.Contains("pack-1", Ids(await Poll(server, token)));
        Assert.True((await Send(server, token, "DELETE", "pack-1", "single_pack")).Approved);
        Assert.DoesNotContain("pack-1", Ids(await Poll(server, token)));
        // Here too the pack differs from a gift: once deleted it is refused, although it was
        // claimed before.
        Assert.False((await Send(server, token, "CLAIM", "pack-1", "single_pack")).Approved);
    }

    /// <summary>
    /// The first row names a product without a store price. The second gives 200000 coins and no
    /// free ones, the same as the coin store's own pack for that product, so a purchase could not
    /// tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("com.pelmorax.frelvikparty.nosuchpack", 700000, "does not sell at a price")]
    [InlineData(Pack4, 200000, "gives the coins the coin store file's pack")]
    public async Task An_inbox_pack_the_store_cannot_sell_apart_leaves_its_message_out_and_the_rest_serve(string product, long coins, string logged)
    {
        // Both replacements depend on the exact text and spacing in Rewards. If that text changes
        // they quietly do nothing, "pack-1" is listed as usual and the test fails at the list of
        // ids.
        var rewards = Rewards.Replace(Pack4, product, StringComparison.Ordinal).Replace("\"coins\": 700000, \"freeCoins\": 7000", $"\"coins\": {coins}, \"freeCoins\": 0", StringComparison.Ordinal);
        await using var server = await Start(rewards);
        var token = await server.HandshakeAsync();

        Assert.Equal(["coins-1", "soon", "spins-1"], Ids(await Poll(server, token)));
        Assert.Contains(logged, server.ReadLog(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The empty string stands for a server started with no rewards file. The others fail at
    /// different depths: text that is not JSON, JSON whose root is not an object, and an object
    /// whose "Messages" is not an array.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Messages\": 7}")]
    public async Task A_missing_or_unreadable_rewards_file_lists_nothing_and_refuses_claims(string file)
    {
        // The file is read at each request: it is broken while the server runs (a file broken at the
        // start stops the start, since its collector cycles are checked then).
        await using var server = file.Length == 0 ? await TestServer.StartAsync() : await Start();
        if (file.Length > 0)
        {
            File.WriteAllText(Path.Combine(server.Root, TestServer.RewardsFileName), file);
        }

        var token = await server.HandshakeAsync();

        Assert.Empty(await Poll(server, token));
        // With nothing readable, an id that is normally valid is refused like an unknown one, and
        // the request still ends in HTTP 200.
        Assert.Equal((false, "This message is no longer available."), await Send(server, token, "CLAIM", "coins-1"));
    }

    [Fact]
    public async Task The_desktop_games_rewards_file_serves_every_message_and_gift_it_lists()
    {
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder holding the solution file, so the tests have
        // to run from a build output inside the repository.
        while (!File.Exists(Path.Combine(repository.FullName, "Frelvik.slnx")))
        {
            repository = repository.Parent!;
        }

        var shipped = File.ReadAllText(Path.Combine(repository.FullName, "src", "Frelvik.Desktop", "rewards.json"));
        var listed = JsonNode.Parse(shipped)!["Messages"]!.AsArray().Select(m => m!["id"]!.GetValue<string>()).ToList();
        await using var server = await Start(shipped);
        var token = await server.HandshakeAsync();

        var messages = await Poll(server, token);
        var (_, special) = await server.PostAsync("specialgift.php", token);
        var (_, link) = await server.PostAsync("SlotFrelvik/DeepLinkGift/deeplinkgift.php", token, ("giftid", "welcome"));

        // Player 1 must see every listed message, in file order. Shipping one with another
        // audience, or with an expiry before the test clock's date, would fail here.
        Assert.Equal(listed, Ids(messages));
        Assert.Equal("welcome", special["gift_id"]!.GetValue<string>());
        Assert.Equal("success", link["status"]!.GetValue<string>());
        // Any warning fails the test, even if the replies above look right.
        Assert.DoesNotContain("WARN", server.ReadLog(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_sibling_build_is_shown_a_special_gift_that_names_the_build_or_none_but_never_the_products()
    {
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repository.FullName, "Frelvik.slnx")))
        {
            repository = repository.Parent!;
        }

        var shipped = File.ReadAllText(Path.Combine(repository.FullName, "src", "Frelvik.Desktop", "rewards.json"));
        // Collects the id and name of each sibling build from its JSON file, leaving out the
        // product's own id. Distinct drops repeats where several files describe the same pair.
        var builds = Directory.EnumerateFiles(Path.Combine(repository.FullName, "src", "Frelvik.Game", "app", "builds"), "*.json")
            .Select(f => JsonNode.Parse(File.ReadAllText(f))!.AsObject())
            .Select(b => (Id: b["app_id"]!.GetValue<string>(), Name: b["app_name"]!.GetValue<string>()))
            .Where(b => b.Id != "frelvikparty")
            .Distinct()
            .ToList();
        await using var server = await Start(shipped);
        var token = await server.HandshakeAsync();

        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(builds);
        foreach (var (id, name) in builds)
        {
            var (_, special) = await server.PostAsync("specialgift.php", token, ("appid", id));
            // Having no gift is an accepted answer. Only a gift that is shown must carry the
            // build's own name and not the product's welcome text.
            if (special["isgift"]!.GetValue<bool>())
            {
                var text = special["gifttext"]!.GetValue<string>();
                Assert.Contains(name, text, StringComparison.Ordinal);
                Assert.DoesNotContain("Welcome to Frelvik!", text, StringComparison.Ordinal);
            }
        }
    }
}
