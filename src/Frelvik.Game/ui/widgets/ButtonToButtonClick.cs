/*
 * Passes a click on its own object's button to another button, which is read at click time and so
 * may be assigned after creation.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A click on its object's button clicks another button, optionally without that button's press effect.</summary>
public sealed class ButtonToButtonClick : Component
{
    public UiButton? remoteButtonToTrigger { get; set; }

    public bool disableTargetButtonTween { get; set; }

    protected override void OnCreated() => Object.Get<UiButton>()?.Clicked += _ => Trigger();

    private void Trigger()
    {
        if (remoteButtonToTrigger == null)
        {
            return;
        }

        // Kept so the target gets its own setting back after the simulated click, whichever value
        // it had.
        var effect = remoteButtonToTrigger.PressScaleEnabled;
        if (disableTargetButtonTween)
        {
            remoteButtonToTrigger.PressScaleEnabled = false;
        }

        remoteButtonToTrigger.SimulateClick();
        remoteButtonToTrigger.PressScaleEnabled = effect;
    }
}
