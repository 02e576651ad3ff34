namespace Frelvik.Platform.Core;

/// <summary>
/// Clipping: an object may carry a rectangle in its own local units; it and its descendants are
/// then drawn only inside that rectangle and hit only inside it. The rectangle follows the object's
/// transform as world-aligned bounds (a rotated clip clips to its bounding box). Nested clips intersect.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>This subtree's clip rectangle in local units, or null for none.</summary>
    public ClipRect? LocalClip { get; set; }

    /// <summary>
    /// The world rectangle this object is clipped to: the intersection of its own and every
    /// ancestor's clip, or null when none of them clips.
    /// </summary>
    public ClipRect? WorldClip
    {
        get
        {
            ClipRect? clip = null;
            for (var node = this; node is not null; node = node.parent)
            {
                if (node.LocalClip is { } local)
                {
                    var world = local.Transform(node.WorldMatrix);
                    clip = clip is { } inner ? inner.Intersect(world) : world;
                }
            }

            return clip;
        }
    }
}
