namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The product's spin button: it writes no captions, so it neither takes caption texts nor measures
/// their positions; the auto-spin look is only the mark. While auto-spin runs the HUD keeps it
/// enabled with "Bt_spin02" so that it stays pressable as the stop control.
/// </summary>
public sealed class SpinButtonFrelvik : SpinButton
{
    public override void ShowAutoSpin() => isAutoSpinShown = true;

    public override void StopAutoSpin() => isAutoSpinShown = false;

    public override void updateTextualPositions()
    {
    }

    public override void SetButtonState(string text)
    {
    }

    protected override void OnCreated()
    {
        e_spinSpeed = Presentation.Animation.SPIN_SPEED_SETTINGS.DEFAULT;
        RegisterButtonEvents();
    }

    protected override void OnStart()
    {
    }
}
