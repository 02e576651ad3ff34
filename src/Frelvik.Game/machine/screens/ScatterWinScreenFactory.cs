using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

// least form: the full free-spins screens add the machine's own art and the start button's sparkle
/// <summary>Opens the free-spins screen of a machine, template "ScatterWinScreen" of its tag.</summary>
public static class ScatterWinScreenFactory
{
    public const string TEMPLATE = "ScatterWinScreen";

    /// <summary>Shows the free spins the scatter won; <paramref name="onComplete"/> is called once when the screen is done, or at once when it cannot be shown.</summary>
    public static WinPanel? Create(MachineSettings? settings, ScatterWin? win, object? dataPack, SceneObject? parent, Action? onComplete, bool isAutoSpin)
    {
        _ = dataPack;
        var spins = win?.getWinAmount() ?? 0;
        var panel = WinScreens.Open(TEMPLATE, settings?.machineTag ?? string.Empty, parent, "FREE SPINS", spins, isAutoSpin, onComplete, "+");
        return panel;
    }
}
