/*
 * Builds a bonus game's scene entirely in code and wires the result to the component that runs it.
 * Register hands over BuildScene and Bind as callbacks: the first fills a root with art, colliders
 * and game components, and the second finds those parts by path and gives them to a new
 * controller. The two halves share nothing but object names, so a name changed in a builder must
 * also change in Bind. Parts that should not show at the start are built complete and then
 * deactivated. Draw order comes from fixed offsets above one base number, and positions are local
 * to the parent object.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// Space gem's built-in look under the bundle's tag "fv_bonus_spacegem": "SpaceGemScene" (deep
/// space with its nebulae and ringed planet, the mothership with its two laser cannons and turning
/// wheels, the two item streams with their removers at the far ends, the saucer waiting off screen,
/// the win and time plates and the start panel) and "spacegem" (the scene with its
/// <see cref="Screen"/> and <see cref="spaceGemController"/>).
/// </summary>
public static class SpaceGemTemplates
{
    /// <summary>
    /// Passed to the registration together with both template names.
    /// </summary>
    public const string TAG = "fv_bonus_spacegem";
    public const string TEMPLATE = "spacegem";
    public const string SCENE_TEMPLATE = "SpaceGemScene";
    /// <summary>
    /// Feeds both the controller's time in Bind and the first text on the time plate, so the clock
    /// shown before play agrees with the one that runs.
    /// </summary>
    public const float GAME_SECONDS = 30f;

    /// <summary>The cannons' places, under the ship's wings.</summary>
    public static readonly Vector3[] CannonsAt = [new(-260f, 360f, 0f), new(260f, 360f, 0f)];

    /// <summary>The left-to-right stream's start and its three turning points, then the right-to-left one's.</summary>
    public static readonly Vector3[] LtrPath = [new(-1150f, 150f, 0f), new(-300f, 150f, 0f), new(300f, -50f, 0f), new(1150f, -50f, 0f)];

    /// <summary>
    /// Streams reads indexes 0 to 3 of both paths, so each needs at least four points. The last
    /// point also sets the height of that path's remover.
    /// </summary>
    public static readonly Vector3[] RtlPath = [new(1150f, -250f, 0f), new(300f, -250f, 0f), new(-300f, -430f, 0f), new(-1150f, -430f, 0f)];

    /// <summary>
    /// Base of the scene's draw order; larger offsets lie in front. Backdrop art uses 0 to 6,
    /// stream items 20, the saucer 22, beams 35 to 37, the ship and cannons 40 to 49, the plates
    /// from 50, the score text 60 and the start panel from 80. A new part has to fit into these
    /// bands.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Teal = SceneArt.Hex("#5affd8");
    private static readonly Color Violet = SceneArt.Hex("#7a3aff");
    private static readonly Color Night = SceneArt.Hex("#02010a");

    /// <summary>
    /// The art and the two building steps are passed as delegates, so nothing is drawn or bound by
    /// this class until the registration invokes them.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, SpaceGemArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts a <see cref="spaceGemController"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static spaceGemController Bind(SceneObject root, SceneObject scene)
    {
        // Both arguments are checked before the controller is created, so a null leaves the root
        // unchanged.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // The paths are plain strings matched against names given in the builders, so the compiler
        // won't notice a mismatch. "Ship/Laser1", for example, exists because Ship names its
        // cannons from the loop index plus one. The button lookup goes through a null-conditional
        // call: without a GoButton object the field is null and no exception is thrown here.
        return root.Add(new spaceGemController
        {
            time = GAME_SECONDS,
            winText = scene.FindByPath("WinPlate/Score"),
            timeText = scene.FindByPath("TimePlate/Time"),
            goButton = scene.FindByPath("StartLayer/GoButton")?.Get<UiButton>(),
            enabledButtonName = SpaceGemArt.GO_UP,
            pressedButtonName = SpaceGemArt.GO_PRESSED,
            startLayer = scene.FindByPath("StartLayer"),
            scoreTextObject = scene.FindByPath("ScoreText"),
            spaceShip = scene.FindByPath("Ship"),
            spinningWheels = scene.FindByPath("Ship/Wheels"),
            laser1 = scene.FindByPath("Ship/Laser1"),
            laser2 = scene.FindByPath("Ship/Laser2"),
            FlyingSpaceship = scene.FindByPath("FlyingSpaceship"),
            backgroundMusic = "sg_music",
            beamShoot = "sg_shot",
            timeFrozen = "sg_freeze",
            potionSound = "sg_potion",
            asteroidSound = "sg_asteroid",
            gemBigSound = "sg_gembig",
            gemMediumSound = "sg_gemmedium",
            gemSmallSound = "sg_gemsmall",
        });
    }

    /// <summary>
    /// Adds the parts as children of the given root and returns that same object, not a new one.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        // Same size as the backdrop, so the collider matches the painted area.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Sky(root);
        Streams(root);
        Saucer(root);
        Ship(root);
        Plates(root);

        var drop = new SceneObject("ScoreText", root) { SortingOrder = Order + 60 };
        var text = drop.Add(new TextLabel { Text = "+0", FontSize = 60f, Color = Gold, Font = "bold", OutlineWidth = 4f, OutlineColor = SceneArt.Hex("#3a2000") });
        text.Gradient = new TextGradient(Color.White, Cream, Gold, GoldDeep);
        // Starts inactive. Bind still passes it to the controller, which holds it as
        // scoreTextObject.
        drop.SetActive(false);

        StartLayer(root);
        return root;
    }

    // Deep space: a violet-to-black sky, two nebulae, a field of stars and a ringed planet low right.
    private static void Sky(SceneObject root)
    {
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#1a0a4a"), Night, Vector3.Zero, Order);
        SceneArt.Feathered(root, "NebulaViolet", ShapeKind.Ellipse, new Vector2(1300f, 700f), Violet.WithAlpha(0.22f), new Vector3(-520f, 120f, 0f), Order + 1, 300f);
        SceneArt.Feathered(root, "NebulaTeal", ShapeKind.Ellipse, new Vector2(1100f, 600f), Teal.WithAlpha(0.12f), new Vector3(600f, -200f, 0f), Order + 1, 280f);
        SceneArt.Feathered(root, "NebulaPink", ShapeKind.Ellipse, new Vector2(700f, 400f), SceneArt.Hex("#ff5af0").WithAlpha(0.1f), new Vector3(120f, 300f, 0f), Order + 1, 200f);
        var stars = new SceneObject("Stars", root) { SortingOrder = Order + 2 };
        // A fixed seed makes the star field identical on each build.
        var seed = 12345u;
        for (var i = 0; i < 120; i++)
        {
            // Linear congruential step that relies on uint arithmetic wrapping at 32 bits. The
            // first product, 12345 times 1103515245, already exceeds that range, so a checked
            // context would throw here.
            seed = (seed * 1103515245u) + 12345u;
            // Dropping the low 8 bits avoids the weakest bits of such a generator. The remainder
            // is 0 to 2299, giving x from -1150 to 1149. The first step yields 3554416254; shifted
            // that is 13884438, remainder 1638, so the first star has x = 488.
            var x = ((seed >> 8) % 2300u) - 1150f;
            seed = (seed * 1103515245u) + 12345u;
            var y = ((seed >> 8) % 1300u) - 650f;
            // Size and alpha reuse the seed drawn for y, at other bit positions, so they advance
            // nothing. Sizes run from 2 to 6.8 and alphas from 0.35 to 0.85. The first star, at y
            // = 225, gets size 5.6 and alpha 0.55. An extra draw here would move the later stars.
            var size = 2f + (((seed >> 4) % 5u) * 1.2f);
            var alpha = 0.35f + (((seed >> 12) % 6u) * 0.1f);
            SceneArt.Shape(stars, "Star" + i.ToString(CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(size, size), Color.White.WithAlpha(alpha), new Vector3(x, y, 0f), Order + 2);
            // True for i = 0, 17, 34 and so on up to 119, so eight of the 120 stars get a soft
            // glow six times their own size.
            if (i % 17 == 0)
            {
                SceneArt.Feathered(stars, "Twinkle" + i.ToString(CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(size * 6f, size * 6f), Color.White.WithAlpha(0.25f), new Vector3(x, y, 0f), Order + 2, size * 2f);
            }
        }

        // The body's radius of 270 around y = -500 reaches -770, past the backdrop's lower edge at
        // -700, so the planet is meant to be cut off there by position alone. Its parts are
        // children and move with it.
        var planet = new SceneObject("Planet", root) { LocalPosition = new Vector3(820f, -500f, 0f), SortingOrder = Order + 3 };
        SceneArt.Feathered(planet, "Atmosphere", ShapeKind.Ellipse, new Vector2(640f, 640f), SceneArt.Hex("#ff8a5a").WithAlpha(0.3f), Vector3.Zero, Order + 3, 60f);
        SceneArt.Ball(planet, "Body", new Vector2(540f, 540f), SceneArt.Hex("#ffb06a"), SceneArt.Hex("#5a1a3a"), Vector3.Zero, Order + 4);
        SceneArt.Shape(planet, "Band1", ShapeKind.Ellipse, new Vector2(500f, 40f), SceneArt.Hex("#c8603a").WithAlpha(0.5f), new Vector3(0f, 60f, 0f), Order + 5);
        SceneArt.Shape(planet, "Band2", ShapeKind.Ellipse, new Vector2(520f, 30f), SceneArt.Hex("#ffd0a0").WithAlpha(0.35f), new Vector3(0f, -20f, 0f), Order + 5);
        // Drawn above the body and its bands, so the full ellipse crosses in front of the planet,
        // far side included.
        SceneArt.Outline(planet, "Ring", ShapeKind.Ellipse, new Vector2(900f, 160f), 14f, SceneArt.Hex("#ffe0b0").WithAlpha(0.6f), new Vector3(0f, 20f, 0f), Order + 6);
        var moon = new SceneObject("Moon", root) { LocalPosition = new Vector3(-860f, -20f, 0f), SortingOrder = Order + 3 };
        SceneArt.Feathered(moon, "Halo", ShapeKind.Ellipse, new Vector2(150f, 150f), SceneArt.Hex("#c8c0ff").WithAlpha(0.2f), Vector3.Zero, Order + 3, 24f);
        SceneArt.Ball(moon, "Body", new Vector2(120f, 120f), SceneArt.Hex("#d8d0e8"), SceneArt.Hex("#4a405a"), Vector3.Zero, Order + 3);
        // The craters take their darker colour first, the reverse of the moon's body, which makes
        // them read as dents instead of bumps.
        SceneArt.Ball(moon, "CraterA", new Vector2(30f, 24f), SceneArt.Hex("#6a6080"), SceneArt.Hex("#a8a0c0"), new Vector3(-18f, 16f, 0f), Order + 4);
        SceneArt.Ball(moon, "CraterB", new Vector2(20f, 16f), SceneArt.Hex("#6a6080"), SceneArt.Hex("#a8a0c0"), new Vector3(22f, -14f, 0f), Order + 4);
        SceneArt.Ball(moon, "CraterC", new Vector2(14f, 12f), SceneArt.Hex("#6a6080"), SceneArt.Hex("#a8a0c0"), new Vector3(-6f, -30f, 0f), Order + 4);
    }

    // The two streams: each path's points, the item template it copies, and a remover where it ends.
    private static void Streams(SceneObject root)
    {
        var spawner = new SceneObject("Spawner", root) { SortingOrder = Order + 20 };
        // The points are children of the spawner, so the path coordinates are in its local space.
        // Moving the spawner would shift both paths but not the removers, which hang from the
        // root.
        SceneObject Point(string name, Vector3 at) => new(name, spawner) { LocalPosition = at };
        spawner.Add(new GemSpawner
        {
            ltrGem = ItemTemplate(spawner, "LtrGem"),
            rtlGem = ItemTemplate(spawner, "RtlGem"),
            LTRStartPoint = Point("LTRStart", LtrPath[0]),
            LTRPointA = Point("LTRA", LtrPath[1]),
            LTRPointB = Point("LTRB", LtrPath[2]),
            LTRPointC = Point("LTRC", LtrPath[3]),
            RTLStartPoint = Point("RTLStart", RtlPath[0]),
            RTLPointA = Point("RTLA", RtlPath[1]),
            RTLPointB = Point("RTLB", RtlPath[2]),
            RTLPointC = Point("RTLC", RtlPath[3]),
        });

        // The removers sit round the paths' far ends, clear of the other stream's start.
        Remover(root, "DestroyerRight", new Vector3(1110f, LtrPath[3].Y + 45f, 0f));
        Remover(root, "DestroyerLeft", new Vector3(-1110f, RtlPath[3].Y + 45f, 0f));
    }

    /// <summary>
    /// Builds a complete item and deactivates it last, so the pattern itself stays out of play. The
    /// body is kinematic, meaning code moves it and forces do not, and the trigger collider reports
    /// overlaps without pushing anything.
    /// </summary>
    private static SceneObject ItemTemplate(SceneObject parent, string name)
    {
        var item = new SceneObject(name, parent) { SortingOrder = Order + 20 };
        item.Add(new SpriteView { Sprite = "gem1-hd", Size = SpaceGemArt.ItemSize });
        item.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        item.Add(new CircleCollider2D { Radius = 45f, IsTrigger = true });
        item.Add(new GemObject());
        item.SetActive(false);
        return item;
    }

    /// <summary>
    /// The box reaches 50 to each side and 120 up and down from its centre. The right one, centred
    /// at y = -5, spans -125 to 115 and takes in the left-to-right path's end at (1150, -50). An
    /// item of radius 45 starting the other stream at y = -250 reaches up to -205, so it stays 80
    /// below the box. Changing a path's end or start height calls for checking this gap again.
    /// </summary>
    private static void Remover(SceneObject root, string name, Vector3 at)
    {
        var remover = new SceneObject(name, root) { LocalPosition = at };
        remover.Add(new BoxCollider2D { Size = new Vector2(100f, 240f), IsTrigger = true });
        remover.Add(new GemDestroyer());
    }

    /// <summary>
    /// Built inactive with its centre on the backdrop's right edge, x = 1200. Like the stream items
    /// it has a kinematic body and a trigger circle, but it is a single object handed to the
    /// controller, not a pattern held by the spawner.
    /// </summary>
    private static void Saucer(SceneObject root)
    {
        var saucer = new SceneObject("FlyingSpaceship", root) { LocalPosition = new Vector3(1200f, 250f, 0f), SortingOrder = Order + 22 };
        saucer.Add(new SpriteView { Sprite = GamFactory.SAUCER_SPRITE, Size = SpaceGemArt.SaucerSize });
        saucer.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        saucer.Add(new CircleCollider2D { Radius = 55f, IsTrigger = true });
        saucer.Add(new flyingSauce());
        saucer.SetActive(false);
    }

    // The mothership across the top: wings, hull and dome, its turbine wheels and the two cannons
    // with their beams (stowed until fired).
    private static void Ship(SceneObject root)
    {
        var ship = new SceneObject("Ship", root) { LocalPosition = new Vector3(0f, 400f, -1f), SortingOrder = Order + 40 };
        SceneArt.Feathered(ship, "Glow", ShapeKind.Ellipse, new Vector2(1100f, 260f), Teal.WithAlpha(0.18f), Vector3.Zero, Order + 40, 80f);
        SceneArt.Rounded(ship, "Wings", new Vector2(860f, 56f), 28f, SceneArt.Hex("#c8d0e8"), SceneArt.Hex("#3a4060"), new Vector3(0f, -10f, 0f), Order + 41);
        SceneArt.Rounded(ship, "WingStripe", new Vector2(780f, 10f), 5f, Teal, SceneArt.Hex("#0a6a5a"), new Vector3(0f, -10f, 0f), Order + 42);
        SceneArt.Ball(ship, "Hull", new Vector2(400f, 150f), SceneArt.Hex("#e8ecf8"), SceneArt.Hex("#4a5070"), Vector3.Zero, Order + 43);
        SceneArt.Ball(ship, "Dome", new Vector2(170f, 120f), SceneArt.Hex("#c8f8ff").WithAlpha(0.95f), SceneArt.Hex("#1a6ab8"), new Vector3(0f, 50f, 0f), Order + 44);
        SceneArt.Shape(ship, "DomeShine", ShapeKind.Ellipse, new Vector2(60f, 24f), Color.White.WithAlpha(0.6f), new Vector3(-30f, 80f, 0f), Order + 45);
        // Seven lights spaced 50 apart from x = -150 to 150, symmetric about the hull. Even
        // indexes are gold, so both end lights match.
        for (var k = 0; k < 7; k++)
        {
            var colour = k % 2 == 0 ? Gold : SceneArt.Hex("#ff5a6a");
            SceneArt.Feathered(ship, "Light" + k.ToString(CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(22f, 22f), colour, new Vector3(-150f + (k * 50f), -30f, 0f), Order + 45, 5f);
        }

        var wheels = new SceneObject("Wheels", ship) { SortingOrder = Order + 46 };
        // The sign of x picks the name, WheelL or WheelR. At 450 the wheels sit just beyond the
        // wing tips, which end at 430.
        foreach (var x in new[] { -450f, 450f })
        {
            new SceneObject("Wheel" + (x < 0 ? "L" : "R"), wheels) { LocalPosition = new Vector3(x, -10f, -0.5f), SortingOrder = Order + 46 }
                .Add(new SpriteView { Sprite = SpaceGemArt.WHEEL, Size = SpaceGemArt.WheelSize });
        }

        // One component on the shared parent serves both wheels, and Bind passes this same parent
        // to the controller.
        wheels.Add(new SpinWheels());
        for (var i = 0; i < CannonsAt.Length; i++)
        {
            // CannonsAt is given in the root's space, while a child's position is relative to the
            // ship, so the ship's position is subtracted. The left cannon gets (-260, 360, 0) -
            // (0, 400, -1) = (-260, -40, 1), which adds back up to the intended place. Bind looks
            // up Laser1 and Laser2, so a third entry would be built but not reach the controller.
            Cannon(ship, "Laser" + (i + 1).ToString(CultureInfo.InvariantCulture), CannonsAt[i] - ship.LocalPosition);
        }
    }

    /// <summary>
    /// Stacks the parts downwards from the mount, with the beam's origin at y = -90, just under the
    /// muzzle. The beam is a child of the cannon but has a lower draw order than the ship, so it
    /// emerges from behind the barrel while still passing in front of the stream items and the
    /// saucer.
    /// </summary>
    private static void Cannon(SceneObject ship, string name, Vector3 at)
    {
        var cannon = new SceneObject(name, ship) { LocalPosition = at, SortingOrder = Order + 47 };
        SceneArt.Ball(cannon, "Mount", new Vector2(74f, 74f), SceneArt.Hex("#aab4d0"), SceneArt.Hex("#2a3048"), Vector3.Zero, Order + 48);
        SceneArt.Rounded(cannon, "Barrel", new Vector2(40f, 90f), 12f, SceneArt.Hex("#8a96b8"), SceneArt.Hex("#1a2038"), new Vector3(0f, -40f, 0f), Order + 47);
        SceneArt.Rounded(cannon, "Muzzle", new Vector2(52f, 18f), 8f, Teal, SceneArt.Hex("#0a6a5a"), new Vector3(0f, -82f, 0f), Order + 48);
        SceneArt.Feathered(cannon, "Charge", ShapeKind.Ellipse, new Vector2(30f, 30f), Teal, new Vector3(0f, -88f, 0f), Order + 49, 8f);

        var beamObject = new SceneObject("Beam", cannon) { LocalPosition = new Vector3(0f, -90f, 0f), SortingOrder = Order + 35 };
        beamObject.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        beamObject.Add(new BoxCollider2D { Size = new Vector2(56f, 56f), IsTrigger = true });
        // Both beam sprites are built with zero height, so they have a width but no length yet.
        // The strong one is 1.3 times as wide.
        var main = new SceneObject("Main", beamObject) { SortingOrder = Order + 35 }.Add(new SpriteView { Sprite = SpaceGemArt.MAIN_LASER, Size = new Vector2(SpaceGemArt.LaserSize.X, 0f) });
        var strong = new SceneObject("Strong", beamObject) { SortingOrder = Order + 35 }.Add(new SpriteView { Sprite = SpaceGemArt.STRONG_LASER, Size = new Vector2(SpaceGemArt.LaserSize.X * 1.3f, 0f) });
        // Add returned the sprite component, so Object leads back to the scene object that has to
        // be switched off. Main stays active and is hidden through its parent instead.
        strong.Object.SetActive(false);
        new SceneObject("Claw", beamObject) { SortingOrder = Order + 37 }.Add(new SpriteView { Sprite = SpaceGemArt.CLAW, Size = SpaceGemArt.ClawSize });
        // Drawn between the beam at 35 and the claw at 37, so a held item appears gripped. It has
        // no sprite yet and starts inactive. Its offset repeats relativeGemPosition below; change
        // the two together.
        var carried = new SceneObject("Carried", beamObject) { LocalPosition = new Vector3(0f, -40f, 0f), SortingOrder = Order + 36 };
        carried.Add(new SpriteView { Size = SpaceGemArt.ItemSize });
        carried.SetActive(false);
        beamObject.Add(new LaserBeam { cannon = cannon, mainLazer = main, strengthLazer = strong, draggableGem = carried, relativeGemPosition = new Vector3(0f, -40f, 0f) });
        beamObject.SetActive(false);
        // The cannon keeps the reference to the beam object, which it needs because that object
        // has just been deactivated.
        cannon.Add(new LaserCannon { laserBeam = beamObject });
    }

    private static void Plates(SceneObject root)
    {
        Plate(root, "WinPlate", "WIN", "Score", "0", new Vector3(-760f, 430f, -2f), Gold);
        // Uses the controller's own formatter, so the text has the same form as what that method
        // produces later.
        Plate(root, "TimePlate", "TIME", "Time", spaceGemController.formatTime(GAME_SECONDS), new Vector3(760f, 430f, -2f), Teal);
    }

    /// <summary>
    /// The value's object name matters beyond this method: Bind finds the texts as "WinPlate/Score"
    /// and "TimePlate/Time". The caption is fixed, and the accent colours glow, rim, caption and
    /// the lower part of the value's gradient.
    /// </summary>
    private static void Plate(SceneObject root, string name, string caption, string valueName, string value, Vector3 at, Color accent)
    {
        var plate = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 50 };
        SceneArt.Feathered(plate, "Glow", ShapeKind.RoundedRectangle, new Vector2(340f, 160f), accent.WithAlpha(0.3f), Vector3.Zero, Order + 50, 24f).CornerRadius = 40f;
        SceneArt.Rounded(plate, "Face", new Vector2(300f, 130f), 32f, SceneArt.Hex("#2a1a6a"), SceneArt.Hex("#0a0626"), Vector3.Zero, Order + 51);
        SceneArt.Outline(plate, "Rim", ShapeKind.RoundedRectangle, new Vector2(300f, 130f), 5f, accent, Vector3.Zero, Order + 52, 32f);
        PickArt.Text(plate, "Caption", caption, 30f, accent, SceneArt.Hex("#0a0626"), new Vector3(0f, 38f, -1f), Order + 53);
        var shown = PickArt.Text(plate, valueName, value, 56f, Cream, SceneArt.Hex("#0a0626"), new Vector3(0f, -16f, -1f), Order + 53);
        shown.Gradient = new TextGradient(Color.White, Cream, accent, SceneArt.Darker(accent, 0.3f));
    }

    // The start panel: the rules, what each item pays and the go button (a sprite swapped while pressed).
    private static void StartLayer(SceneObject root)
    {
        var layer = new SceneObject("StartLayer", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 80 };
        // Covers the same area as the root's collider but at z = -5. The go button, at local z =
        // -1, ends up at -6, which keeps the order of scene, panel, button.
        layer.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(layer, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(layer, new Vector2(1000f, 620f), SceneArt.Hex("#2a1a7a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        var heading = SceneArt.Glyph(panel, "Heading", "SPACE GEM", 88f, Teal, new Vector3(0f, 220f, 0f), Order + 85);
        heading.OutlineColor = SceneArt.Hex("#001a3a");
        var rules = SceneArt.Label(panel, "Rules", "TAP TO FIRE THE LASERS AND PULL IN WHAT THEY GRAB!\nA CLOCK FREEZES TIME, A POTION PULLS FASTER.\nCATCH THE SAUCER FOR 40!", 28f, Cream, new Vector3(0f, 100f, 0f), Order + 85);
        rules.Box = new Vector2(920f, 140f);
        rules.WordWrap = true;
        // These points are display text, as is the 40 in the rules above. They are not read from
        // any scoring code, so a changed payout has to be entered here by hand.
        var legend = new (string Sprite, string Points)[] { ("gem1-hd", "10"), ("gem3-hd", "25"), ("diamonds1-hd", "35"), ("asteroids2-hd", "5"), ("asteroids5-hd", "1"), ("clock-hd", "FREEZE"), ("potion-hd", "POWER") };
        for (var i = 0; i < legend.Length; i++)
        {
            // Seven columns 130 apart run from -390 to 390, centred on the panel. An eighth would
            // land at 520, outside the panel's half-width of 500, so a longer legend needs a new
            // start and step.
            var x = -390f + (i * 130f);
            new SceneObject("Legend" + i.ToString(CultureInfo.InvariantCulture), panel) { LocalPosition = new Vector3(x, -40f, -1f), SortingOrder = Order + 86 }
                .Add(new SpriteView { Sprite = legend[i].Sprite, Size = SpaceGemArt.ItemSize * 0.9f });
            // Captions longer than two characters get the smaller font so that words fit their
            // column: "10" is set at 34, "FREEZE" at 22.
            PickArt.Text(panel, "LegendPoints" + i.ToString(CultureInfo.InvariantCulture), legend[i].Points, legend[i].Points.Length > 2 ? 22f : 34f, Gold, SceneArt.Hex("#2a1000"), new Vector3(x, -112f, -1f), Order + 86);
        }

        // Child of the layer, not of the panel, because Bind looks for "StartLayer/GoButton". The
        // collider and the button component sit on this object, while the picture is a child of
        // the same size. It starts with GO_UP, the sprite Bind also names as the enabled look.
        var go = new SceneObject("GoButton", layer) { LocalPosition = new Vector3(0f, -225f, -1f), SortingOrder = Order + 87 };
        go.Add(new BoxCollider { Size = SpaceGemArt.GoSize });
        new SceneObject("Art", go) { SortingOrder = Order + 87 }.Add(new SpriteView { Sprite = SpaceGemArt.GO_UP, Size = SpaceGemArt.GoSize });
        go.Add(new UiButton());
    }
}
