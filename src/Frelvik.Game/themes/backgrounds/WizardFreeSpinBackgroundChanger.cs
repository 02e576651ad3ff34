using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// A stormy free-spins look: the backdrop and reel board swap, always; the background shakes and
/// <see cref="lightningEffectObject"/> shows while free spins run, and is hidden before the restore.
/// </summary>
public sealed class WizardFreeSpinBackgroundChanger : ReelsBackgroundChanger
{
    private Motion? shake;

    public SceneObject? lightningEffectObject { get; set; }

    protected override bool SwapsAlways => true;

    protected override void ChangeExtras()
    {
        shake = Scenery.Shake(Object, shake);
        Scenery.Show(lightningEffectObject, true);
    }

    protected override void RestoreExtras() => Scenery.Show(lightningEffectObject, false);
}
