/*
 * Builds the fairy counterpart of the genie scene, registered under the same template name with
 * its own machine tag. BuildFairy makes the darkening, the fairy and a sparkle system, then hands
 * them to a FairyAnimationController with two clips. Fairy draws the figure and gives its body an
 * Animator whose states turn the wand arm, driven by the controller's POINT flag. The clips from
 * WandClip find the arm by name on each sample, so the object names are part of how the animation
 * works.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.Genie;

/// <summary>
/// The fairy wishes machine's "GenieSideExperience": a deep-violet darkening, a winged fairy in a
/// petal dress with a star wand (her animator raises the wand while "Point" is on, and lowers it
/// when it goes off), and the sparkles she leaves on each cell she turns wild.
/// </summary>
public static partial class GenieThemeTemplates
{
    public const string FAIRY_WISHES_TAG = "fv_fairywishes";

    /// <summary>
    /// Both names must stay in the Sounds table that Register turns into clips, because BuildFairy
    /// looks its sounds up by them.
    /// </summary>
    public const string FAIRY_MUSIC = "fairy_music";
    public const string FAIRY_WILD_SOUND = "fairy_wild_sound";

    /// <summary>How far the wand arm turns up while the fairy points.</summary>
    public const float POINT_DEGREES = 55f;

    /// <summary>
    /// Serves as both the clip length and the divisor in WandClip, so the turn fills its clip
    /// exactly whatever the value.
    /// </summary>
    private const float PointSeconds = 0.25f;

    /// <summary>
    /// Builds the pieces first, as the controller's initialiser takes references to them. The fairy
    /// starts inactive, so at first only the darkening is visible.
    /// </summary>
    private static SceneObject BuildFairy(SoundLibrary clips)
    {
        var root = new SceneObject(GenieSideExperienceDisplayer.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, TEMPLATE_DEPTH) };
        var dark = SceneArt.Shape(root, "Darkening", ShapeKind.Rectangle, new Vector2(4000f, 3000f), SceneArt.Hex("#12002a"), new Vector3(0f, 0f, 0.5f), Order);
        var fairy = Fairy(root);
        // Parented to the root rather than the fairy, so the sparkles do not travel with her and
        // must be positioned on their own. Order 440 puts them above her topmost piece, the star
        // at 420.
        var sparkles = SceneArt.Sparkles(root, "FairySparkles", new Vector2(150f, 150f), SceneArt.Hex("#f8bbd0"), Order + 40, playOnStart: false);
        sparkles.EmissionRate = 70f;
        sparkles.BurstOnPlay = 36;
        root.Add(new FairyAnimationController
        {
            m_FairyObject = fairy,
            m_FairyParticles = sparkles,
            m_DarkenLayer = dark,
            m_FairyBackgroundSound = ThemeSounds.Clip(clips, FAIRY_MUSIC),
            m_FairyTurnIntoWildSound = ThemeSounds.Clip(clips, FAIRY_WILD_SOUND),
        });
        return root;
    }

    /// <summary>
    /// Separates the fairy's place, which is the returned object, from her picture, which is the
    /// offset and scaled body beneath it.
    /// </summary>
    private static SceneObject Fairy(SceneObject parent)
    {
        var fairy = new SceneObject("Fairy", parent) { LocalPosition = new Vector3(0f, 0f, -8f) };

        // Drawn up and to the right of her place, so the wand's star sits on the cell she visits.
        var body = new SceneObject("Body", fairy) { LocalPosition = new Vector3(120f, 120f, 0f), LocalScale = new Vector3(0.8f) };
        var skin = SceneArt.Hex("#ffe0cc");
        var wing = SceneArt.Hex("#b2ebf2");
        SceneArt.Feathered(body, "Glow", ShapeKind.Ellipse, new Vector2(360f, 380f), SceneArt.Hex("#f8bbd0").WithAlpha(0.28f), Vector3.Zero, Order + 10, 80f);
        // Multiplying offsets and tilts by side mirrors one set of numbers into two wings. The
        // vein repeats the upper wing's size, position and tilt, so these must be changed together
        // to keep the outline on the wing.
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0 ? "Left" : "Right";
            SceneArt.Feathered(body, "WingUpper" + name, ShapeKind.Ellipse, new Vector2(120f, 170f), wing.WithAlpha(0.7f), new Vector3(side * 70f, 50f, 0f), Order + 11, 14f).Object.LocalEulerAngles = new Vector3(0f, 0f, side * -28f);
            SceneArt.Feathered(body, "WingLower" + name, ShapeKind.Ellipse, new Vector2(80f, 110f), SceneArt.Hex("#e1bee7").WithAlpha(0.7f), new Vector3(side * 55f, -30f, 0f), Order + 11, 12f).Object.LocalEulerAngles = new Vector3(0f, 0f, side * 34f);
            SceneArt.Outline(body, "WingVein" + name, ShapeKind.Ellipse, new Vector2(120f, 170f), 3f, Color.White.WithAlpha(0.6f), new Vector3(side * 70f, 50f, 0f), Order + 12).Object.LocalEulerAngles = new Vector3(0f, 0f, side * -28f);
        }

        // Both legs are one stroke joined at y -70. The dress is drawn above it and reaches down
        // to -30 - 60 = -90, which hides the join.
        SceneArt.Stroke(body, "Legs", [new Vector2(-14f, -120f), new Vector2(-8f, -70f), new Vector2(8f, -70f), new Vector2(16f, -122f)], 12f, skin, Order + 13);
        SceneArt.Rounded(body, "Dress", new Vector2(96f, 120f), 40f, SceneArt.Hex("#f06292"), SceneArt.Hex("#ad1457"), new Vector3(0f, -30f, 0f), Order + 14);
        // Petals run from -48 to 48 in steps of 24; being 40 wide, they overlap into a closed hem.
        for (var i = 0; i < 5; i++)
        {
            SceneArt.Shape(body, "Petal" + i, ShapeKind.Ellipse, new Vector2(40f, 50f), SceneArt.Hex(i % 2 == 0 ? "#f48fb1" : "#ce93d8"), new Vector3(-48f + (i * 24f), -86f, 0f), Order + 15);
        }

        SceneArt.Stroke(body, "ArmLeft", [new Vector2(-36f, 10f), new Vector2(-64f, -20f), new Vector2(-70f, -50f)], 12f, skin, Order + 14);
        SceneArt.Ball(body, "Head", new Vector2(74f, 78f), SceneArt.Lighter(skin, 0.3f), SceneArt.Hex("#f4b183"), new Vector3(0f, 62f, 0f), Order + 16);
        SceneArt.Stroke(body, "Hair", SceneArt.Arc(new Vector2(0f, 70f), new Vector2(44f, 40f), 0f, 180f), 18f, SceneArt.Hex("#ffca28"), Order + 17);
        SceneArt.Shape(body, "EyeLeft", ShapeKind.Ellipse, new Vector2(9f, 12f), SceneArt.Hex("#4a148c"), new Vector3(-13f, 62f, 0f), Order + 17);
        SceneArt.Shape(body, "EyeRight", ShapeKind.Ellipse, new Vector2(9f, 12f), SceneArt.Hex("#4a148c"), new Vector3(13f, 62f, 0f), Order + 17);
        SceneArt.Stroke(body, "Smile", SceneArt.Arc(new Vector2(0f, 50f), new Vector2(12f, 7f), 200f, 340f), 3f, SceneArt.Hex("#c2185b"), Order + 17);
        SceneArt.Shape(body, "Cheeks", ShapeKind.Ellipse, new Vector2(58f, 10f), SceneArt.Hex("#f48fb1").WithAlpha(0.6f), new Vector3(0f, 52f, 0f), Order + 17);
        SceneArt.Ball(body, "Tiara", new Vector2(22f, 22f), SceneArt.Hex("#fff59d"), SceneArt.Hex("#f9a825"), new Vector3(0f, 108f, 0f), Order + 18);

        // The wand arm turns about the shoulder; pointing brings the star down onto the cell.
        var arm = new SceneObject("WandArm", body) { LocalPosition = new Vector3(36f, 14f, 0f) };
        // Arm, wand and star use coordinates measured from the shoulder, so turning the one object
        // swings them together. At angle 0 the star is at (36 - 124, 14 - 134) = (-88, -120) in
        // the body, which after the 0.8 scale and the 120 offset is about (50, 24) from the
        // fairy's place.
        SceneArt.Stroke(arm, "Arm", [Vector2.Zero, new Vector2(-30f, -40f), new Vector2(-60f, -80f)], 12f, skin, Order + 18);
        SceneArt.Line(arm, "Wand", new Vector2(-60f, -80f), new Vector2(-120f, -130f), 7f, SceneArt.Hex("#fff8e1"), Order + 19);
        SceneArt.Feathered(arm, "StarGlow", ShapeKind.Ellipse, new Vector2(70f, 70f), SceneArt.Hex("#fff59d").WithAlpha(0.6f), new Vector3(-124f, -134f, 0f), Order + 19, 20f);
        SceneArt.Rays(new SceneObject("Star", arm) { LocalPosition = new Vector3(-124f, -134f, 0f) }, 5, 26f, 14f, 4f, SceneArt.Hex("#ffee58"), 1f, 1f, Order + 20);
        // Matches the Hover angle, so the arm already rests correctly before the animator takes
        // its first sample.
        arm.LocalEulerAngles = new Vector3(0f, 0f, -POINT_DEGREES);
        SceneArt.Sparkles(body, "Dust", new Vector2(120f, 160f), SceneArt.Hex("#fff59d"), Order + 9);

        // The animator sits on the body because its clips search the descendants of the object
        // they are given, and the arm is one of the body's.
        var animator = body.Add(new Animator());
        var layer = animator.AddLayer("Wand");
        layer.DefaultState = "Hover";
        // Hover keeps the same angle at both ends, so it simply holds the rest pose until POINT
        // turns on.
        layer.AddState("Hover", WandClip("Hover", -POINT_DEGREES, -POINT_DEGREES)).To("Point").When(AnimatorCondition.Bool(FairyAnimationController.POINT, true));
        layer.AddState("Point", WandClip("Point", -POINT_DEGREES, 0f)).To("Lower").When(AnimatorCondition.Bool(FairyAnimationController.POINT, false));
        // Lower needs no way back to Hover: it ends at the same -55 degrees and holds there, ready
        // to go to Point again.
        layer.AddState("Lower", WandClip("Lower", 0f, -POINT_DEGREES)).To("Point").When(AnimatorCondition.Bool(FairyAnimationController.POINT, true));
        fairy.SetActive(false);
        return fairy;
    }

    // The wand arm turning from one angle to another in a quarter second, and holding there.
    private static AnimatorClip WandClip(string name, float fromDegrees, float toDegrees) =>
        new(name, PointSeconds)
        {
            Sample = (body, time) =>
            {
                // Looking the arm up on the sampled body, rather than capturing it, keeps the clip
                // free of any particular scene object. Without a descendant of this name the clip
                // does nothing.
                if (body.FindDescendant("WandArm") is not { } arm)
                {
                    return;
                }

                // The clamp holds the end angle once the time passes the clip's length. For Point
                // at 0.125 seconds t is 0.5, giving -55 + 55 * 0.5 = -27.5 degrees.
                var t = Math.Clamp(time / PointSeconds, 0f, 1f);
                var degrees = fromDegrees + ((toDegrees - fromDegrees) * t);
                arm.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            },
        };
}
