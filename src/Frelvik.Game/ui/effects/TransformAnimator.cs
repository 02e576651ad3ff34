using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Drives its object by curves of the time since the start: each frame the local position is
/// <see cref="m_InitialPosition"/> plus the x and y curves' values, and the rotation about z the
/// rotation curve's. A curve left unset reads 0. The curves' wrap modes decide what follows their
/// last key (a looping curve repeats).
/// </summary>
public sealed class TransformAnimator : Component
{
    public AnimationCurve? m_AnimCurveX { get; set; }

    public AnimationCurve? m_AnimCurveY { get; set; }

    public AnimationCurve? m_RotCurve { get; set; }

    /// <summary>The rest position the curves move about.</summary>
    public Vector3 m_InitialPosition { get; set; }

    protected override void OnCreated() => Object.LocalPosition = m_InitialPosition;

    protected override void OnUpdate()
    {
        var t = (float)Engine.Time.Time;
        Object.LocalPosition = m_InitialPosition + new Vector3(m_AnimCurveX?.Evaluate(t) ?? 0f, m_AnimCurveY?.Evaluate(t) ?? 0f, 0f);
        Object.LocalEulerAngles = new Vector3(0f, 0f, m_RotCurve?.Evaluate(t) ?? 0f);
    }
}
