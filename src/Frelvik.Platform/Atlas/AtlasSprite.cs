using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Atlas;

/// <summary>
/// A named sprite on an atlas page: its pixel size, the page it lives on and its pixel region
/// there (the padding around it excluded), with optional 9-slice borders in pixels. Until its page
/// is fixed (<see cref="AtlasPage.Fix"/>) the atlas may move it (<see cref="SpriteAtlas.PackDrawn"/>).
/// </summary>
public sealed class AtlasSprite
{
    internal AtlasSprite(string name, string group, AtlasPage page, Rectangle region, Vector4? borders, long order)
    {
        Order = order;
        Name = name;
        Group = group;
        Page = page;
        Region = region;
        Borders = borders;
    }

    public string Name { get; }

    public string Group { get; }

    public int Width => Region.Width;

    public int Height => Region.Height;

    public AtlasPage Page { get; private set; }

    /// <summary>Pixels of the page the sprite covers, from the page's top left.</summary>
    public Rectangle Region { get; private set; }

    /// <summary>When the sprite was placed, among the atlas's sprites: a page is packed again in this order.</summary>
    internal long Order { get; }

    /// <summary>The region with its edge-repeated padding: what the sprite holds on its page.</summary>
    public Rectangle PaddedRegion => Rectangle.Inflate(Region, SpriteAtlas.Padding, SpriteAtlas.Padding);

    internal void MoveTo(AtlasPage page, Rectangle region)
    {
        Page = page;
        Region = region;
    }

    /// <summary>9-slice borders in pixels (left, top, right, bottom); null when the sprite does not slice.</summary>
    public Vector4? Borders { get; }

    /// <summary>The region normalised to the page, from its top left; the page keeps its size from then on (<see cref="AtlasPage.Fix"/>).</summary>
    public RectangleF Uv
    {
        get
        {
            Page.Fix();
            return new(
                (float)Region.X / Page.Width,
                (float)Region.Y / Page.Height,
                (float)Region.Width / Page.Width,
                (float)Region.Height / Page.Height);
        }
    }
}
