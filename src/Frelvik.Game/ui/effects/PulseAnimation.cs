/*
 * Sets the starting scale and plays one endless two-step tween chain when the object is created,
 * keeping the chain so that destruction can end it.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>A button or icon that breathes: it scales between <see cref="minScale"/> and <see cref="maxScale"/> for the object's lifetime.</summary>
public sealed class PulseAnimation : Component
{
    public float maxScale { get; set; } = 1.25f;

    public float minScale { get; set; } = 1f;

    public float scaleUpDuration { get; set; } = 0.5f;

    public float ScaleDownDuration { get; set; } = 0.5f;

    public Ease scaleUpEaseType { get; set; } = Ease.Linear;

    public Ease scaleDownEaseType { get; set; } = Ease.Linear;

    public TweenChain? tweenChain { get; private set; }

    protected override void OnCreated()
    {
        // Each cycle ends at minScale, so starting there makes the first rise the same as the
        // later ones.
        Object.LocalScale = new Vector3(minScale, minScale, 1f);
        // The settings are read only here, so changing them later leaves the running pulse as it
        // is. The defaults give a cycle of 0.5 + 0.5 = 1 second.
        tweenChain = new TweenChain { Iterations = Motion.Endless }
            .Append(new Tween(Object, scaleUpDuration) { Ease = scaleUpEaseType }.Add(new ScaleProperty(new Vector3(maxScale, maxScale, 1f))))
            .Append(new Tween(Object, ScaleDownDuration) { Ease = scaleDownEaseType }.Add(new ScaleProperty(new Vector3(minScale, minScale, 1f))));
        tweenChain.Play();
    }

    protected override void OnDestroyed() => tweenChain?.Destroy();
}
