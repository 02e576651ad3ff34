/*
 * Turns the parsed JSON of a bundled store into a `BundledStoreFile`, or throws at the first fault
 * it meets. `Check` works in two stages: it reads the head fields and then each pack on its own,
 * through `Pack`, `Offer` and `Items`; after that `Unique`, `Layout` and `Distinguishable` compare
 * the finished packs with one another. The second stage relies on the ranges and types the first
 * has settled, so it must stay behind it. No state is kept between calls, and the coin store and
 * economy settings are only read. `BundledStoreFile.Load` puts the name of the source in front of
 * the message.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Record;
using Frelvik.Server.Content;
using Frelvik.Server.Economy;

namespace Frelvik.Server.Store;

/// <summary>
/// The rules a bundled store file must meet, each fault an <see cref="InvalidDataException"/>
/// naming the key or the pack: only known keys; the coin store's application id; each offer a
/// product the coin store sells, at a price the coin store sells it at; counters, labels, triggers
/// and countdowns the game reads; one or two reward lines of distinct types whose amounts are in the
/// player's bounds (an offer's with a rank); tile shapes the store has (a small offer has one line);
/// and the layout the store shows whole: slots numbered from 0 without a gap, one tile size per slot,
/// big slots before small ones, a gift only first in its slot and alone only in the last slot, every
/// slot ending in an unlimited offer without a countdown (so no slot ever runs empty), and one gift per date.
/// A purchase is told apart by its product, price and coins alone, so no two things sold as one
/// product at one price (offers, and packs of the coin store) may give the same coins at any tier's
/// offer multiplier: even with the same grant, a purchase of a limited offer would otherwise be
/// counted as the coin store's pack and the offer never run out.
/// </summary>
internal static class BundledStoreRules
{
    /// <summary>
    /// The one store type accepted, and the value taken when the file leaves "storeType" out.
    /// </summary>
    public const string StoreType = "BUNDLED_STORE_TYPE";

    /// <summary>Most purchases a limited offer allows, and the largest "EXTRA" percentage.</summary>
    public const int MaxCount = 1000;

    /// <summary>The longest countdown: 30 days.</summary>
    public const long MaxDurationSeconds = 30L * 24 * 3600;

    /// <summary>
    /// Matched with regard to case by `KnownKeys`. A key that `Check` starts to read must be added
    /// here too, or files using it are refused as unknown.
    /// </summary>
    private static readonly string[] Keys = ["appId", "storeType", "bundledStoreVersion", "backgroundImage", "packs"];

    /// <summary>
    /// Holds the keys of gifts and offers together, because `KnownKeys` runs before the pack's kind
    /// is known.
    /// </summary>
    private static readonly string[] PackKeys =
    [
        "promoId", "visible", "position", "layer", "blockSize", "startDate", "items",
        "product", "dollars", "oldDollars", "counter", "timed", "timedTriggered", "durationSeconds", "trigger", "label",
    ];

    /// <summary>
    /// The part of `PackKeys` a gift must not have. A new offer key belongs in both lists: missing
    /// here, a gift could carry it unnoticed; missing there, an offer with it is refused.
    /// </summary>
    private static readonly string[] OfferKeys = ["product", "dollars", "oldDollars", "counter", "timed", "timedTriggered", "durationSeconds", "trigger", "label"];

    private static readonly string[] ItemKeys = ["type", "amount", "oldAmount", "rank"];

    private static readonly string[] Labels = ["MOST_POPULAR", "SPECIAL_OFFER", "BEST_VALUE", "STARTER_PACK"];

    /// <summary>
    /// Faults surface in the order of the steps, one per run, so a file with several needs several
    /// starts to show them all. The packs are handed over in file order; the `BundledStoreFile`
    /// constructor sorts them.
    /// </summary>
    public static BundledStoreFile Check(JsonObject json, CoinStoreCatalogue coinStore, EconomySettings economy)
    {
        KnownKeys(json, Keys, "the bundled store");
        var appId = Text(json["appId"], "appId");
        // Product ids are built from the coin store's application id, and the reply sends this
        // file's id with each pack, so the two must agree.
        if (appId != coinStore.AppId)
        {
            throw EconomySettingsRules.Bad("appId", $"the coin store's application id \"{coinStore.AppId}\"");
        }

        // The indexer gives null for a missing key and for a JSON null alike, so both take the
        // default here, as with the other optional keys read this way.
        var storeType = json["storeType"] is { } type ? Text(type, "storeType") : StoreType;
        if (storeType != StoreType)
        {
            throw EconomySettingsRules.Bad("storeType", $"\"{StoreType}\"");
        }

        var version = Text(json["bundledStoreVersion"], "bundledStoreVersion");
        // `NumberStyles.None` admits digits only, so "-1", "+1" and " 1" fail, as does
        // "2147483648", one above the largest int. The number is dropped and the text kept as
        // written.
        if (!int.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            throw EconomySettingsRules.Bad("bundledStoreVersion", "a text holding a whole number of 0 or more");
        }

        var background = Text(json["backgroundImage"], "backgroundImage");
        // The two forms are the ones `BundledStoreReply` can send: a web address goes out as it
        // is, and anything else is put behind the content address as a file name.
        if (!ContentFolder.IsSafeName(background) && !IsWebAddress(background))
        {
            throw EconomySettingsRules.Bad("backgroundImage", "a file name of the content folder or an http:// or https:// address");
        }

        var rows = json["packs"] as JsonArray ?? throw EconomySettingsRules.Bad("packs", "an array");
        var packs = new List<BundledPack>();
        foreach (var row in rows)
        {
            var pack = row as JsonObject ?? throw EconomySettingsRules.Bad("packs", "a list of objects");
            // Counts from 1 in file order: each earlier row was added or ended the loop, so with
            // two packs read the next is "pack 3".
            var what = "pack " + (packs.Count + 1).ToString(CultureInfo.InvariantCulture);
            try
            {
                packs.Add(Pack(pack, coinStore));
            }
            catch (InvalidDataException ex)
            {
                throw new InvalidDataException($"{what}: {ex.Message}", ex);
            }
        }

        // `Unique` and `Distinguishable` look at hidden packs as well, `Layout` at visible ones
        // only. An empty pack list gets through the loop above and is refused by `Layout`.
        Unique(packs);
        Layout(packs);
        Distinguishable(packs, coinStore, economy);
        return new BundledStoreFile(appId, storeType, version, background, packs);
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Reads the promo id first, since it decides whether the rest is held to the rules of a gift
    /// or of an offer.
    /// </summary>
    private static BundledPack Pack(JsonObject pack, CoinStoreCatalogue coinStore)
    {
        KnownKeys(pack, PackKeys, "a pack");
        var promoId = Text(pack["promoId"], "promoId");
        if (promoId.Length is 0 or > 64 || !promoId.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
        {
            throw EconomySettingsRules.Bad("promoId", "1 to 64 letters, digits, '_', '-' or '.'");
        }

        // The comparison heeds case, so "gift" would be an offer's id. Only a pack with this exact
        // id is left without offer terms, which keeps `BundledPack.IsGift` in step with the id.
        var gift = promoId == BundledPack.GiftId;
        // A pack that leaves "visible" out is shown: the left side is then true and `Bool` is not
        // called.
        var visible = pack["visible"] is not { } shown || EconomySettingsRules.Bool(shown, "visible");
        var position = Whole(pack["position"], "position", 0, 999);
        var layer = Whole(pack["layer"], "layer", 0, 999);
        var blockSize = Whole(pack["blockSize"], "blockSize", 1, 2);
        DateTimeOffset? start = null;
        if (pack["startDate"] is { } date)
        {
            var text = Text(date, "startDate");
            // `DateText` writes whole seconds and `GiftFor` compares exact instants. A start of
            // 00:00:00.500 would go out as 00:00:00, come back half a second off and match no
            // gift.
            start = BundledStoreFile.ParseDate(text) is { } parsed && parsed.Millisecond == 0
                ? parsed
                : throw EconomySettingsRules.Bad("startDate", "a date and time to the second (\"2026-12-31T00:00:00Z\"), or left out for the server clock's day");
        }

        BundledOfferTerms? offer = null;
        if (gift)
        {
            // Tests for the key, not its value, so even an offer key set to null is refused on a
            // gift.
            if (OfferKeys.FirstOrDefault(pack.ContainsKey) is { } offerKey)
            {
                throw new InvalidDataException($"the gift has the offer key \"{offerKey}\"");
            }
        }
        else
        {
            offer = Offer(pack, coinStore);
        }

        var items = Items(pack["items"], gift);
        // Only offers are held to this; a small gift may have two lines.
        if (!gift && blockSize == 1 && items.Count != 1)
        {
            throw EconomySettingsRules.Bad("items", "one reward line for a small offer (blockSize 1)");
        }

        return new BundledPack(promoId, visible, position, layer, blockSize, start, items, offer);
    }

    /// <summary>
    /// Reads the terms of a pack that is not a gift. Product comes before price, because the
    /// allowed prices are those of that product.
    /// </summary>
    private static BundledOfferTerms Offer(JsonObject pack, CoinStoreCatalogue coinStore)
    {
        var product = Text(pack["product"], "product");
        if (!coinStore.Sells(product))
        {
            throw EconomySettingsRules.Bad("product", $"the product id of a pack the coin store sells (\"{coinStore.ProductId(1)}\" to \"{coinStore.ProductId(coinStore.NumberOfPacks)}\")");
        }

        var dollars = Dollars(pack["dollars"], "dollars");
        var prices = coinStore.PricesOf(product);
        // `Sells` knows the product numbers up to the store's number of packs, priced or not, so a
        // product can pass above and still have no price; the first message is for that case.
        // Decimals compare by value, so 4.990 matches 4.99.
        if (!prices.Contains(dollars))
        {
            throw EconomySettingsRules.Bad("dollars", prices.Count == 0
                ? $"a price the coin store sells {product} at, and the coin store file prices it nowhere"
                : $"the coin store's price of {product} ({string.Join(" or ", prices.Select(p => p.ToString(CultureInfo.InvariantCulture)))})");
        }

        var old = pack["oldDollars"] is { } oldPrice ? Dollars(oldPrice, "oldDollars") : (decimal?)null;
        var (counter, max) = Counter(pack["counter"]);
        var timed = pack["timed"] is { } t && EconomySettingsRules.Bool(t, "timed");
        var triggered = pack["timedTriggered"] is { } tt && EconomySettingsRules.Bool(tt, "timedTriggered");
        if (triggered && !timed)
        {
            throw EconomySettingsRules.Bad("timedTriggered", "false for an offer without a countdown (timed false)");
        }

        var duration = pack["durationSeconds"] is { } d ? EconomySettingsRules.Integer(d, "durationSeconds") : 0;
        // A missing duration is 0, which suits an untimed offer and fails a timed one. A timed
        // offer takes 1 to 2592000 seconds; an untimed one may also write the 0 out.
        if (timed ? duration is < 1 or > MaxDurationSeconds : duration != 0)
        {
            throw EconomySettingsRules.Bad("durationSeconds", timed ? $"1 to {MaxDurationSeconds} seconds for a timed offer" : "left out for an offer without a countdown");
        }

        var trigger = pack["trigger"] is { } tr ? Text(tr, "trigger") : null;
        if (trigger is not (null or "NOMORECOINS"))
        {
            throw EconomySettingsRules.Bad("trigger", "\"NOMORECOINS\" or left out");
        }

        var label = pack["label"] is { } l ? Text(l, "label") : null;
        // "EXTRA#" is six characters long, so `label[6..]` is the number: "EXTRA#250" passes,
        // while "EXTRA#", "EXTRA#0" and "EXTRA#1001" do not.
        if (label != null && !Labels.Contains(label) && !(label.StartsWith("EXTRA#", StringComparison.Ordinal) && Count(label[6..]) is not null))
        {
            throw EconomySettingsRules.Bad("label", $"one of {string.Join(", ", Labels)} or \"EXTRA#N\" (N from 1 to {MaxCount})");
        }

        return new BundledOfferTerms(product, dollars, old, counter, max, timed, triggered, duration, trigger, label);
    }

    /// <summary>
    /// Splits the counter into its kind and its number: "LIMITED#3" gives the limited kind with 3,
    /// and a missing counter is unlimited. Unlimited and one-time offers both get 1, so the number
    /// alone does not tell the kinds apart.
    /// </summary>
    private static (string Counter, int Max) Counter(JsonNode? node)
    {
        var text = node is null ? BundledOfferTerms.Unlimited : Text(node, "counter");
        if (text is BundledOfferTerms.Unlimited or BundledOfferTerms.OneTime)
        {
            return (text, 1);
        }

        // The 8 is the length of "LIMITED#" and must change with the `Limited` constant.
        return text.StartsWith(BundledOfferTerms.Limited + "#", StringComparison.Ordinal) && Count(text[8..]) is { } max
            ? (BundledOfferTerms.Limited, max)
            : throw EconomySettingsRules.Bad("counter", $"\"UNLIMITED\", \"ONETIME\" or \"LIMITED#N\" (N from 1 to {MaxCount})");
    }

    /// <summary>
    /// Shared by counters and "EXTRA#" labels. Null stands for anything but plain digits from 1 to
    /// `MaxCount`, overflow and empty text included; leading zeros pass, so "007" is 7.
    /// </summary>
    private static int? Count(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= MaxCount ? n : null;

    /// <summary>
    /// Keeps the file's order, which numbers the lines in the reply ("item_type1", "item_type2").
    /// </summary>
    private static List<BundledItem> Items(JsonNode? node, bool gift)
    {
        var rows = node as JsonArray ?? throw EconomySettingsRules.Bad("items", "an array");
        if (rows.Count is < 1 or > 2)
        {
            throw EconomySettingsRules.Bad("items", "one or two reward lines (the game reads two)");
        }

        var items = new List<BundledItem>();
        foreach (var row in rows)
        {
            var item = row as JsonObject ?? throw EconomySettingsRules.Bad("items", "a list of objects");
            KnownKeys(item, ItemKeys, "a reward line");
            var type = Text(item["type"], "type");
            if (!BundledItem.Types.Contains(type))
            {
                throw EconomySettingsRules.Bad("type", "\"Coins\", \"Gems\" or \"LoyaltyPoints\"");
            }

            // Grants take the first line of a type, so a second line of the same type would be
            // shown to the player but never credited.
            if (items.Exists(i => i.Type == type))
            {
                throw EconomySettingsRules.Bad("type", "a type no other line of the pack has");
            }

            var amount = EconomySettingsRules.Integer(item["amount"], "amount");
            // The bound holds for the amount as written, before any tier multiplier. Zero needs
            // its own test, since `IsAmount` lets it through for the old amount below.
            if (amount < 1 || !PlayerValueRules.IsAmount(amount))
            {
                throw EconomySettingsRules.Bad("amount", $"from 1 to {PlayerValueRules.MaxAmount}");
            }

            // 0 stands for no old amount, and the reply then leaves the field out.
            var old = item["oldAmount"] is { } o ? EconomySettingsRules.Integer(o, "oldAmount") : 0;
            if (!PlayerValueRules.IsAmount(old) || (gift && old != 0))
            {
                throw EconomySettingsRules.Bad("oldAmount", gift ? "left out for a gift" : $"from 0 to {PlayerValueRules.MaxAmount}");
            }

            var rank = item["rank"] is { } r ? Text(r, "rank") : null;
            if (gift ? rank != null : rank is null or { Length: 0 or > 32 })
            {
                throw EconomySettingsRules.Bad("rank", gift ? "left out for a gift" : "a text of 1 to 32 characters for an offer's line");
            }

            items.Add(new BundledItem(type, amount, old, rank));
        }

        return items;
    }

    /// <summary>
    /// Offers are told apart by promo id, the key of the purchase counts. Gifts share one id, so
    /// their start date takes its place; gifts without a date form one group under null, which
    /// allows a single daily gift.
    /// </summary>
    private static void Unique(List<BundledPack> packs)
    {
        foreach (var group in packs.Where(p => !p.IsGift).GroupBy(p => p.PromoId).Where(g => g.Count() > 1))
        {
            throw new InvalidDataException($"the offer \"{group.Key}\" is listed more than once");
        }

        foreach (var group in packs.Where(p => p.IsGift).GroupBy(p => p.StartDate).Where(g => g.Count() > 1))
        {
            throw new InvalidDataException(group.Key is { } date
                ? $"two gifts are given for {BundledStoreFile.DateText(date)}"
                : "two gifts are daily gifts (no startDate)");
        }
    }

    /// <summary>
    /// Checks the strip as the player sees it, so hidden packs may leave gaps or share a layer.
    /// Each slot is a non-empty list in layer order, which makes `slot[0]` the pack shown first and
    /// `slot[^1]` the one left at the end.
    /// </summary>
    private static void Layout(List<BundledPack> packs)
    {
        var slots = packs.Where(p => p.Visible).GroupBy(p => p.Position).OrderBy(g => g.Key).Select(g => g.OrderBy(p => p.Layer).ToList()).ToList();
        if (slots.Count == 0)
        {
            throw new InvalidDataException("no visible pack: the store would show nothing");
        }

        // Starts at the largest block size so that the first slot may have either; from there
        // sizes may only fall. Slots of 2, 2, 1 pass, and 1, 2 fails at position 1.
        var previousSize = 2;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var where = "position " + i.ToString(CultureInfo.InvariantCulture);
            // Slots are sorted by position, so the first gap shows as a mismatch with the index:
            // positions 0 and 2 fail at index 1, reported as position 1.
            if (slot[0].Position != i)
            {
                throw new InvalidDataException($"no visible pack at {where}: positions run from 0 without a gap, or every later slot is hidden");
            }

            if (slot.Select(p => p.Layer).Distinct().Count() != slot.Count)
            {
                throw new InvalidDataException($"two packs at {where} share a layer: their order would be left to chance");
            }

            var size = slot[0].BlockSize;
            if (slot.Exists(p => p.BlockSize != size))
            {
                throw new InvalidDataException($"the packs at {where} have different block sizes: a slot holds one size");
            }

            if (size > previousSize)
            {
                throw new InvalidDataException($"the big packs at {where} follow small ones: big slots (block size 2) come first");
            }

            previousSize = size;
            if (slot.Skip(1).Any(p => p.IsGift))
            {
                throw new InvalidDataException($"a gift at {where} is behind another pack: a gift is only first in its slot");
            }

            // Matches a slot of exactly one pack, a gift. It has no offer terms and would fail the
            // last-pack test below, hence the `continue`; a gift with offers behind it goes on to
            // that test.
            if (slot is [{ IsGift: true }])
            {
                if (i != slots.Count - 1)
                {
                    throw new InvalidDataException($"the gift at {where} is alone in its slot, which only the last slot may be");
                }

                continue;
            }

            var last = slot[^1];
            if (last.Offer is not { IsUnlimited: true, Timed: false })
            {
                throw new InvalidDataException($"the last pack at {where} (\"{last.PromoId}\") is not an unlimited offer without a countdown: the slot could run empty");
            }
        }
    }

    /// <summary>
    /// Tries each tier multiplier in turn, because offers grow with it and coin store packs do not:
    /// an offer of 1000 coins is distinct from a pack of 1500 at 1, yet equal to it at 1.5.
    /// </summary>
    private static void Distinguishable(List<BundledPack> packs, CoinStoreCatalogue coinStore, EconomySettings economy)
    {
        // Takes the multiplier at each tier's own points threshold and adds 1, so the plain
        // amounts are compared even with no tiers. Relies on each tier object holding
        // "loyalty_pts_required" as a whole number in text.
        var multipliers = economy.LoyaltyTiers.OfType<JsonObject>()
            .Select(t => long.Parse(t["loyalty_pts_required"]!.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture))
            .Select(points => TierMultipliers.Of(economy, points, TierMultipliers.OfferPurchase))
            .Append(1m)
            .Distinct()
            .ToList();
        foreach (var group in packs.Where(p => p.Offer != null).GroupBy(p => (p.Offer!.Product, p.Offer.Dollars)))
        {
            // Taken once per group, outside the multiplier loop, since these grants stay fixed.
            var fixedGrants = coinStore.GrantsOf(group.Key.Product, group.Key.Dollars).Select(g => (Name: "a pack of the coin store", Grant: g)).ToList();
            foreach (var multiplier in multipliers)
            {
                var sold = fixedGrants.Concat(group.Select(p => (Name: $"the offer \"{p.PromoId}\"", Grant: Offered(p, multiplier)))).ToList();
                for (var i = 0; i < sold.Count; i++)
                {
                    for (var j = i + 1; j < sold.Count; j++)
                    {
                        var (a, b) = (sold[i].Grant, sold[j].Grant);
                        // Packs without coins count as 0 here, so an offer of gems alone clashes
                        // with a premium pack of the same product and price, whatever their gems.
                        if (a.Coins == b.Coins)
                        {
                            throw new InvalidDataException(
                                $"{sold[i].Name} and {sold[j].Name} sell {group.Key.Product} at {group.Key.Dollars.ToString(CultureInfo.InvariantCulture)} for the same coins ({a.Coins.ToString(CultureInfo.InvariantCulture)} at the tier multiplier {multiplier.ToString(CultureInfo.InvariantCulture)}): a purchase could not be told apart");
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Does the sum of `BundledStoreReply.GrantOf` with a given multiplier instead of a player's
    /// points. The two must stay in step, or the check would compare coins other than those served.
    /// </summary>
    private static StoreGrant Offered(BundledPack pack, decimal multiplier)
    {
        long Line(string type) => pack.Items.FirstOrDefault(i => i.Type == type)?.Amount ?? 0;
        return new StoreGrant(TierMultipliers.Apply(Line(BundledItem.Coins), multiplier), Line(BundledItem.Gems), Line(BundledItem.LoyaltyPoints), pack.PromoId, pack.PromoId);
    }

    /// <summary>
    /// Parses the number's JSON text straight to a decimal, so 4.99 stays exact. Quoted prices fail
    /// on the value kind; signs and exponents ("-1", "5e0") fail because only a decimal point is
    /// allowed.
    /// </summary>
    private static decimal Dollars(JsonNode? node, string key)
    {
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            && decimal.TryParse(value.ToJsonString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var dollars)
            && StorePrice.IsWholeCents(dollars) && dollars > 0)
        {
            return dollars;
        }

        throw EconomySettingsRules.Bad(key, $"a price above 0 and up to {StorePrice.MaxDollars.ToString(CultureInfo.InvariantCulture)} in whole cents");
    }

    /// <summary>
    /// The range is tested before the cast, so a number too large for an int is refused rather than
    /// cut short.
    /// </summary>
    private static int Whole(JsonNode? node, string key, int min, int max)
    {
        var n = EconomySettingsRules.Integer(node, key);
        return n >= min && n <= max ? (int)n : throw EconomySettingsRules.Bad(key, $"an integer from {min} to {max}");
    }

    /// <summary>
    /// Refuses a missing value, a null and a number alike, but lets an empty text through; callers
    /// that need a length, such as those for "promoId" and "rank", test it themselves.
    /// </summary>
    private static string Text(JsonNode? node, string key) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : throw EconomySettingsRules.Bad(key, "a text");

    /// <summary>
    /// Since optional keys fall back to defaults, a misspelt one ("oldDolars") would otherwise be
    /// ignored without a word.
    /// </summary>
    private static void KnownKeys(JsonObject json, string[] known, string what)
    {
        foreach (var (key, _) in json)
        {
            if (!known.Contains(key))
            {
                throw new InvalidDataException($"unknown key \"{key}\" in {what}");
            }
        }
    }
}
