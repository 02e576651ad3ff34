using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>A ring of water where the frog lands: it widens and fades, then removes itself.</summary>
public sealed class FrogSplash : Component
{
    public const float SECONDS = 0.6f;

    private float elapsed;

    protected override void OnUpdate()
    {
        elapsed += (float)Engine.Time.DeltaTime;
        var t = Math.Clamp(elapsed / SECONDS, 0f, 1f);
        Object.LocalScale = new Vector3(0.5f + (0.9f * t));
        foreach (var shape in Object.GetAllInChildren<ShapeView>())
        {
            shape.Color = shape.Color.WithAlpha((1f - t) * 0.85f);
        }

        if (t >= 1f)
        {
            Object.Destroy();
        }
    }
}
