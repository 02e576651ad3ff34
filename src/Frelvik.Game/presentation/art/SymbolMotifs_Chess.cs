using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    private static readonly Color BoardLight = SceneArt.Hex("#F3E5C8");
    private static readonly Color BoardDark = SceneArt.Hex("#5D4037");

    // A lacquered chess piece standing on a gilt plinth faced with board squares: the piece is the
    // glyph (filled chess figures of the plain face), lit from the top with a drop shadow and a
    // highlight, over a soft halo in its colour.
    private static void ChessPiece(SceneObject root, Color colour, string piece)
    {
        SceneArt.Glow(root, new Vector2(184f, 184f), colour.WithAlpha(0.5f), new Vector3(0f, 8f, 0f), BaseOrder);
        SceneArt.Feathered(root, "FloorShadow", ShapeKind.Ellipse, new Vector2(150f, 26f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -80f, 0f), BaseOrder + 1, 10f);
        Plinth(root, new Vector3(0f, -70f, 0f), BaseOrder + 2);
        var at = new Vector3(0f, 16f, 0f);
        var back = SceneArt.Label(root, "PieceEdge", piece, 186f, SceneArt.Darker(colour, 0.8f).WithAlpha(0.85f), at + new Vector3(5f, -7f, 0f), BaseOrder + 6, FontLibrary.DefaultFont);
        back.OutlineWidth = 8f;
        back.OutlineColor = back.Color;
        var body = SceneArt.Label(root, "Piece", piece, 186f, Color.White, at, BaseOrder + 7, FontLibrary.DefaultFont);
        body.Gradient = new TextGradient(SceneArt.Lighter(colour, 0.55f), SceneArt.Lighter(colour, 0.25f), colour, SceneArt.Darker(colour, 0.45f));
        body.OutlineWidth = 5f;
        body.OutlineColor = SceneArt.Darker(colour, 0.65f);
        SceneArt.Shine(root, new Vector2(16f, 44f), new Vector3(-20f, 36f, 0f), BaseOrder + 9, 0.6f, -12f);
        Sparkle(root, new Vector3(54f, 62f, 0f), 30f, BaseOrder + 10);
    }

    // A gilt plinth whose front shows a row of board squares.
    private static void Plinth(SceneObject root, Vector3 at, int order)
    {
        SceneArt.Rounded(root, "Plinth", new Vector2(150f, 30f), 8f, SceneArt.Lighter(Gold, 0.35f), DeepGold, at, order);
        const int squares = 6;
        const float side = 20f;
        for (var i = 0; i < squares; i++)
        {
            var x = (i - ((squares - 1) / 2f)) * side;
            SceneArt.Shape(root, "Square", ShapeKind.Rectangle, new Vector2(side, 14f), i % 2 == 0 ? BoardLight : BoardDark, at + new Vector3(x, -1f, 0f), order + 1);
        }

        SceneArt.Outline(root, "PlinthEdge", ShapeKind.RoundedRectangle, new Vector2(150f, 30f), 3f, SceneArt.Darker(DeepGold, 0.4f), at, order + 2, 8f);
        SceneArt.Shine(root, new Vector2(90f, 6f), at + new Vector3(-10f, 11f, 0f), order + 3, 0.6f, 0f);
    }
}
