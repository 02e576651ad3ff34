using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Economy;

namespace Frelvik.Server.Store;

/// <summary>
/// The "getBundledStoreData.php" reply of one player: the bundle file's packs in position and layer
/// order, every pack field a text as the game reads them, less the gifts the player has claimed;
/// each offer with the player's "offer_count" (the purchases granted as it); coin lines times the
/// player's tier multiplier ("coin_store_offer_purchase_multiplier" for offers,
/// "coin_store_collect_multiplier" for gifts; <see cref="TierMultipliers"/>); and "storeData" with the
/// background's address, the content bundle's version and the server clock in milliseconds.
/// </summary>
internal static class BundledStoreReply
{
    /// <summary>The reply, and the visible offers as served, for the served offers' record.</summary>
    public static (JsonObject Reply, List<ServedOffer> Served) For(
        BundledStoreFile file,
        EconomySettings economy,
        long loyaltyPoints,
        IReadOnlyDictionary<string, long> offerCounts,
        IReadOnlySet<string> claimedGiftDates,
        DateTimeOffset now,
        string contentAddress)
    {
        var packs = new JsonArray();
        var served = new List<ServedOffer>();
        foreach (var pack in file.Packs)
        {
            var start = BundledStoreFile.DateText(pack.StartAt(now));
            if (pack.IsGift && claimedGiftDates.Contains(start))
            {
                continue;
            }

            var grant = GrantOf(pack, economy, loyaltyPoints);
            var row = new JsonObject
            {
                ["app_id"] = file.AppId,
                ["promo_id"] = pack.PromoId,
                ["is_visible"] = pack.Visible ? "1" : "0",
                ["order_id"] = Text(pack.Position),
                ["layer_id"] = Text(pack.Layer),
                ["block_size"] = Text(pack.BlockSize),
                ["start_date"] = start,
            };
            if (pack.Offer is { } offer)
            {
                row["dollars"] = Price(offer.Dollars);
                row["store_pack_id"] = offer.Product;
                if (offer.OldDollars is { } old)
                {
                    row["discount_dollars"] = Price(old);
                }

                row["offer_count"] = Text(offerCounts.GetValueOrDefault(pack.PromoId));
                row["offer_counter_type"] = offer.CounterText;
                row["is_timed"] = offer.Timed ? "1" : "0";
                row["is_timed_triggered"] = offer.TimedTriggered ? "1" : "0";
                if (offer.Trigger is { } trigger)
                {
                    row["trigger_type"] = trigger;
                }

                row["duration_seconds"] = Text(offer.DurationSeconds);
                if (offer.Label is { } label)
                {
                    row["offer_label_type"] = label;
                }

                if (pack.Visible)
                {
                    served.Add(new ServedOffer(pack.PromoId, offer.Product, StorePrice.Cents(offer.Dollars), grant.Coins, grant.PremiumCoins, grant.LoyaltyPoints, pack.PromoId));
                }
            }

            var multiplier = Multiplier(pack, economy, loyaltyPoints);
            for (var i = 0; i < pack.Items.Count; i++)
            {
                var item = pack.Items[i];
                var line = Text(i + 1);
                row["item_type" + line] = item.Type;
                row["item_amount" + line] = Text(item.Type == BundledItem.Coins ? TierMultipliers.Apply(item.Amount, multiplier) : item.Amount);
                if (item.OldAmount > 0)
                {
                    row["item_amount_old" + line] = Text(item.Type == BundledItem.Coins ? TierMultipliers.Apply(item.OldAmount, multiplier) : item.OldAmount);
                }

                if (item.Rank is { } rank)
                {
                    row["item_rank" + line] = rank;
                }
            }

            packs.Add(row);
        }

        var background = BundledStoreRules.IsWebAddress(file.BackgroundImage) ? file.BackgroundImage : contentAddress + file.BackgroundImage;
        var reply = new JsonObject
        {
            ["storeType"] = file.StoreType,
            ["packs"] = packs,
            ["storeData"] = new JsonObject
            {
                ["backgroundImageUrl"] = background,
                ["bundledStoreVersion"] = file.Version,
                ["serverDateTime"] = now.ToUnixTimeMilliseconds(),
            },
        };
        return (reply, served);
    }

    /// <summary>What <paramref name="pack"/> gives a player of <paramref name="loyaltyPoints"/>: the sum of its lines, coins times the tier multiplier.</summary>
    public static StoreGrant GrantOf(BundledPack pack, EconomySettings economy, long loyaltyPoints)
    {
        var multiplier = Multiplier(pack, economy, loyaltyPoints);
        long Line(string type) => pack.Items.FirstOrDefault(i => i.Type == type)?.Amount ?? 0;
        return new StoreGrant(
            TierMultipliers.Apply(Line(BundledItem.Coins), multiplier),
            Line(BundledItem.Gems),
            Line(BundledItem.LoyaltyPoints),
            pack.IsGift ? null : pack.PromoId,
            pack.PromoId);
    }

    private static decimal Multiplier(BundledPack pack, EconomySettings economy, long loyaltyPoints) =>
        TierMultipliers.Of(economy, loyaltyPoints, pack.IsGift ? TierMultipliers.Collect : TierMultipliers.OfferPurchase);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Price(decimal dollars) => dollars.ToString("0.00", CultureInfo.InvariantCulture);
}
