using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The pots are read by position: the bar and the eligibility take the first pot's minimum bet
    // as the machine's lowest, so each pot must ask at least the bet of the pot before it.
    private static void CheckQuickHitPots(MachineSettings settings, string where, StoredFormReader reader)
    {
        var jackpots = settings.data.jackpotConfiguration;
        if (!jackpots.hasQuickHitJackpot || jackpots.quickHitJackpotConfig is not { } config)
        {
            return;
        }

        var pots = config.quickHitJackpots;
        for (var i = 1; i < pots.Count; i++)
        {
            if (pots[i].minimumBet < pots[i - 1].minimumBet)
            {
                reader.Error($"{where}quick-hit pot {i + 1} ({pots[i].jackpotType}) has minimum bet {pots[i].minimumBet}, below the {pots[i - 1].minimumBet} of the pot before it ({pots[i - 1].jackpotType})");
            }
        }
    }
}
