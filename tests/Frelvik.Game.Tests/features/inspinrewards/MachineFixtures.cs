/*
 * Builds machine settings that hold nothing but a tag and a jackpot configuration, so a test can
 * choose the starting pots without loading a machine definition. One method switches on the
 * progressive pots and the other the quick hit pots, each filling just the list that goes with its
 * switch. Every call creates new objects, so a test that changes its settings does not affect
 * another.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

/// <summary>Machine definitions with jackpot pots, for the jackpot store tests.</summary>
internal static class MachineFixtures
{
    /// <summary>
    /// Lists the pots as gold, silver, bronze, each with the starting amount given for it; quick
    /// hit pots stay switched off unless their type's default says otherwise. The amounts are taken
    /// as they are, with no check on sign or order, so a test may pass zero or equal pots.
    /// </summary>
    public static MachineSettings Progressive(string tag, int gold, int silver, int bronze) => new()
    {
        machineTag = tag,
        data = new MachineSettingsData
        {
            jackpotConfiguration = new JackpotConfiguration
            {
                hasProgressiveJackpots = true,
                progressiveJackpotConfig = new ProgressiveJackpotConfiguration
                {
                    progressiveJackpots =
                    [
                        new() { jackpotType = eJackpotType.GOLD, initialJackpot = gold },
                        new() { jackpotType = eJackpotType.SILVER, initialJackpot = silver },
                        new() { jackpotType = eJackpotType.BRONZE, initialJackpot = bronze },
                    ],
                },
            },
        },
    };

    /// <summary>Pots for 3 to 9 symbols, each starting at the symbol count × 1000, plus one pot of a kind outside the seven.</summary>
    public static MachineSettings QuickHit(string tag) => new()
    {
        machineTag = tag,
        data = new MachineSettingsData
        {
            jackpotConfiguration = new JackpotConfiguration
            {
                hasQuickHitJackpot = true,
                quickHitJackpotConfig = new QuickHitJackpotConfiguration
                {
                    quickHitJackpots =
                    [
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_3, initialJackpot = 3000 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_4, initialJackpot = 4000 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_5, initialJackpot = 5000 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_6, initialJackpot = 6000 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_7, initialJackpot = 7000 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_8, initialJackpot = 8000 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_9, initialJackpot = 9000 },
                        new() { jackpotType = eJackpotType.GOLD, initialJackpot = 1 },
                    ],
                },
            },
        },
    };
}
