/*
 * Shows the level a player must reach before the progressive jackpots open, and closes itself when
 * the button is clicked. The component looks up its screen and label once, on creation or on the
 * first SetLevelToUnlock, whichever comes first.
 */
using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Progressive;

/// <summary>Opened instead of the information screen while the player's level cannot bet even the bronze pot: names the level needed.</summary>
public sealed class ProgressiveJackpotsLockScreen : Component
{
    public const string TEMPLATE = "ProgressiveJackpotsLockedScreen";

    public UiButton? closeButton;
    public SceneObject? textObject;

    /// <summary>
    /// Keeps a second Resolve from subscribing the close handler twice. closeButton and textObject
    /// must therefore be assigned before the first call, as later assignments are not picked up.
    /// </summary>
    private bool resolved;

    public Screen? myScreen { get; private set; }

    public TextLabel? lockText { get; private set; }

    protected override void OnCreated() => Resolve();

    public void SetLevelToUnlock(int level)
    {
        Resolve();
        lockText?.Text = "TO ENJOY PROGRESSIVE JACKPOT ELIGIBILITY, " + "\n" + "A MINIMAL LEVEL OF " + level.ToString(CultureInfo.InvariantCulture) + " IS REQUIRED";
    }

    private void Resolve()
    {
        if (resolved)
        {
            return;
        }

        resolved = true;

        myScreen = Object.Get<Screen>();
        closeButton?.Clicked += _ => HandleOnClick();
        lockText = textObject?.Get<TextLabel>() ?? textObject?.GetInChildren<TextLabel>(includeInactive: true);
    }

    public void HandleOnClick()
    {
        // Without a Screen on the same object there is nothing to close, so the object destroys
        // itself.
        if (myScreen is not null)
        {
            myScreen.Close(static () => { });
        }
        else
        {
            Object.Destroy();
        }
    }
}
