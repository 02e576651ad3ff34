/*
 * Builds the flower bonus's scene in code and attaches the game component to it. Register passes
 * two callbacks on: BuildScene, which creates the object tree and the inactive templates that are
 * cloned during play, and Bind, which finds parts of that tree by path and hands them to a new
 * FlowerBonusFirstStage. The two share nothing but object names, so renaming or re-parenting an
 * object in a builder means changing its path in Bind as well. Gem kinds, bars, rewards and
 * sprites are tied together by one index from 0 to 3.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>
/// The flower game's built-in look under the bundle's tag "fv_bonus_flower": "FlowerScene" (a sunny
/// meadow of fifteen closed buds, four gem bars, the score, the instruction popup, the extra-bonus
/// row parked below the screen and the butterflies' stage, transparent until called) and "flower"
/// (the scene with its <see cref="Screen"/> and <see cref="FlowerBonusFirstStage"/>).
/// </summary>
public static class FlowerTemplates
{
    public const string TAG = "fv_bonus_flower";
    public const string TEMPLATE = "flower";
    public const string SCENE_TEMPLATE = "FlowerScene";
    /// <summary>
    /// The wings array in Butterflies holds one colour per butterfly, and the x step of 480 centres
    /// exactly three. A larger number here would run past the end of that array while the scene is
    /// being built.
    /// </summary>
    public const int BUTTERFLIES = 3;

    /// <summary>The bars' lengths and rewards, in kind order.</summary>
    public static readonly (int Gems, int Reward)[] Bars = [(3, 300), (3, 200), (4, 150), (4, 100)];

    /// <summary>
    /// Row spaces its items 230 apart starting at -575, which is half of the 5 gaps between 6 items
    /// (5 × 230 / 2). With another count the start has to change too, or the row is no longer
    /// centred.
    /// </summary>
    public static readonly int ROW_ITEMS = 6;

    /// <summary>
    /// Base sorting order that every layer is offset from. The bands are stacked so that each stage
    /// covers the one before: meadow from +0, flowers +20, bars +30 to +37, small symbols from +40,
    /// score plaque +60, extra-bonus row from +80, butterflies from +100 and popup from +140. A new
    /// part needs an offset inside its own band.
    /// </summary>
    private const int Order = 670;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Leaf = SceneArt.Hex("#1f7a3a");

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, FlowerArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>The flowers' places: three rows of five on the left of the meadow.</summary>
    public static List<Vector3> FlowerPlaces() =>
        [.. Enumerable.Range(0, 15).Select(i => new Vector3(-760f + (i % 5 * 190f) + (i / 5 % 2 * 40f), 180f - (i / 5 * 200f), -1f))];

    /// <summary>Puts the game on <paramref name="root"/>, wired to the scene's parts.</summary>
    public static FlowerBonusFirstStage Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // A path that is not found gives null, and the ?. chains below carry it into the property
        // instead of throwing. The game then copes at run time: without a flower template, for
        // example, it logs an error and has an empty field.
        SceneObject? F(string path) => scene.FindByPath(path);
        // The properties are set in the initializer, before Add attaches the component, because
        // its OnCreated already reads the positions and the flower template and subscribes to both
        // stages and the OK button.
        return root.Add(new FlowerBonusFirstStage
        {
            listOfScrollsPositions = FlowerPlaces(),
            m_symbolPrefab = F("FlowerPrefab"),
            m_listOfGemsBar = [.. Enumerable.Range(0, 4).Select(i => F("Bars/Bar" + i)?.Get<FlowersGemsBar>()).OfType<FlowersGemsBar>()],
            m_centerOfTheScreen = F("Centre"),
            m_scoreText = F("Plaque/Score")?.Get<TextLabel>(),
            m_popup = F("Popup"),
            m_okButton = F("Popup/OkButton")?.Get<UiButton>(),
            m_secondStage = F("Row")?.Get<FlowersBonusSecondStage>(),
            m_finalStage = F("Butterflies")?.Get<FlowerBonusFinalStage>(),
            m_BackgroundMusic = "flower_music",
        });
    }

    /// <summary>
    /// Fills the given root and returns that same object. The small symbol is built before the
    /// flower because the flower's component keeps a reference to it; the other builders don't
    /// depend on each other, since layering comes from the sorting orders and not from the order of
    /// creation.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Meadow(root);
        // An empty marker. shootGem bends each gem's flight so that it passes this point halfway;
        // only its x and y count there, as the curve keeps the z of the gem's start.
        new SceneObject("Centre", root) { LocalPosition = new Vector3(0f, 60f, -3f) };
        var small = SmallPrefab(root, "SmallPrefab", FlowerArt.FIELD);
        FlowerPrefab(root, small);
        GemBars(root);

        var plaque = new SceneObject("Plaque", root) { LocalPosition = new Vector3(560f, 420f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(420f, 100f), 40f, SceneArt.Hex("#2f9e5a"), SceneArt.Hex("#0b4a22"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(420f, 100f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        // The name completes the path "Plaque/Score" used in Bind. The "0" is only a first text:
        // the game writes its own score over it in OnCreated.
        var score = SceneArt.Label(plaque, "Score", "0", 60f, Color.White, Vector3.Zero, Order + 62);
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#3a2000");

        Row(root);
        Butterflies(root);
        Popup(root);
        return root;
    }

    private static void Meadow(SceneObject root)
    {
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#7ed6ff"), SceneArt.Hex("#d8f6ff"), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Sun", ShapeKind.Ellipse, new Vector2(260f, 260f), SceneArt.Hex("#fff3b0"), new Vector3(-760f, 420f, 0f), Order + 1, 40f);
        SceneArt.Ball(root, "HillBack", new Vector2(2000f, 700f), SceneArt.Hex("#7bd77a"), SceneArt.Hex("#3a9a4a"), new Vector3(-400f, -260f, 0f), Order + 2);
        SceneArt.Ball(root, "HillFront", new Vector2(2200f, 640f), SceneArt.Hex("#5ec860"), SceneArt.Hex("#2a7a3a"), new Vector3(600f, -380f, 0f), Order + 3);
        // Scatters the daisies without a random generator, so the meadow looks the same each time.
        // The remainders keep x from -1000 up to 1000 and y from -520 up to -220. For i = 12, 2076
        // % 2000 = 76 gives x = -924, 1164 % 300 = 264 gives y = -256, and 12 % 3 = 0 makes it
        // white.
        for (var i = 0; i < 40; i++)
        {
            var x = -1000f + ((i * 173f) % 2000f);
            var y = -520f + ((i * 97f) % 300f);
            SceneArt.Shape(root, "Daisy" + i, ShapeKind.Ellipse, new Vector2(14f, 14f), i % 3 == 0 ? SceneArt.Hex("#fff") : SceneArt.Hex("#ffe066"), new Vector3(x, y, 0f), Order + 4);
        }

        var title = SceneArt.Glyph(root, "Title", "FLOWER FIELD", 80f, Gold, new Vector3(-330f, 440f, 0f), Order + 6);
        title.OutlineColor = Leaf;
    }

    private static SceneObject SmallPrefab(SceneObject root, string name, string collection)
    {
        var small = new SceneObject(name, root) { SortingOrder = Order + 40 };
        // Sprite 0 is a placeholder: MakeSmallSymbol sets the sprite of each clone from the
        // collection and index of the item that releases it.
        small.Add(new SpriteView { Sprite = collection + FlowerSymbol.SpriteFor(0), Size = FlowerArt.GemSize });
        PickArt.Burst(small, "Burst", Gold, Order + 41);
        small.SetActive(false);
        return small;
    }

    private static void FlowerPrefab(SceneObject root, SceneObject small)
    {
        var flower = new SceneObject("FlowerPrefab", root) { SortingOrder = Order + 20 };
        flower.Add(new BoxCollider { Size = FlowerArt.FlowerSize });
        // Has to be on the object before the symbol component, whose OnCreated looks the button up
        // once. Without it setTouchEnable does nothing and the flower can't be tapped.
        flower.Add(new UiButton());
        // Shares its size with the collider, so the area that takes the tap matches the picture.
        // The hidden sprite stays until the reveal swaps in "symbol" plus the index from the same
        // FIELD collection.
        flower.Add(new SpriteView { Sprite = FlowerArt.FIELD + FlowersSymbolFirstStage.HIDDEN_SPRITE, Size = FlowerArt.FlowerSize });
        flower.Add(new FlowersSymbolFirstStage
        {
            m_spriteCollection = FlowerArt.FIELD,
            m_smallerSymbolPrefab = small,
            m_clickedSound = "flower_click",
            clickedOnGoodItemSound = "flower_good",
            symbolFlightSound = "flower_flight",
            m_gotExtraBonusSound = "flower_extra",
        });
        // The template itself stays out of sight; the game's OnCreated makes one copy per position
        // and activates each copy.
        flower.SetActive(false);
    }

    private static void GemBars(SceneObject root)
    {
        var bars = new SceneObject("Bars", root) { LocalPosition = new Vector3(560f, 0f, -1f), SortingOrder = Order + 30 };
        SceneArt.Rounded(bars, "Board", new Vector2(660f, 700f), 40f, SceneArt.Hex("#fff6d0").WithAlpha(0.85f), SceneArt.Hex("#f0d890").WithAlpha(0.85f), new Vector3(0f, -20f, 0f), Order + 30);
        SceneArt.Outline(bars, "Rim", ShapeKind.RoundedRectangle, new Vector2(660f, 700f), 6f, GoldDeep, new Vector3(0f, -20f, 0f), Order + 31, 40f);
        for (var i = 0; i < 4; i++)
        {
            // The printed prize and the bar's Reward both come from this one value, so what the
            // player reads is what FirstStageEnd adds to the score: bar 0 shows 300 and adds 300.
            var (gems, reward) = Bars[i];
            var bar = new SceneObject("Bar" + i, bars) { LocalPosition = new Vector3(0f, 240f - (i * 160f), 0f), SortingOrder = Order + 32 };
            SceneArt.Rounded(bar, "Slot", new Vector2(600f, 120f), 50f, SceneArt.Darker(FlowerArt.Kinds[i], 0.2f), SceneArt.Darker(FlowerArt.Kinds[i], 0.55f), Vector3.Zero, Order + 32);
            // Holes run to the right from x = -160 in steps of 72: three gems give -160, -88 and
            // -16, a fourth adds 56. That leaves room for the icon at -245 and the reward at 220.
            // The same list goes to the bar as listOfPositions, so holes and gem positions can't
            // drift apart.
            var positions = Enumerable.Range(0, gems).Select(g => new Vector3(-160f + (g * 72f), 0f, 0f)).ToList();
            foreach (var at in positions)
            {
                SceneArt.Shape(bar, "Hole", ShapeKind.Ellipse, new Vector2(50f, 50f), Color.Black.WithAlpha(0.3f), at, Order + 33);
            }

            var icon = new SceneObject("Symbol", bar) { LocalPosition = new Vector3(-245f, 0f, -1f), SortingOrder = Order + 36 };
            var symbol = icon.Add(new SpriteView { Sprite = FlowerArt.FIELD + FlowerSymbol.SpriteFor(i), Size = new Vector2(96f, 96f) });
            PickArt.Burst(icon, "Burst", FlowerArt.Kinds[i], Order + 37);
            // The same picture at the same x and y as "Symbol", two layers lower. Only "Symbol" is
            // handed to the bar, so the slot still shows its kind if that one is moved or hidden.
            new SceneObject("Icon", bar) { LocalPosition = new Vector3(-245f, 0f, 0f), SortingOrder = Order + 34 }
                .Add(new SpriteView { Sprite = FlowerArt.FIELD + FlowerSymbol.SpriteFor(i), Size = new Vector2(96f, 96f) });
            var text = PickArt.Text(bar, "Reward", reward.ToString(System.Globalization.CultureInfo.InvariantCulture), 48f, Gold, SceneArt.Hex("#3a2000"), new Vector3(220f, 0f, -1f), Order + 36);
            // Inactive template for a lit gem, layered above the holes (+33) and below the symbol
            // (+36).
            var gem = new SceneObject("GemPrefab", bar) { SortingOrder = Order + 35 };
            gem.Add(new SpriteView { Sprite = FlowerArt.GEM + i, Size = FlowerArt.GemSize });
            gem.SetActive(false);
            bar.Add(new FlowersGemsBar
            {
                listOfPositions = positions,
                Reward = reward,
                m_gemPrefab = gem,
                m_rewardText = text,
                m_symbolPrefab = symbol,
                m_symbolFlightSound = "flower_flight",
                m_symbolType = i,
                m_gemSprite = FlowerArt.GEM + i,
            });
        }
    }

    private static void Row(SceneObject root)
    {
        var row = new SceneObject("Row", root) { SortingOrder = Order + 80 };
        SceneArt.Shape(row, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.45f), Vector3.Zero, Order + 80);
        SceneArt.GoldPanel(row, new Vector2(1500f, 520f), SceneArt.Hex("#2f9e5a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(row, "Heading", "EXTRA BONUS! PICK UNTIL THE WASP", 54f, Gold, new Vector3(0f, 190f, -1f), Order + 85);
        var score = PickArt.Text(row, "Score", "0", 60f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, -190f, -1f), Order + 86);
        var small = SmallPrefab(row, "RowSmallPrefab", FlowerArt.ROW);
        var item = new SceneObject("ItemPrefab", row) { SortingOrder = Order + 84 };
        item.Add(new BoxCollider { Size = FlowerArt.FlowerSize });
        // Added before the symbol component for the same reason as on the field's flower:
        // OnCreated looks for the button on its own object.
        item.Add(new UiButton());
        item.Add(new SpriteView { Sprite = FlowerArt.ROW + FlowersSymbolSecondStage.HIDDEN_SPRITE, Size = FlowerArt.FlowerSize });
        var gain = PickArt.Text(item, "Gain", "+0", 44f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, 90f, -1f), Order + 88);
        // Made transparent instead of inactive, so showing the gain only takes raising the tint's
        // alpha.
        gain.Tint = gain.Tint.WithAlpha(0f);
        item.Add(new FlowersSymbolSecondStage
        {
            m_spriteCollection = FlowerArt.ROW,
            m_smallerSymbolPrefab = small,
            m_rewardText = gain,
            m_clickedSound = "flower_click",
            clickedOnGoodItemSound = "flower_good",
            symbolFlightSound = "flower_flight",
            m_clickedOnBadItemSound = "flower_wasp",
        });
        item.SetActive(false);
        row.Add(new FlowersBonusSecondStage
        {
            m_symbolsPositions = [.. Enumerable.Range(0, ROW_ITEMS).Select(i => new Vector3(-575f + (i * 230f), 10f, -2f))],
            m_symbolPrefab = item,
            m_scoreText = score,
        });
        // The children are placed relative to the row, so moving this one object carries the
        // panel, heading, score and items along. Its z of -15 puts it in front of the field, which
        // lies between 0 and -3.
        row.LocalPosition = new Vector3(0f, -1000f, -15f);
    }

    private static void Butterflies(SceneObject root)
    {
        var stage = new SceneObject("Butterflies", root) { LocalPosition = new Vector3(0f, 0f, -15f), SortingOrder = Order + 100 };
        SceneArt.Shape(stage, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#0b2a1a").WithAlpha(0.7f), Vector3.Zero, Order + 100);
        SceneArt.Glyph(stage, "Heading", "PICK A BUTTERFLY FOR YOUR MULTIPLIER!", 56f, Gold, new Vector3(0f, 300f, -1f), Order + 104);
        // At +120 the label and its score lie above the black screen (+115), while the butterflies
        // (+106 to +110) lie below it. The score therefore stays readable when the black screen is
        // switched on.
        var label = new SceneObject("ScoreLabel", stage) { LocalPosition = new Vector3(0f, -330f, -2f), SortingOrder = Order + 120 };
        SceneArt.Rounded(label, "Plate", new Vector2(420f, 100f), 40f, SceneArt.Hex("#2f9e5a"), SceneArt.Hex("#0b4a22"), Vector3.Zero, Order + 120);
        var score = PickArt.Text(label, "Score", "0", 60f, Gold, SceneArt.Hex("#3a2000"), Vector3.Zero, Order + 121);
        var butterflies = new List<UiButton>();
        Color[] wings = [SceneArt.Hex("#ff7eb6"), SceneArt.Hex("#7ec8ff"), SceneArt.Hex("#ffd166")];
        for (var i = 0; i < BUTTERFLIES; i++)
        {
            var b = new SceneObject("Butterfly" + i, stage) { LocalPosition = new Vector3(-480f + (i * 480f), 20f, -2f), SortingOrder = Order + 106 };
            b.Add(new BoxCollider { Size = new Vector2(300f, 260f) });
            butterflies.Add(b.Add(new UiButton()));
            var wingsObject = new SceneObject("Wings", b) { SortingOrder = Order + 106 };
            // Builds both wings from one set of numbers, with side as the mirror: the left upper
            // wing sits at x = -70 turned by 20 degrees, the right one at 70 turned by -20.
            foreach (var side in new[] { -1f, 1f })
            {
                var upper = SceneArt.Ball(wingsObject, "Upper" + side, new Vector2(130f, 150f), SceneArt.Lighter(wings[i], 0.3f), SceneArt.Darker(wings[i], 0.3f), new Vector3(side * 70f, 40f, 0f), Order + 106);
                upper.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -20f);
                SceneArt.Ball(wingsObject, "Lower" + side, new Vector2(90f, 100f), wings[i], SceneArt.Darker(wings[i], 0.4f), new Vector3(side * 55f, -50f, 0f), Order + 106);
                SceneArt.Shape(wingsObject, "Spot" + side, ShapeKind.Ellipse, new Vector2(34f, 34f), Color.White.WithAlpha(0.8f), new Vector3(side * 76f, 50f, 0f), Order + 107);
            }

            SceneArt.Rounded(b, "Body", new Vector2(26f, 170f), 13f, SceneArt.Hex("#4a2a1a"), SceneArt.Hex("#1a0a05"), Vector3.Zero, Order + 108);
            foreach (var side in new[] { -1f, 1f })
            {
                SceneArt.Line(b, "Feeler" + side, new Vector2(0f, 80f), new Vector2(side * 36f, 130f), 4f, SceneArt.Hex("#4a2a1a"), Order + 108);
            }

            PickArt.Text(b, "Multiplier", string.Empty, 80f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, -170f, -1f), Order + 110);
        }

        var dim = new SceneObject("BlackScreen", stage) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = Order + 115 };
        dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(2400f, 1400f), Color = Color.Black });
        // Inactive at first, because it would cover the heading and the butterflies as soon as the
        // stage is shown.
        dim.SetActive(false);
        // The label's final position differs from its starting one only in y, from -330 to -40, so
        // the two must be changed together if the label is to keep its x and z.
        stage.Add(new FlowerBonusFinalStage
        {
            m_butterfliesButtons = butterflies,
            m_scoreText = score,
            m_scoreLabel = label,
            m_scoreLabelFinalPosition = new Vector3(0f, -40f, -2f),
            m_blackScreenPrefab = dim,
            m_bonusEndSound = "flower_end",
        });
    }

    private static void Popup(SceneObject root)
    {
        // Unlike the templates, the popup is left active, so it is there when the game opens.
        // Tapping OK hides it and starts the field; until then the flowers' buttons are disabled.
        var popup = new SceneObject("Popup", root) { LocalPosition = new Vector3(0f, 0f, -30f), SortingOrder = Order + 140 };
        SceneArt.Shape(popup, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 140);
        popup.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var panel = SceneArt.GoldPanel(popup, new Vector2(940f, 520f), SceneArt.Hex("#2f9e5a"), Vector3.Zero, Cream, GoldDeep, Order + 141);
        SceneArt.Glyph(panel, "Heading", "FLOWER FIELD", 80f, Gold, new Vector3(0f, 170f, 0f), Order + 145);
        var text = SceneArt.Label(panel, "Rules", "OPEN THE BUDS TO FILL THE GEM BARS.\nA FULL BAR WINS ITS PRIZE,\nTHEN A BUTTERFLY MULTIPLIES IT!", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 145);
        // The box is 80 narrower than the 940 wide panel, which leaves 40 on each side; a line
        // longer than 860 wraps.
        text.Box = new Vector2(860f, 170f);
        text.WordWrap = true;
        // Placed directly under the popup and not in its panel, because Bind looks for
        // "Popup/OkButton". If the button were not found there, nothing would call startStage and
        // no flower would ever take a tap.
        SceneArt.PillButton(popup, "OkButton", "OK", new Vector2(300f, 110f), new Vector3(0f, -170f, -1f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 146);
    }
}
