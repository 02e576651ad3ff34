using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// One sprite of a collection: its region of the collection's texture in pixels (from the top
/// left), its size in local units, its pivot and its 9-slice borders in pixels (left, top, right,
/// bottom; zero for none).
/// </summary>
public sealed record SpriteDefinition(string Name, RectangleF Region, Vector2 Size, Vector2 Pivot, Vector4 Borders)
{
    public SpriteDefinition(string name, RectangleF region)
        : this(name, region, new Vector2(region.Width, region.Height), new Vector2(0.5f, 0.5f), Vector4.Zero)
    {
    }

    /// <summary>
    /// A texture (an atlas sprite) the sprite is drawn from whole instead of from its region of the
    /// collection's texture; null for the region. The region still gives its pixel size.
    /// </summary>
    public string? Texture { get; init; }

    public bool IsSliceable => Borders != Vector4.Zero;
}
