/*
 * Builds the pin board bonus in code and offers it to the engine as templates. Register hands
 * StagedBonusTemplates three callbacks: EnsureArt for the sounds, BuildScene for the object tree,
 * and Bind, which finds objects in that tree by path and adds a MegaBallBonus to the root. The
 * object names used while building are therefore a contract with Bind: renaming one without the
 * other leaves the bonus with a null reference. Positions of the playing field are local to Board,
 * whose y = 0 is the top of the floor, and sorting orders are offsets from Order.
 */
using System.Globalization;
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

namespace Frelvik.Game.Bonuses.MegaBall;

/// <summary>
/// The pin board's built-in look under the bundle's tag "fv_bonus_megaball" (and as the "bonus" of
/// the machines that play it): "MegaBallScene" (a neon arcade cabinet: the swinging cannon at the
/// top, the board with its marquee lights, seven treasure chests between brass dividers, the score
/// and balls plates) and "megaball" (the scene with its <see cref="Screen"/> and
/// <see cref="MegaBallBonus"/>). The board's floor is the object "Board": the chests sit on it,
/// the pegs' rows rise from <see cref="PEGS_Y"/> above it and the cannon turns at <see cref="CANNON_Y"/>.
/// </summary>
public static class MegaBallTemplates
{
    public const string TAG = "fv_bonus_megaball";
    public const string TEMPLATE = "megaball";
    public const string SCENE_TEMPLATE = "MegaBallScene";
    public const string MACHINE_BONUS = "bonus";
    public const float BOARD_Y = -470f;
    /// <summary>
    /// Clears the divider knobs, whose tops reach 70 + 72 + 9 = 151; a peg of radius 9 at the
    /// container's origin starts at 161.
    /// </summary>
    public const float PEGS_Y = 170f;
    public const float CHEST_Y = 62f;
    public const float CANNON_Y = 830f;
    /// <summary>
    /// Distance from the cannon's pivot to the ball's spawn anchor. With the cannon hanging
    /// straight down, the anchor is 830 - 95 = 735 above the floor.
    /// </summary>
    public const float MUZZLE_LENGTH = 95f;
    /// <summary>
    /// Inner face of each side wall, measured from the board's centre line, so the ball has 2 * 548
    /// = 1096 units of width to move in.
    /// </summary>
    public const float WALL_X = 548f;
    public const float BALL_RADIUS = 16f;
    /// <summary>
    /// Sets the collider only. The pin's sprite uses a literal diameter of 18 in Peg, so change
    /// both together.
    /// </summary>
    public const float PEG_RADIUS = 9f;
    /// <summary>
    /// Width of one chest's place, about 156.57: the 1096 between the walls shared by seven chests.
    /// Both numbers are literals and must follow WALL_X and the length of ChestValues.
    /// </summary>
    public const float CHEST_WIDTH = 1096f / 7f;

    /// <summary>The machines whose own bonus is the pin board.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_pinballpalace"];

    /// <summary>The chests as placed before the shuffle, left to right: value and extra balls.</summary>
    public static readonly IReadOnlyList<(int Score, int Rounds)> ChestValues = [(10, 1), (25, 0), (50, 0), (100, 0), (50, 0), (25, 0), (10, 1)];

    /// <summary>
    /// Base sorting order, with layers stacked by offset: backdrop and beams 0-1, cabinet 2-8, sill
    /// 12, pegs 19-20, chests 24-28, dividers 30-31, sparkles 40, cannon 49-53, ball 59-61, top bar
    /// 70-72, tap area 90. The ball therefore shows in front of the cannon it leaves.
    /// </summary>
    private const int Order = 670;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Neon = SceneArt.Hex("#ff4fd8");
    private static readonly Color NeonBlue = SceneArt.Hex("#3ee0ff");
    private static readonly Color Night = SceneArt.Hex("#1a0b3a");

