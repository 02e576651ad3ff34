using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The HUD's way back to the lobby and its auto-spin as a display that stands over them sees them:
/// the more-games (back) button, a press of it, the machine's auto-spin and the coin shower from a
/// point into the balance.
/// </summary>
public interface IMachineBackControls
{
    /// <summary>The HUD's more-games (back) button object; none when the HUD has none.</summary>
    SceneObject? MoreGamesButtonObject { get; }

    /// <summary>Presses the more-games (back) button as a tap does: the machine is left.</summary>
    void PressMoreGames();

    /// <summary>Whether the machine's auto-spin is on.</summary>
    bool IsAutoSpinOn { get; }

    /// <summary>Ends auto-spin as the spin button's stop does.</summary>
    void StopAutoSpin();

    /// <summary>Coins fly from <paramref name="source"/> into the balance; <paramref name="onComplete"/> once they are in (at once without the product's HUD extension).</summary>
    IEnumerator RunCoinShoot(long coins, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag);
}
