using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Raylib;

/// <summary>The faces of the solid shapes by shape and size, built once like a texture and placed in the world each frame.</summary>
internal sealed class MeshCache
{
    private const int Limit = 512;
    private readonly Dictionary<(SolidShape, Vector3), IReadOnlyList<SolidFace>> built = [];
    private readonly List<(SolidFace, Rendering.Color)> placed = [];

    /// <summary>The solid's faces in world space with their shaded colours (the list is reused by the next call).</summary>
    public List<(SolidFace Face, Rendering.Color Color)> Faces(SolidCommand solid)
    {
        var key = (solid.Shape, solid.Size);
        if (!built.TryGetValue(key, out var faces))
        {
            if (built.Count >= Limit)
            {
                built.Clear();
            }

            faces = SolidGeometry.Faces(solid.Shape, solid.Size);
            built[key] = faces;
        }

        placed.Clear();
        var world = solid.World;
        foreach (var face in faces)
        {
            var normal = Vector3.TransformNormal(face.Normal, world);
            normal = normal.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(normal);
            var at = new SolidFace(Vector3.Transform(face.A, world), Vector3.Transform(face.B, world), Vector3.Transform(face.C, world), Vector3.Transform(face.D, world), normal);
            placed.Add((at, solid.Unlit ? solid.Tint : SolidGeometry.Shade(solid.Tint, normal)));
        }

        return placed;
    }
}
