/*
 * Plays a swell-and-fade once when the component starts, as one tween flow over the object and its
 * renderables, and hides the object at the end.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>A one-shot flare over a symbol: it swells and fades out over <see cref="Duration"/>, then hides itself.</summary>
public sealed class WildAnimationBurst : Component
{
    /// <summary>
    /// Read once in OnStart, so a different length must be set before the component starts.
    /// </summary>
    public float Duration { get; set; } = 0.9f;

    protected override void OnStart()
    {
        Object.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var flow = new TweenFlow();
        flow.Insert(0f, new Tween(Object, Duration) { Ease = Ease.QuadOut }.Add(new ScaleProperty(new Vector3(1.35f, 1.35f, 1f))));
        foreach (var sprite in Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            // The fade waits for 35% of the time and fills the rest: at 0.9 seconds it runs from
            // 0.315 to 0.9, ending together with the swell.
            flow.Insert(Duration * 0.35f, new Tween(sprite, Duration * 0.65f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f)));
        }

        flow.OnComplete = _ =>
        {
            // The object may have been destroyed while the flow was running.
            if (Object.IsAlive)
            {
                Object.SetActive(false);
            }
        };
        Engine.Tweens().Play(flow);
    }
}
