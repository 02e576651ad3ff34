using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// Switches a HUD button on or off showing the named sprite: through its <see cref="ExtendedButton"/>
/// when it has one (else the toolkit's enable and disable), and its <see cref="ButtonColorTween"/>
/// shows the matching tint. A missing button is skipped.
/// </summary>
public static class HudButtons
{
    public static void Set(UiButton? button, bool enabled, string sprite)
    {
        if (button is null)
        {
            return;
        }

        if (button.Object.Get<ExtendedButton>() is { } extended)
        {
            if (enabled)
            {
                extended.enabledSpriteName = sprite;
            }
            else
            {
                extended.disabledSpriteName = sprite;
            }

            extended.setEnabled(enabled, changeSprite: true);
        }
        else if (enabled)
        {
            Tools.enableButton(button, sprite);
        }
        else
        {
            Tools.disableButton(button, sprite);
        }

        button.Object.Get<ButtonColorTween>()?.setEnable(enabled);
    }

    /// <summary>Input on or off with no change of sprite (the reels-area button).</summary>
    public static void SetInput(UiButton? button, bool enabled) => button?.Enabled = enabled;
}
