using Frelvik.Game.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A template to place under a given object: its name, its resource request tag and where it goes.</summary>
public sealed class ExtraViewElementData
{
    public string Name { get; set; } = string.Empty;

    public string requestTag { get; set; } = string.Empty;

    public SceneObject? Position { get; set; }

    /// <summary>Places an instance of the template at the origin of <see cref="Position"/>; nothing when either is missing.</summary>
    public SceneObject? Initialize()
    {
        if (Position is not { IsAlive: true } parent)
        {
            return null;
        }

        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(Name, requestTag);
        if (template == null)
        {
            return null;
        }

        var instance = parent.Engine.Instantiate(template, parent);
        instance.LocalPosition = System.Numerics.Vector3.Zero;
        return instance;
    }
}
