using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>Small builders for procedural art: shapes, strokes and labels on new child objects, and colour shading.</summary>
internal static partial class SceneArt
{
    public static ShapeView Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color color, Vector3 position = default, int order = 0)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        obj.LocalPosition = position;
        return obj.Add(new ShapeView { Kind = kind, Size = size, Color = color });
    }

    public static ShapeView Rounded(SceneObject parent, string name, Vector2 size, float radius, Color top, Color bottom, Vector3 position = default, int order = 0)
    {
        var shape = Shape(parent, name, ShapeKind.RoundedRectangle, size, top, position, order);
        shape.CornerRadius = radius;
        shape.GradientBottom = bottom;
        return shape;
    }

    /// <summary>An ellipse lit from the top left: <paramref name="light"/> at its centre fading to <paramref name="dark"/>.</summary>
    public static ShapeView Ball(SceneObject parent, string name, Vector2 size, Color light, Color dark, Vector3 position, int order)
    {
        var ball = Shape(parent, name, ShapeKind.Ellipse, size, light, position, order);
        ball.GradientBottom = dark;
        ball.Gradient = ShapeGradient.Radial;
        return ball;
    }

    /// <summary>A soft halo behind a motif.</summary>
    /// <remarks>The feather spreads past the size, so the halo is drawn smaller to fade out inside its cell.</remarks>
    public static ShapeView Glow(SceneObject parent, Vector2 size, Color color, Vector3 position, int order) =>
        Feathered(parent, "Glow", ShapeKind.Ellipse, size * 0.72f, color.WithAlpha(color.A * 0.75f), position, order, size.X * 0.22f);

    public static ShapeView Feathered(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color color, Vector3 position, int order, float feather)
    {
        var shape = Shape(parent, name, kind, size, color, position, order);
        shape.Feather = feather;
        return shape;
    }

    public static ShapeView Outline(SceneObject parent, string name, ShapeKind kind, Vector2 size, float width, Color color, Vector3 position, int order, float radius = 0f)
    {
        var shape = Shape(parent, name, kind, size, color, position, order);
        shape.Filled = false;
        shape.LineWidth = width;
        shape.CornerRadius = radius;
        return shape;
    }

    public static ShapeView Line(SceneObject parent, string name, Vector2 from, Vector2 to, float width, Color color, int order = 0)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        return obj.Add(new ShapeView { Kind = ShapeKind.Line, From = from, To = to, LineWidth = width, Color = color });
    }

    /// <summary>A round-capped stroke through <paramref name="points"/>.</summary>
    public static ShapeView Stroke(SceneObject parent, string name, IEnumerable<Vector2> points, float width, Color color, int order)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        var stroke = obj.Add(new ShapeView { Kind = ShapeKind.Polyline, LineWidth = width, Color = color, Join = LineJoin.Round, Cap = LineCap.Round });
        stroke.Points.AddRange(points);
        return stroke;
    }

    /// <summary>Points on an arc around <paramref name="centre"/>, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (counter-clockwise, 0 = right).</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, Vector2 radius, float fromDegrees, float toDegrees, int steps = 24)
    {
        for (var i = 0; i <= steps; i++)
        {
            var angle = float.DegreesToRadians(fromDegrees + ((toDegrees - fromDegrees) * i / steps));
            yield return centre + new Vector2(MathF.Cos(angle) * radius.X, MathF.Sin(angle) * radius.Y);
        }
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, Vector3 position = default, int order = 0, string font = "bold")
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        obj.LocalPosition = position;
        return obj.Add(new TextLabel { Text = text, FontSize = size, Color = color, Font = font, WordWrap = false });
    }

    /// <summary>A glyph lit from above: light at the top, <paramref name="color"/> below, with a dark outline and a drop shadow.</summary>
    public static TextLabel Glyph(SceneObject parent, string name, string text, float size, Color color, Vector3 position, int order, string font = "bold")
    {
        var shadow = Label(parent, name + "Shadow", text, size, Darker(color, 0.75f).WithAlpha(0.7f), position + new Vector3(5f, -7f, 0f), order, font);
        shadow.OutlineWidth = size * 0.045f;
        shadow.OutlineColor = shadow.Color;
        var glyph = Label(parent, name, text, size, Color.White, position, order + 1, font);
        glyph.Gradient = new TextGradient(Lighter(color, 0.55f), Lighter(color, 0.35f), color, Darker(color, 0.25f));
        glyph.OutlineWidth = size * 0.035f;
        glyph.OutlineColor = Darker(color, 0.6f);
        return glyph;
    }

    /// <summary>A white highlight: a small feathered ellipse, tilted.</summary>
    public static ShapeView Shine(SceneObject parent, Vector2 size, Vector3 position, int order, float alpha = 0.7f, float degrees = -30f)
    {
        var shine = Feathered(parent, "Shine", ShapeKind.Ellipse, size, Color.White.WithAlpha(alpha), position, order, MathF.Min(size.X, size.Y) * 0.35f);
        shine.Object.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return shine;
    }

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.White with { A = color.A }, amount);

    public static Color Darker(Color color, float amount) => Color.Lerp(color, Color.Black with { A = color.A }, amount);

    /// <summary>The colour's grey of the same brightness, dimmed a little (the grayed-out look).</summary>
    public static Color Gray(Color color)
    {
        var luma = ((0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B)) * 0.8f;
        return new Color(luma, luma, luma, color.A);
    }
}
