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

    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];

    private readonly HashSet<string> soldProducts;
    private readonly JsonObject? graphicData;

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
        graphicData = storeGraphicData?.DeepClone().AsObject();
        HasContentPictures = graphicData != null && Pictures(graphicData).Any(p => IsContentPicture(p.Owner[p.Key]));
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

    /// <summary>True when the graphic data names pictures of the content folder (file names), which the reply sends as this server's addresses.</summary>
    public bool HasContentPictures { get; }

    /// <summary>
    /// The graphic data as sent: each picture named by a file name of the content folder ("store_selector.png")
    /// becomes <paramref name="contentAddress"/> followed by it; addresses of their own are sent as they are.
    /// </summary>
    public JsonObject? GraphicDataFor(string contentAddress)
    {
        if (graphicData?.DeepClone() is not JsonObject data)
        {
            return null;
        }

        foreach (var (owner, key) in Pictures(data).ToList())
        {
            if (owner[key] is JsonValue value && value.TryGetValue<string>(out var name) && IsContentPicture(name))
            {
                owner[key] = contentAddress + name;
            }
        }

        return data;
    }

    /// <summary>The fields of the "getcoinstore.php" reply in order, each rendered once.</summary>
    public IReadOnlyList<(string Key, PreRenderedJson Value)> RenderedReply { get; }

    /// <summary>The store product id of pack number <paramref name="number"/>.</summary>
    public string ProductId(int number) => $"com.pelmorax.{AppId}.coinpack{number}";

    /// <summary>The short id of a product ("coinpack3"), as the store's coin packs name it.</summary>
    public string ShortId(string productId) => productId.Replace($"com.pelmorax.{AppId}.", string.Empty, StringComparison.Ordinal);

    public bool Sells(string productId) => soldProducts.Contains(productId);

    /// <summary>The prices the store file sells <paramref name="productId"/> at (its coin packs' and premium packs'), in file order without repeats.</summary>
    public IReadOnlyList<decimal> PricesOf(string productId)
    {
        var shortId = ShortId(productId);
        return [.. CoinPacks.Where(p => p.ItemId == shortId && p.Dollars != null).Select(p => p.Dollars!.Value)
            .Concat(PremiumPacks.Where(p => p.ProductId == productId).Select(p => p.Dollars))
            .Distinct()];
    }

    /// <summary>
    /// What the store file sells as <paramref name="productId"/> at <paramref name="dollars"/>, in
    /// file order: each coin pack of the product at that price (its coins and free coins) and each
    /// premium pack (its premium coins, no coins).
    /// </summary>
    public IEnumerable<StoreGrant> GrantsOf(string productId, decimal dollars)
    {
        var shortId = ShortId(productId);
        foreach (var pack in CoinPacks.Where(p => p.ItemId == shortId && p.Dollars == dollars))
        {
            yield return new StoreGrant(pack.TotalCoins, 0, 0, null, SaleId);
        }

        foreach (var pack in PremiumPacks.Where(p => p.ProductId == productId && p.Dollars == dollars))
        {
            yield return new StoreGrant(0, pack.PremiumCoins, 0, null, SaleId);
        }
    }

    /// <summary>Short ids of the coin packs the file gives no price: nothing bought as them can be checked, so their purchases are refused.</summary>
    public IEnumerable<string> UnpricedCoinPacks => CoinPacks.Where(p => p.Dollars == null).Select(p => p.ItemId);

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

    /// <summary>The text fields of the graphic data, and of its "displayOptions" object: the picture addresses of the store types.</summary>
    private static IEnumerable<(JsonObject Owner, string Key)> Pictures(JsonObject data)
    {
        foreach (var (key, value) in data)
        {
            if (value is JsonValue)
            {
                yield return (data, key);
            }
        }

        if (data["displayOptions"] is JsonObject options)
        {
            foreach (var (key, value) in options)
            {
                if (value is JsonValue)
                {
                    yield return (options, key);
                }
            }
        }
    }

    private static bool IsContentPicture(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var name) && IsContentPicture(name);

    private static bool IsContentPicture(string name) =>
        Content.ContentFolder.IsSafeName(name) && PictureExtensions.Any(e => name.EndsWith(e, StringComparison.OrdinalIgnoreCase));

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
