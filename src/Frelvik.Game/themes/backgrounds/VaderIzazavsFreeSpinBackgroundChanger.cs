namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A free-spins look that swaps the backdrop and the reel board, always, and nothing more.</summary>
public sealed class VaderIzazavsFreeSpinBackgroundChanger : ReelsBackgroundChanger
{
    protected override bool SwapsAlways => true;
}
