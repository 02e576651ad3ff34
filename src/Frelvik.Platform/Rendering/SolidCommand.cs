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

    /// <summary>Four texture coordinates per face (see <see cref="SolidView.TextureCoordinates"/>); null for the whole picture on each.</summary>
    public IReadOnlyList<Vector2>? TextureCoordinates { get; set; }

    /// <summary>Share of the scene's reflection map mirrored over the surface (0 for none).</summary>
    public float Reflectivity { get; set; }

    /// <summary>The texture coordinate of <paramref name="corner"/> (0..3) of face <paramref name="face"/>: the given one, else the whole picture's.</summary>
    public Vector2 TextureCoordinate(int face, int corner)
    {
        var index = (face * 4) + corner;
        return TextureCoordinates is { } given && index < given.Count ? given[index] : SolidFace.Uvs[corner];
    }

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
