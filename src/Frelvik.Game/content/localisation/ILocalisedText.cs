using Frelvik.Platform.Core;

namespace Frelvik.Game.Content.Localisation;

/// <summary>A component that shows its object's English text in the loaded language.</summary>
public interface ILocalisedText
{
    /// <summary>The object the component is on.</summary>
    SceneObject gameObject { get; }

    /// <summary>The object whose position, rotation and scale place the text (the same object).</summary>
    SceneObject transform { get; }
}
