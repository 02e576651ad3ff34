using Frelvik.Game.Machines.Hud;

namespace Frelvik.Game.Machines;

/// <summary>What the stage tells the HUD's side panels: whether the bet qualifies for the jackpot, and the average bet a feature plays at.</summary>
public sealed partial class Machine
{
    /// <summary>How long the jackpot bar peeks after the bet's eligibility changed.</summary>
    public const float JACKPOT_ELIGIBILITY_PEEK_SECONDS = 5f;

    /// <summary>The HUD shows the average bet in place of the bet boxes while a feature asks for it, and the bet boxes otherwise.</summary>
    public void checkForAverageBet()
    {
        if (machineGUI is not { } gui || spinService is not { } service)
        {
            return;
        }

        if (service.shouldUseAverageBetNextSpin())
        {
            gui.onBetChangeFromSpinService(service.getAverageBetForNextSpin(), true);
        }
        else
        {
            gui.onBetChangeFromSpinService(0, false);
        }
    }

    // On a fixed jackpot that peeks or follows the bet and needs a minimum bet: the bar shows whether this bet qualifies.
    private void ShowJackpotEligibility(MachineGUI gui)
    {
        var settings = machineSettings;
        if (settings is null || settings.MINIMUM_BET_JACKPOT_ELIGIBILITY <= 1)
        {
            return;
        }

        var jackpot = settings.JACKPOT_CONFIGURATION;
        if (!jackpot.hasJackpot || jackpot.hasProgressiveJackpots || !(jackpot.shouldPeekJackpot || jackpot.hasBetDependentJackpot))
        {
            return;
        }

        gui.showJackpotEligibiltyBanner(JACKPOT_ELIGIBILITY_PEEK_SECONDS, getBet() >= settings.MINIMUM_BET_JACKPOT_ELIGIBILITY);
    }
}
