using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Screens;

/// <summary>A tap on a screen's background closes it, or does what another button does (optionally without that button's press effect).</summary>
public sealed class ScreenDismissBackgroundScript : Component
{
    public UiButton? dismissButton { get; set; }

    public UiButton? buttonToTrigger { get; set; }

    public bool shouldDisableTweenForTargetButton { get; set; } = true;

    public Screen? screenToClose { get; set; }

    protected override void OnCreated() => dismissButton?.Clicked += _ =>
    {
        if (buttonToTrigger == null)
        {
            screenToClose?.Close();
            return;
        }

        var effect = buttonToTrigger.PressScaleEnabled;
        if (shouldDisableTweenForTargetButton)
        {
            buttonToTrigger.PressScaleEnabled = false;
        }

        buttonToTrigger.SimulateClick();
        buttonToTrigger.PressScaleEnabled = effect;
    };
}
