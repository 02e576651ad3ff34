/*
 * Builds small interface pieces in code out of scene objects, shapes and text, with colours shared
 * as static fields. Each builder makes a new object under the given parent, adds its layers and
 * hands it back with no behaviour attached. Layers are stacked by local z, where a smaller z lies
 * nearer the viewer, so a glow has a positive z and rims, highlights and labels have negative
 * ones.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The toolkit's casino palette and small procedural building blocks: panels with rims and glows, gold buttons, labels.</summary>
public static class ToolkitArt
{
    /// <summary>
    /// PanelTop and PanelBottom are what Panel falls back to when a caller passes null for either
    /// end of the gradient.
    /// </summary>
    public static readonly Color PanelTop = Color.FromBytes(104, 40, 156);
    public static readonly Color PanelBottom = Color.FromBytes(34, 10, 66);
    public static readonly Color Gold = Color.FromBytes(255, 210, 72);
    public static readonly Color DeepGold = Color.FromBytes(206, 112, 18);
    /// <summary>
    /// Dark text colour for gold surfaces, used by Pill for its label.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(70, 24, 0);
    /// <summary>
    /// The fourth byte is the alpha: 70 of 255, about 27% opaque, so the glow stays faint.
    /// </summary>
    public static readonly Color Glow = Color.FromBytes(255, 170, 60, 70);

    /// <summary>A rounded gradient panel with a gold rim and a soft glow behind it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector3 position, Color? top = null, Color? bottom = null)
    {
        var panel = new SceneObject(name, parent) { LocalPosition = position };
        var glow = new SceneObject("Glow", panel) { LocalPosition = new Vector3(0, 0, 0.5f) };
        // The glow is 60 units larger in each direction, so it shows 30 units past the panel on
        // each side.
        glow.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size + new Vector2(60, 60), CornerRadius = 60, Color = Glow, Feather = 40 });
        panel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 36, Color = top ?? PanelTop, GradientBottom = bottom ?? PanelBottom });
        var rim = new SceneObject("Rim", panel) { LocalPosition = new Vector3(0, 0, -0.1f) };
        // Not filled: only a 6-unit outline is drawn, so the panel's own gradient stays visible
        // through the rim's middle.
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 36, Color = Gold, GradientBottom = DeepGold, Filled = false, LineWidth = 6 });
        return panel;
    }

    /// <summary>A text label on its own child object.</summary>
    public static TextLabel Label(SceneObject parent, string name, string text, float size, Vector3 position, Color? color = null, Vector2 box = default)
    {
        // The text sits on its own object so that it can be moved, found by name or sorted apart
        // from its parent.
        var holder = new SceneObject(name, parent) { LocalPosition = position };
        return holder.Add(new TextLabel { Text = text, FontSize = size, Color = color ?? Color.White, Box = box, OutlineWidth = 2, OutlineColor = Color.FromBytes(30, 6, 40) });
    }

    /// <summary>A gold pill with a highlight, a collider and a "Label" child; the caller adds the button behaviour.</summary>
    public static SceneObject Pill(SceneObject parent, string name, string text, Vector2 size, Vector3 position)
    {
        var pill = new SceneObject(name, parent) { LocalPosition = position };
        // A radius of half the height makes the ends full half-circles: a 300 by 100 pill gets a
        // radius of 50.
        pill.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = size.Y / 2, Color = Gold, GradientBottom = DeepGold });
        pill.Add(new Frelvik.Platform.Input.BoxCollider { Size = size });
        var shine = new SceneObject("Shine", pill) { LocalPosition = new Vector3(0, size.Y * 0.22f, -0.1f) };
        // The highlight scales with the pill: at 300 by 100 it is 270 by 36, centred 22 above the
        // middle, so its top edge at 40 stays below the pill's at 50. The width must exceed 30 or
        // nothing is left for it.
        shine.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(size.X - 30, size.Y * 0.36f), CornerRadius = size.Y * 0.18f, Color = new Color(1, 1, 1, 0.35f) });
        var label = new SceneObject("Label", pill) { LocalPosition = new Vector3(0, 0, -0.2f) };
        label.Add(new TextLabel { Text = text, FontSize = size.Y * 0.42f, Color = Ink });
        return pill;
    }
}
