using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Json;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// A genuine receipt delivered again on the real local server: to the store that credited it, and
/// after that settings store was emptied and the player restored from the server's copy, made
/// either after the credit or before it (the upload after the credit never ran). The purchase is
/// credited once: the restored copy's credited transactions, or else the server's answer that the
/// receipt was validated before, keep the replay from crediting again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BillingReplayTests : IDisposable
{
    private const string Validate = "/" + PurchaseValidator.VALIDATE_PATH;
    private readonly TempFolder temp = new();
    private int uploads;
    private int holdUploads;

    private string StoreFile => Path.Combine(temp.Path, FakeStore.PendingFileName);

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_receipt_replayed_to_its_store_and_after_the_store_was_emptied_and_restored_credits_once(bool uploadedAfterCredit)
    {
        using var server = new InProcessServer();
        using var front = new ForwardingServer(server.HostAddress);
        var replies = new ConcurrentQueue<string>();
        var receipts = new ConcurrentQueue<string>();
        front.Intercept = request => Volatile.Read(ref holdUploads) == 1 && IsUpload(request) ? ServerReply.Text(503, "Held", "{}") : null;
        front.Rewrite = (request, reply) =>
        {
            if (request.Target == Validate)
            {
                receipts.Enqueue(request.FormFields().Last(f => f.Key == "reciept").Value);
                replies.Enqueue(Encoding.UTF8.GetString(reply.Body));
            }
            else if (IsUpload(request))
            {
                Interlocked.Increment(ref uploads);
            }

            return reply;
        };
        var store = new MemorySettingsStore();
        long before, credited;

        using (var first = Rig(store, front))
        {
            first.Rig.RunUntil(() => first.Rig.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");
            before = first.Balance;
            Upload(first);
            Volatile.Write(ref holdUploads, uploadedAfterCredit ? 0 : 1);
            first.Billing.Buy(BillingRig.Pack5, (_, _) => { });
            first.Rig.RunUntil(() => first.Billing.PendingPurchases.Count == 0 && first.Rig.Purchases.Unconfirmed.Count == 0 && replies.Count == 1, "the purchase");
            credited = first.Balance;
            if (uploadedAfterCredit)
            {
                Upload(first);
            }
        }

        Assert.Equal(before + 75_000, credited);
        Assert.True(receipts.TryPeek(out var receipt));
        var replayed = Replay(receipt);

        using (var again = Rig(store, front))
        {
            again.Rig.RunUntil(() => again.Rig.Reports("SYNC_FROM_SERVER").Count == 1 && again.Rig.Purchases.Unconfirmed.Count == 0, "the replay to be confirmed");
            again.Seconds(1);
            Assert.Equal(credited, again.Balance);
        }

        // The settings store emptied: a fresh one with the player's token, restored from the server's copy.
        var emptied = new MemorySettingsStore();
        emptied.SetString(ServerIdentity.TOKEN_KEY, store.GetString(ServerIdentity.TOKEN_KEY));
        Replay(receipt);
        using var restored = Rig(emptied, front, r => PlayerPreferencesSyncer.instance.RestoreFromServer = true);
        restored.Rig.RunUntil(() => restored.Rig.Reports("SYNC_FROM_SERVER").Count == 1 && restored.Billing.PendingPurchases.Count == 0
            && restored.Rig.Purchases.Unconfirmed.Count == 0, "the restore and the replay to be settled");
        restored.Seconds(1);

        Assert.Equal(uploadedAfterCredit ? credited : before, restored.Balance);
        Assert.True(BillingManager.IsCredited(replayed));
        Assert.Empty(restored.Catalogue.Reports);
        // The credit's check was a first validation; a replay the restored copy did not know was answered as validated before.
        string[] expected = uploadedAfterCredit ? [Reply(false)] : [Reply(false), Reply(true)];
        Assert.Equal(expected, replies.ToArray());
    }

    private BillingRig Rig(ISettingsStore store, ForwardingServer front, Action<BillingRig>? configure = null) =>
        new("approve:0", store, StoreFile, front.Address, r =>
        {
            r.Billing.ReceiptCheck = new ServerReceiptCheck();
            configure?.Invoke(r);
        });

    private static string Reply(bool alreadyValidated) => $"{{\"validpurchase\":true,\"alreadyValidated\":{(alreadyValidated ? "true" : "false")},\"coins\":75000,\"premiumcoins\":0,\"loyaltypoints\":0}}";

    private static bool IsUpload(ReceivedRequest request) =>
        request.Target == "/" + PlayerPreferencesSyncer.SYNC_PATH
        && request.FormFields().Any(f => f.Key == "action" && f.Value == PlayerPreferencesSyncer.SEND_DATA_STRING);

    private void Upload(BillingRig rig)
    {
        var sent = Volatile.Read(ref uploads);
        PlayerPreferencesSyncer.savePlayerPrefsToDB(rig.Rig.Root.player!);
        rig.Rig.RunUntil(() => Volatile.Read(ref uploads) > sent, "the upload");
    }

    // The store delivers the purchase of the receipt again at its next start, as for one never confirmed.
    private string Replay(string receipt)
    {
        var payload = StoreReceipt.Verify(AppRig.ReceiptKey, receipt)!;
        var transaction = payload.ReadString("transaction");
        var entry = new JsonObject { ["transaction"] = transaction, ["product"] = payload.ReadString("product"), ["receipt"] = receipt };
        File.WriteAllText(StoreFile, JsonTree.Write(new JsonArray(entry)));
        return transaction;
    }
}
