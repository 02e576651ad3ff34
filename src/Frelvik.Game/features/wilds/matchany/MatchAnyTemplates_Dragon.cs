/*
 * Builds the dragon machine's match-any scene as a tree of scene objects. BuildDragon makes the
 * root, hangs the dragon, frame fires, wild reveals, fireball and hit blast under it, and hands
 * the reveals, fireball, blast and sounds to the runner that plays the show. Dragon nests bones
 * whose names form the paths used by the JSON clips, so bones and clips must change together.
 * Reveals, fireball and blast start inactive and the frame fires do not play on start, which
 * leaves the idling dragon as the first thing seen.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.MatchAny;

public static partial class MatchAnyTemplates
{
    /// <summary>The regular faces of the dragon machine, "item_01" to "item_06", and the colour each reveal bursts in.</summary>
    public static readonly (string Sprite, string Hex)[] DragonItems =
    [
        ("item_01", "#4fc3f7"), ("item_02", "#81c784"), ("item_03", "#ba68c8"),
        ("item_04", "#ff8a65"), ("item_05", "#e57373"), ("item_06", "#ffd54f"),
    ];

    /// <summary>
    /// The scale and wing colours come in pairs that DragonArt uses as the two ends of a gradient;
    /// the belly has a single colour and derives its dark end with Darker.
    /// </summary>
    private static readonly Color DragonScale = SceneArt.Hex("#c62828");
    private static readonly Color DragonScaleDark = SceneArt.Hex("#6d0f0f");
    private static readonly Color DragonBelly = SceneArt.Hex("#ffcc80");
    private static readonly Color DragonWing = SceneArt.Hex("#8e24aa");
    private static readonly Color DragonWingDark = SceneArt.Hex("#4a0e63");

    /// <summary>
    /// Registered as the template's factory for DRAGON_TAG, so each call builds a new tree, while
    /// the sound clips come from the shared library.
    /// </summary>
    private static SceneObject BuildDragon(SoundLibrary library)
    {
        var root = new SceneObject(MatchAnySideExperienceDisplayer.TEMPLATE);
        var dragon = Dragon(root);
        // The holder sits on the dragon's object, but the fires are children of the root. They
        // therefore frame the reels at full size, at x = -650 and 650 and y = -620 and 620,
        // instead of following the dragon's offset and 0.6 scale.
        dragon.Object.Add(new DragonReferenceHolder
        {
            topFireParticle = FrameFire(root, "TopFire", new Vector3(0f, ReelArea.Y / 2f, -10f), new Vector2(ReelArea.X, 30f), 90f),
            bottomFireParticle = FrameFire(root, "BottomFire", new Vector3(0f, -ReelArea.Y / 2f, -10f), new Vector2(ReelArea.X, 30f), 90f),
            leftFireParticle = FrameFire(root, "LeftFire", new Vector3(-ReelArea.X / 2f, 0f, -10f), new Vector2(30f, ReelArea.Y), 90f),
            rightFireParticle = FrameFire(root, "RightFire", new Vector3(ReelArea.X / 2f, 0f, -10f), new Vector2(30f, ReelArea.Y), 90f),
        });
        // Built once into an array because the same six objects are first parented and then given
        // to the runner. The order follows DragonItems, so index 0 is the reveal for "item_01" and
        // index 5 the one for "item_06"; reordering that table would pair faces with the wrong
        // colours.
        var reveals = DragonItems.Select(i => WildReveal("Reveal_" + i.Sprite, SceneArt.Hex(i.Hex))).ToArray();
        foreach (var reveal in reveals)
        {
            // WildReveal creates its object without a parent, so this step is what makes the
            // reveals part of the template.
            reveal.SetParent(root, false);
        }

        // A sound missing from the library leaves its field null, since Clip returns null instead
        // of failing. FireBallHit and FireBall also attach their objects to the root as they are
        // created.
        var runner = new DragonMatchSideExperienceAnimationRunner
        {
            m_item01Animation = reveals[0],
            m_item02Animation = reveals[1],
            m_item03Animation = reveals[2],
            m_item04Animation = reveals[3],
            m_item05Animation = reveals[4],
            m_item06Animation = reveals[5],
            m_fireBallHitAnimation = FireBallHit(root),
            fireBallShot = FireBall(root),
            dragonShout = Clip(library, DRAGON_SHOUT),
            dragonExperienceBackgroundMusic = Clip(library, DRAGON_MUSIC),
            dragonBreathBuildUp = Clip(library, DRAGON_BUILD_UP),
            fireBallShootSound = Clip(library, FIREBALL_SHOOT),
            fireBallHitSound = Clip(library, FIREBALL_HIT),
            dragonSpawnAnimationSound = Clip(library, DRAGON_REVEAL),
        };
        root.Add(runner);
        // The displayer needs both components: it looks for this controller in the template and
        // asks it for the runner. If either is missing, match-any wins end at once with no show.
        root.Add(new MatchAnyAnimationController());
        return root;
    }

    /// <summary>A red bone dragon perched above the reels' top-left corner, with its clips "Idle", "head_node_up", "fire_ball_build_up" and the frame decoration's "head_node_down", "fire_short_middle" and "wings_flap_double".</summary>
    public static SkeletonAnimation Dragon(SceneObject parent)
    {
        // The x position is -650 - 260 = -910, which puts the dragon's origin left of the reel
        // area. The offsets and sizes below are in the dragon's own units and appear at 0.6 of
        // their value.
        var obj = new SceneObject(DragonMatchSideExperienceAnimationRunner.DRAGON, parent) { LocalPosition = new Vector3(-(ReelArea.X / 2f) - 260f, 180f, -40f), LocalScale = new Vector3(0.6f) };
        // Root of the bone tree and first step of the clip paths, as in "body/neck/head". It rests
        // at 0, 0, the same value at which the clips' body position keys start and end.
        var body = Bone(obj, "body", 0f, 0f);
        // Depth comes from the order number, not from the order of creation: the back wing (5)
        // lies behind the body (9), and the front wing (17) covers the body and head.
        DragonArt(Bone(body, "wingBack", -30f, 90f), -70f, 150f, 55f, new Vector2(380f, 120f), DragonWingDark, DragonWing, 5);
        var tail = Bone(body, "tail", -190f, -20f);
        DragonArt(tail, -110f, -10f, 10f, new Vector2(230f, 74f), DragonScale, DragonScaleDark, 7);
        // A child of the tail, so it swings along when a clip turns the tail. At rest it lies at
        // -190 - 210 = -400, -20 - 30 = -50 in the body's space.
        var tip = Bone(tail, "tip", -210f, -30f);
        DragonArt(tip, -70f, 0f, 0f, new Vector2(150f, 46f), DragonScale, DragonScaleDark, 7);
        // A square turned by 45 degrees makes the diamond at the end of the tail.
        DragonArt(tip, -150f, 0f, 45f, new Vector2(44f, 44f), SceneArt.Hex("#ffd54f"), SceneArt.Hex("#b26a00"), 8, ShapeKind.Rectangle);
        DragonArt(body, 0f, 0f, 0f, new Vector2(430f, 240f), DragonScale, DragonScaleDark, 9);
        DragonArt(body, 30f, -50f, 0f, new Vector2(300f, 110f), DragonBelly, SceneArt.Darker(DragonBelly, 0.3f), 10);
        DragonArt(Bone(body, "legFront", 110f, -90f), 0f, -50f, 0f, new Vector2(64f, 124f), DragonScale, DragonScaleDark, 11, ShapeKind.RoundedRectangle);
        var neck = Bone(body, "neck", 170f, 60f);
        DragonArt(neck, 60f, 60f, 45f, new Vector2(200f, 86f), DragonScale, DragonScaleDark, 12, ShapeKind.RoundedRectangle);
        // Turns add up along the chain: a neck at 28 degrees with the head at 22 tilts the head by
        // 50 in all.
        var head = Bone(neck, "head", 130f, 140f);
        // Hinged on the head and drawn one step below it (13 under 14), so the upper edge of the
        // jaw stays covered as it opens.
        var jaw = Bone(head, "jaw", 20f, -40f);
        DragonArt(jaw, 80f, -6f, 0f, new Vector2(170f, 40f), DragonScaleDark, DragonScaleDark, 13, ShapeKind.RoundedRectangle);
        DragonArt(head, 70f, 0f, 0f, new Vector2(210f, 110f), DragonScale, DragonScaleDark, 14, ShapeKind.RoundedRectangle);
        DragonArt(head, 0f, 62f, -35f, new Vector2(90f, 26f), SceneArt.Hex("#ffd54f"), SceneArt.Hex("#b26a00"), 13, ShapeKind.RoundedRectangle);
        DragonArt(head, 40f, 66f, -20f, new Vector2(70f, 22f), SceneArt.Hex("#ffd54f"), SceneArt.Hex("#b26a00"), 13, ShapeKind.RoundedRectangle);
        DragonArt(head, 60f, 22f, 0f, new Vector2(44f, 44f), SceneArt.Hex("#fff59d"), SceneArt.Hex("#ffb300"), 15);
        DragonArt(head, 66f, 22f, 0f, new Vector2(12f, 32f), Color.Black, Color.Black, 16);
        DragonArt(head, 160f, 18f, 0f, new Vector2(14f, 10f), Color.Black, Color.Black, 15);
        DragonArt(Bone(body, "wingFront", 20f, 100f), -40f, 170f, 70f, new Vector2(400f, 130f), DragonWing, DragonWingDark, 17);
        var glow = Bone(head, "glow", 190f, -24f);
        // Hidden until a clip's "visible" key shows it; BuildUpClip does so at its first frame.
        glow.SetActive(false);
        SceneArt.Feathered(glow, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), SceneArt.Hex("#ff6d00").WithAlpha(0.85f), Vector3.Zero, Order + 18, 50f);
        SceneArt.Feathered(glow, "Core", ShapeKind.Ellipse, new Vector2(70f, 70f), SceneArt.Hex("#fff9c4"), Vector3.Zero, Order + 19, 24f);
        // An empty marker in front of the mouth. As a child of the head it moves with each nod. At
        // rest it lies at 170 + 130 + 200 = 500, 60 + 140 - 24 = 176 in dragon units, which after
        // scale and offset is -610, 285.6 in the parent's space, just inside the reel area's left
        // edge.
        _ = new SceneObject(DragonMatchSideExperienceAnimationRunner.FIRE_SPAWN_POSITION, head) { LocalPosition = new Vector3(200f, -24f, 0f) };
        var skeleton = obj.Add(new SkeletonAnimation());
        skeleton.AddClip(DragonMatchSideExperienceAnimationRunner.IDLE, LayerClip.Parse(IdleClip, DragonMatchSideExperienceAnimationRunner.IDLE));
        skeleton.AddClip(DragonMatchSideExperienceAnimationRunner.HEAD_NOD_UP, LayerClip.Parse(HeadNodUpClip, DragonMatchSideExperienceAnimationRunner.HEAD_NOD_UP));
        skeleton.AddClip(DragonMatchSideExperienceAnimationRunner.FIRE_BALL_BUILD_UP, LayerClip.Parse(BuildUpClip, DragonMatchSideExperienceAnimationRunner.FIRE_BALL_BUILD_UP));
        skeleton.AddClip(HEAD_NODE_DOWN, LayerClip.Parse(HeadNodDownClip, HEAD_NODE_DOWN));
        skeleton.AddClip(FIRE_SHORT_MIDDLE, LayerClip.Parse(FireShortMiddleClip, FIRE_SHORT_MIDDLE));
        skeleton.AddClip(WINGS_FLAP_DOUBLE, LayerClip.Parse(WingsFlapDoubleClip, WINGS_FLAP_DOUBLE));
        // Comes after the clips are added, because Idle is looked up by its name.
        skeleton.SetAnimation(DragonMatchSideExperienceAnimationRunner.IDLE, true);
        return skeleton;
    }

    /// <summary>
    /// A bone is an empty object placed at a joint, with no turn of its own, so a rotation key of 0
    /// means the rest pose. The name becomes a step in the clip paths.
    /// </summary>
    private static SceneObject Bone(SceneObject parent, string name, float x, float y) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0f) };

    /// <summary>
    /// Puts the shape on a child of the bone, so the art keeps its own offset and tilt while clips
    /// turn the bone. The offset makes the shape swing around the joint instead of spinning about
    /// its own centre.
    /// </summary>
    private static void DragonArt(SceneObject bone, float x, float y, float degrees, Vector2 size, Color top, Color bottom, int order, ShapeKind kind = ShapeKind.Ellipse)
    {
        var art = new SceneObject("art", bone) { LocalPosition = new Vector3(x, y, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees), SortingOrder = Order + order };
        // Half the shorter side gives a rounded rectangle fully round ends: the 170 by 40 jaw gets
        // a radius of 20.
        art.Add(new ShapeView { Kind = kind, Size = size, Color = top, GradientBottom = bottom, CornerRadius = MathF.Min(size.X, size.Y) / 2f });
    }

    // Flames licking up along one edge of the reel frame; they start when the dragon sets the frame on fire.
    private static ParticleSystem FrameFire(SceneObject parent, string name, Vector3 at, Vector2 size, float direction)
    {
        // Order 400 draws the flames above the whole dragon, whose highest part is 399, and below
        // the wild reveals, which start at 410.
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 20 };
        // At 160 particles a second living at most 0.8 seconds, about 128 are alive at once, well
        // under the limit of 500. Raise the limit too if rate or lifetime grows past that.
        return obj.Add(new ParticleSystem
        {
            PlayOnStart = false,
            MaxParticles = 500,
            EmissionRate = 160f,
            Shape = EmissionShape.Box,
            ShapeSize = size,
            Direction = direction,
            Spread = 30f,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(60f, 140f),
            StartSize = new FloatRange(30f, 60f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(0.6f, 0.7f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.FromBytes(255, 240, 180, 220)),
                new GradientKey(0.3f, Color.FromBytes(255, 160, 30, 200)),
                new GradientKey(1f, Color.FromBytes(160, 20, 10, 0))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
    }

    // A fireball: a white-hot head in a tail of flame, pointing along its flight.
    private static SceneObject FireBall(SceneObject parent)
    {
        var ball = new SceneObject("FireBall", parent) { SortingOrder = Order + 40 };
        // Kept inactive until it is shot, which also holds back the trail below it.
        ball.SetActive(false);
        // At most about 200 x 0.4 = 80 particles live at once, under the limit of 300.
        new SceneObject("Trail", ball) { LocalPosition = new Vector3(0f, 0f, 1f) }.Add(new ParticleSystem
        {
            MaxParticles = 300,
            EmissionRate = 200f,
            Lifetime = new FloatRange(0.2f, 0.4f),
            StartSpeed = new FloatRange(20f, 60f),
            StartSize = new FloatRange(30f, 50f),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.FromBytes(255, 236, 170, 220)),
                new GradientKey(0.5f, Color.FromBytes(240, 80, 15, 140)),
                new GradientKey(1f, Color.FromBytes(140, 20, 10, 0))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        // The flame's centre is 30 above the head, so it reaches from -35 to 95 in local y. The
        // tail therefore points to local +Y and the head leads towards -Y, which matters when the
        // ball is turned to its target.
        SceneArt.Feathered(ball, "Flame", ShapeKind.Ellipse, new Vector2(70f, 130f), SceneArt.Hex("#ff6d00").WithAlpha(0.85f), new Vector3(0f, 30f, 0f), Order + 41, 30f);
        SceneArt.Feathered(ball, "Head", ShapeKind.Ellipse, new Vector2(64f, 64f), SceneArt.Hex("#ffab00"), Vector3.Zero, Order + 42, 16f);
        SceneArt.Feathered(ball, "Core", ShapeKind.Ellipse, new Vector2(30f, 30f), SceneArt.Hex("#fffde7"), Vector3.Zero, Order + 43, 8f);
        return ball;
    }

    // The blow-up where a fireball lands.
    private static SceneObject FireBallHit(SceneObject parent)
    {
        var hit = new SceneObject("FireBallHit", parent);
        hit.SetActive(false);
        // The blast uses orders 424 to 426, just above the fireball's 421 to 423, so it covers the
        // ball where it lands.
        SceneArt.Feathered(hit, "Blast", ShapeKind.Ellipse, new Vector2(190f, 190f), SceneArt.Hex("#ff3d00").WithAlpha(0.75f), Vector3.Zero, Order + 44, 50f);
        SceneArt.Rays(hit, 14, 115f, 14f, 4f, SceneArt.Hex("#ffd180"), 0.5f, 0.9f, Order + 45);
        SceneArt.Feathered(hit, "Core", ShapeKind.Ellipse, new Vector2(80f, 80f), SceneArt.Hex("#fff9c4"), Vector3.Zero, Order + 46, 22f);
        return hit;
    }

    /// <summary>
    /// Runs 48 frames at 30 a second, 1.6 seconds, and ends on the values it began with, so the
    /// loop has no jump. The single keys for head, jaw and glow hold them at rest, which clears an
    /// open mouth or a lit glow left by another clip.
    /// </summary>
    private const string IdleClip = """
        { "frameRate": 30, "length": 48,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "SineInOut" }, { "frame": 24, "value": [0, 14], "ease": "SineInOut" }, { "frame": 47, "value": [0, 0] } ] },
            { "path": "body/wingFront", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": 9, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/wingBack", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": 6, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/tail", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": -7, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/neck", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 24, "value": 4, "ease": "SineInOut" }, { "frame": 47, "value": 0 } ] },
            { "path": "body/neck/head", "rotation": [ { "frame": 0, "value": 0 } ] },
            { "path": "body/neck/head/jaw", "rotation": [ { "frame": 0, "value": 0 } ] },
            { "path": "body/neck/head/glow", "visible": [ { "frame": 0, "value": false } ] }
          ] }
        """;

    /// <summary>
    /// Lasts 2 seconds. The jaw is open by frame 14, stays at -34 until frame 44 and is shut at
    /// frame 54, before neck and head are back at frame 59. The other moving layers also end at 0,
    /// so Idle can follow without a jump.
    /// </summary>
    private const string HeadNodUpClip = """
        { "frameRate": 30, "length": 60,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "QuadOut" }, { "frame": 20, "value": [0, 30], "ease": "SineInOut" }, { "frame": 59, "value": [0, 0] } ] },
            { "path": "body/neck", "rotation": [ { "frame": 0, "value": 0, "ease": "BackOut" }, { "frame": 16, "value": 28 }, { "frame": 44, "value": 28, "ease": "SineInOut" }, { "frame": 59, "value": 0 } ] },
            { "path": "body/neck/head", "rotation": [ { "frame": 0, "value": 0, "ease": "BackOut" }, { "frame": 16, "value": 22 }, { "frame": 44, "value": 22, "ease": "SineInOut" }, { "frame": 59, "value": 0 } ] },
            { "path": "body/neck/head/jaw", "rotation": [ { "frame": 0, "value": 0, "ease": "BackOut" }, { "frame": 14, "value": -34 }, { "frame": 44, "value": -34, "ease": "QuadIn" }, { "frame": 54, "value": 0 } ] },
            { "path": "body/wingFront", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 16, "value": -50, "ease": "SineInOut" }, { "frame": 59, "value": 0 } ] },
            { "path": "body/wingBack", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 18, "value": -40, "ease": "SineInOut" }, { "frame": 59, "value": 0 } ] },
            { "path": "body/neck/head/glow", "visible": [ { "frame": 0, "value": false } ] }
          ] }
        """;

    /// <summary>
    /// Lasts 1.8 seconds. Neck and head draw back to 14 + 10 = 24 degrees by frame 30, then snap to
    /// -18 - 16 = -34 by frame 40, about 1.33 seconds in. The glow grows from 0.2 to its peak of
    /// 1.3 at that same frame, shrinks to 0.4 and is hidden at frame 46. Anything timed to the
    /// throw depends on frame 40, so move the keys of all four layers together.
    /// </summary>
    private const string BuildUpClip = """
        { "frameRate": 30, "length": 54,
          "layers": [
            { "path": "body/neck", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 30, "value": 14, "ease": "BackOut" }, { "frame": 40, "value": -18 }, { "frame": 53, "value": 0 } ] },
            { "path": "body/neck/head", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 30, "value": 10, "ease": "BackOut" }, { "frame": 40, "value": -16 }, { "frame": 53, "value": 0 } ] },
            { "path": "body/neck/head/jaw", "rotation": [ { "frame": 0, "value": 0, "ease": "QuadOut" }, { "frame": 30, "value": -14 }, { "frame": 40, "value": -32, "ease": "QuadIn" }, { "frame": 53, "value": 0 } ] },
            { "path": "body/neck/head/glow",
              "visible": [ { "frame": 0, "value": true }, { "frame": 46, "value": false } ],
              "scale": [ { "frame": 0, "value": 0.2, "ease": "SineIn" }, { "frame": 40, "value": 1.3, "ease": "QuadOut" }, { "frame": 45, "value": 0.4 } ] }
          ] }
        """;
}
