/*
 * Builds the archery game's scene from coded shapes and wires it to the component that plays it.
 * Register hands over two callbacks: BuildScene fills a root with the target, bow, power bar,
 * tries, button and score plate, and Bind then looks these up by path and passes their components
 * to a new BowAndArrowBonus. Object names are the link between the two steps, so a rename must be
 * made on both sides. Much of the geometry is also game data: the bar's zone colliders and the
 * needle's swing set the odds of a press, and the bow clip's events time the shot.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Bonuses.BowAndArrow.BowAndArrowBonus;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.BowAndArrow;

/// <summary>
/// The archery game's built-in look under the bundle's tag "fv_bonus_bowandarrow":
/// "BowAndArrowScene" (a forest glade, the target on its stand, the bow, the upright power bar with
/// its swinging needle, the raccoon in the bushes, the tries, the shoot button and the score plate)
/// and "bowandarrow" (the scene with its screen and <see cref="BowAndArrowBonus"/>).
/// </summary>
public static partial class BowAndArrowTemplates
{
    public const string TAG = "fv_bonus_bowandarrow";
    public const string TEMPLATE = "bowandarrow";
    public const string SCENE_TEMPLATE = "BowAndArrowScene";
    public const float BAR_X = -760f;
    /// <summary>
    /// Half the needle's travel, in bar units. The outermost zones end 270 from the middle, so the
    /// last 30 at each end lie in no zone; a swing of 270 or less would leave black out of the
    /// needle's reach.
    /// </summary>
    public const float NEEDLE_SWING = 300f;
    /// <summary>
    /// Seconds for one full swing: up, down and back to the middle. A shorter time makes each zone
    /// harder to stop in without changing the share of time the needle spends there.
    /// </summary>
    public const float NEEDLE_SECONDS = 1.6f;

    /// <summary>
    /// Base sorting order of the scene. Pieces add a small offset to it, from the sky at 0 to the
    /// shoot button at 70, so the whole scene can be moved in front of or behind other content by
    /// changing this one number.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    /// <summary>The points per ring of the built-in target.</summary>
    public static readonly IReadOnlyList<(HitArea Ring, int Points)> RingPoints =
    [
        (HitArea.RED, 100), (HitArea.YELLOW, 60), (HitArea.GREEN, 40), (HitArea.DARK_GREEN, 20), (HitArea.BLACK, 10),
    ];

    /// <summary>
    /// The scene has to be built before it is bound, because Bind reads the objects, colliders and
    /// components that BuildScene creates.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, static _ => { }, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>
    /// Adds a new BowAndArrowBonus to the root on each call, whereas the power bar and tries
    /// components are reused when the scene already has them. PowerBar and Tries must exist in the
    /// scene, since their components are read without a null check; the bow, raccoon, leaves,
    /// button and score plate may be absent and then stay null in the game.
    /// </summary>
    public static BowAndArrowBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        var bar = scene.FindByPath("PowerBar")!;
        var zones = bar.GetAllInChildren<BoxCollider2D>(includeInactive: true).ToList();
        // Matches the start of the zone's name, case-sensitively, so "Green" finds GreenTop and
        // GreenBottom but not DarkGreenTop. A new zone whose name begins with another zone's word
        // would be counted in both lists.
        List<BoxCollider2D> Named(string name) => [.. zones.Where(z => z.Object.Name.StartsWith(name, StringComparison.Ordinal))];
        var power = bar.Get<BowPowerBar>() ?? bar.Add(new BowPowerBar());
        power.powerBarNiddle = scene.FindByPath("PowerBar/Needle");
        power.redArea = Named("Red").FirstOrDefault();
        power.yellowArea = Named("Yellow");
        power.greenArea = Named("Green");
        power.darkGreenArea = Named("DarkGreen");
        var tries = scene.FindByPath("Tries")!;
        var triesBar = tries.Get<BowTriesBar>() ?? tries.Add(new BowTriesBar());
        // Looks up Try0 to Try2, the same count and numbering that Tries creates from TRIES.
        triesBar.triesObjects = [.. Enumerable.Range(0, TRIES).Select(i => scene.FindByPath("Tries/Try" + i)!)];
        var raccoon = scene.FindByPath("Raccoon");
        // The initializer fills the properties before the component is added, so OnCreated finds
        // the button and scripts it subscribes to. The scores are fresh copies of RingPoints, so
        // changing them on one game leaves the table as it was.
        return root.Add(new BowAndArrowBonus
        {
            hitAreaScores = [.. RingPoints.Select(p => new HitAreaScore { hitArea = p.Ring, Score = p.Points })],
            shootButton = scene.FindByPath("ShootButton")?.Get<UiButton>(),
            powerBarAnimation = power.powerBarNiddle?.Get<Animator>(),
            bowAnimation = scene.FindByPath("Bow")?.Get<Animator>(),
            raccoonAnimation = raccoon?.Get<Animator>(),
            bowScript = scene.FindByPath("Bow")?.Get<BowScript>(),
            raccoonScript = raccoon?.Get<RaccoonScript>(),
            bowPowerBar = power,
            bowTriesBar = triesBar,
            scoreObject = scene.FindByPath("ScorePlate"),
            scoreText = scene.FindByPath("ScorePlate/Score")?.Get<TextLabel>(),
            raccoonObject = raccoon,
            raccoonLeaves = scene.FindByPath("RaccoonLeaves"),
            m_ArrowSoundEffect = "bow_arrow",
            m_RaccoonEnteranceSoundEffect = "bow_raccoon",
            m_BonusEndoundEffect = "bow_end",
            m_BackgroundMusic = "bow_music",
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#8fd3ff"), SceneArt.Hex("#e8f7ff"), Vector3.Zero, Order);
        for (var i = 0; i < 7; i++)
        {
            // Seven trees 350 apart run from x -1050 to 1050, with every second one raised by 60
            // so that the tops do not form a straight line.
            SceneArt.Ball(root, "Tree" + i, new Vector2(360f, 420f), SceneArt.Hex("#3f9a4a"), SceneArt.Hex("#1c4a24"), new Vector3(-1050f + (i * 350f), 140f + ((i % 2) * 60f), 0f), Order + 1);
        }

        SceneArt.Rounded(root, "Meadow", new Vector2(2400f, 520f), 0f, SceneArt.Hex("#7ccf5a"), SceneArt.Hex("#3a7a2a"), new Vector3(0f, -440f, 0f), Order + 2);
        var title = SceneArt.Glyph(root, "Title", "BULLSEYE!", 80f, Gold, new Vector3(0f, 470f, -1f), Order + 40);
        title.OutlineColor = SceneArt.Hex("#2a1400");

        Target(root);
        Bow(root);
        PowerBar(root);
        Raccoon(root);
        Tries(root);
        SceneArt.PillButton(root, "ShootButton", "SHOOT!", new Vector2(320f, 120f), new Vector3(0f, -430f, -2f), SceneArt.Hex("#ff8a3a"), SceneArt.Hex("#a83a00"), Cream, GoldDeep, Order + 70);
        // The plate's shapes and the "Score" label are children of this object, so the closing
        // tween that doubles its scale and slides it down carries them all along.
        var plate = new SceneObject("ScorePlate", root) { LocalPosition = new Vector3(600f, 410f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(plate, "Plate", new Vector2(320f, 96f), 40f, SceneArt.Hex("#5a3a1a"), SceneArt.Hex("#2a1808"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plate, "Rim", ShapeKind.RoundedRectangle, new Vector2(320f, 96f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        SceneArt.Label(plate, "Score", "0", 56f, Color.White, Vector3.Zero, Order + 62).OutlineWidth = 4f;
        return root;
    }

    private static void Target(SceneObject root)
    {
        var target = new SceneObject("Target", root) { LocalPosition = new Vector3(420f, 20f, -1f), SortingOrder = Order + 10 };
        SceneArt.Rounded(target, "Stand", new Vector2(40f, 420f), 10f, SceneArt.Hex("#a0612b"), SceneArt.Hex("#4a2a10"), new Vector3(0f, -260f, 0f), Order + 9);
        (string Name, float Radius, Color Light, Color Dark)[] rings =
        [
            ("Black", 250f, SceneArt.Hex("#444444"), SceneArt.Hex("#111111")),
            ("DarkGreen", 200f, SceneArt.Hex("#2f8a3a"), SceneArt.Hex("#175020")),
            ("Green", 150f, SceneArt.Hex("#6ad86a"), SceneArt.Hex("#2f9a3a")),
            ("Yellow", 100f, SceneArt.Hex("#ffe45a"), SceneArt.Hex("#d0a010")),
            ("Red", 50f, SceneArt.Hex("#ff5a4a"), SceneArt.Hex("#b01a10")),
        ];
        // The rings run from largest to smallest and each sorts one above the last, so a smaller
        // disc covers the middle of the one before and leaves a band 50 wide. In another order the
        // large discs would hide the small ones.
        for (var i = 0; i < rings.Length; i++)
        {
            SceneArt.Ball(target, "Ring" + rings[i].Name, new Vector2(rings[i].Radius * 2f, rings[i].Radius * 2f), rings[i].Light, rings[i].Dark, Vector3.Zero, Order + 10 + i);
        }
    }

    private static void Bow(SceneObject root)
    {
        var bow = new SceneObject("Bow", root) { LocalPosition = new Vector3(-380f, -40f, -2f), SortingOrder = Order + 30 };
        // The bow faces the target: its limbs curve towards it, the string and the nocked arrow behind.
        var limbs = new SceneObject("Limbs", bow);
        var wood = SceneArt.Hex("#8a4a1a");
        SceneArt.Stroke(limbs, "LimbShadow", SceneArt.Arc(new Vector2(-64f, -4f), new Vector2(96f, 190f), -72f, 72f, 28), 22f, SceneArt.Hex("#3a1a06").WithAlpha(0.55f), Order + 29);
        SceneArt.Stroke(limbs, "Limb", SceneArt.Arc(new Vector2(-60f, 0f), new Vector2(96f, 190f), -72f, 72f, 28), 18f, wood, Order + 30);
        SceneArt.Stroke(limbs, "LimbShine", SceneArt.Arc(new Vector2(-62f, 0f), new Vector2(90f, 184f), -60f, 60f, 24), 5f, SceneArt.Hex("#d08a4a"), Order + 31);
        SceneArt.Line(limbs, "String", new Vector2(-30f, 181f), new Vector2(-30f, -181f), 3f, SceneArt.Hex("#fff6d0"), Order + 31);
        SceneArt.Rounded(limbs, "Grip", new Vector2(34f, 80f), 10f, SceneArt.Hex("#3a2010"), SceneArt.Hex("#1a0a00"), new Vector3(34f, 0f, 0f), Order + 32);
        // Kept apart from the other limb parts so that PoseBow can slide and hide the arrow by
        // itself, under the path "Limbs/Nocked".
        var nocked = new SceneObject("Nocked", limbs);
        SceneArt.Rounded(nocked, "Shaft", new Vector2(200f, 8f), 4f, SceneArt.Hex("#e0b070"), SceneArt.Hex("#8a5a20"), new Vector3(70f, 0f, 0f), Order + 33);
        SceneArt.Shape(nocked, "Tip", ShapeKind.Ellipse, new Vector2(34f, 16f), SceneArt.Hex("#d0d8e0"), new Vector3(176f, 0f, 0f), Order + 34);
        SceneArt.Rounded(nocked, "Fletch", new Vector2(36f, 26f), 6f, SceneArt.Hex("#ff4a6a"), SceneArt.Hex("#a0102a"), new Vector3(-16f, 0f, 0f), Order + 34);
        // The landed arrows stand just in front of the target's face.
        var centre = new SceneObject("TargetCentre", bow) { LocalPosition = new Vector3(800f, 60f, -2f) };
        // Sits at the bow's own origin and, like TargetCentre, hangs from the bow and not from
        // Limbs, so the flex of the limbs does not shift it. TargetCentre depends on both
        // positions: the bow at (-380, -40) plus (800, 60) gives (420, 20), where Target stands,
        // so moving either object means changing that offset.
        var from = new SceneObject("FiringLocation", bow) { LocalPosition = Vector3.Zero };
        // The arrow's origin is its point of impact: the hole is at zero and the 120-long shaft
        // hangs from there down to -120. Placing the object at a spot therefore puts the hole
        // exactly on it.
        var arrow = new SceneObject("Arrow", bow) { SortingOrder = Order + 35 };
        SceneArt.Shape(arrow, "Hole", ShapeKind.Ellipse, new Vector2(18f, 18f), SceneArt.Hex("#1a0a00").WithAlpha(0.7f), Vector3.Zero, Order + 35);
        SceneArt.Rounded(arrow, "Shaft", new Vector2(9f, 120f), 4f, SceneArt.Hex("#e0b070"), SceneArt.Hex("#8a5a20"), new Vector3(0f, -60f, 0f), Order + 36);
        SceneArt.Rounded(arrow, "Fletch", new Vector2(26f, 34f), 6f, SceneArt.Hex("#ff4a6a"), SceneArt.Hex("#a0102a"), new Vector3(0f, -112f, 0f), Order + 37);
        // Hidden from the start, as this is the model given to BowScript as its hitObject and not
        // an arrow that has landed.
        arrow.SetActive(false);
        var animator = bow.Add(new Animator());
        // The shot-fired event at 0.3 s falls on the moment PoseBow looses the arrow, so the two
        // times must change together. The completion event at 0.7 s is what lets the game resume
        // or end; the game checks for it before it sets the trigger, and without it finishes the
        // shot at once with no animation.
        var pull = new AnimatorClip("Shoot", 0.7f)
        {
            Sample = static (o, t) => PoseBow(o, t),
        }.AddEvent(0.3f, BowScript.SHOT_FIRED_EVENT).AddEvent(0.7f, BowScript.SHOOT_COMPLETE_EVENT);
        var layer = animator.AddLayer("Base");
        layer.AddState("Idle").To("Shoot").When(AnimatorCondition.Trigger(SHOOTING_ANIMATION_TRIGGER));
        layer.AddState("Shoot", pull).To("Idle").AfterExitTime(1f);
        (HitArea Ring, float From, float To)[] rings =
        [
            (HitArea.RED, 0f, 45f), (HitArea.YELLOW, 55f, 95f), (HitArea.GREEN, 105f, 145f), (HitArea.DARK_GREEN, 155f, 195f), (HitArea.BLACK, 205f, 245f),
        ];
        // Each landing band stays 5 inside the edges of its drawn ring: yellow is drawn from 50 to
        // 100 and takes 55 to 95. This keeps hits off the border between two colours, so the ring
        // shown agrees with the points paid. New radii in Target need new bands here.
        bow.Add(new BowScript
        {
            targetCenter = centre,
            fireingLocation = from,
            hitObject = arrow,
            hitAreas = [.. rings.Select(r => new BowScript.TargetHitArea { hitArea = r.Ring, radiousStart = r.From, radiousEnd = r.To })],
        });
    }

    // The limbs flex as the string is drawn and loosed; the nocked arrow is pulled back, leaves at
    // the loose and a fresh one is nocked near the end. The landed arrows beside them keep still.
    private static void PoseBow(SceneObject bow, float t)
    {
        // Rises from 0 to 1 at 0.15 s, falls back to 0 at 0.3 s and stays there because the ratio
        // is capped at 1. At the peak the limbs are narrowed to 0.85 of their width.
        var pull = MathF.Sin(MathF.Min(t / 0.3f, 1f) * MathF.PI);
        bow.FindChild("Limbs")?.LocalScale = new Vector3(1f - (0.15f * pull), 1f, 1f);
        if (bow.FindByPath("Limbs/Nocked") is { } nocked)
        {
            // The quarter sine draws the arrow back quickly and then slows: about -28 at 0.15 s
            // and nearly -40 just before 0.3 s. From then on it is 0, so the arrow that reappears
            // after 0.55 s is already in its rest place and the clip ends in the pose it began
            // with.
            nocked.LocalPosition = nocked.LocalPosition with { X = t < 0.3f ? -40f * MathF.Sin(t / 0.3f * MathF.PI / 2f) : 0f };
            nocked.SetActive(t < 0.3f || t > 0.55f);
        }
    }

    // The upright bar: red in the middle, then yellow, green and dark green outwards; beyond is black.
    private static void PowerBar(SceneObject root)
    {
        var bar = new SceneObject("PowerBar", root) { LocalPosition = new Vector3(BAR_X, 0f, -2f), SortingOrder = Order + 50 };
        SceneArt.Rounded(bar, "Frame", new Vector2(90f, 700f), 30f, SceneArt.Hex("#3a2a1a"), SceneArt.Hex("#1a0a00"), Vector3.Zero, Order + 50);
        SceneArt.Outline(bar, "Rim", ShapeKind.RoundedRectangle, new Vector2(90f, 700f), 5f, Gold, Vector3.Zero, Order + 52, 30f);

        // The points each zone's ring pays, beside the bar.
        (float Y, HitArea Ring)[] marks = [(230f, HitArea.DARK_GREEN), (150f, HitArea.GREEN), (75f, HitArea.YELLOW), (0f, HitArea.RED), (-75f, HitArea.YELLOW), (-150f, HitArea.GREEN), (-230f, HitArea.DARK_GREEN)];
        // The mark heights repeat the centres of the zones below and must move with them. The
        // numbers come from RingPoints, which also fills the game's scores, so the label and the
        // payout agree; a ring missing from that table makes First throw.
        for (var i = 0; i < marks.Length; i++)
        {
            var points = RingPoints.First(p => p.Ring == marks[i].Ring).Points;
            SceneArt.Label(bar, "Points" + i, points.ToString(System.Globalization.CultureInfo.InvariantCulture), 30f, Cream, new Vector3(95f, marks[i].Y, 0f), Order + 52).OutlineWidth = 3f;
        }
        (string Name, float Y, float Height, Color Color)[] zones =
        [
            ("DarkGreenTop", 230f, 80f, SceneArt.Hex("#1f7a2a")), ("GreenTop", 150f, 80f, SceneArt.Hex("#5ad25a")), ("YellowTop", 75f, 70f, SceneArt.Hex("#ffe14a")),
            ("Red", 0f, 80f, SceneArt.Hex("#ff4a3a")),
            ("YellowBottom", -75f, 70f, SceneArt.Hex("#ffe14a")), ("GreenBottom", -150f, 80f, SceneArt.Hex("#5ad25a")), ("DarkGreenBottom", -230f, 80f, SceneArt.Hex("#1f7a2a")),
        ];
        // The zones meet without gap or overlap: red covers -40 to 40, yellow reaches 110, green
        // 190 and dark green 270, mirrored below. A gap would count as black.
        foreach (var (name, y, height, color) in zones)
        {
            var zone = new SceneObject(name, bar) { LocalPosition = new Vector3(0f, y, 0f) };
            SceneArt.Shape(zone, "Fill", ShapeKind.Rectangle, new Vector2(60f, height), color, Vector3.Zero, Order + 51);
            // The collider belongs on the named zone object itself, because Bind sorts colliders
            // by their own object's name. It has the same size as the fill, so what the player
            // sees is what is tested.
            zone.Add(new BoxCollider2D { Size = new Vector2(60f, height), IsTrigger = true });
        }

        var needle = new SceneObject("Needle", bar) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = Order + 55 };
        SceneArt.Rounded(needle, "Pointer", new Vector2(120f, 12f), 6f, Color.White, SceneArt.Hex("#b0b0b0"), Vector3.Zero, Order + 55);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(needle, side < 0f ? "ChevronL" : "ChevronR", [new Vector2(side * 76f, 14f), new Vector2(side * 62f, 0f), new Vector2(side * 76f, -14f)], 6f, Color.White, Order + 56);
        }
        var animator = needle.Add(new Animator());
        // The sine starts and ends the clip at 0, so the loop has no jump; it peaks at 300 after
        // 0.4 s and at -300 after 1.2 s. The needle is fastest in the middle and slowest at the
        // ends: its centre spends about 8.5% of a cycle in red and nearly 29% beyond the zones.
        // The game stops it by setting this animator's speed to 0.
        var swing = new AnimatorClip("Swing", NEEDLE_SECONDS, loop: true)
        {
            Sample = static (o, t) => o.LocalPosition = o.LocalPosition with { Y = NEEDLE_SWING * MathF.Sin(t / NEEDLE_SECONDS * MathF.Tau) },
        };
        animator.AddLayer("Base").AddState("Swing", swing);
    }

    // The arrows left, standing in a wooden plate at the top left.
    private static void Tries(SceneObject root)
    {
        var tries = new SceneObject("Tries", root) { LocalPosition = new Vector3(-470f, 425f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(tries, "Plate", new Vector2(300f, 130f), 30f, SceneArt.Hex("#6a4420"), SceneArt.Hex("#2a1808"), Vector3.Zero, Order + 58);
        SceneArt.Outline(tries, "Rim", ShapeKind.RoundedRectangle, new Vector2(300f, 130f), 5f, Gold, Vector3.Zero, Order + 59, 30f);
        for (var i = 0; i < TRIES; i++)
        {
            // Puts the arrows at -80, 0 and 80. The row is centred on the plate for three tries
            // only, so another value of TRIES needs a new offset and perhaps a wider plate.
            var one = new SceneObject("Try" + i, tries) { LocalPosition = new Vector3((i - 1) * 80f, 0f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -12f) };
            SceneArt.Rounded(one, "Arrow", new Vector2(10f, 96f), 4f, SceneArt.Hex("#e0b070"), SceneArt.Hex("#8a5a20"), Vector3.Zero, Order + 60);
            SceneArt.Shape(one, "Tip", ShapeKind.Ellipse, new Vector2(18f, 30f), SceneArt.Hex("#d0d8e0"), new Vector3(0f, 52f, 0f), Order + 61);
            SceneArt.Rounded(one, "Fletch", new Vector2(26f, 30f), 6f, SceneArt.Hex("#ff4a6a"), SceneArt.Hex("#a0102a"), new Vector3(0f, -44f, 0f), Order + 61);
        }
    }
}
