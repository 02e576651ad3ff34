using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.Medusa.Themes;

public static partial class MedusaTemplates
{
    /// <summary>The board the machine's stage places, named as the features that move the reels look for it.</summary>
    public const string BOARD_TEMPLATE = "MedusaTrailBoard";

    /// <summary>The board's sprite, by the name the features that move the reels look for.</summary>
    public const string BOARD = "bg_board";

    /// <summary>The board's child that holds the reels.</summary>
    public const string REELS_PARENT = "SymbolsCollection";

    /// <summary>The reels' scale on the board, leaving the trail its room above them.</summary>
    public const float REELS_SCALE = 0.7f;

    /// <summary>
    /// The temple board the reels stand on: a marble plinth in a gold frame with serpent corners round
    /// the reels' cabinet, its sprite "bg_board" holding the machine's reels under "SymbolsCollection" (when the machine's
    /// reels template is registered; otherwise the machine places its reels itself).
    /// </summary>
    public static SceneObject Board(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var board = new SceneObject(BOARD) { SortingOrder = -10 };
        board.Add(new SpriteView { Size = new Vector2(1f, 1f), Tint = Color.White.WithAlpha(0f) });
        // The plinth frames the reels' cabinet (850 × 602 at the reels' scale, its centre 21 above
        // the board's) with a marble border of 45 at the sides; above and below it reaches as far as
        // the cabinet, under the trail and the HUD's bottom bar, so no empty marble shows beside it.
        var plinth = new Vector2(940f, 604f);
        var centre = new Vector3(0f, 21f, 0f);
        SceneArt.Feathered(board, "Shadow", ShapeKind.RoundedRectangle, plinth + new Vector2(80f, 60f), Night.WithAlpha(0.45f), centre + new Vector3(0f, -14f, 0f), -10, 40f).CornerRadius = 40f;
        SceneArt.Rounded(board, "Frame", plinth, 34f, SceneArt.Lighter(Gold, 0.2f), GoldDeep, centre, -9);
        SceneArt.Rounded(board, "Marble", plinth - new Vector2(22f, 22f), 28f, Marble, MarbleShade, centre, -8);
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var corner = new SceneObject("Serpent", board) { LocalPosition = centre + new Vector3(x * ((plinth.X / 2f) - 20f), y * ((plinth.Y / 2f) - 20f), -0.5f), SortingOrder = -7 };
            SceneArt.Ball(corner, "Coil", new Vector2(54f, 54f), SceneArt.Lighter(Serpent, 0.2f), SerpentDeep, Vector3.Zero, -7);
            SceneArt.Ball(corner, "Eye", new Vector2(12f, 12f), SceneArt.Hex("#fff59d"), Gold, new Vector3(x * 8f, y * 8f, 0f), -6);
        }

        var reels = new SceneObject(REELS_PARENT, board) { LocalScale = new Vector3(REELS_SCALE, REELS_SCALE, 1f) };
        if (engine.Templates.Contains(ReelTemplates.REELS_TEMPLATE, TAG))
        {
            engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, TAG, reels);
        }

        return board;
    }
}
