/*
 * Turns the parsed JSON of a coin store file into a CoinStoreCatalogue, or throws at the first
 * broken rule it meets. Check drives the work: it reads the pack count, builds the set of short
 * ids from it, and hands that set to the default pack, coin pack and premium pack checks, which
 * therefore have to come later. The readers at the end each turn one JSON node into a typed value
 * and throw under the key's name when its kind or range is wrong. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Economy;

namespace Frelvik.Server.Store;

/// <summary>
/// The rules a coin store file must meet, each fault an <see cref="InvalidDataException"/>
/// naming the key: only known keys, a store type the game knows, packs that name products the
/// store sells, amounts the game reads as 64-bit (premium coins 32-bit) integers of 0 or more,
/// prices in whole cents. A coin pack's price ("dollars") is optional so that a file written before
/// coin packs had one still reads; such a pack's purchases are refused.
/// </summary>
internal static class CoinStoreRules
{
    /// <summary>Most products a build registers.</summary>
    public const int MaxNumberOfPacks = 30;

    /// <summary>
    /// Matched exactly, case included. A new type that needs pictures also needs its own arm in
    /// GraphicData, or it falls to the default arm and passes without a picture check.
    /// </summary>
    public static readonly string[] StoreTypes =
    [
        "REGULAR_STORE_TYPE", "HORIZONTAL_OFFERS_STORE_TYPE", "ONE_CLICK_STORE_TYPE", "COMBINED_STORE_TYPE",
        "HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE", "BUNDLED_STORE_TYPE",
    ];

    /// <summary>
    /// A key that Check starts to read must be added here too, or KnownKeys refuses the file first.
    /// </summary>
    private static readonly string[] Keys =
        ["appId", "numberOfPacks", "storeType", "storeGraphicData", "saleId", "saleImage", "defaultPack", "coinPacks", "premiumCoinPacks"];

    private static readonly string[] CoinPackKeys = ["itemId", "coins", "freecoins", "dollars", "displayOptions"];

    private static readonly string[] PremiumPackKeys = ["id", "premiumcoins", "dollars", "displayOptions"];

    public static CoinStoreCatalogue Check(JsonObject json)
    {
        // Runs before the reads because a missing optional key reads as null: a misspelt
        // "defaultPack" would otherwise pass as absent.
        KnownKeys(json, Keys, "the coin store");
        var appId = Text(json["appId"], "appId");
        if (appId.Length == 0 || appId.Contains('.', StringComparison.Ordinal))
        {
            throw EconomySettingsRules.Bad("appId", "an application id without dots");
        }

        // The range is tested before the cast to int below, so the cast cannot cut the value.
        var count = EconomySettingsRules.Integer(json["numberOfPacks"], "numberOfPacks");
        if (count is < 1 or > MaxNumberOfPacks)
        {
            throw EconomySettingsRules.Bad("numberOfPacks", $"from 1 to {MaxNumberOfPacks}");
        }

        var numberOfPacks = (int)count;
        // A count of 3 gives "coinpack1", "coinpack2" and "coinpack3"; "coinpack4", "coinpack01"
        // and "CoinPack1" are then refused wherever a pack is named.
        var shortIds = Enumerable.Range(1, numberOfPacks).Select(n => "coinpack" + n.ToString(CultureInfo.InvariantCulture)).ToHashSet(StringComparer.Ordinal);
        var storeType = Text(json["storeType"], "storeType");
        if (!StoreTypes.Contains(storeType))
        {
            throw EconomySettingsRules.Bad("storeType", "one of " + string.Join(", ", StoreTypes));
        }

        // A missing key and a JSON null both arrive as null here; whether null is acceptable
        // depends on the store type, which GraphicData decides.
        var graphicData = json["storeGraphicData"] switch
        {
            null => null,
            JsonObject data => data,
            _ => throw EconomySettingsRules.Bad("storeGraphicData", "an object"),
        };
        GraphicData(storeType, graphicData);
        var defaultPack = json["defaultPack"] is { } pack ? Text(pack, "defaultPack") : null;
        if (defaultPack != null && !shortIds.Contains(defaultPack))
        {
            throw EconomySettingsRules.Bad("defaultPack", "the short id of a pack the store sells (\"coinpack1\" to \"coinpack" + numberOfPacks.ToString(CultureInfo.InvariantCulture) + "\")");
        }

        // Ends in a dot, so what follows it in a product id is exactly the short id that
        // PremiumPack looks up.
        var productPrefix = $"com.pelmorax.{appId}.";
        // Rows is lazy, so faults inside pack rows surface while these arguments are built, left
        // to right: coin packs before premium packs.
        return new CoinStoreCatalogue(
            appId,
            numberOfPacks,
            storeType,
            graphicData,
            Text(json["saleId"], "saleId"),
            json["saleImage"] is { } image ? Text(image, "saleImage") : null,
            defaultPack,
            [.. Rows(json["coinPacks"], "coinPacks").Select(row => CoinPack(row, shortIds))],
            [.. Rows(json["premiumCoinPacks"], "premiumCoinPacks").Select(row => PremiumPack(row, shortIds, productPrefix))]);
    }

    /// <summary>
    /// The pictures a store type needs before the game can show it: texts, every address distinct
    /// (the game maps each loaded address back to its name). The combined store's premium background
    /// may be left out (its premium tab is then hidden); the bundled store takes its data from the bundle file.
    /// </summary>
    private static void GraphicData(string storeType, JsonObject? data)
    {
        string[] required = storeType switch
        {
            "HORIZONTAL_OFFERS_STORE_TYPE" => ["backgroundImage", "selectionBar"],
            "ONE_CLICK_STORE_TYPE" => ["backgroundImage"],
            "COMBINED_STORE_TYPE" or "HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE" => ["backgroundImage", "selector", "displayOptions"],
            _ => [],
        };
        // Types without required pictures stop here, so their graphic data goes into the catalogue
        // unread.
        if (required.Length == 0)
        {
            return;
        }

        if (data == null)
        {
            throw EconomySettingsRules.Bad("storeGraphicData", $"present for {storeType} (with {string.Join(", ", required)})");
        }

        var addresses = new List<string>();
        foreach (var (key, value) in data)
        {
            if (key == "displayOptions")
            {
                // Checked whenever the key is present, even for a type that does not require it.
                // An empty object passes and adds no address.
                foreach (var (option, address) in value as JsonObject ?? throw EconomySettingsRules.Bad("displayOptions", "an object of option names and picture addresses"))
                {
                    addresses.Add(Text(address, "displayOptions." + option));
                }
            }
            else
            {
                addresses.Add(Text(value, "storeGraphicData." + key));
            }
        }

        // ContainsKey is also true for a key holding null, but the loop above has already refused
        // nulls, so a key found here has a usable value.
        if (required.FirstOrDefault(k => !data.ContainsKey(k)) is { } missing)
        {
            throw EconomySettingsRules.Bad("storeGraphicData." + missing, $"present for {storeType}");
        }

        // Option pictures count together with the others: a backgroundImage and one display option
        // both set to "a.png" form a group of 2 and are refused.
        if (addresses.GroupBy(a => a, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1) is { } twice)
        {
            throw EconomySettingsRules.Bad("storeGraphicData", $"pictures of distinct addresses (\"{twice.Key}\" is named twice)");
        }
    }

    private static CoinPackSlot CoinPack(JsonObject row, HashSet<string> shortIds)
    {
        KnownKeys(row, CoinPackKeys, "a coin pack");
        var itemId = Text(row["itemId"], "itemId");
        if (!shortIds.Contains(itemId))
        {
            throw EconomySettingsRules.Bad("itemId", "the short id of a pack the store sells");
        }

        var coins = Amount(row["coins"], "coins");
        var free = Amount(row["freecoins"], "freecoins");
        // Written as a subtraction because coins + free could overflow; free is 0 or more, so the
        // right side cannot. With coins at long.MaxValue, free 0 passes and free 1 is refused.
        if (coins > long.MaxValue - free)
        {
            throw EconomySettingsRules.Bad("freecoins", "small enough that coins and free coins fit 64 bits");
        }

        // An absent price stays null, distinct from a price of 0.
        var dollars = row["dollars"] is { } price ? Dollars(price) : (decimal?)null;
        return new CoinPackSlot(itemId, coins, free, DisplayOptions(row["displayOptions"]), dollars);
    }

    private static PremiumPackSlot PremiumPack(JsonObject row, HashSet<string> shortIds, string productPrefix)
    {
        KnownKeys(row, PremiumPackKeys, "a premium pack");
        var id = Text(row["id"], "id");
        // The prefix test must come first: it guarantees the id is long enough for the slice.
        if (!id.StartsWith(productPrefix, StringComparison.Ordinal) || !shortIds.Contains(id[productPrefix.Length..]))
        {
            throw EconomySettingsRules.Bad("id", $"the product id of a pack the store sells (\"{productPrefix}coinpack1\" …)");
        }

        var premiumCoins = Amount(row["premiumcoins"], "premiumcoins");
        // Amount has already ruled out negatives, so this upper bound alone makes the cast below
        // exact: 2147483647 passes, 2147483648 does not.
        if (premiumCoins > int.MaxValue)
        {
            throw EconomySettingsRules.Bad("premiumcoins", "a 32-bit integer");
        }

        // Unlike in a coin pack, the price is required: Dollars refuses a null node.
        return new PremiumPackSlot(id, (int)premiumCoins, Dollars(row["dollars"]), DisplayOptions(row["displayOptions"]));
    }

    private static decimal Dollars(JsonNode? node)
    {
        // Parses the number's own JSON text straight to decimal, so 4.99 never passes through a
        // binary double. Only a decimal point is allowed, so -1 and 1e2 fail although both are
        // valid JSON numbers.
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            && decimal.TryParse(value.ToJsonString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var dollars)
            && StorePrice.IsWholeCents(dollars))
        {
            return dollars;
        }

        throw EconomySettingsRules.Bad("dollars", $"a price of 0 to {StorePrice.MaxDollars.ToString(CultureInfo.InvariantCulture)} in whole cents");
    }

    private static long Amount(JsonNode? node, string key)
    {
        var amount = EconomySettingsRules.Integer(node, key);
        return amount >= 0 ? amount : throw EconomySettingsRules.Bad(key, "an integer of 0 or more");
    }

    /// <summary>
    /// Absent options become an empty list, so a slot's list is never null.
    /// </summary>
    private static List<string> DisplayOptions(JsonNode? node) =>
        node == null ? [] : [.. (node as JsonArray ?? throw EconomySettingsRules.Bad("displayOptions", "an array")).Select(item => Text(item, "displayOptions"))];

    /// <summary>
    /// The array test runs at the call, the object test only as each row is enumerated. A missing
    /// list is refused; an empty one yields no rows.
    /// </summary>
    private static IEnumerable<JsonObject> Rows(JsonNode? node, string key) =>
        (node as JsonArray ?? throw EconomySettingsRules.Bad(key, "an array")).Select(item => item as JsonObject ?? throw EconomySettingsRules.Bad(key, "a list of objects"));

    /// <summary>
    /// An empty text passes, so a caller that needs content must test for it, as Check does for
    /// appId.
    /// </summary>
    private static string Text(JsonNode? node, string key) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : throw EconomySettingsRules.Bad(key, "a text");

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
