using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>A machine's pots and their starting values, in the form the player's stored pots take them.</summary>
public static class JackpotStartingValues
{
    /// <summary>The machine's progressive pots in definition order; none without a progressive configuration.</summary>
    public static IReadOnlyList<JackpotStartingValue> ProgressiveJackpotStartingValues(this MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        return (machineSettings.JACKPOT_CONFIGURATION.progressiveJackpotConfig?.progressiveJackpots ?? [])
            .Select(pot => new JackpotStartingValue(pot.jackpotType, pot.initialJackpot))
            .ToList();
    }

    /// <summary>The machine's quick-hit pots in definition order; none without a quick-hit configuration.</summary>
    public static IReadOnlyList<JackpotStartingValue> QuickHitJackpotStartingValues(this MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        return (machineSettings.JACKPOT_CONFIGURATION.quickHitJackpotConfig?.quickHitJackpots ?? [])
            .Select(pot => new JackpotStartingValue(pot.jackpotType, pot.initialJackpot))
            .ToList();
    }
}
