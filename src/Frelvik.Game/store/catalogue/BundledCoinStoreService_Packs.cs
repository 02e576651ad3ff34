/*
 * Turns one pack of the store reply into a gift or an offer object, or into null when a check
 * fails. onBundledStoreReply calls ReadPack for each pack object and lists what comes back.
 * ReadPack checks the common fields, hands an offer to ReadOffer and through it to
 * ReadOfferTiming, then adds the reward lines with tryAddBundledStoreItem, which needs the
 * finished pack to know its kind. Values arrive as JSON strings, so a field given as a bare number
 * counts as missing. Rejections are logged where they are found, and callers just pass the failure
 * on.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store.Catalogue;

public sealed partial class BundledCoinStoreService
{
    public const string BUNDLED_STORE_PACK_APP_ID = "app_id";
    public const string BUNDLED_STORE_PROMO_ID = "promo_id";
    public const string BUNDLED_STORE_GIFT_ID = "GIFT";
    public const string BUNDLED_STORE_PACK_IS_VISIBLE = "is_visible";
    /// <summary>
    /// The constant names and the reply's keys are crossed here: the position is read from
    /// "order_id", and the order from "layer_id" below.
    /// </summary>
    public const string BUNDLED_STORE_POSITION_ID = "order_id";
    public const string BUNDLED_STORE_ORDER_ID = "layer_id";
    public const string BUNDLED_STORE_BLOCK_SIZE = "block_size";
    public const string BUNDLED_STORE_START_DATE = "start_date";
    public const string BUNDLED_STORE_PRICE = "dollars";
    public const string BUNDLED_STORE_STORE_PACK_ID = "store_pack_id";
    public const string BUNDLED_STORE_OLD_PRICE = "discount_dollars";
    /// <summary>
    /// Counts offers already taken, not those left: ReadOffer subtracts it from the offer's count.
    /// </summary>
    public const string BUNDLED_STORE_OFFER_COUNT = "offer_count";
    public const string BUNDLED_STORE_COUNTER = "offer_counter_type";
    public const string BUNDLED_STORE_IS_TIMED = "is_timed";
    public const string BUNDLED_STORE_IS_TIMED_TRIGGERED = "is_timed_triggered";
    public const string BUNDLED_STORE_TRIGGER_TYPE = "trigger_type";
    public const string BUNDLED_STORE_DURATION_IN_SECONDS = "duration_seconds";
    public const string BUNDLED_STORE_LABEL = "offer_label_type";
    /// <summary>
    /// The item keys are prefixes: the line's index is appended, so the first line's type is read
    /// from "item_type1" and the second's from "item_type2".
    /// </summary>
    public const string BUNDLED_STORE_ITEM_TYPE = "item_type";
    public const string BUNDLED_STORE_ITEM_AMOUNT = "item_amount";
    public const string BUNDLED_STORE_ITEM_OLD_AMOUNT = "item_amount_old";
    public const string BUNDLED_STORE_ITEM_RANK = "item_rank";
    public const string BUNDLED_STORE_ONETIME_COUNTER = "ONETIME";
    public const string BUNDLED_STORE_LIMITED_COUNTER = "LIMITED";
    /// <summary>
    /// Parts a word from its number, as in "LIMITED#5" for a counter or "EXTRA#50" for a label.
    /// </summary>
    public const string BUNDLED_STORE_VALUES_SEPARATOR = "#";
    public const string BUNDLED_STORE_TRIGGER_NO_MORE_COINS = "NOMORECOINS";
    public const string BUNDLED_STORE_LABEL_EXTRA = "EXTRA";
    public const string BUNDLED_STORE_LABEL_MOST_POPULAR = "MOST_POPULAR";
    public const string BUNDLED_STORE_LABEL_SPECIAL = "SPECIAL_OFFER";
    public const string BUNDLED_STORE_LABEL_BEST_VALUE = "BEST_VALUE";
    public const string BUNDLED_STORE_LABEL_STARTER_PACK = "STARTER_PACK";

    /// <summary>
    /// Fields that gifts and offers both need, in the order they are checked. This tests presence
    /// only; whether the text reads as a number is checked afterwards.
    /// </summary>
    private static readonly (string Key, string Message)[] PlaceFields =
    [
        (BUNDLED_STORE_POSITION_ID, "corrupted pack {0}: has no positionId"),
        (BUNDLED_STORE_ORDER_ID, "corrupted pack {0}: has no orderId"),
        (BUNDLED_STORE_BLOCK_SIZE, "corrupted pack {0}: has no blockSize"),
        (BUNDLED_STORE_START_DATE, "corrupted pack {0}: has no startDate"),
    ];

    // One reply pack checked in order; the first failing check logs its message and leaves the pack out.
    private BundledPackData? ReadPack(JsonObject json)
    {
        var log = LogManager.sharedManager;
        if (!isValidField(json[BUNDLED_STORE_PACK_APP_ID]))
        {
            log.LogError(Format("pack {0} has no appId, skip", JsonTree.Write(json)));
            return null;
        }

        // An exact comparison, case included, so a pack meant for another app is dropped before
        // its other fields are looked at.
        if (json.ReadString(BUNDLED_STORE_PACK_APP_ID) != appIdentifier)
        {
            log.LogError(Format("pack {0} not related to app {1}, skip", JsonTree.Write(json), appIdentifier));
            return null;
        }

        if (!isValidField(json[BUNDLED_STORE_PROMO_ID]))
        {
            log.LogError(Format("pack should return {0}", BUNDLED_STORE_PROMO_ID));
            return null;
        }

        var promoId = json.ReadString(BUNDLED_STORE_PROMO_ID);
        var shown = JsonTree.Write(json[BUNDLED_STORE_PROMO_ID]);
        // Stays 0 when the field is missing or empty, so such a pack is left out just like one
        // that says "0". Any other number that fits a short, negative ones included, makes it
        // visible.
        long visible = 0;
        if (isValidField(json[BUNDLED_STORE_PACK_IS_VISIBLE]) && !TryInteger(json, BUNDLED_STORE_PACK_IS_VISIBLE, shown, short.MinValue, short.MaxValue, out visible))
        {
            return null;
        }

        if (visible == 0)
        {
            log.LogWarnning(Format("pack {0} defined on server as not visible", shown));
            return null;
        }

        foreach (var (key, message) in PlaceFields)
        {
            if (!isValidField(json[key]))
            {
                log.LogError(Format(message, shown));
                return null;
            }
        }

        // The first number that fails ends the chain, so one message is logged per pack. The int
        // limits are what allow the casts below to keep the value.
        if (!TryInteger(json, BUNDLED_STORE_POSITION_ID, shown, int.MinValue, int.MaxValue, out var position)
            || !TryInteger(json, BUNDLED_STORE_ORDER_ID, shown, int.MinValue, int.MaxValue, out var order)
            || !TryInteger(json, BUNDLED_STORE_BLOCK_SIZE, shown, int.MinValue, int.MaxValue, out var blockSize))
        {
            return null;
        }

        // The one required field whose bad text does not reject the pack: an unreadable date
        // becomes DateTime.MinValue.
        var startDate = StartDateOf(json.ReadString(BUNDLED_STORE_START_DATE));
        // Only the exact text "GIFT" makes a gift, which therefore needs no price or store pack
        // id; any other promo id is read as an offer.
        BundledPackData? pack = promoId == BUNDLED_STORE_GIFT_ID
            ? new BundledPackGiftData(promoId, promoId, (int)position, (int)order, (int)blockSize, startDate)
            : ReadOffer(json, promoId, shown, (int)position, (int)order, (int)blockSize, startDate);
        if (pack == null)
        {
            return null;
        }

        // The first line must go in before the second, whose type is checked against the items
        // already there. An absent line gives true, so a pack may have just one.
        if (!tryAddBundledStoreItem(FIRST_ITEM_INDEX, pack, json) || !tryAddBundledStoreItem(SECOND_ITEM_INDEX, pack, json))
        {
            log.LogError(Format("pack {0} has wrong items", shown));
            return null;
        }

        // Needed although both calls gave true, since they also do so for lines they leave out: a
        // pack whose two amounts are "0" ends here.
        if (pack.ItemsStructs.Count == 0)
        {
            log.LogError(Format("pack {0} has no items", shown));
            return null;
        }

        return pack;
    }

    // The offer's price, product and optional fields; none (logged) when a check fails.
    private static BundledPackOfferData? ReadOffer(JsonObject json, string promoId, string shown, int position, int order, int blockSize, DateTime startDate)
    {
        var log = LogManager.sharedManager;
        if (!isValidField(json[BUNDLED_STORE_PRICE]))
        {
            log.LogError(Format("corrupted pack {0}: has no price", shown));
            return null;
        }

        if (!isValidField(json[BUNDLED_STORE_STORE_PACK_ID]))
        {
            log.LogError(Format("pack has no id {0}, skip", JsonTree.Write(json)));
            return null;
        }

        if (!TryPrice(json, BUNDLED_STORE_PRICE, shown, out var price))
        {
            return null;
        }

        var offer = new BundledPackOfferData(promoId, json.ReadString(BUNDLED_STORE_STORE_PACK_ID), price, position, order, blockSize, startDate);
        if (isValidField(json[BUNDLED_STORE_OLD_PRICE]))
        {
            if (!TryPrice(json, BUNDLED_STORE_OLD_PRICE, shown, out var oldPrice))
            {
                return null;
            }

            offer.OldPrice = oldPrice;
        }

        if (isValidField(json[BUNDLED_STORE_OFFER_COUNT]))
        {
            if (!TryInteger(json, BUNDLED_STORE_OFFER_COUNT, shown, int.MinValue, int.MaxValue, out var taken))
            {
                return null;
            }

            // The subtraction runs in long because taken is one, and is clamped before the cast.
            // From a count of 0, 2 taken gives -2, a debt that the limit added further down makes
            // good.
            offer.OffersCount = (int)Math.Clamp(offer.OffersCount - taken, int.MinValue, int.MaxValue);
        }

        if (isValidField(json[BUNDLED_STORE_COUNTER]))
        {
            var counter = json.ReadString(BUNDLED_STORE_COUNTER);
            offer.OfferCounterType = getOfferCounterType(counter);
            // "LIMITED#5" gives the limit 5. With no number after the separator, as in "LIMITED"
            // or "LIMITED#", the offer keeps the MaxOffersAmount it already has.
            if (offer.OfferCounterType == eOfferCounterType.Limited && AfterSeparator(counter) is { } limit)
            {
                if (!TryInteger(limit, BUNDLED_STORE_COUNTER, shown, int.MinValue, int.MaxValue, out var max))
                {
                    return null;
                }

                offer.MaxOffersAmount = (int)max;
            }
        }

        // Must follow both the taken count and the limit: from here OffersCount is what is left,
        // for example -2 + 5 = 3. Adding as long keeps a large sum from wrapping round before the
        // clamp.
        offer.OffersCount = (int)Math.Clamp((long)offer.OffersCount + offer.MaxOffersAmount, int.MinValue, int.MaxValue);

        // An unlimited offer stays whatever it was bought before.
        if (offer.OfferCounterType != eOfferCounterType.UnLimited && offer.OffersCount < 1)
        {
            log.LogError(Format("pack {0}: has no offers more", shown));
            return null;
        }

        return ReadOfferTiming(json, offer, shown) ? offer : null;
    }

    // The countdown, trigger and label fields; false when one given does not read.
    private static bool ReadOfferTiming(JsonObject json, BundledPackOfferData offer, string shown)
    {
        if (isValidField(json[BUNDLED_STORE_IS_TIMED]))
        {
            if (!TryInteger(json, BUNDLED_STORE_IS_TIMED, shown, short.MinValue, short.MaxValue, out var timed))
            {
                return false;
            }

            offer.IsTimed = timed != 0;
        }

        if (isValidField(json[BUNDLED_STORE_IS_TIMED_TRIGGERED]))
        {
            if (!TryInteger(json, BUNDLED_STORE_IS_TIMED_TRIGGERED, shown, short.MinValue, short.MaxValue, out var triggered))
            {
                return false;
            }

            offer.IsTimedTriggered = triggered != 0;
        }

        if (isValidField(json[BUNDLED_STORE_TRIGGER_TYPE]))
        {
            // An unknown trigger name becomes None and the pack stays, whereas a number that does
            // not read rejects the pack.
            offer.TriggerType = getTriggerType(json.ReadString(BUNDLED_STORE_TRIGGER_TYPE));
        }

        if (isValidField(json[BUNDLED_STORE_DURATION_IN_SECONDS]))
        {
            if (!TryInteger(json, BUNDLED_STORE_DURATION_IN_SECONDS, shown, long.MinValue, long.MaxValue, out var seconds))
            {
                return false;
            }

            offer.DurationInSeconds = seconds;
        }

        if (!isValidField(json[BUNDLED_STORE_LABEL]))
        {
            return true;
        }

        var label = json.ReadString(BUNDLED_STORE_LABEL);
        offer.OfferLabelType = getOfferLabelType(label);
        if (offer.OfferLabelType != eOfferLabelType.Extra)
        {
            return true;
        }

        // EXTRA without a figure has nothing to show, so the label is dropped and the offer kept.
        // A figure that is present but unreadable, as in "EXTRA#abc", rejects the whole pack
        // below.
        if (AfterSeparator(label) is not { } extra)
        {
            offer.OfferLabelType = eOfferLabelType.None;
            return true;
        }

        if (!TryInteger(extra, BUNDLED_STORE_LABEL, shown, int.MinValue, int.MaxValue, out var percent))
        {
            return false;
        }

        offer.OfferLabelExtraValue = (int)percent;
        return true;
    }

    // A price in dollars: a finite number of 0 or more, else logged as unreadable.
    private static bool TryPrice(JsonObject json, string key, string shown, out double price)
    {
        var text = json.ReadString(key);
        // Takes "4.99" and "1e3", but not "4,99" or "1,000", since this style allows no thousands
        // separators. The finite test is needed because "NaN" and "Infinity" do parse as doubles.
        // Zero passes.
        if (double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out price) && double.IsFinite(price) && price >= 0)
        {
            return true;
        }

        LogManager.sharedManager.LogError(Format("corrupted pack {0}: \"{1}\" is \"{2}\", not a price, skip", shown, key, text));
        return false;
    }

    // Read by a general date-and-time reader; a text without a zone is universal time (the server's
    // clock). Text that does not read is the earliest date.
    private static DateTime StartDateOf(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : DateTime.MinValue;

    /// <summary>
    /// Pack JSON must be passed as a value, not joined into the format, where its braces would be
    /// taken for placeholders.
    /// </summary>
    private static string Format(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
