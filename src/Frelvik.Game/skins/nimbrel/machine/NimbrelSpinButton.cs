using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Nimbrel.Machines;

/// <summary>
/// The Nimbrel spin button: the base button whose face shows "Bt_spin-auto" while auto-spin shows
/// and "Bt_spin01" otherwise; disabled it shows "Bt_spin00" with its texts at half alpha.
/// </summary>
public sealed class NimbrelSpinButton : SpinButton
{
    public const string AUTO_SPRITE = "Bt_spin-auto";

    /// <summary>The button's face sprite.</summary>
    public SpriteView? m_BtnSprite { get; set; }

    public override void ShowAutoSpin()
    {
        base.ShowAutoSpin();
        Face(AUTO_SPRITE);
    }

    public override void StopAutoSpin()
    {
        base.StopAutoSpin();
        Face(ENABLED_SPRITE);
    }

    /// <summary>Disabled: no presses, the disabled face, its texts at half alpha.</summary>
    public override void disableButton()
    {
        Tools.disableButton(UIButton, null);
        Face(DISABLED_SPRITE);
    }

    /// <summary>Enabled: presses again, the auto-spin face while auto-spin shows, else the regular one, its texts opaque.</summary>
    public override void enableButton()
    {
        if (UIButton is null)
        {
            return;
        }

        UIButton.Enabled = true;
        Face(isAutoSpinShown ? AUTO_SPRITE : ENABLED_SPRITE);
        foreach (var text in UIButton.Object.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            text.Color = text.Color.WithAlpha(1f);
        }
    }

    // The face is a named sprite of the atlas, or of the sprite's own collection when it has one.
    private void Face(string sprite)
    {
        if (m_BtnSprite is not { } face)
        {
            return;
        }

        if (face.Collection is null || !face.SetSprite(sprite))
        {
            face.Sprite = sprite;
        }
    }
}
