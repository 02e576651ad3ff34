using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Animation;

/// <summary>
/// Mixing on track 0: <see cref="SetAnimation(string, bool, float)"/> with a mix time blends every
/// bone the old or the new animation drives from where it stood at the change to where the new
/// animation puts it, over the mix time. A bone the new animation does not drive goes to its setup
/// pose (where it stood before any animation of this skeleton first moved it), so an empty
/// animation with a mix lets the skeleton settle back. Position, turn, scale and tint blend;
/// sprites and visibility switch at once.
/// </summary>
public sealed partial class SkeletonAnimation
{
    private readonly Dictionary<SceneObject, BoneState> setup = [];
    private readonly List<MixedBone> mixing = [];
    private float mixDuration;
    private float mixElapsed;

    /// <summary>True while a mix started by <see cref="SetAnimation(string, bool, float)"/> runs.</summary>
    public bool IsMixing => mixing.Count > 0;

    /// <summary>
    /// Plays <paramref name="name"/> on track 0 as <see cref="SetAnimation(string, bool)"/> does, mixed
    /// in from the pose shown over <paramref name="mixSeconds"/> (0, negative or not a number: at once).
    /// </summary>
    public void SetAnimation(string name, bool loop, float mixSeconds)
    {
        mixing.Clear();
        var mixes = float.IsFinite(mixSeconds) && mixSeconds > 0f && IsStarted && Owner is not null && current is not null;
        if (mixes)
        {
            // the start of the blend is the pose shown now, taken before the new animation poses its first frame
            var from = PoseFor(current!);
            var to = clips.TryGetValue(name ?? string.Empty, out var next) ? PoseFor(next) : null;
            if (from is not null)
            {
                AddMixed(from, to);
            }

            if (to is not null)
            {
                AddMixed(to, to);
            }
        }

        SetAnimation(name!, loop);
        if (mixes && mixing.Count > 0)
        {
            mixDuration = mixSeconds;
            mixElapsed = 0f;
            BlendMix();
        }
    }

    /// <summary>Keeps the setup state of the bones <paramref name="pose"/> drives the first time one is seen.</summary>
    private void NoteSetup(LayerPose pose)
    {
        for (var i = 0; i < pose.Count; i++)
        {
            var bone = pose.ObjectAt(i);
            if (!setup.ContainsKey(bone))
            {
                setup[bone] = BoneState.Of(bone);
            }
        }
    }

    private void AddMixed(LayerPose pose, LayerPose? newPose)
    {
        for (var i = 0; i < pose.Count; i++)
        {
            var bone = pose.ObjectAt(i);
            if (mixing.Exists(m => ReferenceEquals(m.Bone, bone)))
            {
                continue;
            }

            // a bone the new animation leaves alone heads for its setup pose
            var start = BoneState.Of(bone);
            var drivenByNew = newPose is not null && Drives(newPose, bone);
            mixing.Add(new MixedBone(bone, start, drivenByNew ? null : setup.GetValueOrDefault(bone, start)));
        }
    }

    private static bool Drives(LayerPose pose, SceneObject bone)
    {
        for (var i = 0; i < pose.Count; i++)
        {
            if (ReferenceEquals(pose.ObjectAt(i), bone))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Steps the mix after the new animation posed its frame.</summary>
    private void StepMix(float seconds)
    {
        if (mixing.Count == 0)
        {
            return;
        }

        mixElapsed += seconds;
        BlendMix();
    }

    private void BlendMix()
    {
        var weight = mixDuration <= 0f ? 1f : Math.Clamp(mixElapsed / mixDuration, 0f, 1f);
        // the new animation's pose at its frame, also once it has ended, is where driven bones head
        if (current is { } clip && PoseFor(clip) is { } pose)
        {
            pose.Apply(cursor.PoseFrame);
        }

        foreach (var mixed in mixing)
        {
            if (!mixed.Bone.IsAlive)
            {
                continue;
            }

            // the new animation has just posed a driven bone: its pose is the end of the blend
            var end = mixed.Goal ?? BoneState.Of(mixed.Bone);
            BoneState.Lerp(mixed.Start, end, weight).ApplyTo(mixed.Bone);
        }

        if (weight >= 1f)
        {
            mixing.Clear();
        }
    }

    private sealed record MixedBone(SceneObject Bone, BoneState Start, BoneState? Goal);

    private sealed record BoneState(Vector3 Position, float Turn, Vector3 Scale, Color[] Tints)
    {
        public static BoneState Of(SceneObject bone)
        {
            var drawables = bone.GetAll<Renderable>();
            var tints = new Color[drawables.Count];
            for (var i = 0; i < tints.Length; i++)
            {
                tints[i] = drawables[i].Tint;
            }

            return new BoneState(bone.LocalPosition, bone.LocalEulerAngles.Z, bone.LocalScale, tints);
        }

        public static BoneState Lerp(BoneState a, BoneState b, float t)
        {
            var tints = new Color[Math.Min(a.Tints.Length, b.Tints.Length)];
            for (var i = 0; i < tints.Length; i++)
            {
                tints[i] = Color.Lerp(a.Tints[i], b.Tints[i], t);
            }

            return new BoneState(Vector3.Lerp(a.Position, b.Position, t), a.Turn + ((b.Turn - a.Turn) * t), Vector3.Lerp(a.Scale, b.Scale, t), tints);
        }

        public void ApplyTo(SceneObject bone)
        {
            bone.LocalPosition = Position;
            bone.LocalEulerAngles = bone.LocalEulerAngles with { Z = Turn };
            bone.LocalScale = Scale;
            var drawables = bone.GetAll<Renderable>();
            for (var i = 0; i < Math.Min(drawables.Count, Tints.Length); i++)
            {
                drawables[i].Tint = Tints[i];
            }
        }
    }
}
