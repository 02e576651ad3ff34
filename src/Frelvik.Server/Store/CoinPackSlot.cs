namespace Frelvik.Server.Store;

/// <summary>
/// One coin pack the store shows: the short id of its product ("coinpack3"), its coins, free coins,
/// badges and its price in dollars (none in a file written before prices were kept: such a pack
/// sells nothing a receipt can be checked against).
/// </summary>
internal sealed record CoinPackSlot(string ItemId, long Coins, long FreeCoins, IReadOnlyList<string> DisplayOptions, decimal? Dollars = null)
{
    /// <summary>What the pack credits without a discount.</summary>
    public long TotalCoins => Coins + FreeCoins;
}
