using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Where the page dots of one page count stand: the i-th dot at the world position of the i-th object.</summary>
public sealed class PageIndicationPositions
{
    public List<SceneObject> Positions { get; set; } = [];
}
