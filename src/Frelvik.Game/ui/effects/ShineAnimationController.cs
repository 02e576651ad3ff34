using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A shine sweeping a frame or a leaderboard row: each frame the material's "_ScrollX" runs from 1
/// down to 1 − <see cref="animationTime"/> and jumps back, once per <see cref="animationTime"/> ÷
/// <see cref="speedMult"/> seconds.
/// </summary>
public sealed class ShineAnimationController : Component
{
    public Renderable? m_Renderer { get; set; }

    public float speedMult { get; set; } = 1f;

    /// <summary>Length of one sweep cycle, in seconds.</summary>
    public float animationTime { get; set; } = 6f;

    /// <summary>The current "_ScrollX" of the renderer's material (0 without a renderer).</summary>
    public float GetShinePosValue() => m_Renderer?.Material.GetFloat(Shaders.ScrollX) ?? 0f;

    /// <summary>Carries a shine on from <paramref name="previousShineScrollXValue"/>, the value another row had.</summary>
    public void SetShinePosValue(float previousShineScrollXValue) =>
        m_Renderer?.Material.SetFloat(Shaders.ScrollX, previousShineScrollXValue - (Cycle() - 1f));

    protected override void OnCreated()
    {
        m_Renderer ??= Object.Get<Renderable>();
        if (m_Renderer is null)
        {
            Engine.Log.Error($"'{Name}' has no renderer to shine; it does nothing.");
        }
    }

    protected override void OnUpdate() => m_Renderer?.Material.SetFloat(Shaders.ScrollX, 1f - Cycle());

    // C#'s float remainder keeps the sign of its first operand, as the sweep expects.
    private float Cycle() => (float)(Engine.Time.Time * speedMult % animationTime);
}
