using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// The local server's news pictures, drawn at one pixel a unit over <see cref="NewsStandArt.PageSize"/>:
/// the coin sale, a built-in machine's new-game page (its key symbols and title), the fan page and
/// the daily bonus news. Shot by the news pictures test scene into the content folder.
/// </summary>
public static class NewsStandPictures
{
    /// <summary>
    /// The two names in the middle have no case in Draw and are drawn as machines by their tag. A
    /// new page that is not a machine needs its own case there as well.
    /// </summary>
    public static readonly string[] Pages = ["store", "fv_goldenlines", "fv_jaguarways", "fanpage", "dailybonus"];

    /// <summary>
    /// Positions count from the page's centre with y upwards, so the top edge is at Size.Y / 2 and
    /// the bottom edge at -Size.Y / 2.
    /// </summary>
    private static readonly Vector2 Size = NewsStandArt.PageSize;

    /// <summary>Draws picture <paramref name="page"/> (a name of <see cref="Pages"/>, else a built-in machine's tag) under <paramref name="root"/>.</summary>
    public static void Draw(SceneObject root, string page, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(root);
        // The set has capitals only, so the texts drawn here are written in capitals and Machine
        // upper-cases its title.
        FontLibrary.Shared.AddGlyphs("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789!%&,.'+-");
        switch (page)
        {
            case "store":
                Store(root);
                break;
            case "fanpage":
                FanPage(root);
                break;
            case "dailybonus":
                DailyBonus(root);
                break;
            default:
                // Any name without a case above is taken as a machine tag, so a misspelt page name
                // ends up in the machine loader.
                Machine(root, page, log);
                break;
        }
    }

