/*
 * Plays a delayed pop as one chain built when the component starts, so its properties must be set
 * before then; without a target it pops its own object.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Pops its target (to 1.1 and back) after a delay, <see cref="numberOfIterations"/> times.</summary>
public sealed class DelayButtonPop : Component
{
    public int numberOfIterations { get; set; } = 1;

    public float delayBeforePop { get; set; } = 1f;

    public SceneObject? target { get; set; }

    protected override void OnStart()
    {
        var popped = target ?? Object;
        // The delay belongs to the chain and repeats with it: by default one round takes 1 + 0.25
        // + 0.1 = 1.35 s.
        new TweenChain { Iterations = numberOfIterations }
            .AppendDelay(delayBeforePop)
            .Append(new Tween(popped, 0.25f).Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1f))))
            .Append(new Tween(popped, 0.1f).Add(new ScaleProperty(Vector3.One)))
            .Play();
    }

    protected override void OnDestroyed()
    {
        // A separate target can outlive this component.
        if (target != null)
        {
            Engine.Tweens().StopAll(target);
        }
    }
}
