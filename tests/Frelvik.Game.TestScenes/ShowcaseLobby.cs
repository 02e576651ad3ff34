/*
 * Builds the lobby picture from shapes and labels in three independent parts, all laid out around
 * the centre of a 1920 by 1080 area. A smaller z lies nearer the viewer, so children use small
 * negative offsets to sit on top of their parents. The top bar hands back the labels whose text
 * changes, and the carousel hands back the pager that moves the cards.
 */
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>The showcase's casino front: backdrop with glows, the top bar with both balances and a countdown, and the machine carousel with page dots.</summary>
internal static class ShowcaseLobby
{
    /// <summary>
    /// The names are also translation keys in ShowcaseLanguages, so a renamed machine needs its key
    /// changed there too.
    /// </summary>
    public static readonly string[] Machines = ["Lucky Sevens", "Golden Reels", "Dragon Fortune", "Diamond Rush", "Pharaoh's Gold", "Cherry Blast"];

    /// <summary>
    /// Indexed by the same i as Machines, so it needs at least as many entries; a seventh machine
    /// without a seventh colour would throw.
    /// </summary>
    private static readonly Color[] CardColors =
    [
        Color.FromBytes(220, 40, 70), Color.FromBytes(240, 160, 20), Color.FromBytes(40, 170, 90),
        Color.FromBytes(60, 120, 240), Color.FromBytes(170, 90, 230), Color.FromBytes(240, 80, 160),
    ];

