using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// A free-spins look that trades its ordinary effect for its free-spins effect: backdrop and reel
/// board swap when set, and the effects trade places only when both are set.
/// </summary>
public abstract class EffectSwapBackgroundChanger : ReelsImageBackgroundChanger
{
    public SceneObject? normalSpinEffect { get; set; }

    public SceneObject? freeSpinEffect { get; set; }

    protected override void ChangeExtras() => ShowEffects(freeSpins: true);

    protected override void RestoreExtras() => ShowEffects(freeSpins: false);

    private void ShowEffects(bool freeSpins)
    {
        if (Scenery.AllSet(normalSpinEffect, freeSpinEffect))
        {
            Scenery.Show(normalSpinEffect, !freeSpins);
            Scenery.Show(freeSpinEffect, freeSpins);
        }
    }
}
