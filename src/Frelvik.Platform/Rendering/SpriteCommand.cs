using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>A textured quad of <see cref="Size"/> local units around <see cref="Pivot"/>.</summary>
public sealed class SpriteCommand : DrawCommand
{
    /// <summary>Texture or sprite-collection entry name.</summary>
    public string Sprite { get; set; } = string.Empty;

    public Vector2 Size { get; set; }

    /// <summary>Normalised pivot: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Part of the texture to show, normalised; null for all of it.</summary>
    public RectangleF? SourceRect { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
