using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

/// <summary>Opens the level-up screen that the player's screens supply; installed by the app in <see cref="LevelUpScreens.Slot"/>.</summary>
public interface ILevelUpScreenOpener
{
    /// <summary>
    /// Opens the machine's screen for <paramref name="newLevel"/>; <paramref name="onClose"/> is called once
    /// when the screen is done (at once when it cannot be shown). False when nothing was shown.
    /// </summary>
    bool Open(MachineSettings? machineSettings, MachineGUI? machineGUI, int newLevel, long bonusAmount, Action onClose, bool isAutoSpin, bool isMinimized, Action<bool>? onMinimizedValueChanged, SceneObject? parent, bool disableNewBet);
}
