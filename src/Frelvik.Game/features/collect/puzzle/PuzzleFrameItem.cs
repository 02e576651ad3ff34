using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>One slot of the postcard frame, on the slot's own sprite object: the piece it holds ("item_01" … "item_10").</summary>
public sealed class PuzzleFrameItem : Component
{
    public string itemID { get; set; } = string.Empty;

    /// <summary>The slot's sprite object (the object this component is on).</summary>
    public SceneObject itemObject => Object;

    /// <summary>The slot's sprite, when it has one.</summary>
    public SpriteView? sprite => Object.Get<SpriteView>();
}
