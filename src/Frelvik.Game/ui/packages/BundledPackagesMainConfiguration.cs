using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.UI.Packages;

/// <summary>The base of a tile's look rows (one per <see cref="ePackageType"/>), with the rule that names a package's type from its items.</summary>
public class BundledPackagesMainConfiguration
{
    /// <summary>
    /// The type of a package with items of <paramref name="types"/> (in item order): one Coins, Gems
    /// or LoyaltyPoints item is that type; Coins and Gems together, either order, is
    /// <see cref="ePackageType.CoinsGems"/>; anything else (no item, another pair, three or more, a
    /// kind the packages never give) is <see cref="ePackageType.None"/>.
    /// </summary>
    public static ePackageType GetPackageTypeByItemsTypes(IReadOnlyList<eRewardedItemType> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        return types.Count switch
        {
            1 => types[0] switch
            {
                eRewardedItemType.Coins => ePackageType.Coins,
                eRewardedItemType.Gems => ePackageType.Gems,
                eRewardedItemType.LoyaltyPoints => ePackageType.LoyaltyPoints,
                _ => ePackageType.None,
            },
            2 when (types[0], types[1]) is (eRewardedItemType.Coins, eRewardedItemType.Gems) or (eRewardedItemType.Gems, eRewardedItemType.Coins) => ePackageType.CoinsGems,
            _ => ePackageType.None,
        };
    }
}
