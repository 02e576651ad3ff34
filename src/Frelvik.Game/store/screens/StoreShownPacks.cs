using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Store.Screens;

/// <summary>The rules the store screens share about their packs: the preselection, the pack a delivery names, and starting a purchase.</summary>
public static class StoreShownPacks
{
    public const string COLLECT_SOUND = "collect_sound";

    /// <summary>The preselected short id is usable: not empty, beginning with "coinpack", and the end of some pack's product id.</summary>
    public static bool IsUsableDefault(string? defaultCoinPack, IEnumerable<CoinPackData> packs) =>
        !string.IsNullOrEmpty(defaultCoinPack)
        && defaultCoinPack.StartsWith(CoinStoreService.SHORT_ID_PREFIX, StringComparison.Ordinal)
        && packs.Any(p => p.coinPackTag.EndsWith(defaultCoinPack, StringComparison.Ordinal));

    /// <summary>The first shown pack whose product id is exactly <paramref name="productId"/>; none when the screen shows no such pack.</summary>
    public static CoinPackData? Find(IEnumerable<CoinPackData> packs, string? productId) =>
        packs.FirstOrDefault(p => string.Equals(p.coinPackTag, productId, StringComparison.Ordinal));

    /// <summary>
    /// Buys <paramref name="productId"/>: the shown pack of it is noted as the one being bought, then the
    /// billing buys it; its delivery plays the collect sound (loaded with <paramref name="resourceRequestTag"/>)
    /// and calls <paramref name="onDelivered"/> with the delivered product id and the receipt. No billing: logged.
    /// </summary>
    public static void Buy(IEnumerable<CoinPackData> packs, string productId, string resourceRequestTag, string screenName, Action<string, string> onDelivered)
    {
        ArgumentNullException.ThrowIfNull(onDelivered);
        if (CoinStoreBilling.Slot.ValueOrNull is not { } billing)
        {
            LogManager.sharedManager.LogError(screenName + ": no billing to buy " + productId);
            return;
        }

        if (Find(packs, productId) is { } chosen)
        {
            CoinStoreManager.instance.noteBuying(chosen);
        }

        billing.Buy(productId, (purchasedId, reciept) =>
        {
            SoundManager.instance?.playEffect(COLLECT_SOUND, resourceRequestTag);
            onDelivered(purchasedId, reciept);
        });
    }

    /// <summary>
    /// The shown pack of a delivery, or none, logged, for a product the screen does not show: such a
    /// delivery is never handed on without its pack; the billing's recovery credits it.
    /// </summary>
    public static CoinPackData? Delivered(IEnumerable<CoinPackData> packs, string purchasedItemId, string screenName)
    {
        var pack = Find(packs, purchasedItemId);
        if (pack == null)
        {
            LogManager.sharedManager.LogError(screenName + ": the store delivered a product it does not show: " + purchasedItemId + "; the billing recovers it");
            return null;
        }

        LogManager.sharedManager.Log(pack.ToString());
        return pack;
    }
}
