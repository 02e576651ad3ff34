using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols;

/// <summary>
/// A machine's symbol sprites: the named sprites of one atlas group. Symbols look their sprite
/// names up here; the group is freed with the machine's stage. A collection may also carry names of
/// its own for some of its sprites (screens that show "wild" or "item3" whatever the machine calls
/// them); a name it does not carry is the atlas name itself.
/// </summary>
public sealed class SymbolSpriteCollection
{
    private readonly IReadOnlyDictionary<string, string>? names;

    public SymbolSpriteCollection(string group)
    {
        Group = group ?? throw new ArgumentNullException(nameof(group));
    }

    /// <summary>The group's sprites, with <paramref name="names"/> mapping names of the collection's own to atlas sprite names.</summary>
    public SymbolSpriteCollection(string group, IReadOnlyDictionary<string, string> names)
        : this(group)
    {
        this.names = names ?? throw new ArgumentNullException(nameof(names));
    }

    public string Group { get; }

    /// <summary>The collection of the atlas group that holds the sprite <paramref name="spriteName"/>; null when the atlas has no such sprite.</summary>
    public static SymbolSpriteCollection? Of(string? spriteName) =>
        !string.IsNullOrEmpty(spriteName) && Engine.Current.Atlas.TryGet(spriteName, out var sprite) ? new SymbolSpriteCollection(sprite.Group) : null;

    /// <summary>The atlas sprite shown for <paramref name="name"/>: the collection's own mapping of it, else the name itself.</summary>
    public string SpriteName(string name) =>
        names is not null && names.TryGetValue(name ?? string.Empty, out var sprite) ? sprite : name ?? string.Empty;

    /// <summary>True when the group holds a sprite of that name (or of the sprite the collection maps it to).</summary>
    public bool Contains(string? name) =>
        name is not null && Engine.Current.Atlas.TryGet(SpriteName(name), out var sprite) && string.Equals(sprite.Group, Group, StringComparison.Ordinal);
}
