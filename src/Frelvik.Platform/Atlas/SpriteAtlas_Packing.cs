using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Atlas;

public sealed partial class SpriteAtlas
{
    private readonly HashSet<string> packedOnFirstDraw = new(StringComparer.Ordinal);
    private long nextOrder;

    /// <summary>
    /// Lets <see cref="PackDrawn"/> move the sprites of <paramref name="group"/> before their pages
    /// are first drawn from. A moved sprite draws the same texels, but its texture coordinates round
    /// otherwise, so one drawn scaled may differ by a level or two at a few pixels: only groups whose
    /// pictures were checked against that ask for it.
    /// </summary>
    public void PackOnFirstDraw(string group)
    {
        ArgumentNullException.ThrowIfNull(group);
        packedOnFirstDraw.Add(group);
    }

    /// <summary>
    /// Packs afresh, before a backend first makes their textures, the pages that sprites of
    /// <paramref name="drawn"/> (the sprites a frame is about to put on pages) of the groups named to
    /// <see cref="PackOnFirstDraw"/> sit on: the drawn sprites of a group are packed together,
    /// tallest first, into the room left on the group's fixed pages, then onto those pages, then
    /// onto new ones, and every page they are on is fixed; the other sprites of those pages, which no frame drew yet, move to pages of their
    /// own, whose textures the frame that first draws them makes. Nothing depends yet on where a
    /// sprite of a page not fixed sits (no texture, no texture coordinates read), so a group made
    /// for a screen whose first frame shows a few of its sprites holds textures only as big as
    /// those. Sprites on fixed pages, and sprites no longer in the atlas, stay as they are.
    /// </summary>
    public void PackDrawn(IEnumerable<AtlasSprite> drawn)
    {
        ArgumentNullException.ThrowIfNull(drawn);
        var due = new List<AtlasSprite>();
        var seen = new HashSet<AtlasSprite>(ReferenceEqualityComparer.Instance);
        foreach (var sprite in drawn)
        {
            if (!sprite.Page.IsFixed && packedOnFirstDraw.Contains(sprite.Group) && sprites.TryGetValue(sprite.Name, out var live) && ReferenceEquals(live, sprite) && seen.Add(sprite))
            {
                due.Add(sprite);
            }
        }

        // Tallest first, so that sprites of like heights share rows.
        foreach (var group in due.Select(s => s.Group).Distinct(StringComparer.Ordinal).ToList())
        {
            PackGroup(group, [.. due.Where(s => s.Group == group).OrderByDescending(s => s.Height).ThenByDescending(s => s.Width).ThenBy(s => s.Order)]);
        }
    }

    private void PackGroup(string group, List<AtlasSprite> due)
    {
        var opened = due.Select(s => s.Page).Distinct().ToList();
        var staying = new HashSet<AtlasSprite>(due, ReferenceEqualityComparer.Instance);
        var moving = sprites.Values.Where(s => opened.Contains(s.Page) && !staying.Contains(s)).OrderBy(s => s.Order).ToList();
        foreach (var page in opened)
        {
            page.Empty();
        }

        // Pages other than the fixed ones and the opened ones hold sprites still waiting: not there.
        var firstNew = nextPageId;
        var filled = new List<AtlasPage>();
        foreach (var sprite in due)
        {
            var (page, slot) = Room(group, sprite.PaddedRegion.Width, sprite.PaddedRegion.Height, p => p.IsFixed || opened.Contains(p) || p.Id >= firstNew);
            sprite.MoveTo(page, Rectangle.Inflate(slot, -Padding, -Padding));
            if (!filled.Contains(page))
            {
                filled.Add(page);
            }
        }

        foreach (var page in filled)
        {
            page.Fix();
        }


        foreach (var sprite in moving)
        {
            var (page, slot) = Room(group, sprite.PaddedRegion.Width, sprite.PaddedRegion.Height, null);
            sprite.MoveTo(page, Rectangle.Inflate(slot, -Padding, -Padding));
        }
    }

    /// <summary>Finds room for a sprite on its group's pages (a new page when none has it), replacing one of the same name.</summary>
    private AtlasSprite Place(string name, string group, int width, int height, Vector4? borders)
    {
        Remove(name);
        var (page, slot) = Room(group, width + (2 * Padding), height + (2 * Padding), null);
        return Add(name, group, page, slot, borders);
    }

    /// <summary>A padded rectangle on the first page of <paramref name="group"/> (of those <paramref name="usable"/> allows) that has one, else on a new page.</summary>
    private (AtlasPage Page, Rectangle Slot) Room(string group, int paddedWidth, int paddedHeight, Func<AtlasPage, bool>? usable)
    {
        foreach (var page in pages)
        {
            if (page.Group == group && (usable is null || usable(page)) && page.TryTake(paddedWidth, paddedHeight, out var slot))
            {
                return (page, slot);
            }
        }

        var fresh = new AtlasPage(nextPageId++, group, Math.Max(PageSize, paddedWidth), Math.Max(PageSize, paddedHeight));
        pages.Add(fresh);
        fresh.TryTake(paddedWidth, paddedHeight, out var first);
        return (fresh, first);
    }

    private AtlasSprite Add(string name, string group, AtlasPage page, Rectangle padded, Vector4? borders)
    {
        var region = Rectangle.Inflate(padded, -Padding, -Padding);
        var sprite = new AtlasSprite(name, group, page, region, borders, nextOrder++);
        sprites[name] = sprite;
        Version++;
        return sprite;
    }
}
