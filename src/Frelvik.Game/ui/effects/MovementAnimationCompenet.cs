using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Moves its object by (or to) <see cref="moveBy"/>; with <see cref="m_IsInfinity"/> it moves back
/// to its start position and repeats for ever without drifting, resting <see cref="m_StartDelay"/>
/// seconds at the end of each cycle.
/// </summary>
public sealed class MovementAnimationCompenet : Component
{
    public const int INFINITY_ITTERATIONS = -1;

    /// <summary>An offset from the start position when <see cref="m_IsRelative"/>, else a local position.</summary>
    public Vector3 moveBy { get; set; } = Vector3.Zero;

    public Ease easeType { get; set; } = Ease.Linear;

    public float duration { get; set; } = 1f;

    public bool m_IsInfinity { get; set; }

    public float m_StartDelay { get; set; }

    public bool m_IsRelative { get; set; } = true;

    protected override void OnCreated()
    {
        var start = Object.LocalPosition;
        var chain = new TweenChain { Iterations = m_IsInfinity ? INFINITY_ITTERATIONS : 1 }
            .Append(new Tween(Object, duration) { Ease = easeType }.Add(new LocalPositionProperty(m_IsRelative ? start + moveBy : moveBy)));
        if (m_IsInfinity)
        {
            chain.Append(new Tween(Object, duration) { Ease = easeType }.Add(new LocalPositionProperty(start)));
        }

        chain.AppendDelay(m_StartDelay).Play();
    }
}
