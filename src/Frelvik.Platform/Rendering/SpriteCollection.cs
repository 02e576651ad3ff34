using System.Drawing;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Named sprites cut from one texture (an atlas). Sprites are looked up by name; <see cref="Names"/>
/// lists them in the order they were added.
/// </summary>
public sealed class SpriteCollection
{
    private readonly List<SpriteDefinition> definitions = [];
    private readonly Dictionary<string, SpriteDefinition> byName = new(StringComparer.Ordinal);

    public SpriteCollection(string name, string texture, int textureWidth, int textureHeight)
    {
        Name = name;
        Texture = texture;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
    }

    public string Name { get; }

    /// <summary>The texture name the sprites are cut from.</summary>
    public string Texture { get; }

    public int TextureWidth { get; }

    public int TextureHeight { get; }

    public IReadOnlyList<SpriteDefinition> Definitions => definitions;

    public IEnumerable<string> Names => definitions.Select(d => d.Name);

    /// <summary>Adds (or replaces) a sprite.</summary>
    public SpriteCollection Add(SpriteDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (byName.ContainsKey(definition.Name))
        {
            definitions.RemoveAll(d => d.Name == definition.Name);
        }

        definitions.Add(definition);
        byName[definition.Name] = definition;
        return this;
    }

    public SpriteDefinition? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>A definition's region as a fraction of the texture (from the top left).</summary>
    public RectangleF NormalisedRegion(SpriteDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var r = definition.Region;
        return new RectangleF(r.X / TextureWidth, r.Y / TextureHeight, r.Width / TextureWidth, r.Height / TextureHeight);
    }
}
