using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The pay-table screen's value boxes, registered under bare names for the machines' "InfoScreen"
/// templates: a dark plaque beside a symbol's picture with the line lengths in gold on the left and
/// the pays, written into its "values" text, on the right.
/// </summary>
public static class PayTableTemplates
{
    public const string FOUR_LINES = "PayTableValuesFourLines";
    public const string THREE_LINES = "PayTableValuesThreeLines";

    // Above the screen's panel and slots (600 … 610).
    private const int Order = 612;
    private const float LineHeight = 34f;

    /// <summary>Registers both boxes; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(FOUR_LINES, () => Build(FOUR_LINES, 4));
        engine.Templates.Register(THREE_LINES, () => Build(THREE_LINES, 3));
    }

    private static SceneObject Build(string name, int lines)
    {
        // Placed to the right of the slot's picture; the slot keeps this local placement.
        var root = new SceneObject(name) { LocalPosition = new Vector3(150f, 0f, 0f), SortingOrder = Order };
        var height = (lines * LineHeight) + 26f;
        SceneArt.Rounded(root, "Plaque", new Vector2(150f, height), 18f, SceneArt.Hex("#2b1458"), SceneArt.Hex("#12072a"), Vector3.Zero, Order);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(150f, height), 3f, SceneArt.Hex("#c99a2e"), Vector3.Zero, Order + 1, 18f);
        var counts = SceneArt.Label(root, "counts", string.Join('\n', Enumerable.Range(0, lines).Select(i => (5 - i) + "x")), 28f, SceneArt.Hex("#ffd257"), new Vector3(-40f, 0f, 0f), Order + 2);
        var values = SceneArt.Label(root, FrelvikSlotsInfoScreen.VALUES_OBJECT, string.Empty, 28f, Color.White, new Vector3(26f, 0f, 0f), Order + 2);
        values.Box = new Vector2(84f, height - 10f);
        values.Alignment = TextAlignment.Right;
        return root;
    }
}
