using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;

namespace Frelvik.Server.Store;

/// <summary>
/// The coin store the server offers: the products it sells ("com.pelmorax.{appId}.coinpack{n}"
/// for n = 1 to its number of packs), the store type and its graphic data, the sale, the
/// preselected pack and the coin and premium-coin packs the store shows. Read from a JSON file
/// at start (the built-in <c>coin-store.json</c> when no path is given) and checked whole: a
/// file that breaks a rule stops the start with a message naming the fault.
/// </summary>
internal sealed class CoinStoreCatalogue
{
    private const string BuiltInResource = "Frelvik.Server.Store.coin-store.json";

    private readonly HashSet<string> soldProducts;

    internal CoinStoreCatalogue(
        string appId,
        int numberOfPacks,
        string storeType,
        JsonObject? storeGraphicData,
        string saleId,
        string? saleImage,
        string? defaultPack,
        IReadOnlyList<CoinPackSlot> coinPacks,
        IReadOnlyList<PremiumPackSlot> premiumPacks)
    {
        AppId = appId;
        NumberOfPacks = numberOfPacks;
        StoreType = storeType;
        SaleId = saleId;
        SaleImage = saleImage;
        DefaultPack = defaultPack;
        CoinPacks = coinPacks;
        PremiumPacks = premiumPacks;
        soldProducts = new HashSet<string>(Enumerable.Range(1, numberOfPacks).Select(ProductId), StringComparer.Ordinal);
        RenderedReply = [.. Reply(storeGraphicData).Select(p => (p.Key, PreRenderedJson.Of(p.Value)))];
    }

    public string AppId { get; }

    /// <summary>How many products the store sells (1 to 30), numbered from 1.</summary>
    public int NumberOfPacks { get; }

    public string StoreType { get; }

    public string SaleId { get; }

    public string? SaleImage { get; }

    /// <summary>Short id of the pack the store preselects; none: the store's first.</summary>
    public string? DefaultPack { get; }

    public IReadOnlyList<CoinPackSlot> CoinPacks { get; }

    public IReadOnlyList<PremiumPackSlot> PremiumPacks { get; }

    /// <summary>The fields of the "getcoinstore.php" reply in order, each rendered once.</summary>
    public IReadOnlyList<(string Key, PreRenderedJson Value)> RenderedReply { get; }

    /// <summary>The store product id of pack number <paramref name="number"/>.</summary>
    public string ProductId(int number) => $"com.pelmorax.{AppId}.coinpack{number}";

    /// <summary>The short id of a product ("coinpack3"), as the store's coin packs name it.</summary>
    public string ShortId(string productId) => productId.Replace($"com.pelmorax.{AppId}.", string.Empty, StringComparison.Ordinal);

    public bool Sells(string productId) => soldProducts.Contains(productId);

    /// <summary>Short ids of the coin packs the file gives no price: nothing bought as them can be checked, so their purchases are refused.</summary>
    public IEnumerable<string> UnpricedCoinPacks => CoinPacks.Where(p => p.Dollars == null).Select(p => p.ItemId);

    /// <summary>
    /// Why a purchase of <paramref name="productId"/> at <paramref name="dollars"/> crediting
    /// <paramref name="coins"/> coins is not what this file sells, or null when some pack sells
    /// exactly that: a coin pack of the product at that price giving its coins and free coins, or
    /// a premium pack of the product at that price giving no coins. The reason names the rule,
    /// never the values.
    /// </summary>
    public string? RefusalOf(string productId, decimal dollars, long coins)
    {
        var shortId = ShortId(productId);
        var atPrice = CoinPacks.Where(p => p.ItemId == shortId && p.Dollars == dollars).Select(p => p.TotalCoins)
            .Concat(PremiumPacks.Where(p => p.ProductId == productId && p.Dollars == dollars).Select(_ => 0L))
            .ToList();
        if (atPrice.Count == 0)
        {
            return "no pack of the store file sells the product at the receipt's price";
        }

        return atPrice.Contains(coins) ? null : "the posted coins are not what the store file's pack of the product at that price gives";
    }

    /// <summary>Reads and checks the file at <paramref name="path"/> (none: the built-in file); throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static CoinStoreCatalogue Load(string? path)
    {
        var source = path ?? "built-in coin store";
        string text;
        try
        {
            text = path == null ? ReadBuiltIn() : File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"coin store file '{source}' cannot be read: {ex.Message}", ex);
        }

        try
        {
            var json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new InvalidDataException("the file holds no JSON object");
            return CoinStoreRules.Check(json);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException($"coin store file '{source}' is unusable: {ex.Message}", ex);
        }
    }

    private IEnumerable<KeyValuePair<string, JsonNode?>> Reply(JsonObject? storeGraphicData)
    {
        yield return new("storeType", StoreType);
        if (storeGraphicData != null)
        {
            yield return new("storeGraphicData", storeGraphicData.DeepClone());
        }

        yield return new("saleid", SaleId);
        if (SaleImage != null)
        {
            yield return new("saleImage", SaleImage);
        }

        if (DefaultPack != null)
        {
            yield return new("defaultPack", DefaultPack);
        }

        var coinPacks = new JsonObject();
        for (var i = 0; i < CoinPacks.Count; i++)
        {
            var pack = CoinPacks[i];
            coinPacks[SlotName(i)] = new JsonObject
            {
                ["itemId"] = pack.ItemId,
                ["coins"] = pack.Coins,
                ["freecoins"] = pack.FreeCoins,
                ["displayOptions"] = Texts(pack.DisplayOptions),
            };
        }

        yield return new("coinpacks", coinPacks);
        var premiumPacks = new JsonObject();
        for (var i = 0; i < PremiumPacks.Count; i++)
        {
            var pack = PremiumPacks[i];
            premiumPacks[SlotName(i)] = new JsonObject
            {
                ["premiumcoins"] = pack.PremiumCoins,
                ["id"] = pack.ProductId,
                ["dollars"] = pack.Dollars,
                ["displayOptions"] = Texts(pack.DisplayOptions),
            };
        }

        yield return new("premiumcoinpacks", premiumPacks);
    }

    /// <summary>The reply names slots "coinpack1", "coinpack2" … in display order.</summary>
    private static string SlotName(int index) => "coinpack" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static JsonArray Texts(IReadOnlyList<string> texts) => [.. texts.Select(t => (JsonNode)t)];

    private static string ReadBuiltIn()
    {
        using var stream = typeof(CoinStoreCatalogue).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new IOException("the built-in coin store is missing from the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
