using System.Drawing;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Atlas;

/// <summary>
/// Pixels a backend still has to put on a page: either given ones (already padded to the
/// sprite's <see cref="AtlasSprite.PaddedRegion"/>) or a bake of collected commands framed by a
/// world rectangle (x, y the bottom left, y up).
/// </summary>
public sealed class AtlasUpload
{
    internal AtlasUpload(AtlasSprite sprite, byte[]? paddedPixels, Core.SceneObject? bakeRoot, RectangleF bakeRect)
    {
        Sprite = sprite;
        PaddedPixels = paddedPixels;
        BakeRoot = bakeRoot;
        BakeRect = bakeRect;
    }

    public AtlasSprite Sprite { get; }

    /// <summary>RGBA rows of the padded region, top row first; null for a bake.</summary>
    public byte[]? PaddedPixels { get; }

    public RectangleF BakeRect { get; }

    /// <summary>The subtree's commands as the draw phase collected them, back to front (bakes only).</summary>
    public IReadOnlyList<DrawCommand> Commands { get; internal set; } = [];

    internal Core.SceneObject? BakeRoot { get; }
}