    /// <summary>
    /// Puts the gradient on the root itself and the rays, glow and bottom shade above it at orders
    /// 1 to 3. Artwork has to start above 3 to stay in front.
    /// </summary>
    private static void Backdrop(SceneObject root, string top, string bottom, string glow)
    {
        root.Add(new ShapeView { Size = Size, Color = SceneArt.Hex(top), GradientBottom = SceneArt.Hex(bottom) });
        var rays = new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = 1 };
        SceneArt.Rays(rays, 18, 520f, 70f, 6f, SceneArt.Hex(glow), 0.16f, 0.06f, 1);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(460f, 340f), SceneArt.Hex(glow).WithAlpha(0.4f), new Vector3(0f, 50f, 0f), 2, 150f);
        // The shade is 180 high and centred 60 above the bottom edge, so before feathering it
        // reaches 150 up the page, behind the button.
        SceneArt.Feathered(root, "Vignette", ShapeKind.Rectangle, new Vector2(Size.X, 180f), Color.Black.WithAlpha(0.55f), new Vector3(0f, -Size.Y / 2f + 60f, 0f), 3, 80f);
    }

    private static TextLabel Title(SceneObject root, string text, float size, float y, string light, string dark, int order = 40)
    {
        var label = SceneArt.Label(root, "Title", text, size, Color.White, new Vector3(0f, y, 0f), order);
        label.Gradient = new TextGradient(SceneArt.Hex("#ffffff"), SceneArt.Hex("#ffffff"), SceneArt.Hex(light), SceneArt.Hex(dark));
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#2a0636");
        // Leaves 20 units free on each side; a size of 62 gives a box 80.6 high.
        label.Box = new Vector2(Size.X - 40f, size * 1.3f);
        label.AutoSize = true;
        return label;
    }

    private static void Line(SceneObject root, string text, float y, float size = 26f)
    {
        var label = SceneArt.Label(root, "Line", text, size, SceneArt.Hex("#fff3c4"), new Vector3(0f, y, 0f), 40);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#2a0636");
        label.Box = new Vector2(Size.X - 50f, size * 1.4f);
        label.AutoSize = true;
    }

    /// <summary>
    /// The ribbon is 50 high with its centre 46 below the top edge, so it covers 21 to 71 below it.
    /// The radius of 25 is half the height, which makes the ends fully round.
    /// </summary>
    private static void Ribbon(SceneObject root, string text, string light, string dark)
    {
        var ribbon = SceneArt.Rounded(root, "Ribbon", new Vector2(250f, 50f), 25f, SceneArt.Hex(light), SceneArt.Hex(dark), new Vector3(0f, Size.Y / 2f - 46f, 0f), 30);
        // The rim and the text hang on the root, not on the ribbon, so they take over its
        // position.
        SceneArt.Outline(root, "RibbonRim", ShapeKind.RoundedRectangle, ribbon.Size, 3f, SceneArt.Hex("#fff1a8"), ribbon.Object.LocalPosition, 31, 25f);
        var label = SceneArt.Label(root, "RibbonText", text, 28f, Color.White, ribbon.Object.LocalPosition, 32);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex(dark);
    }

    /// <summary>
    /// Stands 21 to 87 above the bottom edge, the same 21 units of margin as the ribbon has at the
    /// top.
    /// </summary>
    private static void Cta(SceneObject root, string text)
    {
        SceneArt.Pill(root, "Cta", text, new Vector2(250f, 66f), new Vector3(0f, -Size.Y / 2f + 54f, 0f), SceneArt.Hex("#6cf25f"), SceneArt.Hex("#1a8a1a"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), 50);
    }

    private static void CoinPile(SceneObject root, Vector2 at, float scale, int order)
    {
        // Listed from the bottom row to the top coin. Each coin starts four orders above the one
        // before, so later coins cover earlier ones and the last starts at order + 20.
        var offsets = new[] { (-70f, -20f), (70f, -20f), (0f, -30f), (-38f, 30f), (38f, 30f), (0f, 80f) };
        foreach (var (i, (x, y)) in offsets.Index())
        {
            // Offsets and coins scale together, which keeps the pile's shape: at scale 1.05 around
            // y 70 the top coin's centre is at 70 + 80 * 1.05 = 154.
            var coin = new SceneObject("Coin" + i, root) { LocalPosition = new Vector3(at.X + (x * scale), at.Y + (y * scale), 0f), LocalScale = new Vector3(scale, scale, 1f), SortingOrder = order + (i * 4) };
            SceneArt.Coin(coin, 110f, 90f, 44f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), order + (i * 4));
        }
    }

    private static void Store(SceneObject root)
    {
        Backdrop(root, "#6a1fb0", "#1a0433", "#ffd54a");
        Ribbon(root, "LIMITED TIME", "#ff5a5a", "#a11212");
        CoinPile(root, new Vector2(0f, 70f), 1.05f, 10);
        SceneArt.Sparkles(root, "Sparkles", new Vector2(440f, 260f), SceneArt.Hex("#fff1a8"), 35);
        Title(root, "MEGA COIN SALE", 62f, -60f, "#ffd54a", "#ff8a1a");
        Line(root, "UP TO 200% MORE COINS ON EVERY PACK", -112f);
        Cta(root, "BUY NOW");
    }

    private static void FanPage(SceneObject root)
    {
        Backdrop(root, "#1f5bd6", "#0a1640", "#7fd3ff");
        Ribbon(root, "JOIN THE CLUB", "#3b8bff", "#12308a");
        var bubble = SceneArt.Rounded(root, "Bubble", new Vector2(260f, 170f), 40f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#cfe3ff"), new Vector3(0f, 70f, 0f), 10);
        // The bubble's lower edge is at 70 - 85 = -15, so the tail's base lies inside it and only
        // the tip shows. Order 9 puts it behind the bubble, in the bubble's lower colour.
        SceneArt.Stroke(root, "Tail", [new Vector2(-40f, -10f), new Vector2(-70f, -50f), new Vector2(-5f, -12f)], 18f, SceneArt.Hex("#cfe3ff"), 9);
        var heart = new SceneObject("Heart", bubble.Object) { SortingOrder = 12 };
        SceneArt.Ball(heart, "L", new Vector2(62f, 62f), SceneArt.Hex("#ff7a9a"), SceneArt.Hex("#d81b45"), new Vector3(-24f, 12f, 0f), 12);
        SceneArt.Ball(heart, "R", new Vector2(62f, 62f), SceneArt.Hex("#ff7a9a"), SceneArt.Hex("#d81b45"), new Vector3(24f, 12f, 0f), 12);
        var tip = SceneArt.Shape(heart, "Tip", ShapeKind.Rectangle, new Vector2(62f, 62f), SceneArt.Hex("#e02a52"), new Vector3(0f, -12f, 0f), 12);
        // Turned by 45 degrees, the square reaches about 44 units from its centre, so its lowest
        // corner, near -56, makes the heart's point below the two balls.
        tip.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        CoinPile(root, new Vector2(170f, 40f), 0.6f, 20);
        CoinPile(root, new Vector2(-170f, 40f), 0.6f, 20);
        Title(root, "OUR FAN PAGE", 60f, -60f, "#9fe0ff", "#3b8bff");
        Line(root, "FREE COINS, NEWS AND SURPRISES", -112f);
        Cta(root, "VISIT NOW");
    }

    /// <summary>
    /// Has no button, so the title and the text line stand lower than on the sale and fan pages.
    /// </summary>
    private static void DailyBonus(SceneObject root)
    {
        Backdrop(root, "#0f8a5a", "#03261a", "#ffe27a");
        Ribbon(root, "EVERY DAY", "#ffb02e", "#b35a00");
        var box = new SceneObject("Gift", root) { LocalPosition = new Vector3(0f, 60f, 0f), SortingOrder = 10 };
        SceneArt.Rounded(box, "Box", new Vector2(190f, 150f), 14f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#b0123a"), new Vector3(0f, -20f, 0f), 10);
        SceneArt.Rounded(box, "Lid", new Vector2(216f, 46f), 12f, SceneArt.Hex("#ff7a94"), SceneArt.Hex("#c8204a"), new Vector3(0f, 66f, 0f), 11);
        // Runs from -98 to 98, just past the box's bottom at -95 and the lid's top at 89, so it
        // crosses both; the bow sits over its upper end.
        SceneArt.Shape(box, "Band", ShapeKind.Rectangle, new Vector2(34f, 196f), SceneArt.Hex("#ffd54a"), new Vector3(0f, 0f, 0f), 12);
        SceneArt.Ball(box, "BowL", new Vector2(70f, 44f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#d99a12"), new Vector3(-34f, 104f, 0f), 13);
        SceneArt.Ball(box, "BowR", new Vector2(70f, 44f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#d99a12"), new Vector3(34f, 104f, 0f), 13);
        CoinPile(root, new Vector2(-185f, 20f), 0.55f, 20);
        CoinPile(root, new Vector2(185f, 20f), 0.55f, 20);
        SceneArt.Sparkles(root, "Sparkles", new Vector2(420f, 240f), SceneArt.Hex("#fff1a8"), 35);
        Title(root, "DAILY BONUS", 66f, -80f, "#ffe27a", "#ff9a1a");
        Line(root, "SPIN THE WHEEL FOR FREE COINS EVERY DAY", -140f, 24f);
    }

    private static void Machine(SceneObject root, string tag, EngineLog log)
    {
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        var look = LobbyTileLook.Of(BuiltInMachines.Load(tag, log, resources).Settings, log);
        var accent = look.Presentation.accentColour;
        Backdrop(root, look.Presentation.frameColour, look.Presentation.backgroundColour, accent);
        Ribbon(root, "NEW GAME!", "#ff5a5a", "#a11212");
        // The first symbol takes the large middle place and the next two the sides; with fewer
        // symbols the later places stay empty. Taking more than three needs more entries in
        // places, or the index runs out of range.
        var symbols = look.KeySymbols.Take(3).ToList();
        var places = new[] { (0f, 60f, 1.25f, 0f), (-165f, 40f, 0.95f, 12f), (165f, 40f, 0.95f, -12f) };
        for (var i = symbols.Count - 1; i >= 0; i--)
        {
            var (x, y, scale, tilt) = places[i];
            // Order 20 - i keeps the middle symbol in front at 20, with the side ones at 19 and
            // 18.
            var holder = new SceneObject("Symbol" + i, root) { LocalPosition = new Vector3(x, y, 0f), LocalScale = new Vector3(scale, scale, 1f), LocalEulerAngles = new Vector3(0f, 0f, tilt), SortingOrder = 20 - i };
            MachineSymbolArt.Draw(holder, symbols[i]);
        }

        SceneArt.Sparkles(root, "Sparkles", new Vector2(460f, 240f), SceneArt.Hex("#fff1a8"), 35);
        // The invariant upper-casing keeps the letters the same under every system culture; a
        // Turkish one would turn i into a dotted capital outside the glyph set.
        Title(root, look.Title.ToUpperInvariant(), 64f, -88f, "#ffd54a", "#ff8a1a");
        Line(root, "SPIN NOW FOR BIG WINS", -136f, 24f);
        Cta(root, "PLAY NOW");
    }
}
