using Frelvik.Game.Machines.Hud;

namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the collectors hub: its bet-multiplier ladder on the HUD, fed by every counted spin; the app installs it in <see cref="MachinePorts.Rewards"/>.</summary>
public interface IMachineRewards
{
    /// <summary>The machine started: the HUD shows the ladder's bar when the collectors are on.</summary>
    void InitHud(MachineGUI gui);

    /// <summary>
    /// A counted spin of <paramref name="totalBet"/> (bet per line × the machine's lines) started;
    /// never a free spin of the spin service. The ladder climbs and the HUD's bar follows.
    /// </summary>
    void OnCountedSpin(MachineGUI gui, long totalBet);

    /// <summary>The counted spin just fed was given up unstored (the disk refused it): the ladder reads its stored state back.</summary>
    void CountedSpinGivenUp()
    {
    }
}
