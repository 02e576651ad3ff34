/*
 * Builds the High Voltage scenes in code and connects them to the game logic. Register hands the
 * builders to the template registry; BuildScene assembles the station through Bolts, Ring, Ladder,
 * Batteries and Intro, and Bind looks the parts up again by path and puts a HighVoltageBonus on
 * the root. Object and sound names are therefore a contract: a part renamed in a builder must be
 * renamed in Bind, and a sound must match its entry in SoundAliases. The end screen is a template
 * of its own, which the bonus finds under END_TEMPLATE and TAG.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.HighVoltage;

/// <summary>
/// High voltage's built-in look under the bundle's tag "fv_bonus_highvoltage": "HighVoltageScene"
/// (a storm-lit power station: the ring of sixteen lamps with its four charged segments, the level
/// ladder, the batteries, the score plate, the stop button and the instructions), "highvoltage"
/// (the scene with its <see cref="Screen"/> and <see cref="HighVoltageBonus"/>) and
/// "HighVoltageEndScreen" (the win's count-up with its collect button); the game is also the "bonus"
/// of the machines that play it.
/// </summary>
public static class HighVoltageTemplates
{
    public const string TAG = "fv_bonus_highvoltage";
    public const string TEMPLATE = "highvoltage";
    public const string SCENE_TEMPLATE = "HighVoltageScene";
    public const string END_TEMPLATE = "HighVoltageEndScreen";
    /// <summary>
    /// Sets the spacing of the lamps (360 / 16 = 22.5 degrees), the width of the charged arcs and
    /// the number of lamps Bind looks up, so all three change together.
    /// </summary>
    public const int Lamps = 16;
    /// <summary>
    /// Distance of the lamp centres from the middle of the ring; the charged arcs lie 52 further
    /// out, at 352.
    /// </summary>
    public const float RingRadius = 300f;

    /// <summary>The levels' rewards: the running sums 50, 125, 250 and 500.</summary>
    public static readonly int[] LevelScores = [50, 75, 125, 250];

    /// <summary>The machines whose own bonus is high voltage.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_voltagerun"];

    /// <summary>
    /// Base of the sorting orders. Parts are stacked in bands above it: backdrop and sky 0 to 4,
    /// ring 10 to 18, ladder 20 to 23, batteries 30 to 31, score plate 60 to 63, stop button 70,
    /// instructions from 80 and the end screen from 100. A new part needs an offset within the band
    /// it belongs to, or it may cover its neighbours or vanish behind them.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Volt = SceneArt.Hex("#7df9ff");
    private static readonly Color VoltDeep = SceneArt.Hex("#0a6cff");

    /// <summary>
    /// Entry i colours both ring segment i and ladder level i, so four entries are needed. The
    /// match is for the eye only: the bonus pays by the number of catches, so catching the fourth
    /// arc first still wins the first level.
    /// </summary>
    private static readonly Color[] SegmentColours = [SceneArt.Hex("#5effa0"), SceneArt.Hex("#ffe14a"), SceneArt.Hex("#ff9a3a"), SceneArt.Hex("#ff4a6a")];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, HighVoltageArt.Ensure, BuildScene, (root, scene) => Bind(root, scene), MachineTags);
        // Registered apart from the staged scene, so the factory sees to the art itself; Ensure
        // returns early when it is already baked. Name and tag must equal those Bind gives the
        // bonus, which looks this template up when play ends.
        engine.Templates.Register(END_TEMPLATE, () => { HighVoltageArt.Ensure(engine); return BuildEndScreen(); }, TAG);
        StagedBonusTemplates.RegisterMachineSounds(engine, MachineTags, SoundAliases());
    }

    /// <summary>The game's sounds and the synthesized clip each copies (as in the bundle's sound list).</summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        // The first seven names are the ones Bind assigns to the bonus, and hv_winscreen is set in
        // BuildEndScreen. A name changed here has to change there as well.
        yield return ("hv_music", SoundKeys.ChimeSmall);
        yield return ("hv_stop", SoundKeys.ButtonTap);
        yield return ("hv_zap", SoundKeys.UiClick);
        yield return ("hv_win", SoundKeys.WinBig);
        yield return ("hv_lose", SoundKeys.Deny);
        yield return ("hv_levelup", SoundKeys.LevelUp);
        yield return ("hv_count", SoundKeys.Coin);
        yield return ("hv_winscreen", SoundKeys.WinBig);
    }

    /// <summary>The angle (degrees, counter-clockwise from +x) of lamp <paramref name="lamp"/>; the run goes clockwise from the top.</summary>
    public static float LampDegrees(int lamp) => 90f - (lamp * 360f / Lamps);

    /// <summary>Puts a <see cref="HighVoltageBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static HighVoltageBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // A missing part does not stop the binding: single parts become null and OfType drops them
        // from the lists, whose lengths the bonus checks when GO is pressed. Since segment i is
        // matched to lamp i by index, a gap in the numbered names would shift the later entries,
        // so the numbers must run on from 0. LevelScores is copied into a new list, which keeps
        // the shared array apart from the game's own.
        return root.Add(new HighVoltageBonus
        {
            instructionScreen = scene.FindByPath("Intro"),
            endScreenTemplate = END_TEMPLATE,
            endScreenTag = TAG,
            goButton = scene.FindByPath("Intro/GoButton")?.Get<UiButton>(),
            stopButton = scene.FindByPath("StopButton")?.Get<UiButton>(),
            scoreTextObject = scene.FindByPath("Plaque/Score"),
            livesObjects = [.. Enumerable.Range(0, 4).Select(i => scene.FindByPath("Batteries/Battery" + i)).OfType<SceneObject>()],
            sliceIndicators = [.. Enumerable.Range(0, Lamps).Select(i => scene.FindByPath("Ring/Lamp" + i)).OfType<SceneObject>()],
            slices = [.. Enumerable.Range(0, 4).Select(i => scene.FindByPath("Ring/Segment" + i)).OfType<SceneObject>()],
            levelScoresIndicators = [.. Enumerable.Range(0, 4).Select(i => scene.FindByPath("Ladder/Level" + i + "/Lit")).OfType<SceneObject>()],
            levelScoresTextObjects = [.. Enumerable.Range(0, 4).Select(i => scene.FindByPath("Ladder/Level" + i + "/Amount")).OfType<SceneObject>()],
            levelScores = [.. LevelScores],
            scoreSystemOne = scene.FindByPath("Plaque/SparksLeft")?.Get<ParticleSystem>(),
            scoreSystemTwo = scene.FindByPath("Plaque/SparksRight")?.Get<ParticleSystem>(),
            backgroundMusic = "hv_music",
            stopClick = "hv_stop",
            lightningSliceSound = "hv_zap",
            stoppedOnWinSound = "hv_win",
            stoppedOnLoseSound = "hv_lose",
            levelUpSound = "hv_levelup",
            scoreSound = "hv_count",
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#0b1a3a"), SceneArt.Hex("#02040c"), Vector3.Zero, Order);
        SceneArt.Rays(root, 14, 1300f, 110f, 16f, Volt, 0.08f, 0.02f, Order + 1);
        Bolts(root);
        var title = SceneArt.Glyph(root, "Title", "HIGH VOLTAGE", 96f, Volt, new Vector3(0f, 450f, 0f), Order + 4);
        title.OutlineColor = SceneArt.Hex("#001a4a");
        Ring(root);
        Ladder(root);
        Batteries(root);

        var plaque = new SceneObject("Plaque", root) { LocalPosition = new Vector3(0f, -410f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(420f, 100f), 40f, SceneArt.Hex("#1f4fa8"), SceneArt.Hex("#081838"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(420f, 100f), 5f, Volt, Vector3.Zero, Order + 61, 40f);
        var score = SceneArt.Label(plaque, "Score", "0", 64f, Color.White, Vector3.Zero, Order + 62);
        score.Gradient = new TextGradient(Color.White, SceneArt.Hex("#dffcff"), Volt, SceneArt.Hex("#2aa8ff"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#001a4a");
        // Both spark systems wait for the bonus, which plays them when no level was won and the
        // consolation amount is counted up.
        SceneArt.Sparkles(plaque, "SparksLeft", new Vector2(200f, 140f), Volt, Order + 63, playOnStart: false).Object.LocalPosition = new Vector3(-160f, 0f, -1f);
        SceneArt.Sparkles(plaque, "SparksRight", new Vector2(200f, 140f), Gold, Order + 63, playOnStart: false).Object.LocalPosition = new Vector3(160f, 0f, -1f);

        var stop = new SceneObject("StopButton", root) { LocalPosition = new Vector3(560f, -410f, -3f), SortingOrder = Order + 70 };
        stop.Add(new BoxCollider { Size = HighVoltageArt.ButtonSize });
        // Starts with the pressed look, matching the button that the bonus keeps disabled until
        // the first turn. The bonus finds this sprite view among the button's children and swaps
        // its sprite name.
        new SceneObject("Art", stop) { SortingOrder = Order + 70 }.Add(new SpriteView { Sprite = HighVoltageBonus.STOP_BUTTON_OFF_SPRITE, Size = HighVoltageArt.ButtonSize });
        stop.Add(new UiButton());
        Intro(root);
        return root;
    }

    // Zig-zag lightning across the sky behind the station.
    private static void Bolts(SceneObject root)
    {
        foreach (var (x, lean) in new[] { (-820f, 1f), (780f, -1f) })
        {
            var points = new List<Vector2>();
            for (var k = 0; k < 7; k++)
            {
                // The points fall by 90 from y 520 to -20, while x drifts by 24 a step and swings
                // 30 to either side. The left bolt starts (-850, 520), (-766, 430), (-802, 340); a
                // lean of -1 makes the right one drift the other way.
                points.Add(new Vector2(x + (lean * k * 24f) + (k % 2 == 0 ? -30f : 30f), 520f - (k * 90f)));
            }

            // A wide faint stroke lies beneath a thin bright one along the same points. Adding x
            // to the name keeps the two bolts' objects distinct.
            SceneArt.Stroke(root, "BoltGlow" + x, points, 18f, Volt.WithAlpha(0.25f), Order + 2);
            SceneArt.Stroke(root, "Bolt" + x, points, 5f, Color.White.WithAlpha(0.8f), Order + 3);
        }
    }

    // The ring: a steel dial with sixteen dark lamps; segments 0 to 3 are the charged arcs outside
    // lamps 0 to 3 (shown once the game starts), the one under the lit lamp is a catch.
    private static void Ring(SceneObject root)
    {
        var ring = new SceneObject("Ring", root) { LocalPosition = new Vector3(0f, 20f, 0f), SortingOrder = Order + 10 };
        SceneArt.Feathered(ring, "Halo", ShapeKind.Ellipse, new Vector2(880f, 880f), VoltDeep.WithAlpha(0.35f), Vector3.Zero, Order + 10, 90f);
        SceneArt.Ball(ring, "Dial", new Vector2(760f, 760f), SceneArt.Hex("#4a5566"), SceneArt.Hex("#10141c"), Vector3.Zero, Order + 11);
        SceneArt.Ball(ring, "Face", new Vector2(480f, 480f), SceneArt.Hex("#13284a"), SceneArt.Hex("#050a14"), new Vector3(0f, 0f, -0.5f), Order + 12);
        // Half of one lamp's share of the circle, 11.25 degrees, so an arc fills its lamp's
        // sector: segment 0 runs from 78.75 to 101.25 degrees.
        var half = 180f / Lamps;
        for (var i = 0; i < 4; i++)
        {
            var segment = new SceneObject("Segment" + i, ring) { SortingOrder = Order + 13 };
            var middle = LampDegrees(i);
            SceneArt.Stroke(segment, "Glow", SceneArt.Arc(Vector2.Zero, new Vector2(RingRadius + 52f, RingRadius + 52f), middle - half, middle + half, 8), 40f, SegmentColours[i].WithAlpha(0.45f), Order + 13);
            // Cut by 1 degree at both ends, which leaves 2 degrees between neighbouring bands
            // while the glows beneath them meet.
            SceneArt.Stroke(segment, "Band", SceneArt.Arc(Vector2.Zero, new Vector2(RingRadius + 52f, RingRadius + 52f), middle - half + 1f, middle + half - 1f, 8), 22f, SegmentColours[i], Order + 14);
            // Hidden until GO is pressed. The bonus takes an active segment as one still to be
            // caught, so this state belongs to the rules as well as to the look.
            segment.SetActive(false);
        }

        for (var i = 0; i < Lamps; i++)
        {
            // Lamp 0 is at 90 degrees and lands at (0, 300); lamp 4 is at 0 degrees and lands at
            // (300, 0). MathF works in radians, hence the conversion.
            var a = LampDegrees(i) * MathF.PI / 180f;
            var lamp = new SceneObject("Lamp" + i, ring) { LocalPosition = new Vector3(MathF.Cos(a) * RingRadius, MathF.Sin(a) * RingRadius, -1f), SortingOrder = Order + 15 };
            SceneArt.Ball(lamp, "Socket", new Vector2(58f, 58f), SceneArt.Hex("#8a96a8"), SceneArt.Hex("#1a1e26"), Vector3.Zero, Order + 15);
            SceneArt.Ball(lamp, "Glass", new Vector2(38f, 38f), SceneArt.Hex("#2a4a6a"), SceneArt.Hex("#0a1420"), new Vector3(0f, 0f, -0.2f), Order + 16);
            // The part that lights up: the bonus fades the tint of the sprite view it finds under
            // the lamp. Alpha 0 leaves the lamp dark at first, and the order puts the light above
            // socket and glass.
            new SceneObject("Light", lamp) { SortingOrder = Order + 17 }
                .Add(new SpriteView { Sprite = HighVoltageArt.LAMP, Size = HighVoltageArt.LampSize, Tint = Color.White.WithAlpha(0f) });
        }

        PickArt.Text(ring, "Hint", "STOP ON A\nCHARGED ARC!", 42f, Cream, SceneArt.Hex("#001a4a"), new Vector3(0f, 0f, -1f), Order + 18);
    }

    // The level ladder: level 0 at the bottom; each shows the total held after winning it.
    private static void Ladder(SceneObject root)
    {
        var ladder = new SceneObject("Ladder", root) { LocalPosition = new Vector3(-640f, -40f, 0f), SortingOrder = Order + 20 };
        for (var i = 0; i < 4; i++)
        {
            // The levels' centres lie at y -180, -60, 60 and 180 within the ladder, so the plates,
            // 90 high, stand 30 apart.
            var level = new SceneObject("Level" + i, ladder) { LocalPosition = new Vector3(0f, -180f + (i * 120f), 0f), SortingOrder = Order + 20 };
            var lit = new SceneObject("Lit", level) { SortingOrder = Order + 20 };
            // Sorted beneath the plate and larger than it, so that a lit level shows 20 of glow at
            // the sides and 15 above and below.
            SceneArt.Feathered(lit, "Glow", ShapeKind.RoundedRectangle, new Vector2(330f, 120f), SegmentColours[i].WithAlpha(0.7f), Vector3.Zero, Order + 20, 22f).CornerRadius = 30f;
            // The bonus switches this on for the level being played and off again once that level
            // is won.
            lit.SetActive(false);
            SceneArt.Rounded(level, "Plate", new Vector2(290f, 90f), 24f, SceneArt.Hex("#24406e"), SceneArt.Hex("#0a1830"), Vector3.Zero, Order + 21);
            SceneArt.Outline(level, "Rim", ShapeKind.RoundedRectangle, new Vector2(290f, 90f), 4f, SegmentColours[i], Vector3.Zero, Order + 22, 24f);
            PickArt.Text(level, "Caption", "LEVEL " + (i + 1).ToString(CultureInfo.InvariantCulture), 24f, SegmentColours[i], SceneArt.Hex("#001a4a"), new Vector3(-70f, 0f, -1f), Order + 23);
            // An object of its own, because the bonus writes to the text label it finds under
            // Amount and must not reach the caption. The 0 gives way to the running total in the
            // bonus's OnStart.
            var amount = new SceneObject("Amount", level) { LocalPosition = new Vector3(70f, 0f, -1f), SortingOrder = Order + 23 };
            PickArt.Text(amount, "Text", "0", 44f, Cream, SceneArt.Hex("#001a4a"), Vector3.Zero, Order + 23);
        }
    }

    private static void Batteries(SceneObject root)
    {
        var holder = new SceneObject("Batteries", root) { LocalPosition = new Vector3(640f, 0f, 0f), SortingOrder = Order + 30 };
        PickArt.Text(holder, "Caption", "LIVES", 40f, Volt, SceneArt.Hex("#001a4a"), new Vector3(0f, 200f, -1f), Order + 31);
        for (var i = 0; i < 4; i++)
        {
            // Centres at x -165, -55, 55 and 165 leave 20 between pictures that are 90 wide.
            // Battery0, on the left, is the first to be emptied.
            var battery = new SceneObject("Battery" + i, holder) { LocalPosition = new Vector3(-165f + (i * 110f), 40f, 0f), SortingOrder = Order + 30 };
            // The bonus changes the sprite name alone; that needs no resizing because the full and
            // the empty picture are baked at the same size.
            new SceneObject("Art", battery) { SortingOrder = Order + 30 }.Add(new SpriteView { Sprite = HighVoltageArt.FULL_BATTERY, Size = HighVoltageArt.BatterySize });
        }
    }

    private static void Intro(SceneObject root)
    {
        // Placed ahead of the stop button, with z -5 and offset 80 against -3 and 70. Pressing GO
        // makes the bonus deactivate this object, which takes the dimming, the collider and the
        // panel away together.
        var intro = new SceneObject("Intro", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 80 };
        intro.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(intro, new Vector2(940f, 520f), SceneArt.Hex("#1f3f8a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "HIGH VOLTAGE", 80f, Volt, new Vector3(0f, 170f, 0f), Order + 85);
        var text = SceneArt.Label(panel, "Rules", "STOP THE RUNNING LIGHT ON A CHARGED ARC\nTO CLIMB A LEVEL. A MISS DRAINS A BATTERY.\nFOUR LEVELS TO THE TOP!", 30f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(860f, 180f);
        text.WordWrap = true;
        // Hangs on the intro itself and not on the panel, because Bind looks for Intro/GoButton.
        SceneArt.PillButton(intro, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -170f, -1f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }

    private static SceneObject BuildEndScreen()
    {
        // Comes to 750, above the highest order the instructions are given (736), so the end
        // screen covers the game it is shown over.
        const int order = Order + 100;
        var root = new SceneObject(END_TEMPLATE) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, -30f) };
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // The Screen below animates this object, while the collider and the components sit on the
        // root. Whatever should fade with the screen belongs under it.
        var content = new SceneObject("Content", root) { SortingOrder = order };
        SceneArt.Shape(content, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.65f), Vector3.Zero, order);
        SceneArt.Rays(content, 16, 900f, 120f, 18f, Volt, 0.1f, 0.02f, order + 1);
        var panel = SceneArt.GoldPanel(content, new Vector2(820f, 480f), SceneArt.Hex("#1f3f8a"), Vector3.Zero, Cream, GoldDeep, order + 2);
        var score = PickArt.Text(panel, "Score", "0", 120f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, -10f, -1f), order + 6);
        SceneArt.Glyph(panel, "Heading", "YOU WON", 76f, Volt, new Vector3(0f, 150f, -1f), order + 6);
        var collect = SceneArt.PillButton(content, "CollectButton", "COLLECT", new Vector2(340f, 110f), new Vector3(0f, -170f, -2f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, order + 8);
        // This and the next component must both sit on the root: the bonus gets them from the
        // object it has made, and pays at once without an end screen if either is missing.
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = content });
        // With the score label handed over here, the end screen's OnCreated does not have to
        // search its children for one.
        root.Add(new HighVoltageEndScreen { score = score, collectButton = collect, winScreenSound = "hv_winscreen" });
        return root;
    }
}
