using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Sticky;

/// <summary>A held-overlay template and the item identifiers it serves.</summary>
public sealed class PrefabsToNames
{
    public SceneObject? prefabForSticky;

    public List<string> symbolsForPrefab = [];
}
