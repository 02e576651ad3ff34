using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors.Art;

namespace Frelvik.Game.MachineHub.Rewards;

/// <summary>
/// The machine's road to the collectors hub: at the machine's start a HUD without a bar of its own
/// gets the built-in bet-multiplier bar and shows the current step; each counted spin climbs the
/// ladder and the bar follows. Nothing while the collectors are off.
/// </summary>
public sealed class MachineRewardsRoad : IMachineRewards
{
    /// <summary>
    /// Where the built-in bar stands on the HUD: in the gap between the left side panel and the reels,
    /// above the bet buttons (at the screen's edge the side panel hid it and its plate sat on the gamble button).
    /// </summary>
    public static readonly Vector3 BarPosition = new(-545f, -250f, -1f);

    public void InitHud(MachineGUI gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (!CollectorsManager.IsEnabled())
        {
            return;
        }

        if (gui.m_collectorsBetMultiplierView is null)
        {
            gui.SetCollectorsView(CollectorsBarArt.BetMultiplierBar(gui.Object, BarPosition, 400));
        }

        gui.InitCollectorsBetMultiplier(CollectorsManager.GetCurrentBetMultiplier());
    }

    public void OnCountedSpin(MachineGUI gui, long totalBet)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (!CollectorsManager.IsEnabled())
        {
            return;
        }

        gui.OnCollectorsBetMultiplierChanged(CollectorsManager.OnBetMultiplierProgressChanged(totalBet));
    }

    public void CountedSpinGivenUp() => CollectorsManager.ReadBackBetMultiplier();
}
