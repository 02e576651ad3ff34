/*
 * Drives the purchase endpoint of a running test server and compares the JSON reply with the
 * purchases table and, in several tests, the log. Each test starts its own server and handshakes
 * for its players, so row counts and sums are exact. Receipts are a payload and a signature joined
 * by a dot; Build makes them from the short specs of the verdict table, and Expand puts them into
 * the raw fields of the bad-input table. Two kinds of refusal must stay apart: a readable receipt
 * that does not hold is a 200 with validpurchase false, while unreadable input or a missing key is
 * an error status without validpurchase.
 */
using System.Net;

namespace Frelvik.Server.Tests;

/// <summary>
/// "validatepurchase.php" over HTTP: a genuine receipt is granted once and counted in the
/// purchase history, a repeat answered as validated before; forged, altered, mismatched, unsold,
/// replayed-by-another-player and concurrent receipts; prices other than the store file's, posted
/// coins that decide nothing; bad input and a server without the store's key.
/// </summary>
public sealed class PurchaseValidationTests
{
    private const string Pack3 = TestReceipts.Prefix + "coinpack3";

    /// <summary>
    /// Each refused row breaks one thing and keeps the rest in agreement, so the refusal can be put
    /// down to that thing. In the altered row the payload says 0.99 and 0.99 is posted, which
    /// leaves the signature, made over 19.99, as the mismatch. A new row with verdict true has to
    /// be Pack3 at 19.99, because the test compares the history total and the stored product with
    /// those fixed values.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> Verdicts => new()
    {
        // case, receipt as the store would sign it (or not), posted packID, posted dollars, verdict
        { "genuine", "sign:tx-genuine|coinpack3|19.99", Pack3, "19.99", true },
        { "same price written another way", "sign:tx-written|coinpack3|19.990", Pack3, "19.99", true },
        { "signed with another key", "other-key:tx-forged|coinpack3|19.99", Pack3, "19.99", false },
        { "payload altered after signing", "altered:tx-altered|coinpack3|19.99", Pack3, "0.99", false },
        { "receipt of another product", "sign:tx-product|coinpack6|0.99", Pack3, "0.99", false },
        { "receipt of another price", "sign:tx-price|coinpack3|0.99", Pack3, "19.99", false },
        { "a product the store does not sell", "sign:tx-unsold|coinpack7|2.99", TestReceipts.Prefix + "coinpack7", "2.99", false },
        { "another app's product", "sign:tx-app|com.pelmorax.otherapp.coinpack3|19.99", "com.pelmorax.otherapp.coinpack3", "19.99", false },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public async Task A_receipt_is_valid_only_when_signed_and_naming_the_posted_product_and_price_of_a_sold_pack(string name, string receiptSpec, string packId, string dollars, bool valid)
    {
        // A server per row keeps the purchases table empty at the start, so a refused row can be
        // checked as zero purchases and a granted one as exactly one.
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var (receipt, transaction) = Build(receiptSpec);

        var (status, reply) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(packId, "500000", dollars, receipt));
        // The history is read after the verdict and with the same token, so it shows what the
        // validation recorded for this player and not just what it replied.
        var (_, history) = await server.PostAsync("store/purchaseshistory.php", token);

        Assert.Equal(HttpStatusCode.OK, status);
        // Comparing the two booleans inside Assert.True lets the row's name be the failure
        // message, which Assert.Equal would not print.
        Assert.True(valid == reply["validpurchase"]!.GetValue<bool>(), name);
        Assert.Equal(valid ? 1 : 0, history["numberOfPurchasesGlobal"]!.GetValue<long>());
        Assert.Equal(valid ? 19.99m : 0m, history["purchasesTotalSpent"]!.GetValue<decimal>());
        Assert.Equal(valid ? [transaction + "|" + Pack3] : [], server.Query("SELECT transaction_id || '|' || product_id FROM purchases;"));
        var log = server.ReadLog();
        // The log has to name the transaction for valid and refused receipts alike, but must hold
        // neither the payload half of the receipt, the part before the dot, nor the signing key.
        // The key is searched for without regard to case because hex can be written in upper or
        // lower case.
        Assert.Contains(transaction, log, StringComparison.Ordinal);
        Assert.DoesNotContain(receipt.Split('.')[0], log, StringComparison.Ordinal);
        Assert.DoesNotContain(Convert.ToHexString(TestReceipts.Key), log, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task A_transaction_is_granted_once_repeats_of_its_player_stay_valid_as_validated_before_and_another_player_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var buyer = await server.HandshakeAsync();
        var other = await server.HandshakeAsync();
        // The same fields are posted in all four rounds, so the token and the restart are what
        // differ between the verdicts.
        var fields = TestReceipts.Fields(Pack3, "500000", "19.99", TestReceipts.Sign("tx-replayed", Pack3, "19.99"));

        var verdicts = new List<string>();
        // The order matters. The buyer's second post shows the repeat, the other player's post
        // comes when the transaction is already taken, and the buyer's last post after a restart
        // shows that neither that refusal nor the restart lost the record. The buyer's token is
        // used again after the restart without a new handshake.
        foreach (var (token, restartFirst) in new[] { (buyer, false), (buyer, false), (other, false), (buyer, true) })
        {
            if (restartFirst)
            {
                await server.RestartAsync();
            }

            var (_, reply) = await server.PostAsync("validatepurchase.php", token, fields);
            verdicts.Add(reply.ToJsonString());
        }

        var (_, mine) = await server.PostAsync("store/purchaseshistory.php", buyer);
        var (_, theirs) = await server.PostAsync("store/purchaseshistory.php", other);
        // Replies are compared as whole JSON text, so the order of the keys and the absence of
        // further keys are checked too. A repeat carries the same amounts as the first grant and
        // differs in alreadyValidated alone; the refusal has no amounts.
        const string First = """{"validpurchase":true,"alreadyValidated":false,"coins":500000,"premiumcoins":0,"loyaltypoints":0}""";
        const string Again = """{"validpurchase":true,"alreadyValidated":true,"coins":500000,"premiumcoins":0,"loyaltypoints":0}""";
        Assert.Equal([First, Again, """{"validpurchase":false}""", Again], verdicts);
        Assert.Equal(1, mine["numberOfPurchasesGlobal"]!.GetValue<long>());
        Assert.Equal(0, theirs["numberOfPurchasesGlobal"]!.GetValue<long>());
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM purchases;"));
    }

    /// <summary>
    /// With one player the sixteen posts are all repeats of that player and must all be valid. With
    /// two, even indexes post as the first and odd ones as the second, eight each, and whichever
    /// player gets in first must have all eight valid while the other has all eight refused.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task The_same_transaction_posted_in_parallel_is_granted_once_to_one_player(int players)
    {
        await using var server = await TestServer.StartAsync();
        var tokens = new List<string>();
        for (var i = 0; i < players; i++)
        {
            tokens.Add(await server.HandshakeAsync());
        }

        var fields = TestReceipts.Fields(Pack3, "500000", "19.99", TestReceipts.Sign("tx-parallel", Pack3, "19.99"));

        // Task.Run puts the posts on pool threads so that they can overlap instead of being
        // started one after another by the test. Task.WhenAll returns the results in the order of
        // the tasks, which is why replies[i] can be matched with tokens[i % players] below.
        var replies = await Task.WhenAll(Enumerable.Range(0, 16).Select(i => Task.Run(() => server.PostAsync("validatepurchase.php", tokens[i % players], fields))));

        Assert.All(replies, r => Assert.Equal(HttpStatusCode.OK, r.Status));
        var byPlayer = Enumerable.Range(0, 16).GroupBy(i => tokens[i % players], i => replies[i].Body["validpurchase"]!.GetValue<bool>()).ToList();
        // A group counts as a winner when all its replies are valid. A player with mixed replies
        // is therefore no winner and fails the check that the remaining groups are refused
        // throughout; with one player nothing remains to be checked there.
        var winners = byPlayer.Where(g => g.All(v => v)).ToList();
        Assert.Single(winners);
        Assert.All(byPlayer.Except(winners), g => Assert.All(g, v => Assert.False(v)));
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM purchases;"));
        var (_, history) = await server.PostAsync("store/purchaseshistory.php", winners[0].Key);
        Assert.Equal(1, history["numberOfPurchasesGlobal"]!.GetValue<long>());
    }

    /// <summary>
    /// The price is signed and posted alike, so receipt and post agree and the store file is left
    /// to decide. For coinpack6 at 0.99 the posted coins 0, 10000 and -10000 all grant 10000;
    /// posting other coins adds a warning but no refusal. The same product at 99.99 is refused even
    /// though the posted coins fit.
    /// </summary>
    public static TheoryData<string, string, string, long?, string?> FileRules => new()
    {
        // product, price (signed and posted), posted coins, coins granted (null: refused), what the log names
        { "coinpack3", "19.99", "500000", 500000, null },
        { "coinpack3", "19.990", "500000", 500000, null },
        { "coinpack6", "0.99", "10000", 10000, null },
        { "coinpack6", "0.99", "0", 10000, "the posted coins are what nothing sold" },
        { "coinpack3", "19.99", "500001", 500000, "the posted coins are what nothing sold" },
        { "coinpack1", "99.99", "1000000000000000", 4000000, "the posted coins are what nothing sold" },
        { "coinpack6", "0.99", "-10000", 10000, "the posted coins are what nothing sold" },
        { "coinpack3", "0.99", "500000", null, "neither the coin store file nor an offer served to the player sells the product at the receipt's price" },
        { "coinpack6", "99.99", "10000", null, "neither the coin store file nor an offer served to the player sells the product at the receipt's price" },
        { "coinpack6", "0", "0", null, "neither the coin store file nor an offer served to the player sells the product at the receipt's price" },
    };

    // A receipt the store signed is still only as good as the store file: its product must be sold
    // there at its price, and what is granted is what that pack gives, whatever coins were posted.
    [Theory]
    [MemberData(nameof(FileRules))]
    public async Task A_receipt_grants_what_the_store_file_sells_at_its_price_never_the_posted_coins(string product, string price, string coins, long? granted, string? logged)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        // The posted coins are part of the transaction id, which matters below where the log line
        // is searched for those coins.
        var transaction = $"tx-rule-{product}-{coins}";

        var (status, reply) = await server.PostAsync("validatepurchase.php", token,
            TestReceipts.Fields(TestReceipts.Prefix + product, coins, price, TestReceipts.Sign(transaction, TestReceipts.Prefix + product, price)));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(granted != null, reply["validpurchase"]!.GetValue<bool>());
        // A refused reply has no coins key, so the null-conditional read yields null and equals a
        // null granted; one assertion covers both outcomes.
        Assert.Equal(granted, reply["coins"]?.GetValue<long>());
        Assert.Equal(granted == null ? null : 0L, reply["premiumcoins"]?.GetValue<long>());
        // SUM over no rows is NULL in SQL, and COALESCE turns it into the 0 expected for a
        // refusal.
        Assert.Equal(granted == null ? ["0"] : [granted.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)], server.Query("SELECT COALESCE(SUM(coins), 0) FROM purchases;"));
        var log = server.ReadLog();
        if (logged != null)
        {
            // A warned grant and a refusal word their line differently, so either form is
            // accepted. Single fails when the transaction has no such line and also when it has
            // two.
            var line = log.Split('\n').Single(l => l.Contains("purchase " + transaction + ":", StringComparison.Ordinal) || l.Contains("purchase " + transaction + " not valid", StringComparison.Ordinal));
            Assert.Contains("WARN", line, StringComparison.Ordinal);
            Assert.Contains(logged, line, StringComparison.Ordinal);
            // The line must not repeat the posted coins. The id is cut out first because it
            // contains them, and short values are skipped: a posted 0 could turn up inside any
            // other number, whereas 10000 or 500001 would be the posted value itself.
            if (coins.Length > 4)
            {
                Assert.DoesNotContain(coins, line.Replace(transaction, string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public async Task A_premium_pack_grants_its_premium_coins_and_no_coins()
    {
        // The two posts use different transaction ids, since a second post under the first id
        // would be answered as a repeat and not looked up anew.
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var pack5 = TestReceipts.Prefix + "coinpack5";

        // Coin pack 5 and the premium pack of the same product sell at 4.99: the posted coins pick one.
        var (_, premium) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(pack5, "0", "4.99", TestReceipts.Sign("tx-premium", pack5, "4.99")));
        var (_, coins) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(pack5, "75000", "4.99", TestReceipts.Sign("tx-coins", pack5, "4.99")));

        Assert.Equal("""{"validpurchase":true,"alreadyValidated":false,"coins":0,"premiumcoins":20,"loyaltypoints":0}""", premium.ToJsonString());
        Assert.Equal("""{"validpurchase":true,"alreadyValidated":false,"coins":75000,"premiumcoins":0,"loyaltypoints":0}""", coins.ToJsonString());
    }

    /// <summary>
    /// Rows are split at '&amp;' and then at the first '=', so a value may contain '=' but not
    /// '&amp;'. Every row expects the same 400, so the named fault has to be the single one in its
    /// row; a slip in another field would still pass while testing something else. Rows starting
    /// with SIGNED: carry a valid signature over a bad payload, which takes the signature out of
    /// the question.
    /// </summary>
    public static TheoryData<string, string> BadInput => new()
    {
        // case, fields as name=value pairs joined by '&' (RECEIPT stands for a genuine receipt)
        { "no packID", "coins=500000&dollars=19.99&reciept=RECEIPT" },
        { "no receipt", $"packID={Pack3}&coins=500000&dollars=19.99" },
        { "dollars that are no price", $"packID={Pack3}&coins=500000&dollars=abc&reciept=RECEIPT" },
        { "dollars with an exponent", $"packID={Pack3}&coins=500000&dollars=1.999e1&reciept=RECEIPT" },
        { "negative dollars", $"packID={Pack3}&coins=500000&dollars=-19.99&reciept=RECEIPT" },
        { "coins that are no number", $"packID={Pack3}&coins=lots&dollars=19.99&reciept=RECEIPT" },
        { "receipt without a signature", $"packID={Pack3}&coins=500000&dollars=19.99&reciept=eyJ0cmFuc2FjdGlvbiI6IngifQ" },
        { "receipt that is no base64url", $"packID={Pack3}&coins=500000&dollars=19.99&reciept=ab$cd.ef*gh" },
        { "receipt with padding", $"packID={Pack3}&coins=500000&dollars=19.99&reciept=RECEIPT==" },
        { "signed payload that is no JSON", $"packID={Pack3}&coins=500000&dollars=19.99&reciept=SIGNED:not json" },
        { "signed payload naming a key twice", $"packID={Pack3}&coins=500000&dollars=19.99&reciept=SIGNED:{{\"transaction\":\"a\",\"transaction\":\"b\",\"product\":\"{Pack3}\",\"price\":\"19.99\",\"time\":1}}" },
        { "signed payload without a time", $"packID={Pack3}&coins=500000&dollars=19.99&reciept=SIGNED:{{\"transaction\":\"a\",\"product\":\"{Pack3}\",\"price\":\"19.99\"}}" },
        { "signed transaction id with a line break", $"packID={Pack3}&coins=500000&dollars=19.99&reciept=SIGNED:{{\"transaction\":\"a\\nINFO forged\",\"product\":\"{Pack3}\",\"price\":\"19.99\",\"time\":1}}" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public async Task Input_that_cannot_be_read_is_a_400_and_grants_nothing(string name, string fields)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var genuine = TestReceipts.Sign("tx-bad-input", Pack3, "19.99");
        // The limit of 2 in the split keeps the padding row whole: "reciept=RECEIPT==" becomes the
        // name and the value "RECEIPT==".
        var posted = fields.Split('&').Select(p => p.Split('=', 2)).Select(p => (p[0], Expand(p[1], genuine))).ToArray();

        var (status, reply) = await server.PostAsync("validatepurchase.php", token, posted);

        Assert.True(status == HttpStatusCode.BadRequest, $"{name}: {status}");
        Assert.Equal("bad_request", reply["error"]!.GetValue<string>());
        // The missing key matters as much as the status, because a client must not read unreadable
        // input as a verdict on the purchase.
        Assert.Null(reply["validpurchase"]);
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM purchases;"));
    }

    [Fact]
    public async Task Without_the_stores_key_a_receipt_is_no_verdict_but_a_503()
    {
        // The receipt posted here is one that a server with the key accepts, so the 503 comes from
        // the missing key and not from the receipt.
        await using var server = await TestServer.StartAsync(withReceiptKey: false);
        var token = await server.HandshakeAsync();

        var (status, reply) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(Pack3, "500000", "19.99", TestReceipts.Sign("tx-nokey", Pack3, "19.99")));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        Assert.Equal("store_unavailable", reply["error"]!.GetValue<string>());
        Assert.Null(reply["validpurchase"]);
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM purchases;"));
        Assert.Contains("no store receipt key", server.ReadLog(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_store_file_with_more_packs_sells_them_and_a_coin_pack_without_a_price_sells_nothing()
    {
        // The larger store file is written into the server's root by the prepare callback. Coin
        // pack 7 at 2.99 is valid here, while the verdict table refuses the same product at the
        // same price under the usual file, so the file alone makes the difference.
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.StoreFileName), CoinStoreTests.EightPackStore));
        var token = await server.HandshakeAsync();
        var pack6 = TestReceipts.Prefix + "coinpack6";
        var pack7 = TestReceipts.Prefix + "coinpack7";
        var pack8 = TestReceipts.Prefix + "coinpack8";
        var pack9 = TestReceipts.Prefix + "coinpack9";

        var (_, eight) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(pack8, "2000000", "14.99", TestReceipts.Sign("tx-8", pack8, "14.99")));
        var (_, seven) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(pack7, "0", "2.99", TestReceipts.Sign("tx-7", pack7, "2.99")));
        var (_, nine) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(pack9, "0", "29.99", TestReceipts.Sign("tx-9", pack9, "29.99")));
        // The file's coin pack 6 has no price, as files written before coin packs had one.
        var (_, six) = await server.PostAsync("validatepurchase.php", token, TestReceipts.Fields(pack6, "10000", "0.99", TestReceipts.Sign("tx-6", pack6, "0.99")));

