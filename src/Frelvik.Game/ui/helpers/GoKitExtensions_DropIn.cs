using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

public static partial class GoKitExtensions
{
    /// <summary>
    /// The drop-in entrance: from above and large, back to the object's place and scale while it
    /// fades in; on landing a short pulse, a copy of <paramref name="onDropParticle"/> played under
    /// the object (it removes itself when its particles are gone) and <paramref name="onDropSound"/>;
    /// at the end <paramref name="onCompleteDrop"/>. The flow is returned unplayed.
    /// </summary>
    public static TweenFlow DropIn(this SceneObject target, SoundClip? onDropSound = null, float durationMultiplier = 1f, float initialScale = 3.5f,
        float positionTweenOffset = 100f, ParticleSystem? onDropParticle = null, Action? onCompleteDrop = null, float targetAlpha = 1f, Ease scaleEaseType = Ease.SineIn)
    {
        ArgumentNullException.ThrowIfNull(target);
        var place = target.LocalPosition;
        var scale = target.LocalScale;
        target.LocalPosition = place + new Vector3(0, positionTweenOffset, 0);
        target.LocalScale = new Vector3(initialScale, initialScale, 1);
        var grow = new Tween(target, 0.35f * durationMultiplier)
        {
            Ease = scaleEaseType,
            OnBegin = _ => Tools.fadeOutRecursively(target, 0.2f * durationMultiplier, targetAlpha),
        }.Add(new ScaleProperty(scale));
        grow.OnComplete = _ =>
        {
            target.Pulse(new Vector3(-0.1f, -0.1f, 0), 0.17f * durationMultiplier, 1)?.Play();
            if (onDropParticle is { IsAlive: true } && target.IsAlive)
            {
                var burst = target.Engine.Instantiate(onDropParticle.Object, target).Get<ParticleSystem>()!;
                burst.SetAutoDestroyOnFinish(true);
                burst.Play();
            }

            if (onDropSound != null)
            {
                SoundManager.instance?.playEffectFromClip(onDropSound);
            }
        };
        var fall = new Tween(target, 0.3f * durationMultiplier).Add(new LocalPositionProperty(place));
        var flow = new TweenFlow().Insert(0, grow).Insert(0, fall);
        if (onCompleteDrop != null)
        {
            flow.OnComplete = _ => onCompleteDrop();
        }

        return flow;
    }
}
