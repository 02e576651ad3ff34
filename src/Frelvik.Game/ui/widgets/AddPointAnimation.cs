/*
 * Lifts an object while fading it out, then destroys it. StartAnimation schedules the three steps
 * through After, which reads each delay at that moment, so the timing must be set beforehand.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A floating amount: it rises and fades out, then goes. The caller fills <see cref="PointsAmount"/> and starts it.</summary>
public sealed class AddPointAnimation : Component
{
    public float MoveTweenDuration { get; set; } = 1f;

    public float MoveTweenStartAfterSeconds { get; set; }

    public float MoveTweenYOffset { get; set; } = 300f;

    public Ease moveTweenEaseType { get; set; } = Ease.Linear;

    public float FadeTweenDuration { get; set; } = 1f;

    public float FadeTweenAfterSeconds { get; set; }

    public TextLabel? PointsAmount { get; set; }

    /// <summary>Seconds from the start to the object's end.</summary>
    public float Lifetime => Math.Max(FadeTweenDuration + FadeTweenAfterSeconds, MoveTweenDuration + MoveTweenStartAfterSeconds);

    public void StartAnimation()
    {
        After(MoveTweenStartAfterSeconds, () =>
        {
            // Worked out once the delay is over, so the rise begins from wherever the object is by
            // then.
            var to = Object.Position + new Vector3(0f, MoveTweenYOffset, 0f);
            new Tween(Object, MoveTweenDuration) { Ease = moveTweenEaseType }.Add(new PositionProperty(to)).Play();
        });
        After(FadeTweenAfterSeconds, () => Tools.fadeOutRecursively(Object, FadeTweenDuration, 0f));
        // Waits for the later of the two ends: a fade of 1 s after 0.5 s and a move of 1 s without
        // delay give 1.5 s.
        After(Lifetime, () => Object.Destroy());
    }

    private void After(float seconds, Action action)
    {
        if (seconds <= 0f)
        {
            action();
            return;
        }

        // A tween without properties serves as a plain timer; the object may have been destroyed
        // before it completes, hence the check.
        new Tween(Object, seconds) { OnComplete = _ => { if (Object.IsAlive) { action(); } } }.Play();
    }
}
