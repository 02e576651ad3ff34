using System.Numerics;
using System.Runtime.InteropServices;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// The corners, triangles, texture coordinates and colours of a frame's meshes, copied one after
/// another into lists kept from frame to frame (one per frame a <see cref="FrameSnapshot"/> keeps), so
/// it can tell a mesh that changed from one that did not without allocating once the lists have grown.
/// </summary>
internal sealed class MeshValues
{
    private readonly List<Vector2> vertices = [];
    private readonly List<int> triangles = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];

    /// <summary>How far into each list the meshes recorded so far reach.</summary>
    public readonly record struct Cursor(int Vertices, int Triangles, int Uvs, int Colors);

    /// <summary>Appends the mesh's values at <paramref name="at"/> (the lists' end) and moves it past them.</summary>
    public void Append(MeshCommand mesh, ref Cursor at)
    {
        vertices.AddRange(mesh.Vertices);
        triangles.AddRange(mesh.Triangles);
        uvs.AddRange(mesh.Uvs);
        colors.AddRange(mesh.Colors);
        at = new Cursor(at.Vertices + mesh.Vertices.Count, at.Triangles + mesh.Triangles.Count, at.Uvs + mesh.Uvs.Count, at.Colors + mesh.Colors.Count);
    }

    /// <summary>Whether the values of <paramref name="counts"/> length at <paramref name="at"/> equal those at <paramref name="otherAt"/> of <paramref name="other"/>.</summary>
    public bool Same(Cursor at, MeshValues other, Cursor otherAt, Cursor counts) =>
        Same(vertices, at.Vertices, other.vertices, otherAt.Vertices, counts.Vertices)
        && Same(triangles, at.Triangles, other.triangles, otherAt.Triangles, counts.Triangles)
        && Same(uvs, at.Uvs, other.uvs, otherAt.Uvs, counts.Uvs)
        && Same(colors, at.Colors, other.colors, otherAt.Colors, counts.Colors);

    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
        uvs.Clear();
        colors.Clear();
    }

    private static bool Same<T>(List<T> a, int atA, List<T> b, int atB, int count)
        where T : IEquatable<T> =>
        CollectionsMarshal.AsSpan(a).Slice(atA, count).SequenceEqual(CollectionsMarshal.AsSpan(b).Slice(atB, count));
}
