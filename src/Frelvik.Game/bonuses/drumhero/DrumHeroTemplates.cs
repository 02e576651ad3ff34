/*
 * Builds the drum game's scene from drawn shapes and sprites, then connects it to the game's
 * logic. Register hands the art, scene and binding steps to StagedBonusTemplates under the game's
 * names. BuildScene fills the root part by part, and Bind finds those parts again by object name,
 * so the names are the contract between the two. Both work from the Kit table: Drumkit makes one
 * object per row and Bind looks up the same rows. Parts that belong to a later moment, such as the
 * win screen and the lit drums, are built switched off.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using Drums = Frelvik.Game.Bonuses.Drumhero.DrumHero.Drums;

namespace Frelvik.Game.Bonuses.Drumhero;

/// <summary>
/// The drum game's built-in look under the bundle's tag "fv_bonus_drumhero": "DrumHeroScene" (a
/// concert stage under coloured spotlights: the eight-piece kit, the score plate, the song's
/// progress bar, the crowd, the countdown, the crowd bonus, the instructions and the win screen)
/// and "drumhero" (the scene with its screen and <see cref="DrumHero"/>); the game is also the
/// "bonus" of the machines that play it. Its clips are synthesized (<see cref="DrumHeroSounds"/>).
/// </summary>
public static class DrumHeroTemplates
{
    /// <summary>
    /// These strings are lookup keys that Register passes on, so changing one also means changing
    /// whatever asks for the template by that name.
    /// </summary>
    public const string TAG = "fv_bonus_drumhero";
    public const string TEMPLATE = "drumhero";
    public const string SCENE_TEMPLATE = "DrumHeroScene";

    /// <summary>The machines whose own bonus is the drum game.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_drumfest"];

    /// <summary>
    /// Base of the scene's sorting orders; the builders add fixed offsets to it. The stage uses 0
    /// to 6, the kit 10 to 43, the crowd 50 and 51, the score and progress bars start at 60, then
    /// come the points at 80, the countdown at 90, the crowd bonus from 92, the instructions from
    /// 110 and the win screen from 130. A new part needs an offset inside the right band.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#9a5a00");
    private static readonly Color Cream = SceneArt.Hex("#fff4dc");
    private static readonly Color Neon = SceneArt.Hex("#ff4ac8");
    private static readonly Color Ink = SceneArt.Hex("#1a0630");

    /// <summary>Where each drum stands, its kind and its depth order (back to front).</summary>
    private static readonly (Drums Drum, Vector2 At, DrumHeroArt.Kind Kind, int Layer)[] Kit =
    [
        (Drums.LEFTHAT, new Vector2(-590f, 150f), DrumHeroArt.Kind.Cymbal, 0),
        (Drums.HIHAT, new Vector2(-420f, -20f), DrumHeroArt.Kind.Cymbal, 1),
        (Drums.SIDEDRUM, new Vector2(-270f, -210f), DrumHeroArt.Kind.Snare, 3),
        (Drums.LEFTTUM, new Vector2(-150f, 170f), DrumHeroArt.Kind.Tom, 1),
        (Drums.BASEDRUM, new Vector2(0f, -130f), DrumHeroArt.Kind.Bass, 2),
        (Drums.RIGHTTUM, new Vector2(150f, 170f), DrumHeroArt.Kind.Tom, 1),
        (Drums.RIGHTHAT, new Vector2(590f, 150f), DrumHeroArt.Kind.Cymbal, 0),
        (Drums.TUM, new Vector2(300f, -210f), DrumHeroArt.Kind.Tom, 3),
    ];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Only the method references are handed over here; the scene itself is made when
        // StagedBonusTemplates calls BuildScene, and Bind can run only after that because it
        // searches the finished scene.
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, DrumHeroArt.Ensure, BuildScene, (root, scene) => Bind(root, scene), MachineTags);
    }

    /// <summary>Puts a <see cref="DrumHero"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static DrumHero Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // One slot for each value of the Drums enum, indexed by that value and not by the row's
        // place in Kit. Reordering Kit is therefore harmless, but a ninth enum value would need a
        // longer array.
        var drums = new Drum?[8];
        foreach (var (d, _, _, _) in Kit)
        {
            // Drumkit names each object with the enum value's own text, so BASEDRUM is found at
            // "Kit/BASEDRUM" and lands in slot 4. If the object or its Drum is missing, the slot
            // stays null.
            drums[(int)d] = scene.FindByPath("Kit/" + d)?.Get<Drum>();
        }

        // Each path below must match the names and nesting used by the builder methods. A path
        // that finds nothing yields null instead of an exception, so renaming or moving an object
        // in a builder has to be repeated here.
        return root.Add(new DrumHero
        {
            drums = drums,
            scoreWin = scene.FindByPath("ScoreBar/Score")?.Get<TextLabel>(),
            countDownText = scene.FindByPath("CountDown")?.Get<TextLabel>(),
            crowdBonusScore = scene.FindByPath("CrowdBonusScore")?.Get<TextLabel>(),
            startBtn = scene.FindByPath("Intro/StartButton")?.Get<UiButton>(),
            collectBtn = scene.FindByPath("Win/CollectButton")?.Get<UiButton>(),
            introductionScreen = scene.FindByPath("Intro"),
            winScreen = scene.FindByPath("Win"),
            rewardText = scene.FindByPath("Win/Panel/Reward")?.Get<TextLabel>(),
            drumPlayabackWithoutDrums = DrumHeroSounds.Track,
            drumHitSound = DrumHeroSounds.Hit,
            drumMissSound = DrumHeroSounds.Miss,
            crowdBonusCheer = DrumHeroSounds.Cheer,
            soundProgressBarIndicator = scene.FindByPath("Progress/Knob"),
            endOfSoundProgressBarIndicator = scene.FindByPath("Progress/End"),
            crowdBonusBackground = scene.FindByPath("CrowdBonus"),
            crowdBonusAnimation = scene.FindByPath("CrowdCheering"),
            m_Points = scene.FindByPath("Points"),
        });
    }

    /// <summary>
    /// Fills the given root and returns that same object. The builders are independent of each
    /// other, since each one hangs its parts on the root and sets explicit sorting orders and
    /// depths, which decide what covers what.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Stage(root);
        Drumkit(root);
        Crowd(root);
        Hud(root);
        CrowdBonus(root);
        Points(root);
        Intro(root);
        Win(root);
        return root;
    }

    // The stage: a night-purple hall, spotlights from the rig, a riser with its rim lights.
    private static void Stage(SceneObject root)
    {
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#2a0a4a"), SceneArt.Hex("#05010c"), Vector3.Zero, Order);
        // Each row gives a spotlight's x position, its colour and its tilt in degrees.
        foreach (var (x, colour, lean) in new[] { (-700f, Neon, -14f), (0f, SceneArt.Hex("#4ac8ff"), 0f), (700f, SceneArt.Hex("#ffd54a"), 14f) })
        {
            var beam = SceneArt.Feathered(root, "Beam" + x, ShapeKind.Rectangle, new Vector2(260f, 1300f), colour.WithAlpha(0.12f), new Vector3(x, 0f, 0f), Order + 1, 90f);
            beam.Object.LocalEulerAngles = new Vector3(0f, 0f, lean);
            // The lamp is moved sideways by 20 units per degree of tilt, so the outer lamps stand
            // wider than their beams: -700 + (-14 * 20) = -980 on the left, 980 on the right, and
            // 0 in the middle.
            SceneArt.Ball(root, "Lamp" + x, new Vector2(90f, 60f), Color.White, colour, new Vector3(x + (lean * 20f), 520f, 0f), Order + 2);
        }

        SceneArt.Rays(root, 18, 1300f, 90f, 12f, Neon, 0.05f, 0.015f, Order + 1);
        SceneArt.Rounded(root, "Riser", new Vector2(1700f, 180f), 30f, SceneArt.Hex("#4a2a6a"), SceneArt.Hex("#12061e"), new Vector3(0f, -300f, 0f), Order + 3);
        // The riser is centred at -300 and is 180 high, so its top edge is at -210; this thin
        // strip at -212 runs along it.
        SceneArt.Shape(root, "RiserEdge", ShapeKind.Rectangle, new Vector2(1660f, 6f), Neon.WithAlpha(0.8f), new Vector3(0f, -212f, 0f), Order + 4);
        // Fifteen bulbs, 110 apart, run from -770 to -770 + 14 * 110 = 770. That keeps the row
        // centred and inside the riser, which reaches 850 to each side.
        for (var i = 0; i < 15; i++)
        {
            SceneArt.Feathered(root, "Bulb" + i, ShapeKind.Ellipse, new Vector2(16f, 16f), Gold, new Vector3(-770f + (i * 110f), -240f, 0f), Order + 4, 6f);
        }

        SceneArt.Glyph(root, "Title", "DRUM HERO", 92f, Neon, new Vector3(0f, 440f, 0f), Order + 6);
    }

    private static void Drumkit(SceneObject root)
    {
        var kit = new SceneObject("Kit", root) { SortingOrder = Order + 10 };
        foreach (var (d, at, kind, layer) in Kit)
        {
            // Each layer gets a block of ten sorting orders, and a drum uses the first four:
            // shadow, art, lit picture and marker. Layer 3 ends at offset 43, below the crowd at
            // 50; a layer 4 would start level with the crowd.
            var order = Order + 10 + (layer * 10);
            var size = DrumHeroArt.SizeOf(kind);
            // Depth follows the same layer number, from z -1 at the back to z -4 at the front, so
            // position and sorting order agree where drums overlap.
            var obj = new SceneObject(d.ToString(), kit) { LocalPosition = new Vector3(at, -1f - layer), SortingOrder = order };
            obj.Add(new BoxCollider { Size = size });
            SceneArt.Feathered(obj, "Shadow", ShapeKind.Ellipse, new Vector2(size.X * 0.9f, 40f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -size.Y / 2f, 0f), order, 16f);
            new SceneObject("Art", obj) { SortingOrder = order + 1 }.Add(new SpriteView { Sprite = DrumHeroArt.SpriteOf(kind, false), Size = size });
            // The lit picture has the same size and place as the normal one and sorts just above
            // it. Switching it on covers the normal picture, so that one never needs to be hidden.
            var on = new SceneObject("On", obj) { SortingOrder = order + 2 };
            on.Add(new SpriteView { Sprite = DrumHeroArt.SpriteOf(kind, true), Size = size });
            on.SetActive(false);

            // The marker sits on the skin (the bass drum's face is its middle).
            var skin = kind switch { DrumHeroArt.Kind.Bass => 0f, DrumHeroArt.Kind.Cymbal => 22f, DrumHeroArt.Kind.Snare => 30f, _ => 46f };
            // The marker starts at zero width and height as well as inactive, so making it active
            // is not enough to see it; its scale has to grow too.
            var tap = new SceneObject("Tap", obj) { LocalPosition = new Vector3(0f, skin, -0.5f), SortingOrder = order + 3, LocalScale = new Vector3(0f, 0f, 1f) };
            // The bass drum faces the player, so its marker is a full 280 by 280. The other drums
            // are seen at a slant and get a flattened marker: a drum 200 wide would have one 190
            // wide and about 80 high.
            var across = kind == DrumHeroArt.Kind.Bass ? 280f : size.X * 0.95f;
            tap.Add(new SpriteView { Sprite = DrumHeroArt.TAP, Size = new Vector2(across, kind == DrumHeroArt.Kind.Bass ? across : across * 0.42f) });
            tap.SetActive(false);
            // An empty object that only marks the middle of the drum's upper edge, half the drum's
            // height above its centre.
            var top = new SceneObject("Top", obj) { LocalPosition = new Vector3(0f, size.Y / 2f, 0f) };
            // The button is created inside the initializer, so it is already on the object when
            // the Drum is added.
            obj.Add(new Drum
            {
                drumItem = obj.Add(new UiButton()),
                drumSpriteOn = on,
                tapSprite = tap,
                topOfDrum = top,
            });
        }
    }

    // The fans in front of the stage; the cheering copy shows over them during the crowd bonus.
    private static void Crowd(SceneObject root)
    {
        var at = new Vector3(0f, -420f, -6f);
        var size = new Vector2(1920f, 360f);
        new SceneObject("Crowd", root) { LocalPosition = at, SortingOrder = Order + 50 }
            .Add(new SpriteView { Sprite = DrumHeroArt.CROWD + "0", Size = size });
        // Same size and place as the resting crowd, but one sorting order higher and slightly
        // nearer, so it hides the resting picture while it is active.
        var cheering = new SceneObject("CrowdCheering", root) { LocalPosition = at + new Vector3(0f, 0f, -0.2f), SortingOrder = Order + 51 };
        var view = cheering.Add(new SpriteView { Sprite = DrumHeroArt.CROWD + "1", Size = size });
        // The clip does not start by itself; whoever activates this object must also play "cheer",
        // which alternates the crowd pictures 1 and 2.
        var animation = cheering.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "cheer" });
        animation.Clips.Add(new SpriteClip("cheer", [DrumHeroArt.CROWD + "1", DrumHeroArt.CROWD + "2"], 6f));
        cheering.SetActive(false);
    }

    // The score plate, the song's progress bar and the countdown.
    private static void Hud(SceneObject root)
    {
        // Bind looks for this label at "ScoreBar/Score", so both names come from the PickArt
        // helper and not from this method.
        var (_, score) = PickArt.ScoreBar(root, "SCORE", new Vector3(-640f, 420f, -3f), SceneArt.Hex("#6a1a8a"), Gold, GoldDeep, Order + 60);
        score.Text = "0";

        var progress = new SceneObject("Progress", root) { LocalPosition = new Vector3(640f, 420f, -3f), SortingOrder = Order + 60 };
        PickArt.Text(progress, "Caption", "SONG", 28f, Gold, Ink, new Vector3(0f, 46f, 0f), Order + 61);
        SceneArt.Rounded(progress, "Rim", new Vector2(480f, 40f), 20f, Gold, GoldDeep, Vector3.Zero, Order + 60);
        SceneArt.Rounded(progress, "Track", new Vector2(464f, 24f), 12f, SceneArt.Hex("#12061e"), SceneArt.Hex("#3a1a5a"), new Vector3(0f, 0f, -0.1f), Order + 61);
        // The knob's path runs from -220 to 220, which is 440 units or eight steps of 55. Only the
        // seven inner marks are drawn, from -165 to 165, because the two ends need none.
        for (var i = 1; i < 8; i++)
        {
            SceneArt.Shape(progress, "Tick" + i, ShapeKind.Rectangle, new Vector2(3f, 18f), Neon.WithAlpha(0.5f), new Vector3(-220f + (i * 55f), 0f, -0.2f), Order + 62);
        }

        // The knob's position here is the start of the song and the empty "End" object below marks
        // its finish. Both are children of the bar, so their local positions can be compared
        // directly.
        var knob = new SceneObject("Knob", progress) { LocalPosition = new Vector3(-220f, 0f, -0.5f), SortingOrder = Order + 63 };
        knob.Add(new SpriteView { Sprite = DrumHeroArt.KNOB, Size = DrumHeroArt.KnobSize });
        knob.SetActive(false);
        new SceneObject("End", progress) { LocalPosition = new Vector3(220f, 0f, -0.5f) };

        // The countdown stays active but has an empty text, so nothing shows until a text is set.
        var count = PickArt.Text(root, "CountDown", string.Empty, 260f, Gold, Ink, new Vector3(0f, 80f, -8f), Order + 90);
        count.Gradient = new TextGradient(Color.White, Cream, Gold, SceneArt.Hex("#ff8a1a"));
    }

    // The crowd bonus: a spotlit banner and the amount, which grows, then flies to the score.
    private static void CrowdBonus(SceneObject root)
    {
        var bonus = new SceneObject("CrowdBonus", root) { LocalPosition = new Vector3(0f, 60f, -9f), SortingOrder = Order + 92 };
        SceneArt.Feathered(bonus, "Spot", ShapeKind.Ellipse, new Vector2(900f, 560f), Gold.WithAlpha(0.35f), Vector3.Zero, Order + 92, 120f);
        SceneArt.Rays(bonus, 16, 700f, 100f, 16f, Gold, 0.12f, 0.03f, Order + 93);
        PickArt.Banner(bonus, "CROWD BONUS!", new Vector3(0f, 150f, -0.5f), Neon, Gold, GoldDeep, Order + 94);
        bonus.SetActive(false);

        // The amount hangs on the root and not under "CrowdBonus", so it can be scaled, moved and
        // switched on apart from the banner. It starts at a fifth of its size to leave room for
        // the growth.
        var amount = PickArt.Text(root, "CrowdBonusScore", string.Empty, 150f, Gold, Ink, new Vector3(0f, 20f, -10f), Order + 99);
        amount.Gradient = new TextGradient(Color.White, Cream, Gold, SceneArt.Hex("#ff8a1a"));
        amount.Object.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        amount.Object.SetActive(false);
    }

    // The score that rises from a hit drum.
    private static void Points(SceneObject root)
    {
        // The script sits on the outer object and gets the label as its target. The "+20" is plain
        // text and repeats the number in the instructions, so the two should change together.
        var points = new SceneObject("Points", root) { SortingOrder = Order + 80 };
        var text = PickArt.Text(points, "Text", "+20", 64f, Color.White, Ink, Vector3.Zero, Order + 80);
        text.Gradient = new TextGradient(Color.White, Cream, SceneArt.Hex("#7dffd8"), SceneArt.Hex("#1ab88a"));
        points.Add(new DrumHeroPointsScript { m_Points = text, m_YOffset = 120f });
        points.SetActive(false);
    }

    private static void Intro(SceneObject root)
    {
        // The instructions are left active, unlike the win screen, so they cover the stage from
        // the start. The collider and the dim sheet share the backdrop's 2400 by 1400 size.
        var intro = new SceneObject("Intro", root) { LocalPosition = new Vector3(0f, 0f, -12f), SortingOrder = Order + 110 };
        intro.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 110);
        var panel = SceneArt.GoldPanel(intro, new Vector2(960f, 540f), SceneArt.Hex("#5a1a7a"), Vector3.Zero, Cream, GoldDeep, Order + 111);
        SceneArt.Glyph(panel, "Heading", "DRUM HERO", 84f, Neon, new Vector3(0f, 180f, 0f), Order + 115);
        var text = SceneArt.Label(panel, "Rules", "HIT EACH DRUM WHILE ITS RING GROWS\nTO SCORE 20 ON THE BEAT.\nPLAY WELL AND THE CROWD MAY ADD A BONUS!", 32f, Cream, new Vector3(0f, 30f, 0f), Order + 115);
        text.Box = new Vector2(880f, 190f);
        text.WordWrap = true;
        // The button is a child of the screen and not of the panel, which is why Bind looks for
        // "Intro/StartButton".
        SceneArt.PillButton(intro, "StartButton", "START", new Vector2(320f, 110f), new Vector3(0f, -170f, -1f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 116);
    }

    private static void Win(SceneObject root)
    {
        // This local constant hides the class's Order by a different spelling only: lower-case
        // order is Order + 130, or 780, above everything else in the scene.
        const int order = Order + 130;
        var win = new SceneObject("Win", root) { LocalPosition = new Vector3(0f, 0f, -14f), SortingOrder = order };
        win.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(win, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.65f), Vector3.Zero, order);
        SceneArt.Rays(win, 16, 900f, 120f, 18f, Gold, 0.1f, 0.02f, order + 1);
        var panel = SceneArt.GoldPanel(win, new Vector2(840f, 500f), SceneArt.Hex("#5a1a7a"), Vector3.Zero, Cream, GoldDeep, order + 2);
        SceneArt.Glyph(panel, "Heading", "ENCORE! YOU WON", 70f, Neon, new Vector3(0f, 160f, -1f), order + 6);
        // The amount is a child of the gold panel, so Bind's path has the extra step
        // "Win/Panel/Reward". The "0" stands until the real win is written.
        PickArt.Text(panel, "Reward", "0", 130f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, -10f, -1f), order + 6);
        SceneArt.PillButton(win, "CollectButton", "COLLECT", new Vector2(340f, 110f), new Vector3(0f, -180f, -2f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, order + 8);
        win.SetActive(false);
    }
}
