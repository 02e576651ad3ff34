using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A textured quad of <see cref="Size"/> local units around <see cref="Pivot"/>: a whole texture or
/// a region of it, optionally 9-sliced (corners keep their size, edges and centre stretch) and
/// clipped to a normalised part of the quad. The texture is sampled bilinearly (smooth when
/// scaled) unless <see cref="PointSampling"/> asks for the nearest texel.
/// </summary>
public sealed class SpriteCommand : DrawCommand
{
    /// <summary>Texture name: a file, a built-in ("builtin/white", "builtin/soft-circle") or a camera's render texture.</summary>
    public string Sprite { get; set; } = string.Empty;

    public Vector2 Size { get; set; }

    /// <summary>Normalised pivot: (0.5, 0.5) is the centre, (0, 0) the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Part of the texture to show, normalised from its top left; null for all of it.</summary>
    public RectangleF? SourceRect { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// 9-slice borders as fractions of the source region (left, top, right, bottom); null for a
    /// plain stretched quad. <see cref="SliceSize"/> gives the drawn border widths in local units.
    /// </summary>
    public Vector4? SliceBorders { get; set; }

    /// <summary>Drawn widths of the slice borders (left, top, right, bottom) in local units.</summary>
    public Vector4 SliceSize { get; set; }

    /// <summary>Part of the quad that shows, normalised from its bottom left; null for all of it.</summary>
    public RectangleF? Clip { get; set; }

    /// <summary>Sample the nearest texel instead of blending the four around (crisp pixel art); off by default.</summary>
    public bool PointSampling { get; set; }
}
