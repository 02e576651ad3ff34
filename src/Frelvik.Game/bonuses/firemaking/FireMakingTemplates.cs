/*
 * Builds the fire-making bonus scene in code and bakes the pictures of its stick. Register files
 * Build under the scene's name, and Build puts everything visible under a child called "Scene"
 * while the behaviour sits on the root. The rules component gets the stick, bow, effect groups and
 * instructions straight from Build; the two buttons go to TwoButtonsBonus, which passes them to
 * the rules when the bonus is played. Build refers to the stick's pictures by name only, and
 * EnsureArt draws them when a copy of the scene wakes.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.FireMaking;

/// <summary>
/// The fire-making game's built-in look under the bundle's tag "fv_bonus_firemaking": a moonlit
/// island beach with a stone fire pit, the drill stick ("stick1" to "stick3") worked by a bow, the
/// spark, ember, smoke and flame effects, the score panel, the two pull buttons and the
/// instructions panel; "FireMakingScene" is that scene with its <see cref="Screen"/>, its
/// <see cref="TwoButtonsBonus"/> and the fire-making rules, placed by the bundle's template "fv_bonus_firemaking".
/// </summary>
public static class FireMakingTemplates
{
    public const string TAG = "fv_bonus_firemaking";
    public const string TEMPLATE = "fv_bonus_firemaking";
    public const string SCENE = "FireMakingScene";
    public const string GROUP = "FireMaking";
    /// <summary>
    /// Base of the scene's sorting orders. The beach uses 0 to 6, the pit 10 to 15, the stick 20,
    /// the bow 22 to 24, the effects 25 to 27, the pull buttons start at 40, the banner at 60, the
    /// score panel at 70 and the instructions at 80.
    /// </summary>
    public const int Order = 660;

    /// <summary>
    /// Size of each baked picture and of the sprite that shows it, so the picture is not stretched.
    /// The upright stick just fits the height of 340: its cap ends at 165 and its heat glow is
    /// centred at -150 with a half height of 20.
    /// </summary>
    public static readonly Vector2 StickSize = new(120f, 340f);

    private static readonly Color Sand = SceneArt.Hex("#e9c46a");
    private static readonly Color Wood = SceneArt.Hex("#9c6644");
    private static readonly Color WoodDark = SceneArt.Hex("#4a2c17");
    private static readonly Color Cream = SceneArt.Hex("#fff3d6");
    private static readonly Color Ember = SceneArt.Hex("#ff7b00");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Nothing is baked here; only the builder is stored, and the pictures wait until a scene
        // is created.
        engine.Templates.Register(SCENE, Build, TAG);
    }

    /// <summary>Bakes the stick's three pictures once.</summary>
    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The first picture stands for all three, because they are baked together in one pass.
        // Once it is in the atlas, further calls return without creating another holder.
        if (engine.Atlas.TryGet(VivoruvaCrusoeBonusLogics.STICK_STATES_NAMES[0], out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("FireMakingBakes");
        // Tilts in degrees, paired by index with STICK_STATES_NAMES, which therefore needs at
        // least three names. The middle picture is the upright stick.
        float[] tilts = [-12f, 0f, 12f];
        for (var i = 0; i < tilts.Length; i++)
        {
            // The lambda needs a variable of its own for each pass. A for loop shares one i
            // between its passes, so a lambda that read tilts[i] and ran later would see the
            // changed index.
            var tilt = tilts[i];
            PickArt.Bake(engine, holder, GROUP, VivoruvaCrusoeBonusLogics.STICK_STATES_NAMES[i], StickSize, root => Stick(root, tilt));
        }
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(SCENE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        // The visible parts hang below this child because the Screen added further down takes it
        // as its object to animate, while the components stay on the root.
        var scene = new SceneObject("Scene", root) { SortingOrder = Order };
        scene.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Beach(scene);
        PickArt.Banner(scene, "MAKE A FIRE!", new Vector3(0f, 440f, 0f), SceneArt.Hex("#c2410c"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#7c2d12"), Order + 60);

        var pit = new SceneObject("Pit", scene) { LocalPosition = new Vector3(0f, -170f, 0f), SortingOrder = Order + 10 };
        FirePit(pit);
        // The drawn wood is 300 long, so raising the stick by 150 puts its lower tip at the pit's
        // own zero height, on the board and in the tinder.
        var stickObject = new SceneObject("Stick", pit) { LocalPosition = new Vector3(0f, 150f, 0f), SortingOrder = Order + 20 };
        var stick = stickObject.Add(new SpriteView { Sprite = VivoruvaCrusoeBonusLogics.STICK_STATES_NAMES[0], Size = StickSize });
        var bow = Bow(pit);

        // Each effect group is an empty parent with its particle systems as children. The rules
        // receive the parents, so a system can be added to a group without any change to the
        // wiring.
        var effects = new SceneObject("Effects", pit) { LocalPosition = new Vector3(0f, 10f, -1f), SortingOrder = Order + 25 };
        var onPress = new SceneObject("SparksOnPress", effects);
        PressBurst(onPress, "Sparks", SceneArt.Hex("#ffd166"));
        PressBurst(onPress, "Flecks", SceneArt.Hex("#ff9f1c"));
        var bySize = new SceneObject("GlowBySize", effects);
        Looping(bySize, "Smoke", SceneArt.Hex("#d6d3d1").WithAlpha(0.5f), 30f, new FloatRange(50f, 90f), new FloatRange(1.2f, 2f), new FloatRange(40f, 90f), 90f, 25f);
        Looping(bySize, "Glow", SceneArt.Hex("#ffb703").WithAlpha(0.8f), 40f, new FloatRange(60f, 110f), new FloatRange(0.3f, 0.6f), new FloatRange(5f, 20f), 90f, 360f);
        var byLifetime = new SceneObject("FlameByLifetime", effects);
        Looping(byLifetime, "Flame", Ember, 70f, new FloatRange(30f, 60f), new FloatRange(0.5f, 0.9f), new FloatRange(80f, 160f), 90f, 30f);
        // Three layers make up the winning fire: a wide orange blaze, a smaller and brighter core,
        // and small embers that live longest and can rise fastest.
        var win = new SceneObject("Fire", effects);
        Looping(win, "Blaze", SceneArt.Hex("#ff5400"), 140f, new FloatRange(70f, 130f), new FloatRange(0.6f, 1.1f), new FloatRange(120f, 260f), 90f, 35f);
        Looping(win, "Core", SceneArt.Hex("#ffe066"), 90f, new FloatRange(40f, 80f), new FloatRange(0.4f, 0.7f), new FloatRange(100f, 200f), 90f, 25f);
        Looping(win, "Embers", SceneArt.Hex("#ffba08"), 40f, new FloatRange(6f, 12f), new FloatRange(1.2f, 2.2f), new FloatRange(150f, 320f), 90f, 60f);

        var panel = new SceneObject("ScorePanel", scene) { LocalPosition = new Vector3(0f, -420f, 0f), SortingOrder = Order + 70 };
        // The helper also returns the score's label, but the rules want the scene object, so the
        // label is dropped and the object is looked up by name. The "!" only silences the
        // compiler: without a child called "Score" the rules would get null.
        var (bar, _) = PickArt.ScoreBar(panel, "HEAT", Vector3.Zero, SceneArt.Hex("#9a3412"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#7c2d12"), Order + 70);
        var scoreObject = bar.FindByPath("Score")!;

        var left = PullButton(scene, "LeftButton", "PULL", new Vector3(-620f, -250f, 0f));
        var right = PullButton(scene, "RightButton", "PUSH", new Vector3(620f, -250f, 0f));
        var (instructions, graphics, ok) = Instructions(scene);

        // The Screen shares the root with TwoButtonsBonus, which asks BonusScreenClose for its
        // screen when play starts and closes that screen at the end.
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = scene });
        // The rules do not get the buttons here. TwoButtonsBonus.PlayBonus first calls SetButton
        // with false on both and then hands them over through setup.
        root.Add(new TwoButtonsBonus { leftButton = left, rightButton = right });
        // The rules belong on the root or below it, since TwoButtonsBonus searches its own object
        // first and then its children. If it finds no rules, it logs an error and returns the
        // score at once.
        root.Add(new VivoruvaCrusoeBonusLogics
        {
            stick = stick,
            bow = bow,
            scoreTextObject = scoreObject,
            instructions = instructions,
            instructionsGraphics = graphics,
            instructionsButton = ok,
            playRandomOnPressParticleGroup = onPress,
            changeStartSizeByScoreParticleGroup = bySize,
            changeStartLifetimeByScoreParticleGroup = byLifetime,
            winnigParticlesGroup = win,
            fireBurningSound = "fire_burning",
            sparksSounds = ["fire_sparks1", "fire_sparks2"],
            stickSounds = ["fire_stick1", "fire_stick2"],
        });
        // Build has no engine to bake with, so the baking is left to a component, which can reach
        // the engine once it has been created.
        root.Add(new BakeOnStart());
        return root;
    }

    /// <summary>
    /// Draws one picture for the atlas, so the sorting orders are small local ones, 0 to 3, and do
    /// not build on Order. The tilt turns the whole body, so wood, grain, cap and glow lean
    /// together around the stick's centre.
    /// </summary>
    private static void Stick(SceneObject root, float tilt)
    {
        var body = new SceneObject("Body", root) { LocalEulerAngles = new Vector3(0f, 0f, tilt) };
        SceneArt.Rounded(body, "Wood", new Vector2(34f, 300f), 14f, SceneArt.Lighter(Wood, 0.2f), WoodDark, Vector3.Zero, 0);
        for (var k = 0; k < 4; k++)
        {
            // Four short grain marks climb the wood in steps of 70, from -120 to 130, and swap
            // sides by k % 2: marks 0 and 2 start at x -6, marks 1 and 3 at x 4.
            SceneArt.Line(body, "Grain" + k, new Vector2(-6f + (k % 2 * 10f), -120f + (k * 70f)), new Vector2(-2f + (k % 2 * 8f), -80f + (k * 70f)), 3f, WoodDark.WithAlpha(0.6f), 1);
        }

        SceneArt.Rounded(body, "Cap", new Vector2(60f, 30f), 12f, SceneArt.Hex("#a8a29e"), SceneArt.Hex("#44403c"), new Vector3(0f, 150f, 0f), 2);
        SceneArt.Feathered(body, "Heat", ShapeKind.Ellipse, new Vector2(60f, 40f), Ember.WithAlpha(0.6f), new Vector3(0f, -150f, 0f), 3, 14f);
    }

    private static void Beach(SceneObject scene)
    {
        var sky = new SceneObject("Background", scene);
        SceneArt.Rounded(sky, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#0b1026"), Vector3.Zero, Order);
        SceneArt.Feathered(sky, "Moon", ShapeKind.Ellipse, new Vector2(200f, 200f), SceneArt.Hex("#fef9c3"), new Vector3(-640f, 320f, 0f), Order + 1, 20f);
        SceneArt.Sparkles(sky, "Stars", new Vector2(2000f, 500f), SceneArt.Hex("#fef9c3"), Order + 1).Object.LocalPosition = new Vector3(0f, 300f, 0f);
        SceneArt.Rounded(sky, "Sea", new Vector2(2400f, 260f), 0f, SceneArt.Hex("#1d4ed8"), SceneArt.Hex("#172554"), new Vector3(0f, -40f, 0f), Order + 2);
        // The glow on the water shares the moon's x of -640, so moving the moon means moving this
        // reflection too.
        SceneArt.Feathered(sky, "MoonPath", ShapeKind.Ellipse, new Vector2(160f, 250f), SceneArt.Hex("#fef9c3").WithAlpha(0.3f), new Vector3(-640f, -40f, 0f), Order + 3, 60f);
        SceneArt.Rounded(sky, "Sand", new Vector2(2400f, 520f), 0f, Sand, SceneArt.Darker(Sand, 0.45f), new Vector3(0f, -440f, 0f), Order + 4);
        // The factor is -1 for the left palm and 1 for the right one; Palm uses it to mirror the
        // lean.
        foreach (var side in new[] { -1f, 1f })
        {
            Palm(sky, new Vector3(side * 860f, -80f, 0f), side);
        }
    }

    private static void Palm(SceneObject parent, Vector3 at, float side)
    {
        var palm = new SceneObject("Palm", parent) { LocalPosition = at };
        var trunk = SceneArt.Rounded(palm, "Trunk", new Vector2(50f, 520f), 24f, SceneArt.Hex("#78350f"), SceneArt.Hex("#3b1d08"), new Vector3(0f, 120f, 0f), Order + 5);
        // A turn of 8 degrees around the trunk's centre swings its top about 36 units (260 * sin
        // 8°) towards the middle of the scene, which is why the leaves below are shifted by 30 the
        // same way.
        trunk.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 8f);
        for (var k = 0; k < 5; k++)
        {
            // The leaves meet at the crown: the trunk is centred at 120 and is 520 long, so its
            // upright top is at 120 + 260 = 380. Their angles fan out from -60 to 60 in steps of
            // 30.
            var leaf = SceneArt.Rounded(palm, "Leaf" + k, new Vector2(300f, 50f), 25f, SceneArt.Hex("#15803d"), SceneArt.Hex("#052e16"), new Vector3(-side * 30f, 380f, 0f), Order + 6);
            leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, -60f + (k * 30f));
        }
    }

    private static void FirePit(SceneObject pit)
    {
        SceneArt.Feathered(pit, "Shadow", ShapeKind.Ellipse, new Vector2(520f, 140f), new Color(0f, 0f, 0f, 0.4f), new Vector3(0f, -40f, 0f), Order + 10, 40f);
        for (var k = 0; k < 9; k++)
        {
            // Nine stones stand 40 degrees apart on a flat ellipse, 200 wide and 50 high from its
            // centre, so the ring looks as if seen at a slant.
            var angle = k / 9f * MathF.Tau;
            // Stones in the lower half of the ring are nearer and must cover the board and tinder
            // (offsets 13 and 14), while the others go behind. Stone 2, at 80 degrees, has a
            // positive sine and gets offset 11; stone 7, at 280 degrees, has a negative one and
            // gets 15.
            SceneArt.Ball(pit, "Stone" + k, new Vector2(90f, 60f), SceneArt.Hex("#a8a29e"), SceneArt.Hex("#44403c"), new Vector3(MathF.Cos(angle) * 200f, (MathF.Sin(angle) * 50f) - 10f, 0f), Order + 11 + (MathF.Sin(angle) < 0 ? 4 : 0));
        }

        var board = SceneArt.Rounded(pit, "Board", new Vector2(300f, 44f), 12f, SceneArt.Lighter(Wood, 0.1f), WoodDark, new Vector3(0f, -10f, 0f), Order + 13);
        board.Object.LocalEulerAngles = new Vector3(0f, 0f, 4f);
        SceneArt.Feathered(pit, "Tinder", ShapeKind.Ellipse, new Vector2(90f, 40f), SceneArt.Hex("#d4a373"), new Vector3(0f, 10f, 0f), Order + 14, 10f);
    }

    /// <summary>
    /// Returns the bow's parent object so that the rules can handle arc, string and grip as one
    /// piece. Its offsets lie between the stick and the effects, so the bow passes in front of the
    /// stick but behind the sparks.
    /// </summary>
    private static SceneObject Bow(SceneObject pit)
    {
        var bow = new SceneObject("Bow", pit) { LocalPosition = new Vector3(0f, 190f, -2f), SortingOrder = Order + 22 };
        SceneArt.Stroke(bow, "Arc", SceneArt.Arc(new Vector2(0f, 40f), new Vector2(200f, 70f), 200f, 340f, 16), 16f, SceneArt.Hex("#7c4a1e"), Order + 22);
        SceneArt.Line(bow, "String", new Vector2(-195f, -15f), new Vector2(195f, -15f), 4f, Cream, Order + 23);
        SceneArt.Rounded(bow, "Grip", new Vector2(80f, 40f), 14f, SceneArt.Hex("#b91c1c"), SceneArt.Hex("#450a0a"), new Vector3(200f, -14f, 0f), Order + 24);
        return bow;
    }

    /// <summary>
    /// Adjusts the shared burst to throw 30 particles in a wide fan, with a downward force that
    /// bends their paths back to the ground.
    /// </summary>
    private static void PressBurst(SceneObject group, string name, Color colour)
    {
        var burst = PickArt.Burst(group, name, colour, Order + 26);
        burst.BurstOnPlay = 30;
        burst.Direction = 90f;
        burst.Spread = 140f;
        burst.Force = new Vector2(0f, -300f);
    }

    /// <summary>
    /// Size, lifetime and speed are all of type FloatRange, so the compiler cannot notice a swap;
    /// keep them in that order. For "Smoke" they are 50 to 90, 1.2 to 2 and 40 to 90.
    /// </summary>
    private static void Looping(SceneObject group, string name, Color colour, float rate, FloatRange size, FloatRange lifetime, FloatRange speed, float direction, float spread)
    {
        var holder = new SceneObject(name, group) { SortingOrder = Order + 27 };
        // The system loops once started but does not start by itself. The densest caller, "Blaze",
        // emits 140 a second for at most 1.1 seconds, so about 154 particles live at once, well
        // below the limit of 300. Each particle shrinks to 30 percent of its size and fades to a
        // darker, fully transparent colour.
        holder.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = rate,
            MaxParticles = 300,
            Lifetime = lifetime,
            StartSpeed = speed,
            Direction = direction,
            Spread = spread,
            StartSize = size,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(80f, 10f),
            StartColor = ColorRange.Constant(colour),
            ColorOverLife = ColorGradient.Between(colour, SceneArt.Darker(colour, 0.3f).WithAlpha(0f)),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.3f)], CurveInterpolation.Linear),
        });
    }

    private static UiButton PullButton(SceneObject scene, string name, string text, Vector3 at) =>
        SceneArt.PillButton(scene, name, text, new Vector2(320f, 130f), at, SceneArt.Hex("#fb923c"), SceneArt.Hex("#9a3412"), Cream, SceneArt.Hex("#7c2d12"), Order + 40);

    /// <summary>
    /// The dim sheet, collider, card and button all hang under "Graphics", so they can be hidden
    /// together while the outer panel object stays. All three results go to the rules.
    /// </summary>
    private static (SceneObject Panel, SceneObject Graphics, UiButton Ok) Instructions(SceneObject scene)
    {
        var panel = new SceneObject("Instructions", scene) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 80 };
        var graphics = new SceneObject("Graphics", panel) { SortingOrder = Order + 80 };
        SceneArt.Shape(graphics, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        graphics.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var card = SceneArt.GoldPanel(graphics, new Vector2(900f, 520f), SceneArt.Hex("#7c2d12"), Vector3.Zero, Cream, SceneArt.Hex("#92400e"), Order + 81);
        SceneArt.Glyph(card, "Heading", "LIGHT THE FIRE", 76f, SceneArt.Hex("#fde68a"), new Vector3(0f, 170f, 0f), Order + 85);
        var rules = SceneArt.Label(card, "Rules", "PRESS PUSH AND PULL IN TURN TO WORK THE BOW.\nEVERY STROKE HEATS THE STICK AND WINS COINS!", 34f, Cream, new Vector3(0f, 30f, 0f), Order + 85);
        rules.Box = new Vector2(820f, 150f);
        rules.WordWrap = true;
        var ok = SceneArt.PillButton(graphics, "StartButton", "START", new Vector2(320f, 110f), new Vector3(0f, -170f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, SceneArt.Hex("#92400e"), Order + 86);
        return (panel, graphics, ok);
    }

    /// <summary>Bakes the stick's pictures when the game's copy first wakes.</summary>
    private sealed class BakeOnStart : Component
    {
        /// <summary>
        /// Runs for each copy of the scene that is created, but the check at the start of EnsureArt
        /// lets later copies reuse the pictures.
        /// </summary>
        protected override void OnCreated() => EnsureArt(Engine);
    }
}
