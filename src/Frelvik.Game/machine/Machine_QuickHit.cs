using Frelvik.Game.Features.QuickHit;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Machines;

/// <summary>The quick-hit pots on the machine screen: the bar's binding, fed on opening, after each spin, on bet changes and after a won pot is shown.</summary>
public sealed partial class Machine
{
    /// <summary>The quick-hit pots' binding to the HUD's bar; none on other machines.</summary>
    public QuickHitJackpotMachineComponent? quickHitJackpots { get; private set; }

    // After the HUD has made the bar: the first visit writes the starting values, then the bar shows the bet's state.
    private void SetUpQuickHitJackpots()
    {
        var settings = machineSettings!;
        if (!settings.JACKPOT_CONFIGURATION.hasQuickHitJackpot || player is null)
        {
            return;
        }

        quickHitJackpots = new QuickHitJackpotMachineComponent(player, settings, Engine.Log) { jackpotMachineGUIObjet = machineGUI?.getJackpotGUI() };
        quickHitJackpots.setJackpotGUI();
        quickHitJackpots.setJackpots(getBet());
        quickHitJackpots.refreshJackpots(getBet());
    }

    private void RefreshQuickHitJackpots() => quickHitJackpots?.refreshJackpots(getBet());

    // Spin start: the pots have taken their slices; the bar climbs and its tooltips stay off until the spin ends.
    private void OnQuickHitSpin(long bet)
    {
        if (quickHitJackpots is null)
        {
            return;
        }

        machineGUI?.shouldEnableQuickHitTooltips(false);
        quickHitJackpots.updateOnSpin(bet);
    }

    private void OnQuickHitSpinEnded() => machineGUI?.shouldEnableQuickHitTooltips(true);

    // A won pot was reset while the spin was evaluated; the bar drops to it once the win is shown (or at once without a screen).
    private void OnQuickHitJackpotShown(JackpotWin jackpot) => quickHitJackpots?.setJackpotsOnJackpotWin(jackpot.JackpotType, getBet());
}
