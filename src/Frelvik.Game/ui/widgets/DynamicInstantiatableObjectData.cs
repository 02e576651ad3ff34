using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Widgets;

/// <summary>An object to make at run time: an id, the template to copy and where it goes. It only carries the three.</summary>
public sealed class DynamicInstantiatableObjectData(string id, SceneObject? instantiatableSource, Vector3 position)
{
    public string Id { get; set; } = id;

    public SceneObject? InstantiatableSource { get; set; } = instantiatableSource;

    public Vector3 Position { get; set; } = position;
}
