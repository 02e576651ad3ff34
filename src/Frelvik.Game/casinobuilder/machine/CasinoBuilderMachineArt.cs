/*
 * Draws the casino builder's machine pictures from simple shapes and has them baked into one
 * sprite group. Bake lists a job for each picture, made of its sprite name, its size and a draw
 * method, and passes the list to SpriteBakes. The draw methods add shapes around the centre of the
 * root they are given and use explicit orders for the layering. DrawGem serves the four gem
 * sprites and also the icon and the coin, which shift its orders to fit it among their own layers.
 * Users find the coloured sprites through Gem and TaskFill, which build the same names that Bake
 * registers.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The casino builder's pictures on the machines, drawn in code and baked once into
/// <see cref="GROUP"/>: the builder icon (a little gold-domed casino on a violet medallion), the bet
/// bar's track and fill, the four gems, the popup's panel, task track and colour fills, the premium
/// coin and the coin screen's panel. Loop thread only.
/// </summary>
public static class CasinoBuilderMachineArt
{
    public const string GROUP = "CasinoBuilderMachine";
    public const string ICON = "casino_builder_icon";
    public const string BAR_BACK = "casino_builder_bar_back";
    public const string BAR_FILL = "casino_builder_bar_fill";
    public const string POPUP_PANEL = "casino_builder_popup_panel";
    public const string TASK_TRACK = "casino_builder_task_track";
    public const string PREMIUM_COIN = "casino_builder_premium_coin";
    public const string COIN_PANEL = "casino_builder_coin_panel";
    /// <summary>
    /// Completed by the colour's enum name in lower case, so RED gives casino_builder_gem_red.
    /// Renaming an enum member therefore renames its gem and its task fill.
    /// </summary>
    public const string GEM_PREFIX = "casino_builder_gem_";
    public const string TASK_FILL_PREFIX = "casino_builder_task_fill_";

    public static readonly Vector2 IconSize = new(150f, 150f);
    public static readonly Vector2 BarSize = new(176f, 34f);
    /// <summary>
    /// Fits the track that DrawBarBack paints, 166 by 24, with 2 units free at each end and 1 above
    /// and below. Change it together with BarSize.
    /// </summary>
    public static readonly Vector2 BarFillSize = new(162f, 22f);
    public static readonly Vector2 GemSize = new(120f, 120f);
    public static readonly Vector2 PopupSize = new(940f, 660f);
    public static readonly Vector2 TaskTrackSize = new(470f, 46f);
    /// <summary>
    /// Fits the dark track inside TaskTrackSize, 460 by 36, with 2 units free on every side.
    /// </summary>
    public static readonly Vector2 TaskFillSize = new(456f, 32f);
    public static readonly Vector2 CoinSize = new(230f, 230f);
    public static readonly Vector2 CoinPanelSize = new(760f, 560f);

    public static readonly Color Gold = SceneArt.Hex("#ffd34d");
    public static readonly Color DeepGold = SceneArt.Hex("#a8660a");
    public static readonly Color Night = SceneArt.Hex("#140830");

    /// <summary>The four colours in the popup's row order (red, blue, green, yellow).</summary>
    public static readonly eCasinoBuilderDiamondTypes[] RowOrder =
        [eCasinoBuilderDiamondTypes.RED, eCasinoBuilderDiamondTypes.BLUE, eCasinoBuilderDiamondTypes.GREEN, eCasinoBuilderDiamondTypes.YELLOW];

    /// <summary>The gem sprite of a colour.</summary>
    public static string Gem(eCasinoBuilderDiamondTypes colour) => GEM_PREFIX + colour.ToString().ToLowerInvariant();

    /// <summary>The task bar fill sprite of a colour.</summary>
    public static string TaskFill(eCasinoBuilderDiamondTypes colour) => TASK_FILL_PREFIX + colour.ToString().ToLowerInvariant();

    /// <summary>The light and deep shades of a colour's gem.</summary>
    public static (Color Light, Color Deep) Shades(eCasinoBuilderDiamondTypes colour) => colour switch
    {
        eCasinoBuilderDiamondTypes.RED => (SceneArt.Hex("#ff8a9a"), SceneArt.Hex("#b0102e")),
        eCasinoBuilderDiamondTypes.GREEN => (SceneArt.Hex("#8affb0"), SceneArt.Hex("#0c8a3c")),
        eCasinoBuilderDiamondTypes.BLUE => (SceneArt.Hex("#9ad8ff"), SceneArt.Hex("#1450c8")),
        _ => (SceneArt.Hex("#fff19a"), SceneArt.Hex("#d08a00")),
    };

    /// <summary>Bakes every picture the atlas does not hold yet.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The sizes given here are the same fields the draw methods measure from, so a picture and
        // its sprite change size together. Drawings with fixed inner numbers, such as the icon, do
        // not scale with them.
        var jobs = new List<(string, Vector2, Action<SceneObject>)>
        {
            (ICON, IconSize, DrawIcon),
            (BAR_BACK, BarSize, DrawBarBack),
            (BAR_FILL, BarFillSize, DrawBarFill),
            (POPUP_PANEL, PopupSize, DrawPopupPanel),
            (TASK_TRACK, TaskTrackSize, DrawTaskTrack),
            (PREMIUM_COIN, CoinSize, DrawPremiumCoin),
            (COIN_PANEL, CoinPanelSize, DrawCoinPanel),
        };
        // Each pass has its own colour variable, so the stored lambdas keep the right colour
        // although they run after it. With two jobs per colour the list grows from 7 to 15.
        foreach (var colour in RowOrder)
        {
            jobs.Add((Gem(colour), GemSize, root => DrawGem(root, colour, 0)));
            jobs.Add((TaskFill(colour), TaskFillSize, root => DrawTaskFill(root, colour)));
        }

        SpriteBakes.Bake(engine, GROUP, "CasinoBuilderMachineBakes", jobs, string.Empty);
    }

    // A violet medallion in a gold rim holding a small casino: steps, a columned front, a gold dome
    // with a gem on its top and a red carpet.
    private static void DrawIcon(SceneObject root)
    {
        // Four units smaller than the sprite, which leaves 2 on each side so the soft edge is not
        // cut off.
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, IconSize - new Vector2(4f, 4f), Gold.WithAlpha(0.45f), Vector3.Zero, 0, 12f);
        SceneArt.Ball(root, "Rim", new Vector2(126f, 126f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", new Vector2(110f, 110f), SceneArt.Hex("#8a4ae0"), SceneArt.Hex("#2a0b62"), Vector3.Zero, 2);
        SceneArt.Rays(new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 4f, 0f) }, 10, 52f, 12f, 2f, SceneArt.Hex("#d8b8ff"), 0.18f, 0.3f, 3);
        // A whole ellipse from y = -2 to 38. The drum and the front, one order higher, cover its
        // lower part, so only the cap above y = 11 reads as a dome.
        SceneArt.Ball(root, "Dome", new Vector2(54f, 40f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c07a10"), new Vector3(0f, 18f, 0f), 4);
        SceneArt.Rounded(root, "Drum", new Vector2(60f, 10f), 3f, SceneArt.Hex("#fff1c0"), SceneArt.Hex("#d0a050"), new Vector3(0f, 6f, 0f), 5);
        SceneArt.Rounded(root, "Front", new Vector2(72f, 34f), 3f, SceneArt.Hex("#fff8e8"), SceneArt.Hex("#d8c8a8"), new Vector3(0f, -14f, 0f), 5);
        for (var i = 0; i < 5; i++)
        {
            // Five columns at x = -28, -14, 0, 14 and 28, inside the front's half width of 36. The
            // door has a higher order and hides the lower part of the middle one.
            var x = -28f + (i * 14f);
            SceneArt.Rounded(root, "Column" + i, new Vector2(5f, 28f), 2f, Color.White, SceneArt.Hex("#c8b890"), new Vector3(x, -14f, 0f), 6);
        }

        SceneArt.Rounded(root, "Door", new Vector2(14f, 20f), 5f, SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#8a0a24"), new Vector3(0f, -20f, 0f), 7);
        SceneArt.Rounded(root, "Steps", new Vector2(86f, 9f), 3f, SceneArt.Hex("#ffe7a0"), DeepGold, new Vector3(0f, -34f, 0f), 7);
        SceneArt.Rounded(root, "Carpet", new Vector2(16f, 10f), 2f, SceneArt.Hex("#ff4a5a"), SceneArt.Hex("#a0102a"), new Vector3(0f, -40f, 0f), 8);
        // At this scale the gem is about 21 units wide and its point reaches down to about y = 35,
        // just below the dome's top at 38, so it looks set into the dome.
        var gem = new SceneObject("TopGem", root) { LocalPosition = new Vector3(0f, 44f, 0f), LocalScale = new Vector3(0.22f, 0.22f, 1f) };
        // Starting at 10 puts all of the gem's layers above the casino, which goes up to 8, and
        // above the shine at 9.
        DrawGem(gem, eCasinoBuilderDiamondTypes.BLUE, 10);
        SceneArt.Shine(root, new Vector2(60f, 14f), new Vector3(-14f, 40f, 0f), 9, 0.35f, -20f);
    }

    /// <summary>
    /// The rim's radius of 16 and the track's of 12 are half their heights, which makes both ends
    /// fully round.
    /// </summary>
    private static void DrawBarBack(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", BarSize - new Vector2(2f, 2f), 16f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Track", BarSize - new Vector2(10f, 10f), 12f, SceneArt.Hex("#0a0420"), SceneArt.Hex("#2a1450"), Vector3.Zero, 2);
    }

    /// <summary>
    /// The fill covers its sprite from edge to edge, with no margin of its own; the gap to the rim
    /// comes from the track in the bar's back picture. The gloss stays in the upper half, from y =
    /// 1.5 to 8.5.
    /// </summary>
    private static void DrawBarFill(SceneObject root)
    {
        SceneArt.Rounded(root, "Fill", BarFillSize, 11f, SceneArt.Hex("#7af4ff"), SceneArt.Hex("#6a3cf0"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Gloss", new Vector2(BarFillSize.X - 12f, 7f), 3.5f, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.1f), new Vector3(0f, 5f, 0f), 2);
    }

    // A brilliant cut seen from the side: a flat crown band over a pointed pavilion, facet lines and glints.
    private static void DrawGem(SceneObject root, eCasinoBuilderDiamondTypes colour, int order)
    {
        // The gem's layers run from order to order + 7, so a caller has to keep those eight orders
        // free of its own shapes.
        var (light, deep) = Shades(colour);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(110f, 110f), light.WithAlpha(0.5f), Vector3.Zero, order + 0, 16f);
        // The pavilion narrows to its point in thin bands, lighter on its left facet.
        for (var k = 0; k < 11; k++)
        {
            // The bands lie 4.6 apart but are 5.5 thick, so they overlap and leave no gaps. They
            // go from y = 6 at k = 0 down to y = -40 at k = 10.
            var y = 6f - (k * 4.6f);
            // Dividing by 11 keeps the last band visible: half is 47 at k = 0 and still about 4.3
            // at k = 10, where dividing by 10 would give 0. The shade divides by 10 instead, so
            // that the last band gets the full dark tone.
            var half = 47f * (1f - (k / 11f));
            var shade = Color.Lerp(deep, SceneArt.Darker(deep, 0.35f), k / 10f);
            SceneArt.Line(root, "Pavilion" + k, new Vector2(-half, y), new Vector2(half, y), 5.5f, shade, order + 1);
            // The lighter strip covers 80 to 15 percent of the left half, for the top band x =
            // -37.6 to about -7, and narrows with the bands.
            SceneArt.Line(root, "PavilionLight" + k, new Vector2(-half * 0.8f, y), new Vector2(-half * 0.15f, y), 5.5f, SceneArt.Lighter(deep, 0.3f), order + 2);
        }

        // Spans y = 5 to 35 and is a little wider than the top band (96 against 94), so it covers
        // the joint where the pavilion begins.
        SceneArt.Rounded(root, "Crown", new Vector2(96f, 30f), 9f, SceneArt.Lighter(light, 0.35f), SceneArt.Lighter(deep, 0.25f), new Vector3(0f, 20f, 0f), order + 4);
        SceneArt.Rounded(root, "Table", new Vector2(50f, 10f), 4f, Color.White.WithAlpha(0.75f), light.WithAlpha(0.6f), new Vector3(0f, 28f, 0f), order + 5);
        foreach (var x in new[] { -34f, -12f, 12f, 34f })
        {
            // The facet lines start at the girdle's height and meet at (0, -42), just under the
            // centre of the last band, which gives the gem its point.
            SceneArt.Line(root, "Cut" + x, new Vector2(x, 6f), new Vector2(0f, -42f), 2f, Color.White.WithAlpha(0.45f), order + 6);
        }

        SceneArt.Line(root, "Girdle", new Vector2(-46f, 6f), new Vector2(46f, 6f), 2.5f, Color.White.WithAlpha(0.6f), order + 6);
        // This flat ellipse and the upright one after it share a centre and cross into a
        // four-pointed glint on the gem's top layer.
        SceneArt.Shape(root, "Star", ShapeKind.Ellipse, new Vector2(34f, 5f), Color.White, new Vector3(-22f, 26f, 0f), order + 7);
        SceneArt.Shape(root, "Star2", ShapeKind.Ellipse, new Vector2(5f, 34f), Color.White, new Vector3(-22f, 26f, 0f), order + 7);
    }

    // The popup: a deep violet panel in a gold rim with a lighter header band.
    private static void DrawPopupPanel(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", PopupSize - new Vector2(2f, 2f), 44f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", PopupSize - new Vector2(20f, 20f), 36f, SceneArt.Hex("#3a1a7a"), SceneArt.Hex("#12062e"), Vector3.Zero, 2);
        // Centred at y = 330 - 84 = 246, the band spans 191 to 301 and stays below the face's top
        // edge at 320. The shine at y = 276 falls inside it.
        SceneArt.Rounded(root, "Header", new Vector2(PopupSize.X - 60f, 110f), 30f, SceneArt.Hex("#7a3cd8"), SceneArt.Hex("#3a1480"), new Vector3(0f, (PopupSize.Y / 2f) - 84f, 0f), 3);
        SceneArt.Shine(root, new Vector2(PopupSize.X - 140f, 22f), new Vector3(0f, (PopupSize.Y / 2f) - 54f, 0f), 4, 0.25f, 0f);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, PopupSize - new Vector2(40f, 40f), 2f, Gold.WithAlpha(0.35f), Vector3.Zero, 5, 30f);
    }

    /// <summary>
    /// Same build as the bar's back at a larger size; here too each radius is half the height of
    /// its shape.
    /// </summary>
    private static void DrawTaskTrack(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", TaskTrackSize - new Vector2(2f, 2f), 21f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Track", TaskTrackSize - new Vector2(10f, 10f), 17f, SceneArt.Hex("#06021a"), SceneArt.Hex("#241048"), Vector3.Zero, 2);
    }

    private static void DrawTaskFill(SceneObject root, eCasinoBuilderDiamondTypes colour)
    {
        // Uses the same two shades as the gem, so a task's bar and its diamond match in colour.
        var (light, deep) = Shades(colour);
        SceneArt.Rounded(root, "Fill", TaskFillSize, 15f, light, deep, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Gloss", new Vector2(TaskFillSize.X - 16f, 10f), 5f, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.08f), new Vector3(0f, 7f, 0f), 2);
    }

    // The premium coin: a thick gold coin with a blue gem at its heart.
    private static void DrawPremiumCoin(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, CoinSize - new Vector2(4f, 4f), Gold.WithAlpha(0.5f), Vector3.Zero, 0, 20f);
        // Moved 4 right and 6 down behind the face, so it shows mostly at the lower right, where
        // it reads as the coin's thickness.
        SceneArt.Ball(root, "Edge", new Vector2(196f, 196f), SceneArt.Hex("#c07a10"), SceneArt.Hex("#6a3a04"), new Vector3(4f, -6f, 0f), 1);
        SceneArt.Ball(root, "Face", new Vector2(190f, 190f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#d08a10"), Vector3.Zero, 2);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(150f, 150f), 6f, SceneArt.Hex("#b06a08"), Vector3.Zero, 3);
        // The shades go from darker to lighter, the reverse of the face, which makes the middle
        // look sunken.
        SceneArt.Ball(root, "Well", new Vector2(140f, 140f), SceneArt.Hex("#f0b030"), SceneArt.Hex("#ffe48a"), Vector3.Zero, 4);
        var gem = new SceneObject("Gem", root) { LocalPosition = new Vector3(0f, 4f, 0f), LocalScale = new Vector3(0.95f, 0.95f, 1f) };
        // The gem takes orders 5 to 12, above the well at 4 and below the shine at 20.
        DrawGem(gem, eCasinoBuilderDiamondTypes.BLUE, 5);
        SceneArt.Shine(root, new Vector2(90f, 22f), new Vector3(-30f, 60f, 0f), 20, 0.5f, -25f);
    }

    private static void DrawCoinPanel(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", CoinPanelSize - new Vector2(2f, 2f), 44f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", CoinPanelSize - new Vector2(20f, 20f), 36f, SceneArt.Hex("#1a5a9a"), SceneArt.Hex("#081a40"), Vector3.Zero, 2);
        // The rays centre 20 units above the panel's middle, over the face and under the thin
        // inner outline.
        SceneArt.Rays(new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 20f, 0f) }, 16, 300f, 60f, 8f, SceneArt.Hex("#9ad8ff"), 0.12f, 0.22f, 3);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, CoinPanelSize - new Vector2(40f, 40f), 2f, Gold.WithAlpha(0.4f), Vector3.Zero, 4, 30f);
    }
}
