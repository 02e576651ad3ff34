using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Atlas;

/// <summary>
/// Sprites by name, packed onto atlas pages by group (a machine's symbols share pages and leave
/// with them). A sprite is baked from an object subtree drawn once into a pixel size, or given as
/// RGBA pixels. The registry keeps names, groups, sizes and regions; the window backend fills the
/// pages from <see cref="PendingUploads"/> in the next draw. Loop thread only.
/// </summary>
public sealed partial class SpriteAtlas
{
    /// <summary>Edge-repeated pixels kept around every sprite on its page.</summary>
    public const int Padding = 2;

    private readonly Dictionary<string, AtlasSprite> sprites = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> pages = [];
    private readonly List<AtlasUpload> uploads = [];
    private readonly List<int> freedPages = [];
    private readonly EngineLog log;
    private int nextPageId = 1;

    public SpriteAtlas(EngineLog log, int pageSize = 1024)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 16);
        this.log = log;
        PageSize = pageSize;
    }

    /// <summary>The most a page grows to a side, in pixels; a sprite bigger than that gets a page of its own size.</summary>
    public int PageSize { get; }

    public IReadOnlyCollection<AtlasSprite> Sprites => sprites.Values;

    public IReadOnlyList<AtlasPage> Pages => pages;

    public IEnumerable<string> Groups => pages.Select(p => p.Group).Distinct(StringComparer.Ordinal);

    /// <summary>Pixels the backend has yet to put on pages, in the order they were asked for.</summary>
    public IReadOnlyList<AtlasUpload> PendingUploads => uploads;

    /// <summary>Pages removed since the backend last looked, by id; their textures are to be freed.</summary>
    public IReadOnlyList<int> FreedPages => freedPages;

    /// <summary>Grows whenever a sprite is added, replaced or removed, so a renderer can tell the names still draw what they drew.</summary>
    public long Version { get; private set; }

    public bool TryGet(string name, out AtlasSprite sprite) => sprites.TryGetValue(name ?? string.Empty, out sprite!);

    public bool Contains(string name) => sprites.ContainsKey(name ?? string.Empty);

    /// <summary>
    /// Registers <paramref name="name"/> from RGBA pixels (top row first), replacing a sprite of
    /// that name; null, with an error logged, when the size or the pixel count is wrong.
    /// </summary>
    public AtlasSprite? Register(string name, string group, int width, int height, ReadOnlySpan<byte> rgba, Vector4? borders = null)
    {
        if (!Valid(name, group, width, height))
        {
            return null;
        }

        if (rgba.Length != width * height * 4)
        {
            log.Error($"Atlas sprite '{name}': {width} × {height} RGBA needs {width * height * 4} bytes but {rgba.Length} were given; it is not registered.");
            return null;
        }

        var sprite = Place(name, group, width, height, borders);
        uploads.Add(new AtlasUpload(sprite, AtlasPixels.Pad(rgba, width, height, Padding), null, RectangleF.Empty));
        return sprite;
    }

    /// <summary>
    /// Bakes what <paramref name="root"/> and its active descendants draw inside
    /// <paramref name="worldRect"/> (x, y its bottom left, y up) into <paramref name="name"/> of
    /// <paramref name="width"/> × <paramref name="height"/> pixels, replacing a sprite of that name.
    /// The commands are collected in the next draw phase (the root's own active flag is ignored, so
    /// a hidden original can be baked). Null, with an error logged, for a bad size or rectangle.
    /// </summary>
    public AtlasSprite? Bake(string name, string group, SceneObject root, RectangleF worldRect, int width, int height, Vector4? borders = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!Valid(name, group, width, height))
        {
            return null;
        }

        if (!(worldRect.Width > 0f && worldRect.Height > 0f && float.IsFinite(worldRect.X) && float.IsFinite(worldRect.Y) && float.IsFinite(worldRect.Width) && float.IsFinite(worldRect.Height)))
        {
            log.Error($"Atlas sprite '{name}': the world rectangle {worldRect} is empty; it is not baked.");
            return null;
        }

        var sprite = Place(name, group, width, height, borders);
        uploads.Add(new AtlasUpload(sprite, null, root, worldRect));
        return sprite;
    }

    /// <summary>Removes a sprite; its space on the page is free again. False when there is none of that name.</summary>
    public bool Remove(string name)
    {
        if (!sprites.Remove(name ?? string.Empty, out var sprite))
        {
            return false;
        }

        sprite.Page.Give(sprite.PaddedRegion);
        uploads.RemoveAll(u => u.Sprite == sprite);
        Version++;
        return true;
    }

    /// <summary>Removes every sprite of <paramref name="group"/> and frees its pages; the number of sprites removed.</summary>
    public int RemoveGroup(string group)
    {
        var gone = sprites.Values.Where(s => s.Group == group).Select(s => s.Name).ToList();
        foreach (var name in gone)
        {
            sprites.Remove(name);
        }

        foreach (var page in pages.Where(p => p.Group == group))
        {
            freedPages.Add(page.Id);
        }

        pages.RemoveAll(p => p.Group == group);
        uploads.RemoveAll(u => u.Sprite.Group == group);
        if (gone.Count > 0)
        {
            Version++;
        }

        return gone.Count;
    }

    /// <summary>The backend has applied the pending uploads and page frees (the engine calls this after each draw).</summary>
    public void ClearPending()
    {
        uploads.Clear();
        freedPages.Clear();
    }

    private bool Valid(string name, string group, int width, int height)
    {
        if (string.IsNullOrEmpty(name) || group is null)
        {
            log.Error($"An atlas sprite needs a name and a group (name '{name}', group '{group}'); it is not added.");
            return false;
        }

        const int Largest = 8192 - (2 * Padding);
        if (width <= 0 || height <= 0 || width > Largest || height > Largest)
        {
            log.Error($"Atlas sprite '{name}': {width} × {height} pixels is not a usable size (1 to {Largest} a side); it is not added.");
            return false;
        }

        return true;
    }
}
