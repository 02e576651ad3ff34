using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store.Catalogue;

public sealed partial class BundledCoinStoreService
{
    public const string BUNDLED_STORE_TYPE = "storeType";
    public const string BUNDLED_STORE_PACKS = "packs";
    public const string BUNDLED_STORE_DATA = "storeData";

    /// <summary>
    /// Applies a bundled store reply: the store type and packs must be there, its packs replace the
    /// lists' and every pack is checked in order (a bad one is logged and left out, the others load), then the store data, which goes with
    /// the type to the manager before the completion. Text that is not JSON calls neither callback.
    /// </summary>
    public void onBundledStoreReply(string? text, OnCompletion? onCompletion)
    {
        LogManager.sharedManager.LogDebug(string.Format(CultureInfo.InvariantCulture, "getBundledStoreData: {0}", text));
        var node = JsonTree.Parse(text, out var error);
        if (error != null)
        {
            LogManager.sharedManager.LogError("getBundledStoreData reply is not JSON: " + error);
            return;
        }

        if (node is not JsonObject reply || !reply.IsString(BUNDLED_STORE_TYPE))
        {
            doOnFailure("storeType");
            return;
        }

        if (!reply.HasField(BUNDLED_STORE_PACKS))
        {
            doOnFailure("packs");
            return;
        }

        // Each reply's packs replace what the lists hold: two loads that overlap (the start's and an
        // opening's) leave the last reply's packs, never the packs of both.
        resetAllPacks();
        foreach (var entry in reply.ReadArray(BUNDLED_STORE_PACKS) ?? [])
        {
            if (entry is not JsonObject packObject)
            {
                LogManager.sharedManager.LogError("getBundledStoreData pack is not an object, skip: " + JsonTree.Write(entry));
                continue;
            }

            if (ReadPack(packObject) is { } pack)
            {
                coinPacks.Add(pack);
                availablePacks.Add(pack);
            }
        }

        if (reply.ReadObject(BUNDLED_STORE_DATA) is not { } storeData)
        {
            doOnFailure("storeData");
            return;
        }

        storeManager?.parse(reply.ReadString(BUNDLED_STORE_TYPE), storeData);
        onCompletion?.Invoke();
    }

    /// <summary>A field counts as given when it is a JSON string that is not empty (numbers travel as text).</summary>
    public static bool isValidField(JsonNode? field) => field.IsString() && field.ReadString().Length > 0;

    /// <summary>
    /// Reads reward line <paramref name="itemIndex"/> of <paramref name="packObject"/> into
    /// <paramref name="pack"/>. True also when the line is absent or unusable (left out); false, logged,
    /// when its type repeats in the pack, an offer line has no rank, an amount given does not read as a
    /// number, or the pack is of no kind this store knows.
    /// </summary>
    public bool tryAddBundledStoreItem(int itemIndex, BundledPackData pack, JsonObject packObject)
    {
        ArgumentNullException.ThrowIfNull(pack);
        ArgumentNullException.ThrowIfNull(packObject);
        var index = itemIndex.ToString(CultureInfo.InvariantCulture);
        var typeField = packObject[BUNDLED_STORE_ITEM_TYPE + index];
        if (!isValidField(typeField) || !isValidField(packObject[BUNDLED_STORE_ITEM_AMOUNT + index]))
        {
            return true;
        }

        if (!TryInteger(packObject, BUNDLED_STORE_ITEM_AMOUNT + index, pack.Id, long.MinValue, long.MaxValue, out var amount))
        {
            return false;
        }

        var type = Kernel.Helpers.Tools.GetRewardedItemType(typeField.ReadString());
        if (type == Kernel.Helpers.eRewardedItemType.None || amount <= 0)
        {
            return true;
        }

        // What a pack gives is credited whole: it keeps within the player's amounts.
        if (amount > Players.Record.PlayerValueRules.MaxAmount)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Pack {0}: item amount {1} is out of range", pack.Id, amount));
            return false;
        }