    /// <summary>
    /// Registers the same builder and binder under the bonus's own tag as TEMPLATE, then under each
    /// machine's tag as MACHINE_BONUS, so a machine added to MachineTags needs no further code
    /// here.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));
        foreach (var tag in MachineTags)
        {
            StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, MACHINE_BONUS, tag, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));
        }
    }

    /// <summary>
    /// Registers only the sound clips; the visuals are put together from shapes in BuildScene.
    /// </summary>
    public static void EnsureArt(Engine engine) => MegaBallSounds.Register(engine);

    /// <summary>
    /// Adds the bonus to root and connects it to the built scene. Root and scene must not be null,
    /// but a path that isn't found just leaves its property null, and a missing Board does so for
    /// every object looked up beneath it. Board itself serves as the floor object because its
    /// origin lies on the floor's top face.
    /// </summary>
    public static MegaBallBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        var board = scene.FindByPath("Board");
        return root.Add(new MegaBallBonus
        {
            m_BallObject = board?.FindByPath("Templates/Ball"),
            m_PegObject = board?.FindByPath("Templates/Peg"),
            m_CanonObject = board?.FindByPath("Cannon"),
            m_PegsContainerObject = board?.FindByPath("Pegs"),
            m_BallSpawnAnchorObject = board?.FindByPath("Cannon/Muzzle"),
            m_ScoreTextObject = scene.FindByPath("TopBar/ScorePlate/Value"),
            m_RoundsTextObject = scene.FindByPath("TopBar/BallsPlate/Value"),
            m_UIObject = scene.FindByPath("TapArea"),
            m_topBarAnchor = scene.FindByPath("TopBar"),
            m_FloorObject = board,
            m_PegHit = MegaBallSounds.PEG,
            m_CanonShot = MegaBallSounds.CANNON,
            m_ChestHit = MegaBallSounds.CHEST,
        });
    }

    /// <summary>
    /// Fills the given root and returns that same object. Later parts rely on Board existing first,
    /// since the cabinet, walls, chests, cannon and templates all hang from it.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#3a1466"), Night, Vector3.Zero, Order);
        for (var i = 0; i < 9; i++)
        {
            // Nine beams from -1100 to 1100 in steps of 275, alternating pink and blue.
            var x = -1100f + (i * 275f);
            SceneArt.Feathered(root, "Beam" + i, ShapeKind.Ellipse, new Vector2(90f, 1300f), (i % 2 == 0 ? Neon : NeonBlue).WithAlpha(0.08f), new Vector3(x, 0f, 0f), Order + 1, 60f);
        }

        // Moving Board moves the whole playing field with its colliders; the backdrop, top bar,
        // hint and tap area belong to root and stay put.
        var board = new SceneObject("Board", root) { LocalPosition = new Vector3(0f, BOARD_Y, 0f), SortingOrder = Order + 2 };
        Cabinet(board);
        Walls(board);
        // Left empty here; Bind passes it to the bonus as the container for the pegs.
        new SceneObject("Pegs", board) { LocalPosition = new Vector3(0f, PEGS_Y, 0f), SortingOrder = Order + 20 };
        Chests(board);
        Cannon(board);
        var templates = new SceneObject("Templates", board);
        Peg(templates);
        Ball(templates);
        templates.SetActive(true);
        // The holder stays active while each model is switched off by itself, so the model ball
        // and peg take no part in play. ToList walks a snapshot of the children rather than the
        // live list.
        foreach (var child in templates.Children.ToList())
        {
            child.SetActive(false);
        }

        TopBar(root);
        // Covers the full backdrop at z -3 with the highest sorting order in the scene, so a tap
        // anywhere can reach it, even over the top bar at z -2. PressScale 1 keeps this large area
        // from changing size when pressed.
        var tap = new SceneObject("TapArea", root) { LocalPosition = new Vector3(0f, 0f, -3f), SortingOrder = Order + 90 };
        tap.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        tap.Add(new UiButton { PressScale = 1f });
        return root;
    }

    /// <summary>
    /// Draws the cabinet only; the colliders that hold the ball come from Walls. The frame is
    /// centred on y = 455 with a height of 950, so it spans -20 to 930, the same span as the side
    /// walls.
    /// </summary>
    private static void Cabinet(SceneObject board)
    {
        var centre = new Vector3(0f, 455f, 0f);
        SceneArt.Feathered(board, "Halo", ShapeKind.RoundedRectangle, new Vector2(1180f, 960f), Neon.WithAlpha(0.35f), centre, Order + 2, 40f);
        SceneArt.Rounded(board, "Frame", new Vector2(1170f, 950f), 40f, SceneArt.Hex("#c0c8d8"), SceneArt.Hex("#4a5068"), centre, Order + 3);
        SceneArt.Rounded(board, "Field", new Vector2(1110f, 900f), 26f, SceneArt.Hex("#241060"), SceneArt.Hex("#0a0428"), centre, Order + 4);
        for (var r = 0; r < 4; r++)
        {
            // Concentric circles with diameters 220, 390, 560 and 730.
            SceneArt.Outline(board, "Ring" + r, ShapeKind.Ellipse, new Vector2(220f + (r * 170f), 220f + (r * 170f)), 2f, NeonBlue.WithAlpha(0.12f), new Vector3(0f, 420f, 0f), Order + 5);
        }

        SceneArt.Outline(board, "Neon", ShapeKind.RoundedRectangle, new Vector2(1130f, 920f), 6f, Neon, centre, Order + 6, 32f);
        // Marquee bulbs round the frame.
        for (var i = 0; i < 22; i++)
        {
            // Dividing by 21, one less than the number of bulbs, puts the first at -560 and the
            // last at exactly 560.
            var x = -560f + (i * (1120f / 21f));
            Bulb(board, "BulbTop" + i, new Vector3(x, 905f, 0f), i);
        }

        for (var i = 0; i < 16; i++)
        {
            // Sixteen bulbs a side leave 15 gaps, so y runs from 0 to 925. The right side passes i
            // + 1, which gives it the opposite colour to the left bulb at the same height.
            var y = 0f + (i * (925f / 15f));
            Bulb(board, "BulbLeft" + i, new Vector3(-582f, y, 0f), i);
            Bulb(board, "BulbRight" + i, new Vector3(582f, y, 0f), i + 1);
        }
    }

    /// <summary>
    /// The parity of i picks gold or orange, so neighbours along a row alternate. The glow is one
    /// order below the bulb and stays behind it.
    /// </summary>
    private static void Bulb(SceneObject board, string name, Vector3 at, int i)
    {
        var lit = i % 2 == 0 ? Gold : SceneArt.Hex("#ff8a3a");
        SceneArt.Feathered(board, name + "Glow", ShapeKind.Ellipse, new Vector2(22f, 22f), lit.WithAlpha(0.6f), at, Order + 7, 8f);
        SceneArt.Ball(board, name, new Vector2(13f, 13f), Cream, lit, at, Order + 8);
    }

    /// <summary>
    /// Creates the solid parts that bound the ball's path: side walls, floor and dividers. The side
    /// walls have no sprite of their own, so a change to WALL_X also needs the frame in Cabinet
    /// adjusted.
    /// </summary>
    private static void Walls(SceneObject board)
    {
        // The collider is 20 thick and centred on its object, so shifting it 10 outwards puts its
        // inner face exactly at WALL_X.
        foreach (var (name, x) in new[] { ("LeftWall", -WALL_X - 10f), ("RightWall", WALL_X + 10f) })
        {
            var wall = new SceneObject(name, board) { LocalPosition = new Vector3(x, 455f, 0f) };
            wall.Add(new BoxCollider2D { Size = new Vector2(20f, 950f), Restitution = 0.4f, Friction = 0.1f });
        }

        // Centred at -10 with a height of 20, so the top face is at y = 0. Its half width of 600
        // reaches past the outer faces of the walls at 568, leaving no gap in the corners.
        var floor = new SceneObject("Floor", board) { LocalPosition = new Vector3(0f, -10f, 0f) };
        floor.Add(new BoxCollider2D { Size = new Vector2(1200f, 20f) });
        SceneArt.Rounded(board, "Sill", new Vector2(1120f, 26f), 8f, SceneArt.Hex("#d8b060"), SceneArt.Hex("#6a4a18"), new Vector3(0f, -4f, 0f), Order + 12);

        // Brass dividers between the chests' places, each capped with a round knob the ball rolls off.
        for (var k = 1; k < ChestValues.Count; k++)
        {
            // Dividers stand on the inner boundaries only, k = 1 to 6; the walls close the two
            // ends. The first is at -548 + 156.57, about -391.4.
            var x = -WALL_X + (k * CHEST_WIDTH);
            var divider = new SceneObject("Divider" + k, board) { LocalPosition = new Vector3(x, 70f, 0f), SortingOrder = Order + 30 };
            divider.Add(new BoxCollider2D { Size = new Vector2(10f, 140f), Restitution = 0.3f, Friction = 0.1f });
            SceneArt.Rounded(divider, "Post", new Vector2(12f, 140f), 5f, SceneArt.Hex("#ffe9a0"), GoldDeep, Vector3.Zero, Order + 30);
            // The round collider covers the post's flat top, where a ball could otherwise come to
            // rest.
            var knob = new SceneObject("Knob", divider) { LocalPosition = new Vector3(0f, 72f, 0f), SortingOrder = Order + 31 };
            knob.Add(new CircleCollider2D { Radius = 9f, Restitution = 0.5f, Friction = 0.05f });
            SceneArt.Ball(knob, "Cap", new Vector2(20f, 20f), Cream, GoldDeep, Vector3.Zero, Order + 31);
        }
    }

    /// <summary>
    /// Builds one chest per entry of ChestValues, with the sign, colour and trigger values all
    /// taken from that entry so that they agree.
    /// </summary>
    private static void Chests(SceneObject board)
    {
        var holder = new SceneObject("Chests", board) { SortingOrder = Order + 25 };
        for (var k = 0; k < ChestValues.Count; k++)
        {
            var (score, rounds) = ChestValues[k];
            // The half step centres the chest between its dividers: k = 0 gives about -469.7 and k
            // = 3 gives 0.
            var x = -WALL_X + ((k + 0.5f) * CHEST_WIDTH);
            var chest = new SceneObject("Chest" + k, holder) { LocalPosition = new Vector3(x, CHEST_Y, 0f), SortingOrder = Order + 25 };
            // The first match wins, so score outranks extra balls: 100 is red, 50 purple, (10, 1)
            // green and (25, 0) brown. A chest worth 50 with an extra ball would still be purple.
            var top = score >= 100 ? SceneArt.Hex("#ff5a5a") : score >= 50 ? SceneArt.Hex("#b05aff") : rounds > 0 ? SceneArt.Hex("#34d08a") : SceneArt.Hex("#c07a30");
            SceneArt.Feathered(chest, "Glow", ShapeKind.Ellipse, new Vector2(150f, 90f), top.WithAlpha(0.45f), new Vector3(0f, 10f, 0f), Order + 24, 25f);
            SceneArt.Rounded(chest, "Body", new Vector2(128f, 74f), 12f, top, SceneArt.Darker(top, 0.55f), new Vector3(0f, -12f, 0f), Order + 25);
            SceneArt.Rounded(chest, "Lid", new Vector2(134f, 30f), 14f, SceneArt.Lighter(top, 0.25f), SceneArt.Darker(top, 0.3f), new Vector3(0f, 36f, 0f), Order + 26);
            SceneArt.Rounded(chest, "BandL", new Vector2(12f, 100f), 4f, Gold, GoldDeep, new Vector3(-44f, 0f, 0f), Order + 27);
            SceneArt.Rounded(chest, "BandR", new Vector2(12f, 100f), 4f, Gold, GoldDeep, new Vector3(44f, 0f, 0f), Order + 27);
            var value = SceneArt.Label(chest, "Value", score.ToString(CultureInfo.InvariantCulture), 40f, Cream, new Vector3(0f, -10f, -0.2f), Order + 28);
            value.OutlineWidth = 4f;
            value.OutlineColor = SceneArt.Hex("#2a1000");
            if (rounds > 0)
            {
                var extra = SceneArt.Label(chest, "Extra", "+" + rounds.ToString(CultureInfo.InvariantCulture) + " BALL", 22f, Gold, new Vector3(0f, 36f, -0.2f), Order + 28);
                extra.OutlineWidth = 3f;
                extra.OutlineColor = SceneArt.Hex("#0a3a20");
            }

            // Built before MegaBallChest is added, because that component looks for a
            // ParticleSystem among its children when created. With no steady emission and no play
            // on start, sparkles appear only when playWin runs, 70 at once and within the limit of
            // 90.
            var burst = new SceneObject("Burst", chest) { LocalPosition = new Vector3(0f, 40f, -0.5f), SortingOrder = Order + 40 };
            burst.Add(new ParticleSystem
            {
                Looping = false,
                PlayOnStart = false,
                Duration = 0.2f,
                EmissionRate = 0f,
                BurstOnPlay = 70,
                MaxParticles = 90,
                Lifetime = new FloatRange(0.6f, 1.2f),
                StartSpeed = new FloatRange(160f, 420f),
                Direction = 90f,
                Spread = 100f,
                StartSize = new FloatRange(14f, 30f),
                StartColor = new ColorRange(Gold, Cream),
                ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
                Force = new Vector2(0f, -500f),
            });
            // A trigger reports the ball without stopping it. It is about 132.6 wide, inside the
            // 146.6 between two posts, and spans y from 22 to 102, so it still overlaps a ball
            // resting on the floor, whose top is at 32.
            chest.Add(new BoxCollider2D { Size = new Vector2(CHEST_WIDTH - 24f, 80f), IsTrigger = true });
            // m_Bonus stays unset here; until it is set, the chest searches its parents for the
            // bonus when something enters.
            chest.Add(new MegaBallChest { m_ScoreValue = score, m_RoundsValue = rounds });
        }
    }

    /// <summary>
    /// The mount, its band and the bolts are children of Board, so they stay still when the Cannon
    /// object turns; the barrel, hub and muzzle turn with it.
    /// </summary>
    private static void Cannon(SceneObject board)
    {
        SceneArt.Rounded(board, "CannonMount", new Vector2(220f, 64f), 18f, SceneArt.Hex("#c8d0e8"), SceneArt.Hex("#3a4058"), new Vector3(0f, CANNON_Y + 44f, 0f), Order + 49);
        SceneArt.Rounded(board, "CannonMountBand", new Vector2(230f, 10f), 4f, Gold, GoldDeep, new Vector3(0f, CANNON_Y + 20f, 0f), Order + 49);
        foreach (var x in new[] { -86f, 86f })
        {
            SceneArt.Ball(board, "Bolt" + (x < 0 ? "L" : "R"), new Vector2(18f, 18f), Cream, GoldDeep, new Vector3(x, CANNON_Y + 48f, 0f), Order + 49);
        }
        // The origin is the pivot, and the hub is centred on it to cover the joint while the
        // barrel hangs below.
        var cannon = new SceneObject("Cannon", board) { LocalPosition = new Vector3(0f, CANNON_Y, 0f), SortingOrder = Order + 50 };
        SceneArt.Rounded(cannon, "Barrel", new Vector2(54f, 110f), 18f, SceneArt.Hex("#9aa4c0"), SceneArt.Hex("#2c3246"), new Vector3(0f, -50f, 0f), Order + 50);
        SceneArt.Rounded(cannon, "Band", new Vector2(62f, 14f), 6f, Gold, GoldDeep, new Vector3(0f, -20f, 0f), Order + 51);
        SceneArt.Rounded(cannon, "Lip", new Vector2(66f, 18f), 8f, Gold, GoldDeep, new Vector3(0f, -98f, 0f), Order + 51);
        SceneArt.Ball(cannon, "Hub", new Vector2(96f, 96f), SceneArt.Hex("#c8d0e8"), SceneArt.Hex("#3a4058"), Vector3.Zero, Order + 52);
        SceneArt.Ball(cannon, "Star", new Vector2(34f, 34f), Neon, SceneArt.Hex("#7a1070"), new Vector3(0f, 0f, -0.1f), Order + 53);
        // An empty marker near the barrel's mouth. As a child of the cannon it swings along, so
        // its position follows the aim.
        new SceneObject("Muzzle", cannon) { LocalPosition = new Vector3(0f, -MUZZLE_LENGTH, 0f) };
    }

    private static void Peg(SceneObject templates)
    {
        var peg = new SceneObject("Peg", templates) { SortingOrder = Order + 20 };
        SceneArt.Feathered(peg, "Glow", ShapeKind.Ellipse, new Vector2(26f, 26f), NeonBlue.WithAlpha(0.55f), new Vector3(0f, 0f, 0.1f), Order + 19, 8f);
        SceneArt.Ball(peg, "Pin", new Vector2(18f, 18f), Color.White, SceneArt.Hex("#3a8aff"), Vector3.Zero, Order + 20);
        peg.Add(new CircleCollider2D { Radius = PEG_RADIUS, Restitution = 0.45f, Friction = 0.05f });
        // Has no bonus yet. A peg copied from this model must be given m_Bonus, or its collision
        // exit reports to nobody.
        peg.Add(new MegaBallPeg());
    }

    /// <summary>
    /// The only object here with a rigid body; the pegs, walls and posts are plain colliders it
    /// bounces off.
    /// </summary>
    private static void Ball(SceneObject templates)
    {
        var ball = new SceneObject("Ball", templates) { SortingOrder = Order + 60 };
        SceneArt.Feathered(ball, "Shadow", ShapeKind.Ellipse, new Vector2(40f, 40f), Neon.WithAlpha(0.45f), new Vector3(0f, 0f, 0.1f), Order + 59, 10f);
        SceneArt.Ball(ball, "Chrome", new Vector2(BALL_RADIUS * 2f, BALL_RADIUS * 2f), Color.White, SceneArt.Hex("#5a6078"), Vector3.Zero, Order + 60);
        SceneArt.Ball(ball, "Shine", new Vector2(10f, 10f), Color.White, Color.White.WithAlpha(0.2f), new Vector3(-5f, 6f, -0.1f), Order + 61);
        // Continuous detection keeps a fast ball from passing through thin colliders, such as a
        // peg of radius 9, between two physics steps.
        ball.Add(new RigidBody2D { Mass = 1f, CollisionDetection = CollisionDetection2D.Continuous });
        ball.Add(new CircleCollider2D { Radius = BALL_RADIUS, Restitution = 0.4f, Friction = 0.1f });
    }

    /// <summary>
    /// Bind reads the paths TopBar/ScorePlate/Value and TopBar/BallsPlate/Value, so the plate names
    /// passed here must match them.
    /// </summary>
    private static void TopBar(SceneObject root)
    {
        var bar = new SceneObject("TopBar", root) { LocalPosition = new Vector3(0f, 500f, -2f), SortingOrder = Order + 70 };
        var title = SceneArt.Glyph(bar, "Title", "MEGA BALL", 74f, Gold, new Vector3(0f, -16f, 0f), Order + 72);
        title.OutlineColor = SceneArt.Hex("#5a0a50");
        Plate(bar, "ScorePlate", "SCORE", new Vector3(-720f, -40f, 0f));
        Plate(bar, "BallsPlate", "BALLS", new Vector3(720f, -40f, 0f));
        // Attached to root rather than the bar, so it doesn't move with TopBar.
        var hint = SceneArt.Label(root, "Hint", "TAP TO FIRE!", 34f, Cream, new Vector3(-720f, 200f, -2f), Order + 72);
        hint.OutlineWidth = 3f;
        hint.OutlineColor = SceneArt.Hex("#5a0a50");
    }

    private static void Plate(SceneObject bar, string name, string caption, Vector3 at)
    {
        var plate = new SceneObject(name, bar) { LocalPosition = at, SortingOrder = Order + 70 };
        SceneArt.Rounded(plate, "Plate", new Vector2(300f, 120f), 30f, SceneArt.Hex("#3a1a7a"), SceneArt.Hex("#140640"), Vector3.Zero, Order + 70);
        SceneArt.Outline(plate, "Rim", ShapeKind.RoundedRectangle, new Vector2(300f, 120f), 5f, Neon, Vector3.Zero, Order + 71, 30f);
        var label = SceneArt.Label(plate, "Caption", caption, 26f, NeonBlue, new Vector3(0f, 32f, 0f), Order + 72);
        label.OutlineWidth = 2f;
        label.OutlineColor = Night;
        // Shows 0 until the bonus writes to it; the name Value is part of the path Bind looks up.
        var value = SceneArt.Label(plate, "Value", "0", 56f, Color.White, new Vector3(0f, -14f, 0f), Order + 72);
        value.OutlineWidth = 4f;
        value.OutlineColor = SceneArt.Hex("#3a0040");
    }
}
