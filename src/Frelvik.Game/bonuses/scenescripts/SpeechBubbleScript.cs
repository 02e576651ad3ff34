using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SceneScripts;

/// <summary>
/// A speech bubble's three "thinking" dots: while the bubble is on, the dots bob up and back by
/// 8 units one after another (a quarter second apart, half a second each way), every 2 seconds.
/// Each time the bubble is switched on the dots start again from where they were placed.
/// </summary>
public sealed class SpeechBubbleScript : Component
{
    public const float RISE = 8f;
    public const float MOVE_SECONDS = 0.5f;
    public const float STAGGER_SECONDS = 0.25f;
    public const float CYCLE_SECONDS = 2f;

    public SceneObject? dot_1 { get; set; }

    public SceneObject? dot_2 { get; set; }

    public SceneObject? dot_3 { get; set; }

    public Vector3 dotPos_1 { get; private set; }

    public Vector3 dotPos_2 { get; private set; }

    public Vector3 dotPos_3 { get; private set; }

    /// <summary>The running dots routine; null while the bubble is off.</summary>
    public Routine? animationRoutine { get; private set; }

    protected override void OnCreated()
    {
        dotPos_1 = dot_1?.LocalPosition ?? Vector3.Zero;
        dotPos_2 = dot_2?.LocalPosition ?? Vector3.Zero;
        dotPos_3 = dot_3?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnEnabled()
    {
        // A bob still under way from before the bubble went off would carry the dots off their places.
        StopDots();
        Place(dot_1, dotPos_1);
        Place(dot_2, dotPos_2);
        Place(dot_3, dotPos_3);
        animationRoutine = StartRoutine(Dots());
    }

    protected override void OnDisabled()
    {
        StopRoutine(animationRoutine);
        animationRoutine = null;
    }

    protected override void OnDestroyed()
    {
        StopDots();
        StopRoutine(animationRoutine);
        animationRoutine = null;
    }

    private static void Place(SceneObject? dot, Vector3 at)
    {
        if (dot is { IsAlive: true })
        {
            dot.LocalPosition = at;
        }
    }

    private IEnumerator Dots()
    {
        while (Object.ActiveInHierarchy)
        {
            var flow = new TweenFlow();
            SceneObject?[] dots = [dot_1, dot_2, dot_3];
            for (var i = 0; i < dots.Length; i++)
            {
                Bob(flow, dots[i], i * STAGGER_SECONDS, RISE);
                Bob(flow, dots[i], (i + 3) * STAGGER_SECONDS, -RISE);
            }

            Engine.Tweens().Play(flow);
            yield return Wait.Seconds(CYCLE_SECONDS);
        }
    }

    private static void Bob(TweenFlow flow, SceneObject? dot, float at, float dy)
    {
        if (dot is { IsAlive: true })
        {
            flow.Insert(at, new Tween(dot, MOVE_SECONDS) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(0f, dy, 0f), isRelative: true)));
        }
    }

    private void StopDots()
    {
        var tweens = Engine.Tweens();
        foreach (var dot in new[] { dot_1, dot_2, dot_3 })
        {
            if (dot != null)
            {
                tweens.StopAll(dot);
            }
        }
    }
}
