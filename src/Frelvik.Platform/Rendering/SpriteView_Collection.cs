using System.Numerics;

namespace Frelvik.Platform.Rendering;

public sealed partial class SpriteView
{
    private string? warnedMissing;

    /// <summary>The collection <see cref="Sprite"/> names a sprite of; null when it names a texture.</summary>
    public SpriteCollection? Collection { get; set; }

    /// <summary>
    /// Shows the sprite <paramref name="name"/> of <see cref="Collection"/>; false (and nothing
    /// changes) when the collection has none of that name.
    /// </summary>
    public bool SetSprite(string name)
    {
        if (Collection?.Find(name) is null)
        {
            Engine.Log.Error($"Sprite '{name}' is not in collection '{Collection?.Name ?? "(none)"}' on '{Name}'.");
            return false;
        }

        Sprite = name;
        return true;
    }

    /// <summary>Sets the size to the current collection sprite's own size.</summary>
    public void MakePixelPerfect()
    {
        if (Collection?.Find(Sprite) is { } definition)
        {
            Size = definition.Size;
        }
    }

    private void ResolveFromCollection(SpriteCollection collection)
    {
        var definition = collection.Find(Sprite);
        if (definition is null)
        {
            if (warnedMissing != Sprite)
            {
                warnedMissing = Sprite;
                Engine.Log.Error($"Sprite '{Sprite}' is not in collection '{collection.Name}' on '{Name}'; a placeholder is drawn.");
            }

            command.Sprite = string.Empty;
            return;
        }

        command.Sprite = definition.Texture ?? collection.Texture;
        command.SourceRect = definition.Texture is null ? collection.NormalisedRegion(definition) : null;
        if (Sliced && definition.IsSliceable)
        {
            var b = definition.Borders;
            var r = definition.Region;
            command.SliceBorders = new Vector4(b.X / r.Width, b.Y / r.Height, b.Z / r.Width, b.W / r.Height);
            command.SliceSize = b * SliceScale;
        }
    }
}
