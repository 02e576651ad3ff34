using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>What the pickers share about the game they make: finding it in what they made, and clearing up after its screen.</summary>
internal static class PickedGame
{
    /// <summary>The game of a made template: on its root or below it (a template may wrap the game in an object of its own).</summary>
    public static AbstractBonus? BonusOf(SceneObject? made) =>
        made?.Get<AbstractBonus>() ?? made?.GetInChildren<AbstractBonus>(includeInactive: true);

    /// <summary>
    /// When the game's screen closes, <paramref name="onClosed"/> runs and the made root goes too
    /// when it only wraps the game: nobody else removes it, as the machine removes only what it made.
    /// </summary>
    public static void WhenClosed(SceneObject made, AbstractBonus bonus, Action? onClosed)
    {
        var screen = bonus.Object.Get<Screen>() ?? bonus.Object.GetInParents<Screen>() ?? made.GetInChildren<Screen>(includeInactive: true);
        if (screen == null)
        {
            return;
        }

        screen.onClose += _ =>
        {
            onClosed?.Invoke();
            if (made.IsAlive && !ReferenceEquals(made, screen.Object))
            {
                made.Destroy();
            }
        };
    }
}
