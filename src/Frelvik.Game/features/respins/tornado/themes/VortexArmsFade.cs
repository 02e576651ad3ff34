using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.Tornado.Themes;

/// <summary>A vortex ring's spiral arms: they fade in when the vortex starts and out when it bursts.</summary>
public sealed class VortexArmsFade : Component
{
    public const float FADE_IN_PER_SECOND = 4f;
    public const float FADE_OUT_PER_SECOND = 2.5f;

    private float alpha;

    /// <summary>Whether the arms are wanted; they fade towards it.</summary>
    public bool shown { get; set; }

    protected override void OnStart() => Apply();

    protected override void OnUpdate()
    {
        var step = Engine.Time.DeltaTime * (shown ? FADE_IN_PER_SECOND : FADE_OUT_PER_SECOND);
        var next = shown ? MathF.Min(1f, alpha + step) : MathF.Max(0f, alpha - step);
        if (next != alpha)
        {
            alpha = next;
            Apply();
        }
    }

    private void Apply()
    {
        foreach (var part in Object.GetAllInChildren<Renderable>())
        {
            part.Tint = part.Tint.WithAlpha(alpha);
        }
    }
}
