using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

/// <summary>The machine's way to the level-up screen, which lives with the player's screens above it.</summary>
public static class LevelUpScreens
{
    public static ServiceSlot<ILevelUpScreenOpener> Slot { get; } = new("LevelUpScreens.Opener");

    /// <summary>
    /// Opens the level-up screen; <paramref name="onClose"/> is called once when it is done. With no
    /// opener installed, or no screen to show, it is logged and called at once.
    /// </summary>
    public static void Open(MachineSettings? machineSettings, MachineGUI? machineGUI, int newLevel, long bonusAmount, Action? onClose, bool isAutoSpin, bool isMinimized, Action<bool>? onMinimizedValueChanged, SceneObject? parent, bool disableNewBet)
    {
        var called = false;
        void CloseOnce()
        {
            if (!called)
            {
                called = true;
                onClose?.Invoke();
            }
        }

        var opened = false;
        if (Slot.ValueOrNull is { } opener)
        {
            try
            {
                opened = opener.Open(machineSettings, machineGUI, newLevel, bonusAmount, CloseOnce, isAutoSpin, isMinimized, onMinimizedValueChanged, parent, disableNewBet);
            }
            catch (Exception e)
            {
                LogManager.sharedManager.LogError("level-up screen failed to open: " + e.Message);
            }
        }
        else
        {
            LogManager.sharedManager.LogError("could not show the level-up screen for level " + newLevel + ": no opener is installed");
        }

        if (!opened)
        {
            CloseOnce();
        }
    }
}
