using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// A path laid out on an object by its template: the world points it passes through, in order. It
/// moves nothing itself; a component on the same object builds a <see cref="TweenPath"/> from the
/// points (smooth or straight) and tweens along it.
/// </summary>
public sealed class TweenPathNodes : Component
{
    /// <summary>The path's points, world space.</summary>
    public List<Vector3> Nodes { get; set; } = [];
}
