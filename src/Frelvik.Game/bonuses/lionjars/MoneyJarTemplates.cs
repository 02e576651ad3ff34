/*
 * Builds the jar game's picture from code and connects it to the component that plays it. Register
 * hands two callbacks to the staged bonus helper: BuildScene, which fills a root object with named
 * parts, and Bind, which looks those parts up by path and stores them in a new MoneyJar. The names
 * given in the builders and the paths used in Bind are therefore one contract, and a rename has to
 * be made on both sides. Layering is by offsets from one base sorting order, so parts are stacked
 * by number rather than by the order they are built in.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.LionJars;

/// <summary>
/// The money jar's built-in look under the bundle's tag "fv_bonus_moneyjar": "MoneyJarScene" (a
/// golden temple hall with the lion's head over the stage, four glass jars waiting off to the left,
/// the coin and gem templates, the question bar with its three options, the score plaques and the
/// right and wrong marks) and "moneyjar" (the scene with its <see cref="Screen"/> and <see cref="MoneyJar"/>).
/// </summary>
public static class MoneyJarTemplates
{
    /// <summary>
    /// Equals "fv_bonus_" followed by TEMPLATE, the form in which the item selection games are
    /// selectable; change the two together.
    /// </summary>
    public const string TAG = "fv_bonus_moneyjar";
    public const string TEMPLATE = "moneyjar";
    public const string SCENE_TEMPLATE = "MoneyJarScene";
    /// <summary>
    /// MoneyJar.initGame mirrors the first jar's x about the view centre to get its final position:
    /// with the root at the origin and unscaled, -1300 + 2 * 1300 = 1300. Moving the start
    /// therefore moves the far end as well.
    /// </summary>
    public const float JAR_START_X = -1300f;
    public const float JAR_Y = -300f;
    /// <summary>
    /// Sets the collision circle and, through multiples of it, the drawn size of coins and gems, so
    /// picture and physics grow together.
    /// </summary>
    public const float COIN_RADIUS = 14f;

    /// <summary>
    /// Base of the sorting orders here. The offsets run from +1 for backgrounds to +71 for the
    /// mark's text; a new part needs an offset between the layers it should lie behind and in front
    /// of.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, static _ => { }, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts a <see cref="MoneyJar"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static MoneyJar Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // Paths are relative to the scene, and an unmatched one gives null instead of an error.
        // MoneyJar filters null jars and buttons out of its lists, so a misspelt name shows up as
        // a jar without hit sound or a button without a click handler, not as an exception here.
        SceneObject? Find(string path) => scene.FindByPath(path);
        // The properties are all filled before Add attaches the component, so it never sits on the
        // root half wired. The bar's half height of 80 is half of the 160 high plate built in Bar
        // and has to follow it.
        return root.Add(new MoneyJar
        {
            coinHitJarSound = "moneyjar_hit_jar",
            coinHitCoinSound = "moneyjar_hit_coin",
            coinWinSound = "moneyjar_coin_win",
            JarDraggingSound = "moneyjar_drag",
            correctAnswer = "moneyjar_correct",
            wrongAnswer = "moneyjar_wrong",
            backgroundTune = "moneyjar_music",
            lionRoar = "moneyjar_roar",
            megaStagePassageTune = "moneyjar_mega_tune",
            megaJarWin = "moneyjar_mega_win",
            o_jar1 = Find("Stage/Jar1"),
            o_jar2 = Find("Stage/Jar2"),
            o_jar3 = Find("Stage/Jar3"),
            o_megaJar = Find("Stage/JarMega"),
            o_LionHead = Find("Lion"),
            m_lionHeadHalfHeight = 120f,
            o_coinSpawningPoint = Find("Lion/Mouth"),
            o_questionBar = Find("Bar"),
            m_questionBarHalfHeight = 80f,
            o_centerOfView = Vector3.Zero,
            o_BronzeCoinPref = Find("Prefabs/Bronze"),
            o_SilverCoinPref = Find("Prefabs/Silver"),
            o_GoldCoinPref = Find("Prefabs/Gold"),
            o_RubyPref = Find("Prefabs/Ruby"),
            o_SaphirPref = Find("Prefabs/Saphir"),
            o_EmeraldPref = Find("Prefabs/Emerald"),
            o_AmethystPref = Find("Prefabs/Amethyst"),
            o_DiamondPref = Find("Prefabs/Diamond"),
            o_BG_1 = Find("BG1")?.Get<ShapeView>(),
            o_BG_2 = Find("BG2")?.Get<ShapeView>(),
            o_BG_3 = Find("BG3")?.Get<ShapeView>(),
            o_BG_MEGA = Find("BGMega")?.Get<ShapeView>(),
            o_LeftEyeParticle = Find("Lion/LeftEye")?.Get<ParticleSystem>(),
            o_rightEyeParticle = Find("Lion/RightEye")?.Get<ParticleSystem>(),
            o_Vanim = Find("Right"),
            o_Xanim = Find("Wrong"),
            o_TotalScoreText = Find("Total/Score")?.Get<TextLabel>(),
            o_RoundScoreText = Find("Round/Score")?.Get<TextLabel>(),
            o_option_1_text = Find("Bar/Option0/Text")?.Get<TextLabel>(),
            o_option_2_text = Find("Bar/Option1/Text")?.Get<TextLabel>(),
            o_option_3_text = Find("Bar/Option2/Text")?.Get<TextLabel>(),
            o_option_1_btn = Find("Bar/Option0")?.Get<UiButton>(),
            o_option_2_btn = Find("Bar/Option1")?.Get<UiButton>(),
            o_option_3_btn = Find("Bar/Option2")?.Get<UiButton>(),
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        // Has the same 2400 by 1400 size as the backgrounds, so resize them together if it is to
        // keep covering the picture.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // The four backgrounds share one place, size and sorting order, so just the first starts
        // active; with two active, nothing here would settle which one is in front.
        Background(root, "BG1", "#7a2a12", "#2a0a04", active: true);
        Background(root, "BG2", "#1f4a7a", "#081a2e", active: false);
        Background(root, "BG3", "#2f6a2a", "#0a2208", active: false);
        Background(root, "BGMega", "#6a1f8a", "#1a0628", active: false);
        SceneArt.Rays(root, 18, 1000f, 140f, 30f, Gold, 0.07f, 0.03f, Order + 2);
        for (var side = -1; side <= 1; side += 2)
        {
            SceneArt.Rounded(root, "Pillar" + side, new Vector2(120f, 1100f), 20f, SceneArt.Hex("#e0b050"), SceneArt.Hex("#6a4010"), new Vector3(side * 820f, 0f, 0f), Order + 3);
        }

        SceneArt.Rounded(root, "Floor", new Vector2(2400f, 120f), 0f, SceneArt.Hex("#8a5a20"), SceneArt.Hex("#3a2008"), new Vector3(0f, -500f, 0f), Order + 4);
        Lion(root);
        // The jars hang under this extra parent because Bind asks for "Stage/Jar1" and its
        // siblings.
        var stage = new SceneObject("Stage", root) { SortingOrder = Order + 20 };
        foreach (var (name, glass) in new[] { ("Jar1", "#bfe8ff"), ("Jar2", "#c8ffd8"), ("Jar3", "#ffe0c0"), ("JarMega", "#f0c8ff") })
        {
            // The mega jar is 1.15 times larger: 437 by 414 against 380 by 360.
            JarArt(stage, name, SceneArt.Hex(glass), name == "JarMega" ? 1.15f : 1f);
        }

        Prefabs(root);
        Bar(root);
        Plaque(root, "Total", "TOTAL", new Vector3(-640f, 450f, -2f));
        Plaque(root, "Round", "ROUND", new Vector3(640f, 450f, -2f));
        Mark(root, "Right", "RIGHT!", SceneArt.Hex("#5ee08a"));
        Mark(root, "Wrong", "WRONG!", SceneArt.Hex("#ff4a4a"));
        return root;
    }

    private static void Background(SceneObject root, string name, string top, string bottom, bool active)
    {
        var shape = SceneArt.Rounded(root, name, new Vector2(2400f, 1400f), 0f, SceneArt.Hex(top), SceneArt.Hex(bottom), Vector3.Zero, Order + 1);
        shape.Object.SetActive(active);
    }

    // The lion's head over the stage; the coins leave and come back through its mouth.
    private static void Lion(SceneObject root)
    {
        // The head's children are placed relative to it, so moving this one position carries the
        // eyes and the mouth along.
        var lion = new SceneObject("Lion", root) { LocalPosition = new Vector3(0f, 330f, -1f), SortingOrder = Order + 10 };
        SceneArt.Ball(lion, "Mane", new Vector2(330f, 300f), SceneArt.Hex("#d06a10"), SceneArt.Hex("#6a2a04"), Vector3.Zero, Order + 10);
        SceneArt.Ball(lion, "Face", new Vector2(220f, 210f), SceneArt.Hex("#ffc04a"), SceneArt.Hex("#b06a10"), new Vector3(0f, -10f, 0f), Order + 11);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(lion, "Ear" + side, new Vector2(60f, 60f), SceneArt.Hex("#ffc04a"), SceneArt.Hex("#b06a10"), new Vector3(side * 100f, 100f, 0f), Order + 10);
            SceneArt.Ball(lion, "Eye" + side, new Vector2(34f, 30f), SceneArt.Hex("#2a1a08"), SceneArt.Hex("#000000"), new Vector3(side * 48f, 20f, 0f), Order + 12);
            // The sparkles take the names Bind looks for, while the eyeballs are plain art named
            // "Eye-1" and "Eye1". They do not play on start, so the eyes stay quiet until the
            // particle system is started.
            var eye = SceneArt.Sparkles(lion, side < 0 ? "LeftEye" : "RightEye", new Vector2(40f, 40f), Gold, Order + 13, playOnStart: false);
            eye.Object.LocalPosition = new Vector3(side * 48f, 20f, -1f);
        }

        SceneArt.Ball(lion, "Nose", new Vector2(50f, 34f), SceneArt.Hex("#6a2a10"), SceneArt.Hex("#2a0a04"), new Vector3(0f, -20f, 0f), Order + 12);
        SceneArt.Ball(lion, "MouthArt", new Vector2(90f, 50f), SceneArt.Hex("#5a0a10"), SceneArt.Hex("#1a0004"), new Vector3(0f, -70f, 0f), Order + 12);
        // An empty marker used as the coin spawning point. At -80 inside a head at 330 it lies at
        // y 250 in the root, just below the centre of the drawn mouth.
        _ = new SceneObject("Mouth", lion) { LocalPosition = new Vector3(0f, -80f, 0f) };
    }

    // A glass jar: three static walls that catch the coins, its glass and a golden lid rim.
    private static void JarArt(SceneObject stage, string name, Color glass, float scale)
    {
        // The scale goes into the sizes rather than the object's transform, so glass, rim and
        // colliders are computed from the same two numbers and stay aligned.
        var width = 380f * scale;
        var height = 360f * scale;
        // All jars start at the same point, one over another.
        var jar = new SceneObject(name, stage) { LocalPosition = new Vector3(JAR_START_X, JAR_Y, 0f), SortingOrder = Order + 20 };
        // The glass is at +19 and the rim at +30, with coins and gems at +25 to +27 between them,
        // so the elements appear inside the jar.
        SceneArt.Rounded(jar, "Glass", new Vector2(width, height), 40f, glass.WithAlpha(0.35f), glass.WithAlpha(0.15f), Vector3.Zero, Order + 19);
        SceneArt.Outline(jar, "Rim", ShapeKind.RoundedRectangle, new Vector2(width, height), 8f, glass.WithAlpha(0.9f), Vector3.Zero, Order + 30, 40f);
        SceneArt.Rounded(jar, "Neck", new Vector2(width * 0.8f, 26f), 12f, Gold, GoldDeep, new Vector3(0f, height / 2f, 0f), Order + 31);
        SceneArt.Shine(jar, new Vector2(30f, height * 0.7f), new Vector3(-width * 0.32f, 0f, 0f), Order + 31, 0.35f, 0f);
        // Body, walls and Jar share this one child. MoneyJar.initGame finds the Jar component
        // through the jar's children and sets its collision callback there.
        var walls = new SceneObject("Catcher", jar) { SortingOrder = Order + 20 };
        // Static, so the impact of falling coins cannot push the jar.
        walls.Add(new RigidBody2D { Kind = BodyKind2D.Static });
        // Floor and two sides, with no collider across the top, where the coins come in. Walls are
        // 20 thick and centred on the glass edge, which leaves 360 between the sides of a normal
        // jar (380 - 20).
        walls.Add(new BoxCollider2D { Size = new Vector2(width, 20f), Offset = new Vector2(0f, -height / 2f) });
        walls.Add(new BoxCollider2D { Size = new Vector2(20f, height), Offset = new Vector2(-width / 2f, 0f) });
        walls.Add(new BoxCollider2D { Size = new Vector2(20f, height), Offset = new Vector2(width / 2f, 0f) });
        walls.Add(new Jar());
    }

    private static void Prefabs(SceneObject root)
    {
        var prefabs = new SceneObject("Prefabs", root) { SortingOrder = Order + 25 };
        Coin(prefabs, "Bronze", SceneArt.Hex("#e09a5a"), SceneArt.Hex("#7a3a10"));
        Coin(prefabs, "Silver", SceneArt.Hex("#f0f4fa"), SceneArt.Hex("#7a8494"));
        Coin(prefabs, "Gold", Gold, GoldDeep);
        Gem(prefabs, "Ruby", SceneArt.Hex("#ff4a6a"), SceneArt.Hex("#7a0a1a"));
        Gem(prefabs, "Saphir", SceneArt.Hex("#4a8aff"), SceneArt.Hex("#0a207a"));
        Gem(prefabs, "Emerald", SceneArt.Hex("#2ee6a6"), SceneArt.Hex("#067a55"));
        Gem(prefabs, "Amethyst", SceneArt.Hex("#c06aff"), SceneArt.Hex("#4a0a7a"));
        Gem(prefabs, "Diamond", SceneArt.Hex("#e8faff"), SceneArt.Hex("#5aa0d8"));
    }

    /// <summary>
    /// Common physics for coins and gems, so both kinds fall and collide alike; the callers add
    /// just the art.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name)
    {
        var element = new SceneObject(name, parent) { SortingOrder = Order + 25 };
        element.Add(new RigidBody2D());
        element.Add(new CircleCollider2D { Radius = COIN_RADIUS, Bounciness = 0.2f });
        // Gives the element its single collision report after the grace period; without it no coin
        // against coin hit could be reported.
        element.Add(new LionCoin());
        // A template stays inactive so that it is neither seen nor simulated itself; the art added
        // to it afterwards is hidden with it.
        element.SetActive(false);
        return element;
    }

    private static void Coin(SceneObject parent, string name, Color light, Color dark)
    {
        var coin = Element(parent, name);
        SceneArt.Coin(coin, COIN_RADIUS * 2f, COIN_RADIUS * 1.5f, COIN_RADIUS * 0.6f, light, dark, Order + 25);
    }

    private static void Gem(SceneObject parent, string name, Color light, Color dark)
    {
        var gem = Element(parent, name);
        // Drawn 28 wide and 30.8 high over a circle of diameter 28, so a gem's tips reach slightly
        // past its collider.
        SceneArt.Ball(gem, "Body", new Vector2(COIN_RADIUS * 2f, COIN_RADIUS * 2.2f), light, dark, Vector3.Zero, Order + 25);
        SceneArt.Shine(gem, new Vector2(6f, 12f), new Vector3(-4f, 5f, 0f), Order + 26, 0.8f, -30f);
        SceneArt.Sparkles(gem, "Sparkle", new Vector2(30f, 30f), light, Order + 27);
    }

    // The bar waits below the stage and rises with the three options.
    private static void Bar(SceneObject root)
    {
        // MoneyJar.initGame stores this position as the hidden one. The visible height is the view
        // centre plus 0.8 of the half height: 0 + 0.8 * 80 = 64 for a root at the origin, with x
        // and z kept.
        var bar = new SceneObject("Bar", root) { LocalPosition = new Vector3(0f, -900f, -4f), SortingOrder = Order + 50 };
        SceneArt.Rounded(bar, "Plate", new Vector2(1100f, 160f), 50f, SceneArt.Hex("#3a1a6a"), SceneArt.Hex("#14062a"), Vector3.Zero, Order + 50);
        SceneArt.Outline(bar, "Rim", ShapeKind.RoundedRectangle, new Vector2(1100f, 160f), 6f, Gold, Vector3.Zero, Order + 51, 50f);
        SceneArt.Label(bar, "Question", "HOW MANY?", 34f, Cream, new Vector3(0f, 100f, 0f), Order + 52);
        // The count is shared with the game, but Bind names Option0 to Option2 one by one and (i -
        // 1) centres exactly three: x is -340, 0 and 340, with gaps of 40 between buttons 300
        // wide. Another count needs changes in all these places.
        for (var i = 0; i < MoneyJar.k_NumberOfSelectionButtons; i++)
        {
            var option = SceneArt.PillButton(bar, "Option" + i, "0", new Vector2(300f, 110f), new Vector3((i - 1) * 340f, 0f, -1f), SceneArt.Hex("#ffb14a"), SceneArt.Hex("#a0420a"), Cream, GoldDeep, Order + 53);
            // Renames the button's own label so that Bind's "Bar/Option0/Text" path finds it;
            // otherwise the game would have no label to write the option's value to.
            if (option.Object.GetInChildren<TextLabel>() is { } text)
            {
                text.Object.Name = "Text";
            }
        }
    }

    private static void Plaque(SceneObject root, string name, string caption, Vector3 at)
    {
        var plaque = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(400f, 110f), 40f, SceneArt.Hex("#1f5f8a"), SceneArt.Hex("#0b2a44"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(400f, 110f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        SceneArt.Label(plaque, "Caption", caption, 26f, Cream, new Vector3(0f, 34f, 0f), Order + 62);
        // Named "Score" because Bind reads "Total/Score" and "Round/Score"; the zero is just the
        // text before the game sets one.
        var score = SceneArt.Label(plaque, "Score", "0", 54f, Color.White, new Vector3(0f, -12f, 0f), Order + 62);
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#3a2000");
    }

    private static void Mark(SceneObject root, string name, string glyph, Color color)
    {
        // Has no position of its own, so it sits at the root's centre, and its orders of +70 and
        // +71 put it over the bar and the plaques.
        var mark = new SceneObject(name, root) { SortingOrder = Order + 70 };
        SceneArt.Feathered(mark, "Glow", ShapeKind.Ellipse, new Vector2(300f, 300f), color.WithAlpha(0.45f), Vector3.Zero, Order + 70, 40f);
        var text = SceneArt.Glyph(mark, "Glyph", glyph, 130f, color, Vector3.Zero, Order + 71);
        text.OutlineColor = SceneArt.Darker(color, 0.6f);
        // Hidden at the start, as neither answer has been given yet; Bind still looks the object
        // up by name while it is inactive.
        mark.SetActive(false);
    }
}
