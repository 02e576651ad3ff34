using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Store.Catalogue;

/// <summary>
/// The store's catalogue: the shown coin and premium-coin packs, the packs a purchase or discount
/// may name, the preselected pack, the sale id and the sale image. It starts with the built-in
/// catalogue and each "getcoinstore.php" reply rewrites the shown slots in place; the two shown
/// lists keep their length for the run. Pack objects are shared between the lists. Loop thread only.
/// </summary>
public partial class CoinStoreService
{
    public const string GET_COIN_STORE_URL = "getcoinstore.php";
    public const string DEFAULT_SALE_ID = "N/A";
    public const string PRODUCT_ID_FORMAT = "com.pelmorax.{0}.coinpack{1}";
    public const string SHORT_ID_PREFIX = "coinpack";
    public const int BUILT_IN_COIN_PACKS = 6;
    public const int MAX_PACKS = 30;

    private static readonly double[] Dollars =
    [
        99.99, 49.99, 19.99, 9.99, 4.99, 0.99, 2.99, 14.99, 29.99, 39.99, 59.99, 69.99, 1.99, 5.99, 7.99,
        14.99, 21.99, 24.99, 29.99, 34.99, 39.99, 44.99, 54.99, 59.99, 64.99, 69.99, 74.99, 79.99, 84.99, 89.99,
    ];

    // Slot by slot: product number, coins, free coins.
    private static readonly (int Number, long Coins, long Free)[] BuiltInCoins =
    [
        (1, 500_000, 3_500_000), (2, 250_000, 1_250_000), (3, 100_000, 400_000),
        (4, 50_000, 150_000), (5, 25_000, 50_000), (6, 5_000, 5_000),
    ];

    // Slot by slot: product number, premium coins.
    private static readonly (int Number, long Premium)[] BuiltInPremium = [(5, 20), (4, 30), (3, 40), (2, 50), (1, 100)];

    private readonly CoinStoreManager? manager;
    private readonly List<CoinPackData> shownCoinPacks;
    private readonly List<CoinPackData> shownPremiumPacks;

    /// <summary>The built-in catalogue for the application id; packs 7 up to <paramref name="numberOfPacks"/> (at most 30) join the available ones.</summary>
    public CoinStoreService(string appId, int numberOfPacks, CoinStoreManager? manager = null)
    {
        this.manager = manager;
        appIdentifier = appId ?? string.Empty;
        shownCoinPacks = [.. BuiltInCoins.Select(p => new CoinPackData(ProductId(p.Number), dollarsForPack[p.Number - 1], p.Coins, p.Free, 0, 0))];
        availablePacks = [.. shownCoinPacks];
        for (var number = BUILT_IN_COIN_PACKS + 1; number <= Math.Min(numberOfPacks, MAX_PACKS); number++)
        {
            availablePacks.Add(new CoinPackData(ProductId(number), dollarsForPack[number - 1], 500_000, 3_500_000, 0, 0));
        }

        shownPremiumPacks = [.. BuiltInPremium.Select(p => new CoinPackData(ProductId(p.Number), dollarsForPack[p.Number - 1], 0, 0, p.Premium, 0))];
        availablePremiumPacks = [.. shownPremiumPacks];
    }

    public delegate void OnCompletion();

    /// <summary>Raised when a catalogue load fails.</summary>
    public event Action? OnFailure;

    /// <summary>Price of pack number n at position n − 1.</summary>
    public static IReadOnlyList<double> dollarsForPack => Dollars;

    /// <summary>The shown coin packs in display order (slots); the list object never changes.</summary>
    public List<CoinPackData> coinPacks => shownCoinPacks;

    /// <summary>The shown premium-coin packs in display order.</summary>
    public List<CoinPackData> premiumCoinPacks => shownPremiumPacks;

    public string? salePromoImageURL { get; protected set; }

    /// <summary>Short id of the preselected coin pack ("coinpack3").</summary>
    public string? defaultCoinPack { get; protected set; }

    public string sale_id { get; protected set; } = DEFAULT_SALE_ID;

    /// <summary>Every coin pack a purchase or discount may name: the six built-in ones, then the build's extra products.</summary>
    public List<CoinPackData> availablePacks { get; }

    /// <summary>The premium packs known at construction (the same objects as <see cref="premiumCoinPacks"/>).</summary>
    public List<CoinPackData> availablePremiumPacks { get; }

    /// <summary>The build's application id.</summary>
    protected string appIdentifier { get; }

    /// <summary>The manager the store type and store data of a reply go to; none for a catalogue on its own.</summary>
    protected CoinStoreManager? storeManager => manager;

    /// <summary>The store product id of pack number <paramref name="number"/>.</summary>
    public string ProductId(int number) => string.Format(CultureInfo.InvariantCulture, PRODUCT_ID_FORMAT, appIdentifier, number);

    /// <summary>The id the server, the inbox and the preselection speak: every "com.pelmorax.{app}." removed.</summary>
    public string ShortId(string productId) =>
        (productId ?? string.Empty).Replace("com.pelmorax." + appIdentifier + ".", string.Empty, StringComparison.Ordinal);

    /// <summary>Asks the server for the catalogue with the player's standard request.</summary>
    public virtual void LoadDailySale(IPlayer player, OnCompletion? onCompletion)
    {
        ArgumentNullException.ThrowIfNull(player);
        Reporter.getStandardServerRequest(player).sendRequest(
            GET_COIN_STORE_URL,
            response =>
            {
                if (response.error != null)
                {
                    LogManager.sharedManager.LogError("getcoinstore failed: " + response.error);
                    doOnFailure();
                    return;
                }

                onCoinStoreReply(response.text, onCompletion);
            },
            response =>
            {
                LogManager.sharedManager.LogError("getcoinstore failed: " + response.error);
                doOnFailure();
            });
    }

    public CoinPackData? getAvailableCoinPackById(string? id) => getAvailablePackById(availablePacks, id);

    public CoinPackData? getAvailablePremiumPackById(string? id) => getAvailablePackById(premiumCoinPacks, id);

    /// <summary>The first pack whose short id equals <paramref name="id"/>, else none.</summary>
    public CoinPackData? getAvailablePackById(IEnumerable<CoinPackData> packs, string? id) =>
        id == null ? null : packs.FirstOrDefault(p => string.Equals(ShortId(p.coinPackTag), id, StringComparison.Ordinal));

    /// <summary>Every known pack back to "N/A" and no percents.</summary>
    public void RemoveDiscounts()
    {
        foreach (var pack in availablePacks.Concat(availablePremiumPacks))
        {
            pack.RemoveDiscount();
        }
    }

    public void doOnFailure() => OnFailure?.Invoke();
}
