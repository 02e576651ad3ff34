/*
 * Turns one call into one new child object carrying a single shape or text component, so scene
 * code can lay out art without repeating the set-up. The component is returned rather than the
 * object, so callers go on to set outline, feather or gradient on it. Rounded builds on Shape,
 * while Hex turns the callers' colour strings into colours.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.StartScenes;

/// <summary>Small builders for the procedural art of the placeholder scenes: shapes and labels on new child objects.</summary>
internal static class SceneArt
{
    public static ShapeView Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color color, Vector3 position = default, int order = 0)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        obj.LocalPosition = position;
        return obj.Add(new ShapeView { Kind = kind, Size = size, Color = color });
    }

    public static ShapeView Rounded(SceneObject parent, string name, Vector2 size, float radius, Color top, Color bottom, Vector3 position = default, int order = 0)
    {
        // The top colour goes in as the shape's plain colour; the radius and lower colour are
        // added afterwards.
        var shape = Shape(parent, name, ShapeKind.RoundedRectangle, size, top, position, order);
        shape.CornerRadius = radius;
        shape.GradientBottom = bottom;
        return shape;
    }

    public static ShapeView Line(SceneObject parent, string name, Vector2 from, Vector2 to, float width, Color color, int order = 0)
    {
        // No position is set, so the two end points alone place the line.
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        return obj.Add(new ShapeView { Kind = ShapeKind.Line, From = from, To = to, LineWidth = width, Color = color });
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, Vector3 position = default, int order = 0, string font = "bold")
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        obj.LocalPosition = position;
        return obj.Add(new TextLabel { Text = text, FontSize = size, Color = color, Font = font });
    }

    /// <summary>
    /// Text that does not parse gives white instead of an exception.
    /// </summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;
}
