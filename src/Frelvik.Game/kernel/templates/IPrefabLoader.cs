using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Templates;

/// <summary>
/// Finds a template by name for the floors below the content (the player's own screens are templates
/// of the content). The resource manager implements it and is installed in <see cref="PrefabLoader.Slot"/> with itself.
/// </summary>
public interface IPrefabLoader
{
    /// <summary>The template <paramref name="name"/> of the machine or bundle <paramref name="requestTag"/> ("" for built-ins), or null.</summary>
    SceneObject? LoadPrefab(string name, string requestTag);
}
