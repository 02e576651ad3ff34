using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

public static partial class GoKitExtensions
{
    /// <summary>
    /// A ping-pong scale tween by <paramref name="offset"/> (relative by default), out and back
    /// <paramref name="iterations"/> times (negative: for ever); null with "Invalid parameters"
    /// logged for a missing object, a zero offset or a curve ease without a curve.
    /// </summary>
    public static Tween? Pulse(this SceneObject? target, Vector3 offset, float scaleDuration, int iterations = -1, bool isRelative = true,
        Ease easeType = Ease.SineInOut, AnimationCurve? easeCurve = null, Action? onComplete = null)
    {
        if (target == null || offset == Vector3.Zero || (easeType == Ease.Curve && easeCurve == null))
        {
            LogManager.sharedManager.LogError("Invalid parameters");
            return null;
        }

        var tween = new Tween(target, scaleDuration)
        {
            LoopMode = LoopMode.PingPong,
            Iterations = iterations < 0 ? Motion.Endless : 2 * iterations,
        }.Add(new ScaleProperty(offset, isRelative));
        if (easeType == Ease.Curve)
        {
            tween.Curve = easeCurve;
        }
        else
        {
            tween.Ease = easeType;
        }

        if (iterations > 0 && onComplete != null)
        {
            tween.OnComplete = _ => onComplete();
        }

        return tween;
    }

    /// <summary>The pulse by (offset, offset, 0).</summary>
    public static Tween? Pulse(this SceneObject? target, float offset, float scaleDuration, int iterations = -1, bool isRelative = true,
        Ease easeType = Ease.SineInOut, Action? onComplete = null) =>
        Pulse(target, new Vector3(offset, offset, 0), scaleDuration, iterations, isRelative, easeType, null, onComplete);

    /// <summary>
    /// A chain on the local rotation: to −angle in half the time, a ping-pong to +angle
    /// <paramref name="iterations"/> times (−1: as often as a chain allows), back to 0 in half the time.
    /// </summary>
    public static TweenChain Wiggle(this SceneObject target, float rotateDuration = 0.5f, float rotationAngle = 0.5f, int iterations = 5)
    {
        var swing = new Tween(target, rotateDuration)
        {
            Ease = Ease.QuadInOut,
            LoopMode = LoopMode.PingPong,
            Iterations = iterations == Motion.Endless ? int.MaxValue : iterations,
        }.Add(new RotationProperty(new Vector3(0, 0, rotationAngle)));
        return new TweenChain()
            .Append(new Tween(target, rotateDuration / 2).Add(new RotationProperty(new Vector3(0, 0, -rotationAngle))))
            .Append(swing)
            .Append(new Tween(target, rotateDuration / 2).Add(new RotationProperty(Vector3.Zero)));
    }

    /// <summary>A tween of the world position along <paramref name="path"/>.</summary>
    public static Tween FollowPath(this SceneObject target, float duration, TweenPath path) =>
        new Tween(target, duration).Add(new PathProperty(path));

    /// <summary>Plays, pauses, stops or completes every tween of the target, also inside chains and flows.</summary>
    public static void ForeachTween(this object target, eTweenAction tweenAction)
    {
        foreach (var tween in Engine.Current.Tweens().TweensOf(target))
        {
            switch (tweenAction)
            {
                case eTweenAction.Play: tween.Resume(); break;
                case eTweenAction.Pause: tween.Pause(); break;
                case eTweenAction.Stop: tween.Destroy(); break;
                case eTweenAction.Complete: tween.CompleteNow(); break;
                default: throw new ArgumentOutOfRangeException(nameof(tweenAction));
            }
        }
    }
}
