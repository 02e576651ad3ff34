using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Stamps;

/// <summary>
/// The stamp's "StampStickClip" as content can describe it: the stamp drops from above the reel at
/// <see cref="startScale"/>, turned by <see cref="startAngle"/>, squashes onto the symbol and springs
/// back to its own size, then calls the stamp's end. <see cref="Install"/> gives the object an animator
/// holding that state (once; an animator that already has the state is kept as it is).
/// </summary>
public sealed class StampPressClip : Component
{
    /// <summary>Seconds of the drop onto the symbol.</summary>
    public float pressDuration { get; set; } = 0.3f;

    /// <summary>Seconds of the spring back to the stamp's own size; the clip ends after it.</summary>
    public float settleDuration { get; set; } = 0.25f;

    /// <summary>Scale the stamp drops from.</summary>
    public float startScale { get; set; } = 2.2f;

    /// <summary>Scale at the moment of the press.</summary>
    public float squashScale { get; set; } = 0.86f;

    /// <summary>Degrees about z the stamp turns out of as it drops.</summary>
    public float startAngle { get; set; } = -14f;

    /// <summary>The clip's length.</summary>
    public float Duration => Math.Max(0f, pressDuration) + Math.Max(0f, settleDuration);

    /// <summary>The animator with the stamp's state, made on first use.</summary>
    public Animator Install()
    {
        var animator = Object.Get<Animator>() ?? Object.Add(new Animator());
        if (animator.Layers.Count == 0)
        {
            animator.AddLayer("Base");
        }

        if (animator.Layers[0].FindState(StampController.STATE) is null)
        {
            var clip = new AnimatorClip(StampController.STATE, Duration) { Sample = Pose };
            clip.AddEvent(Duration, StampController.FINISH_EVENT);
            animator.Layers[0].AddState(StampController.STATE, clip);
        }

        return animator;
    }

    /// <summary>The stamp's scale and turn at <paramref name="time"/> seconds into the clip.</summary>
    public (float Scale, float Angle) PoseAt(float time)
    {
        var press = Math.Max(0f, pressDuration);
        if (time < press)
        {
            var t = Easing.Evaluate(Ease.QuadIn, time / press);
            return (startScale + ((squashScale - startScale) * t), startAngle * (1f - t));
        }

        var settle = Math.Max(0f, settleDuration);
        var s = settle <= 0f ? 1f : Easing.Evaluate(Ease.BackOut, Math.Clamp((time - press) / settle, 0f, 1f));
        return (squashScale + ((1f - squashScale) * s), 0f);
    }

    private void Pose(SceneObject target, float time)
    {
        var (scale, angle) = PoseAt(time);
        target.LocalScale = new Vector3(scale, scale, 1f);
        target.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }
}
