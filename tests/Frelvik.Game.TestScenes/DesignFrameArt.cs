using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine layout the camera scenes show inside their device frames: a 1920 × 1080 design
/// frame with a gold rim and a gem on each edge (so a crop shows) and a five-reel window.
/// </summary>
internal static class DesignFrameArt
{
    public static readonly Vector2 Size = new(1920f, 1080f);

    private static readonly Color[] Gems = [ScenePalette.Ruby, ScenePalette.Emerald, ScenePalette.Sapphire, ScenePalette.Gold, ScenePalette.Violet];

    /// <summary>Builds the layout centred on world (<paramref name="x"/>, 0).</summary>
    public static SceneObject Build(SceneObject root, string name, float x)
    {
        var frame = new SceneObject(name, root) { LocalPosition = new Vector3(x, 0f, 0f) };
        Piece(frame, "Backdrop", Vector2.Zero, -20, new ShapeView { Size = Size, Color = ScenePalette.Violet.WithAlpha(0.9f), GradientBottom = ScenePalette.PanelDark });
        // The outline is 1904 × 1064, so a 16-wide line centred on it reaches just to the frame's
        // edge.
        Piece(frame, "Rim", Vector2.Zero, -10, new ShapeView { Size = Size - new Vector2(16f), Filled = false, LineWidth = 16f, Color = ScenePalette.Gold });
        foreach (var edge in new[] { new Vector2(-1f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(0f, -1f) })
        {
            // Gem centres lie 70 inside the edges, at x ±890 or y ±470. With a radius of 35, a
            // crop of more than 35 starts to cut them.
            Piece(frame, "EdgeGem", edge * ((Size / 2f) - new Vector2(70f)), -9, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(70f), Color = Color.White, GradientBottom = ScenePalette.Ruby, Gradient = ShapeGradient.Radial });
        }

        Piece(frame, "ReelWindow", Vector2.Zero, -8, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1180f, 640f), CornerRadius = 36f, Color = ScenePalette.PanelDark, GradientBottom = Color.Black });
        for (var reel = 0; reel < 5; reel++)
        {
            for (var row = 0; row < 3; row++)
            {
                // Centres run from x -448 to 448, and row 0 is the top one at y 200. The 200 × 180
                // cells leave gaps of 24 across and 20 down.
                var at = new Vector2((reel - 2) * 224f, (1 - row) * 200f);
                Piece(frame, "Cell", at, -7, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(200f, 180f), CornerRadius = 24f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
                // Reel 1 takes gems 2, 3, 4 and reel 2 wraps round to 4, 0, 1. Stepping by two
                // across and one down keeps touching cells in a row or column different.
                var gem = Gems[((reel * 2) + row) % Gems.Length];
                Piece(frame, "Gem", at, -6, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(120f, 120f), Color = Color.White, GradientBottom = gem, Gradient = ShapeGradient.Radial });
            }
        }

        return frame;
    }

    private static void Piece(SceneObject parent, string name, Vector2 at, int order, Renderable view)
    {
        var piece = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = order };
        piece.Add(view);
    }
}
