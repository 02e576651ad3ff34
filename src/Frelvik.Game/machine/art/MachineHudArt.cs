/*
 * Turns a list of button looks into atlas sprites. Build takes the looks from Looks, drops those
 * whose names the atlas already holds, makes sure the font has the caption glyphs, then draws and
 * bakes each remaining look in turn. Draw stacks the plates of one button from shadow to gloss,
 * Content adds the caption and symbol on top, and Grayed recolours the finished tree for a
 * disabled state. MachineHudTemplates runs Build at the start of each HUD it makes, so the name
 * check is what keeps later HUDs from baking again.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The HUD's button sprites, drawn once in code as shape trees and baked into named sprites of the
/// atlas group <see cref="GROUP"/>, under the names the HUD switches between ("…00" disabled,
/// "…01" enabled, "…02" pressed or selected). Call on the loop thread; a second call bakes nothing.
/// </summary>
public static partial class MachineHudArt
{
    public const string GROUP = "MachineHud";

    /// <summary>Bakes every HUD sprite not yet in the atlas; the names baked.</summary>
    public static IReadOnlyList<string> Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // ToList fixes the selection before any baking. Left lazy, the query would run again for
        // the return value, find the new names in the atlas and report nothing baked.
        var looks = Looks().Where(l => !engine.Atlas.Contains(l.Name)).ToList();
        if (looks.Count == 0)
        {
            return [];
        }

        // The glyphs have to be in the font library before the labels are baked, since the result
        // is a fixed image.
        FontLibrary.Shared.AddGlyphs(string.Concat(looks.Select(l => l.Caption)) + "0123456789");
        var holder = new SceneObject("HudArtBakes");
        holder.Add<BakeSources>();
        foreach (var look in looks)
        {
            var tree = Draw(holder, look);
            tree.SetActive(false);
            // The rectangle is centred on the origin because Draw builds round its parent's
            // centre, and one unit becomes one pixel. A 210 × 96 look gives a rectangle from
            // (-105, -48) and a 210 × 96 sprite.
            var rect = new RectangleF(-look.Size.X / 2f, -look.Size.Y / 2f, look.Size.X, look.Size.Y);
            engine.Atlas.Bake(look.Name, GROUP, tree, rect, (int)look.Size.X, (int)look.Size.Y);
        }

        return looks.Select(l => l.Name).ToList();
    }

    /// <summary>Draws one button's tree under <paramref name="parent"/>, centred on it.</summary>
    internal static SceneObject Draw(SceneObject parent, HudButtonLook look)
    {
        var root = new SceneObject(look.Name, parent);
        // Leaves a margin of 4 units on each side, enough for the shadow's drop of 3 to stay
        // inside the baked rectangle.
        var size = look.Size - new Vector2(8f, 8f);
        var kind = look.Round ? ShapeKind.Ellipse : ShapeKind.RoundedRectangle;
        // Half the height gives rectangles fully round ends. For a 210 × 96 look the size is 202 ×
        // 88 and the radius 44; the face is then 184 × 70 with radius 44 - 9 = 35, again half its
        // height.
        var radius = look.Round ? 0f : size.Y / 2f;
        if (look.Lit)
        {
            SceneArt.Feathered(root, "Halo", kind, size - new Vector2(14f, 14f), Lighter(look.Face, 0.5f).WithAlpha(0.9f), Vector3.Zero, 0, 10f).CornerRadius = radius;
        }

        Plate(root, "Shadow", kind, size, radius, Hex("#1a0b00").WithAlpha(0.55f), null, new Vector3(0f, -3f, 0f), 1);
        Plate(root, "Rim", kind, size - new Vector2(4f, 4f), radius, Hex("#fff1a8"), Hex("#a8620c"), Vector3.Zero, 2);
        Plate(root, "RimInner", kind, size - new Vector2(12f, 12f), radius - 4f, Hex("#7a3f05"), Hex("#ffd76a"), Vector3.Zero, 3);
        var face = size - new Vector2(18f, 18f);
        Plate(root, "Face", kind, face, radius - 9f, look.Face, look.FaceBottom, Vector3.Zero, 4);
        // The gloss is 0.42 of the face's height and is raised by 0.24 of it, so its top edge
        // reaches 0.45 and stays within the face's half height of 0.5.
        var glossSize = new Vector2(face.X * (look.Round ? 0.72f : 0.86f), face.Y * 0.42f);
        var gloss = Plate(root, "Gloss", kind, glossSize, glossSize.Y / 2f, Color.White.WithAlpha(0.42f), Color.White.WithAlpha(0.04f), new Vector3(0f, face.Y * 0.24f, 0f), 5);
        gloss.Feather = 2f;
        Content(root, look, face);
        // Must come after Content, because it recolours only the shapes and labels already in the
        // tree.
        if (look.Grayed)
        {
            Grayed(root);
        }

        return root;
    }

    private static void Content(SceneObject root, HudButtonLook look, Vector2 face)
    {
        var ink = Color.White;
        var glyphAt = Vector3.Zero;
        if (look.Caption.Length > 0)
        {
            // With a glyph, the caption moves right and its box narrows to make room. On a 184 ×
            // 70 face the caption box spans x from -26 to 68, while the 43-unit glyph is centred
            // at -53.5 and ends near -32. Without one, the caption is centred in a box 36 units
            // narrower than the face.
            var x = look.Glyph == HudGlyph.None ? 0f : face.Y * 0.3f;
            var caption = SceneArt.Label(root, "Caption", look.Caption, face.Y * 0.42f, ink, new Vector3(x, 0f, 0f), 8);
            caption.Box = new Vector2(face.X - (look.Glyph == HudGlyph.None ? 36f : face.Y + 20f), face.Y * 0.7f);
            caption.AutoSize = true;
            caption.OutlineWidth = 3f;
            caption.OutlineColor = Darker(look.FaceBottom, 0.55f);
            caption.Gradient = new TextGradient(Color.White, Color.White, Hex("#fff0b0"), Hex("#ffd24a"));
            glyphAt = new Vector3((-face.X / 2f) + (face.Y * 0.55f), 0f, 0f);
        }

        if (look.Glyph != HudGlyph.None)
        {
            var glyph = new SceneObject("Glyph", root) { LocalPosition = glyphAt, SortingOrder = 8 };
            DrawGlyph(glyph, look.Glyph, Math.Min(face.X, face.Y) * (look.Caption.Length > 0 ? 0.62f : 0.6f), Darker(look.FaceBottom, 0.6f));
            // Runs after DrawGlyph, since only existing children are lifted. The parts' orders of
            // 1 to 4 become 11 to 14, above the gloss at 5 and the caption at 8.
            RaiseOrder(glyph, 10);
        }
    }

    // Sorting orders are not relative to the parent: lift the glyph's parts above the face.
    private static void RaiseOrder(SceneObject node, int by)
    {
        foreach (var child in node.Children)
        {
            child.SortingOrder += by;
            RaiseOrder(child, by);
        }
    }

    private static ShapeView Plate(SceneObject parent, string name, ShapeKind kind, Vector2 size, float radius, Color top, Color? bottom, Vector3 at, int order)
    {
        var shape = SceneArt.Shape(parent, name, kind, size, top, at, order);
        // The clamp matters for round looks: their radius is 0, so the insets in Draw pass in -4
        // and -9. A null bottom colour leaves the plate without a gradient.
        shape.CornerRadius = Math.Max(0f, radius);
        shape.GradientBottom = bottom;
        return shape;
    }

    private static void Grayed(SceneObject tree)
    {
        foreach (var shape in tree.GetAllInChildren<ShapeView>(includeInactive: true))
        {
            shape.Color = SceneArt.Darker(SceneArt.Gray(shape.Color), 0.2f);
            // A missing gradient stays missing, so a flat shape does not gain one by being greyed.
            // Shapes are also darkened after greying, while labels are only greyed, which keeps
            // the text readable against its face.
            shape.GradientBottom = shape.GradientBottom is { } bottom ? SceneArt.Darker(SceneArt.Gray(bottom), 0.2f) : null;
        }

        foreach (var label in tree.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            label.Color = SceneArt.Gray(label.Color);
            label.OutlineColor = SceneArt.Gray(label.OutlineColor);
            label.Gradient = label.Gradient is { } g ? new TextGradient(SceneArt.Gray(g.TopLeft), SceneArt.Gray(g.TopRight), SceneArt.Gray(g.BottomLeft), SceneArt.Gray(g.BottomRight)) : null;
        }
    }

    private static Color Hex(string hex) => SceneArt.Hex(hex);

    private static Color Lighter(Color color, float amount) => SceneArt.Lighter(color, amount);

    private static Color Darker(Color color, float amount) => SceneArt.Darker(color, amount);
}
