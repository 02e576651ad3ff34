/*
 * Runs servers on a prepared rewards file and plays players who ask for, claim and repeat gifts
 * over HTTP. Each handshake creates a player, numbered from 1 in the order of the calls, and its
 * token decides whose gift a post concerns. Replies are compared mostly as whole JSON texts, so
 * names, order and value types count, and the claim tables are then queried to see what was
 * recorded. Tests about expiry move the server's clock by hand.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// The rewards file's gifts over HTTP: "specialgift.php" reports each player's first unclaimed special gift
/// and its "CLAIM" marks it for that player only; "SlotFrelvik/DeepLinkGift/deeplinkgift.php" answers a gift
/// link with its amounts, recorded once per player and gift id (a repeat, also sent at once, answered the
/// same), and refuses a link that names no open gift.
/// </summary>
public sealed class ServerGiftsTests
{
    private const string LinkPath = "SlotFrelvik/DeepLinkGift/deeplinkgift.php";

    // The test servers' clock stands on 2026-03-14T15:09:26Z.
    private const string Rewards = """
        {
          "SpecialGifts": [
            { "id": "welcome", "coins": 250000, "premiumCoins": 5, "levels": 1, "text": "Welcome!" },
            { "id": "only-two", "audience": [2], "coins": 7000 },
            { "id": "old", "expires_at": "2026-03-01T00:00:00Z", "coins": 1 },
            { "id": "spring", "coins": 4000, "graphicURL": "http://example.invalid/g.png" }
          ],
          "LinkGifts": [
            { "id": "welcome", "coins": 100000, "premiumCoins": 2, "message": "From the team" },
            { "id": "late", "expires_at": "2026-03-14T15:30:00Z", "coins": 9 },
            { "id": "bad", "coins": 1.5 }
          ]
        }
        """;

    // A sibling app is offered only the gifts that name it; the product's gifts (no "apps") stay in the product.
    private const string AppGifts = """
        {
          "SpecialGifts": [
            { "id": "product", "coins": 100, "text": "Welcome to the product!" },
            { "id": "sibling", "apps": ["siblingslots"], "coins": 200, "text": "Welcome to the sibling!" },
            { "id": "broken", "apps": "siblingslots", "coins": 300 }
          ]
        }
        """;

    /// <summary>
    /// Writes `Rewards` into the server's root through the `prepare` callback. Beside the open
    /// gifts, the file holds one special gift for player 2 only, one that expired, a link gift that
    /// runs out some twenty minutes after the clock's start, and one with a fractional amount.
    /// </summary>
    private static Task<TestServer> Start() =>
        TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.RewardsFileName), Rewards));

    /// <summary>
    /// Expects status 200 for refusals too: the endpoints tell success from refusal in the body, so
    /// callers have to check that.
    /// </summary>
    private static async Task<JsonObject> Post(TestServer server, string token, string path, params (string, string)[] fields)
    {
        var (status, body) = await server.PostAsync(path, token, fields);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    [Fact]
    public async Task Each_player_is_shown_the_first_unclaimed_special_gift_until_it_is_claimed()
    {
        await using var server = await Start();
        var first = await server.HandshakeAsync();
        var second = await server.HandshakeAsync();

        var shown = await Post(server, first, "specialgift.php");
        var claim = await Post(server, first, "specialgift.php", ("action", "CLAIM"), ("gift_id", "welcome"));
        // A second claim must look like the first to the client, while the table query below still
        // finds one row.
        var repeat = await Post(server, first, "specialgift.php", ("action", "CLAIM"), ("gift_id", "welcome"));
        // With "welcome" claimed, "only-two" is passed over because its audience is player 2 and
        // "old" because it expired, which leaves "spring".
        var next = await Post(server, first, "specialgift.php");
        // Player 2 could also have "only-two", but "welcome" stands earlier in the file and the
        // first player's claim does not use it up.
        var theirs = await Post(server, second, "specialgift.php");

        // Amounts are sent as strings, and the picture addresses that the file does not give are
        // sent as empty strings, not left out.
        Assert.Equal(
            """{"isgift":true,"gift_id":"welcome","coinsgift":"250000","premiumCoins":"5","levelsgift":"1","gifttext":"Welcome!","graphicURL":"","coinGraphicsURL":""}""",
            shown.ToJsonString());
        Assert.Equal("""{"success":true,"gift_id":"welcome"}""", claim.ToJsonString());
        Assert.Equal(claim.ToJsonString(), repeat.ToJsonString());
        Assert.Equal("spring", next["gift_id"]!.GetValue<string>());
        Assert.Equal("welcome", theirs["gift_id"]!.GetValue<string>());
        // The row keeps the amounts along with the ids. It is read before "spring" is claimed, so
        // exactly one row is expected.
        Assert.Equal(["1:welcome:250000:5:1"], server.Query("SELECT player_id || ':' || gift_id || ':' || coins || ':' || premium_coins || ':' || levels FROM special_gift_claims;"));

        Assert.True((await Post(server, first, "specialgift.php", ("action", "CLAIM"), ("gift_id", "spring")))["success"]!.GetValue<bool>());
        // Player 1 has now claimed both gifts open to them, and the reply shrinks to the one flag.
        Assert.Equal("""{"isgift":false}""", (await Post(server, first, "specialgift.php")).ToJsonString());
    }

    /// <summary>
    /// The only handshake makes player 1, so "only-two" is refused for its audience and "old" for
    /// its date; the last two ids match no gift. All four get the same reason.
    /// </summary>
    [Theory]
    [InlineData("only-two")]
    [InlineData("old")]
    [InlineData("no-such")]
    [InlineData("")]
    public async Task A_claim_of_a_special_gift_not_open_to_the_player_is_refused_and_marks_nothing(string id)
    {
        await using var server = await Start();
        var token = await server.HandshakeAsync();

        var reply = await Post(server, token, "specialgift.php", ("action", "CLAIM"), ("gift_id", id));

        Assert.Equal("""{"success":false,"reason":"This gift is no longer available."}""", reply.ToJsonString());
        Assert.Empty(server.Query("SELECT gift_id FROM special_gift_claims;"));
    }

    [Fact]
    public async Task A_gift_link_answers_its_amounts_recorded_once_per_player_whatever_else_the_link_carries_or_how_often_it_is_sent()
    {
        await using var server = await Start();
        var first = await server.HandshakeAsync();
        var second = await server.HandshakeAsync();

        // Six equal posts run at the same time, so the grant must hold up when requests race, not
        // just when they follow one another. The "coins_amount" sent along must not reach the
        // answer, which comes from the file.
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Post(server, first, LinkPath, ("giftid", "welcome"), ("campaign", "spring"), ("coins_amount", "999999"))));
        var theirs = await Post(server, second, LinkPath, ("giftid", "welcome"));

        // The special gift also called "welcome" is worth 250000 coins; 100000 shows that the id
        // was looked up among the link gifts.
        var expected = """{"status":"success","coins_amount":"100000","premium_coins_amount":"2","message":"From the team"}""";
        Assert.All(replies, r => Assert.Equal(expected, r.ToJsonString()));
        Assert.Equal(expected, theirs.ToJsonString());
        // Seven posts in all leave two rows, one for each player.
        Assert.Equal(["1:100000:2", "2:100000:2"], server.Query("SELECT player_id || ':' || coins || ':' || premium_coins FROM link_gift_claims ORDER BY player_id;"));
    }

    /// <summary>
    /// "bad" exists in the file, but with 1.5 coins, and is answered like an unknown id. Only
    /// "late", a well-formed gift past its time, gets the message about expiry.
    /// </summary>
    [Theory]
    [InlineData("no-such", "This gift link is not valid.")]
    [InlineData("", "This gift link is not valid.")]
    [InlineData("bad", "This gift link is not valid.")]
    [InlineData("late", "This gift has expired.")]
    public async Task A_gift_link_that_names_no_open_gift_is_refused_with_a_status_and_records_nothing(string id, string status)
    {
        await using var server = await Start();
        var token = await server.HandshakeAsync();
        // Takes the clock from 15:09:26 to 16:09:26, past the 15:30 at which "late" ends. The
        // other ids are refused at any time.
        server.Clock.Advance(TimeSpan.FromHours(1));

        var reply = await Post(server, token, LinkPath, ("giftid", id));

        // The expected text is built by the same JSON writer as the reply's, so both escape
        // characters alike.
        Assert.Equal(new JsonObject { ["status"] = status }.ToJsonString(), reply.ToJsonString());
        Assert.Empty(server.Query("SELECT gift_id FROM link_gift_claims;"));
    }

    [Fact]
    public async Task A_gift_link_granted_before_it_expired_is_answered_the_same_after()
    {
        await using var server = await Start();
        var token = await server.HandshakeAsync();

        var before = await Post(server, token, LinkPath, ("giftid", "late"));
        // At this hour a first request for "late" is refused, as the test above shows. Here the
        // player already has it, so the recorded grant has to be looked at before the expiry.
        server.Clock.Advance(TimeSpan.FromHours(1));
        var after = await Post(server, token, LinkPath, ("giftid", "late"));

        Assert.Equal("success", before["status"]!.GetValue<string>());
        Assert.Equal(before.ToJsonString(), after.ToJsonString());
    }

    /// <summary>
    /// An empty app id is served like the product's own. An app that no gift names gets nothing; it
    /// does not fall back to the product's gifts.
    /// </summary>
    [Theory]
    [InlineData("", "product")]
    [InlineData("frelvikparty", "product")]
    [InlineData("siblingslots", "sibling")]
    [InlineData("otherslots", null)]
    public async Task Each_app_is_shown_only_its_own_special_gifts(string appId, string? expected)
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.RewardsFileName), AppGifts));
        var token = await server.HandshakeAsync();

        var shown = await Post(server, token, "specialgift.php", ("appid", appId));
        // Claims a gift that belongs to another app: the product's when asking as the sibling, the
        // sibling's otherwise. Hiding a gift is not enough, since a client can send any id.
        var foreign = await Post(server, token, "specialgift.php", ("appid", appId), ("action", "CLAIM"), ("gift_id", expected == "sibling" ? "product" : "sibling"));

        // When there is no gift the reply has no "gift_id", and the `?.` turns that into the null
        // expected for "otherslots".
        Assert.Equal(expected, shown["gift_id"]?.GetValue<string>());
        Assert.Equal(expected != null, shown["isgift"]!.GetValue<bool>());
        Assert.False(foreign["success"]!.GetValue<bool>());
        Assert.Empty(server.Query("SELECT gift_id FROM special_gift_claims;"));
    }
}
