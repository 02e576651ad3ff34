using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>The remover at a path's end: an item entering its 2D trigger is destroyed.</summary>
public sealed class GemDestroyer : Component, ITriggerHandler2D
{
    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        if (overlap.Other.Get<GemObject>() is not null)
        {
            overlap.Other.Destroy();
        }
    }
}
