using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.Tornado.Themes;

/// <summary>Shows a vortex ring's arms while its dust plays, fading them as the dust stops and dies out.</summary>
public sealed class VortexArmsFade : Component
{
    public const float FADE_PER_SECOND = 1.6f;

    private float alpha;

    protected override void OnUpdate()
    {
        var dust = Object.Parent?.Get<ParticleSystem>();
        var target = dust is { IsPlaying: true } ? 1f : 0f;
        var step = FADE_PER_SECOND * Engine.Time.DeltaTime;
        alpha = target > alpha ? MathF.Min(target, alpha + (step * 3f)) : MathF.Max(target, alpha - step);
        foreach (var part in Object.GetAllInChildren<Renderable>())
        {
            part.Tint = part.Tint.WithAlpha(alpha);
        }
    }
}
