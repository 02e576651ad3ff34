/*
 * Draws a dwarf from simple shapes and bakes the drawing into named atlas frames that sprite clips
 * can play. Ensure walks through coats, clips and poses and has Draw paint each pose for PickArt
 * to bake. ClipsOf walks the same clip table and builds clips from the same frame names, so the
 * two agree as long as both go through Clips and FrameName. ClipsOf does not bake anything itself;
 * its names have pictures behind them once Ensure has run for that coat.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.CatchTheDwarf;

/// <summary>
/// The dwarves' look, drawn in code: one dwarf facing left in a pose, and the frames of each
/// dwarf's clips "idle" (breathing), "run" (four strides, bobbing) and "tap" (caught: eyes wide,
/// mouth open, cap jumping), baked once per coat into <see cref="GROUP"/>.
/// </summary>
public static class CatchTheDwarfArt
{
    public const string GROUP = "CatchTheDwarfBonus";

    /// <summary>A frame's drawn size in scene units (baked at twice that for the nearest dwarves).</summary>
    public static readonly Vector2 FrameSize = new(110f, 200f);

    /// <summary>
    /// Used twice in Ensure, for the baked size (110 by 200 becomes 220 by 400) and for the scale
    /// of the drawing. Both must change together, or the dwarf no longer fits its frame.
    /// </summary>
    private const float BakeScale = 2f;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");

    /// <summary>How a frame bends the dwarf: body up or down, each boot's stride and whether it was just caught.</summary>
    public readonly record struct Pose(float Bob, float StrideLeft, float StrideRight, bool Caught)
    {
        public static Pose Stand => new(0f, 0f, 0f, false);
    }

    private static readonly Pose[] IdlePoses = [Pose.Stand, new(-1.5f, 0f, 0f, false)];
    /// <summary>
    /// Frames 0 and 2 are mirrored strides; frames 1 and 3 bring the boots level with the body at
    /// its highest, 4 up. Played in a loop, this makes the legs swap sides.
    /// </summary>
    private static readonly Pose[] RunPoses = [new(2f, -8f, 6f, false), new(4f, 0f, 0f, false), new(2f, 6f, -8f, false), new(4f, 0f, 0f, false)];
    private static readonly Pose[] TapPoses = [new(6f, -4f, 4f, true), new(2f, -2f, 2f, true)];

    /// <summary>The name of frame <paramref name="frame"/> of clip <paramref name="clip"/> for the coat <paramref name="look"/>.</summary>
    public static string FrameName(string look, string clip, int frame) => "dwarf_" + look + "_" + clip + "_" + frame.ToString(CultureInfo.InvariantCulture);

    /// <summary>Bakes every frame of <paramref name="looks"/> once.</summary>
    public static void Ensure(Engine engine, IReadOnlyList<(string Name, Color Hat, Color Coat)> looks)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(looks);
        // The last tap frame of the last coat stands for the whole set, because it is baked last.
        // A list ending in a coat already baked is thus taken as done, whatever comes before it.
        // The count is tested first, since an empty list has no last entry.
        if (looks.Count == 0 || engine.Atlas.TryGet(FrameName(looks[^1].Name, Dwarf.TAP_ANIMATION_NAME, TapPoses.Length - 1), out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("CatchTheDwarfBakes");
        foreach (var (name, hat, coat) in looks)
        {
            foreach (var (clip, poses) in Clips())
            {
                for (var i = 0; i < poses.Length; i++)
                {
                    // A local copy per turn gives the drawing callback its own pose. Capturing the
                    // loop counter instead would share one variable among all the callbacks, which
                    // would be past the end of the array for any callback run after the loop.
                    var pose = poses[i];
                    PickArt.Bake(engine, holder, GROUP, FrameName(name, clip, i), FrameSize * BakeScale, root =>
                    {
                        root.LocalScale = new Vector3(BakeScale, BakeScale, 1f);
                        Draw(root, hat, coat, 0, pose);
                    });
                }
            }
        }
    }

    /// <summary>The three clips of the coat <paramref name="look"/>: idle and run loop, tap plays once.</summary>
    public static IEnumerable<SpriteClip> ClipsOf(string look)
    {
        foreach (var (clip, poses) in Clips())
        {
            var frames = Enumerable.Range(0, poses.Length).Select(i => FrameName(look, clip, i)).ToList();
            // A clip added to Clips without a case here falls into the last arm and gets the idle
            // settings.
            yield return clip switch
            {
                Dwarf.RUN_ANIMATION_NAME => new SpriteClip(clip, frames, 10f),
                Dwarf.TAP_ANIMATION_NAME => new SpriteClip(clip, frames, 6f, loop: false),
                _ => new SpriteClip(clip, frames, 2f),
            };
        }
    }

    private static IEnumerable<(string Clip, Pose[] Poses)> Clips()
    {
        yield return (Dwarf.IDLE_ANIMATION_NAME, IdlePoses);
        yield return (Dwarf.RUN_ANIMATION_NAME, RunPoses);
        // Tap has to stay last: Ensure takes its final frame as the sign that everything before it
        // was baked.
        yield return (Dwarf.TAP_ANIMATION_NAME, TapPoses);
    }

    /// <summary>A dwarf facing left under <paramref name="dwarf"/>, its feet about 64 units below its middle.</summary>
    public static void Draw(SceneObject dwarf, Color hat, Color coat, int o, Pose pose)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        // The bob is added to all the parts above the boots. Shadow and boots leave it out, so the
        // feet stay on the ground while the body moves.
        var up = new Vector3(0f, pose.Bob, 0f);
        // A caught dwarf's cap rises 6 more than its body: in the first tap pose the body is 6 up
        // and the cap 12, in the second 2 and 8.
        var cap = pose.Caught ? new Vector3(0f, pose.Bob + 6f, 0f) : up;
        SceneArt.Feathered(dwarf, "Shadow", ShapeKind.Ellipse, new Vector2(72f, 16f), Color.Black.WithAlpha(0.3f), new Vector3(0f, -64f, 0f), o, 6f);
        // A boot with a negative stride is also lifted by 3. In the first run pose the left boot
        // lands at (-23, -54) and the right one at (19, -57).
        SceneArt.Ball(dwarf, "BootL", new Vector2(30f, 16f), SceneArt.Hex("#6a4426"), SceneArt.Hex("#2a1a0a"), new Vector3(-15f + pose.StrideLeft, -57f + (pose.StrideLeft < 0f ? 3f : 0f), 0f), o);
        SceneArt.Ball(dwarf, "BootR", new Vector2(30f, 16f), SceneArt.Hex("#6a4426"), SceneArt.Hex("#2a1a0a"), new Vector3(13f + pose.StrideRight, -57f + (pose.StrideRight < 0f ? 3f : 0f), 0f), o);
        SceneArt.Ball(dwarf, "Coat", new Vector2(64f, 62f), SceneArt.Lighter(coat, 0.25f), SceneArt.Darker(coat, 0.4f), new Vector3(0f, -26f, 0f) + up, o + 1);
        SceneArt.Rounded(dwarf, "Belt", new Vector2(62f, 8f), 3f, SceneArt.Hex("#3a2a1a"), SceneArt.Hex("#1a0a04"), new Vector3(0f, -36f, 0f) + up, o + 2);
        SceneArt.Rounded(dwarf, "Buckle", new Vector2(12f, 10f), 2f, Gold, GoldDeep, new Vector3(-6f, -36f, 0f) + up, o + 3);
        SceneArt.Ball(dwarf, "Face", new Vector2(40f, 36f), SceneArt.Hex("#ffd8b4"), SceneArt.Hex("#e0987a"), new Vector3(-2f, 14f, 0f) + up, o + 3);
        // The eyes centre on x = -4.5, left of the face's middle at -2, and the nose sits further
        // left still; this is what turns the dwarf to the left. A caught dwarf gets a white of 11
        // by 12 around the 6 by 8 pupil, so the eyes look wide.
        foreach (var (eye, x) in new[] { ("EyeL", -12f), ("EyeR", 3f) })
        {
            if (pose.Caught)
            {
                SceneArt.Shape(dwarf, eye + "White", ShapeKind.Ellipse, new Vector2(11f, 12f), Color.White, new Vector3(x, 20f, 0f) + up, o + 4);
            }

            SceneArt.Shape(dwarf, eye, ShapeKind.Ellipse, new Vector2(6f, 8f), SceneArt.Hex("#2a1a10"), new Vector3(x, 19f, 0f) + up, o + 4);
            SceneArt.Shape(dwarf, eye + "Shine", ShapeKind.Ellipse, new Vector2(2.4f, 2.4f), Color.White, new Vector3(x - 1f, 21f, 0f) + up, o + 5);
        }

        SceneArt.Feathered(dwarf, "Cheek", ShapeKind.Ellipse, new Vector2(12f, 8f), SceneArt.Hex("#ff8a7a").WithAlpha(0.6f), new Vector3(-19f, 11f, 0f) + up, o + 4, 3f);
        SceneArt.Ball(dwarf, "Beard", new Vector2(44f, 38f), Color.White, SceneArt.Hex("#c4c4cc"), new Vector3(-1f, -8f, 0f) + up, o + 5);
        SceneArt.Ball(dwarf, "BeardTip", new Vector2(22f, 18f), Color.White, SceneArt.Hex("#d4d4dc"), new Vector3(-3f, -25f, 0f) + up, o + 5);
        // The mouth needs a layer above the beard, which covers the same spot.
        if (pose.Caught)
        {
            SceneArt.Ball(dwarf, "Mouth", new Vector2(10f, 12f), SceneArt.Hex("#8a2a2a"), SceneArt.Hex("#3a0a0a"), new Vector3(-10f, -2f, 0f) + up, o + 6);
        }

        SceneArt.Ball(dwarf, "MoustacheL", new Vector2(17f, 10f), Color.White, SceneArt.Hex("#d0d0d8"), new Vector3(-17f, 6f, 0f) + up, o + 6);
        SceneArt.Ball(dwarf, "MoustacheR", new Vector2(17f, 10f), Color.White, SceneArt.Hex("#d0d0d8"), new Vector3(-3f, 6f, 0f) + up, o + 6);
        SceneArt.Ball(dwarf, "Nose", new Vector2(14f, 12f), SceneArt.Hex("#ffa08a"), SceneArt.Hex("#c85a48"), new Vector3(-11f, 11f, 0f) + up, o + 7);
        var capY = cap.Y;
        // A closed triangle drawn with a thick line, not a filled shape. The widest circle inside
        // it has a radius of about 9.7, less than half the line width of 22, so the line covers
        // the middle too. A bigger cap or a thinner line would leave a hole.
        SceneArt.Stroke(dwarf, "Cap", [new Vector2(-14f, 38f + capY), new Vector2(7f, 76f + capY), new Vector2(14f, 38f + capY), new Vector2(-14f, 38f + capY)], 22f, hat, o + 5);
        SceneArt.Rounded(dwarf, "Brim", new Vector2(50f, 10f), 5f, SceneArt.Lighter(hat, 0.15f), SceneArt.Darker(hat, 0.35f), new Vector3(0f, 31f, 0f) + cap, o + 6);
        // Sits 10 above the cap's tip at (7, 76). It uses the cap offset, as the brim does, so the
        // whole hat jumps as one.
        SceneArt.Ball(dwarf, "Pompom", new Vector2(14f, 14f), Color.White, SceneArt.Hex("#d0d0d8"), new Vector3(7f, 86f, 0f) + cap, o + 6);
    }
}
