using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store.Catalogue;

public partial class CoinStoreService
{
    /// <summary>
    /// Applies a "getcoinstore.php" reply: sale image and preselected pack, the store type (handed to
    /// the manager before the packs), the sale id, the coin slots, then the premium slots. Text that is
    /// not a JSON object, or a slot naming an unknown pack, ends the reply with neither callback nor
    /// failure; a reply without a store type fails. Unusable values are logged and skipped.
    /// </summary>
    public void onCoinStoreReply(string? text, OnCompletion? onCompletion)
    {
        LogManager.sharedManager.LogDebug("getcoinstore:" + text);
        var reply = JsonTree.ParseObject(text, out var error);
        if (reply == null)
        {
            LogManager.sharedManager.LogError("getcoinstore reply is not a JSON object: " + error);
            return;
        }

        if (reply.IsString("saleImage"))
        {
            salePromoImageURL = reply.ReadString("saleImage");
        }

        if (reply.IsString("defaultPack"))
        {
            defaultCoinPack = reply.ReadString("defaultPack");
        }

        var succeeded = reply.IsString("storeType");
        if (succeeded)
        {
            manager?.parse(reply.ReadString("storeType"), reply.ReadObject("storeGraphicData"));
        }
        else
        {
            LogManager.sharedManager.LogWarnning("getcoinstore should return store type");
        }

        if (reply.IsString("saleid"))
        {
            sale_id = reply.ReadString("saleid");
            manager?.coinStoreSaleId = sale_id;
        }
        else
        {
            LogManager.sharedManager.LogError("getcoinstore should return store saleid");
        }

        if (reply.HasField("coinpacks") && !ReadCoinSlots(reply.ReadObject("coinpacks")))
        {
            return;
        }

        if (reply.HasField("premiumcoinpacks"))
        {
            ReadPremiumSlots(reply.ReadObject("premiumcoinpacks"));
        }
        else
        {
            LogManager.sharedManager.LogError("Could not parse premium coin packs");
        }

        if (succeeded)
        {
            onCompletion?.Invoke();
        }
        else
        {
            doOnFailure();
        }
    }

    // False when a slot names a pack the catalogue does not have: the rest of the reply is dropped.
    private bool ReadCoinSlots(JsonObject? slots)
    {
        if (slots == null)
        {
            LogManager.sharedManager.LogError("getcoinstore coinpacks is not an object");
            return true;
        }

        for (var i = 1; i <= shownCoinPacks.Count; i++)
        {
            if (slots.ReadObject(SHORT_ID_PREFIX + i.ToString(CultureInfo.InvariantCulture)) is not { } slot)
            {
                continue;
            }

            if (slot.HasField("itemId"))
            {
                var found = slot.IsString("itemId") ? getAvailableCoinPackById(slot.ReadString("itemId")) : null;
                if (found == null)
                {
                    LogManager.sharedManager.LogError("getcoinstore could not find pack by id:" + JsonTree.Write(slot["itemId"]));
                    return false;
                }

                shownCoinPacks[i - 1] = found;
            }

            var pack = shownCoinPacks[i - 1];
            if (slot.HasField("coins") && slot.HasField("freecoins"))
            {
                // A pack's coins are credited whole: together they keep the player's bounds.
                if (TryAmount(slot["coins"], PlayerValueRules.MaxAmount, out var coins) && TryAmount(slot["freecoins"], PlayerValueRules.MaxAmount - coins, out var free))
                {
                    pack.coins = coins;
                    pack.freeCoins = free;
                }
                else
                {
                    LogManager.sharedManager.LogError("getcoinstore slot " + i.ToString(CultureInfo.InvariantCulture) + " has unusable coins, kept " + pack);
                }
            }

            ReadDisplayOptions(slot, pack);
        }

        return true;
    }

    private void ReadPremiumSlots(JsonObject? slots)
    {
        if (slots == null)
        {
            LogManager.sharedManager.LogError("Could not parse premium coin packs");
            return;
        }

        for (var i = 1; i <= slots.Count; i++)
        {
            if (slots.ReadObject(SHORT_ID_PREFIX + i.ToString(CultureInfo.InvariantCulture)) is not { } slot)
            {
                continue;
            }

            // The screens show a fixed number of premium slots; a reply never adds one.
            if (i > shownPremiumPacks.Count)
            {
                LogManager.sharedManager.LogWarnning("getcoinstore premium slot " + i.ToString(CultureInfo.InvariantCulture) + " skipped: the store shows " + shownPremiumPacks.Count.ToString(CultureInfo.InvariantCulture));
                continue;
            }

            var pack = shownPremiumPacks[i - 1];
            if (slot.HasField("premiumcoins") && slot.HasField("id") && slot.HasField("dollars"))
            {
                if (TryAmount(slot["premiumcoins"], int.MaxValue, out var premium) && slot.IsString("id") && slot["dollars"].TryReadDouble(out var dollars) && dollars >= 0)
                {
                    pack.premiumCoins = premium;
                    pack.coinPackTag = slot.ReadString("id");
                    pack.price = dollars;
                }
                else
                {
                    LogManager.sharedManager.LogError("getcoinstore premium slot " + i.ToString(CultureInfo.InvariantCulture) + " is unusable, kept " + pack);
                }
            }

            ReadDisplayOptions(slot, pack);
        }
    }

    private static void ReadDisplayOptions(JsonObject slot, CoinPackData pack)
    {
        pack.DisplayProperties.Clear();
        foreach (var option in slot.ReadArray("displayOptions") ?? [])
        {
            if (option.IsString())
            {
                pack.DisplayProperties.Add(option.ReadString());
            }
        }
    }

    // A non-negative JSON number truncated toward zero, no larger than the limit (an integer
    // compared exactly: near a large limit a double cannot tell it from the next one).
    private static bool TryAmount(JsonNode? node, long limit, out long amount)
    {
        if (node.TryReadLong(out amount))
        {
            return amount >= 0 && amount <= limit;
        }

        amount = 0;
        if (!node.TryReadDouble(out var value) || value < 0 || value >= (double)limit + 1)
        {
            return false;
        }

        amount = (long)Math.Truncate(value);
        return amount <= limit;
    }
}
