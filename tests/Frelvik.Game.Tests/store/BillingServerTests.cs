using System.Collections.Concurrent;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Purchasing;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// The billing manager's own receipt checks over loopback HTTP: the game logs in and syncs with the
/// real local server, and "validatepurchase.php" answers from a script. Only a verdict settles a
/// purchase; a 5xx or a 401 leave it pending and unconfirmed for the next check. A 401 for an
/// unknown token is sent again after a new handshake, whose answer counts. An answer "validated
/// before" credits only after an earlier check of this store; what is credited is what the verdict
/// granted, never the pack the game posted.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BillingServerTests
{
    private const string Valid = "200 {\"validpurchase\":true,\"coins\":75000,\"premiumcoins\":0,\"loyaltypoints\":0}";
    private const string Invalid = "200 {\"validpurchase\":false}";
    // What the server granted is what counts, never the pack the game posted.
    private const string ValidOtherAmounts = "200 {\"validpurchase\":true,\"alreadyValidated\":false,\"coins\":90000,\"premiumcoins\":7,\"loyaltypoints\":0}";
    // A valid verdict without what it grants settles nothing: the game has no figures of its own to credit.
    private const string ValidWithoutAmounts = "200 {\"validpurchase\":true}";
    private const string ValidatedBefore = "200 {\"validpurchase\":true,\"alreadyValidated\":true,\"coins\":75000,\"premiumcoins\":0,\"loyaltypoints\":0}";
    // A refusal's body never counts, whatever it says.
    private const string Broken = "503 {\"error\":\"database busy\",\"validpurchase\":false}";
    private const string Refused = "401 {\"error\":\"bad_token\",\"validpurchase\":false}";
    private const string UnknownToken = "401 {\"error\":\"unknown_token\"}";

    [Theory]
    [InlineData(new[] { Valid }, false, 75_000, 0, false)]
    [InlineData(new[] { Invalid }, false, 0, 0, false)]
    [InlineData(new[] { Broken, Valid }, true, 75_000, 0, false)]
    [InlineData(new[] { Refused, Broken }, true, 0, 0, true)]
    [InlineData(new[] { UnknownToken, Valid }, false, 75_000, 0, false)]
    [InlineData(new[] { ValidOtherAmounts }, false, 90_000, 7, false)]
    [InlineData(new[] { ValidWithoutAmounts, Invalid }, true, 0, 0, false)]
    // Validated before this store ever asked: another store's credit, confirmed and not credited again.
    [InlineData(new[] { ValidatedBefore }, false, 0, 0, false)]
    // The first check's grant whose answer was lost: credited.
    [InlineData(new[] { Broken, ValidatedBefore }, true, 75_000, 0, false)]
    public void A_recovered_purchase_is_settled_only_by_the_servers_verdict_and_credits_what_it_granted(string[] replies, bool retried, long coins, long premiumCoins, bool pending)
    {
        using var server = new InProcessServer();
        using var front = new ForwardingServer(server.HostAddress);
        var script = new ConcurrentQueue<string>(replies);
        front.Intercept = request => request.Target == "/" + PurchaseValidator.VALIDATE_PATH && script.TryDequeue(out var reply)
            ? ServerReply.Text(int.Parse(reply[..3], System.Globalization.CultureInfo.InvariantCulture), "Scripted", reply[4..])
            : null;
        using var rig = new BillingRig("approve:0", serverAddress: front.Address, configure: r => r.Billing.ReceiptCheck = new ServerReceiptCheck());
        rig.Rig.RunUntil(() => rig.Rig.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");
        var (before, premium) = (rig.Balance, rig.Premium);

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

        Assert.Equal((before + coins, premium + premiumCoins), (rig.Balance, rig.Premium));
        Assert.Equal(pending ? 1 : 0, rig.Billing.PendingPurchases.Count);
        Assert.Equal(pending ? 1 : 0, rig.Rig.Purchases.Unconfirmed.Count);
        var fields = front.Server.Received.Last(r => r.Target == "/" + PurchaseValidator.VALIDATE_PATH).FormFields();
        Assert.Equal([BillingRig.Pack5, "75000", "4.99"], fields.Where(f => f.Key is "packID" or "coins" or "dollars").Select(f => f.Value));
        Assert.Equal(replies.Length, Checks(front));
    }

    // The game's packs at the in-app store's prices are what the server's store file sells. A pack whose
    // coins were raised (as a forged catalogue reply would raise them) credits what the server sells as
    // that product at that price, never the raised figure.
    [Fact]
    public void The_games_catalogue_is_what_the_server_sells_and_a_raised_pack_credits_only_what_the_server_sells()
    {
        using var server = new InProcessServer();
        using var rig = new BillingRig("approve:0", serverAddress: server.HostAddress, configure: r => r.Billing.ReceiptCheck = new ServerReceiptCheck());
        rig.Rig.RunUntil(() => rig.Rig.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");
        var packs = CoinStoreManager.instance.getCoinPacks().Concat(CoinStoreManager.instance.getPremiumCoinPacks()).ToList();
        var verdicts = new List<string>();
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var receipt = StoreReceipt.Sign(AppRig.ReceiptKey, $"tx-catalogue-{i}", pack.coinPackTag, FakeStore.StandardPrice(pack.coinPackTag)!.Value, 1_780_000_000);
            PurchaseValidator.validatePurchase(rig.Rig.Root.player!, pack.coinPackTag, pack.totalCoins, pack.price, receipt, v => verdicts.Add($"{pack} {v.Kind}"));
        }

        rig.Rig.RunUntil(() => verdicts.Count == packs.Count, "the verdicts on every pack");
        Assert.Equal(11, packs.Count);
        Assert.All(verdicts, v => Assert.EndsWith(" " + nameof(PurchaseVerdictKind.Valid), v, StringComparison.Ordinal));

        rig.Catalogue.Packs[BillingRig.Pack6] = new PackSnapshot(BillingRig.Pack6, 0.99, 1_000_000_000_000_000, 0, "N/A", "sale-7");
        var before = rig.Balance;
        var delivered = false;
        rig.Billing.OnPurchaseOccured += () => delivered = true;
        rig.Billing.Buy(BillingRig.Pack6, (_, _) => { });
        rig.Rig.RunUntil(() => delivered && rig.Billing.PendingPurchases.Count == 0 && rig.Rig.Purchases.Unconfirmed.Count == 0, "the raised purchase to be settled");

        Assert.Equal(before + 10_000, rig.Balance);
        Assert.Single(rig.Catalogue.Reports);
    }

    private static int Checks(ForwardingServer front) => front.Server.Received.Count(r => r.Target == "/" + PurchaseValidator.VALIDATE_PATH);
}
