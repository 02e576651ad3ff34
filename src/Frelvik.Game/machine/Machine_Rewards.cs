using Frelvik.Game.Machines.Ports;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Machines;

// The collectors hub's ladder: the HUD's bar at the start, and every counted spin feeds it (a free
// spin of the spin service feeds nothing); the bar's tooltip button is off while the reels spin.
public sealed partial class Machine
{
    partial void StartRewards()
    {
        if (MachinePorts.Rewards.ValueOrNull is { } rewards && machineGUI is { } gui)
        {
            rewards.InitHud(gui);
        }
    }

    private void OnRewardsSpin(ISpinResult spinResult, long bet)
    {
        machineGUI?.m_collectorsBetMultiplierView?.SetButtonEnabled(false);
        if (spinResult is SpinResultBase { isFreeSpin: true } || MachinePorts.Rewards.ValueOrNull is not { } rewards || machineGUI is not { } gui)
        {
            return;
        }

        rewards.OnCountedSpin(gui, bet * getLines());
    }

    private void OnRewardsSpinEnd() => machineGUI?.m_collectorsBetMultiplierView?.SetButtonEnabled(true);
}
