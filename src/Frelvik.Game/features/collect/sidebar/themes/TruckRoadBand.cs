using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>The truck bar's loot band: stretches from the road's start marker to the bar's fill, wherever the fill is, after every frame's tweens.</summary>
public sealed class TruckRoadBand : Component
{
    public SceneObject? fill { get; set; }

    public SceneObject? start { get; set; }

    public ShapeView? band { get; set; }

    /// <summary>The band's highlight, kept 20 units shorter than the band.</summary>
    public ShapeView? sheen { get; set; }

    protected override void OnLateUpdate()
    {
        if (fill is null || start is null || band is null)
        {
            return;
        }

        var from = start.LocalPosition.X;
        var length = MathF.Max(0f, fill.LocalPosition.X - from);
        band.Object.SetActive(length > 1f);
        band.Size = band.Size with { X = length };
        band.Object.LocalPosition = new Vector3(from + (length / 2f), band.Object.LocalPosition.Y, band.Object.LocalPosition.Z);
        sheen?.Size = sheen.Size with { X = MathF.Max(0f, length - 20f) };
    }
}
