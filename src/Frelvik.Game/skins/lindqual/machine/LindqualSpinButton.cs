using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Lindqual.Machines;

/// <summary>
/// The Lindqual spin button: it shows its state by its sprite alone ("Bt_spin01" for SPIN,
/// "Bt_spin02" for STOP); its caption, hint and their places stay as they are, any other state
/// changes nothing, and enabling only enables (disabling keeps the HUD's grey "Bt_spin00").
/// </summary>
public sealed class LindqualSpinButton : SpinButton
{
    /// <summary>The button's face; the first sprite on the button's object when not set.</summary>
    public SpriteView? m_Sprite { get; set; }

    public override void SetButtonState(string text)
    {
        var sprite = text switch
        {
            SPIN => ENABLED_SPRITE,
            STOP => STOP_SPRITE,
            _ => null,
        };
        if (sprite != null && Face() is { } face)
        {
            face.Sprite = sprite;
        }
    }

    public override void enableButton() => UIButton?.Enabled = true;

    private SpriteView? Face() => m_Sprite ??= Object.GetInChildren<SpriteView>(includeInactive: true);
}
