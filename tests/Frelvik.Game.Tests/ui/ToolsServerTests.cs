/*
 * Runs the two server requests of Tools against a loopback HTTP server whose reply each test
 * chooses. A test sets the rig's Respond before making the call, then runs the rig until a
 * callback has fired. Success and failure callbacks write to the same variable, so a single
 * comparison shows both which callback ran and what it received. Most rows vary only the reply
 * body, which makes them the list of what the parsers accept and refuse.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.UI;

/// <summary>The server clock and the purchase history, asked at the build's paths over loopback HTTP.</summary>
[Collection(GameStatics.Name)]
public sealed class ToolsServerTests
{
    /// <summary>
    /// The field counts milliseconds since the Unix epoch: 1767225600000 is midnight UTC on 1
    /// January 2026, and the final Z shows that the time is marked as UTC. The field must be a JSON
    /// number; a quoted one gets the same error as a missing field or a body that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"serverTime\":1767225600000}", "2026-01-01T00:00:00.0000000Z")]
    [InlineData("{\"time\":1767225600000}", "no serverTime field in response")]
    [InlineData("{\"serverTime\":\"1767225600000\"}", "no serverTime field in response")]
    [InlineData("<html>", "no serverTime field in response")]
    public void The_server_clock_gives_the_time_or_the_missing_field_error(string body, string outcome)
    {
        using var rig = new GameRig();
        rig.Respond = _ => ServerReply.Text(200, "OK", body);
        string? result = null;
        Tools.getServerDateTime(time => result = time.ToString("O"), error => result = error);
        // The result stays null until a callback fires, so null serves as the sign to keep
        // running.
        rig.RunUntil(() => result != null);

        Assert.Equal(outcome, result);
        Assert.Single(rig.ReceivedAt("time/servertime.php"));
    }

    /// <summary>
    /// Unlike the server clock, these fields may be quoted numbers. The counts must be whole, so
    /// 2.5 fails, and a missing field fails the whole history instead of counting as zero. A day's
    /// count of 3 against a total of 2 breaks the rule that the day is part of the total.
    /// </summary>
    [Theory]
    [InlineData("{\"purchasesTotalSpent\":24.98,\"numberOfPurchasesGlobal\":2,\"numberOfPurchasesDaily\":1}", "24.98/2/1")]
    [InlineData("{\"purchasesTotalSpent\":\"3.5\",\"numberOfPurchasesGlobal\":\"4\",\"numberOfPurchasesDaily\":0}", "3.5/4/0")]
    [InlineData("{\"purchasesTotalSpent\":1,\"numberOfPurchasesGlobal\":2.5,\"numberOfPurchasesDaily\":1}", "failed get purchases history, parse data error")]
    [InlineData("{\"purchasesTotalSpent\":1,\"numberOfPurchasesGlobal\":2}", "failed get purchases history, parse data error")]
    [InlineData("not json", "failed get purchases history, parse data error")]
    // The bounds of a history: counts from 0 to 10^9, the day's within the total, a sum spent from 0 to 10^12.
    [InlineData("{\"purchasesTotalSpent\":1000000000000,\"numberOfPurchasesGlobal\":1000000000,\"numberOfPurchasesDaily\":1000000000}", "1000000000000/1000000000/1000000000")]
    [InlineData("{\"purchasesTotalSpent\":1,\"numberOfPurchasesGlobal\":-1,\"numberOfPurchasesDaily\":0}", "failed get purchases history, parse data error")]
    [InlineData("{\"purchasesTotalSpent\":1,\"numberOfPurchasesGlobal\":2147483647,\"numberOfPurchasesDaily\":0}", "failed get purchases history, parse data error")]
    [InlineData("{\"purchasesTotalSpent\":1,\"numberOfPurchasesGlobal\":2,\"numberOfPurchasesDaily\":3}", "failed get purchases history, parse data error")]
    [InlineData("{\"purchasesTotalSpent\":-0.01,\"numberOfPurchasesGlobal\":2,\"numberOfPurchasesDaily\":1}", "failed get purchases history, parse data error")]
    [InlineData("{\"purchasesTotalSpent\":1e300,\"numberOfPurchasesGlobal\":2,\"numberOfPurchasesDaily\":1}", "failed get purchases history, parse data error")]
    public void The_purchase_history_gives_the_three_values_or_the_parse_error(string body, string outcome)
    {
        using var rig = new GameRig();
        rig.Respond = _ => ServerReply.Text(200, "OK", body);
        string? result = null;
        // Invariant formatting keeps the decimal point in 24.98 whatever the culture of the
        // machine running the test.
        Tools.getPurchasesHistory(
            new FakePlayer().Build(),
            h => result = FormattableString.Invariant($"{h.PurchasesTotalSpent}/{h.NumberOfPurchasesGlobal}/{h.NumberOfPurchasesDaily}"),
            error => result = error);
        rig.RunUntil(() => result != null);

        Assert.Equal(outcome, result);
        // The field is checked by position, so putting another form field before this one would
        // fail the test.
        Assert.Equal("device-7", Assert.Single(rig.ReceivedAt("store/purchaseshistory.php")).FormFields()[0].Value);
    }

    [Fact]
    public void A_failed_history_request_hands_its_error_to_the_failure_callback()
    {
        // The server never answers, so only the timeout can end the request; 300 ms keeps the test
        // short.
        using var rig = new GameRig(new HttpTransportSettings { ProcessingTimeout = TimeSpan.FromMilliseconds(300) });
        rig.Respond = _ => ServerReply.Never();
        string? error = null;
        // Both callbacks set a non-null marker, so the wait ends even if the wrong one fires or
        // the error itself is null; the assertions then tell the cases apart.
        Tools.getPurchasesHistory(new FakePlayer().Build(), _ => error = "success?", e => error = e ?? "null");
        rig.RunUntil(() => error != null);

        Assert.NotEqual("success?", error);
        // A transport failure must stay distinguishable from a reply that arrived but could not be
        // parsed.
        Assert.NotEqual("failed get purchases history, parse data error", error);
    }
}