    /// <summary>
    /// Adds the scene's main camera along with the backdrop, so it is needed even where the
    /// backdrop would be hidden.
    /// </summary>
    public static void Backdrop(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(16, 6, 30) });
        var back = new SceneObject("Backdrop", root) { LocalPosition = new Vector3(0, 0, 50) };
        back.Add(new ShapeView { Size = new Vector2(1920, 1080), Color = Color.FromBytes(70, 20, 110), GradientBottom = Color.FromBytes(14, 4, 30), Gradient = ShapeGradient.Radial });
        // Each entry is a centre x, a centre y and a width; the height is 0.6 and the feather 0.3
        // of the width, so 700 gives a 700 by 420 ellipse with a feather of 210. At z 40 the glows
        // lie just in front of the backdrop at 50.
        foreach (var (x, y, size) in new[] { (-700f, 250f, 700f), (650f, -300f, 800f), (0f, 420f, 1200f) })
        {
            var glow = new SceneObject("Glow", root) { LocalPosition = new Vector3(x, y, 40) };
            glow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size, size * 0.6f), Color = Color.FromBytes(255, 120, 220, 40), Feather = size * 0.3f });
        }
    }

    /// <summary>The top bar; returns the coin and gem balance labels and the countdown label.</summary>
    public static (TextLabel Coins, TextLabel Gems, TextLabel Timer) TopBar(SceneObject root)
    {
        var bar = new SceneObject("TopBar", root) { LocalPosition = new Vector3(0, 480, 0) };
        bar.Add(new ShapeView { Size = new Vector2(1920, 120), Color = Color.FromBytes(60, 14, 90), GradientBottom = Color.FromBytes(24, 4, 44) });
        var rim = new SceneObject("Rim", bar) { LocalPosition = new Vector3(0, -60, -0.1f) };
        rim.Add(new ShapeView { Size = new Vector2(1920, 6), Color = ToolkitArt.Gold, GradientBottom = ToolkitArt.DeepGold });
        ToolkitArt.Label(bar, "Title", "FRELVIK CASINO", 58, new Vector3(0, 0, -1), ToolkitArt.Gold);
        var coins = Pill(bar, "CoinBalance", new Vector3(-640, 0, -1), Color.FromBytes(255, 210, 60), "$");
        var gems = Pill(bar, "GemBalance", new Vector3(640, 0, -1), Color.FromBytes(110, 220, 255), "♦");
        var timerPanel = ToolkitArt.Panel(root, "BonusTimer", new Vector2(420, 90), new Vector3(0, 350, -1));
        ToolkitArt.Label(timerPanel, "Caption", "DAILY BONUS IN", 26, new Vector3(-70, 0, -1), ToolkitArt.Gold);
        // The placeholder time is not a translation key, so ShowcaseLocaliser leaves this label to
        // the code that sets it.
        var timer = ToolkitArt.Label(timerPanel, "Time", "0:00:00", 36, new Vector3(120, 0, -1));
        return (coins, gems, timer);
    }

    /// <summary>Six machine cards, three to a page, on a strip paged by the toolkit's paged row (its dots below).</summary>
    public static ScrollableAreaWithPages Carousel(SceneObject root)
    {
        var strip = new SceneObject("Carousel", root) { LocalPosition = new Vector3(0, -40, 0) };
        for (var i = 0; i < Machines.Length; i++)
        {
            // Puts card 1 in the centre: cards 0 to 2 stand at -640, 0 and 640, and card 3 at
            // 1280, where its left edge of 1080 is past the visible edge at 960.
            var x = (i - 1) * 640f;
            var card = ToolkitArt.Panel(strip, "Card" + i, new Vector2(400, 480), new Vector3(x, 0, -1), CardColors[i], CardColors[i].WithAlpha(1f) * new Color(0.3f, 0.3f, 0.4f));
            var reel = new SceneObject("Window", card) { LocalPosition = new Vector3(0, 40, -1) };
            reel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(320, 220), CornerRadius = 24, Color = Color.FromBytes(255, 250, 235), GradientBottom = Color.FromBytes(210, 200, 180) });
            ToolkitArt.Label(reel, "Symbols", i % 2 == 0 ? "7 7 7" : "$ $ $", 72, new Vector3(0, 0, -1), CardColors[i]);
            ToolkitArt.Label(card, "Name", Machines[i], 40, new Vector3(0, -140, -1), box: new Vector2(360, 60));
            ToolkitArt.Pill(card, "Play", "PLAY", new Vector2(200, 64), new Vector3(0, -200, -1));
        }

        // The pager is a sibling of the strip, not its child, so it stays in place while the strip
        // slides.
        var pager = new SceneObject("Pager", root) { LocalPosition = new Vector3(0, -330, -1) };

        // The whole card row is the swipe area: a drag sideways pages it.
        var area = pager.Add(new BoxCollider { Size = new Vector2(1920, 520), Offset = new Vector2(0, 290) });
        // The offset of 290 lifts the area from the pager's y of -330 to the strip's -40, and its
        // height of 520 covers the 480 high cards.
        pager.Add(new SwipeDetector { m_swipeArea = area });
        // ItemSize has to equal the 640 card spacing: three items a swipe make 1920, one full
        // width, and six items at three a page make two pages.
        var paged = pager.Add(new ScrollableAreaWithPages
        {
            NumberOfItems = Machines.Length, ItemSize = 640f, NumberOfItemsToSwipe = 3, NumberOfItemsDisplayedPerPage = 3, SwipeDuration = 0.6f,
            m_transformsToMoveOnSwipe = [strip],
        });
        // Runs after the initialiser, since the item counts and the strip have to be set by then.
        paged.Init();
        return paged;
    }

    /// <summary>
    /// Builds a balance display and returns its amount label; the rim, icon and text step forward
    /// in z so that none is hidden by the pill's fill.
    /// </summary>
    private static TextLabel Pill(SceneObject bar, string name, Vector3 position, Color tone, string mark)
    {
        var pill = new SceneObject(name, bar) { LocalPosition = position };
        pill.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(420, 76), CornerRadius = 38, Color = Color.FromBytes(20, 4, 36), GradientBottom = Color.FromBytes(50, 14, 80) });
        var rim = new SceneObject("Rim", pill) { LocalPosition = new Vector3(0, 0, -0.1f) };
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(420, 76), CornerRadius = 38, Color = tone, Filled = false, LineWidth = 4 });
        var icon = new SceneObject("Icon", pill) { LocalPosition = new Vector3(-170, 0, -0.2f) };
        icon.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(64, 64), Color = tone, GradientBottom = tone * new Color(0.5f, 0.4f, 0.3f), Gradient = ShapeGradient.Radial });
        ToolkitArt.Label(icon, "Mark", mark, 34, new Vector3(0, 0, -0.1f), ToolkitArt.Ink);
        return ToolkitArt.Label(pill, "Amount", "0", 40, new Vector3(30, 0, -0.2f));
    }
}
