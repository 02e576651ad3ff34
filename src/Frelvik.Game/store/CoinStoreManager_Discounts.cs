using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Store;

public sealed partial class CoinStoreManager
{
    /// <summary>
    /// Gives the discount to the first available coin pack and the first shown premium pack whose
    /// short id is <paramref name="itemId"/>; an id found in neither is logged and changes nothing.
    /// </summary>
    public void ApplyDiscount(string itemId, string discountId, int coinDiscountPercent, int diamondDiscountPercent)
    {
        var coinPack = coinStoreService.getAvailableCoinPackById(itemId);
        var premiumPack = coinStoreService.getAvailablePremiumPackById(itemId);
        if (coinPack == null && premiumPack == null)
        {
            LogManager.sharedManager.LogError("CoinStoreManager::could not apply discount, could not find pack by item id:" + itemId);
            return;
        }

        coinPack?.ApplyDiscount(discountId, coinDiscountPercent, diamondDiscountPercent);
        premiumPack?.ApplyDiscount(discountId, coinDiscountPercent, diamondDiscountPercent);
    }
}
