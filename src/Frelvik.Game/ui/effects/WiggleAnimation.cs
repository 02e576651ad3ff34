/*
 * Builds one endless chain of rotation tweens on creation and stops it on destruction. The tweens
 * turn the sprite's object, which need not be this component's own. The settings are read only
 * while the chain is built, so later changes don't reach it.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>A sprite that shakes its head now and then: <see cref="numberOfWiggles"/> swings to ±<see cref="rotateAngle"/>, then a rest, for ever.</summary>
public sealed class WiggleAnimation : Component
{
    public Vector3 rotateAngle { get; set; } = new(0f, 0f, 0.7f);

    public float rotateDuration { get; set; } = 0.5f;

    public int numberOfWiggles { get; set; } = 1;

    public float delayBetweenWiggles { get; set; }

    /// <summary>The sprite that wiggles; the object's own when unset.</summary>
    public SpriteView? spriteRenderer { get; set; }

    public TweenChain? tweenChain { get; private set; }

    protected override void OnCreated()
    {
        spriteRenderer ??= Object.Get<SpriteView>();
        if (spriteRenderer is null)
        {
            Engine.Log.Error($"'{Name}' has no sprite to wiggle.");
            return;
        }

        var target = spriteRenderer.Object;
        tweenChain = new TweenChain { Iterations = Motion.Endless };
        for (var i = 0; i < numberOfWiggles; i++)
        {
            // The swing back negates z alone and zeroes x and y: (0, 0, 0.7) is followed by (0, 0,
            // -0.7).
            tweenChain.Append(new Tween(target, rotateDuration).Add(new RotationProperty(rotateAngle)))
                .Append(new Tween(target, rotateDuration).Add(new RotationProperty(new Vector3(0f, 0f, -rotateAngle.Z))));
        }

        // Appended after the loop, the rest comes once per cycle: 2 wiggles at 0.5 s a swing plus
        // a delay of 1 take 3 s.
        tweenChain.AppendDelay(delayBetweenWiggles).Play();
    }

    protected override void OnDestroyed()
    {
        tweenChain?.Destroy();
        // An assigned sprite may be destroyed before this component, hence the check.
        if (spriteRenderer is { IsAlive: true } sprite)
        {
            Engine.Tweens().StopAll(sprite.Object);
        }
    }
}
