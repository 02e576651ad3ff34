using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

/// <summary>One slot of the items bar: its item's picture (an object named after the item, shown once collected) and its two sounds.</summary>
public sealed class CollectableItemUI : Component
{
    public SpriteView? Sprite;

    public SoundClip? SymbolAppearsSound;

    public SoundClip? SymbolReachedSound;

    /// <summary>Whether the slot belongs to the item named <paramref name="itemName"/>.</summary>
    public bool BelongsTo(string itemName) => Sprite is { IsAlive: true } sprite && string.Equals(sprite.Object.Name, itemName, StringComparison.Ordinal);
}
