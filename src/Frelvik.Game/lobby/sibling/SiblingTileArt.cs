/*
 * Draws the sprites of the sibling lobby tiles from simple shapes and has them baked under fixed
 * names. Build lists one job per sprite: a name, a canvas size and a callback that hangs shapes on
 * the root it is given. Positions are measured from the sprite's centre with y pointing up, and
 * the whole number after a shape's position is its draw order, higher numbers lying in front. The
 * tile templates call Build first, then refer to the sprites through the name constants and reuse
 * the size constants for their views, so both must stay in step with the drawings.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The sibling tiles' sprites, drawn once in code and baked into named sprites of the atlas group
/// <see cref="GROUP"/>: the Durmast banner, fade veil, padlock, download bar and mark, and the
/// Pellidor theme, lock plate, download mask and bar and the gong of its collect button. Loop
/// thread only; a sprite already baked is not baked again.
/// </summary>
public static partial class SiblingTileArt
{
    /// <summary>
    /// The sprite names serve twice: as the key a job is baked under and as the value a SpriteView
    /// looks up. Renaming through the constant keeps both sides together.
    /// </summary>
    public const string GROUP = "SiblingTiles";
    public const string DURMAST_BANNER = "DurmastBanner";
    public const string DURMAST_FADE = "DurmastFade";
    public const string DURMAST_PADLOCK = "DurmastPadlock";
    public const string DURMAST_BAR_FRAME = "DurmastBarFrame";
    public const string DURMAST_BAR_FILL = "DurmastBarFill";
    public const string DURMAST_DOWNLOAD_MARK = "DurmastDownloadMark";
    public const string PELLIDOR_THEME = "PellidorTheme";
    public const string PELLIDOR_LOCK = "PellidorLock";
    public const string PELLIDOR_MASK = "PellidorMask";
    public const string PELLIDOR_PROGRESS = "PellidorProgress";
    public const string PELLIDOR_GONG_READY = "PellidorGongReady";
    public const string PELLIDOR_GONG_RESTING = "PellidorGongResting";
    /// <summary>
    /// Canvas sizes, which the templates also use as view sizes so that the art shows at the scale
    /// it was drawn. Banner, Theme and BarFrame derive their main shapes from these values, but
    /// Padlock, DownloadMark and Gong draw with fixed numbers: changing their canvas moves the
    /// edges and leaves the picture as it was.
    /// </summary>
    public static readonly Vector2 BannerSize = new(280f, 400f);
    public static readonly Vector2 PadlockSize = new(96f, 112f);
    public static readonly Vector2 BarSize = new(220f, 34f);
    public static readonly Vector2 MarkSize = new(72f, 72f);
    public static readonly Vector2 ThemeSize = new(300f, 300f);
    public static readonly Vector2 GongSize = new(220f, 220f);

    private static readonly Color Gold = SceneArt.Hex("#ffd35a");
    private static readonly Color DeepGold = SceneArt.Hex("#9a5a08");

    /// <summary>Bakes every sibling sprite not yet in the atlas.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Sprites made of a single shape are drawn by a lambda in the list, the others by a
        // method. A new sprite needs a name constant, a canvas size large enough for its shapes
        // and an entry here. The Pellidor mask carries its translucency in its own colours,
        // because the download display only fades the view's tint between alpha 0 and full white.
        // The two bar fills are 212 by 26 on the 220 by 34 canvas of the frame, so a fill laid
        // over the frame at the same size leaves a 4 unit border; radius 13 is half the height and
        // rounds the ends fully.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (DURMAST_BANNER, BannerSize, Banner),
            (DURMAST_FADE, BannerSize, root => SceneArt.Rounded(root, "Veil", BannerSize - new Vector2(20f, 20f), 26f, SceneArt.Hex("#0a1630"), SceneArt.Hex("#02060f"), Vector3.Zero, 1)),
            (DURMAST_PADLOCK, PadlockSize, Padlock),
            (DURMAST_BAR_FRAME, BarSize, BarFrame),
            (DURMAST_BAR_FILL, BarSize, root => SceneArt.Rounded(root, "Fill", BarSize - new Vector2(8f, 8f), 13f, SceneArt.Hex("#8dffb0"), SceneArt.Hex("#17a34a"), Vector3.Zero, 1)),
            (DURMAST_DOWNLOAD_MARK, MarkSize, DownloadMark),
            (PELLIDOR_THEME, ThemeSize, Theme),
            (PELLIDOR_LOCK, new Vector2(240f, 96f), LockPlate),
            (PELLIDOR_MASK, ThemeSize, root => SceneArt.Rounded(root, "Mask", ThemeSize - new Vector2(24f, 24f), 30f, SceneArt.Hex("#1a0b2e").WithAlpha(0.72f), SceneArt.Hex("#05020b").WithAlpha(0.85f), Vector3.Zero, 1)),
            (PELLIDOR_PROGRESS, BarSize, root => SceneArt.Rounded(root, "Fill", BarSize - new Vector2(8f, 8f), 13f, SceneArt.Hex("#ffe9a0"), SceneArt.Hex("#e08a00"), Vector3.Zero, 1)),
            (PELLIDOR_GONG_READY, GongSize, root => Gong(root, true)),
            (PELLIDOR_GONG_RESTING, GongSize, root => Gong(root, false)),
        };
        SpriteBakes.Bake(engine, GROUP, "SiblingTileBakes", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789%:!");
    }

    /// <summary>
    /// Builds the Durmast tile's picture from back to front: shadow, rim, face, glow, gems, ribbon,
    /// play button and a top highlight. The ribbon is left blank because the tile template lays its
    /// title over it as a live label, while the PLAY caption is baked in.
    /// </summary>
    private static void Banner(SceneObject root)
    {
        // The 10 unit inset makes room for the shadow: a 270 by 390 plate moved down by 5 reaches
        // y -200, exactly the lower edge of the 400 unit canvas.
        var size = BannerSize - new Vector2(10f, 10f);
        SceneArt.Rounded(root, "Shadow", size, 28f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -5f, 0f), 1);
        SceneArt.Rounded(root, "Rim", size - new Vector2(2f, 2f), 28f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 2);
        // The face measures 252 by 372. The positions of the ribbon, button and highlight below
        // are counted from its edges, so they follow it when the banner's size changes; the gems
        // use fixed positions.
        var face = size - new Vector2(18f, 18f);
        SceneArt.Rounded(root, "Face", face, 22f, SceneArt.Hex("#1f7a8c"), SceneArt.Hex("#062a3d"), Vector3.Zero, 3);
        SceneArt.Glow(root, new Vector2(face.X * 1.2f, face.X), SceneArt.Hex("#7ff5ff").WithAlpha(0.45f), new Vector3(0f, 60f, 0f), 4);
        // Three gems stand at x -74, 0 and 74. The middle one is gold and raised by 16, to y 78
        // against 62, and the outer two are green. At 62 wide they leave 12 units between
        // neighbours. Each shine is placed relative to its gem and one order higher, so it moves
        // with the gem and stays on top.
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * 74f, 62f + (i == 1 ? 16f : 0f), 0f);
            SceneArt.Ball(root, "Gem" + i, new Vector2(62f, 62f), SceneArt.Hex(i == 1 ? "#ffe6a0" : "#a6ffdd"), SceneArt.Hex(i == 1 ? "#c47a00" : "#0e8a6a"), at, 6);
            SceneArt.Shine(root, new Vector2(30f, 10f), at + new Vector3(-8f, 18f, 0f), 7, 0.6f);
        }

        // The ribbon's centre lies 96 above the face's lower edge, at y -186 + 96 = -90.
        var ribbon = new Vector3(0f, -face.Y / 2f + 96f, 0f);
        // The back piece is wider and sits 6 lower than the front, so it shows as a dark edge at
        // the sides and below. At 252 + 26 = 278 it nearly fills the 280 wide canvas; widening it
        // further would cut it off.
        SceneArt.Rounded(root, "RibbonBack", new Vector2(face.X + 26f, 64f), 10f, SceneArt.Hex("#b3160c"), SceneArt.Hex("#5c0905"), ribbon + new Vector3(0f, -6f, 0f), 8);
        SceneArt.Rounded(root, "Ribbon", new Vector2(face.X + 10f, 60f), 10f, SceneArt.Hex("#ff5a45"), SceneArt.Hex("#a3140a"), ribbon, 9);
        SceneArt.Outline(root, "RibbonTrim", ShapeKind.RoundedRectangle, new Vector2(face.X + 10f, 60f), 3f, Gold, ribbon, 10, 10f);
        // The button spans y -172 to -132, just clear of the ribbon back, which ends at -128. Its
        // caption repeats the same position one order higher, so the two must be moved together.
        SceneArt.Rounded(root, "Play", new Vector2(face.X * 0.62f, 40f), 20f, SceneArt.Hex("#5ee65a"), SceneArt.Hex("#1d8a1b"), new Vector3(0f, -face.Y / 2f + 34f, 0f), 8);
        SceneArt.Label(root, "PlayText", "PLAY", 24f, Color.White, new Vector3(0f, -face.Y / 2f + 34f, 0f), 9).OutlineWidth = 1.5f;
        SceneArt.Shine(root, new Vector2(face.X * 0.5f, 22f), new Vector3(-face.X * 0.18f, face.Y / 2f - 24f, 0f), 11, 0.4f);
    }

    /// <summary>
    /// Draws the padlock as a full ellipse for the shackle with the body over it. The body covers
    /// everything below y 10, which leaves only an arch visible, so the body must keep a higher
    /// order than both shackle outlines.
    /// </summary>
    private static void Padlock(SceneObject root)
    {
        SceneArt.Shape(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(80f, 62f), Color.Black.WithAlpha(0.45f), new Vector3(3f, -26f, 0f), 1).CornerRadius = 12f;
        SceneArt.Outline(root, "ShackleBack", ShapeKind.Ellipse, new Vector2(54f, 70f), 13f, SceneArt.Hex("#5b5f6b"), new Vector3(0f, 16f, 0f), 2);
        SceneArt.Outline(root, "Shackle", ShapeKind.Ellipse, new Vector2(52f, 68f), 9f, SceneArt.Hex("#e8ebf2"), new Vector3(0f, 17f, 0f), 3);
        SceneArt.Rounded(root, "Body", new Vector2(84f, 64f), 12f, SceneArt.Hex("#ffe07a"), SceneArt.Hex("#b36a06"), new Vector3(0f, -22f, 0f), 4);
        SceneArt.Outline(root, "BodyRim", ShapeKind.RoundedRectangle, new Vector2(84f, 64f), 3f, SceneArt.Hex("#fff6d0"), new Vector3(0f, -22f, 0f), 5, 12f);
        // The round hole reaches down to y -24 and the slot starts at -19. They overlap in the
        // same colour and read as one keyhole.
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Hex("#4a2600"), new Vector3(0f, -16f, 0f), 6);
        SceneArt.Shape(root, "KeySlot", ShapeKind.Rectangle, new Vector2(6f, 18f), SceneArt.Hex("#4a2600"), new Vector3(0f, -28f, 0f), 6);
        SceneArt.Shine(root, new Vector2(40f, 10f), new Vector3(-12f, -4f, 0f), 7, 0.55f);
    }

    /// <summary>
    /// The empty bar: a dark well with a gold rim. Radii 17 and 16 are half the heights of 34 and
    /// 32, which gives round ends that match the fill.
    /// </summary>
    private static void BarFrame(SceneObject root)
    {
        SceneArt.Rounded(root, "Well", BarSize, 17f, SceneArt.Hex("#02101c"), SceneArt.Hex("#0b2a40"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, BarSize - new Vector2(2f, 2f), 2.5f, Gold, Vector3.Zero, 2, 16f);
    }

    /// <summary>
    /// A white arrow pointing down into a tray, on a blue disc. The head is an open stroke whose
    /// tip at y -14 lies below its two ends at y 0. Stem, head and tray share one colour and order,
    /// so their overlaps do not show.
    /// </summary>
    private static void DownloadMark(SceneObject root)
    {
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, new Vector2(66f, 66f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -3f, 0f), 1);
        SceneArt.Ball(root, "Disc", new Vector2(64f, 64f), SceneArt.Hex("#7fd3ff"), SceneArt.Hex("#1d5fc0"), Vector3.Zero, 2);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(64f, 64f), 3f, SceneArt.Hex("#e6f7ff"), Vector3.Zero, 3);
        SceneArt.Shape(root, "Stem", ShapeKind.Rectangle, new Vector2(12f, 24f), Color.White, new Vector3(0f, 8f, 0f), 4);
        SceneArt.Stroke(root, "Head", [new Vector2(-14f, 0f), new Vector2(0f, -14f), new Vector2(14f, 0f)], 8f, Color.White, 4);
        SceneArt.Shape(root, "Tray", ShapeKind.Rectangle, new Vector2(32f, 6f), Color.White, new Vector3(0f, -20f, 0f), 4);
    }
}
