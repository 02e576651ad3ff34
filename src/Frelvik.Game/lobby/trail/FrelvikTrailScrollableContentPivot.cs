using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>One spoke of the older trail's wheel: the chapter with its index stands on its content object.</summary>
public sealed class FrelvikTrailScrollableContentPivot : Component
{
    private SceneObject? content;

    /// <summary>The object chapters hang under; its first child when not set.</summary>
    public SceneObject? pivotContentObject
    {
        get => content ?? Object.Children.FirstOrDefault();
        set => content = value;
    }

    /// <summary>The chapter number (from 1) the spoke carries; 0 or past the last chapter: none.</summary>
    public int pivotIndex { get; set; }

    /// <summary>The chapter placed on the spoke, or none.</summary>
    public SceneObject? mContent { get; set; }
}
