using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A box, plane or quad drawn by the 3D cameras whose layers hold it (the 2D cameras skip it):
/// depth-tested, coloured by <see cref="DrawCommand.Tint"/> or a picture, shaded per face by
/// <see cref="SolidGeometry.LightDirection"/> unless <see cref="Unlit"/>.
/// </summary>
public sealed class SolidCommand : DrawCommand
{
    public SolidShape Shape { get; set; }

    /// <summary>Size in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Picture name (a named sprite, a file or a camera's picture); empty for the colour alone.</summary>
    public string Texture { get; set; } = string.Empty;

    /// <summary>Drawn at full colour whatever way it faces (a glowing panel).</summary>
    public bool Unlit { get; set; }

    /// <summary>The faces in world space with the colour each is drawn in.</summary>
    public IEnumerable<(SolidFace Face, Color Color)> WorldFaces()
    {
        var world = World;
        foreach (var face in SolidGeometry.Faces(Shape, Size))
        {
            var normal = Vector3.TransformNormal(face.Normal, world);
            var placed = new SolidFace(
                Vector3.Transform(face.A, world),
                Vector3.Transform(face.B, world),
                Vector3.Transform(face.C, world),
                Vector3.Transform(face.D, world),
                normal.LengthSquared() < 1e-12f ? normal : Vector3.Normalize(normal));
            yield return (placed, Unlit ? Tint : SolidGeometry.Shade(Tint, placed.Normal));
        }
    }
}
