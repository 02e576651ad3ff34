using System.Numerics;

namespace Frelvik.Platform.Core;

/// <summary>
/// An axis-aligned rectangle (minimum and maximum corner) used to clip a subtree: in an object's
/// local units on <see cref="SceneObject.LocalClip"/>, in world units on draw commands and in hit
/// tests. Edges count as inside.
/// </summary>
public readonly record struct ClipRect(Vector2 Min, Vector2 Max)
{
    /// <summary>A rectangle of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static ClipRect Centred(Vector2 centre, Vector2 size) => new(centre - (size / 2f), centre + (size / 2f));

    public Vector2 Size => Vector2.Max(Max - Min, Vector2.Zero);

    /// <summary>True when nothing can be inside (a clip by two rectangles that do not overlap).</summary>
    public bool IsEmpty => Max.X < Min.X || Max.Y < Min.Y;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The part both rectangles share (possibly empty).</summary>
    public ClipRect Intersect(ClipRect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The world-aligned bounds of this local rectangle transformed by <paramref name="world"/>.</summary>
    public ClipRect Transform(Matrix4x4 world)
    {
        var a = Vector2.Transform(Min, world);
        var b = Vector2.Transform(Max, world);
        var c = Vector2.Transform(new Vector2(Min.X, Max.Y), world);
        var d = Vector2.Transform(new Vector2(Max.X, Min.Y), world);
        return new ClipRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
