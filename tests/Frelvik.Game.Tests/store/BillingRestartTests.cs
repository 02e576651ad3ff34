using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// The game killed with a purchase unsettled and started again on the same settings store and store
/// file: the next start settles it once, after the saved-state download.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BillingRestartTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly MemorySettingsStore store = new();

    private string StoreFile => Path.Combine(temp.Path, FakeStore.PendingFileName);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_purchase_killed_before_its_verdict_is_credited_once_at_the_next_start_with_the_pack_as_bought()
    {
        long before;
        using (var first = new BillingRig("approve:0", store, StoreFile))
        {
            before = first.Balance;
            first.Billing.Buy(BillingRig.Pack5, (_, _) => { });
            first.Seconds(0.2);
            Assert.NotNull(first.Checks.Waiting);
        }

        using var second = new BillingRig("approve:0", store, StoreFile, configure: rig =>
        {
            rig.Catalogue.Packs[BillingRig.Pack5] = new PackSnapshot(BillingRig.Pack5, 4.99, 1, 0, "N/A", "sale-8");
            rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.Valid);
        });
        second.Seconds(0.5);

        Assert.Equal(before + 75_000, second.Balance);
        Assert.Equal(20, second.Premium);
        Assert.Equal([$"{BillingRig.Pack5} COINSTORE COIN_STORE sale-7"], second.Catalogue.Reports);
        Assert.Empty(second.Billing.PendingPurchases);
        Assert.Empty(second.Rig.Purchases.Unconfirmed);
        Assert.Single(second.Checks.Calls);
    }

    // "coinpack5" is both the 75,000-coin pack and the 20-gem pack. The first run notes the gem pack
    // and dies while the delivery is recorded; the store delivers it again at the next start, where no
    // screen holds it. The stored note decides the pack; one from an older build (none) or one that
    // cannot be read leaves the catalogue's coin pack.
    [Theory]
    [InlineData("as noted", 0L, 20L, 0)]
    [InlineData("none (an older build)", 75_000L, 0L, 0)]
    [InlineData("not JSON", 75_000L, 0L, 1)]
    [InlineData("an entry without amounts", 75_000L, 0L, 1)]
    public void A_gem_pack_delivered_at_the_next_start_is_recovered_as_the_noted_pack(string note, long coins, long gems, int errors)
    {
        var unreadable = new List<string>();
        long balance, premium;
        using (var first = new BillingRig("approve:0", store, StoreFile, configure: UseTheStoreCatalogue))
        {
            (balance, premium) = (first.Balance, first.Premium);
            CoinStoreManager.instance.noteBuying(CoinStoreManager.instance.getPremiumCoinPacks().Single(p => p.coinPackTag == BillingRig.Pack5));
            first.Billing.Buy(BillingRig.Pack5, (_, _) => throw new IOException("the run dies here"));
            first.Seconds(0.2);
            Assert.Empty(first.Billing.PendingPurchases);
            Assert.Single(first.Rig.Purchases.Unconfirmed);
        }

        using var second = new BillingRig("approve:0", store, StoreFile, configure: rig =>
        {
            UseTheStoreCatalogue(rig);
            rig.Rig.Host.Engine.Log.LineLogged += entry =>
            {
                if (entry.Level == LogLevel.Error && entry.Text.Contains("being bought", StringComparison.Ordinal))
                {
                    unreadable.Add(entry.Text);
                }
            };
            switch (note)
            {
                case "none (an older build)":
                    PlayerPreferencesWriter.DeleteKey(CoinStoreManager.PACKS_BEING_BOUGHT_KEY);
                    break;
                case "not JSON":
                    PlayerPreferencesWriter.SetString(CoinStoreManager.PACKS_BEING_BOUGHT_KEY, "{coinpack5");
                    break;
                case "an entry without amounts":
                    PlayerPreferencesWriter.SetString(CoinStoreManager.PACKS_BEING_BOUGHT_KEY, $$$"""{"{{{BillingRig.Pack5}}}":{"product":"{{{BillingRig.Pack5}}}","price":4.99}}""");
                    break;
            }

            rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.Valid);
        });
        second.Seconds(0.5);

        Assert.Equal((balance + coins, premium + gems), (second.Balance, second.Premium));
        Assert.Empty(second.Billing.PendingPurchases);
        Assert.Empty(second.Rig.Purchases.Unconfirmed);
        Assert.Equal(string.Empty, PlayerPreferencesWriter.GetString(CoinStoreManager.PACKS_BEING_BOUGHT_KEY));
        Assert.Equal(errors, unreadable.Count);
    }

    [Fact]
    public void A_purchase_credited_before_the_store_heard_is_only_confirmed_at_the_next_start()
    {
        long credited;
        string unconfirmed;
        using (var first = new BillingRig("approve:0", store, StoreFile))
        {
            first.Billing.Buy(BillingRig.Pack5, (_, _) => { });
            first.Seconds(0.2);
            unconfirmed = File.ReadAllText(StoreFile);
            first.Checks.Answer(PurchaseVerdictKind.Valid);
            credited = first.Balance;
            Assert.Empty(first.Rig.Purchases.Unconfirmed);
        }

        // Killed between the credit's commit and the store's confirmation.
        File.WriteAllText(StoreFile, unconfirmed);
        using var second = new BillingRig("approve:0", store, StoreFile, configure: rig => rig.Checks.Verdicts.Enqueue(PurchaseVerdictKind.Valid));
        second.Seconds(0.5);

        Assert.Equal(credited, second.Balance);
        Assert.Empty(second.Checks.Calls);
        Assert.Empty(second.Billing.PendingPurchases);
        Assert.Empty(second.Rig.Purchases.Unconfirmed);
    }

    [Fact]
    public void A_purchase_the_server_granted_before_a_kill_is_counted_once_in_the_history_after_the_next_start()
    {
        using var server = new InProcessServer();
        using var front = new ForwardingServer(server.HostAddress);
        var histories = 0;
        front.Intercept = request =>
        {
            if (request.Target.EndsWith("purchaseshistory.php", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref histories);
            }

            return null;
        };
        long before;
        var granted = false;
        using (var first = new BillingRig("approve:0", store, StoreFile, front.Address, rig => rig.Billing.ReceiptCheck = new AnswerLost(() => granted = true)))
        {
            first.Rig.RunUntil(() => first.Rig.Reports("SYNC_FROM_SERVER").Count == 1 && first.Rig.Root.player!.PurchasesHistory != null, "the saved state and the history");
            before = first.Balance;
            first.Billing.Buy(BillingRig.Pack5, (_, _) => { });
            first.Rig.RunUntil(() => granted, "the server's grant");
        }

        // Killed after the server granted it: the next start's history counts the grant before the game credits it.
        using var second = new BillingRig("approve:0", store, StoreFile, front.Address, rig => rig.Billing.ReceiptCheck = new ServerReceiptCheck());
        second.Rig.RunUntil(() => second.Billing.PendingPurchases.Count == 0 && second.Rig.Purchases.Unconfirmed.Count == 0, "the purchase to be settled");
        var history = () => second.Rig.Root.player!.PurchasesHistory;

        // The start's history may come before the credit or after it (then one ask serves both): either way the
        // history the game holds once the credit settled counts the grant once.
        // The credit's own count may stand until the history asked after it answers (late on a loaded machine):
        // it must settle on one and stay there.
        second.Rig.RunUntil(() => Volatile.Read(ref histories) >= 2 && history()?.NumberOfPurchasesGlobal == 1, "the next start's history to count the grant once");
        second.Seconds(1);
        Assert.Equal(1, history()!.NumberOfPurchasesGlobal);

        Assert.Equal(before + 75_000, second.Balance);
        Assert.Equal(4.99, history()!.PurchasesTotalSpent, 2);
    }

    [Fact]
    public void Pending_purchases_are_checked_only_after_the_saved_state_download()
    {
        using var server = new InProcessServer();
        using (var first = new BillingRig("approve:0", store, StoreFile, server.HostAddress))
        {
            first.Rig.RunUntil(() => first.Rig.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");
            first.Billing.Buy(BillingRig.Pack5, (_, _) => { });
            first.Rig.RunUntil(() => first.Checks.Waiting != null, "the first check");
        }

        var synced = false;
        var checkedBeforeSync = false;
        using var second = new BillingRig("approve:0", store, StoreFile, server.HostAddress, rig =>
        {
            rig.Rig.Root.onSyncedFromServer += () => synced = true;
            rig.Rig.Root.onSyncFromServerFailed += () => synced = true;
        });
        second.Rig.RunUntil(() =>
        {
            checkedBeforeSync |= second.Checks.Calls.Count > 0 && !synced;
            return second.Checks.Calls.Count > 0;
        }, "the check at the next start");

        Assert.True(synced);
        Assert.False(checkedBeforeSync);
        Assert.Single(second.Billing.PendingPurchases);
    }

    private static void UseTheStoreCatalogue(BillingRig rig) => rig.Billing.Catalogue = new CoinStoreBillingCatalogue();

    // The server's check whose answer never reaches the game, as when the game dies while it comes back.
    private sealed class AnswerLost(Action onAnswered) : IReceiptCheck
    {
        private readonly ServerReceiptCheck server = new();

        public void Check(IPlayer player, PackSnapshot pack, string receipt, Action<PurchaseVerdict> onVerdict) =>
            server.Check(player, pack, receipt, _ => onAnswered());
    }
}
