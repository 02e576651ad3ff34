using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

public static partial class GoKitExtensions
{
    /// <summary>
    /// The drop-in entrance: from above and large, back to the object's place and scale while it
    /// fades in, then a short pulse, the sound and <paramref name="onCompleteDrop"/>. The flow is
    /// returned unplayed.
    /// </summary>
    public static TweenFlow DropIn(this SceneObject target, string? onDropSound = null, float durationMultiplier = 1f, float initialScale = 3.5f,
        float positionTweenOffset = 100f, Action? onCompleteDrop = null, float targetAlpha = 1f, Ease scaleEaseType = Ease.SineIn)
    {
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
            if (onDropSound != null)
            {
                SoundManager.sharedManager.playEffect(onDropSound);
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
