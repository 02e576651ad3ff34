using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// A named line drawn in world space: one continuous polyline through its points with round
/// (welded) joins and a soft glow, on a scene object of its own. It stays on screen until it is
/// destroyed, alone or with a list. Main thread only.
/// </summary>
public sealed class VectorLine
{
    /// <summary>How far the glow reaches past the line's edge, as a share of its width.</summary>
    public const float GlowShare = 0.9f;

    private readonly Vector3[] points;

    /// <summary>A line at the world points, drawn from the object at the first point's depth.</summary>
    public VectorLine(string name, IReadOnlyList<Vector3> points, Color color, Material material, float width)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(material);
        this.points = [.. points];
        var depth = this.points.Length > 0 ? this.points[0].Z : 0f;
        Object = new SceneObject(name) { Position = new Vector3(0f, 0f, depth) };
        Shape = Object.Add(new ShapeView
        {
            Kind = ShapeKind.Polyline,
            Color = color,
            LineWidth = width,
            Feather = width * GlowShare,
            Join = LineJoin.Round,
            Cap = LineCap.Round,
            SharedMaterial = material,
        });
        foreach (var point in this.points)
        {
            Shape.Points.Add(new Vector2(point.X, point.Y));
        }
    }

    public string Name => Object.Name;

    /// <summary>The world points the line runs through, in order.</summary>
    public IReadOnlyList<Vector3> Points => points;

    public SceneObject Object { get; }

    /// <summary>The polyline that draws it.</summary>
    public ShapeView Shape { get; }

    public Color Color => Shape.Color;

    public float Width => Shape.LineWidth;

    public Material? Material => Shape.SharedMaterial;

    public bool IsAlive => Object.IsAlive && !Object.IsDestroyRequested;

    /// <summary>Removes the line (at the end of the frame).</summary>
    public void Destroy()
    {
        if (Object.IsAlive)
        {
            Object.Destroy();
        }
    }

    /// <summary>Removes every line of the list (empty entries are skipped); the list itself is left as it is.</summary>
    public static void Destroy(IEnumerable<VectorLine?> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        foreach (var line in lines)
        {
            line?.Destroy();
        }
    }
}
