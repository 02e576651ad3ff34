using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A soft endless pulse: every frame while animating, x and y scale = 1 − size × (sin(time × speed) × 0.5 + 0.5); z stays 1.</summary>
public sealed class FrelvikTrailBottomMenuScaleAnimation : Component
{
    public float m_ScaleTimeMulti { get; set; } = 1f;

    public float m_ScaleSize { get; set; } = 0.5f;

    public bool m_ShouldAnimate { get; private set; } = true;

    /// <summary>Switches the pulse on or off; off leaves the scale where it is.</summary>
    public void SetAnimate(bool animate) => m_ShouldAnimate = animate;

    /// <summary>The scale the pulse gives at <paramref name="time"/> seconds.</summary>
    public static float ScaleAt(double time, float speed, float size) => 1f - (size * ((MathF.Sin((float)(time * speed)) * 0.5f) + 0.5f));

    protected override void OnUpdate()
    {
        if (!m_ShouldAnimate)
        {
            return;
        }

        var scale = ScaleAt(Engine.Time.Time, m_ScaleTimeMulti, m_ScaleSize);
        Object.LocalScale = new Vector3(scale, scale, 1f);
    }
}
