using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>A gentle swing: the object turns to <see cref="maxRotation"/>, then between <see cref="minRotation"/> and it for ever, resting <see cref="m_StartDelay"/> seconds after each swing.</summary>
public sealed class RotateAnimation : Component
{
    public Vector3 maxRotation { get; set; } = new(0f, 0f, 1.25f);

    public Vector3 minRotation { get; set; } = new(0f, 0f, 1f);

    /// <summary>Seconds of one swing there and back.</summary>
    public float duration { get; set; } = 0.5f;

    public float m_StartDelay { get; set; }

    public Ease rotateEaseType { get; set; } = Ease.Linear;

    public TweenChain? tweenChain { get; private set; }

    protected override void OnCreated()
    {
        var half = duration * 0.5f;
        var first = new Tween(Object, half).Add(new RotationProperty(maxRotation));
        first.OnComplete = _ =>
        {
            if (!IsAlive)
            {
                return;
            }

            tweenChain = new TweenChain { Iterations = Motion.Endless }
                .Append(new Tween(Object, half) { Ease = rotateEaseType }.Add(new RotationProperty(minRotation)))
                .Append(new Tween(Object, half) { Ease = rotateEaseType }.Add(new RotationProperty(maxRotation)))
                .AppendDelay(m_StartDelay);
            tweenChain.Play();
        };
        first.Play();
    }

    protected override void OnDestroyed() => tweenChain?.Destroy();
}
