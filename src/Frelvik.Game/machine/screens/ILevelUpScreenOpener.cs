using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

/// <summary>Opens the level-up screen that the player's screens supply; installed by the app in <see cref="LevelUpScreens.Slot"/>.</summary>
public interface ILevelUpScreenOpener
{
    /// <summary>Opens the screen of the machine tag; false when it could not be shown (the caller then goes on).</summary>
    bool Open(string tag, int newLevel, long bonusAmount, bool isAutoSpin, SceneObject? parent, Action onClose);
}