        Assert.Equal([true, true, false, false], new[] { eight, seven, nine, six }.Select(r => r["validpurchase"]!.GetValue<bool>()));
        var log = server.ReadLog();
        Assert.Contains("coin pack coinpack6 of the coin store file has no price", log, StringComparison.Ordinal);
        Assert.Contains("purchase tx-6 not valid: neither the coin store file nor an offer served to the player sells the product at the receipt's price", log, StringComparison.Ordinal);
    }

    /// <summary>"sign:tx|product|price" signs a payload (a short product id gets the app prefix); "other-key:" signs with another key; "altered:" signs, then lowers the price in the payload.</summary>
    private static (string Receipt, string Transaction) Build(string spec)
    {
        // The spec is cut at its first colon into kind and rest. "sign:tx-product|coinpack6|0.99"
        // gives kind "sign" and the parts tx-product, coinpack6 and 0.99; coinpack6 then gets the
        // prefix, while an id that starts otherwise, such as another app's, stays as written.
        var (kind, rest) = (spec[..spec.IndexOf(':', StringComparison.Ordinal)], spec[(spec.IndexOf(':', StringComparison.Ordinal) + 1)..]);
        var parts = rest.Split('|');
        var product = parts[1].StartsWith("coinpack", StringComparison.Ordinal) ? TestReceipts.Prefix + parts[1] : parts[1];
        // The altered receipt joins a new payload with the price 0.99 to the signature cut from a
        // receipt over the spec's own price. The spec's price must therefore differ from 0.99, or
        // the payload would be unchanged and the signature would fit.
        var receipt = kind switch
        {
            "sign" => TestReceipts.Sign(parts[0], product, parts[2]),
            "other-key" => TestReceipts.Sign(parts[0], product, parts[2], TestReceipts.OtherKey),
            "altered" => System.Buffers.Text.Base64Url.EncodeToString(System.Text.Encoding.UTF8.GetBytes(TestReceipts.Payload(parts[0], product, "0.99")))
                + "." + TestReceipts.Sign(parts[0], product, parts[2]).Split('.')[1],
            _ => throw new ArgumentException(spec),
        };
        return (receipt, parts[0]);
    }

    /// <summary>
    /// Text after SIGNED: is signed exactly as it stands, even when it is no JSON. In other values
    /// the word RECEIPT is replaced by the genuine receipt, so "RECEIPT==" becomes that receipt
    /// with padding, and a value without the word passes unchanged.
    /// </summary>
    private static string Expand(string value, string genuine) =>
        value.StartsWith("SIGNED:", StringComparison.Ordinal) ? TestReceipts.SignPayload(value["SIGNED:".Length..])
        : value.Replace("RECEIPT", genuine, StringComparison.Ordinal);
}
