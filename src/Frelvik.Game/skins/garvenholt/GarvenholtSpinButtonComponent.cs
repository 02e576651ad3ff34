using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The Garvenholt look of the machine's spin button: while auto-spin shows, the button's sprite is
/// the one of the same name in the auto-spin set, otherwise the one in the regular set. A set is a
/// prefix of baked sprite names ("garvenholt_spin_auto_" + "face").
/// </summary>
public sealed class GarvenholtSpinButtonComponent : Component
{
    public string autospinCollection { get; set; } = string.Empty;

    public string regularCollection { get; set; } = string.Empty;

    /// <summary>The name the two sets share for the button's face.</summary>
    public string spriteName { get; set; } = string.Empty;

    public SpriteView? buttonSprite { get; private set; }

    public SpinButton? spinButton { get; private set; }

    protected override void OnStart()
    {
        spinButton = Object.Get<SpinButton>();
        buttonSprite = Object.GetInChildren<SpriteView>(includeInactive: true);
        if (spinButton != null)
        {
            spinButton.onShowAutoSpin = AutoSpinShown;
            spinButton.onStopAutoSpin = AutoSpinStopped;
        }
    }

    private void AutoSpinShown() => buttonSprite?.Sprite = autospinCollection + spriteName;

    private void AutoSpinStopped() => buttonSprite?.Sprite = regularCollection + spriteName;
}
