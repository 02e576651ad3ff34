using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The sibling race's mark on a lobby machine tile that counts for the running race: a gold pill with
/// a chequered flag and "RACE", its local placement at the tile's top left corner. A lobby makes one
/// per button of each race machine and shows it while the race display is active.
/// </summary>
public static class ActiveCompetitionIndication
{
    public const string PREFAB_NAME = "ActiveCompetitionIndication";

    private const int Order = 60;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(PREFAB_NAME, Build);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(PREFAB_NAME) { LocalPosition = new Vector3(-62f, 96f, -3f), SortingOrder = Order };
        SceneArt.Glow(root, new Vector2(170f, 80f), SceneArt.Hex("#ffd34d").WithAlpha(0.35f), Vector3.Zero, Order);
        SceneArt.Rounded(root, "Pill", new Vector2(124f, 42f), 21f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#c9820f"), Vector3.Zero, Order + 1);
        SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, new Vector2(124f, 42f), 3f, SceneArt.Hex("#7a3f00"), Vector3.Zero, Order + 2, 21f);
        Flag(root, new Vector3(-38f, 2f, -0.5f));
        var label = SceneArt.Label(root, "Label", "RACE", 24f, SceneArt.Hex("#4a1d00"), new Vector3(14f, 0f, -0.5f), Order + 3);
        label.OutlineWidth = 1.5f;
        label.OutlineColor = SceneArt.Hex("#fff3c0");
        SceneArt.Shine(root, new Vector2(90f, 10f), new Vector3(0f, 12f, -1f), Order + 4, 0.45f, 0f);
        return root;
    }

    // A chequered flag of four by three squares on a pole.
    private static void Flag(SceneObject parent, Vector3 at)
    {
        var flag = new SceneObject("Flag", parent) { LocalPosition = at, SortingOrder = Order + 3 };
        SceneArt.Line(flag, "Pole", new Vector2(-12f, -16f), new Vector2(-12f, 14f), 3f, SceneArt.Hex("#4a1d00"), Order + 3);
        const float cell = 6f;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var dark = (row + column) % 2 == 0;
                SceneArt.Shape(flag, "Cell" + row + column, ShapeKind.Rectangle, new Vector2(cell, cell), dark ? SceneArt.Hex("#1b1b1b") : Color.White,
                    new Vector3(-12f + (cell / 2f) + (column * cell), 11f - (row * cell), -0.2f), Order + 4);
            }
        }
    }
}
