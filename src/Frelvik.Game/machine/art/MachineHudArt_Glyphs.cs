/*
 * Draws the symbol of a HUD button from a few primitives. DrawGlyph picks the parts for a symbol
 * and scales them from one size value, so a symbol keeps its proportions on any button. Bar, Dot
 * and Strokes each lay a wider edge shape at order 1 under a light fill at order 2. Those orders
 * are local numbering: Content calls RaiseOrder afterwards to lift the parts above the button's
 * face.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Art;

/// <summary>The drawn symbols of the HUD buttons: white strokes and shapes with a dark edge under them.</summary>
public static partial class MachineHudArt
{
    private static void DrawGlyph(SceneObject at, HudGlyph glyph, float size, Color edge)
    {
        var half = size / 2f;
        var width = size * 0.2f;
        switch (glyph)
        {
            case HudGlyph.Plus:
                // The crossing bars join cleanly because both edges lie at order 1 and both fills
                // at order 2, so neither edge cuts across the other bar's fill.
                Bar(at, new Vector2(size, width), edge);
                Bar(at, new Vector2(width, size), edge);
                break;
            case HudGlyph.Minus:
                Bar(at, new Vector2(size, width), edge);
                break;
            case HudGlyph.Stop:
                Bar(at, new Vector2(size * 0.8f, size * 0.8f), edge, size * 0.12f);
                break;
            case HudGlyph.Info:
                // The dot spans 0.19 to 0.43 of the size above the centre and the stem ends at
                // 0.15, leaving a gap of 0.04 between the two fills.
                Dot(at, size * 0.24f, new Vector2(0f, half * 0.62f), edge);
                Bar(at, new Vector2(width, size * 0.55f), edge, width / 2f, new Vector2(0f, -half * 0.25f));
                break;
            case HudGlyph.Back:
                Strokes(at, [new Vector2(half * 0.35f, half * 0.8f), new Vector2(-half * 0.45f, 0f), new Vector2(half * 0.35f, -half * 0.8f)], width, edge);
                break;
            case HudGlyph.Loop:
                // The arc sweeps 270 degrees, from 200 to 470. Since 470 - 360 = 110, the arrow
                // head is placed at 110 degrees on the same radius; change the end angle or the
                // radius in both calls together.
                Strokes(at, SceneArt.Arc(Vector2.Zero, new Vector2(half * 0.8f), 200f, 470f, 20).ToList(), width * 0.8f, edge);
                Arrow(at, new Vector2(half * 0.8f * MathF.Cos(float.DegreesToRadians(110f)), half * 0.8f * MathF.Sin(float.DegreesToRadians(110f))), size * 0.34f, edge);
                break;
            case HudGlyph.Gear:
                for (var i = 0; i < 8; i++)
                {
                    var tooth = new SceneObject("Tooth", at) { LocalEulerAngles = new Vector3(0f, 0f, i * 45f) };
                    // Each bar runs through the centre and is 0.95 of the size long, so beyond the
                    // 0.74 disc only its ends show as teeth.
                    Bar(tooth, new Vector2(size * 0.22f, size * 0.95f), edge, size * 0.05f);
                }

                Dot(at, size * 0.74f, Vector2.Zero, edge);
                // The hole is a disc painted at order 4, not a cut-out, and its colour is fixed
                // here, so it does not follow the button's face colour.
                SceneArt.Shape(at, "Hole", ShapeKind.Ellipse, new Vector2(size * 0.3f), Hex("#5a2d78"), Vector3.Zero, 4);
                break;
            case HudGlyph.Coin:
                // The coin brings its own colours and ignores the edge colour passed in.
                SceneArt.Ball(at, "CoinEdge", new Vector2(size), Hex("#fff3b0"), Hex("#b86b0a"), Vector3.Zero, 1);
                SceneArt.Ball(at, "CoinFace", new Vector2(size * 0.76f), Hex("#ffe27a"), Hex("#d98c12"), Vector3.Zero, 2);
                var mark = SceneArt.Label(at, "CoinMark", "$", size * 0.62f, Hex("#9a5200"), new Vector3(0f, 2f, 0f), 3);
                mark.OutlineWidth = 1.5f;
                mark.OutlineColor = Hex("#fff0b0");
                break;
            case HudGlyph.None:
            default:
                break;
        }
    }

    private static void Bar(SceneObject parent, Vector2 size, Color edge, float radius = -1f, Vector2 at = default)
    {
        // A negative radius, the default, means round ends: half the shorter side. A 40 × 10 bar
        // gets radius 5, and its edge is 46 × 16 with radius 8, which keeps the border even round
        // the corners. The 2-unit drop then shows 5 units of edge below the bar and 1 above.
        var r = radius < 0f ? Math.Min(size.X, size.Y) / 2f : radius;
        var under = SceneArt.Shape(parent, "BarEdge", ShapeKind.RoundedRectangle, size + new Vector2(6f, 6f), edge, new Vector3(at, 0f) + new Vector3(0f, -2f, 0f), 1);
        under.CornerRadius = r + 3f;
        var bar = SceneArt.Rounded(parent, "Bar", size, r, Color.White, Hex("#ffe9a8"), new Vector3(at, 0f), 2);
        bar.CornerRadius = r;
    }

    private static void Dot(SceneObject parent, float size, Vector2 at, Color edge)
    {
        SceneArt.Shape(parent, "DotEdge", ShapeKind.Ellipse, new Vector2(size + 6f), edge, new Vector3(at, 0f) + new Vector3(0f, -2f, 0f), 1);
        SceneArt.Ball(parent, "Dot", new Vector2(size), Color.White, Hex("#ffe9a8"), new Vector3(at, 0f), 2);
    }

    private static void Strokes(SceneObject parent, List<Vector2> points, float width, Color edge)
    {
        // The extra width of 6 and the shift of 2 match those in Bar and Dot, so all symbols carry
        // the same border; change them together.
        SceneArt.Stroke(parent, "StrokeEdge", points.Select(p => p + new Vector2(0f, -2f)), width + 6f, edge, 1);
        SceneArt.Stroke(parent, "Stroke", points, width, Color.White, 2);
    }

    // A chevron at the end of the loop, pointing along it.
    private static void Arrow(SceneObject parent, Vector2 tip, float size, Color edge)
    {
        // The strokes are children of the head, so its position and rotation carry fill and edge
        // along together.
        var head = new SceneObject("ArrowHead", parent) { LocalPosition = new Vector3(tip, 0f), LocalEulerAngles = new Vector3(0f, 0f, 20f) };
        Strokes(head, [new Vector2(-size * 0.5f, size * 0.35f), new Vector2(0f, -size * 0.2f), new Vector2(size * 0.5f, size * 0.35f)], size * 0.34f, edge);
    }
}
