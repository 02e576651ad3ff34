using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The bet multiplier divides by the first (gold) pot's minimum bet; without a usable one it stays 1.
    private static void CheckProgressivePots(MachineSettings settings, string where, StoredFormReader reader)
    {
        var jackpots = settings.data.jackpotConfiguration;
        if (!jackpots.hasProgressiveJackpots || jackpots.progressiveJackpotConfig is not { hasProgressiveJackpot: true } progressive)
        {
            return;
        }

        if (progressive.progressiveJackpots.Count == 0)
        {
            reader.Error($"{where}has progressive jackpots but no pots; the jackpot bet multiplier stays 1");
        }
        else if (progressive.hasBetMultiplier && progressive.progressiveJackpots[0].minimumBet <= 0)
        {
            reader.Error($"{where}the first progressive pot has minimum bet {progressive.progressiveJackpots[0].minimumBet}; the jackpot bet multiplier stays 1");
        }
    }
}
