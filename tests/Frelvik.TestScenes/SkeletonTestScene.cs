/*
 * Assembles a dragon from nested scene objects, gives its skeleton three clips and drives them by
 * setting, queuing and looping. Completion events append to a list that both the assertions and
 * the on-screen panel read. The clips have to be registered before the first one is set, and the
 * panel is built after the dragon because it takes the skeleton from the field. The steps run in
 * order and depend on the counts left by earlier ones, so inserting a call or a completing clip
 * shifts the numbers expected later.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// A dragon of bone objects posed by skeletal clips: it idles in a loop, then flaps its wings
/// twice and breathes fire (queued one after the other) and goes back to idling; the panel lists
/// the calls made on its track and the clips that completed.
/// </summary>
public sealed class SkeletonTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly Color Scale = Color.FromBytes(40, 170, 110);
    private static readonly Color ScaleDark = Color.FromBytes(14, 90, 64);
    private static readonly Color Membrane = Color.FromBytes(150, 60, 200);
    private static readonly Color MembraneDark = Color.FromBytes(70, 24, 110);

    /// <summary>
    /// One list instance is shared with the readout, so names added here show up there; replacing
    /// the list would cut that link.
    /// </summary>
    private readonly List<string> completed = [];
    private SkeletonAnimation dragon = null!;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Skeleton", "a bone dragon: set, queue and loop clips on track 0");
        dragon = BuildDragon(root);
        dragon.AddClip("Idle", LayerClip.Parse(DragonClips.Idle, "Idle"));
        dragon.AddClip("wings_flap_double", LayerClip.Parse(DragonClips.WingsFlapDouble, "wings_flap_double"));
        dragon.AddClip("fire_short_middle", LayerClip.Parse(DragonClips.FireShortMiddle, "fire_short_middle"));
        dragon.Completed += (_, name) => completed.Add(name);
        BuildPanel(root);
        // Set starts a clip at once, while the two adds wait behind it: flap, then fire, then the
        // idle loop.
        dragon.SetAnimation("wings_flap_double", false);
        dragon.AddAnimation("fire_short_middle", false);
        dragon.AddAnimation("Idle", true);

        AddUntilStep("it flaps, breathes fire, then idles", () => dragon.AnimationName == "Idle", maxFrames: 300);
        AddAssert("each queued clip completed once, in order", () => completed.SequenceEqual(["wings_flap_double", "fire_short_middle"]));
        // Waiting for frame 47 and then for frame 0 shows that the clip wrapped round, which a
        // single check of frame 0 could not tell from its start.
        AddUntilStep("the idle loop goes round", () => dragon.Frame == 47);
        AddUntilStep("and again", () => dragon.Frame == 0);
        // The count is still 2, from flap and fire, although the idle clip has already gone round.
        AddAssert("looping never completes", () => completed.Count == 2 && dragon.Loop && dragon.IsPlaying);
        AddStep("breathe fire now, then idle again", () =>
        {
            // Replaces the running idle loop right away, then queues a new idle loop behind the
            // fire.
            dragon.SetAnimation("fire_short_middle", false);
            dragon.AddAnimation("Idle", true);
        });
        // The third completion is the second fire. Checking the count as well as the name keeps
        // the step from passing on an idle that has not been preceded by that fire.
        AddUntilStep("the fire is out and it idles", () => dragon.AnimationName == "Idle" && completed.Count == 3, maxFrames: 200);
        // Queued behind a looping clip, the flap waits for the current pass to end instead of
        // cutting in as a set would.
        AddStep("flap the wings after the current idle pass", () => dragon.AddAnimation("wings_flap_double", false));
        AddUntilStep("the flap takes over at the end of the pass", () => dragon.AnimationName == "wings_flap_double", maxFrames: 120);
        // Assigning the name counts as a set call without looping, which the next assertion
        // confirms.
        AddStep("back to the idle loop", () => dragon.AnimationName = "Idle");
        // Seven calls: three at creation, two in the fire step, one for the queued flap and one
        // for the name assignment.
        AddAssert("the calls are recorded", () => dragon.Calls.Count == 7 && dragon.Calls[^1] == new SkeletonCall(SkeletonCallKind.Set, "Idle", false));
        // The assignment above left looping off, so it is switched on separately.
        AddStep("loop it", () => dragon.Loop = true);
        AddUntilStep("it idles on", () => dragon.Frame == 40);
    }

    /// <summary>
    /// Builds the bones as a tree in which each position is relative to its parent, and hangs the
    /// visible shapes on them as separate children. Sorting orders layer the figure: shadow 1, back
    /// wing 5, body 9, front wing 17, flames 18 to 20. A new part needs an order that fits between
    /// its neighbours.
    /// </summary>
    private static SkeletonAnimation BuildDragon(SceneObject root)
    {
        var obj = new SceneObject("Dragon", root) { LocalPosition = new Vector3(-360f, -120f, 0f) };
        var shadow = new SceneObject("Shadow", obj) { LocalPosition = new Vector3(0f, -210f, 0f), SortingOrder = 1 };
        shadow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(620f, 70f), Color = Color.Black.WithAlpha(0.5f), Feather = 30f });

        var body = Bone(obj, "body", 0f, 0f);
        Art(Bone(body, "wingBack", -30f, 90f), -70f, 150f, 55f, new Vector2(380f, 120f), MembraneDark, Membrane, 5);
        Art(Bone(body, "legBack", -110f, -90f), 0f, -50f, 0f, new Vector2(60f, 120f), ScaleDark, ScaleDark, 6, ShapeKind.RoundedRectangle);
        var tail = Bone(body, "tail", -190f, -20f);
        Art(tail, -110f, -10f, 10f, new Vector2(230f, 74f), Scale, ScaleDark, 7);
        var tip = Bone(tail, "tip", -210f, -30f);
        Art(tip, -70f, 0f, 0f, new Vector2(150f, 46f), Scale, ScaleDark, 7);
        Art(tip, -150f, 0f, 45f, new Vector2(44f, 44f), ScenePalette.Gold, ScenePalette.DeepGold, 8, ShapeKind.Rectangle);
        Art(body, 0f, 0f, 0f, new Vector2(430f, 240f), Scale, ScaleDark, 9);
        Art(body, 30f, -50f, 0f, new Vector2(300f, 110f), Color.FromBytes(210, 220, 130), Color.FromBytes(150, 160, 70), 10);
        Art(Bone(body, "legFront", 110f, -90f), 0f, -50f, 0f, new Vector2(64f, 124f), Scale, ScaleDark, 11, ShapeKind.RoundedRectangle);
        var neck = Bone(body, "neck", 170f, 60f);
        Art(neck, 60f, 60f, 45f, new Vector2(200f, 86f), Scale, ScaleDark, 12, ShapeKind.RoundedRectangle);
        // Offsets add up along the chain: unrotated, the head's joint lies at (170 + 130, 60 +
        // 140) = (300, 200) from the body.
        var head = Bone(neck, "head", 130f, 140f);
        // The jaw hangs on the head and so moves with it, yet can turn by itself; its order 13 is
        // below the skull's 14.
        var jaw = Bone(head, "jaw", 20f, -40f);
        Art(jaw, 80f, -6f, 0f, new Vector2(170f, 40f), ScaleDark, ScaleDark, 13, ShapeKind.RoundedRectangle);
        Art(head, 70f, 0f, 0f, new Vector2(210f, 110f), Scale, ScaleDark, 14, ShapeKind.RoundedRectangle);
        Art(head, 0f, 62f, -35f, new Vector2(90f, 26f), ScenePalette.Gold, ScenePalette.DeepGold, 13, ShapeKind.RoundedRectangle);
        Art(head, 40f, 66f, -20f, new Vector2(70f, 22f), ScenePalette.Gold, ScenePalette.DeepGold, 13, ShapeKind.RoundedRectangle);
        Art(head, 60f, 22f, 0f, new Vector2(44f, 44f), Color.FromBytes(255, 240, 160), Color.FromBytes(255, 190, 40), 15);
        Art(head, 66f, 22f, 0f, new Vector2(12f, 32f), Color.Black, Color.Black, 16);
        Art(head, 160f, 18f, 0f, new Vector2(14f, 10f), Color.Black, Color.Black, 15);
        Art(Bone(body, "wingFront", 20f, 100f), -40f, 170f, 70f, new Vector2(400f, 130f), Membrane, MembraneDark, 17, edge: ScenePalette.Gold);

        var fire = Bone(head, "fire", 190f, -24f);
        // The fire bone starts inactive, which hides its three flames together until the bone is
        // activated.
        fire.SetActive(false);
        Flame(fire, 190f, new Vector2(360f, 150f), Color.FromBytes(255, 80, 20).WithAlpha(0.8f), 60f, 18);
        Flame(fire, 150f, new Vector2(240f, 84f), Color.FromBytes(255, 190, 40), 30f, 19);
        Flame(fire, 100f, new Vector2(120f, 40f), Color.FromBytes(255, 250, 220), 14f, 20);
        // The animation sits on the object that holds the whole bone tree; it has no clips yet, so
        // the caller adds them.
        return obj.Add(new SkeletonAnimation());
    }

    // A bone: a joint the clips rotate and move, at a place on its parent.
    private static SceneObject Bone(SceneObject parent, string name, float x, float y) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0f) };

    /// <summary>
    /// Puts the shape on a child of the bone, so its offset and tilt stay apart from the joint's
    /// own position and rotation. Turning the bone then swings the shape around the joint rather
    /// than around its own centre.
    /// </summary>
    private static void Art(SceneObject bone, float x, float y, float degrees, Vector2 size, Color top, Color bottom, int order, ShapeKind kind = ShapeKind.Ellipse, Color? edge = null)
    {
        var art = new SceneObject("art", bone) { LocalPosition = new Vector3(x, y, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees), SortingOrder = order };
        // Half the shorter side rounds the ends fully: a 60 by 120 leg gets a radius of 30 and
        // becomes a capsule.
        art.Add(new ShapeView { Kind = kind, Size = size, Color = top, GradientBottom = bottom, CornerRadius = MathF.Min(size.X, size.Y) / 2f });
        if (edge is { } line)
        {
            // The outline is a child without an offset, so it inherits the fill's place and tilt.
            // It is made just when an edge colour is passed, as for the front wing.
            new SceneObject("edge", art) { SortingOrder = order }.Add(new ShapeView { Kind = kind, Size = size, Filled = false, LineWidth = 5f, Color = line });
        }
    }

    /// <summary>
    /// Centres the flame on the bone's x axis. The sizes and positions keep the near ends close to
    /// the mouth: 190 - 180 = 10, 150 - 120 = 30 and 100 - 60 = 40.
    /// </summary>
    private static void Flame(SceneObject fire, float x, Vector2 size, Color color, float feather, int order) =>
        new SceneObject("flame", fire) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = order }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = size, Color = color, Feather = feather });

    private void BuildPanel(SceneObject root)
    {
        SceneSetup.At(root, "Panel", new Vector2(660f, -60f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(540f, 520f), CornerRadius = 28f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        SceneSetup.At(root, "PanelTitle", new Vector2(660f, 150f), new TextLabel { Text = "TRACK 0", Font = "bold", FontSize = 40f, Color = ScenePalette.Gold });
        var status = SceneSetup.At(root, "Status", new Vector2(660f, 90f), new TextLabel { FontSize = 32f, Color = ScenePalette.Ink });
        var history = SceneSetup.At(root, "History", new Vector2(660f, -120f), new TextLabel { FontSize = 26f, Color = ScenePalette.Muted, Box = new Vector2(500f, 360f) });
        // Both changing texts get order 1 explicitly, as they lie over the panel's area.
        status.Object.SortingOrder = 1;
        history.Object.SortingOrder = 1;
        // Hands over the live list and labels; the readout polls them, so nothing here has to
        // refresh the text.
        root.Add(new SkeletonReadout { Skeleton = dragon, Completed = completed, Status = status, History = history });
    }
}
