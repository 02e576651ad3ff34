/*
 * Builds the raccoon as a template under the given root: nested scene objects serve as bones,
 * drawn shapes hang from them, and a bush and an inactive leaf burst stand beside them. The clip
 * text addresses bones by their object names below the raccoon, so the names in the builder and
 * the paths in the clip must change together. A trigger moves the animator from "Idle" to the
 * raccoon state, which is tied to the clip. The clip's event keys then reach RaccoonScript on the
 * same object, which passes them on.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.Bonuses.BowAndArrow.BowAndArrowBonus;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.BowAndArrow;

/// <summary>
/// The raccoon: a bone rig (body, head, tail and the bow arm) hiding behind the bush right of the
/// target. Its animator's "Start" state plays the skeletal clip <see cref="RACCOON_CLIP"/>: it jumps
/// up, draws, looses its three arrows and ducks back; the clip's event keys raise the raccoon's four
/// events on their frames. The leaves it bursts out of are a particle burst cloned at each entrance.
/// </summary>
public static partial class BowAndArrowTemplates
{
    public const string RACCOON_CLIP = "raccoon_shoot";
    public const string RACCOON_STATE = "Raccoon";
    /// <summary>
    /// Clip length, also written into the clip text. At the clip's 30 frames a second, 54 frames
    /// last 1.8 s: up by frame 10, drawn at 16, loosed at 20 (about 0.67 s), ducking from 42 to 52.
    /// The completion key sits on the last frame, 53. The tail's final key is a literal 53 in the
    /// text, so a new length needs that key moved too.
    /// </summary>
    public const int RACCOON_FRAMES = 54;

    /// <summary>The frames the raccoon's four events are keyed at, in the order they are raised.</summary>
    public static readonly IReadOnlyList<(int Frame, string Event)> RaccoonKeys =
    [
        (2, RaccoonScript.START_EVENT), (16, RaccoonScript.START_SHOOTING_EVENT), (20, RaccoonScript.SHOTS_FIRED_EVENT), (RACCOON_FRAMES - 1, RaccoonScript.COMPLETE_EVENT),
    ];

    /// <summary>
    /// Anchor for the whole scene piece: the bush and the leaves take their positions from it, at
    /// 120 and 60 units lower, so moving this one value keeps them together.
    /// </summary>
    private static readonly Vector3 RaccoonPlace = new(745f, -330f, -2.5f);
    private static readonly Color Fur = SceneArt.Hex("#9a9aa6");
    private static readonly Color FurDark = SceneArt.Hex("#4a4a56");
    private static readonly Color FurLight = SceneArt.Hex("#e4e4ec");
    private static readonly Color Leaf = SceneArt.Hex("#4fb048");
    private static readonly Color LeafDark = SceneArt.Hex("#1f5a24");

    /// <summary>
    /// Parents decide what moves together: tail, head and arm hang from the body, so the body's
    /// single position track lifts all of them, while the raccoon object itself stays put.
    /// </summary>
    private static void Raccoon(SceneObject root)
    {
        var raccoon = new SceneObject("Raccoon", root) { LocalPosition = RaccoonPlace, SortingOrder = Order + 40 };
        // Same height as the clip's first body key (-230), so the raccoon does not jump when the
        // clip takes over from the built pose.
        var body = new SceneObject("body", raccoon) { LocalPosition = new Vector3(0f, -230f, 0f) };
        // The -20 degrees repeat the tail's first and last rotation keys in the clip, which keeps
        // the swing continuous with the built pose.
        var tail = new SceneObject("tail", body) { LocalPosition = new Vector3(70f, 0f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -20f) };
        // Rings shrink by 5 and step up and to the right, alternating light and dark: ring 0 is 62
        // wide at (0, 0), ring 4 is 42 wide at (120, 104).
        for (var ring = 0; ring < 5; ring++)
        {
            var colour = ring % 2 == 0 ? Fur : FurDark;
            SceneArt.Ball(tail, "Ring" + ring, new Vector2(62f - (ring * 5f), 56f), colour, SceneArt.Darker(colour, 0.4f), new Vector3(ring * 30f, ring * 26f, 0f), Order + 40);
        }

        SceneArt.Ball(body, "Torso", new Vector2(170f, 170f), Fur, FurDark, new Vector3(0f, 40f, 0f), Order + 41);
        SceneArt.Ball(body, "Belly", new Vector2(100f, 110f), FurLight, SceneArt.Darker(FurLight, 0.25f), new Vector3(-14f, 30f, 0f), Order + 42);

        var head = new SceneObject("head", body) { LocalPosition = new Vector3(-10f, 160f, 0f) };
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(head, "Ear" + (side < 0f ? "L" : "R"), new Vector2(46f, 54f), FurDark, SceneArt.Darker(FurDark, 0.4f), new Vector3(side * 50f, 50f, 0f), Order + 43);
            SceneArt.Shape(head, "EarIn" + (side < 0f ? "L" : "R"), ShapeKind.Ellipse, new Vector2(22f, 28f), SceneArt.Hex("#f8bbd0"), new Vector3(side * 50f, 48f, 0f), Order + 44);
        }

        SceneArt.Ball(head, "Face", new Vector2(150f, 116f), Fur, FurDark, Vector3.Zero, Order + 44);
        SceneArt.Rounded(head, "Mask", new Vector2(136f, 40f), 20f, SceneArt.Hex("#26272b"), SceneArt.Hex("#111214"), new Vector3(0f, 8f, 0f), Order + 45);
        SceneArt.Ball(head, "Muzzle", new Vector2(80f, 50f), FurLight, SceneArt.Darker(FurLight, 0.2f), new Vector3(-16f, -28f, 0f), Order + 45);
        // The eyes sit at -34 and 26 rather than evenly about zero, and each pupil is shifted 5
        // further left, so the face looks towards the target.
        foreach (var x in new[] { -34f, 26f })
        {
            var side = x < 0f ? "L" : "R";
            SceneArt.Shape(head, "Eye" + side, ShapeKind.Ellipse, new Vector2(26f, 28f), Color.White, new Vector3(x, 10f, 0f), Order + 46);
            SceneArt.Shape(head, "Pupil" + side, ShapeKind.Ellipse, new Vector2(13f, 16f), SceneArt.Hex("#1b1b1b"), new Vector3(x - 5f, 8f, 0f), Order + 47);
        }

        SceneArt.Ball(head, "Nose", new Vector2(24f, 16f), SceneArt.Hex("#3a3a3a"), Color.Black, new Vector3(-48f, -22f, 0f), Order + 47);

        // The bow arm reaches left, towards the target, from the shoulder it turns about.
        var arm = new SceneObject("arm", body) { LocalPosition = new Vector3(-50f, 80f, 0f) };
        // The sleeve is 90 wide and centred at -40, so it spans -85 to 5 and its right end covers
        // the arm's origin. Rotating the arm therefore swings paw, bow and arrow about the
        // shoulder.
        SceneArt.Rounded(arm, "Sleeve", new Vector2(90f, 34f), 16f, Fur, FurDark, new Vector3(-40f, 0f, 0f), Order + 46);
        SceneArt.Ball(arm, "Paw", new Vector2(38f, 36f), FurDark, SceneArt.Darker(FurDark, 0.5f), new Vector3(-88f, 0f, 0f), Order + 47);
        // With centre (-70, 0) and radii 40 and 90, the arc's ends at 110 and 250 degrees fall
        // near x = -84, y = 85 and -85. Those are the string's end points, so a change to the arc
        // needs the string adjusted as well.
        SceneArt.Stroke(arm, "Bow", SceneArt.Arc(new Vector2(-70f, 0f), new Vector2(40f, 90f), 110f, 250f, 16), 9f, SceneArt.Hex("#8a4a1a"), Order + 46);
        SceneArt.Line(arm, "String", new Vector2(-84f, 85f), new Vector2(-84f, -85f), 2.5f, SceneArt.Hex("#fff8e1"), Order + 46);
        // A holder of its own lets one "visible" track hide shaft, tip and fletching together at
        // frame 20, the frame that also raises the shots-fired event.
        var nocked = new SceneObject("arrow", arm);
        SceneArt.Rounded(nocked, "Shaft", new Vector2(140f, 6f), 3f, SceneArt.Hex("#d7ccc8"), SceneArt.Hex("#8d6e63"), new Vector3(-100f, 0f, 0f), Order + 48);
        SceneArt.Shape(nocked, "Tip", ShapeKind.Ellipse, new Vector2(26f, 12f), SceneArt.Hex("#cfd8dc"), new Vector3(-172f, 0f, 0f), Order + 48);
        SceneArt.Rounded(nocked, "Fletch", new Vector2(26f, 20f), 5f, SceneArt.Hex("#ff4a6a"), SceneArt.Hex("#a0102a"), new Vector3(-34f, 0f, 0f), Order + 48);

        var skeleton = raccoon.Add(new SkeletonAnimation());
        // The clip is registered first, since the event keys below refer to it by the same name.
        skeleton.AddClip(RACCOON_CLIP, LayerClip.Parse(RaccoonClip(), RACCOON_CLIP));
        foreach (var (frame, name) in RaccoonKeys)
        {
            skeleton.AddEventKey(RACCOON_CLIP, frame, name);
        }

        var animator = raccoon.Add(new Animator());
        var layer = animator.AddLayer("Base");
        // Playback starts only on the trigger. No transition out of the raccoon state is added
        // here.
        layer.AddState("Idle").To(RACCOON_STATE).When(AnimatorCondition.Trigger(RACCOON_BONUS_ANIMATION_TRIGGER));
        layer.AddState(RACCOON_STATE);
        // Ties the animator state to the skeletal clip by name; with looping off, one entry into
        // the state gives one pass through the events.
        raccoon.Add(new SpineAnimatonState { stateName = RACCOON_STATE, name = RACCOON_CLIP, loop = false });
        // Added after the skeleton and the animator because its OnCreated looks both up on this
        // object.
        raccoon.Add(new RaccoonScript());

        // The bush hides the crouching raccoon by height and by order. Its top reaches about y =
        // -305, while the ears at rest end near -323, and its shapes are ordered from +49 where
        // the raccoon's stop at +48.
        Bush(root, new Vector3(RaccoonPlace.X, RaccoonPlace.Y - 120f, -3f));
        Leaves(root, new Vector3(RaccoonPlace.X, RaccoonPlace.Y - 60f, -3f));
    }

    // Up out of the bush, draw, loose (the nocked arrow leaves), a look round, and back down.
    private static string RaccoonClip() =>
        $$"""
        { "frameRate": 30, "length": {{RACCOON_FRAMES}}, "layers": [
          { "path": "body", "position": [ { "frame": 0, "value": [0, -230], "ease": "BackOut" }, { "frame": 10, "value": [0, 0] }, { "frame": 42, "value": [0, 0], "ease": "SineIn" }, { "frame": 52, "value": [0, -240] } ] },
          { "path": "body/arm", "rotation": [ { "frame": 0, "value": -35 }, { "frame": 10, "value": -35, "ease": "SineOut" }, { "frame": 16, "value": 0 }, { "frame": 20, "value": 10, "ease": "SineOut" }, { "frame": 25, "value": 0 }, { "frame": 38, "value": 0, "ease": "SineIn" }, { "frame": 44, "value": -35 } ] },
          { "path": "body/arm/arrow", "visible": [ { "frame": 0, "value": true }, { "frame": 20, "value": false } ] },
          { "path": "body/head", "rotation": [ { "frame": 0, "value": 0 }, { "frame": 24, "value": 0, "ease": "SineInOut" }, { "frame": 30, "value": 10, "ease": "SineInOut" }, { "frame": 36, "value": -8, "ease": "SineInOut" }, { "frame": 42, "value": 0 } ] },
          { "path": "body/tail", "rotation": [ { "frame": 0, "value": -20, "ease": "SineInOut" }, { "frame": 27, "value": 10, "ease": "SineInOut" }, { "frame": 53, "value": -20 } ] }
        ] }
        """;

    /// <summary>
    /// Hangs from the root and not from the raccoon, so it stands still while the body jumps behind
    /// it.
    /// </summary>
    private static void Bush(SceneObject root, Vector3 at)
    {
        var bush = new SceneObject("Bush", root) { LocalPosition = at, SortingOrder = Order + 49 };
        (float X, float Y, float W, float H)[] clumps = [(-130f, -10f, 190f, 160f), (120f, -20f, 200f, 150f), (-40f, 40f, 220f, 190f), (60f, 60f, 200f, 170f), (0f, -40f, 320f, 140f)];
        for (var i = 0; i < clumps.Length; i++)
        {
            var (x, y, w, h) = clumps[i];
            SceneArt.Ball(bush, "Clump" + i, new Vector2(w, h), Leaf, LeafDark, new Vector3(x, y, 0f), Order + 49);
        }

        (float X, float Y)[] berries = [(-90f, 50f), (40f, 110f), (130f, 30f), (-150f, -30f)];
        // Berries are ordered one above the clumps so that the foliage does not cover them.
        for (var i = 0; i < berries.Length; i++)
        {
            SceneArt.Shape(bush, "Berry" + i, ShapeKind.Ellipse, new Vector2(20f, 20f), SceneArt.Hex("#ff4a6a"), new Vector3(berries[i].X, berries[i].Y, 0f), Order + 50);
        }
    }

    // The leaves the raccoon bursts through: flung up, tumbling down and fading.
    private static void Leaves(SceneObject root, Vector3 at)
    {
        var leaves = new SceneObject("RaccoonLeaves", root) { LocalPosition = at, SortingOrder = Order + 51 };
        // With an emission rate of 0, all 48 leaves come from the single burst, so the cap of 50
        // must not fall below the burst size. Against the downward 900, leaves starting straight
        // up at 420 to 820 peak after roughly 0.5 to 0.9 s, ignoring drag. Fading starts at 70% of
        // life, which is 1.4 s for a leaf living 2 s.
        leaves.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 48,
            MaxParticles = 50,
            Lifetime = new FloatRange(1.2f, 2f),
            StartSpeed = new FloatRange(420f, 820f),
            Direction = 90f,
            Spread = 100f,
            StartSize = new FloatRange(30f, 52f),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-360f, 360f),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(260f, 60f),
            Force = new Vector2(0f, -900f),
            Drag = 0.3f,
            StartColor = new ColorRange(Leaf, SceneArt.Hex("#b6e05a")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.7f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            DestroyWhenDead = true,
        });
        // Kept inactive as the source for clones. A clone has to be activated to burst, and
        // removes itself once its leaves are dead.
        leaves.SetActive(false);
    }
}
