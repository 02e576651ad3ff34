using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Effects;

/// <summary>A wheel or sun that turns steadily: <see cref="m_RotationVector"/> degrees a second about x, y and z, on game time.</summary>
public sealed class RotationAnimator : Component
{
    private Vector3 m_BufferedRotationVector;

    public Vector3 m_RotationVector { get; set; }

    protected override void OnUpdate()
    {
        m_BufferedRotationVector = m_RotationVector * Engine.Time.DeltaTime;
        Object.LocalEulerAngles += m_BufferedRotationVector;
    }
}
