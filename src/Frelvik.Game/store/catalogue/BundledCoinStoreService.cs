using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Store.Catalogue;

/// <summary>
/// The catalogue of a fully online store: no built-in packs; each load empties the four pack
/// lists and asks "SlotFrelvik/BundledStore/getBundledStoreData.php", whose reply gives the store
/// type, the store data and the packs (gifts and offers) in display order. Every accepted pack goes
/// to <see cref="CoinStoreService.coinPacks"/> and <see cref="CoinStoreService.availablePacks"/>;
/// the premium lists stay empty. Loop thread only.
/// </summary>
public sealed partial class BundledCoinStoreService : CoinStoreService
{
    public const string BUNDLED_STORE_DATA_PATH = "SlotFrelvik/BundledStore/getBundledStoreData.php";
    public const int FIRST_ITEM_INDEX = 1;
    public const int SECOND_ITEM_INDEX = 2;

    public BundledCoinStoreService(string appId, CoinStoreManager? manager = null)
        : base(appId, BUILT_IN_COIN_PACKS, manager)
    {
        salePromoImageURL = null;
        sale_id = DEFAULT_SALE_ID;
        resetAllPacks();
    }

    /// <summary>Empties the pack lists and asks the server for the bundled store's data.</summary>
    public override void LoadDailySale(IPlayer player, OnCompletion? onCompletion)
    {
        ArgumentNullException.ThrowIfNull(player);
        resetAllPacks();
        Reporter.getStandardServerRequest(player).sendRequest(
            BUNDLED_STORE_DATA_PATH,
            response =>
            {
                if (response.error != null)
                {
                    doOnFailure("store data, request failed");
                    return;
                }

                onBundledStoreReply(response.text, onCompletion);
            },
            _ => doOnFailure("store data, request failed"));
    }

    /// <summary>Logs why the load failed ("getbundledstore should return {0}") and raises <see cref="CoinStoreService.OnFailure"/>.</summary>
    public void doOnFailure(string reasonTag)
    {
        LogManager.sharedManager.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "getbundledstore should return {0}", reasonTag));
        doOnFailure();
    }

    /// <summary>Empties the four pack lists.</summary>
    public void resetAllPacks()
    {
        coinPacks.Clear();
        availablePacks.Clear();
        premiumCoinPacks.Clear();
        availablePremiumPacks.Clear();
    }
}
