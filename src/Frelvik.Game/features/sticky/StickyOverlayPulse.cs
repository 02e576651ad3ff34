using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Sticky;

/// <summary>A slow breathing scale on a held overlay, on game time, so held cells read as held while the reels rest.</summary>
public sealed class StickyOverlayPulse : Component
{
    public float period = 1.2f;
    public float growth = 0.05f;

    /// <summary>The scale the breathing starts from.</summary>
    public float baseScale = 1f;

    private float elapsed;

    protected override void OnUpdate()
    {
        elapsed += (float)Engine.Time.DeltaTime;
        var phase = (elapsed % period) / period;
        var scale = baseScale * (1f + (growth * 0.5f * (1f - MathF.Cos(phase * MathF.Tau))));
        Object.LocalScale = new Vector3(scale, scale, 1f);
    }
}
