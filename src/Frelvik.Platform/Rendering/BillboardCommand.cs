using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A quad that always faces the 3D camera drawing it, centred on its object: a picture (or, with
/// <see cref="Text"/> set, the text drawn into a picture of its own) at <see cref="Size"/> world units,
/// tinted and scaled in brightness. Drawn after the solids, far to near, tested against their depth
/// but not hiding each other.
/// </summary>
public sealed class BillboardCommand : DrawCommand
{
    /// <summary>Picture name; empty draws a soft round glow.</summary>
    public string Texture { get; set; } = string.Empty;

    /// <summary>When not empty, this text is drawn (into a picture) instead of <see cref="Texture"/>.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Font face of the text.</summary>
    public string Font { get; set; } = string.Empty;

    /// <summary>Width and height in world units (for a text, its line height is <see cref="Size"/>.Y).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Multiplies the colour (0 is invisible; above 1 brightens an additive glow).</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>Drawn over the solids instead of behind what stands in front of it (a lens flare's glare).</summary>
    public bool Overlay { get; set; }

    /// <summary>The colour drawn: tint × brightness (alpha kept).</summary>
    public Color DrawnColor => new(Tint.R * Brightness, Tint.G * Brightness, Tint.B * Brightness, Tint.A);

    /// <summary>The corners facing <paramref name="projection"/>'s camera, counter-clockwise from bottom left, in world space.</summary>
    public (Vector3 A, Vector3 B, Vector3 C, Vector3 D) Corners(PerspectiveProjection projection) => Corners(projection, Size);

    /// <summary>The corners of a quad of <paramref name="size"/> (scaled by the object) facing the camera.</summary>
    public (Vector3 A, Vector3 B, Vector3 C, Vector3 D) Corners(PerspectiveProjection projection, Vector2 size)
    {
        var scale = new Vector3(World.M11, World.M12, World.M13).Length();
        var right = projection.Right * (size.X * scale / 2f);
        var up = projection.Up * (size.Y * scale / 2f);
        var c = Position;
        return (c - right - up, c + right - up, c + right + up, c - right + up);
    }
}
