using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// A per-object nudge of the casino world's depth order (<see cref="DepthSortSpriteOrder"/>):
/// <see cref="offset"/> is added to the object's depth value, and an object tagged
/// <see cref="DepthSortSpriteOrder.TRANSFORM_IGNORE"/> with <see cref="inheritParentOrderLayer"/>
/// takes its parent's order plus <see cref="offset"/> (a glow kept just above the sprite it sits on).
/// Authored data; it does nothing by itself.
/// </summary>
public sealed class FixedTransformOffset : Component
{
    /// <summary>Added to the depth value (or to the parent's order for an exempt object).</summary>
    public float offset { get; set; }

    /// <summary>An exempt object takes its parent's order plus <see cref="offset"/>.</summary>
    public bool inheritParentOrderLayer { get; set; }
}
