using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>The star machine's own reels and symbol art under a night sky, dealt a grid with three shooting stars on a diagonal.</summary>
internal static class StarScatterReels
{
    public const string TAG = "fv_starscatter";
    public const string FIRST_SCATTER = "FIRST_SCATTER";

    /// <summary>The window cells (reel × 3 + row) the shooting stars stand on.</summary>
    public static readonly int[] StarCells = [0, 7, 14];

    // Reel by reel, top to bottom; null marks a shooting star.
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [null, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_2],
        [OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_3],
        [OddsData.SYMBOLS.NORMAL_7, null, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_2],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_7, null],
    ];

    /// <summary>Places the sky and the machine's reels at the scene's centre; its settings and the window symbols, reel by reel, top to bottom.</summary>
    public static (MachineSettings Settings, List<Symbol> Symbols) Place(SceneObject root)
    {
        Sky(root);
        return MachineReels.Place(root, TAG, Grid, 0.85f, 40f, (FIRST_SCATTER, OddsData.SYMBOLS.SCATTER));
    }

    // The machine's night: a deep blue fall, two nebulae, a moon and a scatter of stars.
    private static void Sky(SceneObject root)
    {
        const int Order = -90;
        var sky = new SceneObject("NightSky", root) { SortingOrder = Order };
        Shape(sky, "Night", ShapeKind.Rectangle, new Vector2(2400f, 1400f), "#101a4a", Vector3.Zero, Order, 0f, "#03040f");
        Shape(sky, "NebulaViolet", ShapeKind.Ellipse, new Vector2(1400f, 620f), "#6a3fb544", new Vector3(-520f, 260f, 0f), Order + 1, 300f);
        Shape(sky, "NebulaTeal", ShapeKind.Ellipse, new Vector2(1200f, 520f), "#1fa2b833", new Vector3(620f, 360f, 0f), Order + 1, 280f);
        Shape(sky, "MoonGlow", ShapeKind.Ellipse, new Vector2(520f, 520f), "#8fa8ff55", new Vector3(760f, 400f, 0f), Order + 2, 140f);
        Shape(sky, "Moon", ShapeKind.Ellipse, new Vector2(220f, 220f), "#fbf6dc", new Vector3(760f, 400f, 0f), Order + 3, 3f, "#d6d9f2");
        var random = new Random(39);
        for (var i = 0; i < 110; i++)
        {
            var big = random.NextDouble() < 0.12;
            var size = big ? 8f + ((float)random.NextDouble() * 6f) : 3f + ((float)random.NextDouble() * 4f);
            var at = new Vector3(-1000f + ((float)random.NextDouble() * 2000f), -250f + ((float)random.NextDouble() * 810f), 0f);
            Shape(sky, "Star", ShapeKind.Ellipse, new Vector2(size), big ? "#fffde7" : "#fffde7cc", at, Order + 2, size * 0.35f);
        }
    }

    private static void Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, string colour, Vector3 at, int order, float feather, string? bottom = null)
    {
        var piece = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at };
        piece.Add(new ShapeView
        {
            Kind = kind,
            Size = size,
            Color = Color.TryParseHex(colour, out var top) ? top : Color.White,
            GradientBottom = bottom is not null && Color.TryParseHex(bottom, out var low) ? low : null,
            Feather = feather,
        });
    }
}
