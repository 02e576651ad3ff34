/*
 * Draws the Lindqual lobby's pictures from plain shapes. Bake hands the palette and two drawing
 * callbacks to StripLobbyArt: Scenery fills the background and FreeCoins draws either face of the
 * button. Both add their shapes under the root they are given and keep no state, and positions
 * come from fixed formulas rather than random numbers, so a repeated bake gives the same layout.
 * The layer number passed with each shape sets what covers what, rising in the scenery from 4 for
 * the stars to 16 for the snow on the pines.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>
/// The Lindqual lobby's pictures (group "LindqualLobby"): a northern fjord under an aurora, snowy
/// peaks, a stave church on the shore and pines in the snow, frost-blue panels rimmed in silver,
/// and the free-coins button's two faces ("free-coins_btn", "free-coins_btn_dis").
/// </summary>
public static class LindqualLobbyArt
{
    public const string GROUP = "LindqualLobby";
    public const string PREFIX = "Lindqual";
    public static readonly Vector2 FreeCoinsSize = new(250f, 96f);

    /// <summary>
    /// The colours are told apart by position only, so swapping two of them still compiles and
    /// quietly recolours the lobby.
    /// </summary>
    public static readonly StripPalette Palette = new(
        SceneArt.Hex("#050f2a"), SceneArt.Hex("#1d3d66"), SceneArt.Hex("#7dffd6"),
        SceneArt.Hex("#eef6ff"), SceneArt.Hex("#3c5d86"),
        SceneArt.Hex("#1e4a7e"), SceneArt.Hex("#08162f"),
        SceneArt.Hex("#5fd7ff"), SceneArt.Hex("#14588c"));

    public static void Bake(Engine engine)
    {
        StripLobbyArt.Bake(engine, GROUP, PREFIX, Palette, Scenery);
        // The face names join PREFIX to the constants of LindqualSlotsLobbyGUI, so renaming one
        // there renames the baked picture too. Both faces come from the one FreeCoins callback,
        // which gets the state as a flag.
        StripLobbyArt.BakeFreeCoins(engine, GROUP, "LindqualFreeCoinsBakes", PREFIX + LindqualSlotsLobbyGUI.FREE_COINS_ENABLED, PREFIX + LindqualSlotsLobbyGUI.FREE_COINS_DISABLED, FreeCoinsSize, FreeCoins);
    }

    private static void Scenery(SceneObject root)
    {
        // the aurora: soft curtains of green and violet over the stars
        for (var i = 0; i < 50; i++)
        {
            // Multiplying by a large step and taking the remainder scatters the stars without a
            // random source. Star 5: 1945 % 1900 = 45 gives x = -905, and 755 % 500 = 255 gives y
            // = 295. X stays within -950 to 950 and y within 40 to 540.
            var x = -950f + ((i * 389f) % 1900f);
            var y = 40f + ((i * 151f) % 500f);
            SceneArt.Shape(root, "Star" + i, ShapeKind.Ellipse, new Vector2(3f + (i % 3), 3f + (i % 3)), Color.White.WithAlpha(0.4f + ((i % 4) * 0.12f)), new Vector3(x, y, 0f), 4);
        }

        for (var band = 0; band < 3; band++)
        {
            // The middle band is violet, the two around it green.
            var colour = band == 1 ? SceneArt.Hex("#c07cff") : SceneArt.Hex("#6dffc4");
            for (var k = 0; k < 26; k++)
            {
                // Ellipses 120 wide stand 78 apart, from -980 to 970, so neighbours overlap and
                // their soft edges merge into one curtain.
                var x = -980f + (k * 78f);
                // The 1.7 shift per band keeps the three waves from running in parallel. Each
                // higher band is also shorter (260, 210, 160) and fainter (0.16, 0.13, 0.10).
                var wave = MathF.Sin((k * 0.45f) + (band * 1.7f));
                var at = new Vector3(x, 300f + (band * 50f) + (wave * 60f), 0f);
                SceneArt.Feathered(root, "Aurora" + band + "_" + k, ShapeKind.Ellipse, new Vector2(120f, 260f - (band * 50f)), colour.WithAlpha(0.16f - (band * 0.03f)), at, 5, 60f);
            }
        }

        SceneArt.Ball(root, "Moon", new Vector2(90f, 90f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#cfe2ff"), new Vector3(-700f, 390f, 0f), 6);
        // The glow shares the moon's centre but sits one layer lower, so it shows as a halo around
        // the disc.
        SceneArt.Glow(root, new Vector2(300f, 300f), SceneArt.Hex("#dff0ff").WithAlpha(0.3f), new Vector3(-700f, 390f, 0f), 5);

        // the peaks, snow on their tops
        StripLobbyArt.Polygon(root, "PeaksFar", [new(-960f, -60f), new(-760f, 200f), new(-600f, 90f), new(-380f, 260f), new(-150f, 60f), new(120f, 240f), new(360f, 80f), new(620f, 280f), new(820f, 120f), new(960f, 200f), new(960f, -260f), new(-960f, -260f)], SceneArt.Hex("#2a4d78"), 7, SceneArt.Hex("#0c2142"));
        // These points repeat four summits of the PeaksFar outline; a summit moved there has to be
        // moved here too, or its snow stays behind.
        foreach (var (x, y) in new[] { (-760f, 200f), (-380f, 260f), (120f, 240f), (620f, 280f) })
        {
            StripLobbyArt.Polygon(root, "Snow" + x, [new(x, y), new(x + 60f, y - 70f), new(x + 20f, y - 55f), new(x - 10f, y - 80f), new(x - 40f, y - 50f), new(x - 65f, y - 72f)], SceneArt.Hex("#f2f8ff"), 8, SceneArt.Hex("#b8d2f0"));
        }

        // the fjord, with the aurora in the water
        SceneArt.Shape(root, "Fjord", ShapeKind.Rectangle, new Vector2(1920f, 220f), SceneArt.Hex("#16406a"), new Vector3(0f, -150f, 0f), 9).GradientBottom = SceneArt.Hex("#061a33");
        for (var k = 0; k < 9; k++)
        {
            // The ripples narrow from 220 to 124 from left to right, and k % 3 spreads them over
            // three rows at y -90, -118 and -146.
            SceneArt.Shape(root, "Ripple" + k, ShapeKind.Ellipse, new Vector2(220f - (k * 12f), 6f), SceneArt.Hex("#7dffd6").WithAlpha(0.18f), new Vector3(-600f + (k * 150f), -90f - ((k % 3) * 28f), 0f), 10);
        }

        // the stave church on the shore
        var church = new Vector3(560f, -40f, 0f);
        var wood = SceneArt.Hex("#2b1a12");
        // The church is stacked by offsets from one point: the hall reaches 45 above it, where the
        // roof starts; the roof peaks at 130, just inside the tower, which spans 125 to 195; the
        // spire starts at 195. Changing one height means shifting the parts above it.
        SceneArt.Shape(root, "ChurchHall", ShapeKind.Rectangle, new Vector2(150f, 90f), wood, church, 11);
        StripLobbyArt.Polygon(root, "ChurchRoof", [new(church.X - 95f, church.Y + 45f), new(church.X, church.Y + 130f), new(church.X + 95f, church.Y + 45f)], SceneArt.Hex("#1a0f0a"), 12);
        SceneArt.Shape(root, "ChurchTower", ShapeKind.Rectangle, new Vector2(44f, 70f), wood, church + new Vector3(0f, 160f, 0f), 12);
        StripLobbyArt.Polygon(root, "ChurchSpire", [new(church.X - 34f, church.Y + 195f), new(church.X, church.Y + 290f), new(church.X + 34f, church.Y + 195f)], SceneArt.Hex("#1a0f0a"), 13);
        foreach (var dx in new[] { -40f, 0f, 40f })
        {
            // A radius of 7 is half the window's width, which rounds its top and bottom fully.
            SceneArt.Shape(root, "ChurchWindow" + dx, ShapeKind.RoundedRectangle, new Vector2(14f, 26f), SceneArt.Hex("#ffcf6b"), church + new Vector3(dx, 5f, 0f), 13).CornerRadius = 7f;
        }

        // snowy shore and pines on both sides
        StripLobbyArt.Polygon(root, "Shore", [new(-960f, -260f), new(-500f, -210f), new(0f, -250f), new(480f, -200f), new(960f, -240f), new(960f, -540f), new(-960f, -540f)], SceneArt.Hex("#e6f0fb"), 14, SceneArt.Hex("#8fb0d6"));
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 4; k++)
            {
                // The trees mirror each other by side and shrink toward the middle: x 900, 830,
                // 760, 690 with h 330, 280, 230, 180, leaving the centre open.
                var x = side * (900f - (k * 70f));
                var h = 330f - (k * 50f);
                for (var tier = 0; tier < 3; tier++)
                {
                    // Tiers step down by h / 4 but are h / 2.6 tall, so each overlaps the next and
                    // no gap shows. For h = 330 the tops are at 80, -2.5 and -85, each tier about
                    // 127 tall.
                    var top = -250f + h - (tier * h / 4f);
                    var half = 40f + (tier * 22f);
                    StripLobbyArt.Polygon(root, "Pine" + side + k + tier, [new(x, top), new(x + half, top - (h / 2.6f)), new(x - half, top - (h / 2.6f))], SceneArt.Hex("#0f3b33"), 15, SceneArt.Hex("#05201c"));
                    SceneArt.Shape(root, "PineSnow" + side + k + tier, ShapeKind.Ellipse, new Vector2(half * 1.4f, 10f), SceneArt.Hex("#f2f8ff").WithAlpha(0.85f), new Vector3(x, top - (h / 2.6f) + 4f, 0f), 16);
                }
            }
        }
    }

    private static void FreeCoins(SceneObject root, bool enabled)
    {
        // Only colours and the strength of the shine depend on the state; the shapes are
        // identical, so the button does not jump when its face changes.
        var light = enabled ? SceneArt.Hex("#8ff0ff") : SceneArt.Hex("#a3a9b3");
        var dark = enabled ? SceneArt.Hex("#1668a8") : SceneArt.Hex("#4a5160");
        // Each radius is half its panel's height (92 and 80), which makes both pills. The inner
        // one is 12 smaller each way, leaving a 6-unit rim.
        SceneArt.Rounded(root, "Frost", FreeCoinsSize - new Vector2(4f, 4f), 46f, SceneArt.Hex("#f4fbff"), SceneArt.Hex("#587ea8"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Ice", FreeCoinsSize - new Vector2(16f, 16f), 40f, light, dark, Vector3.Zero, 2);
        var play = new Vector3(-80f, 0f, 0f);
        SceneArt.Ball(root, "PlayDisc", new Vector2(62f, 62f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b8780a"), play, 3);
        // The tip reaches 16 right and the base 9 left, so the triangle's centre of mass falls
        // almost on the disc's centre. Its y values are fixed around 0 and do not follow play.Y.
        StripLobbyArt.Polygon(root, "PlayMark", [new(play.X - 9f, 14f), new(play.X + 16f, 0f), new(play.X - 9f, -14f)], enabled ? SceneArt.Hex("#7a3c00") : SceneArt.Hex("#5a5a5a"), 4);
        var word = SceneArt.Label(root, "Word", "FREE COINS", 25f, Color.White, new Vector3(30f, 0f, 0f), 6);
        word.OutlineWidth = 3f;
        word.OutlineColor = dark;
        SceneArt.Shine(root, new Vector2(170f, 12f), new Vector3(0f, 27f, 0f), 7, enabled ? 0.5f : 0.15f, 0f);
    }
}
