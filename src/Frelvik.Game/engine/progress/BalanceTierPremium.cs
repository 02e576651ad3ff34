using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Progress;

/// <summary>The premium coins a paid spin sets aside on a coin machine with balance tiers (the spin-side tier component's arithmetic).</summary>
public static class BalanceTierPremium
{
    /// <summary>
    /// percentage × stake ÷ the machine's premium-coin value, in single precision; the stake is
    /// the total bet with feature tax on a machine with feature tax, else the spent total bet.
    /// A free or follow-up spin sets nothing aside; a premium-coin value of 0 or less sets nothing
    /// aside and is logged as an error to <paramref name="log"/>, so the accumulated value never becomes infinite or NaN.
    /// </summary>
    public static float AddedPremium(MachineSettings machineSettings, float premiumPercentage, bool isFreeSpin, long spentTotalBet, long totalBetWithFeatureTax, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(log);
        if (isFreeSpin)
        {
            return 0;
        }

        var coinValue = machineSettings.data.premiumCoinConfigurations.PremiumCoinValueInCoins;
        if (coinValue <= 0)
        {
            log.Error(
                $"Machine {machineSettings.machineTag} has premium coin value {coinValue}; no premium coins are set aside");
            return 0;
        }

        float stake = machineSettings.FEATURE_TAX_PERCENTAGE > 0 ? totalBetWithFeatureTax : spentTotalBet;
        var added = premiumPercentage * stake / coinValue;
        return float.IsFinite(added) ? added : 0;
    }
}
