/*
 * Bakes the Brackmere lobby's sprites from shapes built in code. Bake hands StripLobbyArt two
 * drawing callbacks, Scenery for the backdrop and FreeCoins for the button, and each fills the
 * root object it is given. The palette, sprite prefix and button size are public because
 * BrackmereLobbyTemplates reads them when it builds the screen, so the bake has to come before the
 * sprites are shown.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>
/// The Brackmere lobby's pictures (group "BrackmereLobby"): a moonlit loch below highland hills
/// with a castle on its crag, emerald panels rimmed in bronze, and the free-coins button's two
/// faces ("free-coins_btn", "free-coins_btn_dis").
/// </summary>
public static class BrackmereLobbyArt
{
    public const string GROUP = "BrackmereLobby";
    public const string PREFIX = "Brackmere";
    /// <summary>
    /// One size serves the bake, the sprite view and the box collider, so picture and press area
    /// stay equal.
    /// </summary>
    public static readonly Vector2 FreeCoinsSize = new(250f, 96f);

    /// <summary>
    /// The colours are positional and written alike, so swapping two goes unnoticed until the lobby
    /// is seen.
    /// </summary>
    public static readonly StripPalette Palette = new(
        SceneArt.Hex("#0b2a2e"), SceneArt.Hex("#04302a"), SceneArt.Hex("#7fffd0"),
        SceneArt.Hex("#f3cf7a"), SceneArt.Hex("#7a4a14"),
        SceneArt.Hex("#0f5c4a"), SceneArt.Hex("#06261f"),
        SceneArt.Hex("#2fd39a"), SceneArt.Hex("#0b5e44"));

    public static void Bake(Engine engine)
    {
        StripLobbyArt.Bake(engine, GROUP, PREFIX, Palette, Scenery);
        // The two sprite names come from the GUI class, so the names baked here are those the
        // screen shows.
        StripLobbyArt.BakeFreeCoins(engine, GROUP, "BrackmereFreeCoinsBakes", BrackmereSlotsLobbyGUI.FREE_COINS_ENABLED, BrackmereSlotsLobbyGUI.FREE_COINS_DISABLED, FreeCoinsSize, FreeCoins);
    }

    /// <summary>
    /// Coordinates run from -960 to 960 across and -540 to 540 up. The last layer number rises from
    /// 4 for the sky to 12 for the ferns, nearer things having higher ones.
    /// </summary>
    private static void Scenery(SceneObject root)
    {
        SceneArt.Ball(root, "Moon", new Vector2(170f, 170f), SceneArt.Hex("#fffbe6"), SceneArt.Hex("#d8e8d0"), new Vector3(620f, 300f, 0f), 4);
        SceneArt.Glow(root, new Vector2(520f, 520f), SceneArt.Hex("#f6ffe0").WithAlpha(0.35f), new Vector3(620f, 300f, 0f), 4);
        // The remainders scatter the stars without a random source, so each bake gives the same
        // sky: i = 5 gives x = -940 + 105 = -835 and y = 120 + 255 = 375. Y stays from 120 up to
        // below 520.
        for (var i = 0; i < 40; i++)
        {
            var x = -940f + ((i * 397f) % 1880f);
            var y = 120f + ((i * 131f) % 400f);
            SceneArt.Shape(root, "Star" + i, ShapeKind.Ellipse, new Vector2(5f + (i % 3), 5f + (i % 3)), Color.White.WithAlpha(0.5f + ((i % 4) * 0.12f)), new Vector3(x, y, 0f), 4);
        }

        StripLobbyArt.Polygon(root, "HillsFar", [new(-960f, -40f), new(-700f, 160f), new(-420f, 60f), new(-180f, 210f), new(120f, 70f), new(380f, 180f), new(700f, 40f), new(960f, 150f), new(960f, -260f), new(-960f, -260f)], SceneArt.Hex("#12483f"), 5, SceneArt.Hex("#0a2a24"));
        // the castle on its crag
        StripLobbyArt.Polygon(root, "Crag", [new(-760f, -40f), new(-690f, 90f), new(-520f, 110f), new(-430f, -40f)], SceneArt.Hex("#1d3a36"), 6);
        foreach (var (x, w, h) in new[] { (-680f, 44f, 150f), (-610f, 80f, 110f), (-540f, 44f, 170f) })
        {
            SceneArt.Shape(root, "Tower" + x, ShapeKind.Rectangle, new Vector2(w, h), SceneArt.Hex("#0e1f1d"), new Vector3(x, 110f + (h / 2f), 0f), 7);
            // Three merlons, each a fifth of the width, stand 0.4 w apart, so the outer two end
            // flush with the walls: w = 80 gives 16 wide at x - 32, x and x + 32. Their centre, 7
            // above the tower's top at 110 + h, rests them on it.
            for (var k = 0; k < 3; k++)
            {
                SceneArt.Shape(root, "Merlon" + x + k, ShapeKind.Rectangle, new Vector2(w / 5f, 14f), SceneArt.Hex("#0e1f1d"), new Vector3(x - (w / 2.5f) + (k * w / 2.5f), 117f + h, 0f), 7);
            }

            SceneArt.Shape(root, "Window" + x, ShapeKind.RoundedRectangle, new Vector2(10f, 18f), SceneArt.Hex("#ffd66b"), new Vector3(x, 110f + (h * 0.65f), 0f), 8).CornerRadius = 5f;
        }

        StripLobbyArt.Polygon(root, "HillsNear", [new(-960f, -170f), new(-640f, -20f), new(-300f, -140f), new(40f, -30f), new(420f, -150f), new(760f, -40f), new(960f, -120f), new(960f, -540f), new(-960f, -540f)], SceneArt.Hex("#0c3b31"), 9, SceneArt.Hex("#041a15"));
        SceneArt.Shape(root, "Loch", ShapeKind.Ellipse, new Vector2(1500f, 160f), SceneArt.Hex("#2a7a8a").WithAlpha(0.55f), new Vector3(80f, -170f, 0f), 10).GradientBottom = SceneArt.Hex("#0b3040").WithAlpha(0.6f);
        // At x = 560 the loch is about 123 high, so this 120 high streak only just stays on the
        // water.
        SceneArt.Shape(root, "MoonPath", ShapeKind.Ellipse, new Vector2(90f, 120f), SceneArt.Hex("#fffbe6").WithAlpha(0.35f), new Vector3(560f, -170f, 0f), 11);
        // The sign mirrors the ferns. From k = 0 to 4 they step inwards from 900 to 756 while
        // their tips rise from -260 to -140, leaning 60 outwards, so the outermost tip touches the
        // edge at 960.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 5; k++)
            {
                var x = side * (900f - (k * 36f));
                StripLobbyArt.Polygon(root, "Fern" + side + k, [new(x, -540f), new(x + (side * 60f), -260f + (k * 30f)), new(x - (side * 10f), -540f)], SceneArt.Hex("#1f7a4a"), 12, SceneArt.Hex("#0a3a22"));
            }
        }
    }

    /// <summary>
    /// Only the face, the word's outline and the shine follow the state; rim and coin are the same
    /// in both.
    /// </summary>
    private static void FreeCoins(SceneObject root, bool enabled)
    {
        var light = enabled ? SceneArt.Hex("#ffd35a") : SceneArt.Hex("#9aa0a6");
        var dark = enabled ? SceneArt.Hex("#b3560c") : SceneArt.Hex("#4b5058");
        SceneArt.Rounded(root, "Rim", FreeCoinsSize - new Vector2(4f, 4f), 44f, SceneArt.Hex("#fff1c2"), SceneArt.Hex("#6a3a06"), Vector3.Zero, 1);
        // The face is 12 smaller than the rim each way and its radius 6 less, which leaves an even
        // 6 wide border round the corners too.
        SceneArt.Rounded(root, "Face", FreeCoinsSize - new Vector2(16f, 16f), 38f, light, dark, Vector3.Zero, 2);
        SceneArt.Coin(new SceneObject("Coin", root) { LocalPosition = new Vector3(-78f, 0f, 0f) }, 60f, 48f, 20f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 3);

        var word = SceneArt.Label(root, "Word", "FREE COINS", 25f, Color.White, new Vector3(28f, 0f, 0f), 6);
        word.OutlineWidth = 3f;
        word.OutlineColor = dark;
        SceneArt.Shine(root, new Vector2(160f, 12f), new Vector3(0f, 26f, 0f), 7, enabled ? 0.45f : 0.15f, 0f);
    }
}
