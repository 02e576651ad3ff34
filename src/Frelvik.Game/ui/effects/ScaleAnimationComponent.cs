using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Scales its object to <see cref="endScale"/>; with <see cref="m_IsInfinity"/> it scales back to
/// where it started and repeats for ever, resting <see cref="m_StartDelay"/> seconds at the end of
/// each cycle. Otherwise it scales once and stays there.
/// </summary>
public sealed class ScaleAnimationComponent : Component
{
    public const int INFINITY_ITTERATIONS = -1;

    public Vector3 endScale { get; set; } = Vector3.Zero;

    public Ease easeType { get; set; } = Ease.Linear;

    public float duration { get; set; } = 1f;

    public bool m_IsInfinity { get; set; }

    /// <summary>Seconds of rest at the end of each cycle (not before the first).</summary>
    public float m_StartDelay { get; set; }

    public TweenChain? m_TweenChain { get; private set; }

    protected override void OnCreated()
    {
        var start = Object.LocalScale;
        m_TweenChain = new TweenChain { Iterations = m_IsInfinity ? INFINITY_ITTERATIONS : 1 }
            .Append(new Tween(Object, duration) { Ease = easeType }.Add(new ScaleProperty(endScale)));
        if (m_IsInfinity)
        {
            m_TweenChain.Append(new Tween(Object, duration) { Ease = easeType }.Add(new ScaleProperty(start)));
        }

        m_TweenChain.AppendDelay(m_StartDelay).Play();
    }

    protected override void OnDestroyed()
    {
        m_TweenChain?.Destroy();
        Engine.Tweens().StopAll(Object);
    }
}
