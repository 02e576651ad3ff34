using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// The back-key listener a screen template carries when the back key should do what one of its
/// buttons does (its close button, a dialog's cancelling answer): while the screen is the newest
/// one, the back key clicks <see cref="button"/> as a tap would. Nothing happens while the screen is
/// closing or the button is gone, inactive or disabled (a page that has not let the player go yet).
/// </summary>
public sealed class BackKeyButton : Component, IBackButtonListener
{
    /// <summary>The button the back key clicks.</summary>
    public UiButton? button { get; set; }

    /// <summary>Puts a listener on <paramref name="root"/> (the screen's object) that clicks <paramref name="target"/>.</summary>
    public static BackKeyButton On(SceneObject root, UiButton target)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(target);
        return root.Add(new BackKeyButton { button = target });
    }

    public void onBackButtonPress()
    {
        if (Object.Get<Screen>() is { isClosing: true } || button is not { IsAlive: true } target)
        {
            return;
        }

        target.SimulateClick();
    }
}
