using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The average-bet box: on machines that have one it takes the bet and total-bet boxes' place while the spin service plays at an average bet.</summary>
public partial class MachineGUI
{
    public SceneObject? averageBetBox { get; set; }

    /// <summary>After a spin: on, the box shows <paramref name="newBet"/> in place of the bet boxes; off, the bet boxes come back.</summary>
    public void onBetChangeFromSpinService(long newBet, bool setAverageBetOn)
    {
        if (machineSettings?.data.hasAverageBetBox != true || averageBetBox is null)
        {
            return;
        }

        if (setAverageBetOn)
        {
            averageBetBox.GetInChildren<TextLabel>(includeInactive: true)?.Text = Tools.getNumericFormatString(newBet);
        }

        TotalBetAmountBox?.SetActive(!setAverageBetOn);
        BetAmountBox?.SetActive(!setAverageBetOn);
        averageBetBox.SetActive(setAverageBetOn);
    }
}
