using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Frenzy3D;

/// <summary>
/// A money-catch bill drifting towards and away from the camera: its scale sways slowly about a
/// depth drawn when it comes into play, so the catch's depth layering and shade follow it.
/// </summary>
public sealed class MoneyCatch3DBillDrift : Component
{
    private float baseScale = 1f;
    private float phase;
    private float speed = 1f;

    /// <summary>The smallest and largest scale a bill drifts between.</summary>
    public Vector2 m_ScaleRange { get; set; } = new(0.55f, 1f);

    protected override void OnCreated()
    {
        var random = Engine.Random;
        baseScale = random.Range(m_ScaleRange.X + 0.1f, m_ScaleRange.Y - 0.05f);
        phase = random.Range(0f, MathF.Tau);
        speed = random.Range(0.6f, 1.4f);
        Apply();
    }

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        var sway = 0.1f * MathF.Sin(((float)Engine.Time.Time * speed) + phase);
        var s = Math.Clamp(baseScale + sway, m_ScaleRange.X, m_ScaleRange.Y);
        Object.LocalScale = new Vector3(s, s, 1f);
    }
}
