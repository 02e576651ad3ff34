using System.Numerics;

namespace Frelvik.Platform.Tweens;

/// <summary>A curve in space that a <see cref="PathProperty"/> moves a target along; immutable.</summary>
public abstract class TweenPath
{
    /// <summary>The point at <paramref name="t"/>: the start at 0, the end at 1.</summary>
    public abstract Vector3 PointAt(float t);
}
