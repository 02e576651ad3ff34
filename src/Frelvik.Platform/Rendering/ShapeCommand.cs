using System.Numerics;

namespace Frelvik.Platform.Rendering;

public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
    Line,

    /// <summary>A stroke through <see cref="ShapeCommand.Points"/>, open or closed, with joins, caps and a glow.</summary>
    Polyline,
}

/// <summary>A filled or outlined shape centred on the local origin, optionally with a gradient and a soft edge.</summary>
public sealed class ShapeCommand : DrawCommand
{
    public ShapeKind Kind { get; set; }

    /// <summary>Width and height in local units (for a line: unused).</summary>
    public Vector2 Size { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the fill fades from <see cref="Color"/> to this along <see cref="Gradient"/>.</summary>
    public Color? GradientBottom { get; set; }

    public ShapeGradient Gradient { get; set; } = ShapeGradient.Vertical;

    public float CornerRadius { get; set; }

    public bool Filled { get; set; } = true;

    /// <summary>Outline or line width in local units.</summary>
    public float LineWidth { get; set; } = 1f;

    /// <summary>Width in local units over which the edge fades out (0: a crisp, anti-aliased edge).</summary>
    public float Feather { get; set; }

    /// <summary>Line end points in local units.</summary>
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    /// <summary>A polyline's points in local units (this command's own list, refilled each frame).</summary>
    public List<Vector2> Points { get; private set; } = [];

    /// <summary>Whether a polyline joins its last point back to its first (then it has no caps).</summary>
    public bool Closed { get; set; }

    public LineJoin Join { get; set; } = LineJoin.Miter;

    public LineCap Cap { get; set; } = LineCap.Butt;

    /// <summary>The longest miter tip, in half widths from the corner, before a corner is bevelled.</summary>
    public float MiterLimit { get; set; } = ShapeView.DefaultMiterLimit;

    internal override DrawCommand Copy()
    {
        var copy = (ShapeCommand)base.Copy();
        copy.Points = [.. Points];
        return copy;
    }
}
