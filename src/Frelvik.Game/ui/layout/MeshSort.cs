using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Layout;

/// <summary>Draw order from depth every frame: −(world z × 10), truncated toward zero.</summary>
public sealed class MeshSort : Component
{
    protected override void OnUpdate() => Object.SortingOrder = -(int)Math.Truncate(Object.Position.Z * 10f);
}
