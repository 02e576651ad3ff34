namespace Frelvik.Game.SpinEngine;

/// <summary>What one premium coin is worth on a machine.</summary>
public sealed class PremiumCoinConfigurations
{
    /// <summary>Coins one premium coin is worth on this machine; above 0 on a coin machine.</summary>
    public long PremiumCoinValueInCoins { get; init; }

    public long ConvertPremiumCoinsToRegularCoins(long premiumCoins) => premiumCoins * PremiumCoinValueInCoins;
}
