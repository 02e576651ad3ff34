/*
 * Draws the scrolls game from code and wires it up. Register hands Build to the engine's
 * templates; Build puts together the backdrop, a switched-off scroll to copy, the scroll places,
 * the bars, the prize rows and the start panel, and gives them to the AncientScrollsBonus on the
 * root. The scroll's paper and roller name their atlas pictures, which EnsureArt bakes when
 * BakeOnCreate wakes on that root. Colour numbers 0 to 3 tie Bars, GemColours and the baked gem
 * names together, so their orders must agree.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Scrolls;

/// <summary>
/// The ancient-scrolls game's built-in look under the bundle's tag "fv_bonus_ancientscrolls": a
/// temple library with fifteen sealed scrolls on shelves, four gem bars (blue, yellow, red, green)
/// with their prize tablets, and the start panel. "AncientScrollsScene" is that scene with its
/// <see cref="Screen"/> and <see cref="AncientScrollsBonus"/>, placed by the bundle's template
/// "fv_bonus_ancientscrolls". Fifteen scrolls always fill a bar: the bars hold 3, 4, 5 and 6 gems.
/// </summary>
public static class AncientScrollsTemplates
{
    public const string TAG = "fv_bonus_ancientscrolls";
    public const string TEMPLATE = "fv_bonus_ancientscrolls";
    public const string SCENE = "AncientScrollsScene";
    public const string GROUP = "AncientScrolls";
    public const string PAPER = "scroll_paper";
    public const string ROLLER = "scroll_roller";
    /// <summary>
    /// The base that the scene's sorting orders add to: backdrop 0 to 5, scrolls 20 to 23, bars and
    /// flying gems 30 to 41, banner 60, start panel 90 to 96. A new piece needs an offset in the
    /// right band to be drawn over or under its neighbours.
    /// </summary>
    public const int Order = 700;
    /// <summary>
    /// Columns times rows must stay above the gems the bars can hold with none full: 2 + 3 + 4 + 5
    /// = 14. With 15 scrolls giving at least one gem each, the last one has to fill a bar; changing
    /// the slots in Bars changes this sum.
    /// </summary>
    public const int COLUMNS = 3;
    public const int ROWS = 5;

    public static readonly Vector2 ScrollSize = new(250f, 110f);
    public static readonly Vector2 GemSize = new(64f, 64f);

    /// <summary>Each bar's slots and prize, by colour number.</summary>
    public static IReadOnlyList<(int Slots, int Reward)> Bars { get; } = [(3, 400), (4, 250), (5, 150), (6, 100)];

    /// <summary>
    /// Indexed by colour number, like Bars: entry 0 colours the three-slot bar worth 400 and the
    /// gem that flies into it.
    /// </summary>
    private static readonly string[] GemColours = ["#3b82f6", "#facc15", "#ef4444", "#22c55e"];
    private static readonly Color Stone = SceneArt.Hex("#a8a29e");
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#78350f");
    private static readonly Color Cream = SceneArt.Hex("#fef3c7");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Passes the method itself, so no scene is built at this point.
        engine.Templates.Register(SCENE, Build, TAG);
    }

    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The paper stands for the whole set: once it is in the atlas nothing is baked again,
        // which makes repeated calls cheap.
        if (engine.Atlas.TryGet(PAPER, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("AncientScrollsBakes");
        PickArt.Bake(engine, holder, GROUP, PAPER, ScrollSize, Paper);
        PickArt.Bake(engine, holder, GROUP, ROLLER, new Vector2(40f, 130f), Roller);
        for (var colour = 0; colour < 4; colour++)
        {
            // A fresh variable for each round, because the drawing lambdas capture it. The loop
            // counter is shared by all rounds and would read 4 in a lambda run after the loop.
            var hex = GemColours[colour];
            // A colour gets two pictures: the small gem, named by its enum name in lower case, and
            // the larger symbol, named by SYMBOL and its number. Invariant formatting keeps the
            // names the same under any system language.
            PickArt.Bake(engine, holder, GROUP, ((Scroll.eSymbolType)colour).ToString().ToLowerInvariant(), GemSize, root => Gem(root, SceneArt.Hex(hex), 56f));
            PickArt.Bake(engine, holder, GROUP, Scroll.SYMBOL + colour.ToString(CultureInfo.InvariantCulture), new Vector2(100f, 100f), root => Gem(root, SceneArt.Hex(hex), 84f));
        }

        // The wild gets a symbol picture but no small gem of its own.
        PickArt.Bake(engine, holder, GROUP, Scroll.SYMBOL + ((int)Scroll.eSymbolType.WILD).ToString(CultureInfo.InvariantCulture), new Vector2(100f, 100f), Wild);
    }

    /// <summary>
    /// Builds the scene from back to front. The Screen, the bonus and the baking component sit on
    /// the root, while the visible pieces hang under the child "Scene", which the Screen fades.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(SCENE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        var scene = new SceneObject("Scene", root) { SortingOrder = Order };
        scene.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Library(scene);
        PickArt.Banner(scene, "ANCIENT SCROLLS", new Vector3(0f, 460f, 0f), SceneArt.Hex("#0f766e"), Gold, GoldDeep, Order + 60);

        var scrollTemplate = ScrollTemplate(scene);
        var places = new SceneObject("ScrollPlaces", scene);
        var positions = new List<SceneObject>();
        for (var row = 0; row < ROWS; row++)
        {
            for (var col = 0; col < COLUMNS; col++)
            {
                // Row by row from the top left: columns at x -760, -470 and -180, rows from y 290
                // down to -310. The z of -1 carries over to the copies, which take each place's
                // world position.
                positions.Add(new SceneObject("Place" + positions.Count, places) { LocalPosition = new Vector3(-760f + (col * 290f), 290f - (row * 150f), -1f) });
            }
        }

        var bars = new List<GemsBar>();
        for (var i = 0; i < Bars.Count; i++)
        {
            // Bars stand 170 apart from y 270 down to -240; their frames are 120 high, which
            // leaves gaps of 50.
            bars.Add(Bar(scene, i, new Vector3(480f, 270f - (i * 170f), 0f)));
        }

        var prizes = new SceneObject("PrizePlaces", scene) { LocalPosition = new Vector3(0f, -60f, 0f) };
        // Makes a row of places 320 apart, centred on x 0: one at 0, two at -160 and 160, four
        // from -480 to 480. There is a row for each number of bars that can be completed at once.
        List<SceneObject> Row(int count) => [.. Enumerable.Range(0, count).Select(k => new SceneObject("Prize" + count + "_" + k, prizes) { LocalPosition = new Vector3((k - ((count - 1) / 2f)) * 320f, 0f, 0f) })];

        var (popup, ok) = Popup(scene);
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = scene });
        root.Add(new AncientScrollsBonus
        {
            listOfGemsBar = bars,
            scrollPrefab = scrollTemplate,
            listOfScrollsPositions = positions,
            popup = popup,
            okButton = ok,
            oneWinSymbolRewardPositions = Row(1),
            twoWinSymbolRewardPositions = Row(2),
            threeWinSymbolRewardPositions = Row(3),
            fourWinSymbolRewardPositions = Row(4),
            backgroundMusic = "scrolls_music",
        });
        root.Add(new BakeOnCreate());
        return root;
    }

    /// <summary>
    /// Makes the scroll that AncientScrollsBonus copies. It stays switched off, so it is not seen
    /// itself, and the bonus switches on each copy.
    /// </summary>
    private static SceneObject ScrollTemplate(SceneObject scene)
    {
        var scroll = new SceneObject("Scroll", scene) { SortingOrder = Order + 20 };
        scroll.Add(new SpriteView { Sprite = PAPER, Size = ScrollSize });
        // The touch area is the paper's size, so changing ScrollSize changes both.
        scroll.Add(new BoxCollider { Size = ScrollSize });
        scroll.Add(new UiButton());
        var symbol = new SceneObject("Symbol", scroll) { SortingOrder = Order + 21, LocalPosition = new Vector3(0f, 0f, -0.2f) };
        // No sprite is set, as the template does not know which symbol a copy will show.
        symbol.Add(new SpriteView { Size = new Vector2(96f, 96f) });
        // Half the paper's width puts the roller on its right edge, at x 125.
        var roller = new SceneObject("Roller", scroll) { SortingOrder = Order + 23, LocalPosition = new Vector3(ScrollSize.X / 2f, 0f, -0.3f) };
        roller.Add(new SpriteView { Sprite = ROLLER, Size = new Vector2(40f, 130f) });
        var gem = new SceneObject("Gem", scroll) { SortingOrder = Order + 30 };
        gem.Add(new SpriteView { Size = GemSize });
        PickArt.Burst(gem, "Sparks", Gold, Order + 31);
        // Off until needed: a gem is a template too, handed to the Scroll as gemTemplate.
        gem.SetActive(false);
        scroll.Add(new Scroll { gemTemplate = gem, symbol = symbol, rightEndOfScroll = roller, scrollSound = null });
        scroll.SetActive(false);
        return scroll;
    }

    /// <summary>
    /// Builds one bar from the Bars entry and the colour with the same index; the number of sockets
    /// drawn and the number of slots handed to GemsBar come from the same loop.
    /// </summary>
    private static GemsBar Bar(SceneObject scene, int index, Vector3 at)
    {
        var (slots, reward) = Bars[index];
        var colour = SceneArt.Hex(GemColours[index]);
        var bar = new SceneObject("GemsBar" + index, scene) { LocalPosition = at, SortingOrder = Order + 30 };
        SceneArt.Rounded(bar, "Frame", new Vector2(640f, 120f), 30f, SceneArt.Hex("#57534e"), SceneArt.Hex("#1c1917"), Vector3.Zero, Order + 30);
        SceneArt.Rounded(bar, "Track", new Vector2(600f, 90f), 24f, SceneArt.Darker(colour, 0.75f), SceneArt.Darker(colour, 0.9f), Vector3.Zero, Order + 31);
        var list = new List<SceneObject>();
        for (var k = 0; k < slots; k++)
        {
            // Sockets are 58 wide and 66 apart. The sixth lies at x 60 and ends at 89, clear of
            // the prize tablet, which starts at 155; a seventh would end at 155 and touch it.
            var x = -270f + (k * 66f);
            SceneArt.Outline(bar, "Socket" + k, ShapeKind.Ellipse, new Vector2(58f, 58f), 4f, colour.WithAlpha(0.7f), new Vector3(x, 0f, 0f), Order + 32);
            // An empty object at the socket's centre, which gives GemsBar a position to send a gem
            // to.
            list.Add(new SceneObject("Slot" + k, bar) { LocalPosition = new Vector3(x, 0f, 0f) });
        }

        // Kept as one object, so tablet and number move together when GemsBar works with its
        // symbolSprite.
        var symbol = new SceneObject("Prize", bar) { LocalPosition = new Vector3(230f, 0f, -1f), SortingOrder = Order + 40 };
        SceneArt.Rounded(symbol, "Tablet", new Vector2(150f, 96f), 20f, Gold, GoldDeep, Vector3.Zero, Order + 40);
        PickArt.Text(symbol, "Value", reward.ToString(CultureInfo.InvariantCulture), 46f, Cream, GoldDeep, Vector3.Zero, Order + 41);
        return bar.Add(new GemsBar { listOfPositions = list, reward = reward, symbolSprite = symbol });
    }

    private static void Library(SceneObject scene)
    {
        var back = new SceneObject("Background", scene);
        SceneArt.Rounded(back, "Wall", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#78716c"), SceneArt.Hex("#1c1917"), Vector3.Zero, Order);
        for (var i = 0; i < 6; i++)
        {
            var x = -1000f + (i * 400f);
            // The tint makes the pillars 35 percent opaque, so the wall shows through.
            SceneArt.Rounded(back, "Pillar" + i, new Vector2(90f, 1300f), 10f, SceneArt.Lighter(Stone, 0.1f), SceneArt.Darker(Stone, 0.6f), new Vector3(x, 0f, 0f), Order + 1).Tint = Color.White.WithAlpha(0.35f);
        }

        // Centred on x -470, the middle column of scrolls; its 960 width spans the three columns
        // with room at both sides.
        SceneArt.Rounded(back, "Shelf", new Vector2(960f, 820f), 26f, SceneArt.Hex("#78350f"), SceneArt.Hex("#3b1d08"), new Vector3(-470f, -10f, 0f), Order + 2);
        for (var row = 0; row < ROWS; row++)
        {
            // A board's centre lies 65 below its row of scrolls: half the scroll's height, 55,
            // plus half the board's, 10. The scrolls thus stand on the boards; move both together
            // with the rows in Build.
            SceneArt.Rounded(back, "Board" + row, new Vector2(930f, 20f), 6f, SceneArt.Hex("#a16207"), SceneArt.Hex("#451a03"), new Vector3(-470f, 225f - (row * 150f), 0f), Order + 3);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Feathered(back, "Torchlight", ShapeKind.Ellipse, new Vector2(700f, 700f), SceneArt.Hex("#fb923c").WithAlpha(0.22f), new Vector3(side * 900f, 200f, 0f), Order + 4, 260f);
        }

        SceneArt.Sparkles(back, "Dust", new Vector2(2000f, 900f), SceneArt.Hex("#fde68a"), Order + 5);
    }

    /// <summary>
    /// Builds the start panel and returns its button as well, because the bonus listens to that
    /// button and hides the panel when it is pressed.
    /// </summary>
    private static (SceneObject Popup, UiButton Ok) Popup(SceneObject scene)
    {
        var popup = new SceneObject("Popup", scene) { LocalPosition = new Vector3(0f, 0f, -8f), SortingOrder = Order + 90 };
        SceneArt.Shape(popup, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 90);
        // As large as the dimmed rectangle, so the panel's touch area covers the scene and not
        // just the card.
        popup.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var card = SceneArt.GoldPanel(popup, new Vector2(960f, 540f), SceneArt.Hex("#115e59"), Vector3.Zero, Cream, GoldDeep, Order + 91);
        SceneArt.Glyph(card, "Heading", "ANCIENT SCROLLS", 72f, Gold, new Vector3(0f, 180f, 0f), Order + 95);
        var rules = SceneArt.Label(card, "Rules", "OPEN THE SCROLLS TO COLLECT THEIR GEMS.\nFILL A GEM BAR TO WIN ITS PRIZE!\nA WILD SCROLL FEEDS EVERY BAR.", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 95);
        // 880 wide inside the 960 card leaves 40 at each side; longer lines wrap.
        rules.Box = new Vector2(880f, 180f);
        rules.WordWrap = true;
        // A child of the panel, so hiding the panel takes the button away too.
        var ok = SceneArt.PillButton(popup, "OkButton", "START", new Vector2(300f, 110f), new Vector3(0f, -180f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 96);
        return (popup, ok);
    }

    /// <summary>
    /// Drawn for a 250 by 110 picture: the ribbon is 104 high, 4 beyond the sheet above and below,
    /// and the seal sits on it at the same x of -40.
    /// </summary>
    private static void Paper(SceneObject root)
    {
        SceneArt.Rounded(root, "Sheet", new Vector2(240f, 96f), 12f, SceneArt.Hex("#fef3c7"), SceneArt.Hex("#d6b370"), Vector3.Zero, 0);
        SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, new Vector2(232f, 88f), 3f, SceneArt.Hex("#b08840"), Vector3.Zero, 1, 10f);
        SceneArt.Rounded(root, "Ribbon", new Vector2(26f, 104f), 6f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"), new Vector3(-40f, 0f, 0f), 2);
        SceneArt.Ball(root, "Seal", new Vector2(44f, 44f), SceneArt.Hex("#f87171"), SceneArt.Hex("#7f1d1d"), new Vector3(-40f, 0f, 0f), 3);
    }

    /// <summary>
    /// The knobs sit at 58 above and below the middle, over the ends of the 120-high rod.
    /// </summary>
    private static void Roller(SceneObject root)
    {
        SceneArt.Rounded(root, "Rod", new Vector2(30f, 120f), 14f, SceneArt.Hex("#b45309"), SceneArt.Hex("#451a03"), Vector3.Zero, 0);
        foreach (var end in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Knob", new Vector2(38f, 22f), Gold, GoldDeep, new Vector3(0f, end * 58f, 0f), 1);
        }
    }

    /// <summary>
    /// All measures are shares of the size, so one drawing serves both the small gem (56 in a 64
    /// picture) and the symbol (84 in a 100 picture).
    /// </summary>
    private static void Gem(SceneObject root, Color colour, float size)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(size * 0.9f, size * 0.9f), colour.WithAlpha(0.45f), Vector3.Zero, 0, size * 0.2f);
        SceneArt.Ball(root, "Stone", new Vector2(size * 0.8f, size * 0.8f), SceneArt.Lighter(colour, 0.55f), SceneArt.Darker(colour, 0.45f), Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(size * 0.3f, size * 0.16f), new Vector3(-size * 0.14f, size * 0.18f, 0f), 2);
    }

    private static void Wild(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(84f, 84f), SceneArt.Hex("#f0abfc").WithAlpha(0.6f), Vector3.Zero, 0, 20f);
        for (var colour = 0; colour < 4; colour++)
        {
            // A quarter turn per gem, started at 45 degrees, puts the four colours in the corners.
            // A distance of 24 gives offsets of about 17 each way, so the 38-wide gems overlap a
            // little in the middle, under the letter.
            var angle = (colour / 4f * MathF.Tau) + (MathF.PI / 4f);
            SceneArt.Ball(root, "Gem" + colour, new Vector2(38f, 38f), SceneArt.Lighter(SceneArt.Hex(GemColours[colour]), 0.5f), SceneArt.Darker(SceneArt.Hex(GemColours[colour]), 0.4f), new Vector3(MathF.Cos(angle) * 24f, MathF.Sin(angle) * 24f, 0f), 1);
        }

        PickArt.Text(root, "Mark", "W", 40f, Color.White, SceneArt.Hex("#701a75"), Vector3.Zero, 2);
    }

    /// <summary>Bakes the scroll, gem and symbol pictures when the game's copy first wakes.</summary>
    private sealed class BakeOnCreate : Component
    {
        /// <summary>
        /// Waiting until the object is created gives the baking an engine to work with; Build
        /// itself takes none.
        /// </summary>
        protected override void OnCreated() => EnsureArt(Engine);
    }
}
