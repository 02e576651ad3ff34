using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.StartScenes;

/// <summary>Fades a renderable's alpha up and down, each with its own phase, for background sparkles and hints.</summary>
public sealed class Twinkle : Component
{
    public float Phase { get; set; }

    public float Speed { get; set; } = 1.5f;

    public float MinAlpha { get; set; } = 0.2f;

    public float MaxAlpha { get; set; } = 1f;

    protected override void OnUpdate()
    {
        if (Object.Get<Renderable>() is not { } renderable)
        {
            return;
        }

        var wave = 0.5f + (0.5f * MathF.Sin(((float)Engine.Time.Time * Speed) + Phase));
        renderable.Tint = renderable.Tint.WithAlpha(MinAlpha + ((MaxAlpha - MinAlpha) * wave));
    }
}
