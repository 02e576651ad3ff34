using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Dancing;

/// <summary>A dancer on the screen: the reel it stands on, its object and whether it came in free spins.</summary>
public sealed class DancingWild(int reelIndex, SceneObject obj, bool isFreeSpin)
{
    public int reelIndex { get; set; } = reelIndex;

    public SceneObject obj { get; } = obj;

    public bool isFreeSpin { get; } = isFreeSpin;
}
