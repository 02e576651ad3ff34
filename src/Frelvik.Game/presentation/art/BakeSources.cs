using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// Holds the shape trees of pending bakes until the draw phase has collected them, then destroys
/// its object: the trees live for two frames (the bake is collected in the first draw after it is asked).
/// </summary>
internal sealed class BakeSources : Component
{
    private int updates;

    protected override void OnUpdate()
    {
        if (++updates >= 2)
        {
            Object.Destroy();
        }
    }
}
