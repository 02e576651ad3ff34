/*
 * Builds the rope game's scene, bakes its sprites and wires its controller. Register hands
 * EnsureArt, BuildScene and Bind to StagedBonusTemplates as the steps for art, scene and wiring.
 * BuildScene gives parts names such as "Hint", "Bush" and "Chest1", and Bind finds them again by
 * those names, so a rename must be made in both places. Each chest is a physics body held by a
 * hinge on a fixed hook, and its CutTheRopeChestItem later releases that hinge. Positions come
 * from the shared constants for beam, chest and ground, so the pictures, colliders and joints stay
 * aligned.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.CutTheRope;

/// <summary>
/// Cut the rope's built-in look under the bundle's tag "fv_bonus_cuttherope": "CutTheRopeScene" (a
/// jungle clearing at dusk: a timber beam across the top with three treasure chests hanging from it
/// on hinged ropes that sway within a bound, a bush that drifts across the foreground, the ground the
/// cut chest lands on, the swipe hint, the pointer's sparkle and the win panel) and "cuttherope" (the
/// scene with its screen and <see cref="CutTheRopeBonusController"/>). The chest opens through the
/// baked frames "ctr_chest0" (shut) to "ctr_chest2" (open, gold showing).
/// </summary>
public static class CutTheRopeTemplates
{
    public const string TAG = "fv_bonus_cuttherope";
    public const string TEMPLATE = "cuttherope";
    public const string SCENE_TEMPLATE = "CutTheRopeScene";
    public const string GROUP = "CutTheRope";
    /// <summary>
    /// A prefix: the frame number 0, 1 or 2 is added both when baking and when the clip and first
    /// picture are set up.
    /// </summary>
    public const string CHEST_SPRITE = "ctr_chest";
    public const string ROPE_SPRITE = "ctr_rope";
    public const string ROPE_GLOW_SPRITE = "ctr_rope_glow";
    public const string HINT_SPRITE = "ctr_hint";
    /// <summary>
    /// Height of the hooks. The distance down to CHEST_Y, 380 - (-10) = 390, is the rope length
    /// from which the rope pictures are sized.
    /// </summary>
    public const float BEAM_Y = 380f;
    public const float CHEST_Y = -10f;
    /// <summary>
    /// Height of the surface the chest lands on, the top edge of the ground's collider.
    /// </summary>
    public const float GROUND_Y = -400f;

    /// <summary>How far a chest may swing either way about its hook, in degrees.</summary>
    public const float SWING_LIMIT = 22f;

    /// <summary>
    /// One entry per chest: BuildScene, Beam and Bind all take their count from this array, so
    /// adding a position adds the chest, its peg and its lookup together.
    /// </summary>
    public static readonly float[] ChestXs = [-560f, 0f, 560f];

    /// <summary>
    /// The chest without headroom. Its pictures are 80 taller, and the collider is a fraction of
    /// this size.
    /// </summary>
    public static readonly Vector2 ChestSize = new(220f, 180f);

    /// <summary>
    /// Base of the drawing order, to which parts add offsets: scenery 0 to 8, ropes 17 and 18,
    /// chests 21 to 23, beam 30, bush 50, hint 70, pointer sparkle 90, win panel from 100.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Wood = SceneArt.Hex("#9a5a2a");
    private static readonly Color WoodDark = SceneArt.Hex("#4a2410");
    private static readonly Color Leaf = SceneArt.Hex("#3f9a3a");
    private static readonly Color LeafDark = SceneArt.Hex("#12401a");
    private static readonly Color Rope = SceneArt.Hex("#d8b070");

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts a <see cref="CutTheRopeBonusController"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static CutTheRopeBonusController Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // The initializer finishes before Add receives the controller, so its OnCreated can
        // already read m_winScreen. Parts that are not found stay null, and missing chests are
        // dropped from the list. The list runs from left to right and the controller takes the
        // first match, so a swipe across the ropes at 0 and -560 cuts the one at -560 whichever
        // way it was drawn.
        return root.Add(new CutTheRopeBonusController
        {
            m_instructions = scene.FindByPath("Hint")?.Get<SpriteView>(),
            m_touchParticle = scene.FindByPath("Touch"),
            m_cutTheRopeParticle = scene.FindByPath("RopeSparkles"),
            m_winScreen = scene.FindByPath("WinScreen"),
            m_bush = scene.FindByPath("Bush"),
            m_chests = [.. Enumerable.Range(1, ChestXs.Length).Select(i => scene.FindByPath("Chest" + i)?.Get<CutTheRopeChestItem>()).OfType<CutTheRopeChestItem>()],
            m_backgroundMusic = "ctr_music",
            m_winSound = "ctr_win",
            m_cutRopeSound = "ctr_cut",
        });
    }

    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The open chest frame answers for the whole set, so a sprite added below is baked only on
        // a pass that finds this frame missing.
        if (engine.Atlas.TryGet(CHEST_SPRITE + "2", out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("CutTheRopeArtBakes");
        for (var frame = 0; frame < 3; frame++)
        {
            // A for loop has one variable for all its turns; the copy gives each callback its own
            // frame number even if it runs after the loop has moved on.
            var open = frame;
            // Bakes at 220 by 260, the same size at which the scene shows the chest.
            PickArt.Bake(engine, holder, GROUP, CHEST_SPRITE + open.ToString(System.Globalization.CultureInfo.InvariantCulture), ChestSize + new Vector2(0f, 80f), r => Chest(r, open));
        }

        // The rope is baked 400 long and shown at 350; the glow is baked at the same length and
        // shown at 360.
        PickArt.Bake(engine, holder, GROUP, ROPE_SPRITE, new Vector2(28f, 400f), r => RopePicture(r, glow: false));
        PickArt.Bake(engine, holder, GROUP, ROPE_GLOW_SPRITE, new Vector2(56f, 400f), r => RopePicture(r, glow: true));
        PickArt.Bake(engine, holder, GROUP, HINT_SPRITE, new Vector2(760f, 120f), Hint);
    }

    // A banded treasure chest: shut, lid ajar with a glow, or thrown open on a heap of gold.
    private static void Chest(SceneObject root, int open)
    {
        var w = ChestSize.X;
        var h = ChestSize.Y;
        // Moves the chest down by half of the 80 units of headroom. The glow's ellipse needs it:
        // its top is at 23 + 70 = 93, above the 90 that ChestSize alone would allow.
        var baseY = -40f;
        if (open > 0)
        {
            // The glow strengthens with the frame: alpha 0.6 when ajar and 0.85 when open.
            SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(w * 1.1f, 140f), Gold.WithAlpha(0.35f + (0.25f * open)), new Vector3(0f, baseY + (h * 0.35f), 0f), 0, 40f);
        }

        SceneArt.Rounded(root, "Body", new Vector2(w, h * 0.62f), 16f, Wood, WoodDark, new Vector3(0f, baseY - (h * 0.12f), 0f), 1);
        foreach (var x in new[] { -w * 0.34f, w * 0.34f })
        {
            SceneArt.Rounded(root, "Band", new Vector2(22f, h * 0.62f), 5f, Gold, GoldDeep, new Vector3(x, baseY - (h * 0.12f), 0f), 2);
        }

        if (open == 2)
        {
            // Gold heaped in the open chest, the lid thrown back behind it.
            SceneArt.Rounded(root, "Lid", new Vector2(w * 0.98f, h * 0.36f), 40f, SceneArt.Lighter(Wood, 0.1f), WoodDark, new Vector3(0f, baseY + (h * 0.42f), 0f), 0);
            // Layer 3 puts the heap in front of the body and bands, while the thrown-back lid on
            // layer 0 stays behind them.
            SceneArt.Ball(root, "Heap", new Vector2(w * 0.86f, 70f), SceneArt.Hex("#fff0a0"), GoldDeep, new Vector3(0f, baseY + (h * 0.2f), 0f), 3);
            foreach (var (x, y) in new[] { (-50f, 34f), (-12f, 46f), (26f, 40f), (58f, 28f), (8f, 24f) })
            {
                // The listed heights count from 20 below the heap's centre: 34 gives -40 + 36 + 34
                // - 20 = 10, against the centre at -4. The coins therefore lie on the upper half
                // of the heap.
                SceneArt.Coin(new SceneObject("Coin", root) { LocalPosition = new Vector3(x, baseY + (h * 0.2f) + y - 20f, 0f) }, 30f, 24f, 10f, Gold, GoldDeep, 4);
            }

            SceneArt.Shine(root, new Vector2(20f, 60f), new Vector3(-60f, baseY + (h * 0.26f), 0f), 5, 0.7f, -20f);
            // The open frame ends here; the front lid, lock and keyhole below belong to the shut
            // and ajar frames.
            return;
        }

        // Raising the lid by 26 is what opens the gap: its lower edge goes from about -18,
        // overlapping the body, to about 8, above the body's top at about -6.
        var lift = open == 1 ? 26f : 0f;
        // Holds the lid's centre, not an angle; the lid bands are placed relative to it, so they
        // rise with the lid.
        var tilt = new Vector3(0f, baseY + (h * 0.3f) + lift, 0f);
        SceneArt.Rounded(root, "Lid", new Vector2(w * 1.04f, h * 0.36f), 40f, SceneArt.Lighter(Wood, 0.15f), WoodDark, tilt, 3);
        foreach (var x in new[] { -w * 0.34f, w * 0.34f })
        {
            SceneArt.Rounded(root, "LidBand", new Vector2(22f, h * 0.36f), 5f, Gold, GoldDeep, tilt + new Vector3(x, 0f, 0f), 4);
        }

        if (open == 1)
        {
            // Light between body and lid: layer 2 lies over the body on layer 1 and under the lid
            // on layer 3, so just the open slit shows it fully.
            SceneArt.Feathered(root, "Gap", ShapeKind.Rectangle, new Vector2(w * 0.9f, 24f), SceneArt.Hex("#fff3a0"), new Vector3(0f, baseY + (h * 0.2f), 0f), 2, 10f);
        }

        // Placed from baseY and not from the lid, so the lock stays on the body when the lid
        // lifts.
        SceneArt.Rounded(root, "Lock", new Vector2(40f, 46f), 8f, Gold, GoldDeep, new Vector3(0f, baseY + (h * 0.16f), 0f), 5);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(10f, 14f), WoodDark, new Vector3(0f, baseY + (h * 0.17f), 0f), 6);
        SceneArt.Shine(root, new Vector2(16f, 70f), new Vector3(-w * 0.4f, baseY, 0f), 6, 0.35f, -10f);
    }

    // A twisted hemp rope hanging from its top; the glow is a soft golden halo of the same length.
    private static void RopePicture(SceneObject root, bool glow)
    {
        // The halo is a separate sprite because the chest item fades it in and out over the plain
        // rope by its alpha.
        if (glow)
        {
            SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(50f, 396f), SceneArt.Hex("#fff27a").WithAlpha(0.55f), Vector3.Zero, 0, 20f);
            SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(24f, 380f), SceneArt.Hex("#fffbd0").WithAlpha(0.7f), Vector3.Zero, 1, 8f);
            return;
        }

        SceneArt.Rounded(root, "Strand", new Vector2(18f, 400f), 9f, Rope, SceneArt.Darker(Rope, 0.35f), Vector3.Zero, 0);
        for (var i = 0; i < 20; i++)
        {
            // Twenty strokes, 20 apart, run from -190 to 190. Each rises 12 across the rope, so
            // the outermost ends reach 196 and stay within the half length of 200.
            var y = -190f + (i * 20f);
            SceneArt.Line(root, "Twist", new Vector2(-8f, y - 6f), new Vector2(8f, y + 6f), 3f, SceneArt.Darker(Rope, 0.45f).WithAlpha(0.8f), 1);
        }
    }

    private static void Hint(SceneObject root)
    {
        // The plate is 12 smaller both ways, leaving a gold rim 6 wide; each radius is half its
        // shape's height, which makes the ends round.
        SceneArt.Rounded(root, "Rim", new Vector2(748f, 112f), 56f, Gold, GoldDeep, Vector3.Zero, 0);
        SceneArt.Rounded(root, "Plate", new Vector2(736f, 100f), 50f, SceneArt.Hex("#3a1e08"), SceneArt.Hex("#160a02"), Vector3.Zero, 1);
        var text = SceneArt.Glyph(root, "Text", "SWIPE TO CUT A ROPE!", 52f, Cream, new Vector3(0f, -4f, 0f), 2);
        text.OutlineColor = SceneArt.Hex("#3a1a00");
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#ff9a5a"), SceneArt.Hex("#4a2a6a"), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Sun", ShapeKind.Ellipse, new Vector2(520f, 520f), SceneArt.Hex("#fff0a0").WithAlpha(0.55f), new Vector3(0f, -120f, 0f), Order + 1, 160f);
        Hills(root);
        Jungle(root);
        Ground(root);
        Beam(root);

        var title = SceneArt.Glyph(root, "Title", "CUT THE ROPE", 78f, Gold, new Vector3(0f, 490f, -1f), Order + 40);
        title.OutlineColor = SceneArt.Hex("#3a1a00");

        // Covers heights 90 to 410, the stretch where the ropes hang. The controller finds it by
        // name and switches it off when a rope is cut.
        var sparkles = SceneArt.Sparkles(root, "RopeSparkles", new Vector2(1400f, 320f), Gold, Order + 22);
        sparkles.Object.LocalPosition = new Vector3(0f, 250f, -1f);
        for (var i = 0; i < ChestXs.Length; i++)
        {
            // Names count from 1, so index 0 becomes "Chest1"; Bind looks them up with the same
            // numbering.
            Chest(root, i + 1, ChestXs[i]);
        }

        Bush(root);
        var hint = new SceneObject("Hint", root) { LocalPosition = new Vector3(0f, -300f, -3f), SortingOrder = Order + 70 };
        // The view must sit on the "Hint" object itself, because Bind reads it from there and the
        // controller fades it after the cut.
        hint.Add(new SpriteView { Sprite = HINT_SPRITE, Size = new Vector2(760f, 120f) });

        var touch = SceneArt.Sparkles(root, "Touch", new Vector2(30f, 30f), Cream, Order + 90);
        touch.EmissionRate = 60f;
        touch.Object.LocalPosition = new Vector3(0f, 0f, -6f);
        // Stays off until the controller sees a press; the controller then moves it with the
        // pointer and hides it on release or after a cut.
        touch.Object.SetActive(false);
        WinScreen(root);
        return root;
    }

    private static void Hills(SceneObject root)
    {
        SceneArt.Ball(root, "HillBack", new Vector2(1500f, 520f), SceneArt.Hex("#7a4a8a"), SceneArt.Hex("#3a2050"), new Vector3(-600f, -380f, 0f), Order + 2);
        SceneArt.Ball(root, "HillBack", new Vector2(1600f, 560f), SceneArt.Hex("#6a4a8a"), SceneArt.Hex("#302048"), new Vector3(700f, -400f, 0f), Order + 2);
    }

    // Palm trunks and fronds framing both sides.
    private static void Jungle(SceneObject root)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            for (var t = 0; t < 2; t++)
            {
                // The outer palm stands at 860 and the inner at 740; the inner one has the higher
                // order and the lighter leaves, so it appears nearer.
                var x = side * (860f - (t * 120f));
                var trunk = new SceneObject("Palm", root) { LocalPosition = new Vector3(x, -120f, 0f), SortingOrder = Order + 4 + t };
                SceneArt.Rounded(trunk, "Trunk", new Vector2(46f, 640f), 20f, SceneArt.Hex("#8a5a3a"), SceneArt.Hex("#3a2010"), Vector3.Zero, Order + 4 + t);
                for (var f = 0; f < 5; f++)
                {
                    // Five fronds fan out from -70 to 70 degrees. Each turns about the trunk's top
                    // at 320, half the trunk's 640.
                    var angle = -70f + (f * 35f);
                    var frond = new SceneObject("Frond", trunk) { LocalPosition = new Vector3(0f, 320f, 0f), LocalEulerAngles = new Vector3(0f, 0f, angle) };
                    // The leaf is shifted 140 along its frond to the palm's own side, so the
                    // crowns spread away from the middle of the scene.
                    SceneArt.Ball(frond, "Leaf", new Vector2(300f, 70f), SceneArt.Lighter(Leaf, 0.1f * t), LeafDark, new Vector3(140f * side, 0f, 0f), Order + 5 + t);
                }
            }
        }
    }

    private static void Ground(SceneObject root)
    {
        // The 120 high collider is centred 60 below GROUND_Y, which puts its top exactly at
        // GROUND_Y. The turf picture is 140 high and rises 10 above that, so a landed chest sits
        // slightly into the grass.
        var ground = new SceneObject("Ground", root) { LocalPosition = new Vector3(0f, GROUND_Y - 60f, 0f) };
        SceneArt.Rounded(ground, "Turf", new Vector2(2400f, 140f), 0f, SceneArt.Hex("#5aa040"), SceneArt.Hex("#1e4a18"), Vector3.Zero, Order + 8);
        SceneArt.Rounded(ground, "Soil", new Vector2(2400f, 60f), 0f, SceneArt.Hex("#6a4020"), SceneArt.Hex("#2a1808"), new Vector3(0f, -90f, 0f), Order + 8);
        ground.Add(new BoxCollider2D { Size = new Vector2(2400f, 120f), Friction = 0.8f });
    }

    // The beam the ropes hang from, pegged at each hook.
    private static void Beam(SceneObject root)
    {
        // Spans heights 372 to 428, so the hooks at 380 lie within it and its higher order covers
        // the rope ends.
        SceneArt.Rounded(root, "Beam", new Vector2(1600f, 56f), 14f, Wood, WoodDark, new Vector3(0f, BEAM_Y + 20f, -0.5f), Order + 30);
        SceneArt.Shine(root, new Vector2(1500f, 8f), new Vector3(0f, BEAM_Y + 38f, -0.6f), Order + 31, 0.25f, 0f);
        foreach (var x in ChestXs)
        {
            SceneArt.Ball(root, "Peg", new Vector2(36f, 36f), Gold, GoldDeep, new Vector3(x, BEAM_Y, -0.7f), Order + 32);
        }
    }

    // A chest on its rope: the hook's still body holds the chest with a bounded hinge; the rope's
    // pictures sit on the chest so that they swing with it.
    private static void Chest(SceneObject root, int index, float x)
    {
        // The holder stays at the origin, so its children use scene positions. Hook and chest are
        // siblings joined only by the hinge, which lets the chest fall freely once the hinge is
        // disabled.
        var holder = new SceneObject("Chest" + index, root);
        // Called "Rope" but it carries no picture. A swipe is tested against this object's x, so
        // the place to cut stays at the hook however far the chest has swung.
        var hook = new SceneObject("Rope", holder) { LocalPosition = new Vector3(x, BEAM_Y, 0f) };
        // A kinematic body is not moved by forces, so the chest's weight cannot pull the hook
        // down.
        hook.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });

        var chest = new SceneObject("Box", holder) { LocalPosition = new Vector3(x, CHEST_Y, -1f), SortingOrder = Order + 20 + index };
        var view = chest.Add(new SpriteView { Sprite = CHEST_SPRITE + "0", Size = ChestSize + new Vector2(0f, 80f) });
        var animation = chest.Add(new SpriteAnimation { Target = view, DefaultClip = "open" });
        // Runs once from shut to open without looping. The chest item plays it after the fall;
        // with no clip it would log an error and still finish the game.
        animation.Clips.Add(new SpriteClip("open", [CHEST_SPRITE + "0", CHEST_SPRITE + "1", CHEST_SPRITE + "2"], 6f, loop: false));
        var body = chest.Add(new RigidBody2D { Mass = 2f, AngularDrag = 0.6f, LinearDrag = 0.15f });
        // Gives a 209 by 153 box, lowered by 30 because the chest is drawn low in its picture. Its
        // bottom is 106.5 under the object's centre, which decides how high the chest rests on the
        // ground.
        chest.Add(new BoxCollider2D { Size = new Vector2(ChestSize.X * 0.95f, ChestSize.Y * 0.85f), Offset = new Vector2(0f, -30f), Friction = 0.8f });

        var length = BEAM_Y - CHEST_Y;
        // The rope picture reaches from 50 to 400 above the chest's centre: it starts just over
        // the lid and ends 10 past the hook, hidden by the beam. As it belongs to the chest,
        // switching off the hook does not hide it; the chest item fades it out.
        var plain = new SceneObject("Plain", chest) { LocalPosition = new Vector3(0f, length / 2f + 30f, 0.2f), SortingOrder = Order + 18 };
        var ropeView = plain.Add(new SpriteView { Sprite = ROPE_SPRITE, Size = new Vector2(26f, length - 40f) });
        var glowObject = new SceneObject("Glow", chest) { LocalPosition = new Vector3(0f, length / 2f + 30f, 0.3f), SortingOrder = Order + 17 };
        var glow = glowObject.Add(new SpriteView { Sprite = ROPE_GLOW_SPRITE, Size = new Vector2(60f, length - 30f) });

        // With 390 of rope, 22 degrees lets the chest's centre move about 146 to either side.
        // Disabling this joint is how the chest item cuts the rope.
        hook.Add(new HingeJoint2D
        {
            ConnectedBody = body,
            Anchor = Vector2.Zero,
            UseLimits = true,
            Limits = new JointAngleLimits2D(-SWING_LIMIT, SWING_LIMIT),
        });

        // Inactive from the start, so the burst of 50 waits until the chest item switches the
        // object on after the lid has opened.
        var coins = PickArt.Burst(chest, "Coins", Gold, Order + 60);
        coins.PlayOnStart = true;
        coins.BurstOnPlay = 50;
        coins.Object.LocalPosition = new Vector3(0f, 30f, -2f);
        coins.Object.SetActive(false);

        // These values replace the item's defaults of 50. The starting speed lies between -80 and
        // 80, and a push of at most 60 on a mass of 2 changes the speed by at most 30.
        holder.Add(new CutTheRopeChestItem
        {
            m_Chest = animation,
            m_Rope = hook,
            m_coinsParticle = coins.Object,
            m_ChestFallSound = "ctr_fall",
            m_ropeNormalStateSpriteRenderer = ropeView,
            m_ropeGlowSpriteRenderer = glow,
            m_addForceRange = 60f,
            m_startVelocity = 80f,
        });
    }

    // The bush in the foreground, starting off the left edge; it drifts across now and then.
    private static void Bush(SceneObject root)
    {
        // The controller takes this place as the start of the drift and adds 2000, so the bush
        // travels from x -1180 to 820 and is then put back here.
        var bush = new SceneObject("Bush", root) { LocalPosition = new Vector3(-1180f, GROUND_Y + 40f, -4f), SortingOrder = Order + 50 };
        // Each entry holds a clump's offset and its width; the height is 0.8 of the width, so 210
        // gives 168.
        foreach (var (bx, by, s) in new[] { (-90f, -10f, 170f), (0f, 30f, 210f), (95f, -5f, 180f), (40f, -40f, 160f), (-40f, -45f, 150f) })
        {
            SceneArt.Ball(bush, "Clump", new Vector2(s, s * 0.8f), SceneArt.Lighter(Leaf, 0.15f), LeafDark, new Vector3(bx, by, 0f), Order + 50);
        }

        foreach (var (bx, by) in new[] { (-60f, 20f), (30f, 60f), (80f, 10f) })
        {
            SceneArt.Ball(bush, "Berry", new Vector2(22f, 22f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#8a1020"), new Vector3(bx, by, 0f), Order + 51);
        }
    }

    // The win panel: the prize first (the controller shows it in the first text under the panel), then the caption.
    private static void WinScreen(SceneObject root)
    {
        // Its offsets, 100 to 106, lie above the rest of the scene. The controller moves this
        // object to the cut chest, then grows it from nothing while it flies to the middle.
        var win = new SceneObject("WinScreen", root) { LocalPosition = new Vector3(0f, 0f, -8f), SortingOrder = Order + 100 };
        var amount = PickArt.Text(win, "Amount", "0", 120f, Gold, SceneArt.Hex("#3a1a00"), new Vector3(0f, -30f, -0.5f), Order + 106);
        // The controller writes the prize into the first text it finds under the panel; if another
        // label came first, the prize would replace that label's words.
        amount.Object.SetSiblingIndex(0);
        SceneArt.Feathered(win, "Halo", ShapeKind.Ellipse, new Vector2(1200f, 820f), Gold.WithAlpha(0.45f), new Vector3(0f, 0f, 0.5f), Order + 100, 300f);
        SceneArt.Rays(win, 28, 600f, 34f, 4f, SceneArt.Hex("#fff6c0"), 0.16f, 0f, Order + 101);
        SceneArt.GoldPanel(win, new Vector2(780f, 420f), SceneArt.Hex("#6a2a0a"), Vector3.Zero, Cream, GoldDeep, Order + 102);
        var caption = SceneArt.Glyph(win, "Caption", "YOU WON", 76f, Cream, new Vector3(0f, 110f, -0.5f), Order + 106);
        caption.OutlineColor = SceneArt.Hex("#3a1a00");
        SceneArt.Glyph(win, "Coins", "COINS", 50f, Cream, new Vector3(0f, -130f, -0.5f), Order + 106).OutlineColor = SceneArt.Hex("#3a1a00");
        // Hidden until the win. The controller still finds the amount because its search includes
        // inactive objects.
        win.SetActive(false);
    }
}
