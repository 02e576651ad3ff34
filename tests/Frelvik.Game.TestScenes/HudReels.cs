/*
 * Builds a static five-by-three reel window from shapes and sprites, as a backdrop for HUD scenes.
 * Build creates the frame, the columns and the cells, keeps the cells on the component, and ends
 * with Shuffle, which can be called again later to change the faces.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>A still reel window behind the HUD scene: five reels of three symbols that take new faces at each spin's result.</summary>
public sealed class HudReels : Component
{
    private readonly List<SpriteView> cells = [];
    private IReadOnlyList<string> faces = [];

    public static HudReels Build(SceneObject root, IReadOnlyList<string> faces)
    {
        // Sorting orders run from -50 for the frame through glass and reel strips to -47 for the
        // symbols, which keeps the layers in order and the whole window behind content at zero or
        // above.
        var window = new SceneObject("ReelWindow", root) { LocalPosition = new Vector3(0f, -10f, 0f), SortingOrder = -50 };
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1180f, 660f), CornerRadius = 36f, Color = Color.FromBytes(255, 226, 122), GradientBottom = Color.FromBytes(150, 80, 10) });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1150f, 630f), CornerRadius = 26f, Color = Color.FromBytes(30, 12, 56), GradientBottom = Color.FromBytes(12, 4, 26) });
        var reels = window.Add(new HudReels { faces = faces });
        for (var column = 0; column < 5; column++)
        {
            // Centres the columns on the window: x is -448, -224, 0, 224 and 448.
            var x = (column - 2) * 224f;
            new SceneObject($"Reel{column}", window) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = -48 }
                .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(212f, 606f), CornerRadius = 18f, Color = Color.FromBytes(250, 246, 255), GradientBottom = Color.FromBytes(196, 184, 226) });
            for (var row = 0; row < 3; row++)
            {
                // Row 0 is the top one: y is 200, 0 and -200.
                var cell = new SceneObject($"Cell{column}{row}", window) { LocalPosition = new Vector3(x, (1 - row) * 200f, 0f), SortingOrder = -47 };
                reels.cells.Add(cell.Add(new SpriteView { Size = new Vector2(190f, 190f) }));
            }
        }

        // Must follow the loops, since it only reaches cells already in the list.
        reels.Shuffle();
        return reels;
    }

    /// <summary>Every cell takes a new random face.</summary>
    public void Shuffle()
    {
        foreach (var cell in cells)
        {
            // Each cell draws independently, so faces can repeat; with an empty face list the
            // sprite name is left empty instead of indexing into nothing.
            cell.Sprite = faces.Count == 0 ? string.Empty : faces[Engine.Current.Random.Next(0, faces.Count)];
        }
    }
}
