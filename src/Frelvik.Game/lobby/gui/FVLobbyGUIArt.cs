/*
 * Builds the lobby's look from shapes, strokes and labels added as children of the scene object
 * each method is given. Build is the exception: it draws the home/all faces in a hidden tree and
 * bakes them into the engine's atlas under the names FVLobbyGUI defines. The other methods are
 * independent of each other and keep no state, so calling one twice on the same object adds its
 * shapes twice. Layering rests on the sorting orders passed along: negative for the backdrop, 55
 * and 56 for the tab strip, and about 99 to 120 for the top bar and its badges and buttons.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The built-in lobby screen's look, drawn in code: a deep purple backdrop with a gold glow and a
/// faint diamond lattice, the top bar's plate and badges, pill tabs and the home/all button's two
/// baked faces. Loop thread only.
/// </summary>
internal static class FVLobbyGUIArt
{
    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    /// <summary>
    /// Sets the drawn size and the baked pixel size of both faces, so one unit becomes one pixel.
    /// </summary>
    public static readonly Vector2 HomeSize = new(132f, 132f);

    /// <summary>The tab strip's height; the grid starts under it.</summary>
    public const float TabStripHeight = 76f;

    /// <summary>Bakes the home/all button's faces once.</summary>
    public static void Build(Engine engine)
    {
        // Names already in the atlas are dropped, so a later call bakes only what is missing and
        // returns early when both faces are there.
        var jobs = new[] { (FVLobbyGUI.HOME_SPRITE, "HOME"), (FVLobbyGUI.ALL_SPRITE, "ALL") }.Where(j => !engine.Atlas.Contains(j.Item1)).ToList();
        if (jobs.Count == 0)
        {
            return;
        }

        // The letters go into the shared font before any label is made, so the text can be drawn
        // when the face is baked.
        FontLibrary.Shared.AddGlyphs("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        var holder = new SceneObject("LobbyGUIBakes");
        holder.Add<BakeSources>();
        foreach (var (name, text) in jobs)
        {
            var tree = new SceneObject(name, holder);
            // The layers shrink from the shadow's 124 units to the rim's 120 and the face's 102,
            // which leaves a gold ring nine units wide around the purple.
            SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, HomeSize - new Vector2(8f, 8f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -5f, 0f), 1);
            SceneArt.Ball(tree, "Rim", HomeSize - new Vector2(12f, 12f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 2);
            SceneArt.Ball(tree, "Face", HomeSize - new Vector2(30f, 30f), SceneArt.Hex("#9b4dff"), SceneArt.Hex("#3a0b6e"), Vector3.Zero, 3);
            // The home face is drawn as arrows, so its text in the job list is not used; only the
            // other face gets a label.
            if (name == FVLobbyGUI.HOME_SPRITE)
            {
                // The points run from upper right to the middle left and back to lower right, a
                // chevron pointing left. The second is the same shape moved 20 units right and
                // fainter.
                SceneArt.Stroke(tree, "Arrow", [new Vector2(14f, 26f), new Vector2(-14f, 0f), new Vector2(14f, -26f)], 10f, Color.White, 4);
                SceneArt.Stroke(tree, "Arrow2", [new Vector2(34f, 26f), new Vector2(6f, 0f), new Vector2(34f, -26f)], 10f, Color.White.WithAlpha(0.6f), 4);
            }
            else
            {
                SceneArt.Label(tree, "Text", text, 34f, Color.White, Vector3.Zero, 4).OutlineWidth = 2f;
            }

            SceneArt.Shine(tree, new Vector2(60f, 20f), new Vector3(-16f, 34f, 0f), 5, 0.45f);
            tree.SetActive(false);
            // The rectangle is centred on the tree's origin, from -66 to 66 on both axes, because
            // all the shapes above are placed around zero.
            engine.Atlas.Bake(name, FVLobbyGUI.ART_GROUP, tree, new RectangleF(-HomeSize.X / 2f, -HomeSize.Y / 2f, HomeSize.X, HomeSize.Y), (int)HomeSize.X, (int)HomeSize.Y);
        }
    }

    /// <summary>
    /// Fills orders -200 to -196 from back to front: gradient, glows, lattice, rays and floor.
    /// Anything at a higher order is drawn over it.
    /// </summary>
    public static void Backdrop(SceneObject root)
    {
        var back = new SceneObject("Backdrop", root) { SortingOrder = -200 };
        back.Add(new ShapeView { Size = new Vector2(1920f, 1080f), Color = SceneArt.Hex("#3a0d5e"), GradientBottom = SceneArt.Hex("#0c0218") }).Object.Add<ViewFill>();
        SceneArt.Feathered(back, "GoldGlow", ShapeKind.Ellipse, new Vector2(1500f, 520f), Gold.WithAlpha(0.16f), new Vector3(0f, 330f, 0f), -199, 320f);
        SceneArt.Feathered(back, "LeftGlow", ShapeKind.Ellipse, new Vector2(700f, 900f), SceneArt.Hex("#c03bff").WithAlpha(0.16f), new Vector3(-900f, -120f, 0f), -199, 300f);
        SceneArt.Feathered(back, "RightGlow", ShapeKind.Ellipse, new Vector2(700f, 900f), SceneArt.Hex("#ff3b9d").WithAlpha(0.12f), new Vector3(900f, -160f, 0f), -199, 300f);
        var lattice = new SceneObject("Lattice", back) { SortingOrder = -198 };
        for (var row = -4; row <= 4; row++)
        {
            for (var column = -9; column <= 9; column++)
            {
                // Odd rows shift by half a column, which staggers the diamonds. The test is
                // against zero because the remainder of a negative odd row is -1: row -3 still
                // shifts by 60, and row -4 does not.
                var at = new Vector3((column * 120f) + (row % 2 == 0 ? 0f : 60f), row * 120f, 0f);
                var diamond = SceneArt.Outline(lattice, "Diamond", ShapeKind.Rectangle, new Vector2(64f, 64f), 2f, Gold.WithAlpha(0.05f), at, -198);
                // A square of 64 turned by 45 degrees is about 90 units across, so neighbours 120
                // apart in a row do not touch.
                diamond.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            }
        }

        // Seven rays fan out around the top centre. For i = -3 the ray sits at x = -120 turned by
        // -42 degrees, and for i = 3 it is the mirror image.
        for (var i = -3; i <= 3; i++)
        {
            var ray = SceneArt.Feathered(back, "Ray", ShapeKind.Rectangle, new Vector2(90f, 1500f), Gold.WithAlpha(0.035f), new Vector3(i * 40f, 560f, 0f), -197, 40f);
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 14f);
        }

        // Half of the 200 unit band lies below y = -540, so on a 1080 unit high view it darkens
        // the lowest 100 units.
        SceneArt.Shape(back, "Floor", ShapeKind.Rectangle, new Vector2(3840f, 200f), Color.Black.WithAlpha(0.25f), new Vector3(0f, -540f, 0f), -196);
    }

    /// <summary>
    /// The bands are 3840 units wide, twice the backdrop's base width, so their ends stay out of
    /// sight on wider screens. The shade lies one order behind the plate and reaches down to y =
    /// -98, so it shows only as a shadow below the plate's edge at -64 and its trim.
    /// </summary>
    public static void TopBarPlate(SceneObject top)
    {
        SceneArt.Shape(top, "Shade", ShapeKind.Rectangle, new Vector2(3840f, 40f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -78f, 0f), 99);
        SceneArt.Rounded(top, "Plate", new Vector2(3840f, 128f), 0f, SceneArt.Hex("#5a2390"), SceneArt.Hex("#1d0838"), Vector3.Zero, 100);
        SceneArt.Shape(top, "Sheen", ShapeKind.Rectangle, new Vector2(3840f, 44f), Color.White.WithAlpha(0.07f), new Vector3(0f, 40f, 0f), 101);
        SceneArt.Rounded(top, "Trim", new Vector2(3840f, 8f), 0f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, -64f, 0f), 102);
    }

    /// <summary>
    /// The outer ball is 104 units and the inner 80, which leaves a gold ring of 12. The caption
    /// sits above the centre, leaving the middle free for the level number.
    /// </summary>
    public static void LevelBadge(SceneObject star)
    {
        SceneArt.Glow(star, new Vector2(150f, 150f), Gold.WithAlpha(0.5f), Vector3.Zero, 110);
        SceneArt.Ball(star, "Badge", new Vector2(104f, 104f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), Vector3.Zero, 111);
        SceneArt.Ball(star, "BadgeFace", new Vector2(80f, 80f), SceneArt.Hex("#6a2aa8"), SceneArt.Hex("#250a45"), Vector3.Zero, 112);
        SceneArt.Label(star, "LevelCaption", "LEVEL", 16f, Gold, new Vector3(0f, 26f, 0f), 120);
    }

    /// <summary>The level bar's track; the fill it returns is clipped by the progress bar.</summary>
    public static ShapeView XpTrack(SceneObject track, Vector2 size)
    {
        // Rim and fill are derived from the groove so the ends stay round: a 200 by 24 track gets
        // a 208 by 32 rim with radius 16 and a 192 by 16 fill with radius 8.
        SceneArt.Rounded(track, "Rim", size + new Vector2(8f, 8f), (size.Y + 8f) / 2f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 110);
        SceneArt.Rounded(track, "Groove", size, size.Y / 2f, SceneArt.Hex("#12031f"), SceneArt.Hex("#2a0c4c"), Vector3.Zero, 111);
        var fill = SceneArt.Rounded(track, "XpFill", size - new Vector2(8f, 8f), (size.Y - 8f) / 2f, SceneArt.Hex("#8cf5ff"), SceneArt.Hex("#1d7fd6"), Vector3.Zero, 112);
        return fill;
    }

    /// <summary>
    /// The parts hang on one object placed at the given position, so the whole logo moves together
    /// and their own offsets stay relative to it.
    /// </summary>
    public static void Logo(SceneObject top, Vector3 at)
    {
        var logo = new SceneObject("Logo", top) { LocalPosition = at };
        SceneArt.Glow(logo, new Vector2(360f, 120f), Gold.WithAlpha(0.35f), Vector3.Zero, 110);
        SceneArt.Glyph(logo, "Title", "FRELVIK", 58f, Gold, new Vector3(0f, 8f, 0f), 115);
        SceneArt.Label(logo, "Subtitle", "C A S I N O", 18f, SceneArt.Hex("#f3dcff"), new Vector3(0f, -36f, 0f), 117);
    }

    /// <summary>
    /// Only the rim, the well and the coin's x position follow the size; the coin itself is fixed
    /// at 70 units, so a panel much lower than that lets it stick out above and below.
    /// </summary>
    public static void BalancePanel(SceneObject balance, Vector2 size)
    {
        SceneArt.Rounded(balance, "Rim", size + new Vector2(8f, 8f), (size.Y + 8f) / 2f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 110);
        SceneArt.Rounded(balance, "Well", size, size.Y / 2f, SceneArt.Hex("#1a0630"), SceneArt.Hex("#3b1064"), Vector3.Zero, 111);
        // Places the coin at the left end: for a width of 300 its centre is at -114, and with a
        // radius of 35 its edge is one unit inside the well.
        var coin = new SceneObject("Coin", balance) { LocalPosition = new Vector3((-size.X / 2f) + 36f, 0f, 0f) };
        SceneArt.Glow(coin, new Vector2(110f, 110f), Gold.WithAlpha(0.55f), Vector3.Zero, 112);
        SceneArt.Ball(coin, "Disc", new Vector2(70f, 70f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), Vector3.Zero, 113);
        SceneArt.Outline(coin, "Ring", ShapeKind.Ellipse, new Vector2(52f, 52f), 3f, SceneArt.Hex("#a8620c"), Vector3.Zero, 114);
        var mark = SceneArt.Label(coin, "Mark", "$", 34f, SceneArt.Hex("#8a4a00"), new Vector3(0f, 1f, 0f), 115);
        mark.OutlineWidth = 1f;
        mark.OutlineColor = SceneArt.Hex("#fff1a8");
        SceneArt.Shine(coin, new Vector2(30f, 12f), new Vector3(-10f, 18f, 0f), 116, 0.6f);
    }

    /// <summary>
    /// The parts scale with the size, but the 32 point text does not, so a narrow button needs a
    /// smaller label.
    /// </summary>
    public static void StoreButton(SceneObject button, Vector2 size)
    {
        // The glow is 30 units larger than the button but takes the button's own corner radius;
        // its feathered edge hides the difference.
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(30f, 30f), SceneArt.Hex("#7dff8a").WithAlpha(0.35f), Vector3.Zero, 110, 18f).CornerRadius = size.Y / 2f;
        SceneArt.Rounded(button, "Rim", size, size.Y / 2f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 111);
        SceneArt.Rounded(button, "Face", size - new Vector2(10f, 10f), (size.Y - 10f) / 2f, SceneArt.Hex("#5ee65a"), SceneArt.Hex("#137a1a"), Vector3.Zero, 112);
        SceneArt.Shine(button, new Vector2(size.X * 0.6f, 20f), new Vector3(0f, size.Y * 0.24f, 0f), 113, 0.35f, 0f);
        var label = SceneArt.Label(button, "Text", "BUY COINS", 32f, Color.White, Vector3.Zero, 114);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#0b4a14");
    }

    /// <summary>A round button with a cut gem and a small plus: the premium-coin store.</summary>
    public static void PremiumStoreButton(SceneObject button, Vector2 size)
    {
        SceneArt.Glow(button, size + new Vector2(40f, 40f), SceneArt.Hex("#7fe8ff").WithAlpha(0.5f), Vector3.Zero, 110);
        SceneArt.Ball(button, "Rim", size, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 111);
        SceneArt.Ball(button, "Face", size - new Vector2(12f, 12f), SceneArt.Hex("#5a7dff"), SceneArt.Hex("#1b1470"), Vector3.Zero, 112);
        // The gem is a rounded square turned to stand on its corner. It and the plus have fixed
        // sizes and offsets, while glow, rim and face follow the size given.
        var gem = SceneArt.Rounded(button, "Gem", new Vector2(38f, 38f), 5f, SceneArt.Hex("#d8fbff"), SceneArt.Hex("#1fa6e0"), new Vector3(0f, 2f, 0f), 113);
        gem.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Line(button, "Facet", new Vector2(-18f, 2f), new Vector2(18f, 2f), 2f, Color.White.WithAlpha(0.7f), 114);
        SceneArt.Shine(button, new Vector2(18f, 8f), new Vector3(-7f, 14f, 0f), 115, 0.8f);
        var plus = new SceneObject("Plus", button) { LocalPosition = new Vector3(28f, -28f, 0f) };
        SceneArt.Ball(plus, "PlusBall", new Vector2(32f, 32f), SceneArt.Hex("#7dff8a"), SceneArt.Hex("#137a1a"), Vector3.Zero, 116);
        SceneArt.Label(plus, "PlusMark", "+", 28f, Color.White, new Vector3(0f, 1f, 0f), 117).OutlineWidth = 1.5f;
    }

    public static void SettingsButton(SceneObject button, Vector2 size)
    {
        SceneArt.Ball(button, "Rim", size, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 111);
        SceneArt.Ball(button, "Face", size - new Vector2(12f, 12f), SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), Vector3.Zero, 112);
        var gear = new SceneObject("Gear", button);
        // Each bar passes through the centre and shows at both ends, so four bars 45 degrees apart
        // make eight teeth. They are 52 long and the wheel over them is 38 across, so each tooth
        // sticks out by 7.
        for (var i = 0; i < 4; i++)
        {
            var tooth = SceneArt.Rounded(gear, "Tooth", new Vector2(13f, 52f), 3f, Color.White, SceneArt.Hex("#d9c8ff"), Vector3.Zero, 113);
            tooth.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 45f);
        }

        SceneArt.Shape(gear, "Wheel", ShapeKind.Ellipse, new Vector2(38f, 38f), Color.White, Vector3.Zero, 114);
        // The hole is a dark disc drawn on top, not a real opening, so its colour has to suit the
        // face behind the gear.
        SceneArt.Shape(gear, "Hole", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Hex("#3a1266"), Vector3.Zero, 115);
    }

    /// <summary>
    /// The edge line sits at y = -38, half the strip's height, so it follows TabStripHeight when
    /// that changes. The strip's colours are partly transparent and let the backdrop through.
    /// </summary>
    public static void TabStrip(SceneObject bar)
    {
        SceneArt.Rounded(bar, "Strip", new Vector2(3840f, TabStripHeight), 0f, SceneArt.Hex("#23073f").WithAlpha(0.85f), SceneArt.Hex("#12031f").WithAlpha(0.85f), Vector3.Zero, 55);
        SceneArt.Shape(bar, "Edge", ShapeKind.Rectangle, new Vector2(3840f, 2f), Gold.WithAlpha(0.35f), new Vector3(0f, -TabStripHeight / 2f, 0f), 56);
    }

    /// <summary>The pill behind a tab's text; its width follows the text when the bar is laid out.</summary>
    public static void TabPill(SceneObject text, string name, bool selected, int order)
    {
        var size = new Vector2(220f, 54f);
        if (selected)
        {
            // The glow uses the order below the pill's, so the caller must leave that one free
            // behind a selected pill.
            SceneArt.Feathered(text, name + "Glow", ShapeKind.RoundedRectangle, size + new Vector2(20f, 20f), Gold.WithAlpha(0.45f), Vector3.Zero, order - 1, 14f).CornerRadius = size.Y / 2f;
            SceneArt.Rounded(text, name, size, size.Y / 2f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#e09a1c"), Vector3.Zero, order);
        }
        else
        {
            SceneArt.Rounded(text, name, size, size.Y / 2f, SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#2a0c4c"), Vector3.Zero, order);
            // The rim shares the pill's order and is told apart by its name, which is the pill's
            // name with a suffix, as with the glow.
            SceneArt.Outline(text, name + "Rim", ShapeKind.RoundedRectangle, size, 2f, SceneArt.Hex("#b48cff").WithAlpha(0.7f), Vector3.Zero, order, size.Y / 2f);
        }
    }

    /// <summary>The panel the favourites tab shows while it lists no machine.</summary>
    public static SceneObject FavoritesInstructions()
    {
        // The panel is created without a parent, so whoever asks for it must put it into the
        // screen.
        var root = new SceneObject(FVLobbyGUI.FAVORITES_INSTRUCTIONS) { LocalPosition = new Vector3(0f, FVLobbyGUI.GRID_Y, 0f) };
        // The rim is six units larger than the panel on each side and its corners four units
        // rounder, which shows as a thin gold border.
        SceneArt.Rounded(root, "Rim", new Vector2(1012f, 312f), 44f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 70);
        SceneArt.Rounded(root, "Panel", new Vector2(1000f, 300f), 40f, SceneArt.Hex("#5b1a8a"), SceneArt.Hex("#2a0845"), Vector3.Zero, 71);
        // The very button a machine's tile shows while the machine is not a favourite, larger.
        var button = new SceneObject("FavoriteButton", root) { LocalPosition = new Vector3(0f, 70f, 0f), LocalScale = new Vector3(1.7f, 1.7f, 1f) };
        LobbyTileArt.Favorite(button, on: false);
        // The tile's button is built with orders meant for a tile, so they are raised by the
        // panel's 71 to bring it in front while its own layers keep their sequence.
        RaiseOrder(button, 71);
        var title = SceneArt.Label(root, "Title", "NO FAVORITES YET", 46f, Gold, new Vector3(0f, -20f, 0f), 73);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#2a0845");
        SceneArt.Label(root, "Hint", FavoritesHint, 28f, SceneArt.Hex("#f3dcff"), new Vector3(0f, -80f, 0f), 73);
        return root;
    }

    /// <summary>What the empty favourites tab tells the player to tap: the add mark of a tile's favourite button.</summary>
    public static string FavoritesHint => $"Tap the {LobbyTileArt.FAVORITE_ADD_MARK} on a machine to keep it here";

    /// <summary>
    /// Adds to the orders of all descendants but not to the node itself. The step is added to what
    /// is there, so a second call on the same tree raises it again.
    /// </summary>
    private static void RaiseOrder(SceneObject node, int by)
    {
        foreach (var child in node.Children)
        {
            child.SortingOrder += by;
            RaiseOrder(child, by);
        }
    }
}
