/*
 * Draws fruits, a bunch of grapes and glyph plaques as stacks of simple shapes placed under the
 * given root object. Each method lays a soft glow at BaseOrder, then adds bodies, edges, details
 * and highlights at offsets above it, so the offset and not the place of the call sets what covers
 * what. Fruit chooses proportions and skin detail by kind, while Plaque chooses its outline by
 * motif; Fruit and Grapes share LeafGreen. Nothing is returned: the shapes left under root are the
 * whole result.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    private static readonly Color LeafGreen = SceneArt.Hex("#46B04A");

    /// <summary>A round fruit: "lemon" wide with pointed ends, "plum" tall, "melon" striped, anything else round with a dimpled skin.</summary>
    private static void Fruit(SceneObject root, Color colour, string kind)
    {
        var size = kind switch
        {
            "lemon" => new Vector2(168f, 118f),
            "plum" => new Vector2(124f, 150f),
            "melon" => new Vector2(176f, 136f),
            _ => new Vector2(148f, 148f),
        };
        // The body centre sits 10 below the origin to leave room for stem and leaf. The stripes
        // and dimples below repeat that 10 as a literal, so they must be changed along with it.
        var at = new Vector3(0f, -10f, 0f);
        SceneArt.Glow(root, size + new Vector2(20f, 20f), colour.WithAlpha(0.35f), at, BaseOrder);
        if (kind == "lemon")
        {
            // The tips lie one layer under the skin. The skin ends at x = 84 and a tip reaches 80
            // + 15 = 95, so only a nub of about 11 shows at either end.
            foreach (var x in new[] { -80f, 80f })
            {
                SceneArt.Ball(root, "Tip", new Vector2(30f, 26f), colour, SceneArt.Darker(colour, 0.4f), at + new Vector3(x, 0f, 0f), BaseOrder + 1);
            }
        }

        SceneArt.Ball(root, "Skin", size, SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.45f), at, BaseOrder + 2);
        SceneArt.Outline(root, "SkinEdge", ShapeKind.Ellipse, size, 3f, SceneArt.Darker(colour, 0.65f), at, BaseOrder + 3);
        if (kind == "melon")
        {
            for (var i = -2; i <= 2; i++)
            {
                var x = i * 30f;
                // Ellipse equation for the stripe's half height: 88 is half the melon's width, and
                // 62 stays 6 inside its half height of 68. For x = 60 this gives about 45, for x =
                // 0 the full 62. The Max keeps the root from turning into NaN if a stripe is ever
                // moved past 88.
                var half = MathF.Sqrt(Math.Max(0f, 1f - (x * x / (88f * 88f)))) * 62f;
                SceneArt.Stroke(root, "Stripe", [new(x * 0.8f, -10f - half), new(x, -10f), new(x * 0.8f, -10f + half)], 9f, SceneArt.Darker(colour, 0.5f).WithAlpha(0.8f), BaseOrder + 4);
            }
        }
        else if (kind != "lemon" && kind != "plum")
        {
            foreach (var (x, y) in new[] { (-30f, -30f), (24f, -44f), (36f, 10f), (-6f, 8f), (-40f, 20f) })
            {
                SceneArt.Shape(root, "Dimple", ShapeKind.Ellipse, new Vector2(7f, 7f), SceneArt.Darker(colour, 0.3f).WithAlpha(0.6f), new Vector3(x, y - 10f, 0f), BaseOrder + 4);
            }
        }

        // Stem and leaf are placed from size.Y, so they follow the top of whichever fruit was
        // chosen. The round fruit tops out at 64, and its stem runs from about 62 up to 90.
        SceneArt.Line(root, "Stem", new Vector2(0f, size.Y * 0.42f), new Vector2(6f, (size.Y * 0.5f) + 16f), 7f, SceneArt.Hex("#6B4A22"), BaseOrder + 5);
        var leaf = SceneArt.Ball(root, "Leaf", new Vector2(58f, 24f), SceneArt.Lighter(LeafGreen, 0.35f), SceneArt.Darker(LeafGreen, 0.4f), new Vector3(30f, (size.Y * 0.5f) + 6f, 0f), BaseOrder + 6);
        leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        SceneArt.Shine(root, new Vector2(size.X * 0.26f, size.Y * 0.12f), at + new Vector3(-size.X * 0.2f, size.Y * 0.22f, 0f), BaseOrder + 7, 0.7f);
    }

    private static void Grapes(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(170f, 180f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Line(root, "Stem", new Vector2(0f, 54f), new Vector2(10f, 84f), 7f, SceneArt.Hex("#6B4A22"), BaseOrder + 1);
        var leaf = SceneArt.Ball(root, "Leaf", new Vector2(70f, 34f), SceneArt.Lighter(LeafGreen, 0.35f), SceneArt.Darker(LeafGreen, 0.4f), new Vector3(-34f, 70f, 0f), BaseOrder + 1);
        leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        var rows = new[] { (3, 40f), (3, 8f), (2, -24f), (1, -56f) };
        // Runs on through all the rows, so a later grape overlaps an earlier one.
        var order = BaseOrder + 2;
        foreach (var (count, y) in rows)
        {
            for (var i = 0; i < count; i++)
            {
                // Centres the row on x = 0: three grapes land at -42, 0 and 42, two at -21 and 21,
                // one at 0. The step of 42 is less than the grape's 46, so neighbours overlap
                // slightly.
                var x = (i - ((count - 1) / 2f)) * 42f;
                SceneArt.Ball(root, "Grape", new Vector2(46f, 46f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.55f), new Vector3(x, y, 0f), order);
                SceneArt.Shine(root, new Vector2(12f, 8f), new Vector3(x - 9f, y + 10f, 0f), order + 1, 0.75f);
                // Two layers are used per grape, one for the ball and one for its highlight. A
                // step of 1 would put the highlight on the same layer as the next grape.
                order += 2;
            }
        }
    }

    /// <summary>A plaque (round, shield or diamond) in the kind's colour with a lit glyph in the middle.</summary>
    private static void Plaque(SceneObject root, SymbolMotif motif, Color colour, string glyph)
    {
        // The diamond is a rounded square turned by 45 degrees; a motif other than Shield or
        // Lozenge gets the round plaque.
        var (kind, size, radius, degrees) = motif switch
        {
            SymbolMotif.Shield => (ShapeKind.RoundedRectangle, new Vector2(150f, 164f), 40f, 0f),
            SymbolMotif.Lozenge => (ShapeKind.RoundedRectangle, new Vector2(122f, 122f), 18f, 45f),
            _ => (ShapeKind.Ellipse, new Vector2(164f, 164f), 0f, 0f),
        };
        SceneArt.Glow(root, new Vector2(184f, 184f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        var rim = SceneArt.Shape(root, "Rim", kind, size + new Vector2(14f, 14f), Gold, Vector3.Zero, BaseOrder + 1);
        // The rim is 7 wider than the face on each side, and its corners are widened by 6 to keep
        // the gold border nearly even round the bends.
        rim.CornerRadius = radius + 6f;
        rim.GradientBottom = DeepGold;
        var face = SceneArt.Shape(root, "Face", kind, size, SceneArt.Lighter(colour, 0.3f), Vector3.Zero, BaseOrder + 2);
        face.CornerRadius = radius;
        face.GradientBottom = SceneArt.Darker(colour, 0.55f);
        // Both parts must get the same turn, or the rim would no longer frame the face.
        rim.Object.LocalEulerAngles = face.Object.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var text = glyph.Length > 0 ? glyph : "?";
        // Chess figures and crosses fill little of their em, so they are set larger.
        var fontSize = text.Length > 1 && !char.IsSurrogate(text[0]) ? 64f : text[0] is >= '♔' and <= '♟' or '✠' ? 132f : 100f;
        var label = SceneArt.Glyph(root, "Glyph", text, fontSize, SceneArt.Lighter(colour, 0.75f), new Vector3(0f, -2f, 0f), BaseOrder + 3);
        label.OutlineColor = SceneArt.Darker(colour, 0.75f);
        SceneArt.Shine(root, new Vector2(60f, 20f), new Vector3(-24f, 46f, 0f), BaseOrder + 6, 0.45f, -20f);
    }
}
