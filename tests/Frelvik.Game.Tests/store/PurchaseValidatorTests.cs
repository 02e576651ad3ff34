/*
 * Runs PurchaseValidator against a loopback server whose reply each test sets through rig.Respond.
 * The validator answers through a callback, so a test starts the request and then lets RunUntil
 * drive the rig until that answer is in. The tests cover how replies become verdicts, the form
 * fields sent, and a server that stays silent.
 */
using System.Globalization;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.Store;

/// <summary>The receipt check over loopback HTTP: its fields, and which replies are a verdict.</summary>
[Collection(GameStatics.Name)]
public sealed class PurchaseValidatorTests
{
    /// <summary>
    /// Its 1,800 coins differ from the 90,000 in the replies, so a verdict that used the game's own
    /// figure would be caught.
    /// </summary>
    private static readonly PackSnapshot Pack = new("com.pelmorax.frelvikparty.coinpack5", 4.99, 1800, 30, "N/A", "sale-1");

    /// <summary>
    /// Begins with a comma because it is appended after another field; as a constant it can be used
    /// in the attributes below.
    /// </summary>
    private const string Amounts = ",\"coins\":90000,\"premiumcoins\":7,\"loyaltypoints\":500";

    /// <summary>
    /// Only a JSON true makes a purchase valid: the text "true" and the number 1 give Invalid.
    /// alreadyValidated likewise counts only as a real true. Granted amounts must be whole numbers
    /// of zero or more, so "90000" as text, −5 and 1.5 all give NoAnswer. With a status of 401, 500
    /// or 503 the body's verdict is ignored, whichever way it points.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"validpurchase\":true" + Amounts + "}", "Valid (90000 coins, 7 premium coins, 500 loyalty points)")]
    [InlineData(200, "{\"validpurchase\":false}", "Invalid")]
    [InlineData(200, "{\"validpurchase\":\"true\"" + Amounts + "}", "Invalid")]
    [InlineData(200, "{\"validpurchase\":1}", "Invalid")]
    [InlineData(200, "{\"validpurchase\":true,\"alreadyValidated\":false" + Amounts + "}", "Valid (90000 coins, 7 premium coins, 500 loyalty points)")]
    [InlineData(200, "{\"validpurchase\":true,\"alreadyValidated\":true" + Amounts + "}", "ValidatedBefore (90000 coins, 7 premium coins, 500 loyalty points)")]
    [InlineData(200, "{\"validpurchase\":true,\"alreadyValidated\":\"true\"" + Amounts + "}", "Valid (90000 coins, 7 premium coins, 500 loyalty points)")]
    [InlineData(200, "{\"validpurchase\":false,\"alreadyValidated\":true}", "Invalid")]
    [InlineData(200, "{\"validpurchase\":true,\"coins\":0,\"premiumcoins\":20,\"loyaltypoints\":0}", "Valid (0 coins, 20 premium coins, 0 loyalty points)")]
    // A valid verdict without what it grants is no verdict: the game never credits its own figures.
    [InlineData(200, "{\"validpurchase\":true}", "NoAnswer")]
    [InlineData(200, "{\"validpurchase\":true,\"coins\":90000,\"premiumcoins\":7}", "NoAnswer")]
    [InlineData(200, "{\"validpurchase\":true,\"coins\":\"90000\",\"premiumcoins\":7,\"loyaltypoints\":0}", "NoAnswer")]
    [InlineData(200, "{\"validpurchase\":true,\"coins\":-5,\"premiumcoins\":7,\"loyaltypoints\":0}", "NoAnswer")]
    [InlineData(200, "{\"validpurchase\":true,\"coins\":1.5,\"premiumcoins\":7,\"loyaltypoints\":0}", "NoAnswer")]
    [InlineData(200, "{}", "NoAnswer")]
    [InlineData(200, "<html>busy</html>", "NoAnswer")]
    [InlineData(500, "{\"validpurchase\":false}", "NoAnswer")]
    [InlineData(503, "{\"validpurchase\":true" + Amounts + "}", "NoAnswer")]
    [InlineData(401, "{\"validpurchase\":false}", "NoAnswer")]
    public void Only_a_successful_reply_with_the_field_is_a_verdict_and_a_valid_one_carries_what_it_grants(int status, string body, string expected)
    {
        using var rig = new GameRig();
        rig.Respond = _ => ServerReply.Text(status, status == 200 ? "OK" : "Refused", body);
        PurchaseVerdict? verdict = null;

        PurchaseValidator.validatePurchase(new FakePlayer().Build(), Pack.ProductId, Pack.TotalCoins, Pack.Price, "r.s", v => verdict = v);
        rig.RunUntil(() => verdict != null);

        // The text form holds both the kind of verdict and the amounts, so one comparison covers
        // the two.
        Assert.Equal(expected, verdict.ToString());
    }

    [Fact]
    public void The_request_carries_the_standard_fields_then_the_pack_and_receipt_in_order_whatever_the_culture()
    {
        using var rig = new GameRig();
        rig.Respond = _ => ServerReply.Text(200, "OK", "{\"validpurchase\":true" + Amounts + "}");
        var player = new FakePlayer().Build();
        // Standard fields without a value are left out of the expected list, because the request
        // does not send them.
        var standard = Reporter.makeStandardReport(player).Where(f => f.Value != null).Select(f => f.Key).ToList();
        var culture = CultureInfo.CurrentCulture;
        // Under a decimal comma a price formatted by culture would go out as 4,99; the fields
        // below must still read 4.99.
        CultureInfo.CurrentCulture = CommaDecimalCulture.Create();
        try
        {
            // Zero means still waiting. A valid answer makes it 1 and an invalid one −1, so the
            // wait ends either way and the check then tells them apart.
            var valid = 0;
            PurchaseValidator.validatePurchase(player, Pack, "payload.signature", () => valid++, () => valid--);
            rig.RunUntil(() => valid != 0);
            Assert.Equal(1, valid);
        }
        finally
        {
            // Restored even when a check fails, so the comma culture does not leak into later
            // tests.
            CultureInfo.CurrentCulture = culture;
        }

        var fields = Assert.Single(rig.ReceivedAt(PurchaseValidator.VALIDATE_PATH)).FormFields();
        // Everything before the last four fields must be the standard report, in its order.
        Assert.Equal(standard, fields.Take(fields.Count - 4).Select(f => f.Key));
        Assert.Equal(
            [new("packID", Pack.ProductId), new("coins", "1800"), new("dollars", "4.99"), new("reciept", "payload.signature")],
            fields.TakeLast(4).ToArray());
    }

    [Fact]
    public void A_request_that_gets_no_reply_is_no_verdict()
    {
        // The short 300 ms limit keeps the test quick, since the server never replies and only the
        // timeout can end the request.
        using var rig = new GameRig(new HttpTransportSettings { ProcessingTimeout = TimeSpan.FromMilliseconds(300) });
        rig.Respond = _ => ServerReply.Never();
        PurchaseVerdict? verdict = null;

        PurchaseValidator.validatePurchase(new FakePlayer().Build(), Pack.ProductId, 1, 1, "r", v => verdict = v);
        rig.RunUntil(() => verdict != null);

        Assert.Equal(PurchaseVerdict.NoAnswer, verdict);
    }
}
