using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Atlas;

public sealed partial class SpriteAtlas
{
    /// <summary>Finds room for a sprite on its group's pages (a new page when none has it), replacing one of the same name.</summary>
    private AtlasSprite Place(string name, string group, int width, int height, Vector4? borders)
    {
        Remove(name);
        var paddedWidth = width + (2 * Padding);
        var paddedHeight = height + (2 * Padding);
        foreach (var page in pages)
        {
            if (page.Group == group && page.TryTake(paddedWidth, paddedHeight, out var slot))
            {
                return Add(name, group, page, slot, borders);
            }
        }

        var fresh = new AtlasPage(nextPageId++, group, Math.Max(PageSize, paddedWidth), Math.Max(PageSize, paddedHeight));
        pages.Add(fresh);
        fresh.TryTake(paddedWidth, paddedHeight, out var first);
        return Add(name, group, fresh, first, borders);
    }

    private AtlasSprite Add(string name, string group, AtlasPage page, Rectangle padded, Vector4? borders)
    {
        var region = Rectangle.Inflate(padded, -Padding, -Padding);
        var sprite = new AtlasSprite(name, group, page, region, borders);
        sprites[name] = sprite;
        Version++;
        return sprite;
    }
}
