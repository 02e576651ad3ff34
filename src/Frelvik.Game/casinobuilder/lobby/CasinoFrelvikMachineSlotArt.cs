using System.Numerics;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino floor slot's pictures, drawn in code and baked once into <see cref="GROUP"/>: the
/// free floor (a dashed gold ring on dark carpet round a plus), the occupied floor (a lit
/// pedestal), the needs-download mark (a blue badge with a down arrow) and the machine context
/// screen's card. Loop thread only.
/// </summary>
public static class CasinoFrelvikMachineSlotArt
{
    public const string GROUP = "CasinoFrelvikMachineSlot";

    /// <summary>The floor sprites' common start; the slot adds "machine" or "empty".</summary>
    public const string FLOOR_PREFIX = "casino_machine_slot_floor_";
    public const string DOWNLOAD_MARK = "casino_machine_slot_download";
    public const string CARD = "casino_machine_context_card";

    public static readonly Vector2 FloorSize = new(240f, 130f);
    public static readonly Vector2 MarkSize = new(64f, 64f);
    public static readonly Vector2 CardSize = new(560f, 520f);

    public static readonly Color Gold = CasinoBuilderMachineArt.Gold;
    public static readonly Color DeepGold = CasinoBuilderMachineArt.DeepGold;

    /// <summary>Bakes every picture the atlas does not hold yet.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = new List<(string, Vector2, Action<SceneObject>)>
        {
            (FLOOR_PREFIX + CasinoFrelvikMachineSlot.EMPTY_FLOOR, FloorSize, DrawEmptyFloor),
            (FLOOR_PREFIX + CasinoFrelvikMachineSlot.MACHINE_FLOOR, FloorSize, DrawMachineFloor),
            (DOWNLOAD_MARK, MarkSize, DrawDownloadMark),
            (CARD, CardSize, DrawCard),
        };
        SpriteBakes.Bake(engine, GROUP, "CasinoFrelvikMachineSlotBakes", jobs, string.Empty);
    }

    // A free slot: a dark carpet oval, a dashed gold ring and a glowing plus in its middle.
    private static void DrawEmptyFloor(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, FloorSize - new Vector2(6f, 6f), new Color(0f, 0f, 0f, 0.4f), new Vector3(0f, -4f, 0f), 0, 12f);
        SceneArt.Shape(root, "Carpet", ShapeKind.Ellipse, FloorSize - new Vector2(24f, 24f), SceneArt.Hex("#3a0c1e"), Vector3.Zero, 1).GradientBottom = SceneArt.Hex("#1e0410");
        const int dashes = 18;
        var radius = (FloorSize - new Vector2(40f, 40f)) / 2f;
        for (var i = 0; i < dashes; i++)
        {
            var from = i * 360f / dashes;
            SceneArt.Stroke(root, "Dash" + i, SceneArt.Arc(Vector2.Zero, radius, from, from + 11f, 4), 5f, Gold.WithAlpha(0.85f), 2);
        }

        SceneArt.Feathered(root, "PlusGlow", ShapeKind.Ellipse, new Vector2(70f, 50f), Gold.WithAlpha(0.35f), Vector3.Zero, 3, 14f);
        SceneArt.Line(root, "PlusH", new Vector2(-18f, 0f), new Vector2(18f, 0f), 8f, SceneArt.Hex("#fff3b0"), 4);
        SceneArt.Line(root, "PlusV", new Vector2(0f, -12f), new Vector2(0f, 12f), 8f, SceneArt.Hex("#fff3b0"), 4);
    }

    // An occupied slot: a round pedestal with a gold rim, a red velvet top and a pool of light.
    private static void DrawMachineFloor(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, FloorSize - new Vector2(6f, 6f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -6f, 0f), 0, 12f);
        SceneArt.Shape(root, "Side", ShapeKind.Ellipse, FloorSize - new Vector2(20f, 34f), DeepGold, new Vector3(0f, -8f, 0f), 1).GradientBottom = SceneArt.Darker(DeepGold, 0.5f);
        SceneArt.Shape(root, "Rim", ShapeKind.Ellipse, FloorSize - new Vector2(20f, 40f), SceneArt.Hex("#fff1a8"), new Vector3(0f, 4f, 0f), 2).GradientBottom = DeepGold;
        SceneArt.Shape(root, "Top", ShapeKind.Ellipse, FloorSize - new Vector2(40f, 56f), SceneArt.Hex("#c8203c"), new Vector3(0f, 4f, 0f), 3).GradientBottom = SceneArt.Hex("#6a0a1c");
        SceneArt.Feathered(root, "Light", ShapeKind.Ellipse, new Vector2(150f, 50f), SceneArt.Hex("#ffe6a0").WithAlpha(0.55f), new Vector3(0f, 8f, 0f), 4, 18f);
    }

    // The needs-download mark: a blue badge in a white rim with a white down arrow over a tray line.
    private static void DrawDownloadMark(SceneObject root)
    {
        SceneArt.Ball(root, "Rim", MarkSize - new Vector2(2f, 2f), Color.White, SceneArt.Hex("#c8d4e8"), Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", MarkSize - new Vector2(10f, 10f), SceneArt.Hex("#5ab4ff"), SceneArt.Hex("#1450b8"), Vector3.Zero, 2);
        SceneArt.Line(root, "Shaft", new Vector2(0f, 14f), new Vector2(0f, -6f), 7f, Color.White, 3);
        SceneArt.Stroke(root, "Head", [new Vector2(-11f, 0f), new Vector2(0f, -10f), new Vector2(11f, 0f)], 7f, Color.White, 3);
        SceneArt.Line(root, "Tray", new Vector2(-14f, -16f), new Vector2(14f, -16f), 5f, Color.White, 3);
    }

    // The context screen's card: a deep violet face in a gold rim with a lighter band for the name.
    private static void DrawCard(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, CardSize - new Vector2(10f, 10f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -8f, 0f), 0, 14f).CornerRadius = 44f;
        SceneArt.Rounded(root, "Rim", CardSize - new Vector2(24f, 24f), 40f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", CardSize - new Vector2(40f, 40f), 32f, SceneArt.Hex("#4a2390"), SceneArt.Hex("#150634"), Vector3.Zero, 2);
        SceneArt.Rounded(root, "NameBand", new Vector2(CardSize.X - 90f, 70f), 20f, SceneArt.Hex("#7a3ad0"), SceneArt.Hex("#2e0c6a"), new Vector3(0f, (CardSize.Y / 2f) - 80f, 0f), 3);
        SceneArt.Shine(root, new Vector2(CardSize.X - 140f, 16f), new Vector3(0f, (CardSize.Y / 2f) - 34f, 0f), 4, 0.2f, 0f);
    }
}
