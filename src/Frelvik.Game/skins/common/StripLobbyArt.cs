/*
 * Turns a skin's palette into the set of named sprites its lobby is assembled from. Bake lists one
 * job per piece, each with a name, a size and a drawing delegate, and hands the list to
 * SpriteBakes; BakeFreeCoins takes the same path for the two faces of one button. The private
 * methods draw one piece each below the root they are given, with the origin at the centre, y
 * pointing up, and the last order number deciding what covers what. Polygon supplies the shapes
 * that SceneArt's rectangles and ellipses cannot. The sizes are shared by jobs and drawing
 * methods, while many offsets are literals fitted to them, so change both together.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Common;

/// <summary>The colours of one strip lobby's pictures.</summary>
/// <param name="SkyTop">The backdrop's top.</param>
/// <param name="SkyBottom">The backdrop's bottom.</param>
/// <param name="Glow">The light behind the strip.</param>
/// <param name="RimLight">The frames' light metal.</param>
/// <param name="RimDark">The frames' dark metal.</param>
/// <param name="PanelTop">The bars' top.</param>
/// <param name="PanelBottom">The bars' bottom.</param>
/// <param name="Accent">The gems and ribbons.</param>
/// <param name="AccentDark">The gems' shade.</param>
public sealed record StripPalette(Color SkyTop, Color SkyBottom, Color Glow, Color RimLight, Color RimDark, Color PanelTop, Color PanelBottom, Color Accent, Color AccentDark);

/// <summary>
/// The pictures of a strip lobby, drawn once in code and baked into named sprites of the atlas
/// group of the skin: the backdrop (the skin draws its scenery), the machine frame and title
/// ribbon, the lock veil and padlock, the download bar, mask and mark, the top and bottom bars,
/// the coin, the coming-soon face and the progress marks. A sprite's name is the skin's prefix and
/// the piece's. Loop thread only; a sprite already baked is not baked again.
/// </summary>
public static class StripLobbyArt
{
    /// <summary>
    /// Each of these names is only the ending of a sprite name; the skin's prefix goes in front, so
    /// two skins can bake the same piece without a clash.
    /// </summary>
    public const string BACKDROP = "Backdrop";
    public const string FRAME = "Frame";
    public const string RIBBON = "Ribbon";
    public const string VEIL = "Veil";
    public const string PADLOCK = "Padlock";
    public const string BAR_FRAME = "BarFrame";
    public const string BAR_FILL = "BarFill";
    public const string MASK = "Mask";
    public const string MARK = "DownloadMark";
    public const string TOP_BAR = "TopBar";
    public const string BOTTOM_BAR = "BottomBar";
    public const string COIN = "Coin";
    public const string GEM = "Gem";
    public const string COMING_SOON = "ComingSoon";
    /// <summary>
    /// Not the download bar's filling, which is BAR_FILL: this one is a gem in fixed gold colours
    /// that ignore the palette.
    /// </summary>
    public const string FILL = "Fill";
    public const string PLATE = "Plate";
    public static readonly Vector2 ScreenSize = new(1920f, 1080f);
    /// <summary>
    /// Frame, veil and mask are all baked at this size, so they line up when placed at the same
    /// position.
    /// </summary>
    public static readonly Vector2 TileSize = new(340f, 470f);
    public static readonly Vector2 FaceSize = new(300f, 290f);
    public static readonly Vector2 RibbonSize = new(330f, 76f);
    public static readonly Vector2 BarSize = new(240f, 34f);
    public static readonly Vector2 MarkSize = new(72f, 72f);
    public static readonly Vector2 PadlockSize = new(96f, 112f);
    public static readonly Vector2 TopBarSize = new(1920f, 130f);
    public static readonly Vector2 BottomBarSize = new(1920f, 150f);
    public static readonly Vector2 PlateSize = new(420f, 84f);

    /// <summary>
    /// Bakes the free-coins button's two faces of a skin into <paramref name="group"/>:
    /// <paramref name="enabledName"/> and <paramref name="disabledName"/>, both drawn by
    /// <paramref name="draw"/> (told whether the face is the enabled one).
    /// </summary>
    public static void BakeFreeCoins(Engine engine, string group, string bakesName, string enabledName, string disabledName, Vector2 size, Action<SceneObject, bool> draw)
    {
        // Checked here because draw is otherwise first called inside the jobs, where a null would
        // surface far from the caller's mistake.
        ArgumentNullException.ThrowIfNull(draw);
        // Both faces get the same size, so swapping one sprite for the other does not change the
        // button's extent.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (enabledName, size, root => draw(root, true)),
            (disabledName, size, root => draw(root, false)),
        };
        SpriteBakes.Bake(engine, group, bakesName, jobs, "FREECOINS$");
    }

    /// <summary>Bakes the pieces of one skin (<paramref name="prefix"/> names them) with its scenery.</summary>
    public static void Bake(Engine engine, string group, string prefix, StripPalette palette, Action<SceneObject> scenery)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(palette);
        // Nothing is drawn while this list is built; each delegate draws when it is called with a
        // root. The veil and the mask are 24 smaller than the tile, which puts their sides at 158,
        // inside the frame's outer edge at 166. The bar's filling is 232 by 26 inside a sprite of
        // the full 240 by 34, so it sits 4 in from the bar frame on each side without any offset,
        // and its radius of 13 is half its height, giving round ends.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (prefix + BACKDROP, ScreenSize, root => Backdrop(root, palette, scenery)),
            (prefix + FRAME, TileSize, root => Frame(root, palette)),
            (prefix + RIBBON, RibbonSize, root => Ribbon(root, palette)),
            (prefix + VEIL, TileSize, root => SceneArt.Rounded(root, "Veil", TileSize - new Vector2(24f, 24f), 26f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.8f), Vector3.Zero, 1)),
            (prefix + PADLOCK, PadlockSize, root => Padlock(root, palette)),
            (prefix + BAR_FRAME, BarSize, root => BarFrame(root, palette)),
            (prefix + BAR_FILL, BarSize, root => SceneArt.Rounded(root, "Fill", BarSize - new Vector2(8f, 8f), 13f, SceneArt.Lighter(palette.Accent, 0.4f), palette.AccentDark, Vector3.Zero, 1)),
            (prefix + MASK, TileSize, root => SceneArt.Rounded(root, "Mask", TileSize - new Vector2(24f, 24f), 26f, SceneArt.Darker(palette.SkyTop, 0.5f).WithAlpha(0.75f), Color.Black.WithAlpha(0.85f), Vector3.Zero, 1)),
            (prefix + MARK, MarkSize, root => Mark(root, palette)),
            (prefix + TOP_BAR, TopBarSize, root => Bar(root, TopBarSize, palette, top: true)),
            (prefix + BOTTOM_BAR, BottomBarSize, root => Bar(root, BottomBarSize, palette, top: false)),
            (prefix + COIN, new Vector2(64f, 64f), root => SceneArt.Coin(root, 62f, 50f, 22f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 1)),
            (prefix + GEM, new Vector2(40f, 40f), root => Gem(root, palette.Accent, palette.AccentDark)),
            (prefix + COMING_SOON, FaceSize, root => ComingSoon(root, palette)),
            (prefix + FILL, new Vector2(34f, 34f), root => Gem(root, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#c47a00"))),
            (prefix + PLATE, PlateSize, root => Plate(root, palette)),
        };
        SpriteBakes.Bake(engine, group, prefix + "Bakes", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789%:!?$");
    }

    /// <summary>
    /// A filled polygon of <paramref name="points"/>, drawn as horizontal bands (the shapes fill
    /// rectangles and ellipses only), shaded from <paramref name="color"/> at the top to
    /// <paramref name="bottom"/> at the bottom; for pictures that are baked once.
    /// </summary>
    public static SceneObject Polygon(SceneObject parent, string name, IEnumerable<Vector2> points, Color color, int order, Color? bottom = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(points);
        // Copied once, because the points are walked again for the extremes and for each band.
        var corners = points.ToList();
        var holder = new SceneObject(name, parent) { SortingOrder = order };
        // Fewer than three corners enclose no area; the caller still gets a holder, only without
        // bands.
        if (corners.Count < 3)
        {
            return holder;
        }

        var top = corners.Max(c => c.Y);
        var low = corners.Min(c => c.Y);
        // An eighth of the height, held between 1 and 4 units, so small shapes get thin bands and
        // tall ones do not get coarse steps. The gem's cut is 33 high: 33 / 8 is 4.125, so its
        // bands are 4.
        var band = Math.Max(1f, Math.Min(4f, (top - low) / 8f));
        // Samples the middle of each band. The gem's cut, from -16 to 17, is sampled at -14, -10
        // and so on up to 14, which makes eight bands. A shape with no height gets none.
        for (var y = low + (band / 2f); y < top; y += band)
        {
            var crossings = new List<float>();
            for (var i = 0; i < corners.Count; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Count];
                // One end counts and the other does not, so a corner lying exactly on y is not
                // counted twice where the outline passes through it. Horizontal edges never match,
                // which also keeps the division below from dividing by zero. A closed outline
                // therefore gives an even number of crossings.
                if ((a.Y <= y && b.Y > y) || (b.Y <= y && a.Y > y))
                {
                    // Interpolates x along the edge. In the gem's cut at y = 2, the edge from (16,
                    // 4) to (10, -16) gives 16 + 0.1 * -6 = 15.4, and the opposite edge gives
                    // -15.4.
                    crossings.Add(a.X + ((y - a.Y) / (b.Y - a.Y) * (b.X - a.X)));
                }
            }

            // Edges are met in outline order, not from left to right; the pairing below needs them
            // sorted.
            crossings.Sort();
            // The fraction is 0 at the lowest point and 1 at the top, hence the bottom colour
            // comes first. The lower limit of 1 keeps very flat shapes from dividing by almost
            // nothing.
            var shade = bottom is { } under ? Color.Lerp(under, color, (y - low) / Math.Max(1f, top - low)) : color;
            // The inside lies between the first and second crossing, the third and fourth, and so
            // on, so notched outlines work too.
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            {
                var width = crossings[k + 1] - crossings[k];
                if (width > 0.5f)
                {
                    // Rectangles are placed by their centre. The extra 0.6 makes neighbouring
                    // bands overlap and hides seams; with a translucent colour those overlaps
                    // would show as stripes.
                    SceneArt.Shape(holder, "Band", ShapeKind.Rectangle, new Vector2(width, band + 0.6f), shade, new Vector3(crossings[k] + (width / 2f), y, 0f), order);
                }
            }
        }

        return holder;
    }

    /// <summary>
    /// Sky, glow and rays take orders 1 to 3 and the floor shade takes 30, so scenery with orders
    /// from 4 to 29 lands between them.
    /// </summary>
    private static void Backdrop(SceneObject root, StripPalette palette, Action<SceneObject> scenery)
    {
        SceneArt.Shape(root, "Sky", ShapeKind.Rectangle, ScreenSize, palette.SkyTop, Vector3.Zero, 1).GradientBottom = palette.SkyBottom;
        SceneArt.Glow(root, new Vector2(1700f, 900f), palette.Glow.WithAlpha(0.55f), new Vector3(0f, 40f, 0f), 2);
        SceneArt.Rays(root, 14, 1100f, 90f, 30f, palette.Glow, 0.10f, 0.05f, 3);
        scenery(root);
        // Spans y from -540 to -320, the foot of the screen, and starts fully clear so that its
        // upper edge is not visible.
        SceneArt.Shape(root, "Floor", ShapeKind.Rectangle, new Vector2(1920f, 220f), Color.Black.WithAlpha(0f), new Vector3(0f, -430f, 0f), 30).GradientBottom = Color.Black.WithAlpha(0.55f);
    }

    /// <summary>
    /// Nested outlines form the metal rim, with the studs and the crest above them. The light rim
    /// is inset by 3 on each side and its radius drops from 30 to 27, which keeps the two curves
    /// parallel.
    /// </summary>
    private static void Frame(SceneObject root, StripPalette palette)
    {
        var size = TileSize - new Vector2(8f, 8f);
        SceneArt.Shape(root, "Shadow", ShapeKind.RoundedRectangle, size, Color.Black.WithAlpha(0.45f), new Vector3(6f, -8f, 0f), 1).CornerRadius = 30f;
        SceneArt.Outline(root, "RimDark", ShapeKind.RoundedRectangle, size, 22f, palette.RimDark, Vector3.Zero, 2, 30f);
        SceneArt.Outline(root, "RimLight", ShapeKind.RoundedRectangle, size - new Vector2(6f, 6f), 12f, palette.RimLight, Vector3.Zero, 3, 27f);
        SceneArt.Outline(root, "RimEdge", ShapeKind.RoundedRectangle, size - new Vector2(30f, 30f), 3f, SceneArt.Darker(palette.RimDark, 0.3f), Vector3.Zero, 4, 20f);
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            // The centres are at 152 and 217 from the middle; with a radius of 15 the studs reach
            // 167 and 232, just inside the tile's 170 and 235.
            var at = new Vector3(x * ((size.X / 2f) - 14f), y * ((size.Y / 2f) - 14f), 0f);
            SceneArt.Ball(root, "Stud" + x + y, new Vector2(30f, 30f), SceneArt.Lighter(palette.Accent, 0.35f), palette.AccentDark, at, 5);
            SceneArt.Shine(root, new Vector2(12f, 5f), at + new Vector3(-4f, 6f, 0f), 6, 0.7f);
        }

        var crest = new Vector3(0f, (size.Y / 2f) - 4f, 0f);
        SceneArt.Ball(root, "Crest", new Vector2(54f, 54f), SceneArt.Lighter(palette.Accent, 0.3f), palette.AccentDark, crest, 5);
        SceneArt.Outline(root, "CrestRim", ShapeKind.Ellipse, new Vector2(54f, 54f), 4f, palette.RimLight, crest, 6);
        SceneArt.Shine(root, new Vector2(22f, 8f), crest + new Vector3(-6f, 10f, 0f), 7, 0.7f);
    }

    /// <summary>
    /// The tails run from 160 to 126 on either side, and the band's ends at 135 cover their inner 9
    /// units. The inner point at y = -9, midway between 10 and -28, cuts the swallowtail notch.
    /// </summary>
    private static void Ribbon(SceneObject root, StripPalette palette)
    {
        var size = RibbonSize - new Vector2(10f, 10f);
        Polygon(root, "TailLeft", [new Vector2(-size.X / 2f, 10f), new Vector2((-size.X / 2f) + 34f, 10f), new Vector2((-size.X / 2f) + 34f, -28f), new Vector2(-size.X / 2f, -28f), new Vector2((-size.X / 2f) + 14f, -9f)], palette.AccentDark, 1);
        Polygon(root, "TailRight", [new Vector2(size.X / 2f, 10f), new Vector2((size.X / 2f) - 34f, 10f), new Vector2((size.X / 2f) - 34f, -28f), new Vector2(size.X / 2f, -28f), new Vector2((size.X / 2f) - 14f, -9f)], palette.AccentDark, 1);
        SceneArt.Rounded(root, "Band", new Vector2(size.X - 50f, 52f), 10f, SceneArt.Lighter(palette.Accent, 0.2f), palette.AccentDark, new Vector3(0f, 4f, 0f), 2);
        SceneArt.Outline(root, "Trim", ShapeKind.RoundedRectangle, new Vector2(size.X - 50f, 52f), 3f, palette.RimLight, new Vector3(0f, 4f, 0f), 3, 10f);
        SceneArt.Shine(root, new Vector2(size.X * 0.5f, 10f), new Vector3(-30f, 20f, 0f), 4, 0.35f, 0f);
    }

    /// <summary>
    /// The shackle is a whole ring; the body, drawn later with its top at y = 10, hides the lower
    /// part and leaves the arch. The round keyhole and its slot overlap in one colour, so they read
    /// as a single hole.
    /// </summary>
    private static void Padlock(SceneObject root, StripPalette palette)
    {
        SceneArt.Shape(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(80f, 62f), Color.Black.WithAlpha(0.45f), new Vector3(3f, -26f, 0f), 1).CornerRadius = 12f;
        SceneArt.Outline(root, "ShackleBack", ShapeKind.Ellipse, new Vector2(54f, 70f), 13f, SceneArt.Hex("#4b4f5b"), new Vector3(0f, 16f, 0f), 2);
        SceneArt.Outline(root, "Shackle", ShapeKind.Ellipse, new Vector2(52f, 68f), 9f, SceneArt.Hex("#e8ebf2"), new Vector3(0f, 17f, 0f), 3);
        SceneArt.Rounded(root, "Body", new Vector2(84f, 64f), 12f, palette.RimLight, palette.RimDark, new Vector3(0f, -22f, 0f), 4);
        SceneArt.Outline(root, "BodyRim", ShapeKind.RoundedRectangle, new Vector2(84f, 64f), 3f, SceneArt.Lighter(palette.RimLight, 0.5f), new Vector3(0f, -22f, 0f), 5, 12f);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Darker(palette.RimDark, 0.6f), new Vector3(0f, -16f, 0f), 6);
        SceneArt.Shape(root, "KeySlot", ShapeKind.Rectangle, new Vector2(6f, 18f), SceneArt.Darker(palette.RimDark, 0.6f), new Vector3(0f, -28f, 0f), 6);
        SceneArt.Shine(root, new Vector2(40f, 10f), new Vector3(-12f, -4f, 0f), 7, 0.55f);
    }

    private static void BarFrame(SceneObject root, StripPalette palette)
    {
        SceneArt.Rounded(root, "Well", BarSize, 17f, Color.Black.WithAlpha(0.9f), SceneArt.Darker(palette.SkyTop, 0.5f), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, BarSize - new Vector2(2f, 2f), 2.5f, palette.RimLight, Vector3.Zero, 2, 16f);
    }

    /// <summary>
    /// The stem and the stroke through (0, -14) form an arrow pointing down at the tray, all in
    /// white above the disc.
    /// </summary>
    private static void Mark(SceneObject root, StripPalette palette)
    {
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, new Vector2(66f, 66f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -3f, 0f), 1);
        SceneArt.Ball(root, "Disc", new Vector2(64f, 64f), SceneArt.Lighter(palette.Accent, 0.4f), palette.AccentDark, Vector3.Zero, 2);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(64f, 64f), 3f, palette.RimLight, Vector3.Zero, 3);
        SceneArt.Shape(root, "Stem", ShapeKind.Rectangle, new Vector2(12f, 24f), Color.White, new Vector3(0f, 8f, 0f), 4);
        SceneArt.Stroke(root, "Head", [new Vector2(-14f, 0f), new Vector2(0f, -14f), new Vector2(14f, 0f)], 8f, Color.White, 4);
        SceneArt.Shape(root, "Tray", ShapeKind.Rectangle, new Vector2(32f, 6f), Color.White, new Vector3(0f, -20f, 0f), 4);
    }

    /// <summary>
    /// One drawing serves both bars: the metal edge goes on the side facing the middle of the
    /// screen, the lower side for the top bar, and the body's gradient is turned over to match.
    /// </summary>
    private static void Bar(SceneObject root, Vector2 size, StripPalette palette, bool top)
    {
        SceneArt.Shape(root, "Body", ShapeKind.Rectangle, size - new Vector2(0f, 10f), top ? palette.PanelTop : palette.PanelBottom, Vector3.Zero, 1).GradientBottom = top ? palette.PanelBottom : palette.PanelTop;
        var edge = new Vector3(0f, top ? (-size.Y / 2f) + 8f : (size.Y / 2f) - 8f, 0f);
        SceneArt.Shape(root, "EdgeDark", ShapeKind.Rectangle, new Vector2(size.X, 14f), palette.RimDark, edge, 2);
        SceneArt.Shape(root, "EdgeLight", ShapeKind.Rectangle, new Vector2(size.X, 6f), palette.RimLight, edge, 3);
        for (var i = 0; i < 24; i++)
        {
            // Rivets every 80 units run from -920 to 920, which is symmetrical only for a width of
            // 1920; another width needs another count or step.
            var x = (-size.X / 2f) + 40f + (i * 80f);
            SceneArt.Ball(root, "Rivet" + i, new Vector2(12f, 12f), palette.RimLight, palette.RimDark, new Vector3(x, edge.Y, 0f), 4);
        }

        SceneArt.Shine(root, new Vector2(size.X * 0.9f, 14f), new Vector3(0f, top ? 30f : 40f, 0f), 5, 0.12f, 0f);
    }

    /// <summary>
    /// Drawn for both the 40 and the 34 unit sprite. The cut's tip at y = 17 just reaches the edge
    /// of the smaller one, so there is no room to enlarge it.
    /// </summary>
    private static void Gem(SceneObject root, Color light, Color dark)
    {
        Polygon(root, "Cut", [new Vector2(0f, 17f), new Vector2(16f, 4f), new Vector2(10f, -16f), new Vector2(-10f, -16f), new Vector2(-16f, 4f)], light, 1, dark);
        Polygon(root, "Table", [new Vector2(0f, 10f), new Vector2(8f, 3f), new Vector2(5f, -7f), new Vector2(-5f, -7f), new Vector2(-8f, 3f)], SceneArt.Lighter(light, 0.45f), 2);
        SceneArt.Shine(root, new Vector2(10f, 4f), new Vector3(-4f, 8f, 0f), 3, 0.8f);
    }

    private static void ComingSoon(SceneObject root, StripPalette palette)
    {
        SceneArt.Rounded(root, "Face", FaceSize, 18f, SceneArt.Darker(palette.SkyTop, 0.2f), SceneArt.Darker(palette.SkyBottom, 0.4f), Vector3.Zero, 1);
        SceneArt.Rays(root, 10, 200f, 40f, 14f, palette.Glow, 0.18f, 0.1f, 2);
        SceneArt.Glow(root, new Vector2(260f, 220f), palette.Glow.WithAlpha(0.5f), new Vector3(0f, 20f, 0f), 3);
        for (var i = 0; i < 3; i++)
        {
            // Centres at -78, 0 and 78 leave gaps of 12 between reels 66 wide, and the row reaches
            // 111 of the face's 150 on each side.
            var at = new Vector3((i - 1) * 78f, 40f, 0f);
            SceneArt.Rounded(root, "Reel" + i, new Vector2(66f, 110f), 12f, Color.White, SceneArt.Hex("#c9ccd6"), at, 4);
            SceneArt.Label(root, "Mark" + i, "?", 64f, palette.AccentDark, at, 5);
        }

        var word = SceneArt.Label(root, "Word", "COMING SOON", 34f, palette.RimLight, new Vector3(0f, -80f, 0f), 6);
        word.OutlineWidth = 3f;
        word.OutlineColor = Color.Black.WithAlpha(0.8f);
    }

    /// <summary>
    /// The face is 12 smaller than the rim in both directions, leaving 6 of metal showing all
    /// round; the radius falls by the same 6, from 38 to 32, so the border keeps an even width in
    /// the curves.
    /// </summary>
    private static void Plate(SceneObject root, StripPalette palette)
    {
        SceneArt.Rounded(root, "Rim", PlateSize - new Vector2(4f, 4f), 38f, palette.RimLight, palette.RimDark, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", PlateSize - new Vector2(16f, 16f), 32f, Color.Black.WithAlpha(0.85f), SceneArt.Darker(palette.SkyTop, 0.4f), Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(PlateSize.X * 0.7f, 10f), new Vector3(0f, 22f, 0f), 3, 0.2f, 0f);
    }
}
