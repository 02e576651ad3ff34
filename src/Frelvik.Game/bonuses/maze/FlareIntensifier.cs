using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>A lens flare that brightens as <see cref="intensifyFor"/> comes nearer than <see cref="flareIntenityDistance"/>: from <see cref="minFlareIntensity"/> at that distance to <see cref="maxFlareIntensity"/> at 0; farther away it keeps its brightness.</summary>
public sealed class FlareIntensifier : Component
{
    public float minFlareIntensity { get; set; } = 0.2f;

    public float maxFlareIntensity { get; set; } = 1.5f;

    public float flareIntenityDistance { get; set; } = 20f;

    public SceneObject? intensifyFor { get; set; }

    /// <summary>The flare's glow (on the same object when not set).</summary>
    public BillboardView? lensFlare { get; set; }

    protected override void OnStart() => lensFlare ??= Object.Get<BillboardView>();

    protected override void OnUpdate()
    {
        if (intensifyFor is not { IsAlive: true } target || lensFlare is null || flareIntenityDistance <= 0f)
        {
            return;
        }

        var d = Vector3.Distance(Object.Position, target.Position);
        if (d < flareIntenityDistance)
        {
            lensFlare.Brightness = minFlareIntensity + ((1f - (d / flareIntenityDistance)) * (maxFlareIntensity - minFlareIntensity));
        }
    }
}
