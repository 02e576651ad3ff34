namespace Frelvik.Server.Store;

/// <summary>One coin pack the store shows: the short id of its product ("coinpack3"), its coins, free coins and badges.</summary>
internal sealed record CoinPackSlot(string ItemId, long Coins, long FreeCoins, IReadOnlyList<string> DisplayOptions)
{
    /// <summary>What the pack credits without a discount.</summary>
    public long TotalCoins => Coins + FreeCoins;
}
