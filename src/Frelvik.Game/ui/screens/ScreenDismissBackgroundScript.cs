using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// A tap on a screen's background closes it, or does what another button does (optionally without
/// that button's press effect). The fields are read at each tap, so they may be set after the
/// component was added.
/// </summary>
public sealed class ScreenDismissBackgroundScript : Component
{
    private UiButton? dismiss;

    /// <summary>The tappable background; setting it moves the tap handler to the new button.</summary>
    public UiButton? dismissButton
    {
        get => dismiss;
        set
        {
            if (ReferenceEquals(dismiss, value))
            {
                return;
            }

            dismiss?.Clicked -= OnDismissClicked;
            dismiss = value;
            dismiss?.Clicked += OnDismissClicked;
        }
    }

    public UiButton? buttonToTrigger { get; set; }

    public bool shouldDisableTweenForTargetButton { get; set; } = true;

    public Screen? screenToClose { get; set; }

    protected override void OnDestroyed() => dismissButton = null;

    private void OnDismissClicked(UiButton _)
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
    }
}
