using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols;

/// <summary>
/// A machine's symbol sprites: the named sprites of one atlas group. Symbols look their sprite
/// names up here; the group is freed with the machine's stage.
/// </summary>
public sealed class SymbolSpriteCollection(string group)
{
    public string Group { get; } = group ?? throw new ArgumentNullException(nameof(group));

    /// <summary>The collection of the atlas group that holds the sprite <paramref name="spriteName"/>; null when the atlas has no such sprite.</summary>
    public static SymbolSpriteCollection? Of(string? spriteName) =>
        !string.IsNullOrEmpty(spriteName) && Engine.Current.Atlas.TryGet(spriteName, out var sprite) ? new SymbolSpriteCollection(sprite.Group) : null;

    /// <summary>True when the group holds a sprite of that name.</summary>
    public bool Contains(string? name) =>
        name is not null && Engine.Current.Atlas.TryGet(name, out var sprite) && string.Equals(sprite.Group, Group, StringComparison.Ordinal);
}
