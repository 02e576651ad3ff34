using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A free-spins look that swaps the backdrop and the reel board, always, and shakes the background as it changes.</summary>
public sealed class ZizezeradoFreeSpinBackgroundChanger : ReelsBackgroundChanger
{
    private Motion? shake;

    protected override bool SwapsAlways => true;

    protected override void ChangeExtras() => shake = Scenery.Shake(Object, shake);
}