        if (pack.ItemsStructs.Any(i => i.Type == type))
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "The item with type {0} already exists in pack {1}. The item type must be unique per pack", type, pack.Id));
            return false;
        }

        switch (pack)
        {
            case BundledPackGiftData:
                pack.ItemsStructs.Add(new RewardedItemStruct(type, amount));
                return true;
            case BundledPackOfferData:
                var rank = packObject[BUNDLED_STORE_ITEM_RANK + index];
                if (!isValidField(rank))
                {
                    LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Pack offer {0} has no item rank", pack.Id));
                    return false;
                }

                long oldAmount = 0;
                if (isValidField(packObject[BUNDLED_STORE_ITEM_OLD_AMOUNT + index]) && !TryInteger(packObject, BUNDLED_STORE_ITEM_OLD_AMOUNT + index, pack.Id, long.MinValue, long.MaxValue, out oldAmount))
                {
                    return false;
                }

                pack.ItemsStructs.Add(new BundledStoreOfferItemStruct(type, amount, rank.ReadString(), oldAmount));
                return true;
            default:
                LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "{0} not supported as bundled store item", pack.GetType().Name));
                return false;
        }
    }

    /// <summary>"ONETIME": one purchase; containing "LIMITED": a limit (the number after the last "#"); else unlimited. Any case.</summary>
    public static eOfferCounterType getOfferCounterType(string? text)
    {
        var upper = (text ?? string.Empty).ToUpperInvariant();
        return upper == BUNDLED_STORE_ONETIME_COUNTER ? eOfferCounterType.OneTime
            : upper.Contains(BUNDLED_STORE_LIMITED_COUNTER, StringComparison.Ordinal) ? eOfferCounterType.Limited
            : eOfferCounterType.UnLimited;
    }

    /// <summary>Containing "EXTRA", or one of the four label names exactly, any case; else none.</summary>
    public static eOfferLabelType getOfferLabelType(string? text)
    {
        var upper = (text ?? string.Empty).ToUpperInvariant();
        return upper.Contains(BUNDLED_STORE_LABEL_EXTRA, StringComparison.Ordinal) ? eOfferLabelType.Extra
            : upper switch
            {
                BUNDLED_STORE_LABEL_MOST_POPULAR => eOfferLabelType.MostPopular,
                BUNDLED_STORE_LABEL_SPECIAL => eOfferLabelType.SpecialOffer,
                BUNDLED_STORE_LABEL_BEST_VALUE => eOfferLabelType.BestValue,
                BUNDLED_STORE_LABEL_STARTER_PACK => eOfferLabelType.StarterPack,
                _ => eOfferLabelType.None,
            };
    }

    /// <summary>"NOMORECOINS" in any case; else none.</summary>
    public static eTriggerType getTriggerType(string? text) =>
        string.Equals((text ?? string.Empty).ToUpperInvariant(), BUNDLED_STORE_TRIGGER_NO_MORE_COINS, StringComparison.Ordinal) ? eTriggerType.NoMoreCoins : eTriggerType.None;

    // The text after the last "#", or none when there is no "#" or nothing after it.
    private static string? AfterSeparator(string text)
    {
        var at = text.LastIndexOf(BUNDLED_STORE_VALUES_SEPARATOR, StringComparison.Ordinal);
        return at < 0 || at == text.Length - 1 ? null : text[(at + 1)..];
    }

    // A given field read as a whole number of its type's range; text that is no such number is logged
    // ("{id}" the pack) and gives false, so that its pack is left out rather than the reply.
    private static bool TryInteger(JsonObject pack, string key, string id, long min, long max, out long value) =>
        TryInteger(pack[key].ReadString(), key, id, min, max, out value);

    private static bool TryInteger(string text, string key, string id, long min, long max, out long value)
    {
        if (long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max)
        {
            return true;
        }

        LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "corrupted pack {0}: \"{1}\" is \"{2}\", not a number, skip", id, key, text));
        return false;
    }
}
