using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store;

public sealed partial class BillingManager
{
    /// <summary>The settings key of the pending purchases (a JSON list).</summary>
    public const string PENDING_PURCHASES_KEY = "PendingPurchases";

    /// <summary>Prefix of each credited transaction's mark; marks are kept for good.</summary>
    public const string CREDITED_MARK_PREFIX = "PurchaseCredited_";

    private readonly List<PendingPurchase> pending = [];

    /// <summary>The stored name of the number of checks a pending purchase had sent; a record of an older build has none.</summary>
    private const string ChecksField = "checks";

    /// <summary>
    /// True once the transaction was credited (in this run or any earlier one): its mark in this store,
    /// or its place among the last credited transactions, which the server's synced copy brings back
    /// to a store restored from it.
    /// </summary>
    public static bool IsCredited(string transactionId) =>
        PlayerPreferencesWriter.HasStore
        && (PlayerPreferencesWriter.GetBool(CREDITED_MARK_PREFIX + transactionId) || CreditedPurchases.Contains(transactionId));

    private static void MarkCredited(string transactionId)
    {
        PlayerPreferencesWriter.SetBool(CREDITED_MARK_PREFIX + transactionId, true);
        CreditedPurchases.Add(transactionId);
    }

    private void LoadPending()
    {
        pending.Clear();
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var text = PlayerPreferencesWriter.GetString(PENDING_PURCHASES_KEY);
        if (text.Length == 0)
        {
            return;
        }

        if (JsonTree.Parse(text, out var error) is not JsonArray items)
        {
            // Kept as it is: the store delivers each unconfirmed purchase again, and the next save replaces it.
            LogManager.sharedManager.LogError($"IAP: the pending purchases are unreadable ({error ?? "not a list"}); the store's deliveries rebuild them");
            return;
        }

        foreach (var item in items.OfType<JsonObject>())
        {
            if (!item.IsString("transaction") || !item.IsString("product") || !item.IsString("receipt"))
            {
                LogManager.sharedManager.LogError("IAP: a pending purchase without transaction, product or receipt is skipped");
                continue;
            }

            // An older build kept no count: one of its checks may have been sent.
            var checks = item.IsInteger(ChecksField) ? (int)Math.Clamp(item.ReadLong(ChecksField), 0, int.MaxValue) : 1;
            pending.Add(new PendingPurchase(item.ReadString("transaction"), item.ReadString("product"), item.ReadString("receipt"),
                item["pack"] is JsonObject pack ? ReadPack(pack) : null, checks));
        }
    }

    private void SavePending()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var items = new JsonArray();
        foreach (var purchase in pending)
        {
            var entry = new JsonObject
            {
                ["transaction"] = purchase.TransactionId,
                ["product"] = purchase.ProductId,
                ["receipt"] = purchase.Receipt,
                [ChecksField] = purchase.ChecksSent,
            };
            if (purchase.Pack is { } pack)
            {
                entry["pack"] = PackSnapshotJson.Write(pack);
            }

            items.Add(entry);
        }

        PlayerPreferencesWriter.SetString(PENDING_PURCHASES_KEY, JsonTree.Write(items));
    }

    private static PackSnapshot? ReadPack(JsonObject pack)
    {
        var read = PackSnapshotJson.Read(pack);
        if (read == null)
        {
            LogManager.sharedManager.LogError("IAP: a pending purchase's pack is unreadable; the catalogue's pack is used");
        }

        return read;
    }
}
