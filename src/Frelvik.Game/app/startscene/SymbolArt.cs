/*
 * Builds the picture of one reel symbol from text glyphs, rounded plates, ellipses and lines.
 * SymbolTile calls Build once for each kind, hides the results and then switches the returned root
 * objects on and off, so a symbol's parts must hang under that root to appear and vanish together.
 * Seven, Star, Diamond and Heart are single outlined characters, while Bar and Cherries stack
 * several pieces whose sorting orders decide what covers what.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.StartScenes;

/// <summary>Draws each placeholder symbol from shapes and glyphs under a parent object, centred on it.</summary>
internal static class SymbolArt
{
    /// <summary>
    /// Works out at 10: the tile's face is at 8 and its rim at 9, so pieces from Order + 1 (11)
    /// upwards draw over both.
    /// </summary>
    private const int Order = SymbolTile.FaceOrder + 2;

    public static SceneObject Build(SceneObject parent, SymbolKind kind)
    {
        var root = new SceneObject(kind.ToString(), parent);
        // A kind without a case gets an empty root, so its tile would show a blank face; a new
        // SymbolKind needs a branch here.
        switch (kind)
        {
            case SymbolKind.Seven:
                Glyph(root, "7", 170f, "#ff2b3d", "#6b0010", new Vector3(0f, -6f, 0f));
                break;
            case SymbolKind.Bar:
                SceneArt.Rounded(root, "Plate", new Vector2(150f, 70f), 14f, SceneArt.Hex("#3a3a3a"), SceneArt.Hex("#0d0d0d"), order: Order + 1);
                var rim = SceneArt.Shape(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(150f, 70f), SceneArt.Hex("#ffd54a"), order: Order + 2);
                rim.CornerRadius = 14f;
                rim.Filled = false;
                rim.LineWidth = 5f;
                // Order + 3 lifts the text over the plate and rim, which Glyph's default of Order
                // + 1 would not.
                Glyph(root, "BAR", 52f, "#ffe680", "#000000", new Vector3(0f, 0f, 0f), Order + 3);
                break;
            case SymbolKind.Star:
                Glyph(root, "★", 160f, "#ffd21f", "#8a5a00", new Vector3(0f, 4f, 0f));
                break;
            case SymbolKind.Cherries:
                Cherries(root);
                break;
            case SymbolKind.Diamond:
                Glyph(root, "♦", 170f, "#38b6ff", "#003a66", new Vector3(0f, 0f, 0f));
                break;
            case SymbolKind.Heart:
                Glyph(root, "♥", 160f, "#ff4f9a", "#65002a", new Vector3(0f, 0f, 0f));
                break;
        }

        return root;
    }

    private static void Glyph(SceneObject root, string text, float size, string fill, string outline, Vector3 position, int order = Order + 1)
    {
        var label = SceneArt.Label(root, "Glyph", text, size, SceneArt.Hex(fill), position, order);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex(outline);
    }

    private static void Cherries(SceneObject root)
    {
        var stem = SceneArt.Hex("#2f8f2f");
        // Both stems meet at (12, 58). Their lower ends lie inside the berries, which draw later
        // at Order + 3 and hide them, so moving a berry means moving its stem.
        SceneArt.Line(root, "StemLeft", new Vector2(-30f, -20f), new Vector2(12f, 58f), 7f, stem, Order + 1);
        SceneArt.Line(root, "StemRight", new Vector2(34f, -30f), new Vector2(12f, 58f), 7f, stem, Order + 1);
        var leaf = SceneArt.Shape(root, "Leaf", ShapeKind.Ellipse, new Vector2(56f, 24f), SceneArt.Hex("#5fd35f"), new Vector3(34f, 58f, 0f), Order + 2);
        leaf.GradientBottom = SceneArt.Hex("#1f7a1f");
        leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        Berry(root, "BerryLeft", new Vector3(-32f, -34f, 0f));
        Berry(root, "BerryRight", new Vector3(34f, -44f, 0f));
    }

    private static void Berry(SceneObject root, string name, Vector3 at)
    {
        var berry = SceneArt.Shape(root, name, ShapeKind.Ellipse, new Vector2(62f, 62f), SceneArt.Hex("#ff4a4a"), at, Order + 3);
        berry.GradientBottom = SceneArt.Hex("#9e0012");
        // The shine is a sibling of the berry, not its child, so the berry's centre must be added:
        // for the left one, (-32, -34) + (-12, 14) = (-44, -20).
        SceneArt.Shape(root, name + "Shine", ShapeKind.Ellipse, new Vector2(16f, 11f), Color.White.WithAlpha(0.75f), at + new Vector3(-12f, 14f, 0f), Order + 4);
    }
}
