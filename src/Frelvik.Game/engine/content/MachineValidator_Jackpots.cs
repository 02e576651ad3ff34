using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The bet multiplier divides by the first (gold) pot's minimum bet; without a usable one it stays 1.
    // Only gold, silver and bronze pots grow, pay and show; any other kind is named so it can be fixed.
    private static void CheckProgressivePots(MachineSettings settings, string where, StoredFormReader reader)
    {
        var jackpots = settings.data.jackpotConfiguration;
        if (!jackpots.hasProgressiveJackpots || jackpots.progressiveJackpotConfig is not { hasProgressiveJackpot: true } progressive)
        {
            return;
        }

        for (var i = 0; i < progressive.progressiveJackpots.Count; i++)
        {
            var kind = progressive.progressiveJackpots[i].jackpotType;
            if (kind is not (eJackpotType.GOLD or eJackpotType.SILVER or eJackpotType.BRONZE))
            {
                reader.Error($"{where}progressive pot {i + 1} is of kind {kind}, not gold, silver or bronze; it never grows, pays or shows");
            }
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
