using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>A band of light that sweeps up the tall wild again and again, on game time, so the standing wild keeps glinting.</summary>
public sealed class TallWildShimmer : Component
{
    public float period = 1.6f;
    public float travel = 560f;

    private float elapsed;

    protected override void OnUpdate()
    {
        elapsed += (float)Engine.Time.DeltaTime;
        var phase = (elapsed % period) / period;
        Object.LocalPosition = new Vector3(0f, (phase - 0.5f) * travel, 0f);
    }
}
