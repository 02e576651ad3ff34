/*
 * Builds the bombs-away scene from code and wires it to a BombsAwayBonus. Register hands over the
 * template names with two callbacks: BuildScene creates the objects under a root, and Bind later
 * finds them by path and fills the bonus's fields. The two are tied by object names alone, so a
 * renamed object must be changed in both places. The boat and the ball are inactive templates
 * meant for copying, and their kinds, lanes and pay come from the Boats and Lanes tables. Drawing
 * depth throughout is an offset from the one constant Order.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Bonuses.BombsAway.BombsAwayEntity;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>
/// Bombs away's built-in look under the bundle's tag "fv_bonus_bombsaway": "BombsAwayScene" (a
/// sunny sea under a sky with islands on the horizon, nine lanes, the cannon on its dock with its
/// range, the boat and cannonball templates, the timer and score panels, the spyglass and the
/// instruction popup) and "bombsaway" (the scene with its <see cref="Screen"/> and
/// <see cref="BombsAwayBonus"/>). Boats and balls are baked sprites; the sounds are the bundle's.
/// </summary>
public static partial class BombsAwayTemplates
{
    public const string TAG = "fv_bonus_bombsaway";
    public const string TEMPLATE = "bombsaway";
    public const string SCENE_TEMPLATE = "BombsAwayScene";
    public const string GROUP = "BombsAway";
    /// <summary>
    /// Sea, sky, islands and the boat's colour range are all measured from this line; with
    /// SEA_BOTTOM_Y it makes the sea 160 + 540 = 700 units high.
    /// </summary>
    public const float HORIZON_Y = 160f;
    public const float SEA_BOTTOM_Y = -540f;
    /// <summary>
    /// The cannon and its left and right range markers share this height, so its range is a level
    /// line.
    /// </summary>
    public const float CANNON_Y = -430f;

    /// <summary>The lanes in their index order: y, whether the boat sails right to left, and whether its ends move to the screen's edges.</summary>
    public static readonly (float Y, bool Leftward, bool Movable, float StartX)[] Lanes =
    [
        (-95f, false, true, -1f), (-165f, true, true, 1f),
        (-5f, true, true, 1f), (-40f, false, true, -1f),
        (118f, false, false, -208f),
        (92f, true, true, 1f), (62f, false, true, -1f),
        (-235f, false, true, -1f), (-305f, true, true, 1f),
    ];

    /// <summary>The boats' kinds as data: sprite, pay, speed, sinking sound and the effects the spyglass shows.</summary>
    public static readonly BoatConfiguration[] Boats =
    [
        new() { Type = eBombsAwayEntityType.SmallBoat, SpriteName = SMALL_BOAT, ScoreAmount = 10, Speed = 230f, DiedSoundEffect = "bombs_sink" },
        new() { Type = eBombsAwayEntityType.MediumBoat, SpriteName = MEDIUM_BOAT, ScoreAmount = 20, Speed = 180f, DiedSoundEffect = "bombs_sink" },
        new() { Type = eBombsAwayEntityType.BigBoat, SpriteName = BIG_BOAT, ScoreAmount = 30, Speed = 130f, DiedSoundEffect = "bombs_sink_big" },
        new() { Type = eBombsAwayEntityType.DragonBoat, SpriteName = DRAGON_BOAT, ScoreAmount = 15, Speed = 280f, DiedSoundEffect = "bombs_sink" },
        new() { Type = eBombsAwayEntityType.GoldBoat, SpriteName = GOLD_BOAT, ScoreAmount = 100, Speed = 170f, DiedSoundEffect = "bombs_sink_gold", SpecialEffects = ["Sparkle"] },
    ];

    /// <summary>
    /// Base of every sorting order here. Offsets rise in bands: sky 0 to 3, sea 10 to 12, boat
    /// template 100 to 103, dock 1100, cannon 1200 to 1210, bursts 1250 and 1260, UI 1300 to 1402,
    /// instructions from 1500. A new piece needs an offset inside the band it belongs to.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    /// <summary>
    /// This colour and SeaBottom paint the water, the boat's mask and the range given to Boat, so a
    /// change here reaches all three and keeps them matching.
    /// </summary>
    private static readonly Color SeaTop = SceneArt.Hex("#4cc3e8");
    private static readonly Color SeaBottom = SceneArt.Hex("#0b4a78");

    /// <summary>
    /// Passes the builders as callbacks: BuildScene gets a root to fill, and Bind gets the root and
    /// the scene to connect.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>
    /// Adds the bonus to the root and fills it by path lookup. The sea must exist, since the lanes
    /// are looked up beneath it; for the components fetched with ?. a missing object leaves the
    /// field null, and the bonus checks such fields before use.
    /// </summary>
    public static BombsAwayBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        var sea = scene.FindByPath("World/Sea")!;
        var lanes = new List<BoatPosition>();
        // The list must keep the order of the Lanes table, because setupBoats picks lanes by
        // index: small boats draw from index 5 on, medium ones from 2 and big ones from 7. Moving
        // a row would send another kind of boat down that lane.
        for (var i = 0; i < Lanes.Length; i++)
        {
            // A lane that lacks either end is refused by setupBoat, which logs it and makes no
            // boat.
            lanes.Add(new BoatPosition { Start = sea.FindByPath("Lane" + i + "Start"), End = sea.FindByPath("Lane" + i + "End"), IsCanBeChanged = Lanes[i].Movable });
        }

        // The component goes on root and not on scene, so root is the Object that the spyglass
        // sequence moves and scales.
        return root.Add(new BombsAwayBonus
        {
            m_StartBonusSound = "bombs_start",
            m_BackgroundMusic = "bombs_music",
            m_FireBulletSound = "bombs_fire",
            m_LookAtBoatWithSpyGlassSound = "bombs_spyglass",
            m_ScoreObject = scene.FindByPath("UI/ScorePanel"),
            m_TimerObject = scene.FindByPath("UI/TimerPanel"),
            m_Background = scene.FindByPath("World"),
            m_Spyglass = scene.FindByPath("UI/Spyglass"),
            m_UIObjects = scene.FindByPath("UI"),
            m_TutorialPopup = scene.FindByPath("Intro"),
            m_PlayButton = scene.FindByPath("Intro/PlayButton")?.Get<UiButton>(),
            m_BoatHitEffect = scene.FindByPath("World/HitEffect")?.Get<ParticleSystem>(),
            m_WaterFireEffect = scene.FindByPath("World/WaterFire")?.Get<ParticleSystem>(),
            m_DropBubblesEffect = scene.FindByPath("World/Splash")?.Get<ParticleSystem>(),
            m_Water = sea.Get<BombsAwayEntity>(),
            m_ScoreText = scene.FindByPath("UI/ScorePanel/Score")?.Get<TextLabel>(),
            m_TimerText = scene.FindByPath("UI/TimerPanel/Time")?.Get<TextLabel>(),
            m_Player = scene.FindByPath("World/Cannon")?.Get<Cannon>(),
            m_Boat = sea.FindByPath("Boat"),
            m_EnemyBoatsPositions = lanes,
        });
    }

    /// <summary>
    /// Fills the given root and returns it. The World, UI and Intro objects made here are the first
    /// steps of the paths Bind looks up, and the sea must come before the lane markers and the boat
    /// template, which are its children.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        // Matches the 2400 width of sky and sea and is taller than both together, which span y
        // -540 to 550, so the collider reaches past the drawn picture.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var world = new SceneObject("World", root) { SortingOrder = Order };
        Sky(world);
        var sea = Sea(world);
        for (var i = 0; i < Lanes.Length; i++)
        {
            var (y, leftward, _, startX) = Lanes[i];
            // The side comes from the direction and the distance from startX. Lane 1 sails left,
            // so it runs from x 1 to -1; lane 4 sails right, from -208 to 1.
            var from = leftward ? Math.Abs(startX) : -Math.Abs(startX);
            new SceneObject("Lane" + i + "Start", sea) { LocalPosition = new Vector3(from, y, 0f) };
            new SceneObject("Lane" + i + "End", sea) { LocalPosition = new Vector3(leftward ? -1f : 1f, y, 0f) };
        }

        BoatTemplate(sea);
        Effects(world);
        CannonOnDock(world);
        Ui(root);
        Intro(root);
        return root;
    }

    private static void Sky(SceneObject world)
    {
        // 540 - 160 + 20 gives 400. Centred at y 350, the sky spans 150 to 550, so it runs 10
        // units behind the water and leaves no gap at the horizon.
        var skyHeight = 540f - HORIZON_Y + 20f;
        SceneArt.Rounded(world, "Sky", new Vector2(2400f, skyHeight), 0f, SceneArt.Hex("#3b9ee8"), SceneArt.Hex("#cdeefc"), new Vector3(0f, HORIZON_Y + (skyHeight / 2f) - 10f, 0f), Order);
        // The glow shares the sun's centre and sorts one step below it, so it shows as a halo
        // around the disc.
        SceneArt.Feathered(world, "SunGlow", ShapeKind.Ellipse, new Vector2(360f, 360f), SceneArt.Hex("#fff7c2").WithAlpha(0.7f), new Vector3(560f, 400f, 0f), Order + 1, 120f);
        SceneArt.Ball(world, "Sun", new Vector2(150f, 150f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffd54a"), new Vector3(560f, 400f, 0f), Order + 2);
        // Each row is a cloud's x, y and scale. The scale sits on the parent, so the three puffs
        // below keep one set of offsets for clouds of different size.
        foreach (var (x, y, s) in new[] { (-700f, 420f, 1f), (-250f, 470f, 0.7f), (250f, 380f, 0.8f), (850f, 460f, 0.6f) })
        {
            var cloud = new SceneObject("Cloud", world) { LocalPosition = new Vector3(x, y, 0f), LocalScale = new Vector3(s, s, 1f) };
            foreach (var (cx, cy, w) in new[] { (-70f, -10f, 140f), (0f, 20f, 170f), (80f, -5f, 150f) })
            {
                SceneArt.Ball(cloud, "Puff", new Vector2(w, w * 0.7f), Color.White, SceneArt.Hex("#dbeafe"), new Vector3(cx, cy, 0f), Order + 3);
            }
        }

        // Islands on the horizon; the one on the left hides where the golden boat sets out.
        Island(world, new Vector3(-330f, HORIZON_Y - 6f, 0f), 1f, Order + 215);
        // At Order + 6 this island lies behind the water at Order + 10, which covers any part of
        // it below the horizon. The left one, at Order + 215, is drawn above the boat template's
        // range instead.
        Island(world, new Vector3(640f, HORIZON_Y + 16f, 0f), 0.6f, Order + 6);
    }

    /// <summary>
    /// Position, scale and sorting order sit on the island's own object, so both islands can share
    /// one sprite and one size.
    /// </summary>
    private static void Island(SceneObject world, Vector3 at, float size, int order)
    {
        var island = new SceneObject("Island", world) { LocalPosition = at, LocalScale = new Vector3(size, size, 1f), SortingOrder = order };
        island.Add(new SpriteView { Sprite = ISLAND, Size = IslandSize });
    }

    /// <summary>
    /// Draws the water with its waves and returns the object that also serves as the sea in the
    /// game's contacts. Lanes and boats are placed as its children; it has no offset of its own, so
    /// their y values are in the same scale as HORIZON_Y.
    /// </summary>
    private static SceneObject Sea(SceneObject world)
    {
        var height = HORIZON_Y - SEA_BOTTOM_Y;
        var sea = new SceneObject("Sea", world) { SortingOrder = Order + 10 };
        SceneArt.Rounded(sea, "Water", new Vector2(2400f, height), 0f, SeaTop, SeaBottom, new Vector3(0f, HORIZON_Y - (height / 2f), 0f), Order + 10);
        SceneArt.Shape(sea, "Horizon", ShapeKind.Rectangle, new Vector2(2400f, 3f), Color.White.WithAlpha(0.6f), new Vector3(0f, HORIZON_Y, 0f), Order + 11);
        for (var i = 0; i < 26; i++)
        {
            // Rows step down 26 units while the strokes grow, which gives depth: row 0 is at y 140
            // with scale 0.4, row 25 at y -510 with scale 1.9.
            var y = HORIZON_Y - 20f - (i * 26f);
            var scale = 0.4f + (i * 0.06f);
            // A fixed scatter instead of a random one, so the sea looks the same on each build:
            // row 0 gives -900, and row 5 gives 1985 % 1800 - 900 = -715.
            var x = ((i * 397) % 1800) - 900f;
            SceneArt.Stroke(sea, "Wave", SceneArt.Arc(new Vector2(x, y), new Vector2(40f * scale, 8f * scale), 200f, 340f, 10), 3f * scale, Color.White.WithAlpha(0.35f), Order + 12);
            SceneArt.Stroke(sea, "Wave", SceneArt.Arc(new Vector2(x + (700f * scale), y - 10f), new Vector2(30f * scale, 6f * scale), 200f, 340f, 10), 2.5f * scale, Color.White.WithAlpha(0.3f), Order + 12);
        }

        // Same size and centre as the drawn water, so the trigger and the picture agree. Change
        // both together.
        sea.Add(new BoxCollider2D { Size = new Vector2(2400f, height), Offset = new Vector2(0f, HORIZON_Y - (height / 2f)), IsTrigger = true });
        // Its type is None until Initialize sets it. onCollisionEnter sinks a normal ball on
        // contact with an entity of type Water, so the sea must be initialised with that type
        // before play.
        sea.Add(new BombsAwayEntity());
        return sea;
    }

    /// <summary>
    /// One template serves all boat kinds: setupBoat copies it and passes the kind, scale and lane
    /// to the copy's Initialize. The small boat's sprite and size are what the template itself
    /// starts with.
    /// </summary>
    private static void BoatTemplate(SceneObject sea)
    {
        var boat = new SceneObject("Boat", sea) { SortingOrder = Order + 100 };
        boat.Add(new SpriteView { Sprite = SMALL_BOAT, Size = SmallSize });
        boat.Add(new BoxCollider2D { Size = SmallSize, IsTrigger = true });
        // Painted in the sea's colours and sorted one step above the hull, so where it overlaps
        // the boat it looks like water. The score text sorts above it and stays readable.
        var mask = SceneArt.Rounded(boat, "Mask", new Vector2(440f, 480f), 0f, SeaTop, SeaBottom, Vector3.Zero, Order + 101);
        var score = PickArt.Text(boat, "Score", "0", 56f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, 40f, -1f), Order + 102);
        // Loops until stopped and waits for a Play call. At 40 particles a second living at most
        // 1.1 seconds, about 44 are alive at once, well under the cap of 120.
        var fire = new SceneObject("Fire", boat) { LocalPosition = new Vector3(0f, -10f, 0f) }.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 40f,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.5f, 1.1f),
            StartSpeed = new FloatRange(60f, 160f),
            Direction = 90f,
            Spread = 40f,
            StartSize = new FloatRange(18f, 40f),
            StartColor = new ColorRange(SceneArt.Hex("#fde047"), SceneArt.Hex("#f97316")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, SceneArt.Hex("#ef4444")), new GradientKey(1f, SceneArt.Hex("#1f2937").WithAlpha(0f))),
            Shape = EmissionShape.Circle,
            ShapeRadius = 30f,
        });
        fire.Object.SortingOrder = Order + 101;
        // Sorted above the mask, so the bubbles are not hidden by it. About 30 x 1.2 = 36 are
        // alive at most, below the cap of 90.
        var bubbles = new SceneObject("Bubbles", boat) { LocalPosition = new Vector3(0f, -60f, 0f), SortingOrder = Order + 102 }.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            Duration = 2.5f,
            EmissionRate = 30f,
            MaxParticles = 90,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(30f, 90f),
            Direction = 90f,
            Spread = 50f,
            StartSize = new FloatRange(6f, 16f),
            StartColor = new ColorRange(Color.White.WithAlpha(0.9f), SceneArt.Hex("#bae6fd")),
            Shape = EmissionShape.Circle,
            ShapeRadius = 60f,
        });
        // The golden boat's row in Boats lists this name under SpecialEffects, and the object is
        // not handed to Boat directly, so the two names must stay equal.
        SceneArt.Sparkles(boat, "Sparkle", new Vector2(360f, 260f), Gold, Order + 103, playOnStart: false);
        // The Boats rows are spread into a collection of its own. SeaTop and SeaBottom pair each
        // colour with its height, matching the gradient Sea draws from y 160 down to -540.
        boat.Add(new Boat
        {
            m_BoatMask = mask,
            m_ScoreText = score,
            m_FireOnBoardEffect = fire,
            m_WaterBubblesEffect = bubbles,
            m_BoatsConfiguration = [.. Boats],
            BaseSortingOrder = Order + 100,
            SeaTop = (HORIZON_Y, SeaTop),
            SeaBottom = (SEA_BOTTOM_Y, SeaBottom),
        });
        // The template itself must not sail or be hit; spawnBoat activates the copies one by one.
        boat.SetActive(false);
    }

    /// <summary>
    /// The bonus holds one instance of each effect and replays it: Burst activates, clears and
    /// restarts it, so a second hit cuts short the first. All sort above the cannon and below the
    /// UI.
    /// </summary>
    private static void Effects(SceneObject world)
    {
        var hit = PickArt.Burst(world, "HitEffect", SceneArt.Hex("#fb923c"), Order + 1250);
        hit.StartSize = new FloatRange(16f, 34f);
        var splash = PickArt.Burst(world, "Splash", Color.White, Order + 1250);
        splash.Direction = 90f;
        splash.Spread = 70f;
        // The downward force bends the upward spray back to the sea, so it falls like drops.
        splash.Force = new Vector2(0f, -600f);
        splash.StartColor = new ColorRange(Color.White, SceneArt.Hex("#7dd3fc"));
        // The fire ball's blaze plays once: 120 particles a second for 1 second stay under the cap
        // of 260. The box is 1900 wide and, centred on y -200, covers y -350 to -50.
        var blaze = new SceneObject("WaterFire", world) { LocalPosition = new Vector3(0f, -200f, 0f), SortingOrder = Order + 1260 }.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 1f,
            EmissionRate = 120f,
            MaxParticles = 260,
            Lifetime = new FloatRange(0.7f, 1.4f),
            StartSpeed = new FloatRange(60f, 180f),
            Direction = 90f,
            Spread = 20f,
            StartSize = new FloatRange(50f, 110f),
            Force = new Vector2(0f, 120f),
            StartColor = new ColorRange(SceneArt.Hex("#fde047"), SceneArt.Hex("#f97316")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0.9f)), new GradientKey(0.5f, SceneArt.Hex("#ef4444").WithAlpha(0.8f)), new GradientKey(1f, SceneArt.Hex("#374151").WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(1900f, 300f),
        });
        // Hidden until the fire ball lands; Burst activates the object before it plays the effect.
        blaze.Object.SetActive(false);
    }

    private static void CannonOnDock(SceneObject world)
    {
        SceneArt.Rounded(world, "Dock", new Vector2(2400f, 90f), 0f, SceneArt.Hex("#a16207"), SceneArt.Hex("#451a03"), new Vector3(0f, -500f, 0f), Order + 1100);
        // Twelve seams 200 units apart, from x -1100 to 1100, so they are spread evenly about the
        // middle of the dock.
        for (var i = 0; i < 12; i++)
        {
            SceneArt.Shape(world, "Plank", ShapeKind.Rectangle, new Vector2(4f, 90f), SceneArt.Hex("#3b1d06").WithAlpha(0.6f), new Vector3(-1100f + (i * 200f), -500f, 0f), Order + 1101);
        }

        // Four empty objects serve as limits for the cannon: x -760 to 760 for its place and y
        // -350 to 150 for its shots. The upper shot limit is 10 units below the horizon, so it
        // still lies on the water.
        new SceneObject("CannonLeft", world) { LocalPosition = new Vector3(-760f, CANNON_Y, 0f) };
        new SceneObject("CannonRight", world) { LocalPosition = new Vector3(760f, CANNON_Y, 0f) };
        new SceneObject("ShotBottom", world) { LocalPosition = new Vector3(0f, -350f, 0f) };
        new SceneObject("ShotTop", world) { LocalPosition = new Vector3(0f, 150f, 0f) };

        var cannon = new SceneObject("Cannon", world) { LocalPosition = new Vector3(0f, CANNON_Y, -2f), SortingOrder = Order + 1200 };
        // The drawn parts hang under their own object, apart from the muzzle and the ball, so
        // Cannon can handle the body without touching those.
        var body = new SceneObject("Body", cannon) { SortingOrder = Order + 1200 };
        SceneArt.Rounded(body, "Barrel", new Vector2(70f, 150f), 30f, SceneArt.Hex("#4b5563"), SceneArt.Hex("#111827"), new Vector3(0f, 40f, 0f), Order + 1200);
        SceneArt.Rounded(body, "Band", new Vector2(80f, 14f), 6f, Gold, GoldDeep, new Vector3(0f, 100f, 0f), Order + 1201);
        SceneArt.Rounded(body, "Band2", new Vector2(76f, 12f), 6f, Gold, GoldDeep, new Vector3(0f, 20f, 0f), Order + 1201);
        SceneArt.Rounded(body, "Carriage", new Vector2(160f, 60f), 12f, SceneArt.Hex("#92400e"), SceneArt.Hex("#451a03"), new Vector3(0f, -30f, 0f), Order + 1202);
        foreach (var x in new[] { -60f, 60f })
        {
            SceneArt.Ball(body, "Wheel", new Vector2(64f, 64f), SceneArt.Hex("#b45309"), SceneArt.Hex("#451a03"), new Vector3(x, -50f, 0f), Order + 1203);
            SceneArt.Ball(body, "Hub", new Vector2(18f, 18f), Gold, GoldDeep, new Vector3(x, -50f, 0f), Order + 1204);
        }

        // The barrel is 150 high and centred at 40, so it ends at y 115; the muzzle sits just
        // above that, at 120, where the ball template also rests.
        var muzzle = new SceneObject("Muzzle", cannon) { LocalPosition = new Vector3(0f, 120f, 0f), SortingOrder = Order + 1205 };
        var loaded = SceneArt.Sparkles(muzzle, "Loaded", new Vector2(50f, 30f), SceneArt.Hex("#f97316"), Order + 1205, playOnStart: false);
        loaded.Object.SetActive(false);
        var flash = PickArt.Burst(muzzle, "Flash", SceneArt.Hex("#fde68a"), Order + 1206);
        flash.Direction = 90f;
        flash.Spread = 60f;

        var ball = new SceneObject("Ball", cannon) { LocalPosition = new Vector3(0f, 120f, 0f), SortingOrder = Order + 1210 };
        ball.Add(new SpriteView { Sprite = BALL, Size = new Vector2(64f, 64f) });
        // Kinematic and without gravity, so the physics step does not pull the ball down; its
        // flight has to be driven by code.
        ball.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic, GravityScale = 0f });
        // Disabled in the template, so a ball makes no contact until the collider is switched on.
        // The radius of 24 is less than the sprite's half width of 32, so a graze at the edge does
        // not count.
        ball.Add(new CircleCollider2D { Radius = 24f, IsTrigger = true, Enabled = false });
        var flame = SceneArt.Sparkles(ball, "Flame", new Vector2(40f, 40f), SceneArt.Hex("#f97316"), Order + 1209, playOnStart: false);
        // The flame handed over here sorts one step below the ball and does not play by itself, so
        // an ordinary ball can fly without it.
        ball.Add(new Bullet { m_Speed = 700f, m_BulletEffect = flame, FireSprite = FIRE_BALL });
        ball.SetActive(false);

        // Added last because the lookups below need the range markers to exist under world
        // already.
        cannon.Add(new Cannon
        {
            m_BulletInCannonEffect = loaded,
            m_ShotEffect = flash,
            m_ShotSoundEffect = "bombs_shot",
            m_Bullet = ball,
            m_MaxLeftCannonPosition = world.FindByPath("CannonLeft"),
            m_MaxRightCannonPosition = world.FindByPath("CannonRight"),
            m_MaxBottomCannonShotPosition = world.FindByPath("ShotBottom"),
            m_MaxTopCannonShotPosition = world.FindByPath("ShotTop"),
            m_BulletStartPosition = muzzle,
            m_Body = body,
        });
    }

    /// <summary>
    /// Builds the title, both panels and the spyglass in front of the playfield. The panels' object
    /// and label names are the paths Bind uses for the score and timer.
    /// </summary>
    private static void Ui(SceneObject root)
    {
        var ui = new SceneObject("UI", root) { LocalPosition = new Vector3(0f, 0f, -3f), SortingOrder = Order + 1300 };
        var title = SceneArt.Glyph(ui, "Title", "BOMBS AWAY!", 84f, Gold, new Vector3(0f, 470f, 0f), Order + 1300);
        title.OutlineColor = SceneArt.Hex("#3a1400");
        // Shows the full playing time from the start, before the first tick; the invariant culture
        // keeps the digits independent of the player's locale.
        Panel(ui, "TimerPanel", "TIME", "Time", BombsAwayBonus.BONUS_DURATION_IN_SECONDS.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(-700f, 440f, 0f));
        Panel(ui, "ScorePanel", "SCORE", "Score", "0", new Vector3(700f, 440f, 0f));

        var glass = new SceneObject("Spyglass", ui) { LocalPosition = Vector3.Zero, SortingOrder = Order + 1400 };
        // A very thick ring and not a filled disc, so the middle stays open for the view of the
        // boat; the rim is drawn over its inner edge.
        SceneArt.Outline(glass, "Dark", ShapeKind.Ellipse, new Vector2(2060f, 2060f), 1400f, SceneArt.Hex("#0b0f19"), Vector3.Zero, Order + 1400);
        SceneArt.Outline(glass, "Rim", ShapeKind.Ellipse, new Vector2(640f, 640f), 26f, SceneArt.Hex("#b8860b"), Vector3.Zero, Order + 1401);
        SceneArt.Outline(glass, "RimLight", ShapeKind.Ellipse, new Vector2(612f, 612f), 6f, SceneArt.Hex("#fde68a"), Vector3.Zero, Order + 1402);
        SceneArt.Shape(glass, "CrossH", ShapeKind.Rectangle, new Vector2(560f, 2f), Color.Black.WithAlpha(0.4f), Vector3.Zero, Order + 1402);
        SceneArt.Shape(glass, "CrossV", ShapeKind.Rectangle, new Vector2(2f, 560f), Color.Black.WithAlpha(0.4f), Vector3.Zero, Order + 1402);
        // Stays hidden until lookAtBoatWithSpyGlass detaches and activates it.
        glass.SetActive(false);
    }

    /// <summary>
    /// Builds one captioned value box. The name and label arguments become object names that Bind
    /// searches for, while caption is display text. All parts are children of the panel, so the
    /// score's flight and shake at the end move them together.
    /// </summary>
    private static void Panel(SceneObject ui, string name, string caption, string label, string text, Vector3 at)
    {
        var panel = new SceneObject(name, ui) { LocalPosition = at, SortingOrder = Order + 1310 };
        SceneArt.Rounded(panel, "Plate", new Vector2(300f, 120f), 36f, SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#0b1a40"), Vector3.Zero, Order + 1310);
        SceneArt.Outline(panel, "Rim", ShapeKind.RoundedRectangle, new Vector2(300f, 120f), 6f, Gold, Vector3.Zero, Order + 1311, 36f);
        SceneArt.Label(panel, "Caption", caption, 26f, Cream, new Vector3(0f, 34f, 0f), Order + 1312);
        var value = SceneArt.Label(panel, label, text, 56f, Color.White, new Vector3(0f, -12f, 0f), Order + 1312);
        value.OutlineWidth = 4f;
        value.OutlineColor = SceneArt.Hex("#3a2000");
    }

    /// <summary>
    /// The instruction popup sorts above everything else, the spyglass included, and is left
    /// active, so it is showing as soon as the scene is.
    /// </summary>
    private static void Intro(SceneObject root)
    {
        var intro = new SceneObject("Intro", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 1500 };
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 1500);
        var panel = SceneArt.GoldPanel(intro, new Vector2(960f, 520f), SceneArt.Hex("#1e3a8a"), Vector3.Zero, Cream, GoldDeep, Order + 1501);
        SceneArt.Glyph(panel, "Heading", "BOMBS AWAY!", 80f, Gold, new Vector3(0f, 170f, 0f), Order + 1505);
        var text = SceneArt.Label(panel, "Rules", "TAP THE SEA TO FIRE THE CANNON!\nSINK THE BOATS BEFORE THE TIME RUNS OUT.\nFIRE BALLS SINK EVERY BOAT IN SIGHT!", 34f, Cream, new Vector3(0f, 30f, 0f), Order + 1505);
        // 880 wide inside a panel of 960 leaves 40 units on each side. The box spans y 115 to -55,
        // which keeps it clear of the button, whose top edge is at -115.
        text.Box = new Vector2(880f, 170f);
        text.WordWrap = true;
        // A child of intro and not of panel, because Bind looks for Intro/PlayButton; its higher
        // sorting order keeps it in front of the panel.
        SceneArt.PillButton(intro, "PlayButton", "PLAY", new Vector2(300f, 110f), new Vector3(0f, -170f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 1506);
    }
}
