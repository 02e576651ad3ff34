using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The machine's view of a testers' debug menu on its screen: the machine tells it when a bonus
/// opens and ends. Builds without the debug tools have none.
/// </summary>
public interface IMachineDebugMenu
{
    /// <summary>The screen of the bonus running now; set when a bonus opens.</summary>
    SceneObject? bonusScreen { get; set; }

    /// <summary>Shows the skip-bonus button while a bonus runs, hides it otherwise.</summary>
    void SkipBonusButtonState(bool isActive);

    /// <summary>Shows or hides the button that folds the menu away (hidden while a bonus runs).</summary>
    void hideMenuState(bool isActive);

    /// <summary>
    /// Asked when a won bonus is about to show: the bonus game the tester picked for it, taken
    /// (the pick is used once), or null to play the machine's own.
    /// </summary>
    string? TakeBonusPick();
}
