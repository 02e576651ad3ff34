using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>A procedural shape on an object: rectangle, rounded rectangle, ellipse, line or polyline.</summary>
public sealed class ShapeView : Renderable
{
    public const float DefaultMiterLimit = 4f;

    private ShapeCommand command = new();
    private List<Vector2> points = [];

    public ShapeKind Kind { get; set; } = ShapeKind.Rectangle;

    public Vector2 Size { get; set; } = new(100f, 100f);

    public Color Color { get; set; } = Color.White;

    public Color? GradientBottom { get; set; }

    public ShapeGradient Gradient { get; set; } = ShapeGradient.Vertical;

    public float CornerRadius { get; set; }

    public bool Filled { get; set; } = true;

    public float LineWidth { get; set; } = 1f;

    public float Feather { get; set; }

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    /// <summary>A polyline's points in local units; <see cref="LineWidth"/> is its width and <see cref="Feather"/> its glow.</summary>
    public List<Vector2> Points => points;

    public bool Closed { get; set; }

    public LineJoin Join { get; set; } = LineJoin.Miter;

    public LineCap Cap { get; set; } = LineCap.Butt;

    public float MiterLimit { get; set; } = DefaultMiterLimit;

    protected override void Collect(DrawList list)
    {
        command.Kind = Kind;
        command.Size = Size;
        command.Color = Color;
        command.GradientBottom = GradientBottom;
        command.Gradient = Gradient;
        command.CornerRadius = CornerRadius;
        command.Filled = Filled;
        command.LineWidth = LineWidth;
        command.Feather = Feather;
        command.From = From;
        command.To = To;
        command.Closed = Closed;
        command.Join = Join;
        command.Cap = Cap;
        command.MiterLimit = MiterLimit;
        command.Points.Clear();
        if (Kind == ShapeKind.Polyline)
        {
            for (var i = 0; i < Points.Count; i++)
            {
                command.Points.Add(Points[i]);
            }
        }

        list.Add(command, this);
    }

    /// <summary>A copy draws with its own command and keeps its own points, never the original's.</summary>
    protected override void OnCloned(Core.Component original)
    {
        base.OnCloned(original);
        command = new ShapeCommand();
        points = [.. ((ShapeView)original).points];
    }
}
