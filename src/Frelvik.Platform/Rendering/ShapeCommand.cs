using System.Numerics;

namespace Frelvik.Platform.Rendering;

public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
    Line,
}

/// <summary>A filled or outlined shape centred on the local origin, optionally with a vertical gradient.</summary>
public sealed class ShapeCommand : DrawCommand
{
    public ShapeKind Kind { get; set; }

    /// <summary>Width and height in local units (for a line: unused).</summary>
    public Vector2 Size { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the fill fades from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? GradientBottom { get; set; }

    public float CornerRadius { get; set; }

    public bool Filled { get; set; } = true;

    public float LineWidth { get; set; } = 1f;

    /// <summary>Line end points in local units.</summary>
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }
}
