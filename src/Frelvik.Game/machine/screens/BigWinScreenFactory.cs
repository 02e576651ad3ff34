using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

/// <summary>Makes the big-win screen of a machine.</summary>
public static class BigWinScreenFactory
{
    /// <summary>The screen for the win; the amount comes as a single float, as the win records hold it, and is shown rounded.</summary>
    public static IBigWinScreen Create(MachineSettings? settings, BIG_WIN_TYPE bigWinType, float winAmount, SceneObject? parent, long totalBet, bool isAutoSpin)
    {
        var amount = float.IsFinite(winAmount) && winAmount > 0 ? (long)Math.Round((double)winAmount) : 0L;
        return new BigWinScreen(settings?.machineTag ?? string.Empty, bigWinType, amount, parent, totalBet, isAutoSpin);
    }
}
