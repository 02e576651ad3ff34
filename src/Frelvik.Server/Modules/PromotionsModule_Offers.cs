using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Store;

namespace Frelvik.Server.Modules;

/// <summary>
/// The offers that sell a pack of the store: the single-pack deals and the sliding pack of the promotions
/// file, and the no-more-coins offer ("getdynamicnomorecoins.php"). Each pack is sent at its product's price in
/// the coin store file and recorded as served to the player (<see cref="ServedOffers"/>) with what it gives,
/// so "validatepurchase.php" grants that: a deal's coins and premium coins multiplied as the game multiplies
/// them (single precision, truncated) and its loyalty points. An offer whose product the store does not sell at
/// a price, or whose pack gives what the store file's pack of that product gives, is not served (logged): the
/// purchase could not be told apart. "dealpromotionsmanager.php" answers {"success": true}; deals are counted
/// from the grants.
/// </summary>
internal sealed partial class PromotionsModule
{
    public const string NoMoreCoinsPath = "getdynamicnomorecoins.php";
    public const string DealManagerPath = "dealpromotionsmanager.php";
    public const string NoMoreCoinsKind = "dynamic_no_more_coins";
    public const string BuiltInNoMoreCoinsSale = "nomorecoins-1";
    public const string BuiltInNoMoreCoinsPicture = "offer_no_more_coins.png";

    private static readonly HashSet<string> PackKinds = new(StringComparer.Ordinal) { "single_pack_promotion", "slider_pack_promotion" };

    private static JsonObject NoMoreCoins(GameRequest request)
    {
        var runtime = request.Runtime;
        var data = Entries(runtime).FirstOrDefault(e => e.Kind == NoMoreCoinsKind).Data ?? BuiltInNoMoreCoins(runtime);
        if (data["packs"] is not JsonArray packs || packs.Count == 0)
        {
            return new JsonObject { ["success"] = false };
        }

        var saleId = Text(data, "saleid");
        var served = new List<ServedOffer>();
        for (var i = 0; i < packs.Count; i++)
        {
            if (packs[i] is not JsonObject pack || Priced(request, pack, $"nomorecoins:{i}", saleId, 1f, 0) is not { } offer)
            {
                return new JsonObject { ["success"] = false };
            }

            served.Add(offer);
        }

        ServedOffers.Record(runtime.Database, request.Player.PlayerId, served, runtime.NowMilliseconds);
        var reply = (JsonObject)data.DeepClone();
        reply["success"] = true;
        reply["image"] = Picture(request, Text(data, "image") ?? BuiltInNoMoreCoinsPicture);
        for (var i = 0; i < packs.Count; i++)
        {
            ((JsonObject)reply["packs"]![i]!)["dollars"] = (double)(served[i].PriceCents / 100m);
        }

        return reply;
    }

    private static JsonObject DealManager(GameRequest request)
    {
        request.Runtime.Log.Info("promotions", $"player {request.Player.PlayerId}: deal {request.Form.GetOrEmpty("promotion_id")} reported {request.Form.GetOrEmpty("action")}");
        return new JsonObject { ["success"] = true };
    }

    // A pack offer of the promotions file as the player is served it: priced at its store price and recorded; none (logged) when it cannot be sold.
    private static JsonObject? ServePackPromotion(GameRequest request, string placement, string kind, JsonObject data)
    {
        if (!PackKinds.Contains(kind))
        {
            return data;
        }

        if (data["pack"] is not JsonObject pack)
        {
            return data;
        }

        var dynamic = kind == "single_pack_promotion" && data["isDynamic"] is JsonValue d && d.TryGetValue(out bool isDynamic) && isDynamic && data["dynamicPackData"] is JsonObject;
        var multiplier = dynamic && data["coinsMultiplier"] is JsonValue m && m.TryGetValue(out double factor) ? (float)factor : 1f;
        var loyalty = dynamic ? Whole((JsonObject)data["dynamicPackData"]!, "dynamic_loyalty_points_reward") : 0;
        if (Priced(request, pack, $"promotion:{placement}", Text(data, "saleid"), multiplier, loyalty) is not { } offer)
        {
            return null;
        }

        ServedOffers.Record(request.Runtime.Database, request.Player.PlayerId, [offer], request.Runtime.NowMilliseconds);
        var served = (JsonObject)data.DeepClone();
        ((JsonObject)served["pack"]!)["dollars"] = (double)(offer.PriceCents / 100m);
        if (Text(data, "image") is { } image)
        {
            served["image"] = Picture(request, image);
        }

        return served;
    }

    // The pack at its product's store price, with what a purchase of it grants; none (logged) when the store cannot sell it so.
    private static ServedOffer? Priced(GameRequest request, JsonObject pack, string offerId, string? saleId, float multiplier, long loyalty)
    {
        var runtime = request.Runtime;
        var product = Text(pack, "coinPackTag") ?? string.Empty;
        var prices = runtime.CoinStore.Sells(product) ? runtime.CoinStore.PricesOf(product) : [];
        if (prices.Count == 0)
        {
            runtime.Log.Warn("promotions", $"the offer {offerId} names {product}, which the coin store file does not sell at a price; it is not served");
            return null;
        }

        var price = prices[0];
        var coins = Multiplied(Amount(pack, "coins"), multiplier) + Amount(pack, "freeCoins");
        var premium = Multiplied(Whole(pack, "premiumCoins"), multiplier);
        if (runtime.CoinStore.GrantsOf(product, price).Any(g => g.Coins == coins))
        {
            runtime.Log.Warn("promotions", $"the offer {offerId} gives the coins the coin store file's pack of {product} gives; it is not served");
            return null;
        }

        return new ServedOffer(offerId, product, StorePrice.Cents(price), coins, premium, loyalty, saleId);
    }

    // The game's dynamic figure: the amount times the multiplier in single precision, truncated.
    private static long Multiplied(long amount, float multiplier)
    {
        var product = amount * multiplier;
        return !float.IsFinite(product) || product < 0f ? amount : product >= long.MaxValue ? long.MaxValue : (long)product;
    }

    // Without an entry of the promotions file: three packs of the coin store file, from the second cheapest up, with half as many coins again.
    private static JsonObject BuiltInNoMoreCoins(Hosting.ServerRuntime runtime)
    {
        var store = runtime.CoinStore;
        var priced = store.CoinPacks.Where(p => p.Dollars != null).OrderBy(p => p.Dollars).ToList();
        var packs = new JsonArray();
        foreach (var pack in priced.Skip(priced.Count > 3 ? 1 : 0).Take(3))
        {
            packs.Add(new JsonObject
            {
                ["coinPackTag"] = $"com.pelmorax.{store.AppId}.{pack.ItemId}",
                // Numbers as a reply of the file would hold them (read as doubles).
                ["coins"] = (double)(pack.Coins * 3 / 2),
                ["freeCoins"] = (double)(pack.FreeCoins * 3 / 2),
                ["premiumCoins"] = 0d,
            });
        }

        return new JsonObject { ["packs"] = packs, ["image"] = BuiltInNoMoreCoinsPicture, ["saleid"] = BuiltInNoMoreCoinsSale, ["showCoinsAmountText"] = false };
    }

    private static string Picture(GameRequest request, string name)
    {
        if (name.Contains("://", StringComparison.Ordinal))
        {
            return name;
        }

        var http = request.Http.Request;
        return $"{http.Scheme}://{http.Host}{http.PathBase}/{ContentModule.RoutePrefix}{name}";
    }
}
