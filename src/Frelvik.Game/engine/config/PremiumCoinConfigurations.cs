namespace Frelvik.Game.SpinEngine.Config;

/// <summary>What one premium coin is worth in coins on a machine.</summary>
public sealed class PremiumCoinConfigurations
{
    public long PremiumCoinValueInCoins = 300000;

    public long ConvertPremiumCoinsToRegularCoins(long premiumCoins) => premiumCoins * PremiumCoinValueInCoins;

    /// <summary>Coins ÷ the value, truncated toward zero; 0 when the value is 0 (no premium coin can be bought with it).</summary>
    public long ConvertRegularCoinsToPremiumCoins(long regular) =>
        PremiumCoinValueInCoins == 0 ? 0 : regular / PremiumCoinValueInCoins;
}
