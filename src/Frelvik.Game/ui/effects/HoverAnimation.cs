using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A floating coin or badge: each frame it moves by the change of sin(time × speed) × radius
/// along one axis, so it swings ±<see cref="hoverRadius"/> about where it was, and a move by
/// someone else is kept.
/// </summary>
public sealed class HoverAnimation : Component
{
    public float hoverRadius { get; set; } = 1f;

    public float speedMultiplier { get; set; } = 1f;

    public eHoverDirection direction { get; set; } = eHoverDirection.Vertical;

    /// <summary>The offset applied so far.</summary>
    public float m_LastValue { get; private set; }

    private Vector3 m_Vector;

    protected override void OnUpdate()
    {
        var value = (float)Math.Sin(Engine.Time.Time * speedMultiplier) * hoverRadius;
        m_Vector = Object.LocalPosition;
        if (direction == eHoverDirection.Vertical)
        {
            m_Vector.Y += value - m_LastValue;
        }
        else
        {
            m_Vector.X += value - m_LastValue;
        }

        Object.LocalPosition = m_Vector;
        m_LastValue = value;
    }
}
