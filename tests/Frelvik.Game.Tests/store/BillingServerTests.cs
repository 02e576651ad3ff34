using System.Collections.Concurrent;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// The billing manager's own receipt checks over loopback HTTP: the game logs in and syncs with the
/// real local server, and "validatepurchase.php" answers from a script. Only a verdict settles a
/// purchase; a 5xx or a 401 leave it pending and unconfirmed for the next check. A 401 for an
/// unknown token is sent again after a new handshake, whose answer counts.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BillingServerTests
{
    private const string Valid = "200 {\"validpurchase\":true}";
    private const string Invalid = "200 {\"validpurchase\":false}";
    // A refusal's body never counts, whatever it says.
    private const string Broken = "503 {\"error\":\"database busy\",\"validpurchase\":false}";
    private const string Refused = "401 {\"error\":\"bad_token\",\"validpurchase\":false}";
    private const string UnknownToken = "401 {\"error\":\"unknown_token\"}";

    [Theory]
    [InlineData(new[] { Valid }, false, 75_000, false)]
    [InlineData(new[] { Invalid }, false, 0, false)]
    [InlineData(new[] { Broken, Valid }, true, 75_000, false)]
    [InlineData(new[] { Refused, Broken }, true, 0, true)]
    [InlineData(new[] { UnknownToken, Valid }, false, 75_000, false)]
    public void A_recovered_purchase_is_settled_only_by_the_servers_verdict(string[] replies, bool retried, long coins, bool pending)
    {
        using var server = new InProcessServer();
        using var front = new ForwardingServer(server.HostAddress);
        var script = new ConcurrentQueue<string>(replies);
        front.Intercept = request => request.Target == "/" + PurchaseValidator.VALIDATE_PATH && script.TryDequeue(out var reply)
            ? ServerReply.Text(int.Parse(reply[..3], System.Globalization.CultureInfo.InvariantCulture), "Scripted", reply[4..])
            : null;
        using var rig = new BillingRig("approve:0", serverAddress: front.Address, configure: r => r.Billing.ReceiptCheck = new ServerReceiptCheck());
        rig.Rig.RunUntil(() => rig.Rig.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");
        var before = rig.Balance;

        rig.Billing.Buy(BillingRig.Pack5, (_, _) => { });
        var firstCheck = retried ? 1 : replies.Length;
        rig.Rig.RunUntil(() => Checks(front) == firstCheck && !rig.Billing.IsChecking, "the first check");
        if (retried)
        {
            Assert.Single(rig.Billing.PendingPurchases);
            Assert.Single(rig.Rig.Purchases.Unconfirmed);
            rig.Seconds(BillingManager.FIRST_RETRY_SECONDS);
            rig.Rig.RunUntil(() => Checks(front) == 2 && !rig.Billing.IsChecking, "the retry");
        }

        Assert.Equal(before + coins, rig.Balance);
        Assert.Equal(pending ? 1 : 0, rig.Billing.PendingPurchases.Count);
        Assert.Equal(pending ? 1 : 0, rig.Rig.Purchases.Unconfirmed.Count);
        var fields = front.Server.Received.Last(r => r.Target == "/" + PurchaseValidator.VALIDATE_PATH).FormFields();
        Assert.Equal([BillingRig.Pack5, "75000", "4.99"], fields.Where(f => f.Key is "packID" or "coins" or "dollars").Select(f => f.Value));
        Assert.Equal(replies.Length, Checks(front));
    }

    private static int Checks(ForwardingServer front) => front.Server.Received.Count(r => r.Target == "/" + PurchaseValidator.VALIDATE_PATH);
}
