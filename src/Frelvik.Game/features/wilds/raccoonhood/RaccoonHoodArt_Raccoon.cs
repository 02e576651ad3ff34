/*
 * Draws the raccoon from nested shapes and writes the clips that move it. Raccoon builds the body,
 * head and arm, hangs the sword, hammer and bow on the arm, then parses what Clips yields and adds
 * it to the skeleton under the displayer's clip names. The clips are JSON text put together by
 * Clip, Shown and Key, and they reach scene objects by path, such as "body/arm/sword". Object
 * names and paths must therefore change together. Several clips also begin in the pose where
 * another ends, so their angles and positions belong together as well.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using D = Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperienceDisplayer;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public static partial class RaccoonHoodArt
{
    private const string Body = "body";
    /// <summary>
    /// Clip path from the raccoon's root to its arm. It must match the objects built in Raccoon,
    /// where "arm" is a child of the object named by Body.
    /// </summary>
    private const string Arm = "body/arm";
    /// <summary>
    /// Every prop a clip can show or hide. Shown writes a key for each entry, so a new prop has to
    /// be listed here or clips won't hide it.
    /// </summary>
    private static readonly string[] Props = ["sword", "hammer", "bow", "arrow", "fireArrow"];

    /// <summary>The hooded raccoon standing on its left place, facing the reels, with its clips.</summary>
    public static SkeletonAnimation Raccoon(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var obj = new SceneObject("Raccoon", root) { LocalPosition = LeftPlace };
        var body = new SceneObject(Body, obj);
        // The shadow hangs on the root and not on the body. The jump clips move the body alone, so
        // the shadow stays on the ground while the raccoon is in the air.
        SceneArt.Feathered(obj, "Shadow", ShapeKind.Ellipse, new Vector2(260f, 50f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -205f, 0f), Order - 1, 20f);

        // The striped tail curls up behind.
        var tail = new SceneObject("tail", body) { LocalPosition = new Vector3(-90f, -110f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 35f) };
        // Each ring sits 40 further left and 22 higher than the one before and is 6 narrower, so
        // the widths run 70, 64, 58, 52, 46. Even rings take the light fur and odd ones the dark,
        // which makes the stripes.
        for (var ring = 0; ring < 5; ring++)
        {
            SceneArt.Ball(tail, "Ring" + ring, new Vector2(70f - (ring * 6f), 62f), ring % 2 == 0 ? Fur : FurDark, SceneArt.Darker(ring % 2 == 0 ? Fur : FurDark, 0.4f), new Vector3(-ring * 40f, ring * 22f, 0f), Order + 1);
        }

        SceneArt.Rounded(body, "LegBack", new Vector2(46f, 90f), 22f, FurDark, SceneArt.Darker(FurDark, 0.4f), new Vector3(-34f, -170f, 0f), Order + 2);
        SceneArt.Rounded(body, "LegFront", new Vector2(46f, 90f), 22f, FurDark, SceneArt.Darker(FurDark, 0.4f), new Vector3(34f, -170f, 0f), Order + 2);
        SceneArt.Ball(body, "Cloak", new Vector2(210f, 230f), Hood, HoodDark, new Vector3(-16f, -40f, 0f), Order + 3);
        SceneArt.Ball(body, "Torso", new Vector2(160f, 200f), Fur, FurDark, new Vector3(8f, -70f, 0f), Order + 4);
        SceneArt.Ball(body, "Belly", new Vector2(100f, 130f), FurLight, SceneArt.Darker(FurLight, 0.25f), new Vector3(18f, -86f, 0f), Order + 5);
        SceneArt.Rounded(body, "Belt", new Vector2(164f, 22f), 8f, C("#6d4c41"), C("#3e2723"), new Vector3(8f, -112f, 0f), Order + 6);
        SceneArt.Rounded(body, "Buckle", new Vector2(30f, 26f), 5f, C("#ffd54f"), C("#b28704"), new Vector3(30f, -112f, 0f), Order + 7);

        var head = new SceneObject("head", body) { LocalPosition = new Vector3(20f, 70f, 0f) };
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(head, "Ear" + side, new Vector2(52f, 60f), FurDark, SceneArt.Darker(FurDark, 0.4f), new Vector3(side * 52f, 52f, 0f), Order + 8);
            SceneArt.Shape(head, "EarIn" + side, ShapeKind.Ellipse, new Vector2(26f, 32f), C("#f8bbd0"), new Vector3(side * 52f, 50f, 0f), Order + 9);
        }

        SceneArt.Ball(head, "Face", new Vector2(170f, 130f), Fur, FurDark, Vector3.Zero, Order + 10);
        SceneArt.Ball(head, "Muzzle", new Vector2(90f, 60f), FurLight, SceneArt.Darker(FurLight, 0.2f), new Vector3(34f, -30f, 0f), Order + 11);
        SceneArt.Rounded(head, "Mask", new Vector2(150f, 44f), 22f, C("#26272b"), C("#111214"), new Vector3(10f, 8f, 0f), Order + 11);
        // The eyes lie 32 to either side of x = 10, the centre of the mask. Pupils are shifted 5
        // to the right, so the raccoon looks towards the reels.
        foreach (var x in new[] { -22f, 42f })
        {
            SceneArt.Shape(head, "Eye" + x.ToString(CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(28f, 30f), Color.White, new Vector3(x, 10f, 0f), Order + 12);
            SceneArt.Shape(head, "Pupil" + x.ToString(CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(14f, 18f), C("#1b1b1b"), new Vector3(x + 5f, 8f, 0f), Order + 13);
            SceneArt.Shape(head, "Glint" + x.ToString(CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(6f, 6f), Color.White, new Vector3(x + 8f, 14f, 0f), Order + 14);
        }

        SceneArt.Ball(head, "Nose", new Vector2(26f, 18f), C("#3a3a3a"), C("#000000"), new Vector3(70f, -22f, 0f), Order + 12);
        SceneArt.Stroke(head, "Grin", SceneArt.Arc(new Vector2(44f, -36f), new Vector2(22f, 12f), 200f, 340f, 10), 4f, C("#3a3a3a"), Order + 12);

        // The hood's green cap with its red feather.
        SceneArt.Ball(head, "Cap", new Vector2(180f, 70f), Hood, HoodDark, new Vector3(-6f, 56f, 0f), Order + 15);
        SceneArt.Rounded(head, "CapBand", new Vector2(176f, 16f), 8f, C("#795548"), C("#4e342e"), new Vector3(-6f, 34f, 0f), Order + 16);
        var feather = new SceneObject("feather", head) { LocalPosition = new Vector3(-70f, 80f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 40f) };
        SceneArt.Ball(feather, "Vane", new Vector2(120f, 26f), C("#e53935"), C("#8e0000"), Vector3.Zero, Order + 16);

        // The arm's origin is the shoulder: sleeve, paw and props all hang below it, so a single
        // rotation key on the arm swings them together.
        var arm = new SceneObject("arm", body) { LocalPosition = new Vector3(70f, -30f, 0f) };
        SceneArt.Rounded(arm, "Sleeve", new Vector2(40f, 96f), 20f, Fur, FurDark, new Vector3(0f, -40f, 0f), Order + 17);
        SceneArt.Ball(arm, "Paw", new Vector2(44f, 40f), FurDark, SceneArt.Darker(FurDark, 0.5f), new Vector3(0f, -90f, 0f), Order + 18);
        Sword(arm);
        Hammer(arm);
        Bow(arm);

        var skeleton = obj.Add(new SkeletonAnimation());
        foreach (var (name, clip) in Clips())
        {
            skeleton.AddClip(name, LayerClip.Parse(clip, name));
        }

        return skeleton;
    }

    /// <summary>
    /// The sword's origin lies at the paw, and the blade runs down from it, from -10 to -210. At
    /// arm rotation 0 it points to the ground; at the 160 degrees that end DRAWS_SWORD it is raised
    /// almost upright.
    /// </summary>
    private static void Sword(SceneObject arm)
    {
        var sword = new SceneObject("sword", arm) { LocalPosition = new Vector3(0f, -92f, 0f) };
        var blade = new SceneObject("Blade", sword) { LocalPosition = new Vector3(0f, -110f, 0f) };
        SceneArt.Rounded(blade, "Steel", new Vector2(26f, 200f), 10f, C("#f5f7fa"), C("#90a4ae"), Vector3.Zero, Order + 19);
        SceneArt.Shine(blade, new Vector2(6f, 150f), new Vector3(-5f, -10f, 0f), Order + 20, 0.8f, 0f);
        SceneArt.Rounded(sword, "Guard", new Vector2(80f, 16f), 8f, C("#ffd54f"), C("#b28704"), new Vector3(0f, -6f, 0f), Order + 20);
        SceneArt.Rounded(sword, "Grip", new Vector2(16f, 44f), 6f, C("#6d4c41"), C("#3e2723"), new Vector3(0f, 16f, 0f), Order + 19);
        SceneArt.Ball(sword, "Pommel", new Vector2(22f, 22f), C("#ffd54f"), C("#b28704"), new Vector3(0f, 42f, 0f), Order + 20);
    }

    private static void Hammer(SceneObject arm)
    {
        var hammer = new SceneObject("hammer", arm) { LocalPosition = new Vector3(0f, -92f, 0f) };
        SceneArt.Rounded(hammer, "Handle", new Vector2(22f, 220f), 10f, C("#8d6e63"), C("#4e342e"), new Vector3(0f, -80f, 0f), Order + 19);
        SceneArt.Rounded(hammer, "Head", new Vector2(150f, 90f), 18f, C("#b0bec5"), C("#455a64"), new Vector3(0f, -200f, 0f), Order + 20);
        SceneArt.Rounded(hammer, "Band", new Vector2(30f, 94f), 6f, C("#ffd54f"), C("#b28704"), new Vector3(0f, -200f, 0f), Order + 21);
        SceneArt.Shine(hammer, new Vector2(110f, 14f), new Vector3(-4f, -174f, 0f), Order + 21, 0.6f, 0f);
    }

    /// <summary>
    /// The bow is turned by -90 degrees against the arm. When the shooting clips bring the arm to
    /// 90 the two cancel out, so the arrow lies level and its flight along the bow's own x axis
    /// goes straight to the right.
    /// </summary>
    private static void Bow(SceneObject arm)
    {
        var bow = new SceneObject("bow", arm) { LocalPosition = new Vector3(0f, -92f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -90f) };
        SceneArt.Stroke(bow, "Limb", SceneArt.Arc(new Vector2(-40f, 0f), new Vector2(70f, 120f), -70f, 70f, 16), 12f, C("#8d6e63"), Order + 19);
        // The string joins the ends of the limb's arc: x = -40 + 70 * cos 70° is about -16, and y
        // = 120 * sin 70° is about 113. Changing the arc means working these points out again.
        SceneArt.Line(bow, "String", new Vector2(-16f, -113f), new Vector2(-16f, 113f), 3f, C("#fff8e1"), Order + 19);
        Arrow(bow, "arrow", new Vector3(0f, 0f, 0f), fire: false);
        Arrow(bow, "fireArrow", new Vector3(0f, 0f, 0f), fire: true);
    }

    /// <summary>
    /// The arrow points along positive x, from the fletching at -57 to the tip at 147. The name is
    /// also the last step of its clip path when it hangs on the bow, so "arrow" and "fireArrow"
    /// must stay as Props spells them.
    /// </summary>
    private static SceneObject Arrow(SceneObject parent, string name, Vector3 at, bool fire)
    {
        var arrow = new SceneObject(name, parent) { LocalPosition = at };
        if (fire)
        {
            SceneArt.Feathered(arrow, "Flame", ShapeKind.Ellipse, new Vector2(90f, 44f), C("#ff6d00").WithAlpha(0.9f), new Vector3(110f, 0f, 0f), Order + 22, 18f);
        }

        SceneArt.Rounded(arrow, "Shaft", new Vector2(170f, 8f), 4f, C("#d7ccc8"), C("#8d6e63"), new Vector3(40f, 0f, 0f), Order + 22);
        SceneArt.Shape(arrow, "Tip", ShapeKind.Ellipse, new Vector2(34f, 16f), fire ? C("#ffeb3b") : C("#cfd8dc"), new Vector3(130f, 0f, 0f), Order + 23);
        SceneArt.Rounded(arrow, "Fletch", new Vector2(34f, 24f), 6f, C("#e53935"), C("#8e0000"), new Vector3(-40f, 0f, 0f), Order + 22);
        return arrow;
    }

    // The clips: every one sets the props it shows, so a clip never keeps another's.
    private static IEnumerable<(string Name, string Clip)> Clips()
    {
        // Shown without arguments hides all props, so the raccoon arrives with an empty paw. The
        // body falls from 520 above its place and lands at frame 18, 0.6 seconds in.
        yield return (D.JUMPS_IN, Clip(20, Shown(), Key(Body, "position", (0, "[0, 520]", "BackOut"), (18, "[0, 0]", null))));
        yield return (D.JUMPS_OUT, Clip(30, Shown(), Key(Body, "position", (0, "[0, 0]", "SineOut"), (8, "[0, -30]", "SineIn"), (29, "[-200, 700]", null))));
        yield return (D.JUMPS_OUT_2, Clip(30, Shown(), Key(Body, "position", (0, "[0, 0]", "SineOut"), (10, "[0, -50]", "BackIn"), (29, "[0, 760]", null))));
        yield return (D.DRAWS_SWORD, Clip(24, Shown("sword"), Key(Arm, "rotation", (0, "0", "BackOut"), (16, "160", null))));
        // Starts at the 160 degrees where DRAWS_SWORD ends, so the arm doesn't jump when the swing
        // follows the draw.
        yield return (D.SWORD_SWING, Clip(20, Shown("sword"), Key(Arm, "rotation", (0, "160", "BackIn"), (8, "40", "SineOut"), (19, "60", null)), Key(Body, "position", (0, "[0, 0]", null), (8, "[40, 0]", null), (19, "[30, 0]", null))));
        foreach (var (name, arrow) in new[] { (D.SHOOTING, "arrow"), (D.SHOOTING_FIRE, "fireArrow") })
        {
            // Shown would hold the arrow visible through the clip, so its layer is filtered out
            // and replaced by one that hides the arrow at frame 31. The search text keeps the
            // slash and the closing quote, so "arrow" doesn't also match "fireArrow". The arrow is
            // drawn back 30 by frame 24, then flies to 900 by frame 30.
            yield return (name, Clip(40, Shown("bow", arrow).Where(l => !l.Contains("/" + arrow + "\"", StringComparison.Ordinal)), Key(Arm, "rotation", (0, "60", "SineOut"), (10, "90", null)), Key("body/arm/bow/" + arrow, "position", (0, "[0, 0]", null), (24, "[-30, 0]", "ExpoIn"), (30, "[900, 0]", null)), Key("body/arm/bow/" + arrow, "visible", (0, "true", null), (31, "false", null))));
        }

        yield return (D.DRAWS_HAMMER, Clip(24, Shown("hammer"), Key(Arm, "rotation", (0, "0", "BackOut"), (16, "150", null))));
        // Takes over the 150 degrees from DRAWS_HAMMER, lifts to 190, strikes at frame 14 and
        // holds that pose to the end. RETRACTS_HAMMER starts from the same 55 degrees and body
        // offset [50, -20], so change these values in both.
        yield return (D.HAMMER_PUNCH, Clip(24, Shown("hammer"), Key(Arm, "rotation", (0, "150", "SineOut"), (6, "190", "BackIn"), (14, "55", null), (23, "55", null)), Key(Body, "position", (0, "[0, 0]", null), (14, "[50, -20]", null), (23, "[50, -20]", null))));
        yield return (D.RETRACTS_HAMMER, Clip(24, Shown("hammer"), Key(Arm, "rotation", (0, "55", "SineInOut"), (20, "0", null)), Key(Body, "position", (0, "[50, -20]", null), (20, "[0, 0]", null)), Key("body/arm/hammer", "visible", (0, "true", null), (22, "false", null))));
    }

    /// <summary>
    /// Length is in frames at 30 per second, so 40 frames last about 1.33 seconds. Key frames in
    /// the layers count on the same scale, the last being length - 1.
    /// </summary>
    private static string Clip(int length, IEnumerable<string> props, params string[] layers) =>
        $$"""{ "frameRate": 30, "length": {{length}}, "layers": [ {{string.Join(", ", props.Concat(layers))}} ] }""";

    // Which props show through the clip: each listed one, none of the others.
    private static IEnumerable<string> Shown(params string[] shown) =>
        Props.Select(p => Key(p is "arrow" or "fireArrow" ? "body/arm/bow/" + p : "body/arm/" + p, "visible", (0, shown.Contains(p) ? "true" : "false", null)));

    /// <summary>
    /// Values go into the JSON as they are, so the caller writes a number, "true" or an array like
    /// "[0, 520]" without extra quotes. Nothing is escaped. A null ease leaves the field out: (18,
    /// "[0, 0]", null) becomes { "frame": 18, "value": [0, 0] }.
    /// </summary>
    private static string Key(string path, string channel, params (int Frame, string Value, string? Ease)[] keys) =>
        $$"""{ "path": "{{path}}", "{{channel}}": [ {{string.Join(", ", keys.Select(k => k.Ease is null ? $$"""{ "frame": {{k.Frame}}, "value": {{k.Value}} }""" : $$"""{ "frame": {{k.Frame}}, "value": {{k.Value}}, "ease": "{{k.Ease}}" }"""))}} ] }""";
}
