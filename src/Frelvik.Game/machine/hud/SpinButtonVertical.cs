using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The vertical HUD's spin button: a release asks for a spin at once; no hold timer, no toggle, no auto-spin look.</summary>
public sealed class SpinButtonVertical : SpinButton
{
    public override void SetButtonState(string text) => headTextComponent?.Text = text;

    public override void ShowAutoSpin()
    {
    }

    public override void StopAutoSpin()
    {
    }

    protected override void RegisterButtonEvents() => UIButton?.Released += OnReleased;

    protected override void UnregisterButtonEvents() => UIButton?.Released -= OnReleased;

    protected override void spinPressed() => onSpin?.Invoke(e_spinSpeed);

    private void OnReleased(UiButton button) => spinPressed();
}
