using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The collect area's vine: every frame its renderer's material float "_FadeOut" follows a
/// triangle wave, |2 × ((time × <see cref="speedMult"/>) mod <see cref="animationTime"/>) −
/// <see cref="animationTime"/>|, falling from <see cref="animationTime"/> to 0 and rising back
/// within each <see cref="animationTime"/> seconds (6 s by default).
/// </summary>
public sealed class CollectBonusVineAnimationControl : Component
{
    public const string FADE_OUT_PROPERTY = "_FadeOut";

    public Renderable? m_Renderer { get; set; }

    public float speedMult { get; set; } = 1f;

    public float animationTime { get; set; } = 6f;

    /// <summary>The wave's value at <paramref name="time"/> seconds.</summary>
    public static float FadeOutAt(float time, float speedMult, float animationTime) =>
        animationTime <= 0f ? 0f : MathF.Abs((2f * ((time * speedMult) % animationTime)) - animationTime);

    protected override void OnStart() => m_Renderer ??= Object.Get<Renderable>();

    protected override void OnUpdate() => m_Renderer?.Material.SetFloat(FADE_OUT_PROPERTY, FadeOutAt((float)Engine.Time.Time, speedMult, animationTime));
}
